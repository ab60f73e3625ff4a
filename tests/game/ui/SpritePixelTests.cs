using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Rendering;
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;
using static Tidewake.Tests.Game.Ui.PresentationPixelTests;

namespace Tidewake.Tests.Game.Ui;

/// <summary>Cut, stretched, tiled and strip-cell sprites and the three-part gauge as the real renderer paints them.</summary>
public sealed class SpritePixelTests : UiState
{
    /// <summary>A tile whose first column is marked in another colour, so that each tile's start can be found.</summary>
    static Image MarkedTile(int w, int h, int mark, int body)
    {
        var rows = new int[h][];
        for (int y = 0; y < h; y++) rows[y] = [.. Enumerable.Range(0, w).Select(x => x == 0 ? mark : body)];
        return PixelProbe.MakeImage(rows);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void AFractionRevealsTheTopLeftAndALargerMaximumStretches()
    {
        int[] half = [], none = [];
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            ResourceManager pack = Pack([Frames((0, 33, 33)), Frames((1, 20, 4))], (33, 33), (20, 4));
            half = [.. state_.DrawSeb(g, 10, 10, pack.seb[0]!, pack.img!, 0, 500, 500)];
            state_.DrawSeb(g, 10, 60, pack.seb[1]!, pack.img!, 0, 1000, 1000, 100, -1);
            none = [.. state_.DrawSeb(g, 10, 90, pack.seb[0]!, pack.img!, 0, 0, 1000)];
        });
        // (33 - 1) × 500 / 1000 + 1 = 17 points each way.
        Assert.Equal([10, 10, 17, 17], half);
        p.AssertPixel(26, 26, Colour(0));
        p.AssertBackground(27, 20);
        p.AssertBackground(20, 27);
        p.AssertPixel(109, 62, Colour(1));
        p.AssertBackground(110, 62);
        Assert.Equal([10, 90, 0, 0], none);
        p.AssertBackground(12, 92);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void ARowOfTilesHasTwoSpareTilesOnEachSideAndFollowsTheShift()
    {
        int mark = Graphics.GetColorOfRGB(255, 0, 0), body = Graphics.GetColorOfRGB(0, 0, 255);
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            var pack = new ResourceManager(null, null, null, null, null, null, null);
            pack.img = [MarkedTile(64, 4, mark, body)];
            pack.seb = [Frames((0, 64, 4))];
            // 240 / 64 = 3 tiles, drawn for -2 to 4 and shifted by -10: the first starts at 150 - 138, then 76 and 140.
            state_.DrawRepeat(g, pack, 0, 0, 150, 10, -1, 240, -10);
            state_.DrawLong(g, pack, 0, 0, -1, 0, 30, 100);
        });
        foreach (int x in new[] { 12, 76, 140 }) p.AssertPixel(x, 11, mark);
        p.AssertBackground(11, 11);
        p.AssertPixel(75, 11, body);
        p.AssertPixel(0, 31, mark);
        p.AssertPixel(64, 31, mark);
        p.AssertPixel(127, 31, body);
        p.AssertBackground(128, 31);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void AStripCellThatWouldPassTheImageEdgeFallsBackToTheFirst()
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            var rows = new int[4][];
            for (int y = 0; y < 4; y++) rows[y] = [.. Enumerable.Range(0, 48).Select(x => Colour(x / 16))];
            Image strip = PixelProbe.MakeImage(rows);
            Seb seb = Frames((0, 16, 4));
            state_.DrawSebU(g, 10, 10, seb, [strip], 0, 1);
            state_.DrawSebU(g, 10, 20, seb, [strip], 0, 3);
        });
        p.AssertPixel(12, 11, Colour(1));
        p.AssertPixel(12, 21, Colour(0));
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(50, 100, 40)]
    [InlineData(7, 0, 81)]
    [InlineData(-5, 100, 0)]
    public void AGaugeFillsItsInnerWidthInProportion(int value, int max, int fill)
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            // Frames: left end 5 wide, right end 5 wide, a 1-point middle piece and a 1-point fill piece.
            ResourceManager pack = Pack([Frames((0, 5, 6), (1, 5, 6), (2, 1, 6), (3, 1, 4))], (5, 6), (5, 6), (1, 6), (1, 4));
            state_.DrawGauge(g, 10, 10, 91, value, max, pack.seb[0]!);
        });
        p.AssertPixel(12, 12, Colour(0));
        p.AssertPixel(98, 12, Colour(1));
        if (fill > 0) p.AssertPixel(15 + fill - 1, 12, Colour(3));
        if (fill < 81) p.AssertPixel(15 + fill, 12, Colour(2));
        // The fill starts one point down and is 4 high: the middle shows above and below it.
        p.AssertPixel(15, 10, Colour(2));
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void AShortcutIconIsItsTypesCellOfTheSheetAndReturnsItsRectangle(bool touch)
    {
        int[] area = [];
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            // A sheet of 7 × 3 cells of 8 points, each in its own colour; the pressed frame sits one point lower.
            var rows = new int[24][];
            for (int y = 0; y < 24; y++) rows[y] = [.. Enumerable.Range(0, 56).Select(x => Colour(x / 8 + 7 * (y / 8)))];
            var sebs = new Seb[91];
            for (int i = 0; i < sebs.Length; i++) sebs[i] = Frames((0, 8, 8));
            var writer = new SebWriter(1, 2);
            writer.Layer(new Sprite(0, 0, 1, 2, 8, 8, U: 40, V: 16), new Sprite(1, 0, 1, 3, 8, 8, U: 40, V: 16));
            sebs[AppData.RESCOM_SEB_SHORTCUT_ICON] = new Seb(writer.Build());
            var pack = new ResourceManager(null, null, null, null, null, null, null) { img = [PixelProbe.MakeImage(rows)], seb = sebs };
            state_.resCom_ = pack;
            area = [.. state_.DrawShortcutIcon(g, AppData.SHORTCUT_EQUIP, 10, 10, touch)];
        });
        int top = touch ? 13 : 12;
        Assert.Equal([11, top, 8, 8], area);
        Assert.Equal(area, AppData.shortcutArea_);
        // The equipment shortcut is column 2, row 1 of the sheet, whatever the sprite's own source corner.
        p.AssertPixel(11, top, Colour(2 + 7));
        p.AssertPixel(18, top + 7, Colour(2 + 7));
        p.AssertBackground(19, top);
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false, 50, 25)]
    [InlineData(false, 100, 50)]
    [InlineData(true, 50, 25)]
    [InlineData(false, 0, 0)]
    public void AKnowledgeGaugeFillsFromItsKindsRowOfTheStrip(bool isShort, int ratio, int fill)
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            // Image 0 the frame; image 1 the fill strip, one 5-point row per kind with a point between rows; image 2
            // the icons, one 12-point cell per kind.
            var strip = new int[41][];
            for (int y = 0; y < strip.Length; y++) strip[y] = Enumerable.Repeat(Colour(10 + y / 6), 50).ToArray();
            var icons = new int[84][];
            for (int y = 0; y < icons.Length; y++) icons[y] = Enumerable.Repeat(Colour(20 + y / 12), 12).ToArray();
            var sebs = new Seb[71];
            for (int i = 0; i < sebs.Length; i++) sebs[i] = Frames((0, 4, 4));
            sebs[AppData.RESCOM_SEB_KNOW_MATER] = new Seb(new SebWriter(1, 1)
                .Layer(new Sprite(0, 0, 0, 0, 52, 7)).Layer(new Sprite(0, 1, 1, 1, 50, 5)).Layer(new Sprite(0, 0, 0, 20, 4, 4)).Build());
            sebs[AppData.RESCOM_SEB_KNOW_MATER_SHORT] = new Seb(new SebWriter(1, 1)
                .Layer(new Sprite(0, 0, 0, 0, 52, 7)).Layer(new Sprite(0, -1, 0, 0, 1, 1)).Layer(new Sprite(0, -1, 0, 0, 1, 1))
                .Layer(new Sprite(0, 0, 0, 20, 4, 4)).Layer(new Sprite(0, 1, 1, 1, 50, 5)).Build());
            sebs[AppData.RESCOM_SEB_KNOW_ICON] = new Seb(new SebWriter(1, 1).Layer(new Sprite(0, 2, 0, 0, 12, 12)).Build());
            state_.resCom_ = new ResourceManager(null, null, null, null, null, null, null)
            {
                img = [Solid(Colour(0), 52, 7), PixelProbe.MakeImage(strip), PixelProbe.MakeImage(icons)],
                seb = sebs,
            };
            AppData.DrawKnowMater(g, 2, ratio, 10, 10, isShort);
            AppData.DrawKnowIcon(g, 3, 100, 10);
        });
        if (fill > 0) p.AssertPixel(11 + fill - 1, 11, Colour(12));
        p.AssertPixel(11 + fill, 11, Colour(0));
        // Layers past the fill are drawn by the short gauge only.
        if (isShort) p.AssertPixel(11, 31, Colour(0));
        else p.AssertBackground(11, 31);
        p.AssertPixel(105, 15, Colour(23));
    }
}
