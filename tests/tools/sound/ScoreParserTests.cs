/*
 * Checks the score parser on text held in memory, through a helper that splits it into lines under
 * a fixed file name. One test reads a whole two-track tune and compares its header, notes and
 * length in ticks, where a quarter is 48 ticks. Another feeds broken scores and expects the line
 * and cause of each mistake. The last asks key signatures directly for each letter's shift.
 */
using Tidewake.Packer;
using Tidewake.Packer.Sound;
using Xunit;

namespace Tidewake.Tests.Tools.Sound;

/// <summary>The score format: what a tune reads as, and the file and line of every mistake in one.</summary>
public sealed class ScoreParserTests
{
    const string FILE = "sound/tune.score";

    static Score Parse(string text) => ScoreParser.Parse(FILE, text.Split('\n'));

    [Fact]
    public void NotesTakeTheirKeyLengthsOctavesRepeatsAndTies()
    {
        Score score = Parse("""
            tempo 90
            key D major   # F and C are sharp
            meter 3/4
            loop
            track lead square 0.5
            o4 l8 f c f= g4 r8 | [ a8. b16 ]2 b4 | # a comment after a bar
            _b4 b-4 r4 |
            track kit drums
            k+h4 s4 r4 | k8t h8t h8t o2 | r2. |
            """);

        Assert.Equal(90, score.Tempo);
        Assert.True(score.Loops);
        // Three quarters of 48 ticks.
        Assert.Equal(144, score.BarTicks);
        ScoreTrack lead = score.Tracks[0];
        Assert.Equal((Instrument.Square, 0.5f), (lead.Instrument, lead.Volume));
        (int Start, int Length, int Pitch)[] expected =
        [
            (0, 24, 66), (24, 24, 61), (48, 24, 65), (72, 48, 67),
            (144, 36, 69), (180, 12, 71), (192, 36, 69), (228, 12, 71),
            // The tie across the bar line makes one note of the last b and the next bar's first.
            (240, 96, 71), (336, 48, 70),
        ];
        // Compared in order. In D major a plain f is 66, while f= cancels the sharp for 65; a8. is
        // 24 + 12 = 36 ticks.
        Assert.Equal(expected, lead.Notes.Select(n => (n.StartTick, n.LengthTicks, n.Pitch)));
        // Rests count: the last lead note ends at 384 and the closing r4 carries the track to 432.
        Assert.Equal(432, score.LengthTicks);
        ScoreTrack kit = score.Tracks[1];
        Assert.Equal([Drum.Kick, Drum.Hat, Drum.Snare, Drum.Kick, Drum.Hat, Drum.Hat, Drum.OpenHat], kit.Notes.Select(n => n.Drum));
        // k+h starts two drums at tick 0. The t makes an eighth a triplet, 24 * 2 / 3 = 16 ticks,
        // hence 144, 160, 176.
        Assert.Equal([0, 0, 48, 144, 160, 176, 192], kit.Notes.Select(n => n.StartTick));
        // 432 ticks are nine quarters, at 90 a minute two thirds of a second each.
        Assert.Equal(6 * SoundFormat.SAMPLE_RATE, score.SampleAt(score.LengthTicks));
    }

    /// <summary>
    /// Lines count from 1, headers included. An unclosed repeat is reported where it opens, and a
    /// missing `loop` or `once` at the first track. In the meter case three quarters make 144
    /// ticks, short of the 192 of 4/4.
    /// </summary>
    [Theory]
    [InlineData("loop\ntrack a square\nc4 d4 e4\n_f4", 4, "tied")]
    [InlineData("loop\ntrack a square\nc4 h4", 3, "\"h4\" is no note")]
    [InlineData("loop\ntrack a square\nc4 c3", 3, "a length is")]
    [InlineData("loop\ntrack a flute\nc4", 2, "no such instrument")]
    [InlineData("tempo 500\nloop\ntrack a square\nc4", 1, "tempo")]
    [InlineData("key H major\nloop\ntrack a square\nc4", 1, "no such key")]
    [InlineData("track a square\nc4", 1, "`loop` or `once`")]
    [InlineData("loop\nswing 3\ntrack a square\nc4", 2, "unknown header line")]
    [InlineData("meter 4/4\nloop\ntrack a square\nc4 d4 e4 |\nc1 |", 4, "a bar of 144 ticks")]
    [InlineData("loop\ntrack a square\nc4\n[ d4 e4\nf4", 4, "never closed")]
    [InlineData("loop\ntrack a square\nc4 ]2", 3, "without its")]
    [InlineData("loop\ntrack a square\no9 c4", 3, "octave")]
    [InlineData("loop\ntrack a square\no0 c4", 3, "range")]
    [InlineData("loop\ntrack k drums\nk4 x4", 3, "no drum")]
    [InlineData("loop\ntrack a square\nc1\ntrack b bass\nc2", 4, "end together")]
    [InlineData("loop\ntrack a square\nr4", 2, "has no notes")]
    [InlineData("loop\ntrack a square\nc64.", 3, "too short")]
    public void AMistakeNamesItsFileAndLine(string text, int line, string message)
    {
        var error = Assert.Throws<PackException>(() => Parse(text));
        Assert.Equal(FILE, error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.StartsWith($"{FILE}:{line}: ", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("D", "major", "fc")]
    [InlineData("Bb", "major", "be")]
    [InlineData("E", "minor", "f")]
    [InlineData("C", "minor", "bea")]
    public void KeysSharpenOrFlattenTheirLetters(string tonic, string mode, string changed)
    {
        KeySignature key = KeySignature.Parse(tonic, mode)!;
        // One sign serves the whole key. C minor is named because its tonic shows no flat; another
        // such key, like F major, would need adding here.
        int sign = tonic.Length > 1 && tonic[1] == 'b' || mode == "minor" && tonic == "C" ? -1 : 1;
        foreach (char letter in "cdefgab")
            Assert.Equal(changed.Contains(letter) ? sign : 0, key.ShiftOf(letter));
    }
}
