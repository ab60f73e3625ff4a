/*
 * Packs a small record from text sources and checks it through the game's reader. Compile writes
 * the sources into a fixture and builds the RecordArt, Load puts its entries into an archive and
 * opens that as a ResourceManager, and the Assert helpers compare placement and pixels with the
 * source rows. The expected numbers are worked out by hand from the Pictures and Animations texts,
 * so a change to either text has to be followed through the assertions. A second test compiles the
 * same sources twice and compares the bytes.
 */
using Tidewake.Packer.Art;
using Tidewake.Tests.Framework.Media;
using Xunit;

namespace Tidewake.Tests.Tools.Art;

/// <summary>A small record packed from sources and read back by the game's own resource pack and animation reader.</summary>
public class RecordRoundTripTests
{
    /// <summary>
    /// The rows the tests expect follow from here: blue_hero is "dee" over ".ed", hero_left is
    /// "cba" over "de.", and pair joins hero and blue_hero into "abcdee" over ".ed.ed". In wide the
    /// second hero starts at 297, so it ends exactly at the 300 edge.
    /// </summary>
    const string Pictures = """
        # a figure, its blue copy, its mirror image and the two side by side
        picture hero 3x2 origin 1,1
        abc
        .ed
        recolor blue_hero from hero a=d b=e c=e
        flip hero_left from hero
        stack pair 6x2 hero@0,0 blue_hero@3,0
        stack wide 300x2 hero@0,0 hero@297,0
        """;

    const string Animations = """
        anim 0 loop
        frame 2
        layer hero 10,20
        layer blue_hero 0,0 flipx alpha 128
        frame 1
        layer hero 12,20

        anim DEMO_MARKS
        frame 1
        layer pair 0,0
        frame 1
        layer hero_left 0,0
        marker -99 4,5 2,3
        frame 1
        layer wide -5,0

        anim 2
        frame 1
        layer pair 10,10 part 3,0,3x2
        layer pair 10,10 flipx part 0,0,3x2
        """;

    static RecordArt Compile(ArtFixture fixture)
    {
        // The image line fixes wide to slot 5 as back.png; the other pictures get no slot and are
        // placed by the packer.
        fixture.Write("art/demo/record.txt", "record demo\nimage 5 back.png wide pt\n")
            .Write("art/demo/figures.pix", Pictures)
            .Write("art/demo/moves.anim", Animations);
        Palette palette = Palette.Load(fixture.PathOf("art/palette.pal"), "art/palette.pal");
        // DEMO_MARKS has no number in the source; this dictionary makes it animation 7.
        return RecordArt.Compile(fixture.PathOf("art/demo"), "art/demo", palette, new Dictionary<string, int> { ["DEMO_MARKS"] = 7 });
    }

    static ResourceManager Load(RecordArt art)
    {
        var archive = new PackBuilder();
        foreach (var (name, data) in art.Entries) archive.Add(name, data);
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        pack.Load(archive.Build(), 3);
        return pack;
    }

