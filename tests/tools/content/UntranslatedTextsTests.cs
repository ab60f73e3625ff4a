/*
 * Tests the search for Japanese texts in game source that no translation table covers, each
 * returned with its file and line.
 */
using Tidewake.Packer;
using Tidewake.Tools.Content;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class UntranslatedTextsTests
{
    [Fact]
    public void TextsThatNoTableTranslatesAreFoundWithTheirPlace()
    {
        using var folder = new ContentFolder();
        string game = Path.Combine(folder.Root, "game");
        Directory.CreateDirectory(game);
        File.WriteAllText(Path.Combine(game, "Shop.cs"), """
            var a = Language.TranslateText("攻撃", true);
            var b = Language.LT("<0>人の仲間", count);
            var c = Language.TranslateText("はい", true) + Language.TranslateText("Plain", true);
            var d = Language.TranslateText("一行目\n二行目", false);
            """);
        var archive = new ArchiveWriter();
        // The doubled backslash puts a backslash and an n in the table, the same spelling as in
        // the scanned source; the single escapes are the real tab and line ends.
        archive.Add("text.txt", "攻撃\tAttack\n一行目\\n二行目\tTwo\\nlines\n"u8.ToArray());

        var missing = UntranslatedTexts.Find(game, archive.ToBytes());

        // "はい" is in the framework's own table; "Plain" is not Japanese.
        Assert.Equal([("<0>人の仲間", "game/Shop.cs:2")], missing);
    }
}
