namespace orvel.lumo.util;

/// <summary>Shrinks byte arrays with a static Huffman code that travels with the data, and restores them.</summary>
/// <remarks>The format is stored and exchanged (upload blobs, transfer codes, exchange records), so the bit layout and the
/// tie-breaks of the tree building are fixed. Form: a 4-byte big-endian bit count, then the code tree in pre-order and the
/// code of every input byte, bit p of the stream being bit (p mod 8) of byte (p div 8).</remarks>
public static partial class Compressor
{
    /// <summary>A node of the code tree: a leaf holds a byte value, an inner node two children.</summary>
    public sealed class Node
    {
        public Node? parent_;
        public Node? left_;
        public Node? right_;
        public int weight_;
        public int value_;

        public Node() { }

        public Node(Node? parent, Node? left, Node? right, int weight, int value)
        {
            parent_ = parent;
            left_ = left;
            right_ = right;
            weight_ = weight;
            value_ = value;
        }
    }

    /// <summary>The compressed form of <paramref name="data"/>; absent stays absent and an empty array is returned itself.</summary>
    public static byte[]? Compress(byte[]? data) => throw new NotImplementedException();

    /// <summary>The bytes that <paramref name="data"/> was compressed from; fails on data that no compression made.</summary>
    public static byte[]? Expand(byte[]? data) => throw new NotImplementedException();
}
