using Tidewake.Packer.Art.Rig;

namespace Tidewake.Packer.Art.Scenes;

/// <summary>Mock scenes of the visitors: a queue on the sloop's deck with a crew member beside it and a visitor rowing
/// up alongside, and every look in every animation side by side, drawn from the merchant record's own animation source
/// the way the game draws a visitor (texture 0 the look's sheet, texture 1 the shared boat).</summary>
public static class VisitorScenes
{
    public const string RECORD = "merchant";
    public const string ANIMATIONS = "visitors.anim";

    /// <summary>The looks in their image order, as the merchant table names them.</summary>
    public static readonly string[] Looks = ["sailor", "fishwife", "old_salt", "noble", "farmer", "adventurer"];

    /// <summary>Writes "visitors-deck" at 2x and 4x and "visitors-lineup" at 6x into <paramref name="outputDir"/>.</summary>
    public static void Write(string contentDir, string outputDir)
    {
        Directory.CreateDirectory(outputDir);
        string art = Path.Combine(contentDir, PicturesStage.ART_FOLDER);
        var library = PixLibrary.Load(art, [.. SceneMaker.Records, RECORD]);
        string animFile = Path.Combine(art, RECORD, ANIMATIONS);
        var animations = AnimReader.Read(File.ReadAllText(animFile), animFile, new Dictionary<string, int>())
            .ToDictionary(a => a.Number);
        var visitors = new VisitorDrawer(library, animations);
        var sources = RigSources.Load(contentDir);
        var crew = CrewMotions.All(new CrewRig(sources.Sheets)).ToDictionary(a => a.Number);
        var figures = new FigureDrawer(sources.Sheets);
        var deck = Deck(library, new WorldArt(library), visitors, figures, crew);
        deck.SavePng(Path.Combine(outputDir, "visitors-deck-2x.png"), 2);
        deck.SavePng(Path.Combine(outputDir, "visitors-deck-4x.png"), 4);
        Lineup(library, visitors).SavePng(Path.Combine(outputDir, "visitors-lineup-6x.png"), 6);
    }

    static (int X, int Y) Cell(int ox, int oy, int col, int row) => (ox + 30 * (col - row), oy + 15 * (col + row));

    /// <summary>Visitors queuing along the deck towards a crew member at the helm, one paying, one rowing in from the sea.</summary>
    static SceneCanvas Deck(PixLibrary library, WorldArt world, VisitorDrawer visitors, FigureDrawer figures, Dictionary<int, RigAnimation> crew)
    {
        var canvas = new SceneCanvas(Scenes.Width, Scenes.Height, library.Colours);
        canvas.Fill('n');
        for (int row = -2; row < Scenes.Height / 15 + 2; row++)
            for (int i = -1; i < Scenes.Width / 60 + 2; i++)
                canvas.Draw(world.WaterCell(row), i * 60 + (row % 2 == 0 ? 0 : 30) - 30, row * 15 - 15);
        const int ox = 92, oy = 70;
        var cells = new HashSet<(int, int)>();
        for (int c = 0; c < 6; c++) for (int r = 0; r < 3; r++) cells.Add((c, r));
        foreach (var (c, r) in cells.OrderBy(k => k.Item1 + k.Item2).ThenBy(k => k.Item1))
        {
            var (x, y) = Cell(ox, oy, c, r);
            canvas.Draw(world.DeckCell, x, y);
        }
        foreach (var (c, r) in cells)
        {
            var (x, y) = Cell(ox, oy, c, r);
            if (!cells.Contains((c, r - 1))) canvas.Draw(world.Rail("tr"), x, y - 10);
            if (!cells.Contains((c - 1, r))) canvas.Draw(world.Rail("tl"), x, y - 10);
        }
        var helm = Cell(ox, oy, 0, 1);
        canvas.Draw(library["wheel"], helm.X + 19, helm.Y - 9);
        (int X, int Y) Spot(int c, int r, int dx = 0, int dy = 0) { var p = Cell(ox, oy, c, r); return (p.X + 30 + dx, p.Y + 15 + dy); }

        // Back to front, so that nearer figures cover farther ones as the draw list sorts them.
        var crewAt = Spot(0, 1, 6, 2);
        figures.Draw(canvas, crew[2], 0, "deckhand", "woman", null, crewAt.X, crewAt.Y);
        visitors.Draw(canvas, 4, 3, "noble", Spot(1, 1, -4, 2));
        visitors.Draw(canvas, 3, 0, "fishwife", Spot(1, 1, 16, 10));
        visitors.Draw(canvas, 3, 6, "farmer", Spot(2, 1, 8, 6));
        visitors.Draw(canvas, 3, 0, "old_salt", Spot(3, 1, 0, 2));
        visitors.Draw(canvas, 3, 4, "adventurer", Spot(3, 1, 20, 12));
        visitors.Draw(canvas, 1, 3, "sailor", Spot(4, 2, 0, 0));
        visitors.Draw(canvas, 8, 0, "fishwife", (160, 226));
        visitors.Draw(canvas, 6, 0, "sailor", (46, 196));

        foreach (var (c, r) in cells)
        {
            var (x, y) = Cell(ox, oy, c, r);
            if (!cells.Contains((c, r + 1))) canvas.Draw(world.Rail("bl"), x, y - 10);
            if (!cells.Contains((c + 1, r))) canvas.Draw(world.Rail("br"), x, y - 10);
        }
        return canvas;
    }

