/*
 * Collects named entries through chained Add calls and lays them out in Build as one big-endian
 * archive held in memory. The order of the Add calls fixes the order of names, offsets, lengths
 * and data alike, so position alone ties them together. Build leaves the collected entries in
 * place, so more can be added and the archive built again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tidewake.Tests.Framework.Media;

/// <summary>Writes a small resource archive in memory: named entries, uncompressed.</summary>
internal sealed class PackBuilder
{
    readonly List<(string Name, byte[] Data)> entries_ = [];

    public PackBuilder Add(string name, byte[] data)
    {
        entries_.Add((name, data));
        return this;
    }

    public PackBuilder Add(string name, string text) => Add(name, Encoding.UTF8.GetBytes(text));

    public byte[] Build()
    {
        var block = new MemoryStream();
        var offsets = new List<int>();
        foreach ((_, byte[] data) in entries_)
        {
            // Counted from the start of the data block and pointing at the entry's length prefix:
            // entries of 3 and 5 bytes start at 0 and 7.
            offsets.Add((int)block.Length);
            WriteInt(block, data.Length);
            block.Write(data);
        }
        var archive = new MemoryStream();
        WriteInt(archive, 0);
        WriteInt(archive, (int)block.Length);
        WriteInt(archive, entries_.Count);
        foreach ((string name, _) in entries_)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(name);
            WriteInt(archive, bytes.Length);
            archive.Write(bytes);
        }
        foreach (int offset in offsets) WriteInt(archive, offset);
        foreach ((_, byte[] data) in entries_) WriteInt(archive, data.Length);
        foreach (var _ in entries_) archive.WriteByte(0);
        block.WriteTo(archive);
        return archive.ToArray();
    }

    static void WriteInt(Stream stream, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        stream.Write(bytes);
    }
}
