using orvel.lumo.net;

namespace orvel.lumo.analytics;

public static partial class AnalyticsTracker
{
    /// <summary>Requests a hit's URL: no retry, no body, no reply check, the reply not read.</summary>
    static void Request(string url) => new HttpObject(false).Connect(url, null, false, false);

    /// <summary>The server-corrected time in ms since 1970.</summary>
    static long Now() => ClockTime.GetTime();
}
