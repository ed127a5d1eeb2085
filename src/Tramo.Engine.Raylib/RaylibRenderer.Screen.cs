/*
 * Draws the flat layers of a frame over the 3D scene. Render calls them in a fixed order (images
 * and texts, labels, keyboard, advert), and each paints over the one before, which is what keeps
 * the overlays on top. Pictures go through DrawScreenTexture, which picks the shared page or a
 * texture of the picture's own; text goes through fonts, which is given the same page. Element,
 * key and close button rectangles are measured from the bottom-left and pass through TopOf, which
 * needs the screenH that Render sets first; label boxes are used as they are.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Tramo.Engine.Raylib;

// The screen pass: images and texts by depth, labels, the on-screen keyboard and adverts.
internal sealed partial class RaylibRenderer
{
    /// <summary>What the last frame drew (the screen pass and the 3D pass add to it).</summary>
    public FrameDrawCounts Counts { get; } = new();

    /// <summary>
    /// Null until the Atlas getter first runs. Preload's StartAgain, DescribeUploads and Dispose
    /// read this field with a null check, so none of them makes a page just to reset, describe or
    /// free it.
    /// </summary>
    private ScreenAtlas? atlas;

    /// <summary>The page small screen images and glyphs share (made with the first screen pass, so the 3D pass runs first).</summary>
    private ScreenAtlas Atlas
    {
        get
        {
            if (atlas == null)
            {
                atlas = new ScreenAtlas();
                // The fonts get the page in the same step that makes it, so glyphs and images can
                // share one texture and be batched together.
                fonts.Atlas = atlas;
            }
            return atlas;
        }
    }

    /// <summary>
    /// Draws a screen image's texture stretched over <paramref name="dest"/>: from the shared page
    /// when it lies there, else from a texture of its own.
    /// </summary>
    private void DrawScreenTexture(Texture2D t, Rectangle dest, RlColor tint)
    {
        // One that got a texture of its own (no room in the page when its scene loaded) keeps it.
        bool own = t.BackendHandle is TextureHandle h && h.Owner == this;
        // A picture the page refuses falls through to TextureOf, which leaves a handle on it; from
        // then on own is true and the page is not asked again.
        if (!own && Atlas.TryImage(t, out var source))
        {
            Rl.DrawTexturePro(Atlas.Page, source, dest, Vector2.Zero, 0f, tint);
            Counts.Image(t, Atlas.Page.Id, dest.Width * dest.Height);
            return;
        }
        var tex = TextureOf(t);
        Rl.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0f, tint);
        Counts.Image(t, tex.Id, dest.Width * dest.Height);
    }

    /// <summary>Puts a screen image into the shared page ahead of its first draw (a scene's art, as it loads).</summary>
    internal void PreloadScreenImage(Texture2D t)
    {
        // PreloadValue has already skipped pictures that hold a handle of this renderer, such as
        // one a mesh uses. If the page refuses, the upload happens here rather than during the
        // first frame that shows the picture.
        if (!Atlas.TryImage(t, out _)) TextureOf(t);
    }

    // ------------------------------------------------------------------ screen elements

    private void DrawScreenElements(World world)
    {
        Atlas.NextFrame();
        var elements = world.ScreenElements;
        // Nothing is sorted here: the list's order is the paint order, so a later element covers
        // an earlier one.
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (!e.IsShown) continue;
            if (e is GuiTexture img) DrawImage(img);
            else if (e is GuiText txt) DrawText(txt);
        }
    }

    private void DrawImage(GuiTexture img)
    {
        var r = img.PixelInset.Normalized();
        if (r.Width <= 0 || r.Height <= 0) return;
        var tint = ToRl(img.DrawnTint);
        // Tested after rounding to a byte, so an alpha under about 0.002 (half of 1/255) counts as
        // invisible too.
        if (tint.A == 0) return;
        // With a window 720 high, an image 50 high whose bottom is at 100 gets its top at 720 -
        // 150 = 570.
        var dest = new Rectangle(r.X, TopOf(r.Y, r.Height), r.Width, r.Height);
        if (img.Texture == null)
        {
            Rl.DrawRectangleRec(dest, tint);
            // A plain rectangle is drawn with raylib's shapes texture, so it is counted under that
            // id, with no picture.
            Counts.Image(null, Rl.GetShapesTexture().Id, r.Width * r.Height);
            return;
        }
        DrawScreenTexture(img.Texture, dest, tint);
    }

    private void DrawText(GuiText t)
    {
        if (t.FontSize <= 0 || t.Color.A <= 0f) return;
        var layout = t.Layout;
        var plain = layout.PlainChars;
        if (plain.Length == 0) return;
        var rect = t.GetScreenRect();
        float top = TopOf(rect.Y, rect.Height);
        foreach (var run in layout.Runs)
        {
            float lineW = run.Line < layout.LineWidths.Length ? layout.LineWidths[run.Line] : 0f;
            // Each line is aligned by its own width: in a rect at x 100, 200 wide, a line of 80
            // starts at 160 centred, 220 right and 100 left. Runs of one line share this start and
            // add their own run.X.
            float x = t.Alignment switch
            {
                TextAlignment.Center => rect.X + (rect.Width - lineW) * 0.5f,
                TextAlignment.Right => rect.X + rect.Width - lineW,
                _ => rect.X,
            };
            // A colour span keeps the text's own alpha, so a fading text fades as a whole.
            var c = run.Color is { } rc ? rc.WithAlpha(rc.A * t.Color.A) : t.Color;
            fonts.DrawRun(plain.Slice(run.Start, run.Length), x + run.X, top + run.Line * layout.LineHeight, layout.FontSize, ToRl(c));
        }
    }

    // ------------------------------------------------------------------ immediate GUI

    private void DrawLabels(World world)
    {
        var labels = world.Gui.Labels;
        for (int i = 0; i < labels.Count; i++)
        {
            var l = labels[i];
            var s = l.Style;
            var box = new Rectangle(l.X, l.Y, l.Width, l.Height);
            if (s.Background != null) DrawScreenTexture(s.Background, box, RlColor.White);
            else if (s.BackgroundColor.A > 0f)
            {
                Rl.DrawRectangleRec(box, ToRl(s.BackgroundColor));
                Counts.Image(null, Rl.GetShapesTexture().Id, box.Width * box.Height);
            }
            // Comes after the background, so a label without text still shows its box.
            if (s.FontSize <= 0 || string.IsNullOrEmpty(l.Text)) continue;
            var text = l.Text.AsSpan();
            float lineH = fonts.LineHeight(s.FontSize);
            float inner = l.Width - s.Padding * 2;
            float y = l.Y + s.Padding;
            var col = ToRl(s.TextColor);
            // Cuts the text at each line break by slicing the span, so no strings are made.
            // "a\n\nb" gives three lines, the middle one empty but still moving y down. Long lines
            // are not wrapped.
            while (true)
            {
                int nl = text.IndexOf('\n');
                var line = nl < 0 ? text : text[..nl];
                float w = fonts.MeasureWidth(line, s.FontSize);
                // The switch binds tighter than the plus signs, so it gives just the extra offset.
                // Width 200, padding 10 and a line of 60 leave inner at 180: the line starts 70
                // from the label's left when centred, 130 when right-aligned.
                float x = l.X + s.Padding + s.Alignment switch
                {
                    TextAlignment.Center => (inner - w) * 0.5f,
                    TextAlignment.Right => inner - w,
                    _ => 0f,
                };
                fonts.DrawRun(line, x, y, s.FontSize, col);
                if (nl < 0) break;
                text = text[(nl + 1)..];
                y += lineH;
            }
        }
    }

    // ------------------------------------------------------------------ overlays

    private static readonly RlColor PanelColour = new(24, 26, 30, 240);
    private static readonly RlColor KeyColour = new(62, 66, 74, 255);
    private static readonly RlColor KeyBorder = new(150, 156, 168, 255);
    private static readonly RlColor Hint = new(150, 150, 150, 255);

    private void DrawKeyboard()
    {
        var kb = ScreenKeyboard.Current;
        if (kb == null || !kb.Active) return;
        int w = Screen.Width, h = Screen.Height;
        // Key rectangles are kept between frames and laid out again when the window size changes;
        // keysW and keysH start at 0, so the first draw lays them out.
        if (w != keysW || h != keysH)
        {
            ScreenKeyboard.LayoutKeys(keys);
            keysW = w; keysH = h;
        }
        // At a height of 1000 the keys take the bottom 420 and keyH is 84. The panel reaches 1.2
        // keyH higher, to y 479, to hold the text field, which runs from about 492 to 567.
        float panelH = h * 0.42f;
        float keyH = panelH / 5f;
        Rl.DrawRectangleRec(new Rectangle(0, screenH - panelH - keyH * 1.2f, w, panelH + keyH * 1.2f), PanelColour);

        // The text line, above the keys.
        int size = Math.Max(8, (int)(keyH * 0.45f));
        var field = new Rectangle(w * 0.05f, screenH - panelH - keyH * 1.05f, w * 0.9f, keyH * 0.9f);
        Rl.DrawRectangleRec(field, new RlColor(245, 245, 245, 255));
        float ty = field.Y + (field.Height - fonts.LineHeight(size)) * 0.5f;
        float tx = field.X + size * 0.4f;
        // tx ends up as the caret's x: DrawRun returns where the run ended. The placeholder's
        // result is dropped, so the caret stays at the start of an empty field.
        if (kb.Text.Length == 0)
            fonts.DrawRun(kb.Placeholder, tx, ty, size, Hint);
        else if (kb.Secure)
            for (int i = 0; i < kb.Text.Length; i++) tx = fonts.DrawRun("*", tx, ty, size, RlColor.Black);
        else
            tx = fonts.DrawRun(kb.Text, tx, ty, size, RlColor.Black);
        // The caret blinks once a second: the low bit of twice the time is 0 in the first half
        // second and 1 in the next.
        if (((int)(Time.UnscaledTime * 2f) & 1) == 0)
            Rl.DrawRectangleRec(new Rectangle(tx + 2, ty, Math.Max(2, size / 12), fonts.LineHeight(size)), RlColor.Black);

        foreach (var (label, r) in keys)
        {
            var kr = new Rectangle(r.X, TopOf(r.Y, r.Height), r.Width, r.Height);
            Rl.DrawRectangleRounded(kr, 0.2f, 4, KeyColour);
            Rl.DrawRectangleRoundedLinesEx(kr, 0.2f, 4, 1f, KeyBorder);
            float cx = kr.X + kr.Width * 0.5f, cy = kr.Y + kr.Height * 0.5f;
            if (label == "⌫")
            {
                // The backspace key: a left-pointing arrow.
                float a = kr.Height * 0.22f;
                // Tip, lower corner, upper corner: raylib wants the points counter-clockwise on
                // screen and culls the triangle otherwise.
                Rl.DrawTriangle(new Vector2(cx - a * 1.6f, cy), new Vector2(cx - a * 0.4f, cy + a), new Vector2(cx - a * 0.4f, cy - a), RlColor.White);
                Rl.DrawRectangleRec(new Rectangle(cx - a * 0.4f, cy - a * 0.35f, a * 1.8f, a * 0.7f), RlColor.White);
                continue;
            }
            int ks = Math.Max(8, (int)(kr.Height * 0.45f));
            float lw = fonts.MeasureWidth(label, ks);
            fonts.DrawRun(label, cx - lw * 0.5f, cy - fonts.LineHeight(ks) * 0.5f, ks, RlColor.White);
        }
    }

    private void DrawAdvert()
    {
        var kind = AdOverlay.Showing;
        if (kind == AdOverlay.Kind.None) return;
        int w = Screen.Width, h = Screen.Height;
        // Both gradient colours are opaque, so the advert hides the whole frame beneath it.
        Rl.DrawRectangleGradientV(0, 0, w, screenH, new RlColor(30, 60, 120, 255), new RlColor(10, 20, 40, 255));
        int big = Math.Max(12, h / 6);
        const string title = "AD";
        float tw = fonts.MeasureWidth(title, big);
        fonts.DrawRun(title, (w - tw) * 0.5f, screenH * 0.5f - fonts.LineHeight(big) * 0.5f, big, RlColor.White);
        if (kind == AdOverlay.Kind.Interstitial)
        {
            var c = AdOverlay.CloseButton.Normalized();
            var r = new Rectangle(c.X, TopOf(c.Y, c.Height), c.Width, c.Height);
            Rl.DrawCircle((int)(r.X + r.Width * 0.5f), (int)(r.Y + r.Height * 0.5f), r.Width * 0.5f, new RlColor(0, 0, 0, 160));
            // Insetting by 30% leaves the cross the middle 40% of the button: at a width of 50 the
            // inset is 15 and the strokes are 4 thick.
            float m = r.Width * 0.3f, th = Math.Max(2f, r.Width * 0.08f);
            Rl.DrawLineEx(new Vector2(r.X + m, r.Y + m), new Vector2(r.X + r.Width - m, r.Y + r.Height - m), th, RlColor.White);
            Rl.DrawLineEx(new Vector2(r.X + r.Width - m, r.Y + m), new Vector2(r.X + m, r.Y + r.Height - m), th, RlColor.White);
        }
        else
        {
            // Rounding up shows 5 at 4.2 seconds and reaches 0 when no time is left. The clamp
            // keeps the index inside the ready-made strings, so 150 seconds reads 99 and no string
            // is built per frame.
            int left = Math.Clamp((int)MathF.Ceiling(AdOverlay.SecondsLeft), 0, countdown.Length - 1);
            int size = Math.Max(10, h / 14);
            var s = countdown[left];
            float sw = fonts.MeasureWidth(s, size);
            fonts.DrawRun(s, w - sw - size, size * 0.6f, size, RlColor.White);
        }
    }
}
