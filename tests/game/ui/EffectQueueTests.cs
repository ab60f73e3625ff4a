/*
 * Checks how effects are timed, queued for drawing and given sounds, against animations built in
 * memory. The constructor fills an effect table through Animation and hangs it on state_, where
 * the AppData calls under test look effects up by index. xUnit makes a new instance for each case,
 * so the constructor rebuilds the table and a test may replace an entry in it.
 */
using Tidewake.Tests.Framework.Media;
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Game.Ui;

public sealed class EffectQueueTests : UiState
{
    /// <summary>
    /// Put in a sprite's second argument, it turns that frame of the layer into a cue; what the cue
    /// means depends on the layer it sits in.
    /// </summary>
    const int MARKER = -99;

    public EffectQueueTests()
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        // Each index gets a one-frame animation first, so a lookup of an effect the tests do not
        // describe still finds an entry.
        var sebs = new Seb[50];
        for (int i = 0; i < sebs.Length; i++) sebs[i] = Animation(1, [new Sprite(0, 0, 0, 0, 4, 4)]);
        // A blow: frame 2 lands (layer-1 marker), frame 1 sounds (layer-0 marker), a stray marker on layer 2 at frame 3.
        sebs[AppData.RESEFFECT_SEB_HIT] = Animation(5,
            [new Sprite(0, 0, 0, 0, 4, 4), new Sprite(1, MARKER, 0, 0, 1, 1), new Sprite(2, 0, 0, 0, 4, 4)],
            [new Sprite(0, 0, 0, 0, 4, 4), new Sprite(2, MARKER, 0, 0, 1, 1), new Sprite(3, 0, 0, 0, 4, 4)],
            [new Sprite(0, 0, 0, 0, 4, 4), new Sprite(3, MARKER, 0, 0, 1, 1), new Sprite(4, 0, 0, 0, 4, 4)]);
        sebs[AppData.RESEFFECT_SEB_DESTRUCT_SMOKE] = Animation(4, [new Sprite(0, 0, 0, 0, 4, 4)]);
        pack.seb = sebs;
        state_.resEffect_ = pack;
    }

    /// <summary>
    /// Encodes the layers with SebWriter and parses the bytes back through Seb, so the tests read
    /// an animation by the same path as a stored one.
    /// </summary>
    static Seb Animation(int frames, params Sprite[][] layers)
    {
        var writer = new SebWriter(1, frames);
        foreach (Sprite[] layer in layers) writer.Layer(layer);
        return new Seb(writer.Build());
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void OnlyTheLayerOneMarkerInsideTheAnimationIsAHit(int frame, bool hit)
    {
        // Frames 1 and 3 also carry markers, but on layers 0 and 2, so they must not count; -1 and
        // 5 lie outside frames 0 to 4.
        Assert.Equal(hit, AppData.CheckEffectHit(AppData.RESEFFECT_SEB_HIT, frame));
        Assert.Equal(5, AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_HIT));
    }

    [Fact]
    public void MapSmokeAgesEachTickAndEntersTheDrawListOnlyForItsOwnMap()
    {
        state_.AddEffect(AppData.EFF_TYPE_DESTRUCT, 1, 30, 40, AppData.RESEFFECT_SEB_DESTRUCT_SMOKE);
        state_.AddEffect(AppData.EFF_TYPE_DESTRUCT, 3, 5, 6, AppData.RESEFFECT_SEB_DESTRUCT_SMOKE);
        state_.AddEffect(AppData.EFFECT_CHIP_PARAM_UP, 1, 0, 0, 0);
        Assert.True(state_.SearchEffect(AppData.EFFECT_CHIP_PARAM_UP));

        state_.UpdataEffect();
        var inside = new ShipInMap();
        // Only the first smoke is listed, its position added to the offset given here: 100 + 30 =
        // 130 and 200 + 40 = 240.
        state_.RegistZSortEffect(inside, 100, 200);
        Assert.Equal(1, state_.gameObjectSize_[AppData.ZLIST_NORMAL]);
        int[] r = state_.gameObjects_[AppData.ZLIST_NORMAL][0];
        Assert.Equal([AppData.GOBJTYPE_EFFECT, -1, int.MaxValue, AppData.RESEFFECT_SEB_DESTRUCT_SMOKE, 1, 130, 240, 0, -1, 255, 0], r);

        // The smoke has 4 frames: the tick that brings it to frame 4 removes it; the other type stays.
        state_.UpdataEffect();
        // Third tick: all three effects remain. The fourth removes both smokes, including the one
        // that was not listed for drawing.
        state_.UpdataEffect();
        Assert.Equal(3, state_.effect_.Size());
        state_.UpdataEffect();
        Assert.Equal(1, state_.effect_.Size());
        Assert.False(state_.SearchEffect(AppData.EFF_TYPE_DESTRUCT));
        Assert.True(state_.SearchEffect(AppData.EFFECT_CHIP_PARAM_UP));
    }

    [Theory]
    [InlineData(AppData.RESEFFECT_SEB_HIT, true, -1, true, AppData.RESSND_SE_DAMAGE)]
    [InlineData(AppData.RESEFFECT_SEB_HEAL, true, -1, true, AppData.RESSND_SE_HEAL)]
    [InlineData(AppData.RESEFFECT_SEB_SPEED_UP, true, -1, true, AppData.RESSND_SE_HEAL)]
    [InlineData(AppData.RESEFFECT_SEB_HIT, true, AppData.RESSND_SE_WAVE, true, AppData.RESSND_SE_WAVE)]
    [InlineData(5, true, -1, true, -1)]
    [InlineData(AppData.RESEFFECT_SEB_HIT, false, -1, true, -1)]
    [InlineData(AppData.RESEFFECT_SEB_HIT, true, -1, false, -1)]
    public void TheSoundCueRequestsItsEffectsSoundOnlyWhileTheGameFormIsOnTop(int seb, bool se, int overrideSe, bool gameOnTop, int expected)
    {
        // With no form on the stack the top form is none, which a game form of none matches.
        Assert.Equal(0, FormManager.GetInstance().GetFormsNum());
        // An instance made without running its constructor is enough, as it only has to differ
        // from the missing top form.
        if (!gameOnTop) state_.frmGame_ = (GameForm)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(GameForm));
        // The marker sits on layer 0 at frame 0, the frame drawn below, so the sound cue is due at
        // once.
        state_.resEffect_.seb[seb] = Animation(2, [new Sprite(0, MARKER, 0, 0, 1, 1)]);

        AppData.DrawEffect(null!, 0, 0, seb, 0, se, false, overrideSe);

        // Collects every requested sound, so a default sound played beside its override would fail
        // the case too.
        int[] requested = [.. Enumerable.Range(0, state_.playSeTable_.Length).Where(i => state_.playSeTable_[i] != 0)];
        Assert.Equal(expected == -1 ? [] : [expected], requested);
    }
}
