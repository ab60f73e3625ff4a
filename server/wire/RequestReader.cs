using System.Buffers.Binary;
using System.Security.Cryptography;
using Md5 = System.Security.Cryptography.MD5;
using System.Text;

namespace Tidewake.Server;

/// <summary>Turns a request as it arrived into a <see cref="GameRequest"/>, or refuses it: the path must end in a known
/// script, the scrambled query must decode and match its check, and a body must end in the marker and match its digest.</summary>
public static class RequestReader
{
    /// <summary>The script that the game reads without the "OK" frame and calls without a scrambled query.</summary>
    public const string BARE_TIME_SCRIPT = "get_time.php";

    /// <summary>The folder of the friend scripts under "cgi/".</summary>
    public const string FRIEND_FOLDER = "friend";

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>Where a path leads: the script name and whether it lies on the common server's path.</summary>
    /// <exception cref="Refusal">The path names no script in the "cgi" folder.</exception>
    public static (string Script, bool Common) Route(string rawPath)
    {
        string[] parts = rawPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        // The friend scripts lie one folder deeper, in "cgi/friend/", on the game's path only.
        bool friend = parts.Length >= 4 && parts[^2] == FRIEND_FOLDER && parts[^3] == "cgi";
        if (friend) parts = [.. parts[..^2], FRIEND_FOLDER + "/" + parts[^1]];
        if (!friend && parts.Length >= 2 && IsGameFolder(parts[^2]) && ScoreEndpoints.Scripts.Contains(parts[^1], StringComparer.Ordinal)) return (parts[^1], false);
        if (parts.Length < 3 || parts[^2] != "cgi") throw Refusal.Bad("No such script.");
        string script = parts[^1];
        string folder = parts[^3];
        if (!IsScriptName(friend ? script[(FRIEND_FOLDER.Length + 1)..] : script)) throw Refusal.Bad("No such script.");
        if (friend && folder == "com") throw Refusal.Bad("No such script.");
        if (folder == "com") return (script, true);
        if (IsGameFolder(folder)) return (script, false);
        throw Refusal.Bad("No such script.");
    }

    /// <summary>"gm" and the product number: the game's folder.</summary>
    private static bool IsGameFolder(string folder) =>
        folder.Length > 2 && folder.StartsWith("gm", StringComparison.Ordinal) && folder[2..].All(char.IsAsciiDigit);

    /// <summary>Reads and checks the query and the body of a request to a scrambled script.</summary>
    /// <exception cref="Refusal">Something in it is malformed or does not match its check.</exception>
    public static GameRequest Read(ServerCall call, string script, bool common, ServerOptions options)
    {
        Dictionary<string, string> clear = SplitPairs(call.RawQuery, plusIsBlank: false);
        string scrambled = clear.GetValueOrDefault("_1") ?? throw Refusal.Bad("The query is missing.");
        string check = clear.GetValueOrDefault("_2") ?? throw Refusal.Bad("The query's check is missing.");
        if (!string.Equals(Md5Hex(Encoding.UTF8.GetBytes(scrambled)), check, StringComparison.OrdinalIgnoreCase)) throw Refusal.Bad("The query's check does not match.");

        Dictionary<string, string> pairs = SplitPairs(Unscramble(scrambled, options.QueryKey), plusIsBlank: true);
        // A request queued before the player had a user id is sent later with the id added in clear.
        if (!pairs.ContainsKey("userid") && clear.TryGetValue("userid", out string? clearUser)) pairs["userid"] = clearUser;
        byte[]? body = ReadBody(call, clear.GetValueOrDefault("_3"), options);
        return new GameRequest(script, common, pairs, body);
    }

    /// <summary>32 lower-case hex digits of the MD5 of some bytes.</summary>
    public static string Md5Hex(byte[] bytes) => Convert.ToHexStringLower(Md5.HashData(bytes));

    internal static bool IsScriptName(string name) =>
        name.Length is > 4 and <= 64 && name.EndsWith(".php", StringComparison.Ordinal) && name[..^4].All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '_');

    private static string Unscramble(string base64, int[] key)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            throw Refusal.Bad("The query is no Base64.");
        }
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= (byte)key[i % 3];
        return DecodeUtf8(bytes, "The query");
    }

    private static byte[]? ReadBody(ServerCall call, string? digest, ServerOptions options)
    {
        bool post = string.Equals(call.Method, "POST", StringComparison.OrdinalIgnoreCase);
        if (!post)
        {
            if (!string.Equals(call.Method, "GET", StringComparison.OrdinalIgnoreCase)) throw Refusal.Bad("Only GET and POST are served.");
            if (call.Body is { Length: > 0 } || digest != null) throw Refusal.Bad("A GET carries no body.");
            return null;
        }

        byte[] sent = call.Body ?? [];
        if (sent.Length < 4 || BinaryPrimitives.ReadInt32BigEndian(sent.AsSpan(sent.Length - 4)) != options.PostMark) throw Refusal.Bad("The body lacks the game's marker.");
        byte[] body = sent[..^4];
        if (digest == null || !string.Equals(Md5Hex(body), digest, StringComparison.OrdinalIgnoreCase)) throw Refusal.Bad("The body's digest does not match.");
        return body;
    }

    /// <summary>The pairs of a query sent in clear, decoded ("+" stays "+").</summary>
    public static Dictionary<string, string> ClearPairs(string query) => SplitPairs(query, plusIsBlank: false);

    /// <summary>Splits "a=1&amp;b=2" into decoded pairs; a name given twice keeps its first value.</summary>
    private static Dictionary<string, string> SplitPairs(string query, bool plusIsBlank)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string piece in query.Split('&'))
        {
            if (piece.Length == 0) continue;
            int equals = piece.IndexOf('=', StringComparison.Ordinal);
            string name = equals < 0 ? piece : piece[..equals];
            if (name.Length == 0 || name.Length > 32 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')) throw Refusal.Bad("A query pair has no valid name.");
            string value = equals < 0 ? "" : Unescape(piece[(equals + 1)..], plusIsBlank);
            pairs.TryAdd(name, value);
        }
        return pairs;
    }

    /// <summary>Undoes URL encoding strictly: every "%" needs two hex digits and the bytes must be UTF-8.</summary>
    private static string Unescape(string text, bool plusIsBlank)
    {
        if (!text.Contains('%', StringComparison.Ordinal) && !(plusIsBlank && text.Contains('+', StringComparison.Ordinal))) return text;
        var bytes = new List<byte>(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '%')
            {
                if (i + 2 >= text.Length || !char.IsAsciiHexDigit(text[i + 1]) || !char.IsAsciiHexDigit(text[i + 2])) throw Refusal.Bad("A query value is badly escaped.");
                bytes.Add(Convert.ToByte(text.Substring(i + 1, 2), 16));
                i += 2;
            }
            else if (c == '+' && plusIsBlank)
            {
                bytes.Add((byte)' ');
            }
            else
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(c.ToString()));
            }
        }
        return DecodeUtf8([.. bytes], "A query value");
    }

    private static string DecodeUtf8(byte[] bytes, string what)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw Refusal.Bad($"{what} is no UTF-8 text.");
        }
    }
}
