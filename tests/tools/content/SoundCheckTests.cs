/*
 * Tests how lines of a sound list become numbered slots, and how SoundCheck.Run reports clips that
 * are badly named, missing or not yet made. Faults in listed clips are errors, while game sounds
 * without a clip are only a note.
 */
using Tidewake.Tools.Content;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class SoundCheckTests
{
    [Fact]
    public void SlotsAreNumberedAsTheResourceManagerDoes()
    {
        // An unnumbered name takes the slot after the line before it, and a blank line takes none:
        // b.ogg follows slot 3 and gets 4.
        var slots = SoundCheck.Place(["a.ogg", "3\tc.ogg", "", "b.ogg", "1\td.ogg"]);

        Assert.Equal([(0, "a.ogg"), (1, "d.ogg"), (3, "c.ogg"), (4, "b.ogg")], slots.Select(s => (s.Key, s.Value.Name)));
    }

    [Fact]
    public void AListedClipThatIsMissingOrNotOggFailsAndAGameSoundWithoutAClipIsNoted()
    {
        using var folder = new ContentFolder();
        string sound = Path.Combine(folder.Data, "sound");
        Directory.CreateDirectory(sound);
        File.WriteAllText(Path.Combine(sound, "snd.txt"), "0\tbattle.ogg\n1\tIntro.ogg\n2\tgone.ogg\n");
        // An empty file is enough, as this clip is expected to raise no error.
        File.WriteAllBytes(Path.Combine(sound, "battle.ogg"), []);
        var problems = new ContentProblems(new Dictionary<string, (string, int)> { ["sound/snd.txt#2"] = ("sound/list.txt", 4) });

        SoundCheck.Run(folder.Data, problems);

        Assert.Equal("sound/snd.txt#1: \"Intro.ogg\" must be a lower-case .ogg name, or its slot stays empty", problems.Errors[0]);
        Assert.Equal("sound/list.txt:4: \"gone.ogg\" is listed but not packed", problems.Errors[1]);
        Assert.Equal(2, problems.Errors.Count);
        string note = Assert.Single(problems.Notes);
        Assert.StartsWith("39 sounds that the game plays have no clip yet: 3, 4, 6,", note);
        Assert.EndsWith(", 50, 51", note);
    }
}
