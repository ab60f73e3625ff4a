using Tidewake.Engine.Bridge;
using Tidewake.Engine.UI;
using Tidewake.Tests.Framework.Foundation;

namespace Tidewake.Tests.Framework.Services;

/// <summary>Starts a test with a fresh bridge in a chosen build and puts the configuration, the registered classes and
/// the bridge's caches back when disposed, with the platform bridge and the language that a call in this build decides:
/// handles bound off the device are null on it, and a language read from the device's locale would hold for the run.</summary>
internal sealed class BridgeState : IDisposable
{
    private readonly ConfigState config = new();
    private readonly int language = Language.language_;
    private readonly JLocale? locale = JLocale.defaultLocale;
    private readonly (bool Init, NativeClass? Locale, NativeClass? TimeZone, NativeClass? Runtime) platform =
        (JavaPlugin.init_, JavaPlugin.Locale, JavaPlugin.TimeZone, JavaPlugin.Runtime);

    /// <summary>The engine's editor: every bridge call is off the device and dialogs are answered in the process.</summary>
    public static BridgeState Editor() => new(appliType: 2, editor: true);

    /// <summary>The other phone build outside the editor.</summary>
    public static BridgeState OtherBuild() => new(appliType: 3, editor: false);

    /// <summary>The phone build: calls go to whatever classes the test registers.</summary>
    public static BridgeState Device() => new(appliType: 2, editor: false);

    private BridgeState(int appliType, bool editor)
    {
        Clean();
        Config.APPLI_TYPE = appliType;
        Config.LUMO_EDITOR = editor;
        Config.FULLSCREEN = false;
        JavaPlugin.init_ = false;
    }

    /// <summary>Takes the handles of the registered classes, as the bridge's start does.</summary>
    public void Bind()
    {
        OrvelPlugin.BindClasses();
        AdMobPlugin.Init();
    }

    /// <summary>Queues answers for the next dialogs and text entries.</summary>
    public static void Answer(params string[] answers)
    {
        foreach (string answer in answers) ModalDialog.ScriptedAnswers.Enqueue(answer);
    }

    /// <summary>Asserts a text array element by element, nulls included.</summary>
    public static void Texts(string?[] expected, string?[]? actual)
    {
        Xunit.Assert.NotNull(actual);
        Xunit.Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) Xunit.Assert.Equal(expected[i], actual[i]);
    }

    public void Dispose()
    {
        Clean();
        config.Dispose();
        Language.language_ = language;
        JLocale.defaultLocale = locale;
        (JavaPlugin.init_, JavaPlugin.Locale, JavaPlugin.TimeZone, JavaPlugin.Runtime) = platform;
    }

    private static void Clean()
    {
        OrvelPlugin.Reset();
        NativeBridge.Clear();
        ModalDialog.ScriptedAnswers.Clear();
        AdMobPlugin.Init();
        AdMobView.Reset();
    }
}
