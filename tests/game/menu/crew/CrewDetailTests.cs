/*
 * Drives the crew detail screen and the new-member sheet with key presses and checks what they
 * change in the game state. Each test creates people, and gear or items where needed, through
 * CrewScreens, opens a SubForm on a Vector of members and sends keys. It then reads the form's
 * fields, the stock counts and the member. In the equip and item tests processStep_ tells which
 * stage the form is in, and a key means something different in each stage, so the order of the
 * presses matters.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

public sealed class CrewDetailTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this field is created anew and
    /// Dispose runs after that one test.
    /// </summary>
    readonly CrewScreens screens_ = new();

    public void Dispose() => screens_.Dispose();

    /// <summary>
    /// The order given here is the paging order, and the index passed to the detail screen counts
    /// into it.
    /// </summary>
    static Vector List(params Human[] members)
    {
        var v = new Vector();
        foreach (Human h in members) v.AddElement(h);
        return v;
    }

    SubForm Equipment(Human member) => screens_.Open(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_EQUIP, List(member), 0));

    [Fact]
    public void EquippingTakesTheItemFromStockAndPutsTheOldOneBack()
    {
        Human kai = screens_.Person("Kai", 3);
        var c = (Character)kai.crew_;
        EquipData sword = screens_.Gear(CrewScreens.SWORD), heavy = screens_.Gear(CrewScreens.HEAVY_SWORD);
        // With one of each in stock, a move between stock and slot shows as a change between 0 and
        // 1.
        sword.SetNum(1);
        heavy.SetNum(1);
        SubForm detail = Equipment(kai);

        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Equal(1, detail.processStep_);
        Assert.Equal(EquipData.TYPE_SWORD, detail.tab_);
        Assert.Equal([sword, heavy], detail.ary2_.Cast<EquipData>());
        // Select in step 1 puts on the focused item, takes it from stock and returns to step 0,
        // where a slot is chosen.
        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Same(sword, c.GetEquip(EquipData.CLASS_WEAPON));
        Assert.Equal((0, 0), (sword.GetNum(), detail.processStep_));

        // The second round is a swap: the heavy sword leaves stock (1 to 0) and the sword it
        // replaces goes back (0 to 1).
        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Equal(0, detail.select_);
        screens_.Press(detail, Canvas.KEY_DOWN);
        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Same(heavy, c.GetEquip(EquipData.CLASS_WEAPON));
        Assert.Equal((1, 0), (sword.GetNum(), heavy.GetNum()));
    }

    [Fact]
    public void AnItemWhoseStockIsFullCannotComeOffAndNothingChanges()
    {
        Human kai = screens_.Person("Kai", 3);
        var c = (Character)kai.crew_;
        EquipData sword = screens_.Gear(CrewScreens.SWORD);
        sword.SetNum(1);
        c.Equip(EquipData.CLASS_WEAPON, sword);
        // The stock is filled after the sword is on, so taking it off would make GetMaxNum() + 1.
        // Both the slot and the stock must stay as they are.
        sword.SetNum(sword.GetMaxNum());
        SubForm detail = Equipment(kai);
        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Equal(1, detail.processStep_);

        screens_.Soft(detail, AppData.SOFT_HAZUSU);

        Assert.Equal("gear0の最大数をこえ<br>外すことができません", screens_.DialogText());
        Assert.Same(sword, c.GetEquip(EquipData.CLASS_WEAPON));
        Assert.Equal(sword.GetMaxNum(), sword.GetNum());
    }

    [Fact]
    public void ASlotWithNothingToOfferSaysSoAndAShieldNeedsItsSkill()
    {
        Human kai = screens_.Person("Kai", 3);
        // Sets find_ without adding any stock; the weapon slot must still answer with the dialog
        // and stay at step 0.
        foreach (EquipData e in screens_.State.equipList_) e.find_ = 1;
        SubForm detail = Equipment(kai);

        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Equal("武器に装備できる物が<br>ありません", screens_.DialogText());
        Assert.Equal(0, detail.processStep_);

        // The dialog must go first, because the check on Top() below expects the detail screen
        // itself on top.
        screens_.Top()!.Pop();
        screens_.Press(detail, Canvas.KEY_DOWN);
        Assert.Equal(EquipData.CLASS_SHIELD, detail.value2_);
        screens_.Press(detail, Canvas.KEY_SELECT);
        // The shield slot refuses silently: no dialog covers the detail screen and no item list
        // opens.
        Assert.Same(detail, screens_.Top());
        Assert.Equal(0, detail.processStep_);
    }

    /// <summary>The crew detail screen as the crew list opens it for an item with a count to choose.</summary>
    SubForm UseItem(Human member, ItemData item)
    {
        SubForm detail = SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_USE_ITEM, List(member), 0);
        detail.object_ = item;
        // Step -1 is where the count is chosen. selectX_ is the count, starting at the whole
        // stock, and selectY_ goes from 0 to 1 when Select accepts it.
        detail.processStep_ = -1;
        detail.selectX_ = item.GetNum();
        detail.selectY_ = 0;
        return screens_.Open(detail);
    }

    [Fact]
    public void PowerUpsAreTakenOnlyWhenTheirExperienceHasBeenShownAndBackingOutTakesNone()
    {
        Human kai = screens_.Person("Kai", 1);
        Crew c = kai.crew_;
        ItemData potion = screens_.Items(CrewScreens.POTION);
        potion.SetNum(3);
        SubForm detail = UseItem(kai, potion);

        screens_.Press(detail, Canvas.KEY_LEFT);
        Assert.Equal(2, detail.selectX_);
        // Backing out drops the chosen 2 and leaves the stock at 3. The next Select opens the
        // count again, now at 1.
        screens_.Soft(detail, AppData.SOFT_MODORU);
        Assert.Equal((0, 3), (detail.processStep_, potion.GetNum()));

        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Equal((-1, 1), (detail.processStep_, detail.selectX_));
        screens_.Press(detail, Canvas.KEY_SELECT);
        screens_.Frame(detail);
        Assert.Equal((-1, 1), (detail.processStep_, detail.selectY_));
        // Taken before the confirming press, because the gains are checked as differences from the
        // member's own starting values.
        int hp = c.GetAddParam(AppData.PARAM_HP), atk = c.GetAddParam(AppData.PARAM_ATK), exp = c.exp_;
        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Equal(3, potion.GetNum());

        // Select skips the pause, then all but the last step of each ramp, which the next frame takes; the totals stay whole.
        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Equal(2, detail.processStep_);
        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Equal(20, detail.value3_);
        screens_.Frame(detail);
        Assert.Equal(3, detail.processStep_);
        screens_.Press(detail, Canvas.KEY_SELECT);
        screens_.Frame(detail);
        Assert.Equal(31, detail.value3_);
        // The member has the gains by now, but the potion is charged by the press that ends the
        // display: 3 here, 2 after it.
        Assert.Equal(3, potion.GetNum());
        Assert.Equal((hp + 1, atk + 2), (c.GetAddParam(AppData.PARAM_HP), c.GetAddParam(AppData.PARAM_ATK)));
        Assert.Equal(exp + 20, c.exp_);

        screens_.Press(detail, Canvas.KEY_SELECT);
        Assert.Equal(2, potion.GetNum());
        Assert.Equal(0, detail.processStep_);
        Assert.False(MenuFixture.Closed(detail));
    }

    [Fact]
    public void ParameterGainsStopAtTheItemsLimit()
    {
        Human kai = screens_.Person("Kai", 1);
        Crew c = kai.crew_;
        ItemData potion = screens_.Items(CrewScreens.POTION);
        potion.SetNum(5);
        c.AddParam(AppData.PARAM_HP, 10);
        c.AddParam(AppData.PARAM_ATK, 8);
        SubForm detail = UseItem(kai, potion);
        // Starts where the first Select on the count would lead, so a single Select confirms all
        // five potions.
        detail.selectY_ = 1;

        screens_.Press(detail, Canvas.KEY_SELECT);
        screens_.Frame(detail);

        // The limit of an item with effect limit 0 is 10: HP is there already, attack has 2 to go of 5 × 2.
        Assert.Equal([0, 0, 2, 0, 0, 0], detail.list1_);
    }

    [Fact]
    public void AStarDrugAtTheMaximumIsRefusedAndUsesNothing()
    {
        Human kai = screens_.Person("Kai", 1);
        // 4 is the highest level, so the drug has nothing to raise and must stay in stock.
        kai.crew_.racialLv_ = 4;
        ItemData star = screens_.Items(CrewScreens.STAR);
        star.SetNum(1);
        SubForm detail = screens_.Open(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_USE_ITEM, List(kai), 0));
        detail.object_ = star;

        screens_.Press(detail, Canvas.KEY_SELECT);

        Assert.Equal("これ以上増やせません", screens_.DialogText());
        Assert.Equal((1, 4), (star.GetNum(), kai.crew_.racialLv_));
    }

    [Fact]
    public void TheNewCrewSheetClosesOnSelectAndOpensTeamFormationWhenJoiningIsChosen()
    {
        Human kai = screens_.Person("Kai", 1);
        SubForm sheet = screens_.Open(SubForm.CreateFriendParamNewCrew(List(kai)));
        // Joining is focused when the sheet opens. Right moves off it, so this Select closes the
        // sheet and opens nothing.
        screens_.Press(sheet, Canvas.KEY_RIGHT);
        Assert.Equal(1, sheet.selectX_);
        screens_.Press(sheet, Canvas.KEY_SELECT);
        Assert.True(MenuFixture.Closed(sheet));
        Assert.Null(screens_.Top());

        SubForm join = screens_.Open(SubForm.CreateFriendParamNewCrew(List(kai)));
        screens_.Press(join, Canvas.KEY_SELECT);
        Assert.True(MenuFixture.Closed(join));
        Assert.Equal(SubForm.TYPE_EDIT_FORCE, screens_.Top()?.type_);
    }

    [Fact]
    public void LeftAndRightPageThroughTheMembersAndAnIndexOutsideShowsTheFirst()
    {
        Human a = screens_.Person("A", 1), b = screens_.Person("B", 1), c = screens_.Person("C", 1);
        // Index 7 is outside the three members, so the first is shown. Left then wraps from 0 to
        // 2, and two Rights go through 0 to 1.
        SubForm detail = screens_.Open(SubForm.CreateFriendParamDetail(SubForm.FRIEND_PARAM_DETAIL_MODE_PARAM, List(a, b, c), 7));
        Assert.Equal(0, detail.value1_);
        screens_.Press(detail, Canvas.KEY_LEFT);
        Assert.Equal(2, detail.value1_);
        screens_.Press(detail, Canvas.KEY_RIGHT);
        screens_.Press(detail, Canvas.KEY_RIGHT);
        Assert.Equal(1, detail.value1_);
    }
}
