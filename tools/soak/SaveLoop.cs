using System.Globalization;
using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Soak;

/// <summary>The process that the kill soak ends while it saves: it takes up the stored game from the title (or begins a
/// new one), says the money it found, then adds a coin and saves, again and again, saying each value before and after its
/// save, until it is killed.</summary>
/// <remarks>Lines: "loaded N" or "new N", then "saving N" and "saved N" in turn; "refused …" when the stored game could
/// not be taken up; "fault …" for a fault met before the loop.</remarks>
internal static class SaveLoop
{
    public const string Loaded = "loaded ";
    public const string Saving = "saving ";
    public const string Saved = "saved ";

    public static int Run(string folder, string stage)
    {
        using var driver = SoakGame.Start(folder).Driver;
        var desk = new ScreenDesk(driver);
        if (stage == "new")
        {
            if (!SoakGame.ReachTitleMenu(desk)) return Refused("no title menu");
            PreparedGame.StartNewGame(desk, skipOpening: true);
            Save(ScreenDesk.Player.GetMoney());
            SoakGame.Say("new " + Money());
        }
        else
        {
            if (SoakGame.Continue(desk) is string problem) return Refused(problem);
            SoakGame.Say(Loaded + Money());
        }
        foreach (string fault in SoakGame.FaultLines(desk)) SoakGame.Say("fault " + fault);
        while (true)
        {
            ScreenDesk.Player.AddMoney(Player.MONEY_TYPE_OTHER, 1);
            Save(ScreenDesk.Player.GetMoney());
        }
    }

    static void Save(long money)
    {
        SoakGame.Say(Saving + money.ToString(CultureInfo.InvariantCulture));
        AppData.GetInstance()._saveGame();
        SoakGame.Say(Saved + money.ToString(CultureInfo.InvariantCulture));
    }

    static string Money() => ScreenDesk.Player.GetMoney().ToString(CultureInfo.InvariantCulture);

    static int Refused(string what)
    {
        SoakGame.Say("refused " + what);
        return 1;
    }
}
