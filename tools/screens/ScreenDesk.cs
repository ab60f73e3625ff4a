using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;

namespace Tidewake.Tools.Screens;

/// <summary>What a screen's set-up works with: the running game, its forms and the player's keys.</summary>
internal sealed class ScreenDesk(GameDriver driver)
{
    /// <summary>Frames at 20 a second allowed for the game to reach a wanted state.</summary>
    const int WaitLimit = 1200;

    public GameDriver Driver { get; } = driver;

    public static AppData App => AppData.GetInstance();

    public static Player Player => App.player_;

    public static GameForm Game => App.frmGame_;

    public static FormBase? Top => FormManager.GetInstance().GetTopForm();

    /// <summary>Whether the form's next update takes the keys of its frame: any form but a menu screen does; the clock
    /// check never; another menu screen once it has started, its key-dropping frames have run out and it, at its step,
    /// was the screen last updated.</summary>
    public static bool TakesKeys(FormBase? top) =>
        top is not SubForm s || s.type_ != SubForm.TYPE_GET_SERVER_TIME && s.GetProcessMode() != 0
            && (s.parent_ != null || SubForm.skipKeyFrame_ == 0 && s.type_ == SubForm.oldType_ && s.processStep_ == SubForm.oldProcessStep_);

    /// <summary>Runs frames; false once the game has ended.</summary>
    public bool Step(int frames = 1) => Driver.Step(frames);

    /// <summary>Presses and releases a key, then lets the game take it.</summary>
    public void Press(Key key, int frames = 3)
    {
        Driver.PressKey(key);
        Step(frames);
    }

    /// <summary>Presses the back key until no text-entry panel is open any more.</summary>
    public void BackOutOfEntryPanel()
    {
        for (int i = 0; i < EntryPanelTries && FepPanel.Current != null; i++) Press(Key.Escape);
        if (FepPanel.Current != null) throw new ScreenSetUpException("the text-entry panel did not close");
    }

    /// <summary>Presses of the back key allowed for a text-entry panel to close.</summary>
    const int EntryPanelTries = 5;

    /// <summary>Puts a form on top of the stack, as the game's own code does.</summary>
    public static void Push(FormBase form) => FormManager.GetInstance().Push(form);

    /// <summary>Opens a screen, lets its opening play for <paramref name="frames"/> and then presses the keys in turn.</summary>
    public void Open(FormBase form, int frames, params Key[] keys)
    {
        Push(form);
        Step(frames);
        foreach (Key key in keys) Press(key);
    }

    /// <summary>Runs frames until the condition holds, pressing <paramref name="nudge"/> now and then; whether it held.</summary>
    public bool RunUntil(Func<bool> done, Key? nudge = null)
    {
        for (int i = 0; i < WaitLimit && !done(); i++)
        {
            if (nudge is Key key && i % 20 == 19) Driver.PressKey(key);
            if (!Step()) return false;
        }
        return done();
    }

    /// <summary>Shows a storey of the ship: <see cref="Player.STOREY_LAND_MAP"/> to <see cref="Player.STOREY_IN_DOWN_MAP"/>.</summary>
    public static void Storey(int storey)
    {
        Player.SetShipStorey(storey);
        Game.MapChanged();
    }

    /// <summary>Puts the game form in a state of its own, as its keys do.</summary>
    public static void State(int state) => Game.ChangeState(state);

    /// <summary>A menu-form screen of the type, with its fields set by <paramref name="fill"/>.</summary>
    public static SubForm Screen(int type, Action<SubForm>? fill = null)
    {
        var form = new SubForm(type);
        fill?.Invoke(form);
        return form;
    }
}
