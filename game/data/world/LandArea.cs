/*
 * Holds one row of the sea-area table together with the player's progress on it. DataLoad fills
 * the fixed columns, NewGame resets the progress and takes the starting show_ from defShow_, so
 * the table has to be loaded first. Save and Load carry only the progress fields, since the fixed
 * columns come from the table again. The getters turn raw columns into usable values, asking the
 * player object for the enemy group and the stamina cost.
 */
namespace data;

/// <summary>A sea area that can be surveyed: its enemies, its boss and its open, cleared and shown state.</summary>
public class LandArea : BaseData
{
    /// <summary>
    /// Vertical offsets in pixels for the marker's bob, read by Draw; each entry lasts four frames,
    /// so a full cycle takes 32.
    /// </summary>
    public static readonly int[] moveTable_ = [-1, -1, 0, 0, 1, 1, 0, 0];
    public static readonly string[] nameList =
    [
        Language.TranslateText("すくなめ", false),
        Language.TranslateText("ほどよく", false),
        Language.TranslateText("よくでる", false),
    ];

    const int SEB_NEW_MARK = 13;

    public string name_;
    public int iconU_;
    public int iconV_;
    public sbyte defShow_;
    public int useStamina_;
    public int length_;
    public int enemyLv_;
    public int enemyInterval_;
    public int[] enemyAppearNum_;
    public int enemyListID_;
    public int arriveEvent_;
    public int bossGroup_;
    public int clearEvent_;

    public sbyte open_ = 1;
    public sbyte clear_ = 1;
    public sbyte show_ = 1;
    public int questScore_;
    public sbyte new_;
    public sbyte newDelete_ = 1;

    /// <summary>
    /// Columns are read by position, so the order of these calls must follow the table's column
    /// order.
    /// </summary>
    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        iconU_ = sa.GetInt();
        iconV_ = sa.GetInt();
        defShow_ = sa.GetByte();
        useStamina_ = sa.GetInt();
        length_ = sa.GetInt();
        enemyLv_ = sa.GetInt();
        enemyInterval_ = sa.GetInt();
        enemyAppearNum_ = sa.GetIntArray();
        enemyListID_ = sa.GetInt();
        arriveEvent_ = sa.GetInt();
        bossGroup_ = sa.GetInt();
        clearEvent_ = sa.GetInt();
    }

    public override void NewGame()
    {
        open_ = 1;
        clear_ = 1;
        show_ = defShow_;
        questScore_ = 0;
        new_ = 0;
    }

    /// <summary>
    /// Load reads these fields back in the same order and widths; a change to one method needs the
    /// same change in the other.
    /// </summary>
    public override void Save(OutputStream os)
    {
        StreamUtil.WriteByte(os, open_);
        StreamUtil.WriteByte(os, clear_);
        StreamUtil.WriteByte(os, show_);
        StreamUtil.WriteInt(os, questScore_);
        StreamUtil.WriteByte(os, new_);
    }

    public override void Load(InputStream @is)
    {
        open_ = StreamUtil.ReadByte(@is);
        clear_ = StreamUtil.ReadByte(@is);
        show_ = StreamUtil.ReadByte(@is);
        questScore_ = StreamUtil.ReadInt(@is);
        new_ = StreamUtil.ReadByte(@is);
    }

    public int GetEnemyInterval() => enemyInterval_ switch
    {
        0 => 1200,
        1 => 900,
        _ => 400,
    };

    /// <summary>
    /// Needs enemyInterval_ from 0 to 2, the entries of nameList, whereas GetEnemyInterval maps any
    /// other value to 400.
    /// </summary>
    public string GetEnemyIntervalStr() => nameList[enemyInterval_];

    public EnemyGroup ChoiceEnemyGroup() => apdat_.player_.GetChoiceEnemyGroup(enemyListID_);

    public int GetUseStamina() => apdat_.player_.GetSubSailingStamina(useStamina_);

    public string GetNameA() => GetNameA(true);

    public string GetNameA(bool dispLV)
    {
        // The Japanese form carries the level whatever dispLV says; only the translated form can
        // leave it out.
        if (Language.Japanese()) return "Lv." + enemyLv_ + name_;
        string name = Language.TranslateText(name_, true);
        return dispLV ? "Lv " + enemyLv_ + " " + name : name;
    }

    public void Draw(Graphics g, int x, int y, int frame)
    {
        // Frame 18 gives 18 / 4 = 4, entry 4, so the marker sits one pixel lower.
        int b = moveTable_[frame / 4 % 8];
        City.DrawMarker(g, x, y, frame, iconU_, iconV_, b);
        // A new_ of 0, as NewGame sets it, shows the mark; adding b keeps it moving with the
        // marker.
        if (new_ == 0) apdat_.resCom_.DrawSeb(g, x, y + b - 25, SEB_NEW_MARK);
    }
}
