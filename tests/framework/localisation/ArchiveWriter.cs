/*
 * Collects named entries through chained Add calls, and Build turns them into one byte array.
 * Build lays out the entry data first, because the header holds its total length and the table
 * holds each entry's offset. Entries keep the order in which they were added, and a repeated name
 * gives a second entry.
 */
using System.Text;

namespace Tidewake.Tests.Framework.Localisation;

/// <summary>Writes resource archives (a table of names, offsets, sizes and flags, then the entries) for tests.</summary>
internal sealed class ArchiveWriter
{
    readonly List<(string Name, byte[] Content)> entries_ = [];

    public ArchiveWriter Add(string name, string content) => Add(name, Encoding.UTF8.GetBytes(content));

    public ArchiveWriter Add(string name, byte[] content)
    {
        entries_.Add((name, content));
        return this;
    }

    public byte[] Build()
    {
        var data = new MemoryStream();
        var offsets = new List<int>();
        foreach ((string _, byte[] content) in entries_)
        {
            // Counted from the start of the data block and pointing at the entry's length prefix:
            // entries of 3 and 5 bytes get offsets 0 and 7.
            offsets.Add((int)data.Length);
            WriteInt(data, content.Length);
            data.Write(content);
        }
        var archive = new MemoryStream();
        WriteInt(archive, 0);
        WriteInt(archive, (int)data.Length);
        WriteInt(archive, entries_.Count);
        foreach ((string name, byte[] _) in entries_)
        {
            byte[] bytes = Encoding.UTF8.GetBytes(name);
            WriteInt(archive, bytes.Length);
            archive.Write(bytes);
        }
        foreach (int offset in offsets) WriteInt(archive, offset);
        foreach ((string _, byte[] content) in entries_) WriteInt(archive, content.Length);
        foreach (var _ in entries_) archive.WriteByte(0);
        data.WriteTo(archive);
        return archive.ToArray();
    }

    /// <summary>
    /// Writes the highest byte first: 258 becomes 0, 0, 1, 2.
    /// </summary>
    static void WriteInt(Stream stream, int value)
    {
        stream.WriteByte((byte)(value >> 24));
        stream.WriteByte((byte)(value >> 16));
        stream.WriteByte((byte)(value >> 8));
        stream.WriteByte((byte)value);
    }
}
