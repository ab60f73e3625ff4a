namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A stage curtain under a wooden pelmet, in one of the steps of its opening: open=0 closed, open=of drawn apart. Each
/// half gathers towards its side; its velvet folds crowd together as it goes, and a gold fringe runs along its hem.
/// </summary>
public sealed class CurtainPainter : IPainter
{
    const int PELMET = 9;
    const int FRINGE = 3;
    /// <summary>Width of a fold of the closed curtain.</summary>
    const int FOLD = 12;

    public string Name => "curtain";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (240, 78));
        int open = args.Int("open", 0), of = args.Int("of", 1);
        int gathered = args.Int("gathered", 14);
        char[] velvet = args.Ramp("ramp", "red", 4);
        if (of < 1 || open < 0 || open > of) throw args.Error("open= must lie between 0 and of=, which is at least 1");
        var p = new Picture(name, w, h);
        int closedHalf = w / 2;
        int half = closedHalf - (closedHalf - gathered) * open / of;
        for (int x = 0; x < half; x++)
        {
            // The point of the closed curtain that this column shows, so that the folds narrow as the half gathers.
            int u = x * closedHalf / Math.Max(1, half);
            char shade = FoldShade(u, velvet);
            if (x == half - 1) shade = velvet[0];
            PaintColumn(p, x, h, shade, u);
            PaintColumn(p, w - 1 - x, h, shade, u);
        }
        PaintPelmet(p, w);
        return p;
    }

    /// <summary>A fold is dark in its hollow and lit on its crest; light comes from the left.</summary>
    static char FoldShade(int u, char[] velvet) => (u % FOLD) switch
    {
        0 or 11 => velvet[0],
        1 or 2 or 10 => velvet[1],
        3 or 4 or 9 => velvet[2],
        _ => velvet[3],
    };

    static void PaintColumn(Picture p, int x, int h, char shade, int u)
    {
        for (int y = PELMET; y < h - FRINGE; y++) p[x, y] = shade;
        // The fringe hangs in tassels, one to a fold.
        int tassel = u % FOLD is 5 or 6 ? FRINGE : FRINGE - 1;
        for (int k = 0; k < tassel; k++) p[x, h - FRINGE + k] = k == tassel - 1 ? 'b' : 'y';
    }

    /// <summary>A wooden beam with a brass rim and a scalloped valance of the velvet.</summary>
    static void PaintPelmet(Picture p, int w)
    {
        for (int x = 0; x < w; x++)
        {
            p[x, 0] = 'W';
            p[x, 1] = 'V';
            p[x, 2] = 'v';
            p[x, 3] = 'v';
            p[x, 4] = 'w';
            p[x, 5] = 'y';
            p[x, 6] = 'B';
            int scallop = x % 16 is >= 3 and <= 12 ? 2 : 1;
            for (int k = 0; k < scallop; k++) p[x, 7 + k] = k == scallop - 1 ? 'R' : 'r';
        }
    }
}
