using System.Reflection;

namespace Tidewake.Tests.Game.Ui;

/// <summary>
/// The game view's single instance, which a test takes away so that the next view is made afresh and puts back after.
/// The view keeps the form manager and application current when it is made, so one made under another test's state
/// would hand its touches to that test's forms.
/// </summary>
static class GameViewSlot
{
    static readonly FieldInfo Instance = typeof(GameView).GetField("instance_", BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>Clears the slot and returns what it held.</summary>
    public static GameView? Take()
    {
        var previous = (GameView?)Instance.GetValue(null);
        Instance.SetValue(null, null);
        return previous;
    }

    public static void Put(GameView? view) => Instance.SetValue(null, view);
}
