/// <summary>The player's medals in the medal wallet, and the same medals seen as tickets through the player.</summary>
/// <remarks>No medal count is kept here: every read asks the wallet.</remarks>
public partial class AppData
{
    /// <summary>The wallet's log type for the game's own changes.</summary>
    const int LOGTYPE_GAME = 1;
    const int GAME_LOG_TYPE_LAST = 7;

    public int GetMedal() => MyCoin.GetInstance().GetCoin();

    public int AddMedal(int add, int logType, int[] logParams)
    {
        CoinManager wallet = MyCoin.GetInstance();
        wallet.AddCoin(add, ConvCoinType(logType), logParams);
        RefreshAfterMedalChange();
        return wallet.GetCoin();
    }

    public long SubMedal(int sub, int logType, int[] logParams)
    {
        CoinManager wallet = MyCoin.GetInstance();
        wallet.UseCoin(sub, ConvCoinType(logType), logParams);
        RefreshAfterMedalChange();
        return wallet.GetCoin();
    }

    /// <summary>The wallet's log type of a game log type: 1 to 7 become 2 to 8, anything else the game type 1.</summary>
    public static int ConvCoinType(int logType) =>
        logType >= 1 && logType <= GAME_LOG_TYPE_LAST ? logType + 1 : LOGTYPE_GAME;

    /// <summary>The medals the player record held before the wallet existed.</summary>
    public int GetOldMedalNum() => player_.medalBank_ + player_.GetTakeMedal();

    public long SubTicket(int sub, int addType)
    {
        if (player_ == null) return 0;
        player_.AddMedal(addType, -sub);
        RefreshAfterMedalChange();
        return player_.GetMedalNum();
    }

    public int GetTicketNum() => player_ != null ? player_.GetMedalNum() : 0;

    /// <summary>Under a menu the main screen shows the balance too: it is redrawn whole at the next draw.</summary>
    void RefreshAfterMedalChange()
    {
        FormManager formMan = FormManager.GetInstance();
        if (frmGame_ != null && formMan.GetTopForm() == frmGame_) return;
        // Before a game screen exists (the title's medal shop) there is no world picture to reset, only the forms.
        frmGame_?.ResetOffscreen();
        formMan.DrawAllForms();
    }
}
