/// <summary>How a visitor is placed in the draw list and drawn, with the sale's overlay and its balloon.</summary>
public partial class Merchant
{
    /// <summary>
    /// GetDrawInfo hands this out as the pose through overwriteSeb_ while the visitor holds its
    /// purchase, in place of the facing.
    /// </summary>
    const int SEB_GOODS_POSE = 4;
    /// <summary>
    /// Added to the facing to pick the pose on open water, so a dir_ of 2 draws pose 7.
    /// </summary>
    const int SEB_BOAT_UP = 5;

    /// <summary>
    /// Returns {pose, frame} in an array that the next call fills again, so read it before asking
    /// again. An overwriteSeb_ of -1 means no forced pose, and the facing then serves as the pose
    /// number.
    /// </summary>
    public int[] GetDrawInfo()
    {
        drawInfoTmp_[0] = overwriteSeb_ != -1 ? overwriteSeb_ : dir_;
        drawInfoTmp_[1] = frame_;
        return drawInfoTmp_;
    }

    public void RegistZSort(MapBase map, int index, int ofX, int ofY)
    {
        if (!Visible() || map_ != map) return;
        // Both coordinates are copied out before GetHeight, which calls GetDrawPos itself and
        // refills the same array.
        int[] p = GetDrawPos();
        int px = p[0];
        int py = p[1];
        int[] ha = GetHeight();
        drawOfs_[0] = ofX;
        drawOfs_[1] = ofY;
        // Height and depth adjustment both go into the sort key, but only the height lifts the
        // picture: {16, 2} sorts 18 deeper and draws 16 higher.
        depth_ = map.GetDepth(px, py) + ha[0] + ha[1];
        apdat_.InsertGameObject(0, AppData.GOBJTYPE_MERCHANT, index, depth_, 0, dir_, ofX + px, ofY + py - ha[0], 0, -1, 255, null);
    }

    MerchantData Model() => Lib.CheckLength(apdat_.merchantList_, modelID_) ? apdat_.merchantList_[modelID_] : null;

    public void Draw(Graphics g, int px, int py)
    {
        if (OnOpenWater()) DrawBoat(g, px, py);
        else
        {
            int[] info = GetDrawInfo();
            Model()?.Draw(g, px, py, info[0], info[1]);
        }
        int[] head = GetFirstScript();
        // Goods show only in step 1, when something was sold, during the ten counter values from
        // -25 to -16; Sale starts the counter at -30 for this.
        if (head != null && head[0] == SCR_VISIT_ACTION && head.Length > 6 && head[1] == 1 && head[6] != -1 && head[3] >= -25 && head[3] <= -16)
            apdat_.DrawShopGoods(g, px - 19, py - 26, head[6]);
    }

    public void DrawBoat(Graphics g, int x, int y) => Model()?.Draw(g, x, y, dir_ + SEB_BOAT_UP, 0);

    public void DrawOpt(Graphics g, int ofX, int ofY)
    {
        if (hide_ == 0 || hideCount_ >= 1 || map_ == null) return;
        int h = GetHeight()[0];
        int[] p = GetDrawPos();
        int x = ofX + p[0];
        int y = ofY + p[1] - h - drawH_ / 4096;
        int[] head = GetFirstScript();
        if (head != null && head[0] == SCR_VISIT_ACTION && head.Length > 6) DrawSale(g, head, x, y);
        // The last term steps through 0, 1, 2, 3 and holds each for four ticks, which makes the
        // balloon bob.
        if (fukidashiNo_ != -1) Balloon.DrawFukidashi(g, fukidashiNo_, x, y - 18 + fukidashiTime_ / 4 % 4);
    }

    void DrawSale(Graphics g, int[] head, int x, int y)
    {
        int step = head[1];
        int c = head[3];
        // The counter is negative while goods are shown, so the amount appears only from 0 on; at
        // 4 it stands 6 points above its base.
        if (step == 1 && c >= 0 && c < jumpTable_.Length) Lib.DrawCommaNum(g, head[4], x, y - 32 - jumpTable_[c], 2, 0, 1);
        if (apdat_.IsViewMode() || (step != 2 && step != 3)) return;
        if (!Lib.CheckLength(apdat_.wharfAreaList_, areaID_)) return;
        int exp = head[5];
        // Step 2 shows the whole experience, and step 3 counts it down over the same 20 ticks in
        // which GiveExperience pays it into the block.
        DrawBlockExperience(g, apdat_.wharfAreaList_[areaID_], step == 2 ? exp : Graph.Easing(exp, 0, 20, c, 100), x, y);
    }
}
