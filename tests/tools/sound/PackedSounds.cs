using Tidewake.Packer;
using Tidewake.Packer.Records;
using Tidewake.Packer.Sound;

namespace Tidewake.Tests.Tools.Sound;

/// <summary>The repository's own sounds, packed once for all the tests that listen to them, and decoded as the game's
/// decoder reads them.</summary>
static class PackedSounds
{
    static readonly Lazy<Packed> packed_ = new(Pack);

    /// <summary>The packed "Data/" folder; it sits in the temporary folder until the test run ends.</summary>
    public static string Data => packed_.Value.Data;

    public static IReadOnlyList<SoundListEntry> Entries => packed_.Value.Entries;

    /// <summary>The first channel of a packed clip as the decoder gives it.</summary>
    public static float[] Decoded(string name) => packed_.Value.Decoded[name];

    public static string SourceOf(string name) =>
        new[] { SoundStage.SCORE_EXTENSION, SoundStage.EFFECT_EXTENSION }
            .Select(extension => Path.Combine(RepositoryRoot.Path, "content", "sound", name + extension))
            .Single(File.Exists);

    sealed record Packed(string Data, IReadOnlyList<SoundListEntry> Entries, Dictionary<string, float[]> Decoded);

    static Packed Pack()
    {
        string root = Directory.CreateTempSubdirectory("tidewake-sound-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(root, recursive: true);
        string data = Path.Combine(root, "Data");
        string content = Path.Combine(RepositoryRoot.Path, "content");
        PackContext context = Packer.Packer.Run(content, data, [new SoundStage(), new RecordsStage()]);
        if (context.Errors.Count > 0) throw new InvalidOperationException(string.Join("\n", context.Errors.Select(e => e.Message)));
        string list = Path.Combine(content, SoundStage.SOURCE_FOLDER, SoundStage.LIST_FILE);
        IReadOnlyList<SoundListEntry> entries = SoundList.Parse(list, File.ReadAllLines(list));
        var decoded = entries.ToDictionary(e => e.Name, e => Decode(Path.Combine(data, "sound", e.Name + ".ogg")), StringComparer.Ordinal);
        return new Packed(data, entries, decoded);
    }

    /// <summary>The first channel of a clip, read to the decoder's end as the game reads it.</summary>
    public static float[] Decode(string file) => OggReader.FirstChannel(File.ReadAllBytes(file));
}
