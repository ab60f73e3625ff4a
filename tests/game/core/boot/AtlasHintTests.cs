/*
 * Checks how ImageAtlasUtil reads stored atlas hints, decides whether they still apply, and writes
 * them out for the next start. HintText and Blob build the stored bytes by hand, Load takes them
 * in along with the current pack list, and SavedList picks the list back out of what Save returns.
 * The hints and the list live in static fields of ImageAtlasUtil, so a test that looks at them
 * calls Load with its own blob first.
 */
using Xunit;

namespace Tidewake.Tests.Game.Core.Boot;

public sealed class AtlasHintTests
{
    /// <summary>
    /// Pairs of resource id and atlas size, where -1 is an entry without a size. Order counts when
    /// lists are compared.
    /// </summary>
    static readonly int[][] LIST = [[1, 512], [4, -1], [9, 256]];

    static Image Picture(string name, int width, int height) => new() { name_ = name, width_ = width, height_ = height };

    /// <summary>A hint text of an atlas of the given side with the given regions "name,x,y,w,h".</summary>
    static string HintText(int side, params string[] regions)
    {
        // The text is the side, one "x,0" line per column, the number of regions, then the
        // regions. Side 4 with one region makes 1 + 4 + 1 + 1 = 7 lines.
        var lines = new List<string> { side.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        for (int x = 0; x < side; x++) lines.Add(x + ",0");
        lines.Add(regions.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        lines.AddRange(regions);
        return string.Join("\n", lines);
    }

    static byte[] Blob((int Id, string Text)[] atlases, int[][] list)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, atlases.Length);
        foreach ((int id, string text) in atlases)
        {
            StreamUtil.WriteInt(os, id);
            StreamUtil.WriteString(os, text);
        }
        StreamUtil.WriteInt(os, list.Length);
        foreach (int[] entry in list)
        {
            StreamUtil.WriteInt(os, entry[0]);
            StreamUtil.WriteInt(os, entry[1]);
        }
        return os.ToByteArray();
    }

    /// <summary>
    /// The atlases come before the list and have no total length, so each id and text must be read
    /// to reach the list.
    /// </summary>
    static List<int[]> SavedList(byte[] blob)
    {
        var stream = new ByteArrayInputStream(blob);
        int atlases = StreamUtil.ReadInt(stream);
        for (int i = 0; i < atlases; i++)
        {
            StreamUtil.ReadInt(stream);
            StreamUtil.ReadString(stream);
        }
        var list = new List<int[]>();
        int count = StreamUtil.ReadInt(stream);
        for (int i = 0; i < count; i++) list.Add([StreamUtil.ReadInt(stream), StreamUtil.ReadInt(stream)]);
        return list;
    }

    [Fact]
    public void HintsOfTheSameListMatchAndNameTheFirstAtlasHoldingAnImage()
    {
        // Both atlases hold "flag", so the lookup has to settle on atlas 3, the earlier one.
        byte[] blob = Blob([(3, HintText(8, "sail,0,0,4,4", "flag,4,0,2,2")), (5, HintText(4, "flag,-1,-1,2,2", "rope,0,0,1,1"))], LIST);

        Assert.True(ImageAtlasUtil.Load(blob, LIST));

        Assert.Equal(3, ImageAtlasUtil.GetAtlasIndex("flag"));
        Assert.Equal(5, ImageAtlasUtil.GetAtlasIndex("rope"));
        Assert.Equal(-1, ImageAtlasUtil.GetAtlasIndex("anchor"));
        ImageAtlasUtil.Hint first = ImageAtlasUtil.hints_[0];
        Assert.Equal(8, first.imgSize);
        Assert.Equal(("flag", 4, 0, 2, 2), (first.imgInfoList_[1].name_, first.imgInfoList_[1].x_, first.imgInfoList_[1].y_, first.imgInfoList_[1].w_, first.imgInfoList_[1].h_));

        Image anchor = Picture("anchor", 1, 1);
        // The null entry is dropped, so three inputs give two pairs of image and atlas index, and
        // the anchor moves up to place 1.
        List<object[]> pairs = ImageAtlasUtil.GetImgList([Picture("rope", 1, 1), null!, anchor]);
        Assert.Equal([5, -1], pairs.Select(p => (int)p[1]));
        Assert.Same(anchor, pairs[1][0]);
    }

