/// <summary>Drawing of the new-member screen: the headline, the stage with the crowd and the member, and the welcome
/// commands or the notice text.</summary>
public partial class SubForm
{
    const int NEW_FRIEND_RAISE = 15;
    /// <summary>
    /// Ground line of the two side figures, and of the member until it rises in phase 2.
    /// </summary>
    const int NEW_FRIEND_CROWD_Y = 157;
    const int NEW_FRIEND_CROWD_LEFT = 37;
    const int NEW_FRIEND_CROWD_RIGHT = 210;
    const int NEW_FRIEND_MEMBER_X = 120;
    /// <summary>
    /// Twelve pixels above the crowd's line, the height at which the member ends up on the
    /// foundation.
    /// </summary>
    const int NEW_FRIEND_MEMBER_Y = 145;
    /// <summary>Frames over which a notice text unrolls from the top.</summary>
    const int NOTICE_UNROLL = 17;
    static readonly int COLOR_NAMING_HINT = Graphics.GetColorOfRGB(122, 122, 122);

    /// <summary>
    /// Indexed directly by mode_, so the order must follow the DECIDE_NEW_FRIEND_MODE values, and a
    /// new mode needs an entry here. DrawDecideNewFriend passes a name for &lt;0&gt; only in the
    /// welcome modes.
    /// </summary>
    static readonly string[] NEW_FRIEND_HEADLINES =
    [
        "新しく<0>が加わった!!", "ジョブチェンジ", "才能アップ!!", "全ての職業をマスター", "特殊技能変更!!", "所持上限アップ!!",
        "牧場上限アップ!!", "改名しました", "新しく<0>が加わった!!",
    ];

