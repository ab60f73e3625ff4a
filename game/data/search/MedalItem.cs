namespace data;

/// <summary>An item of the shop priced in medals: when it is listed, its price, icon and how often it was bought.</summary>
public class MedalItem : BaseData
{
    public const int TYPE_CONTINUE = 0;
    public const int TYPE_ITEM = 1;
    public const int TYPE_ADD_FORCE = 2;
    public const int TYPE_HEAL_STAMINA = 3;
    public const int TYPE_MEDAL_BUY = 4;
    public const int TYPE_HIGH_SPEED = 5;
    public const int TYPE_ITEM_MAX_UP = 6;
    public const int TYPE_FREE_FORCE = 7;
    public const int TYPE_NET_BATTLE_ITEM = 8;
    public const int TYPE_CHEER_BATTLE = 9;
    public const int TYPE_MONSTER_ADD = 10;
    public const int TYPE_ANALYSIS_UP = 11;

    public const int SCR_ITEM = 0;
    public const int SCR_EQUIP = 1;
    public const int SCR_MONEY = 2;

    // Sprite record slots of one layer.
    const int SPRITE_TEXTURE = 1;
    const int SPRITE_WIDTH = 4;
    const int SPRITE_HEIGHT = 5;

    public string name_;
    public int sortID_;
    public int iconU_;
    public int iconV_;
    /// <summary>-1 = no limit.</summary>
    public int limitNum_;
    public int priceOrg_;
    public int rankLimit_;
    public int type_;
    public int[][] script_;
    public int itemMaxAdd_;
    public string explain_;

    public int buyCount_;
    public sbyte new_;
    public sbyte newDelete_ = 1;
    /// <summary>1 until the item has been listed once.</summary>
    public sbyte isListup_ = 1;

    /// <summary>The price in medals; analysis speed-ups cost half the base price more with each purchase.</summary>
    public int price_ => type_ == TYPE_ANALYSIS_UP ? priceOrg_ + priceOrg_ * buyCount_ / 2 : priceOrg_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        sortID_ = sa.GetInt();
        iconU_ = sa.GetInt();
        iconV_ = sa.GetInt();
        limitNum_ = sa.GetInt();
        priceOrg_ = sa.GetInt();
        rankLimit_ = sa.GetInt();
        type_ = sa.GetInt();
        script_ = sa.GetDoubleArray();
        itemMaxAdd_ = sa.GetInt();
        explain_ = sa.GetString();
    }

    public override void NewGame()
    {
        new_ = 0;
        buyCount_ = 0;
        isListup_ = 1;
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, buyCount_);
        StreamUtil.WriteByte(os, new_);
        StreamUtil.WriteByte(os, isListup_);
    }

    public override void Load(InputStream @is)
    {
        buyCount_ = StreamUtil.ReadInt(@is);
        new_ = StreamUtil.ReadByte(@is);
        isListup_ = StreamUtil.ReadByte(@is);
    }

    /// <summary>Listed once the player's rank reaches the item's (checked only until the first listing), while purchases
    /// remain under the limit.</summary>
    public bool IsListUp()
    {
        if (isListup_ == 1 && apdat_.player_.GetStaminaRank() < rankLimit_) return false;
        if (limitNum_ != -1 && buyCount_ >= limitNum_) return false;
        isListup_ = 0;
        return true;
    }

    public bool IsNew() => new_ != 1 && IsListUp();

    public void DrawIcon(Graphics g, int x, int y) => DrawIcon(g, x, y, iconU_, iconV_);

    /// <summary>Draws one cell of the shop's icon sheet.</summary>
    public static void DrawIcon(Graphics g, int x, int y, int iconU, int iconV)
    {
        ResourceManager res = apdat_.resWindow_;
        int[] sprite = res.seb[AppData.RESWINDOW_SEB_EX_SHOP_ICON].GetSprite(0, 0);
        int w = sprite[SPRITE_WIDTH];
        int h = sprite[SPRITE_HEIGHT];
        g.DrawImage(res.img[sprite[SPRITE_TEXTURE]], x, y, iconU * w, iconV * h, w, h);
    }
}
