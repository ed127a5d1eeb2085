using System.Numerics;

namespace Tramo.Engine;

/// <summary>
/// The engine's world: every live object, the scenes, the frame loop and the services.
/// One world is current at a time (the window's, or a test's headless one).
///
/// Frame order (<see cref="Frame"/>):
/// 1. a scene load requested during the last frame (the first request wins);
/// 2. input snapshot; 3. events handed over from other threads (adverts), in arrival order;
/// 4. time advance; 5. fixed steps for the elapsed scaled time (none at scale 0);
/// 6. pending before-first-frame hooks, then every-frame hooks; 7. waiting routines;
/// 8. after-updates hooks; 9. drawing (3D, screen elements by depth, immediate GUI, overlays);
/// 10. deferred destructions; 11. preference store flush.
///
/// Scene load: the old scene's objects are destroyed (persistent ones stay), the new name becomes
/// current, the builder makes every object, then all creation hooks run, then all enable hooks,
/// then the scene-loaded notification; the before-first-frame hooks run in that same frame before
/// the first every-frame hook. Hook batches run by execution order, then creation order.
/// </summary>
public sealed class World
{
    private static volatile World? current;

    private readonly List<GameObject> objects = new();
    private readonly List<Component> dispatch = new();      // awake components, sorted
    private readonly List<Component> dispatchAdd = new();
    private bool dispatchDirty;
    private readonly List<Component> pendingStart = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly Dictionary<string, Action> scenes = new(StringComparer.Ordinal);
    private readonly List<Component> batch = new();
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
    private float fixedAccumulator;
    private bool iterating;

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

    /// <summary>Hands work from another thread to the frame loop; it runs at the next frame, in order.</summary>
    public void Post(Action action) => mainThread.Post(action);

    // ---------------------------------------------------------------- scenes

    /// <summary>Registers a scene by its exact name; the builder makes its objects.</summary>
    public void RegisterScene(string name, Action builder) => scenes[name] = builder;

    public bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>Asks for a scene; it loads at the start of the next frame. The first request of a frame wins.</summary>
    public void LoadScene(string? name)
    {
        if (string.IsNullOrEmpty(name) || !scenes.ContainsKey(name))
        {
            Log.Warning($"Scene '{name}' is not registered; the request is ignored.");
            return;
        }
        requestedScene ??= name;
    }

