/*
 * Checks the content tables against what the game's code expects of them: ids, row counts, script
 * shapes and text lengths. `Load` reads a table through the row class's own `DataLoad`, so most
 * tests judge the values as the game would hold them. The flattening test and the text list test
 * work on the raw source instead, the latter reading cells one after another from a
 * `StringArrayStream`. Editing a table can therefore fail a test here although no code has
 * changed.
 */
using System.Text.RegularExpressions;
using data;
using ext.util;
using Xunit;

namespace Tidewake.Tests.Game.Data;

/// <summary>The sources of the event, reward, talk and shop tables load with their row classes and hold the rows that the
/// game's code names by number.</summary>
public class ContentTableTests : BareGlobalState
{
    /// <summary>
    /// Each source row is flattened to a line and read by a new `T` from its own stream, so a row
    /// that reads too few or too many cells cannot shift the next one. The list keeps the table's
    /// order, which lets callers index it by row position.
    /// </summary>
    internal static List<T> Load<T>(string table) where T : BaseData, new()
    {
        EventTableSource source = EventTableSource.Named(table);
        var rows = new List<T>();
        for (int i = 0; i < source.Rows.Count; i++)
        {
            var row = new T();
            var sa = new StringArrayStream(source.Line(i));
            row.DataLoad(sa);
            rows.Add(row);
        }
        return rows;
    }

    public static TheoryData<string> RowTables =>
    [
        "talk", "event", "searchevent", "namedata", "prize", "information", "balloon", "install", "medalitem",
        "weeklybonus", "netbonus", "campaign", "news", "evmessage", "help", "updateinfo",
    ];

