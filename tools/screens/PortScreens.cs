namespace Tidewake.Tools.Screens;

/// <summary>What the port and voyage screens of the table open on: the home port's lots by their building, its quest
/// courses, and the sea map's survey areas.</summary>
internal static class PortScreens
{
    /// <summary>The first lot of the port where the ship lies whose building is of the block type and, for a shop, of the
    /// shop type.</summary>
    public static WharfArea Lot(int blockType, int shopType = -1)
    {
        Vector lots = ScreenDesk.Player.wharf_.GetCity().GetShopBuilding(true);
        var all = new List<WharfArea>();
        for (int i = 0; i < lots.Size(); i++) all.Add((WharfArea)lots.ElementAt(i));
        foreach (WharfArea area in ScreenDesk.App.wharfAreaList_)
        {
            if (area.cityIndex_ == ScreenDesk.Player.wharf_.cityIndex_ && !all.Contains(area)) all.Add(area);
        }
        WharfArea? lot = all.FirstOrDefault(a => a.GetBlock().type_ == blockType && (shopType < 0 || a.GetBlock().shopType_ == shopType));
        return lot ?? throw new ScreenSetUpException($"the port has no lot with a building of type {blockType}, shop type {shopType}");
    }

    /// <summary>The courses listed at a quest lot, as its found-quests list gets them.</summary>
    public static Vector Courses(WharfArea lot)
    {
        var courses = new Vector();
        foreach (int id in lot.course_) courses.AddElement(ScreenDesk.App.courseDataList_[id]);
        return courses;
    }

    /// <summary>A survey area of the sea map that has a parent cell, preferring one the player can see and has not cleared.</summary>
    public static LandArea SurveyArea(bool hidden)
    {
        LandMap map = ScreenDesk.Player.landMap_;
        LandArea[] areas = [.. ScreenDesk.App.landAreaList_.Where(a => a != null && map.GetSearchParent(a) != null)];
        LandArea? area = areas.FirstOrDefault(a => hidden ? a.show_ != 0 : a.show_ == 0 && a.clear_ != 0) ?? areas.FirstOrDefault();
        return area ?? throw new ScreenSetUpException("the sea map has no survey area");
    }

    public static LandChip SurveyParent() => ScreenDesk.Player.landMap_.GetSearchParent(SurveyArea(false));

    /// <summary>The sea map with the cursor on the sign of a survey area, whose name the info strip shows.</summary>
    public static void PickSurveyOnTheSeaMap()
    {
        ScreenDesk.Storey(Player.STOREY_LAND_MAP);
        LandChip parent = SurveyParent();
        int[] centre = ScreenDesk.Player.landMap_.GetCellCenter(parent.GetAX(), parent.GetAY(), 0, 0);
        ScreenDesk.Game.SetCursor(centre[0], centre[1]);
        ScreenDesk.Game.ResetOffscreen(true);
    }

    /// <summary>The second island of the player's country, with the survey area of its port cleared so that it is listed.</summary>
    public static City OpenIsland()
    {
        City island = ScreenDesk.App.cityList_[ScreenDesk.Player.GetCountry().citys_[0]];
        LandArea? area = ScreenDesk.Player.landMap_.GetPortChip(island.id_)?.GetArea();
        if (area != null) area.clear_ = 0;
        return island;
    }

    /// <summary>The remove tool on the upper storey with its cursor on the bare boards nearest it, ticked.</summary>
    public static void RemoveBareFloor(ScreenDesk desk)
    {
        ScreenDesk.Storey(Player.STOREY_IN_UP_MAP);
        ScreenDesk.Game.DestructMode(0);
        desk.Step(2);
        var storey = (ShipInMap)ScreenDesk.Player.GetCurrentMap();
        int[] cursor = ScreenDesk.Player.GetCursor();
        ShipInChip bare = storey.mapchips_.SelectMany(row => row).Where(c => c != null && c.GetModelID() == 0)
            .MinBy(c => Distance(storey.GetCellCenter(c.GetAX(), c.GetAY()), cursor))
            ?? throw new ScreenSetUpException("the upper storey has no bare boards");
        int[] centre = storey.GetCellCenter(bare.GetAX(), bare.GetAY());
        ScreenDesk.Player.SetCursor(centre[0], centre[1]);
        ScreenDesk.Game.SetCursor(centre[0], centre[1]);
        desk.Step(2);
        desk.Press(Engine.Input.Key.Return);
    }

