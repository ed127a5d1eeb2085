/*
 * Checks the engine's screen layer: rectangle conversion, hit tests, image tints, colour markup,
 * text layout, draw order and immediate-mode labels. Pure conversions are called straight on
 * values, while tests that need game objects register a scene builder with a HeadlessHost and load
 * it; the locals the builder assigns are null until LoadScene has run it. Several tests also
 * demand zero garbage by reading the thread's allocated byte count before and after some work, so
 * whatever may be made once has to be made before the first reading.
 */
using System.Numerics;
using Tramo.Engine;
using Xunit;

namespace Tramo.Engine.Tests;

public class ScreenGuiTests
{
    [Theory]
    // x, y, w, h (bottom-left, y up) → the same area from the top-left of a 720-high screen.
    [InlineData(10, 20, 100, 50, 10, 650, 100, 50)]
    [InlineData(110, 70, -100, -50, 10, 650, 100, 50)]   // negative sizes draw as their normalised rectangle
    [InlineData(0, 0, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(5, 700, 0, 20, 5, 0, 0, 20)]             // width 0 stays 0
    public void Screen_rectangles_convert_to_top_left(float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        // The flip needs the rectangle's top edge, so the height counts too: y 20 with height 50
        // on a 720-high screen gives 720 - 20 - 50 = 650.
        var r = new Rect(x, y, w, h).ToTopLeft(720);
        Assert.Equal(new Rect(ex, ey, ew, eh), r);
        // The way back yields the normalised rectangle, not the input, because the sign of a size
        // is lost: (110, 70, -100, -50) returns as (10, 20, 100, 50).
        Assert.Equal(new Rect(x, y, w, h).Normalized(), Rect.FromTopLeft(r.X, r.Y, r.Width, r.Height, 720));
    }

    [Fact]
    public void Hit_test_is_containment_whatever_is_shown()
    {
        using var host = new HeadlessHost();
        GuiTexture shown = null!, switchedOff = null!, inactive = null!, flipped = null!;
        host.RegisterScene("A", () =>
        {
            shown = new GameObject("shown").AddComponent(new GuiTexture { PixelInset = new Rect(100, 100, 50, 50) });
            switchedOff = new GameObject("off").AddComponent(new GuiTexture { PixelInset = new Rect(100, 100, 50, 50) });
            var go = new GameObject("inactive");
            inactive = go.AddComponent(new GuiTexture { PixelInset = new Rect(100, 100, 50, 50) });
            // Switches off the object and leaves the component enabled, so this case differs from
            // switchedOff, whose own Enabled flag is cleared after the load.
            go.SetActive(false);
            // Starts at the far corner with negative sizes, so once normalised it spans 100 to 150
            // on both axes like the others and can share their hit points.
            flipped = new GameObject("line").AddComponent(new GuiTexture { PixelInset = new Rect(150, 150, -50, -50) });
        });
        host.LoadScene("A");
        switchedOff.Enabled = false;
        Assert.True(shown.IsShown);
        Assert.False(switchedOff.IsShown);
        Assert.False(inactive.IsShown);
        // The same four points must answer alike for all four elements: a caller that wants only
        // visible elements to react has to check IsShown itself.
        foreach (var e in new[] { shown, switchedOff, inactive, flipped })
        {
            Assert.True(e.HitTest(new Vector2(125, 125)));
            Assert.True(e.HitTest(100, 150));    // edges are inside
            Assert.False(e.HitTest(99.9f, 125));
            Assert.False(e.HitTest(125, 150.1f));
        }
        // The comparison is ordered, so the two shown images must come in the order they were
        // created.
        Assert.Equal(new[] { shown, flipped }, host.ShownImages());
    }

    [Theory]
    // Image colour is a tint in which 0.5 is neutral: drawn = texture × colour × 2, clamped.
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 1f)]     // a button at rest is drawn as it is, opaque
    [InlineData(0.5f, 0.5f, 0.5f, 0.3f, 1f, 1f, 1f, 0.6f)]   // a pressed button at 60 %
    [InlineData(1f, 0.25f, 0f, 1f, 1f, 0.5f, 0f, 1f)]        // above 0.5 clamps at full
    [InlineData(0.2f, 0.5f, 0.7f, 0f, 0.4f, 1f, 1f, 0f)]
    public void Image_colour_is_a_tint_with_half_as_neutral(float r, float g, float b, float a, float er, float eg, float eb, float ea)
    {
        var t = new GuiTexture { Color = new Color(r, g, b, a) };
        var d = t.DrawnTint;
        // Alpha is doubled like the other channels, which is why 0.5 means opaque. Four decimals
        // leave room for float rounding.
        Assert.Equal(er, d.R, 4); Assert.Equal(eg, d.G, 4); Assert.Equal(eb, d.B, 4); Assert.Equal(ea, d.A, 4);
    }

    [Theory]
    [InlineData("plain", "plain", "-")]
    [InlineData("<color=#ffff00>50</color> km", "50 km", "ffff00|-")]
    [InlineData("a\nb <color=#ff0000>c</color>", "a\nb c", "-|-|ff0000")]
    [InlineData("<color=#00ff00>x<color=#0000ff>y</color>z</color>", "xyz", "00ff00|0000ff|00ff00")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>", "-")]   // a tag that does not parse is printed
    [InlineData("x</color>", "x</color>", "-")]                          // a closing tag with nothing open too
    [InlineData("<color=#ffffff>open", "open", "ffffff")]                // an unclosed span runs to the end
    [InlineData("España ¡1º!", "España ¡1º!", "-")]
    [InlineData("", "", "")]
    public void Colour_markup_becomes_coloured_runs_and_is_never_printed(string text, string plain, string runs)
    {
        // A run ends at a colour change and also at a line break, so "a\nb " gives two uncoloured
        // runs. Closing a nested span returns to the colour around it, hence 00ff00|0000ff|00ff00.
        var layout = TextLayout.Build(text, 20);
        Assert.Equal(plain, layout.PlainText);
        // Turns each channel back into its two hex digits, with "-" for a run outside any span.
        // Alpha is not compared here.
        string Hex(Color? c) => c is { } k ? $"{(int)MathF.Round(k.R * 255):x2}{(int)MathF.Round(k.G * 255):x2}{(int)MathF.Round(k.B * 255):x2}" : "-";
        Assert.Equal(runs, string.Join('|', layout.Runs.Select(r => Hex(r.Color))));
        // Empty text still counts as one line although it has no runs.
        Assert.Equal(plain.Count(c => c == '\n') + 1, layout.LineCount);
    }

    [Fact]
    public void Span_colours_keep_the_label_alpha_and_size_zero_measures_nothing()
    {
        var layout = TextLayout.Build("a <color=#ff0000>b</color>", 20);
        var label = new Color(1, 1, 1, 0.4f);
        // A run with no colour of its own takes the label's colour whole; the next one takes red
        // from its span but keeps the label's alpha of 0.4, so a fading label fades its spans too.
        Assert.Equal(label, layout.Runs[0].ColorFor(label));
        Assert.Equal(new Color(1, 0, 0, 0.4f), layout.Runs[1].ColorFor(label));
        var none = TextLayout.Build("text", 0);
        Assert.Equal(0f, none.Width);
        Assert.Equal(0f, none.Height);
    }

    [Fact]
    public void A_text_laid_out_empty_takes_its_first_value_without_allocating()
    {
        // As a hidden timer or notice: laid out empty when its scene loads, given a value when it shows.
        var t = new GuiText { FontSize = 20 };
        // Reading Layout builds it for the empty text, which keeps the creation of the layout
        // itself out of the count below.
        _ = t.Layout;
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.SetText("<color=#ffff00>P3</color> 1:02".AsSpan());
        // Read inside the measured stretch so that parsing and measuring the new value are
        // counted, whichever of the two calls does them.
        _ = t.Layout;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, t.Layout.Runs.Count);
    }

    [Fact]
    public void A_text_that_gains_a_line_keeps_its_layout()
    {
        // As the pit-stop timer, whose unit goes on a second line: first seen as one line, then two.
        var warm = new GuiText { FontSize = 20, Text = "9" };
        _ = warm.Layout;
        warm.SetText("9.9\nsec".AsSpan());
        _ = warm.Layout;
        var t = new GuiText { FontSize = 20, Text = "0" };
        _ = t.Layout;
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.SetText("0.1\nsec".AsSpan());
        _ = t.Layout;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, t.Layout.LineCount);
    }

    [Fact]
    public void Text_set_from_characters_reads_back_and_an_equal_or_changing_value_allocates_nothing()
    {
        var t = new GuiText { Text = "Tiempo: <color=#ffff00>00:00</color>", FontSize = 20 };
        var first = t.Layout;
        Assert.Equal("Tiempo: 00:00", first.PlainText);

        // The same characters keep the layout, and the string already made.
        string before = t.Text;
        t.SetText("Tiempo: <color=#ffff00>00:00</color>".AsSpan());
        // Same, not Equal: setting equal characters must keep the very string object and layout
        // object, not make matching new ones.
        Assert.Same(before, t.Text);
        Assert.Same(first, t.Layout);

        // A new value is parsed again in the same layout; the string is made when read.
        t.SetText("Tiempo: <color=#ffff00>01:23</color>\nRecord".AsSpan());
        // The layout object is reused, so a reference kept from earlier, like first, now shows the
        // new text. Code that needs the old values must copy them before the text changes.
        Assert.Same(first, t.Layout);
        Assert.Equal("Tiempo: 01:23\nRecord", first.PlainText);
        Assert.Equal(2, first.LineCount);
        Assert.Equal(new[] { (0, (Color?)null), (0, new Color(1, 1, 0, 1)), (1, null) }, first.Runs.Select(r => (r.Line, r.Color)));
        Assert.Equal("Tiempo: <color=#ffff00>01:23</color>\nRecord", t.Text);
        // Null is taken as empty text: it reads back as "" and measures no width.
        t.Text = null!;
        Assert.Equal("", t.Text);
        Assert.Equal(0f, t.Layout.Width);

        // Warmed up, values changing every frame, equal values and the layout cost no bytes.
        var b = new char[64];
        // Builds the markup in the reused buffer, so the caller makes no string. The opening part
        // is 23 characters, the number 2 and the ending 15: 40 of the 64.
        void Write(int v)
        {
            "Tiempo: <color=#ffff00>".AsSpan().CopyTo(b);
            v.TryFormat(b.AsSpan(23), out int n, "00", System.Globalization.CultureInfo.InvariantCulture);
            "</color>\nRecord".AsSpan().CopyTo(b.AsSpan(23 + n));
            t.SetText(b.AsSpan(0, 23 + n + 15));
            _ = t.Layout;
        }
        // Runs through every value used below, so the counted loop meets no text for the first
        // time.
        for (int i = 0; i < 100; i++) Write(i);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        // Each value is written twice, covering both a changed and an equal text. The last is 999
        // % 100 = 99, which the final check expects.
        for (int i = 0; i < 1000; i++) { Write(i % 100); Write(i % 100); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.Equal("Tiempo: 99\nRecord", t.Layout.PlainText);
    }

    /// <summary>
    /// fx and fy are the shift of the block's lower-left corner as fractions of its size. With y
    /// up, UpperRight (-1, -1) puts the whole block left of and below the offset.
    /// </summary>
    [Theory]
    // The pixel offset is the anchor point of the text block.
    [InlineData(TextAnchor.LowerLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, -0.5f, -0.5f)]
    [InlineData(TextAnchor.UpperRight, -1f, -1f)]
    [InlineData(TextAnchor.UpperLeft, 0f, -1f)]
    [InlineData(TextAnchor.LowerCenter, -0.5f, 0f)]
    [InlineData(TextAnchor.MiddleRight, -1f, -0.5f)]
    public void Anchors_place_the_measured_block_around_the_offset(TextAnchor anchor, float fx, float fy)
    {
        using var host = new HeadlessHost();
        GuiText t = null!;
        host.RegisterScene("A", () => t = new GameObject("t").AddComponent(new GuiText { Text = "Hola\nmundo largo", FontSize = 30, Anchor = anchor, PixelOffset = new Vector2(640, 360) }));
        host.LoadScene("A");
        var l = t.Layout;
        Assert.Equal(2, l.LineCount);
        // Guards the checks below: with a block of no size, every anchor would give the same
        // corner and they would prove nothing.
        Assert.True(l.Width > 0 && l.Height > 0);
        var r = t.GetScreenRect();
        Assert.Equal(640 + fx * l.Width, r.X, 3);
        Assert.Equal(360 + fy * l.Height, r.Y, 3);
        Assert.Equal(l.Width, r.Width, 3);
        // Lines are aligned inside the block.
        Assert.Equal(0f, l.LineOffset(1, TextAlignment.Left));
        // "Hola" is the shorter line, so it has slack to move by: all of it when aligned right,
        // half when centred.
        Assert.Equal(l.Width - l.LineWidths[0], l.LineOffset(0, TextAlignment.Right), 3);
        Assert.Equal((l.Width - l.LineWidths[0]) / 2, l.LineOffset(0, TextAlignment.Center), 3);
    }

    [Fact]
    public void Screen_elements_are_listed_by_depth_then_creation_order()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("A", () =>
        {
            new GameObject("top").AddComponent(new GuiTexture { Depth = 5 });
            new GameObject("bottom").AddComponent(new GuiTexture { Depth = -1 });
            new GameObject("mid1").AddComponent(new GuiText { Depth = 2 });
            new GameObject("mid2").AddComponent(new GuiTexture { Depth = 2 });
        });
        host.LoadScene("A");
        // Lowest depth comes first. Texts and images share one order, so at equal depth mid1, a
        // text, stays ahead of mid2, an image made after it.
        Assert.Equal(new[] { "bottom", "mid1", "mid2", "top" }, host.World.ScreenElements.Select(e => e.Name));
        host.Element<GuiTexture>("top")!.Depth = -5;
        // The list is checked only after a frame has run, so a new depth need not show in it at
        // the moment of assignment.
        host.RunFrames(1);
        Assert.Equal("top", host.World.ScreenElements[0].Name);
    }

    /// <summary>
    /// Draws two equal rows of three cells. Its style and strings are held in fields, so the
    /// component adds no garbage of its own to the measured frames.
    /// </summary>
    private sealed class Table : Component
    {
        public GuiStyle Style = new() { FontSize = 10, MarginTop = 3, MarginBottom = 0, MarginLeft = 0, MarginRight = 4, Padding = 0 };
        public readonly string[] Cells = { "P", "Nombre", "Puntos" };
        protected internal override void OnGui()
        {
            ImGui.BeginArea(50, 100, 600, 400);
            // The row number goes into no call: the layout moves down by itself at the end of each
            // horizontal group, so each Begin needs its End.
            for (int row = 0; row < 2; row++)
            {
                ImGui.BeginHorizontal();
                ImGui.Label(Cells[0], Style, 20);
                ImGui.Label(Cells[1], Style, 80);
                ImGui.Label(Cells[2], Style, 40);
                ImGui.EndHorizontal();
            }
            ImGui.EndArea();
        }
    }

    [Fact]
    public void Immediate_labels_lay_out_in_rows_and_cells_from_the_top_left_without_allocating()
    {
        using var host = new HeadlessHost();
        host.RegisterScene("A", () => new GameObject("table").AddComponent<Table>());
        host.LoadScene("A");
        var labels = host.World.Gui.Labels;
        // Two rows of three cells, already recorded when LoadScene returns.
        Assert.Equal(6, labels.Count);
        float lineH = TextMetrics.Current.LineHeight(10);
        // Cells go left to right with the right margin between them; rows go down by line height plus margins.
        Assert.Equal((50f, 103f), (labels[0].X, labels[0].Y));
        // Each cell starts after the previous one's width and right margin: 50 + 20 + 4 = 74, then
        // 74 + 80 + 4 = 158. The top margin of 3 puts y at 103.
        Assert.Equal((74f, 103f), (labels[1].X, labels[1].Y));
        Assert.Equal((158f, 103f), (labels[2].X, labels[2].Y));
        Assert.Equal(103f + lineH + 3f, labels[3].Y, 3);
        Assert.Equal(lineH, labels[0].Height, 3);
        // The width is the one asked for, not that of the measured text.
        Assert.Equal(80f, labels[1].Width);
        Assert.Equal("Nombre", labels[1].Layout!.PlainText);

        // Lets the lists and layouts settle first; after that, fifty frames of OnGui must cost no
        // bytes.
        host.RunFrames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
