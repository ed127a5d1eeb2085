namespace Tramo.Engine;

/// <summary>Work posted from any thread, run on the frame loop one item at a time in arrival order.</summary>
internal sealed class MainThreadQueue
{
    private readonly Queue<Action> queue = new();
    private readonly object gate = new();

    public void Post(Action action)
    {
        lock (gate) queue.Enqueue(action);
    }

    public void Drain()
    {
        while (true)
        {
            Action next;
            lock (gate)
            {
                if (queue.Count == 0) return;
                next = queue.Dequeue();
            }
            next();
        }
    }
}
