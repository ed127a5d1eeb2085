/*
 * Pins down the order in which components get their hooks, including when a hook creates,
 * destroys, enables or disables something. A table holds one scenario per row: its builder makes
 * objects whose probes append to a shared log, a theory runs the frames and the joined log must
 * equal the expected string. The other tests need checks that a log string cannot express, or
 * setups of their own. World.LoadScene leaves the first frame to the test, while the host's
 * LoadScene runs it too, which matters wherever frames are counted.
 */
using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Xunit;

namespace Tramo.Engine.Tests;

/// <summary>
/// Hook call sequences: one table, one scenario per row. Each scenario builds a scene "A", loads
/// it and runs frames; "|" in the log separates frames.
/// </summary>
public class LifecycleTests
{
    /// <summary>
    /// Frames counts the frames run after the load, the first included. Build runs while the scene
    /// loads and gets the log that the probes must write to. Expected may hold extra spaces,
    /// because it is normalised before the comparison.
    /// </summary>
    private sealed record Scenario(int Frames, Action<List<string>> Build, string Expected);

    /// <summary>
    /// The object is switched off before any component is added to it, so a probe added later gets
    /// no hook until something activates the object.
    /// </summary>
    private static GameObject Obj(string name, bool active = true)
    {
        var go = new GameObject(name);
        if (!active) go.SetActive(false);
        return go;
    }

    /// <summary>
    /// With frames false the probe leaves its U and R entries out of the log, which keeps the
    /// expected strings short. It still counts its Updates and still calls OnU, and some scenarios
    /// rely on that.
    /// </summary>
    private static Probe P(GameObject go, List<string> log, string id, int order = 0, bool frames = true) =>
        go.AddComponent(new Probe { Log = log, Id = id, Order = order, LogFrames = frames });

