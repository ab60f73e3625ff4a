/*
 * Tests the life, motion, reuse and removal of touch effects under a clock that only the test
 * advances. ClockScope installs that clock in JSystem, so each Frame call sees exactly the time
 * the test has added. The effect manager is a singleton, so it is emptied both before and after
 * each test. Surfaces take part only by identity, as the owners that removals are matched against.
 */
using Xunit;

namespace Tidewake.Tests.Game.Ui;

/// <summary>A clock that stands still until the test moves it.</summary>
sealed class SteppedClock : TimeProvider
{
    /// <summary>
    /// Only the differences between readings matter to these tests, so any fixed starting moment
    /// would serve.
    /// </summary>
    DateTimeOffset now_ = new(2026, 6, 1, 9, 5, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now_;

    public void Advance(int millis) => now_ = now_.AddMilliseconds(millis);
}

/// <summary>Swaps in a stepped clock for the test and puts the real one back.</summary>
sealed class ClockScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock from before the
    /// swap.
    /// </summary>
    readonly TimeProvider previous_ = JSystem.Clock;

    public readonly SteppedClock Clock = new();

    public ClockScope() => JSystem.Clock = Clock;

    public void Dispose() => JSystem.Clock = previous_;
}

public sealed class TouchEffectTests : IDisposable
{
    /// <summary>
    /// An empty surface: effects need an owner to be told apart by, but no touch or drawing
    /// behaviour from it.
    /// </summary>
    sealed class Plain : SurfaceBase
    {
        public override void OnTouchEvent(TouchEvent evt)
        {
        }

        public override void Draw(Graphics g)
        {
        }

        public override bool IsGameSurface() => false;

        public override void RotateClear()
        {
        }
    }

    readonly ClockScope clock_ = new();
    readonly TouchEffectManager effects_ = TouchEffectManager.GetInstance();
    readonly Plain pad_ = new(), view_ = new();

    public TouchEffectTests() => effects_.Clear();

    public void Dispose()
    {
        effects_.Clear();
        clock_.Dispose();
    }

    /// <summary>Advances the clock by 50 ms steps and runs the motion step each time, as the drawing pass does.</summary>
    int FramesUntilFinished(TouchEffect effect)
    {
        // The bound keeps an effect that does not end from hanging the test: after 99 steps, or
        // 4950 ms, the result is -1, which cannot be mistaken for a step count.
        for (int step = 1; step < 100; step++)
        {
            clock_.Clock.Advance(50);
            if (effect.Frame()) return step;
        }
        return -1;
    }

    [Fact]
    public void An_effect_lives_400_ms_and_a_drifting_button_moves_four_units_without_stopping()
    {
        TouchEffect effect = effects_.AddEffect(view_, TouchEffect.ID_BUTTON, 100, 50, null!);
        effect.vx_ = -10;
        // The step at 350 ms still moves it; the one at 400 ms, past 399, ends it: 10 units a second for 350 ms.
        Assert.Equal(8, FramesUntilFinished(effect));
        // Seven moving steps of 50 ms give 100 − 10 × 0.35 = 96.5; the eighth step ends the effect
        // without moving it further.
        Assert.Equal(96.5f, effect.x_, 3);
        Assert.Equal(50f, effect.y_);
        Assert.Equal(-10f, effect.vx_);
    }

    [Fact]
    public void A_braking_effect_stops_at_rest_instead_of_turning_back()
    {
        TouchEffect effect = effects_.AddEffect(view_, TouchEffect.ID_BUTTON, 0, 0, null!);
        effect.vy_ = 10;
        effect.ay_ = -100;
        clock_.Clock.Advance(50);
        Assert.False(effect.Frame());
        // Velocity is in units per second: 10 − 100 × 0.05 = 5.
        Assert.Equal(5f, effect.vy_, 3);
        clock_.Clock.Advance(100);
        effect.Frame();
        // Another 100 ms of braking would give 5 − 10 = −5, so the velocity is held at zero
        // instead of changing sign.
        Assert.Equal(0f, effect.vy_);
        float stoppedAt = effect.y_;
        clock_.Clock.Advance(100);
        effect.Frame();
        Assert.Equal(0f, effect.vy_);
        Assert.Equal(stoppedAt, effect.y_);
    }

    [Fact]
    public void The_manager_drops_finished_effects_and_reuses_their_objects()
    {
        var first = new List<TouchEffect>();
        for (int i = 0; i < 20; i++) first.Add(effects_.AddEffect(view_, TouchEffect.ID_HUMAN, i, 0, null!));
        Assert.Equal(20, effects_.effectsBuffer_.Size());

        // At an age of 399 ms all twenty are still live; one more millisecond ends them together.
        clock_.Clock.Advance(399);
        effects_.Frame();
        Assert.Equal(20, effects_.effects.Size());
        clock_.Clock.Advance(1);
        effects_.Frame();
        Assert.Equal(0, effects_.effects.Size());

        var second = new List<TouchEffect>();
        for (int i = 0; i < 20; i++) second.Add(effects_.AddEffect(pad_, TouchEffect.ID_HUMAN, i, 0, null!));
        // The buffer has not grown, so the second round took its objects from the first. The sets
        // are compared because the order of reuse does not matter.
        Assert.Equal(20, effects_.effectsBuffer_.Size());
        Assert.Equal(first.ToHashSet(), second.ToHashSet());
    }

    [Fact]
    public void Removals_pick_effects_by_surface_kind_and_component()
    {
        // Both components share an id but differ in value, which lets a removal by key hit one of
        // them and a removal by id hit both.
        TouchComponent arrow = new() { id = GameView.ID_ARROW, value = 16 };
        TouchComponent other = new() { id = GameView.ID_ARROW, value = 18 };
        TouchEffect onPad = effects_.AddEffect(pad_, TouchEffect.ID_BUTTON, 0, 0, null!);
        TouchEffect onView = effects_.AddEffect(view_, TouchEffect.ID_BUTTON, 0, 0, arrow);
        TouchEffect tab = effects_.AddEffect(view_, TouchEffect.ID_BUILDTAB, 0, 0, other);
        Assert.Equal(arrow.GetKey(), onView.key_);
        // An effect added without a component has key 0.
        Assert.Equal(0, onPad.key_);

        effects_.RemoveSurface(pad_);
        Assert.Equal([onView, tab], Live());

        effects_.RemoveComponentKey(view_, other.GetKey());
        Assert.Equal([onView], Live());

        // The removed object goes back in as it is, still tied to its surface and component, so
        // the removal by id below finds it again.
        effects_.Add(tab);
        // The id matches but the surface does not, so nothing may be removed.
        effects_.RemoveComponentId(pad_, GameView.ID_ARROW);
        Assert.Equal(2, Live().Count);
        effects_.RemoveComponentId(view_, GameView.ID_ARROW);
        Assert.Empty(Live());

        effects_.AddEffect(view_, TouchEffect.ID_BUILDTAB, 0, 0, null!);
        effects_.AddEffect(view_, TouchEffect.ID_BUTTON, 0, 0, null!);
        effects_.RemoveId(TouchEffect.ID_BUILDTAB);
        Assert.Equal([TouchEffect.ID_BUTTON], Live().Select(e => e.id_));
    }

    /// <summary>
    /// Copies the live effects in list order, so that a whole state can be compared at once.
    /// </summary>
    List<TouchEffect> Live()
    {
        var list = new List<TouchEffect>();
        for (int i = 0; i < effects_.effects.Size(); i++) list.Add(effects_.effects.ElementAt(i));
        return list;
    }
}
