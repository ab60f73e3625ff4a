namespace Tidewake.Tests.Framework.Localisation;

/// <summary>Why a language test cannot run yet: what it reads through is not built.</summary>
static class Waiting
{
    public const string Foundation = "The resource archives, storage, locale and text helpers of the foundation are not built yet.";
    public const string PageViews = "The foundation and the analytics page views (AnalyticsTracker) are not built yet.";
}
