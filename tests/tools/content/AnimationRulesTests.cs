/*
 * Tests animation rules, written as tab-separated lines, against small animations built in memory.
 * Marked encodes the binary form that the Seb constructor parses, and Check turns one rule line
 * into its fault text, or null when the rule holds. The last test reads the project's own rules
 * file and asks only that each rule is of a known kind, not that an animation meets it.
 */
using System.Buffers.Binary;
using orvel.lumo.ui;
using Tidewake.Tools.Content;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class AnimationRulesTests
{
    /// <summary>An animation of <paramref name="frames"/> frames whose layers each hold marker boxes of texture -99 on the
    /// given frames and nothing (texture -1) on the others.</summary>
    static Seb Marked(int frames, params int[][] markedFramesByLayer)
    {
        // The write order is the format: layer count, frame count, then for each layer its key
        // count and keys, with 16-bit numbers high byte first.
        var bytes = new List<byte> { 0xFF };
        void Short(int value)
        {
            var two = new byte[2];
            BinaryPrimitives.WriteInt16BigEndian(two, (short)value);
            bytes.AddRange(two);
        }
        Short(markedFramesByLayer.Length);
        Short(frames);
        foreach (int[] marked in markedFramesByLayer)
        {
            Short(frames);
            for (int frame = 0; frame < frames; frame++)
            {
                Short(frame);
                // Each frame gets a key, marked or not: four frames with marks [1, 3] give the
                // textures -1, -99, -1, -99.
                Short(marked.Contains(frame) ? -99 : -1);
                Short(0);
                Short(0);
                bytes.Add(0);
                Short(1);
                Short(1);
            }
        }
        return new Seb([.. bytes]);
    }

    static string? Check(string rule, Seb seb)
    {
        var parsed = AnimationRules.Read([$"body.dat\t69\t{rule}\twhy"]).Single();
        return AnimationRules.Check(parsed, seb);
    }

    /// <summary>
    /// With "any", both layers count: after0 passes through layer 1's frame 1, while notlast fails
    /// on that layer's frame 3.
    /// </summary>
    [Theory]
    [InlineData("frames\t4", 4, null)]
    [InlineData("frames\t5", 4, "has 4 frames where 5 are needed")]
    [InlineData("layers\t2", 4, null)]
    [InlineData("layers\t3", 4, "has 2 layers where 3 are needed")]
    [InlineData("marker\t-99\tany\tafter0", 4, null)]
    [InlineData("marker\t-99\t0\tafter0", 4, "needs a sprite of texture -99 on layer 0 on a frame after frame 0")]
    [InlineData("marker\t-99\tany\tafter0-notlast", 4, "must not have a sprite of texture -99 on its last frame")]
    [InlineData("marker\t-99\t1\tonce", 4, "needs a sprite of texture -99 on layer 1 on exactly one frame, not 2")]
    [InlineData("marker\t-99\t0\tonce", 4, null)]
    [InlineData("marker\t-99\t2\tonce", 4, "needs a sprite of texture -99 on layer 2 on exactly one frame, not 0")]
    public void EachRuleSaysWhatTheAnimationLacks(string rule, int frames, string? fault)
    {
        // Layer 0 is marked on frame 0 only, layer 1 on frames 1 and 3 (the last).
        Assert.Equal(fault, Check(rule, Marked(frames, [0], [1, 3])));
    }

    [Fact]
    public void TheProjectsRulesAreWellFormed()
    {
        var rules = AnimationRules.Read(File.ReadAllLines(AnimationRules.RulesFile));

        Assert.NotEmpty(rules);
        var seb = Marked(1, [0]);
        // Other faults are let through, since this one-frame animation is not the one the rule was
        // written for.
        Assert.All(rules, rule => Assert.DoesNotContain("does not know", AnimationRules.Check(rule, seb) ?? ""));
    }
}
