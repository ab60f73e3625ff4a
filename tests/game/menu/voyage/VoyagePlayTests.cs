using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The port and voyage screens played by keys and taps on the real game with a ship docked at home: the island
/// list and its sail dialog with too little and with just enough stamina, the sailing scene to its save, the survey
/// dialog left without sailing, and the port's lots with a facility's menu answered no.</summary>
/// <remarks>Runs in a process of its own; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each step.</remarks>
public sealed class VoyagePlayTests(ITestOutputHelper output) : DrivenGamePlay
{
    [OwnProcessFact]
    public void TheIslandsTheSailingSceneTheSurveyAndThePortsLotsPlayByKeysAndTaps()
    {
        PlayANewGame(output, () =>
        {
            SailingNeedsItsStaminaAndTakesItExactly();
            ASurveyDialogLeftByBackCostsNothingAndClearsItsNewMark();
            AFacilityMenuAnsweredNoKeepsTheMedals();
        });
    }

    void Shot(string name)
    {
        output.WriteLine($"{name}: {Top()}");
        NewGamePlay.Shot(driver_, "voyage", ref shot_, name);
    }

    void Press(Key key, int frames = 3) => desk_.Press(key, frames);

    SubForm TopScreen(int type)
    {
        var screen = Assert.IsType<SubForm>(Top());
        Assert.Equal(type, screen.type_);
        return screen;
    }

