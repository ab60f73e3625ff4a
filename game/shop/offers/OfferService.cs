/// <summary>The outside offer-wall and video-advert service, as the bridge uses it: a connection, named placements whose
/// content is requested and shown, and the player's currency with the service. Answers arrive later, through the handlers
/// that the bridge registers.</summary>
/// <remarks>A run without such a service uses <see cref="NoOfferService"/>; tests put a scripted stand-in in its place.</remarks>
public abstract class OfferService
{
    /// <summary>The service of this run.</summary>
    public static OfferService Current { get; set; } = new NoOfferService();

    /// <summary>Receives the answer to <see cref="Connect"/>; null when unregistered.</summary>
    public IOfferConnectHandler ConnectHandler { get; set; }

    /// <summary>Receives every other event; null when unregistered.</summary>
    public IOfferEventHandler EventHandler { get; set; }

    /// <summary>Asks to connect with the application's key; a connect success or failure follows.</summary>
    public abstract void Connect(string key);

    public abstract bool IsConnected();

    /// <summary>Why no show can succeed on this system at all, for the log; null where the service exists.</summary>
    public virtual string Absence => null;

    public abstract OfferPlacement CreatePlacement(string name);

    /// <summary>Asks for a placement's content; a request success or failure follows.</summary>
    public abstract void RequestContent(OfferPlacement placement);

    public abstract bool IsContentAvailable(OfferPlacement placement);

    /// <summary>Shows the placement's content to the player; a dismissal follows when the player leaves it.</summary>
    public abstract void ShowContent(OfferPlacement placement);

    /// <summary>Asks for the player's currency balance; a balance answer or failure follows.</summary>
    public abstract void GetCurrencyBalance();

    /// <summary>Asks to take an amount off the player's currency; a spend answer or failure follows.</summary>
    public abstract void SpendCurrency(int amount);

    /// <summary>The service's own notice that currency was earned.</summary>
    public abstract void ShowDefaultEarnedCurrencyAlert();

    /// <summary>Marks a purchase or reward request of a placement as handled.</summary>
    public abstract void CompleteActionRequest(OfferActionRequest request);
}
