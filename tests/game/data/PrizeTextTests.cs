/*
 * Checks the wording of rewards as Prize and Campaign build it, and the listing order of the
 * goals, on the real tables. A reward stores only a kind, an index and a count, and its name comes
 * from the lists in the shared AppData. The constructor therefore keeps the previous lists, sets
 * the text table and loads the real rows, and Dispose puts the lists back. xUnit creates a new
 * instance for each test case, so this happens around every case.
 */
using System.Text.RegularExpressions;
using Tidewake.Tests.Framework.Localisation;
using Xunit;

namespace Tidewake.Tests.Game.Data;

/// <summary>The reward text of the king's hall goals, in English with the game's own text table, for every kind of reward
/// and every goal of the prize table.</summary>
public sealed partial class PrizeTextTests : BareGlobalState
{
    static readonly TableSources Sources = new();

    /// <summary>
    /// Field initialisers run before the constructor's body, so this object exists before
    /// SetTextTable changes the language.
    /// </summary>
    readonly LanguageState language_ = new();
    readonly (ItemData[], EquipData[], Treasure[]) previous_;

    public PrizeTextTests()
    {
        AppData app = AppData.apdat_;
        // The old lists must be taken before the assignments below, or Dispose would put the
        // loaded tables back instead.
        previous_ = (app.itemList_, app.equipList_, app.treasureList_);
        Language.SetTextTable(GameTexts.TextTable);
        app.itemList_ = Sources.Load<ItemData>("item");
        app.equipList_ = Sources.Load<EquipData>("equipdata");
        // Treasures are built row by row: the fields are joined with tabs again, and DataLoad
        // reads them from that line.
        app.treasureList_ = Sources.Rows("treasure").Select(row =>
        {
            var treasure = new Treasure();
            treasure.DataLoad(new StringArrayStream(string.Join("\t", row.Fields)));
            return treasure;
        }).ToArray();
    }

