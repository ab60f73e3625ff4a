using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json;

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

    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Applies the folder's settings file, when there is one, to a settings object.</summary>
    /// <returns>The JSON properties that name no settings property; they are ignored.</returns>
    /// <exception cref="SettingsFileException">The file is no JSON object, or a value does not fit its property: the wrong
    /// type, no value, a text or a key too long, or a key of the wrong size.</exception>
    public static IReadOnlyList<string> Apply(string folder, object settings)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return [];
        // A named pipe or a device reports no length, and a read of it could wait for ever: it is never opened. An empty
        // file holds no settings object either.
        if (new FileInfo(path).Length == 0) throw new SettingsFileException($"{path} is empty or not a plain file; a settings file holds one JSON object.");
        if (new FileInfo(path).Length > MaxFileBytes) throw new SettingsFileException($"{path} is larger than {MaxFileBytes >> 20} MB; no settings file needs that much.");

        JsonDocument document;
        try
        {
            byte[] text = File.ReadAllBytes(path);
            // Editors on some systems begin a UTF-8 file with a byte-order mark.
            int start = text.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
            document = JsonDocument.Parse(text.AsMemory(start), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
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
                PropertyInfo? property = settings.GetType().GetProperty(entry.Name, BindingFlags.Public | BindingFlags.Instance);
                if (property is not { CanWrite: true } || property.SetMethod?.IsPublic != true)
                {
                    unknown.Add(entry.Name);
                    continue;
                }
                int size = JsonMarshal.GetRawUtf8Value(entry.Value).Length;
                if (size > MaxValueBytes) throw new SettingsFileException($"{path}: the value of \"{entry.Name}\" takes {size} bytes; a setting takes at most {MaxValueBytes}.");
                object? value = Convert(entry, property.PropertyType, path);
                Check(entry.Name, value, property.PropertyType, path);
                property.SetValue(settings, value);
            }
            return unknown;
        }
    }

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
}
