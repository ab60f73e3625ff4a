using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The hands of a whole-game play test: frames, keys and taps on the running game, and waits for what it shows.</summary>
internal sealed class ScreenPlay(GameDriver driver)
{
    /// <summary>Frames at 20 a second allowed for the game to reach a wanted state.</summary>
    const int WaitLimit = 1500;

    public GameDriver Driver { get; } = driver;

    public ScreenDesk Desk { get; } = new(driver);

    public static AppData App => AppData.GetInstance();

    public static Player Pl => App.player_;

    public static FormBase? Top => FormManager.GetInstance().GetTopForm();

    public void Frames(int n = 1) => Assert.True(Driver.Step(n), "the game ended");

    /// <summary>Presses and releases a key after two frames, as a screen drops the keys of its first frames in a new step.</summary>
    public void Press(Key key, int frames = 3)
    {
        Frames(2);
        Driver.PressKey(key);
        Frames(frames);
    }

    /// <summary>Presses the key until the condition holds, a bounded number of times.</summary>
    public void PressUntil(Func<bool> done, Key key, string what, int frames = 3)
    {
        for (int i = 0; i < PressLimit && !done(); i++) Press(key, frames);
        Assert.True(done(), what);
    }

    const int PressLimit = 120;

    /// <summary>Taps the middle of the touch area that the last drawing registered with this kind and value.</summary>
    public void TapArea(int id, int value, int frames = 4)
    {
        GameView view = GameView.GetInstance();
        TouchComponent area = view.GetComponent(id, value) ?? throw new Xunit.Sdk.XunitException($"no touch area {id}, {value:x}");
        float ratio = Driver.ScreenSize.Width / (float)view.GetGameWidth();
        Driver.Tap((area.x + area.width / 2f) * ratio, (area.y + area.height / 2f) * ratio);
        Frames(frames);
    }

    /// <summary>Whether the last drawing registered a touch area of this kind and value.</summary>
    public static bool HasArea(int id, int value) => GameView.GetInstance().GetComponent(id, value) != null;

    public T Open<T>(T screen, int frames = 10) where T : FormBase
    {
        ScreenDesk.Push(screen);
        Frames(frames);
        Assert.Same(screen, Top);
        return screen;
    }

    /// <summary>Runs frames until the condition holds, pressing <paramref name="nudge"/> every 20 frames.</summary>
    public void Until(Func<bool> done, string what, Key? nudge = null)
    {
        for (int i = 0; i < WaitLimit && !done(); i++)
        {
            if (nudge is Key key && i % 20 == 19) Driver.PressKey(key);
            Frames();
        }
        Assert.True(done(), what);
    }

    /// <summary>Answers with the select key whatever opens over <paramref name="form"/> (talks, notices) until it stays on top
    /// for some frames, as an event may open its talks a few frames late.</summary>
    public void BackTo(FormBase form, string what)
    {
        int calm = 0;
        for (int i = 0; i < WaitLimit && calm < CalmFrames; i++)
        {
            calm = Top == form ? calm + 1 : 0;
            if (Top != form && i % 10 == 9) Driver.PressKey(Key.Return);
            Frames();
        }
        Assert.True(Top == form, what);
    }

    const int CalmFrames = 10;
}
