/*
 * Exercises scene loading, object lookup, parenting and component hooks through a headless host.
 * Scenes are registered as delegates that build their objects. Calling LoadScene on the host
 * builds the scene at once and runs its first frame, while calling it on the World files a request
 * that the next frame carries out. Probes log their hooks as an id and a letter, and tests check
 * the order or presence of those entries, or inspect references caught inside the builders.
 */
using System.Numerics;
using Tramo.Engine;
using Xunit;

namespace Tramo.Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// Records what a persistent component goes through across loads. Awakes would rise above one
    /// if the component were created again, and Loaded keeps the scene names in the order heard.
    /// Kept is a plain reference and does not keep its target alive in the engine.
    /// </summary>
    private sealed class Keeper : Component
    {
        public GameObject? Kept;
        public List<string> Loaded = new();
        public int Awakes;
        protected internal override void Awake() => Awakes++;
        protected internal override void OnSceneLoaded(string sceneName) => Loaded.Add(sceneName);
    }

    private sealed class NameReader : Component
    {
        /// <summary>
        /// Static, so a test can read it without a reference to the component. Being set in Awake,
        /// it shows which scene name is current while the new scene is still being built.
        /// </summary>
        public static string? SeenInCreation;
        protected internal override void Awake() => SeenInCreation = World.Current!.CurrentSceneName;
    }

    /// <summary>
    /// The caller must dispose the host. Each scene has an object with its own name, so a test can
    /// tell by Find which one was built.
    /// </summary>
    private static HeadlessHost TwoScenes(List<string> log)
    {
        var host = new HeadlessHost();
        host.RegisterScene("A", () => new GameObject("inA").AddComponent(new Probe { Log = log, Id = "a", LogFrames = false }));
        host.RegisterScene("B", () =>
        {
            new GameObject("inB").AddComponent(new Probe { Log = log, Id = "b", LogFrames = false });
            new GameObject("reader").AddComponent<NameReader>();
        });
        host.RegisterScene("C", () => new GameObject("inC"));
        return host;
    }

    [Fact]
    public void A_load_takes_effect_at_the_next_frame_and_the_first_request_of_a_frame_wins()
    {
        var log = new List<string>();
        using var host = TwoScenes(log);
        host.LoadScene("A");
        // Both requests fall before the same frame. B holds and C does not replace it; until that
        // frame runs, scene A stays whole.
        host.World.LoadScene("B");
        host.World.LoadScene("C");
        Assert.Equal("A", host.World.CurrentSceneName);
        Assert.NotNull(GameObject.Find("inA"));
        host.RunFrames(1);
        Assert.Equal("B", host.World.CurrentSceneName);
        Assert.Null(GameObject.Find("inA"));
        Assert.Null(GameObject.Find("inC"));
        Assert.NotNull(GameObject.Find("inB"));
        Assert.Equal("B", NameReader.SeenInCreation);
        Assert.Contains("a.X", log);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("a")]   // names are exact
    public void Unknown_or_empty_names_are_logged_and_ignored(string? name)
    {
        var log = new List<string>();
        using var host = TwoScenes(log);
        host.LoadScene("A");
        // Opened after A has loaded, so that lines logged by that load cannot disturb the count of
        // one.
        using var capture = new LogCapture();
        host.World.LoadScene(name);
        host.World.LoadScene("B");   // an ignored request does not block a valid one
        host.RunFrames(1);
        Assert.Single(capture.Lines);
        Assert.Contains("not registered", capture.Lines[0]);
        Assert.Equal("B", host.World.CurrentSceneName);
    }

    [Fact]
    public void Persistent_objects_survive_loads_without_new_creation_hooks_and_hear_each_load()
    {
        var log = new List<string>();
        using var host = TwoScenes(log);
        Keeper keeper = null!;
        host.RegisterScene("Start", () =>
        {
            var music = new GameObject("music", "ObjetoMusicaFondo");
            keeper = music.AddComponent<Keeper>();
            GameObject.DontDestroyOnLoad(music);
            // Added after its parent was marked persistent and without a mark of its own, the
            // child still survives with the parent.
            new GameObject("child", music.Transform);
        });
        host.LoadScene("Start");
        host.World.LoadScene("A");
        host.RunFrames(1);
        host.World.LoadScene("B");
        host.RunFrames(1);
        Assert.True(keeper.IsAlive());
        Assert.Equal(1, keeper.Awakes);
        // The list begins with Start, so the component also hears the load that created it.
        Assert.Equal(new[] { "Start", "A", "B" }, keeper.Loaded);
        Assert.NotNull(keeper.Transform.Find("child"));
        Assert.Equal(1, GameObject.CountWithTag("ObjetoMusicaFondo"));
    }

    [Fact]
    public void A_reference_kept_across_a_load_to_an_object_of_the_old_scene_reads_as_absent()
    {
        var log = new List<string>();
        using var host = TwoScenes(log);
        Keeper keeper = null!;
        Probe scenePart = null!;
        host.RegisterScene("Start", () =>
        {
            var go = new GameObject("persist");
            keeper = go.AddComponent<Keeper>();
            GameObject.DontDestroyOnLoad(go);
            var local = new GameObject("local");
            scenePart = local.AddComponent(new Probe { Log = log });
            keeper.Kept = local;
        });
        host.LoadScene("Start");
        Assert.True(keeper.Kept.IsAlive());
        host.World.LoadScene("A");
        host.RunFrames(1);
        // The field still holds its reference; IsAlive is what reveals that the object went with
        // its scene. A holder that outlives a scene has to ask it before use.
        Assert.False(keeper.Kept.IsAlive());
        Assert.False(scenePart.IsAlive());
    }

    [Fact]
    public void The_scene_loaded_notification_comes_after_every_creation_and_enable_hook_and_before_start()
    {
        var log = new List<string>();
        using var host = new HeadlessHost();
        host.RegisterScene("A", () =>
        {
            for (int i = 0; i < 3; i++) new GameObject("o" + i).AddComponent(new Probe { Log = log, Id = "o" + i, LogFrames = false });
        });
        host.LoadScene("A");
        // The suffixes stand for creation (C), enable (E), scene loaded (L) and start (S).
        // Comparing the last entry of one stage with the first of the next checks whole stages:
        // o2.E must come before o0.L.
        int lastEnable = log.FindLastIndex(l => l.EndsWith(".E"));
        int firstLoaded = log.FindIndex(l => l.EndsWith(".L"));
        int lastLoaded = log.FindLastIndex(l => l.EndsWith(".L"));
        // A missing entry gives -1, so if no start hook had run by now the last check would fail
        // rather than pass by accident.
        int firstStart = log.FindIndex(l => l.EndsWith(".S"));
        Assert.True(log.FindLastIndex(l => l.EndsWith(".C")) < log.FindIndex(l => l.EndsWith(".E")));
        Assert.True(lastEnable < firstLoaded);
        Assert.True(lastLoaded < firstStart);
    }

    [Fact]
    public void Finds_and_counts()
    {
        using var host = new HeadlessHost();
        GameObject hidden = null!, root = null!;
        host.RegisterScene("A", () =>
        {
            root = new GameObject("Waypoints");
            for (int i = 0; i < 3; i++) new GameObject("Waypoint_" + i, root.Transform, "PuntoControl");
            hidden = new GameObject("Hidden", "PuntoControl");
            hidden.SetActive(false);
            // Shares its name with a child of Waypoints but is created later under another tag.
            // Find must return the earlier one.
            new GameObject("Waypoint_0", "Other");
        });
        host.LoadScene("A");

        Assert.Null(GameObject.Find("Hidden"));
        hidden.SetActive(true);
        Assert.Same(hidden, GameObject.Find("Hidden"));
        hidden.SetActive(false);

        Assert.Same(root.Transform.GetChild(0).GameObject, GameObject.Find("Waypoint_0"));
        // Four objects carry the tag, but Hidden is inactive again and is left out.
        Assert.Equal(3, GameObject.CountWithTag("PuntoControl"));
        Assert.Equal(new[] { "Waypoint_0", "Waypoint_1", "Waypoint_2" }, GameObject.FindGameObjectsWithTag("PuntoControl").Select(g => g.Name));
        Assert.Equal(3, root.Transform.ChildCount);
        Assert.Equal("Waypoint_2", root.Transform.GetChild(2).GameObject.Name);
        Assert.Null(root.Transform.Find("Sphere"));

        var w1 = root.Transform.Find("Waypoint_1")!.GameObject;
        // Destruction shows without a frame in between: the name lookup, child count and tag count
        // change at once.
        GameObject.Destroy(w1);
        Assert.False(w1.IsAlive());
        Assert.Null(root.Transform.Find("Waypoint_1"));
        Assert.Equal(2, root.Transform.ChildCount);
        Assert.Equal(2, GameObject.CountWithTag("PuntoControl"));

        root.AddComponent(new Probe { Log = new() });
        new GameObject("more").AddComponent(new Probe { Log = new() });
        Assert.Equal(2, host.World.CountObjectsOfType<Probe>());
        // Components on inactive objects are not counted, which leaves the probe on the other
        // object.
        root.SetActive(false);
        Assert.Equal(1, host.World.CountObjectsOfType<Probe>());
    }

    [Fact]
    public void Set_parent_keeps_the_world_pose()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("A", () => { });
        host.LoadScene("A");
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 5);
        parent.Transform.Rotation = MathX.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child");
        child.Transform.Position = new Vector3(1, 2, 3);
        child.Transform.Rotation = MathX.Euler(0, 30, 0);
        // To hold the world pose under a parent scaled by 2 and turned 90 degrees, the child's
        // local scale must become 0.5 and its local turn about Y -60 degrees. The tolerances
        // absorb float rounding.
        child.Transform.SetParent(parent.Transform);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), child.Transform.Position) < 1e-4f);
        Assert.Equal(30f, child.Transform.EulerAngles.Y, 3);
        Assert.True(Vector3.Distance(Vector3.One, child.Transform.LossyScale) < 1e-5f);
        Assert.Same(child.Transform, parent.Transform.GetChild(0));
    }

    [Fact]
    public void A_component_added_at_run_time_gets_its_hooks_like_any_other()
    {
        var log = new List<string>();
        using var host = new HeadlessHost();
        host.RegisterScene("A", () => new GameObject("holder"));
        host.LoadScene("A");
        // Creation and enable hooks run before AddComponent returns, while start waits for the
        // next frame and comes ahead of that frame's update. No L entry appears, because the scene
        // had loaded before this probe existed.
        var added = GameObject.Find("holder")!.AddComponent(new Probe { Log = log, Id = "n" });
        Assert.Equal("n.C n.E", string.Join(' ', log));
        host.RunFrames(1);
        Assert.Equal("n.C n.E n.S n.U n.R", string.Join(' ', log));
        Assert.Equal(LifecycleState.Started, added.State);
    }
}
