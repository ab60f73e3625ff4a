using static Tidewake.Tools.Screens.ScreenDesk;

namespace Tidewake.Tools.Screens;

/// <summary>What the screens of a later country open on: the prepared game moved to that country's sea, with its areas
/// shown, and docked at the first island of its list, whose notice board has its quests listed.</summary>
internal static class CountryScreens
{
    /// <summary>The land row of the third country.</summary>
    public const int EMBERKEYS = 2;

    /// <summary>The prepared game in the country of land row <paramref name="land"/>, every sea area shown and the first
    /// two cleared, so that the chart shows fog, markers, lifted fog and the islands behind it.</summary>
    public static void Sea(int land)
    {
        ScreenDesk.Player.worldPow_ = Math.Max(ScreenDesk.Player.worldPow_, App.landList_[land].needPow_);
        ScreenDesk.Player.ChangeCountry(land);
        int[] areas = App.landList_[land].area_;
        for (int i = 0; i < areas.Length; i++)
        {
            LandArea area = App.landAreaList_[areas[i]];
            area.show_ = 0;
            if (i < 2) area.clear_ = 0;
        }
        ScreenDesk.Player.UpdataMapInfo();
        Game.ResetOffscreen(true);
        Storey(Player.STOREY_LAND_MAP);
    }

    /// <summary>The ship docked at the first island of the country, as the voyage leaves it, seen from the deck.</summary>
    public static City Port(int land)
    {
        Sea(land);
        City island = App.cityList_[App.landList_[land].citys_[0]];
        WorldVehicle ship = ScreenDesk.Player.currentShip_ ?? throw new ScreenSetUpException("the prepared game has no ship");
        ship.arriveCityIndex_ = island.id_;
        ScreenDesk.Player.wharf_ = Wharf.Create(island.id_);
        ship.PlacePort(ScreenDesk.Player.wharf_);
        ScreenDesk.Player.UpdataMapInfo();
        Game.ResetOffscreen(true);
        Storey(Player.STOREY_DECK_MAP);
        return island;
    }

    /// <summary>The notice-board lot of the country's first island with every course of it listed.</summary>
    public static WharfArea NoticeBoard(int land)
    {
        City island = Port(land);
        WharfArea lot = App.wharfAreaList_.First(a => a != null && a.cityIndex_ == island.id_ && a.GetBlock().type_ == WharfBlock.TYPE_SEARCH);
        foreach (int id in lot.course_) App.courseDataList_[id].hide_ = 1;
        return lot;
    }
}
