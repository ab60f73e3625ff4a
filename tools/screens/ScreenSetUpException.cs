namespace Tidewake.Tools.Screens;

/// <summary>The prepared game could not be reached; no screen of its stage can be drawn.</summary>
internal sealed class ScreenSetUpException(string message) : Exception(message);
