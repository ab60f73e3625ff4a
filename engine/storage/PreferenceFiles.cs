using System.Text;

namespace Tidewake.Engine.Storage;

/// <summary>A folder of preference files, one file per key, each written whole or not at all.</summary>
/// <remarks>A write goes to a temporary file beside the target, is flushed to disk and then renamed over the target, so a
/// process killed mid-write leaves the old value or the new one, and at worst a stray temporary file, which is never read
/// and is removed when the store next opens. A key is stored as "key.pref" where the name keeps lower-case letters,
/// digits, '-' and '_' and writes every other character as '%' and the hex of its UTF-8 bytes, so that names are the same
/// on file systems that ignore case.</remarks>
public sealed class PreferenceFiles
{
    private const string Extension = ".pref";
    private const string TemporaryExtension = ".tmp";

    /// <summary>The store of a folder; the folder is made when first written.</summary>
    public PreferenceFiles(string folder)
    {
        Folder = Path.GetFullPath(folder);
        RemoveStrayTemporaries();
    }

    /// <summary>The folder.</summary>
    public string Folder { get; }

    /// <summary>The stored value of a key, or null; only a regular file holds one (see <see cref="StoredFile.Read"/>).</summary>
    /// <exception cref="InvalidDataException">The key's file is far larger than any stored value.</exception>
    public byte[]? Read(string key) => StoredFile.Read(PathOf(key));

    /// <summary>Stores a value for a key.</summary>
    /// <exception cref="IOException">The file could not be written; the old value stays.</exception>
    public void Write(string key, byte[] value)
    {
        string path = PathOf(key);
        // One process writes a folder (the data folder is locked), and one key at a time, so the name can be fixed.
        string temporary = path + TemporaryExtension;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(value);
                file.Flush(flushToDisk: true);
            }
            StoredFile.ClearPlaceFor(path);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw new IOException($"The setting \"{key}\" could not be saved in {Folder}: {error.Message}", error);
        }
    }

    /// <summary>Removes a key; nothing when it is not there.</summary>
    /// <exception cref="IOException">The file is there and could not be removed.</exception>
    public void Delete(string key)
    {
        if (!Directory.Exists(Folder)) return;
        try
        {
            File.Delete(PathOf(key));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The setting \"{key}\" could not be removed from {Folder}: {error.Message}", error);
        }
    }

    /// <summary>Every stored key.</summary>
    public IReadOnlyList<string> Keys()
    {
        if (!Directory.Exists(Folder)) return [];
        var keys = new List<string>();
        foreach (string path in Directory.EnumerateFiles(Folder, "*" + Extension))
        {
            if (Decode(Path.GetFileNameWithoutExtension(path)) is { } key) keys.Add(key);
        }
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }

    /// <summary>The file name of a key, without the folder.</summary>
    internal static string FileNameOf(string key)
    {
        var name = new StringBuilder(key.Length + Extension.Length);
        foreach (byte b in Encoding.UTF8.GetBytes(key))
        {
            if (b is >= (byte)'a' and <= (byte)'z' or >= (byte)'0' and <= (byte)'9' or (byte)'-' or (byte)'_') name.Append((char)b);
            else name.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return name.Append(Extension).ToString();
    }

    private string PathOf(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return Path.Combine(Folder, FileNameOf(key));
    }

    private static string? Decode(string name)
    {
        var bytes = new List<byte>(name.Length);
        for (int i = 0; i < name.Length; i++)
        {
            if (name[i] != '%')
            {
                bytes.Add((byte)name[i]);
                continue;
            }
            if (i + 2 >= name.Length || !byte.TryParse(name.AsSpan(i + 1, 2), System.Globalization.NumberStyles.HexNumber,
                    System.Globalization.CultureInfo.InvariantCulture, out byte b)) return null;
            bytes.Add(b);
            i += 2;
        }
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    private void RemoveStrayTemporaries()
    {
        if (!Directory.Exists(Folder)) return;
        foreach (string stray in Directory.EnumerateFiles(Folder, "*" + TemporaryExtension)) TryDelete(stray);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The file stays; it is never read as a value, and the next open tries again.
        }
    }
}
