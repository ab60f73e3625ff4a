namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A tall ship's post for the sides of the view: a round wooden spar lit from the left, lashed with rope every
/// wrap= pixels and studded with a brass band between the lashings. The picture repeats along its height, so any
/// crop of it looks whole.
/// </summary>
public sealed class PostPainter : IPainter
{
    public string Name => "post";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (10, 400));
        int wrap = args.Int("wrap", 40);
        var p = new Picture(name, w, h);
        char[] wood = SceneShapes.Wood;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                p[x, y] = x == 0 || x == w - 1 ? wood[0] : x == 1 ? wood[3] : x < w / 2 ? wood[2] : x < w - 2 ? wood[1] : wood[0];
        for (int y = 7; y < h; y += 23) p.Fill(w / 2, y, 1, 5, 'W');
        for (int y0 = wrap / 2; y0 < h; y0 += wrap)
        {
            for (int i = 0; i < 7; i++)
            {
                int y = y0 + i;
                for (int x = -1; x <= w; x++)
                    p[x, y] = (x + i) % 3 == 0 ? 'D' : x < w / 2 ? 'a' : 'd';
            }
            p.Fill(0, y0 + wrap / 2, w, 2, 'b');
            p.Fill(0, y0 + wrap / 2, 2, 1, 'Y');
            p.Fill(0, y0 + wrap / 2 + 2, w, 1, 'B');
        }
        return p;
    }
}
