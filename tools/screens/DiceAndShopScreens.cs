using Tidewake.Engine.Input;
using static Tidewake.Tools.Screens.ScreenDesk;

namespace Tidewake.Tools.Screens;

/// <summary>Set-ups of the dice board, the monster fortune, the medal shop and the promotion forms: each brings its screen
/// to a telling moment through the game's own keys and model calls.</summary>
internal static class DiceAndShopScreens
{
    /// <summary>Medals enough for any price on these screens.</summary>
    const int Medals = 300;
    /// <summary>The die of the prepared throw and the square it reaches, which holds money in a casket.</summary>
    const int Throw = 2;

    static void GiveMedals() => App.AddMedal(Medals, 0, []);

    /// <summary>A board at level 0 whose next throw is a two onto a casket of money.</summary>
    static void PrepareBoard()
    {
        var dice = new Dice();
        dice.dicePow_ = [Throw, 5, 3];
        var square = (object[])dice.sheet_.ElementAt(Throw);
        var info = ((int[][])square[0])[0];
        int[] state = ((int[][])square[0])[1];
        info[1] = SugorokuData.SCR_MONEY;
        info[2] = 1200;
        state[Dice.STATE_CASKET] = 0;
        state[Dice.STATE_BACK_MOVE] = 0;
        state[Dice.STATE_ORVEL_POINT] = 0;
        square[1] = null!;
        ScreenDesk.Player.dice_ = dice;
    }

    static SubForm Board() => (SubForm)Top!;

    /// <summary>The board's play menu, once the curtain has opened.</summary>
    public static void PlayMenu(ScreenDesk s)
    {
        PrepareBoard();
        Push(Screen(SubForm.TYPE_SUGOROKU));
    }

    /// <summary>A set bought and the throw choice waiting.</summary>
    public static void ThrowChoice(ScreenDesk s)
    {
        GiveMedals();
        PlayMenu(s);
        s.Step(30);
        s.Press(Key.Return);
        s.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_SUGOROKU } board && board.GetFirstScriptID() == SubForm.SCR_PLAY_START);
    }

    /// <summary>The dice flying in.</summary>
    public static void Throwing(ScreenDesk s)
    {
        ThrowChoice(s);
        s.Press(Key.Return, 1);
    }

    /// <summary>The money of the casket, waiting for the player.</summary>
    public static void Prize(ScreenDesk s)
    {
        Throwing(s);
        s.RunUntil(() => Board().GetFirstScriptID() == SubForm.SCR_GET_PRIZE && Board().GetFirstScript()[1] == 1);
    }

    /// <summary>The map view, glided a little to the right.</summary>
    public static void MapView(ScreenDesk s)
    {
        PlayMenu(s);
        ChooseSecond(s, 30);
        s.Driver.PressKey(Key.RightArrow);
        s.Step(6);
    }

    /// <summary>The cards offered in place of the throw.</summary>
    public static void UseCards(ScreenDesk s)
    {
        ThrowChoice(s);
        ChooseSecond(s, 3);
    }

    public static void StageSelect(ScreenDesk s)
    {
        PrepareBoard();
        Push(Screen(SubForm.TYPE_SUGOROKU_STAGE_SELECT));
    }

    /// <summary>The five eggs laid out, the curtain open.</summary>
    public static void FortuneEggs(ScreenDesk s)
    {
        ScreenDesk.Player.InitLotteryState();
        ScreenDesk.Player.lotteryStep_ = 1;
        Push(SubForm.CreateMonsterLottery());
    }

    /// <summary>The monster born, with its welcome.</summary>
    public static void FortuneBirth(ScreenDesk s)
    {
        ScreenDesk.Player.InitLotteryState();
        ScreenDesk.Player.lotteryStep_ = 2;
        ScreenDesk.Player.lotteryIndex_ = 1;
        Push(SubForm.CreateMonsterLottery());
        s.RunUntil(() => Top is SubForm { processStep_: SubForm.MONSTER_LOTTERY_PRO_BIRTH_3 });
    }

    public static void Shop(ScreenDesk s)
    {
        GiveMedals();
        Push(new BillingForm(BillingForm.TYPE_EX_SHOP));
    }

    /// <summary>The confirmation of the shop's second row.</summary>
    public static void ShopConfirmation(ScreenDesk s)
    {
        Shop(s);
        ChooseSecond(s, 6);
    }

    /// <summary>Lets the screen settle for some ticks, then moves down to its second choice and takes it.</summary>
    static void ChooseSecond(ScreenDesk s, int ticks)
    {
        s.Step(ticks);
        s.Press(Key.DownArrow);
        s.Press(Key.Return);
    }

    /// <summary>The carry-over dialog, from the shop's carry-over row.</summary>
    public static void CarryOver(ScreenDesk s)
    {
        Shop(s);
        s.Step(6);
        var shop = (BillingForm)Top!;
        int row = Enumerable.Range(0, shop.ary1_.Size()).First(i => ((MedalItem)((object[])shop.ary1_.ElementAt(i))[1]).type_ == MedalItem.TYPE_CONTINUE);
        shop.select_ = row;
        s.Press(Key.Return);
    }

    /// <summary>The notice of a goods pack received.</summary>
    public static void GoodsNotice(ScreenDesk s) =>
        Push(BillingForm.CreateExShopCheck(App.medalList_.First(m => m.type_ == MedalItem.TYPE_MEDAL_BUY)));

    public static void Manual(ScreenDesk s) => Push(new BillingForm(BillingForm.TYPE_MANUAL));

    /// <summary>The manual's last page, the about page.</summary>
    /// <summary>The medals page, the fullest of the manual's pages.</summary>
    public static void MedalsPage(ScreenDesk s) =>
        Push(new BillingForm(BillingForm.TYPE_MANUAL) { page_ = Array.FindIndex(App.helpText_, p => p.StartsWith("Medals:", StringComparison.Ordinal)) });

    public static void AboutPage(ScreenDesk s) => Push(new BillingForm(BillingForm.TYPE_MANUAL) { page_ = App.helpText_.Length - 1 });

    public static void InstallWait(ScreenDesk s) => Push(new InstallForm(InstallForm.TYPE_BOOT_WAIT));

    /// <summary>The recommended-app page over one app of the packaged lineup.</summary>
    public static void Lineup(ScreenDesk s)
    {
        MyLineup lineup = MyLineup.GetInstance();
        lineup.Start();
        if (!lineup.CheckShowableLineup()) throw new ScreenSetUpException("the packaged lineup offers no app");
        Push(new LineupForm());
    }
}
