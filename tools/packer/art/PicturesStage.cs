namespace Tidewake.Packer.Art;

/// <summary>
/// Packs content/art: each folder becomes the pictures and animations of one resource record (handed to the records
/// stage) or of one packaged archive of its own. A broken folder is reported and the others still pack.
/// </summary>
public sealed class PicturesStage : IPackStage
{
    public const string ART_FOLDER = "art";
    public const string PALETTE_FILE = "palette.pal";

    public string Name => "pictures";

    public int Order => 40;

    public void Run(PackContext context)
    {
        string root = Path.Combine(context.ContentRoot, ART_FOLDER);
        if (!Directory.Exists(root)) return;
        string palettePath = Path.Combine(root, PALETTE_FILE);
        Palette palette;
        try
        {
            palette = Palette.Load(palettePath, ART_FOLDER + "/" + PALETTE_FILE);
        }
        catch (PackException e)
        {
            Report(context, e);
            return;
        }
        foreach (string folder in Directory.EnumerateDirectories(root).Order(StringComparer.Ordinal))
        {
            string relative = ART_FOLDER + "/" + Path.GetFileName(folder);
            try
            {
                Deliver(context, RecordArt.Compile(folder, relative, palette, context.GameConstants));
            }
            catch (PackException e)
            {
                Report(context, e);
            }
        }
    }

    /// <summary>A packaged archive of its own goes by its file name without ".dat"; the records stage writes it too. Each
    /// animation and image slot is noted as "record.dat/list#slot" with its source line.</summary>
    static void Deliver(PackContext context, RecordArt art)
    {
        string record = art.Settings.Archive is { } archive
            ? (archive.EndsWith(".dat", StringComparison.OrdinalIgnoreCase) ? archive[..^4] : archive)
            : art.Settings.Record!;
        foreach (var (name, data) in art.Entries) context.AddToRecord(record, name, data);
        foreach (var (slot, (file, line)) in art.AnimationSources)
            context.MapSource($"{record}.dat/{art.Settings.AnimationList}#{slot}", file, line);
        foreach (var (slot, (file, line)) in art.ImageSources)
            context.MapSource($"{record}.dat/{art.Settings.ImageList}#{slot}", file, line);
    }

    static void Report(PackContext context, PackException e)
    {
        string prefix = $"{e.File}:{e.Line}: ";
        string message = e.Message.StartsWith(prefix, StringComparison.Ordinal) ? e.Message[prefix.Length..] : e.Message;
        context.Report(e.File, e.Line, message);
    }
}
