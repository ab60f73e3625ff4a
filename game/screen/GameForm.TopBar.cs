/// <summary>The bar across the top of the screen: rank, stamina, its timer and the money.</summary>
public partial class GameForm
{
    /// <summary>
    /// Draws the background strip first, as the rest lies over it. Rank and stamina stand at fixed
    /// points from the left, while the money is placed from the game width and so follows the right
    /// edge.
    /// </summary>
    public void UpdateOffscreenTopBar(Graphics g)
    {
        Player player = apdat_.player_;
        ResourceManager game = apdat_.resGame_, com = apdat_.resCom_;
        int w = view_.GetGameWidth();
        Lib.DrawWide(g, game, AppData.RESGAME_SEB_UPINFOBAR, 0, 0, w);
        game.DrawSeb(g, 3, 6, AppData.RESGAME_SEB_RANK);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_4_1, player.GetStaminaRank(), 31, 5, -1, Graphics.ANCHOR_CENTER);
        Lib.DrawMater(g, game, AppData.RESGAME_SEB_RANK_GAUGE, 3, 16, player.GetStaminaNextExpRatio(), null);
        Lib.DrawMaterV(g, game, AppData.RESGAME_SEB_STAMINA_GAUGE, 44, 2, player.GetStaminaRatio());
        game.DrawSeb(g, 56, 4, AppData.RESGAME_SEB_STAMINA);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_4_0, player.GetStamina(), 65, 11, 0, Graphics.ANCHOR_CENTER);
        if (!player.IsStaminaMax()) DrawStaminaTimer(g, player.GetStaminaTime());
        game.DrawSeb(g, w - 119, 5, AppData.RESGAME_SEB_ROLL_MONEY);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        // Anchored at its right end, so a longer sum grows to the left.
        g.DrawString(AppData.CommaSeparate(player.GetMoney()) + "G", w - 12, 7, Graphics.ANCHOR_RIGHT);
    }

    /// <summary>
    /// Splits t, in seconds, into minutes ending at x 89 and seconds ending at x 104: 125 gives 2
    /// and 05.
    /// </summary>
    void DrawStaminaTimer(Graphics g, int t)
    {
        int mini = AppData.RESCOM_SEB_NUM_MINI_TIME;
        apdat_.resGame_.DrawSeb(g, 76, 0, AppData.RESGAME_SEB_TIME_BALLOON);
        apdat_.DrawNumImage(g, mini, t / 60, 89, 3, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, 89, 3, mini, 10);
        // Padded to two digits, so that 5 seconds shows as 05.
        string seconds = StringUtil.FormatString((t % 60).ToString(System.Globalization.CultureInfo.InvariantCulture), 2, '0');
        apdat_.DrawNumImage(g, mini, seconds, 104, 3, 0, Graphics.ANCHOR_RIGHT);
    }
}
