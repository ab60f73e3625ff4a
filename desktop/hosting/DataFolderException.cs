namespace Tidewake.Desktop;

/// <summary>The data folder cannot be used: taken by another instance, or not writable.</summary>
public sealed class DataFolderException(string message) : Exception(message);
