using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewake.Packer.Sound;

/// <summary>Reads the effect-recipe format.</summary>
/// <remarks>
/// A `voice WAVE FROM [to TO] [over SECONDS] [linear]` line starts a voice: a waveform (square, pulse, triangle, sine, saw,
/// noise) whose pitch sweeps from FROM to TO, in Hz or as note names such as `e6`; the sweep takes SECONDS (the whole
/// voice without it) and moves evenly in pitch unless `linear` makes it move evenly in Hz. For noise the pitch is how
/// often a new value is drawn. Property lines after it: `at SECONDS` (start), `hold SECONDS`, `env ATTACK DECAY SUSTAIN
/// RELEASE`, `volume V`, `duty D`, `vibrato RATE DEPTH` (Hz, semitones), `lowpass HZ`, `highpass HZ`. "#" starts a comment.
/// </remarks>
public static partial class EffectParser
{
    const double MIN_HZ = 20, MAX_HZ = SoundFormat.SAMPLE_RATE;

    const float MAX_SECONDS = 10;

    static readonly string[] WAVES = ["square", "pulse", "triangle", "sine", "saw", "noise"];

    static readonly int[] LETTER_SEMITONE = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>The recipe of a source, or a <see cref="PackException"/> naming the file and line of the first fault.</summary>
    public static EffectRecipe Parse(string file, string[] lines)
    {
        var recipe = new EffectRecipe();
        EffectVoice? voice = null;
        for (int i = 0; i < lines.Length; i++)
        {
            string[] words = ScoreParser.Words(lines[i]);
            if (words.Length == 0) continue;
            int line = i + 1;
            if (words[0] == "voice")
            {
                voice = ReadVoice(file, line, words);
                recipe.Voices.Add(voice);
                continue;
            }
            if (voice == null) throw new PackException(file, line, $"\"{words[0]}\" before the first `voice` line");
            ReadProperty(file, line, words, voice);
        }
        if (recipe.Voices.Count == 0) throw new PackException(file, Math.Max(1, lines.Length), "an effect needs at least one voice");
        return recipe;
    }

    static EffectVoice ReadVoice(string file, int line, string[] words)
    {
        if (words.Length < 3) throw new PackException(file, line, "a voice line is `voice WAVE FROM [to TO] [over SECONDS] [linear]`");
        if (!WAVES.Contains(words[1], StringComparer.Ordinal)) throw new PackException(file, line, $"no such wave: {words[1]}");
        double from = Pitch(file, line, words[2]);
        var voice = new EffectVoice { Line = line, Wave = words[1], From = from, To = from };
        for (int at = 3; at < words.Length; at++)
        {
            switch (words[at])
            {
                case "to" when at + 1 < words.Length: voice.To = Pitch(file, line, words[++at]); break;
                case "over" when at + 1 < words.Length: voice.SweepTime = Seconds(file, line, words[++at]); break;
                case "linear": voice.SweepInPitch = false; break;
                default: throw new PackException(file, line, $"\"{words[at]}\" does not belong in a voice line");
            }
        }
        return voice;
    }

    static void ReadProperty(string file, int line, string[] words, EffectVoice voice)
    {
        int wanted = words[0] switch
        {
            "at" or "hold" or "volume" or "duty" or "lowpass" or "highpass" => 2,
            "vibrato" => 3,
            "env" => 5,
            _ => throw new PackException(file, line, $"unknown recipe line \"{words[0]}\""),
        };
        if (words.Length != wanted) throw new PackException(file, line, $"`{words[0]}` takes {wanted - 1} number(s)");
        switch (words[0])
        {
            case "at": voice.Start = Seconds(file, line, words[1]); break;
            case "hold": voice.Hold = Seconds(file, line, words[1]); break;
            case "volume": voice.Volume = ScoreParser.Fraction(file, line, words[1], "volume"); break;
            case "duty": voice.Duty = Math.Clamp(ScoreParser.Fraction(file, line, words[1], "duty"), 0.05, 0.95); break;
            case "lowpass": voice.LowPass = (float)Hertz(file, line, words[1]); break;
            case "highpass": voice.HighPass = (float)Hertz(file, line, words[1]); break;
            case "vibrato":
                voice.VibratoRate = (float)Hertz(file, line, words[1], min: 0.1);
                voice.VibratoDepth = Semitones(file, line, words[2]);
                break;
            default:
                voice.Envelope = new Envelope(Seconds(file, line, words[1]), Seconds(file, line, words[2]),
                    ScoreParser.Fraction(file, line, words[3], "sustain"), Seconds(file, line, words[4]));
                break;
        }
    }

    /// <summary>A frequency in Hz, or a note name from c0 to b9 with an optional # or b.</summary>
    static double Pitch(string file, int line, string text)
    {
        Match note = NoteName().Match(text);
        if (!note.Success) return Hertz(file, line, text);
        int octave = note.Groups["octave"].Value[0] - '0';
        int shift = note.Groups["accidental"].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return ScoreRenderer.Frequency((octave + 1) * 12 + LETTER_SEMITONE[note.Groups["letter"].Value[0] - 'a'] + shift);
    }

    static double Hertz(string file, int line, string text, double min = MIN_HZ)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || value < min || value > MAX_HZ)
            throw new PackException(file, line, $"\"{text}\" is no frequency from {min} to {MAX_HZ} Hz and no note name");
        return value;
    }

    static float Seconds(string file, int line, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || value < 0 || value > MAX_SECONDS)
            throw new PackException(file, line, $"\"{text}\" is no time from 0 to {MAX_SECONDS} seconds");
        return value;
    }

    static float Semitones(string file, int line, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || value < 0 || value > 12)
            throw new PackException(file, line, $"\"{text}\" is no depth from 0 to 12 semitones");
        return value;
    }

    [GeneratedRegex(@"^(?<letter>[a-g])(?<accidental>[#b]?)(?<octave>[0-9])$")]
    private static partial Regex NoteName();
}
