/*
 * Runs the friend data against a scripted server: the constructor replaces the static
 * FriendData.connect_ with a function that logs the request in sent_ and answers from replies_. A
 * test puts a reply under the script's path, calls a method of MyFriend and then reads the lists,
 * the saved integers or the log. The connection and the clock are static and outlive a test, so
 * both are saved when the object is built and put back in Dispose. The cases cover parsing,
 * filing, counting of minutes, the requests sent, play time and the stored block.
 */
using System.Text;
using Xunit;

namespace Tidewake.Tests.Game.Online;

/// <summary>The friend data over scripted server replies.</summary>
public sealed class FriendDataTests : BareGlobalState
{
    /// <summary>
    /// Taken by the field initialisers, which run before the constructor's body replaces the
    /// connection.
    /// </summary>
    readonly Func<string, byte[]> connect_ = FriendData.connect_;
    readonly TimeProvider clock_ = JSystem.Clock;
    readonly List<string> sent_ = [];
    /// <summary>
    /// The key is the script's path without the question mark and what follows it, so one reply
    /// serves any parameters.
    /// </summary>
    readonly Dictionary<string, string> replies_ = new(StringComparer.Ordinal);

    public FriendDataTests()
    {
        // Screens tested before may leave the game's service object behind; these cases run without one.
        OrvelBase.ResetInstance();
        FriendData.connect_ = cgi =>
        {
            // The request is logged as it was sent, still URL-encoded; the test that compares the
            // log decodes it first.
            sent_.Add(cgi);
            string script = cgi[..cgi.IndexOf('?')];
            // A script with no reply set answers with no bytes, which the calls take as an empty
            // reply and not as a failure.
            return replies_.TryGetValue(script, out string? reply) ? Encoding.UTF8.GetBytes(reply) : [];
        };
    }

    public override void Dispose()
    {
        // These go back before the base class cleans up, so that later tests do not reach this
        // test's replies or its stepped clock.
        FriendData.connect_ = connect_;
        JSystem.Clock = clock_;
        base.Dispose();
    }

    /// <summary>The base values of the friend data, with a play-time bonus that credits nothing.</summary>
    sealed class BaseFriends : FriendData
    {
        /// <summary>
        /// PlayBonus does nothing here, and GetPlayBonus is left as FriendData has it, which lets a
        /// test compare it with MyFriend's.
        /// </summary>
        public override void PlayBonus(int value) { }
    }

    static MyFriend Registered(string name = "taro")
    {
        var friends = new MyFriend();
        friends.SetFriendName(name);
        return friends;
    }

    /// <summary>
    /// Builds one record in the order id, nickname, state, minutes, time of update. Records in a
    /// reply are joined by commas.
    /// </summary>
    static string Record(string id, int state, int minute) => id + "|n" + id + "|" + state + "|" + minute + "|0";

    [Fact]
    public void FriendRecordsParseTheirNicknameAndKeepDefaultsForMissingFields()
    {
        // The nickname arrives URL-encoded and is kept with a closing \b, which the reply itself
        // does not carry.
        var taro = new Friend("123|" + URLEncoder.Encode("太郎", "UTF-8") + "|3|50|1700000000");
        Assert.Equal(("123", "太郎\b", 3, 50, 1700000000), (taro.friendId_, taro.name_, taro.state_, taro.minute_, taro.updated_));

        // The id is trimmed, and a record of an id alone gets an empty nickname with its \b, the
        // state of an applicant and no minutes. A name that already ends in \b does not get a
        // second one, as the next case shows.
        var bare = new Friend(" 123 ");
        Assert.Equal(("123", "\b", Friend.STATE_APPLY, 0), (bare.friendId_, bare.name_, bare.state_, bare.minute_));
        Assert.Equal("a\b", new Friend("1", "a\b", 3, 0, 0).name_);
        Assert.ThrowsAny<FormatException>(() => new Friend("1|a|three"));
    }

    [Fact]
    public void TheListCallFilesFriendsAndApplicationsAndAFailureEmptiesBoth()
    {
        MyFriend friends = Registered();
        // Three records with three outcomes: state 3 is filed as a friend, the bare id falls back
        // to the applicant's state and is filed as an application, and state 2 goes into neither
        // list.
        replies_["friend/friend_get.php"] = Record("1", 3, 5) + "," + "2" + "," + Record("3", 2, 0);
        friends.CgiGetFriendList();
        Assert.Equal(["1"], friends.friendList_.Select(f => f.friendId_));
        Assert.Equal(["2"], friends.applyList_.Select(f => f.friendId_));

        replies_["friend/friend_get.php"] = "";
        friends.CgiGetFriendList();
        Assert.Empty(friends.friendList_);

        // The first record is sound and the second has a word for its state. The call throws, and
        // the sound record must not be filed either.
        replies_["friend/friend_get.php"] = Record("1", 3, 5) + ",9|x|nine";
        Assert.ThrowsAny<FormatException>(() => friends.CgiGetFriendList());
        Assert.Empty(friends.friendList_);
        Assert.Empty(friends.applyList_);
    }

