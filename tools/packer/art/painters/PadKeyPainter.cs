namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// Keys of the game pad: shape=up, down, left, right (a rounded plate with a brass arrow pointing that way), select (a
/// round button), plus and minus (a round button with the sign), button (a soft-key face for a white label) or panel (the planked board behind the keys). lit=yes is
/// the pressed form: lighter wood and a glowing arrow; off=yes the disabled form, greyed, and for a button the empty slot
/// that a key with nothing to do leaves in the board.
/// </summary>
public sealed class PadKeyPainter : IPainter
{
    public string Name => "padkey";

    public Picture Paint(string name, PaintArgs args)
    {
        string shape = args.Text("shape", "button");
        var (w, h) = args.Size("size", shape switch
        {
            "up" or "down" => (109, 57),
            "left" or "right" => (56, 109),
            "select" => (78, 78),
            "panel" => (320, 160),
            _ => (73, 37),
        });
        bool lit = args.Bool("lit", false), off = args.Bool("off", false);
        char[] wood = args.Ramp("ramp", off ? "stone" : "wood", 4), brass = args.Ramp("arrow", "brass", 4);
        int inset = args.Int("inset", 6), inner = args.Int("inner", 18), side = args.Int("side", 4);
        var p = new Picture(name, w, h);
        switch (shape)
        {
            case "up" or "down" or "left" or "right": Arrow(p, shape, inset, inner, side, wood, brass, lit); break;
            case "select": Select(p, inset, wood, brass, lit); break;
            case "plus" or "minus": Sign(p, shape == "plus", inset, wood, brass, lit); break;
            case "button" when off: Slot(p, inset, args.Ramp("ramp", "wood", 4)); break;
            case "button": Button(p, inset, wood, lit); break;
            case "panel": Panel(p, wood, args.Int("plank", 16)); break;
            default: throw args.Error($"shape={shape} is not up, down, left, right, select, plus, minus, button or panel");
        }
        return p;
    }

    /// <summary>An arrow key's plate keeps <paramref name="inner"/> pixels clear on the side towards the pad's centre, so
    /// that the lit key drawn over the pad never covers the select key, and <paramref name="side"/> more across.</summary>
    static void Arrow(Picture p, string dir, int inset, int inner, int side, char[] wood, char[] brass, bool lit)
    {
        int w = p.Width, h = p.Height;
        bool across = dir is "up" or "down";
        int px = across ? inset + side : dir == "right" ? inner : inset, py = across ? (dir == "down" ? inner : inset) : inset + side;
        int pw = across ? w - 2 * px : w - inset - inner, ph = across ? h - inset - inner : h - 2 * py;
        var mask = new Picture("m", w, h);
        PaintKit.RoundRect(mask, px, py, pw, ph, 3, 'x');
        PaintKit.ShadeShape(p, (x, y) => mask[x, y] == 'x', wood, lit ? 3 : 2);
        if (lit) PaintKit.RoundOutline(p, px - 1, py - 1, pw + 2, ph + 2, 3, PaintKit.Shade(brass, 3));
        double cx = w / 2.0, cy = h / 2.0, s = Math.Min(pw, ph) * 0.32;
        (double, double) a, b, c;
        (a, b, c) = dir switch
        {
            "up" => ((cx, cy - s), (cx - s * 1.3, cy + s * 0.7), (cx + s * 1.3, cy + s * 0.7)),
            "down" => ((cx, cy + s), (cx + s * 1.3, cy - s * 0.7), (cx - s * 1.3, cy - s * 0.7)),
            "left" => ((cx - s, cy), (cx + s * 0.7, cy + s * 1.3), (cx + s * 0.7, cy - s * 1.3)),
            _ => ((cx + s, cy), (cx - s * 0.7, cy - s * 1.3), (cx - s * 0.7, cy + s * 1.3)),
        };
        var arrow = new Picture("a", w, h);
        PaintKit.Triangle(arrow, a, b, c, 'x');
        PaintKit.ShadeShape(p, (x, y) => arrow[x, y] == 'x', brass, lit ? 3 : 2);
    }

