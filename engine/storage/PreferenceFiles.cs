namespace Tidewake.Engine.Storage;

/// <summary>A folder of preference files, one file per key, each written whole or not at all.</summary>
/// <remarks>A write goes to a temporary file beside the target, is flushed to disk and then renamed over the target, so a
/// process killed mid-write leaves the old value or the new one. A key is stored under a file name that keeps letters,
/// digits, '-', '.' and '_' and writes every other character as '%' and its UTF-8 bytes in hex.</remarks>
public sealed class PreferenceFiles
{
    /// <summary>The store of a folder; the folder is made when first written.</summary>
    public PreferenceFiles(string folder) => throw new NotImplementedException();

    /// <summary>The folder.</summary>
    public string Folder => throw new NotImplementedException();

    /// <summary>The stored value of a key, or null.</summary>
    public byte[]? Read(string key) => throw new NotImplementedException();

    /// <summary>Stores a value for a key.</summary>
    /// <exception cref="IOException">The file could not be written; the old value stays.</exception>
    public void Write(string key, byte[] value) => throw new NotImplementedException();

    /// <summary>Removes a key; nothing when it is not there.</summary>
    public void Delete(string key) => throw new NotImplementedException();

    /// <summary>Every stored key.</summary>
    public IReadOnlyList<string> Keys() => throw new NotImplementedException();
}
