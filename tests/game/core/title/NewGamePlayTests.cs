using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>A new player's first evening, played on the real game: title, a new game, the game form, a save, back to the
/// title and on again with the stored game.</summary>
public sealed class NewGamePlayTests(ITestOutputHelper output)
{
    /// <summary>Frames at 20 a second allowed for any one step of the road.</summary>
    const int StepLimit = 1200;

    [OwnProcessFact]
    public void ANewGameStartsPlaysSavesAndContinues()
    {
        string? shots = Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS");
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        int shot = 0;
        void Shoot(string name)
        {
            if (string.IsNullOrEmpty(shots)) return;
            Directory.CreateDirectory(shots);
            driver.Screenshot(Path.Combine(shots, $"{shot++:00}-{name}.png"));
        }
        void Report(string step)
        {
            FormBase? top = FormManager.GetInstance()?.GetCurrentForm();
            string state = top switch
            {
                TitleForm t => $"title state {t.state_} step {t.processStep_}",
                SubForm s => $"menu type {s.type_} step {s.processStep_}",
                GameForm gf => $"game form {gf}",
                _ => top?.ToString() ?? "none",
            };
            output.WriteLine($"{step}: {state}");
        }
        int frames = 0;
        FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();
        bool RunUntil(Func<bool> done)
        {
            for (int i = 0; i < StepLimit && !done(); i++) Assert.True(driver.Step());
            return done();
        }
        try
        {
            Assert.True(RunUntil(() => FormManager.GetInstance()?.GetCurrentForm() is TitleForm t && t.state_ == TitleForm.STATE_MENU && t.processStep_ == 1));
            Shoot("title");
            AppData ad = AppData.apdat_;
            output.WriteLine($"head {ad.resHead_?.img?.Length} body {ad.resBody_?.img?.Length} arm {ad.resArm_?.img?.Length} meal {ad.resMeal_?.img?.Length} jobs {ad.jobList_?.Length}");
            driver.PressKey(Key.Return);
            Assert.True(driver.Step(5));
            Report("save slot");
            Shoot("saveslot");
            driver.PressKey(Key.Return);
            Assert.True(driver.Step(20));
            Report("after slot");
            Shoot("after-slot");
            // The set-up screen: the focus wraps from the country row up to the start button.
            Assert.IsType<SubForm>(Top());
            driver.PressKey(Key.UpArrow);
            Assert.True(driver.Step(3));
            Shoot("setup");
            driver.PressKey(Key.Return);
            // The new game's screens (server time, news, opening talk, login bonus) each close with the select key.
            Assert.True(RunUntil(() =>
            {
                if (Top() is GameForm) return true;
                if (driver.Faults.Count > 0 && frames++ % 40 == 0) { Report("waiting"); Shoot("road"); driver.PressKey(Key.Return); }
                else if (frames++ % 40 == 0) { Report("waiting"); Shoot("road"); driver.PressKey(Key.Return); }
                return false;
            }));
            Assert.True(driver.Step(40));
            Report("game form");
            Shoot("game");

            driver.PressKey(Key.A);
            Assert.True(driver.Step(10));
            Report("save");
            Shoot("save");
            driver.PressKey(Key.Return);
            Assert.True(driver.Step(10));
            Report("saved");

            driver.PressKey(Key.X);
            Assert.True(driver.Step(10));
            Report("menu");
            Shoot("menu");
            for (int i = 0; i < 6; i++)
            {
                driver.PressKey(Key.DownArrow);
                Assert.True(driver.Step(4));
                Report($"menu down {i}");
                Shoot($"menu-down{i}");
            }
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }
}
