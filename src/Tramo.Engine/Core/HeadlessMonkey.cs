using System.Numerics;

namespace Tramo.Engine;

/// <summary>
/// A careless player for a headless world: random taps, drags, long holds, cancelled touches,
/// two fingers at once, odd typing and keys, anywhere on the screen, with a seed of its own so a
/// run can be replayed. Each <see cref="Step"/> plays one gesture and the frames it takes.
/// </summary>
public sealed class HeadlessMonkey
{
    private readonly HeadlessHost host;
    private readonly Random rng;
    private static readonly string[] Typings = ["a", "Ñ", "\b", "\n", "\b\b\b", "🙂", "\t", "0123456789", new string('x', 40), "\u0001"];
    private static readonly Key[] Keys = [Key.Backspace, Key.Enter, Key.Escape];

    public HeadlessMonkey(HeadlessHost host, int seed)
    {
        this.host = host;
        rng = new Random(seed);
    }

    /// <summary>Gestures played so far.</summary>
    public long Gestures { get; private set; }

    private Vector2 Anywhere() => new((float)rng.NextDouble() * Screen.Width, (float)rng.NextDouble() * Screen.Height);

    public void Step()
    {
        Gestures++;
        switch (rng.Next(9))
        {
            case 0:
            case 1:
            case 2:
                host.Tap(Anywhere());
                break;
            case 3:
                // A drag across the screen in a few moves.
                host.Press(Anywhere());
                host.RunFrames(1);
                for (int i = 0, n = rng.Next(1, 6); i < n; i++) { host.Move(Anywhere()); host.RunFrames(1); }
                host.Release();
                host.RunFrames(1);
                break;
            case 4:
                // A long hold, then a release somewhere else.
                host.Press(Anywhere());
                host.RunFrames(rng.Next(2, 40));
                host.Release(0, Anywhere());
                host.RunFrames(1);
                break;
            case 5:
                // The system takes the touch away.
                host.Press(Anywhere());
                host.RunFrames(rng.Next(1, 4));
                host.Cancel();
                host.RunFrames(1);
                break;
            case 6:
                // Two fingers, released in the same frame.
                host.Press(Anywhere(), 0);
                host.Press(Anywhere(), 1);
                host.RunFrames(rng.Next(1, 3));
                host.Release(0);
                host.Release(1);
                host.RunFrames(1);
                break;
            case 7:
                if (rng.Next(2) == 0) host.Type(Typings[rng.Next(Typings.Length)]);
                else { var k = Keys[rng.Next(Keys.Length)]; host.KeyDown(k); host.RunFrames(1); host.KeyUp(k); }
                host.RunFrames(1);
                break;
            default:
                host.RunFrames(rng.Next(1, 30));
                break;
        }
    }
}
