namespace Tidewake.Packer.Art;

/// <summary>
/// What a record folder's "record.txt" says: which record (or packaged archive) it fills, the names of its lists, and
/// the images that must be files of their own with fixed numbers. Lines:
/// "record &lt;name&gt;", "archive &lt;file&gt;", "lists &lt;image list&gt; &lt;animation list&gt;", "lists &lt;image list&gt; -"
/// (an image list only, beside the animation list of another folder of the record) or "lists none",
/// "image &lt;slot&gt; &lt;file&gt; &lt;picture&gt; [options]", "share &lt;slot&gt; &lt;file&gt;" (an image file that another folder
/// of the same record writes, listed here in the given slot: several image lists that differ in a few pictures).
/// </summary>
public sealed class RecordSettings
{
    public const string FILE_NAME = "record.txt";

    /// <summary>The record's name in the game's record list; null when the folder fills a packaged archive instead.</summary>
    public string? Record { get; private set; }

    /// <summary>A packaged archive's file name (such as the library pack), or null.</summary>
    public string? Archive { get; private set; }

    public string ImageList { get; private set; } = "img.inf";
    public string AnimationList { get; private set; } = "seb.inf";

    /// <summary>The animation-list word of a folder that gives only an image list, for animations that another folder of
    /// the same record writes (several image lists sharing one animation list).</summary>
    public const string SHARED_ANIMATIONS = "-";

    /// <summary>False when the folder writes no animation list of its own (see <see cref="SHARED_ANIMATIONS"/>).</summary>
    public bool HasAnimationList => AnimationList != SHARED_ANIMATIONS;

    /// <summary>False when the archive holds only plain files and no lists.</summary>
    public bool HasLists { get; private set; } = true;

    public List<FixedImage> Images { get; } = [];

    /// <summary>Slots of this folder's image list that name a file another folder of the record writes.</summary>
    public List<(int Slot, string File)> Shared { get; } = [];

    /// <summary>The settings of a folder without "record.txt": the record named like the folder.</summary>
    public static RecordSettings Default(string folderName) => new() { Record = folderName };

    public static RecordSettings Parse(string text, string file, string folderName)
    {
        var settings = new RecordSettings();
        string[] lines = SourceText.Lines(text);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = SourceText.Uncomment(lines[i]);
            if (line.Length == 0) continue;
            settings.ReadLine(SourceText.Words(line), file, i + 1);
        }
        if (settings.Record == null && settings.Archive == null) settings.Record = folderName;
        return settings;
    }

    void ReadLine(string[] w, string file, int line)
    {
        switch (w[0])
        {
            case "record" when w.Length == 2 && Archive == null: Record = w[1]; break;
            case "archive" when w.Length == 2 && Record == null: Archive = w[1]; break;
            case "lists" when w.Length == 2 && w[1] == "none": HasLists = false; break;
            case "lists" when w.Length == 3:
                ImageList = w[1];
                AnimationList = w[2];
                break;
            case "image" when w.Length is 4 or 5: AddImage(w, file, line); break;
            case "share" when w.Length == 3: AddShared(w, file, line); break;
            default:
                throw new PackException(file, line,
                    "expected \"record <name>\", \"archive <file>\", \"lists <images> <animations>\", \"lists none\", \"image <slot> <file> <picture> [options]\" or \"share <slot> <file>\" (one of record and archive)");
        }
    }

    void AddImage(string[] w, string file, int line)
    {
        int slot = SourceText.Int(w[1], file, line, "the image slot");
        if (slot < 0) throw new PackException(file, line, $"the image slot {slot} is negative");
        if (!w[2].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new PackException(file, line, $"the image file \"{w[2]}\" must be a .png");
        if (Images.Any(i => i.Slot == slot)) throw new PackException(file, line, $"image slot {slot} is given twice");
        if (Images.Any(i => string.Equals(i.File, w[2], StringComparison.OrdinalIgnoreCase)))
            throw new PackException(file, line, $"the file {w[2]} is given twice");
        string options = w.Length == 5 ? w[4] : "";
        foreach (string o in options.Split(',', StringSplitOptions.RemoveEmptyEntries)) CheckOption(o, file, line);
        Images.Add(new FixedImage(slot, w[2], w[3], options, line));
    }

    void AddShared(string[] w, string file, int line)
    {
        int slot = SourceText.Int(w[1], file, line, "the image slot");
        if (slot < 0) throw new PackException(file, line, $"the image slot {slot} is negative");
        if (Images.Any(i => i.Slot == slot) || Shared.Any(s => s.Slot == slot)) throw new PackException(file, line, $"image slot {slot} is given twice");
        if (!w[2].EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new PackException(file, line, $"the image file \"{w[2]}\" must be a .png");
        Shared.Add((slot, w[2]));
    }

    /// <summary>Only options the game's list reader takes; "res" cannot reach into an archive and palettes recolour GIFs only.</summary>
    static void CheckOption(string option, string file, int line)
    {
        string o = option.ToLowerInvariant();
        bool ok = o is "pt" or "bi" or "tri" or "bin" or "24" or "565" or "32" or "4444" or "@"
            || ((o.StartsWith("q+", StringComparison.Ordinal) || o.StartsWith("q-", StringComparison.Ordinal)) && IsNumber(o[2..]))
            || (o.StartsWith('@') && IsNumber(o[1..]))
            || IsSize(o.StartsWith('e') ? o[1..] : o);
        if (!ok) throw new PackException(file, line, $"the image option \"{option}\" is not one the game reads here");
    }

    static bool IsNumber(string s) => s.Length > 0 && s.All(char.IsAsciiDigit);

    static bool IsSize(string s)
    {
        string[] p = s.Split('x');
        return p.Length == 2 && IsNumber(p[0]) && IsNumber(p[1]);
    }
}
