using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Tidewake.Packer.Sound;

/// <summary>Synthesises every score and effect recipe of content/sound into "Data/sound/NAME.ogg" and writes the loose
/// list "Data/sound/snd.txt" that numbers them for the game.</summary>
public sealed class SoundStage : IPackStage
{
    /// <summary>The source folder under the content root.</summary>
    public const string SOURCE_FOLDER = "sound";

    /// <summary>The list of sources by slot, in the source folder.</summary>
    public const string LIST_FILE = "list.txt";

    /// <summary>Where the game reads the sound pack: loose files of this folder under Data/.</summary>
    public const string OUTPUT_FOLDER = "sound";

    /// <summary>The record the clips and the list are handed to; it is written as the loose files of "Data/sound/".</summary>
    public const string RECORD = "sound";

    /// <summary>The list's entry name; the game reads it as the loose file "snd.txt".</summary>
    public const string LIST_ENTRY = "snd.inf";

    /// <summary>Which source each packed sound was made from, so that an unchanged one is not made again.</summary>
    public const string CACHE_FILE = ".sources";

    public const string SCORE_EXTENSION = ".score";

    public const string EFFECT_EXTENSION = ".sfx";

    /// <summary>The start of the game's sound constants; a listed name is its constant's rest in lower case.</summary>
    public const string CONSTANT_PREFIX = "RESSND_";

    /// <summary>How far the codec may move a clip's loudness, or lift its peaks over the ceiling, before the clip is
    /// levelled again, and how often that is tried.</summary>
    const double CODEC_DRIFT_DB = 0.2, CODEC_PEAK_DB = 0.3;

    const int CODEC_ROUNDS = 6;

    /// <summary>The qualities tried in turn until a clip decodes to exactly its length.</summary>
    static readonly float[] QUALITIES = [SoundFormat.OGG_QUALITY, SoundFormat.OGG_QUALITY + 0.05f, SoundFormat.OGG_QUALITY - 0.05f,
        SoundFormat.OGG_QUALITY + 0.1f, SoundFormat.OGG_QUALITY - 0.1f];

    /// <summary>What a once-only clip's tail is trimmed at, below its peak.</summary>
    const double TRIM_DB = -60;

    public string Name => "sounds";

    public int Order => 50;

    public void Run(PackContext context)
    {
        string listFile = SOURCE_FOLDER + "/" + LIST_FILE;
        string listPath = Path.Combine(context.ContentRoot, SOURCE_FOLDER, LIST_FILE);
        if (!File.Exists(listPath))
        {
            // Content with no sounds yet packs an empty sound folder; sources without their list are a mistake.
            if (Directory.Exists(Path.Combine(context.ContentRoot, SOURCE_FOLDER)))
                context.Report(listFile, 1, "the sound list is missing");
            return;
        }
        IReadOnlyList<SoundListEntry> entries;
        try
        {
            entries = SoundList.Parse(listFile, context.ReadLines(listFile));
        }
        catch (PackException error)
        {
            context.Report(error.File, error.Line, Message(error));
            return;
        }
        CheckGameConstants(context, entries);
        Dictionary<string, string> cache = ReadCache(context);
        var made = new ConcurrentDictionary<string, (string Hash, byte[] Ogg, string Extension)>(StringComparer.Ordinal);
        var errors = new ConcurrentBag<PackException>();
        Parallel.ForEach(entries, entry =>
        {
            try
            {
                made[entry.Name] = Make(context, entry, cache);
            }
            catch (PackException error)
            {
                errors.Add(error);
            }
        });
        foreach (PackException error in errors.OrderBy(e => e.File, StringComparer.Ordinal).ThenBy(e => e.Line))
            context.Report(error.File, error.Line, Message(error));
        HandOver(context, entries, made);
    }

