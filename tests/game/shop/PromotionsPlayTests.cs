using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Shop;

/// <summary>The promotions as a player's run meets them on the real game, where there is no offer service, no companion
/// app, no advert, no packaged lineup and no site behind the default addresses: the install bonus, the offer wall and the
/// movie advert each answer at once that they failed, the player leaves the answer with one key, and nothing is granted,
/// spent or shown besides.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class PromotionsPlayTests(ITestOutputHelper output)
{
    /// <summary>"At once": within a second and a half of frames, the saving screens on the way included.</summary>
    const int AtOnce = 30;
    const int Settle = 10;

    GameDriver driver_ = null!;

    static AppData App => AppData.GetInstance();
    static global::Player Pl => App.player_;
    static FormBase? Top => FormManager.GetInstance().GetTopForm();
    static string NoOffers => MyFormBase.LT(Tapjoy.NO_OFFER_SERVICE);

    [OwnProcessFact]
    public void EachPromotionAnswersAtOnceThatItIsNotAvailableAndIsLeftWithOneKey()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false }, (driver, desk) =>
        {
            driver_ = driver;
            int medals = App.GetMedal();
            int pending = App.sysSave_.ints![AppData.SYSSAVEI_TAPJOY_GET_MEDAL];

            // No partner app, no offer service and no guide page to show: no connection is tried, and the player is told
            // what is missing from this computer and where medals come from instead.
            Assert.Equal(MyFormBase.LT(InstallForm.NO_PARTNER_APP), AnswerTo(new SubForm(SubForm.TYPE_INSTALL_BONUS)));
            Leave();
            Assert.Equal(NoOffers, AnswerTo(SubForm.CreateTapjoy()));
            Leave();
            TheMovieRecoversNothing();
            NoLineupNorBannerIsShown();

            Assert.Equal((medals, pending), (App.GetMedal(), App.sysSave_.ints![AppData.SYSSAVEI_TAPJOY_GET_MEDAL]));
        });
    }

    void Frames(int n = 1) => Assert.True(driver_.Step(n), "the game ended");

    /// <summary>Opens the screen over the game and runs frames until a dialog stands on top; its text.</summary>
    string AnswerTo(SubForm screen)
    {
        ScreenDesk.Push(screen);
        return DialogText();
    }

    string DialogText()
    {
        for (int i = 0; i < AtOnce && Top is not SubForm { type_: SubForm.TYPE_DIALOG }; i++) Frames();
        return Top is SubForm { type_: SubForm.TYPE_DIALOG } dialog
            ? dialog.text_
            : throw new Xunit.Sdk.XunitException("no answer within " + AtOnce + " frames; on top: " + Top);
    }

    /// <summary>Once the answer has settled (a new screen drops the keys of its first frames), one key takes it away and
    /// the game's own screen is on top again.</summary>
    void Leave()
    {
        Frames(Settle);
        driver_.PressKey(Key.Return);
        Frames(5);
        Assert.Same(App.frmGame_, Top);
    }

    void TheMovieRecoversNothing()
    {
        Pl.UseStamina(Pl.GetStaminaMax() / 2);
        int stamina = Pl.GetStamina();
        long wait = App.sysSave_.lngs![AppData.SYSSAVEL_MOVIE_WAIT];
        ScreenDesk.Push(new SubForm(SubForm.TYPE_MOVIE_STAMINA));
        Assert.NotEqual(NoOffers, DialogText());
        // The question's first button agrees to watch.
        Frames(Settle);
        driver_.PressKey(Key.Return);
        Frames(2);
        Assert.Equal(NoOffers, DialogText());
        Leave();
        Assert.Equal(stamina, Pl.GetStamina());
        Assert.Equal(wait, App.sysSave_.lngs![AppData.SYSSAVEL_MOVIE_WAIT]);
    }

    static void NoLineupNorBannerIsShown()
    {
        MyLineup lineup = MyLineup.GetInstance();
        lineup.Start();
        Assert.False(lineup.CheckShowableLineup());
        GameBanner banner = GameBanner.GetInstance();
        Assert.False(banner.Visible());
        Assert.False(banner.Turn());
    }
}
