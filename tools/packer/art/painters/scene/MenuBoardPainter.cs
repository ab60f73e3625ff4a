namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A wooden sign board with brass corners and sunken navy slots, one for each menu row, so that light text reads on
/// them: rows= slots of slot=WxH, the first at first=X,Y and then every pitch= pixels down.
/// </summary>
public sealed class MenuBoardPainter : IPainter
{
    public string Name => "menuboard";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (96, 92));
        int rows = args.Int("rows", 3);
        var (sw, sh) = args.Size("slot", (80, 17));
        string first = args.Text("first", "8,9");
        int pitch = args.Int("pitch", 29);
        string[] xy = first.Split(',');
        if (xy.Length != 2 || !int.TryParse(xy[0], out int fx) || !int.TryParse(xy[1], out int fy)) throw args.Error($"first={first} is not X,Y");
        var p = new Picture(name, w, h);
        var board = new ShapeMask(w, h);
        for (int y = 0; y < h; y++)
        {
            int cut = y == 0 || y == h - 1 ? 2 : y == 1 || y == h - 2 ? 1 : 0;
            board.Rect(cut, y, w - 2 * cut, 1);
        }
        board.Paint(p, SceneShapes.Wood, rim: 2);
        for (int y = 4; y < h - 3; y += 6)
            for (int x = 3; x < w - 3; x++)
                if ((x + y * 3) % 31 == 0) p.Fill(x, y, 8, 1, 'w');
        for (int r = 0; r < rows; r++)
        {
            int y = fy + r * pitch;
            p.Fill(fx - 2, y - 2, sw + 4, sh + 4, 'W');
            p.Fill(fx - 1, y - 1, sw + 2, sh + 2, 'k');
            p.Fill(fx, y, sw, sh, 'A');
            p.Fill(fx, y, sw, 1, 'k');
            p.Fill(fx, y + sh, sw, 1, 'V');
            p.Fill(fx - 1, y + sh + 1, sw + 2, 1, 'V');
            // Rivets at the slot's ends.
            p[fx - 4, y + sh / 2] = 'y';
            p[fx + sw + 3, y + sh / 2] = 'y';
        }
        foreach (var (cx, cy) in new[] { (0, 0), (w - 7, 0), (0, h - 7), (w - 7, h - 7) })
        {
            var corner = new ShapeMask(w, h).Rect(cx, cy, 7, 7);
            corner.Paint(p, SceneShapes.Brass, rim: 1);
            p[cx + 3, cy + 3] = 'B';
        }
        // The outermost pixels of a corner follow the board's rounding.
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (w - 1, 0), (w - 2, 0), (w - 1, 1), (0, h - 1), (1, h - 1), (0, h - 2), (w - 1, h - 1), (w - 2, h - 1), (w - 1, h - 2) })
            p[x, y] = Palette.Transparent;
        return p;
    }
}