    /// <summary>Gives the clips and the list to the sound record, which is written as loose files of "Data/sound/", and
    /// notes the cache of what each clip was made from.</summary>
    static void HandOver(PackContext context, IReadOnlyList<SoundListEntry> entries, ConcurrentDictionary<string, (string Hash, byte[] Ogg, string Extension)> made)
    {
        var cache = new StringBuilder();
        foreach (SoundListEntry entry in entries)
        {
            if (!made.TryGetValue(entry.Name, out var result)) continue;
            string clip = entry.Name + ".ogg";
            context.AddToRecord(RECORD, clip, result.Ogg);
            context.MapSource($"{RECORD}.dat/{clip}", SOURCE_FOLDER + "/" + entry.Name + result.Extension, 1);
            context.MapSource($"{RECORD}.dat/{LIST_ENTRY}#{entry.Slot}", entry.SourceFile, entry.Line);
            cache.Append(entry.Name).Append('\t').Append(result.Hash).Append('\n');
        }
        context.AddToRecord(RECORD, LIST_ENTRY, Encoding.UTF8.GetBytes(SoundList.ToGameList(entries)));
        context.WriteFile(OUTPUT_FOLDER + "/" + CACHE_FILE, Encoding.UTF8.GetBytes(cache.ToString()));
    }

    /// <summary>Renders one listed source into finished samples at <see cref="SoundFormat.SAMPLE_RATE"/>: synthesised,
    /// seamed when it loops, and brought to the one loudness.</summary>
    public static float[] Render(string file, string[] lines, out bool loops)
    {
        float[] samples;
        if (file.EndsWith(SCORE_EXTENSION, StringComparison.Ordinal))
        {
            Score score = ScoreParser.Parse(file, lines);
            float[] rendered = ScoreRenderer.Render(score, out int length);
            loops = score.Loops;
            samples = loops ? LoopSeam.Fold(rendered, length, SoundFormat.SAMPLE_RATE) : Trim(rendered);
        }
        else
        {
            samples = Trim(EffectRenderer.Render(EffectParser.Parse(file, lines)));
            loops = false;
        }
        if (double.IsNegativeInfinity(Loudness.Measure(samples, SoundFormat.SAMPLE_RATE)))
            throw new PackException(file, 1, "the sound is silent");
        Loudness.Normalise(samples, SoundFormat.SAMPLE_RATE, SoundFormat.TARGET_LOUDNESS_DB, SoundFormat.PEAK_CEILING_DB, loops);
        return samples;
    }

    /// <summary>The clip of an entry: the one packed last time when its source and the synthesiser are unchanged, else
    /// made anew.</summary>
    static (string Hash, byte[] Ogg, string Extension) Make(PackContext context, SoundListEntry entry, Dictionary<string, string> cache)
    {
        string file = SourceOf(context, entry);
        string extension = Path.GetExtension(file);
        string hash = Hash(file, File.ReadAllBytes(Path.Combine(context.ContentRoot, file)));
        string packed = Path.Combine(context.OutputRoot, OUTPUT_FOLDER, entry.Name + ".ogg");
        if (cache.TryGetValue(entry.Name, out string? known) && known == hash && File.Exists(packed))
            return (hash, File.ReadAllBytes(packed), extension);
        float[] samples = Render(file, context.ReadLines(file), out bool loops);
        return (hash, Encode(file, samples, loops), extension);
    }

    /// <summary>The clip as Ogg, checked by decoding it as the game does: it must decode to exactly its samples, and where
    /// the codec has moved its loudness or lifted its peaks (noise comes back as other noise) the level is set again.</summary>
    /// <remarks>Now and then the decoder gives a few samples past a stream's stated end, which would put a gap in a loop;
    /// a slightly different quality makes the encoder choose other blocks, and one of them ends where it should.</remarks>
    static byte[] Encode(string file, float[] samples, bool loops)
    {
        double ceiling = SoundFormat.PEAK_CEILING_DB;
        for (int round = 1; ; round++)
        {
            (byte[] ogg, float[] decoded) = EncodeExactly(file, samples, loops);
            double drift = Loudness.Measure(decoded, SoundFormat.SAMPLE_RATE) - SoundFormat.TARGET_LOUDNESS_DB;
            double overshoot = Loudness.Peak(decoded) - (SoundFormat.PEAK_CEILING_DB + CODEC_PEAK_DB);
            bool settled = Math.Abs(drift) <= CODEC_DRIFT_DB && overshoot <= 0;
            if (settled || round == CODEC_ROUNDS) return ogg;
            if (overshoot > 0) ceiling -= overshoot;
            Loudness.Scale(samples, SoundFormat.SAMPLE_RATE, -drift, ceiling, loops);
        }
    }

