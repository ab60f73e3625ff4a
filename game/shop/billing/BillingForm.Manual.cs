/// <summary>The manual: the help texts a page at a time, and the about page last.</summary>
public partial class BillingForm
{
    const int MANUAL_WIDTH = 180;
    const int MANUAL_HEIGHT = 180;
    static readonly int MANUAL_TEXT = Graphics.GetColorOfRGB(30, 30, 30);
    const int SEB_ABOUT_SHIP = AppData.RESGAME_SEB_EVENT_SHIP;
    const int SEB_ABOUT_WHARF = AppData.RESGAME_SEB_EVENT_WHARF;
    /// <summary>The two figures of the about page: a deckhand in the boat and a lookout on the quay.</summary>
    const int ABOUT_BOAT_JOB = 0;
    const int ABOUT_QUAY_JOB = 44;

    void InitManual()
    {
        textLay_ = new TextLayout();
        if (Jp())
        {
            textLay_.SetSize(146, 124);
        }
        else
        {
            textLay_.SetSize(186, 124);
            textLay_.SetFontSize(10);
        }
        textLay_.SetLineSpace(6);
        textLay_.SetColor(MANUAL_TEXT);
        ShowManualPage();
        if (Config.DEBUG) textLay_.SetTextCheckSize(-1);
    }

    void ShowManualPage()
    {
        textLay_.SetText(apdat_.helpText_[page_]);
        textLay_.Flush();
    }

    /// <summary>Select and right turn the page forward, left back, both round the pages; the back key closes the manual
    /// and the left key opens the terms of use.</summary>
    bool ProManual()
    {
        frame_ = (frame_ + 1) % int.MaxValue;
        int n = apdat_.helpText_.Length;
        int page = page_;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) page_ = (page_ + 1) % n;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) page_ = (page_ + n - 1) % n;
        if (page_ != page) ShowManualPage();
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        if (apdat_.IsPushSoftLabel(SOFT_TERMS)) Push(SubForm.CreateNotesPage());
        return true;
    }

    void DrawManual(Graphics g)
    {
        int xo = Jp() ? 0 : 20;
        int n = apdat_.helpText_.Length;
        DrawWindow(g, MANUAL_WIDTH + 2 * xo, MANUAL_HEIGHT, 0, WINDOW_OFFSET_Y, LT("遊び方"), page_, n, true);
        apdat_.DrawBoxOrignal(g, 8, 27, 174 + 2 * xo, 174);
        if (page_ < n - 1) textLay_.Draw(g, 20, 41);
        else DrawAboutPage(g, xo);
    }

    /// <summary>The game's name over a little harbour: the ship, a deckhand, the quay and its lookout.</summary>
    static void DrawAboutPage(Graphics g, int xo)
    {
        g.SetColor(MANUAL_TEXT);
        g.DrawString(LT("このゲームについて"), 90 + xo, 43, Graphics.ANCHOR_CENTER);
        Lib.FillGradationRectV(g, 10 + xo, 63, 162, 54, Graphics.GetColorOfRGB(100, 215, 251), Graphics.GetColorOfRGB(219, 254, 255), 2);
        apdat_.resGame_.DrawSeb(g, 36 + xo, 116, SEB_ABOUT_SHIP, 1);
        Job[] jobs = apdat_.jobList_;
        if (Lib.CheckLength(jobs, ABOUT_BOAT_JOB))
        {
            g.SetClip(40 + xo, 85, 21, 19);
            jobs[ABOUT_BOAT_JOB].DrawSample(g, 0, 49 + xo, 107, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, 0);
            g.ClearClip();
        }
        if (Lib.CheckLength(jobs, ABOUT_QUAY_JOB)) jobs[ABOUT_QUAY_JOB].DrawSample(g, 0, 159 + xo, 99, AppData.RESBODY_SEB_WALK_DOWN, 0);
        apdat_.resGame_.DrawSeb(g, 139 + xo, 116, SEB_ABOUT_WHARF);
        Lib.FillGradationRectV(g, 10 + xo, 116, 162, 10, Graphics.GetColorOfRGB(0, 230, 252), Graphics.GetColorOfRGB(0, 206, 234), 2);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(OrvelText.LT(MyConfig.APPLICATION_NAME), 90 + xo, 134, Graphics.ANCHOR_CENTER);
        g.DrawString(LT("制作 潮風工房"), 90 + xo, 150, Graphics.ANCHOR_CENTER);
    }
}
