using System.Numerics;

namespace Tramo.Engine;

/// <summary>
/// The engine's world: every live object, the scenes, the frame loop and the services.
/// One world is current at a time (the window's, or a test's headless one); <see cref="Current"/>
/// is safe to read from any thread, and <see cref="Post"/> is how other threads hand work over.
///
/// Frame order (<see cref="Frame"/>):
/// 1. a scene load requested during the last frame (the first request of that frame wins);
/// 2. time advance (the real delta is clamped to <see cref="Time.MaximumDeltaTime"/>, then scaled);
/// 3. input snapshot (one touch list for every component);
/// 4. work handed over from other threads (advert events), one at a time in arrival order;
/// 5. engine overlays (a showing advert takes every touch; the on-screen keyboard takes the touches
///    that began on it and the typed characters);
/// 6. pending before-first-frame hooks; fixed steps for the elapsed scaled time (none at scale 0,
///    at most <see cref="Time.MaximumFixedStepsPerFrame"/>); pending before-first-frame hooks again;
/// 7. every-frame hooks (they run at every time scale, 0 included, with a frame time of 0);
/// 8. waiting routines whose waits are over; 9. after-updates hooks;
/// 10. the immediate-mode GUI pass, then drawing (3D, screen elements by depth, immediate GUI,
///     overlays); 11. deferred destructions; 12. audio follow-up; 13. preference store flush (the
///     only save of a frame, so everything a frame writes reaches disk together or not at all).
///
/// Scene load: the old scene's objects are destroyed (persistent ones stay), the new name becomes
/// current, the builder makes every object (no hook runs while it builds), then all creation hooks
/// of the objects active at load, then all their enable hooks, then the scene-loaded notification
/// to every live enabled component (persistent ones included); the before-first-frame hooks run in
/// the same frame before any fixed-step or every-frame hook. Objects inactive at load wait for
/// their first activation. Every hook batch runs by <see cref="Component.ExecutionOrder"/>, then by
/// creation order.
///
/// Hooks outside scene loads: activating an object runs its components' creation hooks (first
/// activation) and enable hooks inside the activation call; copying a template or adding a
/// component to an active object does the same inside that call. Their before-first-frame hooks
/// run before their first every-frame hook: in the same frame when they were made before the
/// every-frame hooks began (for example from another before-first-frame hook), else at the start
/// of the next frame. A component whose object is destroyed (even by its own creation hook) gets no
/// further enable, before-first-frame, notification or frame hook; its disable (if it was enabled)
/// and destroy hooks run at the end of the frame. Deactivating an object runs its disable hooks
/// inside the call and ends its routines, but never cuts short the hook that asked for it.
/// </summary>
public sealed class World
{
    private static volatile World? current;

    private readonly List<GameObject> objects = new();
    // One list per frame hook of the awake components that override it, in hook order.
    private readonly HookList[] hookLists = [new(), new(), new(), new()];
    private bool dispatchDirty;
    private List<Component> pendingStart = new();
    private List<Component> startRound = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<GameObject> componentPurge = new();
    private readonly Dictionary<string, Action> scenes = new(StringComparer.Ordinal);
    private readonly Stack<List<Component>> listPool = new();
    private readonly List<ScreenElement> screenElements = new();
    private readonly List<AudioSource> audioSources = new();
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> meshRenderers = new();
    private readonly List<Light> lights = new();
    private readonly List<ParticleEmitter> particles = new();
    private readonly List<Collider> colliders = new();
    private readonly MainThreadQueue mainThread = new();
    private bool screenOrderDirty;
    private int buildDepth;
    private long sequence;
    private string? requestedScene;
    private double fixedAccumulator;
    private bool iterating;
    private bool sceneLoadedThisFrame;
    private long poseClock;

    public World(PreferenceStore? preferences = null, IAudioBackend? audio = null)
    {
        Preferences = preferences ?? PreferenceStore.InMemory();
        Audio = audio ?? new SilentAudio();
        Coroutines = new CoroutineScheduler();
    }

    public static World? Current => current;

    internal static World Require() => current ?? throw new InvalidOperationException("No engine world is current.");

    /// <summary>Makes this world current; engine statics (time, screen, input) are reset.</summary>
    public void MakeCurrent()
    {
        current = this;
        Time.Reset();
        Input.Reset();
        RenderSettings.Reset();
        AudioListener.Volume = 1f;
        Application.ResetForWorld();
        Preferences.MakeCurrent();
    }