    public override void Dispose()
    {
        AppData app = AppData.apdat_;
        (app.itemList_, app.equipList_, app.treasureList_) = previous_;
        language_.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The first number is the kind. Food and gear follow it with an index and a count, a treasure
    /// with an index alone, and money, medals and supplies with an amount alone.
    /// </summary>
    static Prize Reward(params int[] prize) => new() { prize_ = prize };


    [Fact]
    public void EachKindOfRewardReadsAsPlainEnglishWithItsCount()
    {
        AppData app = AppData.apdat_;
        // Looking the rows up by name lets the tables be reordered without touching the cases. A
        // renamed row gives -1, which is no valid index.
        int stew = Array.FindIndex(app.itemList_, i => i.GetName() == "Fish Stew");
        int blade = Array.FindIndex(app.equipList_, e => e.GetName() == "Anchor Blade");
        int crown = Array.FindIndex(app.treasureList_, t => t.name_ == "Coral Crown");
        (int[] Prize, string ToWin, string Won)[] cases =
        [
            ([Prize.PRIZE_MONEY, 10_000], "10,000G to win", "10,000G won"),
            ([Prize.PRIZE_MEDAL, 1], "1 medal to win", "1 medal won"),
            ([Prize.PRIZE_MEDAL, 7], "7 medals to win", "7 medals won"),
            ([Prize.PRIZE_RESOURCES, 30], "Supplies ×30 to win", "Supplies ×30 won"),
            ([Prize.PRIZE_FOOD, stew, 5], "Power-up: Fish Stew ×5 to win", "Power-up: Fish Stew ×5 won"),
            ([Prize.PRIZE_EQUIP, blade, 1], "Anchor Blade ×1 to win", "Anchor Blade ×1 won"),
            ([Prize.PRIZE_TREASURE, crown], "Treasure: Coral Crown to win", "Treasure: Coral Crown won"),
        ];
        Assert.All(cases, c => Assert.Equal((c.ToWin, c.Won), (Reward(c.Prize).GetPrizeName(false), Reward(c.Prize).GetPrizeName(true))));
    }

    /// <summary>A Monster Hunt's prize of gear or an item names its kind in brackets that close on the word, as "Gull
    /// Bow x1 [Gear]".</summary>
    [Theory]
    [InlineData(Campaign.BONUS_EQUIP, "Anchor Blade x2 [Gear]")]
    [InlineData(Campaign.BONUS_ITEM, "Fish Stew x2 [")]
    public void AHuntsPrizeNamesItsKindInBracketsWithNoSpaceInside(int kind, string start)
    {
        AppData app = AppData.apdat_;
        int index = kind == Campaign.BONUS_EQUIP
            ? Array.FindIndex(app.equipList_, e => e.GetName() == "Anchor Blade")
            : Array.FindIndex(app.itemList_, i => i.GetName() == "Fish Stew");
        string name = new Campaign { bonus_ = [kind, index, 2] }.GetPrizeName();
        Assert.StartsWith(start, name);
        // The bracket must close the text, and the first and last characters inside it must not be
        // spaces. The optional group lets a label of one character pass.
        Assert.Matches(@"\[\S([^\]]*\S)?\]$", name);
    }

    /// <summary>
    /// The name may arrive in either form: "Medals" loses its s for a count of 1, and for 3 it must
    /// not gain a second one.
    /// </summary>
    [Theory]
    [InlineData("Medals", 1, "Medal")]
    [InlineData("Medals", 3, "Medals")]
    [InlineData("Medal", 3, "Medals")]
    [InlineData("Medal", 1, "Medal")]
    public void ACountedNameIsPluralisedOnceAtMost(string name, int count, string counted) =>
        Assert.Equal(counted, Prize.CountedName(name, count));

    [Fact]
    public void NoGoalOfThePrizeTableDoublesAPluralOrShowsAQuoteOrASourceText()
    {
        Prize[] prizes = Sources.Load<Prize>("prize");
        foreach (Prize prize in prizes)
        {
            foreach (bool got in new[] { false, true })
            {
                string text = prize.GetPrizeName(got);
                string where = $"prize {prize.id_} {text}";
                Assert.DoesNotMatch(NotPlainEnglish(), text);
                // The thing's own name is taken out first, because a name ending in "ss" would
                // look like a doubled plural.
                Assert.DoesNotMatch(DoublePlural(), text.Replace(NameOf(prize), "", StringComparison.Ordinal));
                Assert.EndsWith(got ? " won" : " to win", text);
                // The count is the last number of the row and must appear with commas between
                // thousands, as in 10,000. A treasure is left out because its last number is an
                // index.
                Assert.True(prize.prize_[0] == Prize.PRIZE_TREASURE || text.Contains(prize.prize_[^1].ToString("N0", System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal), where + ": no count");
            }
        }
    }

    /// <summary>Prize Goals lists the goals by their sort key: goals of one kind follow one another, the smallest target
    /// first ("Reach fleet rank 3" before "Reach fleet rank 5"), whatever order they joined the table in.</summary>
    [Fact]
    public void GoalsOfOneKindAreListedTogetherFromTheSmallestTarget()
    {
        const int huntKind = 2;
        Prize[] goals = Sources.Load<Prize>("prize").OrderBy(p => p.sortID_).ToArray();
        // Two goals with the same key would have no settled order between them, so the keys must
        // be distinct.
        Assert.Equal(goals.Length, goals.Select(p => p.sortID_).Distinct().Count());
        var kinds = goals.Select(p => p.script_[0]).ToArray();
        // Keeps a kind only where it differs from the one before. Kinds 1, 1, 3, 1 give the runs
        // 1, 3, 1, and the repeated 1 shows that the kind is split.
        var runs = kinds.Where((k, i) => i == 0 || kinds[i - 1] != k).ToArray();
        Assert.Equal(runs.Distinct().Count(), runs.Length);
        // Each kind stands together by now, so comparing neighbours is enough. The target is the
        // last number of script_, equal targets pass, and goals of kind 2 are not held to this
        // order.
        var backwards = goals.Zip(goals.Skip(1))
            .Where(pair => pair.First.script_[0] == pair.Second.script_[0] && pair.First.script_[0] != huntKind
                && pair.First.script_[^1] > pair.Second.script_[^1])
            .Select(pair => $"{pair.First.name_} {pair.First.script_[^1]} before {pair.Second.script_[^1]}").ToArray();
        Assert.Empty(backwards);
    }

    /// <summary>The table name of the thing a reward hands over, which may end as it likes.</summary>
    static string NameOf(Prize prize)
    {
        AppData app = AppData.apdat_;
        // Kinds without a named thing return a null character rather than an empty string, because
        // string.Replace throws when the text to look for is empty.
        return prize.prize_[0] switch
        {
            Prize.PRIZE_FOOD => app.itemList_[prize.prize_[1]].GetName(),
            Prize.PRIZE_EQUIP => app.equipList_[prize.prize_[1]].GetName(),
            Prize.PRIZE_TREASURE => app.treasureList_[prize.prize_[1]].name_,
            _ => "\u0000",
        };
    }

    /// <summary>
    /// Matches a straight double quote, Japanese corner brackets, and hiragana or katakana,
    /// half-width forms included.
    /// </summary>
    [GeneratedRegex("[\"｢｣「」\u3040-\u30ff\uff61-\uff9f]")]
    private static partial Regex NotPlainEnglish();

    /// <summary>
    /// A letter followed by "ss" at the end of a word, in either case: it catches "medalss", but
    /// would also catch an ordinary word such as "compass".
    /// </summary>
    [GeneratedRegex(@"(?i)[a-z]ss\b")]
    private static partial Regex DoublePlural();
}
