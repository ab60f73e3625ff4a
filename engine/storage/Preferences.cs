namespace Tidewake.Engine.Storage;

/// <summary>The application's key-value preferences, kept in "prefs" inside the data folder.</summary>
/// <remarks>Values are bytes; texts are stored as UTF-8 and numbers as invariant decimal text. Changes are kept in memory
/// until <see cref="Save"/>, which also runs when the engine ends; a key changed and then deleted before a save is
/// deleted on disk. Safe to use from any thread.</remarks>
public static class Preferences
{
    /// <summary>True when the key has a value.</summary>
    public static bool HasKey(string key) => throw new NotImplementedException();

    /// <summary>The text of a key, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") => throw new NotImplementedException();

    /// <summary>The integer of a key, or the default when absent or not an integer.</summary>
    public static int GetInt(string key, int defaultValue = 0) => throw new NotImplementedException();

    /// <summary>The float of a key, or the default when absent or not a number.</summary>
    public static float GetFloat(string key, float defaultValue = 0) => throw new NotImplementedException();

    /// <summary>The bytes of a key, or null.</summary>
    public static byte[]? GetBytes(string key) => throw new NotImplementedException();

    /// <summary>Sets a text.</summary>
    public static void SetString(string key, string value) => throw new NotImplementedException();

    /// <summary>Sets an integer.</summary>
    public static void SetInt(string key, int value) => throw new NotImplementedException();

    /// <summary>Sets a float.</summary>
    public static void SetFloat(string key, float value) => throw new NotImplementedException();

    /// <summary>Sets bytes.</summary>
    public static void SetBytes(string key, byte[] value) => throw new NotImplementedException();

    /// <summary>Removes a key.</summary>
    public static void DeleteKey(string key) => throw new NotImplementedException();

    /// <summary>Every key with a value.</summary>
    public static IReadOnlyList<string> Keys() => throw new NotImplementedException();

    /// <summary>Writes every change since the last save to disk.</summary>
    /// <exception cref="IOException">A file could not be written: its old value stays on disk, the change stays pending,
    /// and the failure has also gone to <see cref="Faults"/>.</exception>
    public static void Save() => throw new NotImplementedException();
}
