namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A plank pier running in from the left: a deck of boards on posts standing in the water, barrels, a crate and a
/// coil of rope at its landward end, a bollard and a lantern post at its seaward end. deck= is the deck's height above
/// the bottom, where figures stand. The origin is the bottom left.
/// </summary>
public sealed class PierPainter : IPainter
{
    public string Name => "pier";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (190, 70));
        int deck = args.Int("deck", 46);
        var p = new Picture(name, w, h, 0, h);
        int top = h - deck;
        // Posts first, so that the deck lies over their tops.
        for (int x = 6; x < w - 4; x += 22)
        {
            new ShapeMask(w, h).Rect(x, top + 2, 6, h - top - 2).Paint(p, SceneShapes.Wood, rim: 1);
            p.Fill(x, h - 8, 6, 1, 'U');
            p.Fill(x + 1, h - 7, 4, 1, 'u');
        }
        var boards = new ShapeMask(w, h).Rect(0, top, w, 6);
        boards.Paint(p, SceneShapes.Wood, rim: 1);
        p.Fill(0, top, w, 1, 'V');
        for (int x = 9; x < w - 1; x += 9) p.Fill(x, top + 1, 1, 4, 'w');
        p.Fill(0, top + 6, w, 1, 'W');
        // The beam under the boards casts a shade on the posts.
        p.Fill(0, top + 7, w, 2, 'W');
        SceneShapes.Barrel(p, 8, top, 11, 14);
        SceneShapes.Barrel(p, 20, top, 11, 14);
        SceneShapes.Barrel(p, 14, top - 13, 11, 13);
        SceneShapes.Crate(p, 33, top, 12);
        SceneShapes.Rope(p, 48, top, 12);
        Bollard(p, w - 24, top);
        Lantern(p, w - 8, top);
        return p;
    }

    static void Bollard(Picture p, int x, int top)
    {
        new ShapeMask(p.Width, p.Height).Rect(x, top - 6, 6, 6).Paint(p, SceneShapes.Stone, rim: 1);
        p.Fill(x - 1, top - 7, 8, 2, 'G');
        p.Fill(x, top - 7, 6, 1, 'g');
    }

    static void Lantern(Picture p, int x, int top)
    {
        new ShapeMask(p.Width, p.Height).Rect(x - 1, top - 34, 3, 34).Paint(p, SceneShapes.Wood, rim: 1);
        p.Fill(x - 5, top - 34, 8, 2, 'W');
        p.Fill(x - 5, top - 32, 1, 3, 'K');
        var lamp = new ShapeMask(p.Width, p.Height).Rect(x - 8, top - 30, 7, 8);
        lamp.Paint(p, SceneShapes.Brass, rim: 1);
        p.Fill(x - 7, top - 28, 5, 4, 'Y');
        p.Fill(x - 6, top - 27, 3, 2, 'H');
        p.Fill(x - 9, top - 31, 9, 1, 'B');
    }
}
