namespace Tidewake.Server;

/// <summary>A request read and checked: the script it names, its query pairs (unscrambled) and its body without the
/// marker.</summary>
public sealed class GameRequest(string script, bool common, IReadOnlyDictionary<string, string> pairs, byte[]? body)
{
    /// <summary>The script's file name, such as "login.php".</summary>
    public string Script { get; } = script;

    /// <summary>True when the request came to the common server's path ("com/cgi/") rather than the game's.</summary>
    public bool Common { get; } = common;

    /// <summary>The query pairs, names as sent, values decoded.</summary>
    public IReadOnlyDictionary<string, string> Pairs { get; } = pairs;

    /// <summary>The body the game sent, or null for a GET.</summary>
    public byte[]? Body { get; } = body;

    /// <summary>The value of a pair, or null when absent or empty.</summary>
    public string? Get(string name) => Pairs.TryGetValue(name, out string? value) && value.Length > 0 ? value : null;

    /// <summary>The value of a pair that must be there.</summary>
    public string Require(string name) => Get(name) ?? throw Refusal.Bad($"{Script}: \"{name}\" is missing.");

    /// <summary>A pair that must hold a decimal int32.</summary>
    public int RequireInt(string name) => ParseInt(name, Require(name));

    /// <summary>A pair that may hold a decimal int32; the fallback when absent.</summary>
    public int GetInt(string name, int fallback)
    {
        string? text = Get(name);
        return text == null ? fallback : ParseInt(name, text);
    }

    /// <summary>A pair that may hold a decimal int64; null when absent.</summary>
    public long? GetLong(string name)
    {
        string? text = Get(name);
        if (text == null) return null;
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)
            ? value
            : throw Refusal.Bad($"{Script}: \"{name}\" is no number.");
    }

    /// <summary>The body, which this script needs.</summary>
    public byte[] RequireBody() => Body ?? throw Refusal.Bad($"{Script}: the body is missing.");

    private int ParseInt(string name, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw Refusal.Bad($"{Script}: \"{name}\" is no number.");
}
