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
    public sealed record Loaded(string Archive, ResourceManager Manager, IReadOnlyList<string> Failures)
    {
        /// <summary>The pair of lists loaded: "img.inf" and "seb.inf" unless the archive holds several picture sets.</summary>
        public string ImageList { get; init; } = ResourceManager.LIST_FILE[ResourceManager.RES_IMAGE];

        public string AnimationList { get; init; } = ResourceManager.LIST_FILE[ResourceManager.RES_SEB];

        /// <summary>The archive, with the image list when it is not the default one.</summary>
        public string Label => IsDefaultPair ? Archive : $"{Archive}/{ImageList}";

        public bool IsDefaultPair => ImageList == ResourceManager.LIST_FILE[ResourceManager.RES_IMAGE];
    }

    /// <summary>Runs work inside an engine session of its own, with no display, as images need the engine's textures.</summary>
    public static T InEngine<T>(Func<T> work)
    {
        using var driver = GameDriver.Start(new Idle(), new DriverOptions { WindowSize = (64, 64), FailOnFaults = false });
        return work();
    }

    sealed class Idle : EngineBehaviour;

    /// <summary>Every top-level archive of the folder that holds picture or animation lists, loaded once for each of its
    /// picture sets.</summary>
    public static List<Loaded> LoadAll(string dataFolder)
    {
        var packs = new List<Loaded>();
        foreach (string file in Directory.EnumerateFiles(dataFolder, "*.dat").Order(StringComparer.Ordinal))
        {
            var jar = new JarInflater(File.ReadAllBytes(file));
            try
            {
                foreach (var (images, animations) in ListPairs(jar)) packs.Add(Load(Path.GetFileName(file), jar, images, animations));
            }
            finally
            {
                jar.Close();
            }
        }
        return packs;
    }

    /// <summary>The list pairs an archive holds. Besides the plain "img.inf" and "seb.inf", a record may hold several
    /// picture sets: "imgNN.inf" lists sharing "seb.inf", or "img_xx.inf" lists each with its own "seb_xx.inf".</summary>
    static List<(string Images, string Animations)> ListPairs(JarInflater jar)
    {
        string defaultImages = ResourceManager.LIST_FILE[ResourceManager.RES_IMAGE], defaultAnimations = ResourceManager.LIST_FILE[ResourceManager.RES_SEB];
        var pairs = new List<(string, string)>();
        var names = jar.GetFiles() ?? [];
        foreach (string name in names.Order(StringComparer.Ordinal))
        {
            if (!name.StartsWith("img", StringComparison.OrdinalIgnoreCase) || !name.EndsWith(".inf", StringComparison.OrdinalIgnoreCase)
                || name.Contains('/') || string.Equals(name, defaultImages, StringComparison.OrdinalIgnoreCase)) continue;
            string own = "seb" + name[3..];
            pairs.Add((name, jar.Exist(own) ? own : defaultAnimations));
        }
        if (jar.Exist(defaultImages) || (pairs.Count == 0 && jar.Exist(defaultAnimations))) pairs.Insert(0, (defaultImages, defaultAnimations));
        return pairs;
    }

    static Loaded Load(string archive, JarInflater jar, string images, string animations)
    {
        var failures = new List<string>();
        void Collect(Fault fault) => failures.Add(fault.ToString());
        Faults.Reported += Collect;
        var manager = new ResourceManager(images, animations, null, null, null, null, null);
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
        return new Loaded(archive, manager, failures) { ImageList = images, AnimationList = animations };
    }

    /// <summary>Packs whose texture numbers are codes that the game resolves while drawing (a job's or a monster's sheet,
    /// a visitor's look, an egg's colour) rather than slots of the pack's own pictures.</summary>
    public static readonly string[] CODED_PACKS = ["body.dat", "enemy.dat", "merchant.dat", "egg.dat"];

    public static void Run(IEnumerable<Loaded> packs, ContentProblems problems)
    {
        foreach (var pack in packs)
        {
            foreach (string failure in pack.Failures) problems.At(pack.Label, FirstLine(failure));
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
        string list = kind == ResourceManager.RES_IMAGE ? pack.ImageList : pack.AnimationList;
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
        string where = $"{pack.Archive}/{pack.AnimationList}#{slot}";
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
