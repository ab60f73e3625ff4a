using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Engine.UI;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>The hands of the crew screens' whole-game tests: the prepared game booted in this process, keys and taps
/// on what the last frame drew, and the road through the menu bar to a page's entries.</summary>
sealed class CrewPlay : IDisposable
{
    /// <summary>Frames at 20 a second allowed for the game to reach a wanted screen.</summary>
    const int WaitLimit = 600;

    readonly ITestOutputHelper output_;
    readonly int faultsBefore_;

    public GameDriver Driver { get; }

    public ScreenDesk Desk { get; }

    public static AppData App => AppData.GetInstance();

    public static Player Pl => App.player_;

    public static FormBase? Top => FormManager.GetInstance().GetTopForm();

    public static SubForm TopScreen => Assert.IsType<SubForm>(Top);

    public CrewPlay(ITestOutputHelper output)
    {
        output_ = output;
        // The drawing runs and lays out the touch areas; nothing goes to GL.
        Driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = true });
        Desk = new ScreenDesk(Driver);
        PreparedGame.FromTitle(Desk);
        faultsBefore_ = Driver.Faults.Count;
    }

    /// <summary>What went wrong after the game was prepared: no exception and no untranslated text.</summary>
    public void AssertNoFaults()
    {
        Fault[] later = [.. Driver.Faults.Skip(faultsBefore_)];
        Assert.DoesNotContain(later, f => f.Kind is FaultKind.Exception or FaultKind.MissingTranslation);
    }

    public void Dispose()
    {
        foreach (string fault in Driver.Faults.Select(f => f.ToString()).Distinct()) output_.WriteLine(fault);
        Driver.Dispose();
    }

    public void Frames(int n = 1) => Assert.True(Driver.Step(n), "the game ended");

    public void Press(Key key, int frames = 3)
    {
        Driver.PressKey(key);
        Frames(frames);
    }

    public void WaitFor(Func<bool> done, string what, Key? nudge = null)
    {
        for (int i = 0; i < WaitLimit && !done(); i++)
        {
            if (nudge is Key key && i % 20 == 19) Driver.PressKey(key);
            Frames();
        }
        Assert.True(done(), $"{what}; on top: {Describe(Top)}");
        // A new screen or step drops the keys of its first frames.
        Frames(3);
    }

    /// <summary>Waits for a menu screen of the type to be on top.</summary>
    public SubForm WaitForScreen(int type)
    {
        WaitFor(() => Top is SubForm s && s.type_ == type, $"no screen of type {type}");
        return TopScreen;
    }

    /// <summary>Taps the middle of the touch area that the last drawing registered with this kind and value.</summary>
    public void Tap(int id, int value, int frames = 4)
    {
        GameView view = GameView.GetInstance();
        TouchComponent area = view.GetComponent(id, value) ?? throw new Xunit.Sdk.XunitException(
            $"no touch area {id}, {value:x} on {Describe(Top)}; there are " +
            string.Join(" ", Enumerable.Range(0, view.GetComponentLength()).Select(i => view.GetComponent(i)).Select(c => $"{c.id},{c.value:x}")));
        float ratio = Driver.ScreenSize.Width / (float)view.GetGameWidth();
        Driver.Tap((area.x + area.width / 2f) * ratio, (area.y + area.height / 2f) * ratio);
        Frames(frames);
    }

    /// <summary>Runs until the game form is on top again, now and then pressing the back key (lists) or the select key
    /// (messages and talks) while another screen is on top.</summary>
    public void BackToGame()
    {
        for (int i = 0; i < WaitLimit && Top != App.frmGame_; i++)
        {
            if (i % 20 == 19) Driver.PressKey(i % 40 == 19 ? Key.Escape : Key.Return);
            Frames();
        }
        Assert.True(Top == App.frmGame_, $"the game form did not come back; on top: {Describe(Top)}");
        Frames(3);
    }

    /// <summary>Closes the message dialog on top with its button and checks what it said.</summary>
    public void AnswerMessage(string japanese) => AnswerTranslatedMessage(MyFormBase.LT(japanese));

    public void AnswerTranslatedMessage(string text)
    {
        SubForm dialog = WaitForScreen(SubForm.TYPE_DIALOG);
        static string Lines(string s) => s.Replace("<br>", "\n", StringComparison.Ordinal);
        Assert.Contains(Lines(text), Lines(Said(dialog)), StringComparison.Ordinal);
        Frames(5);
        Press(Key.Return, 5);
        Assert.NotSame(dialog, Top);
    }

    /// <summary>A dialog's text, its lines joined by line breaks.</summary>
    public static string Said(SubForm dialog) => dialog.textAry_ is { } lines ? string.Join("\n", lines) : dialog.text_ ?? "";

    /// <summary>The menu bar opened with its soft key, on the page that has the entry, and the entry chosen by keys.</summary>
    public void OpenFromMenu(int entry)
    {
        Assert.Same(App.frmGame_, Top);
        Press(Key.X, 5);
        SubForm menu = TopScreen;
        Assert.Equal(SubForm.TYPE_MAIN_MENU, menu.type_);
        WaitFor(() => menu.processStep_ == SubForm.MAIN_MENU_STEP_SELECT, "the menu bar did not open");
        Frames(3);
        object[] wanted = SubForm.SUB_MENU[entry];
        for (int i = 0; i <= menu.ary1_.Size() && !Holds(menu.menuCurrent_, wanted); i++) Press(Key.RightArrow, 12);
        SubForm page = menu.menuCurrent_;
        Assert.True(Holds(page, wanted), $"no menu page holds entry {entry}");
        int index = Enumerable.Range(0, page.ary1_.Size()).First(i => ReferenceEquals(page.ary1_.ElementAt(i), wanted));
        for (int i = 0; i < page.ary1_.Size() && page.select_ != index; i++) Press(Key.DownArrow);
        Assert.Equal(index, page.select_);
        Press(Key.Return, 5);
    }

    static bool Holds(SubForm? page, object[] entry) =>
        page?.ary1_ != null && Enumerable.Range(0, page.ary1_.Size()).Any(i => ReferenceEquals(page.ary1_.ElementAt(i), entry));

    /// <summary>Clears the text entry, types the text and confirms it with Return.</summary>
    public void TypeInEntry(string text)
    {
        Assert.False(TextEntry.IsFinished, "no text entry is open");
        for (int i = 0; i < 20; i++) Driver.PressKey(Key.Backspace);
        Driver.Type(text);
        Frames();
        Press(Key.Return, 3);
        Assert.True(TextEntry.IsFinished);
    }

    public static string Describe(FormBase? form) => form is SubForm s ? $"SubForm type {s.type_} step {s.processStep_}" : form?.GetType().Name ?? "nothing";

    /// <summary>The crew figures aboard who are people.</summary>
    public static List<Human> People() =>
        [.. App.humans_[AppData.HUMAN_CREW].Cast<Human>().Where(h => h.crew_ is Character)];

    public static int Medals => Pl.GetResearchPoint(Player.POINT_MEDAL);

    /// <summary>Sets the medals held to exactly this many.</summary>
    public static void SetMedals(int medals)
    {
        int held = Medals;
        if (held != medals) Pl.AddResearchPoint(0, Player.POINT_MEDAL, medals - held);
        Assert.Equal(medals, Medals);
    }
}