    void SailingNeedsItsStaminaAndTakesItExactly()
    {
        City island = PortScreens.OpenIsland();
        ScreenDesk.Push(SubForm.CreateCityInfo(island));
        desk_.Step(5);
        SubForm info = TopScreen(SubForm.TYPE_CITY_INFO);
        TheTitlesArrowsTurnTheIslandsByAClick(info);
        // The information window takes a tap anywhere as the select key.
        (int w, int h) = driver_.ScreenSize;
        driver_.Tap(w / 2f, h / 2f);
        // The new step lets its first frames' keys go by.
        desk_.Step(10);
        Assert.Equal(1, info.processStep_);
        Shot("sail-dialog");

        // A voyage dearer than a full stamina bar: its shortage is a plain message rather than the stamina shop.
        Land sea = island.GetLand();
        int usual = sea.useStamina_;
        sea.useStamina_ = 4 * Pl.GetStaminaMax();
        int cost = island.GetUseStamina();
        Assert.True(cost > Pl.GetStaminaMax());
        Pl.stamina_[Player.STAMINA_NOW] = cost - 1;
        // Above the bar's maximum, the next second of recovery would cut the stamina back to it.
        Pl.stamina_[Player.STAMINA_TIME] = Pl.GetStaminaRecoveryTime();
        Press(Key.Return);
        Assert.NotSame(info, Top());
        Assert.Equal(cost - 1, Pl.GetStamina());
        Assert.Equal(0, Pl.currentShip_.arriveCityIndex_);
        Assert.Equal(SubForm.TYPE_DIALOG, TopScreen(SubForm.TYPE_DIALOG).type_);
        Shot("too-little-stamina");
        Assert.True(desk_.RunUntil(() => Top() == info, Key.Return), $"{Top()}");

        sea.useStamina_ = usual;
        cost = island.GetUseStamina();
        Pl.stamina_[Player.STAMINA_NOW] = cost;
        desk_.Step(3);
        Press(Key.Return);
        Assert.Equal(0, Pl.GetStamina());
        Assert.Equal(island.id_, Pl.currentShip_.arriveCityIndex_);
        TopScreen(SubForm.TYPE_SAIL);
        desk_.Step(30);
        Shot("sailing");
        Assert.True(desk_.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_AUTO_SAVE } || Top() == ScreenDesk.Game), $"{Top()}");
        Assert.Equal(Player.STOREY_DECK_MAP, Pl.shipStorey_);
        Assert.Equal(0, App.merchants_.Size());
        Assert.True(desk_.RunUntil(() => Top() == ScreenDesk.Game, Key.Return), $"{Top()}");
    }

    /// <summary>A click on the title plate's arrows turns to the next and back to the first island, as the arrow keys do,
    /// and sails nowhere.</summary>
    void TheTitlesArrowsTurnTheIslandsByAClick(SubForm info)
    {
        int islands = info.ary1_.Size(), first = info.page_;
        Assert.True(islands > 1, $"{islands} islands to page through");
        TapArea(GameView.ID_DLGPAGE, Canvas.KEYID_RIGHT);
        Assert.Equal((first + 1) % islands, info.page_);
        TapArea(GameView.ID_DLGPAGE, Canvas.KEYID_LEFT);
        Assert.Equal((first, 0), (info.page_, info.processStep_));
        Assert.Same(info, Top());
    }

    /// <summary>Clicks the picture of the touch area that the last drawing registered with this kind and value, where a
    /// player clicks it.</summary>
    void TapArea(int id, int value)
    {
        GameView view = GameView.GetInstance();
        TouchComponent area = view.GetComponent(id, value) ?? throw new Xunit.Sdk.XunitException($"no touch area {id}, {value:x}");
        float ratio = driver_.ScreenSize.Width / (float)view.GetGameWidth();
        driver_.Tap(area.paintX * ratio, area.paintY * ratio);
        desk_.Step(6);
    }

    void ASurveyDialogLeftByBackCostsNothingAndClearsItsNewMark()
    {
        ScreenDesk.Storey(Player.STOREY_LAND_MAP);
        LandArea area = PortScreens.SurveyArea(false);
        area.new_ = 0;
        int stamina = Pl.GetStamina();
        ScreenDesk.Push(SubForm.CreateLandSearchArea(App.player_.landMap_.GetSearchParent(area)));
        desk_.Step(5);
        TopScreen(SubForm.TYPE_LAND_SEARCH_AREA);
        Shot("survey");
        Press(Key.Escape);
        Assert.True(desk_.RunUntil(() => Top() == ScreenDesk.Game), $"{Top()}");
        Assert.Equal(stamina, Pl.GetStamina());
        Assert.Equal(1, area.new_);
        ScreenDesk.Storey(Player.STOREY_DECK_MAP);
    }

    void AFacilityMenuAnsweredNoKeepsTheMedals()
    {
        // The ship sailed off: back at the home port, the lots are those of the port where it lies.
        Pl.currentShip_.state_ = WorldVehicle.SHIP_STATE_VISIT_CITY;
        Pl.currentShip_.arriveCityIndex_ = 0;
        ScreenDesk.Push(new SubForm(SubForm.TYPE_WHARH_DEST_SELECT));
        desk_.Step(5);
        SubForm lots = TopScreen(SubForm.TYPE_WHARH_DEST_SELECT);
        var hall = (WharfArea)lots.ary1_.ElementAt(0);
        Assert.Equal(WharfBlock.TYPE_ROYAL_FAMILY, hall.GetBlock().type_);
        int tavern = IndexOf(lots, WharfBlock.TYPE_SHOP);
        for (int i = 0; i < tavern / 2; i++) Press(Key.DownArrow);
        if (tavern % 2 == 1) Press(Key.RightArrow);
        Assert.Equal(tavern, lots.select_);
        Shot("lots");
        Press(Key.Return);
        SubForm menu = TopScreen(SubForm.TYPE_WHARF_SHOP_SELECT);
        Assert.Equal(1, ((WharfArea)lots.ary1_.ElementAt(tavern)).new_);
        desk_.Step(3);
        Shot("facility-menu");

        int medals = Pl.GetMedalNum();
        Press(Key.UpArrow);
        Press(Key.Return);
        // The removal question starts on its No: a select at once keeps the building and the medals.
        var question = Assert.IsType<SubForm>(Top());
        Assert.Equal((SubForm.TYPE_DIALOG, 1), (question.type_, question.select_));
        Shot("remove-question");
        Press(Key.Return, 5);
        Assert.Same(menu, Top());
        Assert.Equal(medals, Pl.GetMedalNum());
        Press(Key.Escape);
        Assert.True(desk_.RunUntil(() => Top() == ScreenDesk.Game), $"{Top()}");
    }

    static int IndexOf(SubForm lots, int blockType)
    {
        for (int i = 0; i < lots.ary1_.Size(); i++)
        {
            if (((WharfArea)lots.ary1_.ElementAt(i)).GetBlock().type_ == blockType) return i;
        }
        throw new InvalidOperationException("no lot with a building of type " + blockType);
    }
}
