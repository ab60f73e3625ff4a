/// <summary>Where a walker stands on screen and how high: the chip under it, its draw position with the ship's shake or
/// the wharf's place, its height on stairs, slopes and the rolling deck, and the port block's experience it shows.</summary>
public abstract partial class Walker
{
    public ChipBase GetUnderChip()
    {
        if (map_ == null) return null;
        int[] cell = map_.GetCellLocation(x_, y_);
        return map_.GetAryBaseChip(cell[0], cell[1]);
    }

    /// <summary>Open water of the wharf: a wharf cell without a model.</summary>
    protected bool OnOpenWater() => GetUnderChip() is WharfChip w && w.GetModel() == null;

    public virtual bool Visible() => hide_ != 0 && hideCount_ < 1;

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

    /// <summary>{height in points, depth adjustment}: the rise on deck stairways and wharf slopes less the deck's wave,
    /// and on a storey the lower depth of the steps spent on the stairs.</summary>
    public int[] GetHeight()
    {
        int h = drawH_ / 4096;
        int bonus = 0;
        int x = GetDrawPos()[0];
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
                        h += DeckStairRise(obj.type_, dc, x, ((MapBase)deck).CHIP_H);
                        bonus = 2;
                    }
                }
                break;
            case WharfMap wharf:
                if (GetUnderChip() is WharfChip wc)
                {
                    h += wc.GetHeight();
                    if (wc.GetModel()?.type_ == WharfChipModel.TYPE_STAIRWAY)
                    {
                        int r = Lib.GetRatio(x - wc.GetDrawX() - (int)(wharf.parent_?.x_ ?? 0) - 14, 30);
                        int d = wc.drawInfo_[WharfChip.STAIRRWAY_DIR] is 0 or 1 ? 100 - r : r;
                        h += d * 32 / 100;
                    }
                }
                if (head != null && head[0] == SCR_CHANGE_MAP_WHARF_TO_DECK && head[1] == 2) h = WharfChip.heightList[^1];
                break;
            case ShipInMap:
                if (head != null && ((head[0] == SCR_CHANGE_MAP_UPPER_ROOM && head[1] is 3 or 4) || (head[0] == SCR_CHANGE_MAP_DOWN_ROOM && head[1] is 1 or 2))) bonus = -10;
                break;
        }
        heightTmp_[0] = h;
        heightTmp_[1] = bonus;
        return heightTmp_;
    }

    /// <summary>The rise on a deck stairway: a long stair over its whole block, a short one over its own cell.</summary>
    internal static int DeckStairRise(int type, DeckChip chip, int x, int chipH)
    {
        if (type == DeckObjModel.TYPE_STAIRWAY_RIGHT_LONG)
        {
            int r6 = Lib.GetRatio(x - chip.building_.parentChip_.GetDrawX() - 20, 50);
            return r6 * chipH / 100;
        }
        int r = Lib.GetRatio(x - chip.GetDrawX() - 20, 25);
        return (type == DeckObjModel.TYPE_STAIRWAY_LEFT ? 100 - r : r) * chipH / 100;
    }

    /// <summary>How far a block's experience plate moved in from the view's side stands from it.</summary>
    const int PLATE_SIDE_MARGIN = 2;

    /// <summary>A port block's experience above a walker at (x, y): the icon, the gauge, and the top-level mark or the
    /// <paramref name="amount"/> still to flow into it. The amount is experience, so it carries no money mark; and the
    /// plate moves in from the view's side where the walker stands at it, so that it shows whole.</summary>
    internal static void DrawBlockExperience(Graphics g, WharfArea area, int amount, int x, int y)
    {
        bool max = area.IsLvMax();
        x = PlateInsideView(x, max ? -1 : amount);
        apdat_.resGame_.DrawSeb(g, x - 27, y - 32, AppData.RESGAME_SEB_EXP);
        Lib.DrawMater(g, apdat_.resCom_, AppData.RESCOM_SEB_KNOW_MATER, x - 8, y - 32, max ? 100 : Lib.GetRatio(area.exp_, area.GetBlockInfo().needExp_), null);
        if (max) apdat_.resCom_.DrawSeb(g, x + 4, y - 32, AppData.RESCOM_SEB_MAX);
        else Lib.DrawCommaNum(g, amount, x + 19, y - 32, Graphics.ANCHOR_CENTER, 1, 1);
    }

    /// <summary>The walker's x at which the experience plate, its icon first and its figure (none at the top level,
    /// <paramref name="amount"/> -1) or the top-level mark last, lies inside the view.</summary>
    static int PlateInsideView(int x, int amount)
    {
        int left = x - 27 + MapArt.Rect(apdat_.resGame_, AppData.RESGAME_SEB_EXP)[0];
        int[] gauge = MapArt.Rect(apdat_.resCom_, AppData.RESCOM_SEB_KNOW_MATER);
        int right = x - 8 + gauge[0] + gauge[2];
        if (amount < 0)
        {
            int[] mark = MapArt.Rect(apdat_.resCom_, AppData.RESCOM_SEB_MAX);
            right = Math.Max(right, x + 4 + mark[0] + mark[2]);
        }
        else
        {
            int[] digit = MapArt.Sprite(apdat_.resCom_, AppData.RESCOM_SEB_NUM_YELLOW_2, 1, 0);
            int width = Lib.GetNumWidth(amount) * (digit?[Seb.SP_W] ?? 0);
            right = Math.Max(right, x + 19 + width - width / 2);
        }
        int viewLeft = GameForm.VIEW_X + PLATE_SIDE_MARGIN, viewRight = GameForm.VIEW_X + GameForm.VIEW_W - PLATE_SIDE_MARGIN;
        if (right > viewRight) x -= right - viewRight;
        else if (left < viewLeft) x += viewLeft - left;
        return x;
    }
}
