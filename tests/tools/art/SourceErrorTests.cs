/*
 * Feeds faulty sources to the compiler and checks the file, line and wording of the PackException.
 * Most cases come from the Cases table, each adding one file to a small valid folder before
 * RecordArt.Compile runs; palette faults go straight to Palette.Parse. Unlike PicturesStage, which
 * gathers errors in its context, these calls throw. Line numbers start at 1 and count blank and
 * comment lines too. The last test reads a valid palette, to pin down how colours and ramps are
 * understood.
 */
using Tidewake.Packer;
using Tidewake.Packer.Art;
using Xunit;

namespace Tidewake.Tests.Tools.Art;

/// <summary>A wrong picture source fails with the file and line that hold the fault.</summary>
public class SourceErrorTests
{
    public static TheoryData<string, string, string, int, string> Cases => new()
    {
        // file, text, expected file, expected line, a word of the message
        { "a.pix", "picture p 3x2\nabc\nab\n", "art/r/a.pix", 3, "2 symbols" },
        { "a.pix", "picture p 2x1\naz\n", "art/r/a.pix", 2, "'z'" },
        { "a.pix", "\npicture q 2x3\nab", "art/r/a.pix", 2, "needs 3 rows" },
        { "a.pix", "picture p 1x1\na\npicture p 1x1\nb\n", "art/r/a.pix", 3, "already defined" },
        { "a.pix", "# a copy of nothing\nrecolor q from nothing a=b\n", "art/r/a.pix", 2, "no picture \"nothing\"" },
        { "a.pix", "flip x from y\nflip y from x\n", "art/r/a.pix", 1, "made from itself" },
        { "a.pix", "shade p\n", "art/r/a.pix", 1, "expected picture" },
        { "a.anim", "anim NO_SUCH_THING\nframe 1\n", "art/r/a.anim", 1, "NO_SUCH_THING" },
        { "a.anim", "anim KNOWN=5\nframe 1\n", "art/r/a.anim", 1, "is 4 in the game" },
        { "a.anim", "anim 1\nlayer p 0,0\n", "art/r/a.anim", 2, "before any \"frame\"" },
        { "a.anim", "anim 1\nframe 0\n", "art/r/a.anim", 2, "at least one tick" },
        { "a.anim", "anim 1\nframe 1\nlayer missing 0,0\n", "art/r/a.anim", 3, "no picture \"missing\"" },
        { "a.anim", "anim 1\nframe 1\nlayer p 0,0 alpha 300\n", "art/r/a.anim", 3, "0 to 255" },
        { "a.anim", "anim 1\nframe 1\nanim 1\nframe 1\n", "art/r/a.anim", 3, "already" },
        { "a.anim", "anim 1\nframe 1\nlayer p 0,0 part 0,0,2x1\n", "art/r/a.anim", 3, "leaves the 1x1 picture" },
        { "a.paint", "paint p no_such_painter w=3\n", "art/r/a.paint", 1, "no painter" },
        { "record.txt", "record r\nimage 0 a.png p res\n", "art/r/record.txt", 2, "\"res\"" },
        { "record.txt", "image 0 a.gif p\n", "art/r/record.txt", 1, ".png" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFaultNamesItsFileAndLine(string file, string text, string expectedFile, int expectedLine, string words)
    {
        using var fixture = new ArtFixture();
        fixture.Write("art/r/base.pix", "picture p 1x1\na\n").Write("art/r/" + file, text);
        Palette palette = Palette.Load(fixture.PathOf("art/palette.pal"), "art/palette.pal");
        var e = Assert.Throws<PackException>(() =>
            RecordArt.Compile(fixture.PathOf("art/r"), "art/r", palette, new Dictionary<string, int> { ["KNOWN"] = 4 }));
        Assert.Equal((expectedFile, expectedLine), (e.File, e.Line));
        Assert.Contains(words, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFixedImageNamedLikeASheetFailsAtItsLine()
    {
        using var fixture = new ArtFixture();
        // Picture q has no fixed slot but is drawn by a layer, so the packer needs a sheet00.png
        // of its own. The fixed name differs from it only in its capital S and must still be
        // refused.
        fixture.Write("art/r/record.txt", "# fixed\nimage 1 Sheet00.png p\n")
            .Write("art/r/a.pix", "picture p 1x1\na\npicture q 1x1\nb\n")
            .Write("art/r/a.anim", "anim 0\nframe 1\nlayer q 0,0\n");
        Palette palette = Palette.Load(fixture.PathOf("art/palette.pal"), "art/palette.pal");
        var e = Assert.Throws<PackException>(() => RecordArt.Compile(fixture.PathOf("art/r"), "art/r", palette, new Dictionary<string, int>()));
        Assert.Equal(("art/r/record.txt", 2), (e.File, e.Line));
    }

    /// <summary>
    /// The first two cases differ in what repeats: the symbol 'a' in one, shade 0 of the red ramp
    /// in the other. The third shows '.' kept for clear points.
    /// </summary>
    [Theory]
    [InlineData("a red 0 #ff0000\na red 1 #00ff00\n", 2, "twice")]
    [InlineData("a red 0 #ff0000\nb red 0 #00ff00\n", 2, "shade 0 twice")]
    [InlineData("# only a comment\n. clear 0 #000000\n", 2, "other than '.'")]
    [InlineData("a red 0 #ff00\n", 1, "#rrggbb")]
    [InlineData("a red dark #ff0000\n", 1, "not a number")]
    public void APaletteFaultNamesItsLine(string text, int line, string words)
    {
        var e = Assert.Throws<PackException>(() => Palette.Parse(text, "art/palette.pal"));
        Assert.Equal(("art/palette.pal", line), (e.File, e.Line));
        Assert.Contains(words, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APaletteReadsRampsAndClearShades()
    {
        // The fixture's text ends without a line break, so the added comment lands on the line of
        // shade 's' and tests a comment after a value.
        Palette palette = Palette.Parse(ArtFixture.Palette + "  # trailing comment\n", "p");
        Assert.Equal(['a', 'b', 'c'], palette.Ramp("red").Select(c => c.Symbol));
        // A colour of six digits is made opaque, so #0000ff reads as 0xFF0000FF. With eight digits
        // the last two are alpha and move to the top byte: #00000080 becomes 0x80000000.
        Assert.Equal(0xFF0000FFu, palette.Argb('e'));
        Assert.Equal(0x80000000u, palette.Argb('s'));
        Assert.Equal(0u, palette.Argb(Palette.Transparent));
        Assert.Equal('e', palette.Find("blue", 1));
    }
}
