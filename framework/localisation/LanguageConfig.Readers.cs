using System.Globalization;

namespace orvel.lumo.util;

public partial class LanguageConfig
{
    /// <summary>Reads a decimal integer; an empty value is -1 and counts as read.</summary>
    public static bool TryReadInt(string value, ref int v)
    {
        v = -1;
        string text = value.ToLowerInvariant().Trim();
        if (text.Length == 0) return true;
        bool read = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number);
        v = read ? number : 0;
        return read;
    }

    /// <summary>Reads flag words joined by "|"; an empty value is <see cref="Flag.Empty"/> and counts as read.</summary>
    public static bool TryReadFlag(string value, ref Flag v)
    {
        if (value.Length == 0)
        {
            v = Flag.Empty;
            return true;
        }
        v = 0;
        foreach (string piece in value.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            Flag? bit = piece.ToLowerInvariant().Trim() switch
            {
                "switch" => Flag.Switch,
                "create" => Flag.Create,
                "disable" => Flag.Disable,
                _ => null,
            };
            if (bit == null) return false;
            v |= bit.Value;
        }
        return true;
    }
}
