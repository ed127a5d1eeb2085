using System.Collections;

namespace Tramo.Engine;

/// <summary>Yield this from a routine to wait a number of seconds of scaled time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>A running waiting routine. Yield it from another routine to wait for it to end.</summary>
public sealed class Coroutine
{
    internal Component Owner = null!;
    internal readonly Stack<IEnumerator> Stack = new();
    internal int ResumeFrame;
    internal double ResumeTime;
    internal Coroutine? WaitingFor;

    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}

/// <summary>
/// Runs the routines. A routine runs synchronously up to its first wait when started;
/// afterwards it resumes once per frame, after the every-frame hooks, when its wait is over:
/// <c>yield return null</c> waits one frame; a <see cref="WaitSeconds"/> of t started at scaled
/// time s ends in the first later frame whose scaled time is at least s + t (so at time scale 0
/// it never ends, and at scale 3 it takes a third of the real time). Yielding a
/// <see cref="Coroutine"/> waits for it to end; yielding an iterator runs it as a nested step.
/// A routine ends when its owner's object is deactivated or destroyed (not when the owner is only
/// disabled), or when stopped through its handle. Starting one on a component whose object is not
/// active does nothing (a warning is logged) and returns a handle that is already done.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> running = new();

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var co in running) if (!co.IsDone) n++;
            return n;
        }
    }

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsDestroyed || owner.GameObject.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner.GetType().Name} on '{owner.GameObject.Name}' was not started: its object is not active.");
            return new Coroutine { Owner = owner, IsDone = true };
        }
        var co = new Coroutine { Owner = owner };
        co.Stack.Push(routine);
        running.Add(co);
        Step(co);
        return co;
    }

    public void StopAll(Component owner)
    {
        foreach (var co in running)
            if (co.Owner == owner) co.IsDone = true;
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var co in running)
            if (co.Owner.GameObject == go) co.IsDone = true;
    }

    public void RemoveOrphans() => running.RemoveAll(static c => c.IsDone || c.Owner.GameObject.IsDestroyed || c.Owner.IsDestroyed);

    public void Clear()
    {
        foreach (var co in running) co.IsDone = true;
        running.Clear();
    }

    /// <summary>Resumes every routine whose wait is over; finished ones are removed afterwards.</summary>
    public void ResumeDue()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            if (co.IsDone) continue;
            if (!co.Owner.GameObject.ActiveInHierarchy || co.Owner.GameObject.IsDestroyed || co.Owner.IsDestroyed)
            {
                co.IsDone = true;
                continue;
            }
            if (co.WaitingFor != null)
            {
                if (!co.WaitingFor.IsDone) continue;
                co.WaitingFor = null;
            }
            else if (Time.FrameCount < co.ResumeFrame || Time.GameTimeExact < co.ResumeTime) continue;
            Step(co);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    private static void Step(Coroutine co)
    {
        try { StepInner(co); }
        catch
        {
            co.IsDone = true;   // a routine that throws ends; the error goes on to the caller
            throw;
        }
    }

    private static void StepInner(Coroutine co)
    {
        while (!co.IsDone && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            if (!top.MoveNext())
            {
                co.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.ResumeFrame = Time.FrameCount + 1;
                    co.ResumeTime = float.NegativeInfinity;
                    return;
                case WaitSeconds w:
                    co.ResumeFrame = Time.FrameCount + 1;
                    co.ResumeTime = Time.GameTimeExact + w.Seconds - 1e-6;
                    return;
                case IEnumerator nested:
                    co.Stack.Push(nested);
                    continue;
                case Coroutine other:
                    co.WaitingFor = other;
                    return;
                default:
                    co.ResumeFrame = Time.FrameCount + 1;
                    co.ResumeTime = float.NegativeInfinity;
                    return;
            }
        }
        if (co.Stack.Count == 0) co.IsDone = true;
    }
}
