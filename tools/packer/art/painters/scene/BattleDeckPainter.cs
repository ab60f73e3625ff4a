namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// The ship battle's pictures. part=sea paints a tile of open water that joins itself on all four sides (size= a
/// multiple of 24 x 16), with crests moved by phase= for the frames of a rolling sea. part=deck paints a whole ship
/// seen from the side and above, 240 x 150 with its origin at the top centre: a pointed prow at both ends, the far
/// bulwark along the top, a long plank deck where two lines of fighters stand (rows 55 to 115), the near hull with a
/// painted strake and brass ports below, and the mainmast's foot at the middle.
/// </summary>
public sealed class BattleDeckPainter : IPainter
{
    public string Name => "battledeck";

    const int W = 240, H = 150;
    const int SEA_STEP_X = 24, SEA_STEP_Y = 16;

    public Picture Paint(string name, PaintArgs args)
    {
        string part = args.Text("part", "deck");
        return part switch
        {
            "sea" => Sea(name, args),
            "deck" => Deck(name),
            _ => throw args.Error($"part={part}: expected sea or deck"),
        };
    }

    static Picture Sea(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (120, 96));
        int phase = args.Int("phase", 0);
        if (w % SEA_STEP_X != 0 || h % SEA_STEP_Y != 0) throw args.Error($"size={w}x{h} must be a multiple of {SEA_STEP_X}x{SEA_STEP_Y} to tile");
        var p = new Picture(name, w, h);
        p.Fill(0, 0, w, h, 'n');
        for (int row = 0; row * SEA_STEP_Y < h; row++)
        {
            int y = row * SEA_STEP_Y;
            int shift = (row % 2) * SEA_STEP_X / 2 + phase;
            for (int x0 = 0; x0 < w; x0 += SEA_STEP_X)
            {
                int cx = x0 + shift;
                // A swell: a lighter trough band under a short bright crest with a foam fleck.
                for (int i = -4; i <= 5; i++) p[Wrap(cx + i, w), Wrap(y + 3, h)] = 'u';
                for (int i = -2; i <= 2; i++) p[Wrap(cx + i, w), Wrap(y + 2, h)] = 'U';
                p[Wrap(cx - 1, w), Wrap(y + 1, h)] = 'H';
                p[Wrap(cx, w), Wrap(y + 1, h)] = 'U';
                for (int i = 6; i <= 9; i++) p[Wrap(cx + i, w), Wrap(y + 9, h)] = 'N';
            }
        }
        return p;
    }

    static int Wrap(int v, int n) => (v % n + n) % n;

    static Picture Deck(string name)
    {
        var p = new Picture(name, W, H, W / 2, 0);
        Hull(p);
        Planks(p);
        FarBulwark(p);
        NearSide(p);
        Mast(p);
        Fittings(p);
        return p;
    }

    /// <summary>Half the deck's width at height y: full amidships, narrowing to the prows.</summary>
    static double Reach(double y, double top, double bottom, double full)
    {
        double t = (y - top) / (bottom - top);
        return full - 18 * Math.Abs(t - 0.45);
    }

    static void Hull(Picture p)
    {
        var hull = new ShapeMask(W, H).Polygon(
            (1, 62), (14, 46), (40, 36), (200, 36), (226, 46), (239, 62), (228, 96), (214, 128), (196, 142),
            (44, 142), (26, 128), (12, 96));
        hull.Paint(p, SceneShapes.Wood, rim: 2);
        // A waterline shadow under the near side.
        for (int x = 46; x < 195; x++) p[x, 144] = '_';
        for (int x = 52; x < 189; x++) p[x, 145] = '_';
    }

    static void Planks(Picture p)
    {
        var deck = new ShapeMask(W, H).Polygon((12, 66), (26, 52), (50, 47), (190, 47), (214, 52), (228, 66), (216, 104), (200, 118),
            (40, 118), (24, 104));
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                if (!deck[x, y]) continue;
                int row = (y - 47) / 6;
                bool seam = (y - 47) % 6 == 5;
                // Butt joints of the planks, staggered row by row.
                bool joint = (x + row * 23) % 46 == 0;
                char s = seam || joint ? 'w' : (y - 47) % 6 == 0 ? 'V' : 'v';
                p[x, y] = s;
            }
        // Treenails at the joints, and the deck's outline where it meets the hull.
        for (int y = 49; y < 118; y += 6)
            for (int x = ((y - 47) / 6 * 23) % 46 + 3; x < W; x += 46)
                if (deck[x, y]) p[x, y] = 'W';
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (deck.Edge(x, y)) p[x, y] = 'W';
    }

    static void FarBulwark(Picture p)
    {
        var wall = new ShapeMask(W, H).Polygon((10, 62), (24, 46), (48, 39), (192, 39), (216, 46), (230, 62), (228, 66), (214, 52),
            (190, 47), (50, 47), (26, 52), (12, 66));
        wall.Paint(p, SceneShapes.Wood, rim: 1);
        // The cap rail catches the light; stanchions stand along the wall.
        for (int x = 50; x < 191; x++) p[x, 39] = 'V';
        for (int x = 58; x < 190; x += 16) p.Fill(x, 41, 2, 6, 'w');
    }

    static void NearSide(Picture p)
    {
        // The near bulwark is low, so that the front line stays in view: a rail, then the hull's face.
        for (int x = 40; x < 201; x++)
        {
            p[x, 118] = 'W';
            p[x, 119] = 'V';
            p[x, 120] = 'v';
        }
        for (int y = 121; y < 141; y++)
            for (int x = 0; x < W; x++)
            {
                char s = p[x, y];
                if (s == Palette.Transparent || s == 'W') continue;
                p[x, y] = y is >= 126 and <= 130 ? (y == 126 ? 'J' : y == 130 ? 'A' : 'j') : (y - 121) % 5 == 4 ? 'w' : 'v';
            }
        for (int x = 56; x < 190; x += 20)
        {
            p.Fill(x, 127, 3, 3, 'B');
            p[x, 127] = 'Y';
            p[x + 1, 128] = 'y';
        }
    }

    /// <summary>The foot of the mainmast amidships, cut off at the picture's top, with its belaying rail.</summary>
    static void Mast(Picture p)
    {
        var mast = new ShapeMask(W, H).Rect(114, 0, 12, 58);
        mast.Paint(p, SceneShapes.Wood, rim: 2);
        p.Fill(104, 52, 32, 4, 'w');
        PaintKit.Outline(p, 104, 52, 32, 4, 'W');
        for (int x = 107; x < 134; x += 6) p.Fill(x, 50, 2, 3, 'V');
        for (int x = 114; x < 126; x++) p[x, 58] = '_';
    }

    /// <summary>A coil of rope and a barrel near each prow, clear of where the fighters stand.</summary>
    static void Fittings(Picture p)
    {
        SceneShapes.Barrel(p, 30, 52, 10, 12);
        SceneShapes.Barrel(p, 200, 52, 10, 12);
        SceneShapes.Rope(p, 52, 49, 10);
        SceneShapes.Rope(p, 178, 49, 10);
    }
}
