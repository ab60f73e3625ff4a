using Tidewake.Packer.Art;
using Tidewake.Packer.Art.Painters;
using Xunit;

namespace Tidewake.Tests.Tools.Art;

/// <summary>The digits' lettering rings a glyph on its outside: a hollow that the glyph shuts in stays the ground's, so
/// that a nought, a six and an eight keep their loops at the size they are drawn; a mouth open to the outside is ringed.</summary>
public class LetteringPainterTests
{
    static readonly Palette Colours = Palette.Load(Path.Combine(RepositoryRoot.Path, "content", "art", "palette.pal"), "art/palette.pal");

    static Picture Letter(params string[] rows)
    {
        var mask = new Picture("mask", rows[0].Length, rows.Length);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
                mask[x, y] = rows[y][x] == '#' ? 'k' : Palette.Transparent;
        var library = new PictureLibrary(Colours);
        library.Add(mask, "glyphs.pix", 1);
        var args = new PaintArgs(Colours, "digits.paint", 1, ["from=mask", "ramp=byY", "outline=k"]) { Library = library };
        return new LetteringPainter().Paint("letter", args);
    }

    [Fact]
    public void AShutHollowStaysOpenAndAnOpenMouthIsRinged()
    {
        // A nought of the digits' shape, two points of hollow inside; the picture grows by one point on every side.
        Picture nought = Letter(".##.", "#..#", "#..#", ".##.");
        Assert.Equal(Palette.Transparent, nought[2, 2]);
        Assert.Equal(Palette.Transparent, nought[3, 3]);
        Assert.Equal('k', nought[0, 2]);
        Assert.Equal('k', nought[2, 0]);

        // The same ring opened on the right, as a G's mouth: the hollow reaches the outside and is ringed.
        Picture open = Letter(".##.", "#...", "#...", ".##.");
        Assert.Equal('k', open[2, 2]);
    }
}
