using Tidewake.Tests.Framework.Localisation;
using Xunit;

namespace Tidewake.Tests.Game.Data;

/// <summary>How to Play explains the words that the screens use without explaining them: what a quest brings home, and
/// the kind of monster that the notice board's band names as stronger today.</summary>
public sealed class HowToPlayTests : BareGlobalState
{
    static readonly TableSources Sources = new();
    readonly LanguageState language_ = new();

    public HowToPlayTests() => Language.SetTextTable(GameTexts.TextTable);

    public override void Dispose()
    {
        language_.Dispose();
        base.Dispose();
    }

    static string[] Pages() => new StringArrayStream(EventTableSource.Named("help").Line(0)).GetStringArray();

    /// <summary>The band over the quests reads "Today [kind]-kind foes are 25% stronger": every kind it can name is on one page,
    /// with what the band means.</summary>
    [Fact]
    public void EveryMonsterKindThatTheNoticeBoardsBandNamesIsExplained()
    {
        string[] kinds = [.. EnemyModel.ATTRIBUTE_LIST.Select(a => MyFormBase.LT(EnemyModel.ATTRIBUTE_STR_LIST[a]).Trim())];
        string? page = Pages().FirstOrDefault(p => kinds.All(k => p.Contains(k, StringComparison.Ordinal)));
        Assert.True(page != null, "no page names the monster kinds " + string.Join(", ", kinds));
        Assert.Contains("25% stronger", page, StringComparison.Ordinal);
        Assert.Contains("Notice Board", page, StringComparison.Ordinal);
    }

    /// <summary>The band's words, the kind's name and the icon between them stand inside the 240-point band for every kind,
    /// the longest name too, and the name reads as a kind of monster rather than as a word about the foes.</summary>
    [Fact]
    public void TheNoticeBoardsBandFitsEveryKindAndNamesItAsAKind()
    {
        string lead = MyFormBase.LT("今日は");
        foreach (int a in EnemyModel.ATTRIBUTE_LIST)
        {
            string band = MyFormBase.LT(EnemyModel.ATTRIBUTE_STR_LIST[a]).Trim() + MyFormBase.LT(SubForm.ATTRIBUTE_DAY_TEXT);
            int width = 0;
            Tidewake.Tests.Framework.Media.MediaPainter.Paint(g => width = g.StringWidth(lead) + Lib.TagStringWidth(g, band, ""));
            // The icon takes 16 points of the 16 left over beside the words.
            Assert.True(width <= 224, $"\"{lead} {band}\" is {width} points, over the band's 224");
            Assert.Matches(@"^\w+-kind ", band);
        }
    }

    /// <summary>Boarders come aboard also while the ship lies in port and its fighters are out on a quest, and what lies
    /// on the deck fades when no hand picks it up: a page says so, or the player sees finds and a captive vanish unguarded.</summary>
    [Fact]
    public void APageSaysWhatAnUnguardedDeckLoses()
    {
        string? page = Pages().FirstOrDefault(p => p.StartsWith("Boarders:", StringComparison.Ordinal));
        Assert.True(page != null, "no page on boarders");
        Assert.Contains("in port", page, StringComparison.Ordinal);
        Assert.Contains("fade", page, StringComparison.Ordinal);
        // Captives that find no room below lie bound on the deck, among those pick-ups, until they too are gone.
        string? captives = Pages().FirstOrDefault(p => p.StartsWith("Captives:", StringComparison.Ordinal));
        Assert.True(captives != null, "no page on captives");
        Assert.Contains("on the deck", captives, StringComparison.Ordinal);
    }

    /// <summary>The sign over the port while a growth of the home port waits says only its few words: a page names the
    /// sign and says when the port grows.</summary>
    [Fact]
    public void APageSaysWhenThePortGrowsUnderItsSignsWords()
    {
        string sign = File.ReadLines(Path.Combine(GameTexts.Folder, "..", "tables", "38-balloon.tsv"))
            .Single(l => l.StartsWith("isle_up\t", StringComparison.Ordinal)).Split('\t')[2];
        string? page = Pages().FirstOrDefault(p => p.Contains($"\"{sign}\"", StringComparison.Ordinal));
        Assert.True(page != null, $"no page names the sign \"{sign}\"");
        Assert.Contains("docks", page, StringComparison.Ordinal);
    }

    /// <summary>The Notice Board writes a quest's rank as its letter and a "+" for each step up within it ("F++"): the page
    /// that gives the ranks' crew levels says what the marks mean, or a player takes "F++" for "F".</summary>
    [Fact]
    public void TheRankPageSaysWhatARanksPlusMarksMean()
    {
        string ranks = Assert.Single(Pages(), p => p.StartsWith("Quest ranks", StringComparison.Ordinal));
        Assert.Matches(@"\bEach \+ ", ranks);
    }

    /// <summary>A hand knocked out when a fight is won gets none of its experience and falls behind: a page leads to the
    /// crew menu's Power-up, by the name the menu gives it, where food makes up for it.</summary>
    [Fact]
    public void APageLeadsAHandThatFellBehindToPowerUp()
    {
        string powerUp = MyFormBase.LT("パワーアップ");
        string? page = Pages().FirstOrDefault(p => p.StartsWith(powerUp + ":", StringComparison.Ordinal));
        Assert.True(page != null, $"no page on {powerUp}");
        Assert.Contains("experience", page, StringComparison.Ordinal);
    }

    /// <summary>A quest pays in its chests, and only what they hold: the quest page names every kind of find that the first
    /// quests' chests can hold, in the words of the top bar and the menus.</summary>
    [Fact]
    public void TheQuestPageNamesWhatTheFirstQuestsChestsHold()
    {
        var words = new Dictionary<int, string>
        {
            [CourseData.GET_EVENT_POINT] = "supplies",
            [CourseData.GET_EVENT_EQUIP] = "gear",
            [CourseData.GET_EVENT_ITEM] = "items",
            [CourseData.GET_EVENT_SHIP_IN_CHIP] = "facilities",
            [CourseData.GET_EVENT_MONEY] = "gold",
        };
        string quests = Assert.Single(Pages(), p => p.StartsWith("Quests:", StringComparison.Ordinal));
        CourseData[] courses = Sources.Load<CourseData>("course");
        int[] kinds = [.. courses.Take(2).SelectMany(c => c.getCasket_).Select(row => row[1]).Distinct()];
        Assert.NotEmpty(kinds);
        Assert.All(kinds, k => Assert.Contains(words[k], quests, StringComparison.Ordinal));
    }
}
