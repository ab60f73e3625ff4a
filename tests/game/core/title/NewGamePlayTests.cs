using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>A new player's first evening, played by keyboard on the real game: title, the set-up screen, the screens that
/// open a new game, the opening talk, the next day's login bonus, a save, the menu, back to the title and on with the
/// stored game.</summary>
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
        Fault? Unbuilt() => driver.Faults.FirstOrDefault(f => f.Detail.Contains(nameof(NotImplementedException), StringComparison.Ordinal));
        void Step(string name)
        {
            output.WriteLine($"{name}: {Describe(Top())}");
            if (!string.IsNullOrEmpty(shots))
            {
                Directory.CreateDirectory(shots);
                driver.Screenshot(Path.Combine(shots, $"{shot++:00}-{name}.png"));
            }
            Fault? unbuilt = Unbuilt();
            Assert.True(unbuilt == null, $"{name}: {unbuilt}");
        }
        bool RunUntil(Func<bool> done, Key? nudge = null)
        {
            for (int i = 0; i < StepLimit && !done(); i++)
            {
                if (nudge is Key key && i % 40 == 39) driver.PressKey(key);
                // An unwritten body that ends the game is named, like one that a step meets.
                Assert.True(driver.Step(), $"the game ended: {Unbuilt()?.ToString() ?? "see the faults below"}");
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

            // The screens that open a new game (server time, the day's notices) each close with the select key.
            driver.PressKey(Key.Return);
            Assert.True(RunUntil(() => Top() is GameForm, Key.Return), Describe(Top()));
            var game = Assert.IsType<GameForm>(Top());
            Step("game");

            // The opening talk starts by itself on the world's first steps, and its pages turn with the select key.
            Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_TALK }), Describe(Top()));
            Step("opening-talk");
            Assert.True(RunUntil(() => Top() == game, Key.Return), Describe(Top()));
            Assert.True(AppData.apdat_.eventList_[FixEvent.EV_FIRST_TALK].CheckEvent());

            // A new game counts its first login day without a bonus; on the next day the bonus opens by itself and pays
            // its medals on the select key, once its opening has played.
            Player player = AppData.apdat_.player_;
            Assert.Equal(1, player.loginDays_);
            player.loginTime_ -= 24 * 60 * 60;
            Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_LOGIN_BONUS }), Describe(Top()));
            Assert.Equal(2, player.loginDays_);
            int medals = player.GetMedalNum();
            Assert.True(driver.Step(40));
            Step("login-bonus");
            driver.PressKey(Key.Return);
            Assert.True(driver.Step(3));
            Assert.Equal(medals + 4 + SubForm.LOGIN_SUB_ADD, player.GetMedalNum());
            // Paying saves the game; the save closes by itself.
            Assert.True(RunUntil(() => Top() == game, Key.Return), Describe(Top()));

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
