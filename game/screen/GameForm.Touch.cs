/// <summary>Touches on the camera area: drags, flings, pinch zoom, cursor placement, figure picks and building drags.</summary>
public partial class GameForm
{
    /// <summary>Screen points a finger may wander before a drag counts.</summary>
    const int DRAG_DEAD_ZONE = 3;
    const int DRAG_STEPS_KEPT = 5;
    const int DRAG_END_HOLD = 40;
    const int MOVE_CAMERA_FRAMES = 20;
    /// <summary>The touch margin of a cell in points at 100 percent, times 100.</summary>
    const int CELL_MARGIN = 1000;

    public Vector3D touchCameraSpeed_ = new Vector3D();
    public Vector3D touchCameraDecimal_ = new Vector3D();
    public FastVector touchCameraPoint_ = new FastVector();
    public bool touchDragCamera_;
    public bool touchBuildDrag_;
    public bool touchCursorRevision_;

    /// <summary>Frames, at 20 a second, after a screen over the game has closed in which a new press on the world is taken
    /// as meant for that screen: a player tapping through a talk's pages or a card taps once more before seeing that it
    /// has gone, and that tap must not pick a sea or a building behind it.</summary>
    public const int CLOSED_SCREEN_CALM = 10;

    int calmFrames_;
    bool pressForClosedScreen_;

    /// <summary>Called each frame the game is the top screen; <paramref name="returned"/> on the first frame after another
    /// screen stood on top, with <paramref name="calm"/> the frames in which a new press on the world is taken as meant for
    /// that screen. A calm begun before that screen came up is over: the screens on top have had the clicks since.</summary>
    public void NoteOnTop(int calm, bool returned)
    {
        if (returned) calmFrames_ = calm;
        else if (calmFrames_ > 0) calmFrames_--;
    }

    /// <summary>Whether the world is in such a calm now.</summary>
    public bool InCalm => calmFrames_ > 0;

    /// <summary>Whether the world goes on by itself to the next screen of a chain: screens or events wait to open, or the
    /// ship sails on its own where it was sent, whose arrival brings the next.</summary>
    public bool GoesOnByItself
    {
        get
        {
            Player player = apdat_.player_;
            return apdat_.eventFormStock_.Size() > 0 || (player != null && (player.delayEventStock_.Size() > 0 || player.currentShip_?.IsAutoSail() == true));
        }
    }

    /// <summary>Whether the last press on the world went unheard, as meant for a screen that had closed.</summary>
    public bool PressTakenForClosedScreen => pressForClosedScreen_;

    /// <summary>Sets the calm to <paramref name="frames"/> more; 0 ends it.</summary>
    public void HoldCalm(int frames) => calmFrames_ = frames;

    public override bool OnTouchEvent(TouchEvent e)
    {
        if (e.component == null || e.component.id != GameView.ID_CAMERA) return true;
        // The whole gesture of a press begun in the calm goes unheard: its release and click too.
        if (e.type == TouchEvent.TYPE_DOWN) pressForClosedScreen_ = calmFrames_ > 0 && FormManager.GetInstance().IsRunsPress(e.x, e.y);
        if (pressForClosedScreen_) return false;
        if (logPage_ != null) logPage_.OnTouchCamera(e.type, e.component.value, e);
        else OnTouchCamera(e.type, e.component.value, e);
        return false;
    }

    public void OnTouchCamera(int type, int v, TouchEvent e)
    {
        int scale = GetScale();
        int tx = camX_ + e.x * 100 / scale, ty = camY_ + (e.y - VIEW_Y) * 100 / scale;
        int h = e.dx * 100 / scale, l = e.dy * 100 / scale;
        switch (type)
        {
            case TouchEvent.TYPE_DOWN: TouchDown(e, tx, ty); break;
            case TouchEvent.TYPE_GRID_DRAG: TouchDrag(e, tx, ty, h, l); break;
            case TouchEvent.TYPE_UP: TouchUp(h, l); break;
            case TouchEvent.TYPE_CLICK: TouchClick(tx, ty); break;
            case TouchEvent.TYPE_PINCH:
                touchBuildDrag_ = false;
                PinchScale(e.pinch);
                touchDragCamera_ = false;
                break;
        }
    }

