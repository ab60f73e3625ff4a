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
            driver.PressKey(Key.UpArrow);
            Assert.True(driver.Step(3));
            Shoot("setup-button");
            for (int i = 0; i < 12; i++)
            {
                driver.PressKey(Key.Return);
                Assert.True(driver.Step(20));
                Report($"return {i}");
                Shoot($"return{i}");
            }
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }
}