    [Theory]
    [MemberData(nameof(RowTables))]
    public void EveryRowFlattensAndHasItsPositionAsId(string table)
    {
        // The position check applies only where the first column is `id_` and the source is not
        // placed by id. It compares text, so row 7 must say "7"; "07" would fail.
        EventTableSource source = EventTableSource.Named(table);
        for (int i = 0; i < source.Rows.Count; i++)
        {
            string[] cells = source.Rows[i].Cells;
            string line = source.Line(i);
            Assert.NotEmpty(line);
            // Saves and other rows name a row by its position, so its id must be that position.
            if (!source.PlacedById && source.Columns[0] == "id_") Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), cells[0]);
        }
    }

    /// <summary>
    /// The second argument of `Range` is a count, not an end: `Range(17, 8)` gives 17 to 24 and
    /// `Range(139, 50)` gives 139 to 188. Number 16 is left out.
    /// </summary>
    static readonly int[] RequiredEvents =
    [
        .. Enumerable.Range(0, 16), .. Enumerable.Range(17, 8), .. Enumerable.Range(100, 15), 118, 119,
        .. Enumerable.Range(121, 5), .. Enumerable.Range(139, 50),
    ];

    /// <summary>
    /// These events need a `oneLimit_` of 0. Each id here and in `Repeatable` is also in
    /// `RequiredEvents`, which is checked first, so a missing event is reported by number before
    /// any lookup could throw.
    /// </summary>
    static readonly int[] OnceOnly =
    [
        7, 11, 17, 18, 19, 20, 23, 100, 101, 102, 103, 112, 113, 114, 118, 119, 121, 122, 124, 125, 143, 144, 145, 146, 147,
        148, 149, 152, 153, 154, 155, 156, 157, 158, 159, 160, 161, 163, 164, 175, 179, 180, 181, 182, 186, 187,
    ];

    static readonly int[] Repeatable = [1, 2, 3, 4, 5, 6, 8, 9, 22, 24, 105, 106, 107, 108, 109, 110, 111, 165, 166, 167, 168, 169, 170, 171, 172, 174, 176, 177];

    [Fact]
    public void EveryEventTheCodeNamesExistsWithTheRightRepeatRule()
    {
        List<FixEvent> rows = Load<FixEvent>("event");
        // A duplicate id makes `ToDictionary` throw, so the test stops here if two events share
        // one.
        Dictionary<int, FixEvent> byId = rows.ToDictionary(r => r.id_);
        Assert.Equal(rows.Count, byId.Count);
        Assert.All(RequiredEvents, id => Assert.True(byId.ContainsKey(id), "no event " + id));
        Assert.All(OnceOnly, id => Assert.True(byId[id].oneLimit_ == 0, "event " + id + " must be once only"));
        Assert.All(Repeatable, id => Assert.True(byId[id].oneLimit_ != 0, "event " + id + " must repeat"));

        int talks = EventTableSource.Named("talk").Rows.Count;
        foreach (FixEvent ev in rows)
        {
            Assert.NotNull(ev.moveScript_);
            Assert.NotEmpty(ev.moveScript_);
            // A talk step names its talk by row position, so removing talks from the end of that
            // table can break an event. A move-event condition must likewise name an existing
            // event id.
            Assert.All(ev.moveScript_.Where(l => l[0] == FixEvent.EVENT_TYPE_TALK), l => Assert.InRange(l[1], 0, talks - 1));
            Assert.All(ev.termScript_, l => Assert.True(l[0] != FixEvent.TERM_MOVE_EVENT || byId.ContainsKey(l[1])));
            // An event that starts itself must not stay startable, or it starves every event after it.
            if (ev.termScript_.Length > 0) Assert.Equal(0, ev.oneLimit_);
        }
        foreach (int id in new[] { 0, 11, 21, 23, 24, 101, 181, 183 })
        {
            Assert.DoesNotContain(byId[id].moveScript_, l => l[0] == FixEvent.EVENT_TYPE_DELAY);
        }
        // Exactly one step of each of these events may be a talk or a news item; none fails just
        // as two do.
        foreach (int id in new[] { 6, 8, 9, 12, 13, 14, 15, 104, 185, 188 })
        {
            Assert.Single(byId[id].moveScript_, l => l[0] is FixEvent.EVENT_TYPE_TALK or FixEvent.EVENT_TYPE_NEWS);
        }
        Assert.True(byId[125].termScript_.Length > 0, "125 is started by its conditions alone");
    }

    [Fact]
    public void TalksHaveTheirPagesAndTheViewerRowExists()
    {
        List<Talk> talks = Load<Talk>("talk");
        Assert.True(talks.Count >= 235);
        foreach (Talk talk in talks)
        {
            // Pages are separated by tabs. A leading, trailing or doubled tab produces an empty
            // page, which the next check reports with the talk's id.
            string[] pages = talk.txt_.Split('\t');
            Assert.All(pages, p => Assert.False(string.IsNullOrWhiteSpace(p), "talk " + talk.id_ + " has an empty page"));
            // A page holds three lines of the talk window; longer English is shrunk until it fits.
            Assert.All(pages, p => Assert.True(p.Length <= 100, "talk " + talk.id_ + " has a page too long for its window"));
            Assert.DoesNotContain(pages, p => p.Contains("<2>", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void BalloonsBonusesAndShopRowsCoverEveryFixedNumber()
    {
        List<Balloon> balloons = Load<Balloon>("balloon");
        Assert.Equal(88, balloons.Count);
        Assert.All(balloons, b => Assert.InRange(b.text_.Length, 1, 16));

        // The types must be 0 to 19 in table order, without gaps or repeats. The rules are then
        // tried on the days of January 2027 with their real weekdays, so a rule tied to another
        // month or year would fail.
        List<WeeklyBonus> weekly = Load<WeeklyBonus>("weeklybonus");
        Assert.Equal(Enumerable.Range(0, 20), weekly.Select(w => w.type_));
        // Every bonus must apply on some day of a month: a rule that never holds is a bonus nobody sees.
        Assert.All(weekly, w => Assert.Contains(Enumerable.Range(1, 31),
            day => WeeklyBonus.Check(2027, 1, day, (int)new DateTime(2027, 1, day).DayOfWeek + 1, w.script_, null!)));

        List<NetBonus> net = Load<NetBonus>("netbonus");
        // At least 49 rows are needed before row 48 can be read. That row must be a medal bonus
        // with both limits at 1, so it always gives one medal.
        Assert.True(net.Count >= 49);
        Assert.Equal((NetBonus.TYPE_MEDAL, 1, 1), (net[48].type_, net[48].script_[0], net[48].script_[1]));
        Assert.All(net.Where(n => n.type_ != NetBonus.TYPE_EGG), n => Assert.Equal(2, n.script_.Length));

        // `Distinct` and `Order` let a type be sold in several rows and in any order; only the set
        // of types on sale is fixed.
        List<MedalItem> medals = Load<MedalItem>("medalitem");
        // Every type that does something is on sale; type 1 takes the medals and gives nothing, and a goods pack gives only
        // its rows, so an empty one is the same swindle.
        Assert.Equal(Enumerable.Range(0, 12).Where(t => t != MedalItem.TYPE_ITEM), medals.Select(m => m.type_).Distinct().Order());
        Assert.All(medals.Where(m => m.type_ == MedalItem.TYPE_MEDAL_BUY), m => Assert.NotEmpty(m.script_));
        Assert.All(medals.Where(m => m.type_ != MedalItem.TYPE_MEDAL_BUY), m => Assert.Empty(m.script_));

        List<Campaign> campaigns = Load<Campaign>("campaign");
        Assert.NotEmpty(campaigns);
        // A start rule in the table must have both its type and its value, even though the
        // campaign class also accepts a type alone.
        Assert.All(campaigns, c => Assert.Equal(2, c.startDay_.Length));

        List<Prize> prizes = Load<Prize>("prize");
        // The first number of `prize_` is the kind of prize and must lie within the known
        // constants. The name needs its "<0>" mark, or there is no place to insert a value.
        Assert.All(prizes, p => Assert.InRange(p.prize_[0], Prize.PRIZE_MONEY, Prize.PRIZE_TREASURE));
        Assert.All(prizes, p => Assert.Contains("<0>", p.name_, StringComparison.Ordinal));

        Assert.Empty(Load<Install>("install"));
    }

    [Fact]
    public void NamesExistForBothGendersAndSurveysHaveTheirFiller()
    {
        List<NameData> names = Load<NameData>("namedata");
        foreach (int gender in new[] { NameData.GENDER_MAN, NameData.GENDER_WOMAN })
        {
            // Names marked `GENDER_FULL` count for both genders. Each gender needs at least one
            // first name and one last name that is either whole or a front part; back parts alone
            // would leave nothing to begin with.
            var mine = names.Where(n => n.gender_ == gender || n.gender_ == NameData.GENDER_FULL).ToList();
            Assert.Contains(mine, n => n.type_ is NameData.TYPE_FIRST_FULL or NameData.TYPE_FIRST_FRONT);
            Assert.Contains(mine, n => n.type_ is NameData.TYPE_LAST_FULL or NameData.TYPE_LAST_FRONT);
        }

        List<SearchEvent> search = Load<SearchEvent>("searchevent");
        // Row 0 must hold a single rule consisting of its type alone; an added value or a second
        // rule fails the comparison.
        Assert.Equal(new int[][] { [SearchEvent.SCR_BATTLE] }, search[0].script_);
        Assert.All(search, s => Assert.NotEmpty(s.showObj_));
        Assert.All(search, s => Assert.InRange(s.oneLimit_, 0, 1));
    }

    /// <summary>A recruit's family name is never the crew's own default name: "Milo Brightwater" in the crew Brightwater
    /// reads as the crew's kin, or as a fault.</summary>
    [Fact]
    public void NoNamePartIsTheCrewsDefaultName()
    {
        // The crew's name is looked up by its Japanese source text. `Single` throws if that row is
        // missing or doubled, so the check cannot pass by comparing with nothing.
        string crew = GameTexts.Rows.Single(r => r.Source == "すこやか王国").English;
        Assert.DoesNotContain(Load<NameData>("namedata"), n => n.name_ == crew);
    }

    [Fact]
    public void TextListsReadAsTheBootReadsThem()
    {
        EventTableSource news = EventTableSource.Named("news");
        Assert.All(Enumerable.Range(0, news.Rows.Count), i =>
        {
            // The stream hands out cells in order, so the leading number must be read before the
            // two texts, neither of which may be empty.
            var sa = new StringArrayStream(news.Line(i));
            sa.GetInt();
            Assert.NotEmpty(sa.GetString());
            Assert.NotEmpty(sa.GetString());
        });

        EventTableSource messages = EventTableSource.Named("evmessage");
        Assert.True(messages.Rows.Count >= 14);
        // Row 13 has two numbers before its text, and both must be consumed first. The text needs
        // exactly two "<br>" marks, which split it into three parts.
        var allJobs = new StringArrayStream(messages.Line(13));
        allJobs.GetInt();
        allJobs.GetInt();
        Assert.Equal(3, allJobs.GetString().Split("<br>").Length);

        // The whole help text is one row holding an array of pages, at least two and none empty.
        string[] help = new StringArrayStream(EventTableSource.Named("help").Line(0)).GetStringArray();
        Assert.True(help.Length >= 2);
        Assert.All(help, p => Assert.NotEmpty(p));

        var update = new StringArrayStream(EventTableSource.Named("updateinfo").Line(0));
        Assert.True(update.GetInt() > 0);
        // The lookahead rejects any "<co=" not followed by six lower-case hex digits and ">":
        // "<co=ff0000>" is accepted, while "<co=FF0000>" and "<co=red>" are not.
        Assert.DoesNotMatch(new Regex("<co=(?![0-9a-f]{6}>)"), update.GetString());
    }
}
