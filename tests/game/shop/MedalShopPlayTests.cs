using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tests.Game.Menu;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Shop;

/// <summary>The medal shop played on the real game by keys, against the built-in server: every kind of item bought, each
/// spending in the wallet's log and its goods delivered; carry-over data refused whole while the system save cannot be
/// written and made once it can; and a new game on the harder mode started from it at the title.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class MedalShopPlayTests(ITestOutputHelper output)
{
    const int GivenMedals = 400;
    /// <summary>The stamina rank from which every row of the shop is offered.</summary>
    const int ShopRank = 10;
    const int HighSpeedSeconds = 600;

    ScreenPlay play_ = null!;
    GameDriver driver_ = null!;

    static AppData App => AppData.GetInstance();
    static Player Pl => App.player_;
    static FormBase? Top => ScreenPlay.Top;

    [OwnProcessFact]
    public void EveryItemIsPaidOnceForItsGoodsAndTheCarryOverStartsAHarderGame()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = true });
        driver_ = driver;
        play_ = new ScreenPlay(driver);
        try
        {
            PreparedGame.FromTitle(play_.Desk);
            int faults = driver.Faults.Count;

            Pl.stamina_[Player.STAMINA_RANK] = ShopRank;
            App.AddMedal(GivenMedals, 0, []);
            EveryKindOfItemIsBoughtAndLogged();
            TheCarryOverIsRefusedWholeWhileItCannotBeWrittenAndMadeOnceItCan();
            TheCarryOverStartsANewGameOnTheHarderMode((Pl.itemMaxAddNum_, Pl.GetBattleForceLineNum()));

            // The refused writes are reported; nothing else may fail.
            Fault[] later = [.. driver.Faults.Skip(faults).Where(f => !f.ToString().Contains("could not be saved", StringComparison.Ordinal))];
            Assert.DoesNotContain(later, f => f.Kind is FaultKind.Exception or FaultKind.MissingTranslation);
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }

    static int Medals() => Pl.GetResearchPoint(Player.POINT_MEDAL);

    static List<CoinLogRecord> Log => MyCoin.GetInstance().GetLog();

    static MedalItem Row(string name) => App.medalList_.First(m => string.Equals(m.name_, name, StringComparison.Ordinal));

    BillingForm OpenShop()
    {
        if (Top is BillingForm { type_: BillingForm.TYPE_EX_SHOP, processStep_: BillingForm.EX_SHOP_PRO_SELECT } open) return open;
        play_.BackTo(App.frmGame_, "the game form did not come back");
        var shop = new BillingForm(BillingForm.TYPE_EX_SHOP);
        ScreenDesk.Push(shop);
        play_.Until(() => shop.processStep_ == BillingForm.EX_SHOP_PRO_SELECT, "the shop did not list its items");
        return shop;
    }

    /// <summary>Moves the shop's cursor to the item's row.</summary>
    void Choose(BillingForm shop, MedalItem item)
    {
        int row = shop.ary1_.Cast<object[]>().ToList().FindIndex(e => e[1] == item);
        Assert.True(row >= 0, item.name_ + " is not on offer");
        play_.PressUntil(() => shop.select_ == row, shop.select_ < row ? Key.DownArrow : Key.UpArrow, "the cursor did not reach " + item.name_);
    }

    /// <summary>Buys the item through its confirmation and answers the screens that report it; checks the price was
    /// taken once, logged once and the purchase counted.</summary>
    void Buy(MedalItem item, Action check)
    {
        BillingForm shop = OpenShop();
        Choose(shop, item);
        int medals = Medals(), logged = Log.Count, count = item.buyCount_, price = item.price_;
        play_.Press(Key.Return);
        Assert.Equal(BillingForm.EX_SHOP_PRO_BUY, shop.processStep_);
        play_.Press(Key.Return);
        Assert.Equal((medals - price, count + 1), (Medals(), item.buyCount_));
        Assert.Equal(logged + 1, Log.Count);
        CoinLogRecord spent = Log[^1];
        Assert.Equal((medals, medals - price), (spent.Before, spent.After));
        check();
        // The follow-up screens close on select; the shop is on top again, or the game when the item closed it.
        play_.Until(() => Top == shop || Top == App.frmGame_, "the purchase's screens did not close", Key.Return);
        play_.Frames(10);
        Assert.Equal(medals - price, Medals());
    }

    void EveryKindOfItemIsBoughtAndLogged()
    {
        int teams = Pl.battleForceLineNum_;
        Buy(Row("Extra Team"), () => Assert.Equal(teams + 1, Pl.battleForceLineNum_));

        long money = Pl.GetMoney();
        Buy(Row("Gold Chest"), () => Assert.Equal(money + 20000, Pl.GetMoney()));

        MedalItem crate = Row("Supply Crate");
        ItemData[] packed = [.. crate.script_.Select(r => App.itemList_[r[1]])];
        int[] held = [.. packed.Select(i => i.GetNum())];
        Buy(crate, () => Assert.Equal(held.Select((n, k) => Math.Min(n + crate.script_[k][2], packed[k].GetMaxNum())), packed.Select(i => i.GetNum())));

        int speed = Pl.highSpeedTime_;
        Buy(Row("Quick Tide"), () => Assert.Equal((speed + HighSpeedSeconds, Lib.YES), (Pl.highSpeedTime_, Pl.highSpeedEnable_)));

        MedalItem hold = Row("Bigger Hold");
        int capacity = Pl.GetItemMaxNum();
        Buy(hold, () => Assert.Equal(capacity + hold.itemMaxAdd_, Pl.GetItemMaxNum()));

        foreach (string name in new[] { "Cheer Horn", "Quest Cheers", "Bigger Pen" }) Buy(Row(name), () => { });

        // The lens costs more each time it is bought.
        MedalItem lens = Row("Sharp Lens");
        int first = lens.price_;
        Buy(lens, () => Assert.Equal(first + first / 2, lens.price_));

        // With the game save failing, the chest is paid once and delivered once all the same, and the failure is told.
        string blocker = Blocker(AppData.RSSYS_SAVE1 + App.sysSave_.ints![AppData.SYSSAVEI_CURRENT_SAVE]);
        Directory.CreateDirectory(blocker);
        money = Pl.GetMoney();
        string? told = null;
        Buy(Row("Gold Chest"), () =>
        {
            Assert.Equal(money + 20000, Pl.GetMoney());
            play_.Until(() => Top is SubForm { type_: SubForm.TYPE_DIALOG }, "the failed save was not told");
            told = ((SubForm)Top!).text_;
        });
        Assert.Equal(MyFormBase.LT("セーブに失敗しました"), told);
        Assert.Equal(money + 20000, Pl.GetMoney());
        Directory.Delete(blocker);

        // These two close the shop behind their notice.
        Buy(Row("Free Formation"), () => Assert.True(Pl.CheckMedalItemType(MedalItem.TYPE_FREE_FORCE), "free formation is not open"));
        Pl.UseStamina(Pl.GetStamina());
        Buy(Row("Sea Biscuit"), () => Assert.Equal(Pl.GetStaminaMax(), Pl.GetStamina()));
        play_.BackTo(App.frmGame_, "the shop did not close after the stamina");
    }

    /// <summary>Where the next write of a record of the system store is made: a folder there makes the write fail.</summary>
    string Blocker(int record) => Path.Combine(driver_.DataFolder, "saves", RecordStore.GetFileName(AppData.RS_SYSTEM, record) + ".pref.tmp");

    void TheCarryOverIsRefusedWholeWhileItCannotBeWrittenAndMadeOnceItCan()
    {
        MedalItem log = Row("Voyage Log");
        FixEvent made = App.eventList_[183];
        int medals = Medals(), logged = Log.Count, count = log.buyCount_, told = made.exeNum_;
        Assert.False(App.IsTakeData());

        string blocker = Blocker(AppData.RSSYS_SYSSAVE);
        Directory.CreateDirectory(blocker);
        BillingForm shop = OpenShop();
        Choose(shop, log);
        play_.Press(Key.Return);
        Assert.True(Top is BillingForm { type_: BillingForm.TYPE_CONTINUE_DIALOG }, "no carry-over dialog");
        play_.Press(Key.Return);
        play_.Until(() => Top is SubForm { type_: SubForm.TYPE_DIALOG }, "the failed save was not told");
        Assert.Equal(MyFormBase.LT("セーブに失敗しました"), ((SubForm)Top!).text_);
        Assert.Equal((medals, logged, count, told), (Medals(), Log.Count, log.buyCount_, made.exeNum_));
        Assert.False(App.IsTakeData());
        play_.BackTo(shop, "the shop did not come back after the failed save");
        Assert.Equal(medals, Medals());

        Directory.Delete(blocker);
        Choose(shop, log);
        play_.Press(Key.Return);
        play_.Press(Key.Return);
        play_.Frames(5);
        Assert.Equal((medals - log.price_, logged + 1, count + 1), (Medals(), Log.Count, log.buyCount_));
        Assert.True(App.IsTakeData(), "no carry-over data was made");
        Assert.NotEmpty(App.GetTakeDataTime());
        play_.Until(() => Top == shop || Top == App.frmGame_, "the carry-over's screens did not close", Key.Return);
        Assert.Equal(told + 1, made.exeNum_);
    }

    /// <param name="carried">The item capacity bought and the quest teams, which the carry-over holds.</param>
    void TheCarryOverStartsANewGameOnTheHarderMode((int ItemMaxAdd, int Teams) carried)
    {
        play_.BackTo(Top is BillingForm b ? b : App.frmGame_, "the shop did not settle");
        if (Top is BillingForm shop) play_.PressUntil(() => Top != shop, Key.X, "the shop did not close");
        ScreenDesk.Push(SubForm.CreateGoTitle());
        play_.Until(() => Top is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 }, "the title did not come back", Key.Return);
        var title = (TitleForm)Top!;
        play_.Press(Key.Return, 5);
        Assert.Equal(TitleForm.STATE_SAVESLOT, title.state_);
        // Continue, carry-over play, a fresh start: the second, confirmed over the question's default "no".
        play_.Press(Key.DownArrow);
        play_.Press(Key.Return);
        play_.Press(Key.LeftArrow);
        play_.Press(Key.Return);
        play_.Until(() => Top is SubForm { type_: SubForm.TYPE_START_GAME }, "the set-up screen did not open");
        var setUp = (SubForm)Top!;
        Assert.True(setUp.takeData_);
        play_.Frames(10);
        play_.Press(Key.UpArrow);
        play_.Press(Key.Return);
        play_.Press(Key.DownArrow);
        play_.Press(Key.Return);
        play_.Until(() => Top is GameForm || Top is SubForm { type_: not SubForm.TYPE_START_GAME } && App.frmGame_ != null, "the new game did not start", Key.Return);
        play_.Until(() => Pl != null && Top is GameForm, "the new game did not reach the game form", Key.Return);
        Assert.True(Pl.IsHardMode(), "the new game is not on the harder mode");
        Assert.Equal(carried, (Pl.itemMaxAddNum_, Pl.GetBattleForceLineNum()));
    }
}
