/// <summary>The job-master screen: a person who reached the master level of the job is cheered, is shown the master
/// bonus, and then gets it: the mastered mark, the bonus points and the job's skill.</summary>
public partial class SubForm
{
    /// <summary>Frames of the bonus window before the next key goes on.</summary>
    const int JOB_MASTER_KEY = 20;
    /// <summary>
    /// Frames the bonus window takes to move into place. DrawMasterBonus draws no contents until
    /// the frame after, 7.
    /// </summary>
    const int JOB_MASTER_WINDOW_FRAMES = 6;
    const int JOB_MASTER_BALLOON = 35;
    const int COM_SEB_NEXT_CURSOR = AppData.RESCOM_SEB_PUSH_BLINK;
    const int JOB_MASTER_JINGLE = 44;

    /// <summary>
    /// The crew member must be a Character: both the step and the draw method cast it and use it
    /// without a null check.
    /// </summary>
    public static SubForm CreateJobMaster(Crew c) => new(TYPE_JOB_MASTER) { crew_ = c };

    public void InitJobMaster()
    {
        jingle_ = JOB_MASTER_JINGLE;
        SetEvent(EVENT_IN_SHIP);
    }

    /// <summary>
    /// Step 0 is the cheering stage and step 1 the bonus window. Returns true on each frame it
    /// waits, and Pop's result once the bonus has been given.
    /// </summary>
    public bool ProJobMaster()
    {
        formMan_.DrawAllForms();
        bool next = canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU);
        // A press here only opens the bonus window. frame_ is not advanced in this step, so the
        // window's animation starts with step 1.
        if (processStep_ == 0)
        {
            if (next) processStep_ = 1;
            return true;
        }
        frame_++;
        // Presses up to frame 20 are dropped. The first one that counts comes at frame 21, the
        // same frame on which DrawMasterBonus first shows the cursor.
        if (frame_ <= JOB_MASTER_KEY || !next) return true;

        apdat_.eventList_[FixEvent.EV_FIRST_JOB_MASTER].ExeEvent();
        var c = (Character)crew_;
        c.AddJobMasterBonus();
        // The size is read after the bonus call, so it must stay below it. CreateAllJobMaster
        // empties masterJob_, so reading the list after that line would find nothing.
        if (c.masterJob_.Size() >= apdat_.jobList_.Length) Push(CreateAllJobMaster(c));
        return Pop();
    }

    public void DrawJobMaster(Graphics g)
    {
        if (processStep_ > 1) return;
        var c = (Character)crew_;
        Lib.SetCenterOrigin(g);
        GameView.AddTouch(GameView.ID_KEYCLICK);
        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(c.GetName(), 119, 46, Graphics.ANCHOR_CENTER);
        resEvent_?.DrawSeb(g, 0, 82, 0, 0);

        Job cheer = apdat_.jobList_[0];
        cheer.DrawSample(g, 0, 37, 157, AppData.RESBODY_SEB_JOY_JUMP_RIGHT, FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_JOY_JUMP_RIGHT, loopCounter_));
        cheer.DrawSample(g, 0, 210, 157, AppData.RESBODY_SEB_JOY_JUMP_LEFT, FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_JOY_JUMP_LEFT, loopCounter_));
        // The foundation is drawn before the member, so that the member stands on top of it.
        apdat_.resWindow_.DrawSeb(g, 81, 84, AppData.RESWINDOW_SEB_FOUNDATION);
        c.Draw(g, 120, 153, 0, AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT, FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT, loopCounter_));
        Balloon.DrawFukidashi(g, JOB_MASTER_BALLOON, 120, 130);

        DrawMiniBox(g, 57, 93, 126);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LF("10,-4,+2"), c.GetJobName(), 67, 96);
        apdat_.resWindow_.DrawSeb(g, Jp() ? 125 : 131, Jp() ? 97 : 98, AppData.RESWINDOW_SEB_LV);
        apdat_.resCom_.DrawSeb(g, Jp() ? 147 : 151, Jp() ? 96 : 97, AppData.RESCOM_SEB_MAX);

        // The skill is tested while the screen is still up. AddJobMasterBonus runs only as the
        // screen closes, so this line announces what is about to be given.
        if (!c.CheckLearnSKill())
        {
            apdat_.DrawSubBox(g, 22, 173, 193, 26);
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString(LT("ｽｷﾙ:<0>を習得!", c.GetJob().GetSkillName()), 120, 181, Graphics.ANCHOR_CENTER);
        }
        if (processStep_ == 1) DrawMasterBonus(g, c.GetJob());
    }

    void DrawMasterBonus(Graphics g, Job job)
    {
        // DrawJobMaster has centred the origin. It goes back to the corner here so that the fill
        // and the window are placed from the screen's own zero point.
        g.SetOrigin(0, 0);
        FillFullAlpha(g);
        DrawMoveWindow(g, LT("マスターボーナス"), 0, 190, 109, frame_, JOB_MASTER_WINDOW_FRAMES, false);
        if (frame_ < JOB_MASTER_WINDOW_FRAMES + 1) return;
        // Read after DrawMoveWindow, so that the contents are placed by the window drawn in this
        // frame.
        int[] inside = drawMoveWindowPos_;
        g.SetOrigin(inside[0], inside[1]);
        DrawParamRises(g, job.masterBonus_, frame_);
        if (frame_ > JOB_MASTER_KEY) apdat_.resCom_.DrawSeb(g, 179, 100, COM_SEB_NEXT_CURSOR);
    }

    /// <summary>The six parameter icons, each rise rolling up into place one after another.</summary>
    static void DrawParamRises(Graphics g, int[] rises, int frame)
    {
        AppData ad = AppData.GetInstance();
        for (int i = 0; i < 6; i++)
        {
            // Two columns and three rows: i = 3 gives x = 84 and y = 17, the right-hand cell of
            // the second row.
            int x = 84 * (i % 2);
            int y = 17 * (i / 2);
            ad.resWindow_.DrawSeb(g, x + 23, y + 34, AppData.RESWINDOW_SEB_PARAM_STR_SHORT_BOLD, i);
            // The icon is already drawn, so a parameter without a rise keeps its icon and just
            // gets no number. A null or short array is allowed.
            if (rises == null || i >= rises.Length || rises[i] < 1) continue;
            // Each number starts 20 pixels lower than the one before: 20 for the first, 120 for
            // the sixth. All of them ease to 0 over the same 20 frames, so the ones from further
            // down come into view later.
            int u = Graph.Easing(20 + 20 * i, 0, 20, frame, 80);
            // The clip is 20 pixels high and ends at y + 50. A number at u = 20 would be drawn at
            // y + 56, which hides it until it has risen far enough.
            g.PushClip(x + 63, y + 30, 41, 20);
            try
            {
                Lib.DrawCommaNum(g, rises[i], x + 65, y + 36 + u, Graphics.ANCHOR_LEFT, Lib.NO, Lib.NO);
            }
            finally
            {
                g.PopClip();
            }
        }
    }
}
