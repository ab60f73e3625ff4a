using SkiaSharp;
using Tidewake.Engine.Storage;

namespace Tidewake.Engine.Text;

/// <summary>A font: a packaged font file, or for "Fonts/default" the system's Arial or Liberation Sans; characters it lacks
/// fall back to any system font that has them. Glyphs are cached at the size they are drawn.</summary>
/// <remarks>Arial and Liberation Sans have the same widths, so a text fits, or does not, on every system alike.</remarks>
public sealed class FontAsset
{
    /// <summary>The path that names the system's sans font.</summary>
    public const string DefaultPath = "Fonts/default";

    private static readonly string[] SansFamilies = ["Arial", "Liberation Sans"];
    private static readonly string[] FontExtensions = [".ttf", ".otf", ".ttc"];
    private static FontAsset? systemSans;

    private readonly SKTypeface[] faces = new SKTypeface[3];

    private FontAsset(string name, SKTypeface regular)
    {
        Name = name;
        faces[0] = regular;
    }

    /// <summary>The font at a packaged path ("Data/" + path with any font extension), the system sans font for
    /// "Fonts/default", or null when there is neither.</summary>
    public static FontAsset? Load(string path)
    {
        if (FromPackage(path) is { } packaged) return packaged;
        return string.Equals(path, DefaultPath, StringComparison.Ordinal) ? Default : null;
    }

    /// <summary>The name the font was loaded by.</summary>
    public string Name { get; }

    /// <summary>The system sans font, the skin font of the GUI.</summary>
    internal static FontAsset Default => systemSans ??= new FontAsset(DefaultPath, FindSans());

    /// <summary>The face of a style; bold and italic faces of the same family when the system has them.</summary>
    internal SKTypeface Face(FontStyle style)
    {
        int index = (int)style;
        if (faces[index] is { } known) return known;
        SKFontStyle wanted = style == FontStyle.Bold ? SKFontStyle.Bold : SKFontStyle.Italic;
        SKTypeface? styled = SKFontManager.Default.MatchFamily(faces[0].FamilyName, wanted);
        return faces[index] = styled ?? faces[0];
    }

    public override string ToString() => Name;

    private static FontAsset? FromPackage(string path)
    {
        string? file = PackagedAssets.Resolve("Data/" + path);
        if (file == null || !FontExtensions.Contains(Path.GetExtension(file).ToLowerInvariant())) return null;
        SKTypeface? face = SKTypeface.FromFile(file);
        return face == null ? null : new FontAsset(path, face);
    }

    private static SKTypeface FindSans()
    {
        foreach (string family in SansFamilies)
        {
            SKTypeface? face = SKFontManager.Default.MatchFamily(family);
            if (face != null && SansFamilies.Contains(face.FamilyName, StringComparer.OrdinalIgnoreCase)) return face;
        }
        return SKTypeface.Default;
    }
}
