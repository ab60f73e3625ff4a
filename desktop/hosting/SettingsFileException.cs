namespace Tidewake.Desktop;

/// <summary>"settings.json" cannot be used as it stands.</summary>
public sealed class SettingsFileException(string message) : Exception(message);
