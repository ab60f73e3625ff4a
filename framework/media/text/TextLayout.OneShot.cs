namespace orvel.lumo.ui;

// One-shot drawing and measuring of tagged texts through the cache of recently laid-out texts.
public partial class TextLayout
{
    public static void Draw(TextFormat? lf, Graphics g, string text, float x, float y, float w, float h, int color, int lineSpace, int anchor) =>
        throw new NotImplementedException();

    public static void Draw(Graphics g, string text, float x, float y, float w, float h, int color, int lineSpace, int anchor) =>
        Draw(null, g, text, x, y, w, h, color, lineSpace, anchor);

    public static void Draw(TextFormat? lf, Graphics g, string text, float x, float y, int color, int anchor) =>
        Draw(lf, g, text, x, y, -1, -1, color, Graphics.GetLineSpace(), anchor);

    public static void Draw(Graphics g, string text, float x, float y, int color, int anchor) =>
        Draw(null, g, text, x, y, color, anchor);

    internal static float StringWidthF(TextFormat? lf, Font font, string text) => throw new NotImplementedException();

    /// <summary>Disposes and forgets every cached layout, so that none laid out under an earlier language or font is found again.</summary>
    public static void ClearCache() => throw new NotImplementedException();
}
