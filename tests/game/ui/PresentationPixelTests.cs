using Tidewake.Engine.Graphics;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Rendering;
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Game.Ui;

/// <summary>Numbers, meters, scroll bars and the draw list as the real renderer paints them.</summary>
public sealed class PresentationPixelTests : UiState
{
    /// <summary>A distinct opaque colour for each image of a test pack.</summary>
    internal static int Colour(int i) => Graphics.GetColorOfRGB(40 + i * 4 % 200, 250 - i * 5 % 200, i * 53 % 256);

    internal static Image Solid(int argb, int w, int h)
    {
        var rows = new int[h][];
        for (int y = 0; y < h; y++) rows[y] = Enumerable.Repeat(argb, w).ToArray();
        return PixelProbe.MakeImage(rows);
    }

    /// <summary>An animation of one layer whose frame f shows, at its origin, image tex of size w × h.</summary>
    internal static Seb Frames(params (int Tex, int W, int H)[] frames)
    {
        var writer = new SebWriter(1, frames.Length);
        writer.Layer([.. frames.Select((f, i) => new Sprite(i, f.Tex, 0, 0, f.W, f.H))]);
        return new Seb(writer.Build());
    }

    /// <summary>A pack whose image i is a solid block in <see cref="Colour"/>(i) of the given size.</summary>
    internal static ResourceManager Pack(Seb[] sebs, params (int W, int H)[] images)
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        pack.img = [.. images.Select((s, i) => Solid(Colour(i), s.W, s.H))];
        pack.seb = sebs;
        foreach (Seb seb in sebs) seb.manager_ = pack;
        return pack;
    }

    /// <summary>A digit animation of the given frame count: frame f shows image f, 4 × 4.</summary>
    static ResourceManager Digits(int frames) =>
        Pack([Frames([.. Enumerable.Range(0, frames).Select(f => (f, 4, 4))])], [.. Enumerable.Repeat((4, 4), frames)]);

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(46, new[] { 45, 2, 5 })]
    [InlineData(12, new[] { 2, 5, -1 })]
    public void ANegativeNumberShowsItsSignOnlyWhenTheAnimationHasOne(int frames, int[] cells)
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            state_.resCom_ = Digits(frames);
            state_.DrawNumImage(g, 0, -25, 10, 20, 2);
        });
        for (int i = 0; i < cells.Length; i++)
        {
            if (cells[i] < 0) p.AssertBackground(11 + 6 * i, 21);
            else p.AssertPixel(11 + 6 * i, 21, Colour(cells[i]));
        }
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void HeadersAnchorsAndSpacesPlaceEveryCell()
    {
        int width = 0;
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            state_.resCom_ = Digits(12);
            // Right-anchored with padding 2: 1000 ends at x 100, so its cells start at 100 - (4 × 6 - 2).
            state_.DrawNumImage(g, 0, 1000, 100, 10, 2, Graphics.ANCHOR_RIGHT);
            state_.DrawNumImage(g, 0, ":", 45, "", 10, 30);
            width = state_.DrawNumImage(g, 0, "1 2", 10, 50, 1);
        });
        int[] thousand = [1, 0, 0, 0];
        for (int i = 0; i < 4; i++) p.AssertPixel(78 + 6 * i + 1, 11, Colour(thousand[i]));
        p.AssertBackground(100, 11);
        p.AssertPixel(11, 31, Colour(10));
        p.AssertPixel(15, 31, Colour(4));
        p.AssertPixel(19, 31, Colour(5));
        p.AssertPixel(11, 51, Colour(1));
        p.AssertBackground(16, 51);
        p.AssertPixel(21, 51, Colour(2));
        Assert.Equal(14, width);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void ABouncingNumberBuildsUpFromItsLastDigitAndSkipsSpacesWithoutAGap()
    {
        int[] heights = [0, 5, 10, 15, 20];
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            state_.resCom_ = Digits(12);
            AppData.DrawNumAnime(g, "123", 0, 10, 60, 0, Graphics.ANCHOR_LEFT, heights, 3, true, 2);
            AppData.DrawNumAnime(g, "123", 0, 40, 60, 0, Graphics.ANCHOR_LEFT, heights, 4, true, 2);
            AppData.DrawNumAnime(g, "1 2", 0, 70, 60, 0, Graphics.ANCHOR_LEFT, heights, -1, false, 2);
        });
        // Frame 3: "3" takes entry 3, "2" entry 1, and "1" has not appeared yet.
        p.AssertPixel(19, 46, Colour(3));
        p.AssertPixel(15, 56, Colour(2));
        p.AssertBackground(11, 61);
        // Frame 4: entries 4, 2 and 0.
        p.AssertPixel(49, 41, Colour(3));
        p.AssertPixel(45, 51, Colour(2));
        p.AssertPixel(41, 61, Colour(1));
        p.AssertPixel(71, 61, Colour(1));
        p.AssertPixel(75, 61, Colour(2));
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false, new[] { 12, 14, 16, 18, 20 })]
    [InlineData(true, new[] { 20, 18, 16, 14, 12 })]
    public void AMeterFillsItsBarsOneAfterAnotherFromTheBottom(bool reverse, int[] bars)
    {
        int green = Graphics.GetColorOfRGB(64, 255, 128), empty = Graphics.GetColorOfRGB(32, 32, 32);
        PixelProbe.Picture p = PixelProbe.Paint(g => state_.DrawMeter(g, 10, 10, 25, 50, 5, reverse, Graphics.ANCHOR_LEFT));
        // Bars are 4 points high (rows 12 to 15), 10 units each: 25 fills two bars and half of the third.
        p.AssertPixel(bars[0], 12, green);
        p.AssertPixel(bars[1], 12, green);
        p.AssertPixel(bars[2], 13, empty);
        p.AssertPixel(bars[2], 14, green);
        p.AssertPixel(bars[3], 15, empty);
        p.AssertPixel(bars[4], 15, empty);
        p.AssertPixel(13, 13, Graphics.GetColorOfRGB(64, 64, 64));
        p.AssertPixel(10, 10, Graphics.GetColorOfRGB(0, 0, 0));
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void TheScrollThumbIsSizedAndPlacedByTheVisibleShare(bool touch)
    {
        // Images: 0 top cap, 1 bottom cap, 2 track piece, 3 to 5 the thumb, 6 to 8 the touched thumb, 9 the arrow.
        (int, int)[] sizes = [(4, 2), (4, 14), (4, 5), (4, 2), (4, 2), (4, 3), (4, 2), (4, 2), (4, 3), (2, 2)];
        Seb bar = Frames([.. Enumerable.Range(0, 9).Select(f => (f, sizes[f].Item1, sizes[f].Item2))]);
        var sebs = new Seb[65];
        for (int i = 0; i < sebs.Length; i++) sebs[i] = Frames((9, 2, 2));
        sebs[AppData.RESCOM_SEB_SCROLL_UI] = bar;
        int pressed = touch ? 3 : 0;
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            state_.resCom_ = Pack(sebs, sizes);
            state_.DrawVerticalScroll(g, 20, 10, 8, 100, 20, 30, 10, touch);
        });
        // A thumb of 84 × 10 / 31 = 27 points whose top lies at 10 + 2 + (84 - 27) × 20 / 21 = 66, one point to the left.
        p.AssertPixel(21, 11, Colour(0));
        p.AssertPixel(23, 63, Colour(2));
        p.AssertPixel(21, 65, Colour(3 + pressed));
        p.AssertPixel(21, 66, Colour(5 + pressed));
        p.AssertPixel(21, 92, Colour(5 + pressed));
        p.AssertPixel(21, 93, Colour(4 + pressed));
        p.AssertPixel(23, 70, Colour(2));
        p.AssertPixel(23, 95, Colour(2));
        p.AssertPixel(22, 97, Colour(1));
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void TheDrawListPaintsByDepthAndHonoursMasksAndBlendedRecords()
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            state_.resCom_ = Pack([Frames((0, 10, 10)), Frames((1, 10, 10)), Frames((2, 10, 10))], (10, 10), (10, 10), (10, 10));
            const int list = AppData.ZLIST_NORMAL;
            state_.InsertGameObject(list, AppData.GOBJTYPE_COM, -1, 20, 0, 0, 10, 10);
            state_.InsertGameObject(list, AppData.GOBJTYPE_COM, -1, 10, 1, 0, 15, 10);
            state_.InsertGameObject(list, AppData.GOBJTYPE_COM, -1, 5, 2, 0, 40, 10, 0, -1, 1128, null!);
            state_.InsertGameObject(list, AppData.GOBJTYPE_COM, -1, int.MaxValue, 2, 0, 60, 10, 0, -1, 77, null!);
            state_.Zsort(list);
            state_.DrawZSortObjects(g, list);
            g.SetRenderMode();
            // Crew figures only: none of these records is drawn again.
            state_.DrawZSortObjects(g, list, 8, false);
            // Blended by the caller: records that blend themselves are left out.
            g.SetRenderMode(Graphics.OP_ADD, 96, 159);
            state_.InsertGameObject(AppData.ZLIST_TMP, AppData.GOBJTYPE_COM, -1, 0, 1, 0, 80, 10, 0, -1, 1200, null!);
            state_.DrawZSortObjects(g, AppData.ZLIST_TMP);
            g.SetRenderMode();
        });
        // The deeper record 0 covers record 1 where they overlap.
        p.AssertPixel(16, 12, Colour(0));
        p.AssertPixel(22, 12, Colour(1));
        Rgba half = Graphics.ArgbToColor(Colour(2));
        p.AssertPixel(42, 12, new Rgba(half.R * 128 / 255f, half.G * 128 / 255f, half.B * 128 / 255f, 1), 4);
        // An alpha below 1000 other than 255 changes nothing in a plain pass.
        p.AssertPixel(62, 12, Colour(2));
        p.AssertBackground(82, 12);
    }
}
