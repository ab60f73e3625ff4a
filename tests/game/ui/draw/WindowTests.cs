/*
 * Tests window drawing through both the form and the game state, comparing returned layout numbers
 * as well as painted pixels. The constructor points the form, Lib and surface manager statics at
 * the test's own state and view, and Dispose restores them. The resource pack is built inside the
 * painting callback and must be assigned before the first window is drawn. Corner pieces carry
 * frame colours, so a pixel shows which corner was placed where.
 */
using System.Runtime.CompilerServices;
using Tidewake.Tests.Framework.Media;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

using Graphics = orvel.lumo.ui.Graphics;

/// <summary>Windows, title plates and content boxes drawn with a window pack of solid test pieces on a view of the
/// picture's size.</summary>
public sealed class WindowTests : BareGlobalState
{
    const int TILE = unchecked((int)0xFFC86432);
    readonly AppData previousFormState_ = MyFormBase.apdat_;
    readonly AppData previousLib_ = Lib.apdat_;
    readonly GameView previousView_ = SurfaceManager.view_;

    public WindowTests()
    {
        MyFormBase.apdat_ = AppData.apdat_;
        Lib.apdat_ = AppData.apdat_;
        // The object is made without running a constructor or field initialisers, so only the size
        // and scale set here can be relied on.
        var view = (GameView)RuntimeHelpers.GetUninitializedObject(typeof(GameView));
        view.SetSize(MediaPainter.Width, MediaPainter.Height);
        view.SetScaleRatio(100);
        SurfaceManager.view_ = view;
    }

    public override void Dispose()
    {
        SurfaceManager.view_ = previousView_;
        Lib.apdat_ = previousLib_;
        MyFormBase.apdat_ = previousFormState_;
        AppData.apdat_.resWindow_ = null!;
        base.Dispose();
    }

    /// <summary>Corner pieces of 3 × 3 in the frame colours of <see cref="GlyphPack"/>, and a background tile of 8 × 100,
    /// which the windows repeat across in one row.</summary>
    static ResourceManager WindowPack()
    {
        ResourceManager pack = GlyphPack.Pack(20, 4, 3, 3, AppData.RESWINDOW_SEB_BOX_CORNER, AppData.RESWINDOW_SEB_WNDCORNER);
        var tile = new int[100][];
        for (int y = 0; y < tile.Length; y++) tile[y] = Enumerable.Repeat(TILE, 8).ToArray();
        // The corner strip stays at index 0, where its animations already point, and the tile
        // becomes texture 1, which the background animation names.
        pack.img = [pack.img[0], MediaPainter.MakeImage(tile)];
        pack.seb[AppData.RESWINDOW_SEB_WNDBACK] = GlyphPack.Frames(pack, 1, 1, 8, 100);
        return pack;
    }

    static int Rgb(int r, int g, int b) => Graphics.GetColorOfRGB(r, g, b);

    [Fact]
    public void ACentredWindowReportsItsLayoutAndDrawsFramePlateTileAndBox()
    {
        var form = new MyFormBase(AppData.FORMID_SUB);
        int[] layout = [];
        int[] bar = [];
        int[] plateUp = [];
        int[] empty = [];
        (int X, int Y) origin = default;
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            AppData.apdat_.resWindow_ = WindowPack();
            layout = (int[])form.DrawWindow(g, 200, 150, "", 8, 4, 8, 0).Clone();
            // The origin is reset so that the next draw is placed from the picture's corner,
            // whatever the call before left behind.
            g.SetOrigin(0, 0);
            plateUp = (int[])AppData.apdat_.DrawWindowBase(g, 50, 20, 0, -90, "", 0, false, 160, 220, false).Clone();
            form.DrawWindow(g, 100, 60, "", 8, 4, 8, MyFormBase.WNDFLAG_BOX);
            // The plate position is read from shared state, so it is copied before another window
            // is drawn.
            bar = (int[])AppData.apdat_.windowBarPos_.Clone();
            g.SetOrigin(5, 6);
            empty = (int[])AppData.apdat_.DrawWindow(g, 0, 60, 0, 0, "", true, false, false).Clone();
            origin = (g.GetOriginX(), g.GetOriginY());
        });

        Assert.Equal([18, 200, 152, 0, 201, 135, 22, 192, 144, 8, 185, 123], layout);
        // The window stands at ((160 − 102) / 2, (220 − 60) / 2) = (29, 80). The plate therefore
        // starts at (37, 72) and, being 86 wide, ends at x 122, where the corner checks look.
        Assert.Equal([8, -8, 86], bar);
        Assert.Equal([8, -14, 34], plateUp);
        // A window of zero width returns zeros and leaves the origin as it was.
        Assert.Equal([0, 0, 0], empty);
        Assert.Equal((5, 6), origin);

        // The 100-point window is drawn 102 wide at (29, 80).
        picture.AssertPixel(29, 120, Rgb(35, 96, 101));
        picture.AssertPixel(130, 120, Rgb(35, 96, 101));
        picture.AssertPixel(129, 120, Rgb(115, 217, 230));
        picture.AssertPixel(33, 90, TILE);
        picture.AssertPixel(128, 120, TILE);
        // The plate: light edge, outline, then the body from light to dark blue, and its four corners.
        picture.AssertPixel(37, 85, Rgb(179, 201, 251));
        picture.AssertPixel(38, 85, Rgb(52, 110, 244));
        Assert.True(picture.Pixel(60, 75).R > picture.Pixel(60, 94).R + 0.2f);
        // Frames 0 to 3 are the top left, top right, bottom left and bottom right corners.
        Assert.Equal(0, GlyphPack.FrameOf(picture, 37, 72));
        Assert.Equal(1, GlyphPack.FrameOf(picture, 122, 72));
        Assert.Equal(2, GlyphPack.FrameOf(picture, 37, 97));
        Assert.Equal(3, GlyphPack.FrameOf(picture, 122, 97));
        // The content box from (8, 22) to (92, 54) of the window.
        picture.AssertPixel(50, 102, Rgb(191, 172, 147));
        picture.AssertPixel(50, 103, Rgb(241, 232, 216));
        picture.AssertPixel(50, 110, Rgb(246, 247, 243));
        // The box ends before x 29 + 92 = 121 and y 80 + 54 = 134, so this is its last pixel.
        Assert.Equal(3, GlyphPack.FrameOf(picture, 120, 133));
    }

    [Fact]
    public void BoxesSmallerThanTwoCornersDrawNothing()
    {
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            AppData.apdat_.resWindow_ = WindowPack();
            AppData.apdat_.DrawBox(g, 10, 10, 5, 5);
            // One short side is enough to suppress a box: 40 is wide enough, but a height of 5
            // cannot hold two corners of 3.
            AppData.apdat_.DrawSubBox(g, 30, 10, 40, 5);
            AppData.apdat_.DrawBox(g, 10, 40, 6, 6);
        });
        // A box of exactly 6 × 6 is drawn, and since the bounds hold only that one, the other two
        // left no pixel.
        Assert.Equal((10, 40, 16, 46), picture.PaintedBounds());
    }
}
