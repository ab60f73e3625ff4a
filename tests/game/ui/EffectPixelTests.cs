using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Rendering;
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;
using static Tidewake.Tests.Game.Ui.PresentationPixelTests;

namespace Tidewake.Tests.Game.Ui;

/// <summary>An effect frame's markers and sprites as the real renderer paints them.</summary>
public sealed class EffectPixelTests : UiState
{
    const int MARKER = -99;

    static Seb Animation(int frames, params Sprite[][] layers)
    {
        var writer = new SebWriter(1, frames);
        foreach (Sprite[] layer in layers) writer.Layer(layer);
        return new Seb(writer.Build());
    }

    /// <summary>An effect pack whose blow shows, over both markers, a 4-point square of image 0 mirrored, and a stray
    /// marker on layer 3; the hit flash is a 10-point square of image 1.</summary>
    ResourceManager Pack()
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        var rows = new int[4][];
        for (int y = 0; y < 4; y++) rows[y] = [Colour(0), Colour(0), Colour(2), Colour(2)];
        pack.img = [PixelProbe.MakeImage(rows), Solid(Colour(1), 10, 10)];
        var sebs = new Seb[50];
        for (int i = 0; i < sebs.Length; i++) sebs[i] = Animation(1, [new Sprite(0, 1, 0, 0, 10, 10)]);
        sebs[AppData.RESEFFECT_SEB_HIT] = Animation(2,
            [new Sprite(0, MARKER, 0, 0, 1, 1)],
            [new Sprite(0, MARKER, 0, 0, 1, 1)],
            [new Sprite(0, 0, 0, 0, 4, 4, MirrorU: true)],
            [new Sprite(0, MARKER, 0, 0, 1, 1)]);
        pack.seb = sebs;
        return pack;
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHitMarkerFlashesOnlyWhenAskedAndTheSpritesKeepTheirFlips(bool hit)
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            state_.resEffect_ = Pack();
            AppData.DrawEffect(g, 20, 20, AppData.RESEFFECT_SEB_HIT, 0, false, hit);
            AppData.DrawEffect(g, 60, 20, AppData.RESEFFECT_SEB_HIT, 2, false, true);
            AppData.DrawEffect(g, 80, 20, AppData.RESEFFECT_SEB_HIT, -1, false, true);
            g.SetColor(Graphics.GetColorOfRGB(200, 200, 200));
            // Twice over: an additive mode left behind would brighten the second coat.
            g.FillRect(100, 20, 4, 4);
            g.FillRect(100, 20, 4, 4);
        });
        if (hit) p.AssertPixel(27, 27, Colour(1));
        else p.AssertBackground(27, 27);
        // Mirrored: the right half of the image shows on the left.
        p.AssertPixel(20, 21, Colour(2));
        p.AssertPixel(23, 21, Colour(0));
        // Out-of-range frames draw nothing, and the plain mode is back after the flash.
        p.AssertBackground(62, 22);
        p.AssertBackground(82, 22);
        p.AssertPixel(101, 21, Graphics.GetColorOfRGB(200, 200, 200));
    }
}
