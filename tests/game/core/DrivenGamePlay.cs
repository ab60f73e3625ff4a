using Tidewake.Desktop.Driving;
using Tidewake.Tools.Screens;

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
}
