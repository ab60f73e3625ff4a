/*
 * Describes a kind of building that wharf plots refer to by index, and draws it. DataLoad fills
 * the table values and one BlockInfo per level, while new_, find_, num_ and isUnLock_ are the
 * saved play state. Plots ask it for the top level and give a demolished building back through
 * Add. Drawing runs from Draw over the layout's tiles to DrawTile, and on to DrawShopTile for shop
 * sprites; DrawInBox and TileBounds use the same tile grid to fit a building into a box.
 */
namespace data;

/// <summary>A building that can stand on a wharf plot, with its levels, its price and the player's stock of it.</summary>
public partial class WharfBlock : BaseData
{
    public const int TYPE_EMPTY = 0;
    public const int TYPE_SHOP = 1;
    public const int TYPE_SEARCH = 2;
    public const int TYPE_ROYAL_FAMILY = 3;

    public const int SHOP_TYPE_BAR = 0;
    public const int SHOP_TYPE_ITEM = 1;
    public const int SHOP_TYPE_WEAPON_SWORD = 2;
    public const int SHOP_TYPE_WEAPON_FAR = 3;
    public const int SHOP_TYPE_WEAPON_SP = 4;
    public const int SHOP_TYPE_GUARD = 5;
    public const int SHOP_TYPE_DECO = 6;
    public const int SHOP_TYPE_EGG = 7;
    public const int SHOP_TYPE_SMITH = 8;
    public const int SHOP_TYPE_HOUSE = 9;
    public const int SHOP_TYPE_SUGOROKU = 10;
    public const int SHOP_TYPE_PRIZON = 11;
    public const int SHOP_TYPE_POINT = 12;
    public const int SHOP_TYPE_CHANGE_ITEM = 13;
    public const int SHOP_TYPE_END = 14;

    const int MIN_BUILD_COST = 10;
    const int SEB_SIGNBOARD = 14;

    public string name_;
    public int type_;
    public int shopType_;
    public int merchant_;
    public sbyte destruct_;
    public string explain_;
    public int firstGetNum_;
    public int buildCost_;
    public int buildTime_;
    public int buildSpeedCost_;
    public int unlockLv_;
    public int unLockPrice_;
    public BlockInfo[] blockInfo_ = [];

