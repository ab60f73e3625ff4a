/*
 * Checks how AppData decides that a soft key was pressed: it compares the label on the pressed key
 * with the text behind a constant, and a match uses up the key's pulse. Show puts labels on the
 * two keys, Press makes a click into the current frame's pulse, and IsPushSoftLabel is then asked,
 * sometimes twice, to see whether the pulse is still there. The canvas is one shared instance, so
 * the constructor empties its key state and Dispose clears its labels and keys.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

/// <summary>Soft keys are recognised by the text they show, and each test consumes the pulse it finds.</summary>
public sealed class SoftLabelTests : BareGlobalState
{
    readonly TestApplication.Scope app_ = TestApplication.Enter();
    readonly Canvas canvas_ = Canvas.GetInstance();

    public SoftLabelTests()
    {
        canvas_.SetSurfaceManager(null);
        canvas_.ClearKeyBuffer();
        // Runs after the buffer is emptied, so that a key left by an earlier test is not pending
        // when this one starts.
        canvas_.DecideKeyState();
    }

    public override void Dispose()
    {
        canvas_.SetSoftLabel("", "", null, null);
        canvas_.UpdateSoftLabel();
        canvas_.ClearKeyBuffer();
        app_.Dispose();
        base.Dispose();
    }

    void Show(int left, int right)
    {
        canvas_.SetSoftLabel(AppData.softLabels_[left], AppData.softLabels_[right], null, null);
        // Setting the labels is followed by an update here and in Dispose; both steps belong
        // together.
        canvas_.UpdateSoftLabel();
    }

    void Press(int keys)
    {
        canvas_.KeyClick(keys);
        // The click is not yet a pulse; this call settles the key state that the tests then query.
        canvas_.DecideKeyState();
    }

    [Fact]
    public void TheTableHoldsFiftySixLabelsWithThreeSharedTexts()
    {
        Assert.Equal(56, AppData.softLabels_.Length);
        Assert.Equal("", AppData.softLabels_[AppData.SOFT_NONE]);
        Assert.Equal("戻る", AppData.softLabels_[AppData.SOFT_MODORU]);
        Assert.Equal("中止", AppData.softLabels_[AppData.SOFT_CANCEL]);
        // Because keys are matched by text, the two constants of such a pair cannot be told apart.
        Assert.Equal(AppData.softLabels_[AppData.SOFT_KAIZYO], AppData.softLabels_[AppData.SOFT_KAIJO]);
        Assert.Equal(AppData.softLabels_[AppData.SOFT_KAIMEI], AppData.softLabels_[AppData.SOFT_RENAME]);
        Assert.Equal(AppData.softLabels_[AppData.SOFT_TEISHI], AppData.softLabels_[AppData.SOFT_STOP]);
    }

    [Fact]
    public void ALabelSharedByTwoConstantsIsPressedOnceInAFrame()
    {
        Show(AppData.SOFT_KAIZYO, AppData.SOFT_NONE);
        Press(Canvas.KEY_SOFT1);

        // The key shows the text under one constant and is asked for under the other. The match
        // consumes the pulse, so the second question is answered with false.
        Assert.True(AppData.apdat_.IsPushSoftLabel(AppData.SOFT_KAIJO));
        Assert.False(AppData.apdat_.IsPushSoftLabel(AppData.SOFT_KAIZYO));
    }

    [Theory]
    [InlineData(Canvas.KEY_SOFT1)]
    [InlineData(Canvas.KEY_SOFT2)]
    public void ALabelShownOnBothKeysIsRecognisedOnEither(int key)
    {
        Show(AppData.SOFT_MODORU, AppData.SOFT_MODORU);
        Press(key);
        Assert.True(AppData.apdat_.IsPushSoftLabel(AppData.SOFT_MODORU));
    }

    [Fact]
    public void AKeyThatShowsAnotherLabelDoesNotCountButItsPulseStays()
    {
        Show(AppData.SOFT_KETTEI, AppData.SOFT_MODORU);
        Press(Canvas.KEY_SOFT2);

        // The asked label is on the other key, so the answer is false. A failed question must not
        // consume the pulse, or the next line would fail too.
        Assert.False(AppData.apdat_.IsPushSoftLabel(AppData.SOFT_KETTEI));
        Assert.True(AppData.apdat_.IsPushSoftLabel(AppData.SOFT_MODORU));
    }

    [Fact]
    public void TheExtraKeyCountsEvenWhenNoSoftKeyShowsTheLabel()
    {
        Show(AppData.SOFT_NONE, AppData.SOFT_NONE);
        Press(Canvas.KEY_SELECT);

        // The second argument names a key that counts whatever the labels say. Its pulse is used
        // up in the same way, so repeating the question gives false.
        Assert.True(AppData.apdat_.IsPushSoftLabel(AppData.SOFT_KETTEI, Canvas.KEY_SELECT));
        Assert.False(AppData.apdat_.IsPushSoftLabel(AppData.SOFT_KETTEI, Canvas.KEY_SELECT));
    }
}
