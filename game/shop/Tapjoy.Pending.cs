/// <summary>The offer-wall bridge; declared ahead of the promotions so that the menu screens compile.</summary>
public partial class Tapjoy
{
    public enum OfferState
    {
        None = 0,
        Start = 1,
        Failed = 2,
        Disp = 3,
    }

    public bool ShowOffers() => throw new NotImplementedException();
    public bool ShowMovie() => throw new NotImplementedException();
    public OfferState GetOfferState() => throw new NotImplementedException();
}
