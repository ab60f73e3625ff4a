using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Tidewake.Server;

namespace Tidewake.Tools.Soak;

/// <summary>Game-data numbers at the ends of the 64-bit range, from a seed: each case gives a player's row a value at or
/// near a limit and adds to it, as the player or as an opponent's battle result. An addition that would pass the limit must
/// be refused with the row as it was, any other kept; and every ranking, in both orders, and every search for the nearest
/// rows over the column must go on answering the other players.</summary>
/// <remarks>It needs no game: the requests are composed as the game composes them and go to a server in this process.</remarks>
internal sealed class IntegerLimitLane : IDisposable
{
    /// <summary>The cases of the whole soak; the short form tries the first, the plainest: a row at the top and one added.</summary>
    public const int Cases = 500;

    const string Package = "com.tidewake.isle";
    const string Script = "/android/gm100/cgi/gamedata.php";
    /// <summary>The columns an opponent's battle adds one to; the others only their owner writes.</summary>
    static readonly string[] BattleColumns = ["v3", "v4", "v6", "v7"];
    /// <summary>The column that holds a row's force, whose fetch starts a battle against it.</summary>
    const string ForceColumn = "d0";

    readonly string folder_ = Path.Combine(Path.GetTempPath(), "tidewake-limits-" + Guid.NewGuid().ToString("N"));
    readonly GameServer server_;
    readonly Random random_;
    readonly List<string> findings_ = [];
    int kept_, refused_, rankings_, searches_;

    public IntegerLimitLane(int seed)
    {
        Settings settings = Settings.Current;
        server_ = new GameServer(new ServerOptions(folder_) { QueryKey = [.. settings.QueryKey], PostMark = settings.PostMark, NetBattleKey = [.. settings.NetBattleKey] });
        random_ = new Random(seed);
    }

    /// <summary>The lane as the soak runs it: the cases from a seed, what they tried printed, each finding handed on.</summary>
    public static void Soak(int seed, int cases, Action<string, string> finding)
    {
        using var lane = new IntegerLimitLane(seed);
        foreach (string found in lane.Run(cases, Console.Out)) finding("integer-limit", found);
    }

    /// <summary>Tries the cases; the findings, none when every answer was right.</summary>
    public IReadOnlyList<string> Run(int cases, TextWriter output)
    {
        for (int i = 0; i < cases; i++) Case(i + 1);
        output.WriteLine($"integer limit: {cases} case(s) of rows at and near the 64-bit limits: {kept_} addition(s) kept, {refused_} refused at a limit, " +
            $"{rankings_} ranking(s) and {searches_} nearest-row search(es) answered, {findings_.Count} finding(s)");
        return findings_;
    }

    void Case(int number)
    {
        bool battle = random_.Next(3) == 0;
        string column = battle ? BattleColumns[random_.Next(BattleColumns.Length)] : "v" + random_.Next(10).ToString(CultureInfo.InvariantCulture);
        (string owner, int friend) = Login();
        long start = number == 1 ? long.MaxValue : Edge();
        if (!Write(owner, friend, [(column, Decimal(start)), ("is_alive", "1")], out string answer))
        {
            Finding(number, $"setting {column} to {start} was answered {answer}");
            return;
        }
        // Another player at an ordinary value, whom the rankings must still answer.
        (string other, int otherFriend) = Login();
        Write(other, otherFriend, [(column, Decimal(random_.Next(-1000, 1000))), ("is_alive", "1")], out _);

        long amount = battle || number == 1 ? 1 : Amount(start);
        string writer = battle ? other : owner;
        // A battle's result stands only behind a fetch of the opponent's force, as the game fights one.
        if (battle && !Ask(other, Pair("mode", "get"), out answer, Row(friend, [(ForceColumn, null)])))
        {
            Finding(number, $"fetching the force of a row with {column} at {start} was answered {answer}");
            return;
        }
        Int128 sum = (Int128)start + amount;
        bool past = sum > long.MaxValue || sum < long.MinValue;
        bool stored = Write(writer, friend, [(column, column + (amount < 0 ? "-" : "+") + Decimal(Math.Abs(amount)))], out answer);
        long expected = past ? start : (long)sum;
        if (stored == past) Finding(number, $"adding {amount} to {column} at {start} was answered {answer}");
        else if (past) refused_++;
        else kept_++;

        long? held = Read(owner, friend, column, out answer);
        if (held != expected) Finding(number, $"{column} holds {held?.ToString(CultureInfo.InvariantCulture) ?? answer} after adding {amount} to {start}; {expected} was due");
        foreach (string order in (string[])["DESC", "ASC"])
        {
            if (Ask(other, Ranking(otherFriend, column, order), out answer)) rankings_++;
            else Finding(number, $"a ranking {order} over {column} was answered {answer}");
        }
        foreach (long near in (long[])[0, long.MaxValue, long.MinValue, expected])
        {
            string logic = random_.Next(2) == 0 ? "1" : "2";
            string search = Pair("mode", "search") + Pair("get", "friendid,number," + column) + Pair("where", "is_alive=1") +
                Pair("value", column + "," + Decimal(near)) + Pair("count", logic == "1" ? "6" : "3,3") + Pair("logic", logic);
            if (Ask(other, search, out answer)) searches_++;
            else Finding(number, $"a search near {near} over {column} was answered {answer}");
        }
    }

    /// <summary>A value at a limit, a step or two inside one, or far from both.</summary>
    long Edge() => random_.Next(5) switch
    {
        0 => long.MaxValue,
        1 => long.MaxValue - random_.Next(0, 3),
        2 => long.MinValue,
        3 => long.MinValue + random_.Next(0, 3),
        _ => random_.NextInt64(-1_000_000, 1_000_000),
    };

