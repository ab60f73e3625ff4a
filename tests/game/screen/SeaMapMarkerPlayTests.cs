using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Screen;

/// <summary>The sea map's markers clicked where a player aims, on their pictures: the home port's anchor badge, which hangs
/// over the cells behind the port, a survey pin's head and a pirate ship's sails, each well above the cell that opens it.</summary>
/// <remarks>Runs in a process of its own; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each step.</remarks>
public sealed class SeaMapMarkerPlayTests(ITestOutputHelper output) : DrivenGamePlay
{
    static GameForm Game => AppData.apdat_.frmGame_;

    [OwnProcessFact]
    public void AClickOnAMarkersPictureOpensWhatItsOwnCellOpens()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false }, (driver, desk) =>
        {
            driver_ = driver;
            desk_ = desk;
            ScreenDesk.Storey(Player.STOREY_LAND_MAP);
            TheHomePortsAnchorOpensThePort();
            APinsHeadOpensItsSurvey();
            APiratesSailsOpenItsScreen();
            AClearedAreasPortShowsItsAnchorAndOpensItsIsland();
            ScreenDesk.Storey(Player.STOREY_DECK_MAP);
        });
    }

    void Shot(string name)
    {
        output.WriteLine($"{name}: {Top()}");
        NewGamePlay.Shot(driver_, "sea-markers", ref shot_, name);
    }

    void TheHomePortsAnchorOpensThePort()
    {
        LandMap map = Pl.landMap_;
        LandChip home = map.GetAryChip(map.basePos_[0], map.basePos_[1]);
        int[] badge = MapArt.Rect(App.resLandMap_, 13);
        // The badge hangs eight points above the port's cell; its top row is the anchor a player aims at.
        int mx = home.GetDrawX() + badge[0] + badge[2] / 2, my = home.GetDrawY() - 8 + badge[1] + 3;
        int[] under = map.GetCellLocation(mx, my);
        Assert.False(Math.Abs(under[0] - map.basePos_[0]) <= 1 && Math.Abs(under[1] - map.basePos_[1]) <= 1,
            $"the anchor's top at {mx},{my} lies on the port's own cells");

        ClickMapPoint(mx, my, "anchor");
        var info = Assert.IsType<SubForm>(Top());
        // Island info opened for no island shows the home port, the first of its pages.
        Assert.Equal((SubForm.TYPE_CITY_INFO, 0), (info.type_, info.page_));
        Assert.True(desk_.RunUntil(() => Top() == ScreenDesk.Game, Key.Escape), $"{Top()}");
    }

    void APinsHeadOpensItsSurvey()
    {
        LandArea area = PortScreens.SurveyArea(false);
        area.show_ = 0;
        area.clear_ = 1;
        LandMap map = Pl.landMap_;
        LandChip pin = map.GetSearchParent(area);
        int[] box = MapArt.Rect(App.resLandMap_, 13);
        int mx = pin.GetDrawX() + box[0] + box[2] / 2, my = pin.GetDrawY() + box[1] + 3;
        int[] under = map.GetCellLocation(mx, my);
        Assert.False(under[0] == pin.GetAX() && under[1] == pin.GetAY(), "the pin's head lies on its foot's cell");

        ClickMapPoint(mx, my, "pin-head");
        var survey = Assert.IsType<SubForm>(Top());
        Assert.Equal(SubForm.TYPE_LAND_SEARCH_AREA, survey.type_);
        Assert.Same(pin, survey.landChip_);
        Assert.True(desk_.RunUntil(() => Top() == ScreenDesk.Game, Key.Escape), $"{Top()}");
    }

    /// <summary>A pirate ship shows on open sea that is cleared, or in no area; its sails stand over the cells behind it.</summary>
    void APiratesSailsOpenItsScreen()
    {
        LandMap map = Pl.landMap_;
        int[] at = map.piratePos_.First(p => Math.Abs(p[0] - map.basePos_[0]) > 2 || Math.Abs(p[1] - map.basePos_[1]) > 2);
        LandChip ship = map.GetAryChip(at[0], at[1]);
        ship.openState_ = LandChip.OPEN_STATE_OPEN;
        if (ship.GetArea() is LandArea sea) (sea.show_, sea.clear_) = (0, 0);
        Assert.NotNull(ship.GetEnemyPirate());
        int[] box = MapArt.Rect(App.resGame_, 73);
        int mx = ship.GetDrawX() + box[0] + box[2] / 2, my = ship.GetDrawY() + box[1] + 3;
        int[] under = map.GetCellLocation(mx, my);
        Assert.False(Math.Abs(under[0] - at[0]) <= 1 && Math.Abs(under[1] - at[1]) <= 1, "the sails lie on the cells by the hull");

        ClickMapPoint(mx, my, "sails");
        var screen = Assert.IsType<SubForm>(Top());
        Assert.Equal(SubForm.TYPE_PIRATE_SHIP, screen.type_);
        Assert.Same(ship, screen.landChip_);
        Assert.True(desk_.RunUntil(() => Top() == ScreenDesk.Game, Key.Escape), $"{Top()}");
    }

    /// <summary>Once the survey of an area with an island's harbour in it is won and its sea opens, the harbour is out of
    /// the fog, carries its anchor, and the anchor opens that island.</summary>
    void AClearedAreasPortShowsItsAnchorAndOpensItsIsland()
    {
        LandMap map = Pl.landMap_;
        Land country = Pl.GetCountry();
        City city = country.citys_.Select(i => App.cityList_[i]).First(c => map.GetPortChip(c.id_)?.GetArea() != null);
        LandChip port = map.GetPortChip(city.id_);
        LandArea area = port.GetArea();
        Assert.Equal(1, (int)area.open_);
        area.show_ = 0;
        // As the survey result leaves it for the game form.
        Pl.AddEvent(Player.EVENT_OPEN_AREA, area.id_);
        Assert.True(desk_.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_OPEN_LAND_MAP }), $"{Top()}");
        Assert.True(desk_.RunUntil(() => Top() == ScreenDesk.Game), $"{Top()}");
        Assert.Equal((0, 0), ((int)area.clear_, (int)area.open_));
        Assert.Equal(LandChip.OPEN_STATE_OPEN, port.openState_);
        // No fog stays on the opened sea but beside seas still closed, the farthest of its cells included.
        foreach (LandChip c in map.GetAreaChips(area).Cast<LandChip>())
        {
            bool byClosedSea = Lib.DIR_LIST.Any(d => map.GetAryChip(c.GetAX() + d[0], c.GetAY() + d[1])?.GetArea()?.open_ == 1);
            if (!byClosedSea) Assert.True(c.openState_ == LandChip.OPEN_STATE_OPEN, $"cell {c.GetAX()},{c.GetAY()} fog {c.openState_}");
        }

        int[] badge = MapArt.Rect(App.resLandMap_, 13);
        int mx = port.GetDrawX() + badge[0] + badge[2] / 2, my = port.GetDrawY() - 8 + badge[1] + 3;
        ClickMapPoint(mx, my, "cleared-port-anchor");
        var info = Assert.IsType<SubForm>(Top());
        Assert.Equal(SubForm.TYPE_CITY_INFO, info.type_);
        Assert.Same(city, info.ary1_.ElementAt(info.page_));
        Assert.True(desk_.RunUntil(() => Top() == ScreenDesk.Game, Key.Escape), $"{Top()}");
    }

    /// <summary>Centres the view on a map point, then clicks the point where the screen shows it.</summary>
    void ClickMapPoint(int mx, int my, string name)
    {
        Game.SetCursor(mx, my, true);
        Game.ResetOffscreen(true);
        desk_.Step(6);
        float ratio = driver_.ScreenSize.Width / (float)GameView.GetInstance().GetGameWidth();
        int scale = Game.GetScale();
        float px = (GameForm.VIEW_X + (mx - Game.camX_) * scale / 100f) * ratio;
        float py = (GameForm.VIEW_Y + (my - Game.camY_) * scale / 100f) * ratio;
        Assert.InRange(px, 0, driver_.ScreenSize.Width - 1);
        Assert.InRange(py, 0, driver_.ScreenSize.Height - 1);
        Shot(name + "-before");
        driver_.Tap(px, py);
        desk_.Step(6);
        Shot(name + "-clicked");
    }
}
