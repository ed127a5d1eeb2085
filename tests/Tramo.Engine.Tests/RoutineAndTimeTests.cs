/*
 * Checks how coroutines, delayed calls and fixed steps follow the engine's scaled clock, by
 * driving a headless host frame by frame and comparing logs or counters. Most routine tests get a
 * one-object scene from Scene, start small iterators on its Probe and advance with RunFrames.
 * Loading a scene already runs frame 1, so a routine started afterwards begins at 0.1 s with the
 * default frame time here. Time is static, so its settings apply to the running host, and the
 * point at which a test sets them decides which frames they affect.
 */
using System.Collections;
using Tramo.Engine;
using Xunit;

namespace Tramo.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// The builder delegate assigns owner while LoadScene runs, so the tuple holds a real probe.
    /// The caller must dispose the host. The log may already hold entries from the probe's hooks,
    /// so a test that compares the whole log clears it first.
    /// </summary>
    private static (HeadlessHost host, Probe owner, List<string> log) Scene(float frameTime = 0.1f)
    {
        var log = new List<string>();
        var host = new HeadlessHost { FrameTime = frameTime };
        Probe owner = null!;
        host.RegisterScene("A", () => owner = new GameObject("owner").AddComponent(new Probe { Log = log, Id = "o", LogFrames = false }));
        host.LoadScene("A");
        return (host, owner, log);
    }

    private static IEnumerator WaitThenMark(List<string> log, float seconds, string mark)
    {
        log.Add(mark + ".first");
        yield return new WaitSeconds(seconds);
        log.Add(mark + ".done@" + Time.FrameCount);
    }

    [Theory]
    // A 1 s wait started in frame 1 at 0.1 s per frame ends in the first frame at or past 1.1 s of scaled time.
    [InlineData(1f, 11)]
    [InlineData(2f, 6)]
    [InlineData(3f, 5)]
    public void Seconds_waits_count_scaled_time(float scale, int expectedFrame)
    {
        var (host, owner, log) = Scene();
        using var _ = host;
        // At scale 2 five more frames of 0.2 s lead from 0.1 s to 1.1 s, in frame 6; at scale 3
        // four frames of 0.3 s overshoot to 1.3 s, in frame 5.
        Time.TimeScale = scale;
        // Frame 1 has passed at scale 1 (0.1 s); the wait starts at that time.
        owner.Run(WaitThenMark(log, 1f, "w"));
        host.RunFrames(20);
        Assert.Contains("w.done@" + expectedFrame, log);
    }

    [Fact]
    public void Time_scale_zero_freezes_waits_but_not_frame_waits()
    {
        var (host, owner, log) = Scene();
        using var _ = host;
        Time.TimeScale = 0;
        owner.Run(WaitThenMark(log, 0.5f, "w"));
        int frames = 0;
        owner.Run(CountFrames(() => frames++));
        host.RunFrames(50);
        Assert.DoesNotContain(log, l => l.StartsWith("w.done"));
        Assert.Equal(50, frames);
        // Scaled time stood still for 50 frames, so the full 0.5 s is still owed and takes five
        // frames of 0.1 s.
        Time.TimeScale = 1;
        host.RunFrames(5);
        Assert.Contains(log, l => l.StartsWith("w.done"));
    }

    /// <summary>
    /// Yields before it ticks, so the starting call counts nothing and n frames give n ticks. The
    /// loop has no end of its own and runs until its handle or owner stops it.
    /// </summary>
    private static IEnumerator CountFrames(Action tick)
    {
        while (true)
        {
            yield return null;
            tick();
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_starting_call()
    {
        var (host, owner, log) = Scene();
        using var _ = host;
        owner.Run(WaitThenMark(log, 1f, "w"));
        Assert.Equal("w.first", log[^1]);
    }

    [Fact]
    public void Routines_resume_after_every_frame_hooks_and_before_after_update_hooks()
    {
        var log = new List<string>();
        using var host = new HeadlessHost();
        host.RegisterScene("A", () =>
        {
            var a = new GameObject("a").AddComponent(new Probe { Log = log, Id = "a" });
            new GameObject("b").AddComponent(new Probe { Log = log, Id = "b" });
            // The routine starts during the load, so it is already parked at its first yield when
            // the log is cleared.
            a.OnS = self => self.Run(Marker(log));
        });
        host.LoadScene("A");
        log.Clear();
        host.RunFrames(1);
        // The routine belongs to a, yet it resumes after b.U too: resuming is a stage of the whole
        // frame, not a part of its owner's update.
        Assert.Equal("a.U b.U routine a.R b.R", string.Join(' ', log));
    }

    private static IEnumerator Marker(List<string> log)
    {
        while (true)
        {
            yield return null;
            log.Add("routine");
        }
    }

    [Fact]
    public void Routines_end_with_their_owner_deactivated_or_destroyed_and_by_handle()
    {
        var (host, owner, log) = Scene();
        using var _ = host;
        int a = 0, b = 0, c = 0;
        var handle = owner.Run(CountFrames(() => a++));
        owner.Run(CountFrames(() => b++));
        host.RunFrames(3);
        // Stopping by handle ends that one routine: a stays at 3 while b, on the same owner, goes
        // on to 6.
        owner.StopCoroutine(handle);
        host.RunFrames(3);
        Assert.Equal(3, a);
        Assert.Equal(6, b);
        Assert.True(handle.IsDone);

        owner.GameObject.SetActive(false);
        host.RunFrames(3);
        Assert.Equal(6, b);
        owner.GameObject.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(6, b);   // ended, not paused

        owner.Run(CountFrames(() => c++));
        host.RunFrames(2);
        // Destroying the object ends its routine after two ticks, and the world's running count
        // must drop to zero as well.
        GameObject.Destroy(owner.GameObject);
        host.RunFrames(3);
        Assert.Equal(2, c);
        Assert.Equal(0, host.World.RunningRoutines);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_does_nothing()
    {
        var (host, owner, log) = Scene();
        using var _ = host;
        using var logs = new LogCapture();
        owner.GameObject.SetActive(false);
        // The part before the first wait does not run either, and the handle comes back already
        // done, so a caller can still query it.
        var handle = owner.Run(WaitThenMark(log, 1f, "w"));
        Assert.True(handle.IsDone);
        Assert.DoesNotContain("w.first", log);
        Assert.Single(logs.Lines);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_run_nested_steps()
    {
        var (host, owner, log) = Scene();
        using var _ = host;
        log.Clear();
        var inner = owner.Run(WaitThenMark(log, 0.3f, "inner"));
        owner.Run(Outer(log, inner));
        host.RunFrames(10);
        // The inner wait starts at 0.1 s and lasts 0.3 s, so it ends in frame 4. The outer routine
        // has finished its nested iterator by then and is waiting on the handle.
        Assert.Equal(new[] { "inner.first", "outer.nested", "inner.done@4", "outer.after" }, log);
    }

    /// <summary>
    /// Yields a plain iterator, which runs as a part of this routine, and then the handle of a
    /// routine that is already running by itself.
    /// </summary>
    private static IEnumerator Outer(List<string> log, Coroutine inner)
    {
        yield return Nested(log);
        yield return inner;
        log.Add("outer.after");
    }

    private static IEnumerator Nested(List<string> log)
    {
        log.Add("outer.nested");
        yield break;
    }

    private sealed class Rewarder : Component
    {
        public int Granted;
        protected internal override bool OnMessage(string method)
        {
            if (method != "Recompensar") return false;
            StartCoroutine(Grant());
            return true;
        }

        /// <summary>
        /// The argument's type counts as well as the name: anything but a bool falls through to the
        /// base. False gives -100, so a message that still arrived after destruction would visibly
        /// change the value.
        /// </summary>
        protected internal override bool OnMessage(string method, object? argument)
        {
            if (method == "Establecer" && argument is bool b) { Granted = b ? 100 : -100; return true; }
            return base.OnMessage(method, argument);
        }

        private IEnumerator Grant()
        {
            yield return new WaitSeconds(0.5f);
            Granted++;
        }
    }

    [Fact]
    public void Messages_reach_the_components_that_know_the_name_and_may_start_routines()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        Rewarder r = null!;
        host.RegisterScene("A", () => r = new GameObject("Gestor").AddComponent<Rewarder>());
        host.LoadScene("A");
        var target = GameObject.Find("Gestor")!;
        target.SendMessage("Unknown");
        target.SendMessage("Recompensar");
        // Sent at 0.1 s, the reward is due at 0.6 s, in frame 6. Four frames stop at frame 5, one
        // short, and two more pass it.
        host.RunFrames(4);
        Assert.Equal(0, r.Granted);
        host.RunFrames(2);
        Assert.Equal(1, r.Granted);
        target.SendMessage("Establecer", true);
        Assert.Equal(100, r.Granted);
        GameObject.Destroy(target);
        target.SendMessage("Establecer", false);
        Assert.Equal(100, r.Granted);
    }

    [Theory]
    // A delayed call fires in the frame a routine waiting as long resumes, right after it (start order), at every scale.
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3f)]
    public void A_delayed_call_fires_where_a_routine_of_the_same_wait_resumes(float scale)
    {
        var (host, owner, log) = Scene();
        using var _ = host;
        Time.TimeScale = scale;
        owner.Run(WaitThenMark(log, 1f, "w"));
        owner.RunAfter(1f, () => log.Add("call@" + Time.FrameCount));
        host.RunFrames(20);
        int w = log.FindIndex(l => l.StartsWith("w.done", StringComparison.Ordinal));
        Assert.True(w >= 0);
        // Cutting off the prefix leaves the frame number, so this checks both that the frame is
        // the same and that the call comes directly after the routine.
        Assert.Equal("call@" + log[w]["w.done@".Length..], log[w + 1]);
    }

    [Fact]
    public void A_delayed_call_ends_with_its_object_and_reuses_its_entry()
    {
        var (host, owner, log) = Scene();
        using var _ = host;
        owner.RunAfter(0.5f, () => log.Add("fired"));
        // Going inactive drops the pending call, and reactivating at once does not bring it back,
        // even over 1 s of frames.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        host.RunFrames(10);
        Assert.DoesNotContain("fired", log);

        // Once one has run, the next ones take its entry: waiting and firing make no garbage.
        Action fired = () => log.Add("fired");
        owner.RunAfter(0.2f, fired);
        host.RunFrames(5);
        // The delegate was created earlier because building it inside the measured span would
        // allocate. Growth of the log's list in that span would count too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        owner.RunAfter(0.2f, fired);
        host.RunFrames(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["fired", "fired"], log.Where(l => l == "fired"));
    }
}

