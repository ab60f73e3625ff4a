using System.Globalization;
using System.Text;

/// <summary>Translated texts and the number formats of money, units and padded fields.</summary>
public partial class MyFormBase
{
    /// <summary>The game's currency mark, a full-width G.</summary>
    const string CURRENCY_MARK = "Ｇ";
    /// <summary>A lone backslash, which Japanese fonts show as the yen sign: it goes before the number.</summary>
    const string YEN_SIGN = "\\";

    /// <summary>The currency mark as the language writes it: the full-width G beside Japanese, the plain G of the texts
    /// beside English, whose fonts draw the full-width one wider than its neighbours.</summary>
    public static string CurrencyMark() => Jp() ? CURRENCY_MARK : "G";

    public static string LT(string text) => Language.TranslateText(text, true);

    public static string LT(string text, string arg) => StringUtil.Replace(LT(text), arg);

    public static string LT(string text, long arg) => LT(text, Decimal(arg));

    /// <summary>A text holding a count as its "&lt;0&gt;". A count of one is looked up as the text with "1" written
    /// in, so that English can name one thing in the singular ("1 kind", "3 kinds").</summary>
    public static string LTCount(string text, long count) => LTCount(text, count, Decimal(count));

    /// <summary>As <see cref="LTCount(string, long)"/>, with the count shown as <paramref name="shown"/> (grouped, say)
    /// when it is not one.</summary>
    public static string LTCount(string text, long count, string shown) =>
        count == 1 ? LT(text.Replace("<0>", "1", StringComparison.Ordinal)) : LT(text, shown);

    public TextFormat LF(string format) => TextFormat.Create(format);

    public static TextFormat LFs(string format) => TextFormat.Create(format);

    public static bool Jp() => Language.Japanese();

    public static bool En() => Language.English();

    public static string Unit(long value, bool cs)
    {
        string digits = value < 0 ? Decimal(value)[1..] : Decimal(value);
        var text = new StringBuilder(digits.Length + digits.Length / 3 + 1);
        if (value < 0) text.Append('-');
        for (int i = 0; i < digits.Length; i++)
        {
            if (cs && i > 0 && (digits.Length - i) % 3 == 0) text.Append(',');
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    public static string Comma(long value) => Unit(value, true);

    public static string Format(string str, int len) => StringUtil.FormatString(str, len);

    public static string Format(string str, int len, char padding) => StringUtil.FormatString(str, len, padding);

    public static string Format(int v, int len) => Format(Decimal(v), len);

    public static string Format(int v, int len, char padding) => Format(Decimal(v), len, padding);

    public static string Format(long v, int len) => Format(Decimal(v), len);

    public static string Format(long v, int len, char padding) => Format(Decimal(v), len, padding);

    public static string Replace(string text, string arg) => StringUtil.Replace(text, arg);

    public static string Replace(string text, string oldStr, string newStr) => StringUtil.Replace(text, oldStr, newStr);

    public static string YEN(string text, long value, bool comma)
    {
        string number = comma ? Comma(value) : Decimal(value);
        return text == YEN_SIGN ? text + number : number + text;
    }

    public static string YEN(long value) => YEN(value, true);

    public static string YEN(long value, bool comma) => YEN(CurrencyMark(), value, comma);

    public static string YEN(string text, long value) => YEN(text, value, true);

    public static string YEN(long value, string text) => YEN(text, value, true);

    public static string YEN(long value, string text, bool comma) => YEN(text, value, comma);

    public static string UNI(string text, long value, bool comma) => (comma ? Comma(value) : Decimal(value)) + text;

    public static string UNI(string text, long value) => UNI(text, value, true);

    /// <summary>A text format that makes <paramref name="text"/> fit <paramref name="width"/> by shrinking the font, the
    /// line moved down by half of what it lost against a 13-point line; none in Japanese.</summary>
    public TextFormat LF(string format, Graphics g, string text, int width) => LFs(format, g, text, width);

    /// <inheritdoc cref="LF(string, Graphics, string, int)"/>
    public static TextFormat LFs(string format, Graphics g, string text, int width)
    {
        if (Jp()) return null;
        int size = g.GetFont(null).GetHeight();
        string xField = "";
        if (format != null)
        {
            TextFormat given = TextFormat.Create(format);
            if (g.GetFont(null).StringWidth(given, text) <= width) return given;
            if (given.GetFont() != -1) size = given.GetFont() - 1;
            xField = XField(format);
        }
        return ShrinkToFit(g, text, width, size, xField);
    }

    static TextFormat ShrinkToFit(Graphics g, string text, int width, int size, string xField)
    {
        const int SMALLEST = 2;
        const int LINE = 13;
        if (size < SMALLEST) return null;
        Font font = g.GetFont(null);
        TextFormat format = null;
        for (int s = size; s >= SMALLEST; s--)
        {
            format = TextFormat.Create(Decimal(s) + "," + xField + ",+" + Decimal((LINE - s) / 2));
            if (font.StringWidth(format, text) <= width) return format;
        }
        return format;
    }

    /// <summary>The x field of a format text: between its first comma and the next one, or the end.</summary>
    static string XField(string format)
    {
        int first = format.IndexOf(',', StringComparison.Ordinal);
        if (first < 0) return "";
        int next = format.IndexOf(',', first + 1);
        return next < 0 ? format[(first + 1)..] : format[(first + 1)..next];
    }

    internal static string Decimal(long v) => v.ToString(CultureInfo.InvariantCulture);
}
