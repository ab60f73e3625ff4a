/*
 * Turns the text of a tune into a Score, stopping at the first fault with a PackException that
 * carries a one-based line number. Parse reads the header up to the first track line, then hands
 * each block of lines from one track line to the next to ReadTrack. There the block is split into
 * tokens, Expand unrolls the repeats into a flat list, and a fresh TrackReader walks that list,
 * adding notes and moving a tick position forward. The one Header is filled before any track is
 * read and then shared by them all. Tracks of a looping tune are compared in length at the end.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewake.Packer.Sound;

/// <summary>Reads the score format.</summary>
/// <remarks>
/// Header lines: `tempo N` (quarters a minute), `key D major`, `meter 6/8`, `loop` or `once`. A `track NAME INSTRUMENT
/// [volume]` line starts a track, and the lines after it hold its notes until the next track. Notes, each a word of its
/// own: a letter a-g, then "#"/"+" sharp, "b"/"-" flat or "=" natural, then an optional length (1, 2, 4, 8, 16, 32 or 64;
/// "." dots it, a "t" after it makes it a triplet), e.g. `c#8.`; `r` is a rest; a note without a length takes the current
/// one. `o4` sets the octave (middle C is `o4 c`), `>` and `<` step it, `l8` sets the current length, `v6` the loudness
/// from 1 to 9, `_` before a note ties it to the note just before, of the same pitch. `[ ... ]3` repeats what it holds
/// three times (twice without a count); `|` is a bar line. On a drum track the letters are drums: `k` kick, `s` snare,
/// `h` hat, `o` open hat, `t` tom, `c` clap, joined by "+" to strike together (`k+h8`), and `r` a rest.
/// "#" at the start of a word begins a comment to the end of the line.
/// </remarks>
public static partial class ScoreParser
{
    /// <summary>
    /// The pitch limits are o1 c, (1 + 1) * 12 = 24, and o8 c, (8 + 1) * 12 = 108. The octave
    /// itself may go from 0 to 8, so a word like `o0` is accepted while a plain c after it is
    /// refused.
    /// </summary>
    const int DEFAULT_OCTAVE = 4, DEFAULT_VELOCITY = 7, MIN_PITCH = 24, MAX_PITCH = 108;

    /// <summary>
    /// A letter's index here is stored as the note's pitch, and ScoreNote.Drum casts it back to a
    /// Drum, so this order has to match the numbers of that enum.
    /// </summary>
    const string DRUM_LETTERS = "kshotc";

    /// <summary>
    /// Semitones above c, indexed by letter - 'a'. The octave turns over at c, so a and b, which
    /// come first here, hold the highest values.
    /// </summary>
    static readonly int[] LETTER_SEMITONE = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>The score of a source, or a <see cref="PackException"/> naming the file and line of the first fault.</summary>
    public static Score Parse(string file, string[] lines)
    {
        var header = new Header();
        int first = ReadHeader(file, lines, header);
        var score = new Score { Tempo = header.Tempo, Loops = header.Loops, BarTicks = header.BarTicks };
        for (int start = first; start < lines.Length;)
        {
            // Lines[start] is known to be a track line, so the search begins one below it. The
            // block ends before the next track line or at the end of the source.
            int end = start + 1;
            while (end < lines.Length && !IsTrackLine(Words(lines[end]))) end++;
            score.Tracks.Add(ReadTrack(file, lines, start, end, header));
            start = end;
        }
        if (score.Tracks.Count == 0) throw new PackException(file, Math.Max(1, lines.Length), "a score needs at least one track");
        // Tracks of a tune that plays once may end apart; its length is then that of the longest.
        if (score.Loops) CheckEqualLengths(file, score);
        return score;
    }

    sealed class Header
    {
        public int Tempo = 120;
        public bool Loops;
        /// <summary>
        /// Loops is false both for `once` and when nothing was said, so this flag is what tells the
        /// two apart.
        /// </summary>
        public bool LoopGiven;
        /// <summary>
        /// Ticks in a bar, or 0 when no meter was given, which turns the bar check off.
        /// </summary>
        public int BarTicks;
        public KeySignature Key = KeySignature.C;
    }

    /// <summary>
    /// Returns the zero-based index of the first track line, leaving that line for ReadTrack. Blank
    /// and comment-only lines yield no words and are skipped.
    /// </summary>
    static int ReadHeader(string file, string[] lines, Header header)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            string[] words = Words(lines[i]);
            if (words.Length == 0) continue;
            if (IsTrackLine(words))
            {
                if (!header.LoopGiven) throw new PackException(file, i + 1, "say `loop` or `once` before the first track");
                return i;
            }
            ReadHeaderLine(file, i + 1, words, header);
        }
        // Max keeps the reported line at 1 or more when the source has no lines at all.
        throw new PackException(file, Math.Max(1, lines.Length), "a score needs at least one track");
    }

    /// <summary>
    /// The word count is part of each case, so a known word with too many or too few arguments ends
    /// in the default fault. A header line given twice replaces the earlier value.
    /// </summary>
    static void ReadHeaderLine(string file, int line, string[] words, Header header)
    {
        switch (words[0])
        {
            case "tempo" when words.Length == 2:
                header.Tempo = Number(file, line, words[1], 30, 300, "tempo");
                break;
            case "key" when words.Length == 3:
                header.Key = KeySignature.Parse(words[1], words[2])
                    ?? throw new PackException(file, line, $"no such key: {words[1]} {words[2]}");
                break;
            case "meter" when words.Length == 2:
                header.BarTicks = Meter(file, line, words[1]);
                break;
            case "loop" or "once" when words.Length == 1:
                header.Loops = words[0] == "loop";
                header.LoopGiven = true;
                break;
            default:
                throw new PackException(file, line, $"unknown header line \"{string.Join(' ', words)}\"");
        }
    }

    static int Meter(string file, int line, string text)
    {
        string[] parts = text.Split('/');
        if (parts.Length != 2) throw new PackException(file, line, $"a meter is written like 6/8, not {text}");
        int beats = Number(file, line, parts[0], 1, 32, "beats in a bar");
        int unit = Number(file, line, parts[1], 1, 32, "beat unit");
        if (Score.TICKS_PER_WHOLE % unit != 0) throw new PackException(file, line, $"no such beat unit: {unit}");
        // The unit divides a whole note exactly, as checked above, so no ticks are lost: 6/8 gives
        // 6 * (192 / 8) = 144.
        return beats * (Score.TICKS_PER_WHOLE / unit);
    }

    static ScoreTrack ReadTrack(string file, string[] lines, int headerIndex, int end, Header header)
    {
        int line = headerIndex + 1;
        string[] words = Words(lines[headerIndex]);
        if (words.Length is < 3 or > 4) throw new PackException(file, line, "a track line is `track NAME INSTRUMENT [volume]`");
        // Enum.TryParse also takes plain numbers, so "3" would pass as an instrument. Requiring a
        // lower-case first letter refuses that, along with capitalised names.
        if (!Enum.TryParse(words[2], ignoreCase: true, out Instrument instrument) || !char.IsLower(words[2][0]))
            throw new PackException(file, line, $"no such instrument: {words[2]}");
        float volume = words.Length == 4 ? Fraction(file, line, words[3], "track volume") : 1f;
        var track = new ScoreTrack(words[1], instrument, volume, line);
        // The words of all the track's lines go into one list, so a repeat may open on one line
        // and close on another; each token keeps its own line for faults.
        var tokens = new List<Token>();
        for (int i = headerIndex + 1; i < end; i++)
            foreach (string word in Words(lines[i])) tokens.Add(new Token(word, i + 1));
        int at = 0;
        List<Token> flat = Expand(file, tokens, ref at, nested: false);
        new TrackReader(file, track, header).Read(flat);
        // A track of rests alone is refused here too, since rests add no notes.
        if (track.Notes.Count == 0) throw new PackException(file, line, $"track {track.Name} has no notes");
        return track;
    }

    readonly record struct Token(string Text, int Line);

    /// <summary>Unrolls the repeats from <paramref name="at"/> up to the closing bracket (or the end).</summary>
    static List<Token> Expand(string file, List<Token> tokens, ref int at, bool nested)
    {
        var result = new List<Token>();
        // In a nested call the token just before is the "[" that opened it, which is the line to
        // blame if it is never closed.
        int openLine = at > 0 ? tokens[at - 1].Line : 0;
        while (at < tokens.Count)
        {
            Token token = tokens[at++];
            if (token.Text == "[")
            {
                List<Token> body = Expand(file, tokens, ref at, nested: true);
                // The nested call returns only after consuming its "]", so that token sits just
                // behind the position.
                Token close = tokens[at - 1];
                // The count is part of the bracket's word: "]" gives 2 and "]3" gives 3, while in
                // "] 3" the 3 is a word of its own.
                int times = close.Text.Length == 1 ? 2 : Number(file, close.Line, close.Text[1..], 1, 64, "repeat count");
                // Words are copied, not notes, so octave, length and loudness changes inside run
                // again on each pass. From octave 4, `[ c > ]3` plays c in octaves 4, 5 and 6 and
                // leaves the octave at 7. Nested counts multiply.
                for (int i = 0; i < times; i++) result.AddRange(body);
            }
            else if (token.Text.StartsWith(']'))
            {
                if (!nested) throw new PackException(file, token.Line, "a \"]\" without its \"[\"");
                return result;
            }
            else result.Add(token);
        }
        if (nested) throw new PackException(file, openLine, "a \"[\" is never closed");
        return result;
    }

    /// <summary>Walks one track's words, keeping octave, length and loudness as it goes.</summary>
    sealed partial class TrackReader(string file, ScoreTrack track, Header header)
    {
        int octave_ = DEFAULT_OCTAVE;
        /// <summary>
        /// The current length in ticks, at first a quarter note of 48.
        /// </summary>
        int length_ = Score.TICKS_PER_WHOLE / 4;
        int velocity_ = DEFAULT_VELOCITY;
        /// <summary>
        /// Ticks from the start of the track to where the next note or rest begins.
        /// </summary>
        int position_;
        /// <summary>
        /// The position at the last bar line; the distance from it to position_ is the bar so far.
        /// </summary>
        int barStart_;
        /// <summary>
        /// The line of the latest token read, used to report a fault in the last bar, which has no
        /// bar line of its own.
        /// </summary>
        int barLine_;

        public void Read(List<Token> tokens)
        {
            foreach (Token token in tokens) ReadToken(token);
            // A track may end with or without a closing bar line: after one, position_ equals
            // barStart_ and there is nothing left to check.
            if (position_ > barStart_) CheckBar(barLine_ > 0 ? barLine_ : track.Line);
            track.LengthTicks = position_;
        }

        /// <summary>
        /// Handles the words that change state, then passes everything else to the note or drum
        /// reader, which refuses what it does not know. Words are never empty, so text[0] exists.
        /// </summary>
        void ReadToken(Token token)
        {
            string text = token.Text;
            int line = token.Line;
            barLine_ = line;
            switch (text[0])
            {
                case '|':
                    if (text.Length != 1) throw new PackException(file, line, $"\"{text}\": a bar line stands alone");
                    CheckBar(line);
                    barStart_ = position_;
                    return;
                case '>': octave_ = Octave(line, octave_ + 1, text); return;
                case '<': octave_ = Octave(line, octave_ - 1, text); return;
                // On a drum track `o` is the open hat, so `o4` there is a quarter-note hit and not
                // an octave.
                case 'o' when track.Instrument != Instrument.Drums && text.Length > 1 && char.IsAsciiDigit(text[1]):
                    octave_ = Octave(line, Number(file, line, text[1..], 0, 8, "octave"), text);
                    return;
                case 'l' when text.Length > 1:
                    length_ = LengthOf(line, text[1..], text);
                    return;
                case 'v' when text.Length > 1:
                    velocity_ = Number(file, line, text[1..], 1, 9, "loudness");
                    return;
            }
            if (track.Instrument == Instrument.Drums) ReadDrums(line, text);
            else ReadNote(line, text);
        }

        /// <summary>
        /// Compares the ticks since the last bar line with the meter. An empty bar fails as well,
        /// so under a meter a track cannot open with a bar line.
        /// </summary>
        void CheckBar(int line)
        {
            if (header.BarTicks == 0) return;
            int length = position_ - barStart_;
            if (length != header.BarTicks)
                throw new PackException(file, line, $"a bar of {length} ticks where the meter has {header.BarTicks}");
        }

        int Octave(int line, int octave, string text)
        {
            if (octave is < 0 or > 8) throw new PackException(file, line, $"\"{text}\" takes the octave out of 0 to 8");
            return octave;
        }

        void ReadNote(int line, string text)
        {
            Match match = NoteWord().Match(text);
            if (!match.Success) throw new PackException(file, line, $"\"{text}\" is no note");
            // Any one of the three parts sends the word to LengthOf, so `c.` dots the current
            // length. The note's own length does not become the current one.
            int length = match.Groups["length"].Length == 0 && match.Groups["dots"].Length == 0 && match.Groups["triplet"].Length == 0
                ? length_
                : LengthOf(line, match.Groups["length"].Value + match.Groups["dots"].Value + match.Groups["triplet"].Value, text);
            char letter = match.Groups["letter"].Value[0];
            // Rests must return before the pitch is worked out, because 'r' lies outside both
            // LETTER_SEMITONE and the key's letters.
            if (letter == 'r')
            {
                if (match.Groups["tie"].Length > 0 || match.Groups["accidental"].Length > 0)
                    throw new PackException(file, line, $"\"{text}\": a rest has no tie or accidental");
                position_ += length;
                return;
            }
            // Octave 4 c is (4 + 1) * 12 + 0 = 60, and `c#` there is 61. The accidental is added
            // after the octave, so `cb` in octave 4 is 59, just below that c.
            int pitch = (octave_ + 1) * 12 + LETTER_SEMITONE[letter - 'a'] + Accidental(letter, match.Groups["accidental"].Value);
            if (pitch is < MIN_PITCH or > MAX_PITCH) throw new PackException(file, line, $"\"{text}\" is out of the synthesiser's range");
            if (match.Groups["tie"].Length > 0) Tie(line, text, pitch, length);
            else track.Notes.Add(new ScoreNote(position_, length, pitch, velocity_ / 9f, line));
            position_ += length;
        }

        /// <summary>
        /// A written accidental replaces the key's shift instead of adding to it, and holds for
        /// that one note only: in D major `f` is sharp, `f=` is not, and the next `f` is sharp
        /// again.
        /// </summary>
        int Accidental(char letter, string accidental) => accidental switch
        {
            "#" or "+" => 1,
            "b" or "-" => -1,
            "=" => 0,
            _ => header.Key.ShiftOf(letter),
        };

        /// <summary>
        /// Lengthens the last note in place, so it keeps its first start, loudness and line; the
        /// caller moves the position on. `c4 | _c8` becomes one note of 48 + 24 = 72 ticks.
        /// </summary>
        void Tie(int line, string text, int pitch, int length)
        {
            ScoreNote? last = track.Notes.Count == 0 ? null : track.Notes[^1];
            // The last note must end exactly here, so a rest in between breaks the tie, while a
            // bar line takes no time and does not.
            if (last == null || last.Pitch != pitch || last.StartTick + last.LengthTicks != position_)
                throw new PackException(file, line, $"\"{text}\" is tied, but the note just before is not the same");
            track.Notes[^1] = last with { LengthTicks = last.LengthTicks + length };
        }

        void ReadDrums(int line, string text)
        {
            Match match = DrumWord().Match(text);
            if (!match.Success) throw new PackException(file, line, $"\"{text}\" is no drum (k, s, h, o, t, c or r)");
            string suffix = match.Groups["length"].Value + match.Groups["dots"].Value + match.Groups["triplet"].Value;
            int length = suffix.Length == 0 ? length_ : LengthOf(line, suffix, text);
            string hits = match.Groups["hits"].Value;
            if (hits != "r")
            {
                if (hits.Contains('r')) throw new PackException(file, line, $"\"{text}\": a rest cannot be struck with a drum");
                // Each drum gets its own note at the same start and with the same length, and the
                // position moves once after them all: `k+h8` adds drums 0 and 2, then advances 24
                // ticks.
                foreach (string hit in hits.Split('+'))
                    track.Notes.Add(new ScoreNote(position_, length, DRUM_LETTERS.IndexOf(hit[0]), velocity_ / 9f, line));
            }
            position_ += length;
        }

        /// <summary>
        /// Turns a length such as "8." into ticks; word is the whole source word, used only in
        /// messages.
        /// </summary>
        int LengthOf(int line, string text, string word)
        {
            Match match = LengthWord().Match(text);
            if (!match.Success) throw new PackException(file, line, $"\"{word}\" has no length such as 4, 8. or 8t");
            // Without digits the base comes from the current length: at a quarter, 192 / 48 = 4.
            int denominator = match.Groups["length"].Length == 0
                ? Score.TICKS_PER_WHOLE / length_
                : int.Parse(match.Groups["length"].Value, CultureInfo.InvariantCulture);
            if (denominator is not (1 or 2 or 4 or 8 or 16 or 32 or 64))
                throw new PackException(file, line, $"\"{word}\": a length is 1, 2, 4, 8, 16, 32 or 64");
            int ticks = Score.TICKS_PER_WHOLE / denominator;
            int dots = match.Groups["dots"].Length;
            // Each dot adds half of the part before it, so the total is ticks * (2 - 1 / 2^dots).
            // It is kept multiplied by 2^dots until the test below has shown that the division is
            // exact: for `8.`, 24 * 4 - 24 = 72, then 72 / 2 = 36.
            int total = ticks * (1 << (dots + 1)) - ticks;
            // A sixty-fourth is 3 ticks, and dotted it would be 9 / 2, so it is refused instead of
            // rounded; rounding would let tracks and bars drift apart.
            if (total % (1 << dots) != 0) throw new PackException(file, line, $"\"{word}\" is too short to dot");
            total /= 1 << dots;
            if (match.Groups["triplet"].Length > 0)
            {
                if (total * 2 % 3 != 0) throw new PackException(file, line, $"\"{word}\" is too short for a triplet");
                // A triplet note lasts two thirds of its plain length: `8t` is 24 * 2 / 3 = 16
                // ticks.
                total = total * 2 / 3;
            }
            return total;
        }

        /// <summary>
        /// The accidental is tried before the length, so `bb8` is b flat and `b8` a plain b.
        /// </summary>
        [GeneratedRegex(@"^(?<tie>_?)(?<letter>[a-gr])(?<accidental>[#+\-b=]?)(?<length>\d*)(?<dots>\.{0,2})(?<triplet>t?)$")]
        private static partial Regex NoteWord();

        /// <summary>
        /// Drums join only through "+", so a t straight after a drum is the triplet mark: `kt` is a
        /// kick at two thirds of the current length, not a kick and a tom.
        /// </summary>
        [GeneratedRegex(@"^(?<hits>[kshotcr](?:\+[kshotcr])*)(?<length>\d*)(?<dots>\.{0,2})(?<triplet>t?)$")]
        private static partial Regex DrumWord();

        [GeneratedRegex(@"^(?<length>\d*)(?<dots>\.{0,2})(?<triplet>t?)$")]
        private static partial Regex LengthWord();
    }

    /// <summary>
    /// LengthTicks of the score is the longest track, so the fault falls on the first track shorter
    /// than that. Closing rests count towards a track's length and can be used to fill it up.
    /// </summary>
    static void CheckEqualLengths(string file, Score score)
    {
        int length = score.LengthTicks;
        foreach (ScoreTrack track in score.Tracks)
        {
            if (track.LengthTicks != length)
                throw new PackException(file, track.Line,
                    $"track {track.Name} lasts {track.LengthTicks} ticks but the loop {length}: a looping tune's tracks end together");
        }
    }

    static bool IsTrackLine(string[] words) => words.Length > 0 && words[0] == "track";

    /// <summary>The words of a line, without its comment.</summary>
    internal static string[] Words(string line)
    {
        string[] words = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        // Only a "#" that begins a word starts a comment, which leaves `c#8` and `key f# minor`
        // whole.
        int comment = Array.FindIndex(words, w => w.StartsWith('#'));
        return comment < 0 ? words : words[..comment];
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so signs, an empty text and numbers too big for an int
    /// give the same fault as a value out of range.
    /// </summary>
    internal static int Number(string file, int line, string text, int min, int max, string what)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < min || value > max)
            throw new PackException(file, line, $"{what} must be a whole number from {min} to {max}, not \"{text}\"");
        return value;
    }

    /// <summary>
    /// The invariant culture makes the decimal mark a point whatever the machine's settings.
    /// </summary>
    internal static float Fraction(string file, int line, string text, string what)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || value < 0 || value > 1)
            throw new PackException(file, line, $"{what} must be a number from 0 to 1, not \"{text}\"");
        return value;
    }
}