    /// <summary>Loads a scene at once (the host's first scene, or tests).</summary>
    public void LoadSceneNow(string name)
    {
        if (!scenes.TryGetValue(name, out var builder))
        {
            Log.Warning($"Scene '{name}' is not registered; the request is ignored.");
            return;
        }
        requestedScene = null;
        // The old scene goes: persistent roots and their children stay.
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            var go = objects[i];
            if (!IsPersistent(go)) DestroyNow(go);
        }
        FlushDestroyed();
        Coroutines.RemoveOrphans();
        CurrentSceneName = name;
        int firstNew = objects.Count;
        buildDepth++;
        try { builder(); }
        finally { buildDepth--; }
        batch.Clear();
        for (int i = firstNew; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList) if (c.State == LifecycleState.Built) batch.Add(c);
        }
        RunCreationAndEnable(batch);
        // The scene-loaded notification reaches every live, enabled, awake component.
        batch.Clear();
        foreach (var c in dispatch) batch.Add(c);
        foreach (var c in dispatchAdd) batch.Add(c);
        SortBatch(batch);
        foreach (var c in batch)
            if (c.State != LifecycleState.Destroyed && !c.GameObject.IsDestroyed && c.IsActiveAndEnabled) c.OnSceneLoaded(name);
        batch.Clear();
    }

    private static bool IsPersistent(GameObject go)
    {
        var t = go.Transform;
        while (t.Parent != null) t = t.Parent;
        return t.GameObject.Persistent;
    }

    // ---------------------------------------------------------------- objects

    internal void Register(GameObject go) => objects.Add(go);

    internal void OnComponentAdded(Component c)
    {
        c.Sequence = sequence++;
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
            batch.Clear();
            batch.Add(c);
            RunCreationAndEnableCopy();
        }
    }

    internal void MarkScreenOrderDirty() => screenOrderDirty = true;

    internal void OnActivationChanged(GameObject go, bool nowActive)
    {
        if (IsBuilding || go.IsDestroyed) return;
        var list = new List<Component>();
        Collect(go, list);
        if (nowActive)
        {
            var toAwake = new List<Component>();
            foreach (var c in list) if (c.State == LifecycleState.Built) toAwake.Add(c);
            SortBatch(toAwake);
            foreach (var c in toAwake) Awaken(c);
            SortBatch(list);
            foreach (var c in list) TryEnable(c);
        }
        else
        {
            SortBatch(list);
            foreach (var c in list) TryDisable(c);
            StopRoutines(go);
        }
    }

    private void StopRoutines(GameObject go)
    {
        Coroutines.StopAllOn(go);
        foreach (var child in go.Transform.Children) StopRoutines(child.GameObject);
    }

    private static void Collect(GameObject go, List<Component> into)
    {
        foreach (var c in go.ComponentList) if (c.State != LifecycleState.Destroyed) into.Add(c);
        foreach (var child in go.Transform.Children)
            if (child.GameObject.ActiveSelf) Collect(child.GameObject, into);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (IsBuilding || c.State == LifecycleState.Built || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) TryEnable(c); else TryDisable(c);
    }

    private void RunCreationAndEnableCopy()
    {
        var copy = new List<Component>(batch);
        batch.Clear();
        RunCreationAndEnable(copy);
    }

    private void RunCreationAndEnable(List<Component> list)
    {
        SortBatch(list);
        foreach (var c in list) if (c.State == LifecycleState.Built) Awaken(c);
        foreach (var c in list) TryEnable(c);
    }

    private void Awaken(Component c)
    {
        if (c.State != LifecycleState.Built || c.GameObject.IsDestroyed) return;
        c.State = LifecycleState.Awake;
        if (iterating) { dispatchAdd.Add(c); } else InsertSorted(dispatch, c);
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

    internal void Destroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        MarkDestroyed(go);
        destroyQueue.Add(go);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    internal void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnableCalled) { c.EnableCalled = false; c.OnDisable(); }
        if (c.State != LifecycleState.Built) c.OnDestroy();
        c.State = LifecycleState.Destroyed;
        Coroutines.StopAll(c);
        dispatchDirty = true;
        Unregister(c);
    }

    private void DestroyNow(GameObject go)
    {
        MarkDestroyed(go);
        destroyQueue.Add(go);
    }

    private void FlushDestroyed()
    {
        if (destroyQueue.Count == 0) return;
        for (int q = 0; q < destroyQueue.Count; q++)
        {
            var go = destroyQueue[q];
            if (go.Transform.Parent != null && !go.Transform.Parent.GameObject.IsDestroyed)
                go.Transform.Parent.DetachChild(go.Transform);
            FinishDestroy(go);
        }
        destroyQueue.Clear();
        objects.RemoveAll(static o => o.IsDestroyed);
        dispatchDirty = true;
    }

    private void FinishDestroy(GameObject go)
    {
        foreach (var child in go.Transform.Children) FinishDestroy(child.GameObject);
        Coroutines.StopAllOn(go);
        foreach (var c in go.ComponentList)
        {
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
            var list = new List<Component>();
            for (int i = firstNew; i < objects.Count; i++)
            {
                var go = objects[i];
                if (!go.ActiveInHierarchy) continue;
                foreach (var c in go.ComponentList) if (c.State == LifecycleState.Built) list.Add(c);
            }
            RunCreationAndEnable(list);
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

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Frame(float unscaledDelta, InputState input, IRenderer? renderer = null)
    {
        Time.FrameCount++;
        if (requestedScene != null) LoadSceneNow(requestedScene);

        Input.Snapshot(input);
        mainThread.Drain();
        AdOverlay.Step();
        if (ScreenKeyboard.Current is { } keyboard)
        {
            keyboard.Step();
            Input.Swallow();
        }

        float dt = Math.Clamp(unscaledDelta, 0f, Time.MaximumDeltaTime);
        Time.UnscaledDeltaTime = dt;
        Time.UnscaledTime += dt;
        float scaled = dt * Time.TimeScale;
        Time.GameTime += scaled;

        // Fixed steps follow scaled time.
        fixedAccumulator += scaled;
        int steps = 0;
        float fdt = Time.FixedDeltaTime;
        if (fixedAccumulator >= fdt)
        {
            Time.DeltaTime = fdt;
            while (fixedAccumulator >= fdt)
            {
                if (steps == Time.MaximumFixedStepsPerFrame) { fixedAccumulator = 0f; break; }
                fixedAccumulator -= fdt;
                steps++;
                Dispatch(Hook.Fixed);
            }
        }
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
        Preferences.Flush();
    }

    private void RunPendingStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            c.StartQueued = false;
            if (c.State != LifecycleState.Awake || !c.IsActiveAndEnabled) continue;
            c.State = LifecycleState.Started;
            c.Start();
        }
        pendingStart.Clear();
    }

    private enum Hook { Fixed, Update, Late, Gui }

    private void Dispatch(Hook hook)
    {
        MergeDispatch();
        iterating = true;
        try
        {
            int n = dispatch.Count;
            for (int i = 0; i < n; i++)
            {
                var c = dispatch[i];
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
        if (dispatchDirty)
        {
            dispatch.RemoveAll(static c => c.State == LifecycleState.Destroyed || c.GameObject.IsDestroyed);
            dispatchDirty = false;
        }
        if (dispatchAdd.Count > 0)
        {
            foreach (var c in dispatchAdd) if (c.State != LifecycleState.Destroyed) InsertSorted(dispatch, c);
            dispatchAdd.Clear();
        }
    }

    private static int Compare(Component a, Component b)
    {
        int o = a.ExecutionOrder.CompareTo(b.ExecutionOrder);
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

    private static void SortBatch(List<Component> list)
    {
        // Insertion sort: stable, no allocation, and the lists are nearly sorted already.
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && Compare(list[j], c) > 0) { list[j + 1] = list[j]; j--; }
            list[j + 1] = c;
        }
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
        foreach (var go in objects) if (!go.IsDestroyed) DestroyNow(go);
        FlushDestroyed();
        Coroutines.Clear();
        Preferences.Flush();
        if (current == this) current = null;
    }
}
