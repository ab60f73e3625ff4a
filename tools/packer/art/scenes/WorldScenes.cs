using Tidewake.Packer.Art.Rig;

namespace Tidewake.Packer.Art.Scenes;

/// <summary>Mock scenes of whole layouts: the first sea map with its islands, fog, markers and edge, and the home port at
/// its first level with its lots, buildings and the sea around it, drawn from content/maps as the game lays them out.</summary>
public static class WorldScenes
{
    public const string SeaLayout = "maps/sea/00-sunlit-shallows.map";
    public const string PortLayout = "maps/port/00-tidewake-lv1.map";
    public const string DeckLayout = "maps/deck/00-saltwind-size1.map";

    const int SeaStepX = 10, SeaStepY = 5, SeaLiftStep = 2;

    /// <summary>A layout's grid rows and the words of each legend symbol.</summary>
    public static (string[] Grid, Dictionary<char, string[]> Legend) ReadLayout(string path)
    {
        var lines = File.ReadAllLines(path);
        int grid = Array.IndexOf(lines, "grid:"), legend = Array.IndexOf(lines, "legend:");
        if (grid < 0 || legend < grid) throw new InvalidDataException($"{path}: no grid and legend");
        var rows = lines[(grid + 1)..legend];
        var symbols = new Dictionary<char, string[]>();
        foreach (string line in lines[(legend + 1)..])
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 1) symbols[words[0][0]] = words[1..];
        }
        return (rows, symbols);
    }

    /// <summary>The sea-map tile's picture and where it lies in the tile's box, by the tile row's key.</summary>
    static (string Picture, int Dx, int Dy) SeaTile(string key, int frame) => key switch
    {
        "landchip:beach" => ("sea.beach", 0, 0),
        "landchip:meadow" => ("sea.meadow", 0, 0),
        "landchip:palms" => ("sea.palms", 0, -12),
        "landchip:hill" => ("sea.hill", 0, -8),
        "landchip:harbour" => ("sea.harbour", 0, -7),
        "landchip:shallows" => ($"sea.shallows.{frame % 3}", 0, 0),
        "landchip:reef" => ("sea.reef", 0, 0),
        "landchip:sandbar" => ($"sea.sandbar.{frame % 2}", 0, 0),
        _ => throw new InvalidDataException($"no sea-map picture for {key}"),
    };

    /// <summary>The whole sea map: open sea, islands in depth order, fog over the areas not yet surveyed (all but the
    /// first), the ports' and areas' markers, the home flag and the map's edge.</summary>
    public static SceneCanvas SeaMap(PixLibrary library, string contentRoot, int frame)
    {
        var (grid, legend) = ReadLayout(Path.Combine(contentRoot, SeaLayout));
        int h = grid.Length, w = grid[0].Length;
        var canvas = new SceneCanvas((w + h) * SeaStepX + 40, (w + h) * SeaStepY + 60, library.Colours);
        var sea = library["sea.open"];
        for (int y = 0; y < canvas.Height; y += sea.Height)
            for (int x = 0; x < canvas.Width; x += sea.Width) canvas.Draw(sea, x, y);
        int ox = h * SeaStepX + 10, oy = 36;
        (int X, int Y) At(int ax, int ay) => (ox + (ax - ay) * SeaStepX, oy + (ax + ay) * SeaStepY);
        for (int sum = 0; sum < w + h; sum++)
            for (int ax = 0; ax < w; ax++)
            {
                int ay = sum - ax;
                if (ay < 0 || ay >= h) continue;
                var words = legend[grid[ay][ax]];
                if (words[0] == "-1") continue;
                int height = int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
                var (x, y) = At(ax, ay);
                int lift = height * SeaLiftStep;
                if (height > 0) canvas.Draw(library[$"sea.side.{height}"], x, y - lift);
                var (picture, dx, dy) = SeaTile(words[0], frame);
                canvas.Draw(library[picture], x + dx, y - lift + dy);
            }
        for (int ay = 0; ay < h; ay++)
            for (int ax = 0; ax < w; ax++)
            {
                var words = legend[grid[ay][ax]];
                var (x, y) = At(ax, ay);
                if (words.Length > 3 && words[3] is not ("-1" or "0")) canvas.Draw(library["sea.fog"], x - 3, y - 4);
            }
        var icons = library["marker.icons"];
        for (int ay = 0; ay < h; ay++)
            for (int ax = 0; ax < w; ax++)
            {
                var words = legend[grid[ay][ax]];
                var (x, y) = At(ax, ay);
                bool port = words[0] == "landchip:harbour";
                bool parent = words.Length > 4 && words[3] != "-1" && words[4] == "0";
                if (!port && !parent) continue;
                // Ports take the badge of their city row (home is row 0), areas that of their area row.
                int u = port ? int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture) + 1
                    : int.Parse(words[3], System.Globalization.CultureInfo.InvariantCulture);
                int v = port ? 0 : 1;
                canvas.Draw(library[frame % 2 == 0 ? "marker.ring.0" : "marker.ring.1"], x + (frame % 2 == 0 ? 3 : 1), y + (frame % 2 == 0 ? 1 : 0));
                canvas.Draw(library["marker.pin"], x + 9, y - 8);
                canvas.Draw(icons, u * 16, v * 16, 16, 16, x + 2, y - 24 - frame % 2);
            }
        for (int ay = 0; ay < h; ay++)
            for (int ax = 0; ax < w; ax++)
                if (legend[grid[ay][ax]].Contains("@base"))
                {
                    var (x, y) = At(ax, ay);
                    canvas.Draw(library[$"home_flag_{frame % 2}"], x + 9, y - 14);
                }
        for (int i = 0; i < w; i++)
        {
            DrawEdge(canvas, library, At(i, h - 1), i % 2, 0);
            DrawEdge(canvas, library, At(i, 0), i % 2, 3);
        }
        for (int i = 0; i < h; i++)
        {
            DrawEdge(canvas, library, At(w - 1, i), i % 2, 1);
            DrawEdge(canvas, library, At(0, i), i % 2, 2);
        }
        return canvas;
    }

    static void DrawEdge(SceneCanvas canvas, PixLibrary library, (int X, int Y) at, int variant, int layer) =>
        canvas.Draw(library[$"sea.edge.{variant}.{layer}"], at.X - 1, at.Y - 2);

    /// <summary>A lot's building on its lower-left cell, as the port's animations place it (a shop's sign by layer 1).</summary>
    static void DrawBuilding(SceneCanvas canvas, PixLibrary library, string building, int x, int y, int lot)
    {
        switch (building)
        {
            case "notice":
                canvas.Draw(library["notice"], x + 12, y - 30);
                break;
            case "plot":
                canvas.Draw(library["plot.stakes"], x, y - 12);
                break;
            case "hall.stone":
                canvas.Draw(library["hall.stone"], x - 45, y - 50);
                canvas.Draw(library["hall.flag"], x - 1, y - 50);
                break;
            default:
                canvas.Draw(library[building], x - 45, y - 50);
                canvas.Draw(library[lot == 2 ? "sign.0" : "sign.1"], x + 29, y + 36);
                break;
        }
    }

    /// <summary>The port tile's picture by the wharf-tile row's key, for the ground the port layouts use.</summary>
    static string PortTile(string key) => key switch
    {
        "wharfchip:sand" => "g.sand",
        "wharfchip:grass" => "g.grass",
        "wharfchip:cobbles" => "g.cobbles",
        "wharfchip:boardwalk" => "g.boardwalk",
        "wharfchip:bridge" => "g.bridge",
        _ => throw new InvalidDataException($"no port picture for {key}"),
    };

    /// <summary>The whole home port at its first level: the sea, the quay, the six lots (the hall, the notice board, the
    /// tavern, the store and two empty plots), a moored boat and a few of the crew about.</summary>
    public static SceneCanvas Port(PixLibrary library, WorldArt world, FigureDrawer figures, IReadOnlyDictionary<int, RigAnimation> body,
        string contentRoot, int frame)
    {
        var (layout, legend) = ReadLayout(Path.Combine(contentRoot, PortLayout));
        // The layout keeps open water on its west side, where the game's camera does not go; the picture leaves it out.
        int west = Enumerable.Range(0, layout[0].Length).TakeWhile(c => layout.All(row => legend[row[c]][0] == "-1")).Count();
        string[] grid = [.. layout.Select(row => row[west..])];
        int h = grid.Length, w = grid[0].Length;
        var canvas = new SceneCanvas((w + h) * 30 + 60, (w + h) * 15 + 140, library.Colours);
        canvas.Fill('n');
        int ox = h * 30, oy = 110;
        (int X, int Y) At(int c, int r) => (ox + 30 * (c - r), oy + 15 * (c + r));
        var tiles = new Dictionary<(int, int), (string Picture, int Dy)>();
        var plots = new List<(int C, int R)>();
        for (int r = 0; r < h; r++)
            for (int c = 0; c < w; c++)
            {
                var words = legend[grid[r][c]];
                if (words[0] != "-1") tiles[(c, r)] = (PortTile(words[0]), 0);
                if (words.Any(s => s.StartsWith("@plot=", StringComparison.Ordinal))) plots.Add((c, r));
            }
        // Each lot covers 2 x 2: paving, the fenced corner, the building's cell and paving.
        foreach (var (c, r) in plots)
        {
            tiles[(c, r)] = ("g.lot", 0);
            tiles[(c + 1, r)] = ("g.lot", 0);
            tiles[(c, r + 1)] = ("g.lot", 0);
            tiles[(c + 1, r + 1)] = ("g.lot", 0);
        }
        for (int r = -2; r < h + 2; r++)
            for (int c = -2; c < w + 2; c++)
                if (!tiles.ContainsKey((c, r)))
                {
                    var (x, y) = At(c, r);
                    canvas.Draw(world.WaterCell(frame + c + r), x, y);
                }
        foreach (var ((c, r), (picture, dy)) in tiles.OrderBy(t => t.Key.Item1 + t.Key.Item2))
        {
            var (x, y) = At(c, r);
            canvas.Draw(library[picture], x, y + dy);
        }
        string[] buildings = ["hall.stone", "notice", "shop.red", "shop.blue", "plot", "plot"];
        var standing = new List<(int Depth, Action Draw)>();
        for (int i = 0; i < plots.Count; i++)
        {
            var (c, r) = plots[i];
            var (fx, fy) = At(c + 1, r);
            standing.Add((c + 1 + r, () => canvas.Draw(library["lot.fence"], fx, fy - 14)));
            var (bx, by) = At(c, r + 1);
            string b = buildings[i % buildings.Length];
            int shop = i;
            standing.Add((c + r + 1, () => DrawBuilding(canvas, library, b, bx, by, shop)));
        }
        for (int r = 0; r < h; r++)
            for (int c = 0; c < w; c++)
                if (legend[grid[r][c]].Contains("@port"))
                {
                    var (x, y) = At(c + 1, r + 1);
                    standing.Add((c + r + 2, () => canvas.Draw(library[$"boat.{frame % 2}"], x + 7, y + 4)));
                }
        (string Job, string Gender, int Anim, int C, int R)[] crew =
            [("deckhand", "woman", 1, 6, 4), ("gunner", "man", 2, 9, 7), ("cook", "man", 0, 3, 8), ("deckhand", "man", 3, 10, 5)];
        foreach (var (job, gender, anim, c, r) in crew)
        {
            var (x, y) = At(c, r);
            standing.Add((c + r, () => figures.Draw(canvas, body[anim], frame, job, gender, null, x + 30, y + 15)));
        }
        foreach (var (_, draw) in standing.OrderBy(s => s.Depth)) draw();
        return canvas;
    }

    /// <summary>The pictures of one frame of an animation in a .anim file, with their offsets (markers left out).</summary>
    public static List<(string Picture, int Dx, int Dy)> Frame(string animFile, string anim, int frame)
    {
        var layers = new List<(string, int, int)>();
        bool inAnim = false;
        int f = -1;
        foreach (string raw in File.ReadAllLines(animFile))
        {
            var w = raw.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0 || w[0].StartsWith('#')) continue;
            if (w[0] == "anim") { if (inAnim) break; inAnim = w[1] == anim; continue; }
            if (!inAnim) continue;
            if (w[0] == "frame") { if (++f > frame) break; continue; }
            if (w[0] == "layer" && f == frame)
            {
                var xy = w[2].Split(',');
                layers.Add((w[1], int.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture)));
            }
        }
        return layers;
    }

    /// <summary>The sloop at its first size from its layout, as the game stacks it: planks and hatches, rails on the
    /// railed cells, the helm, the cabin door, a cannon on each side and the crew at their posts. Only the tiles the
    /// layout names are drawn, so a layout without hull tiles shows no hull.</summary>
    public static SceneCanvas Deck(PixLibrary library, WorldArt world, FigureDrawer figures, IReadOnlyDictionary<int, RigAnimation> body,
        string contentRoot, int frame)
    {
        var (grid, legend) = ReadLayout(Path.Combine(contentRoot, DeckLayout));
        int h = grid.Length, w = grid[0].Length;
        string deckAnims = Path.Combine(contentRoot, "art", "deck_base", "deck.anim");
        string objAnims = Path.Combine(contentRoot, "art", "deck_obj", "objects.anim");
        var canvas = new SceneCanvas((w + h) * 30 + 60, (w + h) * 15 + 160, library.Colours);
        canvas.Fill('n');
        for (int r = 0; r < canvas.Height / 15 + 2; r++)
            for (int i = -1; i < canvas.Width / 60 + 2; i++)
                canvas.Draw(world.WaterCell(frame + r), i * 60 + (r % 2 == 0 ? 0 : 30) - 30, r * 15 - 15);
        int ox = h * 30, oy = 100;
        (int X, int Y) At(int c, int r) => (ox + 30 * (c - r), oy + 15 * (c + r));
        void Draw(string file, string anim, int f, int x, int y)
        {
            foreach (var (picture, dx, dy) in Frame(file, anim, f)) canvas.Draw(library[picture], x + dx, y + dy);
        }
        var objects = new Dictionary<string, string> { ["deckobj:helm"] = "5", ["deckobj:cabin_door"] = "6" };
        for (int sum = 0; sum < w + h; sum++)
            for (int c = 0; c < w; c++)
            {
                int r = sum - c;
                if (r < 0 || r >= h) continue;
                var words = legend[grid[r][c]];
                var (x, y) = At(c, r);
                Draw(deckAnims, words[0] == "deckchip:hatch" ? "4" : "0", 0, x, y);
                if (words[0] == "deckchip:railed_planks") Draw(deckAnims, "1", 1, x, y);
            }
        for (int sum = 0; sum < w + h; sum++)
            for (int c = 0; c < w; c++)
            {
                int r = sum - c;
                if (r < 0 || r >= h) continue;
                var words = legend[grid[r][c]];
                var (x, y) = At(c, r);
                if (objects.TryGetValue(words[5], out var anim)) Draw(objAnims, anim, 0, x, y);
                if (c == 3 && r == 0) Draw(objAnims, "40", 0, x, y);
                if (c == 6 && r == h - 1) Draw(objAnims, "45", 0, x, y);
                if (words.Contains("@enemy") || words.Contains("@boss"))
                    figures.Draw(canvas, body[(c + r) % 4], frame, (c % 3) switch { 0 => "deckhand", 1 => "gunner", _ => "cook" }, r % 2 == 0 ? "man" : "woman", null, x + 30, y + 15);
            }
        return canvas;
    }
}
