using Tidewake.Tools.Content;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class SoundCheckTests
{
    [Fact]
    public void SlotsAreNumberedAsTheResourceManagerDoes()
    {
        var slots = SoundCheck.Place(["a.ogg", "3\tc.ogg", "", "b.ogg", "1\td.ogg"]);

        Assert.Equal([(0, "a.ogg"), (1, "d.ogg"), (3, "c.ogg"), (4, "b.ogg")], slots.Select(s => (s.Key, s.Value.Name)));
    }

    [Fact]
    public void AListedClipThatIsMissingOrNotOggAndAGameSoundWithoutAClipFail()
    {
        using var folder = new ContentFolder();
        string sound = Path.Combine(folder.Data, "sound");
        Directory.CreateDirectory(sound);
        File.WriteAllText(Path.Combine(sound, "snd.txt"), "0\tbattle.ogg\n1\tIntro.ogg\n2\tgone.ogg\n");
        File.WriteAllBytes(Path.Combine(sound, "battle.ogg"), []);
        var problems = new ContentProblems(new Dictionary<string, (string, int)> { ["sound/snd.txt#2"] = ("sound/list.txt", 4) });

        SoundCheck.Run(folder.Data, problems);

        Assert.Equal("sound/snd.txt#1: \"Intro.ogg\" must be a lower-case .ogg name, or its slot stays empty", problems.Errors[0]);
        Assert.Equal("sound/list.txt:4: \"gone.ogg\" is listed but not packed", problems.Errors[1]);
        Assert.Contains("sound/snd.txt: sound 51 has no clip, but the game plays it", problems.Errors);
        Assert.DoesNotContain(problems.Errors, error => error.Contains("sound 0 has", StringComparison.Ordinal));
    }
}
