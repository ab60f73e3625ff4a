/*
 * Holds a port city's table data, its saved progress and the queries about its wharf. lv_ selects
 * one WharfInfo, and CurrentAreas turns its plot numbers into WharfArea objects, on which the shop
 * lists, counts and power sum rest. AddPrizeExp fills a counter per prize kind; when one passes
 * its limit, GetPrize picks a row, grants the item and shows the popup. isArraive_ is 0 for a
 * reached city and 1 for an unreached one.
 */
namespace data;

/// <summary>A port city: its wharf layouts per level, its prize counters and the port's vigour.</summary>
public partial class City : BaseData
{
    /// <summary>The port's vigour when full, in seconds.</summary>
    public const int MERCHANT_TIME = 3600;

    const int PRIZE_KINDS = 4;
    const int PRIZE_TRIES = 1000;

    public string name_;
    public sbyte snowLand_;
    public int iconU_;
    public int iconV_;
    public int arriveEvent_;
    public int prizeMax_;
    public int[][][] prizeList_ = new int[PRIZE_KINDS][][];
    public string explain_;
    public WharfInfo[] wharfInfo_ = [];

    public int landIndex_ = -1;
    public sbyte new_;
    public int lv_;
    public sbyte isArraive_ = 1;
    public int[] prizeExp_ = new int[PRIZE_KINDS];
    public int merchantTime_;
    public int[] moveTable_ = [-1, -1, 0, 0, 1, 1, 0, 0];

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        snowLand_ = sa.GetByte();
        iconU_ = sa.GetInt();
        iconV_ = sa.GetInt();
        arriveEvent_ = sa.GetInt();
        prizeMax_ = sa.GetInt();
        for (int i = 0; i < PRIZE_KINDS; i++) prizeList_[i] = sa.GetDoubleArray();
        explain_ = sa.GetString();
        int[] maps = sa.GetIntArray();
        int[][] areas = sa.GetDoubleArray();
        int[][] hides = sa.GetDoubleArray();
        // The three lists run side by side, one entry per level, so areas and hides need at least
        // as many rows as maps. Without maps the city has no wharf and gets an empty array.
        wharfInfo_ = new WharfInfo[maps?.Length ?? 0];
        for (int i = 0; i < wharfInfo_.Length; i++) wharfInfo_[i] = new WharfInfo(maps[i], areas[i], hides[i]);
    }

    public override void NewGame()
    {
        new_ = 0;
        lv_ = 0;
        // The base, id 0, counts as reached from the start.
        isArraive_ = (sbyte)(id_ == 0 ? 0 : 1);
        prizeExp_ = new int[PRIZE_KINDS];
        merchantTime_ = MERCHANT_TIME;
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteByte(os, new_);
        StreamUtil.WriteInt(os, lv_);
        StreamUtil.WriteByte(os, isArraive_);
        Lib.WriteIntArray(os, prizeExp_);
        StreamUtil.WriteInt(os, merchantTime_);
    }

    public override void Load(InputStream @is)
    {
        new_ = StreamUtil.ReadByte(@is);
        lv_ = StreamUtil.ReadInt(@is);
        // The town's level picks its port layout, in a town that has a port.
        if (wharfInfo_.Length > 0 && !Lib.CheckLength(wharfInfo_, lv_)) throw new IOException("town level " + lv_ + " has no port layout");
        isArraive_ = StreamUtil.ReadByte(@is);
        int[] stored = Lib.ReadIntArray(@is);
        if (stored != null)
        {
            // Copies into the existing array instead of replacing it, as prizeExp_ must keep
            // PRIZE_KINDS entries: a shorter stored list leaves the rest as they are, a longer one
            // is cut.
            for (int i = 0; i < stored.Length && i < prizeExp_.Length; i++) prizeExp_[i] = stored[i];
        }
        merchantTime_ = StreamUtil.ReadInt(@is);
    }

    public Land GetLand()
    {
        Land[] lands = apdat_.landList_;
        return lands != null && landIndex_ >= 0 && landIndex_ < lands.Length ? lands[landIndex_] : null;
    }

    public int GetUseStamina()
    {
        Land land = GetLand();
        return apdat_.player_.GetSubSailingStamina(land == null ? 0 : land.useStamina_);
    }

    public bool IsBase() => id_ == 0;

    public string GetName()
    {
        if (id_ == 0)
        {
            // Built anew at each call because it contains the save name; the name_ from the table
            // is overwritten.
            name_ = MyFormBase.LT("<0>の拠点", apdat_.player_.saveName_);
            return name_;
        }
        if (isArraive_ != 0) return Language.TranslateText("未開拓地", false);
        return name_;
    }

    public int GetLv() => lv_;

    /// <summary>
    /// False means the city was already at its last layout: with three, 1 becomes 2 and gives true,
    /// while 2 becomes 3 and is set back to 2.
    /// </summary>
    public bool LvUp()
    {
        lv_++;
        if (lv_ < wharfInfo_.Length) return true;
        lv_ = wharfInfo_.Length - 1;
        return false;
    }

    public WharfInfo GetWharfInfo() => wharfInfo_[lv_];

    public WharfInfo GetWharfInfo(int lv) => wharfInfo_[lv];

    public Vector GetShopBuilding() => GetShopBuilding(false);

    /// <summary>
    /// With empty set, the free plots follow after the shops: plots shop, empty, shop come out as
    /// first, third, second.
    /// </summary>
    public Vector GetShopBuilding(bool empty)
    {
        var list = new Vector();
        foreach (WharfArea area in CurrentAreas())
        {
            if (area.GetBlock().type_ == WharfBlock.TYPE_SHOP) list.AddElement(area);
        }
        if (!empty) return list;
        foreach (WharfArea area in CurrentAreas())
        {
            if (area.GetBlock().type_ == WharfBlock.TYPE_EMPTY) list.AddElement(area);
        }
        return list;
    }

    public int GetShopBuildNum()
    {
        int count = 0;
        foreach (WharfArea area in CurrentAreas())
        {
            if (area.GetBlock().type_ == WharfBlock.TYPE_SHOP) count++;
        }
        return count;
    }

    public int GetPower()
    {
        int power = 0;
        foreach (WharfArea area in CurrentAreas())
        {
            // A shop under construction adds 0, as WharfArea.GetPower checks isBuild_.
            if (area.GetBlock().type_ == WharfBlock.TYPE_SHOP) power += area.GetPower();
        }
        return power;
    }

    /// <summary>The wharf areas of the current level, in list order.</summary>
    IEnumerable<WharfArea> CurrentAreas()
    {
        int[] areas = GetWharfInfo().area_;
        if (areas == null) yield break;
        foreach (int a in areas) yield return apdat_.wharfAreaList_[a];
    }

    public void AddPrizeExp(int type, int value)
    {
        if (!HasPrizeKind(type)) return;
        prizeExp_[type] += value;
        // The counter has to pass prizeMax_, not just reach it: with 100, a total of 100 waits and
        // 101 pays out. It restarts at 0 without the excess, and one call grants one prize at
        // most.
        if (prizeExp_[type] > prizeMax_)
        {
            prizeExp_[type] = 0;
            GetPrize(type);
        }
    }

    public void GetPrize(int type)
    {
        if (!HasPrizeKind(type)) return;
        int[] row = ChoosePrizeRow(prizeList_[type]);
        string name = GrantItem(row[1]);
        if (string.IsNullOrEmpty(name)) return;
        apdat_.AddPopup(MyFormBase.LT("｢<0>｣をもらいました", name));
        apdat_.StartEvent(FixEvent.EV_FIRST_SHOP_MATER_FULL);
    }

    /// <summary>
    /// The range test comes first so that the array is not indexed outside its bounds. GetPrize
    /// also relies on the length test, as ChoosePrizeRow divides by the row count.
    /// </summary>
    bool HasPrizeKind(int type) => type >= 0 && type < PRIZE_KINDS && prizeList_[type] != null && prizeList_[type].Length > 0;

    /// <summary>Walks the rows cyclically a thousand times; the last row whose chance passed wins, row 0 when none did.</summary>
    static int[] ChoosePrizeRow(int[][] rows)
    {
        int chosen = 0;
        for (int i = 0; i < PRIZE_TRIES; i++)
        {
            int[] row = rows[i % rows.Length];
            // row[0] is the chance and row[1] the item index. A later hit replaces an earlier one;
            // with three rows, i 7 tests row 1.
            if (Lib.Random(100) < row[0]) chosen = i % rows.Length;
        }
        return rows[chosen];
    }

    string GrantItem(int index)
    {
        ItemData[] items = apdat_.itemList_;
        // Null makes GetPrize end without popup or event.
        if (items == null || index < 0 || index >= items.Length || items[index] == null) return null;
        items[index].Add(1);
        return items[index].GetName();
    }

    /// <summary>
    /// Looks through the layouts of all levels, not just the current one.
    /// </summary>
    public bool CheckHideArea(int id)
    {
        foreach (WharfInfo info in wharfInfo_)
        {
            if (info.hide_ == null) continue;
            foreach (int h in info.hide_)
            {
                if (h == id) return true;
            }
        }
        return false;
    }
}
