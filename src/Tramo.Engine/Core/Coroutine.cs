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
    // A delayed call (see Component.RunAfter) instead of a routine: no handle is given out, so its entry is reused.
    internal Action? Then;
    internal bool Reusable;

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
/// A delayed call is a routine of one wait and one step: it resumes, ends and is stopped exactly as
/// a routine would, in start order with the others, but its entry is reused, so it allocates nothing.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> running = new(64);
    private readonly Stack<Coroutine> spare = new(SpareEntries);
    // Entries ready for delayed calls: enough for the ones a race has waiting at once.
    private const int SpareEntries = 32;

    public CoroutineScheduler()
    {
        for (int i = 0; i < SpareEntries; i++) spare.Push(new Coroutine { Reusable = true });
    }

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

    /// <summary>Calls <paramref name="then"/> once <paramref name="seconds"/> of scaled time have passed, where a routine waiting that long would resume.</summary>
    public void StartDelayed(Component owner, float seconds, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        if (owner.IsDestroyed || owner.GameObject.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"A delayed call of {owner.GetType().Name} on '{owner.GameObject.Name}' was not started: its object is not active.");
            return;
        }
        var co = spare.Count > 0 ? spare.Pop() : new Coroutine();
        co.Owner = owner;
        co.Then = then;
        co.Reusable = true;
        co.IsDone = false;
        co.ResumeFrame = Time.FrameCount + 1;
        co.ResumeTime = Time.GameTimeExact + seconds - 1e-6;
        running.Add(co);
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

    public void RemoveOrphans() => RemoveDone(orphans: true);

    public void Clear()
    {
        foreach (var co in running) co.IsDone = true;
        RemoveDone();
    }

    /// <summary>
    /// Drops the routines that ended (and with <paramref name="orphans"/> those whose owner is gone),
    /// keeping the others in start order; delayed calls' entries go back for reuse.
    /// </summary>
    private void RemoveDone(bool orphans = false)
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            bool gone = co.IsDone || orphans && (co.Owner.GameObject.IsDestroyed || co.Owner.IsDestroyed);
            if (!gone) { running[kept++] = co; continue; }
            if (!co.Reusable) continue;
            co.Then = null;
            co.Owner = null!;
            spare.Push(co);
        }
        running.RemoveRange(kept, running.Count - kept);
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
            if (co.Then is { } then)
            {
                // Ended before the call, as a routine's last step ends it even when it throws.
                co.IsDone = true;
                then();
                continue;
            }
            Step(co);
        }
        RemoveDone();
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
