/*
 * Paints a backdrop tile from back to front, so that its right edge runs on into its own left
 * edge. Paint checks the arguments, wraps a new Picture in a Tile and hands it to Far or Near,
 * whose cases draw straight into that shared picture. Later calls cover earlier ones, so the order
 * of calls within a case is its depth order. Shapes are gathered in a mask through Tile's helpers,
 * which repeat them one width to either side, and Tile.Paint then shades the mask with its edges
 * wrapped. Full-width bands use Fill, and small marks use Dot and Row.
 */
namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// One tile of a scrolling outing backdrop, seamless sideways (everything repeats with the tile's width):
/// layer=far is the whole opaque view, layer=near the foreground that passes in front, clear above the ground.
/// kind= grass, cave, deck, sea, marine, mountain, desert, castle, wall, forest or snow; size= the tile (80x68).
/// </summary>
public sealed class StripPainter : IPainter
{
    public string Name => "strip";

    /// <summary>
    /// Paint rejects names outside this list, which is why the switches in Far and Near have no
    /// default. A kind added here without a case in both would pass the check and leave the layer
    /// unpainted.
    /// </summary>
    static readonly string[] Kinds = ["grass", "cave", "deck", "sea", "marine", "mountain", "desert", "castle", "wall", "forest", "snow"];

    public Picture Paint(string name, PaintArgs args)
    {
        // The scenes are laid out in literal coordinates for 80x68, and their repeating marks step
        // by amounts that suit 80. At width 60, for example, plank seams at 0 and 40 would stand
        // only 20 from the next tile's first seam instead of 40.
        var (w, h) = args.Size("size", (80, 68));
        string kind = args.Text("kind", "grass");
        string layer = args.Text("layer", "far");
        if (!Kinds.Contains(kind)) throw args.Error($"unknown strip kind \"{kind}\" ({string.Join(", ", Kinds)})");
        if (layer is not ("far" or "near")) throw args.Error($"layer= is far or near, not \"{layer}\"");
        var p = new Picture(name, w, h);
        var t = new Tile(p);
        if (layer == "far") Far(t, kind);
        else Near(t, kind);
        return p;
    }

    /// <summary>A picture that wraps sideways: shapes are drawn at x and one tile width either side.</summary>
    sealed class Tile(Picture p)
    {
        public Picture P { get; } = p;
        public int W => P.Width;
        public int H => P.Height;

        public ShapeMask Mask() => new(W, H);

        /// <summary>
        /// Adds to the mask it is given and returns that same mask, so calls can be chained. The
        /// copies at -W and W supply the part that crosses a side: at width 80, an ellipse reaching
        /// column 84 also fills columns 0 to 4.
        /// </summary>
        public ShapeMask Ellipse(ShapeMask m, double cx, double cy, double rx, double ry)
        {
            foreach (int o in new[] { -W, 0, W }) m.Ellipse(cx + o, cy, rx, ry);
            return m;
        }

        public ShapeMask Rect(ShapeMask m, int x, int y, int w, int h)
        {
            foreach (int o in new[] { -W, 0, W }) m.Rect(x + o, y, w, h);
            return m;
        }

        public ShapeMask Polygon(ShapeMask m, params (double X, double Y)[] pts)
        {
            foreach (int o in new[] { -W, 0, W }) m.Polygon(pts.Select(q => (q.X + o, q.Y)).ToArray());
            return m;
        }

        /// <summary>A ground profile whose top is a sum of sines with whole periods over the tile, so it joins.</summary>
        public ShapeMask Ground(double top, double a1, int k1, double a2, int k2, int bottom)
        {
            // k1 and k2 must be whole numbers, since only then does column W have the same height
            // as column 0. The fixed 1.3 shifts just the second wave. Each column is filled from
            // its rounded top to the row before bottom, and stays empty if the top is at or below
            // bottom.
            var m = Mask();
            for (int x = 0; x < W; x++)
            {
                double y = top + a1 * Math.Sin(2 * Math.PI * k1 * x / W) + a2 * Math.Sin(2 * Math.PI * k2 * x / W + 1.3);
                for (int yy = (int)Math.Round(y); yy < bottom; yy++) m[x, yy] = true;
            }
            return m;
        }

