/*
 * Checks the campaign snapshot, which sets the player's own counts beside the sums of the friends'
 * counts, and the friend records it is built from. The helpers write the nested binary form:
 * OwnBlob makes one friend's counts, and FriendsBlob wraps several such blobs with
 * CampaignFriend.Pack. The tests build a CampaignLog from them, save and reload it, format its
 * time, and give Pack blobs that do not parse.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.World.Player;

public class CampaignLogTests : PlayerState
{
    /// <summary>A friend's own campaign blob: a count, then {campaign id, count} pairs.</summary>
    static byte[] OwnBlob(params (int id, int count)[] pairs)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, pairs.Length);
        foreach ((int id, int count) in pairs)
        {
            StreamUtil.WriteInt(os, id);
            StreamUtil.WriteInt(os, count);
        }
        return os.ToByteArray();
    }

    /// <summary>
    /// The number of friends comes first, then one packed record for each. A null entry stands for
    /// a friend without campaign data.
    /// </summary>
    static byte[] FriendsBlob(params byte[]?[] ownBlobs)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, ownBlobs.Length);
        for (int i = 0; i < ownBlobs.Length; i++) CampaignFriend.Pack(os, 3, ownBlobs[i]!, "friend" + i, 1000 + i);
        return os.ToByteArray();
    }

    [Fact]
    public void ASnapshotSumsTheFriendsPositiveCountsBesideTheOwnCount()
    {
        var seagull = new Campaign { id_ = 4, num_ = 2 };
        var kraken = new Campaign { id_ = 8, num_ = 0 };
        // For campaign 4 the friends give 5 and 1, while -3 is left out, so the sum is 6. The
        // third friend has no blob and adds nothing.
        byte[] friends = FriendsBlob(OwnBlob((4, 5), (8, 0)), OwnBlob((4, -3), (4, 1)), null);
        var campaigns = new Vector();
        campaigns.AddElement(seagull);
        campaigns.AddElement(kraken);

        var log = new CampaignLog(1_800_000_000, "UTC", campaigns, friends);

        // A row holds the campaign id, the player's own count and the friends' sum.
        Assert.Equal([new[] { 4, 2, 6 }, new[] { 8, 0, 0 }], log.log_.List.Cast<int[]>());
        Assert.Equal(friends, log.friend_);
        // The log keeps its own copy, so a later change to the caller's array does not reach it.
        Assert.NotSame(friends, log.friend_);
    }

    [Fact]
    public void ASnapshotReadsBackAsItWasWritten()
    {
        var campaigns = new Vector();
        campaigns.AddElement(new Campaign { id_ = 4, num_ = 9 });
        var log = new CampaignLog(1_800_000_000, "Asia/Tokyo", campaigns, FriendsBlob(OwnBlob((4, 5))));
        var os = new ByteArrayOutputStream();
        log.Save(os);
        var back = new CampaignLog();
        back.Load(new ByteArrayInputStream(os.ToByteArray()));
        var again = new ByteArrayOutputStream();
        back.Save(again);
        // Saving the reloaded log again and comparing bytes covers all that Save writes, without
        // naming the fields.
        Assert.Equal(os.ToByteArray(), again.ToByteArray());
        Assert.Equal((1_800_000_000L, "Asia/Tokyo"), (back.time_, back.timeZone_));

        // Null campaigns and null friend data are accepted; after a reload the friend data is
        // still null and the log is an empty list.
        var empty = new CampaignLog(5, "UTC", null!, null!);
        var emptyOut = new ByteArrayOutputStream();
        empty.Save(emptyOut);
        var emptyBack = new CampaignLog();
        emptyBack.Load(new ByteArrayInputStream(emptyOut.ToByteArray()));
        Assert.Null(emptyBack.friend_);
        Assert.Equal(0, emptyBack.log_.Size());
    }

    [Theory]
    [InlineData(2027, 1, 3, 9, 5, 7, "2027年01月03日(日) 09:05:07")]
    [InlineData(2026, 12, 31, 23, 59, 0, "2026年12月31日(木) 23:59:00")]
    public void TheSnapshotTimeIsShownInItsOwnZone(int year, int month, int day, int hour, int minute, int second, string text)
    {
        // Tokyo is nine hours ahead of UTC all year, so this offset gives the instant whose Tokyo
        // clock shows the expected text.
        long time = new DateTimeOffset(year, month, day, hour, minute, second, TimeSpan.FromHours(9)).ToUnixTimeSeconds();
        Assert.Equal(text, new CampaignLog { time_ = time, timeZone_ = "Asia/Tokyo" }.GetTime());
    }

    /// <summary>
    /// Two digits are a minimum: a longer number is not cut.
    /// </summary>
    [Theory]
    [InlineData(7, "07")]
    [InlineData(12, "12")]
    [InlineData(123, "123")]
    public void NumbersArePaddedToTwoDigits(long value, string text) => Assert.Equal(text, CampaignLog.Format(value));

    [Fact]
    public void AFriendBlobWhoseCountDoesNotFitItsLengthIsStoredAsNone()
    {
        // The count promises a thousand million pairs, but a single number follows it.
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, 1_000_000_000);
        StreamUtil.WriteInt(os, 4);
        byte[] lying = os.ToByteArray();

        // The three bad forms are a count too large for the data, a blob cut off inside the count
        // itself, and no blob.
        foreach (byte[]? bad in new[] { lying, OwnBlob().Take(2).ToArray(), null })
        {
            var record = new ByteArrayOutputStream();
            CampaignFriend.Pack(record, 7, bad!, "Corsair", 55);
            CampaignFriend friend = CampaignFriend.UnPack(new ByteArrayInputStream(record.ToByteArray()));
            // Rank, name and login time still read correctly, so a rejected blob does not shift
            // the fields around it.
            Assert.Equal((7, "Corsair", 55), (friend.netRank_, friend.friendName_, friend.loginTime_));
            Assert.Null(friend.campaignInfo_);
        }

        var good = new ByteArrayOutputStream();
        CampaignFriend.Pack(good, 1, OwnBlob((4, 5), (6, 7)), "Tern", 2);
        Assert.Equal([[4, 5], [6, 7]], CampaignFriend.UnPack(new ByteArrayInputStream(good.ToByteArray())).campaignInfo_!);
    }
}