    public PreferenceStore Preferences { get; }
    public IAudioBackend Audio { get; }
    internal CoroutineScheduler Coroutines { get; }
    public string CurrentSceneName { get; private set; } = "";
    public bool IsBuilding => buildDepth > 0;

    /// <summary>
    /// Whether this frame is drawn: a renderer was handed to it, or a headless run asked to be
    /// treated as one that is (<see cref="DrawnHeadless"/>). Work that only decides what is drawn
    /// can skip itself when this is false.
    /// </summary>
    public bool IsDrawn { get; private set; }

    /// <summary>Treats headless frames as drawn, for checks of what a window would show.</summary>
    public bool DrawnHeadless { get; set; }
    public IReadOnlyList<GameObject> Objects => objects;
    public IReadOnlyList<ScreenElement> ScreenElements => screenElements;
    public IReadOnlyList<AudioSource> AudioSources => audioSources;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<ParticleEmitter> Particles => particles;
    public IReadOnlyList<Collider> Colliders => colliders;
    public ImGui Gui { get; } = new();
    public int RunningRoutines => Coroutines.Count;

    /// <summary>How many scenes have loaded in this world: a backend tells a new scene (the same one loaded again included) by it.</summary>
    public int ScenesLoaded { get; private set; }

    /// <summary>The scene asked for during this frame, loaded at the start of the next one; null when none.</summary>
    public string? PendingSceneLoad => requestedScene;

