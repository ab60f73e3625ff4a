namespace analytics;

/// <summary>The game's page-view tracker; declared ahead of online play so that the helper library compiles.</summary>
public partial class AnalyticsTracker
{
    public static void TrackPageView(bool packageName, params string[] p) => throw new NotImplementedException();
}
