/*
 * Holds one treasure: its fixed levels, read by DataLoad, and its play state, reset by NewGame and
 * carried by Save and Load. GetInfo gives the entry of the current level, and the cost, gain,
 * script and level-up methods all work from it. Payments collect in subCost_, GetCostMax tells
 * what is still owed, and StartLvUp begins the timer once nothing is. GetGetEvent hands the
 * treasure over, applying its gain and returning the forms to show.
 */
namespace data;

/// <summary>A treasure the king hands out, with its levels, their gains and costs, and the treasure's play state.</summary>
public partial class Treasure : BaseData
{
    public const int GET_TYPE_CHIP = 0;
    public const int GET_TYPE_REBUILD = 1;
    public const int GET_TYPE_STAMINA = 2;
    public const int GET_TYPE_RESOURCES = 3;
    public const int GET_TYPE_SHIP_SPEED = 4;
    public const int GET_TYPE_ALL_STATE = 5;
    public const int GET_TYPE_BASE_SIZE_UP = 6;
    public const int GET_TYPE_NONE = 7;

    public const int SCR_GET_EVENT = 0;
    public const int SCR_TALK = 1;

    public const int COST_TYPE_MONEY = 0;
    public const int COST_TYPE_RESOURCES = 1;
    public const int COST_TYPE_MEDAL = 2;
    public const int COST_TYPE_FOOD = 3;

    /// <summary>
    /// One buffer shared by all treasures and overwritten by each point or food cost drawn.
    /// </summary>
    public static int[] drawCost_tmp = new int[2];

    const int SEB_ICON = 37;

    public int sortID_;
    public string name_;
    public int iconU_;
    public int iconV_;
    public TreasureInfo[] info_ = [];

