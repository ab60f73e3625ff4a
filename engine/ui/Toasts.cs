namespace Tidewake.Engine.UI;

/// <summary>Short messages drawn at the bottom of the window over the game, each for a while, one after another.</summary>
public static class Toasts
{
    /// <summary>Queues a message; it shows for the given seconds once the ones before it have gone. Any thread.</summary>
    public static void Show(string text, float seconds) => throw new NotImplementedException();

    /// <summary>The message showing now, or null.</summary>
    public static string? Current => throw new NotImplementedException();
}