    void TouchDown(TouchEvent e, int tx, int ty)
    {
        InitTouchInfo(e.x, e.y);
        if (state_ is STATE_MAIN or STATE_MAP)
        {
            (tx, ty) = OntoTouchedMarker(tx, ty);
            apdat_.player_.SetCursor(tx, ty);
            touchCursorRevision_ = true;
            drugPos_ = [tx, ty];
            if (state_ != STATE_MAIN) return;
            PickFigure();
            if (focus_ != null || drugPos_ == null) return;
            (int lx, int ly) = OntoTouchedBuilding(tx, ty);
            apdat_.player_.SetCursor(lx, ly);
            drugPos_ = [lx, ly];
        }
        else if (IsBuildState(state_)) GrabBuildCursor(tx, ty);
    }

    /// <summary>On the sea map a finger on a marker's picture (a port's anchor, a pin's head, a ship's sails) stands for the
    /// marker's own cell, so the cursor, the strip and the select key all take that cell.</summary>
    (int X, int Y) OntoTouchedMarker(int tx, int ty)
    {
        if (apdat_.player_.GetCurrentMap() is not LandMap land) return (tx, ty);
        LandChip marker = land.MarkerAt(tx, ty);
        if (marker == null) return (tx, ty);
        int[] centre = land.GetCellCenter(marker.GetAX(), marker.GetAY());
        return (centre[0], centre[1]);
    }

    /// <summary>On the port a finger on a block's name plate, or on a building's picture, which stands over the cells behind
    /// its lot, stands for the lot; a cell drawn over the picture keeps the touch.</summary>
    (int X, int Y) OntoTouchedBuilding(int tx, int ty)
    {
        Player player = apdat_.player_;
        Wharf wharf = player.wharf_;
        if (wharf?.wharfMap_ == null || player.GetCurrentMap()?.baseType_ is not (MapBase.TYPE_DECK or MapBase.TYPE_WHARF)) return (tx, ty);
        int wx = (int)wharf.x_, wy = (int)wharf.y_;
        if (PlateAt(tx, ty) is WharfChip plate) return LotCentre(plate, wx, wy);
        WharfChip building = wharf.wharfMap_.BuildingAt(tx - wx, ty - wy, out int depth);
        if (building == null) return (tx, ty);
        ChipBase under = GetDeckOrWharfChip([tx, ty]);
        if (under is WharfChip lot ? lot.GetArea() == building.GetArea() || WharfMap.DrawDepth(lot) > depth : under != null) return (tx, ty);
        return LotCentre(building, wx, wy);
    }

    static (int X, int Y) LotCentre(WharfChip chip, int wx, int wy) =>
        (chip.GetDrawX() + wx + WharfMap.CHIP_W / 2, chip.GetDrawY() - chip.GetHeight() + wy + WharfMap.CHIP_H / 2);

    void PickFigure()
    {
        Human f = GetTouchHuman();
        if (f != null)
        {
            drugPos_ = null;
            if (f == focus_) return;
            TouchEffect effect = view_.AddEffect(TouchEffect.ID_HUMAN, 0, 0, -1, null);
            if (effect != null) effect.arg_ = f;
        }
        focus_ = f;
        cameraMode_ = CAMERA_MODE_NORMAL;
    }

    void GrabBuildCursor(int tx, int ty)
    {
        touchBuildDrag_ = false;
        ChipBase touched = CellAt(tx, ty);
        int[] far = GetBuildRoadLastLocation();
        bool onEnd = touched != null && touched.GetAX() == far[0] && touched.GetAY() == far[1] || CheckTouchCell(far[0], far[1], tx, ty);
        if (!onEnd) return;
        touchDragCamera_ = false;
        touchBuildDrag_ = true;
        if (state_ != STATE_BUILD_ROAD || buildRoadStartX_ != -1) return;
        // The empty step swallows the tap that follows this touch.
        touchCameraPoint_.AddElement(new int[2]);
        canvas_.KeyClick(Canvas.KEY_SELECT);
    }

    /// <summary>The cell under a map point: the cursor's cell routine with the pointer there for the moment.</summary>
    ChipBase CellAt(int tx, int ty)
    {
        drugPos_ = [tx, ty];
        ChipBase chip = GetCursorChip();
        drugPos_ = null;
        if (chip != null) return chip;
        MapBase map = apdat_.player_.GetCurrentMap();
        int[] c = map.GetCellLocation(tx, ty);
        return map.GetAryBaseChip(c[0], c[1]);
    }

