namespace orvel.lumo.io;

/// <summary>Collects written bytes in a growing list of 256-byte blocks and copies any range out again.</summary>
public class ByteListOutputStream : OutputStream
{
    protected byte[][]? list_;
    protected int count_;
    protected int clst_;
    protected int cidx_;

    public ByteListOutputStream() => throw new NotImplementedException();

    protected void _init(int listNum) => throw new NotImplementedException();

    protected void _expand() => throw new NotImplementedException();

    public override void Write(int b) => throw new NotImplementedException();

    public override void Write(byte[] b) => throw new NotImplementedException();

    public override void Write(byte[] b, int off, int len) => throw new NotImplementedException();

    public int Size() => throw new NotImplementedException();

    public byte[] ToByteArray(int index, int length) => throw new NotImplementedException();

    public byte[] ToByteArray(int index, int length, byte[]? dst) => throw new NotImplementedException();

    public override void Flush() => throw new NotImplementedException();

    public override void Close() => throw new NotImplementedException();
}
