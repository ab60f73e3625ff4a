/// <summary>The win or lose box over a battle's end: a coloured header, the first two members of the quest team cheering
/// or down, and after a loss the caskets still waiting to be won.</summary>
public partial class SubForm
{
    const int WIN_LOSE_WIDTH = 126;
    const int WIN_LOSE_HEIGHT = 91;
    const int WIN_LOSE_FIGURES = 2;
    /// <summary>
    /// Frame of the yellow digit sprite that is drawn on its own between the casket picture and the
    /// count.
    /// </summary>
    const int WIN_LOSE_TIMES_FRAME = 13;

    /// <summary>
    /// Without a result given, the box is drawn as a loss.
    /// </summary>
    public void DrawWinLoseBox(Graphics g, int x, int y) => DrawWinLoseBox(g, x, y, false);

    /// <summary>
    /// Each offset below is fixed from x and y, so the box moves as a whole but does not scale with
    /// the size constants.
    /// </summary>
    public void DrawWinLoseBox(Graphics g, int x, int y, bool win)
    {
        g.SetColor(163, 139, 89);
        g.DrawRect2(x, y, WIN_LOSE_WIDTH, WIN_LOSE_HEIGHT);
        g.SetColor(252, 242, 187);
        // One point in and two points less in each size keeps an even 1-point margin on all four
        // sides.
        g.DrawRect2(x + 1, y + 1, WIN_LOSE_WIDTH - 2, WIN_LOSE_HEIGHT - 2);

        if (win) g.SetColor(0, 80, 232);
        else g.SetColor(188, 56, 0);
        g.DrawRect2(x + 2, y + 2, 122, 19);
        Lib.FillGradationRectV(g, x + 3, y + 3, 121, 18, win ? Graphics.GetColorOfRGB(24, 192, 255) : Graphics.GetColorOfRGB(236, 96, 0),
            win ? Graphics.GetColorOfRGB(0, 128, 189) : Graphics.GetColorOfRGB(139, 43, 0), 2);
        g.SetColor(255, 255, 255);
        g.DrawString(Language.TranslateText(win ? "勝利!!" : "敗北…", true), x + 64, y + 6, Graphics.ANCHOR_CENTER);

        Lib.FillGradationRectV(g, x + 2, y + 22, 123, 41, win ? Graphics.GetColorOfRGB(172, 216, 254) : Graphics.GetColorOfRGB(39, 39, 39),
            win ? Graphics.GetColorOfRGB(212, 235, 255) : Graphics.GetColorOfRGB(147, 147, 147), 2);
        // Drawn before the team, so that the figures stand in front of it.
        apdat_.resWindow_.DrawSeb(g, x + 2, y + 90, AppData.RESWINDOW_SEB_LOSE_BACK);
        DrawWinLoseTeam(g, x, y, win);

        Vector caskets = apdat_.player_.reserveCasket_;
        // The casket row belongs to a loss with something still waiting; a count of 0 is never
        // shown.
        if (win || caskets.Size() == 0) return;
        apdat_.resGame_.DrawSeb(g, x + 45, y + 82, AppData.RESGAME_SEB_QUEST_GET_CASKET);
        apdat_.resCom_.DrawSeb(g, x + 59, y + 82, AppData.RESCOM_SEB_NUM_YELLOW_2, WIN_LOSE_TIMES_FRAME);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, caskets.Size(), x + 70, y + 82);
    }

    /// <summary>The first two members of the quest team, the leader rightmost with a balloon over them.</summary>
    void DrawWinLoseTeam(Graphics g, int x, int y, bool win)
    {
        // With no team the box keeps its header and panels but has no figures or balloon.
        Vector team = apdat_.player_.GetSearceForce(false);
        if (team == null) return;
        int seb = win ? AppData.RESBODY_SEB_BANZAI_RIGHT : AppData.RESBODY_SEB_LOSE_RIGHT;
        int frames = apdat_.resBody_.seb[seb].GetMaxFrame();
        // Member 0 stands at x + 73 and member 1 at x + 53, drawn later and so on top where they
        // overlap. The shared frame keeps both in step, and a team of one simply ends the loop
        // early.
        for (int i = 0; i < Math.Min(WIN_LOSE_FIGURES, team.Size()); i++)
        {
            ((Human)team.ElementAt(i)).crew_.Draw(g, x + 73 - 20 * i, y + 79, 0, seb, loopCounter_ % frames);
        }
        // Uses member 0's x, so an empty team must get no balloon.
        if (team.Size() > 0) Balloon.DrawFukidashi(g, win ? Balloon.FUKIDASHI_YATTANE : Balloon.FUKIDASHI_ITETE, x + 73, y + 54);
    }
}
