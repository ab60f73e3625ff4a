/*
 * Paints through offscreen targets and checks the pixels, sizes and textures that result. A target
 * takes a dynamic paint callback, a static one and a layout callback, and the tests drive it by
 * calling OnLateUpdate or rendering its camera inside PixelProbe.Paint. Callbacks report back
 * through captured local variables, such as counters, sizes and pixel arrays, which are then
 * checked inside or after the paint. Targets made with CreateOffscreen are disposed in a finally
 * block, so a failed assertion does not leave them behind.
 */
using Tidewake.Engine.Graphics;
using Xunit;
using static orvel.lumo.ui.Graphics;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>Offscreen targets on the real renderer: what lands in their textures, and how they follow their layout.</summary>
/// <remarks>Each picture is one engine session, so a target's frames are run by hand inside it: the late step follows
/// the layout, and rendering the target's camera runs its render step, as the engine's frame does.</remarks>
public class OffscreenPixelTests
{
    /// <summary>
    /// GetPixels returns the bottom row first, while the tests count y from the top. In a picture
    /// 40 high, row 0 of the result is copied from row 39.
    /// </summary>
    static Rgba[] TopRowsFirst(Texture2D texture)
    {
        Rgba[] bottomUp = texture.GetPixels();
        var rows = new Rgba[bottomUp.Length];
        for (int y = 0; y < texture.Height; y++) Array.Copy(bottomUp, (texture.Height - 1 - y) * texture.Width, rows, y * texture.Width, texture.Width);
        return rows;
    }

    static void AssertColour(Rgba expected, Rgba actual, string where)
    {
        // Three steps of an 8-bit channel are allowed for rounding. Alpha is compared too, so a
        // transparent black pixel does not pass for an opaque one.
        const float tolerance = 3 / 255f;
        bool close = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(close, where + " is " + actual + ", expected " + expected);
    }

