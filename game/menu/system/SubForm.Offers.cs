/// <summary>The offer wall, the credit of its medals and the movie that recovers stamina.</summary>
public partial class SubForm
{
    /// <summary>The game's log type of medals earned on the offer wall.</summary>
    const int MEDAL_LOG_OFFER_WALL = 7;
    /// <summary>The gain screen's entry kind for points; points of kind 1 are medals.</summary>
    const int GAIN_POINTS = 11;
    const int GAIN_MODE_NO_BONUS = 1;
    /// <summary>After a rewarded movie the offer stays away four hours.</summary>
    const long MOVIE_WAIT_SECONDS = 14400;
    const int MOVIE_ASK = 0;
    const int MOVIE_START = 1;
    const int MOVIE_WATCH = 2;

    const string OFFER_WALL_RESTRICTED =
        "Tapjoyの機能をご利用する際には\n追跡型広告制限を解除し、アプリを再起動してください。\n設定アプリ > プライバシー > 広告 > 追跡型広告制限";

    public static SubForm CreateTapjoy() => new SubForm(TYPE_WEB) { mode_ = WEB_MODE_TAPJOY };

    /// <summary>What tells the player that the device keeps the offer wall from tracking, and how to allow it.</summary>
    public static SubForm MakeOfferWallRestrictedDialog() => MakeDialog(OrvelText.LT(OFFER_WALL_RESTRICTED));

    /// <summary>The offer wall, or the note on the device's restriction where it has one.</summary>
    public static SubForm CreateOfferWallOrNote() => OrvelPlugin.IsTapjoyRestriction() ? MakeOfferWallRestrictedDialog() : CreateTapjoy();

    public bool ProGetTapJoy()
    {
        Pop();
        AppData ad = AppData.GetInstance();
        FormManager fm = FormManager.GetInstance();
        int n = ad.sysSave_.ints[AppData.SYSSAVEI_TAPJOY_GET_MEDAL];
        if (fm.GetFormsNum() < 1 || fm.GetForm(0) is not GameForm || n <= 0) return true;
        Push(CretateGetEvent([GAIN_POINTS, Player.POINT_MEDAL, n], 0, GAIN_MODE_NO_BONUS));
        ad.AddMedal(n, MEDAL_LOG_OFFER_WALL, []);
        ad.sysSave_.ints[AppData.SYSSAVEI_TAPJOY_GET_MEDAL] = 0;
        ad.SaveGame();
        return true;
    }

    public void DrawGetTapJoy(Graphics g) { }

    public bool ProMovieStamina()
    {
        switch (processStep_)
        {
            case MOVIE_ASK: return AskForMovie();
            case MOVIE_START:
                MyTapjoy.GetInstance().ShowMovie();
                processStep_ = MOVIE_WATCH;
                return true;
            case MOVIE_WATCH: return WatchMovie();
        }
        return true;
    }

    bool AskForMovie()
    {
        if (dialog_ == null)
        {
            dialog_ = MakeDialog(LT("動画を見てスタミナ1/4回復と<br>おまけ<0>プレゼント", Player.GetPointName(Player.POINT_MEDAL)), BUTTONSTR_HAI_IIE);
            Push(dialog_);
            return true;
        }
        int answer = dialog_.result_;
        dialog_ = null;
        if (answer != 0) return Pop();
        processStep_ = MOVIE_START;
        Push(new SubForm(TYPE_AUTO_SAVE));
        return true;
    }

    bool WatchMovie()
    {
        AppData ad = AppData.GetInstance();
        switch (MyTapjoy.GetInstance().GetOfferState())
        {
            case Tapjoy.OfferState.None:
                ad.player_.UseStamina(-(ad.player_.GetStaminaMax() / 4));
                ad.sysSave_.lngs[AppData.SYSSAVEL_MOVIE_WAIT] = MOVIE_WAIT_SECONDS;
                Pop();
                Push(new SubForm(TYPE_AUTO_SAVE));
                break;
            case Tapjoy.OfferState.Failed:
                Pop();
                Push(MakeDialog(Tapjoy.FailureText()));
                break;
        }
        return true;
    }

    public void DrawMovieStamina(Graphics g)
    {
        if (processStep_ == MOVIE_WATCH) ConnectForm.DrawConnect(g);
    }
}
