namespace orvel.lumo.analytics;

/// <summary>Page views for the analytics endpoint; declared ahead of its own build so that callers compile.</summary>
public static partial class AnalyticsTracker
{
    public static void Setup() => throw new NotImplementedException();
    public static void DispatchPageView() => throw new NotImplementedException();
}
