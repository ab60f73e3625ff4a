/*
 * Builds touch commands with the static helpers of MyFormBase, registers them through AddTouch and
 * inspects the component that the game view then holds. A command is an array of kind, value and
 * flag, and the kind and flag together decide whether the component gets an option, which flag
 * that has and whether it carries margins. Registration must be open while AddTouch runs, so the
 * constructor clears the view and begins it, and Dispose ends it before the view is freed.
 */
using Xunit;

namespace Tidewake.Tests.Game.Ui;

/// <summary>Touch commands registered on the game view with the options their kind and flag call for.</summary>
public sealed class TouchCommandTests : IDisposable
{
    const int F_RECT = TouchOption.FLAG_TOUCH_F_RECT;
    const int MARKER = TouchOption.FLAG_MARKER;
    const int THROUGH = TouchOption.FLAG_THROUGH;
    /// <summary>The expected flag of a command registered without an option.</summary>
    const int NO_OPTION = -1;

    readonly TestView view_ = new(240, 280);
    readonly MyFormBase form_ = new(AppData.FORMID_SUB);

    public TouchCommandTests()
    {
        view_.View.ClearTouchComponent();
        view_.View.BeginTouchRegist(null!);
    }

    public void Dispose()
    {
        view_.View.EndTouchRegist(null!);
        view_.View.ClearTouchComponent();
        view_.Dispose();
    }

    TouchComponent Registered(int[] command)
    {
        // The component is looked up by its kind. When the form registers nothing, the result is
        // null in spite of the exclamation mark, which merely quiets the compiler.
        int kind = command[0];
        form_.AddTouch(null!, 40, 50, 30, 20, command);
        return view_.View.GetComponentId(kind)!;
    }

    /// <summary>
    /// The rows hold names, not commands, because the builders share one static array: stored
    /// commands would all end up showing the last one built. For Drug a flag of 1 removes the frame
    /// rectangle, whereas for Slist, Camera, Touch_up and Drug_sel a flag of 0 asks for the marker.
    /// </summary>
    public static TheoryData<string, int, bool> Commands => new()
    {
        { "Drug", F_RECT, true },
        { "Drug marked", 0, true },
        { "Click", F_RECT, true },
        { "Slist", NO_OPTION, false },
        { "Slist marked", MARKER, false },
        { "Enter", NO_OPTION, false },
        { "Camera", THROUGH, false },
        { "Camera marked", THROUGH | MARKER, false },
        { "Touch_up marked", MARKER, false },
        { "Touch_up", NO_OPTION, false },
        { "Drug_sel marked", MARKER, true },
    };

    /// <summary>
    /// The last arm serves "Drug_sel marked", but a misspelt name would also land there without an
    /// error.
    /// </summary>
    static int[] Build(string name) => name switch
    {
        "Drug" => MyFormBase.Drug(7),
        "Drug marked" => MyFormBase.Drug(7, 1),
        "Click" => MyFormBase.Click(),
        "Slist" => MyFormBase.Slist(5),
        "Slist marked" => MyFormBase.Slist(5, 0),
        "Enter" => MyFormBase.Enter(2),
        "Camera" => MyFormBase.Camera(9),
        "Camera marked" => MyFormBase.Camera(9, 0),
        "Touch_up marked" => MyFormBase.Touch_up(4, 0),
        "Touch_up" => MyFormBase.Touch_up(4, 1),
        _ => MyFormBase.Drug_sel(6, 0),
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void EachKindGetsTheOptionItsFlagCallsFor(string command, int flag, bool margins)
    {
        int[] built = Build(command);
        // Read before registering, so the comparison does not depend on the shared array staying
        // unchanged.
        int value = built[1];
        TouchComponent c = Registered(built);

        Assert.Equal(value, c.value);
        // -1 is not a flag to compare; it means that the component must have no option object at
        // all.
        if (flag == NO_OPTION)
        {
            Assert.Null(c.option);
            return;
        }
        Assert.Equal(flag, c.option!.flag);
        // A missing margin array counts as four zeros, so either form passes for kinds without
        // margins.
        Assert.Equal(margins ? [20, 20, 10, 10] : new int[4], c.option.margin ?? new int[4]);
    }

    /// <summary>A key click blinks its frame whatever its size, a tap-anywhere area over the whole screen too.</summary>
    [Theory]
    [InlineData(240, 240)]
    [InlineData(426, 240)]
    [InlineData(240, 30)]
    public void AKeyClickBlinksItsFrameWhateverItsSize(int w, int h)
    {
        form_.AddTouch(null!, 0, 0, w, h, MyFormBase.Click());
        TouchComponent click = view_.View.GetComponentId(GameView.ID_KEYCLICK)!;
        Assert.Equal(F_RECT, click.option!.flag);
        Assert.Equal([20, 20, 10, 10], click.option.margin!);

        // Without this the lookup below could find the click registered above and pass even if
        // AddFillTouch did nothing.
        view_.View.ClearTouchComponent();
        form_.AddFillTouch(null!, 0, 0, w, h);
        Assert.Equal(F_RECT, view_.View.GetComponentId(GameView.ID_KEYCLICK)!.option!.flag);
    }

    [Fact]
    public void ACancelledParentStopsCameraAreasButNotRows()
    {
        // The form itself is not cancelled; its parent's flag alone suppresses the camera area,
        // while the Drug row is still registered.
        form_.parent_ = new MyFormBase(AppData.FORMID_SUB) { touchCommandCnacel_ = true };
        Registered(MyFormBase.Camera(9));
        Assert.Null(view_.View.GetComponentId(GameView.ID_DRUG_CLICK));
        Assert.NotNull(Registered(MyFormBase.Drug(3)));
    }

    [Fact]
    public void WithoutACommandTheAreaIsReportedAndNothingRegistered()
    {
        int[] area = form_.AddTouch(null!, 1, 2, 3, 4, null!);
        // The method hands out the static touchArea itself, not a copy, so a caller should not
        // keep it across calls.
        Assert.Same(MyFormBase.touchArea, area);
        Assert.Equal([1, 2, 3, 4], area);
        Assert.Equal(0, view_.View.GetComponentLength());
    }
}
