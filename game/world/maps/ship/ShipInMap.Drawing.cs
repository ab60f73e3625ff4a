/// <summary>How a storey is drawn: the walls and floor into the offscreen image, and its facilities, contents and marks
/// into the depth-sorted draw list.</summary>
public partial class ShipInMap
{
    /// <summary>
    /// Depths built here add this per cell diagonal on top of the 15 already in GetDrawY, so one
    /// step along either axis moves a facility's depth by 44. The scroll offsets stay out of it,
    /// which keeps the order the same wherever the view is.
    /// </summary>
    const int DEPTH_STEP = 29;
    const int TOP_DEPTH = 2147483647;
    const int WALL_SEB_FRONT = 0;
    const int WALL_SEB_BACK = 1;
    const int BALLOON_WALLED_IN = 53;
    const int CAPTURE_SEB = 50;
    const int PRISON_SHOWN = 4;
    const int HUGE_STACK_HEIGHT = 3;

    public override void DrawOffScreen(Graphics g, int viewX, int viewY, int viewW, int viewH, int ofx, int ofy)
    {
        ResourceManager res = apdat_.resShipInChip_;
        int w = GetWidthNum();
        int h = GetHeightNum();
        // The two back walls run from cell (0, 0) along each axis, 30 pixels sideways and 15 down
        // per cell.
        for (int i = 0; i < h; i++) res.DrawSeb(g, ofx - 30 * i, ofy + 15 * i, WALL_SEB_BACK, 0);
        for (int j = 0; j < w; j++) res.DrawSeb(g, ofx + 30 * j, ofy + 15 * j, WALL_SEB_BACK, 1);
        // The front walls stand on the far edges, using the GetDrawX and GetDrawY formulas for
        // cells (w - 1, k) and, in the next loop, (l, h - 1).
        for (int k = 0; k < h; k++) res.DrawSeb(g, ofx + (w - 1 - k) * 30, ofy + (w - 1 + k) * 15, WALL_SEB_FRONT, 0);
        for (int l = 0; l < w; l++) res.DrawSeb(g, ofx + (l - h + 1) * 30, ofy + (l + h - 1) * 15, WALL_SEB_FRONT, 1);
        for (int i = 0; i < drawChipCount_; i++)
        {
            ShipInChip c = mapchips_[DrawChipY(i)][DrawChipX(i)];
            // A covered cell reports its facility's model, so it is skipped here. RegistZSort
            // applies the opposite test, so each visible cell with a model goes either into this
            // image or to the draw list.
            if (c.GetModel()?.type_ == ShipInChipModel.TYPE_FLOOR) c.Draw(g, ofx, ofy);
        }
    }

    /// <summary>Draws every cell with its own model, rows in order.</summary>
    public void Draw(Graphics g, int ofx, int ofy)
    {
        foreach (ShipInChip[] row in mapchips_)
        {
            foreach (ShipInChip c in row) c.Draw(g, ofx, ofy);
        }
    }

    /// <summary>A route overlay: one node mark per open step of every visible cell.</summary>
    public void DrawNode(Graphics g, int ofx, int ofy)
    {
        for (int i = 0; i < drawChipCount_; i++)
        {
            ShipInChip c = mapchips_[DrawChipY(i)][DrawChipX(i)];
            for (int d = 0; d < 4; d++)
            {
                // A negative cost means there is no neighbour (-2) or the step is shut (-1), as
                // UpdateNeighborRouteCost sets them.
                if (c.neighborRouteCost_[ChipBase.NROUTE_DIJKSTRA][d] < 0) continue;
                apdat_.resGame_.DrawSeb(g, ofx + c.GetDrawX(), ofy + c.GetDrawY() + 10, AppData.RESGAME_SEB_NODE, d);
            }
        }
    }

    public override void RegistZSort(int ofX, int ofY)
    {
        for (int i = 0; i < drawChipCount_; i++)
        {
            int ax = DrawChipX(i), ay = DrawChipY(i);
            ShipInChip c = mapchips_[ay][ax];
            ShipInChipModel m = c.GetModel();
            if (m == null || m.type_ == ShipInChipModel.TYPE_FLOOR) continue;
            int x = ofX + c.GetDrawX();
            int y = ofY + c.GetDrawY();
            RegistWalledIn(c, x, y);
            ShipInBuild f = c.building_;
            // An unfinished facility shows a building site on each covered cell, while a finished
            // one is registered once, from its parent cell, or it would be drawn as often as it
            // has cells.
            if (f != null && f.IsBuild()) RegistConstruction(c, f, ax, ay, x, y);
            else if (c.IsBuildParentChip()) RegistFacility(c, f, m, ax, ay, x, y, ofX, ofY);
        }
    }

