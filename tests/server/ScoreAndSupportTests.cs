using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Tidewake.Server;
using Xunit;

namespace Tidewake.Tests.Server;

/// <summary>The score boards of the ranking screen and the support script's uploads and downloads.</summary>
public sealed class ScoreAndSupportTests
{
    private static string Register(ServerRig rig, long score) =>
        rig.OkText(rig.Call("regist_score.php", ServerRig.Pair("ver", "208") + ServerRig.Pair("m", "0") + ServerRig.Pair("s", score.ToString(CultureInfo.InvariantCulture)) + ServerRig.Pair("r", "0")));

    private static string[] Page(ServerRig rig, int period, int page) =>
        rig.OkText(rig.Call("ranking.php", ServerRig.Pair("ver", "208") + ServerRig.Pair("m", "0") + ServerRig.Pair("r", period.ToString(CultureInfo.InvariantCulture)) + ServerRig.Pair("p", page.ToString(CultureInfo.InvariantCulture)))).Split('\n');

    [Fact]
    public void ScoresRankByWeekAndAllTimeAndPageFromTheTopOrThePlayer()
    {
        var clock = new SetClock { Now = new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero) };
        using var rig = new ServerRig(ServerRig.IN_PROCESS, clock: clock);
        var users = new List<string>();
        // 12 players score 100, 200, ... 1200; the first two did so two weeks ago.
        for (int i = 1; i <= 12; i++)
        {
            clock.Now = new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero).AddDays(i <= 2 ? -14 : 0);
            rig.Login();
            users.Add(rig.UserId!);
            rig.Ok(rig.Call("friend/regist_friend.php", ServerRig.Pair("name", "Cap " + i.ToString(CultureInfo.InvariantCulture))));
            Register(rig, i * 100);
        }
        clock.Now = new DateTimeOffset(2027, 3, 1, 12, 0, 0, TimeSpan.Zero);

        // The second player registers a lower score: its week place counts it, its all-time best stays 200.
        rig.UserId = users[1];
        string[] mine = Register(rig, 150).Split('\n');
        Assert.Equal("11|11,11|12", mine[0]);
        Assert.Equal("200", mine[1]);

        string[] top = Page(rig, 3, 0);
        Assert.Equal("0,1", top[0]);
        string[] first = top[1].Split(',')[0].Split('|');
        Assert.Equal(("1", "1200", "Cap 12"), (first[0], first[1], Encoding.UTF8.GetString(Convert.FromBase64String(first[2]))));
        Assert.Equal(ScoreEndpoints.PAGE_ROWS, top[1].Split(',').Length);

        string[] own = Page(rig, 3, -1);
        Assert.Equal("1,-1", own[0]);
        Assert.Equal(["11|200", "12|100"], own[1].Split(',').Select(r => string.Join('|', r.Split('|')[..2])));
        Assert.Equal(["11|150"], Page(rig, 1, -1)[1].Split(',').Select(r => string.Join('|', r.Split('|')[..2])));

        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(rig.Call("ranking.php", ServerRig.Pair("m", "0") + ServerRig.Pair("r", "9"))));
        rig.Restart();
        Assert.Equal(top[1], Page(rig, 3, 0)[1]);
    }

    /// <summary>A plain query to the support script as the support screen sends it.</summary>
    private static string Support(ServerRig rig, string pairs) => rig.Root + "Qw3vRb8n/gm100/save.php?&pid=100&ver=208" + pairs + "&_ts=20270301120000";

    private static byte[] Package(int size)
    {
        var package = new byte[size];
        "save"u8.CopyTo(package);
        package[4] = (byte)'0';
        package[5] = 2;
        package[6] = 0xFF;
        BinaryPrimitives.WriteInt32BigEndian(package.AsSpan(7), size - 11);
        for (int i = 11; i < size; i++) package[i] = (byte)(i * 7);
        return package;
    }

    [Theory]
    [MemberData(nameof(ServerRig.Transports), MemberType = typeof(ServerRig))]
    public void ASupportUploadIsReceivedPartByPartUnderItsCodeAndThenDeleted(string transport)
    {
        using var rig = new ServerRig(transport);
        var told = new List<string>();
        rig.Server.Notice += told.Add;
        const string stamp = "&date=(2027.03.01_12.00.00)";
        byte[] package = Package(SupportEndpoints.PART_BYTES + 1000);

        rig.Ok(rig.Send(Support(rig, "&file=info&index=0" + stamp), rig.Mark("dev=desktop\nfriendId=123456789\n"u8.ToArray())));
        string code = told.Single()[(told.Single().IndexOf("code ", StringComparison.Ordinal) + 5)..].Split(';')[0];
        Assert.Contains("123456789", told.Single(), StringComparison.Ordinal);

        // Until the package is whole, there is nothing to receive.
        rig.Ok(rig.Send(Support(rig, "&file=save&index=0" + stamp), rig.Mark(package[..SupportEndpoints.PART_BYTES])));
        Assert.Equal(SupportEndpoints.NO_DATA, ServerRig.NgCode(rig.Send(Support(rig, "&load=" + code + ".bin&size=1"))));
        // A part that skips one, and a part that is too large, are refused.
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(rig.Send(Support(rig, "&file=save&index=2" + stamp), rig.Mark([1]))));
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(rig.Send(Support(rig, "&file=save&index=1" + stamp), rig.Mark(new byte[SupportEndpoints.PART_BYTES + 1]))));
        // The last part, sent twice as after a lost reply, counts once.
        rig.Ok(rig.Send(Support(rig, "&file=save&index=1" + stamp), rig.Mark(package[SupportEndpoints.PART_BYTES..])));
        rig.Ok(rig.Send(Support(rig, "&file=save&index=1" + stamp), rig.Mark(package[SupportEndpoints.PART_BYTES..])));

        rig.Restart();
        string load = "&load=" + code.ToLowerInvariant() + ".bin";
        Assert.Equal(package.Length.ToString(CultureInfo.InvariantCulture), Encoding.UTF8.GetString(rig.Send(Support(rig, load + "&size=1"))));
        byte[] first = rig.Send(Support(rig, load + "&pos=0&len=51200"));
        byte[] second = rig.Send(Support(rig, load + "&pos=51200&len=1000"));
        Assert.Equal(package, (byte[])[.. first, .. second]);
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(rig.Send(Support(rig, load + "&pos=51200&len=1001"))));

        rig.Ok(rig.Send(Support(rig, "&delete=" + code + ".bin")));
        Assert.Equal(SupportEndpoints.NO_DATA, ServerRig.NgCode(rig.Send(Support(rig, load + "&size=1"))));
        Assert.Equal(SupportEndpoints.NO_DATA, ServerRig.NgCode(rig.Send(Support(rig, "&load=save.bin&size=1"))));
    }

    /// <summary>The report of a player, with the lines that say who sent it.</summary>
    private static byte[] Report(string user, string friend) => Encoding.UTF8.GetBytes($"dev=desktop\nuserId={user}\nfriendId={friend}\n");

    /// <summary>What the server tells its host, as it tells it.</summary>
    private static List<string> Told(ServerRig rig)
    {
        var told = new List<string>();
        rig.Server.Notice += told.Add;
        return told;
    }

    /// <summary>One request of an upload from a support screen opened at noon on the first of March.</summary>
    private static byte[] Upload(ServerRig rig, string file, int index, byte[] body) =>
        rig.Send(Support(rig, $"&file={file}&index={index}&date=(2027.03.01_12.00.00)"), rig.Mark(body));

    private static string CodeOf(string notice) => notice[(notice.IndexOf("code ", StringComparison.Ordinal) + 5)..].Split(';')[0];

    private static byte[] Received(ServerRig rig, string code)
    {
        int size = int.Parse(Encoding.UTF8.GetString(rig.Send(Support(rig, "&load=" + code + ".bin&size=1"))), CultureInfo.InvariantCulture);
        var whole = new List<byte>();
        for (int at = 0; at < size; at += SupportEndpoints.PART_BYTES)
        {
            whole.AddRange(rig.Send(Support(rig, $"&load={code}.bin&pos={at}&len={Math.Min(SupportEndpoints.PART_BYTES, size - at)}")));
        }
        return [.. whole];
    }

    /// <summary>Two players who open the support screen in the same second send under one time stamp, one after the other.
    /// Each inquiry code gives exactly its own player's package.</summary>
    [Fact]
    public void TwoPlayersUnderOneTimeStampEachGetOnlyTheirOwnUpload()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        List<string> told = Told(rig);
        byte[] first = Package(SupportEndpoints.PART_BYTES + 300);
        byte[] second = Package(SupportEndpoints.PART_BYTES + 700);
        second[20] ^= 0x55;
        byte[] Send(string file, int index, byte[] body) => Upload(rig, file, index, body);

        rig.Ok(Send("info", 0, Report("aaaa", "111111111")));
        rig.Ok(Send("save", 0, first[..SupportEndpoints.PART_BYTES]));
        rig.Ok(Send("save", 1, first[SupportEndpoints.PART_BYTES..]));
        rig.Ok(Send("info", 0, Report("bbbb", "222222222")));
        rig.Ok(Send("save", 0, second[..SupportEndpoints.PART_BYTES]));
        rig.Ok(Send("save", 1, second[SupportEndpoints.PART_BYTES..]));
        // A part of the first package sent again, as after a lost reply, is already held and lands nowhere else.
        rig.Ok(Send("save", 1, first[SupportEndpoints.PART_BYTES..]));

        Assert.Equal(2, told.Count);
        Assert.Equal(first, Received(rig, CodeOf(told[0])));
        Assert.Equal(second, Received(rig, CodeOf(told[1])));
    }

    /// <summary>A part carries no sender, so once a second player reports under a stamp whose upload is unfinished, no part
    /// under it can be told to be the first player's: the stamp takes no more parts and no new upload, whoever sends them,
    /// and no code gives one player's report with another's package. A new screen's stamp serves both again.</summary>
    [Fact]
    public void ASecondPlayersReportUnderAnUnfinishedUploadClosesTheStampToEveryPart()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        List<string> told = Told(rig);
        byte[] mine = Package(300);
        byte[] theirs = Package(400);
        byte[] Send(string file, int index, byte[] body) => Upload(rig, file, index, body);

        rig.Ok(Send("info", 0, Report("aaaa", "111111111")));
        (string who, byte[] body)[] after =
        [
            ("the second player's report", Report("bbbb", "222222222")),
            ("the second player's part", theirs),
            ("the first player's part", mine),
            ("the second player's report again", Report("bbbb", "222222222")),
            ("the first player's report again", Report("aaaa", "111111111")),
        ];
        foreach ((string who, byte[] body) in after)
        {
            byte[] reply = Send(body == theirs || body == mine ? "save" : "info", 0, body);
            Assert.True(Encoding.UTF8.GetString(reply).StartsWith("NG", StringComparison.Ordinal), who + " was taken");
        }

        Assert.Single(told);
        Assert.Equal(SupportEndpoints.NO_DATA, ServerRig.NgCode(rig.Send(Support(rig, "&load=" + CodeOf(told[0]) + ".bin&size=1"))));
        rig.Ok(rig.Send(Support(rig, "&file=info&index=0&date=(2027.03.01_12.00.07)"), rig.Mark(Report("aaaa", "111111111"))));
        rig.Ok(rig.Send(Support(rig, "&file=save&index=0&date=(2027.03.01_12.00.07)"), rig.Mark(mine)));
        Assert.Equal(mine, Received(rig, CodeOf(told[1])));
    }

    /// <summary>One upload request from an address, handed to the server as its web host hands it on.</summary>
    private static byte[] UploadFrom(ServerRig rig, string peer, string file, int index, byte[] body)
    {
        (string path, string query) = InProcessHandler.Split(new Uri(Support(rig, $"&file={file}&index={index}&date=(2027.03.01_12.00.00)")));
        return rig.Server.Handle(new ServerCall("POST", path, query, rig.Mark(body), peer)).Body;
    }

    private static bool Refused(byte[] reply) => Encoding.UTF8.GetString(reply).StartsWith("NG\n", StringComparison.Ordinal);

    /// <summary>A part is filed only into an upload reported from the address it comes from: a client elsewhere that sent
    /// no report cannot slip its package under another player's code, and players at two addresses can send under one stamp
    /// side by side, even the same bytes. Behind one address, a part that one upload holds and another waits for is refused,
    /// since it could be either player's: nobody is told OK for a package that no code gives.</summary>
    [Fact]
    public void APartGoesOnlyToAnUploadReportedFromWhereThePartComesFrom()
    {
        const string Home = "198.51.100.4", Away = "203.0.113.9";
        byte[] mine = Package(300);
        byte[] theirs = Package(400);
        theirs[20] ^= 0x55;
        var cases = new (string Name, (string Peer, string File, byte[] Body, bool Taken)[] Steps, byte[]?[] Codes)[]
        {
            ("a part from elsewhere with no report of its own", [(Home, "info", Report("aaaa", "111111111"), true), (Away, "save", theirs, false), (Home, "save", mine, true)], [mine]),
            ("two addresses at once, parts crossing", [(Home, "info", Report("aaaa", "111111111"), true), (Away, "info", Report("bbbb", "222222222"), true), (Away, "save", theirs, true), (Home, "save", mine, true)], [mine, theirs]),
            ("the same bytes from two addresses", [(Home, "info", Report("aaaa", "111111111"), true), (Home, "save", mine, true), (Away, "info", Report("bbbb", "222222222"), true), (Away, "save", mine, true)], [mine, mine]),
            ("the same bytes behind one address", [(Home, "info", Report("aaaa", "111111111"), true), (Home, "save", mine, true), (Home, "info", Report("bbbb", "222222222"), true), (Home, "save", mine, false)], [mine, null]),
        };
        foreach ((string name, var steps, byte[]?[] codes) in cases)
        {
            using var rig = new ServerRig(ServerRig.IN_PROCESS);
            List<string> told = Told(rig);
            foreach ((string peer, string file, byte[] body, bool taken) in steps)
            {
                Assert.True(taken != Refused(UploadFrom(rig, peer, file, 0, body)), $"{name}: a {file} from {peer} was {(taken ? "refused" : "taken")}");
            }
            Assert.Equal(codes.Length, told.Count);
            for (int i = 0; i < codes.Length; i++)
            {
                if (codes[i] is byte[] package) Assert.Equal(package, Received(rig, CodeOf(told[i])));
                else Assert.Equal(SupportEndpoints.NO_DATA, ServerRig.NgCode(rig.Send(Support(rig, "&load=" + CodeOf(told[i]) + ".bin&size=1"))));
            }
        }
    }

    /// <summary>The web host hands on the address of the connection: a client bound to a second loopback address is another
    /// sender to the support script.</summary>
    [Fact]
    public async Task OverHttpAPartFromAnotherAddressIsRefused()
    {
        using var rig = new ServerRig(ServerRig.HTTP);
        byte[] mine = Package(300);
        using var elsewhere = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
                socket.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Parse("127.0.0.2"), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel).ConfigureAwait(false);
                return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
            },
        });
        string part = Support(rig, "&file=save&index=0&date=(2027.03.01_12.00.00)");

        rig.Ok(Upload(rig, "info", 0, Report("aaaa", "111111111")));
        using HttpResponseMessage reply = await elsewhere.PostAsync(new Uri(part), new ByteArrayContent(rig.Mark(Package(400))));
        byte[] foreign = await reply.Content.ReadAsByteArrayAsync();
        Assert.True(Refused(foreign), Encoding.UTF8.GetString(foreign));
        rig.Ok(Upload(rig, "save", 0, mine));
    }

    /// <summary>A player who answers no to the retry question and sends again from the same screen starts a new upload under
    /// the same time stamp; the unfinished one takes no more parts.</summary>
    [Fact]
    public void APlayersNewSendUnderTheSameStampTakesThePlaceOfItsUnfinishedOne()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        List<string> told = Told(rig);
        byte[] package = Package(SupportEndpoints.PART_BYTES + 300);
        byte[] Send(string file, int index, byte[] body) => Upload(rig, file, index, body);

        rig.Ok(Send("info", 0, Report("aaaa", "111111111")));
        rig.Ok(Send("save", 0, package[..SupportEndpoints.PART_BYTES]));
        rig.Ok(Send("info", 0, Report("aaaa", "111111111")));
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Send("save", 1, package[SupportEndpoints.PART_BYTES..])));
        rig.Ok(Send("save", 0, package[..SupportEndpoints.PART_BYTES]));
        rig.Ok(Send("save", 1, package[SupportEndpoints.PART_BYTES..]));

        Assert.Equal(SupportEndpoints.NO_DATA, ServerRig.NgCode(rig.Send(Support(rig, "&load=" + CodeOf(told[0]) + ".bin&size=1"))));
        Assert.Equal(package, Received(rig, CodeOf(told[1])));
    }

    /// <summary>A database made before a send could take the place of another, or before an upload knew its address, still
    /// opens and serves its whole uploads. An unfinished one of then takes no more parts, since nothing tells where its
    /// report came from: its player is refused and sends anew.</summary>
    [Fact]
    public void ADatabaseOfTheEarlierFormOpensAndServesItsUploads()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        List<string> told = Told(rig);
        byte[] whole = Package(300);
        byte[] package = Package(SupportEndpoints.PART_BYTES + 300);
        rig.Ok(rig.Send(Support(rig, "&file=info&index=0&date=(2027.03.01_11.00.00)"), rig.Mark(Report("bbbb", "222222222"))));
        rig.Ok(rig.Send(Support(rig, "&file=save&index=0&date=(2027.03.01_11.00.00)"), rig.Mark(whole)));
        rig.Ok(Upload(rig, "info", 0, Report("aaaa", "111111111")));
        rig.Ok(Upload(rig, "save", 0, package[..SupportEndpoints.PART_BYTES]));
        string path = rig.Options.DatabasePath;
        rig.Stop();
        using (var earlier = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + path + ";Pooling=False"))
        {
            earlier.Open();
            using Microsoft.Data.Sqlite.SqliteCommand drop = earlier.CreateCommand();
            drop.CommandText = "ALTER TABLE support_uploads DROP COLUMN replaced; ALTER TABLE support_uploads DROP COLUMN peer";
            drop.ExecuteNonQuery();
        }

        rig.Start();
        rig.Server.Notice += told.Add;
        Assert.Equal(whole, Received(rig, CodeOf(told[0])));
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Upload(rig, "save", 1, package[SupportEndpoints.PART_BYTES..])));
        rig.Ok(Upload(rig, "info", 0, Report("aaaa", "111111111")));
        rig.Ok(Upload(rig, "save", 0, package[..SupportEndpoints.PART_BYTES]));
        rig.Ok(Upload(rig, "save", 1, package[SupportEndpoints.PART_BYTES..]));
        Assert.Equal(package, Received(rig, CodeOf(told[2])));
    }

    /// <summary>A package that came whole but does not read (a block marked absent, a second block after a slot's one) is
    /// handed out, so that the receiving game says that the save is damaged rather than that no data has that code; one
    /// whose parts are still coming answers that no data waits.</summary>
    [Fact]
    public void APackageThatCameWholeButDoesNotReadIsHandedOutAndOneStillComingIsNot()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        List<string> told = Told(rig);
        byte[] absent = [.. "save"u8, (byte)'0', 2, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF];
        byte[] slot = Package(40);
        slot[6] = 0;
        byte[][] damaged = [absent, [.. slot, 0, 0, 0, 0]];
        foreach (byte[] package in damaged)
        {
            Assert.True(SupportEndpoints.IsWholePackage(package) == false && SupportEndpoints.IsUnfinished(package) == false);
            rig.Ok(Upload(rig, "info", 0, Report("aaaa", "111111111")));
            rig.Ok(Upload(rig, "save", 0, package));
            Assert.Equal(package, Received(rig, CodeOf(told[^1])));
        }

        rig.Ok(Upload(rig, "info", 0, Report("aaaa", "111111111")));
        rig.Ok(Upload(rig, "save", 0, Package(SupportEndpoints.PART_BYTES + 10)[..SupportEndpoints.PART_BYTES]));
        Assert.Equal(SupportEndpoints.NO_DATA, ServerRig.NgCode(rig.Send(Support(rig, "&load=" + CodeOf(told[^1]) + ".bin&size=1"))));
        Assert.True(SupportEndpoints.IsUnfinished(Package(40)[..10]) && SupportEndpoints.IsUnfinished(Package(40)[..7]));
    }

    [Fact]
    public void OnlyAWholeSavePackageCanBeReceived()
    {
        byte[] whole = Package(40);
        Assert.True(SupportEndpoints.IsWholePackage(whole));
        Assert.False(SupportEndpoints.IsWholePackage(whole[..39]));
        Assert.False(SupportEndpoints.IsWholePackage([.. whole, 0, 0]));
        byte[] slot = (byte[])whole.Clone();
        slot[6] = 0;
        Assert.True(SupportEndpoints.IsWholePackage(slot));
        Assert.False(SupportEndpoints.IsWholePackage([.. slot, 0, 0, 0, 0]));
        Assert.False(SupportEndpoints.IsWholePackage([.. "safe"u8, .. whole[4..]]));
    }
}
