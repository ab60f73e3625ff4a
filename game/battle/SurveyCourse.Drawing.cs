/// <summary>The survey window: the ship sailing along the progress bar over the sea, and the boss battle.</summary>
public partial class SurveyCourse
{
    const int STRIP_LEFT = 2;
    const int STRIP_TOP = 18;
    const int STRIP_WIDTH = 101;
    const int STRIP_HEIGHT = 32;
    /// <summary>The surveyor on the ship is clipped to the upper part of the strip, bobbing with it.</summary>
    const int SURVEYOR_CLIP_HEIGHT = 18;
    /// <summary>How far along the strip the ship has sailed at 100 %.</summary>
    const int SHIP_RUN = 60;
    const int SEA_WIDTH = 102;
    const int SEA_LAYER = 1;
    const int BATTLE_X = 0;
    const int BATTLE_Y = 240;

    /// <summary>Draws the window; true while it is at least partly open.</summary>
    public bool Draw(Graphics g, int ofsX, int ofsY)
    {
        resSail_ ??= CourseData.LoadResource(IMG_SAIL);
        int p = GetRatio();
        int a = drawSailingAnime_;
        int bob = a / 20 - a / 40 * 2;
        int left = ofsX + openWidth_ - WINDOW_WIDTH;
        string title = Language.TranslateText(p == 100 ? "ボス" : "測量中", false);
        Player.DrawSearchBack(g, resSail_, left, ofsY, p, a / 4, title);

        int shipX = p * SHIP_RUN / 100 + left;
        int shipY = ofsY + bob;
        g.SetClip(left + STRIP_LEFT, ofsY + STRIP_TOP, STRIP_WIDTH, STRIP_HEIGHT);
        apdat_.resGame_.DrawSeb(g, shipX, shipY + 50, AppData.RESGAME_SEB_EVENT_SHIP, 1);
        g.SetClip(left + STRIP_LEFT, ofsY + STRIP_TOP + bob, STRIP_WIDTH, SURVEYOR_CLIP_HEIGHT);
        apdat_.resGame_.DrawSeb(g, shipX + 13, shipY + 41, AppData.RESGAME_SEB_OPE_SURVEY);
        g.SetClip(left + STRIP_LEFT, ofsY + STRIP_TOP, STRIP_WIDTH, STRIP_HEIGHT);
        apdat_.DrawRepeat(g, resSail_, 0, 0, left + STRIP_LEFT, ofsY + bob - STRIP_TOP, SEA_LAYER, SEA_WIDTH, a / 8);
        g.ClearClip();
        battle_?.DrawBetweenSideKeys(g, BATTLE_X, BATTLE_Y);
        return openWidth_ > 0;
    }
}
