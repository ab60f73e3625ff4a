/// <summary>How a visitor is placed in the draw list and drawn, with the sale's overlay and its balloon.</summary>
public partial class Merchant
{
    const int SEB_GOODS_POSE = 4;
    const int SEB_BOAT_UP = 5;

    public ChipBase GetUnderChip()
    {
        if (map_ == null) return null;
        int[] cell = map_.GetCellLocation(x_, y_);
        return map_.GetAryBaseChip(cell[0], cell[1]);
    }

    public int[] GetDrawPos()
    {
        int x = drawX_;
        int y = drawY_;
        if (map_ is DeckMap deck && deck.parentShip_ != null)
        {
            x += (int)deck.parentShip_.GetX();
            y += (int)deck.parentShip_.GetY();
        }
        else if (map_ is WharfMap wharf && wharf.parent_ != null)
        {
            x += (int)wharf.parent_.x_;
            y += (int)wharf.parent_.y_;
        }
        drawPosTmp_[0] = x;
        drawPosTmp_[1] = y;
        return drawPosTmp_;
    }

    public int[] GetHeight()
    {
        int[] p = GetDrawPos();
        int h = drawH_ / 4096;
        int a = 0;
        int[] head = GetFirstScript();
        switch (map_)
        {
            case DeckMap deck:
                h -= deck.waveHeight_;
                if (GetUnderChip() is DeckChip dc)
                {
                    h += dc.GetHeight();
                    DeckObjModel obj = dc.building_?.GetModel();
                    if (obj != null && obj.IsStairway())
                    {
                        h += Human.DeckStairRise(obj.type_, dc, p[0], ((MapBase)deck).CHIP_H);
                        a = 2;
                    }
                }
                break;
            case WharfMap wharf:
                if (GetUnderChip() is WharfChip wc)
                {
                    h += wc.GetHeight();
                    if (wc.GetModel()?.type_ == WharfChipModel.TYPE_STAIRWAY)
                    {
                        int r = Lib.GetRatio(p[0] - wc.GetDrawX() - (int)(wharf.parent_?.x_ ?? 0) - 14, 30);
                        int s = wc.drawInfo_[WharfChip.STAIRRWAY_DIR] is 0 or 1 ? 100 - r : r;
                        h += s * 32 / 100;
                    }
                }
                if (head != null && head[0] == SCR_CHANGE_MAP_WHARF_TO_DECK && head[1] == 2) h = WharfChip.heightList[^1];
                break;
            case ShipInMap:
                if (head != null && ((head[0] == SCR_CHANGE_MAP_UPPER_ROOM && head[1] is 3 or 4) || (head[0] == SCR_CHANGE_MAP_DOWN_ROOM && head[1] is 1 or 2))) a = -10;
                break;
        }
        heightTmp_[0] = h;
        heightTmp_[1] = a;
        return heightTmp_;
    }

    public int[] GetDrawInfo()
    {
        drawInfoTmp_[0] = overwriteSeb_ != -1 ? overwriteSeb_ : dir_;
        drawInfoTmp_[1] = frame_;
        return drawInfoTmp_;
    }

    public bool Visible() => hide_ != 0 && hideCount_ < 1;

    public void RegistZSort(MapBase map, int index, int ofX, int ofY)
    {
        if (!Visible() || map_ != map) return;
        int[] p = GetDrawPos();
        int px = p[0];
        int py = p[1];
        int[] ha = GetHeight();
        drawOfs_[0] = ofX;
        drawOfs_[1] = ofY;
        depth_ = map.GetDepth(px, py) + ha[0] + ha[1];
        apdat_.InsertGameObject(0, AppData.GOBJTYPE_MERCHANT, index, depth_, 0, dir_, ofX + px, ofY + py - ha[0], 0, -1, 255, null);
    }

    MerchantData Model() => Lib.CheckLength(apdat_.merchantList_, modelID_) ? apdat_.merchantList_[modelID_] : null;

    public void Draw(Graphics g, int px, int py)
    {
        if (GetUnderChip() is WharfChip wc && wc.GetModel() == null) DrawBoat(g, px, py);
        else
        {
            int[] info = GetDrawInfo();
            Model()?.Draw(g, px, py, info[0], info[1]);
        }
        int[] head = GetFirstScript();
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
        if (fukidashiNo_ != -1) Balloon.DrawFukidashi(g, fukidashiNo_, x, y - 18 + fukidashiTime_ / 4 % 4);
    }

    void DrawSale(Graphics g, int[] head, int x, int y)
    {
        int step = head[1];
        int c = head[3];
        if (step == 1 && c >= 0 && c < jumpTable_.Length) Lib.DrawCommaNum(g, head[4], x, y - 32 - jumpTable_[c], 2, 0, 1);
        if (apdat_.IsViewMode() || (step != 2 && step != 3)) return;
        if (!Lib.CheckLength(apdat_.wharfAreaList_, areaID_)) return;
        WharfArea area = apdat_.wharfAreaList_[areaID_];
        apdat_.resGame_.DrawSeb(g, x - 27, y - 32, AppData.RESGAME_SEB_EXP);
        bool max = area.IsLvMax();
        Lib.DrawMater(g, apdat_.resCom_, AppData.RESCOM_SEB_KNOW_MATER, x - 8, y - 32, max ? 100 : Lib.GetRatio(area.exp_, area.GetBlockInfo().needExp_), null);
        if (max)
        {
            apdat_.resCom_.DrawSeb(g, x + 4, y - 32, AppData.RESCOM_SEB_MAX);
            return;
        }
        int exp = head[5];
        int value = step == 2 ? exp : Graph.Easing(exp, 0, 20, c, 100);
        Lib.DrawCommaNum(g, value, x + 19, y - 32, 2, 1, 0);
    }
}