    /// <summary>A record whose id is no friend id (letters, nothing, beyond a 32-bit number, zero) fails the whole reply
    /// before anything is filed: no friend, no history, no new friend waiting for a bonus.</summary>
    [Theory]
    [InlineData("1x")]
    [InlineData("")]
    [InlineData("99999999999")]
    [InlineData("0")]
    [InlineData("-5")]
    public void AForgedFriendIdFailsTheReplyAndFilesNothing(string id)
    {
        MyFriend friends = Registered();
        // Friend 7 would add 500 minutes, a history entry and a waiting bonus if records were
        // filed one by one, so the empty lists and the zero total show that the ids are checked
        // first.
        replies_["friend/friend_get.php"] = Record("7", 3, 500) + "," + id + "|x|3|60|0";
        Assert.ThrowsAny<FormatException>(friends.RefreshFriendList);
        Assert.Empty(friends.friendList_);
        Assert.Empty(friends.friendHistory_);
        Assert.Empty(friends.newFriendList_);
        Assert.Equal(0, friends.friSave_.ints![FriendData.FRISAVEI_MINUTE_TOTAL]);

        // A search reply is held to the same rule, even though the id asked for was a proper one.
        replies_["friend/friend_search.php"] = id + "|x|3|60|0";
        Assert.ThrowsAny<FormatException>(() => friends.CgiSearchFriend("7"));
    }

    [Fact]
    public void RefreshingCountsFriendsMinutesOnceAndMarksThoseWhoLeft()
    {
        MyFriend friends = Registered();
        // This is the live array of the save record, so the values read below change with each
        // refresh.
        int[] ints = friends.friSave_.ints!;

        replies_["friend/friend_get.php"] = Record("7", 3, 500);
        friends.RefreshFriendList();
        // A friend seen for the first time counts with all 500 minutes and joins those waiting for
        // a bonus.
        Assert.Equal((500, 500), (ints[FriendData.FRISAVEI_MINUTE_DIFF], ints[FriendData.FRISAVEI_MINUTE_TOTAL]));
        Assert.Equal("7", Assert.Single(friends.newFriendList_).friendId_);
        Assert.True(friends.IsFriendDataUpdated());

        // A lower count takes nothing from the total but becomes the new mark to measure from: the
        // next reply of 470 adds 470 - 450 = 20, which gives 520.
        replies_["friend/friend_get.php"] = Record("7", 3, 450);
        friends.RefreshFriendList();
        Assert.Equal(500, ints[FriendData.FRISAVEI_MINUTE_TOTAL]);
        Assert.False(friends.IsFriendDataUpdated());
        replies_["friend/friend_get.php"] = Record("7", 3, 470);
        friends.RefreshFriendList();
        Assert.Equal(520, ints[FriendData.FRISAVEI_MINUTE_TOTAL]);

        replies_["friend/friend_get.php"] = "";
        friends.RefreshFriendList();
        // The friend who left stays in the history with state -1 and the last count of 470, so the
        // return at 480 adds 10 and gives 530.
        Assert.Equal(-1, Assert.Single(friends.friendHistory_).state_);

        // Back again: only the growth counts, and the friend does not wait for a bonus a second time.
        replies_["friend/friend_get.php"] = Record("7", 3, 480);
        friends.RefreshFriendList();
        Assert.Equal((530, 3), (ints[FriendData.FRISAVEI_MINUTE_TOTAL], friends.friendHistory_[0].state_));
        Assert.Single(friends.newFriendList_);
    }

    [Fact]
    public void TheCallsSendTheirPairsAndThoseThatNeedANicknameRefuseWithoutOne()
    {
        var friends = new MyFriend();
        // Without a nickname only these two registrations reach the server. The first drops the \b
        // and leaves out the minutes for -1, and the second leaves out the null name. The random
        // friend comes back as null, and search and apply throw before sending.
        friends.CgiRegistFriend("taro\b", -1);
        friends.CgiRegistFriend(null!, 120);
        Assert.Null(friends.CgiRandomFriend());
        Assert.Throws<InvalidOperationException>(() => friends.CgiSearchFriend("1"));
        Assert.Throws<InvalidOperationException>(() => friends.CgiApplyFriend("1"));
        Assert.False(friends.UpdateRandomFriend());

        friends.SetFriendName("taro");
        // The blanks around the id are trimmed before it is sent, as the log below shows.
        friends.CgiSearchFriend(" 42 ");
        friends.CgiApplyFriend("42");
        friends.CgiApproveFriend("42");
        friends.CgiRefuseFriend("42");
        replies_["friend/friend_random.php"] = Record("5", 1, 0);
        Assert.True(friends.UpdateRandomFriend());
        Assert.Equal("5", friends.GetRandomFriend().friendId_);

        Assert.Equal(
        [
            "friend/regist_friend.php?&name=taro",
            "friend/regist_friend.php?&m=120",
            "friend/friend_search.php?&friendid=42",
            "friend/friend_apply.php?&friendid=42&max=10",
            "friend/friend_approve.php?&friendid=42&max=10",
            "friend/friend_refuse.php?&friendid=42",
            "friend/friend_random.php?",
        ], sent_.Select(cgi => URLDecoder.Decode(cgi, "UTF-8")));
        // A search that finds nobody answers none.
        Assert.Null(friends.CgiSearchFriend("43"));
    }