    /// <summary>The captain on a shop's lot of the port where the ship lies, the view moved so that the figure stands at
    /// its left edge, just after using the shop: the experience still to flow into the shop's gauge shows above it.</summary>
    public static void ShopExperienceAtTheViewsSide(ScreenDesk desk)
    {
        (Human captain, WharfArea shop) = CaptainOnTheShopsLot();
        captain.AddCommand([Human.SCR_WHARF_SHOP, Array.IndexOf(ScreenDesk.App.wharfAreaList_, shop), 2, 0, 0, 0, 0, 3, 0]);
        desk.Step(1);
        int[] seen = captain.GetDrawPos();
        ScreenDesk.Game.camX_ += ScreenDesk.Game.GetViewOffsetX() + seen[0] - GameForm.VIEW_X - 6;
        ScreenDesk.Game.camY_ += ScreenDesk.Game.GetViewOffsetY() + seen[1] - GameForm.VIEW_Y - 200;
        desk.Step(1);
    }

    /// <summary>The captain put on the port, standing idle in the middle of a shop's lot.</summary>
    static (Human Captain, WharfArea Shop) CaptainOnTheShopsLot()
    {
        WharfArea shop = Lot(WharfBlock.TYPE_SHOP);
        WharfMap port = ScreenDesk.Player.wharf_.wharfMap_;
        ChipBase lot = port.GetMapChips().SelectMany(row => row).FirstOrDefault(c => c is WharfChip w && w.GetArea() == shop)
            ?? throw new ScreenSetUpException("the shop's lot has no cell on the port");
        var captain = (Human)ScreenDesk.App.humans_[AppData.HUMAN_CREW].ElementAt(0);
        captain.SetMap(port);
        int[] centre = port.GetCellCenter(lot.GetAX(), lot.GetAY());
        captain.SetPosition(centre[0], centre[1], 2);
        captain.script_.RemoveAllElements();
        return (captain, shop);
    }

    /// <summary>The captain standing on the port at the view's right edge and saying "Need a bed!", as a hand without a
    /// bunk does: the balloon stands whole inside the view.</summary>
    public static void CrewBalloonAtTheViewsSide(ScreenDesk desk)
    {
        (Human captain, _) = CaptainOnTheShopsLot();
        captain.SetFukidashi(Balloon.FUKIDASHI_IEGANAI, 1000);
        desk.Step(1);
        int[] seen = captain.GetDrawPos();
        GameForm game = ScreenDesk.Game;
        game.camX_ += game.GetViewOffsetX() + seen[0] - (GameForm.VIEW_X + GameForm.VIEW_W) + 6;
        game.camY_ += game.GetViewOffsetY() + seen[1] - GameForm.VIEW_Y - 200;
        desk.Step(1);
    }

    /// <summary>A quest team out, with the view scrolled so that the King's Hall's board would stand under the quest's
    /// window at the view's top left.</summary>
    public static void KingsHallUnderTheQuestWindow() => KingsHallUnderTheQuestWindow(false);

    /// <summary>As <see cref="KingsHallUnderTheQuestWindow()"/>; with <paramref name="opening"/> the quest's window has
    /// just begun to slide open again, as it does when the team walks on after a fight.</summary>
    public static void KingsHallUnderTheQuestWindow(bool opening)
    {
        BattleScreens.QuestUnderWay();
        if (opening) (ScreenDesk.Player.searchCourse_.openWidth_, ScreenDesk.Player.searchCourse_.openFrame_) = (0, 0);
        Wharf wharf = ScreenDesk.Player.wharf_;
        WharfChip hall = KingsHall(wharf);
        ScreenDesk.Game.SetCameraPosition(GameForm.VIEW_X + (int)wharf.x_ + hall.GetDrawX() + 30 - (GameForm.VIEW_X + 70),
            (int)wharf.y_ + hall.GetDrawY() - hall.GetHeight() - 70);
    }

    /// <summary>The view as a continued game can leave it, sitting so high that the King's Hall's board would stand just
    /// above the view's top, the hall some way in from the view's left; with <paramref name="questOut"/> a quest team is
    /// out and its window covers the view's top left over the hall.</summary>
    public static void KingsHallAboveTheView(bool questOut)
    {
        if (questOut) BattleScreens.QuestUnderWay();
        Wharf wharf = ScreenDesk.Player.wharf_;
        WharfChip hall = KingsHall(wharf);
        ScreenDesk.Game.SetCameraPosition(GameForm.VIEW_X + (int)wharf.x_ + hall.GetDrawX() + 30 - (GameForm.VIEW_X + 100),
            (int)wharf.y_ + hall.GetDrawY() - hall.GetHeight() - 16);
    }

    static WharfChip KingsHall(Wharf wharf) => SignedBlock(wharf, WharfBlock.TYPE_ROYAL_FAMILY, "the port has no King's Hall");

    static WharfChip SignedBlock(Wharf wharf, int type, string missing)
    {
        Vector parents = wharf.wharfMap_.parentChips_;
        for (int i = 0; i < parents.Size(); i++)
        {
            var chip = (WharfChip)parents.ElementAt(i);
            if (chip.GetArea()?.GetBlock().type_ == type) return chip;
        }
        throw new ScreenSetUpException(missing);
    }

