namespace java.lang;

/// <summary>The phone platform's string operations, applied to the platform's strings; lengths count UTF-16 units.</summary>
public static class StringEx
{
    public static char CharAt(string str, int index) => throw new NotImplementedException();

    public static int Length(string str) => throw new NotImplementedException();

    public static int IndexOf(string str, int ch) => throw new NotImplementedException();

    public static bool StartsWith(string str, string prefix, int toffset) => throw new NotImplementedException();

    public static string SubstringJ(string str, int beginIndex, int endIndex) => throw new NotImplementedException();

    public static string SubstringJ(string str, int beginIndex) => throw new NotImplementedException();

    public static bool EqualsIgnoreCase(string str, string anotherString) => throw new NotImplementedException();

    public static string ToLowerCase(string str) => throw new NotImplementedException();

    public static byte[] GetBytes(string str) => throw new NotImplementedException();

    public static byte[] GetBytes(string str, string enc) => throw new NotImplementedException();
}
