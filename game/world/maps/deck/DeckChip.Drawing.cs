/// <summary>How a deck cell enters the depth-sorted draw list: floor, raised side, its object and its slope.</summary>
public partial class DeckChip
{
    // The sprite of the game pack that points at a cannon until the player has fired one.
    const int CANNON_POINTER_SEB = 61;
    /// <summary>
    /// Index into the game's event list; the pointer shows on the player's ship for as long as this
    /// event's CheckEvent is false.
    /// </summary>
    const int CANNON_TUTORIAL_EVENT = 20;
    /// <summary>
    /// Two more than the deck's depth step of 29, so at equal height and layer offset a slope ranks
    /// above an object one diagonal step nearer.
    /// </summary>
    const int SLOPE_DEPTH = 31;
    const int STAIRWAY_LAYER_STEP = 15;

    /// <summary>
    /// Everything the cell registers is lifted by its height c on screen, and c is added back to
    /// the depth, so the lift does not change what the cell is sorted against. DeckMap passes the
    /// same value as baseDepth and objDepth.
    /// </summary>
    public void RegistZSort(DeckMap map, int ax, int ay, int ofx, int ofy, int waveFrame, int baseDepth, int objDepth, sbyte playerShip)
    {
        DeckChipModel tile = GetModel();
        if (tile == null) return;
        int x = ofx + GetDrawX();
        int c = GetHeight();
        int y = ofy + GetDrawY() - c;
        // Set on the anchor cell alone, so an object over several cells is registered once.
        DeckObjModel m = IsBuildParentChip() ? GetObjModel() : null;
        // A floor at height 0 is left to DrawBody, which draws it directly; an object with
        // useFloor_ 1 suppresses the floor of its anchor here.
        if (c != 0 && tile.floorSeb_ != -1 && !(m != null && m.useFloor_ == 1))
        {
            Insert(AppData.GOBJTYPE_DECK_BASE, 0, baseDepth + c, tile.floorSeb_, floorFrame_, x, y, -1, null);
        }
        if (c != 0 && IsRaised() && tile.heightSeb_ != -1)
        {
            // The null graphics context makes DrawHeight register the side instead of drawing it.
            DrawHeight(null, x, y, ax, ay, map, baseDepth + c, tile.heightSeb_, heightFrame_);
        }
        if (m != null) RegistObject(map, m, x, y, c, objDepth, playerShip);
        if (obj_ == -1 && tile.slopeSeb_ != -1 && showSlope_ == 0) RegistSlope(tile, x, y, c, objDepth);
    }

    void RegistObject(DeckMap map, DeckObjModel m, int x, int y, int c, int objDepth, sbyte playerShip)
    {
        if (IsDebugHeight() && m.IsStairway()) return;
        int[] first = MapArt.Sprite(apdat_.resDeckObj_, m.seb_, 0, 0);
        int o = first == null ? 0 : first[Seb.SP_TRANS_Y];
        // A first sprite without an offset keeps 0, while any other offset is raised by one cell
        // height: −40 becomes −40 + 29 = −11.
        if (o != 0) o += CELL_H;
        if (m.type_ == DeckObjModel.TYPE_STAIRWAY_LEFT)
        {
            int[][] layers = MapArt.Sprites(apdat_.resDeckObj_, m.seb_, 0);
            // Takes the even layers and hands each on as i + 1. The step of 15 accumulates over
            // layers with an offset: if o enters as 19, offsets −10 and −20 add 19 + 15 − 10 = 24
            // and 34 + 15 − 20 = 29 to the depth.
            for (int i = 0; i < layers.Length; i += 2)
            {
                int[] sp = layers[i];
                int ly = sp == null ? 0 : sp[Seb.SP_TRANS_Y];
                if (ly != 0) o += STAIRWAY_LAYER_STEP;
                Insert(AppData.GOBJTYPE_DECK_BUILD_LAYER, 0, objDepth + c + o + ly, m.seb_, 0, x, y, i + 1, null);
            }
            return;
        }
        if (m.IsCannnon())
        {
            Cannon cannon = apdat_.cannonList_[map.parentShip_.cannonID_];
            // The sprite comes from the cannon type the ship carries, so map.parentShip_ must be
            // set; the object's own model only chooses the side and the depth offset.
            int cannonSeb = m.type_ == DeckObjModel.TYPE_CANNON_LEFT ? cannon.deckLSeb_ : cannon.deckRSeb_;
            Insert(AppData.GOBJTYPE_DECK_BUILD_LAYER, 0, objDepth + c + o, cannonSeb, 0, x, y, -1, null);
            if (map.parentShip_.type_ == Ship.TYPE_PLAYER && !apdat_.eventList_[CANNON_TUTORIAL_EVENT].CheckEvent())
            {
                int frame = apdat_.frmGame_.loopCounter_ % MapArt.Frames(apdat_.resGame_, CANNON_POINTER_SEB);
                // The highest int keeps the pointer above the other entries, and x + 30 is half
                // the cell's width of 60.
                Insert(AppData.GOBJTYPE_GAME, 0, 2147483647, CANNON_POINTER_SEB, frame, x + 30, y, -1, null);
            }
            return;
        }
        // The object itself goes along as the last argument, and playerShip fills the sprite slot.
        // DeckMap passes 1 there for a hull that is not the player's and 0 for the player's.
        MapDrawList.Insert(AppData.GOBJTYPE_DECK_BUILD, -1, objDepth + c + o, playerShip, 0, x, y, 0, -1, building_);
    }

