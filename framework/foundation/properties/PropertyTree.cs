using System.Text;

namespace orvel.lumo.util;

/// <summary>The fields, operations and binary form shared by <see cref="Property"/> and <see cref="SecureProperty"/>.</summary>
/// <remarks>Binary form: the section count 5, then per section its type (0 sub-nodes, 1 ints, 2 longs, 3 strings, 4 byte
/// blocks), its entry count and its entries; sub-nodes, strings and byte blocks are length-prefixed blocks. Loading over a
/// node keeps the node's array lengths: stored entries beyond them are dropped, missing ones keep their values.</remarks>
public abstract class PropertyTree<TNode>
    where TNode : PropertyTree<TNode>
{
    private const int TYPE_NUM = 5;
    private const int TYPE_PROS = 0;
    private const int TYPE_INTS = 1;
    private const int TYPE_LNGS = 2;
    private const int TYPE_STRS = 3;
    private const int TYPE_BINS = 4;

    /// <summary>Entries gathered at a time for a section that the node lacks, before the record proves it holds them.</summary>
    private const int GATHER_STEP = 1024;

    public TNode[]? pros;
    public int[]? ints;
    public long[]? lngs;
    public string[]? strs;
    public byte[]?[]? bins;

    /// <summary>A new node of this node's kind: a deep copy of <paramref name="source"/>, or empty when it is none.</summary>
    protected abstract TNode NewNode(TNode? source);

    public void SetData(int[]? array) => ints = array == null ? null : (int[])array.Clone();

    public void SetData(long[]? array) => lngs = array == null ? null : (long[])array.Clone();

    public void SetData(string[]? array) => strs = array == null ? null : (string[])array.Clone();

    /// <summary>Copies every block; an absent block stays absent.</summary>
    public void SetData(byte[]?[]? array) => bins = array?.Select(block => (byte[]?)block?.Clone()).ToArray();

    /// <summary>Deep-copies every node; an absent node becomes an empty one.</summary>
    public void SetData(TNode?[]? array) => pros = array?.Select(NewNode).ToArray();

    public void Load(byte[] data)
    {
        using var stream = new ByteArrayInputStream(data);
        Load(stream);
    }

    /// <summary>Reads a binary form over this node, entry by entry: when it fails, what was read so far stays applied.</summary>
    public void Load(InputStream stream)
    {
        int sections = StreamUtil.ReadInt(stream);
        for (int s = 0; s < sections; s++)
        {
            int type = StreamUtil.ReadInt(stream);
            int size = StreamUtil.ReadInt(stream);
            Read(stream, type, size, null);
        }
    }

    /// <summary>Reads a binary form as <see cref="Load(byte[])"/> does, and tells whether it read in step: every section of
    /// a known type, in rising order and none twice, and no bytes left after the last. A record that fails this was read
    /// out of step (its values landed in the wrong slots), however its lengths add up; reading stops at the first
    /// section out of step.</summary>
    public bool LoadInStep(byte[] data)
    {
        using var stream = new ByteArrayInputStream(data);
        int sections = StreamUtil.ReadInt(stream);
        if (sections is < 0 or > TYPE_NUM) return false;
        int last = -1;
        for (int s = 0; s < sections; s++)
        {
            int type = StreamUtil.ReadInt(stream);
            if (type <= last || type >= TYPE_NUM) return false;
            last = type;
            int size = StreamUtil.ReadInt(stream);
            Read(stream, type, size, null);
        }
        return stream.Available() == 0;
    }

    public void Read(InputStream stream, int type, int size, byte[]? ids)
    {
        switch (type)
        {
            case TYPE_PROS: ReadSection(ref pros, size, template => LoadNode(stream, template)); break;
            case TYPE_INTS: ReadSection(ref ints, size, _ => StreamUtil.ReadInt(stream)); break;
            case TYPE_LNGS: ReadSection(ref lngs, size, _ => StreamUtil.ReadLong(stream)); break;
            case TYPE_STRS: ReadSection(ref strs, size, _ => StringUtil.GetString(PresentBlock(stream, "string"))); break;
            case TYPE_BINS: ReadSection(ref bins, size, _ => StreamUtil.Read(stream, true)); break;
        }
    }

    public byte[] ToByteArray()
    {
        var os = new ByteArrayOutputStream();
        try
        {
            ToByteArray(os);
        }
        finally
        {
            os.Close();
        }
        return os.ToByteArray();
    }

    public void ToByteArray(OutputStream os)
    {
        StreamUtil.WriteInt(os, TYPE_NUM);
        for (int t = 0; t < TYPE_NUM; t++)
        {
            StreamUtil.WriteInt(os, t);
            StreamUtil.WriteInt(os, Size(t));
            Write(os, t);
        }
    }

    public void Write(OutputStream os, int type)
    {
        switch (type)
        {
            case TYPE_PROS: foreach (TNode node in pros ?? []) StreamUtil.Write(os, node.ToByteArray(), true); break;
            case TYPE_INTS: foreach (int v in ints ?? []) StreamUtil.WriteInt(os, v); break;
            case TYPE_LNGS: foreach (long v in lngs ?? []) StreamUtil.WriteLong(os, v); break;
            case TYPE_STRS: foreach (string v in strs ?? []) StreamUtil.Write(os, Encoding.UTF8.GetBytes(v), true); break;
            case TYPE_BINS: foreach (byte[]? v in bins ?? []) StreamUtil.Write(os, v, true); break;
        }
    }

    public int Size(int type) => type switch
    {
        TYPE_PROS => pros?.Length ?? 0,
        TYPE_INTS => ints?.Length ?? 0,
        TYPE_LNGS => lngs?.Length ?? 0,
        TYPE_STRS => strs?.Length ?? 0,
        TYPE_BINS => bins?.Length ?? 0,
        _ => 0,
    };

    public int GetTypeNum() => TYPE_NUM;

    /// <summary>The stored sub-node, loaded over a copy of its template so that the template shapes what it keeps.</summary>
    private TNode LoadNode(InputStream stream, TNode? template)
    {
        byte[] block = PresentBlock(stream, "sub-node");
        TNode node = NewNode(template);
        node.Load(block);
        return node;
    }

    /// <summary>Reads <paramref name="size"/> entries over <paramref name="array"/>, keeping its length; an absent array
    /// becomes one of <paramref name="size"/> entries, gathered as they are read so that a damaged count allocates nothing.</summary>
    /// <summary>A length-prefixed block that must be there: strings and sub-nodes are never written absent, so a record that
    /// marks one absent is damaged.</summary>
    private static byte[] PresentBlock(InputStream stream, string entry) =>
        StreamUtil.Read(stream, true) ?? throw new InvalidDataException("the record marks a " + entry + " absent");

    private static void ReadSection<T>(ref T[]? array, int size, Func<T?, T> readEntry)
    {
        if (array != null)
        {
            for (int i = 0; i < size; i++)
            {
                T value = readEntry(i < array.Length ? array[i] : default);
                if (i < array.Length) array[i] = value;
            }
            return;
        }
        if (size < 0) throw new OverflowException("section length " + size);
        var gathered = new List<T>(Math.Min(size, GATHER_STEP));
        try
        {
            for (int i = 0; i < size; i++) gathered.Add(readEntry(default));
        }
        finally
        {
            array = [.. gathered];
        }
    }
}
