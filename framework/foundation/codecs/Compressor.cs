using orvel.common.cfg;

namespace orvel.lumo.util;

/// <summary>Shrinks byte arrays with a static Huffman code that travels with the data, and restores them.</summary>
/// <remarks>The format is stored and exchanged (upload blobs, transfer codes, exchange records), so the bit layout and the
/// tie-breaks of the tree building are fixed. Form: a 4-byte big-endian bit count, then the code tree in pre-order and the
/// code of every input byte, bit p of the stream being bit (p mod 8) of byte (p div 8), 8-bit values least significant bit
/// first. In the tree a leaf is bit 1 and its value, an inner node bit 0, its left subtree, bit 0 and its right subtree.</remarks>
public static class Compressor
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

        internal bool IsLeaf => left_ == null && right_ == null;
    }

    // 256 leaves make at most 255 levels; deeper trees cannot come from Compress.
    const int MaxDepth = 255;
    const int InitialBufferSize = 1024;

    // The working state is shared by every call, so calls from different threads take turns.
    static readonly object gate_ = new();
    static readonly int[] weights_ = new int[256];
    static readonly Node?[] leaves_ = new Node?[256];
    static readonly byte[] code_ = new byte[256];
    static readonly byte[] zeroCode_ = new byte[256];
    static readonly int[] lowest_ = new int[2];
    static byte[] bitBuffer_ = [];
    static int bitPosition_;

    /// <summary>The compressed form of <paramref name="data"/>; absent stays absent and an empty array is returned itself.</summary>
    public static byte[]? Compress(byte[]? data)
    {
        if (data == null || data.Length == 0) return data;
        lock (gate_)
        {
            long started = JSystem.CurrentTimeMillis();
            Node root = BuildTree(data);
            long built = JSystem.CurrentTimeMillis();
            if (Config.PRINT) Log.Info("符号化時間=" + (built - started), null);

            _setBitBuffer(new byte[InitialBufferSize]);
            _writeNodeToBitBuffer(root);
            foreach (byte b in data) WriteCode(leaves_[b]!);
            byte[] result = Output();
            if (Config.PRINT) Log.Info("圧縮時間=" + (JSystem.CurrentTimeMillis() - built), null);
            return result;
        }
    }

    /// <summary>The bytes that <paramref name="data"/> was compressed from; fails on data that no compression made, without
    /// reading beyond it.</summary>
    public static byte[]? Expand(byte[]? data)
    {
        if (data == null || data.Length == 0) return data;
        lock (gate_)
        {
            long started = JSystem.CurrentTimeMillis();
            var output = new ByteArrayOutputStream();
            try
            {
                int count = EncodeUtil.ByteAryToInt(data, true);
                _setBitBuffer(data);
                bitPosition_ = 32;
                Node root = _readNodeFromBitBuffer(0);
                // A leaf for a root would give a byte for every step without reading a bit.
                if (root.IsLeaf) throw new InvalidDataException("the code tree has no inner node");
                long end = (long)count + 32;
                while (bitPosition_ < end) output.Write(DecodeOne(root));
                byte[] result = output.ToByteArray();
                if (Config.PRINT) Log.Info("解凍時間=" + (JSystem.CurrentTimeMillis() - started), null);
                return result;
            }
            finally
            {
                output.Close();
                bitBuffer_ = [];
            }
        }
    }

    static Node BuildTree(byte[] data)
    {
        Array.Clear(weights_);
        Array.Clear(leaves_);
        foreach (byte b in data) weights_[b]++;

        var list = new FastVector<Node>();
        for (int value = 0; value < 256; value++)
        {
            if (weights_[value] < 1) continue;
            var leaf = new Node(null, null, null, weights_[value], value);
            leaves_[value] = leaf;
            list.AddElement(leaf);
        }

        if (list.Size() == 1)
        {
            // One byte value: both children are that leaf, so every byte gets the one-bit code 0.
            Node only = list.ElementAt(0);
            var root = new Node(null, only, only, only.weight_ * 2, 0);
            only.parent_ = root;
            return root;
        }

        while (list.Size() >= 2)
        {
            int[] pair = _getLowestNode(list);
            Node lightest = list.ElementAt(pair[0]);
            Node second = list.ElementAt(pair[1]);
            var inner = new Node(null, second, lightest, second.weight_ + lightest.weight_, 0);
            second.parent_ = inner;
            lightest.parent_ = inner;
            list.AddElement(inner);
            list.RemoveElement(second);
            list.RemoveElement(lightest);
        }
        return list.ElementAt(0);
    }

    /// <summary>The positions of the lightest node and of the lightest of the others; among equal weights the last wins.</summary>
    static int[] _getLowestNode(FastVector<Node> list)
    {
        lowest_[0] = LightestPosition(list, -1);
        lowest_[1] = LightestPosition(list, lowest_[0]);
        return lowest_;
    }

    static int LightestPosition(FastVector<Node> list, int skip)
    {
        int best = -1;
        for (int i = 0; i < list.Size(); i++)
        {
            if (i == skip) continue;
            if (best < 0 || list.ElementAt(i).weight_ <= list.ElementAt(best).weight_) best = i;
        }
        return best;
    }

    static void WriteCode(Node leaf)
    {
        int length = 0;
        for (Node node = leaf; node.parent_ != null; node = node.parent_)
        {
            // The left test comes first, so in the one-leaf tree the bit is 0.
            code_[length++] = node.parent_.left_ == node ? (byte)0 : (byte)1;
        }
        for (int i = length - 1; i >= 0; i--) _writeBit(code_[i]);
        Array.Copy(zeroCode_, code_, length);
    }

    static int DecodeOne(Node root)
    {
        Node node = root;
        while (node.left_ != null)
        {
            node = (_readBit() == 1 ? node.right_ : node.left_)
                ?? throw new InvalidDataException("a code leads to a missing child");
        }
        return node.value_;
    }

    static byte[] Output()
    {
        byte[] result = [.. EncodeUtil.IntToByteAry(bitPosition_, true), .. _getBitBuffer()];
        bitBuffer_ = [];
        return result;
    }

    static void _setBitBuffer(byte[] data)
    {
        bitBuffer_ = data;
        bitPosition_ = 0;
    }

    static byte[] _getBitBuffer() => bitBuffer_[..((bitPosition_ + 7) / 8)];

    static void _writeBit(int bit)
    {
        int index = bitPosition_ >> 3;
        if (index >= bitBuffer_.Length) Array.Resize(ref bitBuffer_, bitBuffer_.Length * 2);
        if (bit != 0) bitBuffer_[index] |= (byte)(1 << (bitPosition_ & 7));
        bitPosition_++;
    }

    static int _readBit()
    {
        int index = bitPosition_ >> 3;
        if (index >= bitBuffer_.Length) throw new InvalidDataException("the compressed data ends before its bit count");
        int bit = (bitBuffer_[index] >> (bitPosition_ & 7)) & 1;
        bitPosition_++;
        return bit;
    }

    static void _writeByte(int value)
    {
        for (int i = 0; i < 8; i++) _writeBit((value >> i) & 1);
    }

    static int _readByte()
    {
        int value = 0;
        for (int i = 0; i < 8; i++) value |= _readBit() << i;
        return value;
    }

    static void _writeNodeToBitBuffer(Node node)
    {
        if (node.IsLeaf)
        {
            _writeBit(1);
            _writeByte(node.value_);
            return;
        }
        _writeBit(0);
        _writeNodeToBitBuffer(node.left_!);
        _writeBit(0);
        _writeNodeToBitBuffer(node.right_!);
    }

    static Node _readNodeFromBitBuffer(int depth)
    {
        if (depth > MaxDepth) throw new InvalidDataException("the code tree is deeper than 256 leaves allow");
        if (_readBit() == 1) return new Node(null, null, null, 0, _readByte());

        var node = new Node();
        node.left_ = _readNodeFromBitBuffer(depth + 1);
        node.left_.parent_ = node;
        // A 1 in place of the second 0 ends a node that has no right child.
        if (_readBit() == 0)
        {
            node.right_ = _readNodeFromBitBuffer(depth + 1);
            node.right_.parent_ = node;
        }
        return node;
    }
}
