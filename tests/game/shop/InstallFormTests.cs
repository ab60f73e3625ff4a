using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Shop;

/// <summary>The install-bonus form: its worker thread, the companion app's site and the wait window.</summary>
public sealed class InstallFormTests : IDisposable
{
    readonly MenuScreens s_ = new();
    readonly Func<string, int, string[]> plugin_ = IbHelper.pluginCall_;
    readonly Func<bool> club_ = InstallManager.finishClubActivity_;
    readonly FormManagerBase previousForms_ = InstallManager.fm_;

    public InstallFormTests()
    {
        InstallManager.finishClubActivity_ = () => false;
        InstallManager.fm_ = s_.Forms;
    }

    public void Dispose()
    {
        IbHelper.pluginCall_ = plugin_;
        InstallManager.finishClubActivity_ = club_;
        InstallManager.fm_ = previousForms_;
        s_.Dispose();
    }

    [Fact]
    public void AFailedExchangeClosesTheFormOnceTheSavesHaveRunAndShowsOnlyTheMissingAppNotice()
    {
        // The companion app is not installed on this device.
        IbHelper.pluginCall_ = (_, _) => ["-2", "", null!];
        // No game is loaded: the saves come down to the system save.
        s_.State.save_ = null!;
        InstallForm form = s_.Open(new InstallForm(InstallForm.TYPE_INSTALL_BONUS));
        s_.Frame(form);
        Assert.NotNull(SaveStoreFixtureRecord());
        s_.Frame(form);
        Assert.Equal(InstallForm.THSTATE_RUN, form.threadState_);
        // The worker hands its form pushes and the plug-in call to this thread, which runs them as a frame would.
        SpinWait.SpinUntil(() =>
        {
            IApplication.GetCurrentApp().ExecuteUIMethods();
            return form.threadState_ != InstallForm.THSTATE_RUN;
        }, TimeSpan.FromSeconds(10));

        s_.Frame(form);

        Assert.True(MenuScreens.Closed(form));
        Assert.Null(form.th_);
        Assert.Contains(Enumerable.Range(0, s_.Forms.GetFormsNum()).Select(s_.Forms.GetForm),
            f => f is InstallForm { type_: InstallForm.TYPE_NO_INSTALL });
    }

    static byte[]? SaveStoreFixtureRecord() => RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE);

    [Fact]
    public void TheMissingAppNoticeSavesThenOpensTheSiteOrSaysItCannotAndCloses()
    {
        InstallForm form = s_.Open(new InstallForm(InstallForm.TYPE_NO_INSTALL));
        s_.Frame(form);
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, ((SubForm)s_.Top()!).type_);
        s_.CloseTop();
        s_.Frame(form);
        Assert.Equal(2, form.processStep_);
        // The site's address is fixed when it is first read; the default one lies in the reserved domain that never
        // resolves, and is answered at once, instead of a browser's error page, with what is so: no connection was
        // tried, and the bonus needs the partner app that this device lacks.
        if (!Canvas.IsOpenableAddress(OrvelClub.SITE_URL))
        {
            Assert.Equal(MyFormBase.LT(InstallForm.NO_PARTNER_APP), s_.DialogText());
            s_.CloseTop();
        }
        s_.Frame(form);
        Assert.True(MenuScreens.Closed(form));
    }

    [Fact]
    public void TheWaitWindowClosesAtTheFirstUpdateAfterItIsTold()
    {
        InstallForm wait = s_.Open(new InstallForm(InstallForm.TYPE_BOOT_WAIT));
        Assert.False(InstallForm.close_);
        s_.Frame(wait);
        Assert.False(MenuScreens.Closed(wait));
        InstallForm.close_ = true;
        s_.Frame(wait);
        Assert.True(MenuScreens.Closed(wait));
        Assert.Equal("InstallForm:2", wait.ToString());
    }

    [Fact]
    public void TwoArrowsHeldTogetherDropTheFramesKeys()
    {
        InstallForm wait = s_.Open(new InstallForm(InstallForm.TYPE_BOOT_WAIT));
        s_.Canvas.KeyDown(Canvas.KEY_LEFT | Canvas.KEY_UP, true);
        s_.Canvas.DecideKeyState();
        wait.Update();
        Assert.False(s_.Canvas.CheckKeyPulse(Canvas.KEY_LEFT));

        s_.Canvas.KeyUp(Canvas.KEY_LEFT | Canvas.KEY_UP);
        s_.Canvas.KeyDown(Canvas.KEY_LEFT, true);
        s_.Canvas.DecideKeyState();
        wait.Update();
        Assert.True(s_.Canvas.CheckKeyPulse(Canvas.KEY_LEFT));
        s_.Canvas.KeyUp(Canvas.KEY_LEFT);
    }
}