    /// <summary>
    /// Against LIST these differ in one size, in a missing last entry, and in order alone.
    /// </summary>
    public static TheoryData<int[][]> OtherLists => new()
    {
        new[] { new[] { 1, 512 }, new[] { 4, -1 }, new[] { 9, 512 } },
        new[] { new[] { 1, 512 }, new[] { 4, -1 } },
        new[] { new[] { 4, -1 }, new[] { 1, 512 }, new[] { 9, 256 } },
    };

    [Theory]
    [MemberData(nameof(OtherLists))]
    public void HintsOfAnotherListDoNotMatchAndTheCurrentListIsWhatIsSavedNext(int[][] stored)
    {
        byte[] blob = Blob([(0, HintText(4, "sail,0,0,2,2"))], stored);

        Assert.False(ImageAtlasUtil.Load(blob, LIST));

        Assert.Equal(LIST, ImageAtlasUtil.loadList_);
        Assert.Equal(LIST, SavedList(ImageAtlasUtil.Save()));
    }

    /// <summary>
    /// The six bytes hold one whole int and only half of the next, so reading breaks off inside the
    /// first atlas. Unlike a list that differs, this leaves no list to save.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(null)]
    [InlineData(new byte[] { 0, 0, 0, 1, 0, 0 })]
    public void MissingOrTruncatedHintsGiveNothingAndSaveNoList(byte[]? blob)
    {
        Assert.False(ImageAtlasUtil.Load(blob!, LIST));
        Assert.Empty(ImageAtlasUtil.hints_);
        Assert.Empty(SavedList(ImageAtlasUtil.Save()));
    }

    [Fact]
    public void AHintTextShorterThanItsCountsFailsTheWholeLoad()
    {
        // Drops the "flag" line but leaves the count at 2. The first atlas in the blob is intact,
        // yet its hint must not survive either.
        string cut = string.Join("\n", HintText(4, "sail,0,0,2,2", "flag,2,0,2,2").Split('\n')[..^1]);
        byte[] blob = Blob([(0, HintText(4, "rope,0,0,1,1")), (1, cut)], LIST);

        Assert.False(ImageAtlasUtil.Load(blob, LIST));
        Assert.Empty(ImageAtlasUtil.hints_);
        Assert.Empty(ImageAtlasUtil.loadList_);
    }

    [Fact]
    public void AHintFitsOnlyImagesOfItsNamesAndSizesAndOnlyAtItsOwnSide()
    {
        Assert.True(ImageAtlasUtil.Load(Blob([(0, HintText(8, "sail,0,0,4,4", "flag,4,0,2,2"))], LIST), LIST));
        ImageAtlasUtil.Hint hint = ImageAtlasUtil.hints_[0];

        // Order and surplus images do not matter, but every region of the hint needs an image of
        // its name and size. Given a side instead of a hint, Check looks for a loaded hint of that
        // side, and none has 16.
        Assert.True(ImageAtlasUtil.Check(hint, [Picture("flag", 2, 2), Picture("other", 9, 9), Picture("sail", 4, 4)]));
        Assert.True(ImageAtlasUtil.Check(8, [Picture("sail", 4, 4), Picture("flag", 2, 2)]));
        // The sail is a pixel wider than when the hints were made.
        Assert.False(ImageAtlasUtil.Check(hint, [Picture("sail", 5, 4), Picture("flag", 2, 2)]));
        Assert.False(ImageAtlasUtil.Check(hint, [Picture("flag", 2, 2)]));
        Assert.False(ImageAtlasUtil.Check(hint, [Picture("", 4, 4), Picture("flag", 2, 2)]));
        Assert.False(ImageAtlasUtil.Check(16, [Picture("sail", 4, 4), Picture("flag", 2, 2)]));
    }

    [Fact]
    public void ARegionKeepsItsNameAsWrittenAndReadsTrimmedNumbers()
    {
        var info = new ImageAtlasUtil.Hint.ImageInfo(" mast , 3, 4 ,5 , 6");
        Assert.Equal((" mast ", 3, 4, 5, 6), (info.name_, info.x_, info.y_, info.w_, info.h_));
        var used = new List<string>();
        // A match adds the region's name to the list; the null image fails without adding
        // anything.
        Assert.True(info.Check(Picture(" mast ", 5, 6), used));
        Assert.False(info.Check(null!, used));
        Assert.Equal([" mast "], used);
    }
}