    void RegistSlope(DeckChipModel tile, int x, int y, int c, int objDepth)
    {
        int[][] layers = MapArt.Sprites(apdat_.resDeckBase_, tile.slopeSeb_, slopeFrame_);
        for (int i = 0; i < layers.Length; i += 2)
        {
            int[] sp = layers[i];
            int ly = sp == null ? 0 : sp[Seb.SP_TRANS_Y];
            Insert(AppData.GOBJTYPE_DECK_SLOPE, 0, objDepth + c + ly + SLOPE_DEPTH, tile.slopeSeb_, slopeFrame_, x, y, i + 1, null);
        }
    }

    static void Insert(int type, int id, int depth, int seb, int frame, int x, int y, int layer, object obj) =>
        MapDrawList.Insert(type, id, depth, seb, frame, x, y, 0, layer, obj);

    /// <summary>The side of a raised cell, left out where a raised neighbour in front covers it; drawn at once with a
    /// graphics context, else registered.</summary>
    public void DrawHeight(Graphics g, int x, int y, int ax, int ay, DeckMap map, int depth, int seb, int frame)
    {
        // On screen the neighbour at ay + 1 lies down and to the left, the one at ax + 1 down and
        // to the right.
        bool below = IsRaisedAt(map, ax, ay + 1);
        bool right = IsRaisedAt(map, ax + 1, ay);
        // The frame decides which neighbours matter: frames 2, 5 and 6 vanish only when both are
        // raised, and a frame outside 0 to 6 is drawn in each case.
        bool hidden = frame switch
        {
            0 or 1 or 4 => right,
            2 or 5 or 6 => below && right,
            3 => below,
            _ => false,
        };
        if (hidden) return;
        if (g != null) apdat_.resDeckBase_.DrawSeb(g, x, y, seb, frame);
        else Insert(AppData.GOBJTYPE_DECK_BASE, 0, depth, seb, frame, x, y, -1, null);
    }

    static bool IsRaisedAt(DeckMap map, int ax, int ay)
    {
        DeckChip c = map.GetAryChip(ax, ay);
        // A place off the grid or without a tile does not count as raised, so sides at the deck's
        // edge stay visible.
        return c != null && c.GetModel() != null && c.IsRaised();
    }

    /// <summary>The hull below the cell, and the floor of a cell that stands at the water line.</summary>
    public void DrawBody(Graphics g, int ofx, int ofy, int waveFrame, DeckMap map)
    {
        DeckChipModel tile = GetModel();
        if (tile == null) return;
        int x = ofx + GetDrawX();
        int y = ofy + GetDrawY();
        // The counterpart of the c != 0 test in RegistZSort, so a floor is drawn by one of the two
        // and not by both.
        if (GetHeight() == 0 && tile.floorSeb_ != -1)
        {
            DeckObjModel om = obj_ == -1 ? null : apdat_.deckObjModel_[obj_];
            if (om == null || om.useFloor_ != 1) apdat_.resDeckBase_.DrawSeb(g, x, y, tile.floorSeb_, floorFrame_);
        }
        if (IsDebugHeight() || tile.bodySeb_ == -1) return;
        int frames = MapArt.Frames(apdat_.resDeckBase_, tile.bodySeb_);
        // The wave frame grows without regard to the sprite's length, so it is wrapped here; with
        // 4 frames, wave frame 6 shows frame 2.
        apdat_.resDeckBase_.DrawSeb(g, x, y - BASE_HEIGHT, tile.bodySeb_, waveFrame % frames);
    }
}
