namespace Tramo.Engine;

/// <summary>
/// One text as the player sees it this frame, for legibility checks: its block on the screen,
/// its drawn height (the font size is the em size in pixels), the box it sits in (the image
/// behind it, or the label's own cell) and its contrast against what is drawn behind it.
/// </summary>
/// <param name="Text">The plain text (markup removed).</param>
/// <param name="Box">The text block, bottom-left pixels.</param>
/// <param name="PixelHeight">The em height the glyphs are drawn at, in pixels.</param>
/// <param name="Container">The box the text must stay inside: the topmost image behind its centre, an immediate-mode label's cell, or null (the screen).</param>
/// <param name="Contrast">The lowest contrast ratio (1 to 21) of the text's colours against the colour behind it.</param>
/// <param name="BackdropKnown">False when part of what is behind is the 3D scene, whose colour depends on the view: the contrast is then the worse of a black and a white scene showing through.</param>
public readonly record struct ShownText(string Text, Rect Box, int PixelHeight, Rect? Container, float Contrast, bool BackdropKnown)
{
    public override string ToString() =>
        $"\"{Text.Replace('\n', ' ')}\" at ({Box.X:0},{Box.Y:0}) {Box.Width:0}x{Box.Height:0}, {PixelHeight} px, contrast {Contrast:0.0}:1{(BackdropKnown ? "" : " over the 3D scene")}";
}

/// <summary>
/// Lists the texts shown this frame (screen texts and immediate-mode labels) with what a
/// legibility check needs. The colour behind a text is worked out from the screen images drawn
/// before it (texture pixels times the drawn tint, alpha blended in draw order) over the window's
/// clear colour, or over the 3D scene when a camera draws one. Texts wholly covered by an opaque
/// image drawn after them, fully transparent, blank or wholly off the screen are not shown.
/// Reads texture pixels, so it is for tests and tools, not for the frame.
/// </summary>
public static class TextInspection
{
    private const int SamplesX = 5, SamplesY = 3;

    public static List<ShownText> Collect(World world)
    {
        var result = new List<ShownText>();
        var elements = world.ScreenElements;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        bool scene3D = Camera.Main != null && (world.MeshRenderers.Count > 0 || RenderSettings.SkyVisible);
        var clear = Camera.Main?.Background ?? Color.Black;

        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is not GuiText t || !t.IsShown || t.FontSize <= 0 || t.Color.A <= 0.02f) continue;
            var layout = t.Layout;
            if (string.IsNullOrWhiteSpace(layout.PlainText)) continue;
            var box = t.GetScreenRect().Normalized();
            if (!Overlaps(box, screen) || Covered(elements, i, box)) continue;

            Rect? container = null;
            for (int k = i - 1; k >= 0; k--)
                if (elements[k] is GuiTexture img && Drawn(img) && img.PixelInset.Contains(box.CenterX, box.CenterY) && img.DrawnTint.A >= 0.3f)
                { container = img.PixelInset.Normalized(); break; }

