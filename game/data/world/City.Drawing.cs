/*
 * Draws a city on the sea map and in its info panel. DrawIcon bobs the marker through moveTable_
 * and hands the picture work to DrawMarker, which sea areas share. DrawCityInfo chooses between
 * the base, an unreached city and a reached one; the last shows quest and shop counts, and the
 * prize row follows where asked for. The counts are gathered anew from the current level's plots
 * at each call.
 */
namespace data;

public partial class City
{
    const int SEB_MARKER = 13;
    /// <summary>
    /// Same number as SEB_MARKER but another sheet: this one is drawn from resCom_, the marker from
    /// resLandMap_.
    /// </summary>
    const int SEB_NEW_MARK = 13;
    const int SEB_NUM = 30;
    const int SEB_SLASH = 30;
    const int FRAME_SLASH = 16;
    const int SEB_PRIZE_FRAME = 93;
    const int SEB_PRIZE_KIND = 91;
    const int SEB_PRIZE_GAUGE = 92;

    public void DrawIcon(Graphics g, int x, int y, int frame)
    {
        // Each of the eight table steps lasts 4 frames, a cycle of 32: frame 17 uses entry 4,
        // value 1, and passes a lift of -9.
        int b = moveTable_[frame / 4 % 8];
        DrawMarker(g, x, y, frame, iconU_, iconV_, b - 10);
        if (isArraive_ == 1) apdat_.resCom_.DrawSeb(g, x, y + b - 32, SEB_NEW_MARK);
    }

    /// <summary>The bobbing sea-map marker shared by cities and sea areas: the two-frame base, the still rim, then the
    /// icon cell taken from layer 2's sheet.</summary>
    internal static void DrawMarker(Graphics g, int x, int y, int frame, int iconU, int iconV, int lift)
    {
        ResourceManager res = apdat_.resLandMap_;
        res.DrawSeb(g, x, y, SEB_MARKER, frame / 20 % 2, 0);
        res.DrawSeb(g, x, y, SEB_MARKER, 0, 1);
        int[] cell = res.seb[SEB_MARKER].GetSprite(0, 2);
        if (cell == null || cell[Seb.SP_TEX_ID] < 0) return;
        int w = cell[Seb.SP_W];
        int h = cell[Seb.SP_H];
        g.DrawImage(res.img[cell[Seb.SP_TEX_ID]], x + cell[Seb.SP_TRANS_X], y + cell[Seb.SP_TRANS_Y] + lift, iconU * w, iconV * h, w, h);
    }

    public void DrawCityInfo(Graphics g, int ofx, int ofy, int width, bool var_base) => DrawCityInfo(g, ofx, ofy, width, var_base, true);

    public void DrawCityInfo(Graphics g, int ofx, int ofy, int width, bool var_base, bool drawPrize)
    {
        int y0 = drawPrize ? ofy - 8 : ofy;
        int cx = width / 2;
        if (id_ == 0 && var_base)
        {
            g.DrawString("冒険の拠点", cx, y0 + 118, Graphics.ANCHOR_CENTER);
            g.DrawString("王様が住んでいます", cx, y0 + 134, Graphics.ANCHOR_CENTER);
        }
        else if (isArraive_ != 0)
        {
            // A value other than 0 means not reached yet. The prize row is left out here, so these
            // lines use ofy without the shift.
            g.DrawString("何があるかわからない場所", cx, ofy + 118, Graphics.ANCHOR_CENTER);
            g.DrawString("準備をして出かけましょう", cx, ofy + 134, Graphics.ANCHOR_CENTER);
            return;
        }
        else
        {
            g.DrawString("ｸｴｽﾄ制覇", ofx + 46, y0 + 117);
            g.DrawString("建築数/軒", ofx + 46, y0 + 135);
            DrawQuestNum(g, ofx + 111, y0 + 118);
            apdat_.DrawNumImage(g, SEB_NUM, GetShopBuildNum(), ofx + 184, y0 + 136, 0, Graphics.ANCHOR_RIGHT);
        }
        if (drawPrize) DrawCityPrize(g, ofx + 16, y0 + 149);
    }

    public void DrawQuestNum(Graphics g, int x, int y)
    {
        int cleared = 0;
        int total = 0;
        foreach (WharfArea area in CurrentAreas())
        {
            // Both the block and, inside the two counters, the plot itself must be of the search
            // type to add anything.
            if (area.GetBlock().type_ != WharfBlock.TYPE_SEARCH) continue;
            cleared += area.GetClearCourseNum();
            total += area.GetCourseMax();
        }
        apdat_.DrawNumImage(g, SEB_NUM, cleared, x + 46, y - 1, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, x + 49, y - 1, SEB_SLASH, FRAME_SLASH);
        apdat_.DrawNumImage(g, SEB_NUM, total, x + 73, y - 1, 0, Graphics.ANCHOR_RIGHT);
    }

    public void DrawCityPrize(Graphics g, int x, int y)
    {
        ResourceManager res = apdat_.resGame_;
        res.DrawSeb(g, x, y, SEB_PRIZE_FRAME);
        for (int i = 0; i < PRIZE_KINDS; i++)
        {
            if (!HasPrizeKind(i)) continue;
            // Slots are fixed by kind, 39 apart: kind 2 stands at x + 123 even when kind 1 has no
            // prizes.
            res.DrawSeb(g, x + 45 + 39 * i, y, SEB_PRIZE_KIND, i);
            Lib.DrawMater(g, res, SEB_PRIZE_GAUGE, x + 66 + 39 * i, y + 2, Lib.GetRatio(prizeExp_[i], prizeMax_), null);
        }
    }
}