    void TouchDrag(TouchEvent e, int tx, int ty, int h, int l)
    {
        if (Canvas.GetTouchCount() > 1) return;
        if (buildLock_ && Math.Abs(e.x - buildDownX_) <= DRAG_DEAD_ZONE && Math.Abs(e.y - buildDownY_) <= DRAG_DEAD_ZONE) return;
        buildLock_ = false;
        drugEndPos_ = null;
        if (touchDragCamera_) DragCamera(h, l);
        if (touchBuildDrag_) apdat_.player_.SetCursor(tx, ty);
        if (IsBuildState(state_)) cursorHideWait_ = CURSOR_HIDE_WAIT;
        RecordDragStep(h, l);
    }

    void DragCamera(int h, int l)
    {
        if (touchCursorRevision_)
        {
            SetCursor(camX_ + GetGameWidth() / 2, camY_ + GetGameHeight() / 2, true);
            touchCursorRevision_ = false;
        }
        cursorHideWait_ = 0;
        if (!IsBuildState(state_))
        {
            SetCameraPosition(camX_ - h, camY_ - l);
            return;
        }
        MapBase map = apdat_.player_.GetCurrentMap();
        int[] c = apdat_.player_.GetCursor();
        SetCursor(IntoBox(c[0] - h, map.bboxX_, map.bboxW_), IntoBox(c[1] - l, map.bboxY_, map.bboxH_), true);
    }

    /// <summary>A dragged building cursor stays one point inside the box.</summary>
    static int IntoBox(int v, int start, int size)
    {
        if (v > start + size) return start + size - 1;
        if (v < start) return start + 1;
        return v;
    }

    void RecordDragStep(int h, int l)
    {
        int[] step;
        if (touchCameraPoint_.Size() >= DRAG_STEPS_KEPT)
        {
            step = (int[])touchCameraPoint_.LastElement();
            touchCameraPoint_.RemoveElementAt(touchCameraPoint_.Size() - 1);
        }
        else step = new int[2];
        step[0] = h;
        step[1] = l;
        touchCameraPoint_.InsertElementAt(step, 0);
    }

    void TouchUp(int h, int l)
    {
        if (touchCameraPoint_.Size() > 0 && touchDragCamera_)
        {
            var newest = (int[])touchCameraPoint_.ElementAt(0);
            touchCameraSpeed_.Set(h - newest[0], 0, l - newest[1]);
            touchCameraDecimal_.Set(0, 0, 0);
        }
        if (drugPos_ != null) drugEndPos_ = [drugPos_[0], drugPos_[1], DRAG_END_HOLD];
        touchDragCamera_ = false;
        drugPos_ = null;
    }

    void TouchClick(int tx, int ty)
    {
        if (touchCameraPoint_.Size() > 0) return;
        if (state_ == STATE_MAP) canvas_.KeyClick(Canvas.KEY_SELECT);
        else if (state_ == STATE_MAIN) ClickMain(tx, ty);
        if (touchBuildDrag_)
        {
            canvas_.KeyClick(Canvas.KEY_SELECT);
            if (state_ != STATE_BUILD) return;
            int[] at = GetCurCellLocation();
            TouchEffect effect = view_.AddEffect(TouchEffect.ID_MAPCHIP, 0, 0, -1, null);
            if (effect != null) effect.arg_ = new[] { at[0], at[1], buildNo_ };
            return;
        }
        if (!IsBuildState(state_)) return;
        ChipBase tapped = CellAt(tx, ty);
        if (tapped == null) return;
        MapBase map = apdat_.player_.GetCurrentMap();
        Push(SubForm.CreateMoveCamera(tapped.GetDrawX() + map.STEP_X, tapped.GetDrawY() + map.STEP_Y, MOVE_CAMERA_FRAMES));
    }

