/*
 * Checks the game server's scripts from the outside, through a ServerRig that composes requests as
 * the game does and unpacks the replies. A call speaks for the player in rig.UserId, which Login
 * replaces, so the order of logins and calls decides who does what. Tests that take a transport
 * run once for each one the rig lists, and the raw-socket tests need HTTP. GameRows packs record
 * bodies and AnsweredRow reads the rows that come back. Each test has a rig and a database of its
 * own, and whatever is still there after Restart was really stored.
 */
using System.Globalization;
using System.Buffers.Binary;
using System.Text;
using Tidewake.Server;
using Xunit;

namespace Tidewake.Tests.Server;

public sealed class GameServerTests
{
    [Theory]
    [MemberData(nameof(ServerRig.Transports), MemberType = typeof(ServerRig))]
    public void ALoginRegistersOnFirstSightAndKeepsThePlayerAfterwards(string transport)
    {
        using var rig = new ServerRig(transport);
        long before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        // The reply's lines are the latest version, the server's time in milliseconds, the user
        // id, the friend id and a fifth that is "1" here. Server arguments, when set, make it
        // seven lines.
        string[] first = rig.Login();
        Assert.Equal(5, first.Length);
        Assert.Equal("0", first[0]);
        // The lower bound allows a second of difference between clocks, the upper one a minute for
        // a slow run.
        Assert.InRange(long.Parse(first[1], CultureInfo.InvariantCulture), before - 1000, before + 60_000);
        Assert.Equal(ServerUser.ISSUED_ID_LENGTH, first[2].Length);
        Assert.InRange(int.Parse(first[3], CultureInfo.InvariantCulture), ServerUser.FRIEND_ID_MIN, ServerUser.FRIEND_ID_MAX);
        Assert.Equal("1", first[4]);

        string[] again = rig.Login(first[2]);
        Assert.Equal((first[2], first[3]), (again[2], again[3]));

        string[] other = rig.Login();
        Assert.NotEqual(first[2], other[2]);
        Assert.NotEqual(first[3], other[3]);

        // A user id issued by another server is taken over as it is.
        string[] moved = rig.Login("moved-from-elsewhere_42");
        Assert.Equal("moved-from-elsewhere_42", moved[2]);
        // The same friend id the second time shows that the first login registered the foreign
        // user id rather than merely echoing it.
        Assert.Equal(moved[3], rig.Login("moved-from-elsewhere_42")[3]);
    }

    [Theory]
    [MemberData(nameof(ServerRig.Transports), MemberType = typeof(ServerRig))]
    public void ADatabaseFoundDamagedWhileServingIsKeptAsideAndTheNextStartMakesANewOne(string transport)
    {
        using var rig = new ServerRig(transport);
        var told = new List<string>();
        rig.Server.DatabaseDamaged += told.Add;
        string player = rig.Login()[2];
        rig.Server.Store.Run(db =>
        {
            // 400 rows do not fit in one page of 4096 bytes, so the table's root page leads to the
            // pages that hold the rows. Zeroing that one page is enough to cut them all off.
            for (int i = 0; i < 400; i++)
                db.Execute("INSERT INTO users (user_id, uid, friend_id, name, created, last_login) VALUES ($0, $1, $1, 'Wren', 1, 2)", "p" + i, 9000 + i);
            // Run hands back a result; this one is not used.
            return 0;
        });
        string database = rig.Options.DatabasePath;
        long usersPage = DamageWhileOpen(database, "users");

        // The open's check passed over this file; the login is the first statement to meet the damage.
        if (transport == ServerRig.IN_PROCESS) Assert.Throws<HttpRequestException>(() => rig.Login(player));
        else Assert.Equal(Refusal.SERVER_FAULT, ServerRig.NgCode(rig.Call("login.php", ServerRig.Pair("c", "GB"))));

        // The damaged file has been renamed, not copied: one file with the new name exists and the
        // old name is gone.
        string kept = Assert.Single(Directory.GetFiles(rig.Folder, "server.damaged-*.db"));
        Assert.False(File.Exists(database));
        Assert.Contains(kept, Assert.Single(told), StringComparison.Ordinal);
        // The zeroed page is still zero in the file set aside, so nothing tried to mend it. SQLite
        // counts pages from 1, so page n starts at byte (n − 1) × 4096.
        Assert.Equal(new byte[4096], File.ReadAllBytes(kept).AsSpan((int)(usersPage - 1) * 4096, 4096).ToArray());
        // Every later request is refused at once, and nothing makes a database again in this run.
        if (transport == ServerRig.IN_PROCESS) Assert.Throws<HttpRequestException>(() => rig.Call("get_time.php"));
        else Assert.Contains("damaged", Encoding.UTF8.GetString(rig.Call("get_time.php")), StringComparison.Ordinal);
        Assert.False(File.Exists(database));

        rig.Restart();
        // The new database does not know this player, so the login takes the id over as it would
        // one from another server.
        Assert.Equal(player, rig.Login(player)[2]);
        Assert.True(File.Exists(kept));
        // Still one message: the request refused after the damage was found added none.
        Assert.Single(told);
    }

