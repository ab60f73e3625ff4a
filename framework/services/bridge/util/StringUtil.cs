namespace orvel.lumo.native.util;

/// <summary>Reads the list text in which the plug-in answers a list of texts: elements separated by commas, a backslash
/// escaping the next character, and one enclosing character at each end of an element.</summary>
public static class StringUtil
{
    /// <summary>The elements of a list text; null for a null text.</summary>
    public static string?[]? GetStrArray(string? text)
    {
        if (text == null) return null;
        return [.. Split(text, ',').Select(Unescape)];
    }

    /// <summary>Splits at every separator outside an escape; the rest after the last separator is always an element.</summary>
    public static List<string> Split(string text, char separator)
    {
        var parts = new List<string>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\')
            {
                i++;
                continue;
            }
            if (text[i] != separator) continue;
            parts.Add(text[start..i]);
            start = i + 1;
        }
        parts.Add(text[Math.Min(start, text.Length)..]);
        return parts;
    }

    /// <summary>One element's text: null for an empty element, else the characters inside the enclosing pair, with an
    /// escaped comma, ampersand, at-sign or backslash taken for the character after it.</summary>
    public static string? Unescape(string element)
    {
        if (element.Length == 0) return null;
        var text = new System.Text.StringBuilder(element.Length);
        for (int i = 1; i < element.Length - 1; i++)
        {
            char c = element[i];
            if (c is ',' or '&' or '@' or '\\')
            {
                i++;
                text.Append(element[i]);
                continue;
            }
            text.Append(c);
        }
        return text.ToString();
    }

    /// <summary>The list text of a list, as the plug-in writes it: each element in double quotes with the four special
    /// characters escaped; a null element is written empty.</summary>
    public static string Join(IEnumerable<string?> elements) => string.Join(",", elements.Select(Escape));

    static string Escape(string? element)
    {
        if (element == null) return "";
        var text = new System.Text.StringBuilder(element.Length + 2).Append('"');
        foreach (char c in element)
        {
            if (c is ',' or '&' or '@' or '\\') text.Append('\\');
            text.Append(c);
        }
        return text.Append('"').ToString();
    }
}
