using System.Collections;
using Tramo.Engine;

[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

namespace Tramo.Engine.Tests;

/// <summary>
/// A component that writes each hook it gets into a shared log as "id.X" (C creation, E enable,
/// L scene loaded, S before-first-frame, F fixed step, U frame, R after updates, D disable,
/// X destroy) and can run an action inside any hook.
/// </summary>
internal sealed class Probe : Component
{
    public List<string> Log = null!;
    public string Id = "";
    public int Order;
    public bool LogFrames = true;
    public Action<Probe>? OnC, OnS, OnU;
    public int Updates, Fixed;

    public override int ExecutionOrder => Order;

    private void Write(string hook) => Log.Add(Id + "." + hook);

    protected internal override void Awake() { Write("C"); OnC?.Invoke(this); }
    protected internal override void OnEnable() => Write("E");
    protected internal override void OnSceneLoaded(string sceneName) => Write("L");
    protected internal override void Start() { Write("S"); OnS?.Invoke(this); }
    protected internal override void FixedUpdate() => Fixed++;
    protected internal override void Update()
    {
        Updates++;
        if (LogFrames) Write("U");
        OnU?.Invoke(this);
    }
    protected internal override void LateUpdate() { if (LogFrames) Write("R"); }
    protected internal override void OnDisable() => Write("D");
    protected internal override void OnDestroy() => Write("X");

    public Coroutine Run(IEnumerator routine) => StartCoroutine(routine);
}

/// <summary>Collects the engine's log lines for a test.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<string> Lines = new();

    public LogCapture()
    {
        Tramo.Engine.Log.ToConsole = false;
        Tramo.Engine.Log.Listener = Lines.Add;
    }

    public void Dispose()
    {
        Tramo.Engine.Log.Listener = null;
        Tramo.Engine.Log.ToConsole = true;
    }
}
