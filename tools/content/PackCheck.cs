using orvel.lumo.io;
using orvel.lumo.ui;
using Tidewake.Desktop.Driving;
using Tidewake.Engine;
using Tidewake.Engine.Window;

namespace Tidewake.Tools.Content;

/// <summary>Loads every packed picture pack through the framework's resource manager, as the game does, and checks that every
/// listed image and animation loads and that every sprite cuts from an image that exists, inside its bounds.</summary>
public static class PackCheck
{
    /// <summary>The manager of one pack, with the failures reported while it loaded.</summary>
    public sealed record Loaded(string Archive, ResourceManager Manager, IReadOnlyList<string> Failures);

    /// <summary>Runs work inside an engine session of its own, with no display, as images need the engine's textures.</summary>
    public static T InEngine<T>(Func<T> work)
    {
        using var driver = GameDriver.Start(new Idle(), new DriverOptions { WindowSize = (64, 64), FailOnFaults = false });
        return work();
    }

    sealed class Idle : EngineBehaviour;

    /// <summary>Every top-level archive of the folder that holds picture or animation lists, loaded.</summary>
    public static List<Loaded> LoadAll(string dataFolder)
    {
        var packs = new List<Loaded>();
        foreach (string file in Directory.EnumerateFiles(dataFolder, "*.dat").Order(StringComparer.Ordinal))
        {
            var jar = new JarInflater(File.ReadAllBytes(file));
            try
            {
                if (!jar.Exist(ResourceManager.LIST_FILE[ResourceManager.RES_IMAGE]) && !jar.Exist(ResourceManager.LIST_FILE[ResourceManager.RES_SEB])) continue;
                packs.Add(Load(Path.GetFileName(file), jar));
            }
            finally
            {
                jar.Close();
            }
        }
        return packs;
    }

    static Loaded Load(string archive, JarInflater jar)
    {
        var failures = new List<string>();
        void Collect(Fault fault) => failures.Add(fault.ToString());
        Faults.Reported += Collect;
        var manager = new ResourceManager(null, null, null, null, null, null, null);
        try
        {
            manager.Load(jar, 3);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            failures.Add(error.Message);
        }
        finally
        {
            Faults.Reported -= Collect;
        }
        return new Loaded(archive, manager, failures);
    }

    /// <summary>Packs whose texture numbers are codes that the game resolves while drawing (a job's or a monster's sheet,
    /// a visitor's look, an egg's colour) rather than slots of the pack's own pictures.</summary>
    public static readonly string[] CODED_PACKS = ["body.dat", "enemy.dat", "merchant.dat", "egg.dat"];

    public static void Run(IEnumerable<Loaded> packs, ContentProblems problems)
    {
        foreach (var pack in packs)
        {
            foreach (string failure in pack.Failures) problems.At(pack.Archive, FirstLine(failure));
            CheckSlots(pack, ResourceManager.RES_IMAGE, pack.Manager.img, problems);
            CheckSlots(pack, ResourceManager.RES_SEB, pack.Manager.seb, problems);
            if (CODED_PACKS.Contains(pack.Archive)) continue;
            for (int slot = 0; slot < pack.Manager.seb.Length; slot++)
            {
                if (pack.Manager.seb[slot] is { } seb) CheckSprites(pack, slot, seb, problems);
            }
        }
    }

    static void CheckSlots(Loaded pack, int kind, object?[] slots, ContentProblems problems)
    {
        string list = ResourceManager.LIST_FILE[kind];
        string?[] entries = pack.Manager.list_[kind];
        for (int slot = 0; slot < entries.Length; slot++)
        {
            if (string.IsNullOrEmpty(entries[slot])) continue;
            if (slot >= slots.Length || slots[slot] == null)
                problems.At($"{pack.Archive}/{list}#{slot}", $"slot {slot} of {list} (\"{entries[slot]}\") did not load");
        }
    }

    /// <summary>Every keyed sprite of every layer and frame: an image slot that exists, and a source rectangle inside it.</summary>
    static void CheckSprites(Loaded pack, int slot, Seb seb, ContentProblems problems)
    {
        string where = $"{pack.Archive}/seb.inf#{slot}";
        var images = pack.Manager.img;
        for (int layer = 0; layer < seb.GetLayersNum(); layer++)
        {
            for (int frame = 0; frame < seb.GetMaxFrame(); frame++)
            {
                int[]? sprite = seb.GetSprite(frame, layer);
                if (sprite == null) continue;
                int texture = sprite[Seb.SP_TEX_ID];
                if (texture < 0) continue;
                string place = $"animation {slot}, layer {layer}, frame {frame}";
                if (texture >= images.Length || images[texture] is not { } image)
                {
                    problems.At(where, $"{place} cuts from image slot {texture}, which holds nothing");
                    return;
                }
                int width = image.standardWidth_ > 0 ? image.standardWidth_ : image.GetWidth();
                int height = image.standardHeight_ > 0 ? image.standardHeight_ : image.GetHeight();
                int u = sprite[Seb.SP_U], v = sprite[Seb.SP_V], w = sprite[Seb.SP_W], h = sprite[Seb.SP_H];
                if (u < 0 || v < 0 || u + w > width || v + h > height)
                {
                    problems.At(where, $"{place} cuts ({u}, {v}, {w} × {h}) from image slot {texture}, which is only {width} × {height}");
                    return;
                }
            }
        }
    }

    static string FirstLine(string text)
    {
        int end = text.IndexOf('\n');
        return end < 0 ? text : text[..end].TrimEnd('\r');
    }
}
