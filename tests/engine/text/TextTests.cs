/*
 * Covers text measuring, wrapping and drawing with a running driver. The first two tests only
 * compare sizes from GuiStyle.CalcSize, so they hold no pixel widths of a particular font. The
 * last one paints labels in a frame, reads the screen back and counts coloured pixels in chosen
 * rectangles.
 */
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Text;
using Xunit;
using static Tidewake.Tests.Engine.EngineTestKit;

namespace Tidewake.Tests.Engine;

public sealed class TextTests
{
    [Fact]
    public void TheDefaultFontMeasuresASpaceAsWideAsAFullStopAndLinesByTheLineHeight()
    {
        using var driver = StartPainting(() => { });
        var style = new GuiStyle { Font = FontAsset.Load(FontAsset.DefaultPath), FontSize = 20 };

        float space = style.CalcSize(" ").X, stop = style.CalcSize(".").X;
        Assert.True(space > 0);
        Assert.Equal(stop, space);
        Assert.Equal(2 * style.CalcSize("A").Y, style.CalcSize("A\nB").Y);
        Assert.True(style.CalcSize("WWW").X > style.CalcSize("iii").X);
        Assert.True(new GuiStyle { FontSize = 40 }.CalcSize("Tide").X > style.CalcSize("Tide").X);
        Assert.Null(FontAsset.Load("Fonts/none-such"));
    }

    /// <summary>A long path, as a message names a file by, breaks after its separators and so keeps within the width.</summary>
    [Fact]
    public void AWrappedTextBreaksAtSpacesAndAfterThePartsOfAPath()
    {
        using var driver = StartPainting(() => { });
        var style = new GuiStyle { Font = FontAsset.Load(FontAsset.DefaultPath), FontSize = 20 };
        const string Path = "/home/a-player-with-a-long-name/.local/share/TidewakeIsle/server.db";
        // One and a half times the longest part of the path: each part fits on a line, but the
        // path as a whole does not.
        float width = style.CalcSize("/a-player-with-a-long-name/").X * 1.5f;

        List<string> lines = Tidewake.Engine.UI.OverlayKit.Wrap("It lies at\n" + Path, style, width);

        Assert.Equal("It lies at", lines[0]);
        // Joining the lines must give the path back exactly, so a break may neither drop a
        // character nor add a hyphen.
        Assert.Equal(Path, string.Concat(lines.Skip(1)));
        Assert.True(lines.Count > 2);
        Assert.All(lines, line => Assert.True(style.CalcSize(line).X <= width, line));
    }

    [Fact]
    public void LabelsDrawTheirGlyphsInTheirColourInsideTheirRectangleIncludingFallbackCharacters()
    {
        // Yellow has no blue, so any blue in the picture betrays a wrong colour.
        var style = new GuiStyle { FontSize = 32, TextColor = new Rgba(1, 1, 0, 1) };
        using var driver = StartPainting(() =>
        {
            Immediate.Clear(true, true, true, Rgba.Black);
            Gui.Label(new RectF(10, 10, 300, 40), "Tidewake", style);
            // The label is 300 wide but its group only 60, so drawing must stop at x = 10 + 60 =
            // 70.
            Gui.BeginGroup(new RectF(10, 100, 60, 40));
            Gui.Label(new RectF(0, 0, 300, 40), "潮風の島", style);
            Gui.EndGroup();
        });
        driver.Step();

        Rgba[] screen = driver.ReadScreen(out int width, out _);
        // Counts lit pixels, with right and bottom excluded, and checks the blue of each pixel it
        // visits.
        int Lit(int left, int top, int right, int bottom)
        {
            int lit = 0;
            for (int y = top; y < bottom; y++)
            {
                for (int x = left; x < right; x++)
                {
                    Rgba p = screen[y * width + x];
                    // Half brightness as the threshold leaves out the faint edges of smoothed
                    // glyphs.
                    if (p.R > 0.5f && p.G > 0.5f) lit++;
                    Assert.True(p.B < 0.1f, "Only the text colour is drawn.");
                }
            }
            return lit;
        }
        Assert.True(Lit(10, 10, 300, 50) > 100);
        Assert.True(Lit(10, 100, 70, 140) > 50);
        // Right of the group nothing may be lit, which proves the clipping; the next check does
        // the same for the gap between the labels.
        Assert.Equal(0, Lit(70, 100, 300, 140));
        Assert.Equal(0, Lit(0, 60, 300, 95));
    }
}
