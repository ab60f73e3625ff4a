/// <summary>Drawing of the tavern's recruit screen: the deck stage, the candidates, the curtain, the confirmation and
/// the description of the candidate under the cursor.</summary>
public partial class SubForm
{
    const int TAVERN_RAISE = 48;
    const int TAVERN_STAGE_Y = 84;
    const int TAVERN_STAGE_H = 78;
    const int TAVERN_TOUCH = 60;
    const int GAME_SEB_CANDIDATE_SPOT = 10;
    /// <summary>The heading's width inside its 213-point plate.</summary>
    const int TAVERN_HEADING_ROOM = 203;

    public void DrawBarSelectNewCrew(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        g.SetOrigin(g.GetOriginX(), g.GetOriginY() - TAVERN_RAISE);

        apdat_.DrawSubBox(g, 13, 55, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // The question names the candidate, and a long name would run past the plate.
        string heading = TavernHeading();
        g.DrawString(g.StringWidth(heading) > TAVERN_HEADING_ROOM ? LF(null, g, heading, TAVERN_HEADING_ROOM) : null, heading, 120, 62, Graphics.ANCHOR_CENTER);
        resEvent_?.DrawSeb(g, 0, 83, 0, 0);

        DrawTavernCandidates(g);
        apdat_.resWindow_.DrawSeb(g, 0, TAVERN_STAGE_Y, AppData.RESWINDOW_SEB_CURTAIN, frame_);

        if (processStep_ == SELECT_NEW_CREW_DECIDE) DrawTavernConfirm(g);
        if (processStep_ >= SELECT_NEW_CREW_SELECT && processStep_ <= SELECT_NEW_CREW_DECIDE) DrawTavernCandidateInfo(g);
        if (processStep_ == SELECT_NEW_CREW_SELECT && RedrawsLeft > 0)
        {
            DrawExButton(g, LT("シャッフル 残<0>", RedrawsLeft), AppData.COLOR_FONT_WHITE, 120, 259, Graphics.ANCHOR_CENTER, true, Canvas.KEYID_1);
        }
    }

    internal const string TAVERN_WAY_ON = "3人のうち1人を雇うと先へ進めます";

    /// <summary>The heading over the stage. The screen has no back key, so while the player chooses it says that a hire
    /// is the one way on; while the choice waits for its confirmation it asks the question that the confirmation's
    /// buttons answer, naming the candidate and the medals that the yes spends.</summary>
    internal string TavernHeading()
    {
        if (processStep_ == SELECT_NEW_CREW_SELECT) return LT(TAVERN_WAY_ON);
        if (processStep_ != SELECT_NEW_CREW_DECIDE || !Lib.CheckLength(ary1_, select_)) return "新しい仲間";
        string name = CandidateOf(ary1_.ElementAt(select_)).GetName();
        return StringUtil.Replace(LT(RecruitCost == 1 ? TAVERN_CONFIRM_ONE_MEDAL : TAVERN_CONFIRM_QUESTION), Dec(RecruitCost) + "\t" + name);
    }

    internal const string TAVERN_CONFIRM_QUESTION = "メダル<0>枚で<1>を仲間にしますか?";
    internal const string TAVERN_CONFIRM_ONE_MEDAL = "メダル1枚で<1>を仲間にしますか?";

    void DrawTavernCandidates(Graphics g)
    {
        if (ary1_ == null) return;
        g.PushClip(0, TAVERN_STAGE_Y, 240, TAVERN_STAGE_H);
        try
        {
            for (int i = 0; i < ary1_.Size(); i++) DrawTavernCandidate(g, i);
        }
        finally
        {
            g.PopClip();
        }
    }

    void DrawTavernCandidate(Graphics g, int i)
    {
        object row = ary1_.ElementAt(i);
        Character c = CandidateOf(row);
        int[] place = PlaceOf(row);
        int bx = place[PLACE_BASE_X];
        int by = place[PLACE_BASE_Y];
        bool focused = i == select_;
        if (processStep_ == SELECT_NEW_CREW_SELECT)
        {
            AddTouch(g, bx - 30, by - TAVERN_TOUCH, TAVERN_TOUCH, TAVERN_TOUCH, Drug(GameView.VALUE_SELECT | i, 1));
            if (focused)
            {
                apdat_.resGame_.DrawSeb(g, bx, by, GAME_SEB_CANDIDATE_SPOT, 1);
                apdat_.resCom_.DrawSeb(g, bx, by - 30 + loopCounter_ / 4 % 4, AppData.RESCOM_SEB_FINGER_D);
            }
        }
        int frame = focused ? FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, loopCounter_) : 0;
        c.Draw(g, bx + place[PLACE_OFFSET_X], by + place[PLACE_OFFSET_Y], 0, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, frame);
        // Once its effect has played out, a rejected candidate has gone.
        bool vanishing = place[PLACE_EFFECT] != -1 && place[PLACE_EFFECT] < FrameCount(apdat_.resEffect_, TAVERN_VANISH_EFFECT);
        if (vanishing) apdat_.resEffect_.DrawSeb(g, bx, by - 8, TAVERN_VANISH_EFFECT, place[PLACE_EFFECT]);
    }

    void DrawTavernConfirm(Graphics g)
    {
        apdat_.DrawSubBox(g, 44, 87, 153, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        DrawCommand(g, "決定", 79, 94, 0, focus_ == TAVERN_CONFIRM_DECIDE, COMMAND_MARGIN, focus_ == TAVERN_CONFIRM_DECIDE,
            Drug(GameView.VALUE_FOCUS | TAVERN_CONFIRM_DECIDE, 1));
        DrawCommand(g, "戻る", 140, 94, 0, focus_ == TAVERN_CONFIRM_BACK, COMMAND_MARGIN, focus_ == TAVERN_CONFIRM_BACK,
            Drug(GameView.VALUE_FOCUS | TAVERN_CONFIRM_BACK, 1));
    }

    void DrawTavernCandidateInfo(Graphics g)
    {
        if (!Lib.CheckLength(ary1_, select_)) return;
        Character c = CandidateOf(ary1_.ElementAt(select_));
        apdat_.DrawSubBox(g, 13, 165, 214, 73);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(c.GetJobName(), 73, 169, Graphics.ANCHOR_CENTER);
        apdat_.resWindow_.DrawSeb(g, 131, 171, AppData.RESWINDOW_SEB_LV);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, c.GetLv(), 157, 170, 0, Graphics.ANCHOR_CENTER);
        DrawParamBox(g, sampleHuman_, 22, 182);
        DrawJobExSkillBox(g, c, 13, 239);
    }
}
