/// <summary>The game's medal wallet: its log types with their names, and the repair of the older stored layout.</summary>
public class MyCoin : CoinManager
{
    public const int LOGTYPE_ETC = 0;
    public const int LOGTYPE_GAME = 1;
    public const int LOGTYPE_BOOT = 2;
    public const int LOGTYPE_SHOP = 3;
    public const int LOGTYPE_NET = 4;
    public const int LOGTYPE_DEBUG = 5;
    public const int LOGTYPE_TAKE = 6;
    public const int LOGTYPE_INSTALL = 7;
    public const int LOGTYPE_TAPJOY = 8;

    /// <summary>The name of each log type, indexed by type.</summary>
    public static readonly string[] MEDAL_ADD_LIST =
    [
        "その他", "ｹﾞｰﾑ中", "起動ﾎﾞｰﾅｽ", "ﾒﾀﾞﾙｼｮｯﾌﾟ", "通信関連", "", "引継", "ｲﾝｽﾄｰﾙﾎﾞｰﾅｽ", "tap joy",
    ];

    static readonly object instanceLock_ = new();

    /// <summary>The wallet, made on first use.</summary>
    public static new MyCoin GetInstance()
    {
        lock (instanceLock_)
        {
            if (instance_ is MyCoin coin) return coin;
            coin = new MyCoin();
            instance_ = coin;
            return coin;
        }
    }

    /// <summary>True when the wallet holds no set at all, which a game load must repair.</summary>
    public bool IsErr() => conList_.Count == 0;

    /// <summary>Reads the record, then repairs the older layout, whose first set was a bought one: a new free set goes in
    /// front and takes that set's medals, or the player's old medal count when that is more.</summary>
    public override void LoadGame(byte[] data)
    {
        base.LoadGame(data);
        if (conList_.Count == 0 || conList_[0].RemainDays == -1) return;
        Log.Info("---- メダル復旧開始 ----", null);
        List<CoinSet> repaired = [new CoinSet(-1, 0), .. conList_];
        CoinSet free = repaired[0];
        CoinSet old = repaired[1];
        int oldMedals = AppData.GetInstance().GetOldMedalNum();
        Log.Info(old.Num + " → " + oldMedals, null);
        free.Num += old.Num;
        old.Num = 0;
        if (free.Num < oldMedals) free.Num = oldMedals;
        conList_ = repaired;
    }
}
