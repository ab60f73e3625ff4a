using System.Buffers.Binary;
using System.Text;

namespace Tidewake.Server;

/// <summary>Reads the big-endian numbers, texts and byte runs of a game-data body, refusing anything that runs short.</summary>
public sealed class RecordReader(byte[] bytes)
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private int position;

    /// <summary>True when every byte was read.</summary>
    public bool AtEnd => position == bytes.Length;

    /// <summary>A 4-byte big-endian int32.</summary>
    public int ReadInt()
    {
        Need(4);
        int value = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(position, 4));
        position += 4;
        return value;
    }

    /// <summary>A length and that many bytes; null for the length -1.</summary>
    public byte[]? ReadBytes()
    {
        int length = ReadInt();
        if (length == -1) return null;
        if (length < 0) throw Refusal.Bad("gamedata.php: a negative length.");
        Need(length);
        byte[] run = bytes.AsSpan(position, length).ToArray();
        position += length;
        return run;
    }

    /// <summary>A length and that many bytes of UTF-8 text.</summary>
    public string ReadText()
    {
        byte[] run = ReadBytes() ?? throw Refusal.Bad("gamedata.php: a missing name.");
        try
        {
            return StrictUtf8.GetString(run);
        }
        catch (DecoderFallbackException)
        {
            throw Refusal.Bad("gamedata.php: a name is no UTF-8 text.");
        }
    }

    private void Need(int count)
    {
        if (count > bytes.Length - position) throw Refusal.Bad("gamedata.php: the body ends too early.");
    }
}
