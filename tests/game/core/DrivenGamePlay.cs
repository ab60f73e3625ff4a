using Tidewake.Desktop.Driving;
using Tidewake.Tools.Screens;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>What a play test on the real game, driven frame by frame, keeps at hand: the driver and the desk it plays
/// on, its screenshot count, and the game's state and top screen.</summary>
public abstract class DrivenGamePlay
{
    private protected GameDriver driver_ = null!;
    private protected ScreenDesk desk_ = null!;
    protected int shot_;

    protected static AppData App => AppData.apdat_;
    protected static Player Pl => AppData.apdat_.player_;
    protected static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    /// <summary>Plays <paramref name="steps"/> on a new game in the real window, with its driver and desk at hand; the
    /// steps' own asserts judge the faults it meets.</summary>
    private protected void PlayANewGame(ITestOutputHelper output, Action steps) =>
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false }, (driver, desk) =>
        {
            driver_ = driver;
            desk_ = desk;
            steps();
        });
}
