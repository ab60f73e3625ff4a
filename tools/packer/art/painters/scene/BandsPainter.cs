namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// Horizontal bands for a sky or a sea that is stretched over the view: rows=symbol:height,symbol:height,... from the
/// top; where two bands meet, one row of alternate pixels of both softens the step without a gradient.
/// </summary>
public sealed class BandsPainter : IPainter
{
    public string Name => "bands";

    public Picture Paint(string name, PaintArgs args)
    {
        int w = args.Int("width", 8);
        string spec = args.Text("rows", "");
        bool dither = args.Bool("dither", true);
        var bands = new List<(char S, int H)>();
        foreach (string part in spec.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] kv = part.Split(':');
            if (kv.Length != 2 || kv[0].Length != 1 || !args.Palette.Contains(kv[0][0]) || !int.TryParse(kv[1], out int h) || h < 1)
                throw args.Error($"rows: \"{part}\" is not symbol:height");
            bands.Add((kv[0][0], h));
        }
        if (bands.Count == 0) throw args.Error("rows= is required");
        var p = new Picture(name, w, bands.Sum(b => b.H));
        int y = 0;
        for (int i = 0; i < bands.Count; i++)
        {
            p.Fill(0, y, w, bands[i].H, bands[i].S);
            if (dither && i > 0)
                for (int x = 0; x < w; x += 2) p[x, y] = bands[i - 1].S;
            y += bands[i].H;
        }
        return p;
    }
}
