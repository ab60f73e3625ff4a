/*
 * Builds the figure by painting layer over layer on one Picture: shadow, legs, torso, arms, head,
 * hair, face, beard and hat. A later step covers what lies under it, so the order of calls in
 * Paint decides what shows. Hair, Face and Hat all receive the same row function Y, which carries
 * the child's drop and the breath, so they stay in line with the head.
 */
namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// An islander two heads tall, standing in a 30 x 30 cell with the feet at the bottom centre, facing the viewer:
/// shirt=, legs=, hair= ramps (darkest first, four shades), hat= none, cap, straw, hood, bandana, tricorn or scarf with
/// hatramp=, beard=yes, small=yes for a child, bald=yes, frame=1 for the breath between blinks (one point lower, eyes shut).
/// </summary>
public sealed class VillagerPainter : IPainter
{
    public string Name => "villager";

    static readonly char[] Skin = ['S', 's', 't', 'T'];

    public Picture Paint(string name, PaintArgs args)
    {
        char[] shirt = args.Ramp("shirt", "AAjJ", 4), legs = args.Ramp("legs", "WwvV", 4), hair = args.Ramp("hair", "WwvV", 4);
        string hat = args.Text("hat", "none");
        char[] hatRamp = args.Ramp("hatramp", "RroO", 4);
        bool beard = args.Bool("beard", false), small = args.Bool("small", false), bald = args.Bool("bald", false);
        int frame = args.Int("frame", 0);
        // Hat's switch has no default, so a name added here without a case there would be accepted
        // and draw nothing, as "none" does.
        if (hat is not ("none" or "cap" or "straw" or "hood" or "bandana" or "tricorn" or "scarf"))
            throw args.Error($"hat={hat} is not none, cap, straw, hood, bandana, tricorn or scarf");
        var p = new Picture(name, 30, 30);
        int lift = small ? 4 : 0, breath = frame == 1 ? 1 : 0;
        // Maps an adult's resting row to the row painted. Rows from 23 down ignore the breath, so
        // the hem holds while the parts above sink: for a child at frame 1, Y(22) and Y(23) are
        // both 27.
        int Y(int y) => y + lift + (y < 23 ? breath : 0);
        // The contact shadow, then legs, body and arms, then the head and what sits on it.
        for (int x = 9; x <= 20; x++) p[x, 29] = '_';
        for (int x = 11; x <= 18; x++) p[x, 28] = '_';
        // The height is measured back from row 28, so the legs end at row 27 however far Y moves
        // their top: 6 rows for an adult at rest, 2 for a child.
        new ShapeMask(30, 30).Rect(11, Y(22), 3, 28 - Y(22)).Rect(16, Y(22), 3, 28 - Y(22)).Paint(p, legs, rim: 1);
        // The shoes use a fixed row instead of Y, which keeps the feet planted in every size and
        // frame.
        p.Fill(11, 27, 3, 1, 'k');
        p.Fill(16, 27, 3, 1, 'k');
        // The bottom is Y(23), which does not breathe, so the torso shrinks from 9 rows to 8 at
        // frame 1 instead of sliding over the legs.
        new ShapeMask(30, 30).Rect(10, Y(14), 10, Y(23) - Y(14)).Ellipse(15, Y(15), 5, 2).Paint(p, shirt, rim: 1);
        new ShapeMask(30, 30).Rect(8, Y(15), 2, 6).Rect(20, Y(15), 2, 6).Paint(p, shirt, rim: 1, outline: false);
        PaintKit.Outline(p, 7, Y(15), 4, 7, shirt[0]);
        PaintKit.Outline(p, 19, Y(15), 4, 7, shirt[0]);
        p.Fill(8, Y(21), 2, 2, 't');
        p.Fill(20, Y(21), 2, 2, 't');
        var head = new ShapeMask(30, 30).Ellipse(15, Y(8), 6.5, 6);
        head.Paint(p, Skin, rim: 2);
        if (!bald) Hair(p, hair, Y);
        Face(p, Y, frame == 1);
        // Comes after Face because the beard covers the mouth at Y(12).
        if (beard) new ShapeMask(30, 30).Rect(11, Y(11), 8, 3).Ellipse(15, Y(14), 3, 2).Paint(p, hair, rim: 1);
        Hat(p, hat, hatRamp, Y);
        return p;
    }

