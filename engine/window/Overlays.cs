namespace Tidewake.Engine.Window;

/// <summary>What the engine draws over the game in the window itself, never into the screen's picture: toasts and
/// text entries that run alongside the frames.</summary>
internal static class Overlays
{
    private static readonly List<Action<int, int>> painters = [];

    /// <summary>Adds a painter, called after each present with the window's pixel size.</summary>
    public static void Add(Action<int, int> painter)
    {
        if (!painters.Contains(painter)) painters.Add(painter);
    }

    public static void Draw(int windowWidth, int windowHeight)
    {
        foreach (Action<int, int> painter in painters.ToArray())
        {
            try
            {
                painter(windowWidth, windowHeight);
            }
            catch (Exception error)
            {
                Faults.Report(error);
            }
        }
    }
}
