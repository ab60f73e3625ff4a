/*
 * Checks the pairing of BeginPaint and EndPaint on the shared canvas and the choice of the depth
 * bits. The canvas keeps one context for the screen and can paint into another one meanwhile; a
 * finally block closes the screen paint, so that a failed assertion does not leave it open for the
 * next test.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

[Collection(RuntimeCollection.Name)]
public sealed class CanvasPaintTests : IDisposable
{
    readonly Canvas canvas;

    readonly TestApplication.Scope app;

    public CanvasPaintTests()
    {
        app = TestApplication.Enter();
        canvas = Canvas.GetInstance();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_screen_paint_opens_once_and_reuses_one_context_from_frame_to_frame()
    {
        Graphics first = canvas.BeginPaint()!;
        try
        {
            Assert.Same(first, Graphics.GetCurrent());
            // While the screen paint is open, the plain call returns the open context again,
            // whereas the call with null and -1 answers null.
            Assert.Same(first, canvas.BeginPaint());
            Assert.Null(canvas.BeginPaint(null, -1));
        }
        finally
        {
            canvas.EndPaint();
        }

        Graphics second = canvas.BeginPaint()!;
        canvas.EndPaint();
        Assert.Same(first, second);
    }

    [Fact]
    public void Ending_the_paint_of_another_context_leaves_the_screen_paint_open()
    {
        Graphics screen = canvas.BeginPaint()!;
        Graphics layer = new();
        try
        {
            Assert.Same(layer, canvas.BeginPaint(layer, -1));
            Assert.Same(layer, Graphics.GetCurrent());
            // Ending the layer's paint must not close the screen's. The null answer below proves
            // that it is still open; once it has ended, the same call returns the screen context.
            canvas.EndPaint(layer, -1);
            Assert.Null(canvas.BeginPaint(null, -1));
        }
        finally
        {
            canvas.EndPaint();
        }
        Assert.Same(screen, canvas.BeginPaint(null, -1));
        canvas.EndPaint();
    }

    [Fact]
    public void The_low_depth_setting_gives_sixteen_bits_without_a_probe()
    {
        bool saved = Config.LOWDEPTH_TEST;
        (int graphics, int offscreen) = (Graphics.DepthBits, Offscreen.DepthBits);
        Config.LOWDEPTH_TEST = true;
        try
        {
            // Both start from 24, so the 16 found afterwards can only come from ProbeDepthBits.
            // The old values were saved above because these settings are static.
            Graphics.DepthBits = Offscreen.DepthBits = 24;
            canvas.ProbeDepthBits();
            Assert.Equal((16, 16), (Graphics.DepthBits, Offscreen.DepthBits));
        }
        finally
        {
            Config.LOWDEPTH_TEST = saved;
            (Graphics.DepthBits, Offscreen.DepthBits) = (graphics, offscreen);
        }
    }
}
