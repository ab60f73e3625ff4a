using Tidewake.Packer.Art.Rig;

namespace Tidewake.Packer.Art.Scenes;

/// <summary>Composes mock scenes of the world art (crew on the deck, a visit in the cabin, the port with a monster, the whole sea map and the whole home port)
/// into PNGs enlarged 2 and 4 times, to judge the look before it is multiplied.</summary>
public static class SceneMaker
{
    public static readonly string[] Records = ["body", "head", "arm", "weapon", "enemy", "deck_base", "deck_obj", "ship_in_chip", "wharf_chip", "land_chip"];

    /// <summary>Arguments: the content folder and the folder for the PNGs.</summary>
    public static int Run(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: scenes <content dir> <output dir>");
            return 2;
        }
        string art = Path.Combine(args[0], "art");
        var library = PixLibrary.Load(art, Records);
        var sources = RigSources.Load(args[0]);
        var looks = sources.Looks;
        var sheets = sources.Sheets;
        var rig = new CrewRig(sheets);
        var animations = CrewMotions.All(rig).ToDictionary(a => a.Number);
        var figures = new FigureDrawer(sheets);
        Save(CrewLineup(library, figures, animations, looks), args[1], "crew");
        Signs(library).SavePng(Path.Combine(args[1], "signs-6x.png"), 6);
        var world = new WorldArt(library);
        var enemySheets = sources.Monsters.ToDictionary(m => m.Key, m => MonsterRig.Sheet(library, m.Drawing).Recolor(m.Key, m.Colours));
        var enemyAnimations = MonsterRig.All().ToDictionary(a => a.Number);
        var monsters = new EnemyDrawer(enemySheets, sources.Monsters.ToDictionary(m => m.Key, m => m.Size));
        Monsters(library, enemySheets).SavePng(Path.Combine(args[1], "monsters-4x.png"), 4);
        for (int f = 0; f < 2; f++)
        {
            Save(Scenes.Deck(library, world, figures, animations, enemyAnimations, monsters, f * 6), args[1], $"deck{f}");
            Save(Scenes.Cabin(library, world, figures, animations, f * 6), args[1], $"cabin{f}");
            Save(Scenes.Port(library, world, figures, animations, enemyAnimations, monsters, f * 6), args[1], $"port{f}");
            Save(WorldScenes.SeaMap(library, args[0], f), args[1], $"sea{f}");
            Save(WorldScenes.Port(library, world, figures, animations, args[0], f * 6), args[1], $"harbour{f}");
            Save(WorldScenes.Deck(library, world, figures, animations, args[0], f * 6), args[1], $"sloop{f}");
        }
        Close(library, figures, animations, looks).SavePng(Path.Combine(args[1], "crew-closeup-6x.png"), 6);
        return 0;
    }

    static void Save(SceneCanvas canvas, string dir, string name)
    {
        canvas.SavePng(Path.Combine(dir, $"{name}-2x.png"), 2);
        canvas.SavePng(Path.Combine(dir, $"{name}-4x.png"), 4);
    }

    /// <summary>Every monster's nine cells in a row, over its shadow: walking, winding up, striking, from the front and the back, and down.</summary>
    static SceneCanvas Monsters(PixLibrary library, IReadOnlyDictionary<string, PixPicture> sheets)
    {
        var canvas = new SceneCanvas(MonsterRig.Cells.Length * 44 + 4, sheets.Count * 40, library.Colours);
        canvas.Fill('a');
        int row = 0;
        foreach (var (_, sheet) in sheets)
        {
            for (int i = 0; i < MonsterRig.Cells.Length; i++)
            {
                var c = MonsterRig.CellOf(MonsterRig.Cells[i]);
                canvas.Shadow(2 + i * 44 + 22, row * 40 + 36, 9, 2);
                canvas.Draw(sheet, c.U + 18, c.V, 44, c.H, 2 + i * 44, row * 40);
            }
            row++;
        }
        return canvas;
    }

    /// <summary>The fourteen shop signs side by side, to check that each kind of shop can be named without its label.</summary>
    static SceneCanvas Signs(PixLibrary library)
    {
        var canvas = new SceneCanvas(7 * 20 + 4, 2 * 14 + 4, library.Colours);
        canvas.Fill('v');
        for (int i = 0; i < 14; i++) canvas.Draw(library[$"sign.{i}"], 4 + i % 7 * 20, 4 + i / 7 * 14);
        return canvas;
    }

    /// <summary>Each job and gender standing in the four directions and at the height of a cut, to be judged enlarged.</summary>
    static SceneCanvas Close(PixLibrary library, FigureDrawer figures, Dictionary<int, RigAnimation> animations, CrewLooks looks)
    {
        var canvas = new SceneCanvas(6 * 26, looks.Jobs.Count * 2 * 36, library.Colours);
        canvas.Fill('a');
        int row = 0;
        foreach (var job in looks.Jobs)
            foreach (string gender in CrewSheets.Genders)
            {
                int y = 32 + row * 36;
                string weapon = job.Key switch { "cook" => "hatchet", "gunner" => "musket", _ => "cutlass" };
                int[] anims = [56, 57, 58, 59, job.Key == "gunner" ? 165 : 105, job.Key == "gunner" ? 165 : 105];
                int[] frames = [0, 0, 0, 0, 3, 7];
                for (int i = 0; i < anims.Length; i++)
                {
                    int x = 13 + i * 26;
                    figures.Draw(canvas, animations[anims[i]], frames[i], job.Key, gender, weapon, x, y);
                }
                row++;
            }
        return canvas;
    }

    /// <summary>Every job and gender walking in all four directions, then a cut with the job's weapon or a shot, frame by frame.</summary>
    static SceneCanvas CrewLineup(PixLibrary library, FigureDrawer figures, Dictionary<int, RigAnimation> animations, CrewLooks looks)
    {
        var canvas = new SceneCanvas(500, 60 * looks.Jobs.Count * 2, library.Colours);
        canvas.Fill('a');
        int row = 0;
        foreach (var job in looks.Jobs)
            foreach (string gender in CrewSheets.Genders)
            {
                int y = 44 + row * 60;
                string weapon = job.Key switch { "cook" => "hatchet", "gunner" => "musket", _ => "cutlass" };
                for (int d = 0; d < 4; d++)
                    for (int f = 0; f < 4; f++)
                    {
                        int x = 16 + d * 4 * 22 + f * 20;
                        figures.Draw(canvas, animations[d], f * 3, job.Key, gender, weapon, x, y);
                    }
                int attack = job.Key == "gunner" ? 165 : 105;
                var a = animations[attack];
                int[] frames = [0, 3, 7, 9, 12];
                for (int i = 0; i < frames.Length; i++)
                {
                    int x = 370 + i * 24;
                    figures.Draw(canvas, a, frames[i], job.Key, gender, weapon, x, y);
                }
                row++;
            }
        return canvas;
    }
}
