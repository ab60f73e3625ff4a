using System.Text.RegularExpressions;
using Tidewake.Tests.Framework.Localisation;
using Xunit;

namespace Tidewake.Tests.Game.Data;

/// <summary>Numbers and names set after an English label stand a space apart from it: "Lv 12", "Job: Deckhand".</summary>
public sealed partial class TextNumbersTests : IDisposable
{
    readonly LanguageState language_ = new();

    public TextNumbersTests() => Language.SetTextTable(GameTexts.TextTable);

    public void Dispose() => language_.Dispose();

    [Fact]
    public void NoEnglishTextRunsALevelIntoItsNumber()
    {
        var joined = GameTexts.Rows.Where(r => r.File != "debug.tsv" && LevelRunOn().IsMatch(r.English))
            .Select(r => $"{r.File}:{r.Line} {r.English}").ToArray();
        Assert.Empty(joined);
    }

    /// <summary>The pieces the screens join a level from, as the code passes them, then the level that follows.</summary>
    [Fact]
    public void ALevelBuiltFromPiecesReadsWithItsSpace()
    {
        (string Built, string Expected)[] cases =
        [
            // A crewmate's row in the crew and team lists.
            (StringUtil.Replace(MyFormBase.LT("<0> Lv<1>"), "Deckhand\t12"), "Deckhand Lv 12"),
            (MyFormBase.LT("モンスター Lv") + "8", "Monster Lv 8"),
            // A treasure's title, and the analysis finds, eggs and the dice board's name.
            ("Shipwright's Plans" + MyFormBase.LT("  Lv") + "1", "Shipwright's Plans Lv 1"),
            ("Sea Glass" + Language.TranslateText(" Lv", true) + "2", "Sea Glass Lv 2"),
            (MyFormBase.LT("Lv1 <0><br>ｼﾞｮﾌﾞﾁｪﾝｼﾞします", "Lookout"), "Become a Lv 1 Lookout?"),
        ];
        Assert.All(cases, c => Assert.Equal(c.Expected, c.Built));
    }

    /// <summary>A label the code ends with a colon and follows at once with a name or a count.</summary>
    [Fact]
    public void ALabelEndingInAColonLeavesASpaceBeforeWhatFollows()
    {
        var tight = GameTexts.Rows.Where(r => r.File != "debug.tsv" && r.Source.EndsWith(':') && r.English.EndsWith(':'))
            .Select(r => $"{r.File}:{r.Line} {r.Source} -> \"{r.English}\"").ToArray();
        Assert.Empty(tight);
        Assert.Equal("Job: Deckhand", MyFormBase.LT("職業:") + "Deckhand");
    }

    [GeneratedRegex(@"\bLv(?=\d|<\d>)")]
    private static partial Regex LevelRunOn();
}
