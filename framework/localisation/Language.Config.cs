namespace orvel.lumo.util;

public static partial class Language
{
    // Created by Init before anything can fail, so that the queries below always have an object to ask.
    internal static LanguageConfig? langConfig_;

    /// <summary>The configured settings of the current language code.</summary>
    internal static LanguageConfig.Settings GetSettings() => GetConfig().GetLanguageSettings(GetLanguageCode());

    /// <summary>Whether the player may switch the language (the game then shows its language button).</summary>
    public static bool IsLanguageSwitch() => GetSettings().Check(LanguageConfig.Flag.Switch);

    /// <summary>Whether the player may create language packs for the current language.</summary>
    public static bool IsLanguageCreate() => GetSettings().Check(LanguageConfig.Flag.Create);

    static LanguageConfig GetConfig() =>
        langConfig_ ?? throw new InvalidOperationException("The language configuration is read by Language.Init.");
}
