/*
 * Checks what one frame of the main loop does when a form's update throws. A probe form logs its
 * life cycle and fails on demand, while a scripted answer closes the error dialog. The failing
 * frame only asks the form to exit; the next frame finishes and removes it. Whether the error is
 * also written to the saved log depends on a game being loaded, which the tests decide through
 * save_.
 */
using Tidewake.Engine.UI;
using Tidewake.Tests.Framework.Runtime;
using Tidewake.Tests.Framework.Services;
using Xunit;

namespace Tidewake.Tests.Game.Core;

public sealed class FrameLoopTests : IDisposable
{
    /// <summary>An error whose text form is short and fixed.</summary>
    sealed class MastException : Exception
    {
        /// <summary>
        /// The default text would carry the type name and stack trace, and the exact comparison of
        /// the log could not hold.
        /// </summary>
        public override string ToString() => "broken mast";
    }

    readonly SaveStoreFixture store_ = new();
    readonly List<string> log_ = [];
    readonly TestManager forms_ = new();
    readonly ProbeForm probe_;

    public FrameLoopTests()
    {
        probe_ = new ProbeForm("probe", log_);
        store_.App.Forms = forms_;
        forms_.Push(probe_);
        store_.State.InitSystemSaveData();
        store_.State.sysSave_.strs![AppData.SYSSAVES_ERROR] = "earlier;";
    }

    public void Dispose()
    {
        // The answers are static, so one left unused by a failed test would answer a dialog of the
        // next.
        ModalDialog.ScriptedAnswers.Clear();
        store_.Dispose();
    }

    /// <summary>Runs the frame in which the probe starts and its first update fails with the error.</summary>
    void FailOnce(Exception error)
    {
        probe_.OnUpdate = () => throw error;
        BridgeState.Answer("0");
        Main.Frame(store_.State, Canvas.GetInstance(), forms_);
        // An empty list proves that the dialog was shown, since only showing it takes the answer.
        Assert.Empty(ModalDialog.ScriptedAnswers);
        Assert.Equal(["probe.Init", "probe.Update", "probe:Exit"], log_);
    }

    [Fact]
    public void AnErrorWithoutAGameIsShownAndEndsTheFormsWritingNothing()
    {
        FailOnce(new InvalidOperationException("broken mast"));
        Assert.Equal("earlier;", store_.State.sysSave_.strs![AppData.SYSSAVES_ERROR]);
        // The constructor filled the system save in memory only, so a record here could come only
        // from the error handling.
        Assert.Empty(SaveStoreFixture.Record(AppData.RSSYS_SYSSAVE));

        Main.Frame(store_.State, Canvas.GetInstance(), forms_);
        Assert.Equal(0, forms_.GetFormsNum());
        Assert.Contains("probe.Finish", log_);
    }

    [Fact]
    public void AnErrorDuringAGameIsAppendedToTheErrorLogWithTheFormsAndSaved()
    {
        // A save with bare integer slots is enough to count as a running game.
        store_.State.save_ = new Property(null, new int[40], null, null, null);
        FailOnce(new MastException());

        const string expected = "earlier;broken mast:probe\n";
        Assert.Equal(expected, store_.State.sysSave_.strs![AppData.SYSSAVES_ERROR]);
        // Loading into a fresh state shows that the log reached the stored record and not just
        // memory.
        Assert.True(store_.Fresh().LoadSystem(null!));
        Assert.Equal(expected, store_.State.sysSave_.strs![AppData.SYSSAVES_ERROR]);
    }

    [Fact]
    public void AMissingPermissionIsShownAndEndsTheForms()
    {
        FailOnce(new NotPermitException(PermissionType.Storage, "storage", null));
        Assert.Equal("earlier;", store_.State.sysSave_.strs![AppData.SYSSAVES_ERROR]);
        Main.Frame(store_.State, Canvas.GetInstance(), forms_);
        Assert.Equal(0, forms_.GetFormsNum());
    }
}
