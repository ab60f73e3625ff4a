namespace analytics;

/// <summary>Reports the screens a player visits to the framework's page-view tracker under the game's tracking id.</summary>
public static class AnalyticsTracker
{
    /// <summary>The game's tracking id; empty unless the settings name one.</summary>
    public static string PROPERTY_ID => Settings.Current.GameTrackingId;

    public static void TrackPageView(bool packageName, params string[] p) => TrackPageViewId(packageName, PROPERTY_ID, p);

    /// <summary>Queues one page view whose path is the parts joined by "/".</summary>
    public static void TrackPageViewId(bool packageName, string id, string[] p) =>
        orvel.lumo.analytics.AnalyticsTracker.TrackPageView(packageName, id, [string.Join("/", p)]);

    public static void DispatchPageView()
    {
    }
}
