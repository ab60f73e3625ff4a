/// <summary>The house banner: a strip under the game view that shows the game's own banner images while no device advert is up.</summary>
public partial class GameBanner : SurfaceBase
{
    static GameBanner instance_;
    static Image image_;

    /// <summary>Archive entries of the banner images; entry 0 is the invitation banner and entry 1 is never chosen.</summary>
    public static readonly string[] FILENAMES =
    [
        "friend_banner_00.png",
        null,
        "house_banner_00.png",
        "house_banner_01.png",
        "house_banner_02.png",
        "house_banner_03.png",
        "house_banner_04.png",
    ];

    /// <summary>The device advert may start only this long after the banner was made, in milliseconds.</summary>
    const long AdvertDelayMillis = 10000;
    /// <summary>An image on show longer than this, in milliseconds, is replaced.</summary>
    const long TurnMillis = 20000;
    /// <summary>The index of the invitation banner, and the first index that promotes the maker's site.</summary>
    const int FriendIndex = 0, ReservedIndex = 1, FirstSiteIndex = 2;

    IApplication app_;
    Canvas canvas_;
    TouchEffectManager effMan_;
    int current_;
    long currentBeginTime_;
    long showBeginTime_;
    JRandom random_;
    bool useAdmob_;
    string friendBanner_;

    GameBanner()
    {
        app_ = IApplication.GetCurrentApp();
        canvas_ = Canvas.GetInstance();
        effMan_ = TouchEffectManager.GetInstance();
        random_ = new JRandom();
        current_ = -1;
        showBeginTime_ = JSystem.CurrentTimeMillis();
        useAdmob_ = true;
    }

    public static GameBanner GetInstance() => instance_ ??= new GameBanner();

    public override bool IsGameSurface() => false;

    public override void RotateClear()
    {
    }

    /// <summary>Whether the strip lies on the screen and no device advert has taken it.</summary>
    public bool Visible()
    {
        if (GetY() >= app_.GetHeight()) return false;
        AdMobView view = AdvertView();
        return view == null || !view.IsLoad();
    }

    /// <summary>Drops the image on show, leaving the strip black.</summary>
    public void Unload()
    {
        image_?.Dispose();
        image_ = null;
        current_ = -1;
    }

    AdMobView AdvertView() => canvas_.GetAdMobView() as AdMobView;

    public override void OnTouchEvent(TouchEvent evt)
    {
        if (evt.type != TouchEvent.TYPE_CLICK || evt.component == null) return;
        int value = evt.component.value;
        if (value >= FirstSiteIndex && !Canvas.OpenBrowser(Config.URL_SITE)) FormManager.GetInstance().Push(Lib.OpenFailedDialog());
        else if (value == FriendIndex) ComposeInvitation();
    }

    /// <summary>The invitation message with the address of the friend-invitation page; nothing on this system shares it.</summary>
    string ComposeInvitation() =>
        friendBanner_ + "\n" + Settings.Current.PortalServer + "/friend/?gm=" + Config.PID + "&dl=store" + "\n\n";
}