    private static readonly Dictionary<string, Scenario> Scenarios = new()
    {
        // Whole scene first; all C, then all E, then the notification, then all S, by order then creation.
        ["scene load"] = new(1, log =>
        {
            P(Obj("a"), log, "a");
            // Made second but with order -1, so b comes before a in every phase. The probe on the
            // inactive c leaves no entry at all.
            P(Obj("b"), log, "b", order: -1);
            P(Obj("c", active: false), log, "c");
        }, "b.C a.C b.E a.E b.L a.L b.S a.S b.U a.U b.R a.R"),

        // An object inactive at load runs C and E inside its activation call, S before its first U.
        ["late activation"] = new(3, log =>
        {
            var panel = Obj("panel", active: false);
            P(panel, log, "p1", frames: false);
            P(panel, log, "p2", frames: false);
            var child = new GameObject("child", panel.Transform);
            P(child, log, "k", frames: false);
            var a = P(Obj("a"), log, "a");
            a.OnU = self =>
            {
                if (self.Updates != 2) return;
                // Runs in the second frame, just after a.U is logged. All three C and then all
                // three E, the child's last, come before a.after, so the call returns only when
                // the whole subtree is awake. The S hooks wait for the third frame and run ahead
                // of a.U there. No L is logged for these objects, because they were inactive when
                // the scene loaded.
                panel.SetActive(true);
                log.Add("a.after");
            };
        }, "a.C a.E a.L a.S a.U a.R | a.U p1.C p2.C k.C p1.E p2.E k.E a.after a.R | p1.S p2.S k.S a.U a.R"),

        // Activated from a before-first-frame hook: its own S still runs before the first frame.
        ["activation from a start hook"] = new(1, log =>
        {
            var glow = Obj("glow", active: false);
            P(glow, log, "g");
            var a = P(Obj("a"), log, "a");
            // The load notification has already gone out, so g gets C, E and S but no L. In the
            // frame itself g.U precedes a.U: the place follows creation order, not the time of
            // activation.
            a.OnS = _ => glow.SetActive(true);
        }, "a.C a.E a.L a.S g.C g.E g.S g.U a.U g.R a.R"),

        // A component disabled in the scene and enabled from another's creation hook gets E and S before the first frame.
        ["enabled from a creation hook"] = new(1, log =>
        {
            var g = P(Obj("g"), log, "g");
            g.Enabled = false;
            // Order -1 makes a.C run before g's turn comes. g is therefore enabled in time to go
            // through every phase with the rest of the scene.
            var a = P(Obj("a"), log, "a", order: -1);
            a.OnC = _ => g.Enabled = true;
        }, "a.C g.C a.E g.E a.L g.L a.S g.S a.U g.U a.R g.R"),

        // A copy made during a creation hook gets its C and E inside the copying call.
        ["copy during creation"] = new(1, log =>
        {
            var template = new Template("copy", () =>
            {
                var go = new GameObject("k");
                P(go, log, "k", frames: false);
                return go;
            });
            var a = P(Obj("a"), log, "a", frames: false);
            a.OnC = _ =>
            {
                // k.C and k.E are logged before a.copied, and even before b.C. The copy then joins
                // the running load for L and S, where it comes after b because it was created
                // last.
                GameObject.Instantiate(template);
                log.Add("a.copied");
            };
            P(Obj("b"), log, "b", frames: false);
        }, "a.C k.C k.E a.copied b.C a.E b.E a.L b.L k.L a.S b.S k.S"),

        // A component that destroys its own object in its creation hook gets nothing more but its destroy
        // hook at the end of the frame; later components of that object never wake.
        ["destroys itself in creation"] = new(2, log =>
        {
            var dup = Obj("dup");
            var d = P(dup, log, "d");
            d.OnC = self => GameObject.Destroy(self.GameObject);
            // The object is already marked as destroyed when d2's turn comes, so d2 leaves no
            // entry. The second frame is empty, which is why the expected string ends with a bare
            // separator.
            P(dup, log, "d2");
            P(Obj("a"), log, "a", frames: false);
        }, "d.C a.C a.E a.L a.S d.X |"),

        // Deactivating the own object inside U: D runs inside the call, the rest of U still runs,
        // and nothing more happens to it while it stays inactive.
        ["deactivates itself in a hook"] = new(3, log =>
        {
            var a = P(Obj("a"), log, "a");
            a.OnU = self =>
            {
                // Only the rest of this handler still runs. a.R is missing from the same frame,
                // and the two later frames add nothing but separators.
                self.GameObject.SetActive(false);
                log.Add("a.rest");
            };
        }, "a.C a.E a.L a.S a.U a.D a.rest | |"),

        // A component that switches itself off in its creation hook gets nothing more while it stays off.
        ["switches itself off in creation"] = new(2, log =>
        {
            var a = P(Obj("layout"), log, "a");
            a.OnC = self => self.Enabled = false;
            P(Obj("b"), log, "b", frames: false);
        }, "a.C b.C b.E b.L b.S |"),

        // Reactivation runs E again (not C, not S); deactivation runs D.
        ["reactivation"] = new(3, log =>
        {
            var p = Obj("p");
            P(p, log, "p", frames: false);
            var a = P(Obj("a"), log, "a", frames: false);
            a.OnU = self =>
            {
                // Updates is 1 in the first frame, so p.D lands there, after the S hooks, and p.E
                // follows alone in the second.
                if (self.Updates == 1) p.SetActive(false);
                if (self.Updates == 2) p.SetActive(true);
            };
        }, "p.C a.C p.E a.E p.L a.L p.S a.S p.D | p.E | "),
    };

