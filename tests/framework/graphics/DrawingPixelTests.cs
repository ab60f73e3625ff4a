/*
 * Draws small scenes through the graphics context and checks the pixels that come back. Each test
 * hands PixelProbe.Paint a callback holding the draw calls and then queries the returned Picture
 * for single pixels, painted bounds or colour counts, so nothing is asserted until the callback
 * has run. Most tests are theories that run the same scene immediately and batched against the
 * same expectations, which pins the batching to the immediate result; texts in a bracket are the
 * tested exception. Scenes are built from two image helpers, one with four coloured quadrants that
 * reveals orientation and one of a single colour. The tests all take their Skip reason from
 * PixelProbe.Blocked, and xUnit skips a test while that reason is not null.
 */
using Tidewake.Engine.Graphics;
using Xunit;
using static orvel.lumo.ui.Graphics;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>What the drawing context puts on the screen, read back from the real renderer, at once and batched.</summary>
public class DrawingPixelTests
{
    /// <summary>A quadrant image: red top-left, green top-right, blue bottom-left, yellow bottom-right, 4 × 4 pixels each.</summary>
    static Image Quadrants()
    {
        // The array is indexed by row first, then column, so rows[2][5] is the pixel at x 5, y 2:
        // upper half, right half, LIME.
        var rows = new int[8][];
        for (int y = 0; y < 8; y++)
        {
            rows[y] = new int[8];
            for (int x = 0; x < 8; x++) rows[y][x] = y < 4 ? (x < 4 ? RED : LIME) : (x < 4 ? BLUE : YELLOW);
        }
        return PixelProbe.MakeImage(rows);
    }

    /// <summary>
    /// Builds a square image of one colour. The default side of 8 matters to the callers'
    /// coordinates: an image drawn at x 10 ends before x 18, so draws 20 apart never touch.
    /// </summary>
    static Image Solid(int argb, int size = 8)
    {
        var rows = new int[size][];
        for (int y = 0; y < size; y++) rows[y] = Enumerable.Repeat(argb, size).ToArray();
        return PixelProbe.MakeImage(rows);
    }