    /// <summary>
    /// Hands work from any thread to the frame loop: it runs at the start of the next frame,
    /// on the frame loop, one item at a time in the order posted.
    /// </summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        mainThread.Post(action);
    }

    // ---------------------------------------------------------------- scenes

    /// <summary>Registers a scene by its exact name; the builder makes its objects.</summary>
    public void RegisterScene(string name, Action builder) => scenes[name] = builder;

    public bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>The registered scene names, in no particular order.</summary>
    public IReadOnlyCollection<string> SceneNames => scenes.Keys;

    /// <summary>
    /// Asks for a scene by its exact name; it loads at the start of the next frame. The first
    /// request of a frame wins; later ones are ignored. An empty or unknown name is logged and
    /// ignored (it does not block a later valid request).
    /// </summary>
    public void LoadScene(string? name)
    {
        if (string.IsNullOrEmpty(name) || !scenes.ContainsKey(name))
        {
            Log.Warning($"Scene '{name}' is not registered; the request is ignored.");
            return;
        }
        requestedScene ??= name;
    }

    /// <summary>Loads a scene at once (the host's first scene, or tests). See the class summary for the order.</summary>
    public void LoadSceneNow(string name)
    {
        if (string.IsNullOrEmpty(name) || !scenes.TryGetValue(name, out var builder))
        {
            Log.Warning($"Scene '{name}' is not registered; the request is ignored.");
            return;
        }
        requestedScene = null;
        sceneLoadedThisFrame = true;
        ScenesLoaded++;
        // The old scene goes: persistent roots and their children stay.
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            var go = objects[i];
            if (go.IsDestroyed || go.Transform.Parent != null || go.Persistent) continue;
            MarkDestroyed(go);
            destroyQueue.Add(go);
        }
        FlushDestroyed();
        Coroutines.RemoveOrphans();
        CurrentSceneName = name;
        int firstNew = objects.Count;
        buildDepth++;
        try { builder(); }
        finally { buildDepth--; }

        var batch = RentList();
        CollectBuilt(firstNew, batch);
        RunCreationAndEnable(batch);

        // The scene-loaded notification reaches every live, enabled, awake component (those that
        // keep the empty base hook are left out: calling it would do nothing).
        batch.Clear();
        foreach (var go in objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList)
                if ((c.Hooks & FrameHooks.SceneLoaded) != 0 && (c.State is LifecycleState.Awake or LifecycleState.Started) && c.Enabled) batch.Add(c);
        }
        SortBatch(batch);
        foreach (var c in batch)
            if (c.State != LifecycleState.Destroyed && !c.GameObject.IsDestroyed && c.IsActiveAndEnabled) c.OnSceneLoaded(name);
        ReturnList(batch);
        // No save here: what the new scene writes at creation and before its first frame (a stage
        // result is written across both) reaches disk in one piece with the frame's own flush.
    }

    /// <summary>The components, still without hooks, of the objects made since <paramref name="firstNew"/> that are active.</summary>
    private void CollectBuilt(int firstNew, List<Component> into)
    {
        for (int i = firstNew; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList) if (c.State == LifecycleState.Built) into.Add(c);
        }
    }

    /// <summary>
    /// Room in the frame's lists for every component the scene holds, shown yet or not: an object
    /// first shown mid-scene (a menu, the arches that rise a second in) joins them without
    /// growing them. Made once the scene's first frame has run.
    /// </summary>
    private void ReserveForScene()
    {
        int all = 0;
        Span<int> perHook = stackalloc int[hookLists.Length];
        foreach (var go in objects)
            foreach (var c in go.ComponentList)
            {
                all++;
                for (int h = 0; h < perHook.Length; h++) if ((c.Hooks & (1 << h)) != 0) perHook[h]++;
            }
        for (int h = 0; h < perHook.Length; h++)
        {
            hookLists[h].Items.EnsureCapacity(perHook[h]);
            hookLists[h].Adds.EnsureCapacity(perHook[h]);
        }
        pendingStart.EnsureCapacity(all);
        startRound.EnsureCapacity(all);
        // The lists an activation gathers an object's components into.
        foreach (var list in listPool) list.EnsureCapacity(all);
    }

    private List<Component> RentList() => listPool.Count > 0 ? listPool.Pop() : new List<Component>(32);

    private void ReturnList(List<Component> list)
    {
        list.Clear();
        listPool.Push(list);
    }

    // ---------------------------------------------------------------- objects

    internal void Register(GameObject go) => objects.Add(go);

    /// <summary>The stamp of the latest change to any transform's local pose or parent (see <see cref="Transform"/>).</summary>
    internal long PoseClock => poseClock;

    internal long NextPoseStamp() => ++poseClock;

    internal void OnComponentAdded(Component c)
    {
        c.Sequence = sequence++;
        c.CachedOrder = c.ExecutionOrder;
        c.Hooks = FrameHooks.Of(c.GetType());
        switch (c)
        {
            case ScreenElement e: screenElements.Add(e); screenOrderDirty = true; break;
            case AudioSource a: audioSources.Add(a); break;
            case Camera cam: cameras.Add(cam); break;
            case MeshRenderer m: meshRenderers.Add(m); break;
            case Light l: lights.Add(l); break;
            case ParticleEmitter p: particles.Add(p); break;
            case Collider col: colliders.Add(col); break;
        }
        if (!IsBuilding && c.GameObject.ActiveInHierarchy && !c.GameObject.IsDestroyed)
        {
            var list = RentList();
            list.Add(c);
            RunCreationAndEnable(list);
            ReturnList(list);
        }
    }

    internal void MarkScreenOrderDirty() => screenOrderDirty = true;

    /// <summary>
    /// An object became active or inactive in the hierarchy. Activation: creation hooks of the
    /// components never yet awake (first activation), then enable hooks, all inside this call.
    /// Deactivation: disable hooks, and the routines of the object and its children end.
    /// </summary>
    internal void OnActivationChanged(GameObject go, bool nowActive)
    {
        if (IsBuilding || go.IsDestroyed) return;
        var list = RentList();
        Collect(go, list);
        if (nowActive)
        {
            RunCreationAndEnable(list);
        }
        else
        {
            SortBatch(list);
            StopRoutines(go);
            foreach (var c in list) TryDisable(c);
        }
        ReturnList(list);
    }

    private void StopRoutines(GameObject go)
    {
        Coroutines.StopAllOn(go);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) StopRoutines(children[i].GameObject);
    }

    private static void Collect(GameObject go, List<Component> into)
    {
        foreach (var c in go.ComponentList) if (c.State != LifecycleState.Destroyed) into.Add(c);
        foreach (var child in go.Transform.ChildList)
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed) Collect(child.GameObject, into);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (IsBuilding || c.State == LifecycleState.Built || c.IsDestroyed || c.GameObject.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) TryEnable(c); else TryDisable(c);
    }

    /// <summary>Creation hooks of the batch (those not yet awake), then enable hooks, in hook order.</summary>
    private void RunCreationAndEnable(List<Component> list)
    {
        SortBatch(list);
        foreach (var c in list) if (c.State == LifecycleState.Built) Awaken(c);
        foreach (var c in list) TryEnable(c);
    }

    private void Awaken(Component c)
    {
        // A creation hook earlier in the batch may have destroyed or deactivated this object.
        if (c.State != LifecycleState.Built || c.GameObject.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        c.State = LifecycleState.Awake;
        int hooks = c.Hooks;
        for (int h = 0; h < hookLists.Length; h++)
        {
            if ((hooks & (1 << h)) == 0) continue;
            if (iterating) hookLists[h].Adds.Add(c); else InsertSorted(hookLists[h].Items, c);
        }
        c.Awake();
    }

    private void TryEnable(Component c)
    {
        if (c.State is LifecycleState.Built or LifecycleState.Destroyed || c.GameObject.IsDestroyed) return;
        if (!c.Enabled || !c.GameObject.ActiveInHierarchy || c.EnableCalled) return;
        c.EnableCalled = true;
        c.OnEnable();
        if (c.State == LifecycleState.Awake && !c.StartQueued && !c.GameObject.IsDestroyed)
        {
            c.StartQueued = true;
            pendingStart.Add(c);
        }
    }

    private static void TryDisable(Component c)
    {
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        c.OnDisable();
    }

    /// <summary>
    /// Destroys an object and its children. From this call on they read as destroyed (finds,
    /// counts, hooks, drawing and hit lists skip them) and the object leaves its parent's children;
    /// the disable and destroy hooks run at the end of the frame.
    /// </summary>
    internal void Destroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        MarkDestroyed(go);
        go.Transform.Parent?.DetachChild(go.Transform);
        destroyQueue.Add(go);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var child in go.Transform.ChildList) MarkDestroyed(child.GameObject);
    }

    /// <summary>Destroys one component at once: its disable and destroy hooks run inside this call.</summary>
    internal void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        Coroutines.StopAll(c);
        if (c.EnableCalled) { c.EnableCalled = false; c.OnDisable(); }
        if (c.State != LifecycleState.Built) c.OnDestroy();
        c.State = LifecycleState.Destroyed;
        dispatchDirty = true;
        Unregister(c);
        componentPurge.Add(c.GameObject);
    }

    // Made with the type, not on first use: the first frame to drop something (often mid-scene)
    // would otherwise allocate the predicate.
    private static readonly Predicate<GameObject> ObjectGone = static o => o.IsDestroyed;
    private static readonly Predicate<Component> ComponentGone = static c => c.IsDestroyed;
    private static readonly Predicate<Component> LeftDispatch = static c => c.State == LifecycleState.Destroyed || c.GameObject.IsDestroyed;

    private void FlushDestroyed()
    {
        if (destroyQueue.Count == 0 && componentPurge.Count == 0) return;
        // Destroy hooks may destroy more; the queue is read by index so those are handled too.
        for (int q = 0; q < destroyQueue.Count; q++)
        {
            var go = destroyQueue[q];
            go.Transform.Parent?.DetachChild(go.Transform);
            FinishDestroy(go);
        }
        destroyQueue.Clear();
        objects.RemoveAll(ObjectGone);
        foreach (var go in componentPurge) go.ComponentList.RemoveAll(ComponentGone);
        componentPurge.Clear();
        dispatchDirty = true;
    }

    private void FinishDestroy(GameObject go)
    {
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) FinishDestroy(children[i].GameObject);
        Coroutines.StopAllOn(go);
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.State == LifecycleState.Destroyed) continue;
            if (c.EnableCalled) { c.EnableCalled = false; c.OnDisable(); }
            if (c.State != LifecycleState.Built) c.OnDestroy();
            c.State = LifecycleState.Destroyed;
            Unregister(c);
        }
    }

    private void Unregister(Component c)
    {
        switch (c)
        {
            case ScreenElement e: screenElements.Remove(e); break;
            case AudioSource a: Audio.Stop(a); audioSources.Remove(a); break;
            case Camera cam: cameras.Remove(cam); break;
            case MeshRenderer m: meshRenderers.Remove(m); break;
            case Light l: lights.Remove(l); break;
            case ParticleEmitter p: particles.Remove(p); break;
            case Collider col: colliders.Remove(col); break;
        }
    }

    /// <summary>
    /// Makes a copy of a template. The copy's objects are built first (no hook runs meanwhile),
    /// then, outside a scene build and if the copy is active, its creation and enable hooks run
    /// inside this call; a copy made inactive waits for its activation.
    /// </summary>
    internal GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        int firstNew = objects.Count;
        GameObject root;
        buildDepth++;
        try
        {
            root = template.Build();
            if (parent != null) root.Transform.SetParent(parent, false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        finally { buildDepth--; }
        if (!IsBuilding)
        {
            var list = RentList();
            CollectBuilt(firstNew, list);
            RunCreationAndEnable(list);
            ReturnList(list);
        }
        return root;
    }

    internal GameObject? Find(string name)
    {
        foreach (var go in objects)
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.Name == name) return go;
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.Tag == tag) return go;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.Tag == tag) list.Add(go);
        return list.ToArray();
    }

    internal int CountWithTag(string tag)
    {
        int n = 0;
        foreach (var go in objects)
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.Tag == tag) n++;
        return n;
    }

    /// <summary>Every live component of a type on active objects, in creation order.</summary>
    public List<T> FindObjectsOfType<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList) if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    public int CountObjectsOfType<T>() where T : Component
    {
        int n = 0;
        foreach (var go in objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList) if (c is T && !c.IsDestroyed) n++;
        }
        return n;
    }

    // ---------------------------------------------------------------- frame

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds (order: see the class summary).</summary>
    public void Frame(float unscaledDelta, InputState input, IRenderer? renderer = null)
    {
        Time.FrameCount++;
        IsDrawn = renderer != null || DrawnHeadless;
        if (requestedScene != null) LoadSceneNow(requestedScene);

        float dt = float.IsFinite(unscaledDelta) ? Math.Clamp(unscaledDelta, 0f, Time.MaximumDeltaTime) : 0f;
        Time.UnscaledDeltaTime = dt;
        Time.UnscaledTime += dt;
        float scaled = dt * Time.TimeScale;
        Time.Advance(scaled);
        Time.DeltaTime = scaled;

        Input.Snapshot(input);
        mainThread.Drain();
        AdOverlay.Step();
        ScreenKeyboard.Current?.Step();

        RunPendingStarts();
        RunFixedSteps(scaled);
        Time.DeltaTime = scaled;
        RunPendingStarts();

        Dispatch(Hook.Update);
        Coroutines.ResumeDue();
        Dispatch(Hook.Late);

        Gui.BeginFrame();
        Dispatch(Hook.Gui);
        SortScreenElements();
        renderer?.Render(this);

        FlushDestroyed();
        Audio.Update(this);
        // A change held across a scene change ends with the first frame of the new scene.
        if (sceneLoadedThisFrame) Preferences.ReleaseHold();
        // By now the scene holds what its first frame made too (objects held back to be shown later).
        if (sceneLoadedThisFrame) ReserveForScene();
        sceneLoadedThisFrame = false;
        Preferences.Flush();
    }

    /// <summary>
    /// Fixed steps follow scaled time: one per <see cref="Time.FixedDeltaTime"/> of it, so three
    /// times as many at scale 3 and none at 0. A frame that would need more than the cap runs the
    /// cap and drops the rest of its time.
    /// </summary>
    private void RunFixedSteps(float scaled)
    {
        fixedAccumulator += scaled;
        double fdt = Time.FixedDeltaTime;
        double due = fdt * (1 - 1e-5);   // a step's worth that float rounding left a hair short still counts
        FixedStepsThisFrame = 0;
        if (fixedAccumulator < due) return;
        Time.DeltaTime = Time.FixedDeltaTime;
        int steps = 0;
        while (fixedAccumulator >= due)
        {
            if (steps >= Time.MaximumFixedStepsPerFrame) { fixedAccumulator = 0; break; }
            fixedAccumulator -= fdt;
            steps++;
            Dispatch(Hook.Fixed);
        }
        if (fixedAccumulator < 0) fixedAccumulator = 0;
        FixedStepsThisFrame = steps;
    }

    /// <summary>How many fixed steps ran in the current (or last) frame.</summary>
    public int FixedStepsThisFrame { get; private set; }

    /// <summary>
    /// Runs the before-first-frame hooks that are due, in hook order. Hooks made due by these
    /// (an object activated from a before-first-frame hook) run in a further round, same frame.
    /// </summary>
    private void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            (pendingStart, startRound) = (startRound, pendingStart);
            SortBatch(startRound);
            int i = 0;
            try
            {
                for (; i < startRound.Count; i++)
                {
                    var c = startRound[i];
                    c.StartQueued = false;
                    if (c.State != LifecycleState.Awake || !c.IsActiveAndEnabled || c.GameObject.IsDestroyed) continue;
                    c.State = LifecycleState.Started;
                    c.Start();
                }
            }
            finally
            {
                // A hook that throws does not rob the rest of the round of their first-frame step.
                for (int j = i + 1; j < startRound.Count; j++) pendingStart.Add(startRound[j]);
                startRound.Clear();
            }
        }
    }

    private enum Hook { Fixed, Update, Late, Gui }

    /// <summary>The awake components that override one frame hook, sorted by hook order; those awakened while a hook runs wait in <see cref="Adds"/>.</summary>
    private sealed class HookList
    {
        public readonly List<Component> Items = new();
        public readonly List<Component> Adds = new();
    }

    /// <summary>
    /// Which frame hooks a component type overrides (bit per <see cref="Hook"/>), and whether it
    /// overrides the scene-loaded notification (<see cref="SceneLoaded"/>), found once per type.
    /// A component that keeps the empty base hook is left out of that hook's list, which changes
    /// nothing but the time spent: calling the base hook does nothing.
    /// </summary>
    private static class FrameHooks
    {
        public const int SceneLoaded = 1 << 4;
        private const System.Reflection.BindingFlags Own = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, int> masks = new();
        private static readonly string[] names = [nameof(Component.FixedUpdate), nameof(Component.Update), nameof(Component.LateUpdate), nameof(Component.OnGui)];

        public static int Of(Type type) => masks.GetOrAdd(type, static t =>
        {
            int mask = 0;
            for (int h = 0; h < names.Length; h++)
                if (Overrides(t.GetMethod(names[h], Own, Type.EmptyTypes))) mask |= 1 << h;
            if (Overrides(t.GetMethod(nameof(Component.OnSceneLoaded), Own, [typeof(string)]))) mask |= SceneLoaded;
            return mask;
        });

        private static bool Overrides(System.Reflection.MethodInfo? m) => m != null && m.DeclaringType != typeof(Component);
    }

    private void Dispatch(Hook hook)
    {
        MergeDispatch();
        var list = hookLists[(int)hook].Items;
        iterating = true;
        try
        {
            int n = list.Count;
            for (int i = 0; i < n; i++)
            {
                var c = list[i];
                if (c.State != LifecycleState.Started || !c.Enabled || !c.GameObject.ActiveInHierarchy || c.GameObject.IsDestroyed) continue;
                switch (hook)
                {
                    case Hook.Fixed: c.FixedUpdate(); break;
                    case Hook.Update: c.Update(); break;
                    case Hook.Late: c.LateUpdate(); break;
                    case Hook.Gui: c.OnGui(); break;
                }
            }
        }
        finally { iterating = false; }
        MergeDispatch();
    }

    private void MergeDispatch()
    {
        bool dirty = dispatchDirty;
        dispatchDirty = false;
        foreach (var hooks in hookLists)
        {
            if (dirty) hooks.Items.RemoveAll(LeftDispatch);
            if (hooks.Adds.Count == 0) continue;
            foreach (var c in hooks.Adds) if (c.State != LifecycleState.Destroyed) InsertSorted(hooks.Items, c);
            hooks.Adds.Clear();
        }
    }

    private static int Compare(Component a, Component b)
    {
        int o = a.CachedOrder.CompareTo(b.CachedOrder);
        return o != 0 ? o : a.Sequence.CompareTo(b.Sequence);
    }

    private static void InsertSorted(List<Component> list, Component c)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (Compare(list[mid], c) <= 0) lo = mid + 1; else hi = mid;
        }
        list.Insert(lo, c);
    }

    private static readonly Comparison<Component> HookOrder = Compare;

    /// <summary>Sorts by hook order, then creation order; creation numbers are unique, so the order is total and repeatable.</summary>
    private static void SortBatch(List<Component> list)
    {
        if (list.Count > 1) list.Sort(HookOrder);
    }

    private void SortScreenElements()
    {
        if (!screenOrderDirty) return;
        screenOrderDirty = false;
        for (int i = 1; i < screenElements.Count; i++)
        {
            var e = screenElements[i];
            int j = i - 1;
            while (j >= 0 && (screenElements[j].Depth > e.Depth || (screenElements[j].Depth == e.Depth && screenElements[j].Sequence > e.Sequence)))
            {
                screenElements[j + 1] = screenElements[j];
                j--;
            }
            screenElements[j + 1] = e;
        }
    }

    /// <summary>Ends the world: objects are destroyed and the store reaches disk.</summary>
    public void Shutdown()
    {
        foreach (var go in objects)
            if (!go.IsDestroyed && go.Transform.Parent == null) { MarkDestroyed(go); destroyQueue.Add(go); }
        FlushDestroyed();
        if (Ads.Client is LocalAdClient local) local.Cancel();
        Coroutines.Clear();
        Preferences.Flush();
        if (current == this) current = null;
    }
}