    /// <summary>Zeroes the first page of a table in the file under a server that has it open, as a failing disk would, and
    /// has another writer touch the database so that the server reads its pages from the file again; the page's number.</summary>
    private static long DamageWhileOpen(string database, string table)
    {
        long page;
        // Without pooling, disposing the connection really closes it, and no idle handle stays on
        // the database file.
        using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False"))
        {
            other.Open();
            using Microsoft.Data.Sqlite.SqliteCommand command = other.CreateCommand();
            // Moves what the write-ahead log holds into the database file and empties the log.
            // Otherwise the server could go on reading a good copy of the page from the log and
            // never meet the damage.
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
            command.ExecuteNonQuery();
            command.CommandText = "SELECT rootpage FROM sqlite_schema WHERE name = $table";
            command.Parameters.AddWithValue("$table", table);
            page = (long)command.ExecuteScalar()!;
            // The server has the file open, so the stream must allow others to read and write it.
            using (var file = new FileStream(database, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                // Assumes pages of 4096 bytes; page 3, for example, starts at byte 8192. Another
                // page size would put the zeros in the wrong place.
                file.Position = (page - 1) * 4096;
                file.Write(new byte[4096]);
                file.Flush(flushToDisk: true);
            }
            command.Parameters.Clear();
            // The committed insert changes the database, which makes the server's connection drop
            // its cached pages. It writes to gifts, so the zeroed page of the other table is left
            // alone.
            command.CommandText = "INSERT INTO gifts (code, lines) VALUES ('after', '')";
            command.ExecuteNonQuery();
        }
        return page;
    }

    [Fact]
    public void LoginToldArgumentsOnTheSeventhLine()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS, options =>
        {
            options.ServerArguments = "12,0x1F";
            options.LatestVersion = 7;
        });
        string[] lines = rig.Login();
        Assert.Equal(7, lines.Length);
        Assert.Equal(("7", "", "12,0x1F"), (lines[0], lines[5], lines[6]));
        Assert.Equal("7", rig.OkText(rig.Call("version.php")));
    }

    [Theory]
    [MemberData(nameof(ServerRig.Transports), MemberType = typeof(ServerRig))]
    public void BothClocksTellTheServersTime(string transport)
    {
        using var rig = new ServerRig(transport);
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        long framed = long.Parse(rig.OkText(rig.Call("time.php")), CultureInfo.InvariantCulture);
        Assert.InRange(framed, now - 1000, now + 60_000);

        // The game's own clock query is a plain GET, read as bare seconds.
        string bare = Encoding.UTF8.GetString(rig.Send(rig.GameAddress("get_time.php") + "?_ts=20261228120000"));
        // This clock counts seconds where the framed one counts milliseconds. The division drops
        // the fraction, hence the one second allowed below.
        Assert.InRange(long.Parse(bare, CultureInfo.InvariantCulture), now / 1000 - 1, now / 1000 + 60);
    }

    [Theory]
    [MemberData(nameof(ServerRig.Transports), MemberType = typeof(ServerRig))]
    public void ARecordIsStoredAndFetchedByteForByteAndSurvivesARestart(string transport)
    {
        using var rig = new ServerRig(transport);
        int friend = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        byte[] force = Forces.Column(rig.Options);

        // Values travel as the text of a literal: s1 is sent in quotes with its inner quote
        // doubled, and is stored as it's.
        GameRows set = new GameRows().Group(friend, 0, ("v0", Ascii("42")), ("d0", force), ("s1", Ascii("'it''s'")), ("is_alive", Ascii("1")));
        // A null value is packed as length −1 and only names the column to be answered. The last
        // three columns were never set, to show what the server gives for those.
        GameRows get = new GameRows().Group(friend, 0, ("v0", null), ("d0", null), ("s1", null), ("v5", null), ("d1", null), ("t_user.name", null));
        // One request can hold both steps: the modes run in the order named, each taking its own
        // group from the joined body.
        List<byte[]> chunks = rig.OkChunks(rig.Call("gamedata.php", ServerRig.Pair("mode", "set,get"), [.. set.Bytes, .. get.Bytes]));

        AnsweredRow row = Assert.Single(chunks.Select(AnsweredRow.Read));
        // GameRows sends −1 as the user id of a row, so the server must have filled in the real
        // one.
        Assert.NotEqual(-1, row.UserId);
        Assert.Equal((friend, 0), (row.FriendId, row.Number));
        Assert.Equal(Ascii("42"), row.Columns["v0"]);
        Assert.Equal(force, row.Columns["d0"]);
        Assert.Equal(Encoding.UTF8.GetBytes("it's"), row.Columns["s1"]);
        // An unset number column answers "0", while an unset data column and the name of a player
        // without a nickname answer null.
        Assert.Equal(Ascii("0"), row.Columns["v5"]);
        Assert.Null(row.Columns["d1"]);
        Assert.Null(row.Columns["t_user.name"]);

        rig.Restart();
        // The same get body is sent again, so equal values can only come from the database on
        // disk.
        AnsweredRow kept = AnsweredRow.Read(Assert.Single(rig.OkChunks(rig.Call("gamedata.php", ServerRig.Pair("mode", "get"), get.Bytes))));
        Assert.Equal(row.UserId, kept.UserId);
        Assert.Equal(force, kept.Columns["d0"]);
        Assert.Equal(rig.UserId, rig.Login(rig.UserId)[2]);
    }

    [Fact]
    public void OthersRowsTakeOnlyAdditionsAndAMissingRowGetsNoAnswer()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        int owner = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        // The owner may set plain values in its own row. The addition to v8, which had no value
        // yet, starts from zero and gives 7.
        rig.Ok(rig.Call("gamedata.php", ServerRig.Pair("mode", "set"), new GameRows().Group(owner, 0, ("v3", Ascii("5")), ("v8", Ascii("v8+7"))).Bytes));

        // From here on the rig speaks for a second player, to whom the owner's row belongs to
        // someone else.
        rig.Login();
        // The battle that the result reports: the force fetched first.
        rig.Ok(rig.Call("gamedata.php", ServerRig.Pair("mode", "get"), new GameRows().Group(owner, 0, ("d0", null)).Bytes));
        rig.Ok(rig.Call("gamedata.php", ServerRig.Pair("mode", "set"), new GameRows().Group(owner, 0, ("v3", Ascii("v3+1"))).Bytes));
        // A plain value would overwrite another player's record, so it is refused where the
        // addition above was accepted.
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(rig.Call("gamedata.php", ServerRig.Pair("mode", "set"), new GameRows().Group(owner, 0, ("v3", Ascii("99"))).Bytes)));

        // Asks for two rows, of which number 1 was never stored. The server leaves it out instead
        // of sending an empty one, so a single chunk comes back.
        GameRows get = new GameRows().Group(owner, 0, ("v3", null), ("v8", null)).Add(owner, 1, ("v3", null));
        AnsweredRow row = AnsweredRow.Read(Assert.Single(rig.OkChunks(rig.Call("gamedata.php", ServerRig.Pair("mode", "get"), get.Bytes))));
        // 5 from the owner plus 1 from the other player; the refused 99 left no trace.
        Assert.Equal(Ascii("6"), row.Columns["v3"]);
        Assert.Equal(Ascii("7"), row.Columns["v8"]);
    }

    [Fact]
    public void SearchesAndRankingsBindWhatTheGameSends()
    {
        // Published house forces would turn up among the four players and upset the expected
        // lists.
        using var rig = new ServerRig(ServerRig.IN_PROCESS, options => options.PublishHouseForces = false);
        var friends = new List<int>();
        // Four players with v0 of 3, 5, 5 and 9, and v8 ten times as much: 30, 50, 50 and 90.
        foreach (int rank in (int[])[3, 5, 5, 9])
        {
            int friend = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
            friends.Add(friend);
            rig.Ok(rig.Call("gamedata.php", ServerRig.Pair("mode", "set"), new GameRows().Group(friend, 0, ("v0", Ascii(rank.ToString(CultureInfo.InvariantCulture))), ("v8", Ascii((rank * 10).ToString(CultureInfo.InvariantCulture))), ("d0", Forces.Column(rig.Options)), ("is_alive", Ascii("1")), ("country", Ascii("'GB'"))).Bytes));
        }

        string search = ServerRig.Pair("mode", "search") + ServerRig.Pair("get", "friendid,number,v0") +
            ServerRig.Pair("where", "pid=100, is_alive=1, reg_friend=1, d0=1") + ServerRig.Pair("value", "v0,5") +
            ServerRig.Pair("low", "4") + ServerRig.Pair("high", "6") + ServerRig.Pair("count", "5,5") + ServerRig.Pair("logic", "2");
        // Each chunk: friend id, row number, then the three asked columns; the last is v0. Only two rows lie within the
        // bounds, too few for a choice, so the search looks past them: the nearest at or below 5 first, then above it.
        List<byte[]> found = rig.OkChunks(rig.Call("gamedata.php", search));
        // Reading only the last byte works because the v0 values here have a single digit.
        Assert.Equal(["5", "5", "3", "9"], found.Select(chunk => Encoding.UTF8.GetString(chunk, chunk.Length - 1, 1)));

        // A text value is a bound literal: what would change a statement finds nothing.
        string injected = ServerRig.Pair("mode", "search") + ServerRig.Pair("get", "friendid") + ServerRig.Pair("where", "country='x'' OR 1=1 --'");
        Assert.Empty(rig.OkChunks(rig.Call("gamedata.php", injected)));
        // The same condition with a harmless value finds all four, so the empty answer above does
        // not come from a filter that matches nothing.
        Assert.Equal(4, rig.OkChunks(rig.Call("gamedata.php", ServerRig.Pair("mode", "search") + ServerRig.Pair("get", "friendid") + ServerRig.Pair("where", "country='GB'"))).Count);

        // Asks for the top three by v8, highest first, and for the place of the second player,
        // whose v8 is 50.
        string ranking = ServerRig.Pair("mode", "rank") + ServerRig.Pair("friendid", friends[1].ToString(CultureInfo.InvariantCulture)) +
            ServerRig.Pair("get", "friendid,number,v8") + ServerRig.Pair("where", "pid=100, is_alive=1") + ServerRig.Pair("column", "v8") +
            ServerRig.Pair("top", "3") + ServerRig.Pair("self", "1") + ServerRig.Pair("order", "DESC");
        List<byte[]> lists = rig.OkChunks(rig.Call("gamedata.php", ranking));
        Assert.Equal(2, lists.Count);
        // Equal values share a rank: 90 is first and both players with 50 are second. The player
        // with 30 falls outside the three rows asked for.
        Assert.Equal([(1, "90"), (2, "50"), (2, "50")], RankedRows(lists[0]));
        // The second list holds the asking player's own row, with the rank it shares with its
        // equal.
        Assert.Equal([(2, "50")], RankedRows(lists[1]));
    }

    [Theory]
    [MemberData(nameof(ServerRig.Transports), MemberType = typeof(ServerRig))]
    public void MalformedOversizedAndUnknownRequestsGetAnNgAndTheServerGoesOn(string transport)
    {
        using var rig = new ServerRig(transport, options =>
        {
            // Limits this low let a body of 5000 bytes and an address with 3000 letters pass them.
            options.MaxBodyBytes = 4096;
            options.MaxAddressLength = 2048;
        });
        rig.Login();
        // Kept for two uses: the mismatch case bends a copy of it, and the end of the test sends
        // it unchanged.
        string good = rig.ComposeUrl(rig.GameAddress("time.php"), "", null);
        // The address is composed for the bytes 1, 2, 3. The cases below send it with those bytes
        // unmarked, or with a marked body that differs in its last byte, so only the body is at
        // fault.
        string body = rig.ComposeUrl(rig.GameAddress("migration.php"), ServerRig.Pair("mode", "start"), [1, 2, 3]);
        // Each case is wrong in one way, and its name goes into the failure message. An address of
        // null body is sent without one; where a body is sent, rig.Mark gives it the marker the
        // server expects, except in the case that tests its absence.
        var refused = new (string Case, string Url, byte[]? Body)[]
        {
            ("unknown script", rig.ComposeUrl(rig.GameAddress("friend.php"), "", null), null),
            ("script outside cgi", rig.ComposeUrl(rig.GameAddress("../../etc/passwd"), "", null), null),
            ("not a script path", rig.GameAddress("").TrimEnd('/') + "?x=1", null),
            ("no query", rig.GameAddress("time.php"), null),
            ("check mismatch", good.Replace("&_2=", "&_2=0", StringComparison.Ordinal), null),
            ("not base64", rig.GameAddress("time.php") + "?_1=%25%25%25&_2=" + ServerRig.Hex("%%%"u8.ToArray()), null),
            ("bad escape", rig.GameAddress("time.php") + "?_1=%ZZ&_2=00", null),
            ("body without marker", body, [1, 2, 3]),
            ("body digest mismatch", body, rig.Mark([1, 2, 4])),
            ("body too large", rig.ComposeUrl(rig.GameAddress("migration.php"), ServerRig.Pair("mode", "start"), new byte[5000]), rig.Mark(new byte[5000])),
            ("address too long", rig.ComposeUrl(rig.GameAddress("time.php"), ServerRig.Pair("x", new string('a', 3000)), null), null),
            ("address far too long", rig.ComposeUrl(rig.GameAddress("time.php"), ServerRig.Pair("x", new string('a', 6000)), null), null),
            ("unknown mode", rig.ComposeUrl(rig.GameAddress("migration.php"), ServerRig.Pair("mode", "steal"), null), null),
            ("column outside the list", rig.ComposeUrl(rig.GameAddress("gamedata.php"), ServerRig.Pair("mode", "search") + ServerRig.Pair("get", "friendid;DROP TABLE users"), null), null),
            ("operator outside the list", rig.ComposeUrl(rig.GameAddress("gamedata.php"), ServerRig.Pair("mode", "search") + ServerRig.Pair("get", "friendid") + ServerRig.Pair("where", "v0 LIKE 1"), null), null),
            ("truncated record", rig.ComposeUrl(rig.GameAddress("gamedata.php"), ServerRig.Pair("mode", "get"), [0, 0, 0, 1, 0]), rig.Mark([0, 0, 0, 1, 0])),
        };
        foreach ((string name, string url, byte[]? sent) in refused)
        {
            byte[] reply = rig.Send(url, sent);
            // The length is checked first, so an empty or very short reply fails with the case's
            // name instead of an index error.
            Assert.True(reply.Length > 2 && reply[0] == 'N' && reply[1] == 'G', name + ": " + Encoding.UTF8.GetString(reply));
            Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(reply));
        }

        // An id no login has registered gets a code of its own, different from that of a malformed
        // request.
        rig.UserId = "never-logged-in";
        Assert.Equal(Refusal.UNKNOWN_USER, ServerRig.NgCode(rig.Call("counter.php", ServerRig.Pair("values", "boot+1"))));
        Assert.Equal(Refusal.UNKNOWN_USER, ServerRig.NgCode(rig.Call("gift.php", ServerRig.Pair("pw", "X"))));
        // After all the refusals an ordinary request is still answered.
        Assert.True(long.Parse(rig.OkText(rig.Send(good)), CultureInfo.InvariantCulture) > 0);
    }

    /// <summary>A body that stops short of its stated length is a malformed request; only one past the limit is too large.
    /// A sender that shuts its side of the connection after the part it sent is answered all the same.</summary>
    [Theory]
    [InlineData(100, 10, false, "NG\n2\nThe request's body ends before its stated length.")]
    [InlineData(100, 10, true, "NG\n2\nThe request's body ends before its stated length.")]
    [InlineData(100, 0, true, "NG\n2\nThe request's body ends before its stated length.")]
    [InlineData(5000, 5000, false, "NG\n2\nThe request's body is too large.")]
    [InlineData(5000, 4500, true, "NG\n2\nThe request's body is too large.")]
    public void ABodyCutOffIsAnsweredAsMalformedAndNotAsTooLarge(int stated, int sent, bool shutsItsSide, string answer) =>
        Assert.Equal(answer, BodyAnswer($"Content-Length: {stated}", new byte[sent], shutsItsSide));

    /// <summary>A body sent in chunks whose framing is cut or bent: cut inside a chunk's size line and then half-closed, it is
    /// malformed, answered at once and its connection closed, not held open waiting for bytes that cannot come; a size no
    /// body can have is too large, in the game server's own words.</summary>
    [Theory]
    [InlineData("1f", "NG\n2\nThe request's body ends before its stated length.")]
    [InlineData("5\r\nabcde\r\n1", "NG\n2\nThe request's body ends before its stated length.")]
    [InlineData("5\r\nabc", "NG\n2\nThe request's body ends before its stated length.")]
    [InlineData("7fffffffffffffff\r\nabc", "NG\n2\nThe request's body is too large.")]
    public void AChunkedBodyCutOrBentIsAnsweredInTheServersWords(string body, string answer) =>
        Assert.Equal(answer, BodyAnswer("Transfer-Encoding: chunked", Encoding.ASCII.GetBytes(body), shutsItsSide: true));

    /// <summary>The body of the answer to a raw POST with the given framing header and body bytes, the sender shutting its
    /// side after them when told to; fails when no answer comes within the wait.</summary>
    static string BodyAnswer(string framing, byte[] body, bool shutsItsSide)
    {
        // Needs the real web host, since the test writes raw bytes to a socket. With a limit of
        // 4096, a stated length of 100 is allowed and 5000 is too large.
        using var rig = new ServerRig(ServerRig.HTTP, options => options.MaxBodyBytes = 4096);
        var root = new Uri(rig.Root);
        using var client = new System.Net.Sockets.TcpClient();
        client.Connect(System.Net.IPAddress.Loopback, root.Port);
        // A read that waits longer than 30 seconds throws an IOException, which becomes the
        // failure below.
        client.ReceiveTimeout = 30000;
        using System.Net.Sockets.NetworkStream stream = client.GetStream();
        // The request asks for the connection to be closed after the answer. CopyTo below returns
        // only at the end of the stream, so on an open connection it would wait until the timeout.
        string head = $"POST /android/gm100/cgi/time.php HTTP/1.1\r\nHost: 127.0.0.1\r\n{framing}\r\nConnection: close\r\n\r\n";
        stream.Write(Encoding.ASCII.GetBytes(head));
        stream.Write(body);
        // The sender stops before the rest of its body; the web host gives up on it after a few seconds.
        if (shutsItsSide) client.Client.Shutdown(System.Net.Sockets.SocketShutdown.Send);
        using var reply = new MemoryStream();
        try
        {
            stream.CopyTo(reply);
        }
        catch (IOException)
        {
            // Shows whatever had arrived by then, which tells a missing answer from a connection
            // left open after one.
            Assert.Fail("no answer and the connection still open after 30 s: " + Encoding.UTF8.GetString(reply.ToArray()));
        }
        string text = Encoding.UTF8.GetString(reply.ToArray());
        // Checked before the cut below: without a blank line IndexOf gives −1, and the slice would
        // start at position 3 of something that is no answer.
        Assert.True(text.Contains("\r\n\r\n", StringComparison.Ordinal), "no answer: " + text);
        // The body starts four characters after the blank line's position, past its two line ends.
        return text[(text.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..];
    }

    [Fact]
    public void SavesMoveToAnotherDeviceUnderARandomCode()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        string sender = rig.Login()[2];
        // Two saves one after the other, each behind a four-byte length with the high byte first:
        // two bytes, 7 and 8, and then an empty one.
        byte[] saves = [0, 0, 0, 2, 7, 8, 0, 0, 0, 0];
        string code = rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "start"), saves));
        string second = rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "start"), saves));
        Assert.Equal(TransferEndpoints.CODE_LENGTH, code.Length);
        Assert.NotEqual(code, second);
        // The second start replaced the first transfer, so the first code's state is "-1", as for
        // one that does not exist.
        Assert.Equal("-1", rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "state") + ServerRig.Pair("pw", code))));

        // A new player stands for the other device.
        rig.Login();
        // The code is accepted in lower case too, and the saves come back byte for byte.
        Assert.Equal(saves, rig.Ok(rig.Call("migration.php", ServerRig.Pair("mode", "read") + ServerRig.Pair("pw", second.ToLowerInvariant()))));
        // Only the sender may cancel; the receiving player is refused, and the transfer stays open
        // for the step below.
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(rig.Call("migration.php", ServerRig.Pair("mode", "cancel") + ServerRig.Pair("pw", second))));
        Assert.Equal("1", rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "complete") + ServerRig.Pair("pw", second))));
        // Once completed, the saves can no longer be read with the code.
        Assert.Equal(Refusal.UNKNOWN_CODE, ServerRig.NgCode(rig.Call("migration.php", ServerRig.Pair("mode", "read") + ServerRig.Pair("pw", second))));

        rig.Login(sender);
        // The sender learns from state "1" that the transfer was completed; a code still waiting
        // answers "0".
        Assert.Equal("1", rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "state") + ServerRig.Pair("pw", second))));
        Assert.Equal("1", rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "cancel") + ServerRig.Pair("pw", second))));
    }

    /// <summary>Saves cut short, a lone save, an empty system save or a length past the end are refused, and the code that
    /// waits already stays: a refused start replaces nothing.</summary>
    [Fact]
    public void ATransferThatIsNotWholeIsRefusedBeforeAnythingIsStored()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        rig.Login();
        // A two-byte save, 7 and 8, followed by a one-byte save, 9.
        byte[] saves = [0, 0, 0, 2, 7, 8, 0, 0, 0, 1, 9];
        string code = rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "start"), saves));
        // In order: the last byte missing; no second save at all; an empty first save; a second
        // length of 0x7F000000, far past the end; and two bytes left over after both saves.
        byte[][] bad = [saves[..^1], saves[..6], [0, 0, 0, 0, 0, 0, 0, 1, 9], [0, 0, 0, 2, 7, 8, 0x7F, 0, 0, 0, 9], [.. saves, 0, 0]];
        foreach (byte[] data in bad)
        {
            // The check is tried by itself first and then through the script, so a failure shows
            // which of the two let the data through.
            Assert.False(TransferEndpoints.IsWholeTransfer(data));
            Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(rig.Call("migration.php", ServerRig.Pair("mode", "start"), data)));
        }
        // "0" means the first code is still waiting, and the read below shows that its saves are
        // untouched.
        Assert.Equal("0", rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "state") + ServerRig.Pair("pw", code))));
        Assert.Equal(saves, rig.Ok(rig.Call("migration.php", ServerRig.Pair("mode", "read") + ServerRig.Pair("pw", code))));
    }

    [Fact]
    public void ATransferCodeLapsesAfterItsDaysAndTheClockSaysSo()
    {
        // The server takes its time from this clock, so the days can pass without waiting and
        // times can be compared exactly.
        var clock = new SetClock { Now = new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero) };
        using var rig = new ServerRig(ServerRig.IN_PROCESS, clock: clock);
        Assert.Equal(clock.Now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture), rig.Login()[1]);
        // The second length is −1, which marks a save that is not there; such a transfer is still
        // accepted.
        string code = rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "start"), [0, 0, 0, 1, 1, 0xFF, 0xFF, 0xFF, 0xFF]));

        // One minute before the code's days are over. The two minutes added further down bring the
        // clock to one minute past them.
        clock.Now = clock.Now.AddDays(rig.Options.TransferDays).AddMinutes(-1);
        Assert.Equal("0", rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "state") + ServerRig.Pair("pw", code))));
        clock.Now = clock.Now.AddMinutes(2);
        // A lapsed code looks like one that never was: state "-1", and an unknown code when read.
        Assert.Equal("-1", rig.OkText(rig.Call("migration.php", ServerRig.Pair("mode", "state") + ServerRig.Pair("pw", code))));
        Assert.Equal(Refusal.UNKNOWN_CODE, ServerRig.NgCode(rig.Call("migration.php", ServerRig.Pair("mode", "read") + ServerRig.Pair("pw", code))));
        Assert.Equal(clock.Now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), Encoding.UTF8.GetString(rig.Send(rig.GameAddress("get_time.php"))));
    }

    [Fact]
    public void CountersGiftsListsAndPacksAnswerInTheirForms()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        rig.Login();
        rig.Ok(rig.Call("counter.php", ServerRig.Pair("values", "first_boot+1,boot+3") + ServerRig.Pair("pkg", ServerRig.PACKAGE)));
        // Counters add up over requests: 3 and 2 make the 5 checked below.
        rig.Ok(rig.Call("counter.php", ServerRig.Pair("values", "boot+2") + ServerRig.Pair("pkg", ServerRig.PACKAGE)));
        // A request deferred from before the login carries the user id in clear only.
        string user = rig.UserId!;
        rig.UserId = null;
        // With no UserId set, the composed address names no player. The id is then put in front of
        // the _ts pair as a plain one, outside the encoded part.
        rig.Ok(rig.Send(rig.ComposeUrl(rig.GameAddress("user_counter.php"), ServerRig.Pair("values", "x-2"), null).Replace("&_ts=", "&userid=" + user + "&_ts=", StringComparison.Ordinal)));
        rig.UserId = user;
        // Package counters are stored as kind 0 with the package as owner, and a player's own as
        // kind 1.
        Assert.Equal(5L, rig.Server.Store.Run(db => db.Scalar("SELECT total FROM counters WHERE kind = 0 AND owner = $0 AND name = 'boot'", ServerRig.PACKAGE)));
        // The counter did not exist, so subtracting 2 starts from zero and goes below it.
        Assert.Equal(-2L, rig.Server.Store.Run(db => db.Scalar("SELECT total FROM counters WHERE kind = 1 AND name = 'x'")));
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(rig.Call("counter.php", ServerRig.Pair("values", "boot"))));

        GiftEndpoints.Offer(rig.Server.Store, "SEA-2027", "medal,5\n\nitem,3");
        // The offered lines come back unchanged, the empty one included, and the code's case does
        // not matter.
        Assert.Equal("medal,5\n\nitem,3", rig.OkText(rig.Call("gift.php", ServerRig.Pair("pw", "sea-2027"))));
        // A player gets a gift once. A second try and an unknown code both give an empty reply,
        // not a refusal.
        Assert.Equal("", rig.OkText(rig.Call("gift.php", ServerRig.Pair("pw", "SEA-2027"))));
        Assert.Equal("", rig.OkText(rig.Call("gift.php", ServerRig.Pair("pw", "NO-SUCH"))));

        // Before anything is published the reply is accepted but empty.
        Assert.Empty(rig.Ok(rig.Call("appli.php", ServerRig.Pair("mode", "update") + ServerRig.Pair("date", "0"), common: true)));
        AppListEndpoints.Publish(rig.Server.Store, 20, [0, 0, 0, 20, 0, 0, 0, 1, (byte)'0']);
        // The list was published with date 20: a game holding 19 gets its nine bytes, and one
        // holding 20 gets nothing.
        Assert.Equal(9, rig.Ok(rig.Call("appli.php", ServerRig.Pair("mode", "update") + ServerRig.Pair("date", "19"), common: true)).Length);
        Assert.Empty(rig.Ok(rig.Call("appli.php", ServerRig.Pair("mode", "update") + ServerRig.Pair("date", "20"), common: true)));

        Assert.Empty(rig.OkChunks(rig.Call("lineup.php", ServerRig.Pair("mode", "list"))));
        LineupEndpoints.Publish(rig.Server.Store, "2027-01", [9, 9]);
        LineupEndpoints.PublishImage(rig.Server.Store, "gm12.png", [1, 2]);
        // The lineup is followed by its own time, which the game can send the next time. A request
        // that already has that time gets no chunks.
        Assert.Equal([[9, 9], "2027-01"u8.ToArray()], rig.OkChunks(rig.Call("lineup.php", ServerRig.Pair("mode", "list") + ServerRig.Pair("time", "2026-12"))));
        Assert.Empty(rig.OkChunks(rig.Call("lineup.php", ServerRig.Pair("mode", "list") + ServerRig.Pair("time", "2027-01"))));
        Assert.Equal([[1, 2]], rig.OkChunks(rig.Call("lineup.php", ServerRig.Pair("mode", "img") + ServerRig.Pair("files", "gm12.png"))));
        // A name that was not published as an image brings no chunk, even when it is written as a
        // path.
        Assert.Empty(rig.OkChunks(rig.Call("lineup.php", ServerRig.Pair("mode", "img") + ServerRig.Pair("files", "../server.db"))));

        string pack = ServerRig.Pair("file", "my pack(org).csv") + ServerRig.Pair("ver", "208") + ServerRig.Pair("hash", "-123");
        // "1" says that this file is not held yet in this version and hash; after the upload the
        // same question gives "0".
        Assert.Equal("1", rig.OkText(rig.Call("langpack.php", ServerRig.Pair("mode", "check") + pack, common: true)));
        rig.Ok(rig.Call("langpack.php", ServerRig.Pair("mode", "set") + pack, "1,Hello"u8.ToArray(), common: true));
        Assert.Equal("0", rig.OkText(rig.Call("langpack.php", ServerRig.Pair("mode", "check") + pack, common: true)));
        // The file was uploaded with a blank in its name and is found here without it. A file that
        // is not held gets a line saying so, and the page is still given.
        string page = Encoding.UTF8.GetString(rig.Send(rig.CommonAddress("langpack.php") + "?file=mypack(org).csv&file2=other.csv"));
        Assert.Equal("# mypack(org).csv\n1,Hello\n\n# other.csv\n(not uploaded)\n\n", page);
        LangPackEndpoints.PublishLibrary(rig.Server.Store, "fr", "1,Yes"u8.ToArray(), "1,Oui"u8.ToArray());
        // A library published for "fr" also serves "fr-CA", and its two parts come as two chunks.
        Assert.Equal(2, rig.OkChunks(rig.Call("langpack.php", ServerRig.Pair("mode", "lib") + ServerRig.Pair("lang", "fr-CA"), common: true)).Count);
        // The same check without the common address is refused, since the script answers only
        // there.
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(rig.Call("langpack.php", ServerRig.Pair("mode", "check") + pack)));
    }

    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    /// <summary>The rank and the last of three asked columns of each row of a ranking list.</summary>
    internal static List<(int Rank, string V8)> RankedRows(byte[] list)
    {
        var rows = new List<(int, string)>();
        // A list starts with its row count. Each row has twelve bytes, the rank being the last
        // four of them, and then the three columns, each behind a four-byte length.
        int count = BinaryPrimitives.ReadInt32BigEndian(list);
        int at = 4;
        for (int i = 0; i < count; i++)
        {
            int rank = BinaryPrimitives.ReadInt32BigEndian(list.AsSpan(at + 8));
            at += 12;
            string v8 = "";
            // Each pass overwrites v8, so the third column is the one that remains; the first two
            // are read only to move past them.
            for (int c = 0; c < 3; c++)
            {
                // Each column must hold a value, since GetString throws on a length of −1.
                int length = BinaryPrimitives.ReadInt32BigEndian(list.AsSpan(at));
                v8 = Encoding.UTF8.GetString(list, at + 4, length);
                // A value of "90" takes six bytes: four for its length and two for its text.
                at += 4 + length;
            }
            rows.Add((rank, v8));
        }
        return rows;
    }
}
