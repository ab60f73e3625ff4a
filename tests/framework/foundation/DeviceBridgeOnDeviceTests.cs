/*
 * Checks what the Java-style platform bridge answers with the editor switch off, and in one case
 * on: locale, time zone, free memory and language emulation. The switch, the init_ flag and the
 * cached default locale are static, so the constructor resets them before a test and Dispose
 * cleans up after it. The emulation tests point the preferences at a temporary folder and clear
 * the cached locale, so that GetDefault has to work it out anew.
 */
using Tidewake.Engine.Storage;
using Xunit;

namespace Tidewake.Tests.Foundation;

/// <summary>The bridge as it answers on the device build, where the platform classes are reached by name.</summary>
[Collection(DeviceState.Name)]
public sealed class DeviceBridgeOnDeviceTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, and xUnit builds a new instance for each
    /// test, so both fields hold the values from before the reset.
    /// </summary>
    readonly bool editor_ = Config.LUMO_EDITOR;
    readonly JLocale? locale_ = JLocale.defaultLocale;

    public DeviceBridgeOnDeviceTests()
    {
        Config.LUMO_EDITOR = false;
        JavaPlugin.init_ = false;
        JLocale.defaultLocale = null;
    }

    public void Dispose()
    {
        Config.LUMO_EDITOR = editor_;
        JavaPlugin.init_ = false;
        JLocale.defaultLocale = locale_;
    }

    [Fact]
    public void WithoutHandlersTheOperatingSystemAnswers()
    {
        // Asked before the first bridge call, because the system's own locale is expected just
        // where no handler was there beforehand.
        bool hadLocale = Tidewake.Engine.Bridge.NativeBridge.Has("java.util.Locale");
        string[] locale = JavaPlugin.GetDefaultLocale();
        Assert.Equal(2, locale.Length);
        if (!hadLocale) Assert.Equal(StandardPlatformClasses.SystemLocale(), (locale[0], locale[1]));

        Assert.Equal(32400000, JavaPlugin.GetUtcOffset("Asia/Tokyo"));
        Assert.Equal(0, JavaPlugin.GetUtcOffset("Nowhere/Special"));
        Assert.False(string.IsNullOrEmpty(JavaPlugin.GetDefaultTimeZone()));
        Assert.NotNull(JTimeZone.GetDefault().GetTimeZoneInfo());
        Assert.True(JavaPlugin.FreeMemory() >= 0);
    }

    /// <summary>
    /// The first two hyphenated parts become language and country and a third is ignored:
    /// zh-Hant-TW gives zh and Hant, not TW.
    /// </summary>
    [Theory]
    [InlineData("en-US", "en", "US")]
    [InlineData("zh-Hant-TW", "zh", "Hant")]
    public void AnEmulatedLanguageOverridesTheDevice(string emulated, string language, string country)
    {
        using var temp = new TempFolder();
        Preferences.UseFolder(temp.Path);
        Preferences.SetString("LANGUAGE_EMULATION", emulated);
        JLocale.defaultLocale = null;
        try
        {
            JLocale locale = JLocale.GetDefault();
            Assert.Equal((language, country), (locale.GetLanguage(), locale.GetCountry()));
            // The second call must return the cached object, not an equal new one.
            Assert.Same(locale, JLocale.GetDefault());
        }
        finally
        {
            Preferences.DeleteKey("LANGUAGE_EMULATION");
            // The emulated locale must not outlive the test: later tests would start in its language.
            JLocale.defaultLocale = null;
        }
    }

    [Fact]
    public void AnEmulatedLanguageWithoutACountryFailsAndCachesNothing()
    {
        using var temp = new TempFolder();
        Preferences.UseFolder(temp.Path);
        Preferences.SetString("LANGUAGE_EMULATION", "en");
        JLocale.defaultLocale = null;
        try
        {
            // "en" has no second part, so reading the country runs out of range before the cache
            // is assigned.
            Assert.Throws<IndexOutOfRangeException>(() => JLocale.GetDefault());
            Assert.Null(JLocale.defaultLocale);
        }
        finally
        {
            Preferences.DeleteKey("LANGUAGE_EMULATION");
            // The emulated locale must not outlive the test: later tests would start in its language.
            JLocale.defaultLocale = null;
        }
    }

    [Fact]
    public void OffTheDeviceTheDefaultLocaleIsJapanButNotItsObject()
    {
        Config.LUMO_EDITOR = true;
        using var temp = new TempFolder();
        Preferences.UseFolder(temp.Path);
        JLocale.defaultLocale = null;
        JLocale locale = JLocale.GetDefault();
        Assert.Equal(JLocale.JAPAN, locale);
        // Code must compare locales by value, since a reference test against JAPAN fails here.
        Assert.NotSame(JLocale.JAPAN, locale);
    }
}

/// <summary>Tests that change the configuration, the bridge or the preferences run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DeviceState
{
    public const string Name = "Device state";
}
