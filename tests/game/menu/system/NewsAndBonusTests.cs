using Xunit;

namespace Tidewake.Tests.Game.Menu;

public sealed class NewsAndBonusTests : IDisposable
{
    readonly MenuFixture fixture_ = new();

    public NewsAndBonusTests()
    {
        fixture_.State.player_ = new Player(true);
        // The device's classes are looked up once; an earlier test may have done so off the device.
        JavaPlugin.init_ = false;
    }

    public void Dispose()
    {
        fixture_.Dispose();
        // Off the device again: the next test looks the classes up anew.
        JavaPlugin.init_ = false;
    }

    [Theory]
    [InlineData(2, 4)]
    [InlineData(13, 9)]
    [InlineData(14, 10)]
    [InlineData(40, 10)]
    public void TheStreakMedalsGrowEveryTwoDaysUpToTen(int days, int medals)
    {
        fixture_.State.player_.loginDays_ = days;
        SubForm bonus = fixture_.Open(new SubForm(SubForm.TYPE_LOGIN_BONUS));
        Assert.Equal(medals, bonus.value2_);
    }

    /// <summary>How to Play's medals page gives the Daily Bonus as a new game meets it: the first day, when the clock
    /// is first set, counts the streak's day 1 and pays nothing; the next day's first start pays the first bonus. A
    /// player told "23 on the first start of each day" looks in vain for it on a new game's first day.</summary>
    [Fact]
    public void HowToPlayGivesTheDailyBonusInTheMedalsItPays()
    {
        int Paid(int days)
        {
            fixture_.State.player_.loginDays_ = days;
            return fixture_.Open(new SubForm(SubForm.TYPE_LOGIN_BONUS)).value2_ + SubForm.LOGIN_SUB_ADD;
        }
        Player player = fixture_.State.player_;
        long firstStart = new DateTimeOffset(2026, 12, 31, 13, 35, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        player.getServerTime_ = true;
        Assert.True(player.RefreshServerInfo(firstStart));
        Assert.False(player.LoginBonus());
        player.appliUnixTime_ = firstStart + 86_400;
        Assert.True(player.LoginBonus());
        int firstBonus = Paid(player.loginDays_);

        string[] pages = new StringArrayStream(Tidewake.Tests.Game.Data.EventTableSource.Named("help").Line(0)).GetStringArray();
        string medals = Assert.Single(pages, p => p.StartsWith("Medals:", StringComparison.Ordinal));
        Assert.Contains("none on a new game's first day", medals, StringComparison.Ordinal);
        Assert.Contains($"gives {firstBonus} medals", medals, StringComparison.Ordinal);
        Assert.Contains($"up to {Paid(40)}", medals, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLoginBonusTakesNoKeyDuringItsOpening()
    {
        SubForm bonus = fixture_.Open(new SubForm(SubForm.TYPE_LOGIN_BONUS));
        for (int i = 0; i < 33; i++) fixture_.Frame(bonus, Canvas.KEY_SELECT);
        Assert.Equal(3, bonus.processStep_);
        Assert.False(MenuFixture.Closed(bonus));
        Assert.Equal(1, bonus.value1_);
    }

    [Fact]
    public void TheNewsOpeningIgnoresDecideThenWaitsForIt()
    {
        SubForm news = fixture_.Open(new SubForm(SubForm.TYPE_NEWS) { pagesNum_ = 2 });
        for (int i = 0; i < 33; i++) fixture_.Frame(news, Canvas.KEY_SELECT);
        Assert.Equal(3, news.processStep_);
        // Like any new step, the waiting step drops keys in its first two frames.
        fixture_.Frames(news, 2);
        fixture_.Frame(news, Canvas.KEY_SELECT);
        Assert.Equal(4, news.processStep_);
    }

    [Fact]
    public void NewsPagesWrapSidewaysAndDecideClosesAfterTheLast()
    {
        SubForm news = fixture_.Open(new SubForm(SubForm.TYPE_NEWS) { pagesNum_ = 2, processStep_ = 4 });
        fixture_.Frames(news, 2);
        fixture_.Frame(news, Canvas.KEY_RIGHT);
        Assert.Equal(1, news.page_);
        fixture_.Frame(news, Canvas.KEY_RIGHT);
        Assert.Equal(0, news.page_);
        fixture_.Frame(news, Canvas.KEY_LEFT);
        Assert.Equal(1, news.page_);
        fixture_.Frame(news, Canvas.KEY_SELECT);
        Assert.True(MenuFixture.Closed(news));
    }

    /// <summary>The game time, in seconds, at which the game's calendar shows this hour and minute on some day.</summary>
    static long At(int hour, int minute)
    {
        const long Base = 1_800_000_000L;
        int shownHour = AppData.GetCalendar(Base * 1000).Get(11);
        int shownMinute = AppData.GetCalendar(Base * 1000).Get(12);
        long midnight = Base - shownHour * 3600L - shownMinute * 60L - Base % 60;
        return midnight + hour * 3600L + minute * 60L;
    }

    /// <summary>The hours of each part are the headline's own; the English word the player reads names them truly: the
    /// hours from noon to seven are the afternoon.</summary>
    [Theory]
    [InlineData(11, 59, "朝", "Morning")]
    [InlineData(12, 0, "夕", "Afternoon")]
    [InlineData(18, 59, "夕", "Afternoon")]
    [InlineData(19, 0, "夜", "Night")]
    [InlineData(3, 59, "夜", "Night")]
    [InlineData(4, 0, "朝", "Morning")]
    public void TheNoticesHeadlineNamesThePartOfTheDay(int hour, int minute, string part, string english)
    {
        fixture_.State.player_.appliUnixTime_ = At(hour, minute);
        SubForm info = fixture_.Open(SubForm.CreateInformation(new Vector()));
        Assert.EndsWith(") " + MyFormBase.LT(part), info.newsHeadLine_);
        Assert.Equal(english, Tidewake.Tests.Game.Data.GameTexts.Rows.Single(r => r.File == "game.tsv" && r.Source == part).English);
        // The weekday's bracket follows the date at once; a translation of the date brings its own spacing.
        Assert.Matches(@"^\S+\(\S+\) ", info.newsHeadLine_);
        Assert.Equal(SubForm.NEWS_MODE_INFORMATION, info.mode_);
    }
}
