namespace orvel.lumo.io;

/// <summary>Collects written bytes in a growing list of 256-byte blocks and copies any range out again.</summary>
/// <remarks>Written bytes never move: adding a block copies only the list of block references.</remarks>
public class ByteListOutputStream : OutputStream
{
    private const int BLOCK_SIZE = 256;

    protected byte[][]? list_;
    protected int count_;
    protected int clst_;
    protected int cidx_;

    public ByteListOutputStream() => _init(1);

    protected void _init(int listNum)
    {
        list_ = JTool.MakeArray<byte[][]>(listNum, BLOCK_SIZE);
        count_ = 0;
        clst_ = 0;
        cidx_ = 0;
    }

    protected void _expand()
    {
        byte[][] old = list_!;
        var grown = new byte[old.Length + 1][];
        Array.Copy(old, grown, old.Length);
        grown[old.Length] = new byte[BLOCK_SIZE];
        list_ = grown;
    }

    public override void Write(int b)
    {
        MoveToNextBlockWhenFull();
        list_![clst_][cidx_] = unchecked((byte)b);
        cidx_++;
        count_++;
    }

    public override void Write(byte[] b) => Write(b, 0, b.Length);

    public override void Write(byte[] b, int off, int len)
    {
        while (len > 0)
        {
            MoveToNextBlockWhenFull();
            int n = Math.Min(len, BLOCK_SIZE - cidx_);
            JSystem.Arraycopy(b, off, list_![clst_], cidx_, n);
            cidx_ += n;
            count_ += n;
            off += n;
            len -= n;
        }
    }

    public int Size() => count_;

    public byte[] ToByteArray(int index, int length) => ToByteArray(index, length, null);

    /// <summary>Copies a range bounded by the blocks, not by the bytes written: unwritten positions read as 0.</summary>
    public byte[] ToByteArray(int index, int length, byte[]? dst)
    {
        dst ??= new byte[length];
        byte[][] blocks = list_!;
        int block = index / BLOCK_SIZE;
        int offset = index % BLOCK_SIZE;
        int copied = 0;
        while (copied < length && block < blocks.Length)
        {
            int n = Math.Min(BLOCK_SIZE - offset, length - copied);
            Array.Copy(blocks[block], offset, dst, copied, n);
            copied += n;
            block++;
            offset = 0;
        }
        return dst;
    }

    public override void Flush()
    {
    }

    /// <summary>Releases the blocks; the stream cannot be used, nor closed, again.</summary>
    public override void Close()
    {
        _ = list_!.Length;
        list_ = null;
        count_ = 0;
        clst_ = 0;
        cidx_ = 0;
    }

    /// <summary>A block is left only when the next byte arrives.</summary>
    private void MoveToNextBlockWhenFull()
    {
        if (cidx_ < BLOCK_SIZE) return;
        clst_++;
        cidx_ = 0;
        if (clst_ >= list_!.Length) _expand();
    }
}
