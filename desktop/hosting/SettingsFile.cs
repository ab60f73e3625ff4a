using System.Reflection;
using System.Text.Json;

namespace Tidewake.Desktop;

/// <summary>Reads "settings.json" of the data folder over the settings: each JSON property sets the settings property of
/// the same name.</summary>
public static class SettingsFile
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>Applies the folder's settings file, when there is one, to a settings object.</summary>
    /// <returns>The JSON properties that name no settings property; they are ignored.</returns>
    /// <exception cref="SettingsFileException">The file is no JSON object, or a value does not fit its property.</exception>
    public static IReadOnlyList<string> Apply(string folder, object settings)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return [];

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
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
                property.SetValue(settings, Convert(entry, property.PropertyType, path));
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
}
