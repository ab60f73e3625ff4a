using System.Globalization;

namespace java.lang;

/// <summary>The phone platform's string operations, applied to the platform's strings; lengths count UTF-16 units.</summary>
public static class StringEx
{
    public static char CharAt(string str, int index) => str[index];

    public static int Length(string str) => str.Length;

    /// <summary>The index of the first unit equal to <paramref name="ch"/> cut to 16 bits, or -1.</summary>
    public static int IndexOf(string str, int ch) => str.IndexOf((char)ch);

    /// <summary>Whether <paramref name="prefix"/> occurs in <paramref name="str"/> from unit <paramref name="toffset"/> on; an
    /// empty prefix is accepted at any offset, even past the end.</summary>
    public static bool StartsWith(string str, string prefix, int toffset)
    {
        ArgumentNullException.ThrowIfNull(str);
        for (int i = 0; i < prefix.Length; i++)
        {
            if (toffset + i >= str.Length) return false;
            if (str[toffset + i] != prefix[i]) return false;
        }
        return true;
    }

    /// <summary>Units <paramref name="beginIndex"/> to <paramref name="endIndex"/> - 1.</summary>
    public static string SubstringJ(string str, int beginIndex, int endIndex)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(endIndex, beginIndex);
        return str.Substring(beginIndex, endIndex - beginIndex);
    }

    public static string SubstringJ(string str, int beginIndex) => str[beginIndex..];

    public static bool EqualsIgnoreCase(string str, string anotherString)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (anotherString == null || str.Length != anotherString.Length) return false;
        return string.Equals(str, anotherString, StringComparison.CurrentCultureIgnoreCase);
    }

    public static string ToLowerCase(string str) => str.ToLower(CultureInfo.CurrentCulture);

    /// <summary>The UTF-8 bytes of <paramref name="str"/>, without a byte-order mark.</summary>
    public static byte[] GetBytes(string str) => TextEncodings.ByName("UTF-8").GetBytes(str);

    /// <summary>The bytes of <paramref name="str"/> in the encoding of that name. There is no Shift_JIS encoder.</summary>
    public static byte[] GetBytes(string str, string enc)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (string.Equals(enc, "Shift_JIS", StringComparison.OrdinalIgnoreCase)) throw new ArgumentException("no Shift_JIS encoder", nameof(enc));
        return TextEncodings.ByName(enc).GetBytes(str);
    }
}