    public sbyte new_;
    /// <summary>
    /// The state flags are inverted: 0 means yes and 1 means no, here and in isGet_ and lvupStart_.
    /// </summary>
    public sbyte find_ = 1;
    public sbyte isGet_ = 1;
    public int lv_;
    /// <summary>
    /// Amount already paid towards the current level's cost, in the unit of that cost.
    /// </summary>
    public int subCost_;
    public sbyte lvupStart_ = 1;
    public int lvupTime_;
    public sbyte newDelete_ = 1;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        sortID_ = sa.GetInt();
        name_ = sa.GetString();
        iconU_ = sa.GetInt();
        iconV_ = sa.GetInt();
        // The level count precedes the level records, and each record reads its own columns from
        // the same stream.
        info_ = new TreasureInfo[sa.GetInt()];
        for (int i = 0; i < info_.Length; i++)
        {
            info_[i] = new TreasureInfo();
            info_[i].Load(sa);
        }
    }

    public override void NewGame()
    {
        new_ = 0;
        find_ = 1;
        isGet_ = 1;
        lv_ = 0;
        subCost_ = 0;
        lvupStart_ = 1;
        lvupTime_ = 0;
    }

    /// <summary>
    /// Load must mirror this order and these widths. The names, icons and levels are left out
    /// because DataLoad supplies them.
    /// </summary>
    public override void Save(OutputStream os)
    {
        StreamUtil.WriteByte(os, new_);
        StreamUtil.WriteByte(os, find_);
        StreamUtil.WriteByte(os, isGet_);
        StreamUtil.WriteInt(os, lv_);
        StreamUtil.WriteInt(os, subCost_);
        StreamUtil.WriteByte(os, lvupStart_);
        StreamUtil.WriteInt(os, lvupTime_);
    }

    public override void Load(InputStream @is)
    {
        new_ = StreamUtil.ReadByte(@is);
        find_ = StreamUtil.ReadByte(@is);
        isGet_ = StreamUtil.ReadByte(@is);
        lv_ = StreamUtil.ReadInt(@is);
        subCost_ = StreamUtil.ReadInt(@is);
        lvupStart_ = StreamUtil.ReadByte(@is);
        lvupTime_ = StreamUtil.ReadInt(@is);
    }

    /// <summary>
    /// Also corrects lv_ itself, so a level beyond the table is lowered for good: with 5 levels, 7
    /// becomes 4. The table must hold at least one level.
    /// </summary>
    public TreasureInfo GetInfo()
    {
        if (lv_ >= info_.Length) lv_ = info_.Length - 1;
        return info_[lv_];
    }

    /// <summary>
    /// Levels count from 0, so a treasure with 5 levels is full at lv_ 4, and only once it has been
    /// received.
    /// </summary>
    public bool IsLvMax() => isGet_ == 0 && lv_ >= info_.Length - 1;

    /// <summary>
    /// Gives what is left to pay, not the full price. Food keeps its amount in the third entry,
    /// after the item: a cost of [3, 12, 50] with 20 paid leaves 30. Paying too much makes the
    /// result negative.
    /// </summary>
    public long GetCostMax()
    {
        int[] cost = GetInfo().costInfo_;
        long amount = cost[0] switch
        {
            COST_TYPE_MONEY or COST_TYPE_RESOURCES or COST_TYPE_MEDAL => cost[1],
            COST_TYPE_FOOD => cost[2],
            _ => 0,
        };
        return amount - subCost_;
    }

    /// <summary>
    /// Refuses while anything is owed. It sets only the flag and the timer; lv_ and subCost_ stay
    /// as they are for the caller to update.
    /// </summary>
    public bool StartLvUp()
    {
        if (GetCostMax() > 0) return false;
        lvupStart_ = 0;
        // The table's time is scaled by 60, so an entry of 3 starts the timer at 180.
        lvupTime_ = GetInfo().lvupTime_ * 60;
        return true;
    }

    /// <summary>
    /// Call it once per award, because it changes state as well as building forms: each run raises
    /// the player's reserve counters again for gains of those kinds. The forms come back in script
    /// order, and the list may be empty. The treasure is marked found and received even without a
    /// script.
    /// </summary>
    public Vector GetGetEvent()
    {
        TreasureInfo info = GetInfo();
        var forms = new Vector();
        if (info.script_ != null)
        {
            foreach (int[] line in info.script_) AddScriptLine(forms, info, line);
        }
        find_ = 0;
        isGet_ = 0;
        return forms;
    }

    /// <summary>
    /// A line only says when the gain happens; what is gained comes from the level's getInfo_.
    /// Rebuild and base size gains raise a player counter and add no form, while other kinds except
    /// none show a prize form. Unknown line kinds are ignored.
    /// </summary>
    void AddScriptLine(Vector forms, TreasureInfo info, int[] line)
    {
        if (line[0] == SCR_TALK)
        {
            forms.AddElement(SubForm.MakeTalkForm(line[1], -99, -1));
            return;
        }
        if (line[0] != SCR_GET_EVENT) return;
        switch (info.getInfo_[0])
        {
            case GET_TYPE_REBUILD:
                apdat_.player_.shipExtensionReserveNum_++;
                break;
            case GET_TYPE_BASE_SIZE_UP:
                apdat_.player_.baseSizeUpReserveNum_++;
                break;
            case GET_TYPE_NONE:
                break;
            default:
                forms.AddElement(SubForm.CreateTreasurePrize(this, info.getInfo_));
                break;
        }
    }

    /// <summary>
    /// Joins the gain's values with tabs, one for each placeholder: a chip gain of [0, 5, 3] gives
    /// the name of chip 5, a tab and 3. Kinds without values give an empty string.
    /// </summary>
    public string GetReplaceParam()
    {
        int[] gain = GetInfo().getInfo_;
        return gain[0] switch
        {
            GET_TYPE_CHIP => apdat_.shipInChipModel_[gain[1]].name_ + "\t" + gain[2],
            GET_TYPE_STAMINA or GET_TYPE_RESOURCES => gain[1].ToString(System.Globalization.CultureInfo.InvariantCulture),
            GET_TYPE_ALL_STATE => AppData.PARAM_LIST[gain[1]] + "\t" + gain[2],
            _ => "",
        };
    }

    /// <summary>
    /// The icon's top left corner lands exactly on x and y, as the sprite's own offset is not
    /// added.
    /// </summary>
    public void Draw(Graphics g, int x, int y)
    {
        ResourceManager res = apdat_.resWindow_;
        int[] sp = res.seb[SEB_ICON].GetSprite(0, 0);
        int w = sp[Seb.SP_W];
        int h = sp[Seb.SP_H];
        // The frame shows the sheet's first cell, wherever the sheet lies in its image.
        g.DrawImage(res.img[sp[Seb.SP_TEX_ID]], x, y, sp[Seb.SP_U] + iconU_ * w, sp[Seb.SP_V] + iconV_ * h, w, h);
    }
}
