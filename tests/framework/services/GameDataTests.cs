/*
 * Checks how game-data rows are sent to gamedata.php and how its answers are read, for plain
 * access, search and ranking. A GameDataRecord holds columns with a value to set and columns to
 * fetch, and ConnectGameData sends the two kinds as separate groups of one request body. Groups
 * decodes such a body and AnswerRow builds an answer row, so the binary layout is checked from
 * both ends. The remaining tests cover the conversion of single column values, which depends on
 * the table and column name, and the bookkeeping inside a record. Requests need a logged-in
 * service, which LoggedIn provides.
 */
using System.Text;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class GameDataTests
{
    /// <summary>The rows of each group of a game-data body, as (friend id, number, column names).</summary>
    static List<(int Friend, int Number, string[] Columns)>[] Groups(byte[] body, int groups)
    {
        var stream = new ByteArrayInputStream(body);
        var result = new List<(int, int, string[])>[groups];
        for (int g = 0; g < groups; g++)
        {
            result[g] = [];
            // A group starts with its row count; a row is four ints, the last being its column
            // count, followed by a name and a length-prefixed value per column.
            int rows = StreamUtil.ReadInt(stream);
            for (int r = 0; r < rows; r++)
            {
                StreamUtil.ReadInt(stream);
                int friend = StreamUtil.ReadInt(stream), number = StreamUtil.ReadInt(stream), columns = StreamUtil.ReadInt(stream);
                var names = new string[columns];
                for (int c = 0; c < columns; c++)
                {
                    names[c] = StreamUtil.ReadString(stream)!;
                    // The value is read only to move past it, since the tests compare names alone.
                    StreamUtil.Read(stream, StreamUtil.ReadInt(stream));
                }
                result[g].Add((friend, number, names));
            }
        }
        return result;
    }

    /// <summary>
    /// Writes one row as the server answers it. Unlike a group in a request, it carries no row
    /// count in front.
    /// </summary>
    static byte[] AnswerRow(int userId, int friend, int number, params (string Name, byte[]? Value)[] columns)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, userId);
        StreamUtil.WriteInt(os, friend);
        StreamUtil.WriteInt(os, number);
        StreamUtil.WriteInt(os, columns.Length);
        foreach (var (name, value) in columns)
        {
            StreamUtil.WriteString(os, name);
            StreamUtil.Write(os, value, true);
        }
        return os.ToByteArray();
    }

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it.
    /// </summary>
    static ServiceFixture LoggedIn()
    {
        var fixture = new ServiceFixture();
        fixture.Service.LoggedIn = true;
        return fixture;
    }

    [Fact]
    public void RowsGoInKeyOrderByGroupAndComeBackInTheGivenOrder()
    {
        using var fixture = LoggedIn();
        GameDataRecord Row(int friend, int number)
        {
            var row = new GameDataRecord(friend, number, true);
            row.Add("v0", 1);
            row.Add("d0");
            return row;
        }
        // Deliberately out of key order: the request must sort by friend and then number, as
        // (4,7), (5,1), (5,2), while the result keeps the order given here.
        GameDataRecord[] rows = [Row(5, 2), Row(4, 7), Row(5, 1)];
        // Only row (4,7) is answered. Its d0 value starts with 0, the mark for uncompressed data,
        // so the record should hold just 9, 9.
        fixture.Server.Handler = r => r.Script == "gamedata.php"
            ? LoopbackServer.Chunks(AnswerRow(77, 4, 7, ("d0", [0, 9, 9])), [])
            : LoopbackServer.Ok("");

        GameDataRecord[] result = fixture.Service.ConnectGameData(rows);

        SeenRequest sent = fixture.Server.RequestsTo("gamedata.php").Single();
        Assert.Equal("set,get", sent.Query["mode"]);
        Assert.False(sent.Query.ContainsKey("tbname"));
        var groups = Groups(sent.Body, 2);
        Assert.Equal([(4, 7), (5, 1), (5, 2)], groups[0].Select(r => (r.Friend, r.Number)));
        Assert.All(groups[0], r => Assert.Equal(["v0"], r.Columns));
        Assert.All(groups[1], r => Assert.Equal(["d0"], r.Columns));
        Assert.Equal([(5, 2), (4, 7), (5, 1)], result.Select(r => (r.GetFriendId(), r.GetNumber())));
        // Rows the server did not answer still come back, marked as not existing.
        Assert.Equal([false, true, false], result.Select(r => r.Exist()));
        Assert.Equal(new byte[] { 9, 9 }, result[1].GetData("d0"));
        // The fetched data goes into the returned records; the caller's own row stays as it was.
        Assert.Null(rows[1].GetData("d0"));
    }

    [Fact]
    public void AnUpdateRowSendsUpdAndAFetchOnlyRowOnlyGet()
    {
        using var fixture = LoggedIn();
        fixture.Server.Handler = _ => LoopbackServer.Chunks();
        // The last argument picks the mode for values: false sends upd, where true sends set in
        // the test above.
        var update = new GameDataRecord(1, 1, false);
        update.Add("v0", 3);
        update.Add("d0");
        // This record holds no value to write, so its mode is get alone.
        var names = new GameDataRecord(2, 1, true);
        names.Add("t_user.name");

        fixture.Service.ConnectGameData("t_gamedata", update);
        fixture.Service.ConnectGameData(names);

        SeenRequest[] sent = fixture.Server.RequestsTo("gamedata.php");
        Assert.Equal(("upd,get", "t_gamedata"), (sent[0].Query["mode"], sent[0].Query["tbname"]));
        Assert.Equal("get", sent[1].Query["mode"]);
    }

    [Fact]
    public void AnAnswerForNoGivenRowFailsTheCall()
    {
        using var fixture = LoggedIn();
        // The answer names friend 99 although only friend 4 was asked for, and such a row must
        // fail the call rather than be skipped.
        fixture.Server.Handler = r => r.Script == "gamedata.php" ? LoopbackServer.Chunks(AnswerRow(1, 99, 1)) : LoopbackServer.Ok("");
        var row = new GameDataRecord(4, 1, true);
        row.Add("v0");

        Assert.Throws<IOException>(() => fixture.Service.ConnectGameData(row));
    }

    /// <summary>
    /// Column, value and expected text. Text columns are trimmed, quoted and have inner quotes
    /// doubled, but CURRENT_TIMESTAMP() passes unquoted with its blanks. An s at the start is not
    /// enough to make a text column: s1 and str_x are quoted, sx is not.
    /// </summary>
    public static TheoryData<string, string, string> TextValues => new()
    {
        { "s1", "  it's  ", "'it''s'" },
        { "s1", " CURRENT_TIMESTAMP() ", " CURRENT_TIMESTAMP() " },
        { "country", "jp", "'jp'" },
        { "v0", " 5 ", " 5 " },
        { "str_x", "a", "'a'" },
        { "sx", "a", "a" },
        // Trimming takes blanks and control characters only: a full-width blank of a player's text stays.
        { "s1", "\u0001\u3000a\u3000\t", "'\u3000a\u3000'" },
    };

    [Theory]
    [MemberData(nameof(TextValues))]
    public void TextColumnsAreQuotedAndOthersSentAsTheyAre(string column, string value, string sent)
    {
        byte[]? encoded = OrvelBase.ToDBValue("t_gamedata", column, Encoding.UTF8.GetBytes(value));
        Assert.Equal(sent, Encoding.UTF8.GetString(encoded!));
    }

    [Fact]
    public void DataIsCompressedOnlyWhenThatIsShorter()
    {
        byte[] zeros = new byte[1000];
        byte[] packed = OrvelBase.ToDBValue("t_gamedata", "d0", zeros)!;
        byte[] small = OrvelBase.ToDBValue("t_gamedata", "d1", [7, 8, 9])!;

        // The first byte tells the form: 1 for compressed, 0 for raw. Three short bytes gain
        // nothing from compression, so they are sent as four, with the 0 in front.
        Assert.Equal(1, packed[0]);
        Assert.True(packed.Length < 1000);
        Assert.Equal(zeros, OrvelBase.FromDBValue("t_gamedata", "d0", packed));
        Assert.Equal(new byte[] { 0, 7, 8, 9 }, small);
        Assert.Equal(new byte[] { 7, 8, 9 }, OrvelBase.FromDBValue("t_gamedata", "d1", small));
        // An empty value has no form byte to read and must come back empty instead of failing.
        Assert.Empty(OrvelBase.FromDBValue("t_gamedata", "d1", [])!);
    }

    /// <summary>
    /// The same column can differ by table: name is kind 1 in t_user, but t_user.name seen from
    /// t_gamedata is 0. Blanks around a name are ignored, as with dat, and s1 gives -1 in an
    /// unknown or empty table.
    /// </summary>
    [Theory]
    [InlineData("t_gamedata", "d12_x", 2)]
    [InlineData("t_gamedata", " dat ", 2)]
    [InlineData("t_gamedata", "upload", 1)]
    [InlineData("t_gamedata", "t_user.name", 0)]
    [InlineData("t_user", "name", 1)]
    [InlineData("t_user", "level", -1)]
    [InlineData("other", "s1", -1)]
    [InlineData("", "s1", -1)]
    public void ColumnKindsFollowTheirNames(string table, string column, int kind) =>
        Assert.Equal(kind, OrvelBase.GetColumnType(table, column));

    [Fact]
    public void ASearchSendsTheMidpointAndReadsRawRows()
    {
        using var fixture = LoggedIn();
        var os = new ByteArrayOutputStream();
        // Search rows carry friend id, number and then bare values in the order of the requested
        // columns, without names.
        StreamUtil.WriteInt(os, 31);
        StreamUtil.WriteInt(os, 2);
        StreamUtil.Write(os, "31"u8.ToArray(), true);
        StreamUtil.Write(os, null, true);
        // The row is returned only if the blanks in the column list were removed; otherwise the
        // answer is empty and no record is found.
        fixture.Server.Handler = r => r.Script == "gamedata.php" && r.Query["get"] == "friendid,v1"
            ? LoopbackServer.Chunks(os.ToByteArray())
            : LoopbackServer.Chunks();

        GameDataRecord[] found = fixture.Service.ConnectGameDataSearch(" friendid , v1", "s1 = o'k ,v2>3", null, "v0",
            GameDataRecord.NO_VALUE, 10, 20, "5,5", 2);
        // With equal bounds the value is the column name alone, a logic of -4 is sent as 0, and
        // the missing condition is replaced by a default one.
        fixture.Service.ConnectGameDataSearch(null, null, null, "v0", GameDataRecord.NO_VALUE, 10, 10, "5", -4);

        SeenRequest[] sent = fixture.Server.RequestsTo("gamedata.php");
        Assert.Equal(["mode", "get", "where", "value", "low", "high", "count", "logic", "pid", "ver"],
            sent[0].ScrambledText.Split('&').Select(p => p.Split('=')[0]));
        // Bounds 10 and 20 give the midpoint 15, and the text o'k is quoted with its inner quote
        // doubled.
        Assert.Equal(("friendid,v1", "s1 ='o''k',v2>3", "v0,15", "5,5", "2"),
            (sent[0].Query["get"], sent[0].Query["where"], sent[0].Query["value"], sent[0].Query["count"], sent[0].Query["logic"]));
        Assert.Equal(("v0", "0", "pid=100,is_alive=1,reg_friend=1"), (sent[1].Query["value"], sent[1].Query["logic"], sent[1].Query["where"]));
        GameDataRecord row = Assert.Single(found);
        Assert.Equal((31, 2, 31L), (row.GetFriendId(), row.GetNumber(), row.GetValue("friendid")));
        Assert.Equal(GameDataRecord.NO_VALUE, row.GetValue("v1"));
    }

    [Fact]
    public void ARankingWithOneListLeavesTheSecondNone()
    {
        using var fixture = LoggedIn();
        var os = new ByteArrayOutputStream();
        // One list with one row: friend 8, number 1, rank 3 and the value 250. The body ends
        // there, so the second list must be null and not empty.
        StreamUtil.WriteInt(os, 1);
        StreamUtil.WriteInt(os, 8);
        StreamUtil.WriteInt(os, 1);
        StreamUtil.WriteInt(os, 3);
        StreamUtil.Write(os, "250"u8.ToArray(), true);
        fixture.Server.Handler = r => r.Script == "gamedata.php" ? LoopbackServer.Chunks(os.ToByteArray()) : LoopbackServer.Ok("");

        GameDataRecord[]?[] lists = fixture.Service.ConnectGameDataRanking(8, "v0", null, "v0", null, true, null);

        SeenRequest sent = fixture.Server.RequestsTo("gamedata.php").Single();
        Assert.Equal(("rank", "8", "0", "1", "DESC"), (sent.Query["mode"], sent.Query["friendid"], sent.Query["top"], sent.Query["self"], sent.Query["order"]));
        GameDataRecord top = Assert.Single(lists[0]!);
        Assert.Equal((3L, 250L), (top.GetValue("_rank"), top.GetValue("v0")));
        Assert.Null(lists[1]);
    }

    [Fact]
    public void ARankingThatCountsMoreRowsThanItHoldsIsRefusedWithoutMakingTheListForThem()
    {
        using var fixture = LoggedIn();
        var os = new ByteArrayOutputStream();
        // Announces 16,777,215 rows, but the body ends after one more int.
        StreamUtil.WriteInt(os, 0x00FFFFFF);
        StreamUtil.WriteInt(os, 8);
        fixture.Server.Handler = r => r.Script == "gamedata.php" ? LoopbackServer.Chunks(os.ToByteArray()) : LoopbackServer.Ok("");

        long before = GC.GetTotalAllocatedBytes(true);
        Assert.Throws<IOException>(() => fixture.Service.ConnectGameDataRanking(8, "v0", null, "v0", null, true, null));
        // The total includes memory already freed, so a list made and dropped again would show. An
        // array of that many references needs at least 64 MB, well above the 16 MB allowed.
        Assert.True(GC.GetTotalAllocatedBytes(true) - before < 16 << 20);
    }

    [Fact]
    public void ARowKeepsValuesAndFetchesApart()
    {
        var row = new GameDataRecord(3, 1, true);
        // Adding a value again replaces it, and asking for the same fetch twice keeps one entry.
        // The record ends with three: v0 set, v0 fetched and t_user.name set.
        row.Add("v0", 5);
        row.Add("v0", 6);
        row.Add("v0");
        row.Add("v0");
        row.Add("t_user.name", "x");

        Assert.Equal(6, row.GetValue("v0"));
        row.Acquire("v0", "9"u8.ToArray());
        // Once acquired, the fetched 9 is preferred to the 6 that was set, though both stay in the
        // record.
        Assert.Equal(9, row.GetValue("v0"));
        Assert.Equal(["v0"], row.Copy(true).dataSet_.Select(d => d.name_));
        Assert.Single(row.Copy(false).dataSet_);
        Assert.True(row.Clone().dataSet_[1].acquired_);
        Assert.Equal("userId [-1] friendId [3] number [1]\nset:v0:6\nget:v0:9\nset:t_user.name:x", row.ToString());
        Assert.Equal(GameDataRecord.NO_VALUE, row.GetValue("v8"));
    }
}
