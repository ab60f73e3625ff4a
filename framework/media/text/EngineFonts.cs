using Tidewake.Engine;

namespace orvel.lumo.ui;

/// <summary>Finds the engine fonts behind packaged font paths; the default font and its language variants are system fonts.</summary>
internal static class EngineFonts
{
    /// <summary>Every "Fonts/default" path, whatever its language code, stands for these families, tried in order.
    /// They have the same widths everywhere; characters they lack fall back to any system font that has them.</summary>
    public static readonly string[] DEFAULT_FAMILIES = ["Arial", "Liberation Sans"];

    const string DEFAULT_FONT_PATH = "Fonts/default";

    public static EngineFont? LoadPackaged(string path) =>
        IsDefaultPath(path) ? LoadSystem(DEFAULT_FAMILIES) : throw new NotImplementedException();

    static bool IsDefaultPath(string path) =>
        path == DEFAULT_FONT_PATH || path.StartsWith(DEFAULT_FONT_PATH + "-", StringComparison.Ordinal);

    static EngineFont? LoadSystem(string[] families) => throw new NotImplementedException();
}