    /// <summary>
    /// Maps 0–255 channels to the 0–1 floats of Rgba with full alpha, so 255 becomes exactly 1.
    /// </summary>
    static Rgba Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void FilledRectangleCoversExactlyItsPixels(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(RED);
            g.FillRect(10, 20, 30, 15);
        });
        // Right and bottom are exclusive: 10 + 30 = 40 and 20 + 15 = 35. The last painted pixel is
        // therefore (39, 34), which the corner check below samples.
        Assert.Equal((10, 20, 40, 35), p.PaintedBounds());
        p.AssertPixel(10, 20, RED);
        p.AssertPixel(39, 34, RED);
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void OutlinesLinesAndArcsLandWhereTheyAreDrawn(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(WHITE);
            g.DrawRect(10, 10, 20, 20);
            g.DrawLine(50, 10, 50, 40, 1);
            // The box (80, 10, 40, 40) gives a circle centred on (100, 30) with radius 20. The
            // three samples below lie 8 pixels from the centre on both axes, about 11.3 away, so
            // the angle range alone decides which of them is painted.
            g.FillArc(80, 10, 40, 40, 0, 90);
        });
        // A one-pixel outline of (10, 10, 20, 20) covers 21 × 21 pixels and leaves its inside empty.
        p.AssertPixel(10, 10, WHITE);
        p.AssertPixel(30, 30, WHITE);
        p.AssertPixel(20, 30, WHITE);
        p.AssertBackground(20, 20);
        // The outline's far edge is at 30, so 31 is the first pixel beyond it on both axes.
        p.AssertBackground(31, 31);
        p.AssertPixel(50, 25, WHITE);
        // The pixel next to the line must stay empty, which proves that a width of 1 does not
        // spill into a second column.
        p.AssertBackground(51, 25);
        // The quarter sector from 0° to 90° is the upper right quarter of the circle on the screen.
        p.AssertPixel(108, 22, WHITE);
        p.AssertBackground(92, 22);
        p.AssertBackground(108, 38);
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void TextAnchorsPutTheTextOnTheRightSideOfItsPoint(bool batched)
    {
        PixelProbe.Picture rightBottom = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(WHITE);
            g.DrawString("HH", 100, 60, ANCHOR_RIGHT | ANCHOR_BOTTOM);
        });
        var rb = rightBottom.PaintedBounds();
        Assert.NotNull(rb);
        // The ranges are loose because the anchor places the text's box, while the painted bounds
        // see just the inked pixels, and glyphs need not fill their box. The ink may end up to 10
        // pixels short of x 100 or 2 past it.
        Assert.InRange(rb!.Value.Right, 90, 102);
        Assert.InRange(rb.Value.Bottom, 50, 62);

        PixelProbe.Picture leftTop = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(WHITE);
            // Without an anchor argument the point is expected to be the top-left corner, so the
            // ink starts at about (100, 60) and extends right and down.
            g.DrawString("HH", 100, 60);
        });
        var lt = leftTop.PaintedBounds();
        Assert.NotNull(lt);
        Assert.InRange(lt!.Value.Left, 99, 110);
        Assert.InRange(lt.Value.Top, 59, 70);

        PixelProbe.Picture centred = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(WHITE);
            g.DrawString("HH", 80, 60, ANCHOR_CENTER | ANCHOR_MIDDLE);
        });
        var c = centred.PaintedBounds();
        Assert.NotNull(c);
        // The midpoint of the painted bounds is compared with the anchor point, within 3 pixels
        // across and 4 down. Dividing by 2.0 keeps the half pixel that integer division would
        // drop.
        Assert.InRange((c!.Value.Left + c.Value.Right) / 2.0, 77, 83);
        Assert.InRange((c.Value.Top + c.Value.Bottom) / 2.0, 56, 64);
    }

    /// <summary>
    /// Each row gives the quadrant colours after the flip, in reading order. FLIP_HORIZONTAL swaps
    /// the columns, FLIP_VERTICAL swaps the rows, and FLIP_ROTATE does both, so the source's
    /// bottom-right YELLOW appears at the top-left.
    /// </summary>
    public static TheoryData<int, bool, int, int, int, int> Flips => new()
    {
        // Flip mode, batched, then the colours seen at the top-left, top-right, bottom-left and bottom-right.
        { FLIP_NONE, false, RED, LIME, BLUE, YELLOW },
        { FLIP_HORIZONTAL, false, LIME, RED, YELLOW, BLUE },
        { FLIP_VERTICAL, false, BLUE, YELLOW, RED, LIME },
        { FLIP_ROTATE, false, YELLOW, BLUE, LIME, RED },
        { FLIP_ROTATE_LEFT, false, LIME, YELLOW, RED, BLUE },
        { FLIP_ROTATE_RIGHT, false, LIME, YELLOW, RED, BLUE },
        { FLIP_NONE, true, RED, LIME, BLUE, YELLOW },
        { FLIP_HORIZONTAL, true, LIME, RED, YELLOW, BLUE },
        { FLIP_VERTICAL, true, BLUE, YELLOW, RED, LIME },
        { FLIP_ROTATE, true, YELLOW, BLUE, LIME, RED },
        { FLIP_ROTATE_LEFT, true, LIME, YELLOW, RED, BLUE },
    };

    [Theory(Skip = PixelProbe.Blocked)]
    [MemberData(nameof(Flips))]
    public void FlipsMirrorAndTurnTheImageInPlace(int flip, bool batched, int topLeft, int topRight, int bottomLeft, int bottomRight)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            Image image = Quadrants();
            g.SetFlipMode(flip);
            g.DrawImage(image, 20, 30);
        });
        // The bounds are the same for each flip mode: the image must turn within its own 8 × 8
        // area, not around the point (20, 30), which would move it elsewhere.
        Assert.Equal((20, 30, 28, 38), p.PaintedBounds());
        // Offsets 1 and 6 inside the image fall well within the quadrants 0–3 and 4–7, so the
        // samples stay clear of the seam between colours.
        p.AssertPixel(21, 31, topLeft);
        p.AssertPixel(26, 31, topRight);
        p.AssertPixel(21, 36, bottomLeft);
        p.AssertPixel(26, 36, bottomRight);
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void ImagesDrawRegionsScaledAndWhole(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            Image image = Quadrants();
            // The region starts at (4, 4) in the source and is 4 × 4, which is the yellow
            // quadrant. It is drawn unscaled at (10, 10), so x 14 is the first column past it.
            g.DrawImage(image, 10, 10, 4, 4, 4, 4);
            g.DrawScaledImage(image, 40, 10, 32, 16, 0, 0, 8, 8);
        });
        p.AssertPixel(11, 11, YELLOW);
        p.AssertBackground(14, 11);
        // Stretched four times across and twice down.
        p.AssertPixel(41, 11, RED);
        // Traced back to the source: (70 - 40) / 4 gives column 7 and (11 - 10) / 2 gives row 0,
        // which is LIME. The scaled image ends before x 72, so 73 below is background.
        p.AssertPixel(70, 11, LIME);
        p.AssertPixel(41, 24, BLUE);
        p.AssertPixel(70, 24, YELLOW);
        p.AssertBackground(73, 20);
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void LocalMatricesTurnEachThingAboutItsOwnPosition(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(LIME);
            // The rotation must pivot on the position of the thing drawn. Turned about the
            // screen's origin instead, the corner (50, 30) would land at x -30 and the rectangle
            // would leave the picture.
            g.PushMatrix(Matrix.RotateTemporary(90, 0, 0));
            // 20 wide and 10 high at (50, 30), turned clockwise: 10 wide to the left of x 50 and 20 high.
            g.FillRect(50, 30, 20, 10);
            // Popping before the red rectangle is what leaves it unrotated: its far corner pixel
            // is (119, 39), as for a plain 20 × 10 fill at (100, 30).
            g.PopMatrix();
            g.SetColor(RED);
            g.FillRect(100, 30, 20, 10);
        });
        p.AssertPixel(45, 40, LIME);
        p.AssertPixel(41, 49, LIME);
        // This point lies inside the rectangle as it would be without the rotation, so finding
        // background here proves that the shape was turned and not drawn twice.
        p.AssertBackground(55, 35);
        p.AssertBackground(45, 51);
        p.AssertPixel(119, 39, RED);
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void ScaleOriginAndRenderRectanglePlaceTheDrawing(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(WHITE);
            g.Scale(200);
            g.SetOrigin(5, 5);
            g.FillRect(10, 10, 5, 5);
        });
        // The scale is a percentage and applies to the origin as well: (5 + 10) × 2 = 30, and the
        // side 5 × 2 = 10 ends at 40. An unscaled origin would put the corner at 25.
        Assert.Equal((30, 30, 40, 40), p.PaintedBounds());

        PixelProbe.Picture q = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(WHITE);
            g.SetRenderRect(20, 10, 100, 80);
            // The fill overshoots the render rectangle on all sides, reaching from (10, 0) to
            // (510, 500) on the screen, so the resulting bounds can come from the clip alone.
            g.FillRect(-10, -10, 500, 500);
        });
        // Drawing starts at the render rectangle's corner, and the rectangle is the clip.
        Assert.Equal((20, 10, 120, 90), q.PaintedBounds());
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void NestedClipsIntersectAndPopBackForShapesAndImages(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            Image image = Solid(BLUE, 64);
            // The outer clip spans 10 to 70 and the next one 40 to 100 on both axes, so while both
            // are pushed just 40 to 70 can be painted. The first PopClip brings back 10 to 70 for
            // the image, and the second lifts that limit for the white square.
            g.ClipRect(10, 10, 60, 60, true);
            g.ClipRect(40, 40, 60, 60, true);
            g.SetColor(RED);
            g.FillRect(0, 0, 160, 120);
            g.PopClip();
            g.DrawImage(image, 0, 0);
            g.PopClip();
            g.SetColor(WHITE);
            g.FillRect(150, 110, 10, 10);
        });
        // The image covers the outer clip where the red square did not reach.
        p.AssertPixel(15, 15, BLUE);
        // Red was painted here first; the image comes later and covers it. The image is 64 pixels
        // wide and ends at 63, so red survives beyond that, as at (67, 67).
        p.AssertPixel(45, 45, BLUE);
        p.AssertPixel(63, 63, BLUE);
        p.AssertPixel(67, 67, RED);
        p.AssertBackground(5, 5);
        // Inside the outer clip, but past the image's edge and above the red area, so nothing
        // reaches it.
        p.AssertBackground(65, 20);
        // Inside the inner clip's own rectangle but outside the outer one: it would be red if the
        // nested clip replaced the outer clip instead of intersecting with it.
        p.AssertBackground(72, 72);
        p.AssertPixel(155, 115, WHITE);
    }

    /// <summary>
    /// When batched, shapes can be held back before they are drawn, so each must keep the clip that
    /// was set when it was issued. If the last clip applied to the whole batch, the first red fill
    /// would be cut down to a 10 × 10 square.
    /// </summary>
    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void AClipChangeBetweenShapesClipsOnlyTheLaterOnes(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(RED);
            g.FillRect(0, 0, 80, 60);
            g.SetClip(20, 20, 10, 10);
            g.SetColor(LIME);
            g.FillRect(0, 0, 80, 60);
            // SetClip replaces the current clip. This one shares no pixel with the clip before it,
            // so an intersection would be empty and the blue circle would not show at (55, 25).
            g.SetClip(50, 20, 10, 10);
            g.SetColor(BLUE);
            g.FillArc(40, 10, 30, 30, 0, 360);
        });
        p.AssertPixel(5, 5, RED);
        p.AssertPixel(25, 25, LIME);
        p.AssertPixel(55, 25, BLUE);
        // Ten pixels from the circle's centre at (55, 25) and so inside its radius of 15, but left
        // of the clip that starts at x 50; the red beneath must remain.
        p.AssertPixel(45, 25, RED);
        p.AssertBackground(100, 25);
    }

    /// <summary>
    /// The ratios are out of 255 and weigh the two colours before they are combined. OP_SUB takes
    /// the source from the destination: with 100 and 200, red is 100 × 200 / 255 - 100 × 100 / 255,
    /// about 39. With a ratio of 128, the default destination weight is expected to be nothing for
    /// OP_REPL and about half for OP_ADD, where red becomes 50 + 50.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Operators => new()
    {
        // operator, source ratio, destination ratio (-1: the default for the operator), expected colour over grey 100 of
        // the colour (100, 0, 50), batched.
        { OP_REPL, 255, 0, ARGB(100, 0, 50), false },
        { OP_REPL, 128, -1, ARGB(50, 0, 25), false },
        { OP_ADD, 255, 255, ARGB(200, 100, 150), false },
        { OP_ADD, 128, -1, ARGB(100, 50, 75), false },
        { OP_SUB, 255, 255, ARGB(0, 100, 50), false },
        { OP_SUB, 100, 200, ARGB(39, 78, 59), false },
        { OP_ADD, 0, 255, ARGB(100, 100, 100), false },
        { OP_REPL, 255, 0, ARGB(100, 0, 50), true },
        { OP_REPL, 128, -1, ARGB(50, 0, 25), true },
        { OP_ADD, 255, 255, ARGB(200, 100, 150), true },
        { OP_ADD, 128, -1, ARGB(100, 50, 75), true },
        { OP_SUB, 255, 255, ARGB(0, 100, 50), true },
        { OP_SUB, 100, 200, ARGB(39, 78, 59), true },
        { OP_ADD, 0, 255, ARGB(100, 100, 100), true },
    };

    static int ARGB(int r, int g, int b) => GetColorOfRGB(r, g, b);

    [Theory(Skip = PixelProbe.Blocked)]
    [MemberData(nameof(Operators))]
    public void RenderOperatorsCombineWithWhatIsThere(int op, int src, int dst, int expected, bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(100, 100, 100);
            g.FillRect(0, 0, 160, 120);
            // A negative ratio is a marker in the test data and is not passed on; it selects the
            // overload without a destination ratio, so the operator's own default is tested.
            if (dst < 0) g.SetRenderMode(op, src);
            else g.SetRenderMode(op, src, dst);
            g.SetColor(100, 0, 50);
            g.FillRect(10, 10, 20, 20);
            g.SetRenderMode();
        });
        p.AssertPixel(20, 20, expected);
        // The grey outside the small square must be unchanged, which shows that the operator
        // affects just the pixels of the shape drawn with it.
        p.AssertPixel(50, 50, ARGB(100, 100, 100));
    }

    /// <summary>
    /// Draws the same colour as the operator table, but from an image, and expects the same results
    /// over grey 100. Three modes share one picture, so a mode that leaked into a neighbouring draw
    /// would show up in its colour.
    /// </summary>
    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void RenderOperatorsApplyToImagesToo(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            Image image = Solid(GetColorOfRGB(100, 0, 50));
            g.SetColor(100, 100, 100);
            g.FillRect(0, 0, 160, 120);
            g.SetRenderMode(OP_ADD, 255, 255);
            g.DrawImage(image, 10, 10);
            g.SetRenderMode(OP_SUB, 255, 255);
            g.DrawImage(image, 30, 10);
            g.SetRenderMode(OP_REPL, 128);
            g.DrawImage(image, 50, 10);
            g.SetRenderMode();
        });
        p.AssertPixel(14, 14, ARGB(200, 100, 150));
        p.AssertPixel(34, 14, ARGB(0, 100, 50));
        p.AssertPixel(54, 14, ARGB(50, 0, 25));
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void BlendModesTintShapesAndImages(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            Image image = Solid(GetColorOfRGB(200, 100, 50));
            Image red = Solid(RED);
            g.SetColor(200, 100, 50);
            // BLEND_COLOR replaces the colour: both the fill and the image, each (200, 100, 50) by
            // itself, must come out as pure BLUE.
            g.SetBlendMode(BLEND_COLOR, BLUE);
            g.FillRect(0, 0, 10, 10);
            g.DrawImage(image, 10, 0);
            // White at alpha 128 halves each channel here, turning (200, 100, 50) into (100, 50,
            // 25), for the shape and the image alike.
            g.SetBlendMode(BLEND_LIGHT, GetColorOfRGB(255, 255, 255, 128));
            g.FillRect(20, 0, 10, 10);
            g.DrawImage(image, 30, 0);
            g.SetBlendMode(BLEND_GRAYSCALE, 0);
            // The expected grey is the plain mean of the channels, 255 / 3 = 85 for pure red, not
            // a brightness-weighted value.
            g.DrawImage(red, 40, 0);
            g.SetBlendMode(BLEND_NONE, 0);
            g.DrawImage(red, 50, 0);
        });
        p.AssertPixel(4, 4, BLUE);
        p.AssertPixel(14, 4, BLUE);
        p.AssertPixel(24, 4, ARGB(100, 50, 25));
        p.AssertPixel(34, 4, ARGB(100, 50, 25));
        p.AssertPixel(44, 4, ARGB(85, 85, 85));
        p.AssertPixel(54, 4, RED);
    }

    /// <summary>
    /// Shapes, images and another render operator overlap here, so a batch that grouped draws by
    /// material without respecting their order would show the wrong colour at one of the samples.
    /// </summary>
    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void LaterDrawsCoverEarlierOnesWhateverTheirMaterial(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            Image green = Solid(LIME, 30);
            g.SetColor(RED);
            g.FillRect(0, 0, 50, 50);
            g.DrawImage(green, 10, 10);
            g.SetColor(BLUE);
            g.FillRect(20, 20, 10, 10);
            g.SetRenderMode(OP_ADD, 255, 255);
            g.SetColor(0, 0, 100);
            g.FillRect(35, 35, 10, 10);
            g.SetRenderMode();
            g.SetColor(RED);
            g.FillRect(38, 38, 4, 4);
        });
        p.AssertPixel(5, 5, RED);
        p.AssertPixel(15, 15, LIME);
        p.AssertPixel(25, 25, BLUE);
        // The green image covers 10 to 40, so the added (0, 0, 100) lands on green here. At (43,
        // 43) the image has ended and the same addition lands on red, giving (255, 0, 100).
        p.AssertPixel(36, 36, ARGB(0, 255, 100));
        p.AssertPixel(43, 43, ARGB(255, 0, 100));
        p.AssertPixel(40, 40, RED);
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void PartlyTransparentImagesBlendOverTheBackground(bool batched)
    {
        // One opaque column and one half-transparent column: drawn in two parts when batched.
        int half = GetColorOfRGB(255, 255, 255, 128);
        var rows = new int[4][];
        // Columns 0 and 1 are opaque red, columns 2 and 3 half-transparent white. With the image
        // at x 10, the sample at x 13 reads column 3.
        for (int y = 0; y < 4; y++) rows[y] = new[] { RED, RED, half, half };
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            Image image = PixelProbe.MakeImage(rows);
            g.SetColor(0, 0, 200);
            g.FillRect(0, 0, 40, 40);
            g.DrawImage(image, 10, 10);
        });
        p.AssertPixel(10, 11, RED);
        // White at 128 / 255 over (0, 0, 200) gives 128 for red and green, and 128 + 200 × 127 /
        // 255, about 228, for blue. The tolerance of 4 absorbs rounding in the blend.
        p.AssertPixel(13, 11, ARGB(128, 128, 228), 4);
        p.AssertPixel(20, 20, ARGB(0, 0, 200));
    }

    /// <summary>
    /// Runs one scene both ways because the results are meant to differ: drawn at once, the later
    /// rectangle hides the text, while in a batch the texts come after the shapes and stay visible.
    /// Code that needs a shape over a text cannot rely on call order within one batch.
    /// </summary>
    [Fact(Skip = PixelProbe.Blocked)]
    public void TextsInABracketAreDrawnOverTheShapesFlushedWithThem()
    {
        Rgba white = Rgb(255, 255, 255);
        PixelProbe.Picture immediate = PixelProbe.Paint(false, g =>
        {
            g.SetColor(WHITE);
            g.DrawString("HHHH", 10, 10);
            g.SetColor(RED);
            g.FillRect(0, 0, 100, 60);
        });
        PixelProbe.Picture batched = PixelProbe.Paint(true, g =>
        {
            g.SetColor(WHITE);
            g.DrawString("HHHH", 10, 10);
            g.SetColor(RED);
            g.FillRect(0, 0, 100, 60);
        });
        Assert.Equal(0, immediate.Count(0, 0, 100, 60, white));
        // A threshold is used instead of an exact count because the number of pure white pixels
        // depends on how the glyphs are rasterised.
        Assert.True(batched.Count(0, 0, 100, 60, white) > 10);
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(FLIP_NONE, false, RED, BLUE)]
    [InlineData(FLIP_HORIZONTAL, false, LIME, YELLOW)]
    [InlineData(FLIP_NONE, true, RED, BLUE)]
    [InlineData(FLIP_HORIZONTAL, true, LIME, YELLOW)]
    public void TheImageClipKeepsTheWindowAtTheFlippedEnd(int flip, bool batched, int top, int bottom)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            Image image = Quadrants();
            // Only the x axis is clipped: its position and width are numbers, the y entries are not.
            g.imageClip_[0] = 20;
            // Together with the position 20 above, this keeps screen columns 20 to 23, half of the
            // image's 8. The window is applied to the image as shown: flipped horizontally, its
            // left half holds LIME over YELLOW, so those colours are expected instead of RED over
            // BLUE.
            g.imageClip_[2] = 4;
            g.SetFlipMode(flip);
            g.DrawImage(image, 20, 30);
            g.ClearImageClip();
        });
        // The width is cut to 4 while the height stays at the full 8, which confirms that the
        // unset y entries do not clip.
        Assert.Equal((20, 30, 24, 38), p.PaintedBounds());
        p.AssertPixel(21, 31, top);
        p.AssertPixel(22, 36, bottom);
    }

    /// <summary>
    /// Looks into the render cache between draws to check when queued meshes are shared and when
    /// they are flushed, then checks the pixels to show that the sharing did not mix up colours.
    /// </summary>
    [Fact(Skip = PixelProbe.Blocked)]
    public void RepeatedDrawsInABracketReuseTheirPassesUntilTheStateChanges()
    {
        bool reusedSecond = false, freshAfterBlend = false;
        // Starts at -1 so that a callback that never reached the count cannot be mistaken for a
        // real result.
        int greyCopies = -1;
        PixelProbe.Picture p = PixelProbe.Paint(true, g =>
        {
            Image image = Solid(GetColorOfRGB(200, 100, 50));
            g.DrawImage(image, 10, 10);
            MeshBuilder? first = g.renderCache_.Meshes[0];
            g.DrawImage(image, 30, 10);
            // Same reference means that the second draw was appended to the first one's mesh
            // builder. Empty is tested first, so an unexpectedly flushed cache gives false without
            // reading its meshes.
            reusedSecond = !g.renderCache_.Empty && ReferenceEquals(first, g.renderCache_.Meshes[0]);
            g.SetBlendMode(BLEND_LIGHT, GetColorOfRGB(255, 255, 255, 128));
            // Read before the next draw, because the blend change itself must empty the cache; the
            // images queued so far then keep their untinted (200, 100, 50).
            freshAfterBlend = g.renderCache_.Empty;
            g.DrawImage(image, 50, 10);
            g.SetBlendMode(BLEND_GRAYSCALE, 0);
            g.DrawImage(image, 70, 10);
            g.DrawImage(image, 90, 10);
            // The same image was drawn twice in grey, so one cached grey copy must serve both. Its
            // expected value is (200 + 100 + 50) / 3, rounded to 117.
            greyCopies = g.grayscaleImages_.Count;
        });
        Assert.True(reusedSecond);
        Assert.True(freshAfterBlend);
        Assert.Equal(1, greyCopies);
        p.AssertPixel(14, 14, ARGB(200, 100, 50));
        p.AssertPixel(34, 14, ARGB(200, 100, 50));
        p.AssertPixel(54, 14, ARGB(100, 50, 25));
        p.AssertPixel(74, 14, ARGB(117, 117, 117));
        p.AssertPixel(94, 14, ARGB(117, 117, 117));
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void AnImageReplaysTheTextsDrawnIntoItWhereverItIsShown(bool batched)
    {
        Rgba white = new(1, 1, 1, 1);
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            Image image = Solid(NAVY, 20);
            var font = new Font();
            font.SetSize(10, false);
            // Drawn into the image at (2, 2); a second text lies outside the picture and is clipped away.
            image.textRenderTasks_.Add(new TextRenderTask { Text = "HH", X = 2, Y = 2, Anchor = ANCHOR_LEFT | ANCHOR_TOP, Color = WHITE, Font = font });
            // At x 30 the text starts past the image's width of 20. Doubled by the scaled draw, it
            // would begin at 40 + 60 = 100 on the screen, well right of the image's edge at 80.
            image.textRenderTasks_.Add(new TextRenderTask { Text = "HH", X = 30, Y = 2, Anchor = ANCHOR_LEFT | ANCHOR_TOP, Color = WHITE, Font = font });
            g.SetColor(RED);
            g.DrawScaledImage(image, 40, 40, 40, 40, 0, 0, 20, 20);
            // The replay leaves the context's colour, font and clip as they were.
            g.FillRect(0, 0, 10, 10);
        });
        Assert.True(p.Count(40, 40, 80, 80, white) > 5);
        // Counts everything right of the shown image, where the second text would appear if it
        // were not clipped; the next check covers everything to the left.
        Assert.Equal(0, p.Count(80, 0, PixelProbe.Width, PixelProbe.Height, white));
        Assert.Equal(0, p.Count(0, 0, 40, PixelProbe.Height, white));
        p.AssertPixel(5, 5, RED);
        p.AssertPixel(41, 79, NAVY);
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void OutlinedTextHasItsOutlineInTheOutlineColour(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            g.SetColor(WHITE);
            g.DrawStringBold("HH", 20, 20, RED);
            // Drawn without setting a colour again, so it turns red if drawing the outline leaves
            // its own colour on the context.
            g.FillRect(100, 100, 5, 5);
        });
        Assert.True(p.Count(10, 10, 60, 50, new Rgba(1, 0, 0, 1)) > 3);
        Assert.True(p.Count(10, 10, 60, 50, new Rgba(1, 1, 1, 1)) > 3);
        // The context keeps its own colour.
        p.AssertPixel(102, 102, WHITE);
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void TexturedTrianglesTakeTheirTexelsAndVertexColours(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(batched, g =>
        {
            Image image = Quadrants();
            // Two triangles over (20, 20)-(52, 52) showing the whole image, and one plain triangle in per-vertex blue.
            float[] quad = { 20, 20, 0, 52, 20, 0, 52, 52, 0, 20, 52, 0 };
            // Texture coordinates are in pixels of the image, not fractions: 8 is its full width.
            // Vertices are x, y, z triples. The quad is 32 wide, so a texel covers 4 screen pixels
            // and (48, 24) reads texel (7, 1), LIME.
            float[] uv = { 0, 0, 8, 0, 8, 8, 0, 8 };
            g.DrawPolygons(image, quad, uv, null, new[] { 0, 1, 2, 0, 2, 3 }, null);
            float[] tri = { 80, 20, 0, 120, 20, 0, 80, 60, 0 };
            g.DrawPolygons(null, tri, null, new[] { BLUE, BLUE, BLUE }, new[] { 0, 1, 2 }, null);
            // A white image whose vertices are red shows red: the vertex colours tint the texture.
            float[] tinted = { 20, 80, 0, 52, 80, 0, 52, 112, 0, 20, 112, 0 };
            g.DrawPolygons(Solid(WHITE), tinted, uv, new[] { RED, RED, RED, RED }, new[] { 0, 1, 2, 0, 2, 3 }, null);
        });
        p.AssertPixel(24, 24, RED);
        p.AssertPixel(48, 24, LIME);
        p.AssertPixel(24, 48, BLUE);
        p.AssertPixel(48, 48, YELLOW);
        p.AssertPixel(85, 25, BLUE);
        // Inside the triangle's bounding box but beyond its slanted edge, where x + y = 140: this
        // point sums to 176, the blue sample above to 110.
        p.AssertBackground(118, 58);
        p.AssertPixel(36, 96, RED);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void TheDrawCallLogNamesTheImageATextureListWasGivenNotTheAtlasPageThatHoldsIt()
    {
        // The fresh GUID makes the name unique, so a count of 1 cannot come from another image's
        // draws.
        string name = "given" + Guid.NewGuid().ToString("N");
        Dictionary<string, int> log = [];
        PixelProbe.Paint(false, g =>
        {
            ImageAtlas atlas = ImageAtlas.CreateImageAtlas(917, 8, 8, Image.Format.Default, Image.Filter.Default);
            Image image = Quadrants();
            image.SetName(name);
            // Ties the image to the atlas by hand, so that the draw has two candidate names for
            // the log: the image's own and that of the page.
            image.atlasRegion_ = new ImageAtlas.AtlasRegion { Atlas = atlas, Image = image, Width = 8, Height = 8, Valid = true };
            // Drops entries left by earlier drawing before logging is switched on, so the log
            // holds what is drawn from here on.
            Log.EndLogDrawCall().Clear();
            Log.IsLoggingDrawCall = true;
            g.DrawPolygons(image, [20, 20, 0, 52, 20, 0, 52, 52, 0], [0, 0, 8, 0, 8, 8], null, [0, 1, 2], null);
            // Copied into a separate dictionary inside the callback, right after the draw, so
            // later changes to the log do not reach the assertions.
            log = new Dictionary<string, int>(Log.EndLogDrawCall());
        });

        Assert.Equal(1, log.GetValueOrDefault(name));
        Assert.False(log.ContainsKey("ImageAtlas917"), "the log names the atlas page");
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void TaggedTextGoesToTheLayoutOnlyWhileTheSwitchIsOn()
    {
        Rgba red = new(1, 0, 0, 1), white = new(1, 1, 1, 1);
        // The switch is static and outlives the test, so its value is saved here and put back in
        // the finally block even when an assertion fails.
        bool saved = IsAutoTextLayout();
        try
        {
            SetAutoTextLayout(true);
            PixelProbe.Picture tagged = PixelProbe.Paint(g =>
            {
                g.SetColor(WHITE);
                g.DrawString("<co=ff0000>HHHH</co>", 10, 10);
                // The layout leaves the context in the colour of its last block.
                g.SetColor(WHITE);
                // Overrides the switch for the second text alone; the matching pop must follow
                // before the callback ends, or the override would stay in force.
                PushAutoTextLayout(false);
                g.DrawString("<co=ff0000>HHHH</co>", 10, 60);
                PopAutoTextLayout();
            });
            // Through the layout the tag colours the text and is not shown; with the switch off the tag is printed as it is.
            Assert.True(tagged.Count(0, 0, PixelProbe.Width, 40, red) > 5);
            Assert.Equal(0, tagged.Count(0, 0, PixelProbe.Width, 40, white));
            // The two texts are told apart by height: rows 0 to 39 hold the one drawn at y 10,
            // rows 50 to 89 the one at y 60. Printed literally, the second stays in the context's
            // white and has no red.
            Assert.True(tagged.Count(0, 50, PixelProbe.Width, 90, white) > 5);
            Assert.Equal(0, tagged.Count(0, 50, PixelProbe.Width, 90, red));
        }
        finally
        {
            SetAutoTextLayout(saved);
        }
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void WrappedTextStaysInsideItsBox()
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            g.SetColor(WHITE);
            g.DrawText("HH HH HH HH HH HH", 10, 100, 40, ANCHOR_LEFT | ANCHOR_TOP);
        });
        // The box is the width by one line of the font: the lines that overflow it are clipped away.
        var bounds = p.PaintedBounds();
        Assert.NotNull(bounds);
        Assert.InRange(bounds!.Value.Left, 10, 14);
        // The box runs from x 10 to 50, and one pixel of slack is allowed past it. The lower limit
        // of 20 makes sure that some text was drawn at all.
        Assert.InRange(bounds.Value.Right, 20, 51);
        Assert.InRange(bounds.Value.Top, 100, 106);
        // The text begins at y 100, and ink ending by 116 leaves room for a single line; a visible
        // second line would push the bottom further down.
        Assert.InRange(bounds.Value.Bottom, 104, 116);
    }
}
