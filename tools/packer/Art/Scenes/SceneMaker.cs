/*
 * Draws preview PNGs from the same rig code that the packing stage uses, so that what is judged
 * here is built like what gets packed. Run loads the pictures, builds the crew sheets from them,
 * and indexes the animations by number for the drawers. It then saves a line-up of the crew, two
 * versions each of the deck, cabin and port scenes, and a close-up. CrewLineup and Close lay their
 * figures out on fixed grids, one row per job and gender.
 */
using Tidewake.Packer.Art.Rig;

namespace Tidewake.Packer.Art.Scenes;

/// <summary>Composes mock scenes of the world art (crew on the deck, a visit in the cabin, the port with a monster)
/// into PNGs enlarged 2 and 4 times, to judge the look before it is multiplied.</summary>
public static class SceneMaker
{
    /// <summary>
    /// Folders in load order: a recolor, flip or stack can use pictures of the folders before its
    /// own.
    /// </summary>
    public static readonly string[] Records = ["body", "head", "arm", "weapon", "enemy", "deck_base", "deck_obj", "ship_in_chip", "wharf_chip"];
    /// <summary>
    /// Must include every weapon that Close and CrewLineup choose, as sheets are built from this
    /// list.
    /// </summary>
    public static readonly string[] WeaponNames = ["cutlass", "skillet", "musket", "hammer"];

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
        var looks = CrewLooks.Read(Path.Combine(art, RigStage.LOOKS_FILE), RigStage.LOOKS_FILE);
        var sheets = CrewSheets.Build(library, looks, WeaponNames);
        var rig = new CrewRig(sheets);
        // Numbers must be unique, or ToDictionary throws; the drawing code below looks animations
        // up by number.
        var animations = CrewMotions.All(rig).ToDictionary(a => a.Number);
        var figures = new FigureDrawer(sheets);
        Save(CrewLineup(library, figures, animations, looks), args[1], "crew");
        var world = new WorldArt(library);
        var enemySheets = new[] { "crab", "gull", "jelly" }.ToDictionary(k => k, k => MonsterRig.Sheet(library, k));
        var enemyAnimations = MonsterRig.All().ToDictionary(a => a.Number);
        // These repeat the Size values of RigStage.MonsterSlots, so a change there has to be made
        // here too.
        var monsters = new EnemyDrawer(enemySheets, new Dictionary<string, int> { ["crab"] = 1, ["gull"] = 0, ["jelly"] = 0 });
        // The last argument is 0 for deck0, cabin0 and port0, and 6 for the second set.
        for (int f = 0; f < 2; f++)
        {
            Save(Scenes.Deck(library, world, figures, animations, enemyAnimations, monsters, f * 6), args[1], $"deck{f}");
            Save(Scenes.Cabin(library, world, figures, animations, f * 6), args[1], $"cabin{f}");
            Save(Scenes.Port(library, world, figures, animations, enemyAnimations, monsters, f * 6), args[1], $"port{f}");
        }
        Close(library, figures, animations, looks).SavePng(Path.Combine(args[1], "crew-closeup-6x.png"), 6);
        return 0;
    }

    static void Save(SceneCanvas canvas, string dir, string name)
    {
        canvas.SavePng(Path.Combine(dir, $"{name}-2x.png"), 2);
        canvas.SavePng(Path.Combine(dir, $"{name}-4x.png"), 4);
    }

    /// <summary>Each job and gender standing in the four directions and at the height of a cut, to be judged enlarged.</summary>
    static SceneCanvas Close(PixLibrary library, FigureDrawer figures, Dictionary<int, RigAnimation> animations, CrewLooks looks)
    {
        // Six cells of 26 make a width of 156. The 2 stands for the genders and must match
        // CrewSheets.Genders; three jobs give 3 * 2 * 36 = 216 in height.
        var canvas = new SceneCanvas(6 * 26, looks.Jobs.Count * 2 * 36, library.Colours);
        canvas.Fill('a');
        int row = 0;
        foreach (var job in looks.Jobs)
            foreach (string gender in CrewSheets.Genders)
            {
                int y = 32 + row * 36;
                string weapon = job.Key switch { "cook" => "skillet", "gunner" => "musket", _ => "cutlass" };
                // Paired by index with frames, so both need the same length: four standing poses
                // at frame 0, then one attack at frames 3 and 7.
                int[] anims = [56, 57, 58, 59, job.Key == "gunner" ? 165 : 105, job.Key == "gunner" ? 165 : 105];
                int[] frames = [0, 0, 0, 0, 3, 7];
                for (int i = 0; i < anims.Length; i++)
                {
                    // The middle of each 26-wide cell: 13, 39 and so on to 143.
                    int x = 13 + i * 26;
                    canvas.Shadow(x, y, 6, 2);
                    figures.Draw(canvas, animations[anims[i]], frames[i], job.Key, gender, weapon, x, y);
                }
                row++;
            }
        return canvas;
    }

    /// <summary>Every job and gender walking in all four directions, then a sword cut, a skillet blow and a shot, frame by frame.</summary>
    static SceneCanvas CrewLineup(PixLibrary library, FigureDrawer figures, Dictionary<int, RigAnimation> animations, CrewLooks looks)
    {
        var canvas = new SceneCanvas(500, 60 * looks.Jobs.Count * 2, library.Colours);
        canvas.Fill('a');
        int row = 0;
        foreach (var job in looks.Jobs)
            foreach (string gender in CrewSheets.Genders)
            {
                int y = 44 + row * 60;
                string weapon = job.Key switch { "cook" => "skillet", "gunner" => "musket", _ => "cutlass" };
                for (int d = 0; d < 4; d++)
                    for (int f = 0; f < 4; f++)
                    {
                        // Each direction takes 88 across with its four poses 20 apart, which
                        // leaves a wider gap between directions: the first ends at 76, the second
                        // starts at 104, and the last pose stands at 340.
                        int x = 16 + d * 4 * 22 + f * 20;
                        canvas.Shadow(x, y, 6, 2);
                        figures.Draw(canvas, animations[d], f * 3, job.Key, gender, weapon, x, y);
                    }
                // The cook shares 105 with the cutlass jobs; only the weapon name passed to Draw
                // differs.
                int attack = job.Key == "gunner" ? 165 : 105;
                var a = animations[attack];
                int[] frames = [0, 3, 7, 9, 12];
                for (int i = 0; i < frames.Length; i++)
                {
                    // Starts right of the last walking pose at 340 and ends at 466, inside the
                    // 500-wide canvas; more frames or wider steps need a wider one.
                    int x = 370 + i * 24;
                    canvas.Shadow(x, y, 6, 2);
                    figures.Draw(canvas, a, frames[i], job.Key, gender, weapon, x, y);
                }
                row++;
            }
        return canvas;
    }
}