public class FixedStepTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    [InlineData(2f, 2)]
    [InlineData(3f, 3)]
    public void Fixed_steps_per_frame_follow_the_time_scale(float scale, int perFrame)
    {
        using var host = new HeadlessHost { FrameTime = 0.02f };
        Probe p = null!;
        host.RegisterScene("A", () => p = new GameObject("p").AddComponent(new Probe { Log = new(), LogFrames = false }));
        host.LoadScene("A");
        Time.TimeScale = scale;
        int before = p.Fixed;
        host.RunFrames(100);
        // A frame of 0.02 s is one step at scale 1, so scale 3 gives 0.06 s, or three steps a
        // frame and 300 in all.
        Assert.Equal(100 * perFrame, p.Fixed - before);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(3f, 150)]
    public void At_sixty_frames_a_second_the_step_count_follows_scaled_seconds(float scale, int perSecond)
    {
        using var host = new HeadlessHost { FrameTime = 1f / 60f };
        Probe p = null!;
        host.RegisterScene("A", () => p = new GameObject("p").AddComponent(new Probe { Log = new(), LogFrames = false }));
        host.LoadScene("A");
        Time.TimeScale = scale;
        int before = p.Fixed;
        host.RunFrames(600);
        // 600 frames are ten seconds: 500 steps at scale 1, 1500 at scale 3. A 1/60 s frame is no
        // whole number of steps, so the remainder carried between frames may shift the count by
        // one.
        Assert.InRange(p.Fixed - before, perSecond * 10 - 1, perSecond * 10 + 1);
    }

    [Fact]
    public void A_long_frame_is_clamped_and_its_steps_capped()
    {
        using var host = new HeadlessHost { FrameTime = 5f };
        Probe p = null!;
        host.RegisterScene("A", () => p = new GameObject("p").AddComponent(new Probe { Log = new(), LogFrames = false }));
        host.LoadScene("A");
        // The 5 s frame counts as 0.25 s: 12 steps of 0.02 s (the rest carries over).
        int before = p.Fixed;
        float t0 = Time.GameTime;
        host.RunFrames(1);
        Assert.Equal(0.25f, Time.GameTime - t0, 4);
        // 0.25 / 0.02 is 12.5, so half a step left from the loading frame can complete a
        // thirteenth.
        Assert.InRange(p.Fixed - before, 12, 13);

        Time.MaximumFixedStepsPerFrame = 5;
        // The clamped frame is now worth 0.75 s, about 37 steps, so the cap of 5 must take effect.
        Time.TimeScale = 3;
        before = p.Fixed;
        host.RunFrames(1);
        Assert.Equal(5, p.Fixed - before);
        Assert.Equal(5, host.World.FixedStepsThisFrame);
        // The dropped time does not come back in the next frames.
        host.FrameTime = 0.02f;
        Time.TimeScale = 1;
        before = p.Fixed;
        host.RunFrames(10);
        // The cap still allows 5 steps a frame, so a kept backlog would push this count above 10.
        Assert.Equal(10, p.Fixed - before);
    }

    [Fact]
    public void Fixed_steps_see_the_step_length_as_frame_time()
    {
        using var host = new HeadlessHost { FrameTime = 0.05f };
        var seen = new List<float>();
        host.RegisterScene("A", () => new GameObject("p").AddComponent(new FixedProbe(seen)));
        // Set before the load because the loading frame takes fixed steps too. The full count is
        // 0.15 / 0.01 = 15, and rounding may cost one.
        Time.FixedDeltaTime = 0.01f;
        host.LoadScene("A");
        host.RunFrames(2);
        Assert.All(seen, d => Assert.Equal(0.01f, d));
        Assert.InRange(seen.Count, 14, 15);   // three frames of 0.05 s
    }

    private sealed class FixedProbe(List<float> seen) : Component
    {
        protected internal override void FixedUpdate() => seen.Add(Time.DeltaTime);
    }
}