    static void Insert(int type, int id, int depth, int seb, int frame, int x, int y, int flag, int layer, object obj) =>
        MapDrawList.Insert(type, id, depth, seb, frame, x, y, flag, layer, obj);

    static void RegistWalledIn(ShipInChip c, int x, int y)
    {
        int t = c.noRoadTime_;
        // The mark blinks by hundreds of the counter: 100 to 199 shows it, 200 to 299 hides it.
        // CheckCircleRoad starts the counter at 100, so it appears at once.
        if (c.noRoad_ != 0 || t / 100 % 2 == 0) return;
        Insert(AppData.GOBJTYPE_BALLOON, BALLOON_WALLED_IN, TOP_DEPTH, 0, 0, x + 30, y - 15 + t / 12 % 3, 0, -1, null);
    }

    static void RegistConstruction(ShipInChip c, ShipInBuild f, int ax, int ay, int x, int y)
    {
        Insert(AppData.GOBJTYPE_GAME, 0, (ax + ay) * DEPTH_STEP + c.GetDrawY(), AppData.RESGAME_SEB_BUILD, f.GetBuildFrame(), x, y, 0, -1, null);
        if (f.reBuild_ != 0) return;
        int frame = MapArt.CurrentFrame(apdat_.resGame_, AppData.RESGAME_SEB_REFORM);
        Insert(AppData.GOBJTYPE_GAME, 0, TOP_DEPTH, AppData.RESGAME_SEB_REFORM, frame, x + 30, y - 20, 0, -1, null);
    }

    void RegistFacility(ShipInChip c, ShipInBuild f, ShipInChipModel m, int ax, int ay, int x, int y, int ofX, int ofY)
    {
        // The parent cell is the last of the block, so subtracting the sizes moves the diagonal
        // back to the first cell. A 2 by 2 facility with its parent at (5, 5) gets diagonal 8,
        // that of (4, 4): 8 * 29 + 150 = 382.
        int baseDepth = (ax + ay + 2 - m.sizeW_ - m.sizeH_) * DEPTH_STEP + c.GetDrawY();
        bool emptyHouse = m.type_ == ShipInChipModel.TYPE_HOUSE && f.humanHouseID_ == -1;
        int flag = emptyHouse ? 0 : 1;
        RegistLayers(c, f, m, x, y, baseDepth, flag);
        if (f.GetWareHouseStockMax() > 0) RegistWarehouse(f, m, ax, ay, x, y, ofX, ofY, baseDepth);
        else if (f.GetPrizonCrewMax() > 0) RegistPrison(f, ax, ay, ofX, ofY, baseDepth);
        if (emptyHouse) Insert(AppData.GOBJTYPE_GAME, 0, baseDepth + 10, AppData.RESGAME_SEB_EMPTY_ROOM, 0, x + 30, y - 10, 0, -1, null);
    }

    void RegistLayers(ShipInChip c, ShipInBuild f, ShipInChipModel m, int x, int y, int baseDepth, int flag)
    {
        // These types go in as one entry with layer -1, because their frame comes from the harvest
        // state and not from the cell's frame_.
        if (m.type_ == ShipInChipModel.TYPE_FARM || m.type_ == ShipInChipModel.TYPE_WOOD_TREE)
        {
            Insert(AppData.GOBJTYPE_SHIP_IN_CHIP, m.id_, baseDepth, 0, f.GetHarvestFrame(), x, y, flag, -1, null);
            return;
        }
        int[][] layers = MapArt.Sprites(apdat_.resShipInChip_, m.seb_, c.frame_);
        bool flat = m.type_ == ShipInChipModel.TYPE_RANCH || m.type_ == ShipInChipModel.TYPE_FACILITY;
        for (int l = 0; l < layers.Length; l++)
        {
            int[] sp = layers[l];
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            // The first layer keeps the base depth and later ones must lie beyond it. Flat types
            // put them just one above, while other types work out a depth for each layer so that
            // figures can sort between them.
            int depth = l == 0 ? baseDepth : flat ? baseDepth + 1 : LayerDepth(c, sp, baseDepth);
            Insert(AppData.GOBJTYPE_SHIP_IN_CHIP, m.id_, depth, 0, c.frame_, x, y, flag, l, null);
        }
    }

