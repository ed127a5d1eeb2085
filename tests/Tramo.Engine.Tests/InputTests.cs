/*
 * Tests how input reaches game code: a mouse turned into touches, touches and keys injected
 * through a headless host, and an on-screen keyboard that takes some of them for itself. The
 * tracker tests call the tracker directly, once per simulated frame with an empty list, and keep
 * one tracker for the whole sequence because each phase depends on the frame before. The host
 * tests inject input, run frames and compare what a logging component saw in its Update.
 */
using System.Numerics;
using Tramo.Engine;
using Xunit;

namespace Tramo.Engine.Tests;

public class InputTests
{
    [Fact]
    public void The_mouse_becomes_finger_zero_over_a_press_drag_and_release()
    {
        var tracker = new MouseTouchTracker();
        // One entry per frame, and each phase follows from comparing it with the entry before.
        // Held at x 10 and then at x 30 gives Moved, the same position again gives Stationary, and
        // the release reports Ended at the release position, 31. Movement with the button up gives
        // no touch.
        var frames = new (bool held, Vector2 pos)[]
        {
            (false, new(10, 10)), (true, new(10, 10)), (true, new(10, 10)), (true, new(30, 12)), (true, new(30, 12)), (false, new(31, 12)), (false, new(40, 40)),
        };
        var seen = new List<string>();
        foreach (var (held, pos) in frames)
        {
            var list = new List<Touch>();
            tracker.Track(held, pos, list);
            seen.Add(list.Count == 0 ? "-" : $"{list[0].FingerId}:{list[0].Phase}@{list[0].Position.X}");
        }
        Assert.Equal(new[] { "-", "0:Began@10", "0:Stationary@10", "0:Moved@30", "0:Stationary@30", "0:Ended@31", "-" }, seen);
    }

    [Fact]
    public void A_click_quicker_than_a_frame_still_makes_a_touch()
    {
        var tracker = new MouseTouchTracker();
        var seen = new List<string>();
        // In the first frame the press and the release arrive together and held is already false.
        // The touch begins there and its end is put off to the second frame, although that frame
        // reports nothing. The last two frames are an ordinary click, whose end is not delayed.
        foreach (var (held, pressed, released) in new[] { (false, true, true), (false, false, false), (false, false, false), (true, true, false), (false, false, true) })
        {
            var list = new List<Touch>();
            tracker.Track(held, pressed, released, new Vector2(3, 4), list);
            seen.Add(list.Count == 0 ? "-" : list[0].Phase.ToString());
        }
        Assert.Equal(new[] { "Began", "Ended", "-", "Began", "Ended" }, seen);
    }

    [Fact]
    public void Losing_the_window_while_pressed_cancels_the_touch()
    {
        var tracker = new MouseTouchTracker();
        var list = new List<Touch>();
        tracker.Track(true, new(5, 5), list);
        list.Clear();
        // The button still counts as held and the pointer has moved from 5 to 6, so without the
        // cancel flag this frame would give Moved.
        tracker.Track(true, new(6, 5), list, cancel: true);
        Assert.Equal(TouchPhase.Canceled, Assert.Single(list).Phase);
        list.Clear();
        tracker.Track(false, new(6, 5), list);
        Assert.Empty(list);   // a cancelled touch does not end later
    }

    /// <summary>
    /// Adds one entry per Update, "-" when there is nothing to report, so the position of an entry
    /// in Frames is the number of the frame since the last Clear.
    /// </summary>
    private sealed class TouchLog : Component
    {
        public readonly List<string> Frames = new();
        protected internal override void Update()
        {
            var parts = new List<string>();
            for (int i = 0; i < Input.TouchCount; i++)
            {
                var t = Input.GetTouch(i);
                parts.Add($"{t.FingerId}:{t.Phase}");
            }
            if (Input.GetKeyUp(Key.Left)) parts.Add("left-up");
            if (Input.GetKey(Key.Left)) parts.Add("left-held");
            Frames.Add(parts.Count == 0 ? "-" : string.Join(",", parts));
        }
    }

