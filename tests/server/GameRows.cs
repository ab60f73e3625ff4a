using System.Buffers.Binary;
using System.Text;
using Xunit;

namespace Tidewake.Tests.Server;

/// <summary>Builds a game-data body as the game packs it: per group a row count, then rows of user id -1, friend id, row
/// number and columns (name, then value length or -1, then the bytes).</summary>
public sealed class GameRows
{
    private readonly List<List<byte[]>> rows = [];

    public byte[] Bytes
    {
        get
        {
            var all = new List<byte>();
            foreach (List<byte[]> group in rows)
            {
                all.AddRange(Int(group.Count));
                foreach (byte[] row in group) all.AddRange(row);
            }
            return [.. all];
        }
    }

    /// <summary>Starts a new group with one row.</summary>
    public GameRows Group(int friendId, int number, params (string Name, byte[]? Value)[] columns)
    {
        rows.Add([]);
        return Add(friendId, number, columns);
    }

    /// <summary>Adds a row to the last group.</summary>
    public GameRows Add(int friendId, int number, params (string Name, byte[]? Value)[] columns)
    {
        var row = new List<byte>();
        row.AddRange(Int(-1));
        row.AddRange(Int(friendId));
        row.AddRange(Int(number));
        row.AddRange(Int(columns.Length));
        foreach ((string name, byte[]? value) in columns)
        {
            byte[] text = Encoding.UTF8.GetBytes(name);
            row.AddRange(Int(text.Length));
            row.AddRange(text);
            row.AddRange(Int(value?.Length ?? -1));
            if (value != null) row.AddRange(value);
        }
        rows[^1].Add([.. row]);
        return this;
    }

    private static byte[] Int(int value)
    {
        var four = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, value);
        return four;
    }
}

/// <summary>One answered row of a game-data exchange.</summary>
public sealed record AnsweredRow(int UserId, int FriendId, int Number, Dictionary<string, byte[]?> Columns)
{
    public static AnsweredRow Read(byte[] chunk)
    {
        int at = 0;
        int Next()
        {
            int value = BinaryPrimitives.ReadInt32BigEndian(chunk.AsSpan(at));
            at += 4;
            return value;
        }
        byte[]? Run()
        {
            int length = Next();
            if (length < 0) return null;
            byte[] run = chunk.AsSpan(at, length).ToArray();
            at += length;
            return run;
        }
        int user = Next(), friend = Next(), number = Next(), count = Next();
        var columns = new Dictionary<string, byte[]?>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++) columns[Encoding.UTF8.GetString(Run()!)] = Run();
        Assert.Equal(chunk.Length, at);
        return new AnsweredRow(user, friend, number, columns);
    }
}
