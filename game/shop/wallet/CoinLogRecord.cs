/// <summary>One entry of the medal log: the kind of change, the balance before and after it, and when it happened.</summary>
public class CoinLogRecord : ISerializable
{
    /// <summary>The log type, one of the <c>LOGTYPE_</c> constants of <see cref="MyCoin"/>.</summary>
    public int Type;

    public int Before;

    public int After;

    /// <summary>Milliseconds since 1970 (UTC) on the server-corrected clock.</summary>
    public long Time;

    /// <summary>Extra values of the caller; none when it gave none.</summary>
    public int[] Params;

    public void Serialize(OutputStream stream)
    {
        StreamUtil.WriteInt(stream, Type);
        StreamUtil.WriteInt(stream, Before);
        StreamUtil.WriteInt(stream, After);
        StreamUtil.WriteLong(stream, Time);
        if (Params == null)
        {
            StreamUtil.WriteInt(stream, -1);
            return;
        }
        StreamUtil.WriteInt(stream, Params.Length);
        foreach (int value in Params) StreamUtil.WriteInt(stream, value);
    }

    public void Deserialize(InputStream stream)
    {
        Type = StreamUtil.ReadInt(stream);
        Before = StreamUtil.ReadInt(stream);
        After = StreamUtil.ReadInt(stream);
        Time = StreamUtil.ReadLong(stream);
        // -1 marks a record without parameters; a count its bytes cannot hold is damage, refused before room is made.
        int count = StreamUtil.ReadInt(stream);
        if ((long)count * sizeof(int) > stream.Available()) throw new IOException("medal log parameter count " + count);
        Params = new int[Math.Max(count, 0)];
        for (int i = 0; i < Params.Length; i++) Params[i] = StreamUtil.ReadInt(stream);
    }
}
