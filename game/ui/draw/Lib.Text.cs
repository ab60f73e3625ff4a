/*
 * Sizes, measures and draws text in the font currently set on the graphics object, including text
 * whose colour changes at inline tags. Tagged text is measured by its plain form: GetEraseTagStr
 * fills in the arguments and strips the tags, and TagStringWidth measures what is left.
 * DrawTagString uses that width to place the line, then walks the string character by character
 * and hands each tag to ApplyTag. FillString finds its place through GetAnchorPos, which shares
 * its anchor rules with the number drawing. The font and its size must be set before measuring, or
 * the anchored position will not match.
 */
using System.Globalization;
using System.Text;

/// <summary>Small text helpers: font sizes, texts with colour tags and placeholders, anchors and filled labels.</summary>
public static partial class Lib
{
    /// <summary>
    /// Left and top of the last anchored box. GetAnchorPos and FillString both return this array
    /// itself, so the next call to either overwrites a position that was not copied.
    /// </summary>
    public static int[] anchor_tmp = new int[2];

    const string COLOR_TAG = "<co=";
    const string COLOR_END_TAG = "</co>";

    /// <summary>
    /// A null argument or a negative size leaves both the font and the graphics object as they
    /// were.
    /// </summary>
    public static void SetFontSize(Graphics g, Font f, int size)
    {
        if (g == null || f == null || size < 0) return;
        f.SetSize(size, true);
        g.SetFont(f);
    }

    /// <summary>
    /// The arguments go in before the stripping, so tags they bring are removed too. Whatever
    /// stands between angle brackets goes, not just colour tags, and so does a stray "&gt;":
    /// "&lt;co=FF0000&gt;HP&lt;/co&gt;5" becomes "HP5".
    /// </summary>
    public static string GetEraseTagStr(string value, string args)
    {
        string text = StringUtil.Replace(value, args);
        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '<')
            {
                int end = text.IndexOf('>', i);
                if (end < 0)
                {
                    // An unclosed "<" is no tag: the rest is kept as text.
                    plain.Append(text, i, text.Length - i);
                    break;
                }
                // Stops on the ">" itself; the loop's own step then moves past it.
                i = end;
                continue;
            }
            if (c != '>') plain.Append(c);
        }
        return plain.ToString();
    }

    public static int TagStringWidth(Graphics g, string value, string args) => g.GetFont(null).StringWidth(GetEraseTagStr(value, args));

    /// <summary>
    /// Text before the first tag takes the colour already set on g; the color argument is what a
    /// closing tag goes back to, and it is returned unchanged. The anchor is compared whole, not by
    /// bits, so any value but plain centre or right leaves x as the left edge.
    /// </summary>
    public static int DrawTagString(Graphics g, string s, int x, int y, int color, int anchor)
    {
        int width = TagStringWidth(g, s, "");
        if (anchor == Graphics.ANCHOR_CENTER) x -= width / 2;
        else if (anchor == Graphics.ANCHOR_RIGHT) x -= width;
        Font font = g.GetFont(null);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] == '<')
            {
                int end = s.IndexOf('>', i);
                if (end < 0) end = s.Length - 1;
                ApplyTag(g, s[i..(end + 1)], color);
                i = end;
                continue;
            }
            string one = s[i].ToString();
            g.DrawString(one, x, y);
            x += font.StringWidth(one);
        }
        return color;
    }

    static void ApplyTag(Graphics g, string tag, int color)
    {
        if (tag == COLOR_END_TAG)
        {
            g.SetColor(color);
            return;
        }
        // Six characters must follow the prefix. A tag that is shorter, of another kind or not
        // hexadecimal changes no colour, and it is not drawn either.
        if (!tag.StartsWith(COLOR_TAG, StringComparison.Ordinal) || tag.Length < COLOR_TAG.Length + 6) return;
        if (int.TryParse(tag.AsSpan(COLOR_TAG.Length, 6), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int rgb))
        {
            // "<co=FF8000>" parses to 0xFF8000 and splits into 255, 128 and 0.
            g.SetColor((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF);
        }
    }

    public static int[] GetAnchorPos(int x, int y, int objW, int objH, int anchor)
    {
        anchor_tmp[0] = AnchorLeft(x, objW, anchor);
        anchor_tmp[1] = AnchorTop(y, objH, anchor);
        return anchor_tmp;
    }

    /// <summary>
    /// The box starts one point up and left of the text: a text 40 by 12 placed at (10, 20) gets a
    /// box of 41 by 13 at (9, 19). The font colour stays set on g afterwards.
    /// </summary>
    public static int[] FillString(Graphics g, string s, int fontColor, int backColor, int x, int y, int anchor)
    {
        Font font = g.GetFont(null);
        int width = font.StringWidth(s);
        int height = font.GetHeight();
        int[] p = GetAnchorPos(x, y, width, height, anchor);
        g.SetColor(backColor);
        g.FillRect(p[0] - 1, p[1] - 1, width + 1, height + 1);
        g.SetColor(fontColor);
        g.DrawString(s, p[0], p[1]);
        return p;
    }

    public static void DrawString2(Graphics g, string text, int x, int y, int anchor, int lineSpace)
        => TextLayout.Draw(g, text, x, y, -1, -1, g.GetColor(), lineSpace, anchor);
}