    /// <summary>Each look in a row: walking in the four facings (two steps each), the goods pose and the boat in its four facings.</summary>
    static SceneCanvas Lineup(PixLibrary library, VisitorDrawer visitors)
    {
        const int cellW = 22, rowH = 40;
        var canvas = new SceneCanvas(8 * cellW + 70 + 4 * 36, Looks.Length * rowH + 8, library.Colours);
        canvas.Fill('a');
        for (int i = 0; i < Looks.Length; i++)
        {
            int y = 34 + i * rowH;
            for (int d = 0; d < 4; d++)
                for (int f = 0; f < 2; f++)
                    visitors.Draw(canvas, d, f * 6, Looks[i], (12 + (d * 2 + f) * cellW, y));
            visitors.Draw(canvas, 4, 3, Looks[i], (12 + 8 * cellW, y));
            for (int d = 0; d < 4; d++)
                visitors.Draw(canvas, 5 + d, 0, Looks[i], (8 * cellW + 40 + 18 + d * 36, y - 6));
        }
        return canvas;
    }

    /// <summary>Draws one visitor from the animation source: the named look's sheet for the sailor's (texture 0) and the
    /// shared boat for the fishwife's (texture 1), which is how the game swaps the sheets in.</summary>
    sealed class VisitorDrawer(PixLibrary library, Dictionary<int, AnimationSource> animations)
    {
        public void Draw(SceneCanvas canvas, int animation, int tick, string look, (int X, int Y) at)
        {
            var source = animations[animation];
            var frame = FrameAt(source, tick);
            foreach (var layer in frame.Layers)
            {
                if (layer.Picture == null) continue;
                var sheet = layer.Picture == "sheet.fishwife" ? library["sheet.boat"] : library["sheet." + look];
                // A flipped part lands mirrored about the picture's origin, as the animation compiler places it.
                int x = layer.FlipX ? layer.X - sheet.Width + 1 + (sheet.Width - layer.PartX - layer.PartW) : layer.X + layer.PartX;
                canvas.Draw(sheet, layer.PartX, layer.PartY, layer.PartW, layer.PartH, at.X + x, at.Y + layer.Y + layer.PartY, layer.FlipX);
            }
        }

        static AnimFrame FrameAt(AnimationSource source, int tick)
        {
            int t = tick % source.TickCount;
            foreach (var f in source.Frames)
            {
                if (t < f.Duration) return f;
                t -= f.Duration;
            }
            return source.Frames[^1];
        }
    }
}
