namespace orvel.lumo.util;

/// <summary>The framework's text toolbox: replacing, placeholders, splitting, escapes, padding and charset detection.</summary>
public static partial class StringUtil
{
    /// <summary>Every occurrence of <paramref name="oldStr"/> replaced by <paramref name="newStr"/>, searching again from the
    /// start after each replacement, so that runs collapse.</summary>
    public static string Replace(string value, string oldStr, string newStr) => throw new NotImplementedException();

    /// <summary>The placeholders "&lt;0&gt;", "&lt;1&gt;", … replaced by the tab-separated parts of <paramref name="args"/>,
    /// each translated.</summary>
    public static string Replace(string value, string? args) => throw new NotImplementedException();

    public static string[] Split(string? text, string sep, bool trim, bool excludeZeroLength, bool escape) =>
        throw new NotImplementedException();

    public static string[] Split(string? value, string sep) => Split(value, sep, true, false, false);

    public static string[] Split(string? value, string sep, bool zeroSkip) => Split(value, sep, true, zeroSkip, false);

    /// <summary>Resolves the backslash escapes \t, \n and \\; a backslash before anything else is dropped with it.</summary>
    public static string Escape(string text) => throw new NotImplementedException();

    public static string FormatString(string value, int len) => FormatString(value, len, ' ', false);

    public static string FormatString(string value, int len, char padding) => FormatString(value, len, padding, false);

    /// <summary><paramref name="value"/> padded to at least <paramref name="len"/> UTF-8 bytes, after the value when
    /// <paramref name="left"/> and before it otherwise.</summary>
    public static string FormatString(string value, int len, char padding, bool left) => throw new NotImplementedException();
}
