using System.Buffers.Binary;

namespace java.io;

/// <summary>Reads signed bytes and big-endian shorts from another input stream.</summary>
/// <remarks>Its value reader and its inherited operations both read the given stream, so they share one position.</remarks>
public class DataInputStream : InputStream
{
    protected BinaryReader? br_;

    public DataInputStream(InputStream stream)
    {
        Wrapped = new WrappedSystemStream(stream);
        br_ = new BinaryReader(new WrappedSystemStream(stream));
    }

    public sbyte ReadByte() => br_!.ReadSByte();

    public short ReadShort() => BinaryPrimitives.ReverseEndianness(br_!.ReadInt16());

    public override void Close()
    {
        br_?.Close();
        br_ = null;
        base.Close();
    }
}
