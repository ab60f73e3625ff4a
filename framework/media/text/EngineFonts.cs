using Tidewake.Engine.Text;

namespace orvel.lumo.ui;

/// <summary>Finds the engine fonts behind packaged font paths: "Fonts/default" and every language variant of it
/// ("Fonts/default-en", "Fonts/default-ja-jp" ...) stand for the system font, so that texts measure alike everywhere.</summary>
internal static class EngineFonts
{
    public const string DEFAULT_FONT_PATH = "Fonts/default";

    public static FontAsset? LoadPackaged(string path) => FontAsset.Load(IsDefaultPath(path) ? DEFAULT_FONT_PATH : path);

    static bool IsDefaultPath(string path) =>
        path == DEFAULT_FONT_PATH || path.StartsWith(DEFAULT_FONT_PATH + "-", StringComparison.Ordinal);
}