    [Fact]
    public void Injected_touches_list_every_phase_and_an_ended_touch_in_the_frame_it_ends()
    {
        using var host = new HeadlessHost();
        TouchLog log = null!;
        host.RegisterScene("A", () => log = new GameObject("log").AddComponent<TouchLog>());
        host.LoadScene("A");
        // The host's LoadScene has already run one frame, and its entry would shift the expected
        // list.
        log.Frames.Clear();
        host.Press(new(100, 100), finger: 3);
        // Finger 1 is pressed after finger 3 but is listed first in the expected entries: touches
        // are ordered by finger, not by time of press.
        host.Press(new(200, 100), finger: 1);
        host.RunFrames(2);
        host.Move(new(110, 100), finger: 3);
        host.Cancel(finger: 1);
        host.RunFrames(1);
        host.Release(3);
        host.KeyDown(Key.Left);
        // The released touch is still counted in the first of these frames, as Ended, and is gone
        // in the second. The key stays held through both, until its KeyUp.
        host.RunFrames(2);
        host.KeyUp(Key.Left);
        host.RunFrames(2);
        Assert.Equal(new[]
        {
            "1:Began,3:Began", "1:Stationary,3:Stationary", "1:Canceled,3:Moved", "3:Ended,left-held", "left-held", "left-up", "-",
        }, log.Frames);
    }

    [Fact]
    public void The_on_screen_keyboard_takes_typing_and_its_own_taps_and_leaves_the_rest_of_the_screen_to_the_game()
    {
        using var host = new HeadlessHost();
        TouchLog log = null!;
        host.RegisterScene("A", () => log = new GameObject("log").AddComponent<TouchLog>());
        host.LoadScene("A");
        var kb = ScreenKeyboard.Open("", alert: true);
        Assert.True(kb.Active);
        Assert.True(kb.Alert);

        // The backspace removes the second "a", so "Ana" becomes "An" and the "i" makes it "Ani".
        host.Type("Ana\bi");
        host.RunFrames(1);
        Assert.Equal("Ani", kb.Text);

        var keyA = ScreenKeyboard.Keys.First(k => k.label == "A").rect;
        log.Frames.Clear();
        // A tap takes two frames, one for the press and one for the release, hence two log entries
        // for each tap below.
        host.Tap(new Vector2(keyA.CenterX, keyA.CenterY));
        Assert.Equal("AniA", kb.Text);
        Assert.Equal(new[] { "-", "-" }, log.Frames);   // the game never saw the key's touch

        host.Tap(new Vector2(640, 700));                // above the keyboard: the game's
        Assert.Equal(new[] { "-", "-", "0:Began", "0:Ended" }, log.Frames);

        var ok = ScreenKeyboard.Keys.First(k => k.label == ScreenKeyboard.OkLabel).rect;
        host.Tap(new Vector2(ok.CenterX, ok.CenterY));
        Assert.True(kb.Done);
        Assert.Null(ScreenKeyboard.Current);
        Assert.Equal("AniA", kb.Text);

        var second = ScreenKeyboard.Open("x");
        // The key-up alone, with no key-down before it, finishes the keyboard within one frame.
        host.KeyUp(Key.Enter);
        host.RunFrames(1);
        Assert.True(second.Done);
    }

    [Fact]
    public void Reopening_the_keyboard_replaces_the_old_one()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("A", () => { });
        host.LoadScene("A");
        var first = ScreenKeyboard.Open("");
        // There is one current keyboard at a time: this call finishes the first, and the typing
        // below goes to the second only.
        var second = ScreenKeyboard.Open("");
        Assert.True(first.Done);
        Assert.Same(second, ScreenKeyboard.Current);
        host.Type("ab");
        host.RunFrames(1);
        Assert.Equal("", first.Text);
        Assert.Equal("ab", second.Text);
    }
}