        /// <summary>Paints a mask as if it wrapped: edge tests look across the tile's sides.</summary>
        public void Paint(ShapeMask m, char[] ramp, int rim = 2, bool outline = true, char? line = null)
        {
            // Painted on its own, the mask would seem to end at both sides and get an outline
            // there. Three copies side by side give the middle one real neighbours: at width 80,
            // column 79 is read back from 159, whose right neighbour 160 is column 0 again.
            var wide = new ShapeMask(W * 3, H);
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                    if (m[x, y]) { wide[x, y] = true; wide[x + W, y] = true; wide[x + 2 * W, y] = true; }
            var big = new Picture("wide", W * 3, H);
            wide.Paint(big, ramp, outline: outline, rim: rim, outlineSymbol: line);
            // Copies masked pixels only, so whatever was painted earlier still shows around the
            // shape.
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W; x++)
                    if (m[x, y]) P[x, y] = big[x + W, y];
        }

        /// <summary>
        /// The second modulo is for negative x, where C# keeps the sign: at width 80, -3 gives -3,
        /// then 77. Only x wraps. Planks from row 42 asks for rows 68 to 71 on a 68-row tile, so
        /// rows past the bottom are left to the picture's indexer.
        /// </summary>
        public void Dot(int x, int y, char s) => P[((x % W) + W) % W, y] = s;

