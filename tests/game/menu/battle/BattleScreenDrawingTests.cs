using data;
using Tidewake.Desktop.Driving;
using Tidewake.Engine;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>The screens around a battle, drawn by the real game over a new game's main screen: each opens, runs a
/// second and is drawn with the game's own pictures without an exception; art that has not landed is only listed.</summary>
/// <remarks>Starts the whole game, so it runs in a process of its own; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot
/// of each screen.</remarks>
public sealed class BattleScreenDrawingTests(ITestOutputHelper output)
{
    const int StepLimit = 1200;
    const int Interactive = 1;
    const int ShowFrames = 30;

    [OwnProcessFact]
    public void TheScreensAroundABattleDrawOverTheGame()
    {
        string? shots = Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS");
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        try
        {
            GameForm game = StartNewGame(driver);
            AppData state = AppData.apdat_;
            foreach (MedalItem item in state.medalList_)
            {
                if (item.type_ is MedalItem.TYPE_FREE_FORCE or MedalItem.TYPE_CHEER_BATTLE) item.buyCount_ = 1;
            }
            ShipData pirate = state.shipList_.First(s => s != null && s.enemyLv_ > 0);
            var beaten = new Vector();
            beaten.AddElement(new Character(state.charList_[1], 12));
            beaten.AddElement(new Character(state.charList_[2], 30));

            (string Name, Func<SubForm> Make)[] screens =
            [
                ("formation-check", () => SubForm.CreateEditQuestForce("course", MyFormBase.LT("出発"), true, true)),
                ("battle-options", () => SubForm.CreateBattleOption(true)),
                ("cheer-change", () => new SubForm(SubForm.TYPE_CHEER_CMD_CHANGE)),
                ("cheer-level-up", () => SubForm.CreateCheerCmdLvUp(state.cheerList_[0], Cheer.STATE_EFFECT, 3)),
                ("cannon-level-up", () => SubForm.CreateCannonLvUp(state.cannonList_[1], Cannon.STATE_TYPE_RATIO, 1)),
                ("pirate-start", () => SubForm.CreatePirateBattleStart(pirate)),
                ("pirate-destroy", () => SubForm.CreatePirateDestroyShip(pirate)),
                ("bounty", () => SubForm.CreateNetBattleCrew(beaten)),
            ];
            int shot = 0;
            foreach (var (name, make) in screens)
            {
                int before = driver.Faults.Count;
                SubForm screen = make();
                FormManager.GetInstance().Push(screen);
                Assert.True(driver.Step(ShowFrames), name);
                output.WriteLine($"{name}: menu type {screen.type_} step {screen.processStep_}");
                Assert.True(FormManager.GetInstance().GetCurrentForm() == screen, name + " stays open on its own");
                Rgba[] pixels = driver.ReadScreen(out _, out _);
                Assert.True(pixels.Distinct().Count() > 16, name + " is drawn in more than a few flat colours");
                if (!string.IsNullOrEmpty(shots))
                {
                    Directory.CreateDirectory(shots);
                    driver.Screenshot(Path.Combine(shots, $"{shot++:00}-{name}.png"));
                }
                Fault? failure = driver.Faults.Skip(before).FirstOrDefault(f => f.Kind == FaultKind.Exception);
                Assert.True(failure == null, $"{name}: {failure}");
                FormManager.GetInstance().Pop(screen);
                Assert.True(driver.Step(2));
                Assert.Same(game, FormManager.GetInstance().GetCurrentForm());
            }
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }

    /// <summary>From the title through the new-game set-up and its opening screens to the main game screen.</summary>
    static GameForm StartNewGame(GameDriver driver)
    {
        bool RunUntil(Func<bool> done, Key? nudge = null)
        {
            for (int i = 0; i < StepLimit && !done(); i++)
            {
                if (nudge is Key key && i % 40 == 39) driver.PressKey(key);
                Assert.True(driver.Step());
            }
            return done();
        }
        Assert.True(RunUntil(() => Top() is TitleForm { state_: TitleForm.STATE_MENU, processStep_: Interactive }));
        driver.PressKey(Key.Return);
        Assert.True(driver.Step(5));
        driver.PressKey(Key.Return);
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_START_GAME }));
        Assert.True(driver.Step(20));
        driver.PressKey(Key.UpArrow);
        Assert.True(driver.Step(3));
        driver.PressKey(Key.Return);
        // These pictures are of the screens around a battle: the opening talk, which the new-game play follows, is
        // marked as told before the world's first step.
        Assert.True(RunUntil(() => FormManager.GetInstance().GetFormIndex(AppData.apdat_.frmGame_) >= 0));
        PreparedGame.MarkTold(AppData.apdat_.eventList_[FixEvent.EV_FIRST_TALK]);
        Assert.True(RunUntil(() => Top() is GameForm, Key.Return));
        Assert.True(driver.Step(40));
        var game = Assert.IsType<GameForm>(Top());
        Assert.True(RunUntil(() => Top() == game, Key.Return));
        return game;
    }

    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();
}
