using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.Port;

/// <summary>The home island's port played on the real game by keys and taps: a shop block built on an empty lot with a
/// carpenter sent, finished when its time has run, its level cap bought and its level raised; goods bought and sold at
/// the general store; an item made at the trading post; and a quest taken at the notice board. Every refusal and every
/// step backed out of is checked to leave money, stock and stamina as they were.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class IslandPortPlayTests(ITestOutputHelper output)
{
    PortPlay p_ = null!;

    static AppData App => PortPlay.App;
    static Player Pl => PortPlay.Pl;
    static FormBase? Top => PortPlay.Top;

    [OwnProcessFact]
    public void ThePortsLotsShopsTradingPostAndQuestsCostAndGrantWhatTheySay()
    {
        PortPlay.Run(output, "island", play =>
        {
            p_ = play;
            WharfArea lot = ABlockIsBuiltOnAnEmptyLotAndFinishedWhenItsTimeHasRun();
            TheBlocksLevelCapIsBoughtAndItsLevelRises(lot);
            GoodsAreBoughtAndSoldAtTheGeneralStore();
            AnItemIsMadeAtTheTradingPost();
            ATapOnAQuestNotYetChosenOpensIt();
            AQuestIsTakenAtTheNoticeBoard();
        });
    }

    /// <summary>Leaves the player holding this much stamina or this many resources.</summary>
    static void Hold(bool stamina, int amount)
    {
        if (stamina) Pl.stamina_[Player.STAMINA_NOW] = amount;
        else Pl.AddResearchPoint(0, Player.POINT_RESOURCES, amount - Pl.GetResearchPoint(Player.POINT_RESOURCES));
        Assert.Equal(amount, stamina ? Pl.GetStamina() : Pl.GetResearchPoint(Player.POINT_RESOURCES));
    }

    /// <summary>What a refusal or a step backed out of must leave as it was.</summary>
    static (long Money, int Medals, int Stamina, int Points) Purse() =>
        (Pl.GetMoney(), Pl.GetMedalNum(), Pl.GetStamina(), Pl.GetResearchPoint(Player.POINT_RESOURCES));

    SubForm OpenLot(WharfArea lot, int expectedType)
    {
        SubForm lots = p_.Open(new SubForm(SubForm.TYPE_WHARH_DEST_SELECT));
        int index = -1;
        for (int i = 0; i < lots.ary1_.Size(); i++)
        {
            if (lots.ary1_.ElementAt(i) == lot) index = i;
        }
        Assert.True(index >= 0, $"{lot.name_} is not listed");
        // The first tap on a box marks it, the second chooses it.
        p_.Tap(GameView.VALUE_SELECT + index);
        if (Top == lots) p_.Tap(GameView.VALUE_SELECT + index);
        p_.Frames(6);
        return p_.TopScreen(expectedType);
    }

    WharfArea ABlockIsBuiltOnAnEmptyLotAndFinishedWhenItsTimeHasRun()
    {
        // Two carpenters aboard, free to be sent to the lot.
        Job carpenter = App.jobList_.First(j => j != null && j.id_ == 42);
        for (int i = 0; i < 2; i++)
        {
            Pl.AddWharfCrew(new Character(App.charList_[0].CreateChar(carpenter.id_, carpenter.sampleWeapon_, -1, -1, -1, i % 2), 5));
        }
        WharfArea lot = Tidewake.Tools.Screens.PortScreens.Lot(WharfBlock.TYPE_EMPTY);
        SubForm build = OpenLot(lot, SubForm.TYPE_BUILD_WHARF_BLOCK);
        p_.Frames(5);
        p_.RunUntil(() => Top == build, Key.Return);
        Assert.Equal(2, build.ary3_.Size());
        p_.Shot("block-carousel");

        // Turn the carousel to a block that is in stock and takes longer than one carpenter's half hour.
        var block = (WharfBlock)build.ary1_.ElementAt(build.select_);
        for (int i = 0; i < build.ary1_.Size() && !(block.num_ > 0 && block.buildTime_ > SubForm.BUILD_WHARF_SPEED); i++)
        {
            p_.Press(Key.RightArrow, 10);
            block = (WharfBlock)build.ary1_.ElementAt(build.select_);
        }
        Assert.True(block.num_ > 0 && block.buildTime_ > SubForm.BUILD_WHARF_SPEED, "no block in stock that takes over half an hour");
        int stock = block.num_;
        int cost = block.GetBuildCost();

        // Too little money: the seller's balloon, and nothing else.
        long money = Pl.GetMoney();
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, cost - 1 - money);
        var purse = Purse();
        p_.Press(Key.Return);
        Assert.Equal((SubForm.BUILD_WHARF_BLOCK_SELECT, 28), (build.processStep_, build.value3_));
        Assert.Equal((purse, stock, WharfBlock.TYPE_EMPTY), (Purse(), block.num_, lot.GetBlock().type_));
        p_.Shot("block-no-money");
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, money - Pl.GetMoney());

        // Into the box and back out of it: nothing is paid.
        purse = Purse();
        p_.TapKind(GameView.ID_KEYCLICK, 0);
        if (build.processStep_ != SubForm.BUILD_WHARF_BLOCK_DECIDE) p_.Press(Key.Return);
        Assert.Equal(SubForm.BUILD_WHARF_BLOCK_DECIDE, build.processStep_);
        Assert.Equal(0, build.value4_);
        p_.Shot("block-box");
        p_.Press(Key.Escape);
        Assert.Equal(SubForm.BUILD_WHARF_BLOCK_SELECT, build.processStep_);
        Assert.Equal((purse, stock), (Purse(), block.num_));

        // One carpenter, then a second: right adds them while the time still needs them, left takes one back.
        p_.Press(Key.Return);
        p_.Press(Key.RightArrow);
        Assert.Equal(1, build.value5_);
        // The block takes over half an hour, so both may go; there is no third.
        p_.Press(Key.RightArrow);
        Assert.Equal(2, build.value5_);
        p_.Press(Key.RightArrow);
        Assert.Equal(2, build.value5_);
        p_.Press(Key.LeftArrow);
        Assert.Equal(1, build.value5_);
        p_.Press(Key.RightArrow);
        int sent = build.value5_;
        p_.Shot("block-confirm");
        // The decide row, by a tap.
        p_.Tap(GameView.VALUE_4 + 1);
        if (Top == build) p_.Tap(GameView.VALUE_4 + 1);
        Assert.NotSame(build, Top);
        Assert.Equal(money - cost - block.buildSpeedCost_ * sent, Pl.GetMoney());
        Assert.Equal(stock - 1, block.num_);
        Assert.Equal((0, block.id_), (lot.isBuild_, lot.blockIndex_));
        int seconds = block.buildTime_ * 60;
        Assert.Equal(Math.Max(seconds, sent * 1800 + 60), lot.buildMax_);
        // The timer starts at the carpenters' share; the seconds of the frames since then count on it.
        Assert.InRange(lot.buildNow_, sent * SubForm.BUILD_WHARF_SPEED * 60, sent * SubForm.BUILD_WHARF_SPEED * 60 + 3);
        Assert.Equal(sent, App.humans_[AppData.HUMAN_CREW].Cast<Human>().Count(h => h.wharfBuildAreaID_ == lot.id_));
        p_.BackToGame();

        // The lot's menu while it is built only says how long is left.
        purse = Purse();
        ScreenDesk.Push(SubForm.CreateWharfShopSelect(lot));
        p_.Frames(3);
        p_.BackToGame();
        Assert.Equal((purse, 0), (Purse(), (int)lot.isBuild_));

        // The clock jumps, but not far enough: the building waits. It is held meanwhile, so only the jumps count.
        p_.Clock.Hold();
        int left = lot.buildMax_ - lot.buildNow_;
        p_.Clock.Offset += TimeSpan.FromSeconds(left - 20);
        p_.Frames(10);
        Assert.Equal(0, lot.isBuild_);
        Assert.Same(ScreenDesk.Game, Top);
        // Past the end, the game form opens the notice, which finishes the building and frees the carpenters.
        p_.Clock.Offset += TimeSpan.FromSeconds(40);
        p_.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_WHARF_BUILD_END });
        p_.Clock.Release();
        SubForm notice = p_.TopScreen(SubForm.TYPE_WHARF_BUILD_END);
        Assert.Equal(1, lot.isBuild_);
        Assert.Equal(0, App.humans_[AppData.HUMAN_CREW].Cast<Human>().Count(h => h.wharfBuildAreaID_ == lot.id_));
        p_.Frames(12);
        p_.Shot("block-finished");
        p_.TapAnywhere();
        Assert.NotSame(notice, Top);
        p_.BackToGame();
        return lot;
    }

    void TheBlocksLevelCapIsBoughtAndItsLevelRises(WharfArea lot)
    {
        WharfBlock block = lot.GetBlock();
        Pl.EventFlagOn(Player.FLAG_WHARF_LIMIT);
        Assert.Equal(1, block.isUnLock_);
        int levels = block.GetLvMax();

        // Too little money: the hint event, nothing paid.
        long money = Pl.GetMoney();
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, block.unLockPrice_ - 1 - money);
        SubForm menu = OpenLot(lot, SubForm.TYPE_WHARF_SHOP_SELECT);
        Assert.Equal([0, 1, 2], menu.list1_);
        p_.Shot("facility-menu");
        var purse = Purse();
        p_.Tap(GameView.VALUE_SELECT + 1);
        if (menu.select_ == 1 && Top == menu) p_.Tap(GameView.VALUE_SELECT + 1);
        Assert.Equal(1, menu.select_);
        p_.RunUntil(() => Top == menu, Key.Return);
        Assert.Equal((purse, 1), (Purse(), (int)block.isUnLock_));
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, money - Pl.GetMoney());

        // Answered no: nothing paid, the menu stays.
        purse = Purse();
        p_.Press(Key.Return);
        p_.TopScreen(SubForm.TYPE_DIALOG);
        p_.Shot("level-cap-question");
        p_.Press(Key.RightArrow);
        p_.Press(Key.Return, 5);
        Assert.Same(menu, Top);
        Assert.Equal((purse, 1), (Purse(), (int)block.isUnLock_));

        // Answered yes: the price is paid and the block level screen celebrates, then saves.
        p_.Press(Key.Return);
        p_.Press(Key.Return, 5);
        SubForm cap = p_.TopScreen(SubForm.TYPE_WHARF_BLOCK_LV_LIMIT);
        Assert.Equal(money - block.unLockPrice_, Pl.GetMoney());
        Assert.Equal((0, block.blockInfo_.Length - 1), ((int)block.isUnLock_, block.GetLvMax()));
        Assert.True(block.GetLvMax() > levels);
        // Keys in the first frames are not taken.
        p_.Press(Key.Return, 2);
        Assert.Same(cap, Top);
        p_.Frames(14);
        p_.Shot("level-cap-raised");
        p_.Press(Key.Return);
        Assert.NotSame(cap, Top);
        p_.BackToGame();

        // Reopened, the menu no longer offers the cap.
        menu = OpenLot(lot, SubForm.TYPE_WHARF_SHOP_SELECT);
        Assert.Equal([0, 2], menu.list1_);
        p_.Press(Key.Escape);
        p_.BackToGame();

        // A visit's experience raises the level: the screen names the power gained and the shop level follows.
        int shopType = block.shopType_;
        Pl.UpdateWharfShopLv();
        int shopLevel = Pl.wharfShopLv_[shopType];
        int power = lot.GetPower();
        Assert.True(lot.AddExp(block.blockInfo_[0].needExp_));
        // As a visitor's script does when its experience raised the level.
        ScreenDesk.Push(SubForm.CreateWharfBlockLvUp(lot));
        p_.Frames(20);
        SubForm up = p_.TopScreen(SubForm.TYPE_WHARF_BLOCK_LV_LIMIT);
        int gained = lot.GetPower() - power;
        Assert.True(gained > 0);
        Assert.Contains("+" + AppData.CommaSeparate(gained), up.eventText_, StringComparison.Ordinal);
        p_.Shot("block-level-up");
        p_.TapAnywhere();
        Assert.NotSame(up, Top);
        Assert.Equal(shopLevel + 1, Pl.wharfShopLv_[shopType]);
        p_.BackToGame();
    }

    void GoodsAreBoughtAndSoldAtTheGeneralStore()
    {
        WharfArea lot = Tidewake.Tools.Screens.PortScreens.Lot(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_ITEM);
        SubForm menu = OpenLot(lot, SubForm.TYPE_WHARF_SHOP_SELECT);
        Assert.Equal(0, menu.list1_[0]);
        p_.Press(Key.Return, 6);
        SubForm shop = p_.TopScreen(SubForm.TYPE_WHARF_SHOP_ITEM);
        p_.Press(Key.Return);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_BUY, shop.processStep_);
        Assert.True(shop.ary1_.Size() > 0, "the store sells nothing");
        var good = (ItemData)((object[])shop.ary1_.ElementAt(0))[1];
        int price = good.GetBuyPrice();
        p_.Shot("shop-goods");

        // Too little money for one: the shopkeeper says so.
        long money = Pl.GetMoney();
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, price - 1 - money);
        int owned = good.GetNum();
        var purse = Purse();
        p_.Press(Key.Return);
        Assert.Equal((SubForm.WHARF_SHOP_ITEM_BUY, MyFormBase.LT("お金が足りないよ")), (shop.processStep_, shop.text_));
        Assert.Equal((purse, owned), (Purse(), good.GetNum()));
        p_.Shot("shop-no-money");

        // Money for exactly one: the quantity cannot be raised past it.
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, price - Pl.GetMoney());
        p_.Frames(25);
        p_.Press(Key.Return);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_BUY_SELECT, shop.processStep_);
        p_.Press(Key.RightArrow);
        Assert.Equal(1, shop.value2_);
        // Backed out of the quantity box: nothing bought.
        p_.Press(Key.Escape);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_BUY, shop.processStep_);
        Assert.Equal((price, owned), (Pl.GetMoney(), good.GetNum()));

        // A full store: one more would pass the limit.
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, money - Pl.GetMoney());
        good.Add(good.GetMaxNum() - owned);
        purse = Purse();
        p_.Press(Key.Return);
        Assert.Equal((SubForm.WHARF_SHOP_ITEM_BUY, MyFormBase.LT("これ以上持てないよ")), (shop.processStep_, shop.text_));
        Assert.Equal((purse, good.GetMaxNum()), (Purse(), good.GetNum()));
        good.Add(owned - good.GetNum());

        // Three bought by keys: the price of three paid, three more owned.
        p_.Frames(25);
        p_.Press(Key.Return);
        p_.Press(Key.RightArrow);
        p_.Press(Key.RightArrow);
        Assert.Equal(3, shop.value2_);
        p_.Shot("shop-buy-three");
        p_.Press(Key.Return);
        Assert.Equal(1, shop.value3_);
        p_.Tap(GameView.VALUE_3 | 1);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_BUY, shop.processStep_);
        Assert.Equal((money - 3 * price, owned + 3), (Pl.GetMoney(), good.GetNum()));

        // Two sold by taps: the owned list, the row, the quantity and the decide button.
        p_.Press(Key.Escape);
        p_.Press(Key.DownArrow);
        p_.Press(Key.Return);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_SALE, shop.processStep_);
        int row = -1;
        for (int i = 0; i < shop.ary1_.Size(); i++)
        {
            if (((object[])shop.ary1_.ElementAt(i))[1] == good) row = i;
        }
        Assert.True(row >= 0, "the bought good is not in the owned list");
        // Down to its row, which scrolls it into view, then a tap on it.
        for (int i = 0; i < 60 && shop.select_ != row; i++) p_.Press(Key.DownArrow);
        Assert.Equal(row, shop.select_);
        p_.Frames(8);
        p_.Tap(GameView.VALUE_SELECT | row);
        if (shop.processStep_ == SubForm.WHARF_SHOP_ITEM_SALE) p_.Tap(GameView.VALUE_SELECT | row);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_SALE_SELECT, shop.processStep_);
        p_.Press(Key.RightArrow);
        Assert.Equal(2, shop.value2_);
        money = Pl.GetMoney();
        int n = good.GetNum();
        p_.Shot("shop-sell-two");
        p_.Tap(GameView.VALUE_3 | 1);
        if (shop.processStep_ == SubForm.WHARF_SHOP_ITEM_SALE_SELECT) p_.Tap(GameView.VALUE_3 | 1);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_SALE, shop.processStep_);
        Assert.Equal((money + 2 * good.GetSalePrice(), n - 2), (Pl.GetMoney(), good.GetNum()));
        p_.Press(Key.Escape);
        p_.Press(Key.Escape);
        p_.BackToGame();
    }

    void AnItemIsMadeAtTheTradingPost()
    {
        ItemData made = App.itemList_.First(i => i?.changeScript_ is { Length: > 0 });
        int[][] recipe = made.changeScript_;
        // Materials for exactly two.
        foreach (int[] entry in recipe)
        {
            ItemData material = App.itemList_[entry[0]];
            material.Add(2 * entry[1] - material.GetNum());
        }
        made.Add(-made.GetNum());
        ScreenDesk.Push(new SubForm(SubForm.TYPE_RIRIKA_SHOP));
        p_.Frames(3);
        p_.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_RIRIKA_SHOP }, Key.Return);
        SubForm post = p_.TopScreen(SubForm.TYPE_RIRIKA_SHOP);
        p_.Frames(10);
        if (post.processStep_ == SubForm.RIRIKA_PRO_MODE) p_.Press(Key.Return);
        Assert.Equal(SubForm.RIRIKA_PRO_SELECT, post.processStep_);
        int row = post.ary1_.IndexOf(made);
        Assert.True(row >= 0 && row < 5, "the item is not in view");
        int[] held = [.. recipe.Select(e => App.itemList_[e[0]].GetNum())];
        p_.Tap(GameView.VALUE_SELECT + row);
        if (post.processStep_ == SubForm.RIRIKA_PRO_SELECT) p_.Tap(GameView.VALUE_SELECT + row);
        Assert.Equal((SubForm.RIRIKA_PRO_NUM_SELECT, 2), (post.processStep_, post.value2_));
        // Right from two wraps to one, left from one to two.
        p_.Press(Key.RightArrow);
        Assert.Equal(2, post.selectX_);
        p_.Press(Key.RightArrow);
        Assert.Equal(1, post.selectX_);
        p_.Press(Key.LeftArrow);
        Assert.Equal(2, post.selectX_);
        p_.Shot("trading-two");
        // Backed out: nothing made.
        p_.Press(Key.Escape);
        Assert.Equal(SubForm.RIRIKA_PRO_SELECT, post.processStep_);
        Assert.Equal(held, recipe.Select(e => App.itemList_[e[0]].GetNum()).ToArray());
        Assert.Equal(0, made.GetNum());

        // The item's store nearly full: two would pass its maximum.
        made.Add(made.GetMaxNum() - 1);
        p_.Press(Key.Return);
        p_.Press(Key.RightArrow);
        p_.Press(Key.Return);
        p_.Press(Key.Return);
        Assert.Equal((SubForm.RIRIKA_PRO_NUM_SELECT, MyFormBase.LT("最大を超えちゃうよ")), (post.processStep_, post.text_));
        Assert.Equal(held, recipe.Select(e => App.itemList_[e[0]].GetNum()).ToArray());
        made.Add(-made.GetNum());

        // Two made: the materials of two go, two items come.
        p_.Press(Key.Return);
        Assert.Equal(SubForm.RIRIKA_PRO_SELECT, post.processStep_);
        Assert.Equal(2, made.GetNum());
        Assert.All(recipe, e => Assert.Equal(0, App.itemList_[e[0]].GetNum()));
        p_.Shot("trading-made");

        // No materials left: Ririka says so.
        p_.Frames(25);
        p_.Press(Key.Return);
        Assert.Equal((SubForm.RIRIKA_PRO_SELECT, MyFormBase.LT("素材がたりないよ")), (post.processStep_, post.text_));
        Assert.Equal(2, made.GetNum());
        p_.Press(Key.Escape);
        if (post.processStep_ == SubForm.RIRIKA_PRO_MODE) p_.Press(Key.Escape);
        p_.BackToGame();
    }

    /// <summary>The board opens on its first quest; one tap on the second opens that one, where the first tap only chose it
    /// and seemed lost.</summary>
    void ATapOnAQuestNotYetChosenOpensIt()
    {
        WharfArea board = Tidewake.Tools.Screens.PortScreens.Lot(WharfBlock.TYPE_SEARCH);
        Assert.True(board.course_.Length >= 2, "the board lists one quest");
        foreach (int id in board.course_) App.courseDataList_[id].hide_ = 0;
        CourseData[] listed = [App.courseDataList_[board.course_[0]], App.courseDataList_[board.course_[1]]];
        foreach (CourseData c in listed) c.hide_ = 1;
        foreach (CourseData c in listed) Hold(c.costType_ == CourseData.COST_TYPE_STAMINA, c.GetCost() + 3);
        SubForm quests = OpenLot(board, SubForm.TYPE_WHARF_QUEST);
        Assert.Equal(0, quests.select_);

        p_.Tap(GameView.VALUE_SELECT + 1, 10);
        Assert.Equal(1, quests.select_);
        Assert.True(Top is SubForm { type_: SubForm.TYPE_EDIT_QUEST_FORCE }, $"one tap on the second quest left {Top} on top");
        p_.Press(Key.Escape, 5);
        p_.RunUntil(() => Top == quests);
        p_.RunUntil(() => Top == App.frmGame_, Key.Escape);
    }

    void AQuestIsTakenAtTheNoticeBoard()
    {
        WharfArea board = Tidewake.Tools.Screens.PortScreens.Lot(WharfBlock.TYPE_SEARCH);
        CourseData course = App.courseDataList_[board.course_[0]];
        foreach (int id in board.course_) App.courseDataList_[id].hide_ = 0;
        course.hide_ = 1;
        SubForm quests = OpenLot(board, SubForm.TYPE_WHARF_QUEST);
        Assert.Equal(1, quests.ary1_.Size());
        p_.Shot("quests");
        int cost = course.GetCost();

        // Too little of what the course costs: the shortage screen, nothing paid.
        bool stamina = course.costType_ == CourseData.COST_TYPE_STAMINA;
        Hold(stamina, cost - 1);
        var purse = Purse();
        p_.Press(Key.Return);
        Assert.NotSame(quests, Top);
        p_.Shot("quest-short");
        p_.RunUntil(() => Top == quests, Key.Escape);
        p_.Frames(3);
        Assert.Equal(purse, Purse());

        // The formation left by back: nothing paid, nobody leaves.
        Hold(stamina, cost + 3);
        purse = Purse();
        p_.Press(Key.Return, 10);
        p_.TopScreen(SubForm.TYPE_EDIT_QUEST_FORCE);
        p_.Shot("quest-team");
        p_.Press(Key.Escape, 5);
        p_.RunUntil(() => Top == quests);
        p_.Frames(3);
        Assert.Equal(purse, Purse());

        // Confirmed: the cost is paid and the departure screen shows.
        p_.Press(Key.Return, 10);
        p_.TopScreen(SubForm.TYPE_EDIT_QUEST_FORCE);
        p_.RunUntil(() => Top is SubForm { type_: SubForm.TYPE_DEPARTURE_EVENT }, Key.Return);
        Assert.Equal(3, stamina ? Pl.GetStamina() : Pl.GetResearchPoint(Player.POINT_RESOURCES));
        Assert.Equal(purse.Money, Pl.GetMoney());
        p_.Frames(20);
        p_.Shot("departure");
    }
}
