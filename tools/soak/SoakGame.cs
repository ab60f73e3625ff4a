using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Soak;

/// <summary>What the soak's workers do alike: start the real game on a data folder with nothing drawn to GL, take up the
/// stored game from the title by keys, and say what they met, one line at a time, for the soak to judge.</summary>
internal static class SoakGame
{
    /// <summary>The title's step once its intro has ended and the menu takes input.</summary>
    const int Interactive = 1;

    /// <summary>Starts the game; faults are collected, not thrown, so that a worker reports every one.</summary>
    public static ScreenDesk Start(string folder, Uri? server = null) =>
        new(GameDriver.StartGame(new DriverOptions { DataFolder = folder, Server = server, SkipDrawing = true, FailOnFaults = false }));

    /// <summary>Waits for the title menu.</summary>
    public static bool ReachTitleMenu(ScreenDesk desk) =>
        desk.RunUntil(() => ScreenDesk.Top is TitleForm { state_: TitleForm.STATE_MENU, processStep_: Interactive });

    /// <summary>From the title menu, the stored game taken up as a player does: the menu's first entry opens the save
    /// slots, whose box starts on the stored game. Null when the game went on; otherwise what stopped it.</summary>
    public static string? Continue(ScreenDesk desk)
    {
        if (!ReachTitleMenu(desk)) return "no title menu: " + Describe(ScreenDesk.Top);
        desk.Press(Key.Return, 5);
        if (ScreenDesk.Top is not TitleForm { state_: TitleForm.STATE_SAVESLOT }) return "no save-slot box: " + Describe(ScreenDesk.Top);
        desk.Driver.PressKey(Key.Return);
        if (!desk.RunUntil(() => InGame() || ScreenDesk.Top is SubForm { type_: SubForm.TYPE_DIALOG })) return "neither a game nor a message: " + Describe(ScreenDesk.Top);
        if (!InGame()) return "refused: " + Describe(ScreenDesk.Top);
        PreparedGame.SettleOnGameForm(desk);
        return null;
    }

    /// <summary>Whether the game form is on the form stack.</summary>
    public static bool InGame() => ScreenDesk.Game is GameForm game && FormManager.GetInstance().GetFormIndex(game) >= 0;

    /// <summary>A form as a line: its kind, the menu form's type and step, a message's text.</summary>
    public static string Describe(FormBase? form) => form switch
    {
        SubForm { type_: SubForm.TYPE_DIALOG } dialog => $"message \"{dialog.text_?.ReplaceLineEndings(" ")}\"",
        SubForm sub => $"menu type {sub.type_} step {sub.processStep_}",
        TitleForm title => $"title state {title.state_} step {title.processStep_}",
        FriendForm friend => $"friend screen type {friend.type_}" + Waiting(friend),
        RankForm rank => $"ranking state {rank.state_}" + Waiting(rank),
        null => "nothing",
        _ => form.GetType().Name,
    };

    /// <summary>Whether the form waits on the request that its worker runs, or on the reply that the worker has read;
    /// it takes no keys meanwhile.</summary>
    public static bool WaitsOnARequest(FormBase? form) => form switch
    {
        RankForm rank => rank.th_ != null || rank.connected_,
        FriendForm friend => friend.th_ != null,
        SpForm support => support.th_ != null,
        SubForm menu => menu.th_ != null,
        _ => false,
    };

    static string Waiting(FormBase form) => WaitsOnARequest(form) ? ", waiting on its request" : "";

    /// <summary>Every distinct fault the game reported, as lines.</summary>
    public static IEnumerable<string> FaultLines(ScreenDesk desk) =>
        desk.Driver.Faults.Select(f => f.ToString().ReplaceLineEndings(" ")).Distinct();

    /// <summary>The stored game record of the current slot, as the game reads it; null when it is missing or damaged.</summary>
    public static byte[]? StoredGame()
    {
        try
        {
            byte[]? record = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1 + AppData.currentSaveSlot_);
            return record is { Length: > 0 } ? record : null;
        }
        catch (IllegalFileException)
        {
            return null;
        }
    }

    public static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
