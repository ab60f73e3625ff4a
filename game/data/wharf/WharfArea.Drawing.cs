/*
 * Paints a wharf area's map tiles and the small readouts beside it: quest or prize counts, shop
 * stock or bar stars, and the build time left. The block's type_ decides which count or shop
 * readout appears, and a type that a method does not handle draws nothing. QuestNumTop and
 * QuestNumRight repeat the offsets of DrawQuestNum so that callers can measure the count without
 * drawing it, so the three must change together. The code assigns no fields; levels, prizes and
 * goods are read from the shared apdat_ at each call.
 */
namespace data;

public partial class WharfArea
{
    /// <summary>
    /// These numbers have meaning only within one resource set: 56 is the prize label in resWindow_
    /// but the colon in resCom_.
    /// </summary>
    const int SEB_BUILDING = 1;
    const int SEB_NUM = 30;
    const int SEB_SLASH = 30;
    const int FRAME_SLASH = 16;
    const int SEB_QUEST_LABEL = 48;
    const int SEB_PRIZE_LABEL = 56;
    const int SEB_WEEKLY_MARK = 80;
    const int SEB_BAR = 27;
    const int SEB_BAR_STARS = 58;
    const int SEB_GOODS = 98;
    const int SEB_TIME_NUM = 56;
    const int SEB_COLON = 56;
    const int FRAME_COLON = 10;

    public void DrawBlock(Graphics g, int x, int y)
    {
        int[][] layout = GetBlockInfo().block_;
        if (layout == null) return;
        for (int i = 0; i < layout.Length; i++)
        {
            for (int j = 0; j < layout[i].Length; j++)
            {
                // Rows step down-left and columns down-right, so the cell at i = 1, j = 0 lands at
                // (x - 30, y + 15).
                int cx = x + 30 * (j - i);
                int cy = y + 15 * (i + j);
                // Until built, each cell shows the building sprite, even one whose layout value is
                // -1; afterwards -1 leaves the cell empty.
                if (isBuild_ == 0) apdat_.resGame_.DrawSeb(g, cx, cy, SEB_BUILDING, GetBuildFrame());
                else if (layout[i][j] != -1) apdat_.resWharfChip_.DrawSeb(g, cx, cy, apdat_.wharfChipModelList_[layout[i][j]].seb_);
            }
        }
    }

    public void DrawQuestNum(Graphics g, int x, int y) => DrawQuestNum(g, x, y, true);