    static void Select(Picture p, int inset, char[] wood, char[] brass, bool lit)
    {
        double c = p.Width / 2.0, r = c - inset;
        var ring = new Picture("r", p.Width, p.Height);
        PaintKit.Disc(ring, c, c, r, 'x');
        PaintKit.ShadeShape(p, (x, y) => ring[x, y] == 'x', brass, lit ? 3 : 2);
        var face = new Picture("f", p.Width, p.Height);
        PaintKit.Disc(face, c, c, r - 5, 'x');
        PaintKit.ShadeShape(p, (x, y) => face[x, y] == 'x', wood, lit ? 3 : 2);
        // A brass boss in the middle, like the hub of a helm.
        var hub = new Picture("h", p.Width, p.Height);
        PaintKit.Disc(hub, c, c, r * 0.28, 'x');
        PaintKit.ShadeShape(p, (x, y) => hub[x, y] == 'x', brass, lit ? 3 : 2);
    }

    static void Sign(Picture p, bool plus, int inset, char[] wood, char[] brass, bool lit)
    {
        double c = p.Width / 2.0, r = c - inset;
        var face = new Picture("f", p.Width, p.Height);
        PaintKit.Disc(face, c, p.Height / 2.0, r, 'x');
        PaintKit.ShadeShape(p, (x, y) => face[x, y] == 'x', wood, lit ? 3 : 2);
        int arm = Math.Max(2, (int)(r * 0.6)), t = Math.Max(1, (int)(r * 0.18));
        var sign = new Picture("s", p.Width, p.Height);
        int cx = p.Width / 2, cy = p.Height / 2;
        sign.Fill(cx - arm, cy - t, 2 * arm, 2 * t, 'x');
        if (plus) sign.Fill(cx - t, cy - arm, 2 * t, 2 * arm, 'x');
        PaintKit.ShadeShape(p, (x, y) => sign[x, y] == 'x', brass, lit ? 3 : 2, outline: false);
        PaintKit.OutlineShape(p, brass[0]);
    }

    /// <summary>A soft-key face: dark wood so that the white label stands out, a brass-free bevel.</summary>
    static void Button(Picture p, int inset, char[] wood, bool lit)
    {
        int i = Math.Min(inset, Math.Min(p.Width, p.Height) / 4);
        var mask = new Picture("m", p.Width, p.Height);
        PaintKit.RoundRect(mask, i, i, p.Width - 2 * i, p.Height - 2 * i, 3, 'x');
        PaintKit.ShadeShape(p, (x, y) => mask[x, y] == 'x', wood, lit ? 2 : 1);
    }

    /// <summary>An empty key slot cut into the planked board: a dark hollow whose upper and left inner walls lie in
    /// shadow and whose lower lip catches the light, so that it reads as a hole and not as a key.</summary>
    static void Slot(Picture p, int inset, char[] wood)
    {
        int i = Math.Min(inset, Math.Min(p.Width, p.Height) / 4), w = p.Width - 2 * i, h = p.Height - 2 * i;
        var mask = new Picture("m", p.Width, p.Height);
        PaintKit.RoundRect(mask, i, i, w, h, 3, 'x');
        bool In(int x, int y) => mask[x, y] == 'x';
        char ink = PaintKit.Shade(wood, 0), lip = PaintKit.Shade(wood, 2);
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                if (!In(x, y)) continue;
                bool top = !In(x, y - 1) || !In(x - 1, y), bottom = !In(x, y + 1) || !In(x + 1, y);
                bool wall = !In(x, y - 2) || !In(x - 2, y);
                // The rim is the board's own dark seam; inside it, a two-pixel shadow along the top and left walls.
                p[x, y] = bottom && !top ? lip : top || wall ? 'k' : ink;
            }
    }

    /// <summary>Horizontal planks with dark seams and a light top edge on each plank.</summary>
    static void Panel(Picture p, char[] wood, int plank)
    {
        p.Fill(0, 0, p.Width, p.Height, PaintKit.Shade(wood, 1));
        for (int y = 0; y < p.Height; y += plank)
        {
            p.Fill(0, y, p.Width, 1, wood[0]);
            p.Fill(0, y + 1, p.Width, 1, PaintKit.Shade(wood, 2));
            // Butt joints, staggered from plank to plank.
            int offset = (y / plank) % 2 == 0 ? 40 : 120;
            for (int x = offset; x < p.Width; x += 160)
                p.Fill(x, y + 1, 1, Math.Min(plank, p.Height - y) - 1, wood[0]);
        }
    }
}