    /// <summary>
    /// xUnit does not run a test whose Skip reason is set, so PixelProbe.Blocked switches these
    /// tests off together.
    /// </summary>
    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(2, 24)]
    [InlineData(3, 16)]
    public void AOneShotRenderFillsTheImageTopDownAndLaterPrimitivesCoverEarlierOnes(int appliType, int depthBits)
    {
        (bool editor, int type, int bits) = (Config.LUMO_EDITOR, Config.APPLI_TYPE, Offscreen.DepthBits);
        (Config.LUMO_EDITOR, Config.APPLI_TYPE, Offscreen.DepthBits) = (false, appliType, depthBits);
        // The three settings replaced above are static and would leak into other tests, so the
        // finally block puts the old values back even when painting throws.
        Rgba[] pixels = [];
        try
        {
            PixelProbe.Paint(g =>
            {
                // The image starts as 100 by 40 white pixels. White must not survive: a pixel that
                // no primitive covers is expected to be transparent black.
                Image target = PixelProbe.MakeImage(Enumerable.Range(0, 40).Select(_ => Enumerable.Repeat(WHITE, 100).ToArray()).ToArray());
                Offscreen.Render(target, (o, offscreen) =>
                {
                    o.SetColor(RED);
                    o.FillRect(0, 0, 50, 20);
                    // A thousand thin strips step the depth far enough to show that its steps stay apart.
                    o.SetColor(LIME);
                    for (int i = 0; i < 1000; i++) o.FillRect(90, 0, 10, 1);
                    o.SetColor(BLUE);
                    o.FillRect(25, 10, 50, 20);
                    // Strip number 1001 covers the same pixels as the lime ones and must lie
                    // nearer than the last of them, or lime would show.
                    o.FillRect(90, 0, 10, 1);
                    return true;
                });
                // The pixels are copied out while the paint is still running, and checked after
                // the settings are restored.
                pixels = TopRowsFirst((Texture2D)target.GetImage()!);
            });
        }
        finally
        {
            (Config.LUMO_EDITOR, Config.APPLI_TYPE, Offscreen.DepthBits) = (editor, type, bits);
        }

        Rgba At(int x, int y) => pixels[y * 100 + x];
        AssertColour(new Rgba(1, 0, 0, 1), At(2, 2), "the first rectangle");
        AssertColour(new Rgba(0, 0, 1, 1), At(30, 15), "the overlap");
        // The second rectangle starts at (25, 10) and is 50 by 20, so its last pixel is (74, 29)
        // and (75, 30) is already outside.
        AssertColour(new Rgba(0, 0, 1, 1), At(74, 29), "the second rectangle's far corner");
        AssertColour(new Rgba(0, 0, 0, 0), At(80, 35), "what nothing covered");
        AssertColour(new Rgba(0, 0, 0, 0), At(75, 30), "the pixel past the second rectangle");
        AssertColour(new Rgba(0, 0, 1, 1), At(95, 0), "the last of a thousand and one strips");
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void ATargetPaintsItsStaticPictureOnceAndItsDynamicPictureEveryFrameInQueueOrder()
    {
        int statics = 0, dynamics = 0;
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            // The dynamic callback returns this captured variable, so changing it below alters the
            // answer of later renders.
            bool draw = true;
            Offscreen target = Offscreen.CreateOffscreen(
                (o, offscreen) =>
                {
                    dynamics++;
                    // Half-transparent red goes in the transparent queue, after the opaque static picture.
                    o.SetColor(255, 0, 0);
                    // The red is weighted 128/255 and what lies beneath it 127/255. Over lime that
                    // gives (128/255, 127/255, 0), which could not come out if the static picture
                    // were painted later.
                    o.PushRenderMode(OP_ADD, 128, 127);
                    o.FillRect(10, 0, 20, 30);
                    o.PopRenderMode();
                    return draw;
                },
                (o, offscreen) =>
                {
                    statics++;
                    o.SetColor(LIME);
                    o.FillRect(0, 0, 40, 30);
                    return true;
                },
                (ref int w, ref int h, ref Image.Format format, ref Image.Filter filter) => (w, h) = (60, 30),
                0);
            try
            {
                target.GetCamera()!.Render();
                // A paint that answers false keeps the picture before it.
                draw = false;
                // The callback still runs in these two renders, which brings the dynamic count to
                // 3, but its false answer leaves the first picture in place.
                target.GetCamera()!.Render();
                target.GetCamera()!.Render();
                g.DrawImage(target.Image, 0, 0);
            }
            finally
            {
                target.Dispose();
            }
        });

        Assert.Equal((1, 3), (statics, dynamics));
        p.AssertPixel(5, 10, LIME);
        // Red covers x from 10 to 29 and lime x from 0 to 39, so 15 shows the blend and 35 plain
        // lime.
        p.AssertPixel(15, 10, new Rgba(128 / 255f, 127 / 255f, 0, 1), tolerance: 4);
        p.AssertPixel(35, 29, LIME);
        // The layout is 60 wide but lime stops at 40, so the background shows through the target
        // here.
        p.AssertBackground(45, 10);
        p.AssertBackground(5, 31);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void ATargetFollowsItsLayoutInPowersOfTwo()
    {
        PixelProbe.Paint(g =>
        {
            (int w, int h) layout = (300, 68);
            // The layout callback reads the captured variable, so assigning to it changes what the
            // next OnLateUpdate sees.
            Offscreen target = Offscreen.CreateOffscreen(null, null,
                (ref int w, ref int h, ref Image.Format format, ref Image.Filter filter) => (w, h, filter) = (layout.w, layout.h, Image.Filter.Bilinear), 0);
            try
            {
                Texture first = target.Image!.GetImage()!;
                // Each side is raised to the next power of two: 300 to 512 and 68 to 128.
                Assert.Equal((512, 128), (target.GetWidth(), target.GetHeight()));
                Assert.Equal(-100, target.GetCamera()!.Depth);

                // 400 by 100 still fits 512 by 128, so the texture must be kept. Replacing it
                // would discard the picture for nothing.
                layout = (400, 100);
                target.OnLateUpdate();
                Assert.Same(first, target.Image!.GetImage());
                Assert.Equal(FilterMode.Bilinear, first.Filter);

                // 600 needs 1024, so a new texture is made, the old one is destroyed and the
                // target is marked for clearing.
                layout = (600, 68);
                target.OnLateUpdate();
                Assert.Equal((1024, 128), (target.GetWidth(), target.GetHeight()));
                Assert.NotSame(first, target.Image!.GetImage());
                Assert.True(first.IsDestroyed);
                Assert.True(target.clear_);

                // 10 would fit in 16, but the sides do not go below 32.
                layout = (10, 10);
                target.OnLateUpdate();
                Assert.Equal((32, 32), (target.GetWidth(), target.GetHeight()));
            }
            finally
            {
                target.Dispose();
            }
        });
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(Image.Format.RGB24, 1f)]
    [InlineData(Image.Format.ARGB32, 128 / 255f)]
    public void AClearKeepsItsAlphaOnlyWhereTheFormatHasOne(Image.Format format, float alpha)
    {
        Rgba cleared = default;
        PixelProbe.Paint(g =>
        {
            Offscreen target = Offscreen.CreateOffscreen(null, null,
                (ref int w, ref int h, ref Image.Format f, ref Image.Filter filter) => (w, h, f) = (32, 32, format), 0);
            try
            {
                // The colour is packed as alpha, red, green, blue: alpha 0x80 is 128 and blue is
                // 255. The literal is larger than an int can hold, hence the unchecked cast.
                target.Clear(unchecked((int)0x800000FF));
                var copy = new Texture2D(1, 1);
                // ReadPixels reads from the active render texture, so the target is made active
                // for the copy and released right after it.
                RenderTexture.Active = (RenderTexture)target.Image!.GetImage()!;
                copy.ReadPixels(new RectI(5, 5, 1, 1), 0, 0);
                RenderTexture.Active = null;
                cleared = copy.GetPixel(0, 0);
                Assert.True(target.IsEmpty);
            }
            finally
            {
                target.Dispose();
            }
        });

        // A format without alpha reads back as opaque, which is why RGB24 expects 1 and ARGB32
        // expects 128/255.
        AssertColour(new Rgba(0, 0, 1, alpha), cleared, "the cleared target");
    }
    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(false)]
    [InlineData(true)]
    public void ATargetsPictureLandsWhereItIsDrawnInBothDrawingModes(bool batched)
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            Offscreen target = Offscreen.CreateOffscreen(
                (o, offscreen) =>
                {
                    o.SetColor(BLUE);
                    o.FillRect(25, 10, 10, 10);
                    return true;
                },
                (o, offscreen) =>
                {
                    o.SetColor(LIME);
                    o.FillRect(0, 0, 20, 30);
                    return true;
                },
                (ref int w, ref int h, ref Image.Format format, ref Image.Filter filter) => (w, h) = (40, 30),
                0);
            try
            {
                // The target's picture has to be rendered before it is drawn, as no engine frame
                // does it here.
                target.GetCamera()!.Render();
                // The batch encloses both the image and the red rectangle, so their order must
                // hold within one batch as well as in direct drawing.
                if (batched) g.BeginGLRender(true);
                g.DrawImage(target.Image, 50, 60);
                // Drawn after the target, so it covers it in either mode.
                g.SetColor(RED);
                g.FillRect(80, 75, 10, 20);
                if (batched) g.EndGLRender(false);
            }
            finally
            {
                target.Dispose();
            }
        });

        // Drawn at (50, 60), the static lime covers x 50 to 69 and y 60 to 89, and the dynamic
        // blue x 75 to 84 and y 70 to 79. The gap between them, at x = 72, shows the background.
        p.AssertPixel(50, 60, LIME);
        p.AssertPixel(69, 89, LIME);
        p.AssertBackground(72, 75);
        p.AssertPixel(75, 70, BLUE);
        p.AssertPixel(79, 79, BLUE);
        p.AssertBackground(76, 80);
        // This pixel lies in both the blue area and the red rectangle, which starts at (80, 75).
        p.AssertPixel(84, 79, RED);
        p.AssertPixel(89, 94, RED);
        // The target's texture is 64 x 32: what its layout leaves out is transparent and shows the screen.
        p.AssertBackground(95, 70);
        // One pixel up and left of the target's corner, this catches a picture that lands too
        // early; the next check, at y = 92, lies just past the texture's 32 rows.
        p.AssertBackground(49, 59);
        p.AssertBackground(60, 92);
    }
}
