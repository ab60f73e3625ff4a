/// <summary>The events of placements, currency and videos.</summary>
public interface IOfferEventHandler
{
    /// <summary>
    /// Success means only that the request was answered: the bridge still checks IsContentAvailable
    /// and sets the state to Failed when there is nothing to show.
    /// </summary>
    void HandlePlacementRequestSuccess(OfferPlacement placement);

    void HandlePlacementRequestFailure(OfferPlacement placement, string error);

    void HandlePlacementContentReady(OfferPlacement placement);

    void HandlePlacementContentShow(OfferPlacement placement);

    /// <summary>
    /// The bridge resets its state to None here, which closes a polling form, and asks for the
    /// balance unless it is movie-only.
    /// </summary>
    void HandlePlacementContentDismiss(OfferPlacement placement);

    void HandleOnPurchaseRequest(OfferPlacement placement, OfferActionRequest request, string productId);

    void HandleOnRewardRequest(OfferPlacement placement, OfferActionRequest request, string itemId, int quantity);

    void HandleAwardCurrencyResponse(string currencyName, int balance);

    void HandleAwardCurrencyResponseFailure(string error);

    /// <summary>
    /// The balance is the whole amount held, not the gain: with 10 credited but unspent, a balance
    /// of 30 makes MyTapjoy credit 20.
    /// </summary>
    void HandleGetCurrencyBalanceResponse(string currencyName, int balance);

    void HandleGetCurrencyBalanceResponseFailure(string error);

    void HandleSpendCurrencyResponse(string currencyName, int balance);

    void HandleSpendCurrencyResponseFailure(string error);

    void HandleEarnedCurrency(string currencyName, int amount);

    void HandleVideoStart();

    void HandleVideoError(string status);

    void HandleVideoComplete();
}
