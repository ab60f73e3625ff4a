using Tidewake.Desktop.Driving;
using Tidewake.Engine.Window;

namespace Tidewake.Tests.Framework.Media;

/// <summary>Runs a test inside an engine session of its own, on the calling thread, for textures, fonts, sounds and archives.</summary>
/// <remarks>Engine objects die with the session; the framework's caches of them are forgotten before and after. The
/// session runs in English, the language the expected widths and speeds were measured in.</remarks>
internal static class MediaEngine
{
    public static void Run(Action test, string? assetFolder = null)
    {
        Forget();
        int language = Language.priorityLanguage_;
        Language.priorityLanguage_ = 1;
        try
        {
            using GameDriver driver = GameDriver.Start(new Idle(), new DriverOptions { WindowSize = (64, 64), AssetFolder = assetFolder });
            test();
        }
        finally
        {
            Language.priorityLanguage_ = language;
            Forget();
        }
    }

    static void Forget()
    {
        Font.defaultGUIFont_ = null;
        Font.defaultGUIFontLanguage_ = null;
        Font.invalidFontNames_.Clear();
        TextLayout.cache_ = new TextLayout?[TextLayout.DEFAULT_CACHE_SIZE];
        TextLayout.cachePointer_ = 0;
        SoundPlayer.instance_ = null;
    }

    sealed class Idle : EngineBehaviour;
}
