/*
 * Checks the engine's basics without a window: the order of life-cycle hooks, a coroutine's timed
 * wait, rotation conversions, and two worlds living side by side. The scene tests register a
 * builder, load it and then step frames by hand, so time moves only as far as they ask.
 */
using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Xunit;


namespace Tramo.Engine.Tests;

public class SmokeTests
{
    private sealed class Recorder : Component
    {
        public List<string> Log = null!;
        public string Id = "";
        public int Order;
        public override int ExecutionOrder => Order;
        protected internal override void Awake() => Log.Add(Id + ".C");
        protected internal override void OnEnable() => Log.Add(Id + ".E");
        protected internal override void Start() => Log.Add(Id + ".S");
        protected internal override void Update() => Log.Add(Id + ".U");
        protected internal override void OnSceneLoaded(string s) => Log.Add(Id + ".L");
    }

    [Fact]
    public void SceneLoadRunsCreationThenEnableThenLoadedThenStart()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.RegisterScene("A", () =>
        {
            new GameObject("a").AddComponent(new Recorder { Log = log, Id = "a" });
            new GameObject("b").AddComponent(new Recorder { Log = log, Id = "b", Order = -1 });
        });
        host.LoadScene("A");
        // Hooks run in phases: both objects finish one before either gets the next. Within a phase
        // the lower ExecutionOrder goes first, so b (-1) leads a (0) though added later. The first
        // Update already happens inside LoadScene.
        Assert.Equal(new[] { "b.C", "a.C", "b.E", "a.E", "b.L", "a.L", "b.S", "a.S", "b.U", "a.U" }, log);
    }

    private sealed class Waiter : Component
    {
        public int Steps;
        protected internal override void Start() => StartCoroutine(Run());
        private IEnumerator Run()
        {
            Steps++;
            yield return new WaitSeconds(1f);
            Steps++;
        }
    }

    [Fact]
    public void RoutineWaitsScaledTime()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        Waiter w = null!;
        host.RegisterScene("A", () => w = new GameObject("w").AddComponent<Waiter>());
        host.LoadScene("A");
        // Start runs during the load and takes the routine up to its first yield.
        Assert.Equal(1, w.Steps);
        host.RunFrames(8);
        Assert.Equal(1, w.Steps);
        // Eight frames of 0.1 s stay short of the 1 s wait and eleven pass it, leaving room for
        // rounding either way.
        host.RunFrames(3);
        Assert.Equal(2, w.Steps);
    }

    [Fact]
    public void LookRotationAndEulerAgree()
    {
        var q = MathX.LookRotation(new Vector3(1, 0, 0));
        var f = Vector3.Transform(Vector3.UnitZ, q);
        Assert.True(Vector3.Distance(f, Vector3.UnitX) < 1e-4f);
        Assert.Equal(90f, MathX.ToEuler(q).Y, 2);
        // Three different angles, so a swapped axis would show.
        var e = MathX.ToEuler(MathX.Euler(30, 45, 10));
        Assert.Equal(30f, e.X, 2); Assert.Equal(45f, e.Y, 2); Assert.Equal(10f, e.Z, 2);
    }
}

public class TwoWorldsTests
{
    [Fact]
    public void DisposingAWorldThatIsNotCurrentTouchesOnlyItsOwnObjects()
    {
        var first = new HeadlessHost();
        // A looping sound that starts on awake gives the first world something live to tear down.
        first.RegisterScene("A", () => new GameObject("sound").AddComponent(new AudioSource { Clip = new AudioClip("c", 100, 100, () => new short[100]), Loop = true, PlayOnAwake = true }));
        first.LoadScene("A");
        using var second = new HeadlessHost();
        second.RegisterScene("B", () => new GameObject("other"));
        second.LoadScene("B");
        // The second world was created later and is the current one here; its object must still be
        // found after the first is gone.
        first.Dispose();
        second.RunFrames(1);
        Assert.NotNull(GameObject.Find("other"));
    }
}
