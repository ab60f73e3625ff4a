namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// The backdrop of a menu's picture stage, 240 wide and about 80 high, on which figures stand with their feet between
/// rows 62 and 75: kind= cabin (below decks), deck, hall (the royal hall, throne on the left), sea, port (a gangway
/// down from the right edge), field or cove (the quest trail).
/// </summary>
public sealed class StagePainter : IPainter
{
    public string Name => "stage";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (240, 80));
        string kind = args.Text("kind", "deck");
        int phase = args.Int("phase", 0);
        if (phase is < 0 or >= PORT_PHASES) throw args.Error($"phase {phase} is not 0 to {PORT_PHASES - 1}");
        if (phase > 0 && kind != "port") throw args.Error("only the port stage has phases");
        var p = new Picture(name, w, h);
        switch (kind)
        {
            case "cabin": Cabin(p); break;
            case "deck": Deck(p); break;
            case "hall": Hall(p); break;
            case "sea": Sea(p); break;
            case "port": Port(p, phase); break;
            case "field": Field(p); break;
            case "cove": Cove(p); break;
            default: throw args.Error($"unknown stage kind \"{kind}\" (cabin, deck, hall, sea, port, field, cove)");
        }
        return p;
    }

    /// <summary>Sky in flat bands, lightest at the horizon.</summary>
    static void Sky(Picture p, int horizon)
    {
        p.Fill(0, 0, p.Width, horizon, 'u');
        p.Fill(0, horizon * 2 / 5, p.Width, horizon, 'U');
        p.Fill(0, horizon * 4 / 5, p.Width, horizon - horizon * 4 / 5, 'C');
    }

    static void Cloud(Picture p, int x, int y, int w, int seed)
    {
        var c = new Picture("cloud", w, Math.Max(8, w / 3));
        var m = new ShapeMask(c.Width, c.Height);
        m.Rect(2, c.Height - 5, w - 4, 4);
        int puffs = Math.Max(2, w / 12);
        for (int i = 0; i < puffs; i++)
        {
            double t = (i + 0.5) / puffs;
            double r = (c.Height - 3) * (0.5 + 0.5 * Math.Sin(Math.PI * t)) * (0.85 + PaintKit.Hash(i, 3, seed) % 15 / 100.0);
            m.Ellipse(2 + t * (w - 4), c.Height - 3 - r * 0.5, Math.Min(r, w / 3.0), r * 0.7);
        }
        m.Paint(c, ['g', 'h', 'H', 'H'], rim: 2);
        p.Stamp(c, x, y);
    }

    /// <summary>The port's pictures of one swell: in each the crests stand further along and the gull's wings beat.</summary>
    public const int PORT_PHASES = 4;
    /// <summary>How far the crests move from one phase to the next.</summary>
    const int CREST_DRIFT = 3;

    /// <summary>Open water from <paramref name="top"/> down, with crests in short dashes that thin out near the horizon;
    /// <paramref name="drift"/> moves the crests of every other row that far right and the rows between as far left.</summary>
    static void Water(Picture p, int top, int bottom, int seed, int drift = 0)
    {
        p.Fill(0, top, p.Width, bottom - top, 'u');
        p.Fill(0, top, p.Width, 2, 'U');
        p.Fill(0, top + (bottom - top) / 2, p.Width, bottom - top - (bottom - top) / 2, 'n');
        for (int y = top + 3; y < bottom; y += 3)
        {
            int len = 2 + (y - top) / 6;
            int shift = (y - top) / 3 % 2 == 0 ? drift : -drift;
            for (int x0 = PaintKit.Hash(y, 0, seed) % 17; x0 < p.Width; x0 += 14 + PaintKit.Hash(x0, y, seed) % 12)
            {
                int x = x0 + shift;
                char crest = y < top + (bottom - top) / 2 ? 'U' : 'u';
                p.Fill(x, y, len, 1, crest);
                p.Fill(x + 1, y + 1, Math.Max(1, len - 2), 1, y < top + (bottom - top) / 2 ? 'n' : 'N');
            }
        }
    }

    /// <summary>Horizontal planks from <paramref name="top"/> to the bottom, seams staggered.</summary>
    static void Planks(Picture p, int top, char light, char main, char seam, int pitch = 5)
    {
        p.Fill(0, top, p.Width, p.Height - top, main);
        for (int y = top; y < p.Height; y += pitch)
        {
            p.Fill(0, y, p.Width, 1, seam);
            p.Fill(0, y + 1, p.Width, 1, light);
            int offset = (y / pitch) % 2 * 23;
            for (int x = offset; x < p.Width; x += 46)
            {
                p.Fill(x, y + 1, 1, pitch - 1, seam);
                p[x + 3, y + 2] = seam;
            }
        }
    }

    static void Cabin(Picture p)
    {
        // Back wall of upright boards, a beam along the top and a plank floor.
        p.Fill(0, 0, p.Width, 56, 'v');
        for (int x = 0; x < p.Width; x += 12)
        {
            p.Fill(x, 0, 1, 56, 'w');
            p.Fill(x + 1, 0, 1, 56, 'V');
            p[x + 6, 17 + x % 7] = 'w';
            p[x + 5, 40 - x % 9] = 'w';
        }
        new ShapeMask(p.Width, p.Height).Rect(-2, 0, p.Width + 4, 7).Paint(p, SceneShapes.Wood, rim: 1);
        new ShapeMask(p.Width, p.Height).Rect(-2, 52, p.Width + 4, 5).Paint(p, SceneShapes.Wood, rim: 1);
        foreach (int x in new[] { 30, 210 }) new ShapeMask(p.Width, p.Height).Rect(x, 6, 6, 47).Paint(p, SceneShapes.Wood, rim: 1);
        Planks(p, 57, 'V', 'v', 'w', 6);
        Porthole(p, 70, 24);
        Porthole(p, 170, 24);
        // A lantern on a hook between the portholes.
        p.Fill(120, 7, 1, 8, 'K');
        var lamp = new ShapeMask(p.Width, p.Height).Rect(116, 15, 9, 11).Ellipse(120.5, 15, 4, 2);
        lamp.Paint(p, SceneShapes.Brass, rim: 1);
        p.Fill(118, 18, 5, 6, 'Y');
        p.Fill(119, 19, 3, 4, 'O');
        // A chart pinned to the wall, barrels and a crate at the sides.
        new ShapeMask(p.Width, p.Height).Rect(136, 14, 22, 16).Paint(p, SceneShapes.Cloth, rim: 1);
        PaintKit.Line(p, 139, 26, 146, 19, 'r');
        PaintKit.Line(p, 146, 19, 154, 22, 'r');
        p.Fill(152, 20, 3, 3, 'r');
        p.Fill(139, 17, 4, 3, 'f');
        SceneShapes.Barrel(p, 6, 64, 16, 20);
        SceneShapes.Barrel(p, 18, 66, 16, 20);
        SceneShapes.Crate(p, 214, 66, 18);
        SceneShapes.Crate(p, 220, 49, 13);
        SceneShapes.Rope(p, 190, 70, 14);
    }

    static void Porthole(Picture p, int cx, int cy)
    {
        new ShapeMask(p.Width, p.Height).Ellipse(cx, cy, 9, 9).Paint(p, SceneShapes.Brass, rim: 1);
        var glass = new ShapeMask(p.Width, p.Height).Ellipse(cx, cy, 6, 6);
        for (int y = cy - 7; y <= cy + 7; y++)
            for (int x = cx - 7; x <= cx + 7; x++)
                if (glass[x, y]) p[x, y] = y < cy + 1 ? 'U' : y < cy + 3 ? 'u' : 'n';
        p[cx - 3, cy - 3] = 'H';
        p[cx - 2, cy - 4] = 'H';
    }

    static void Deck(Picture p)
    {
        Sky(p, 34);
        Cloud(p, 12, 6, 40, 1);
        Cloud(p, 150, 2, 54, 2);
        Water(p, 34, 42, 3);
        // The mast and a furled sail in the middle of the crew-sheet cut (x 81 to 127).
        new ShapeMask(p.Width, p.Height).Rect(101, -2, 6, 60).Paint(p, SceneShapes.Wood, rim: 1);
        new ShapeMask(p.Width, p.Height).Rect(74, 8, 60, 5).Paint(p, SceneShapes.Wood, rim: 1);
        var sail = new ShapeMask(p.Width, p.Height).Ellipse(104, 12, 28, 4);
        sail.Paint(p, SceneShapes.Cloth, rim: 1);
        for (int x = 82; x < 128; x += 9) p.Fill(x, 13, 1, 3, 'P');
        PaintKit.Line(p, 76, 12, 40, 44, 'W');
        PaintKit.Line(p, 132, 12, 170, 44, 'W');
        // The rail with balusters, then the planks the crew stand on.
        new ShapeMask(p.Width, p.Height).Rect(-2, 40, p.Width + 4, 4).Paint(p, SceneShapes.Wood, rim: 1);
        for (int x = 3; x < p.Width; x += 10) new ShapeMask(p.Width, p.Height).Rect(x, 43, 4, 9).Paint(p, SceneShapes.Wood, rim: 1);
        new ShapeMask(p.Width, p.Height).Rect(-2, 51, p.Width + 4, 4).Paint(p, SceneShapes.Wood, rim: 1);
        Planks(p, 55, 'V', 'v', 'w', 5);
        SceneShapes.Barrel(p, 8, 60, 14, 17);
        SceneShapes.Rope(p, 212, 66, 16);
        SceneShapes.Crate(p, 222, 58, 14);
    }

    static void Hall(Picture p)
    {
        // Stone walls with arched windows, a gold-trimmed red carpet and the throne at x 52.
        p.Fill(0, 0, p.Width, 56, 'h');
        for (int y = 0; y < 56; y += 7)
        {
            p.Fill(0, y, p.Width, 1, 'g');
            for (int x = (y / 7) % 2 * 10; x < p.Width; x += 20) p.Fill(x, y, 1, 7, 'g');
        }
        foreach (int x in new[] { 96, 150, 204 })
        {
            var arch = new ShapeMask(p.Width, p.Height).Rect(x - 8, 14, 16, 22).Ellipse(x, 14, 8, 8);
            arch.Paint(p, ['G', 'u', 'U', 'C'], rim: 2);
            p.Fill(x, 7, 1, 29, 'G');
            p.Fill(x - 7, 24, 15, 1, 'G');
        }
        foreach (int x in new[] { 18, 84, 178, 228 })
        {
            new ShapeMask(p.Width, p.Height).Rect(x - 5, 0, 10, 58).Paint(p, SceneShapes.Stone, rim: 1);
            new ShapeMask(p.Width, p.Height).Rect(x - 7, 52, 14, 5).Paint(p, SceneShapes.Stone, rim: 1);
        }
        foreach (int x in new[] { 124, 178 }) Banner(p, x, 0);
        p.Fill(0, 56, p.Width, p.Height - 56, 'g');
        for (int y = 58; y < p.Height; y += 6)
            for (int x = (y / 6) % 2 * 9; x < p.Width; x += 18) { p.Fill(x, y, 17, 1, 'G'); p.Fill(x, y + 1, 17, 1, 'h'); }
        var carpet = new ShapeMask(p.Width, p.Height).Polygon((40, 60), (p.Width + 2, 60), (p.Width + 2, p.Height), (30, p.Height));
        carpet.Paint(p, SceneShapes.Red, rim: 1, outlineSymbol: 'b');
        p.Fill(40, 62, p.Width, 1, 'y');
        p.Fill(34, p.Height - 3, p.Width, 1, 'y');
        // Steps up to the throne.
        new ShapeMask(p.Width, p.Height).Rect(26, 60, 54, 6).Paint(p, SceneShapes.Stone, rim: 1);
        new ShapeMask(p.Width, p.Height).Rect(32, 56, 42, 5).Paint(p, SceneShapes.Stone, rim: 1);
        var back = new ShapeMask(p.Width, p.Height).Rect(40, 20, 24, 38).Ellipse(52, 20, 12, 9);
        back.Paint(p, SceneShapes.Brass, rim: 1);
        new ShapeMask(p.Width, p.Height).Rect(44, 24, 16, 26).Ellipse(52, 24, 8, 5).Paint(p, SceneShapes.Red, rim: 1);
        new ShapeMask(p.Width, p.Height).Rect(38, 48, 28, 8).Paint(p, SceneShapes.Brass, rim: 1);
        p.Fill(51, 11, 3, 3, 'Y');
        p[52, 10] = 'y';
    }

    static void Banner(Picture p, int x, int y)
    {
        new ShapeMask(p.Width, p.Height).Rect(x - 10, y, 20, 3).Paint(p, SceneShapes.Brass, rim: 1);
        var cloth = new ShapeMask(p.Width, p.Height).Polygon((x - 8, y + 3), (x + 8, y + 3), (x + 8, y + 30), (x, y + 25), (x - 8, y + 30));
        cloth.Paint(p, SceneShapes.Navy, rim: 1);
        new ShapeMask(p.Width, p.Height).Ellipse(x, y + 13, 4, 4).Paint(p, SceneShapes.Brass, rim: 1);
    }

    /// <summary>The middle of the sea's far island, in points from the picture's left.</summary>
    const int SEA_ISLE_X = 32;

    static void Sea(Picture p)
    {
        Sky(p, 30);
        Cloud(p, 20, 4, 46, 4);
        Cloud(p, 140, 8, 34, 5);
        Cloud(p, 196, 2, 40, 6);
        // A far island with one palm on the horizon, then open water. It stands at the left, behind the island card's
        // picture frame and the player's ship: on the right it stood under the foes' level of an island not yet visited.
        var isle = new ShapeMask(p.Width, p.Height).Ellipse(SEA_ISLE_X, 31, 22, 5);
        isle.Paint(p, ['f', 'f', 'l', 'L'], rim: 1, outlineSymbol: 'F');
        p.Fill(SEA_ISLE_X - 16, 30, 32, 1, 'a');
        SceneShapes.Palm(p, SEA_ISLE_X + 2, 28, 12, 3);
        Water(p, 30, p.Height, 7);
        // A gull or two.
        foreach (var (gx, gy) in new[] { (70, 14), (84, 10) })
        {
            p[gx - 2, gy] = 'K'; p[gx - 1, gy - 1] = 'K'; p[gx, gy] = 'K'; p[gx + 1, gy - 1] = 'K'; p[gx + 2, gy] = 'K';
        }
    }

    /// <summary>The quay the quest teams leave from, in one of the <see cref="PORT_PHASES"/> pictures of a swell.</summary>
    static void Port(Picture p, int phase)
    {
        Sky(p, 30);
        Cloud(p, 8, 3, 44, 8);
        Cloud(p, 100, 6, 30, 9);
        Water(p, 30, 46, 10, phase * CREST_DRIFT);
        Gull(p, 156 + phase * 6, 15 - phase % 2 * 2, phase % 2 == 0);
        // Huts and palms on the far shore, then a stone quay with a boardwalk front.
        p.Fill(0, 28, 150, 4, 'a');
        SceneShapes.Hut(p, 12, 34, 22, 20);
        SceneShapes.Hut(p, 44, 34, 18, 16);
        SceneShapes.Palm(p, 74, 34, 20, -4);
        SceneShapes.Hut(p, 88, 34, 24, 22);
        SceneShapes.Palm(p, 126, 34, 17, 4);
        new ShapeMask(p.Width, p.Height).Rect(-2, 44, p.Width + 4, 10).Paint(p, SceneShapes.Stone, rim: 1);
        for (int x = 0; x < p.Width; x += 16) p.Fill(x, 46, 1, 7, 'g');
        Planks(p, 54, 'V', 'v', 'w', 5);
        // The ship's hull at the right edge and its gangway from (240, 43) down to (198, 70).
        var hull = new ShapeMask(p.Width, p.Height).Polygon((214, 10), (p.Width + 2, 10), (p.Width + 2, 48), (222, 48));
        hull.Paint(p, SceneShapes.Wood, rim: 1);
        p.Fill(216, 18, p.Width, 2, 'y');
        p.Fill(218, 30, p.Width, 2, 'W');
        new ShapeMask(p.Width, p.Height).Rect(226, -2, 4, 14).Paint(p, SceneShapes.Wood, rim: 1);
        var plank = new ShapeMask(p.Width, p.Height).Polygon((p.Width + 1, 40), (p.Width + 1, 46), (198, 73), (194, 68));
        plank.Paint(p, SceneShapes.Wood, rim: 1);
        for (int i = 0; i < 6; i++)
        {
            int x = 236 - i * 7, y = 44 + i * 5;
            p.Fill(x - 1, y, 3, 1, 'W');
        }
        PaintKit.Line(p, 239, 36, 199, 62, 'D');
        SceneShapes.Barrel(p, 150, 60, 14, 17);
        SceneShapes.Crate(p, 164, 60, 14);
        SceneShapes.Rope(p, 6, 72, 14);
    }

    /// <summary>A gull gliding right over the sea, its wings raised or level.</summary>
    static void Gull(Picture p, int x, int y, bool wingsUp)
    {
        int tip = wingsUp ? -3 : 1;
        foreach (int side in new[] { -1, 1 })
        {
            PaintKit.Line(p, x + side * 2, y, x + side * 6, y + tip, 'H');
            PaintKit.Line(p, x + side * 2, y + 1, x + side * 6, y + tip + 1, 'g');
        }
        p.Fill(x - 2, y, 5, 2, 'H');
        p.Fill(x - 2, y + 2, 4, 1, 'g');
        p[x + 3, y + 1] = 'y';
    }

    static void Field(Picture p)
    {
        Sky(p, 30);
        Cloud(p, 30, 3, 50, 11);
        Cloud(p, 170, 7, 36, 12);
        // Rolling hills, a meadow with a sandy path and a few trees.
        var far = new ShapeMask(p.Width, p.Height).Profile(0, p.Width, x => 24 + 5 * Math.Sin(x / 23.0) + 3 * Math.Sin(x / 9.0 + 1), 44);
        far.Paint(p, ['f', 'f', 'l', 'l'], rim: 1, outlineSymbol: 'F');
        var near = new ShapeMask(p.Width, p.Height).Profile(0, p.Width, x => 38 + 3 * Math.Sin(x / 31.0 + 2), p.Height);
        near.Paint(p, ['f', 'l', 'l', 'L'], rim: 2, outlineSymbol: 'f');
        var path = new ShapeMask(p.Width, p.Height).Polygon((150, 42), (164, 42), (200, p.Height), (120, p.Height));
        path.Paint(p, SceneShapes.Sand, rim: 1, outline: false);
        for (int i = 0; i < 60; i++)
        {
            int x = PaintKit.Hash(i, 1, 13) % p.Width, y = 46 + PaintKit.Hash(i, 2, 13) % (p.Height - 48);
            if (p[x, y] != 'l') continue;
            p[x, y] = 'f';
            p[x, y - 1] = 'L';
            if (i % 5 == 0) { p[x + 1, y - 2] = 'Y'; p[x + 1, y - 1] = 'f'; }
        }
        Tree(p, 24, 50, 12);
        Tree(p, 214, 48, 14);
        Tree(p, 60, 40, 8);
        SceneShapes.Palm(p, 96, 42, 16, 3);
    }

    static void Tree(Picture p, int x, int y, int r)
    {
        new ShapeMask(p.Width, p.Height).Rect(x - 2, y - r, 5, r + 1).Paint(p, SceneShapes.Wood, rim: 1);
        var crown = new ShapeMask(p.Width, p.Height).Ellipse(x, y - r - r / 2, r, r * 0.8).Ellipse(x - r * 0.6, y - r, r * 0.6, r * 0.5)
            .Ellipse(x + r * 0.6, y - r, r * 0.6, r * 0.5);
        crown.Paint(p, SceneShapes.Leaf, rim: 2);
        p.Fill(x - r / 2, y, r, 1, 'f');
    }

    static void Cove(Picture p)
    {
        Sky(p, 26);
        Cloud(p, 84, 2, 40, 14);
        // The water runs on under the beach, which dips to row 44, so that no row between them is left clear.
        Water(p, 26, 48, 15);
        // A rocky headland with a cave mouth on the left, a jungle edge on the right and a sandy trail between.
        var cliff = new ShapeMask(p.Width, p.Height).Profile(0, 90, x => 4 + x * x / 300.0 + 4 * Math.Sin(x / 7.0), p.Height);
        cliff.Paint(p, SceneShapes.Stone, rim: 2);
        var mouth = new ShapeMask(p.Width, p.Height).Rect(22, 40, 26, 24).Ellipse(35, 40, 13, 12);
        mouth.Paint(p, ['k', 'k', 'K', 'G'], rim: 2, outlineSymbol: 'G');
        var sand = new ShapeMask(p.Width, p.Height).Profile(0, p.Width, x => 46 + 2 * Math.Sin(x / 17.0), p.Height);
        sand.Paint(p, SceneShapes.Sand, rim: 1, outline: false);
        for (int i = 0; i < 40; i++)
        {
            int x = PaintKit.Hash(i, 4, 16) % p.Width, y = 50 + PaintKit.Hash(i, 5, 16) % (p.Height - 50);
            p[x, y] = 'd';
        }
        foreach (var (x, lean, hgt) in new[] { (176, -3, 26), (196, 4, 32), (222, -2, 28), (236, 3, 22) }) SceneShapes.Palm(p, x, 50, hgt, lean);
        var bush = new ShapeMask(p.Width, p.Height).Ellipse(186, 50, 14, 6).Ellipse(212, 49, 16, 7).Ellipse(234, 50, 12, 6);
        bush.Paint(p, SceneShapes.Leaf, rim: 1);
        // A signpost pointing along the trail.
        new ShapeMask(p.Width, p.Height).Rect(140, 38, 3, 24).Paint(p, SceneShapes.Wood, rim: 1);
        new ShapeMask(p.Width, p.Height).Polygon((128, 38), (154, 38), (158, 42), (154, 46), (128, 46)).Paint(p, SceneShapes.Wood, rim: 1);
        p.Fill(131, 41, 20, 1, 'w');
        SceneShapes.Crate(p, 60, 70, 12);
    }
}
