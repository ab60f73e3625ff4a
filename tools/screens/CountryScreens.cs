using Tidewake.Engine.Input;
using static Tidewake.Tools.Screens.ScreenDesk;

namespace Tidewake.Tools.Screens;

/// <summary>What the screens of a later country open on: the prepared game moved to that country's sea, with its areas
/// shown, and docked at the first island of its list, whose notice board has its quests listed.</summary>
internal static class CountryScreens
{
    /// <summary>The land row of the third country.</summary>
    public const int EMBERKEYS = 2;

    /// <summary>The port cell the view of a docked port centres on: among the lots of the island ports' layouts.</summary>
    const int PORT_VIEW_COLUMN = 12, PORT_VIEW_ROW = 4;

    /// <summary>The prepared game in the country of land row <paramref name="land"/>, every sea area shown and the first
    /// two cleared and sailed, so that the chart shows fog, markers, lifted fog and the islands behind it.</summary>
    public static void Sea(int land) => Sea(land, 2);

    /// <summary>As <see cref="Sea(int)"/>, with the first <paramref name="cleared"/> areas of the country cleared.</summary>
    public static void Sea(int land, int cleared)
    {
        ScreenDesk.Player.worldPow_ = Math.Max(ScreenDesk.Player.worldPow_, App.landList_[land].needPow_);
        ScreenDesk.Player.ChangeCountry(land);
        int[] areas = App.landList_[land].area_;
        for (int i = 0; i < areas.Length; i++)
        {
            LandArea area = App.landAreaList_[areas[i]];
            area.show_ = 0;
            if (i >= cleared) continue;
            // A cleared area has been sailed through, so its fog is gone.
            area.clear_ = 0;
            area.open_ = 0;
        }
        ScreenDesk.Player.landMap_.UpdateOpenState(false);
        ScreenDesk.Player.UpdataMapInfo();
        Game.ResetOffscreen(true);
        Storey(Player.STOREY_LAND_MAP);
    }

    /// <summary>The Emberkeys with their fourth area still hidden and its survey sign picked: the note of what opens it.</summary>
    public static void HiddenSeaPicked(ScreenDesk s)
    {
        Sea(EMBERKEYS);
        LandArea hidden = App.landAreaList_[App.landList_[EMBERKEYS].area_[3]];
        hidden.show_ = 1;
        LandMap map = ScreenDesk.Player.landMap_;
        map.UpdateOpenState(false);
        LandChip parent = map.GetSearchParent(hidden) ?? throw new ScreenSetUpException("the hidden area has no survey sign");
        int[] centre = map.GetCellCenter(parent.GetAX(), parent.GetAY(), 0, 0);
        Game.SetCursor(centre[0], centre[1]);
        Game.ResetOffscreen(true);
        s.Step(3);
        s.Press(Key.Return);
        s.Step(5);
    }

    /// <summary>The whole sea cleared and the view on the tile of the country's last pirate ship, which now shows.</summary>
    public static LandChip LastPirate(int land)
    {
        Sea(land, App.landList_[land].area_.Length);
        LandMap map = ScreenDesk.Player.landMap_;
        int last = App.landList_[land].pirate_[^1];
        int[] at = map.piratePos_.FirstOrDefault(p => ((LandChip)map.GetAryBaseChip(p[0], p[1]))?.GetEnemyPirate()?.id_ == last)
            ?? throw new ScreenSetUpException("the country's last pirate ship is on no tile");
        int[] centre = map.GetCellCenter(at[0], at[1], 0, 0);
        Game.SetCursor(centre[0], centre[1]);
        Game.ResetOffscreen(true);
        return (LandChip)map.GetAryBaseChip(at[0], at[1]);
    }

    /// <summary>The ship docked at the first island of the country, as the voyage leaves it, seen from the deck.</summary>
    public static City Port(ScreenDesk desk, int land)
    {
        Sea(land);
        City island = App.cityList_[App.landList_[land].citys_[0]];
        PreparedGame.Dock(desk, island.id_);
        // The view moves from the deck to the middle of the port's lots.
        Wharf port = ScreenDesk.Player.wharf_;
        int[] middle = port.wharfMap_.GetCellCenter(PORT_VIEW_COLUMN, PORT_VIEW_ROW);
        Game.SetCursor((int)port.x_ + middle[0], (int)port.y_ + middle[1]);
        Game.ResetOffscreen(true);
        return island;
    }

    /// <summary>The notice-board lot of the country's first island with every course of it listed.</summary>
    public static WharfArea NoticeBoard(ScreenDesk desk, int land)
    {
        City island = Port(desk, land);
        WharfArea lot = App.wharfAreaList_.First(a => a != null && a.cityIndex_ == island.id_ && a.GetBlock().type_ == WharfBlock.TYPE_SEARCH);
        foreach (int id in lot.course_) App.courseDataList_[id].hide_ = 1;
        return lot;
    }
}
