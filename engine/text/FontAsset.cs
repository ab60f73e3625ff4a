namespace Tidewake.Engine.Text;

/// <summary>A font: a packaged font file, or for "Fonts/default" the system's Arial or Liberation Sans; characters it lacks
/// fall back to any system font that has them. Glyphs are cached at the size they are drawn.</summary>
public sealed class FontAsset
{
    private FontAsset() { }

    /// <summary>The font at a packaged path ("Data/" + path with any font extension), the system sans font for
    /// "Fonts/default", or null when there is neither.</summary>
    public static FontAsset? Load(string path) => throw new NotImplementedException();

    /// <summary>The name the font was loaded by.</summary>
    public string Name => throw new NotImplementedException();

    /// <summary>The system sans font, the skin font of the GUI.</summary>
    internal static FontAsset Default => throw new NotImplementedException();
}
