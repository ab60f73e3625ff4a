/*
 * Covers the egg list, the feeding screen and the hatching scene, all driven by key presses on the
 * state set up by the base class. Sales are checked against both the player's money and the
 * warehouse. Feeding runs in stages: items are chosen, they enter the egg during an effect, and a
 * full egg then takes only the growth item until hatching is started. The scene tests step through
 * to the change and watch the farm entry or the monster itself.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.Monsters;

/// <summary>The egg list's sales, feeding an egg with items and the growth item, and the hatching scene.</summary>
public sealed class EggScreenTests : MonsterScreenState
{
    [Fact]
    public void SellingEggsFromTheListPaysEachAndTheLastClosesItWithAMessage()
    {
        Egg a = EggOf(0, red: 400), b = EggOf(0, red: 60);
        StoreEggs(a, b);
        SubForm list = Open(SubForm.CreateEggListModeSale(SubForm.GetEggList()));
        long money = player_.GetMoney();

        // Down moves to the second egg, the first select asks and the second confirms. With one
        // row left the selection must return to 0.
        Press(list, Canvas.KEY_DOWN);
        Press(list, Canvas.KEY_SELECT);
        Press(list, Canvas.KEY_SELECT);
        Assert.Equal(money + b.GetPrice(), player_.GetMoney());
        Assert.Equal(0, list.select_);
        Assert.Same(a, ((object[])warehouse_.warehouseItem_.ElementAt(0))[1]);
        Assert.Single(warehouse_.warehouseItem_.List);

        // The question opens on its yes; down moves to no, and selecting that returns to the list
        // with the egg unsold.
        Press(list, Canvas.KEY_SELECT);
        Press(list, Canvas.KEY_DOWN);
        Press(list, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.EGG_LIST_PRO_SELECT, list.processStep_);
        Assert.Single(warehouse_.warehouseItem_.List);

        Press(list, Canvas.KEY_SELECT);
        Press(list, Canvas.KEY_SELECT);
        Assert.True(Closed(list));
        Assert.Equal(money + a.GetPrice() + b.GetPrice(), player_.GetMoney());
        Assert.Empty(warehouse_.warehouseItem_.List);
        Assert.Equal(MyFormBase.LT("船内倉庫に<br>たまごがありません"), Top()!.text_);
    }

    [Fact]
    public void AnEggGoneFromItsWarehouseIsNeitherSoldNorHandedBack()
    {
        Egg egg = EggOf(0);
        StoreEggs(egg);
        SubForm list = Open(SubForm.CreateEggListModeSelect(SubForm.GetEggList()));
        // The warehouse is emptied after the list was built, so the list still shows an egg that
        // no longer exists. Confirming it must return to the selection and leave object_ null for
        // the caller.
        warehouse_.warehouseItem_.RemoveAllElements();
        Press(list, Canvas.KEY_SELECT);
        Press(list, Canvas.KEY_SELECT);
        Assert.False(Closed(list));
        Assert.Null(list.object_);
        Assert.Equal(SubForm.EGG_LIST_PRO_SELECT, list.processStep_);
    }

    /// <summary>
    /// Changes the item already in the state's list instead of making a new one, so a screen that
    /// finds it by id sees these values. Negative seconds shorten the hatching time.
    /// </summary>
    ItemData EggItem(int id, int[] colors, int seconds, int stock, bool starUp = false)
    {
        ItemData item = state_.itemList_[id];
        item.eggColor_ = colors;
        item.eggHatchingTime_ = seconds;
        item.find_ = 0;
        if (starUp)
        {
            item.type_ = ItemData.TYPE_DRUG;
            item.allType_ = ItemData.DRUG_STAR_UP;
        }
        item.SetNum(stock);
        return item;
    }

    /// <summary>The feeding screen over its item rows, as the item list would give them.</summary>
    SubForm FeedingScreen(Egg egg, params ItemData[] rows)
    {
        SubForm form = Bare(SubForm.CreateInEggUseItem(egg));
        form.tab_ = 2;
        form.mode_ = SubForm.ITEM_LIST_MODE_EGG_IN;
        form.ary1_ = new Vector();
        foreach (ItemData row in rows) form.ary1_.AddElement(new object[] { 2, row });
        // ary1_ holds the items on offer and ary2_ collects the chosen ones, so it must start
        // empty. Both are in place before the first frame.
        form.ary2_ = new Vector();
        Frame(form);
        return form;
    }

    [Fact]
    public void ChosenItemsAllEnterTheEgg_AStarUpRaisesTheRankAtOnceAndAddsASlot()
    {
        Egg egg = EggOf(0, red: 20);
        ItemData red = EggItem(1, [0, 40, 0, 0, 0, 0], -200, 6);
        ItemData star = EggItem(2, null!, 0, 1, starUp: true);
        SubForm feed = FeedingScreen(egg, red, star);

        Press(feed, SoftKey(AppData.SOFT_TOUNYUU));
        Assert.Equal(MyFormBase.LT("投入素材を<br>設定してください"), Top()!.text_);
        Answer(0);

        Press(feed, Canvas.KEY_DOWN);
        Press(feed, Canvas.KEY_SELECT);
        // The chosen star-up already counts here, before it enters the egg, and makes room for a
        // sixth item.
        Assert.Equal(6, egg.GetHatchingNeedNum(feed.ary2_));
        Press(feed, Canvas.KEY_UP);
        // Six presses add only five reds, because the star-up holds one of the six places. The
        // stock of 6 therefore stops at 1.
        for (int i = 0; i < 6; i++) Press(feed, Canvas.KEY_SELECT);
        Assert.Equal(6, feed.ary2_.Size());
        Assert.Equal(1, red.GetNum());
        // Back takes out the last chosen item and returns it to stock, 1 to 2; the next press
        // chooses it again.
        Press(feed, SoftKey(AppData.SOFT_MODORU));
        Assert.Equal(2, red.GetNum());
        Press(feed, Canvas.KEY_SELECT);

        Press(feed, SoftKey(AppData.SOFT_TOUNYUU));
        Assert.Equal(SubForm.IN_EGG_USE_ITEM_ADD_EFFECT, feed.processStep_);
        Assert.Equal(1, egg.rank_);
        // Read once the effect has begun and before any red arrives, as the base for the reduction
        // checked at the end.
        int time = egg.hatchingTime_;
        // The last chosen waits 5 frames, flies 6 and enters for the effect's frames; each earlier one leaves 5 frames later.
        for (int frame = 0; frame < 60 && feed.processStep_ == SubForm.IN_EGG_USE_ITEM_ADD_EFFECT; frame++) Frame(feed);
        Assert.Equal(6, egg.growItemCount_);
        // Five reds of 40 on 20, capped at 200 for the new rank.
        Assert.Equal(200, egg.color_[Egg.COLOR_RED]);
        // Five reds take 200 seconds each, 1000 in all, but the time never drops below 60.
        Assert.Equal(Math.Max(60, time - 5 * 200), egg.hatchingTime_);
    }

    [Fact]
    public void TheGrowthItemShortensTheTimeUntilItHasNoEffect_ThenHatchingStarts()
    {
        Egg egg = EggOf(0);
        // An egg that has had all its items goes past feeding to the growth step, where only the
        // growth item can still act.
        egg.growItemCount_ = egg.GetGrowItemMaxCount();
        egg.hatchingTime_ = 700;
        ItemData growth = EggItem(ItemData.EX_ID_EGG_GROW_UP, null!, -600, 2);
        SubForm feed = FeedingScreen(egg);
        feed.processStep_ = SubForm.IN_EGG_USE_ITEM_END;
        Frame(feed);
        Assert.Equal(SubForm.IN_EGG_USE_ITEM_GROW, feed.processStep_);
        Assert.Equal(0, feed.selectY_);

        Press(feed, Canvas.KEY_SELECT);
        Frames(feed, 21);
        // 700 less 600 leaves 100. The second use would reach -500 and is held at 60.
        Assert.Equal(100, egg.hatchingTime_);
        Assert.Equal(1, growth.GetNum());
        Assert.Equal(SubForm.IN_EGG_USE_ITEM_GROW, feed.processStep_);

        Press(feed, Canvas.KEY_SELECT);
        Frames(feed, 21);
        Assert.Equal(60, egg.hatchingTime_);
        Assert.Equal(0, growth.GetNum());
        // With the stock used up, the cursor moves by itself to the row that starts the hatching.
        Assert.Equal(1, feed.selectY_);

        // One growth item is put back so that the refusal can only come from the time standing at
        // its minimum of 60. The item must not be spent.
        growth.SetNum(1);
        feed.selectY_ = 0;
        Press(feed, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT("効果がありません"), Top()!.text_);
        Assert.Equal(1, growth.GetNum());
        Answer(0);

        Press(feed, Canvas.KEY_DOWN);
        Press(feed, Canvas.KEY_SELECT);
        // A hatchingStart_ of 0 marks the hatching as begun, and the kind to be born is fixed at
        // this moment.
        Assert.Equal(0, egg.hatchingStart_);
        Assert.Equal(CRAB, egg.decideMonsterIndex_);
        Assert.True(Closed(feed));
    }

    /// <summary>The hatching scene with its text set as its set-up does, without the scene's pictures.</summary>
    SubForm Scene(SubForm form)
    {
        Bare(form);
        form.text_ = "";
        return form;
    }

    [Fact]
    public void TheEggHatchesOnTheChangeStepsSecondFrameKeepingItsCell_FinishingRecordsTheKindInTheBook()
    {
        Egg egg = EggOf(0);
        egg.decideMonsterIndex_ = GULL;
        player_.AddFarmMonster(egg, 7);
        // The scene works on the farm's entry itself: it replaces the occupant at index 1 and
        // changes the type at index 0, while the cell number stays 7.
        object[] entry = player_.GetFarmMonster(7);
        SubForm scene = Scene(SubForm.CreateHatchingEvent(entry));

        while (scene.processStep_ < 3) Press(scene, Canvas.KEY_SELECT);
        Assert.Equal(0, scene.frame_);
        Frame(scene);
        Assert.Same(egg, entry[1]);
        Frame(scene);
        var born = Assert.IsType<Monster>(entry[1]);
        Assert.Equal(global::Player.FARM_TYPE_MONSTER, ((int[])entry[0])[global::Player.FARM_STATE_TYPE]);
        Assert.Equal(7, ((int[])entry[0])[global::Player.FARM_STATE_ARY_ID]);
        Assert.Equal(GULL, born.GetModel().id_);

        Frames(scene, EFFECT_FRAMES + 9);
        Assert.Equal(4, scene.processStep_);
        // Reaching the last step is not enough; the kind is entered in the book only when the
        // scene is closed.
        Assert.Equal(0, state_.enemyModelList_[GULL].newFind_);
        Press(scene, Canvas.KEY_SELECT);
        Assert.True(Closed(scene));
        Assert.Equal(1, state_.enemyModelList_[GULL].newFind_);
    }

    /// <summary>
    /// The trailing control character is ignored when the name is compared with the kind's, so the
    /// first row counts as unnamed and follows the evolution. A name of the player's own stays
    /// exactly as it was, that character included.
    /// </summary>
    [Theory]
    [InlineData("Crab\b", "Big Crab")]
    [InlineData("Pinchy\b", "Pinchy\b")]
    public void AnEvolvedMonsterCalledByItsKindTakesTheNewKindsName(string name, string after)
    {
        Monster crab = MonsterOf(CRAB, 25);
        crab.SetName(name);
        SubForm scene = Scene(SubForm.CreateEvolution(crab));
        while (scene.processStep_ < 3) Press(scene, Canvas.KEY_SELECT);
        Frames(scene, 2);
        Assert.Equal(BIG_CRAB, crab.GetModel().id_);
        Assert.Equal(after, crab.GetName());
    }

    [Fact]
    public void AGiftSkipsTheChangeAndGoesStraightToTheNameChoice()
    {
        SubForm scene = Scene(SubForm.CreateGetMonster(MonsterOf(GULL, 1)));
        Press(scene, Canvas.KEY_SELECT);
        // A gift goes from step 1 straight to step 4; steps 2 and 3, which hold the change from
        // one form to another, do not occur.
        Assert.Equal(1, scene.processStep_);
        Press(scene, Canvas.KEY_SELECT);
        Assert.Equal(4, scene.processStep_);
    }
}
