namespace java.io;

/// <summary>The writer counterpart of <see cref="DataInputStream"/>; it only closes.</summary>
public class DataOutputStream : OutputStream
{
    protected BinaryWriter? bw_;

    public override void Close()
    {
        bw_?.Close();
        bw_ = null;
        base.Close();
    }
}