    public void DrawQuestNum(Graphics g, int x, int y, bool showWeeklyBonus)
    {
        int kind = GetBlock().type_;
        int cleared;
        int total;
        int a;
        if (kind == WharfBlock.TYPE_SEARCH)
        {
            cleared = GetClearCourseNum();
            total = GetCourseMax();
            int c = AppData.isKO() ? -5 : 0;
            int s = AppData.isKO() || AppData.isSC() ? 1 : 0;
            apdat_.resWindow_.DrawSeb(g, x + c, y - s, SEB_QUEST_LABEL);
            a = 0;
        }
        else if (kind == WharfBlock.TYPE_ROYAL_FAMILY)
        {
            CountPrizes(out cleared, out total);
            apdat_.resWindow_.DrawSeb(g, x - 2, y - 1, SEB_PRIZE_LABEL);
            a = 4;
        }
        else return;
        apdat_.DrawNumImage(g, SEB_NUM, cleared, x + a + 46, y - 1, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, x + a + 49, y - 1, SEB_SLASH, FRAME_SLASH);
        int digits = total.ToString(System.Globalization.CultureInfo.InvariantCulture).Length;
        // The total is anchored at its right end, so each digit past the second moves that anchor
        // 8 points right to keep clear of the slash: 125 gives f = 8, 1250 gives 16.
        int f = digits >= 3 ? 8 * (digits - 2) : 0;
        apdat_.DrawNumImage(g, SEB_NUM, total, x + a + f + 73, y - 1, 0, Graphics.ANCHOR_RIGHT);
        if (kind == WharfBlock.TYPE_SEARCH && showWeeklyBonus && apdat_.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_QUEST_STAMINA_HALF))
        {
            apdat_.resGame_.DrawSeb(g, x + 37, y - 3, SEB_WEEKLY_MARK);
        }
    }

    /// <summary>The highest point of a count drawn by <see cref="DrawQuestNum(Graphics, int, int, bool)"/> at
    /// <paramref name="y"/>: its label's top or its digits'.</summary>
    public static int QuestNumTop(int y)
    {
        int quest = MapArt.Rect(apdat_.resWindow_, SEB_QUEST_LABEL)[1];
        int prize = MapArt.Rect(apdat_.resWindow_, SEB_PRIZE_LABEL)[1];
        // Being static, this cannot know which label will be drawn, so it takes the higher of
        // both. The 0 stands for the digits' own row at y - 1: tops of -3 and 2 give y - 4.
        return y - 1 + Math.Min(0, Math.Min(quest, prize));
    }

    /// <summary>The rightmost point of the count this area's board draws by <see cref="DrawQuestNum(Graphics, int, int, bool)"/>
    /// at <paramref name="x"/>: its label's right end, which backs the digits; <paramref name="x"/> when it draws none.</summary>
    public int QuestNumRight(int x)
    {
        int kind = GetBlock().type_;
        if (kind == WharfBlock.TYPE_SEARCH) return x + Math.Max(0, MapArt.Rect(apdat_.resWindow_, SEB_QUEST_LABEL)[2]);
        if (kind == WharfBlock.TYPE_ROYAL_FAMILY) return x - 2 + Math.Max(0, MapArt.Rect(apdat_.resWindow_, SEB_PRIZE_LABEL)[2]);
        return x;
    }

    static void CountPrizes(out int got, out int found)
    {
        got = 0;
        found = 0;
        foreach (data.Prize prize in apdat_.prizeList_)
        {
            // Zero means yes in both flags: find_ 0 puts a prize in the total, and isGet_ 0 also
            // counts it as obtained, so got never exceeds found.
            if (prize == null || prize.find_ != 0) continue;
            found++;
            if (prize.isGet_ == 0) got++;
        }
    }

    public bool DrawShopInfo(Graphics g, int x, int y, bool center, bool check)
    {
        WharfBlock block = GetBlock();
        if (block.type_ != WharfBlock.TYPE_SHOP) return false;
        int shopType = block.shopType_;
        bool listed = shopType == WharfBlock.SHOP_TYPE_BAR || (shopType >= WharfBlock.SHOP_TYPE_ITEM && shopType <= WharfBlock.SHOP_TYPE_DECO)
            || shopType == WharfBlock.SHOP_TYPE_POINT;
        if (!listed) return false;
        // With check set, the caller learns whether this area has shop information, and nothing is
        // drawn.
        if (check) return true;
        int[] shopLv = apdat_.player_.wharfShopLv_;
        if (shopType == WharfBlock.SHOP_TYPE_BAR)
        {
            DrawBarStars(g, x, y, center, shopLv[WharfBlock.SHOP_TYPE_BAR]);
            return true;
        }
        int count = shopType == WharfBlock.SHOP_TYPE_POINT ? CountPointGoods() : CountShopGoods(shopType, shopLv[shopType]);
        int cx = center ? x - 20 : x;
        apdat_.resGame_.DrawSeb(g, cx, y - 1, SEB_GOODS);
        if (Language.Japanese()) apdat_.DrawNumImage(g, SEB_NUM, count, cx + 32, y, 0, Graphics.ANCHOR_CENTER);
        else apdat_.DrawNumImage(g, SEB_NUM, count, cx + 40, y + 1, 0, Graphics.ANCHOR_CENTER);
        return true;
    }

    void DrawBarStars(Graphics g, int x, int y, bool center, int level)
    {
        // Below level 10, two levels share a frame, so 7 gives 3 and 9 gives 4; level 10 jumps to
        // frame 6, which is also the cap.
        int f = level == 10 ? 6 : level / 2;
        if (f > 5) f = 6;
        int cx = center ? x - 15 : x;
        apdat_.resGame_.DrawSeb(g, cx, y, SEB_BAR);
        apdat_.resCom_.DrawSeb(g, cx + 21, y - 2, SEB_BAR_STARS, f);
    }

    static int CountShopGoods(int shopType, int level)
    {
        int count = 0;
        if (shopType == WharfBlock.SHOP_TYPE_ITEM)
        {
            foreach (ItemData item in apdat_.itemList_)
            {
                // The -1 test is needed because -1 would otherwise pass as below any shop level.
                if (item != null && item.shopLv_ != -1 && item.shopLv_ <= level) count++;
            }
            return count;
        }
        foreach (EquipData equip in apdat_.equipList_)
        {
            // Equipment of several shops shares one list, hence the extra match on shop type.
            if (equip != null && equip.shopType_ == shopType && equip.shopLv_ != -1 && equip.shopLv_ <= level) count++;
        }
        return count;
    }

    static int CountPointGoods()
    {
        int count = 0;
        foreach (ShipInChipModel model in apdat_.shipInChipModel_)
        {
            if (model != null && model.find_ != 1 && model.GetBuyPoint() > 0) count++;
        }
        return count;
    }

    public void DrawBuildTime(Graphics g, int x, int y)
    {
        if (isBuild_ == 1) return;
        int[] t = Lib.GetTimeSplit(buildMax_ - buildNow_);
        // Each number ends where its colon starts, so a longer first part grows leftwards and the
        // rest stays in place.
        apdat_.DrawNumImage(g, SEB_TIME_NUM, t[0], x, y, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, x, y, SEB_COLON, FRAME_COLON);
        apdat_.DrawNumImage(g, SEB_TIME_NUM, t[1], x + 15, y, 2, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, x + 15, y, SEB_COLON, FRAME_COLON);
        apdat_.DrawNumImage(g, SEB_TIME_NUM, t[2], x + 30, y, 2, Graphics.ANCHOR_RIGHT);
    }
}