    static void Hair(Picture p, char[] hair, Func<int, int> Y)
    {
        var m = new ShapeMask(30, 30).Ellipse(15, Y(5), 7, 4).Rect(8, Y(5), 2, 6).Rect(20, Y(5), 2, 6);
        // Cuts columns 10 to 19 below Y(6) out of the mask before painting, leaving the fringe
        // above the face and the locks at both sides.
        for (int y = 0; y < 30; y++)
            for (int x = 0; x < 30; x++)
                if (y > Y(6) && x > 9 && x < 20) m[x, y] = false;
        m.Paint(p, hair, rim: 1);
    }

    static void Face(Picture p, Func<int, int> Y, bool blink)
    {
        if (blink)
        {
            // Shut eyes keep just the lower of the two rows that open eyes fill.
            p.Fill(12, Y(9), 2, 1, 'k');
            p.Fill(17, Y(9), 2, 1, 'k');
        }
        else
        {
            p.Fill(12, Y(8), 2, 2, 'k');
            p.Fill(17, Y(8), 2, 2, 'k');
            p[12, Y(8)] = 'H';
            p[17, Y(8)] = 'H';
        }
        p[11, Y(11)] = 'o';
        p[19, Y(11)] = 'o';
        p.Fill(14, Y(12), 3, 1, 'S');
    }

    static void Hat(Picture p, string hat, char[] ramp, Func<int, int> Y)
    {
        switch (hat)
        {
            case "cap":
                new ShapeMask(30, 30).Ellipse(15, Y(4), 7, 3.5).Rect(8, Y(4), 14, 2).Paint(p, ramp, rim: 1);
                new ShapeMask(30, 30).Rect(7, Y(5), 16, 2).Paint(p, ramp, rim: 1);
                break;
            case "straw":
                new ShapeMask(30, 30).Ellipse(15, Y(4), 5, 3.5).Paint(p, SceneShapes.Sand, rim: 1);
                new ShapeMask(30, 30).Ellipse(15, Y(6), 11, 2).Paint(p, SceneShapes.Sand, rim: 1);
                // The straw is always in Sand shades; hatramp colours only this band, with its
                // third shade.
                p.Fill(10, Y(5), 10, 1, ramp[2]);
                break;
            case "hood":
                var hood = new ShapeMask(30, 30).Ellipse(15, Y(7), 8.5, 8);
                // Opens columns 10 to 20, rows Y(5) to Y(13), since the hood is painted after the
                // face and would otherwise hide it.
                for (int y = 0; y < 30; y++)
                    for (int x = 0; x < 30; x++)
                        if (x > 9 && x < 21 && y > Y(4) && y < Y(14)) hood[x, y] = false;
                hood.Paint(p, ramp, rim: 1);
                break;
            case "bandana":
                new ShapeMask(30, 30).Ellipse(15, Y(4), 7, 3.5).Rect(8, Y(4), 14, 2).Paint(p, ramp, rim: 1);
                new ShapeMask(30, 30).Polygon((21, Y(5)), (25, Y(4)), (24, Y(9))).Paint(p, ramp, rim: 1);
                p[12, Y(3)] = 'H';
                p[17, Y(4)] = 'H';
                break;
            case "tricorn":
                new ShapeMask(30, 30).Polygon((5, Y(5)), (15, Y(-1)), (25, Y(5)), (15, Y(4))).Paint(p, ramp, rim: 1);
                p.Fill(8, Y(4), 14, 1, 'y');
                break;
            case "scarf":
                new ShapeMask(30, 30).Ellipse(15, Y(4), 7.5, 4).Rect(7, Y(4), 3, 7).Rect(20, Y(4), 3, 7).Paint(p, ramp, rim: 1);
                p[8, Y(12)] = 'y';
                p[21, Y(12)] = 'y';
                break;
        }
    }
}