            var (dark, light) = Behind(elements, i, box, clear, scene3D);
            float contrast = float.MaxValue;
            foreach (var run in layout.Runs)
            {
                var ink = run.ColorFor(t.Color);
                contrast = MathF.Min(contrast, MathF.Min(Contrast(ink, dark), Contrast(ink, light)));
            }
            result.Add(new ShownText(layout.PlainText, box, layout.FontSize, container, contrast, !scene3D || dark == light));
        }

        // Immediate-mode labels are drawn over every screen element, each in its own cell.
        foreach (var l in world.Gui.Labels)
        {
            var s = l.Style;
            if (s.FontSize <= 0 || s.TextColor.A <= 0.02f || string.IsNullOrWhiteSpace(l.Text) || l.Layout is not { } lay) continue;
            var cell = Rect.FromTopLeft(l.X, l.Y, l.Width, l.Height, Screen.Height);
            if (!Overlaps(cell, screen)) continue;
            float inner = l.Width - s.Padding * 2;
            float left = l.X + s.Padding + s.Alignment switch
            {
                TextAlignment.Center => (inner - lay.Width) * 0.5f,
                TextAlignment.Right => inner - lay.Width,
                _ => 0f,
            };
            var box = Rect.FromTopLeft(left, l.Y + s.Padding, lay.Width, lay.Height, Screen.Height);
            var (dark, light) = Behind(elements, elements.Count, box, clear, scene3D);
            if (s.Background == null && s.BackgroundColor.A > 0f)
            {
                dark = Over(s.BackgroundColor, dark);
                light = Over(s.BackgroundColor, light);
            }
            else if (s.Background != null)
            {
                var avg = AverageOver(s.Background, cell, box);
                dark = Over(avg, dark);
                light = Over(avg, light);
            }
            var ink = s.TextColor;
            float contrast = MathF.Min(Contrast(ink, dark), Contrast(ink, light));
            result.Add(new ShownText(lay.PlainText, box, s.FontSize, cell, contrast, !scene3D || dark == light));
        }
        return result;
    }

    /// <summary>Relative luminance of a colour (0 black to 1 white), alpha ignored.</summary>
    public static float Luminance(Color c)
    {
        static float Channel(float v)
        {
            v = Math.Clamp(v, 0f, 1f);
            return v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        }
        return 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
    }

    /// <summary>
    /// Contrast ratio (1 to 21) of a colour drawn over an opaque one; a translucent text is
    /// blended with what it is drawn over first.
    /// </summary>
    public static float Contrast(Color ink, Color behind)
    {
        var drawn = Over(ink, behind);
        float a = Luminance(drawn), b = Luminance(behind);
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    private static bool Drawn(GuiTexture img) => img.IsShown && img.DrawnTint.A > 0f && img.PixelInset.Width != 0 && img.PixelInset.Height != 0;

    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.XMax && a.XMax > b.X && a.Y < b.YMax && a.YMax > b.Y;

    /// <summary>Whether an opaque, untextured or fully opaque-textured image drawn after the text covers all of it.</summary>
    private static bool Covered(IReadOnlyList<ScreenElement> elements, int index, Rect box)
    {
        for (int k = index + 1; k < elements.Count; k++)
        {
            if (elements[k] is not GuiTexture img || !Drawn(img) || img.DrawnTint.A < 0.98f) continue;
            var r = img.PixelInset.Normalized();
            if (r.X > box.X || r.Y > box.Y || r.XMax < box.XMax || r.YMax < box.YMax) continue;
            if (img.Texture == null || AverageOver(img.Texture, r, box).A >= 0.98f) return true;
        }
        return false;
    }

    /// <summary>
    /// The colour behind a box, averaged over a grid of points inside it: every image drawn
    /// before element <paramref name="index"/> blended in draw order over the backdrop. With the
    /// 3D scene as backdrop the result is given for a black and for a white scene.
    /// </summary>
    private static (Color Dark, Color Light) Behind(IReadOnlyList<ScreenElement> elements, int index, Rect box, Color clear, bool scene3D)
    {
        float dr = 0, dg = 0, db = 0, lr = 0, lg = 0, lb = 0;
        int n = 0;
        for (int sy = 0; sy < SamplesY; sy++)
            for (int sx = 0; sx < SamplesX; sx++)
            {
                float x = box.X + box.Width * (sx + 0.5f) / SamplesX;
                float y = box.Y + box.Height * (sy + 0.5f) / SamplesY;
                var dark = scene3D ? Color.Black : clear;
                var light = scene3D ? Color.White : clear;
                for (int k = 0; k < index; k++)
                {
                    if (elements[k] is not GuiTexture img || !Drawn(img)) continue;
                    var r = img.PixelInset.Normalized();
                    if (!r.Contains(x, y)) continue;
                    var c = Sample(img, r, x, y);
                    dark = Over(c, dark);
                    light = Over(c, light);
                }
                dr += dark.R; dg += dark.G; db += dark.B;
                lr += light.R; lg += light.G; lb += light.B;
                n++;
            }
        return (new Color(dr / n, dg / n, db / n), new Color(lr / n, lg / n, lb / n));
    }

    private static Color Sample(GuiTexture img, Rect r, float x, float y)
    {
        var tint = img.DrawnTint;
        if (img.Texture == null) return tint;
        var p = Pixel(img.Texture, (x - r.X) / r.Width, 1f - (y - r.Y) / r.Height);
        return new Color(p.R * tint.R, p.G * tint.G, p.B * tint.B, p.A * tint.A);
    }

    /// <summary>A texture's colour at (u, v), v = 0 at its top.</summary>
    private static Color Pixel(Texture2D tex, float u, float v)
    {
        var px = tex.GetPixels();
        int x = Math.Clamp((int)(u * tex.Width), 0, tex.Width - 1);
        int y = Math.Clamp((int)(v * tex.Height), 0, tex.Height - 1);
        int i = (y * tex.Width + x) * 4;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    /// <summary>The average colour (alpha included) of the part of a texture drawn at <paramref name="drawnAt"/> that lies under <paramref name="area"/>.</summary>
    private static Color AverageOver(Texture2D tex, Rect drawnAt, Rect area)
    {
        float r = 0, g = 0, b = 0, a = 0;
        int n = 0;
        for (int sy = 0; sy < SamplesY; sy++)
            for (int sx = 0; sx < SamplesX; sx++)
            {
                float x = area.X + area.Width * (sx + 0.5f) / SamplesX;
                float y = area.Y + area.Height * (sy + 0.5f) / SamplesY;
                var c = Pixel(tex, (x - drawnAt.X) / drawnAt.Width, 1f - (y - drawnAt.Y) / drawnAt.Height);
                r += c.R; g += c.G; b += c.B; a += c.A; n++;
            }
        return new Color(r / n, g / n, b / n, a / n);
    }

    /// <summary>A colour with alpha drawn over an opaque one.</summary>
    private static Color Over(Color top, Color under)
    {
        float a = Math.Clamp(top.A, 0f, 1f);
        return new Color(top.R * a + under.R * (1 - a), top.G * a + under.G * (1 - a), top.B * a + under.B * (1 - a));
    }
}
