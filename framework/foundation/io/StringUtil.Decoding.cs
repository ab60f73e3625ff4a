using System.Text;
using System.Text.Unicode;

namespace orvel.lumo.util;

/// <summary>Text decoding of stored bytes: tells UTF-8 from Shift_JIS.</summary>
public static partial class StringUtil
{
    private const string UTF_8 = "UTF-8";
    private const string SHIFT_JIS = "Shift_JIS";
    private const char REPLACEMENT = '\uFFFD';

    /// <summary>The bytes decoded in the character set that <see cref="GetCode"/> names, UTF-8 when that fails.</summary>
    public static string GetString(byte[] bytes)
    {
        string name = GetCode(bytes);
        if (name == UTF_8) return DecodeUtf8(bytes);
        try
        {
            return JString.New(bytes, name);
        }
        catch (Exception)
        {
            return DecodeUtf8(bytes);
        }
    }

    /// <summary>"UTF-8" for no bytes and for every well-formed UTF-8 sequence (one that holds U+FFFD too), "Shift_JIS" for
    /// other bytes that decode as Shift_JIS, and "UTF-8" again when that trial fails.</summary>
    public static string GetCode(byte[] bytes)
    {
        if (bytes.Length == 0 || Utf8.IsValid(bytes)) return UTF_8;
        return DecodesAsShiftJis(bytes) ? SHIFT_JIS : UTF_8;
    }

    /// <summary>The standard decoding, which turns a malformed sequence into U+FFFD.</summary>
    private static string DecodeUtf8(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    private static bool DecodesAsShiftJis(byte[] bytes)
    {
        try
        {
            string text = JString.New(bytes, SHIFT_JIS);
            return text.Length > 0 && !text.Contains(REPLACEMENT, StringComparison.Ordinal);
        }
        catch (Exception)
        {
            // A lead byte without its trail byte, among others: such text was not written as Shift_JIS.
            return false;
        }
    }
}
