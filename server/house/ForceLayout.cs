using System.Buffers.Binary;

namespace Tidewake.Server;

/// <summary>The plain layout of an online-battle force, big-endian: version, the sender's parameter bonuses, the crew
/// members, a flag byte (1: no monster master, so no monster section), the monsters, the cannon and the line order.</summary>
/// <remarks>An int array is one byte 1 for none, or one byte 0, a count and the values; an id list is a count and the ids.
/// <see cref="Check"/> reads a whole layout before a server stores it, against the game's own tables.</remarks>
public sealed class ForceLayout
{
    /// <summary>The parameters of a crew member: HP, SP, attack, defence, speed, wisdom.</summary>
    public const int PARAMETERS = 6;

    /// <summary>The crew members that one upload may carry.</summary>
    public const int MAX_MEMBERS = 64;

    /// <summary>The highest leader level.</summary>
    public const int MAX_LEADER_LEVEL = 4;

    private const int HUMAN = 0;
    private const int MONSTER = 1;

    private readonly MemoryStream output = new();

    /// <summary>A 4-byte big-endian int32.</summary>
    public ForceLayout Int(int value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, value);
        output.Write(four);
        return this;
    }

    /// <summary>One byte.</summary>
    public ForceLayout Byte(int value)
    {
        output.WriteByte((byte)value);
        return this;
    }

    /// <summary>An int array; null for none.</summary>
    public ForceLayout Ints(int[]? values)
    {
        if (values == null) return Byte(1);
        Byte(0).Int(values.Length);
        foreach (int v in values) Int(v);
        return this;
    }

    /// <summary>An id list.</summary>
    public ForceLayout Ids(params int[] ids)
    {
        Int(ids.Length);
        foreach (int id in ids) Int(id);
        return this;
    }

    /// <summary>Everything written.</summary>
    public byte[] ToArray() => output.ToArray();

    /// <summary>Why a plain layout would not read on the game's side, or null when it reads whole.</summary>
    public static string? Check(byte[] plain)
    {
        try
        {
            var read = new Reader(plain);
            int version = read.Int();
            int[]? bonus = read.Ints();
            if (bonus != null && bonus.Length != PARAMETERS) return "the bonus parameters are not six";
            int members = read.Int();
            if (members is < 1 or > MAX_MEMBERS) return $"{members} crew members";
            for (int i = 0; i < members; i++)
            {
                string? bad = CheckCharacter(read);
                if (bad != null) return $"crew member {i}: {bad}";
            }
            if (read.Byte() == 0)
            {
                int monsters = read.Int();
                if (monsters is < 0 or > MAX_MEMBERS) return $"{monsters} monsters";
                for (int i = 0; i < monsters; i++)
                {
                    string? bad = CheckMonster(read);
                    if (bad != null) return $"monster {i}: {bad}";
                }
            }
            read.Int();
            if (version > ForceSeal.VERSION_WITHOUT_LINE_ORDER) read.Ints();
            return read.AtEnd ? null : "bytes after the force";
        }
        catch (EndOfStreamException)
        {
            return "the force ends early";
        }
    }

    private static string? CheckHead(Reader read, int kind, ContentTable models, out int model)
    {
        model = read.Int();
        if (!models.Holds(model)) return $"no model {model}";
        if (read.Int() != kind) return "the wrong kind";
        if (read.Ints() is not { Length: PARAMETERS }) return "the bonus parameters are not six";
        if (read.Int() < 1) return "a level below 1";
        read.Int();
        int leader = read.Int();
        return leader is < 0 or > MAX_LEADER_LEVEL ? $"leader level {leader}" : null;
    }

    private static string? CheckCharacter(Reader read)
    {
        string? bad = CheckHead(read, HUMAN, ContentTable.Models, out int model);
        if (bad != null) return bad;
        for (int i = 0; i < 2; i++)
        {
            int job = read.Int();
            if (!ContentTable.Jobs.Holds(job)) return $"no job {job}";
        }
        int gender = read.Int();
        if (gender is not (0 or 1)) return $"gender {gender}";
        if (read.Ints() is not { Length: PARAMETERS }) return "the parameters are not six";
        int slots = read.Int();
        if (slots != EquipmentSlots(model)) return $"{slots} equipment slots";
        for (int i = 0; i < slots; i++)
        {
            read.Int();
            read.Int();
        }
        foreach (ContentTable table in (ContentTable[])[ContentTable.Skills, ContentTable.Skills, ContentTable.Jobs])
        {
            int count = read.Int();
            if (count < 0 || (long)count * 4 > read.Left) return $"an id count of {count}";
            for (int i = 0; i < count; i++)
            {
                int id = read.Int();
                if (!table.Holds(id)) return $"no {table.Name} {id}";
            }
        }
        read.Int();
        return null;
    }

    private static string? CheckMonster(Reader read)
    {
        string? bad = CheckHead(read, MONSTER, ContentTable.Monsters, out _);
        if (bad != null) return bad;
        // Six {value, value} pairs, as an array of int arrays: a count, then each pair as an int array.
        if (read.Byte() != 0) return "no parameter pairs";
        if (read.Int() != PARAMETERS) return "the parameter pairs are not six";
        for (int i = 0; i < PARAMETERS; i++)
        {
            if (read.Ints() is not { Length: 2 }) return "a parameter pair is not two";
        }
        return null;
    }

    /// <summary>How many equipment slots a crew model has.</summary>
    public static int EquipmentSlots(int model)
    {
        string cell = ContentTable.Models.Cell(ContentTable.Models.Key(model), "equip_").Trim().Trim('[', ']');
        return cell.Length == 0 ? 0 : cell.Split(',').Length;
    }

    /// <summary>Reads big-endian values, failing at the end of the bytes.</summary>
    private sealed class Reader(byte[] bytes)
    {
        private int at;

        public bool AtEnd => at == bytes.Length;

        public int Left => bytes.Length - at;

        public int Int()
        {
            if (Left < 4) throw new EndOfStreamException();
            int value = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            at += 4;
            return value;
        }

        public int Byte()
        {
            if (Left < 1) throw new EndOfStreamException();
            return (sbyte)bytes[at++];
        }

        public int[]? Ints()
        {
            if (Byte() != 0) return null;
            int count = Int();
            if (count < 0 || (long)count * 4 > Left) throw new EndOfStreamException();
            var values = new int[count];
            for (int i = 0; i < count; i++) values[i] = Int();
            return values;
        }
    }
}
