namespace orvel.common.service;

/// <summary>The names of the maker's companion club app and its guide page, and the closing of its screen.</summary>
public static class OrvelClub
{
    /// <summary>The companion club app's package id.</summary>
    public const string PACKAGE_NAME = "net.orvelworks.android.orvelclub";

    /// <summary>Its main activity.</summary>
    public const string CLASS_NAME = PACKAGE_NAME + ".Main";

    /// <summary>Its social activity.</summary>
    public const string LOBI_CLASS_NAME = PACKAGE_NAME + ".LobiMain";

    /// <summary>The club's guide page, in the language of the moment the class was first used.</summary>
    public static readonly string SITE_URL = Settings.Current.PortalServer
        + (Language.Japanese() ? "/android/orvelclub/guide.html" : "/android/orvelclub/guide_en.html");

    // An explicit static constructor: the page's language and portal are those of the class's first use, never of an
    // earlier moment that the runtime could otherwise choose for the field.
    static OrvelClub() { }

    /// <summary>Closes the club app's screen opened from the game; true when that was done.</summary>
    public static bool FinishActivity() => OrvelPlugin.CloseOrvelClub();
}
