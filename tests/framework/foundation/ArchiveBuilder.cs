/*
 * Collects named entries and lays them out as one byte array: three header integers, the names,
 * then the offsets, sizes and flags as parallel tables, and last the data blocks. Tables and
 * blocks keep the order of the Add calls, which is all that ties an entry's parts together.
 */
using System.Text;

namespace Tidewake.Tests.Foundation;

/// <summary>Writes resource archives in the framework's layout, for tests.</summary>
sealed class ArchiveBuilder
{
    readonly List<(string Name, byte[] Content, int Size, byte Flag)> entries_ = [];

    public ArchiveBuilder Add(string name, string content, byte flag = 0) => Add(name, Encoding.UTF8.GetBytes(content), flag);

    /// <summary>
    /// A stated size replaces only the number in the size table, so it can disagree with the length
    /// written before the content.
    /// </summary>
    public ArchiveBuilder Add(string name, byte[] content, byte flag = 0, int? statedSize = null)
    {
        entries_.Add((name, content, statedSize ?? content.Length, flag));
        return this;
    }

    public byte[] Build()
    {
        // Blocks are laid out first because the header needs their total length. Offsets count
        // from the start of the data and include each 4-byte length: contents of 2 and 1 bytes
        // give offsets 0 and 6, and a total of 11.
        var data = new MemoryStream();
        var offsets = new List<int>();
        foreach (var entry in entries_)
        {
            offsets.Add((int)data.Length);
            WriteInt(data, entry.Content.Length);
            data.Write(entry.Content);
        }

        var archive = new MemoryStream();
        WriteInt(archive, 0);
        WriteInt(archive, (int)data.Length);
        WriteInt(archive, entries_.Count);
        foreach (var entry in entries_)
        {
            byte[] name = Encoding.UTF8.GetBytes(entry.Name);
            WriteInt(archive, name.Length);
            archive.Write(name);
        }
        foreach (int offset in offsets) WriteInt(archive, offset);
        foreach (var entry in entries_) WriteInt(archive, entry.Size);
        foreach (var entry in entries_) archive.WriteByte(entry.Flag);
        data.WriteTo(archive);
        return archive.ToArray();
    }

    /// <summary>
    /// Most significant byte first: 258 becomes 00 00 01 02.
    /// </summary>
    public static void WriteInt(Stream stream, int value)
    {
        stream.WriteByte((byte)(value >> 24));
        stream.WriteByte((byte)(value >> 16));
        stream.WriteByte((byte)(value >> 8));
        stream.WriteByte((byte)value);
    }
}
