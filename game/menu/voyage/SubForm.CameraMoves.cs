/// <summary>Two invisible screens that move the map camera while the game waits: a glide to a tapped point, and the first-
/// time hints that bring the view to a map, zoom in, glide to a point, run their event there and zoom back.</summary>
public partial class SubForm
{
    const int CAMERA_EVENT_FADE_OUT = 0;
    const int CAMERA_EVENT_FADE_IN = 1;
    const int CAMERA_EVENT_GLIDE = 2;
    const int CAMERA_EVENT_ZOOM_BACK = 3;
    const int ZOOM_FRAMES = 10;
    const int ZOOM_EDGING = 100;
    const int ZOOM_FULL = 100;
    const int GLIDE_LENGTH = 40;
    /// <summary>The glide stops one frame short of its curve's end.</summary>
    const int GLIDE_FRAMES = GLIDE_LENGTH - 1;
    const int GLIDE_EDGING = 80;

    public static SubForm CreateMoveCamera(int posX, int posY, int wait) =>
        new(TYPE_MOVE_CAMERA) { selectX_ = posX, selectY_ = posY, value1_ = wait };

    public void InitMoveCamera() => backAlpha_ = false;

    public bool ProMoveCamera()
    {
        formMan_.DrawAllForms();
        frame_++;
        if (frame_ >= value1_) return Pop();
        int[] at = apdat_.player_.GetCursor();
        int x = Graph.Easing(at[0], selectX_, value1_, frame_, GLIDE_EDGING);
        int y = Graph.Easing(at[1], selectY_, value1_, frame_, GLIDE_EDGING);
        FollowWithCamera(x, y, true);
        return true;
    }

    public void DrawMoveCamera(Graphics g)
    {
    }

    static void FollowWithCamera(int x, int y, bool limit)
    {
        apdat_.player_.SetCursor(x, y);
        apdat_.frmGame_.SetCursor(x, y, limit);
    }

    public static SubForm CreateCameraMoveToEvent(int eventID, MapBase map, float x, float y) =>
        new(TYPE_CAMERA_MOVE_TO_EVENT) { map_ = map, value1_ = eventID, endX_ = (int)x, endY_ = (int)y };

    public void InitCameraMoveToEvent()
    {
        backAlpha_ = false;
        orgScale_ = apdat_.frmGame_.GetScale();
        if (apdat_.player_.GetCurrentMap() == map_) processStep_ = CAMERA_EVENT_GLIDE;
    }

    public bool ProCameraMoveToEvent()
    {
        formMan_.DrawAllForms();
        switch (processStep_)
        {
            case CAMERA_EVENT_FADE_OUT:
                fadeFrame_++;
                if (fadeFrame_ < FADE_DONE) return true;
                ShowEventMap();
                fadeFrame_ = 0;
                apdat_.frmGame_.SetCursor(selectX_, selectY_, true);
                processStep_ = CAMERA_EVENT_FADE_IN;
                return true;
            case CAMERA_EVENT_FADE_IN:
                fadeFrame_++;
                if (fadeFrame_ >= FADE_DONE) processStep_ = CAMERA_EVENT_GLIDE;
                return true;
            case CAMERA_EVENT_GLIDE:
                if (ZoomOutThenGlide()) return true;
                if (Lib.CheckLength(apdat_.eventList_, value1_)) apdat_.eventList_[value1_].ExeEvent(talkArg_ ?? "");
                scaleFrame_ = 0;
                processStep_ = CAMERA_EVENT_ZOOM_BACK;
                return true;
            default:
                if (ZoomTo(orgScale_)) return true;
                apdat_.player_.UpdataMapInfo();
                apdat_.frmGame_.ResetOffscreen(true);
                return Pop();
        }
    }

    /// <summary>One frame of the zoom out to the full scale, the glide starting where the cursor then is, and then of the
    /// glide to the end point; false once both are done.</summary>
    bool ZoomOutThenGlide()
    {
        if (ZoomTo(ZOOM_FULL))
        {
            int[] at = apdat_.player_.GetCursor();
            selectX_ = at[0];
            selectY_ = at[1];
            return true;
        }
        return GlideToEnd();
    }

    /// <summary>One frame of a ten-frame zoom towards <paramref name="scale"/>; false once the zoom is done.</summary>
    bool ZoomTo(int scale)
    {
        if (scaleFrame_ >= ZOOM_FRAMES) return false;
        scaleFrame_++;
        GameForm game = apdat_.frmGame_;
        game.SetScale(Graph.Easing(game.GetScale(), scale, ZOOM_FRAMES, scaleFrame_, ZOOM_EDGING));
        return true;
    }

    /// <summary>One frame of the glide from the start to the end point; false once it has run its frames.</summary>
    bool GlideToEnd()
    {
        if (frame_ >= GLIDE_FRAMES) return false;
        frame_++;
        int x = Graph.Easing(selectX_, endX_, GLIDE_LENGTH, frame_, GLIDE_EDGING);
        int y = Graph.Easing(selectY_, endY_, GLIDE_LENGTH, frame_, GLIDE_EDGING);
        FollowWithCamera(x, y, true);
        return true;
    }

    /// <summary>Behind the black the main screen shows the event's map, and the glide starts at its entrance.</summary>
    void ShowEventMap()
    {
        Player player = apdat_.player_;
        apdat_.frmGame_.ChangeState(GameForm.STATE_MAIN);
        int[] where = player.MapIndexOf(map_);
        int storey = where[0] != Player.MAP_TYPE_SHIP ? Player.STOREY_DECK_MAP : where[2] switch
        {
            0 => Player.STOREY_DECK_MAP,
            1 => Player.STOREY_IN_UP_MAP,
            2 => Player.STOREY_IN_DOWN_MAP,
            _ => player.shipStorey_,
        };
        player.SetShipStorey(storey);
        int[] start = EntrancePoint(player);
        selectX_ = start[0];
        selectY_ = start[1];
    }

    int[] EntrancePoint(Player player)
    {
        switch (map_)
        {
            case ShipInMap storey:
                return storey.GetCellCenter(0, 0);
            case DeckMap:
                DeckMap deck = player.currentShip_.GetShip().deck_;
                var door = (DeckChip)deck.doorChips_.ElementAt(0);
                int[] c = deck.GetCellCenter(door.GetAX(), door.GetAY());
                if (player.wharf_ == null) return [c[0], c[1]];
                return [c[0] - (int)player.wharf_.x_, c[1] - (int)player.wharf_.y_];
            default:
                return [0, 0];
        }
    }

    public void DrawCameraMoveToEvent(Graphics g)
    {
        if (processStep_ == CAMERA_EVENT_FADE_OUT || processStep_ == CAMERA_EVENT_FADE_IN) FadeEffect(g, processStep_ == CAMERA_EVENT_FADE_OUT, fadeFrame_);
    }
}