    static (byte[] Ogg, float[] Decoded) EncodeExactly(string file, float[] samples, bool loops)
    {
        int decodedLength = 0;
        foreach (float quality in QUALITIES)
        {
            byte[] ogg = OggWriter.Encode(samples, SoundFormat.SAMPLE_RATE, loops, quality);
            float[] decoded = OggReader.FirstChannel(ogg);
            if (decoded.Length == samples.Length) return (ogg, decoded);
            decodedLength = decoded.Length;
        }
        throw new PackException(file, 1, $"the clip decodes to {decodedLength} samples instead of {samples.Length}");
    }

    /// <summary>The one score or recipe of the entry's name, relative to the content root.</summary>
    static string SourceOf(PackContext context, SoundListEntry entry)
    {
        string[] found = [.. new[] { SCORE_EXTENSION, EFFECT_EXTENSION }
            .Select(extension => SOURCE_FOLDER + "/" + entry.Name + extension)
            .Where(file => File.Exists(Path.Combine(context.ContentRoot, file)))];
        return found.Length switch
        {
            1 => found[0],
            0 => throw new PackException(entry.SourceFile, entry.Line, $"{entry.Name} has no {entry.Name}{SCORE_EXTENSION} or {entry.Name}{EFFECT_EXTENSION}"),
            _ => throw new PackException(entry.SourceFile, entry.Line, $"{entry.Name} is both a score and an effect recipe"),
        };
    }

    /// <summary>A listed name is the game's constant for its slot, lower-cased and without "RESSND_": where the game
    /// declares that constant, the slot must agree with it.</summary>
    static void CheckGameConstants(PackContext context, IReadOnlyList<SoundListEntry> entries)
    {
        IReadOnlyDictionary<string, int> constants = context.GameConstants;
        bool declared = constants.Keys.Any(name => name.StartsWith(CONSTANT_PREFIX, StringComparison.Ordinal));
        foreach (SoundListEntry entry in entries)
        {
            string constant = CONSTANT_PREFIX + entry.Name.ToUpperInvariant();
            if (constants.TryGetValue(constant, out int slot))
            {
                if (slot != entry.Slot)
                    context.Report(entry.SourceFile, entry.Line, $"{entry.Name} is at slot {entry.Slot}, but the game's {constant} is {slot}");
            }
            else if (declared) context.Report(entry.SourceFile, entry.Line, $"the game has no {constant}: name a sound after its slot's constant");
        }
    }

    static Dictionary<string, string> ReadCache(PackContext context)
    {
        var cache = new Dictionary<string, string>(StringComparer.Ordinal);
        string path = Path.Combine(context.OutputRoot, OUTPUT_FOLDER, CACHE_FILE);
        if (!File.Exists(path)) return cache;
        foreach (string line in File.ReadAllLines(path))
        {
            string[] parts = line.Split('\t');
            if (parts.Length == 2) cache[parts[0]] = parts[1];
        }
        return cache;
    }

    // The synthesiser's own build is part of the hash, so that a change to an instrument remakes every sound.
    static string Hash(string file, byte[] source)
    {
        byte[] build = typeof(SoundStage).Assembly.ManifestModule.ModuleVersionId.ToByteArray();
        byte[] name = Encoding.UTF8.GetBytes(file);
        return Convert.ToHexString(SHA256.HashData([.. build, .. name, 0, .. source]));
    }

    /// <summary>Drops the silence after a once-only clip's last audible sample, fading its last few milliseconds.</summary>
    static float[] Trim(float[] samples)
    {
        float peak = 0;
        foreach (float sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        float threshold = peak * (float)Math.Pow(10, TRIM_DB / 20);
        int end = samples.Length;
        while (end > 1 && Math.Abs(samples[end - 1]) <= threshold) end--;
        float[] trimmed = samples[..end];
        for (int n = 0; n < trimmed.Length; n++) trimmed[n] *= InstrumentVoice.Tail(n, trimmed.Length);
        return trimmed;
    }

    // The exception's message already leads with "file:line: "; the context adds them again.
    static string Message(PackException error)
    {
        string prefix = $"{error.File}:{error.Line}: ";
        return error.Message.StartsWith(prefix, StringComparison.Ordinal) ? error.Message[prefix.Length..] : error.Message;
    }
}
