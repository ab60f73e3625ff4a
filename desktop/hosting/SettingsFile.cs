using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json;
using Tidewake.Engine.Storage;

namespace Tidewake.Desktop;

/// <summary>Reads "settings.json" of the data folder over the settings: each JSON property sets the settings property of
/// the same name.</summary>
public static class SettingsFile
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The largest settings file read, in bytes; a real one is a few hundred. Beyond <see cref="MaxValueBytes"/>,
    /// a file this large is still read, so that the value too large is named.</summary>
    public const long MaxFileBytes = 64 << 20;

    /// <summary>The most bytes one value takes in the file, before it is read into its setting.</summary>
    public const int MaxValueBytes = 64 << 10;

    /// <summary>The longest text a setting takes, in characters: addresses, ids and names are far shorter.</summary>
    public const int MaxTextLength = 2048;

    /// <summary>The most numbers a key takes.</summary>
    public const int MaxKeyLength = 256;

    /// <summary>The keys that the game and its server use byte for byte, with the number of bytes each needs.</summary>
    static readonly Dictionary<string, int> ByteKeys = new(StringComparer.Ordinal) { ["QueryKey"] = 3, ["NetBattleKey"] = 6 };

    /// <summary>The server addresses, each with whether a bare host name stands for its plain-HTTP address: the game
    /// server's hosts are read that way, the common server's are used as they stand.</summary>
    static readonly Dictionary<string, bool> ServerAddresses = new(StringComparer.Ordinal)
    {
        ["GameServerDevHost"] = true,
        ["GameServerPubHost"] = true,
        ["CommonServerDev"] = false,
        ["CommonServerPub"] = false,
    };

    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Applies the folder's settings file, when there is one, to a settings object.</summary>
    /// <returns>The JSON properties that name no settings property; they are ignored.</returns>
    /// <exception cref="SettingsFileException">The file is no JSON object, or a value does not fit its property: the wrong
    /// type, no value, a text or a key too long, or a key of the wrong size.</exception>
    public static IReadOnlyList<string> Apply(string folder, object settings)
    {
        string path = Path.Combine(folder, FileName);
        // Judged by what a link leads to: a named pipe or a device reports no length, and a read of it could wait for
        // ever or never end, so it is never opened. An empty file holds no settings object either, nor does a folder of
        // that name, which would otherwise pass over every setting without a word.
        StoredEntry stored = StoredFile.Examine(path);
        if (stored.Kind == StoredEntryKind.Folder) throw new SettingsFileException($"{path} is a folder; a settings file is a plain file that holds one JSON object.");
        if (stored.Kind != StoredEntryKind.File) return [];
        if (stored.Length == 0) throw new SettingsFileException($"{path} is empty or not a plain file; a settings file holds one JSON object.");
        if (stored.Length > MaxFileBytes) throw TooLarge(path);

        JsonDocument document;
        try
        {
            byte[] text = StoredFile.Read(path, MaxFileBytes) ?? [];
            // Editors on some systems begin a UTF-8 file with a byte-order mark.
            int start = text.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
            document = JsonDocument.Parse(text.AsMemory(start), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (InvalidDataException)
        {
            throw TooLarge(path);
        }
        catch (JsonException error)
        {
            throw new SettingsFileException($"{path} is not valid JSON: {error.Message}");
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new SettingsFileException($"{path} must hold one JSON object.");
            var unknown = new List<string>();
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                string name = NameOf(entry, path);
                PropertyInfo? property = settings.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
                if (property is not { CanWrite: true } || property.SetMethod?.IsPublic != true)
                {
                    unknown.Add(name);
                    continue;
                }
                int size = JsonMarshal.GetRawUtf8Value(entry.Value).Length;
                if (size > MaxValueBytes) throw new SettingsFileException($"{path}: the value of \"{entry.Name}\" takes {size} bytes; a setting takes at most {MaxValueBytes}.");
                object? value = Convert(entry, property.PropertyType, path);
                Check(entry.Name, value, property.PropertyType, path);
                property.SetValue(settings, Closed(entry.Name, value));
            }
            return unknown;
        }
    }

    /// <summary>A setting's name as text. The parser checks a name's form but not its text: bytes that are no UTF-8 or an
    /// escaped half of a character pair pass it and fail only when the name is read.</summary>
    private static string NameOf(JsonProperty entry, string path)
    {
        try
        {
            return entry.Name;
        }
        catch (InvalidOperationException)
        {
            throw new SettingsFileException($"{path} holds a setting name that is not valid text (no UTF-8, or half of a character pair); every setting is named in plain text.");
        }
    }

    private static SettingsFileException TooLarge(string path) =>
        new($"{path} is larger than {MaxFileBytes >> 20} MB; no settings file needs that much.");

    private static object? Convert(JsonProperty entry, Type type, string path)
    {
        try
        {
            return entry.Value.Deserialize(type);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new SettingsFileException($"{path}: \"{entry.Name}\" needs a value of type {type.Name}: {error.Message}");
        }
    }

    /// <summary>Refuses a value that would fail the game later: none where one is needed, a text or a key beyond any real
    /// one, an empty key, or a byte key of the wrong size or with a number that is no byte.</summary>
    private static void Check(string name, object? value, Type type, string path)
    {
        switch (value)
        {
            case null when !type.IsValueType:
                throw new SettingsFileException($"{path}: \"{name}\" needs a value, not null.");
            case string text when text.Length > MaxTextLength:
                throw new SettingsFileException($"{path}: \"{name}\" is {text.Length} characters long; a setting takes at most {MaxTextLength}.");
            case string text when ServerAddresses.TryGetValue(name, out bool bareHost) && !IsServerAddress(text, bareHost):
                throw new SettingsFileException(bareHost
                    ? $"{path}: \"{name}\" takes a host name or an http or https address without a query or a fragment, not \"{text}\"."
                    : $"{path}: \"{name}\" takes an http or https address without a query or a fragment, not \"{text}\".");
            case int[] key when ByteKeys.TryGetValue(name, out int size):
                if (key.Length != size || key.Any(b => b is < 0 or > 255))
                    throw new SettingsFileException($"{path}: \"{name}\" needs {size} numbers from 0 to 255, not [{string.Join(", ", key.Take(MaxKeyLength))}].");
                break;
            case int[] { Length: 0 }:
                throw new SettingsFileException($"{path}: \"{name}\" needs at least one number, not an empty list.");
            case int[] { Length: > MaxKeyLength } key:
                throw new SettingsFileException($"{path}: \"{name}\" holds {key.Length} numbers; a key takes at most {MaxKeyLength}.");
        }
    }

    /// <summary>A common server's address as the game uses it: the scripts' path is written straight after it, so it ends
    /// in "/", as the command line's server address is made to. The game server's hosts get theirs where they are read.</summary>
    private static object? Closed(string name, object? value) =>
        value is string text && ServerAddresses.TryGetValue(name, out bool bareHost) && !bareHost && !text.EndsWith('/') ? text + "/" : value;

    /// <summary>Whether a text names a server as the command line's server address must: http or https, a host, no
    /// query or fragment, since each script's path and query are added to it, and no control character.</summary>
    internal static bool IsServerAddress(string text, bool bareHost)
    {
        if (text.Any(char.IsControl)) return false;
        bool hasScheme = text.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || text.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        if (!hasScheme && (!bareHost || text.Contains("://", StringComparison.Ordinal))) return false;
        string address = hasScheme ? text : "http://" + text;
        return text.IndexOfAny(['?', '#']) < 0
            && Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
            && uri.Scheme is "http" or "https"
            && uri.Host.Length > 0;
    }
}
