/// <summary>The service's events as the bridge takes them: each is logged, and the placement events move the offer state.</summary>
public partial class Tapjoy
{
    public virtual void HandleOnConnectSuccess()
    {
        Print("[Tapjoy] HandleOnConnectSuccess");
        Init();
    }

    /// <summary>The connection is not tried again during the run.</summary>
    public virtual void HandleOnConnectFailure() => Print("[Tapjoy] HandleOnConnectFailure");

    public virtual void HandlePlacementRequestSuccess(OfferPlacement placement)
    {
        string name = placement.GetName();
        if (!Service.IsContentAvailable(placement))
        {
            Print("[Tapjoy] No content available for " + name);
            offerState_ = OfferState.Failed;
            return;
        }
        Print("[Tapjoy] Content available for " + name);
        if (name == offerwallName_ || name == movieName_)
        {
            contentIsReadyForPlacement_ = true;
            offerState_ = OfferState.Disp;
        }
        else if (name == OFFERWALL_UNIT)
        {
            Service.ShowContent(placement);
        }
    }

    public virtual void HandlePlacementRequestFailure(OfferPlacement placement, string error)
    {
        Print("[Tapjoy] HandlePlacementRequestFailure");
        Print("[Tapjoy] Request for " + placement.GetName() + " has failed because: " + error);
        offerState_ = OfferState.Failed;
    }

    /// <summary>Ready content is shown; ready without content the show has failed, so that the waiting screens end.</summary>
    public virtual void HandlePlacementContentReady(OfferPlacement placement)
    {
        Print("[Tapjoy] HandlePlacementContentReady");
        if (Service.IsContentAvailable(placement))
        {
            Service.ShowContent(placement);
            return;
        }
        Print("[Tapjoy] no content");
        offerState_ = OfferState.Failed;
    }

    public virtual void HandlePlacementContentShow(OfferPlacement placement) => Print("[Tapjoy] HandlePlacementContentShow");

    /// <summary>The player left the content: the show is over, and the balance is asked for what it earned.</summary>
    public virtual void HandlePlacementContentDismiss(OfferPlacement placement)
    {
        Print("[Tapjoy] HandlePlacementContentDismiss");
        contentIsReadyForPlacement_ = false;
        offerState_ = OfferState.None;
        if (!movieOnly_) CallBalance();
    }

    public virtual void HandleOnPurchaseRequest(OfferPlacement placement, OfferActionRequest request, string productId)
    {
        Print("[Tapjoy] HandleOnPurchaseRequest");
        Service.CompleteActionRequest(request);
    }

    public virtual void HandleOnRewardRequest(OfferPlacement placement, OfferActionRequest request, string itemId, int quantity)
    {
        Print("[Tapjoy] HandleOnRewardRequest");
        Service.CompleteActionRequest(request);
    }

    public virtual void HandleAwardCurrencyResponse(string currencyName, int balance) =>
        Print("[Tapjoy] HandleAwardCurrencySucceeded: currencyName: " + currencyName + ", balance: " + balance);

    public virtual void HandleAwardCurrencyResponseFailure(string error) => Print("[Tapjoy] HandleAwardCurrencyResponseFailure: " + error);

    /// <summary>The balance joins the bridge's own and is spent with the service.</summary>
    public virtual void HandleGetCurrencyBalanceResponse(string currencyName, int balance)
    {
        Print("[Tapjoy] HandleGetCurrencyBalanceResponse: currencyName: " + currencyName + ", balance: " + balance);
        AddBalance(balance);
        Service.SpendCurrency(balance);
    }

    /// <summary>The currency stays with the service, and a later query credits it.</summary>
    public virtual void HandleGetCurrencyBalanceResponseFailure(string error) =>
        Print("[Tapjoy] HandleGetCurrencyBalanceResponseFailure: " + error);

    public virtual void HandleSpendCurrencyResponse(string currencyName, int balance) =>
        Print("[Tapjoy] HandleSpendCurrencyResponse: currencyName: " + currencyName + ", balance: " + balance);

    public virtual void HandleSpendCurrencyResponseFailure(string error) => Print("[Tapjoy] HandleSpendCurrencyResponseFailure: " + error);

    public virtual void HandleEarnedCurrency(string currencyName, int amount)
    {
        Print("[Tapjoy] HandleEarnedCurrency: currencyName: " + currencyName + ", amount: " + amount);
        Service.ShowDefaultEarnedCurrencyAlert();
    }

    public virtual void HandleVideoStart() => Print("[Tapjoy] HandleVideoStarted");

    public virtual void HandleVideoError(string status) => Print("[Tapjoy] HandleVideoError, status: " + status);

    public virtual void HandleVideoComplete() => Print("[Tapjoy] HandleVideoComplete");
}
