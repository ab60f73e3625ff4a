namespace orvel.common.cfg;

public sealed partial class Settings
{
    /// <summary>The application key of the outside offer-wall and video-advert service; empty means no connection.</summary>
    public string OfferWallKey { get; set; } = "";
}