    void ClickMain(int tx, int ty)
    {
        if (focus_ == null)
        {
            canvas_.KeyClick(Canvas.KEY_SELECT);
            return;
        }
        if (cameraMode_ == CAMERA_MODE_PURSUIT)
        {
            if (IsOnHead(focus_, tx, ty) && focus_.Visible()) canvas_.KeyClick(Canvas.KEY_SELECT);
            return;
        }
        SetCursor(camX_ + GetGameWidth() / 2, camY_ + GetGameHeight() / 2, true);
        cameraMode_ = CAMERA_MODE_PURSUIT;
    }

    public void InitTouchInfo(int x, int y)
    {
        touchCameraPoint_.RemoveAllElements();
        touchCameraSpeed_.Set(0, 0, 0);
        touchDragCamera_ = true;
        touchBuildDrag_ = false;
        cursorHideWait_ = CURSOR_HIDE_WAIT;
        buildDownX_ = x;
        buildDownY_ = y;
        isBuildTrack_ = false;
        buildLock_ = true;
        touchBuildDragFrame_ = 0;
        drugPos_ = null;
        drugEndPos_ = null;
    }

    public Human GetTouchHuman()
    {
        int[] p = GetDrugPos();
        MapBase map = apdat_.player_.GetCurrentMap();
        foreach (Vector list in apdat_.humans_)
        {
            for (int i = 0; i < list.Size(); i++)
            {
                var h = (Human)list.ElementAt(i);
                if (h.map_ == map && IsOnHead(h, p[0], p[1]) && h.Visible()) return h;
            }
        }
        return null;
    }

    /// <summary>The box over a figure's head that a tap picks it by; its height is in 1/4096 points.</summary>
    static bool IsOnHead(Human h, int px, int py)
    {
        int x = h.drawX_, top = h.drawY_ - h.drawH_ / 4096;
        return x - 13 < px && px < x + 14 && top - 31 < py && py < top;
    }

    public bool CheckTouchCell(int xi, int yi, int tx, int ty)
    {
        MapBase map = apdat_.player_.GetCurrentMap();
        ChipBase chip = map.GetAryBaseChip(xi, yi);
        int x0, top, hgt;
        if (chip != null)
        {
            x0 = chip.GetDrawX();
            hgt = chip.GetHeight();
            top = chip.GetDrawY() - hgt;
        }
        else
        {
            x0 = map.GetIsometricX(xi, yi);
            top = map.GetIsometricY(xi, yi);
            hgt = 0;
        }
        int d = CELL_MARGIN / GetScale();
        int c = top - 2;
        int w = map.CHIP_W, sy = map.STEP_Y;
        hitPoint_.Set(tx, 0, ty);
        SetTriangle(x0 - d, c + sy, x0 + w / 2, c - d / 2, x0 + d + w, c + sy);
        if (OrvelMath.CheckHitPointTriangle(hitPoint_, checkTriangle_[0], checkTriangle_[1], checkTriangle_[2])) return true;
        SetTriangle(x0 - d, c + sy, x0 + w / 2, c + 2 * sy + d / 2, x0 + d + w, c + sy);
        if (OrvelMath.CheckHitPointTriangle(hitPoint_, checkTriangle_[0], checkTriangle_[1], checkTriangle_[2])) return true;
        return OrvelMath.CheckHitPointRect(tx, ty, x0 - d, c - d + map.CHIP_H / 2, w + 2 * d, hgt + 2 * d);
    }

    public override int GetTouchValue(int type, int index)
    {
        if (logPage_ != null) return logPage_.GetTouchValue(type, index);
        return base.GetTouchValue(type & ~0xFFFF, index);
    }

    public override void SetTouchValue(int type, int value)
    {
        if (logPage_ != null)
        {
            logPage_.SetTouchValue(type, value);
            return;
        }
        switch (type & ~0xFFFF)
        {
            case GameView.VALUE_SHIP_STOREY:
                ChooseMapEntry(value);
                break;
            case GameView.VALUE_MOVIE:
                Push(new SubForm(SubForm.TYPE_MOVIE_STAMINA));
                break;
            default:
                base.SetTouchValue(type, value);
                break;
        }
    }

    void ChooseMapEntry(int v)
    {
        int[] list = GetMapChangeList();
        if (list == null || v < 0 || v >= list.Length) return;
        mapSelectFocus_ = v;
        apdat_.player_.SetShipStorey(list[v] == -1 ? MAP_CHANGE_DECK_MAP : v);
        MapChanged();
    }
}
