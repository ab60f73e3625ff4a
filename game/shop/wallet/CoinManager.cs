/// <summary>The medal wallet: coin sets that add up to one balance, a log of every change, and the wallet's record.</summary>
/// <remarks>Set 0 is the free set, which takes every credit; debits spend the other sets first, those lapsing soonest
/// first. The wallet takes no lock: the install bonus credits from its form's worker thread.</remarks>
public class CoinManager
{
    protected static CoinManager instance_;

    protected List<CoinSet> conList_ = [];

    /// <summary>The cap that credits respect; -1 would mean none.</summary>
    public int COIN_MAX = 9999;

    /// <summary>The most log records kept; -1: the log is never trimmed.</summary>
    public int LOG_MAX = -1;

    /// <summary>Payment records; the game never adds one and writes the array empty.</summary>
    protected List<object> paymentBuffer_ = [];

    /// <summary>The log, oldest first.</summary>
    protected List<CoinLogRecord> log_ = [];

    /// <summary>The wallet, or none before <see cref="MyCoin.GetInstance"/> made it.</summary>
    public static CoinManager GetInstance() => instance_;

    /// <summary>The medals of every set that has not lapsed; no cap applies when reading.</summary>
    public int GetCoin()
    {
        int sum = 0;
        foreach (CoinSet set in conList_)
        {
            if (!set.Expiration) sum += set.Num;
        }
        return sum;
    }

    public int GetFreeCoin() => conList_[0].Num;

    public int GetCoinMax() => COIN_MAX;

    /// <summary>The live set list, for the screens that show it; callers only read it.</summary>
    public List<CoinSet> GetCoinList() => conList_;

    /// <summary>The live log, oldest first; callers only read it.</summary>
    public List<CoinLogRecord> GetLog() => log_;

    /// <summary>Credits <paramref name="num"/> medals to the free set, up to the cap (a negative amount debits); a log
    /// type of -1 writes no record.</summary>
    public void AddCoin(int num, int logType, int[] logParams)
    {
        if (num == 0) return;
        if (num < 0)
        {
            UseCoin(-num, logType, logParams);
            return;
        }
        int before = GetCoin();
        if (COIN_MAX != -1) num = Math.Min(num, Math.Max(COIN_MAX - GetCoin(), 0));
        conList_[0].Num += num;
        // The record is written even when the cap left nothing to credit.
        if (logType != -1) AddLog(logType, before, GetCoin(), logParams);
    }

    /// <summary>Debits <paramref name="num"/> medals, spending the other sets before the free set (a negative amount
    /// credits); what the wallet cannot pay is dropped. A log type of -1 writes no record.</summary>
    public void UseCoin(int num, int logType, int[] logParams)
    {
        if (num == 0) return;
        if (num < 0)
        {
            AddCoin(-num, logType, logParams);
            return;
        }
        int before = GetCoin();
        while (num > 0)
        {
            CoinSet pick = PickSetToSpend();
            if (pick.Num < 1) break;
            int take = Math.Min(pick.Num, num);
            pick.Num -= take;
            num -= take;
        }
        if (logType != -1) AddLog(logType, before, GetCoin(), logParams);
    }

    /// <summary>The first live, non-empty set after the free set, replaced by a later one only when that one lapses
    /// strictly sooner; a set that never lapses is kept once picked. The free set when there is none.</summary>
    CoinSet PickSetToSpend()
    {
        CoinSet pick = null;
        for (int i = 1; i < conList_.Count; i++)
        {
            CoinSet set = conList_[i];
            if (set.Expiration || set.Num <= 0) continue;
            if (pick == null) pick = set;
            else if (pick.RemainDays != -1 && set.RemainDays != -1 && set.RemainDays < pick.RemainDays) pick = set;
        }
        return pick ?? conList_[0];
    }

    /// <summary>Appends a log record; with a parameter list the record takes a copy of it and the current time.</summary>
    public void AddLog(int type, int before, int after, int[] @params)
    {
        var record = new CoinLogRecord { Type = type, Before = before, After = after };
        if (@params != null)
        {
            record.Params = (int[])@params.Clone();
            record.Time = ClockTime.GetTime();
        }
        log_.Add(record);
    }

    /// <summary>A new game: one empty free set, no payment records and an empty log.</summary>
    public void NewGame(bool take)
    {
        conList_ = [new CoinSet(-1, 0)];
        paymentBuffer_ = [];
        log_ = [];
    }

    public void Init() { }

    /// <summary>The wallet keeps nothing in the service's own block.</summary>
    public void Load(byte[] data) { }

    /// <summary>The wallet's block in the service's own block: always empty.</summary>
    public byte[] Write() => [];

    /// <summary>The wallet record: a reserved int, then the sets, the payment records and the log as arrays of
    /// present-marked elements, big-endian.</summary>
    public byte[] WriteGame()
    {
        var os = new ByteArrayOutputStream();
        try
        {
            StreamUtil.WriteInt(os, 0);
            WriteElements(os, conList_);
            StreamUtil.WriteInt(os, 0);
            WriteElements(os, log_);
            return os.ToByteArray();
        }
        finally
        {
            os.Close();
        }
    }

    static void WriteElements<T>(OutputStream os, List<T> elements)
        where T : ISerializable
    {
        StreamUtil.WriteInt(os, elements.Count);
        foreach (T element in elements)
        {
            StreamUtil.WriteBoolean(os, true);
            element.Serialize(os);
        }
    }

    /// <summary>Replaces the wallet from a wallet record; nothing for none or an empty one. A record that cannot be read
    /// resets the wallet in a debug build; otherwise the error goes on and the lists keep what was read.</summary>
    public virtual void LoadGame(byte[] data)
    {
        if (data == null || data.Length == 0) return;
        var stream = new ByteArrayInputStream(data);
        try
        {
            StreamUtil.ReadInt(stream);
            conList_ = [];
            paymentBuffer_ = [];
            log_ = [];
            ReadElements(stream, conList_, () => new CoinSet(-1, 0));
            ReadPaymentRecords(stream);
            ReadElements(stream, log_, () => new CoinLogRecord());
        }
        catch (Exception e)
        {
            if (!Config.DEBUG) throw;
            Log.Info(e);
            Faults.Report(e);
            NewGame(false);
        }
        finally
        {
            stream.Close();
        }
    }

    /// <summary>Reads an array of present-marked elements; an element marked absent takes no place in the list.</summary>
    static void ReadElements<T>(InputStream stream, List<T> into, Func<T> make)
        where T : ISerializable
    {
        int count = StreamUtil.ReadInt(stream);
        for (int i = 0; i < count; i++)
        {
            if (StreamUtil.ReadByte(stream) != 1) continue;
            T element = make();
            element.Deserialize(stream);
            into.Add(element);
        }
    }

    /// <summary>The game never writes a payment record, so their fields are unknown and a record holding one is refused.</summary>
    static void ReadPaymentRecords(InputStream stream)
    {
        int count = StreamUtil.ReadInt(stream);
        for (int i = 0; i < count; i++)
        {
            if (StreamUtil.ReadByte(stream) == 1) throw new IOException("the wallet record holds a payment record");
        }
    }
}
