/// <summary>The two screens that start an expedition: the departure of a quest team, walking down the slope out of the
/// port, and the sea map's dialog that sets sail for a survey area.</summary>
public partial class SubForm
{
    const int DEPARTURE_WALKING = 0;
    const int DEPARTURE_CLOSING = 1;
    /// <summary>Walk passes of a frame in which the select key hurries the walkers on.</summary>
    const int DEPARTURE_HURRY_PASSES = 4;
    /// <summary>Frames before the back key may end the departure.</summary>
    const int DEPARTURE_BACK_AFTER = 10;
    const int DEPARTURE_DELAY_STEP = 15;
    const int DEPARTURE_STEP_X = 3;
    /// <summary>The walkers come in at the top of the slope at this x and y, and leave it at its foot.</summary>
    const int SLOPE_START_X = 240;
    const int SLOPE_TOP = 225;
    const int SLOPE_FOOT = 198;
    const int SLOPE_HIGH_Y = 125;
    const int SLOPE_LOW_Y = 152;
    /// <summary>How far the slope falls over its length; its foot lies a point below the low path.</summary>
    const int SLOPE_DROP = 28;
    /// <summary>Positions in a walker's record.</summary>
    const int WALKER_X = 0;
    const int WALKER_Y = 1;
    const int WALKER_DELAY = 2;

    public static SubForm CreateDepartureEvent(string text) => new(TYPE_DEPARTURE_EVENT) { text_ = text };

    public void InitDepartureEvent()
    {
        ary1_ = new Vector();
        Vector team = apdat_.player_.GetSearceForce(false);
        for (int i = 0; team != null && i < team.Size(); i++)
        {
            ary1_.AddElement(new object[] { team.ElementAt(i), new int[] { SLOPE_START_X, SLOPE_HIGH_Y, DEPARTURE_DELAY_STEP * i } });
        }
        SetEvent(EVENT_PORT);
    }

    public bool ProDepartureEvent()
    {
        formMan_.DrawAllForms();
        if (processStep_ == DEPARTURE_CLOSING)
        {
            Pop();
            return apdat_.AutoSave();
        }
        bool pressed = canvas_.CheckKeyPulse(Canvas.KEY_SELECT);
        value1_++;
        int passes = pressed ? DEPARTURE_HURRY_PASSES : 1;
        for (int n = 0; n < passes; n++) WalkDownTheSlope();
        // The quay's animation plays on: once the team is gone, its moving sea shows that the game waits, not that it hangs.
        PortPicture()?.Frame();
        if (pressed || (value1_ > DEPARTURE_BACK_AFTER && apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))) processStep_ = DEPARTURE_CLOSING;
        return true;
    }

    void WalkDownTheSlope()
    {
        for (int i = 0; i < ary1_.Size(); i++)
        {
            int[] at = WalkerRecord(i);
            at[WALKER_DELAY]--;
            if (at[WALKER_DELAY] > 0) continue;
            at[WALKER_DELAY] = 0;
            at[WALKER_X] -= DEPARTURE_STEP_X;
            at[WALKER_Y] = SlopeHeight(at[WALKER_X]);
        }
    }

    /// <summary>The y of a walker at x: high above the slope, low below it, and in between along the slope.</summary>
    internal static int SlopeHeight(int x)
    {
        if (x >= SLOPE_TOP) return SLOPE_HIGH_Y;
        if (x < SLOPE_FOOT) return SLOPE_LOW_Y;
        int r = Lib.GetRatio(x - SLOPE_FOOT, SLOPE_TOP - SLOPE_FOOT);
        return SLOPE_LOW_Y - r * SLOPE_DROP / 100;
    }

    int[] WalkerRecord(int i) => (int[])((object[])ary1_.ElementAt(i))[1];

    /// <summary>The quay's animation, the event set's first; none when the set did not load it.</summary>
    Seb PortPicture() => resEvent_?.seb is { Length: > 0 } sebs ? sebs[0] : null;

    public void DrawDepartureEvent(Graphics g)
    {
        GameView.AddTouch(GameView.ID_KEYCLICK);
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 13, 39, 214, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("<0>へ 出発!!", text_), 120, 46, Graphics.ANCHOR_CENTER);
        resEvent_?.DrawSeb(g, 0, 83, 0);
        for (int i = 0; i < ary1_.Size(); i++)
        {
            int[] at = WalkerRecord(i);
            // Drawing counts the wait down as well: at one drawing a frame it ends at twice the step's pace.
            at[WALKER_DELAY]--;
            if (at[WALKER_DELAY] >= 1 || at[WALKER_X] < 0) continue;
            Crew crew = ((Human)((object[])ary1_.ElementAt(i))[0]).crew_;
            bool monster = crew.type_ == Crew.TYPE_MONSTER;
            int seb = monster ? AppData.RESENEMY_SEB_WALK_DOWN : AppData.RESBODY_SEB_EQUIP_WALK_DOWN;
            crew.Draw(g, at[WALKER_X], at[WALKER_Y], 0, seb, FrameOf(monster ? apdat_.resEnemy_ : apdat_.resBody_, seb));
        }
    }

    public static SubForm CreateLandSearchArea(LandChip chip) => new(TYPE_LAND_SEARCH_AREA) { landChip_ = chip };

    /// <summary>Only this area's new mark is cleared when the screen finishes.</summary>
    public void InitLandSearchArea()
    {
        foreach (LandArea area in apdat_.landAreaList_) area.newDelete_ = 1;
        landChip_.GetArea().newDelete_ = 0;
    }

    public bool ProLandSearchArea()
    {
        formMan_.DrawAllForms();
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
            return true;
        }
        Player player = apdat_.player_;
        int cost = landChip_.GetArea().GetUseStamina();
        SubForm busy = player.CheckChangeEventArea();
        if (busy != null) return Push(busy);
        if (player.GetStamina() < cost) return Push(Player.CreateLowCostDialog(Player.LOW_COST_STAMINA, cost));
        player.UseStamina(cost);
        player.currentShip_.GoSearchArea(landChip_);
        apdat_.eventList_[FixEvent.EV_FIRST_SURVEY].ExeEvent();
        Push(new SubForm(TYPE_SAIL));
        return Pop();
    }

    public void DrawLandSearchArea(Graphics g)
    {
        LandArea area = landChip_.GetArea();
        _drawSailDialog(g, null, area.GetNameA(false), area.enemyLv_, area.GetUseStamina(), loopCounter_, area.new_ == 0);
    }
}
