using System.Collections;

namespace Tramo.Engine;

/// <summary>
/// Where a component stands in its life, and which hooks run in each state (the frame order and
/// the scene-load order are documented on <see cref="World"/>):
/// <list type="bullet">
/// <item><see cref="Built"/>: it exists on its object with its field values, and other components
///   may already call it; no hook has run. A scene being built, a copy being made, or an object
///   not yet active in the hierarchy. Leaves this state at the object's first activation.</item>
/// <item><see cref="Awake"/>: the creation hook (<c>Awake</c>) has run, once. Enable and disable
///   hooks follow the object's activation and the <see cref="Component.Enabled"/> flag (enable runs
///   right after creation if both allow it), and so does the scene-loaded notification (a scene's
///   own components get it in this state, before their <c>Start</c>). The before-first-frame hook
///   (<c>Start</c>) is pending: it runs before the component's first fixed-step or every-frame
///   hook, once it is enabled on an active object.</item>
/// <item><see cref="Started"/>: <c>Start</c> has run. While enabled on an object active in the
///   hierarchy, the component gets <c>FixedUpdate</c>, <c>Update</c>, <c>LateUpdate</c>,
///   <c>OnGui</c> and later scene-loaded notifications; otherwise none of them, though its fields
///   stay readable and writable (labels on hidden panels can still be filled).</item>
/// <item><see cref="Destroyed"/>: the disable hook (if it was enabled) and the destroy hook (if it
///   was ever awake) have run; nothing runs any more and references read as absent
///   (<see cref="Liveness.IsAlive(Component?)"/>).</item>
/// </list>
/// </summary>
public enum LifecycleState { Built, Awake, Started, Destroyed }

/// <summary>
/// The base of every component. A component overrides only the hooks it needs.
/// Within one hook kind, components run by <see cref="ExecutionOrder"/> (lower first),
/// then in creation order.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal long Sequence;
    internal int CachedOrder;
    // Which hooks the component's type overrides, read once when it is added.
    internal int Hooks;
    internal bool StartQueued;
    internal bool EnableCalled;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public LifecycleState State { get; internal set; } = LifecycleState.Built;

    /// <summary>
    /// Lower runs first in every hook batch (creation, enable, before-first-frame, frame hooks).
    /// The scene layouts run early (-100), the rest at 0. Read once, when the component is added.
    /// </summary>
    public virtual int ExecutionOrder => 0;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            (GameObject?.World ?? World.Current)?.OnComponentEnabledChanged(this);
        }
    }

    public bool IsDestroyed => State == LifecycleState.Destroyed;

    /// <summary>Enabled, alive, and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && State != LifecycleState.Destroyed && GameObject.ActiveInHierarchy;

    public string Tag => GameObject.Tag;
    public string Name => GameObject.Name;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGui() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called after a scene has loaded (after its creation and enable hooks).</summary>
    protected internal virtual void OnSceneLoaded(string sceneName) { }

    /// <summary>
    /// Receives a message naming a method. Return true when this component knows the name.
    /// A component lists the names it answers here: no reflection is involved.
    /// </summary>
    protected internal virtual bool OnMessage(string method) => false;

    /// <summary>
    /// Receives a message with an argument (null when sent without one). By default a message
    /// without an argument goes to <see cref="OnMessage(string)"/>; override this one for the
    /// names that take an argument.
    /// </summary>
    protected internal virtual bool OnMessage(string method, object? argument) => argument == null && OnMessage(method);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Starts a waiting routine owned by this component; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    /// <summary>
    /// Calls <paramref name="action"/> once, after <paramref name="seconds"/> of scaled time: the
    /// same as a routine that waits that long and then calls it (same frame, same place in the
    /// frame, ended the same way), without allocating. Keep the action in a field to allocate nothing.
    /// </summary>
    public void RunAfter(float seconds, Action action) => GameObject.World.Coroutines.StartDelayed(this, seconds, action);

    public void StopAllCoroutines() => GameObject.World.Coroutines.StopAll(this);
}

/// <summary>Liveness tests: a reference to a destroyed object or component reads as absent.</summary>
public static class Liveness
{
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this GameObject? o) => o is not null && !o.IsDestroyed;
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? c) => c is not null && !c.IsDestroyed && !c.GameObject.IsDestroyed;
}
