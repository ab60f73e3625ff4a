/// <summary>No offer service: a connection fails at once, as on a device without one, so every show fails promptly.</summary>
public sealed class NoOfferService : OfferService
{
    /// <summary>
    /// The failure arrives inside this call, so the handler must be set beforehand, as Tapjoy.Start
    /// does; the bridge's Init, run on connect success, is not reached.
    /// </summary>
    public override void Connect(string key) => ConnectHandler?.HandleOnConnectFailure();

    /// <summary>
    /// False makes Tapjoy.Show set Failed and return without requesting content.
    /// </summary>
    public override bool IsConnected() => false;

    /// <summary>
    /// Being non-null, this makes FailureText choose the no-service message over the connection
    /// error, and it becomes the logged reason.
    /// </summary>
    public override string Absence => "this system has no offer service";

    public override OfferPlacement CreatePlacement(string name) => new(name);

    public override void RequestContent(OfferPlacement placement) =>
        EventHandler?.HandlePlacementRequestFailure(placement, "no offer service on this system");

    public override bool IsContentAvailable(OfferPlacement placement) => false;

    /// <summary>
    /// No dismissal follows; the bridge checks IsContentAvailable, false here, before calling this.
    /// </summary>
    public override void ShowContent(OfferPlacement placement)
    {
    }

    public override void GetCurrencyBalance() => EventHandler?.HandleGetCurrencyBalanceResponseFailure("no offer service on this system");

    public override void SpendCurrency(int amount) => EventHandler?.HandleSpendCurrencyResponseFailure("no offer service on this system");

    public override void ShowDefaultEarnedCurrencyAlert()
    {
    }

    public override void CompleteActionRequest(OfferActionRequest request) => request.Completed = true;
}
