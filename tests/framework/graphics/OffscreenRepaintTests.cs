using Tidewake.Engine.Graphics;
using Xunit;
using static orvel.lumo.ui.Graphics;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>A target painted again every frame shows only its latest picture, however its sprites moved.</summary>
public class OffscreenRepaintTests
{
    [Fact(Skip = PixelProbe.Blocked)]
    public void ASpriteThatMovesLeavesNoTrailOverTheBackgroundPaintedBeforeIt()
    {
        int x = 0;
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            Offscreen target = Offscreen.CreateOffscreen(
                (o, offscreen) =>
                {
                    o.SetColor(BLUE);
                    o.FillRect(0, 0, 60, 30);
                    o.SetColor(RED);
                    o.FillRect(x, 0, 10, 10);
                    return true;
                },
                null,
                (ref int w, ref int h, ref Image.Format format, ref Image.Filter filter) => (w, h) = (60, 30),
                0);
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
}
