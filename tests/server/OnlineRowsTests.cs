using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Tidewake.Server;
using Xunit;

namespace Tidewake.Tests.Server;

/// <summary>Online battles on the game-data table: what may be written on whose row, which forces are stored, the house
/// forces that every search can meet, and many players at once.</summary>
public sealed class OnlineRowsTests
{
    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    private static byte[] Exchange(ServerRig rig, string mode, GameRows rows) => rig.Call("gamedata.php", ServerRig.Pair("mode", mode), rows.Bytes);

    private static AnsweredRow Fetch(ServerRig rig, int friend, params string[] columns) =>
        AnsweredRow.Read(Assert.Single(rig.OkChunks(Exchange(rig, "get", new GameRows().Group(friend, 0, [.. columns.Select(c => (c, (byte[]?)null))])))));

    [Fact]
    public void AnotherPlayersRowTakesOnlyOneMoreWinOrLossAndARefusedRequestStoresNothing()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        int owner = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        string ownerId = rig.UserId!;
        rig.Ok(Exchange(rig, "set", new GameRows().Group(owner, 0, ("v0", Ascii("4")), ("d0", Forces.Column(rig.Options)))));

        int attacker = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        foreach (string column in (string[])["v3", "v4", "v6", "v7"])
        {
            Fetch(rig, owner, "d0");
            rig.Ok(Exchange(rig, "set", new GameRows().Group(owner, 0, (column, Ascii(column + "+1")))));
        }
        Fetch(rig, owner, "d0");
        foreach ((string column, string value) in (ValueTuple<string, string>[])[("v3", "v3+2"), ("v3", "v3-1"), ("v0", "v0+1"), ("v8", "v8+1"), ("v3", "7"), ("d0", "x"), ("is_alive", "0")])
            Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Exchange(rig, "set", new GameRows().Group(owner, 0, (column, Ascii(value))))));

        // One bad row refuses the whole request: the attacker's own write in it is not kept either.
        GameRows mixed = new GameRows().Group(attacker, 0, ("v8", Ascii("v8+3"))).Add(owner, 0, ("v0", Ascii("1")));
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Exchange(rig, "set", mixed)));
        Assert.Empty(rig.OkChunks(Exchange(rig, "get", new GameRows().Group(attacker, 0, ("v8", null)))));

        rig.UserId = ownerId;
        AnsweredRow row = Fetch(rig, owner, "v0", "v3", "v4", "v6", "v7");
        Assert.Equal(["4", "1", "1", "1", "1"], row.Columns.Values.Select(v => Encoding.ASCII.GetString(v!)));
    }

    [Fact]
    public void AResultOnAnotherPlayersRowNeedsABattleOfTheSendersAgainstThatForce()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        int owner = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        string ownerId = rig.UserId!;
        rig.Ok(Exchange(rig, "set", new GameRows().Group(owner, 0, ("v0", Ascii("4")), ("d0", Forces.Column(rig.Options)))));
        GameRows won = new GameRows().Group(owner, 0, ("v4", Ascii("v4+1")), ("v7", Ascii("v7+1")));

        rig.Login();
        string attacker = rig.UserId!;
        // No battle: nothing fetched, or only the record and not the force.
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Exchange(rig, "set", won)));
        Fetch(rig, owner, "v0", "is_alive");
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Exchange(rig, "set", won)));

        // Two fetches of the same force are one battle, with one result; a third player's result has no battle behind it.
        Fetch(rig, owner, "v0", "d0");
        Fetch(rig, owner, "d0");
        rig.Ok(Exchange(rig, "set", won));
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Exchange(rig, "set", won)));
        rig.Login();
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Exchange(rig, "set", won)));

        // A result refused for its value keeps the battle for the result that the game sends.
        rig.UserId = attacker;
        Fetch(rig, owner, "d0");
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Exchange(rig, "set", new GameRows().Group(owner, 0, ("v4", Ascii("v4+5"))))));
        rig.Ok(Exchange(rig, "set", won));

        rig.UserId = ownerId;
        Assert.Equal(["2", "2"], Fetch(rig, owner, "v4", "v7").Columns.Values.Select(v => Encoding.ASCII.GetString(v!)));
    }

    [Fact]
    public void ATruncatedForgedWildOrOversizedForceIsRefusedBeforeItIsStored()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        int me = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        byte[] plain = Forces.Plain;
        byte[] forged = Forces.Column(rig.Options);
        forged[^3] ^= 0x40;
        byte[] wildCount = (byte[])plain.Clone();
        // After the version (4 bytes) and the bonus array (1 + 4 + 6 × 4 bytes) comes the crew count.
        BinaryPrimitives.WriteInt32BigEndian(wildCount.AsSpan(33), 100_000);
        byte[] noCrew = [.. plain[..33], 0, 0, 0, 0, 1, 255, 255, 255, 255, 1];
        byte[] unknownJob = (byte[])plain.Clone();
        // The first member: model, kind, bonus array (29 bytes), level, experience, leader level, then the job.
        BinaryPrimitives.WriteInt32BigEndian(unknownJob.AsSpan(37 + 8 + 29 + 12), ContentTable.Jobs.Count);

        byte[][] refused =
        [
            Forces.Column(rig.Options, plain[..^5]),
            forged,
            Forces.Column(rig.Options, wildCount),
            Forces.Column(rig.Options, noCrew),
            Forces.Column(rig.Options, unknownJob),
            Forces.Column(rig.Options, [.. plain, 0]),
            [0, .. new byte[70_000]],
            [7, 1, 2, 3],
        ];
        foreach (byte[] force in refused)
            Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Exchange(rig, "set", new GameRows().Group(me, 0, ("v0", Ascii("3")), ("d0", force)))));
        Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(Exchange(rig, "set", new GameRows().Group(me, 0, ("v0", Ascii("3")), ("d1", new byte[300 * 1024])))));
        Assert.Empty(rig.OkChunks(Exchange(rig, "get", new GameRows().Group(me, 0, ("v0", null)))));

        // The game packs a force again when that makes it smaller (byte 1 and the packed blob); that reads too.
        byte[] blob = ForceSeal.Seal(plain, rig.Options.NetBattleKey);
        rig.Ok(Exchange(rig, "set", new GameRows().Group(me, 0, ("d0", [1, .. Compressor.Compress(blob)!]))));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(30)]
    [InlineData(80)]
    public void APlayerAloneFindsHouseForcesNearItsRank(int rank)
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        int me = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        rig.Ok(Exchange(rig, "set", new GameRows().Group(me, 0, ("v0", Ascii(rank.ToString(CultureInfo.InvariantCulture))), ("d0", Forces.Column(rig.Options)), ("is_alive", Ascii("1")))));

        // The opponent search exactly as the online-battle data screen sends it.
        string search = ServerRig.Pair("mode", "search") + ServerRig.Pair("get", "friendid,number,v0") +
            ServerRig.Pair("where", "pid=100, is_alive=1, reg_friend=1, d0=1") + ServerRig.Pair("value", "v0," + rank.ToString(CultureInfo.InvariantCulture)) +
            ServerRig.Pair("low", (rank - 1).ToString(CultureInfo.InvariantCulture)) + ServerRig.Pair("high", (rank + 1).ToString(CultureInfo.InvariantCulture)) +
            ServerRig.Pair("count", "5,5") + ServerRig.Pair("logic", "2");
        List<int> found = [.. rig.OkChunks(rig.Call("gamedata.php", search)).Select(c => BinaryPrimitives.ReadInt32BigEndian(c))];
        // Besides the player and one current opponent, at least two remain.
        Assert.True(found.Count(f => f != me) >= 3, $"{found.Count} found");
        int nearest = found.First(f => f != me);
        Assert.InRange(nearest, HouseForces.FIRST_FRIEND_ID, HouseForces.FIRST_FRIEND_ID + HouseForces.TOP_RANK * HouseForces.PER_RANK - 1);
        AnsweredRow house = Fetch(rig, nearest, "v0", "d0", "t_user.name");
        Assert.StartsWith("House ", Encoding.UTF8.GetString(house.Columns["t_user.name"]!), StringComparison.Ordinal);
        Assert.InRange(int.Parse(Encoding.ASCII.GetString(house.Columns["v0"]!), CultureInfo.InvariantCulture), Math.Min(rank - 1, HouseForces.TOP_RANK - 1), rank + 1);
        Assert.Null(ForceLayout.Check(ForceSeal.Open(house.Columns["d0"]!, rig.Options.NetBattleKey)!));

        // A battle against a house force counts on its row; nobody can speak for a house player.
        rig.Ok(Exchange(rig, "set", new GameRows().Group(nearest, 0, ("v4", Ascii("v4+1")))));
        Assert.Equal("1", Encoding.ASCII.GetString(Fetch(rig, nearest, "v4").Columns["v4"]!));
        // A house crew's record is nobody's: a game that met it on another server reports its battle with no fetch here.
        rig.Ok(Exchange(rig, "set", new GameRows().Group(nearest, 0, ("v4", Ascii("v4+1")))));
        Assert.Equal("2", Encoding.ASCII.GetString(Fetch(rig, nearest, "v4").Columns["v4"]!));
        rig.UserId = HouseForces.All().First().UserId;
        Assert.Equal(Refusal.UNKNOWN_USER, ServerRig.NgCode(Exchange(rig, "set", new GameRows().Group(HouseForces.FIRST_FRIEND_ID, 0, ("v0", Ascii("1"))))));
    }

    /// <summary>The battle-point ranking as the game asks for it on a server with the house forces: their wins have earned
    /// points, so the places follow the points, a stronger crew stands higher, and a player who has won nothing yet stands
    /// below them all.</summary>
    [Fact]
    public void HouseForcesHavePointsForTheirWinsAndTheRankingPlacesThemByThem()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        int me = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        rig.Ok(Exchange(rig, "set", new GameRows().Group(me, 0, ("v0", Ascii("3")), ("d0", Forces.Column(rig.Options)), ("is_alive", Ascii("1")))));

        string ranking = ServerRig.Pair("mode", "rank") + ServerRig.Pair("friendid", me.ToString(CultureInfo.InvariantCulture)) +
            ServerRig.Pair("get", "v0,v1,v8") + ServerRig.Pair("where", "pid=100, is_alive=1, reg_friend=1, d0=1, pkgid=1") +
            ServerRig.Pair("column", "v8") + ServerRig.Pair("top", "100") + ServerRig.Pair("self", "1") + ServerRig.Pair("order", "DESC");
        List<byte[]> lists = rig.OkChunks(rig.Call("gamedata.php", ranking));
        List<(int Place, int Rank, int Won, int Points)> rows = RankingRows(lists[0]);
        Assert.Equal(HouseForces.TOP_RANK * HouseForces.PER_RANK + 1, rows.Count);
        List<(int Place, int Rank, int Won, int Points)> house = rows[..^1];
        // Every win has earned at least a point and at most three; the places are the server's, one more than the different
        // points ahead, so the crews of one rank, tied on points, share a place as the game's list numbers them.
        Assert.All(house, r => Assert.InRange(r.Points, r.Won, 3 * r.Won));
        Assert.All(house, r => Assert.Equal(1 + rows.Where(o => o.Points > r.Points).Select(o => o.Points).Distinct().Count(), r.Place));
        Assert.Equal(HouseForces.TOP_RANK, house[0].Rank);
        Assert.Equal(1, house[^1].Rank);
        Assert.Equal(HouseForces.TOP_RANK, house.Select(r => r.Points).Distinct().Count());
        // The player with no points yet comes last, in the list and in the own line, at the one place after the house
        // crews' (not behind every one of them), the place his row's badge shows.
        (int Place, int Rank, int Won, int Points) mine = Assert.Single(RankingRows(lists[1]));
        Assert.Equal((HouseForces.TOP_RANK + 1, 3, 0, 0), (mine.Place, mine.Rank, mine.Won, mine.Points));
        Assert.Equal(mine, rows[^1]);

        // A restart brings a stored server's house forces up to date and keeps the points they already have.
        rig.Server.Store.Run(db => db.Execute("UPDATE gamedata SET v8 = 0 WHERE friend_id = $0", HouseForces.FIRST_FRIEND_ID));
        rig.Server.Store.Run(db => db.Execute("UPDATE gamedata SET v8 = 5000 WHERE friend_id = $0", HouseForces.FIRST_FRIEND_ID + 1));
        HouseForces.Publish(rig.Server.Store, rig.Options, 0);
        List<(int Place, int Rank, int Won, int Points)> again = RankingRows(rig.OkChunks(rig.Call("gamedata.php", ranking))[0]);
        Assert.Equal((1, 1, 5000), (again[0].Place, again[0].Rank, again[0].Points));
        Assert.Equal(house.Where(r => r.Rank == 1).Min(r => r.Points), again.Where(r => r.Rank == 1).Min(r => r.Points));
    }

    /// <summary>A ranking chunk asked for "v0,v1,v8": each row's place, net rank, own wins and points.</summary>
    private static List<(int Place, int Rank, int Won, int Points)> RankingRows(byte[] list)
    {
        var rows = new List<(int, int, int, int)>();
        int count = BinaryPrimitives.ReadInt32BigEndian(list);
        int at = 4;
        for (int i = 0; i < count; i++)
        {
            int place = BinaryPrimitives.ReadInt32BigEndian(list.AsSpan(at + 8));
            at += 12;
            var values = new int[3];
            for (int c = 0; c < 3; c++)
            {
                int length = BinaryPrimitives.ReadInt32BigEndian(list.AsSpan(at));
                values[c] = int.Parse(Encoding.ASCII.GetString(list, at + 4, length), CultureInfo.InvariantCulture);
                at += 4 + length;
            }
            rows.Add((place, values[0], values[1], values[2]));
        }
        return rows;
    }

    [Fact]
    public void FiftyPlayersAtOnceLoseNoUpdate()
    {
        using var rig = new ServerRig(ServerRig.HTTP);
        int target = int.Parse(rig.Login()[3], CultureInfo.InvariantCulture);
        string owner = rig.UserId!;
        rig.Ok(Exchange(rig, "set", new GameRows().Group(target, 0, ("v0", Ascii("1")))));

        const int players = 50, battles = 4;
        var clients = Enumerable.Range(0, players).Select(_ => new ServerRig.Client(rig)).ToList();
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(clients, new ParallelOptions { MaxDegreeOfParallelism = players }, client =>
        {
            try
            {
                int me = client.Login();
                for (int i = 0; i < battles; i++)
                {
                    client.Ok("gamedata.php", ServerRig.Pair("mode", "get"), new GameRows().Group(target, 0, ("d0", null)).Bytes);
                    client.Ok("gamedata.php", ServerRig.Pair("mode", "set"), new GameRows().Group(target, 0, ("v3", Ascii("v3+1")), ("v6", Ascii("v6+1"))).Bytes);
                    client.Ok("gamedata.php", ServerRig.Pair("mode", "set"), new GameRows().Group(me, 0, ("v8", Ascii("v8+2"))).Bytes);
                }
            }
            catch (Exception e)
            {
                failures.Add(e.Message);
            }
        });
        Assert.Empty(failures);

        rig.UserId = owner;
        AnsweredRow row = Fetch(rig, target, "v3", "v6");
        Assert.Equal(((players * battles).ToString(CultureInfo.InvariantCulture), (players * battles).ToString(CultureInfo.InvariantCulture)),
            (Encoding.ASCII.GetString(row.Columns["v3"]!), Encoding.ASCII.GetString(row.Columns["v6"]!)));
    }
}
