/// <summary>The first ship: behind a fade to black the player gets the ship, the crew go aboard and the port lies beside
/// it; then the ship comes alongside the port and opens its gangway.</summary>
public partial class SubForm
{
    /// <summary>Frames of each fade step; the screen is black from the last of them.</summary>
    const int SHIP_GET_FADE_FRAMES = 10;
    /// <summary>Passes of the ship's script in one frame while the select key is held.</summary>
    const int SHIP_GET_FAST_PASSES = 4;
    /// <summary>The game cursor rests this far above the first crew member's post.</summary>
    const int SHIP_GET_CURSOR_LIFT = 120;

    public void InitShipGetEvent() => backAlpha_ = false;

    public bool ProShipGetEvent()
    {
        formMan_.DrawAllForms();
        switch (processStep_)
        {
            case SHIP_GET_EVENT_FADE_IN:
                if (++fadeFrame_ <= SHIP_GET_FADE_FRAMES) return true;
                GiveFirstShip();
                fadeFrame_ = 0;
                processStep_ = SHIP_GET_EVENT_FADE_OUT;
                return true;
            case SHIP_GET_EVENT_FADE_OUT:
                if (++fadeFrame_ <= SHIP_GET_FADE_FRAMES) return true;
                apdat_.frmGame_.SetScale(100);
                jingle_ = AppData.RESSND_SE_FANFALE_L;
                fadeFrame_ = 0;
                processStep_ = SHIP_GET_EVENT_SCRIPT;
                return true;
            case SHIP_GET_EVENT_SCRIPT:
                PlayFirstShipScript();
                return true;
            case SHIP_GET_EVENT_FADE_IN_2:
                if (++fadeFrame_ <= SHIP_GET_FADE_FRAMES) return true;
                apdat_.player_.UpdataMapInfo();
                apdat_.frmGame_.ResetOffscreen(true);
                fadeFrame_ = 0;
                processStep_ = SHIP_GET_EVENT_FADE_OUT_2;
                return true;
            default:
                if (++fadeFrame_ > SHIP_GET_FADE_FRAMES) Pop();
                return true;
        }
    }

    /// <summary>The scene's changes, made at once behind the black screen.</summary>
    void GiveFirstShip()
    {
        Player player = apdat_.player_;
        player.EventFlagOn(Player.FLAG_GET_SHIP);
        player.EventFlagOn(Player.FLAG_LABEL_SHIP_NEW);
        player.EventFlagOn(Player.FLAG_LABEL_MENU_NEW);

        WorldVehicle vehicle = WorldVehicle.CreatePlayerShip(0);
        player.currentShip_ = vehicle;
        player.ships_ = new Vector();
        player.ships_.AddElement(vehicle);
        if (player.wharf_ != null) vehicle.PlacePort(player.wharf_);
        player.UpdataMapInfo();

        DeckMap deck = vehicle.GetShip().deck_;
        List<Human> crew = ResetCrewOnDeck(deck);
        int placed = PlaceCrewOnPosts(deck, crew);
        SendRestInside(vehicle.GetShip(), crew, placed);
        apdat_.frmGame_.ResetOffscreen(true);
        QueueComingAlongside(vehicle, deck, player.wharf_);
        foreach (Human h in crew) player.SetMyRoom(h, true);
        vehicle.arriveCityIndex_ = 0;
    }

    /// <summary>Every crew figure stands still, hidden, at the deck's corner.</summary>
    static List<Human> ResetCrewOnDeck(DeckMap deck)
    {
        var crew = new List<Human>();
        Vector figures = apdat_.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < figures.Size(); i++)
        {
            var h = (Human)figures.ElementAt(i);
            h.ChangeState(Human.STATE_NORMAL);
            h.ClearScript();
            h.SetMap(deck);
            h.SetPosition(0, 0, 2);
            h.hide_ = Lib.YES;
            crew.Add(h);
        }
        return crew;
    }

    /// <summary>The crew take the deck's posts, the boss's post first; answers how many took one.</summary>
    static int PlaceCrewOnPosts(DeckMap deck, List<Human> crew)
    {
        Vector posts = deck.GetEnemyPos();
        int placed = 0;
        for (; placed < posts.Size() && placed < crew.Count; placed++)
        {
            var post = (int[])posts.ElementAt(placed);
            int[] centre = deck.GetCellCenter(post[1], post[2]);
            int cx = centre[0], cy = centre[1];
            crew[placed].SetPosition(cx, cy, 2);
            if (placed > 0) continue;
            apdat_.player_.SetCursor(cx, cy - SHIP_GET_CURSOR_LIFT);
            apdat_.frmGame_.SetCursor(cx, cy - SHIP_GET_CURSOR_LIFT, true);
        }
        return placed;
    }

    /// <summary>Whoever found no post waits in the middle of the ship's first storey.</summary>
    static void SendRestInside(Ship ship, List<Human> crew, int placed)
    {
        ShipInMap inside = ship.inMap_[0];
        for (int i = placed; i < crew.Count; i++)
        {
            crew[i].SetMap(inside);
            crew[i].SetPosition(inside.GetCellCenter(inside.GetWidthNum() / 2, inside.GetHeightNum() / 2), 2);
        }
    }

    /// <summary>The ship's script: it closes in on the port, waits, comes alongside, opens its gangway and lies docked.</summary>
    static void QueueComingAlongside(WorldVehicle vehicle, DeckMap deck, Wharf wharf)
    {
        if (wharf != null)
        {
            int[] c = deck.connectPoint_[0];
            int[] port = wharf.wharfMap_.portPoint_;
            int d = c[0] - port[0], e = c[1] - port[1];
            int[] near = deck.GetCellPos(d - 2, e);
            vehicle.AddCommandPlayerWharfMove(near[0], near[1], 250, 0);
            vehicle.AddCommandWait(10);
            int[] alongside = deck.GetCellPos(d - 1, e);
            vehicle.AddCommandPlayerWharfMove(alongside[0], alongside[1], 75, 1);
            vehicle.AddCommandPlayerShipOpenSlope(3);
        }
        vehicle.AddCommandState(WorldVehicle.SHIP_STATE_VISIT_CITY);
    }

    /// <summary>The game's ticks do not run under a menu screen, so the scene runs the ship and the port itself.</summary>
    void PlayFirstShipScript()
    {
        Player player = apdat_.player_;
        WorldVehicle vehicle = player.currentShip_;
        int passes = canvas_.CheckKeyState(Canvas.KEY_SELECT) ? SHIP_GET_FAST_PASSES : 1;
        for (int i = 0; i < passes; i++)
        {
            vehicle.Update(0);
            if (player.wharf_ != null)
            {
                player.wharf_.Control(0);
                player.wharf_.Update(0);
            }
            if (vehicle.script_.Size() == 0)
            {
                processStep_ = SHIP_GET_EVENT_FADE_IN_2;
                return;
            }
        }
    }

    public void DrawShipGetEvent(Graphics g)
    {
        switch (processStep_)
        {
            case SHIP_GET_EVENT_FADE_IN:
            case SHIP_GET_EVENT_FADE_IN_2:
                FadeEffect(g, true, fadeFrame_);
                break;
            case SHIP_GET_EVENT_FADE_OUT:
            case SHIP_GET_EVENT_FADE_OUT_2:
                FadeEffect(g, false, fadeFrame_);
                break;
        }
    }
}
