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

    /// <summary>The friend list's hint and its refusal, when the player's own rank is short of friend battles, name the rank
    /// that counts and the figure at which the game opens online battles, or the player cannot tell which rank to raise.</summary>
    [Fact]
    public void AFriendBattleRefusedForRankNamesTheFleetRankItOpensAt()
    {
        string opens = "fleet rank " + NetBattleManager.NET_BATTLE_OPEN_RANK;
        Assert.All(new[] { "ランク不足です", "ランクが不足しています" }, key => Assert.Contains(opens, MyFormBase.LT(key), StringComparison.Ordinal));
    }

    /// <summary>A count the screens fill in names one thing in the singular and more in the plural: the texts as the
    /// code passes them, with the counts they may show.</summary>
    [Fact]
    public void ACountOfOneNamesItsThingInTheSingular()
    {
        (string Source, long Count, string Expected)[] cases =
        [
            // The king's play points: the treasures found and the points of each line.
            ("<0>種", 1, "1 kind"),
            ("<0>種", 4, "4 kinds"),
            ("<0>pt", 1, "1 pt"),
            ("<0>pt", 130, "130 pts"),
            // A medal square of the dice trail and a medal casket of the King's Hall.
            ("ﾒﾀﾞﾙ <0>枚 がもらえる！", 1, "Got 1 medal!"),
            ("ﾒﾀﾞﾙ <0>枚 がもらえる！", 3, "Got 3 medals!"),
            // The monster book's title, the egg's possible hatchlings and a member's known jobs.
            ("育てたﾓﾝｽﾀｰの図鑑  <0>種", 1, "Monster Book: 1 kind"),
            ("該当 <0>種", 1, "1 kind matches"),
            (" ｼﾞｮﾌﾞ <0>種", 1, " · 1 job open"),
            // The dice trail, a hunt's last day, the battle-point ranking and the team screens.
            ("あと<0>回振れます", 1, "1 throw left"),
            ("残り<0>歩", 1, "1 square to go"),
            ("<0>歩進む", 1, "1 square on!"),
            ("<0>pt獲得", 1, "+1 pt!"),
            ("<co=255,0,0><0></co>pt失った", 1, "Lost <co=255,0,0>1</co> pt"),
            ("期限:残り<0>日", 1, "1 day left"),
            ("期限:残り<0>日", 2, "2 days left"),
            ("BP <0>pt", 1, "1 point"),
            ("あと <0>ﾁｰﾑ追加できます", 1, "Room for 1 more team"),
            ("あと<0>チーム選択して", 1, "Choose 1 more team"),
            ("あと<0>チーム選択して", 2, "Choose 2 more teams"),
            // The days the game was played in a row: on the login bonus and in the crew's record.
            ("<0> 日連続!!", 1, "Your first day! Days start at 4:00."),
            ("<0> 日連続!!", 5, "Day 5 in a row! Days start at 4:00."),
            ("<0>日連続ﾛｸﾞｲﾝ中", 1, "First day"),
            ("<0>日連続ﾛｸﾞｲﾝ中", 3, "3 days in a row"),
            // A new member's name hints, by a place in the player's own list of favourites.
            ("例:<0>番目に好きな歌手の名前", 1, "e.g. your favourite singer"),
            ("例:<0>番目に好きな歌手の名前", 3, "e.g. one of your 3 favourite singers"),
            ("例:<0>番の友達の名前", 1, "e.g. your best friend"),
            ("例:<0>番の友達の名前", 5, "e.g. one of your 5 best friends"),
        ];
        Assert.All(cases, c => Assert.Equal(c.Expected, MyFormBase.LTCount(c.Source, c.Count)));
    }

    /// <summary>A new hand's naming hint stands at its full size inside the 190 points of its box, whichever hint and
    /// place come up: a longer one is drawn smaller than the words around it.</summary>
    [Fact]
    public void EveryNamingHintFitsItsBoxAtFullSize()
    {
        var over = new List<string>();
        foreach (string hint in SubForm.NEW_FRIEND_HINT_TEXTS)
        {
            for (int n = 1; n <= SubForm.NEW_FRIEND_HINT_RANK; n++)
            {
                string text = MyFormBase.LTCount(hint, n);
                int width = 0;
                Tidewake.Tests.Framework.Media.MediaPainter.Paint(g => width = g.StringWidth(text));
                if (width > 190) over.Add($"\"{text}\" is {width} points");
            }
        }
        Assert.Empty(over);
    }

    /// <summary>The English of a count of one, where a text has its own row for it, names one thing.</summary>
    [Fact]
    public void NoTextForACountOfOneCountsInThePlural()
    {
        var sources = GameTexts.Rows.Select(r => r.Source).ToHashSet(StringComparer.Ordinal);
        var ones = GameTexts.Rows.Where(r => r.Source.Contains("<0>", StringComparison.Ordinal))
            .Select(r => r.Source.Replace("<0>", "1", StringComparison.Ordinal)).Where(sources.Contains).ToHashSet(StringComparer.Ordinal);
        Assert.NotEmpty(ones);
        var plural = GameTexts.Rows.Where(r => ones.Contains(r.Source) && PluralAfterOne().IsMatch(r.English))
            .Select(r => $"{r.File}:{r.Line} {r.English}").ToArray();
        Assert.Empty(plural);
    }

    /// <summary>A team's slots for members show "Free"; a count of teams says teams, not the slot's words, or "0 empty"
    /// over a team with free slots reads as no room for members.</summary>
    [Fact]
    public void ACountOfTeamsIsNotToldInTheWordsOfAMembersSlot()
    {
        var slotWords = GameTexts.Rows.Where(r => (r.Source.Contains("ﾁｰﾑ", StringComparison.Ordinal) || r.Source.Contains("チーム", StringComparison.Ordinal))
                && r.Source.Contains("<0>", StringComparison.Ordinal) && SlotWord().IsMatch(r.English))
            .Select(r => $"{r.File}:{r.Line} {r.English}").ToArray();
        Assert.Empty(slotWords);
    }

    /// <summary>Beside a formed team's "Free" slot the team screen's counts say what they count: the title the teams that
    /// no one has formed, and the quest choice's note that every quest team is chosen; "0 not yet manned" and "All slots
    /// filled" read as counting the free slots beside them.</summary>
    [Fact]
    public void TheTeamScreensCountsNameTeamsAndNotTheSlotsBesideThem()
    {
        string English(string source) => GameTexts.Rows.First(r => r.File == "crew-screens.tsv" && r.Source == source).English;
        string title = English("戦闘チーム編成　残り <0>ﾁｰﾑ"), full = English("他のチームを解除してから");
        Assert.True(title.EndsWith("Teams not formed: <0>", StringComparison.Ordinal), title);
        Assert.True(full.Contains("teams chosen", StringComparison.Ordinal) && !full.Contains("slot", StringComparison.Ordinal), full);
    }

    /// <summary>Two names the screens join read as two, one mark between them and no doubled blank: a ship's storey and
    /// a facility on a bar, a member and the job page, a crew and its online rank, a port and what is built there.</summary>
    [Fact]
    public void NamesJoinedOnABarOrATitleReadAsTwo()
    {
        (string Built, string Expected)[] cases =
        [
            (GameForm.StoreyLabel(MyFormBase.LT("上階"), "Storeroom", "  "), "Lower deck · Storeroom"),
            (GameForm.StoreyLabel(MyFormBase.LT("下階"), "Brig", " "), "Bottom deck · Brig"),
            ("Milo Coralline" + MyFormBase.LT("  職業 ") + "1/17", "Milo Coralline · Job 1/17"),
            ("Salt Dogs" + MyFormBase.LT("  Net海賊ﾗﾝｸ  ") + "C", "Salt Dogs · Online rank C"),
            (MyFormBase.LT("Net海賊ﾗﾝｸ  ") + "C", "Online rank C"),
            // A member at work on a port's building, in the crew's boxes and on the bar that follows them.
            ("Gullrock" + MyFormBase.LT("<co=25,25,255><0></co>建築中", "Tavern"), "Gullrock: building <co=25,25,255>Tavern</co>"),
            ("Gullrock" + MyFormBase.LT("｢<0>｣建築中", "Tavern"), "Gullrock: building Tavern"),
        ];
        Assert.All(cases, c => Assert.Equal(c.Expected, c.Built));
    }

    [GeneratedRegex(@"\bLv(?=\d|<\d>)")]
    private static partial Regex LevelRunOn();

    [GeneratedRegex(@"\b(?:empty|free)\b", RegexOptions.IgnoreCase)]
    private static partial Regex SlotWord();

    [GeneratedRegex(@"\b1(?:</co>)? (?:\w+s|people)\b")]
    private static partial Regex PluralAfterOne();
}
