using System.Globalization;
using System.Text;

namespace orvel.lumo.util;

/// <summary>The framework's text toolbox: replacing, placeholders, splitting, escapes, padding and charset detection.</summary>
public static partial class StringUtil
{
    /// <summary>Every occurrence of <paramref name="oldStr"/> replaced by <paramref name="newStr"/>, searching again from the
    /// start after each replacement, so that runs collapse (",," by ",0," fills every empty field).</summary>
    /// <remarks>Rescanning could never end when <paramref name="newStr"/> holds <paramref name="oldStr"/> (a player's name
    /// that holds a placeholder), so then the search goes on after the inserted text; an empty
    /// <paramref name="oldStr"/> changes nothing.</remarks>
    public static string Replace(string value, string oldStr, string newStr)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(oldStr);
        ArgumentNullException.ThrowIfNull(newStr);
        if (oldStr.Length == 0) return value;

        bool rescan = !newStr.Contains(oldStr, StringComparison.Ordinal);
        string text = value;
        int from = 0;
        while (true)
        {
            int at = text.IndexOf(oldStr, from, StringComparison.Ordinal);
            if (at < 0) return text;
            text = string.Concat(text.AsSpan(0, at), newStr, text.AsSpan(at + oldStr.Length));
            // Nothing before the replaced occurrence changed, so a fresh occurrence can start at most
            // oldStr.Length - 1 units before it: searching from there is the same as searching from the start.
            from = rescan ? Math.Max(0, at - oldStr.Length + 1) : at + newStr.Length;
        }
    }

    /// <summary>The placeholders "&lt;0&gt;", "&lt;1&gt;", … replaced by the tab-separated parts of <paramref name="args"/>,
    /// each translated; a placeholder without a part stays. A placeholder followed by "'s" gets a bare apostrophe after a
    /// part that ends in "s".</summary>
    public static string Replace(string value, string? args)
    {
        string[] parts = Split(args, "\t", false, false, false);
        for (int i = 0; i < parts.Length; i++)
        {
            string placeholder = "<" + i.ToString(CultureInfo.InvariantCulture) + ">";
            string part = Language.TranslateText(parts[i], false);
            // The possessive of a name that ends in "s" takes the apostrophe alone: "Salt Dogs' King".
            if (part.EndsWith('s')) value = Replace(value, placeholder + "'s", part + "'");
            value = Replace(value, placeholder, part);
        }
        return value;
    }

    /// <summary>The pieces of <paramref name="text"/> between occurrences of <paramref name="sep"/>; none for an absent or
    /// empty text. With <paramref name="escape"/>, a separator after an odd number of backslashes joins its neighbours.</summary>
    /// <remarks>An empty separator would be found at the same place for ever: it gives the whole text as one piece.</remarks>
    public static string[] Split(string? text, string sep, bool trim, bool excludeZeroLength, bool escape)
    {
        ArgumentNullException.ThrowIfNull(sep);
        if (string.IsNullOrEmpty(text)) return [];

        var pieces = new List<string>();
        var pending = new StringBuilder();
        int start = 0;
        while (true)
        {
            int at = sep.Length == 0 ? -1 : text.IndexOf(sep, start, StringComparison.Ordinal);
            if (escape && at > start && CountBackslashes(text, start, at) % 2 == 1)
            {
                pending.Append(text, start, at - 1 - start).Append(sep);
                start = at + sep.Length;
                continue;
            }

            int end = at < 0 ? text.Length : at;
            string piece = pending.Append(text, start, end - start).ToString();
            pending.Clear();
            if (escape) piece = Escape(piece);
            if (trim) piece = TrimControls(piece);
            if (!(excludeZeroLength && piece.Length == 0)) pieces.Add(piece);

            if (at < 0) return [.. pieces];
            start = at + sep.Length;
        }
    }

    /// <summary>The pieces of <paramref name="value"/>, each trimmed, empty pieces kept.</summary>
    public static string[] Split(string? value, string sep) => Split(value, sep, true, false, false);

    /// <summary>The pieces of <paramref name="value"/>, each trimmed, empty pieces dropped when <paramref name="zeroSkip"/>.</summary>
    public static string[] Split(string? value, string sep, bool zeroSkip) => Split(value, sep, true, zeroSkip, false);

    /// <summary>Resolves the backslash escapes \t, \n and \\; a backslash before anything else is dropped with it, and a
    /// backslash at the very end is dropped.</summary>
    public static string Escape(string text)
    {
        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\\')
            {
                result.Append(c);
                continue;
            }
            if (i + 1 >= text.Length) break;
            char next = text[++i];
            if (next == 't') result.Append('\t');
            else if (next == 'n') result.Append('\n');
            else if (next == '\\') result.Append('\\');
        }
        return result.ToString();
    }

    public static string FormatString(string value, int len) => FormatString(value, len, ' ', false);

    public static string FormatString(string value, int len, char padding) => FormatString(value, len, padding, false);

    /// <summary><paramref name="value"/> padded to at least <paramref name="len"/> UTF-8 bytes, after the value when
    /// <paramref name="left"/> and before it otherwise; a value already that wide comes back unchanged.</summary>
    public static string FormatString(string value, int len, char padding, bool left)
    {
        ArgumentNullException.ThrowIfNull(value);
        int missing = len - Encoding.UTF8.GetByteCount(value);
        if (missing <= 0) return value;

        int step = Encoding.UTF8.GetByteCount([padding]);
        var fill = new StringBuilder();
        for (int added = 0; added < missing; added += step) fill.Append(padding);
        return left ? value + fill : fill + value;
    }

    static int CountBackslashes(string text, int start, int before)
    {
        int count = 0;
        for (int i = before - 1; i >= start && text[i] == '\\'; i--) count++;
        return count;
    }

    /// <summary>The text without the blanks and control characters at either end, as the phone platform's trim removes them.</summary>
    public static string TrimControls(string piece)
    {
        int from = 0, to = piece.Length;
        while (from < to && piece[from] <= ' ') from++;
        while (to > from && piece[to - 1] <= ' ') to--;
        return piece[from..to];
    }
}
