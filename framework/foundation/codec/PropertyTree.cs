namespace orvel.lumo.util;

/// <summary>The fields, operations and binary form shared by <see cref="Property"/> and <see cref="SecureProperty"/>.</summary>
public abstract class PropertyTree<TNode>
    where TNode : PropertyTree<TNode>
{
    public TNode[]? pros;
    public int[]? ints;
    public long[]? lngs;
    public string[]? strs;
    public byte[]?[]? bins;

    /// <summary>A new node of this node's kind, empty, or a deep copy of <paramref name="source"/>.</summary>
    protected abstract TNode NewNode(TNode? source);

    public void SetData(int[]? array) => throw new NotImplementedException();

    public void SetData(long[]? array) => throw new NotImplementedException();

    public void SetData(string[]? array) => throw new NotImplementedException();

    public void SetData(byte[]?[]? array) => throw new NotImplementedException();

    public void SetData(TNode?[]? array) => throw new NotImplementedException();

    public void Load(byte[] data) => throw new NotImplementedException();

    public void Load(InputStream stream) => throw new NotImplementedException();

    public void Read(InputStream stream, int type, int size, byte[]? ids) => throw new NotImplementedException();

    public byte[] ToByteArray() => throw new NotImplementedException();

    public void ToByteArray(OutputStream os) => throw new NotImplementedException();

    public void Write(OutputStream os, int type) => throw new NotImplementedException();

    public int Size(int type) => throw new NotImplementedException();

    public int GetTypeNum() => throw new NotImplementedException();
}
