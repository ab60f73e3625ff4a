/*
 * Gives short texts straight to the list and recipe parsers, with no folder or pack, and checks
 * what they read or the PackException they throw. The mistake tests compare file and line exactly
 * but look for only a part of the message, so its wording can change around that part.
 */
using Tidewake.Packer;
using Tidewake.Packer.Sound;
using Xunit;

namespace Tidewake.Tests.Tools.Sound;

/// <summary>The sound list and effect recipes: what they read as, and the file and line of their mistakes.</summary>
public sealed class SourceErrorTests
{
    [Theory]
    [InlineData("20 se_01\n\n52 se_late", 3, "from 0 to 51")]
    [InlineData("20 se_01\n20 se_two", 2, "slot 20 is already se_01")]
    [InlineData("20 se_01\n21 se_01", 2, "already listed at slot 20")]
    [InlineData("20 Se-01", 1, "lower-case")]
    [InlineData("# music\n2 bgm_main loop", 2, "`slot name`")]
    public void ListMistakesNameTheirLine(string text, int line, string message)
    {
        var error = Assert.Throws<PackException>(() => SoundList.Parse("sound/list.txt", text.Split('\n')));
        Assert.Equal(("sound/list.txt", line), (error.File, error.Line));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheGameListIsInSlotOrderWithNoEmptyLastLine()
    {
        // The entries are given out of order, 44 before 2, with a comment and a blank line that
        // must leave no entry.
        var entries = SoundList.Parse("sound/list.txt", ["44 se_fanfale_s  # a comment", "", "2 bgm_main"]);
        Assert.Equal("2\tbgm_main.ogg\n44\tse_fanfale_s.ogg", SoundList.ToGameList(entries));
    }

    [Fact]
    public void ARecipeReadsNotesSweepsAndProperties()
    {
        EffectRecipe recipe = EffectParser.Parse("sound/x.sfx", """
            voice square a4 to 880 over 0.1   # up an octave
            at 0.05
            hold 0.2
            env 0.01 0.1 0.5 0.2
            duty 0.25
            vibrato 6 0.5
            voice noise 8000 to 500 linear
            lowpass 3000
            """.Split('\n'));

        // Property lines belong to the voice above them: the five from `at` to `vibrato` go to the
        // tone, and `lowpass` goes to the noise.
        EffectVoice tone = recipe.Voices[0], noise = recipe.Voices[1];
        Assert.Equal((440.0, 880.0, 0.1f, true), (tone.From, tone.To, tone.SweepTime, tone.SweepInPitch), new ToleranceComparer());
        Assert.Equal((0.05f, 0.2f, 0.25, 6f, 0.5f), (tone.Start, tone.Hold, tone.Duty, tone.VibratoRate, tone.VibratoDepth));
        Assert.Equal(new Envelope(0.01f, 0.1f, 0.5f, 0.2f), tone.Envelope);
        // The noise voice is the seventh line of the text, and `linear` is what turns SweepInPitch
        // off.
        Assert.Equal(("noise", false, 3000f, 7), (noise.Wave, noise.SweepInPitch, noise.LowPass, noise.Line));
        // The tone starts at 0.05 s and rings 0.2 s held plus 0.2 s of release.
        Assert.InRange(EffectRenderer.Render(recipe).Length, 0.45 * SoundFormat.SAMPLE_RATE, 0.45 * SoundFormat.SAMPLE_RATE + 2);
    }

    [Theory]
    [InlineData("hold 0.1", 1, "before the first `voice`")]
    [InlineData("voice buzz 440", 1, "no such wave")]
    [InlineData("voice square 5", 1, "no frequency")]
    [InlineData("voice square h4", 1, "no frequency")]
    [InlineData("voice square 440 up 880", 1, "does not belong")]
    [InlineData("voice square 440\nenv 0.1 0.1 0.5", 2, "takes 4 number(s)")]
    [InlineData("voice square 440\nhold -1", 2, "no time")]
    [InlineData("voice square 440\nvolume 2", 2, "from 0 to 1")]
    [InlineData("voice square 440\nreverb 3", 2, "unknown recipe line")]
    [InlineData("# nothing but a comment", 1, "at least one voice")]
    public void RecipeMistakesNameTheirLine(string text, int line, string message)
    {
        var error = Assert.Throws<PackException>(() => EffectParser.Parse("sound/x.sfx", text.Split('\n')));
        Assert.Equal(("sound/x.sfx", line), (error.File, error.Line));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Lets the two frequencies differ by less than 1e-6, since one comes from a note name; sweep
    /// time and flag must match exactly.
    /// </summary>
    sealed class ToleranceComparer : IEqualityComparer<(double, double, float, bool)>
    {
        public bool Equals((double, double, float, bool) a, (double, double, float, bool) b) =>
            Math.Abs(a.Item1 - b.Item1) < 1e-6 && Math.Abs(a.Item2 - b.Item2) < 1e-6 && a.Item3 == b.Item3 && a.Item4 == b.Item4;

        /// <summary>
        /// Values that count as equal may differ in their last bits, so a constant is the simple
        /// way to give them equal hashes.
        /// </summary>
        public int GetHashCode((double, double, float, bool) value) => 0;
    }
}
