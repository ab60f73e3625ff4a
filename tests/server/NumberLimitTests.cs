/*
 * Runs a server in a test rig and checks, through gamedata.php, how it handles column values at or
 * near the ends of the 64-bit range. Each test logs in for friend ids, writes rows with Write,
 * then reads them back with Stored or asks for a ranking or a nearest-value search. Write marks
 * its rows alive because the ranking and search conditions select on is_alive=1. The rig belongs
 * to the test that made it, so rows are not shared between tests.
 */
using System.Globalization;
using System.Text;
using Tidewake.Server;
using Xunit;

namespace Tidewake.Tests.Server;

/// <summary>Game-data numbers at the ends of the 64-bit range: an addition that would pass them is refused, and no row's
/// value can make a ranking or a search fail for everyone else.</summary>
public sealed class NumberLimitTests
{
    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads one column of row 0 back as an integer. It fails unless the reply holds exactly one
    /// row, and the parse rejects text with a fraction or exponent, so a stored real number cannot
    /// pass unnoticed.
    /// </summary>
    private static long Stored(ServerRig rig, int friend, string column)
    {
        GameRows get = new GameRows().Group(friend, 0, (column, null));
        AnsweredRow row = AnsweredRow.Read(Assert.Single(rig.OkChunks(rig.Call("gamedata.php", ServerRig.Pair("mode", "get"), get.Bytes))));
        return long.Parse(Encoding.ASCII.GetString(row.Columns[column]!), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Returns the raw reply unchecked, so the caller decides whether to expect success or a
    /// refusal. A value may be a plain number such as "7" or a sum on a column such as "v0+1".
    /// </summary>
    private static byte[] Write(ServerRig rig, int friend, params (string Name, string Value)[] columns) =>
        rig.Call("gamedata.php", ServerRig.Pair("mode", "set"), new GameRows().Group(friend, 0, [.. columns.Select(c => (c.Name, (byte[]?)Ascii(c.Value))), ("is_alive", Ascii("1"))]).Bytes);

    private static string Ranking(int friend, string column, string order) =>
        ServerRig.Pair("mode", "rank") + ServerRig.Pair("friendid", Decimal(friend)) + ServerRig.Pair("get", "friendid,number," + column) +
        ServerRig.Pair("where", "pid=100,is_alive=1") + ServerRig.Pair("column", column) + ServerRig.Pair("self", "1") + ServerRig.Pair("order", order);

    /// <summary>
    /// The accepted cases land on or inside a limit: MaxValue - 5 + 5 is exactly MaxValue. The last
    /// case is refused by one: -2 - 9223372036854775807 is -9223372036854775809, and MinValue ends
    /// in 808.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, "+1", true)]
    [InlineData(long.MaxValue - 5, "+6", true)]
    [InlineData(long.MaxValue - 5, "+5", false)]
    [InlineData(long.MinValue, "-1", true)]
    [InlineData(long.MinValue + 5, "-5", false)]
    [InlineData(-1, "+9223372036854775807", false)]
    [InlineData(-2, "-9223372036854775807", true)]
    public void AnAdditionPastTheLimitIsRefusedAndTheRowKeepsItsValues(long start, string amount, bool refused)
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS, options => options.PublishHouseForces = false);
        int friend = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        rig.Ok(Write(rig, friend, ("v0", Decimal(start)), ("v1", "7")));

        // The whole request fails together: the other column's addition is not kept either.
        byte[] reply = Write(rig, friend, ("v1", "v1+1"), ("v0", "v0" + amount));
        if (refused)
        {
            Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(reply));
            // The request names v1 first, so a server that kept columns one by one would leave 8
            // here instead of 7.
            Assert.Equal((start, 7L), (Stored(rig, friend, "v0"), Stored(rig, friend, "v1")));
        }
        else
        {
            rig.Ok(reply);
            // This sum cannot wrap, since only the cases that stay within the range reach it.
            Assert.Equal((start + long.Parse(amount, CultureInfo.InvariantCulture), 8L), (Stored(rig, friend, "v0"), Stored(rig, friend, "v1")));
        }
    }

    [Fact]
    public void ABattleResultOnARowAtTheLimitIsRefusedAndRankingsGoOn()
    {
        // With house forces unpublished, the exact lists expected below hold just the rows written
        // here.
        using var rig = new ServerRig(ServerRig.IN_PROCESS, options => options.PublishHouseForces = false);
        int top = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        rig.Ok(Write(rig, top, ("v3", Decimal(long.MaxValue))));
        int other = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        rig.Ok(Write(rig, other, ("v3", "12")));

        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Write(rig, top, ("v3", "v3+1"))));
        List<byte[]> lists = rig.OkChunks(rig.Call("gamedata.php", Ranking(other, "v3", "DESC")));
        Assert.Equal([(1, Decimal(long.MaxValue)), (2, "12")], GameServerTests.RankedRows(lists[0]));
        // The second list answers self=1: the asking friend's own row with its rank, 2 behind the
        // row at the limit.
        Assert.Equal([(2, "12")], GameServerTests.RankedRows(lists[1]));
    }

    /// <summary>A database that an earlier server left with a number column holding a real number, as an addition past the
    /// limit once stored it, still serves every ranking once it is opened again.</summary>
    [Fact]
    public void ARowLeftHoldingARealNumberIsReadAsTheLimitItPassed()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS, options => options.PublishHouseForces = false);
        int high = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        rig.Ok(Write(rig, high, ("v0", "1")));
        int low = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        rig.Ok(Write(rig, low, ("v0", "1")));
        int plain = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        rig.Ok(Write(rig, plain, ("v0", "40")));
        // Writes straight to the database, since the values go past the range: 9.3e18 lies above
        // MaxValue, about 9.22e18, and -9.3e18 lies below MinValue.
        rig.Server.Store.Run(db => db.Execute("UPDATE gamedata SET v0 = $1 WHERE friend_id = $0", high, 9.3e18) + db.Execute("UPDATE gamedata SET v0 = $1 WHERE friend_id = $0", low, -9.3e18));

        // The rankings are asked for only after the reopening, the point from which the limits
        // must stand in for the real numbers.
        rig.Restart();
        foreach (string order in (string[])["DESC", "ASC"])
        {
            List<byte[]> lists = rig.OkChunks(rig.Call("gamedata.php", Ranking(plain, "v0", order)));
            (int, string)[] expected = [(1, Decimal(long.MaxValue)), (2, "40"), (3, Decimal(long.MinValue))];
            Assert.Equal(order == "DESC" ? expected : [(1, Decimal(long.MinValue)), (2, "40"), (3, Decimal(long.MaxValue))], GameServerTests.RankedRows(lists[0]));
        }
        Assert.Equal(long.MaxValue, Stored(rig, high, "v0"));
    }

    /// <summary>
    /// Logic "1" orders by distance alone: from 1, the value 3 is 2 away, -3 is 4 away, and
    /// MinValue is 2^63 + 1 away, more than a signed 64-bit difference can hold. Logic "2" with
    /// "2,2" gives up to two rows at or below the value, nearest first, then up to two above it.
    /// Near MaxValue nothing lies above, so only two rows return.
    /// </summary>
    [Theory]
    [InlineData("1", "4", 1L, new[] { 3L, -3L, long.MaxValue, long.MinValue })]
    [InlineData("1", "4", long.MaxValue, new[] { long.MaxValue, 3L, -3L, long.MinValue })]
    [InlineData("1", "4", long.MinValue, new[] { long.MinValue, -3L, 3L, long.MaxValue })]
    [InlineData("2", "2,2", 0L, new[] { -3L, long.MinValue, 3L, long.MaxValue })]
    [InlineData("2", "2,2", long.MaxValue, new[] { long.MaxValue, 3L })]
    [InlineData("2", "2,2", long.MinValue, new[] { long.MinValue, -3L, 3L })]
    public void ASearchForTheNearestRowsGoesOnPastARowAtEitherLimit(string logic, string count, long near, long[] expected)
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS, options => options.PublishHouseForces = false);
        foreach (long value in (long[])[long.MinValue, long.MaxValue, 3, -3])
        {
            int friend = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
            rig.Ok(Write(rig, friend, ("v0", Decimal(value))));
        }
        string search = ServerRig.Pair("mode", "search") + ServerRig.Pair("get", "v0") + ServerRig.Pair("where", "pid=100,is_alive=1") +
            ServerRig.Pair("value", "v0," + Decimal(near)) + ServerRig.Pair("count", count) + ServerRig.Pair("logic", logic);
        // Each chunk: friend id, row number, then the length and the text of v0.
        List<byte[]> found = rig.OkChunks(rig.Call("gamedata.php", search));
        // The text starts at byte 12, after the three leading numbers, and the comparison checks
        // order as well as content.
        Assert.Equal(expected, found.Select(chunk => long.Parse(Encoding.ASCII.GetString(chunk, 12, chunk.Length - 12), CultureInfo.InvariantCulture)));
    }
}
