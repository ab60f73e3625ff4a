using System.Text;

namespace Tidewake.Packer.Records;

/// <summary>Writes every archive handed over by the other stages, and every resource record still without content as an
/// empty archive (which the game reads as a pack with nothing in it), so that the boot goes as far as the content allows.</summary>
public sealed class RecordsStage : IPackStage
{
    public string Name => "records";

    public int Order => 90;

    public void Run(PackContext context)
    {
        foreach (string record in RecordNames.RESOURCE) context.Record(record);
        context.Record(RecordNames.SYSTEM);
        context.Record(RecordNames.LIBRARY);
        context.Record(RecordNames.BOOT);
        WriteSoundFolder(context);

        foreach (var (record, archive) in context.Records)
        {
            string file = record + ".dat";
            // A stage that writes a whole archive of its own has the last word on it.
            if (context.WrittenFiles.Contains(file))
            {
                if (archive.Entries.Count > 0) context.Report($"({Name} stage)", 0, $"{file} was written whole, and entries were also handed over for it");
                continue;
            }
            context.WriteFile(file, record == RecordNames.SOUND ? new ArchiveWriter().ToBytes() : archive.ToBytes());
        }
    }

    /// <summary>The sound pack is opened by folder name, and its list and clips must be loose files there; an empty list
    /// keeps the folder readable before any sound exists.</summary>
    static void WriteSoundFolder(PackContext context)
    {
        var archive = context.Record(RecordNames.SOUND);
        bool listed = false;
        foreach (var (name, data) in archive.Entries)
        {
            string loose = LooseName(name);
            listed |= loose.Equals("snd.txt", StringComparison.OrdinalIgnoreCase);
            context.WriteFile(RecordNames.SOUND + "/" + loose, data);
        }
        if (!listed && !context.WrittenFiles.Contains(RecordNames.SOUND_LIST)) context.WriteFile(RecordNames.SOUND_LIST, Encoding.UTF8.GetBytes(""));
    }

    static string LooseName(string name)
    {
        if (name.EndsWith(".inf", StringComparison.OrdinalIgnoreCase) || name.EndsWith(".ini", StringComparison.OrdinalIgnoreCase))
            return name[..^4] + ".txt";
        return name;
    }
}
