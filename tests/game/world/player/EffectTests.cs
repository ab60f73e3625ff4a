/*
 * Steps effects and rising bubbles one update at a time and checks when they change phase and when
 * they leave their lists. Effects are plain int arrays that the player changes in place, so a test
 * can keep a reference and watch its slots. The constructor installs animations of known length,
 * because the lifetime of several effects depends on their frame count.
 */
using Tidewake.Tests.Framework.Media;
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

public class EffectTests : PlayerState
{
    const int SPRAY_FRAMES = 4;

    public EffectTests()
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        // Every slot gets a one-frame animation, so an effect without a length of its own lasts
        // one update; the hit effect gets three frames and the spray four.
        var sebs = new Seb[30];
        for (int i = 0; i < sebs.Length; i++) sebs[i] = Animation(1);
        sebs[AppData.RESEFFECT_SEB_HIT] = Animation(3);
        sebs[AppData.RESEFFECT_SEB_SEA_SPRAY] = Animation(SPRAY_FRAMES);
        pack.seb = sebs;
        state_.resEffect_ = pack;
    }

    /// <summary>
    /// The frames share one layer with a single small sprite, since only their number matters to
    /// these tests.
    /// </summary>
    static Seb Animation(int frames) => new(new SebWriter(1, frames).Layer([new Sprite(0, 0, 0, 0, 4, 4)]).Build());

    /// <summary>How many updates the only effect lives: the update that removes it counts.</summary>
    int Lifetime()
    {
        // Waits for the whole list to empty, so no other effect may be alive. The limit turns an
        // effect that never ends into a failed assert with -1 instead of a hang.
        for (int n = 1; n < 1000; n++)
        {
            player_.UpdataEffect();
            if (player_.effect_.Size() == 0) return n;
        }
        return -1;
    }

    [Fact]
    public void ANormalEffectPlaysItsAnimationOnce()
    {
        player_.AddEffect(AppData.RESEFFECT_SEB_DOWN_SMOKE, 1, 2);
        Assert.Equal(1, Lifetime());
        player_.AddEffect(AppData.RESEFFECT_SEB_HIT, 1, 2);
        Assert.Equal(3, Lifetime());
    }

    [Fact]
    public void AFlyingSlopePieceLivesThirteenUpdatesAndOnlyTheLeftDirectionChoosesALanding()
    {
        player_.AddEffectFlyingSlope(5, 2, 100, 200, 3);
        // This update is the first of the thirteen, which leaves 12 for Lifetime to count. The
        // landing is random, so only its range is checked: 60 to 80 across and 150 to 190 down.
        player_.UpdataEffect();
        var piece = (int[])player_.effect_.FirstElement();
        Assert.InRange(piece[10], 100 - 40, 100 - 20);
        Assert.InRange(piece[11], 200 - 50, 200 - 10);
        Assert.Equal(0, piece[12]);
        Assert.Equal(12, Lifetime());

        player_.AddEffectFlyingSlope(5, 2, 100, 200, 1);
        player_.UpdataEffect();
        // The first piece is already gone, so the first element is the new one; its landing slots
        // stay 0 after an update.
        Assert.Equal((0, 0), (((int[])player_.effect_.FirstElement())[10], ((int[])player_.effect_.FirstElement())[11]));
    }

    [Fact]
    public void AThrownItemFliesTwentyUpdatesThenSplashes()
    {
        player_.AddEffectThrowAwayItem(3, 50, 60);
        var item = (int[])player_.effect_.FirstElement();
        for (int i = 0; i < 20; i++) player_.UpdataEffect();
        // Slot 4 is the phase and slot 5 its progress. The twenty-first update switches to the
        // splash and starts the progress again from 0.
        Assert.Equal(0, item[4]);
        Assert.Equal(4080, item[5]);
        player_.UpdataEffect();
        Assert.Equal((1, 0), (item[4], item[5]));
        Assert.Equal(SPRAY_FRAMES, Lifetime());
    }

    [Fact]
    public void AThrownMonsterSwimsAwayForAHundredAndTwentyOneUpdates()
    {
        player_.AddEffectThrowAwayCrew(1, 0, 0, 50, 60);
        var crew = (int[])player_.effect_.FirstElement();
        // Twenty updates of flight plus the one that switches the phase, as with a thrown item.
        for (int i = 0; i < 21; i++) player_.UpdataEffect();
        Assert.Equal((1, 0, 0), (crew[6], crew[8], crew[11]));
        for (int i = 0; i < SPRAY_FRAMES; i++) player_.UpdataEffect();
        Assert.Equal(1, crew[11]);
        // The 121 updates count from the splash, so the four spent on the spray are taken off and
        // 117 remain.
        Assert.Equal(121 - SPRAY_FRAMES, Lifetime());
    }

    [Fact]
    public void EffectsAreDrawnAboveEverythingWithTheViewOffset()
    {
        // Emptied first so that the effect is entry 0 of its list.
        state_.ClearZSortObjects();
        player_.AddEffect(AppData.RESEFFECT_SEB_HIT, 30, 40);
        player_.RegistZsortEffect(100, 200);
        Assert.Equal(1, state_.gameObjectSize_[AppData.ZLIST_NORMAL]);
        int[] entry = state_.gameObjects_[AppData.ZLIST_NORMAL][0];
        Assert.Equal(AppData.GOBJTYPE_EFFECT, entry[0]);
        Assert.Equal(int.MaxValue, entry[2]);
        // The view offset is added to the effect's place: 30 + 100 = 130 and 40 + 200 = 240.
        Assert.Equal((AppData.RESEFFECT_SEB_HIT, 0, 130, 240), (entry[3], entry[4], entry[5], entry[6]));
    }

    [Fact]
    public void ABubbleWaitsRisesAndShowsForSixtyTwoTicks()
    {
        player_.AddEffectChipParamUp(0, 10, 20, 2, 5);
        var bubble = (int[])player_.paramUpEffect_.FirstElement();
        // Slot 5 is the phase. The total is 21 updates of waiting, 10 of rising and 31 of showing,
        // 62 in all, and the last one removes the bubble.
        for (int i = 0; i < 20; i++) player_.UpdateParamUpEffect();
        Assert.Equal(0, bubble[5]);
        player_.UpdateParamUpEffect();
        Assert.Equal(1, bubble[5]);
        for (int i = 0; i < 10; i++) player_.UpdateParamUpEffect();
        Assert.Equal((2, 0), (bubble[5], bubble[6]));
        for (int i = 0; i < 30; i++) player_.UpdateParamUpEffect();
        Assert.Equal(1, player_.paramUpEffect_.Size());
        player_.UpdateParamUpEffect();
        Assert.Equal(0, player_.paramUpEffect_.Size());
    }

    [Fact]
    public void ANullBubbleListKeepsTheBubblesAndAnEmptyOneClearsThem()
    {
        player_.AddEffectChipParamUp(0, 10, 20, 2, 5);
        // A null list leaves the bubbles alone, so callers must pass an empty Vector to clear
        // them.
        player_.AddEffectChipParamUp(null!, null!);
        Assert.Equal(1, player_.paramUpEffect_.Size());
        player_.AddEffectChipParamUp(null!, new Vector());
        Assert.Equal(0, player_.paramUpEffect_.Size());
    }
}