    [Fact]
    public void TheGameReadsThePicturesAndAnimationsWhereTheSourcesPutThem()
    {
        using var fixture = new ArtFixture();
        RecordArt art = Compile(fixture);
        Assert.Equal("demo", art.Settings.Record);
        MediaEngine.Run(() =>
        {
            ResourceManager pack = Load(art);
            // The array reaches to the highest animation number, 7, hence eight slots for three
            // animations.
            Assert.Equal(8, pack.seb.Length);
            // A part shows only its rectangle, where it lies in the picture (mirrored with the picture when flipped).
            int[] right = pack.seb[2]!.GetSprite(0, 0)!, mirrored = pack.seb[2]!.GetSprite(0, 1)!;
            // The part starts at column 3 of pair, so it is placed at 10 + 3 = 13 and shows the
            // blue half.
            AssertPlaced(right, x: 13, y: 10, w: 3, h: 2);
            AssertPixels(pack, right, ["dee", ".ed"]);
            // Mirroring puts column c at 10 - c, so columns 0 to 2 land on 10 down to 8, and the
            // left edge is 8.
            AssertPlaced(mirrored, x: 8, y: 10, w: 3, h: 2);
            AssertPixels(pack, mirrored, ["abc", ".ed"]);
            Assert.NotNull(pack.seb[0]);
            Assert.NotNull(pack.seb[7]);
            Assert.Equal((300, 2), (pack.img[5]!.GetWidth(), pack.img[5]!.GetHeight()));

            Seb walk = pack.seb[0]!;
            // Frames are counted in ticks: the two-tick frame and the one-tick frame make 3. The
            // layer count is that of the fullest frame.
            Assert.Equal(3, walk.GetMaxFrame());
            Assert.Equal(2, walk.GetLayersNum());
            // The hero holds its place through its two-tick frame, then jumps.
            AssertPlaced(walk.GetSprite(0, 0), x: 9, y: 19, w: 3, h: 2);
            AssertPlaced(walk.GetSprite(1, 0), x: 9, y: 19, w: 3, h: 2);
            AssertPlaced(walk.GetSprite(2, 0), x: 11, y: 19, w: 3, h: 2);
            AssertPixels(pack, walk.GetSprite(0, 0)!, ["abc", ".ed"]);

            // Mirrored about its origin, half clear; gone in the last frame, where the frame has no second layer.
            int[] blue = walk.GetSprite(0, 1)!;
            // Column 2 lies one right of the origin and mirrors to one left of it, so x is -1; y
            // is 0 - 1, as nothing is flipped vertically.
            Assert.Equal((-1, -1, 1, 0), (blue[Seb.SP_TRANS_X], blue[Seb.SP_TRANS_Y], blue[Seb.SP_REVERS_U], blue[Seb.SP_REVERS_V]));
            // The layer's alpha 128 comes back as 0x80 in the top byte of the colour, with
            // blending switched on.
            Assert.Equal((1, 0x80), (blue[Seb.SP_BLEND], (blue[Seb.SP_COLOR] >> 24) & 0xFF));
            AssertPixels(pack, blue, ["dee", ".ed"]);
            Assert.Equal(Seb.TEXID_NONE, walk.GetSprite(2, 1)![Seb.SP_TEX_ID]);

            Seb marks = pack.seb[7]!;
            Assert.Equal(3, marks.GetMaxFrame());
            AssertPixels(pack, marks.GetSprite(0, 0)!, ["abcdee", ".ed.ed"]);
            AssertPixels(pack, marks.GetSprite(1, 0)!, ["cba", "de."]);
            // The marker exists only in its own frame, with its u and v, and is nothing before and after.
            Assert.Equal(Seb.TEXID_NONE, marks.GetSprite(0, 1)![Seb.SP_TEX_ID]);
            int[] mark = marks.GetSprite(1, 1)!;
            Assert.Equal((-99, 4, 5, 2, 3), (mark[Seb.SP_TEX_ID], mark[Seb.SP_TRANS_X], mark[Seb.SP_TRANS_Y], mark[Seb.SP_U], mark[Seb.SP_V]));
            Assert.Equal(Seb.TEXID_NONE, marks.GetSprite(2, 1)![Seb.SP_TEX_ID]);
            int[] wide = marks.GetSprite(2, 0)!;
            // The sprite cuts the full 300 points from image 5, so a picture with a fixed slot is
            // drawn from there and not from a sheet.
            Assert.Equal((5, 0, 0, 300), (wide[Seb.SP_TEX_ID], wide[Seb.SP_U], wide[Seb.SP_V], wide[Seb.SP_W]));
        });
    }

    [Fact]
    public void TheSameSourcesGiveTheSameBytes()
    {
        using var fixture = new ArtFixture();
        var first = Compile(fixture).Entries;
        var second = Compile(fixture).Entries;
        // Names go first because Zip stops at the shorter list and would miss an extra entry.
        Assert.Equal(first.Select(e => e.Name), second.Select(e => e.Name));
        Assert.All(first.Zip(second), pair => Assert.Equal(pair.First.Data, pair.Second.Data));
    }

    static void AssertPlaced(int[]? sprite, int x, int y, int w, int h)
    {
        Assert.NotNull(sprite);
        Assert.Equal((x, y, w, h), (sprite[Seb.SP_TRANS_X], sprite[Seb.SP_TRANS_Y], sprite[Seb.SP_W], sprite[Seb.SP_H]));
    }

    /// <summary>The sprite's rectangle of its image shows the rows, in the fixture's palette (a flipped sprite's source is unflipped).</summary>
    static void AssertPixels(ResourceManager pack, int[] sprite, string[] rows)
    {
        // Parsed from the same text the fixture writes to disk, so symbols and colours match those
        // the packer used.
        Palette palette = Palette.Parse(ArtFixture.Palette, "palette");
        Image image = pack.img[sprite[Seb.SP_TEX_ID]]!;
        // The pixels come back packed to the sprite's own width, which is why the index below
        // steps by SP_W and not by the image's width.
        int[] argb = image.GetARGBPixels(sprite[Seb.SP_U], sprite[Seb.SP_V], sprite[Seb.SP_W], sprite[Seb.SP_H], null, 0)!;
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
            {
                uint expected = palette.Argb(rows[y][x]);
                uint actual = (uint)argb[y * sprite[Seb.SP_W] + x];
                // For a clear point only the alpha counts; its colour bits may be anything.
                if (expected >> 24 == 0) Assert.Equal(0u, actual >> 24);
                else Assert.Equal(expected, actual);
            }
    }
}
