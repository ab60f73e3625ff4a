using Tidewake.Packer.Art.Scenes;

namespace Tidewake.Packer.Art.Rig;

/// <summary>Paints isometric boxes in the 2:1 steps of the deck, storey and port grids: a lit top, a shaded left face,
/// a darker right face, and a one-point outline in the darkest shade.</summary>
/// <remarks>A footprint is measured so that one cell is 60 by 60: a 1 x 1 box of height 0 is exactly one 60 x 29 cell,
/// and neighbouring cells meet without overlap or gap.</remarks>
public static class IsoPainter
{
    /// <summary>A box of footprint (columns, rows) in 1/60 cell, height h points; its picture's top left is the cell box's.</summary>
    public static PixPicture Box(string name, int across, int down, int height, Ramp top, Ramp left, Ramp right,
        Surface surface = Surface.Plain, bool outline = true, bool seamless = false, (char Left, char Right)? band = null)
    {
        int width = (across + down) / 2;
        int picH = (across + down - 5) / 4 + 1 + height;
        var p = new PixPicture(name, width, picH);
        var bottom = new int[width];
        Array.Fill(bottom, -1);
        for (int py = 0; py < picH; py++)
            for (int px = 0; px < width; px++)
            {
                int x = px - down / 2, y = py;
                int s = x + 2 * y, t = x - 2 * y;
                if (s < -2 || s > across - 3 || t < 2 - down || t > 1) continue;
                p[px, py] = TopSymbol(top, surface, s, t, across, down);
                bottom[px] = py;
            }
        for (int px = 0; px < width; px++)
        {
            if (bottom[px] < 0) continue;
            bool leftFace = px < across / 2;
            var ramp = leftFace ? left : right;
            for (int k = 1; k <= height; k++)
                p[px, bottom[px] + k] = k == height ? ramp.Outline : ramp.Mid;
        }
        if (height > 0) ShadeFaces(p, bottom, height, across / 2, left, right);
        if (band is var (bandLeft, bandRight) && height >= 8)
            for (int px = 0; px < width; px++)
                if (bottom[px] >= 0)
                    for (int k = 3; k <= 4; k++) p[px, bottom[px] + k] = px < across / 2 ? bandLeft : bandRight;
        if (seamless) EdgeLine(p, top, bottom);
        else if (outline) Outline(p, top, bottom, height, across / 2, left, right);
        return p;
    }

    static char TopSymbol(Ramp ramp, Surface surface, int s, int t, int across, int down)
    {
        switch (surface)
        {
            case Surface.PlanksAlongColumns:
                {
                    int plank = (-t + 2) / 12;
                    if ((-t + 2) % 12 == 0) return ramp.Mid;
                    int joint = (plank * 23) % 48;
                    return (s + 2 + joint) % 48 == 0 ? ramp.Mid : ramp.Light;
                }
            case Surface.PlanksAlongRows:
                {
                    int plank = (s + 2) / 12;
                    if ((s + 2) % 12 == 0) return ramp.Mid;
                    int joint = (plank * 23) % 48;
                    return (-t + 2 + joint) % 48 == 0 ? ramp.Mid : ramp.Light;
                }
            case Surface.Blocks:
                {
                    int row = (-t + 2) / 20;
                    bool seamT = (-t + 2) % 20 == 0;
                    bool seamS = (s + 2 + (row % 2) * 15) % 30 == 0;
                    return seamT || seamS ? ramp.Mid : ramp.Light;
                }
            default:
                return ramp.Light;
        }
    }

    // The top row of each face is lit a little where the top's edge catches the light; the right face is the shadow side.
    static void ShadeFaces(PixPicture p, int[] bottom, int height, int split, Ramp left, Ramp right)
    {
        for (int px = 0; px < p.Width; px++)
        {
            if (bottom[px] < 0 || height < 2) continue;
            var ramp = px < split ? left : right;
            if (px >= split) for (int k = 1; k < height; k++) p[px, bottom[px] + k] = ramp.Dark;
        }
    }

    // Cells that join into one surface (a deck, a quay) get no outline of their own: only the lit line where the top
    // meets the faces, so that the whole surface reads as one quiet floor.
    static void EdgeLine(PixPicture p, Ramp top, int[] bottom)
    {
        for (int px = 0; px < p.Width; px++)
            if (bottom[px] >= 0 && p[px, bottom[px] + 1] != PixPicture.Clear) p[px, bottom[px]] = top.Mid;
    }

    static void Outline(PixPicture p, Ramp top, int[] bottom, int height, int split, Ramp left, Ramp right)
    {
        var copy = p.Cut("copy", 0, 0, p.Width, p.Height);
        for (int py = 0; py < p.Height; py++)
            for (int px = 0; px < p.Width; px++)
            {
                if (copy[px, py] == PixPicture.Clear) continue;
                bool edge = copy[px - 1, py] == PixPicture.Clear || copy[px + 1, py] == PixPicture.Clear
                    || copy[px, py - 1] == PixPicture.Clear || copy[px, py + 1] == PixPicture.Clear;
                if (!edge) continue;
                bool onTop = bottom[px] >= 0 && py <= bottom[px];
                p[px, py] = onTop && height > 0 && py == bottom[px] ? top.Mid : onTop ? top.Outline : px < split ? left.Outline : right.Outline;
            }
        // The top's front edges, where it meets the faces, are a lit line rather than an outline.
        if (height > 0)
            for (int px = 1; px < p.Width - 1; px++)
                if (bottom[px] >= 0) p[px, bottom[px]] = top.Mid;
    }

    /// <summary>One cell of sea, with a few glints that move with the frame, so that the sea moves.</summary>
    public static PixPicture Water(string name, int frame)
    {
        var p = Box(name, 60, 60, 0, new Ramp('n', 'n', 'n', 'n'), Ramp.Sea, Ramp.Sea, outline: false);
        (int X, int Y, int Len)[] glints = frame % 2 == 0
            ? [(14, 9, 4), (36, 6, 3), (24, 17, 5), (44, 14, 3), (30, 23, 2)]
            : [(17, 9, 4), (33, 6, 3), (27, 17, 5), (41, 14, 3), (27, 23, 2)];
        foreach (var (x, y, len) in glints)
            for (int i = 0; i < len; i++)
                if (p[x + i, y] != PixPicture.Clear) p[x + i, y] = i == 0 || i == len - 1 ? 'u' : 'U';
        return p;
    }
}
