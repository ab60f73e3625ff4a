/// <summary>The stage on which a prisoner or a former member is offered: the name plate, two crew figures beside the
/// person, the mastered jobs, the two choices, the price plate and the special skill.</summary>
public partial class SubForm
{
    const int RECRUIT_CHOICE_X = 106;
    const int RECRUIT_CHOICE_Y = 100;
    const int RECRUIT_CHOICE_PITCH = 33;
    const int RECRUIT_CHOICE_JOIN = 0;
    static readonly int COLOR_STAGE_LINE = Graphics.GetColorOfRGB(214, 152, 41);
    static readonly int COLOR_STAGE_TOP = Graphics.GetColorOfRGB(247, 218, 114);
    static readonly int COLOR_STAGE_BOTTOM = Graphics.GetColorOfRGB(255, 253, 201);

    /// <summary>Dims the screen and draws the stage; a captive kneels tied up and grumbles, anyone else walks.</summary>
    void DrawRecruitStage(Graphics g, Character c, bool captive, string secondChoice)
    {
        g.SetOrigin(0, 0);
        FillFullAlpha(g);
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 24, 61, 193, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(c.GetName(), 120, 69, Graphics.ANCHOR_CENTER);

        Lib.FillGradationRectV(g, 0, 91, 240, 73, COLOR_STAGE_TOP, COLOR_STAGE_BOTTOM, 2);
        g.SetColor(COLOR_STAGE_LINE);
        g.FillRect(0, 91, 240, 1);
        g.FillRect(0, 164, 240, 1);
        Job first = apdat_.jobList_[0];
        first.DrawSample(g, 0, 37, 159, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, 0);
        first.DrawSample(g, 0, 87, 159, AppData.RESBODY_SEB_EQUIP_WALK_DOWN, 0);
        if (captive)
        {
            c.Draw(g, 62, 153, 0, AppData.RESBODY_SEB_CAPTURE, FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_CAPTURE, loopCounter_));
            Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_MAITTA, 62, 134);
        }
        else
        {
            c.Draw(g, 62, 153, 0, AppData.RESBODY_SEB_WALK_RIGHT, FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_WALK_RIGHT, loopCounter_));
        }
        if (c.masterJob_.Size() > 0) DrawJobMasterMark(g, c.masterJob_.Size());

        string[] choices = [LT("仲間にひきこむ"), secondChoice];
        for (int i = 0; i < choices.Length; i++)
        {
            _drawSelectBox(g, choices[i], RECRUIT_CHOICE_X, RECRUIT_CHOICE_Y + RECRUIT_CHOICE_PITCH * i, value1_ == i, Slist(GameView.VALUE_1 | i, 0));
        }
        apdat_.DrawSubBox(g, 2, 168, 236, 26);
        DrawJobExSkillBox(g, c, 14, 198);
    }

    /// <summary>The job-master badge with the number of mastered jobs in its number field.</summary>
    void DrawJobMasterMark(Graphics g, int count)
    {
        int x = Jp() ? 26 : 16;
        apdat_.resWindow_.DrawSeb(g, x, 98, AppData.RESWINDOW_SEB_JOB_MASTER);
        Seb badge = Lib.CheckLength(apdat_.resWindow_.seb, AppData.RESWINDOW_SEB_JOB_MASTER) ? apdat_.resWindow_.seb[AppData.RESWINDOW_SEB_JOB_MASTER] : null;
        int[] field = badge?.GetSprite(0, 1);
        // The count sits in the badge's number field, the badge's second part.
        int px = field?[Seb.SP_TRANS_X] ?? 0;
        int py = field?[Seb.SP_TRANS_Y] ?? 0;
        int nx = px + (Jp() ? 27 : 17);
        int ny = py + (AppData.isKO() ? 99 : 100);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, count, nx, ny, 0, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The medal icon and count, red when the player holds fewer medals.</summary>
    void DrawMedalPrice(Graphics g, int price, int iconX, int iconY, int numberX, int numberY)
    {
        apdat_.resCom_.DrawSeb(g, iconX, iconY, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, 1);
        bool short_ = apdat_.player_.GetResearchPoint(Player.POINT_MEDAL) < price;
        apdat_.DrawNumImage(g, short_ ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_YELLOW_2, price, numberX, numberY, 0, Graphics.ANCHOR_LEFT);
    }
}
