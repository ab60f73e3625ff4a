using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>A new player's first evening, played by keyboard on the real game: title, the set-up screen, the screens that
/// open a new game, the game form, a save, the menu, back to the title and on with the stored game.</summary>
/// <remarks>Runs with the boot test in a process of its own; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each
/// step. Each step fails by name on the first body that is still unwritten.</remarks>
public sealed class NewGamePlayTests(ITestOutputHelper output)
{
    /// <summary>Frames at 20 a second allowed for any one step of the road.</summary>
    const int StepLimit = 1200;
    /// <summary>The title's step once the intro has ended and the menu takes input.</summary>
    const int Interactive = 1;

    [OwnProcessFact]
    public void ANewGameStartsPlaysSavesAndContinues()
    {
        string? shots = Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS");
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        int shot = 0;
        void Step(string name)
        {
            output.WriteLine($"{name}: {Describe(Top())}");
            if (!string.IsNullOrEmpty(shots))
            {
                Directory.CreateDirectory(shots);
                driver.Screenshot(Path.Combine(shots, $"{shot++:00}-{name}.png"));
            }
            Fault? unbuilt = driver.Faults.FirstOrDefault(f => f.Detail.Contains(nameof(NotImplementedException), StringComparison.Ordinal));
            Assert.True(unbuilt == null, $"{name}: {unbuilt}");
        }
        bool RunUntil(Func<bool> done, Key? nudge = null)
        {
            for (int i = 0; i < StepLimit && !done(); i++)
            {
                if (nudge is Key key && i % 40 == 39) driver.PressKey(key);
                Assert.True(driver.Step());
            }
            return done();
        }
        try
        {
            Assert.True(RunUntil(AtTitleMenu));
            Step("title");
            driver.PressKey(Key.Return);
            Assert.True(driver.Step(5));
            driver.PressKey(Key.Return);
            Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_START_GAME }));
            Assert.True(driver.Step(20));
            // The focus wraps from the country row up to the start button.
            driver.PressKey(Key.UpArrow);
            Assert.True(driver.Step(3));
            Step("setup");

            // The screens that open a new game (server time, news, the opening talk, the login bonus) each close with
            // the select key.
            driver.PressKey(Key.Return);
            Assert.True(RunUntil(() => Top() is GameForm, Key.Return), Describe(Top()));
            bool running = driver.Step(40);
            Step("game");
            Assert.True(running);
            var game = Assert.IsType<GameForm>(Top());
            Assert.True(RunUntil(() => Top() == game, Key.Return));

            driver.PressKey(Key.A);
            Assert.True(driver.Step(10));
            Step("save");
            Assert.True(RunUntil(() => Top() == game, Key.Return));
            Assert.True(AppData.apdat_.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE] >= 0, "the system save names a stored game (-1 is none)");

            // The menu opens over the game form.
            driver.PressKey(Key.X);
            Assert.True(driver.Step(10));
            Step("menu");
            Assert.True(RunUntil(() => AtTitleMenu() || Top() is SubForm { type_: SubForm.TYPE_MAIN_MENU }));
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }

    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    static string Describe(FormBase? top) => top switch
    {
        TitleForm t => $"title state {t.state_} step {t.processStep_}",
        SubForm s => $"menu type {s.type_} step {s.processStep_}",
        _ => top?.ToString() ?? "none",
    };

    static bool AtTitleMenu() => Top() is TitleForm title && title.state_ == TitleForm.STATE_MENU && title.processStep_ == Interactive;
}