    /// <summary>An amount of one either way, one that just reaches the nearer limit or passes it by one, or a large one of
    /// either sign; the wire carries a sign and a magnitude up to the largest number.</summary>
    long Amount(long start)
    {
        Int128 toTop = (Int128)long.MaxValue - start;
        Int128 toBottom = (Int128)long.MinValue - start;
        Int128 wanted = random_.Next(6) switch
        {
            0 => 1,
            1 => -1,
            2 => start >= 0 ? toTop : toBottom,
            3 => start >= 0 ? toTop + 1 : toBottom - 1,
            _ => (Int128)random_.NextInt64(1, long.MaxValue) * (random_.Next(2) == 0 ? 1 : -1),
        };
        return (long)Int128.Clamp(wanted, -long.MaxValue, long.MaxValue);
    }

    static string Ranking(int friend, string column, string order) =>
        Pair("mode", "rank") + Pair("friendid", Decimal(friend)) + Pair("get", "friendid,number," + column) + Pair("where", "is_alive=1") +
        Pair("column", column) + Pair("top", "10") + Pair("self", "1") + Pair("order", order);

    (string UserId, int Friend) Login()
    {
        string[] lines = Encoding.UTF8.GetString(Send(Compose("/android/gm100/cgi/login.php", Pair("c", "GB") + Pair("pkg", Package), null, ""), null)).Split('\n');
        if (lines[0] != "OK") throw new InvalidOperationException("a login was answered " + string.Join(" ", lines));
        return (lines[3], int.Parse(lines[4], CultureInfo.InvariantCulture));
    }

    bool Write(string userId, int friend, (string Name, string Value)[] columns, out string answer) =>
        Ask(userId, Pair("mode", "set"), out answer, Row(friend, columns.Select(c => (c.Name, (byte[]?)Encoding.ASCII.GetBytes(c.Value)))));

    long? Read(string userId, int friend, string column, out string answer)
    {
        byte[] reply = Send(Compose(Script, Pair("mode", "get"), Row(friend, [(column, null)]), userId), Row(friend, [(column, null)]));
        answer = Head(reply);
        if (answer != "OK" || reply.Length <= 3) return null;
        // One chunk: its length, the owner's number, friend id, row number, the column count, the name and the value.
        int at = 3 + 4 + 16;
        at += 4 + BinaryPrimitives.ReadInt32BigEndian(reply.AsSpan(at));
        int length = BinaryPrimitives.ReadInt32BigEndian(reply.AsSpan(at));
        return long.Parse(Encoding.ASCII.GetString(reply, at + 4, length), CultureInfo.InvariantCulture);
    }

    bool Ask(string userId, string pairs, out string answer, byte[]? body = null)
    {
        answer = Head(Send(Compose(Script, pairs, body, userId), body));
        return answer == "OK";
    }

    /// <summary>"OK", or "NG", the code and the message on one line.</summary>
    static string Head(byte[] reply)
    {
        string text = Encoding.UTF8.GetString(reply);
        return text.StartsWith("OK\n", StringComparison.Ordinal) ? "OK" : text.ReplaceLineEndings(" ");
    }

    /// <summary>A body of one "set", "get" or "upd" group holding one row.</summary>
    static byte[] Row(int friend, IEnumerable<(string Name, byte[]? Value)> columns)
    {
        var row = new List<byte>();
        void Int(int value)
        {
            var four = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(four, value);
            row.AddRange(four);
        }
        (string Name, byte[]? Value)[] all = [.. columns];
        Int(1);
        Int(-1);
        Int(friend);
        Int(0);
        Int(all.Length);
        foreach ((string name, byte[]? value) in all)
        {
            Int(name.Length);
            row.AddRange(Encoding.ASCII.GetBytes(name));
            Int(value?.Length ?? -1);
            if (value != null) row.AddRange(value);
        }
        return [.. row];
    }

    /// <summary>The address of a script with its pairs scrambled and checked, and the body's digest, as the game sends them.</summary>
    string Compose(string script, string pairs, byte[]? body, string userId)
    {
        string query = pairs + Pair("pid", "100") + Pair("ver", "1") + Pair("userid", userId) + Pair("pkg", Package);
        byte[] plain = Encoding.UTF8.GetBytes(query.TrimStart('&'));
        for (int i = 0; i < plain.Length; i++) plain[i] ^= (byte)server_.Options.QueryKey[i % 3];
        string scrambled = Convert.ToBase64String(plain);
        string address = script + "?_1=" + Uri.EscapeDataString(scrambled) + "&_2=" + RequestReader.Md5Hex(Encoding.UTF8.GetBytes(scrambled));
        return body == null ? address : address + "&_3=" + RequestReader.Md5Hex(body);
    }

    byte[] Send(string address, byte[]? body)
    {
        int question = address.IndexOf('?', StringComparison.Ordinal);
        byte[]? marked = null;
        if (body != null)
        {
            marked = new byte[body.Length + 4];
            body.CopyTo(marked, 0);
            BinaryPrimitives.WriteInt32BigEndian(marked.AsSpan(body.Length), server_.Options.PostMark);
        }
        return server_.Handle(new ServerCall(body == null ? "GET" : "POST", address[..question], address[(question + 1)..], marked)).Body;
    }

    static string Pair(string name, string value) => "&" + name + "=" + Uri.EscapeDataString(value);

    static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    void Finding(int number, string what) => findings_.Add($"fault in case {number}: {what}");

    public void Dispose()
    {
        server_.Dispose();
        try
        {
            Directory.Delete(folder_, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }
}
