using Tidewake.Engine.Graphics;
using Xunit;
using static orvel.lumo.ui.Graphics;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>A target painted again every frame shows only its latest picture, however its sprites moved, and a paint that
/// failed costs no later paint its texts.</summary>
public class OffscreenRepaintTests
{
    /// <summary>A 60 × 30 target painted by paint, with no static picture.</summary>
    static Offscreen Target(Offscreen.RenderMethod paint) =>
        Offscreen.CreateOffscreen(paint, null, (ref int w, ref int h, ref Image.Format format, ref Image.Filter filter) => (w, h) = (60, 30), 0);

    [Fact(Skip = PixelProbe.Blocked)]
    public void ASpriteThatMovesLeavesNoTrailOverTheBackgroundPaintedBeforeIt()
    {
        int x = 0;
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            Offscreen target = Target(
                (o, offscreen) =>
                {
                    o.SetColor(BLUE);
                    o.FillRect(0, 0, 60, 30);
                    o.SetColor(RED);
                    o.FillRect(x, 0, 10, 10);
                    return true;
                });
            try
            {
                target.GetCamera()!.Render();
                x = 30;
                target.GetCamera()!.Render();
                g.DrawImage(target.Image, 0, 0);
            }
            finally
            {
                target.Dispose();
            }
        });

        p.AssertPixel(5, 5, new Rgba(0, 0, 1, 1));
        p.AssertPixel(35, 5, new Rgba(1, 0, 0, 1));
        p.AssertPixel(5, 20, new Rgba(0, 0, 1, 1));
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void ATextDrawnIntoTheTargetStillShowsAfterAPaintThatFailed()
    {
        int paints = 0;
        int replayed = -1;
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            Offscreen target = Target(
                (o, offscreen) =>
                {
                    if (paints++ == 0) throw new InvalidOperationException("a paint that fails");
                    o.SetColor(BLUE);
                    o.FillRect(0, 0, 60, 30);
                    o.SetColor(WHITE);
                    o.DrawString("HH", 2, 2);
                    return true;
                });
            try
            {
                target.GetCamera()!.Render();
                target.GetCamera()!.Render();
                target.GetCamera()!.Render();
                replayed = target.Image!.textRenderTasks_.Count;
                g.DrawImage(target.Image, 0, 0);
            }
            finally
            {
                target.Dispose();
            }
        }, faultsExpected: true);

        Assert.Equal(3, paints);
        Assert.Equal(1, replayed);
        Assert.True(p.Count(0, 0, 30, 30, new Rgba(1, 1, 1, 1)) > 3);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void APaintThatKeepsItsOldPictureDropsTheTouchAreasItRecordedWithoutGivingUpTheirHolds()
    {
        // Each paint records one touch area on the image, as a drawing into it does, and holds it.
        TouchComponent first = new() { hasCount = 1 }, kept = new() { hasCount = 1 }, last = new() { hasCount = 1 };
        TouchComponent[] recorded = [first, kept, last];
        bool[] answers = [true, false, true];
        int paint = 0;
        List<TouchTask>? shown = null;
        PixelProbe.Paint(g =>
        {
            Offscreen target = Target(
                (o, offscreen) =>
                {
                    offscreen.Image!.touchTasks_.Add(new TouchTask { Component = recorded[paint] });
                    return answers[paint++];
                });
            try
            {
                target.GetCamera()!.Render();
                target.GetCamera()!.Render();
                shown = [.. target.Image!.touchTasks_];
                Assert.Equal((1, 1), (first.hasCount, kept.hasCount));
                target.GetCamera()!.Render();
            }
            finally
            {
                target.Dispose();
            }
        });

        Assert.Equal(3, paint);
        // The second paint kept the first one's picture, and with it the first one's area.
        Assert.Same(first, Assert.Single(shown!).Component);
        // Only the area that a drawn paint replaced gave up its hold.
        Assert.Equal((0, 1), (first.hasCount, kept.hasCount));
    }
}
