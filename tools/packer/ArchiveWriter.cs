using System.Buffers.Binary;
using System.Text;

namespace Tidewake.Packer;

/// <summary>The game's ".dat" archive: header 0, data size, count, names, offsets, sizes, flag bytes (all 0), then the data,
/// each entry a 4-byte length and its bytes; all integers 4-byte big-endian; names UTF-8.</summary>
public sealed class ArchiveWriter
{
    readonly List<(string Name, byte[] Data)> entries_ = [];
    readonly HashSet<string> names_ = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The names added so far, in order.</summary>
    public IReadOnlyList<string> Names => entries_.ConvertAll(entry => entry.Name);

    /// <summary>Appends an entry. The reader looks names up ignoring case, so two names that differ only in case clash.</summary>
    public void Add(string name, byte[] data)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(data);
        if (!names_.Add(name)) throw new ArgumentException($"the archive already holds an entry \"{name}\"", nameof(name));
        entries_.Add((name, data));
    }

    /// <summary>The entries added so far, in order.</summary>
    public IReadOnlyList<(string Name, byte[] Data)> Entries => entries_;

    public bool Contains(string name) => names_.Contains(name);

    public byte[] ToBytes()
    {
        byte[][] names = entries_.ConvertAll(entry => Encoding.UTF8.GetBytes(entry.Name)).ToArray();
        int dataSize = entries_.Sum(entry => 4 + entry.Data.Length);
        int tableSize = 12 + names.Sum(name => 4 + name.Length) + entries_.Count * 9;
        var bytes = new byte[tableSize + dataSize];
        int at = 0;

        void Int(int value)
        {
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at), value);
            at += 4;
        }

        Int(0);
        Int(dataSize);
        Int(entries_.Count);
        foreach (byte[] name in names)
        {
            Int(name.Length);
            name.CopyTo(bytes, at);
            at += name.Length;
        }
        int offset = 0;
        foreach (var entry in entries_)
        {
            Int(offset);
            offset += 4 + entry.Data.Length;
        }
        foreach (var entry in entries_) Int(entry.Data.Length);
        at += entries_.Count; // flag bytes: 0, stored plain
        foreach (var entry in entries_)
        {
            Int(entry.Data.Length);
            entry.Data.CopyTo(bytes, at);
            at += entry.Data.Length;
        }
        return bytes;
    }
}
