/// <summary>An island's port has grown: the king before the royal picture with the force leaders jumping for joy. At the
/// home island the king's hall, and the prisoners when there are any, follow; then the event of the new size.</summary>
public partial class SubForm
{
    /// <summary>
    /// Announces that the city at index value1_ has grown and then leads on to what follows.
    /// InitCitySizeUp puts the leaders and their x positions in ary4_, ProCitySizeUp counts frame_
    /// and waits for a key, and DrawCitySizeUp uses the same frame_ to unroll the message. Keys are
    /// ignored until the unrolling is over.
    /// </summary>
    const int SIZE_UP_JINGLE = 28;
    const int SIZE_UP_UNROLL = 17;
    const int SIZE_UP_LEADERS = 5;
    const int SIZE_UP_LEADER_X = 137;
    const int SIZE_UP_LEADER_STEP = 20;
    const int SIZE_UP_MESSAGE = 7;
    const int BALLOON_KING = 33;

    public static SubForm CreateCitySizeUp(int index) => new(TYPE_CITY_SIZE_UP) { value1_ = index };

    public void InitCitySizeUp()
    {
        ary4_ = new Vector();
        Vector lines = apdat_.player_.GetForce();
        for (int i = 0; i < lines.Size() && i < SIZE_UP_LEADERS; i++)
        {
            var line = (Vector)lines.ElementAt(i);
            if (line.Size() == 0) continue;
            // The position goes by leaders placed so far and not by line number, so an empty line
            // leaves no gap: if the second line is empty, the first and third leaders stand at 137
            // and 157.
            ary4_.AddElement(new object[] { line.ElementAt(0), new int[] { SIZE_UP_LEADER_STEP * ary4_.Size() + SIZE_UP_LEADER_X } });
        }
        jingle_ = SIZE_UP_JINGLE;
        SetEvent(EVENT_ROYAL_FAMILY);
    }

    public bool ProCitySizeUp()
    {
        formMan_.DrawAllForms();
        frame_++;
        if (frame_ <= SIZE_UP_UNROLL) return true;
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && !apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return true;

        Pop();
        Player player = apdat_.player_;
        int lv = apdat_.cityList_[value1_].lv_;
        // A missing ship or city gives null, which does not equal 0 and so counts as being away
        // from home.
        bool home = player.currentShip_?.GetCity()?.id_ == 0;
        if (home)
        {
            Push(new SubForm(TYPE_ROYAL_FAMILY));
            if (player.GetPrisonCrewNum() > 0) Push(CreatVisitCityPrizon());
        }
        int[] events = FixEvent.baseSizeUpList;
        // Level 1 takes the first event, and level 0 is held there too. Levels past the end start
        // over: with three events, level 4 takes the first again.
        apdat_.eventList_[events[Math.Max(lv - 1, 0) % events.Length]].ExeEvent();
        return true;
    }

    public void DrawCitySizeUp(Graphics g)
    {
        GameView.AddTouch(GameView.ID_KEYCLICK);
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        string headline = LT("<0>の拡大", apdat_.cityList_[value1_].GetName());
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (Jp()) g.DrawString(headline, 119, 46, Graphics.ANCHOR_CENTER);
        else TextLayout.Draw(g, headline, 19, 46, 202, 12, AppData.COLOR_FONT_WHITE, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);

        resEvent_?.DrawSeb(g, 0, 82, 0);
        Player.DrawKingShit(g, 52, 141, false);
        Balloon.DrawFukidashi(g, BALLOON_KING, 50, 111);
        for (int i = 0; i < ary4_.Size(); i++)
        {
            var row = (object[])ary4_.ElementAt(i);
            Crew crew = ((Human)row[0]).crew_;
            bool monster = crew.type_ == Crew.TYPE_MONSTER;
            int seb = monster ? AppData.RESENEMY_SEB_JOY_JUMP_LEFT : AppData.RESBODY_SEB_JOY_JUMP_LEFT;
            crew.Draw(g, ((int[])row[1])[0], 154, 0, seb, FrameOf(monster ? apdat_.resEnemy_ : apdat_.resBody_, seb));
        }

        apdat_.DrawSubBox(g, 13, 168, 213, 66);
        // The clip grows with frame_ while the text is laid out at full size, so its lines stay in
        // place as they appear. At 50 percent, 50 * 66 / 100 opens 33 of the 66 pixels.
        g.SetClip(13, 168, 213, Lib.GetRatio(frame_, SIZE_UP_UNROLL) * 66 / 100);
        TextLayout.Draw(g, apdat_.evMessageList_[SIZE_UP_MESSAGE], 13, 168, 213, 66, AppData.COLOR_FONT_WHITE, 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        apdat_.resCom_.DrawSeb(g, 215, 225, AppData.RESCOM_SEB_PUSHBLINK_2);
        g.ClearClip();
    }
}