    public sbyte new_;
    public sbyte find_ = 1;
    public int num_;
    public sbyte isUnLock_ = 1;
    public sbyte newDelete_ = 1;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        type_ = sa.GetInt();
        shopType_ = sa.GetInt();
        merchant_ = sa.GetInt();
        destruct_ = sa.GetByte();
        explain_ = sa.GetString();
        firstGetNum_ = sa.GetInt();
        buildCost_ = sa.GetInt();
        buildTime_ = sa.GetInt();
        buildSpeedCost_ = sa.GetInt();
        unlockLv_ = sa.GetInt();
        unLockPrice_ = sa.GetInt();
        // The row stores the number of levels first and then that many BlockInfo records, so the
        // count has to match the data that follows.
        blockInfo_ = new BlockInfo[sa.GetInt()];
        for (int i = 0; i < blockInfo_.Length; i++)
        {
            blockInfo_[i] = new BlockInfo();
            blockInfo_[i].Load(sa);
        }
    }

    public override void NewGame()
    {
        new_ = 0;
        find_ = 1;
        isUnLock_ = 1;
        num_ = firstGetNum_;
        if (firstGetNum_ > 0) find_ = 0;
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteByte(os, new_);
        StreamUtil.WriteByte(os, find_);
        StreamUtil.WriteInt(os, num_);
        StreamUtil.WriteByte(os, isUnLock_);
    }

    public override void Load(InputStream @is)
    {
        new_ = StreamUtil.ReadByte(@is);
        find_ = StreamUtil.ReadByte(@is);
        num_ = StreamUtil.ReadInt(@is);
        isUnLock_ = StreamUtil.ReadByte(@is);
    }

    /// <summary>
    /// Relies on the numbering: the kinds from SHOP_TYPE_ITEM (1) to SHOP_TYPE_DECO (6) must stay
    /// consecutive. Bar (0) and egg (7) fall outside.
    /// </summary>
    public bool IsSaleShop() => type_ == TYPE_SHOP && shopType_ >= SHOP_TYPE_ITEM && shopType_ <= SHOP_TYPE_DECO;

    public int GetNum() => num_;

    public void Add(int num)
    {
        num_ += num;
        // A positive stock marks the building as found; using the stock up later does not set
        // find_ back to 1 here.
        if (num_ > 0) find_ = 0;
    }

    /// <summary>
    /// A level index, counted from 0. With unlockLv_ 3 and five levels, the top is 2 while
    /// isUnLock_ is 1, and 4 once it is 0.
    /// </summary>
    public int GetLvMax() => isUnLock_ == 1 ? unlockLv_ - 1 : blockInfo_.Length - 1;

    public int GetBuildCost()
    {
        int cost = buildCost_;
        if (apdat_.player_ != null && apdat_.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_WHARF_BUILD_PRICE_HALF)) cost /= 2;
        // The floor applies after the halving: 15 becomes 7 and is raised to 10.
        return Math.Max(cost, MIN_BUILD_COST);
    }

    public void Draw(Graphics g, int x, int y) => Draw(g, x, y, null, false);

    /// <summary>Draws a building in a picture box: <paramref name="draw"/> puts its tiles at the point it is given, which
    /// is chosen so that they stand centred in the box; tiles larger than the box are scaled down to fit it.</summary>
    /// <remarks>The port's tiles are drawn for the map, where a building spans two cells; the menus' picture boxes are
    /// smaller than that.</remarks>
    public static void DrawInBox(Graphics g, int[][] layout, int x, int y, int w, int h, Action<int, int> draw)
    {
        int cx = x + w / 2, cy = y + h / 2;
        int[] bounds = TileBounds(layout);
        if (bounds == null) return;
        // The tighter side decides, and 1 is the cap so that small buildings are not enlarged:
        // tiles of 120 by 60 in a box of 60 by 60 give 0.5.
        float scale = Math.Min(1f, Math.Min((float)w / bounds[2], (float)h / bounds[3]));
        // The scale works around the box's middle: the tiles are drawn relative to it.
        g.PushMatrix(Matrix.ScaleTemporary(scale, scale, 0, 0));
        g.BeginLocalCoordination(ref cx, ref cy);
        try
        {
            // Moves the middle of the bounds onto the box's middle: bounds {-30, -10, 90, 55} have
            // it at (15, 17), so the tiles are drawn from (cx - 15, cy - 17).
            draw(cx - (bounds[0] + bounds[2] / 2), cy - (bounds[1] + bounds[3] / 2));
        }
        finally
        {
            // Undone in reverse order, also when draw throws, so that later drawing is not shifted
            // or scaled.
            g.EndLocalCoordination();
            g.PopMatrix();
        }
    }

    /// <summary>The rectangle {x, y, width, height} that a layout's tiles cover when drawn at (0, 0), or null when none
    /// has a picture.</summary>
    static int[] TileBounds(int[][] layout)
    {
        ResourceManager res = apdat_.resWharfChip_;
        if (layout == null || res?.seb == null) return null;
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        for (int j = 0; j < layout.Length; j++)
        {
            for (int i = 0; i < layout[j].Length; i++)
            {
                int t = layout[j][i];
                if (t < 0 || t >= apdat_.wharfChipModelList_.Length) continue;
                int seb = apdat_.wharfChipModelList_[t].seb_;
                if (seb < 0 || seb >= res.seb.Length || res.seb[seb] == null) continue;
                int[] box = res.seb[seb].GetBoundingRect();
                if (box[2] <= 0 || box[3] <= 0) continue;
                // Same grid step as in Draw; the two have to change together, or the bounds no
                // longer match what is drawn.
                int bx = 30 * (i - j) + box[0], by = 15 * (i + j) + box[1];
                left = Math.Min(left, bx);
                top = Math.Min(top, by);
                right = Math.Max(right, bx + box[2]);
                bottom = Math.Max(bottom, by + box[3]);
            }
        }
        return left == int.MaxValue ? null : [left, top, right - left, bottom - top];
    }

    public void Draw(Graphics g, int x, int y, int[][] info, bool isSnow)
    {
        int[][] layout = info ?? blockInfo_[0].block_;
        if (layout == null || layout.Length == 0) return;
        // Goes column by column, each from the first row on, so that tiles further down the screen
        // cover those behind them. The cell at i 2, j 1 lands at x + 30, y + 45. The first row
        // sets the width, so no row may be shorter than it.
        for (int i = 0; i < layout[0].Length; i++)
        {
            for (int j = 0; j < layout.Length; j++)
            {
                int t = layout[j][i];
                if (t == -1) continue;
                DrawTile(g, apdat_.wharfChipModelList_[t], x + 30 * (i - j), y + 15 * (i + j), isSnow);
            }
        }
    }

    void DrawTile(Graphics g, WharfChipModel model, int x, int y, bool isSnow)
    {
        ResourceManager res = apdat_.resWharfChip_;
        int seb = model.seb_;
        // A missing snow sprite falls back to seb_. The shop test below then looks at the sprite
        // chosen here.
        if (isSnow && model.snowSeb_ >= 0 && model.snowSeb_ < res.seb.Length && res.seb[model.snowSeb_] != null) seb = model.snowSeb_;
        if (type_ == TYPE_SHOP && IsShopSprite(seb)) DrawShopTile(g, res, seb, x, y);
        else res.DrawSeb(g, x, y, seb);
    }

    /// <summary>Shop buildings are drawn part by part so that their part 1 can carry this shop's sign.</summary>
    void DrawShopTile(Graphics g, ResourceManager res, int seb, int x, int y)
    {
        int[][] parts = res.seb[seb].GetSprites(0);
        for (int part = 0; part < parts.Length; part++)
        {
            int[] sp = parts[part];
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            // Part 1 is replaced by the sign at that part's own offset; shopType_ picks the sign's
            // frame, so the SHOP_TYPE numbers must follow the frame order of that sprite.
            if (part == 1) res.DrawSeb(g, x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], SEB_SIGNBOARD, shopType_);
            else res.DrawSeb(g, x, y, seb, 0, part);
        }
    }

    /// <summary>
    /// Shop sprites are known by number; one outside these ranges is drawn whole and gets no sign.
    /// </summary>
    static bool IsShopSprite(int seb) => (seb >= 77 && seb <= 82) || (seb >= 15 && seb <= 19);
}