    int LayerDepth(ShipInChip c, int[] sp, int baseDepth)
    {
        int h = sp[Seb.SP_H];
        // The layer is sorted by its lower edge less three quarters of its height; a 40 pixel
        // layer loses 30. The next line keeps the result above baseDepth, so a layer cannot fall
        // behind the first one.
        int d = GetDepth(c.GetDrawX() + sp[Seb.SP_TRANS_X], c.GetDrawY() + sp[Seb.SP_TRANS_Y] + h) - h * 3 / 4;
        return d > baseDepth ? d : baseDepth + 1;
    }

    static void RegistWarehouse(ShipInBuild f, ShipInChipModel m, int ax, int ay, int x, int y, int ofX, int ofY, int baseDepth)
    {
        for (int k = 0; k < f.GetWarehouseItemSize(); k++)
        {
            // Each entry is a pair of kind and content: an egg is held directly, while an analysed
            // item is an int array whose first number indexes itemElementList_.
            var item = (object[])f.warehouseItem_.ElementAt(k);
            int kind = (int)item[0];
            int type = -1;
            object obj = null;
            if (kind == ShipInBuild.WAREHOUSE_ITEM_TYPE_EGG)
            {
                type = AppData.GOBJTYPE_EGG;
                obj = item[1];
            }
            else if (kind == ShipInBuild.WAREHOUSE_ITEM_TYPE_ANALYZE)
            {
                type = AppData.GOBJTYPE_ITEM_ELEMENT;
                obj = apdat_.itemElementList_[((int[])item[1])[0]];
            }
            int px, py;
            if (m.type_ == ShipInChipModel.TYPE_HUGE_WAREHOUSE)
            {
                // Three items share a stack, each 12 pixels above the last. Item 7 gives s 2 and h
                // 1, the middle of the third stack.
                int s = k / HUGE_STACK_HEIGHT;
                int h = k % HUGE_STACK_HEIGHT;
                int cx = ax + s % 2;
                int cy = ay + s / 2;
                px = ofX + 30 + (cx - cy) * 30;
                py = ofY - 5 + (cx + cy) * 15 - 12 * h;
            }
            else
            {
                px = x + 30;
                py = y + 25 - 16 * k;
            }
            Insert(type, -1, baseDepth, -1, -1, px, py, 0, -1, obj);
        }
    }

    static void RegistPrison(ShipInBuild f, int ax, int ay, int ofX, int ofY, int baseDepth)
    {
        for (int k = 0; k < PRISON_SHOWN && k < f.captureCrew_.Size(); k++)
        {
            // The first four captives form a small diamond: k from 0 to 3 shifts x by 0, 15, -15
            // and 0, and y by 0, 7, 7 and 15.
            int px = ofX + 30 + (ax - ay) * 30 + 15 * (k % 2 - k / 2);
            int py = ofY + 3 + (ax + ay) * 15 + 15 * (k % 2 + k / 2) / 2;
            Insert(AppData.GOBJTYPE_CREW_OBJ, -1, baseDepth, CAPTURE_SEB, 0, px, py, 0, -1, f.captureCrew_.ElementAt(k));
        }
    }

    public override int GetDepth(int x, int y)
    {
        int[] cell = GetCellLocation(x, y);
        int a = cell[0], b = cell[1];
        ShipInChip c = GetAryChip(a, b);
        if (c?.building_ != null)
        {
            // A building site is drawn cell by cell, so a point on it keeps its own cell's
            // diagonal instead of moving to the parent.
            if (c.building_.IsBuild()) return (a + b) * DEPTH_STEP + y - 5;
            // Any other covered cell is replaced by the parent, so all points over one facility
            // share a diagonal and differ only by y.
            c = c.building_.parentChip_;
            a = c.GetAX();
            b = c.GetAY();
        }
        ShipInChipModel m = c?.GetModel();
        int w = m == null ? 1 : Math.Max(1, m.sizeW_);
        int h = m == null ? 1 : Math.Max(1, m.sizeH_);
        // This is the same diagonal as in RegistFacility, plus half the extra rows. With the
        // parent of a 2 by 2 block at (5, 5) it gives 232 + y + 14; single cells and strips end 5
        // lower. A point off the storey counts as one cell.
        int d = (a + b + 2 - w - h) * DEPTH_STEP + y + (h * DEPTH_STEP - DEPTH_STEP) / 2;
        return w >= 2 && h >= 2 ? d : d - 5;
    }
}
