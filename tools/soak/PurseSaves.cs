using System.Globalization;
using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Soak;

/// <summary>The workers of the soak's lanes that check a stored game's purse: money, kept in the game save, and medals,
/// kept in the wallet, which must come back from one and the same save. One takes up the stored game (or begins a new
/// one) and earns a coin and a medal before each save, again and again, until it is killed; one saves a new game once;
/// one only takes up the stored game.</summary>
/// <remarks>Lines: "loaded M D" or "new M D", then "saving M D" and "saved M D" in turn; "refused …" when the stored game
/// could not be taken up; "fault …" for a fault met while saving.</remarks>
internal static class PurseSaves
{
    /// <summary>"purse-saver": saves with more money and medals each time, until killed.</summary>
    public static int SaveOverAndOver(string folder, string stage)
    {
        using var driver = SoakGame.Start(folder).Driver;
        var desk = new ScreenDesk(driver);
        if (stage == "new")
        {
            if (!SoakGame.ReachTitleMenu(desk)) return Refused("no title menu");
            PreparedGame.StartNewGame(desk, skipOpening: true);
            Save();
            SoakGame.Say("new " + Purse());
        }
        else
        {
            if (SoakGame.Continue(desk) is string problem) return Refused(problem);
            SoakGame.Say(SaveLoop.Loaded + Purse());
        }
        foreach (string fault in SoakGame.FaultLines(desk)) SoakGame.Say("fault " + fault);
        while (true)
        {
            Earn();
            Save();
        }
    }

    /// <summary>"purse-save-once": a new game, earned on and saved once.</summary>
    public static int SaveOnce(string folder)
    {
        using var driver = SoakGame.Start(folder).Driver;
        var desk = new ScreenDesk(driver);
        if (!SoakGame.ReachTitleMenu(desk)) return Refused("no title menu");
        PreparedGame.StartNewGame(desk, skipOpening: true);
        Earn();
        Save();
        return Faultless(desk);
    }

    /// <summary>"purse-take-up": the stored game taken up from the title, and its purse.</summary>
    public static int TakeUp(string folder)
    {
        using var driver = SoakGame.Start(folder).Driver;
        var desk = new ScreenDesk(driver);
        if (SoakGame.Continue(desk) is string problem) return Refused(problem);
        SoakGame.Say(SaveLoop.Loaded + Purse());
        // The damage itself is reported as the game meets it; what matters here is the game taken up.
        SoakGame.Say($"met {SoakGame.FaultLines(desk).Count()} reported fault(s)");
        return 0;
    }

    /// <summary>The money and the medals of a line, as one value: the words after its first.</summary>
    public static string PurseOf(string line) => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..];

    static void Earn()
    {
        ScreenDesk.Player.AddMoney(Player.MONEY_TYPE_OTHER, 1);
        ScreenDesk.Player.AddMedal(MyCoin.LOGTYPE_GAME, 1);
    }

    static void Save()
    {
        string purse = Purse();
        SoakGame.Say(SaveLoop.Saving + purse);
        AppData.GetInstance()._saveGame();
        SoakGame.Say(SaveLoop.Saved + purse);
    }

    static string Purse() =>
        ScreenDesk.Player.GetMoney().ToString(CultureInfo.InvariantCulture) + " " + ScreenDesk.Player.GetMedalNum().ToString(CultureInfo.InvariantCulture);

    static int Faultless(ScreenDesk desk)
    {
        foreach (string fault in SoakGame.FaultLines(desk)) SoakGame.Say("fault " + fault);
        return 0;
    }

    static int Refused(string what)
    {
        SoakGame.Say("refused " + what);
        return 1;
    }
}
