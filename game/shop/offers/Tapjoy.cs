using Tidewake.Engine.Storage;
using Tidewake.Engine.Window;
using Component = Tidewake.Engine.Scene.Component;

/// <summary>The bridge to the outside offer-wall and video-advert service: the connection, the offer-wall and movie
/// placements, an offer state that screens poll, the service's events and a balance of its own.</summary>
public partial class Tapjoy : Component, ITapjoy, IOfferConnectHandler, IOfferEventHandler
{
    public enum OfferState
    {
        None = 0,
        Start = 1,
        Failed = 2,
        Disp = 3,
    }

    /// <summary>The engine-preference key of the bridge's own balance.</summary>
    public const string PREFS_KEY = "_Tapjoy";
    /// <summary>A placement of this name shows its content at once when it has some.</summary>
    const string OFFERWALL_UNIT = "offerwall_unit";

    protected static Tapjoy instance_;

    protected string key_;
    protected string offerwallName_;
    protected string movieName_;
    protected OfferPlacement offerwallPlacement_;
    protected OfferPlacement moviePlacement_;
    protected bool contentIsReadyForPlacement_;
    protected bool initialize_;
    protected int balance_;
    protected bool movieOnly_;
    protected bool log_;
    protected OfferState offerState_;

    /// <summary>A bridge with both placements; it registers itself as the bridge.</summary>
    public Tapjoy(string key, string offerwallName, string movieName, bool log)
    {
        instance_ = this;
        key_ = key;
        offerwallName_ = offerwallName;
        movieName_ = movieName;
        log_ = log;
        movieOnly_ = offerwallName == null && movieName != null;
        Print("[Tapjoy] Create(" + (offerwallName ?? "null") + "," + (movieName ?? "null") + ")    movieOnly_:" + Flag(movieOnly_));
    }

    /// <summary>A bridge with the offer wall alone.</summary>
    public Tapjoy(string key, string offerwallName, bool log) : this(key, offerwallName, null, log)
    {
    }

    public static Tapjoy GetInstance() => instance_;

    static OfferService Service => OfferService.Current;

    /// <summary>Booleans written as the logs have them.</summary>
    static string Flag(bool value) => value ? "true" : "false";

    public void Print(string s)
    {
        if (log_) Log.Info(s, null);
    }

    /// <summary>The start hook, once before the first frame: the connection is asked for, unless no key is set.</summary>
    public void Start()
    {
        Service.ConnectHandler = this;
        if (string.IsNullOrEmpty(key_))
        {
            Print("[Tapjoy] Connect(no key)");
            return;
        }
        Print("[Tapjoy] Connect(" + (offerwallName_ ?? "null") + ")");
        Service.Connect(key_);
    }

    /// <summary>Completes the set-up after the first connection: the bridge's balance, the event handlers, the placements.</summary>
    public void Init()
    {
        if (initialize_) return;
        Print("[Tapjoy] Init");
        initialize_ = true;
        balance_ = Preferences.GetInt(PREFS_KEY, 0);
        Print("[Tapjoy] Init_balance:" + balance_);
        Service.EventHandler = this;
        if (offerwallPlacement_ == null && offerwallName_ != null) offerwallPlacement_ = Service.CreatePlacement(offerwallName_);
        if (moviePlacement_ == null && movieName_ != null) moviePlacement_ = Service.CreatePlacement(movieName_);
    }

    /// <summary>The quit hook: the event handlers are unregistered.</summary>
    public void Quit()
    {
        if (!initialize_) return;
        Print("[Tapjoy] Quit");
        if (ReferenceEquals(Service.ConnectHandler, this)) Service.ConnectHandler = null;
        if (ReferenceEquals(Service.EventHandler, this)) Service.EventHandler = null;
    }

    /// <summary>What a failed show tells the player: where the system has no offer service at all, that none is here
    /// and where medals come from instead; otherwise that the connection failed.</summary>
    public static string FailureText() =>
        MyFormBase.LT(Service.Absence != null ? NO_OFFER_SERVICE : "通信に失敗しました");

    public const string NO_OFFER_SERVICE = "メダルのオファーは提携サービスから届きますが、この端末にはありません。<br>メダルはランクアップ、目標、毎日のボーナスで増えます";

    public bool ShowOffers()
    {
        Print("[Tapjoy] ShowOffers connect=" + Flag(Service.IsConnected()) + ", offerwallPlacement=" + Name(offerwallPlacement_));
        return Show(offerwallPlacement_, "offer wall");
    }

    public bool ShowMovie()
    {
        Print("[Tapjoy] ShowMovie connect=" + Flag(Service.IsConnected()) + ", moviePlacement=" + Name(moviePlacement_));
        return Show(moviePlacement_, "movie");
    }

    /// <summary>Asks for a placement's content; without a connection or a placement the show fails at once.</summary>
    bool Show(OfferPlacement placement, string what)
    {
        offerState_ = OfferState.Start;
        if (Service.IsConnected() && placement != null)
        {
            Service.RequestContent(placement);
            return true;
        }
        offerState_ = OfferState.Failed;
        // The player is told only that the connection failed; the log says which of the causes it was.
        EngineLog.Warning($"the {what} could not be shown: {WhyNotShown(placement, what)}");
        return false;
    }

    string WhyNotShown(OfferPlacement placement, string what) =>
        Service.Absence ?? (string.IsNullOrEmpty(key_) ? "no offer-wall key is set"
            : !Service.IsConnected() ? "the service is not connected" : "the " + what + " has no placement");

    static string Name(OfferPlacement placement) => placement?.GetName() ?? "null";

    public OfferState GetOfferState() => offerState_;

    public int GetBalance() => balance_;

    public void AddBalance(int add)
    {
        balance_ += add;
        Print("[Tapjoy] AddBalance:" + balance_);
        StoreBalance();
    }

    public void SubBalance(int sub)
    {
        balance_ -= sub;
        if (balance_ < 1) balance_ = 0;
        Print("[Tapjoy] SubBalance:" + balance_);
        StoreBalance();
    }

    void StoreBalance()
    {
        Preferences.SetInt(PREFS_KEY, balance_);
        Preferences.Save();
    }

    /// <summary>Asks the service for the currency balance on the UI thread and waits for the call; the answer comes later.</summary>
    public virtual void CallBalance()
    {
        Print("[Tapjoy] CallBalance");
        IApplication.GetCurrentApp().RunOnUiThread(() => Service.GetCurrencyBalance(), true);
    }
}