    /// <summary>
    /// Only the key is passed as test data: a plain string can be shown and serialised by the test
    /// runner, while a scenario holds a delegate.
    /// </summary>
    public static IEnumerable<object[]> Names => Scenarios.Keys.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(Names))]
    public void Hook_sequence(string name)
    {
        var scenario = Scenarios[name];
        var log = new List<string>();
        using var host = new HeadlessHost();
        host.RegisterScene("A", () => scenario.Build(log));
        // Loaded through World, so that no frame has run yet and the loop below controls every one
        // of them.
        host.World.LoadScene("A");
        for (int f = 0; f < scenario.Frames; f++)
        {
            // No separator goes before the first frame, so the hooks of the load and those of the
            // first frame share one segment of the log.
            if (f > 0) log.Add("|");
            host.RunFrames(1);
        }
        Assert.Equal(Normalise(scenario.Expected), string.Join(' ', log));
    }

    /// <summary>
    /// The log is joined with single spaces, so doubled or trailing ones in an expected string,
    /// such as the one ending the "reactivation" row, have to go before comparing.
    /// </summary>
    private static string Normalise(string s) => string.Join(' ', s.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Fact]
    public void Component_destroyed_in_its_creation_hook_is_not_counted_and_gets_no_notification()
    {
        var log = new List<string>();
        using var host = new HeadlessHost();
        // Starts at -1 so that a hook that never ran cannot be mistaken for a count of zero.
        int countSeenBySecond = -1;
        host.RegisterScene("A", () =>
        {
            var first = P(Obj("m1"), log, "m1");
            var second = P(Obj("m2"), log, "m2");
            second.OnC = self =>
            {
                // Both probes exist here, so the count is 2 and m2 destroys itself. The next line
                // must already see 1: a destroyed object leaves the count at once, not at the end
                // of the frame.
                if (host.World.CountObjectsOfType<Probe>() > 1) GameObject.Destroy(self.GameObject);
                countSeenBySecond = host.World.CountObjectsOfType<Probe>();
            };
        });
        host.LoadScene("A");
        Assert.Equal(1, countSeenBySecond);
        Assert.DoesNotContain("m2.E", log);
        Assert.DoesNotContain("m2.L", log);
        Assert.DoesNotContain("m2.S", log);
        Assert.Null(GameObject.Find("m2"));
    }

    [Fact]
    public void Adding_a_component_from_a_creation_hook_during_a_scene_load_runs_its_hooks_and_keeps_the_batch()
    {
        var log = new List<string>();
        using var host = new HeadlessHost();
        host.RegisterScene("A", () =>
        {
            var a = P(Obj("a"), log, "a", frames: false);
            // C and E of the new component run inside this call, before b.C and even before a's
            // own E. Its L and S wait for the rest of the scene and come last, in creation order.
            a.OnC = self => P(self.GameObject, log, "added", frames: false);
            P(Obj("b"), log, "b", frames: false);
        });
        host.LoadScene("A");
        Assert.Equal("a.C added.C added.E b.C a.E b.E a.L b.L added.L a.S b.S added.S", string.Join(' ', log));
    }

    [Fact]
    public void A_first_frame_hook_that_throws_does_not_cost_the_others_theirs()
    {
        var log = new List<string>();
        using var host = new HeadlessHost();
        host.RegisterScene("A", () =>
        {
            var bad = P(Obj("bad"), log, "bad", frames: false);
            bad.OnS = _ => throw new InvalidOperationException("broken");
            P(Obj("good"), log, "good", frames: false);
        });
        // World.LoadScene runs no frame, so the exception comes out of RunFrames, inside the
        // assertion, and not out of the load.
        host.World.LoadScene("A");
        Assert.Throws<InvalidOperationException>(() => host.RunFrames(1));
        host.RunFrames(1);
        // The hook that threw has had its turn and is not tried again in the second frame, while
        // good.S must have run by the end of it.
        Assert.Equal(1, log.Count(l => l == "bad.S"));
        Assert.Contains("good.S", log);
    }

    [Fact]
    public void Before_first_frame_hooks_follow_execution_order_across_batches()
    {
        // The race controller's first-frame step runs before the progress bar's even when the bar was made first.
        var log = new List<string>();
        using var host = new HeadlessHost();
        host.RegisterScene("A", () =>
        {
            P(Obj("bar"), log, "bar", order: 10, frames: false);
            P(Obj("controller"), log, "controller", order: 0, frames: false);
        });
        host.LoadScene("A");
        Assert.True(log.IndexOf("controller.S") < log.IndexOf("bar.S"));
    }

    [Fact]
    public void Every_frame_hooks_run_at_time_scale_zero_with_zero_frame_time_and_fixed_steps_do_not()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Probe a = null!;
        var deltas = new List<float>();
        host.RegisterScene("A", () => { a = P(Obj("a"), log, "a", frames: false); a.OnU = _ => deltas.Add(Time.DeltaTime); });
        host.LoadScene("A");
        // Set after the load, whose frame ran at the normal scale. That frame is the one update
        // that makes the total 11 after ten more frames, and its delta is the one skipped below.
        Time.TimeScale = 0;
        int fixedBefore = a.Fixed;
        host.RunFrames(10);
        Assert.Equal(11, a.Updates);
        Assert.All(deltas.Skip(1), d => Assert.Equal(0f, d));
        Assert.Equal(fixedBefore, a.Fixed);
    }

    [Fact]
    public void A_template_copy_keeps_its_internal_references_inside_the_copy()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("A", () => { });
        host.LoadScene("A");
        var template = new Template("car", () =>
        {
            var root = new GameObject("car");
            var wheel = new GameObject("wheel", root.Transform);
            var link = root.AddComponent(new Linker());
            // Points at an object inside the template's own tree. In each copy it must lead to
            // that copy's wheel, and the checks compare identity, because a link to another car's
            // wheel would look just as valid.
            link.Target = wheel;
            return root;
        });
        var one = GameObject.Instantiate(template, new Vector3(1, 0, 0), Quaternion.Identity);
        var two = GameObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        Assert.Same(one.Transform.Find("wheel")!.GameObject, one.GetComponent<Linker>()!.Target);
        Assert.Same(two.Transform.Find("wheel")!.GameObject, two.GetComponent<Linker>()!.Target);
        Assert.Equal(5f, two.Transform.Position.X);
    }

    [Fact]
    public void A_component_gets_the_frame_hooks_it_inherits_and_keeps_its_place_among_the_others()
    {
        // "late" only overrides LateUpdate; "gui" inherits every frame hook from its base and adds OnGui.
        var log = new List<string>();
        using var host = new HeadlessHost();
        host.RegisterScene("A", () =>
        {
            new GameObject("late").AddComponent(new OnlyLate { Log = log });
            new GameObject("gui").AddComponent(new Inherited { Log = log, Order = -1 });
            P(Obj("a"), log, "a");
        });
        host.LoadScene("A");
        log.Clear();
        host.RunFrames(1);
        // In each phase gui comes first because of its order -1. "late" has no entry among the
        // updates since it does not override Update, and its R precedes a.R because it was made
        // earlier. OnGui follows every LateUpdate. The probe does not log fixed steps, so F stands
        // alone.
        Assert.Equal("F U a.U R late.R a.R G", string.Join(" ", log));
    }

    [Fact]
    public void A_big_menu_first_shown_mid_scene_joins_the_frame_without_allocating()
    {
        using var host = new HeadlessHost();
        GameObject menu = null!;
        var items = new List<Ticker>();
        host.RegisterScene("A", () =>
        {
            for (int i = 0; i < 20; i++) new GameObject("shown").AddComponent(new Ticker());
            menu = new GameObject("menu");
            for (int i = 0; i < 300; i++) items.Add(new GameObject("item", menu.Transform).AddComponent(new Ticker()));
            // Switched off while the scene is still being built, before any hook has run, so the
            // activation measured below is the first one for all 300 items.
            menu.SetActive(false);
        });
        host.LoadScene("A");
        host.RunFrames(3);

        // Everything this thread allocates from here until the check counts, in the activation and
        // in both frames. Any storage needed to take in 300 more components must therefore exist
        // before the menu is shown.
        long before = GC.GetAllocatedBytesForCurrentThread();
        menu.SetActive(true);
        host.RunFrames(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two ticks after two frames: each item joins in the first frame after the activation and
        // runs once per frame.
        Assert.All(items, t => Assert.Equal(2, t.Ticks));
    }

    /// <summary>
    /// Update must stay free of allocations, since they would be charged to the engine in the test
    /// that measures them.
    /// </summary>
    private sealed class Ticker : Component
    {
        public int Ticks;
        protected internal override void Update() => Ticks++;
    }

    private class Base : Component
    {
        public List<string> Log = null!;
        public int Order;
        /// <summary>
        /// Order is set in the object initialiser, so the value is in place before AddComponent
        /// receives the component.
        /// </summary>
        public override int ExecutionOrder => Order;
        protected internal override void FixedUpdate() => Log.Add("F");
        protected internal override void Update() => Log.Add("U");
        protected internal override void LateUpdate() => Log.Add("R");
    }

    /// <summary>
    /// Declares only OnGui. The engine has to find the other three frame hooks in the base class
    /// for this component to log F, U and R.
    /// </summary>
    private sealed class Inherited : Base
    {
        protected internal override void OnGui() => Log.Add("G");
    }

    private sealed class OnlyLate : Component
    {
        public List<string> Log = null!;
        protected internal override void LateUpdate() => Log.Add("late.R");
    }

    private sealed class Linker : Component
    {
        public GameObject? Target;
    }
}
