/*
 * Draws a small scene picked by kind= and frames it. Paint creates the picture, hands it to one
 * scene method, then lays the frame over the result, so a scene may run to the edges and loses its
 * outer two pixels there. Scenes are built back to front, later drawing covering earlier, so the
 * order of calls is the depth. Objects sit at fixed horizontal pixels: size= crops or extends a
 * scene rather than scaling it, though the deck and the hold measure some heights from p.Height.
 */
namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// The small face of a map on the map chooser, framed in dark wood: kind= world (the sea chart with the ship), deck (the
/// ship's deck from above), upper (the cabins), lower (the hold) or island (the home port); size= the face.
/// </summary>
public sealed class MapFacePainter : IPainter
{
    public string Name => "mapface";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (60, 20));
        string kind = args.Text("kind", "world");
        var p = new Picture(name, w, h);
        switch (kind)
        {
            case "world": World(p); break;
            case "deck": Deck(p); break;
            case "upper": Upper(p); break;
            case "lower": Lower(p); break;
            case "island": Island(p); break;
            default: throw args.Error($"unknown map face \"{kind}\" (world, deck, upper, lower, island)");
        }
        PaintKit.Outline(p, 0, 0, w, h, 'W');
        PaintKit.Outline(p, 1, 1, w - 2, h - 2, 'V');
        // Cleared after the outlines, which would otherwise fill the corners again; this rounds
        // the frame.
        p[0, 0] = Palette.Transparent;
        p[w - 1, 0] = Palette.Transparent;
        p[0, h - 1] = Palette.Transparent;
        p[w - 1, h - 1] = Palette.Transparent;
        return p;
    }

    static void Sea(Picture p, int top)
    {
        p.Fill(0, top, p.Width, p.Height - top, 'u');
        // Crests repeat every 11 pixels, and each row starts 4 further along, modulo 11, so they
        // don't line up: with top 0, rows 2, 5 and 8 start at x 10, 3 and 7.
        for (int y = top + 2; y < p.Height; y += 3)
            for (int x = (y * 5) % 11; x < p.Width; x += 11) { p.Fill(x, y, 3, 1, 'U'); p[x + 1, y + 1] = 'n'; }
    }

    static void World(Picture p)
    {
        Sea(p, 0);
        // Both ellipses share one mask, so the outline runs round their union with no line between
        // them. Shadow and base are the same shade here, leaving just the light rim.
        new ShapeMask(p.Width, p.Height).Ellipse(16, 12, 9, 6).Ellipse(22, 9, 5, 4).Paint(p, ['D', 'l', 'l', 'L'], rim: 1);
        new ShapeMask(p.Width, p.Height).Ellipse(46, 23, 8, 4).Paint(p, ['D', 'l', 'l', 'L'], rim: 1);
        SceneShapes.Palm(p, 17, 12, 6, 1);
        // The ship under sail and its wake, then a dotted course to the far isle.
        new ShapeMask(p.Width, p.Height).Polygon((28, 20), (40, 20), (37, 24), (31, 24)).Paint(p, SceneShapes.Wood, rim: 1);
        new ShapeMask(p.Width, p.Height).Polygon((33, 11), (33, 19), (39, 19)).Paint(p, SceneShapes.Cloth, rim: 1);
        p.Fill(32, 10, 1, 10, 'W');
        for (int x = 24; x < 29; x += 2) p[x, 24] = 'H';
        // The odd dots drop a pixel: (41,22), (43,23), (45,22), (47,23). Drawn last to show over
        // the isle.
        for (int i = 0; i < 4; i++) p[41 + i * 2, 22 + (i % 2)] = 'r';
    }

    static void Deck(Picture p)
    {
        Sea(p, 0);
        // The bow points right, its tip at half the height; top and bottom keep 4 pixels of sea.
        var hull = new ShapeMask(p.Width, p.Height).Polygon((6, 4), (46, 4), (56, p.Height / 2.0), (46, p.Height - 4), (6, p.Height - 4));
        hull.Paint(p, SceneShapes.Wood, rim: 1);
        for (int y = 6; y < p.Height - 4; y += 3) p.Fill(7, y, 40, 1, 'w');
        new ShapeMask(p.Width, p.Height).Ellipse(26, p.Height / 2.0, 3, 3).Paint(p, SceneShapes.Wood, rim: 1);
        SceneShapes.Barrel(p, 10, p.Height - 5, 5, 6);
        p.Fill(38, 7, 5, 4, 'b');
        p.Fill(39, 8, 3, 2, 'y');
    }

    static void Upper(Picture p)
    {
        p.Fill(0, 0, p.Width, p.Height, 'v');
        for (int x = 0; x < p.Width; x += 6) p.Fill(x, 0, 1, p.Height, 'w');
        // Two cabins: a bunk with its pillow, and a table under a lantern.
        p.Fill(0, 0, p.Width, 3, 'W');
        p.Fill(29, 0, 2, p.Height, 'W');
        // Frame, blanket and pillow are separate masks so that each gets its own outline; the
        // pillow must come last, as it covers the blanket's left end.
        new ShapeMask(p.Width, p.Height).Rect(5, 8, 18, 7).Paint(p, SceneShapes.Wood, rim: 1);
        new ShapeMask(p.Width, p.Height).Rect(6, 9, 16, 4).Paint(p, SceneShapes.Navy, rim: 1);
        new ShapeMask(p.Width, p.Height).Rect(6, 9, 5, 4).Paint(p, ['g', 'h', 'H', 'H'], rim: 1);
        new ShapeMask(p.Width, p.Height).Rect(37, 10, 16, 4).Paint(p, SceneShapes.Wood, rim: 1);
        p.Fill(39, 14, 2, 3, 'W');
        p.Fill(49, 14, 2, 3, 'W');
        p.Fill(44, 3, 1, 3, 'K');
        p.Fill(43, 6, 3, 3, 'y');
        p[44, 7] = 'Y';
    }

    static void Lower(Picture p)
    {
        p.Fill(0, 0, p.Width, p.Height, 'w');
        for (int x = 0; x < p.Width; x += 6) p.Fill(x, 0, 1, p.Height, 'W');
        p.Fill(0, 0, p.Width, 3, 'W');
        // The hold: barrels, crates and a coil of rope.
        SceneShapes.Barrel(p, 4, p.Height - 2, 9, 11);
        SceneShapes.Barrel(p, 12, p.Height - 2, 9, 11);
        SceneShapes.Crate(p, 24, p.Height - 2, 10);
        SceneShapes.Crate(p, 34, p.Height - 2, 8);
        // Stands on the 8-pixel crate before it, whose top is at p.Height - 2 - 8.
        SceneShapes.Crate(p, 35, p.Height - 10, 6);
        SceneShapes.Barrel(p, 46, p.Height - 2, 9, 11);
    }

    static void Island(Picture p)
    {
        p.Fill(0, 0, p.Width, 12, 'U');
        // Overpaints the top of the lighter band, leaving 'U' in rows 5 to 11.
        p.Fill(0, 0, p.Width, 5, 'u');
        Sea(p, 22);
        new ShapeMask(p.Width, p.Height).Ellipse(30, 24, 27, 8).Paint(p, SceneShapes.Sand, rim: 1);
        // Smaller than the sand ellipse and higher, so a beach stays visible around the grass.
        new ShapeMask(p.Width, p.Height).Ellipse(30, 21, 22, 6).Paint(p, ['f', 'l', 'l', 'L'], rim: 1);
        SceneShapes.Hut(p, 10, 22, 12, 12);
        // At 14 wide this hut gets a window from SceneShapes.Hut; the 12-wide one doesn't.
        SceneShapes.Hut(p, 30, 23, 14, 14);
        SceneShapes.Palm(p, 25, 21, 10, -2);
        SceneShapes.Palm(p, 50, 22, 11, 2);
        // Comes after the palms, so the tower covers fronds reaching left from the palm at x 50.
        new ShapeMask(p.Width, p.Height).Rect(44, 8, 4, 14).Paint(p, ['R', 'r', 'H', 'H'], rim: 1);
        p.Fill(44, 6, 4, 2, 'y');
    }
}