    /// <summary>The view scrolled right of and below both the King's Hall and the Notice Board, as when it sits over the
    /// docked ship: both boards are pushed into the view's top left corner.</summary>
    public static void BoardsAboveTheViewsLeft()
    {
        Wharf wharf = ScreenDesk.Player.wharf_;
        WharfChip hall = KingsHall(wharf), board = SignedBlock(wharf, WharfBlock.TYPE_SEARCH, "the port has no Notice Board");
        int x = Math.Max(hall.GetDrawX(), board.GetDrawX()), y = Math.Max(hall.GetDrawY() - hall.GetHeight(), board.GetDrawY() - board.GetHeight());
        ScreenDesk.Game.SetCameraPosition(GameForm.VIEW_X + (int)wharf.x_ + x + 120, (int)wharf.y_ + y + 60);
    }

    /// <summary>The view scrolled so that the King's Hall's board would stand at its top right, under the point
    /// counters' plate, as a player's scroll can bring it.</summary>
    public static void KingsHallAtTheViewsTopRight()
    {
        Wharf wharf = ScreenDesk.Player.wharf_;
        WharfChip hall = KingsHall(wharf);
        GameForm game = ScreenDesk.Game;
        int right = GameForm.VIEW_X + game.GetGameWidth() - 80;
        game.SetCameraPosition(GameForm.VIEW_X + (int)wharf.x_ + hall.GetDrawX() + 30 - right,
            (int)wharf.y_ + hall.GetDrawY() - hall.GetHeight() - 50);
    }

    static long Distance(int[] a, int[] b) => (long)(a[0] - b[0]) * (a[0] - b[0]) + (long)(a[1] - b[1]) * (a[1] - b[1]);

    /// <summary>The trading post past Ririka's greeting, with a few of the materials of its first recipe.</summary>
    public static void OpenTradingPost(ScreenDesk desk)
    {
        ItemData? made = ScreenDesk.App.itemList_.FirstOrDefault(i => i?.changeScript_ is { Length: > 0 });
        if (made != null)
        {
            foreach (int[] entry in made.changeScript_) ScreenDesk.App.itemList_[entry[0]].Add(entry[1] * 3);
        }
        ScreenDesk.Push(ScreenDesk.Screen(SubForm.TYPE_RIRIKA_SHOP));
        // The greeting opens over the post in its first frames.
        desk.Step(3);
        if (!desk.RunUntil(() => ScreenDesk.Top is SubForm { type_: SubForm.TYPE_RIRIKA_SHOP }, Engine.Input.Key.Return))
            throw new ScreenSetUpException("the trading post's greeting did not close");
        desk.Step(10);
    }

    /// <summary>The cheer battles bought from the medal shop, as after the purchase.</summary>
    public static void OwnCheerBattles()
    {
        MedalItem? item = ScreenDesk.App.medalList_.FirstOrDefault(m => m?.type_ == MedalItem.TYPE_CHEER_BATTLE);
        if (item == null) throw new ScreenSetUpException("the medal shop sells no cheer battles");
        item.buyCount_ = 1;
    }

    /// <summary>The day's weekly bonuses made the one of this type alone, as the table gives them on the first day from
    /// the game's clock on which its rules hold: a bonus switches on with the words of the day that earned it, and one
    /// listed without that check is switched off and heads its box with nothing.</summary>
    public static void WeeklyBonusOfTheDay(int type)
    {
        WeeklyBonus bonus = ScreenDesk.App.weeklyBonusList_.FirstOrDefault(b => b?.type_ == type)
            ?? throw new ScreenSetUpException("no weekly bonus of type " + type);
        DateTime today = DateTimeOffset.FromUnixTimeSeconds(ScreenDesk.Player.appliUnixTime_).UtcDateTime.Date;
        bool held = Enumerable.Range(0, DaysOfAYear).Select(d => today.AddDays(d))
            .Any(day => bonus.Check(day.Year, day.Month, day.Day, (int)day.DayOfWeek + 1));
        if (!held) throw new ScreenSetUpException($"the weekly bonus of type {type} holds on no day of the coming year");
        ScreenDesk.Player.weeklyBonusList_.RemoveAllElements();
        ScreenDesk.Player.weeklyBonusList_.AddElement(bonus);
    }

    const int DaysOfAYear = 366;

    /// <summary>Two bonuses of the day, as on a date that holds two, so that their box pages between them.</summary>
    public static void TwoBonusesOfTheDay()
    {
        Vector today = ScreenDesk.Player.weeklyBonusList_;
        today.RemoveAllElements();
        foreach (WeeklyBonus bonus in ScreenDesk.App.weeklyBonusList_.Where(b => !string.IsNullOrEmpty(b?.explain_)).Take(2)) today.AddElement(bonus);
        if (today.Size() < 2) throw new ScreenSetUpException("the bonus table has fewer than two bonuses");
    }
}
