/*
 * Paints the cell in layers, later ones covering earlier: outline and ground, the nub on the
 * right, the bar, then the bolt. Charging fills the bar whatever the level, yet a level out of
 * range still fails. The body is three pixels narrower than the picture, which leaves room for the
 * nub.
 */
namespace Tidewake.Packer.Art.Painters;

/// <summary>A battery cell of the pad's gauge: level=0 to 13 fourteenths full, or charge=yes with a bolt.</summary>
public sealed class BatteryPainter : IPainter
{
    public string Name => "battery";

    /// <summary>The gauge's levels below full.</summary>
    public const int LEVELS = 14;

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (21, 11));
        int level = args.Int("level", 0);
        bool charge = args.Bool("charge", false);
        char[] body = args.Ramp("ramp", "stone", 4), fill = args.Ramp("fill", "green", 3), low = args.Ramp("low", "red", 3);
        char bolt = args.Symbol("bolt", 'Y');
        if (level is < 0 or >= LEVELS) throw args.Error($"level={level} is not 0 to {LEVELS - 1}");
        var p = new Picture(name, w, h);
        int bw = w - 3;
        PaintKit.Outline(p, 0, 0, bw, h, body[0]);
        p.Fill(1, 1, bw - 2, h - 2, body[1]);
        p.Fill(bw, h / 2 - 2, 2, 4, body[0]);
        p.Fill(bw, h / 2 - 1, 1, 2, PaintKit.Shade(body, 2));
        int inner = bw - 4;
        // Division rounds down: at the default width inner is 14, so level 0 gives 14 / 15 = 0
        // columns and level 13 gives 196 / 15 = 13. Only charge fills it.
        int filled = charge ? inner : (level + 1) * inner / (LEVELS + 1);
        char[] bar = level < 3 && !charge ? low : fill;
        p.Fill(2, 2, filled, h - 4, PaintKit.Shade(bar, 1));
        p.Fill(2, 2, filled, 1, PaintKit.Shade(bar, 2));
        if (charge)
        {
            int cx = bw / 2;
            PaintKit.Line(p, cx + 2, 1, cx - 2, h / 2, bolt);
            PaintKit.Line(p, cx - 2, h / 2, cx + 2, h / 2, bolt);
            PaintKit.Line(p, cx + 2, h / 2, cx - 2, h - 2, bolt);
        }
        return p;
    }
}
