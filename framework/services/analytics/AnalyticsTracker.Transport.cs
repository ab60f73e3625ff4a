namespace orvel.lumo.analytics;

public static partial class AnalyticsTracker
{
    /// <summary>Requests a hit's URL: no retry, no body, no reply check, the reply not read.</summary>
    static void Request(string url) => throw new NotImplementedException();

    /// <summary>The server-corrected time in ms since 1970.</summary>
    static long Now() => throw new NotImplementedException();
}
