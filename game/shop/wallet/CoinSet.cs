/// <summary>One set of medals in the wallet: where it came from, how many are left and whether it still counts.</summary>
public class CoinSet : ISerializable
{
    /// <summary>Where the set came from; -1 for the free set and every set the game itself makes.</summary>
    public int ItemId;

    /// <summary>An order reference; none for medals the game gives.</summary>
    public string OrderId;

    /// <summary>Medals left in the set, never below 0.</summary>
    public int Num;

    /// <summary>When the set was made, in milliseconds since 1970 (UTC) on the server-corrected clock.</summary>
    public long PurchaseTime;

    /// <summary>Days left before the set lapses; -1 when it never does.</summary>
    public long RemainDays;

    /// <summary>The set has lapsed: it no longer counts and is never spent.</summary>
    public bool Expiration;

    public CoinSet() : this(-1, 0) { }

    public CoinSet(int itemId, int num)
    {
        ItemId = itemId;
        Num = num;
        PurchaseTime = ClockTime.GetTime();
        RemainDays = -1;
        Expiration = false;
    }

    public void Serialize(OutputStream stream)
    {
        StreamUtil.WriteInt(stream, ItemId);
        StreamUtil.WriteInt(stream, Num);
        StreamUtil.WriteLong(stream, PurchaseTime);
        StreamUtil.WriteLong(stream, RemainDays);
        StreamUtil.WriteBoolean(stream, Expiration);
        StreamUtil.WriteString(stream, OrderId);
    }

    public void Deserialize(InputStream stream)
    {
        ItemId = StreamUtil.ReadInt(stream);
        Num = StreamUtil.ReadInt(stream);
        PurchaseTime = StreamUtil.ReadLong(stream);
        RemainDays = StreamUtil.ReadLong(stream);
        Expiration = StreamUtil.ReadBoolean(stream);
        OrderId = StreamUtil.ReadString(stream);
    }
}