        public void Row(int x, int y, int len, char s)
        {
            for (int i = 0; i < len; i++) Dot(x + i, y, s);
        }
    }

    static void Sky(Tile t, int horizon, char high = 'u', char mid = 'U', char low = 'C')
    {
        // The bands overlap and the last one wins. The middle fill is deliberately taller than the
        // sky: at horizon 40 it covers rows 13 to 52, with the low band over rows 30 to 39. The
        // extra rows back ground whose top dips below the horizon, so the scene must paint its
        // water or ground afterwards.
        t.P.Fill(0, 0, t.W, horizon, high);
        t.P.Fill(0, horizon / 3, t.W, horizon, mid);
        t.P.Fill(0, horizon * 3 / 4, t.W, horizon - horizon * 3 / 4, low);
    }

    static void Cloud(Tile t, int cx, int cy, int r)
    {
        // The three puffs share one mask, so the outline runs round the whole cloud and not round
        // each puff.
        var m = t.Mask();
        t.Ellipse(m, cx, cy, r, r * 0.55);
        t.Ellipse(m, cx - r * 0.8, cy + 2, r * 0.6, r * 0.4);
        t.Ellipse(m, cx + r * 0.9, cy + 2, r * 0.55, r * 0.38);
        t.Paint(m, ['g', 'h', 'H', 'H'], rim: 1);
    }

    static void Far(Tile t, string kind)
    {
        // Locals of all the cases share one scope in a C# switch, so each case needs its own names
        // for its masks.
        switch (kind)
        {
            case "grass":
                Sky(t, 34);
                Cloud(t, 20, 10, 8);
                Cloud(t, 60, 16, 6);
                // The far hills can stop at row 44 because the near ground, 40 plus or minus 3,
                // has its top above that in every column.
                t.Paint(t.Ground(30, 5, 1, 2, 3, 44), ['f', 'f', 'l', 'l'], rim: 1, line: 'F');
                t.Paint(t.Ground(40, 2, 2, 1, 5, 68), ['f', 'l', 'l', 'L'], rim: 2, line: 'f');
                Tufts(t, 44, 'f', 'L', 3);
                break;
            case "cave":
                t.P.Fill(0, 0, t.W, t.H, 'G');
                // Alternate courses start 7 columns in. Row carries a block over the side: the one
                // at x 77 is ten long and ends in column 6.
                for (int y = 0; y < t.H; y += 6)
                    for (int x = (y / 6) % 2 * 7; x < t.W; x += 14) { t.Row(x, y, 10, 'g'); t.Row(x + 1, y + 1, 8, 'K'); }
                var drips = t.Mask();
                // Five spikes 16 apart fill the 80 columns evenly, with tips at rows 10, 15, 20,
                // 10 and 15.
                for (int i = 0; i < 5; i++)
                {
                    int x = i * 16 + 4;
                    t.Polygon(drips, (x - 4, 0), (x + 4, 0), (x, 10 + i % 3 * 5));
                }
                t.Paint(drips, SceneShapes.Stone, rim: 1);
                t.Paint(t.Ground(46, 3, 2, 2, 3, 68), ['K', 'G', 'g', 'h'], rim: 1, line: 'k');
                Crystal(t, 18, 44);
                Crystal(t, 58, 46);
                break;
            case "deck":
                Sky(t, 20);
                Cloud(t, 40, 8, 8);
                t.P.Fill(0, 20, t.W, 9, 'u');
                t.P.Fill(0, 20, t.W, 1, 'U');
                for (int x = 0; x < t.W; x += 20) { t.Row(x + 3, 23, 5, 'U'); t.Row(x + 13, 26, 4, 'n'); }
                // A bar as wide as the tile meets its own copies in Tile.Paint, so it gets no
                // upright outline at the sides. The posts overlap this rail by one row, and the
                // lower rail is painted over their feet.
                t.Paint(t.Rect(t.Mask(), 0, 28, t.W, 4), SceneShapes.Wood, rim: 1);
                var posts = t.Mask();
                for (int x = 2; x < t.W; x += 10) t.Rect(posts, x, 31, 4, 8);
                t.Paint(posts, SceneShapes.Wood, rim: 1);
                t.Paint(t.Rect(t.Mask(), 0, 38, t.W, 4), SceneShapes.Wood, rim: 1);
                Planks(t, 42);
                break;
            case "sea":
                Sky(t, 30);
                Cloud(t, 16, 9, 7);
                Cloud(t, 56, 5, 9);
                Water(t, 30);
                break;
            case "marine":
                t.P.Fill(0, 0, t.W, t.H, 'n');
                t.P.Fill(0, 0, t.W, 16, 'u');
                t.P.Fill(0, 16, t.W, 8, 'u');
                // Each shaft leans one column right for every four rows, so the one starting at
                // column 6 ends at column 15 in row 39.
                for (int i = 0; i < 4; i++)
                    for (int y = 0; y < 40; y++) t.Dot(i * 20 + 6 + y / 4, y, y < 16 ? 'U' : 'u');
                t.Paint(t.Ground(54, 2, 2, 1, 4, 68), SceneShapes.Sand, rim: 1, line: 'D');
                Kelp(t, 10, 56, 30);
                Kelp(t, 46, 56, 22);
                for (int i = 0; i < 6; i++) { t.Dot(i * 13 + 5, 40 - i * 5, 'U'); t.Dot(i * 13 + 6, 41 - i * 5, 'C'); }
                break;
            case "mountain":
                Sky(t, 40);
                Cloud(t, 60, 8, 7);
                var peaks = t.Mask();
                // Both peaks run past a side on purpose. Columns -8 to -1 of this one come back as
                // 72 to 79, and the other's overrun comes back at the left.
                t.Polygon(peaks, (-8, 46), (22, 8), (50, 46));
                t.Polygon(peaks, (30, 46), (58, 16), (90, 46));
                t.Paint(peaks, SceneShapes.Stone, rim: 2);
                var snowcap = t.Mask();
                t.Polygon(snowcap, (17, 14), (22, 9), (27, 14), (22, 16));
                t.Polygon(snowcap, (53, 21), (58, 17), (63, 21), (58, 23));
                // Without an outline the snow merges into the stone, and its tips start one row
                // below the peaks so that the rock's own edge stays visible.
                t.Paint(snowcap, ['h', 'h', 'H', 'H'], rim: 1, outline: false);
                t.Paint(t.Ground(44, 3, 1, 2, 4, 68), ['D', 'd', 'l', 'L'], rim: 1, line: 'f');
                Tufts(t, 48, 'f', 'L', 7);
                break;
            case "desert":
                Sky(t, 32, 'U', 'U', 'C');
                t.Paint(t.Ground(28, 3, 1, 2, 2, 46), ['D', 'd', 'd', 'a'], rim: 2, line: 'D');
                t.Paint(t.Ground(40, 4, 1, 1, 3, 68), ['D', 'd', 'a', 'Q'], rim: 2, line: 'd');
                var rock = t.Mask();
                t.Polygon(rock, (48, 40), (52, 22), (64, 20), (68, 40));
                t.Paint(rock, ['S', 's', 'O', 'O'], rim: 1, line: 'S');
                for (int i = 0; i < 8; i++) t.Dot(i * 10 + 3, 50 + i * 3 % 14, 'd');
                break;
            case "castle":
                Bricks(t, 0, 52, 'h', 'g');
                var window = t.Mask();
                t.Rect(window, 14, 14, 12, 18);
                t.Ellipse(window, 20, 14, 6, 6);
                t.Paint(window, ['G', 'u', 'U', 'C'], rim: 2);
                Banner(t, 56, 4);
                // Covers the lowest brick course, which starts at row 48. Its upright seams reach
                // row 52, where the flagstones painted next cover them.
                t.P.Fill(0, 48, t.W, 4, 'g');
                Flagstones(t, 52);
                break;
            case "wall":
                Sky(t, 30);
                Bricks(t, 12, 50, 'd', 'D');
                var gap = t.Mask();
                t.Polygon(gap, (30, 12), (50, 12), (46, 24), (36, 22));
                // The bricks already hide the sky here, so the breach is made by writing sky
                // symbols back over them, pixel by pixel. Going around Tile.Paint leaves the hole
                // unshaded and without an outline.
                for (int y = 0; y < t.H; y++)
                    for (int x = 0; x < t.W; x++)
                        if (gap[x, y]) t.P[x, y] = y < 20 ? 'U' : 'C';
                var ivy = t.Mask();
                for (int i = 0; i < 3; i++) { t.Ellipse(ivy, 8 + i * 3, 20 + i * 8, 4, 5); t.Ellipse(ivy, 62 + i * 2, 16 + i * 9, 4, 4); }
                t.Paint(ivy, SceneShapes.Leaf, rim: 1);
                t.Paint(t.Ground(50, 1, 2, 1, 5, 68), ['D', 'd', 'l', 'L'], rim: 1, line: 'f');
                break;
            case "forest":
                t.P.Fill(0, 0, t.W, t.H, 'F');
                t.P.Fill(0, 0, t.W, 12, 'l');
                var canopy = t.Mask();
                // The crowns are 24 wide but only 16 apart, so they merge into one canopy across
                // the side as well.
                for (int i = 0; i < 5; i++) t.Ellipse(canopy, i * 16 + 6, 8 + i % 2 * 6, 12, 10);
                t.Paint(canopy, SceneShapes.Leaf, rim: 2);
                var trunks = t.Mask();
                foreach (int x in new[] { 8, 34, 60 }) t.Rect(trunks, x, 16, 6, 36);
                t.Paint(trunks, SceneShapes.Wood, rim: 1);
                // Comes after the trunks to bury their feet, which reach row 51.
                t.Paint(t.Ground(48, 2, 2, 1, 3, 68), ['F', 'f', 'l', 'L'], rim: 1, line: 'F');
                Tufts(t, 50, 'F', 'l', 11);
                break;
            case "snow":
                Sky(t, 34, 'g', 'h', 'H');
                var pines = t.Mask();
                foreach (int x in new[] { 10, 40, 64 })
                {
                    // x % 7 varies the height: the trees at 10, 40 and 64 get tips at rows 13, 15
                    // and 11. The upper snow line below uses the same term, which keeps it 8 rows
                    // under each tip.
                    t.Polygon(pines, (x - 10, 40), (x, 10 + x % 7), (x + 10, 40));
                }
                t.Paint(pines, ['F', 'E', 'e', 'c'], rim: 1, line: 'F');
                foreach (int x in new[] { 10, 40, 64 }) { t.Row(x - 3, 18 + x % 7, 6, 'H'); t.Row(x - 6, 30 + x % 5, 8, 'H'); }
                t.Paint(t.Ground(40, 3, 1, 2, 3, 68), ['g', 'h', 'H', 'H'], rim: 2, line: 'g');
                // The last flake falls on x 80, which Dot wraps to column 0.
                for (int i = 0; i < 12; i++) t.Dot(i * 7 + 3, i * 11 % 38 + 1, 'H');
                break;
        }
    }

    static void Near(Tile t, string kind)
    {
        // No case fills a background first, unlike those of Far, so pixels outside the painted
        // shapes stay as the new picture had them.
        switch (kind)
        {
            case "grass":
                t.Paint(t.Ground(60, 2, 2, 1, 3, 68), ['f', 'l', 'l', 'L'], rim: 1, line: 'f');
                Bush(t, 24, 60, 8, SceneShapes.Leaf);
                Flowers(t, 62);
                break;
            case "cave":
                var rocks = t.Ground(62, 2, 3, 1, 5, 68);
                // Added to the ground's own mask, the boulder grows out of it under a single
                // outline. A shape with a mask of its own, such as the desert's skull, is outlined
                // where it overlaps the ground.
                t.Ellipse(rocks, 50, 60, 8, 5);
                t.Paint(rocks, ['k', 'K', 'G', 'g'], rim: 1);
                Crystal(t, 52, 58);
                break;
            case "deck":
                var things = t.Mask();
                t.Rect(things, 0, 62, t.W, 6);
                t.Paint(things, SceneShapes.Wood, rim: 1);
                var barrel = t.Mask();
                t.Ellipse(barrel, 60, 56, 6, 7);
                t.Paint(barrel, SceneShapes.Wood, rim: 1);
                t.Row(55, 53, 11, 'b');
                t.Row(55, 59, 11, 'b');
                break;
            case "sea":
                for (int y = 54; y < t.H; y += 5)
                {
                    var crest = t.Mask();
                    for (int x = 0; x < t.W; x++)
                    {
                        // 2 * x gives two whole waves across the tile, so the crest joins at the
                        // sides, and y * 3 shifts each band's wave against the one above. A top
                        // between y - 2 and y + 2, filled to y + 3, keeps the band at least two
                        // rows thick.
                        double top = y + 2 * Math.Sin(2 * Math.PI * (2 * x + y * 3) / t.W);
                        for (int yy = (int)Math.Round(top); yy < y + 4; yy++) crest[x, yy] = true;
                    }
                    t.Paint(crest, ['n', 'u', 'U', 'C'], rim: 1, line: 'n');
                }
                break;
            case "marine":
                var coral = t.Mask();
                t.Ellipse(coral, 20, 64, 9, 6);
                t.Ellipse(coral, 16, 58, 3, 6);
                t.Ellipse(coral, 25, 57, 3, 7);
                t.Paint(coral, ['X', 'x', 'z', 'z'], rim: 1);
                Kelp(t, 62, 68, 16);
                break;
            case "mountain":
                var boulders = t.Ground(63, 1, 2, 1, 4, 68);
                t.Ellipse(boulders, 14, 60, 9, 6);
                t.Paint(boulders, SceneShapes.Stone, rim: 1);
                break;
            case "desert":
                t.Paint(t.Ground(62, 2, 1, 1, 3, 68), ['D', 'd', 'a', 'Q'], rim: 1, line: 'D');
                var skull = t.Mask();
                t.Ellipse(skull, 56, 60, 5, 3);
                t.Paint(skull, ['g', 'h', 'H', 'H'], rim: 1);
                t.Dot(54, 60, 'K');
                t.Dot(57, 60, 'K');
                break;
            case "castle":
                var pillar = t.Mask();
                t.Rect(pillar, 34, 40, 10, 28);
                t.Paint(pillar, SceneShapes.Stone, rim: 1);
                t.Paint(t.Rect(t.Mask(), 32, 38, 14, 4), SceneShapes.Stone, rim: 1);
                break;
            case "wall":
                var rubble = t.Ground(64, 1, 3, 1, 5, 68);
                t.Ellipse(rubble, 20, 62, 6, 4);
                t.Ellipse(rubble, 60, 63, 4, 3);
                t.Paint(rubble, ['D', 'd', 'a', 'a'], rim: 1);
                break;
            case "forest":
                Bush(t, 14, 62, 10, SceneShapes.Leaf);
                Bush(t, 58, 64, 8, ['F', 'F', 'f', 'l']);
                break;
            case "snow":
                t.Paint(t.Ground(61, 2, 2, 1, 3, 68), ['g', 'h', 'H', 'H'], rim: 1, line: 'g');
                var drift = t.Mask();
                t.Ellipse(drift, 50, 62, 10, 4);
                t.Paint(drift, ['g', 'h', 'H', 'H'], rim: 1);
                break;
        }
    }

    static void Water(Tile t, int top)
    {
        t.P.Fill(0, top, t.W, t.H - top, 'u');
        t.P.Fill(0, top + (t.H - top) / 2, t.W, t.H, 'n');
        t.P.Fill(0, top, t.W, 1, 'U');
        for (int y = top + 3; y < t.H; y += 4)
            for (int x = y * 7 % 20; x < t.W; x += 20)
            {
                // Dashes lengthen towards the viewer: from top 30 the first, at row 33, is 3 long
                // and the one at row 65 is 7. The minimum of 3 leaves the shadow below at least
                // one pixel.
                int len = 3 + (y - top) / 8;
                t.Row(x, y, len, y < top + (t.H - top) / 2 ? 'U' : 'u');
                t.Row(x + 1, y + 1, len - 2, 'N');
            }
    }

    static void Planks(Tile t, int top)
    {
        t.P.Fill(0, top, t.W, t.H - top, 'v');
        for (int y = top; y < t.H; y += 5)
        {
            t.Row(0, y, t.W, 'w');
            t.Row(0, y + 1, t.W, 'V');
            // Parity of y / 5 staggers the seams: the board at row 42 has them at 0 and 40, the
            // one at row 47 at 20 and 60.
            for (int x = (y / 5) % 2 * 20; x < t.W; x += 40) { t.Dot(x, y + 2, 'w'); t.Dot(x, y + 3, 'w'); t.Dot(x, y + 4, 'w'); }
        }
    }

    static void Bricks(Tile t, int top, int bottom, char face, char seam)
    {
        t.P.Fill(0, top, t.W, bottom - top, face);
        // The last course is not cut at bottom: its seams can run a few rows below, so the caller
        // has to paint over that strip afterwards.
        for (int y = top; y < bottom; y += 6)
        {
            t.Row(0, y, t.W, seam);
            for (int x = (y / 6) % 2 * 8; x < t.W; x += 16) { t.Dot(x, y + 1, seam); t.Dot(x, y + 2, seam); t.Dot(x, y + 3, seam); t.Dot(x, y + 4, seam); t.Dot(x + 1, y + 1, 'H'); }
        }
    }

    static void Flagstones(Tile t, int top)
    {
        t.P.Fill(0, top, t.W, t.H - top, 'g');
        for (int y = top; y < t.H; y += 5)
        {
            t.Row(0, y, t.W, 'G');
            t.Row(0, y + 1, t.W, 'h');
            for (int x = (y / 5) % 2 * 10; x < t.W; x += 20) t.Dot(x, y + 2, 'G');
        }
        // The carpet goes over the finished stones. Its lighter first row replaces one of the
        // three just filled, and the trim takes the row beneath them.
        t.P.Fill(0, top + 5, t.W, 3, 'r');
        t.P.Fill(0, top + 5, t.W, 1, 'o');
        t.P.Fill(0, top + 8, t.W, 1, 'y');
    }

    static void Banner(Tile t, int x, int y)
    {
        var m = t.Mask();
        // The middle of the hem is 6 rows higher than its corners, which cuts the notch between
        // two tails.
        t.Polygon(m, (x - 7, y), (x + 7, y), (x + 7, y + 30), (x, y + 24), (x - 7, y + 30));
        t.Paint(m, SceneShapes.Navy, rim: 1);
        var badge = t.Mask();
        t.Ellipse(badge, x, y + 12, 3.5, 3.5);
        t.Paint(badge, SceneShapes.Brass, rim: 1);
    }

    static void Crystal(Tile t, int x, int y)
    {
        var m = t.Mask();
        t.Polygon(m, (x - 3, y), (x, y - 9), (x + 3, y));
        t.Polygon(m, (x + 1, y), (x + 5, y - 6), (x + 7, y));
        t.Paint(m, ['M', 'm', 'i', 'z'], rim: 1);
    }

    static void Kelp(Tile t, int x, int foot, int height)
    {
        var m = t.Mask();
        // Stacks one 3-wide slice per row, swaying up to 2 columns either way. Sharing a mask lets
        // the slices be outlined as one stem, and a height of 0 adds nothing.
        for (int i = 0; i < height; i++) t.Rect(m, x + (int)Math.Round(2 * Math.Sin(i / 4.0)), foot - i, 3, 1);
        t.Paint(m, ['F', 'f', 'l', 'L'], rim: 1);
    }

    static void Bush(Tile t, int x, int y, int r, char[] ramp)
    {
        var m = t.Mask();
        t.Ellipse(m, x, y, r, r * 0.7);
        t.Ellipse(m, x - r * 0.7, y + 2, r * 0.6, r * 0.5);
        t.Ellipse(m, x + r * 0.7, y + 2, r * 0.6, r * 0.5);
        t.Paint(m, ramp, rim: 2);
    }

    static void Tufts(Tile t, int top, char dark, char light, int seed)
    {
        for (int i = 0; i < 14; i++)
        {
            // Max keeps the divisor from reaching zero or below when the ground is shallow. With
            // top 44 on 68 rows the divisor is 20, so a hash of 0 or more gives rows 46 to 65,
            // leaving room for the light tip one row higher.
            int x = PaintKit.Hash(i, 0, seed) % t.W, y = top + 2 + PaintKit.Hash(i, 1, seed) % Math.Max(1, t.H - top - 4);
            t.Dot(x, y, dark);
            t.Dot(x, y - 1, light);
            t.Dot(x + 1, y, dark);
        }
    }

    static void Flowers(Tile t, int top)
    {
        for (int i = 0; i < 6; i++)
        {
            int x = i * 13 + 5, y = top + i % 3 + 1;
            t.Dot(x, y, i % 2 == 0 ? 'Y' : 'z');
            t.Dot(x, y + 1, 'f');
        }
    }
}
