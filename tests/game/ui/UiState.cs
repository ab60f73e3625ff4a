using System.Reflection;

namespace Tidewake.Tests.Game.Ui;

/// <summary>A fresh global state, not set up, with a clock that the test moves; both are put back afterwards, and so is
/// the game's form manager, which asking for the top form makes, and the game view, which keeps the form manager and
/// application it first sees.</summary>
public abstract class UiState : IDisposable
{
    static readonly FieldInfo FormManagerInstance =
        typeof(FormManager).GetField("instance_", BindingFlags.Static | BindingFlags.NonPublic)!;

    readonly AppData previous_ = AppData.apdat_;
    readonly TimeProvider previousClock_ = JSystem.Clock;
    readonly object? previousFormManager_ = FormManagerInstance.GetValue(null);
    readonly GameView? previousView_ = GameViewSlot.Take();

    protected readonly AppData state_;
    protected readonly ManualClock clock_ = new();

    protected UiState()
    {
        state_ = new AppData();
        state_.InitSystemSaveData();
        AppData.apdat_ = state_;
        JSystem.Clock = clock_;
        // Each test starts with an empty form stack of its own, whatever forms earlier tests left on theirs.
        FormManagerInstance.SetValue(null, null);
    }

    public virtual void Dispose()
    {
        AppData.apdat_ = previous_;
        JSystem.Clock = previousClock_;
        FormManagerInstance.SetValue(null, previousFormManager_);
        GameViewSlot.Put(previousView_);
        GC.SuppressFinalize(this);
    }

    /// <summary>A clock that stands still until it is moved on.</summary>
    protected sealed class ManualClock : TimeProvider
    {
        DateTimeOffset now_ = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now_;

        public void Advance(long ms) => now_ = now_.AddMilliseconds(ms);
    }
}
