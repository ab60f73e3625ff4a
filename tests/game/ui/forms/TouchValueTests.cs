/*
 * Checks how SetTouchValue and GetTouchValue map a value type to a stored setting and what a write
 * triggers beside it: a key click, a change of the sound channel or a turn of the screen. The
 * tests write through the form and look at the save data, the sound player, the canvas or the host
 * platform. These are shared by the whole process, so the fields record the earlier state before
 * the constructor body runs and Dispose puts it back.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

/// <summary>The settings behind the form base's touch values, read and written as the game view does.</summary>
public sealed class TouchValueTests : BareGlobalState
{
    readonly TestApplication.Scope app_ = TestApplication.Enter();
    readonly AppData previousFormState_ = MyFormBase.apdat_;
    readonly bool previousPrint_ = Config.PRINT;
    readonly ScreenTurn previousTurn_ = HostPlatform.Current.Orientation;
    readonly SoundPlayer sound_ = SoundPlayer.GetInstance();
    /// <summary>
    /// Copied because a test writes into the array in place; a kept reference would hold the
    /// changed volumes, not the earlier ones.
    /// </summary>
    readonly int[] previousVolume_ = (int[])SoundPlayer.GetInstance().volume_.Clone();
    readonly bool[] previousMute_ = (bool[])SoundPlayer.GetInstance().mute_.Clone();
    readonly MyFormBase form_ = new(AppData.FORMID_SUB);

    public TouchValueTests()
    {
        MyFormBase.apdat_ = AppData.apdat_;
        // A fresh save whose settings are all zero, long enough to include the game speed's index.
        AppData.apdat_.save_ = new Property(null, new int[AppData.SAVEI_GAME_SPEED + 1], null, null, null);
    }

    public override void Dispose()
    {
        sound_.volume_ = previousVolume_;
        sound_.mute_ = previousMute_;
        HostPlatform.Current.Orientation = previousTurn_;
        Config.PRINT = previousPrint_;
        AppData.apdat_.save_ = null!;
        MyFormBase.apdat_ = previousFormState_;
        Canvas.GetInstance().ClearKeyBuffer();
        app_.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(GameView.VALUE_GAMESPEED, 2)]
    [InlineData(GameView.VALUE_VIEW_MODE, 1)]
    [InlineData(GameView.VALUE_BGM_VOLUME, 3)]
    public void AWrittenSettingIsReadBackWhateverTheLowBitsOfTheType(int type, int value)
    {
        form_.SetTouchValue(type, value);
        // The type sits in the high sixteen bits, as Tv packs it. Setting three low bits must not
        // lead to another setting.
        Assert.Equal(value, form_.GetTouchValue(type | 7, 0));
    }

    [Fact]
    public void KeysAndTheCurrencyHaveNoSettingAndAKeyValueClicksTheKey()
    {
        Canvas canvas = Canvas.GetInstance();
        form_.SetTouchValue(GameView.VALUE_KEY, Canvas.KEYID_SELECT);
        // Writing a key value only queues a click; the pulse can be checked after the key state is
        // settled.
        canvas.DecideKeyState();
        Assert.True(canvas.CheckKeyPulse(Canvas.KEY_SELECT));
        Assert.Equal(0, form_.GetTouchValue(GameView.VALUE_KEY, 0));
        Assert.Equal(0, form_.GetTouchValue(GameView.VALUE_CURRENCY, 0));
    }

    [Fact]
    public void AMusicLevelSetsTheChannelVolumeInStepsOfFiftyOneAndMutesAtZero()
    {
        form_.SetTouchValue(GameView.VALUE_BGM_VOLUME, 5);
        // Level 5 gives 5 × 51 = 255.
        Assert.Equal(255, sound_.volume_[0]);
        Assert.False(sound_.mute_[0]);

        form_.SetTouchValue(GameView.VALUE_BGM_VOLUME, 0);
        Assert.Equal(0, AppData.apdat_.sysSave_.ints![AppData.SYSSAVEI_BGM_LEVEL]);
        Assert.True(sound_.mute_[0]);

        // The same level again changes nothing, not even a volume set by someone else meanwhile.
        sound_.volume_[0] = 99;
        // Level 0 is already stored, so the call must stop before it touches the channel, and the
        // 99 survives.
        form_.SetTouchValue(GameView.VALUE_BGM_VOLUME, 0);
        Assert.Equal(99, sound_.volume_[0]);
    }

    [Theory]
    [InlineData(-1, ScreenTurn.LandscapeRight, ScreenTurn.Automatic)]
    [InlineData(2, ScreenTurn.LandscapeRight, ScreenTurn.LandscapeRight)]
    [InlineData(0, ScreenTurn.LandscapeLeft, ScreenTurn.LandscapeLeft)]
    public void AnOrientationOfMinusOneUnlocksAndAnyOtherLocksThePresentTurn(int value, ScreenTurn now, ScreenTurn expected)
    {
        HostPlatform.Current.Orientation = now;
        // The value is not itself a direction: 2 keeps the present right turn and 0 the present
        // left turn. Just -1 goes back to automatic.
        form_.SetTouchValue(GameView.VALUE_ORIENTATION, value);
        Assert.Equal(expected, HostPlatform.Current.Orientation);
        Assert.Equal(value, AppData.apdat_.sysSave_.ints![AppData.SYSSAVEI_SCREEN_ORIENTATION]);
        // The value is stored in both settings, including when it is -1.
        Assert.Equal(value, AppData.apdat_.sysSave_.ints![AppData.SYSSAVEI_OLD_SCREEN_ORIENTATION]);
    }

    [Fact]
    public void AnUnknownTypeReadsZeroAndWritesNothingUnlessLoggingIsOn()
    {
        // 99 × 65,536 = 6,488,064, the number that the messages below contain.
        const int unknown = 99 << 16;
        Config.PRINT = false;
        Assert.Equal(0, form_.GetTouchValue(unknown, 0));
        form_.SetTouchValue(unknown, 1);

        // The same type that was ignored above now throws, from the read as well as from the
        // write, with the method's name in the message.
        Config.PRINT = true;
        var read = Assert.Throws<ArgumentException>(() => form_.GetTouchValue(unknown, 0));
        Assert.Equal("getTouchValue() : not found value type (6488064)", read.Message);
        var write = Assert.Throws<ArgumentException>(() => form_.SetTouchValue(unknown, 1));
        Assert.Equal("setTouchValue() : not found value type (6488064)", write.Message);
    }
}
