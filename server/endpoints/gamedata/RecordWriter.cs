using System.Buffers.Binary;

namespace Tidewake.Server;

/// <summary>Writes the big-endian numbers and byte runs of a game-data answer.</summary>
public sealed class RecordWriter
{
    private readonly MemoryStream output = new();

    /// <summary>A 4-byte big-endian int32.</summary>
    public RecordWriter Int(int value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, value);
        output.Write(four);
        return this;
    }

    /// <summary>A length and the bytes; the length -1 for none.</summary>
    public RecordWriter Bytes(byte[]? run)
    {
        if (run == null) return Int(-1);
        Int(run.Length);
        output.Write(run);
        return this;
    }

    /// <summary>Everything written.</summary>
    public byte[] ToArray() => output.ToArray();
}