    /// <summary>
    /// The base values fit one point for each 50 full unpaid minutes: 100 gives 2, 1000 gives 20
    /// and 39 gives none. MyFriend gives 0 in each row.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 2)]
    [InlineData(1000, 0, 20)]
    [InlineData(39, 0, 0)]
    public void ThePlayBonusIsPaidOnlyWithTheBaseValues(int unpaidMinutes, int game, int baseBonus)
    {
        MyFriend friends = Registered();
        var plain = new BaseFriends();
        friends.friSave_.ints![FriendData.FRISAVEI_MINUTE_DIFF] = unpaidMinutes;
        plain.friSave_.ints![FriendData.FRISAVEI_MINUTE_DIFF] = unpaidMinutes;
        Assert.Equal((game, baseBonus), (friends.GetPlayBonus(), plain.GetPlayBonus()));
    }

    /// <summary>
    /// Time stands still until the test changes Millis, so the result does not depend on how fast
    /// the test runs.
    /// </summary>
    sealed class StepClock(long millis) : TimeProvider
    {
        public long Millis = millis;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(Millis);
    }

    [Fact]
    public void OwnPlayTimeCountsASecondOnlyAfterMoreThanOneSecond()
    {
        var clock = new StepClock(1_000_000);
        JSystem.Clock = clock;
        MyFriend friends = Registered();
        int minutes() => friends.friSave_.ints![FriendData.FRISAVEI_MINUTE_MY];

        // Frames 50 ms apart count a second every 1050 ms, so a minute takes 63 seconds.
        friends.UpdatePlayTime();
        // The loop makes 1259 frames of 50 ms, which is 62,950 ms and one frame short of sixty
        // counts of 1050 ms. The frame after it completes the minute.
        for (int frame = 1; frame < 63_000 / 50; frame++)
        {
            clock.Millis += 50;
            friends.UpdatePlayTime();
        }
        Assert.Equal(0, minutes());
        clock.Millis += 50;
        friends.UpdatePlayTime();
        Assert.Equal(1, minutes());

        // A gap of ten seconds counts as a single second, so a long pause between frames adds
        // almost nothing to the play time.
        clock.Millis += 10_000;
        friends.UpdatePlayTime();
        Assert.Equal(1, friends.playTimeSec_);
    }

    [Fact]
    public void TheFriendBlockReadsBackAndNeedsAHistoryForItsWaitingFriends()
    {
        MyFriend friends = Registered("hana");
        friends.friendHistory_.Add(new FriendPlayTimeData("7", 30, 3));
        friends.newFriendList_.Add(new Friend("7", "x", 3, 30, 99));
        friends.friSave_.ints![FriendData.FRISAVEI_MINUTE_TOTAL] = 30;
        // The block holds the nickname, the history, the waiting friends and the total. After
        // loading, the stored total of 30 is found as the previous total, and the waiting friend's
        // name has gained its \b.
        byte[] block = friends.Write();

        var again = new MyFriend();
        again.Load(block);
        Assert.Equal("hana", again.GetFriendName());
        Assert.Equal(("7", 30, 3), (again.friendHistory_[0].friendId_, again.friendHistory_[0].minute_, again.friendHistory_[0].state_));
        Assert.Equal(("7", "x\b", 99), (again.newFriendList_[0].friendId_, again.newFriendList_[0].name_, again.newFriendList_[0].updated_));
        Assert.Equal(30, again.friSave_.ints![FriendData.FRISAVEI_MINUTE_PREVIOUS]);

        // A block whose history part is empty, though its waiting friends are stored.
        friends.friSave_.bins![FriendData.FRISAVEB_FRIEND_HISTORY] = [];
        // The save record is turned into bytes directly, so the emptied history goes into the
        // block as it stands. Loading it drops the waiting friend, who has no history entry to
        // belong to.
        block = friends.friSave_.ToByteArray();
        var none = new MyFriend();
        none.Load(block);
        Assert.Empty(none.newFriendList_);
        Assert.Empty(new MyFriend().WriteGame());
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("taro", true)]
    [InlineData("太郎", true)]
    public void ANicknameMustHoldMoreThanBlanks(string name, bool effective)
    {
        Assert.Equal(effective, new MyFriend().IsEffectiveRegistName(name));
        // Six letters against a limit of 5 are refused, though the name is not blank.
        Assert.False(new MyFriend().IsEffectiveRegistName("abcdef", 5));
    }
}