    /// <summary>
    /// Draws from the state that the step methods leave in processStep_, EntrancePhase, frame_ and
    /// loopCounter_. During the entrance only the stage is drawn; the headline and the lower panel
    /// wait for the select step.
    /// </summary>
    public void DrawDecideNewFriend(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        // Lifts the whole screen by 15 pixels from the centred origin. The coordinates below,
        // clips included, are relative to this raised origin.
        g.SetOrigin(g.GetOriginX(), g.GetOriginY() - NEW_FRIEND_RAISE);
        bool chosen = processStep_ == DECIDE_NEW_FRIEND_SELECT;
        if (chosen)
        {
            apdat_.DrawSubBox(g, 13, 39, 213, 26);
            string headline = NEW_FRIEND_HEADLINES[mode_];
            headline = IsWelcomeMode() ? LT(headline, crew_?.GetName() ?? "") : LT(headline);
            TextLayout.Draw(g, headline, 19, 46, 202, 12, AppData.COLOR_FONT_WHITE, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        resEvent_?.DrawSeb(g, 0, 82, 0, 0);

        // Cuts the stage to 240 by 240, so figures waiting or walking in at x = -20 and x = 260 do
        // not show beyond its sides.
        g.PushClip(0, 0, 240, 240);
        try
        {
            // Back to front: the crowd, the count, the foundation, the member on it, then the
            // balloon.
            DrawNewFriendCrowd(g, chosen);
            if (chosen && IsWelcomeMode()) DrawCrewCount(g);
            apdat_.resWindow_.DrawSeb(g, 81, 84, AppData.RESWINDOW_SEB_FOUNDATION);
            DrawNewFriendMember(g, chosen);
            // The greeting starts in the last entrance phase, when the member has finished rising,
            // and stays up through the select step.
            bool greeting = chosen || EntrancePhase == NEW_FRIEND_PHASES.Length - 1;
            if (mode_ == DECIDE_NEW_FRIEND_MODE_NEW && greeting) Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_YOROSHIKUNE, 119, 109);
        }
        finally
        {
            g.PopClip();
        }

        if (!chosen) return;
        if (IsWelcomeMode()) DrawWelcomeCommands(g);
        else DrawNewFriendNotice(g);
    }

    /// <summary>Two figures of the first job: they walk in from the sides, then jump for joy.</summary>
    void DrawNewFriendCrowd(Graphics g, bool chosen)
    {
        if (chosen)
        {
            DrawJoyingSample(g, AppData.RESBODY_SEB_JOY_JUMP_RIGHT, NEW_FRIEND_CROWD_LEFT);
            DrawJoyingSample(g, AppData.RESBODY_SEB_JOY_JUMP_LEFT, NEW_FRIEND_CROWD_RIGHT);
            return;
        }
        // Phases 0 and 1 keep these positions, out of sight on either side, while the member walks
        // in and stands alone.
        int left = -20;
        int right = 260;
        int frame = 0;
        // The phase lasts 11 frames and the easing 10, so both figures reach their places before
        // phase 3 fixes them there. Only here does the walk animation run; otherwise frame 0 is
        // held.
        if (EntrancePhase == 2)
        {
            left = Graph.Easing(-20, NEW_FRIEND_CROWD_LEFT, 10, frame_, 80);
            right = Graph.Easing(260, NEW_FRIEND_CROWD_RIGHT, 10, frame_, 80);
            frame = loopCounter_;
        }
        else if (EntrancePhase == 3)
        {
            left = NEW_FRIEND_CROWD_LEFT;
            right = NEW_FRIEND_CROWD_RIGHT;
        }
        Job sample = apdat_.jobList_[0];
        sample.DrawSample(g, 0, left, NEW_FRIEND_CROWD_Y, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT,
            FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, frame));
        sample.DrawSample(g, 0, right, NEW_FRIEND_CROWD_Y, AppData.RESBODY_SEB_EQUIP_WALK_DOWN,
            FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_DOWN, frame));
    }

    /// <summary>A jumping figure of the first job that jumps for one half of its cycle and rests for the other.</summary>
    void DrawJoyingSample(Graphics g, int seb, int x)
    {
        // At least 1, because a sequence of one frame or none would otherwise divide by zero
        // below. With 8 frames half is 4: counts 0 to 3 hold frame 0, and counts 4 to 7 play the
        // sequence.
        int half = Math.Max(1, FrameCount(apdat_.resBody_, seb) / 2);
        int frame = loopCounter_ / half % 2 == 1 ? FrameIn(apdat_.resBody_, seb, loopCounter_) : 0;
        apdat_.jobList_[0].DrawSample(g, 0, x, NEW_FRIEND_CROWD_Y, seb, frame);
    }

    void DrawCrewCount(Graphics g)
    {
        // The side on which the number sits in the balloon depends on the language: left for
        // Japanese, centre for the SC and TC settings, right for the rest.
        int side = Jp() ? Balloon.VALUE_SIDE_LEFT : AppData.isSC() || AppData.isTC() ? Balloon.VALUE_SIDE_CENTER : Balloon.VALUE_SIDE_RIGHT;
        Balloon.DrawFukidashiValue(g, Balloon.FUKIDASHI_NINME, NEW_FRIEND_CROWD_LEFT, 129, apdat_.humans_[AppData.HUMAN_CREW].Size(),
            AppData.RESCOM_SEB_NUM_YELLOW_2, side);
    }

    void DrawNewFriendMember(Graphics g, bool chosen)
    {
        // The limit notices take their member from FirstSearchMember, which returns null when
        // there is neither a team nor a crew. The stage then stays empty.
        if (crew_ == null) return;
        bool monster = crew_ is Monster;
        // Monsters have their own pictures. The pack and the sequence number must be chosen
        // together, since the frame is worked out from that pack.
        ResourceManager pack = monster ? apdat_.resEnemy_ : apdat_.resBody_;
        if (chosen)
        {
            int seb = monster ? AppData.RESENEMY_SEB_JOY_JUMP_RIGHT : AppData.RESBODY_SEB_JOY_JUMP_RIGHT;
            // Half a cycle ahead of loopCounter_, so the member jumps while the side figures rest.
            int frame = FrameIn(pack, seb, loopCounter_ + FrameCount(pack, seb) / 2);
            crew_.Draw(g, NEW_FRIEND_MEMBER_X, NEW_FRIEND_MEMBER_Y, 0, seb, frame);
            return;
        }
        int walk = monster ? AppData.RESENEMY_SEB_WALK_RIGHT : AppData.RESBODY_SEB_EQUIP_WALK_RIGHT;
        int x = NEW_FRIEND_MEMBER_X;
        int y = NEW_FRIEND_CROWD_Y;
        int walkFrame = 0;
        // Phase 0 walks from x = -20 to 120 in 20 of its 21 frames. Phase 1 has no case and keeps
        // the defaults, standing at the centre on the crowd's line. Phase 2 lifts the member from
        // 157 to 145, and phase 3 holds it there.
        switch (EntrancePhase)
        {
            case 0:
                x = Graph.Easing(-20, NEW_FRIEND_MEMBER_X, 20, frame_, 80);
                walkFrame = FrameIn(pack, walk, loopCounter_);
                break;
            case 2:
                y = Graph.Easing(NEW_FRIEND_CROWD_Y, NEW_FRIEND_MEMBER_Y, 10, frame_, 80);
                break;
            case 3:
                y = NEW_FRIEND_MEMBER_Y;
                break;
        }
        crew_.Draw(g, x, y, 0, walk, walkFrame);
    }

    void DrawWelcomeCommands(Graphics g)
    {
        apdat_.DrawSubBox(g, 13, 168, 213, 66);
        DrawWelcomeCommand(g, "よろしく", 181, NEW_FRIEND_COMMAND_WELCOME);
        DrawWelcomeCommand(g, "名前を変えちゃう", 209, NEW_FRIEND_COMMAND_RENAME);
        // TakeOnNewMember sets a naming hint for a returning member too, but it is shown only for
        // a new one.
        if (mode_ != DECIDE_NEW_FRIEND_MODE_NEW || text_ == null) return;
        if (Jp())
        {
            DrawMiniBox(g, 23, 227, 196);
            g.SetColor(COLOR_NAMING_HINT);
            g.DrawString(text_, 120, 231, Graphics.ANCHOR_CENTER);
        }
        else
        {
            DrawMiniBox(g, 23, 227, 196, text_, COLOR_NAMING_HINT);
        }
    }

    /// <summary>
    /// The index is both the value compared with select_ and the one put into the touch area.
    /// StepNewFriendWelcome flips select_ with 1 - select_, so only 0 and 1 can be reached by key.
    /// </summary>
    void DrawWelcomeCommand(Graphics g, string text, int y, int index)
    {
        bool focused = select_ == index;
        FillCommandArea(g, focused, 43, y - 2, 155, 16, Drug(GameView.VALUE_SELECT | index, 1));
        g.SetColor(focused ? AppData.COLOR_FONT_BLACK : AppData.COLOR_FONT_WHITE);
        g.DrawString(text, 119, y, Graphics.ANCHOR_CENTER);
    }

    void DrawNewFriendNotice(Graphics g)
    {
        string text = eventText_;
        if (mode_ == DECIDE_NEW_FRIEND_MODE_JOB_MASTER && textAry_ != null)
        {
            int first = page_ * ALL_JOBS_LINES;
            text = string.Join("<br>", textAry_.Skip(first).Take(ALL_JOBS_LINES));
        }
        GameView.AddTouch(GameView.ID_KEYCLICK);
        DrawRevealedNotice(g, text ?? "", frame_);
    }

    /// <summary>The notice box at the bottom of an event stage, its text unrolling from the top, with the blinking prompt.</summary>
    void DrawRevealedNotice(Graphics g, string text, int frame)
    {
        apdat_.DrawSubBox(g, 13, 168, 213, 66);
        // Only the text is clipped; the box above is drawn whole from the start. The ratio is a
        // percentage, so 50 gives 66 * 50 / 100 = 33 pixels. Multiplying first matters, as integer
        // division of the ratio alone would give 0 until it reached 100.
        g.PushClip(13, 168, 213, 66 * Lib.GetRatio(frame, NOTICE_UNROLL) / 100);
        try
        {
            TextLayout.Draw(g, text, 13, 168, 213, 66, AppData.COLOR_FONT_WHITE, 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        finally
        {
            g.PopClip();
        }
        // Drawn after the clip is removed, as at y = 225 it would otherwise stay hidden until the
        // text had almost unrolled.
        apdat_.resCom_.DrawSeb(g, 215, 225, AppData.RESCOM_SEB_PUSHBLINK_2);
    }
}
