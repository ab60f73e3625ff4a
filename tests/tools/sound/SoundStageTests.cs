/*
 * Packs small sound sources in a content folder made for each test, and checks the bytes written
 * and the errors reported. A test writes its sources with folder_.Write, calls Pack, then reads
 * the output or the joined messages. xUnit makes a new instance for each test, so only the steps
 * inside one test share the folder, and their order matters because each pack finds what the last
 * one left.
 */
using Tidewake.Packer;
using Tidewake.Packer.Records;
using Tidewake.Packer.Sound;
using Xunit;

namespace Tidewake.Tests.Tools.Sound;

/// <summary>The sounds stage in a pack of its own: what it writes, what it makes again, and how it reports mistakes.</summary>
public sealed class SoundStageTests : IDisposable
{
    readonly ContentFolder folder_ = new();

    public void Dispose() => folder_.Dispose();

    const string BLIP = "voice square 880\nhold 0.05\n";

    /// <summary>
    /// Makes new stage objects on each call, so a later pack cannot lean on what an earlier stage
    /// object held in its fields.
    /// </summary>
    PackContext Pack() => folder_.Pack(new SoundStage(), new RecordsStage());

    static string Messages(PackContext context) => string.Join("\n", context.Errors.Select(e => e.Message));

    [Fact]
    public void TheSameSourcesGiveTheSameBytesAndAChangedOneIsMadeAgain()
    {
        folder_.Write("sound/list.txt", "20 se_01\n24 se_kiran\n");
        folder_.Write("sound/se_01.sfx", BLIP);
        folder_.Write("sound/se_kiran.sfx", "voice triangle 440\n");
        PackContext first = Pack();
        Assert.Empty(first.Errors);
        byte[] blip = folder_.Output("sound/se_01.ogg"), kiran = folder_.Output("sound/se_kiran.ogg");
        Assert.Equal("20\tse_01.ogg\n24\tse_kiran.ogg", System.Text.Encoding.UTF8.GetString(folder_.Output("sound/snd.txt")));

        // A second pack writes nothing new and keeps every clip (a clip not written again would be swept away).
        PackContext second = Pack();
        Assert.Empty(second.Errors);
        Assert.Equal(0, second.Changed);
        Assert.Equal(blip, folder_.Output("sound/se_01.ogg"));

        folder_.Write("sound/se_kiran.sfx", "voice triangle 660\n");
        Assert.Empty(Pack().Errors);
        // Only se_kiran changed, from 440 to 660, so its bytes must differ while se_01 stays the
        // same.
        Assert.Equal(blip, folder_.Output("sound/se_01.ogg"));
        Assert.NotEqual(kiran, folder_.Output("sound/se_kiran.ogg"));

        // Made from nothing, the same sources give the same bytes.
        Directory.Delete(folder_.Data, recursive: true);
        Assert.Empty(Pack().Errors);
        Assert.Equal(blip, folder_.Output("sound/se_01.ogg"));
    }

    [Fact]
    public void MistakesAreReportedWithTheirSourceFileAndLine()
    {
        folder_.Write("sound/list.txt", "# sounds\n20 se_01\n24 se_kiran\n26 se_pingpong\n44 se_fanfale_s\n");
        folder_.Write("sound/se_01.sfx", BLIP);
        folder_.Write("sound/se_kiran.sfx", BLIP + "wobble 3\n");
        folder_.Write("sound/se_pingpong.sfx", BLIP);
        folder_.Write("sound/se_pingpong.score", "once\ntrack a square\nc4\n");
        folder_.Write("sound/se_fanfale_s.score", "once\ntrack a square\nc4 q4\n");
        // The game's own constant for a slot must agree with the list.
        Directory.CreateDirectory(Path.Combine(folder_.Root, "game"));
        File.WriteAllText(Path.Combine(folder_.Root, "game", "Sounds.cs"), "class S { public const int RESSND_SE_01 = 21; }");

        string messages = Messages(Pack());

        Assert.Contains("sound/list.txt:2: se_01 is at slot 20, but the game's RESSND_SE_01 is 21", messages, StringComparison.Ordinal);
        Assert.Contains("sound/se_kiran.sfx:3: unknown recipe line", messages, StringComparison.Ordinal);
        Assert.Contains("sound/list.txt:4: se_pingpong is both a score and an effect recipe", messages, StringComparison.Ordinal);
        Assert.Contains("sound/se_fanfale_s.score:3: \"q4\" is no note", messages, StringComparison.Ordinal);

        folder_.Write("sound/list.txt", "20 se_01\n21 se_missing\n");
        messages = Messages(Pack());
        Assert.Contains("sound/list.txt:2: se_missing has no se_missing.score or se_missing.sfx", messages, StringComparison.Ordinal);
        Assert.Contains("sound/list.txt:2: the game has no RESSND_SE_MISSING", messages, StringComparison.Ordinal);
    }
}
