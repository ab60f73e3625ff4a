using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>Play time between two calls at home that the goals alone ask for, in frames.</summary>
    const long HomeCallGap = 10 * 60 * FramesPerSecond;
    long lastHomeCall_;

    /// <summary>Whether a player would sail home now: the brig is full, or goals have been reached whose prizes the king
    /// hands out and a while has passed since the last call.</summary>
    bool HomeCallDue() =>
        Pl.IsPrisonMax() || (frames_ - lastHomeCall_ >= HomeCallGap && (PrizesWaiting() > prizesLeft_ || Pl.GetPrisonCrewNum() > 0));

    /// <summary>Goals reached that the last call at home left unpaid: the hall hands them out elsewhere or later.</summary>
    int prizesLeft_;

    static int PrizesWaiting() => App.prizeList_.Count(p => p != null && p.Check());

    /// <summary>What a player does at home now and then: the prisoners handed over for their bounty at the prison list's
    /// hand-over row, the king's hall visited for the prizes of the goals reached, the treasures paid toward their next
    /// level; the milestone names what it brought.</summary>
    void CallAtHome()
    {
        lastHomeCall_ = frames_;
        int power = Pl.GetWorldPow();
        long money = Pl.GetMoney();
        int prisoners = Pl.GetPrisonCrewNum();
        City home = App.cityList_[0];
        // A fight leaves the ship at sea, however near home, where the port's menus are closed.
        if (Here() != home || Pl.currentShip_.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY)
        {
            SailTo(home.GetName());
            ToTheDeck("at home");
        }
        HandOverThePrisoners();
        int treasures = App.treasureList_.Count(t => t.find_ == 0);
        VisitTheHall();
        UpgradeTreasures();
        prizesLeft_ = PrizesWaiting();
        Console.WriteLine($"{Clock(),-20} home: {prisoners} prisoners handed over, world power {power} to {Pl.GetWorldPow()}, " +
            $"money {money} to {Pl.GetMoney()}, treasures {treasures} to {App.treasureList_.Count(t => t.find_ == 0)}");
        Milestone(HomeCall);
    }

    /// <summary>The prison list from the menu bar; at home its first row hands every ticked prisoner over for the bounty,
    /// and the question is answered yes. Nothing when the arrival's own list has already taken them.</summary>
    void HandOverThePrisoners()
    {
        Settle("before the prison list");
        if (Pl.GetPrisonCrewNum() == 0) return;
        MenuEntry(SubForm.SUB_MENU_CAPTURE, "the prison list");
        SubForm list = Reach(SubForm.TYPE_PRIZON_CREW_LIST, "the prison list");
        Frames(5);
        for (int i = 0; i < 40 && list.select_ != 0; i++) Press(Key.UpArrow);
        int power = Pl.GetWorldPow();
        Press(Key.Return, 5);
        // A press that the clock check took is made again.
        for (int tries = 0; tries < 2 && Top == list; tries++)
        {
            Frames(20);
            if (Top == list) Press(Key.Return, 5);
        }
        Until(() => Top is SubForm { type_: SubForm.TYPE_DIALOG }, $"the prison list's hand-over row asked nothing ({Describe(Top)})");
        var question = (SubForm)Top!;
        Frames(5);
        for (int i = 0; i < 2 && question.select_ != DialogYes; i++) Press(Key.LeftArrow);
        Press(Key.Return, 5);
        Settle("after the hand-over");
        if (Pl.GetWorldPow() <= power) throw new DeadEndException($"the hand-over of the prisoners brought no world power ({Pl.GetPrisonCrewNum()} still held)");
    }

    /// <summary>The king's hall opened for the prizes that the goals reached have earned; they are handed out as the
    /// hall opens, and the back key closes it.</summary>
    void VisitTheHall()
    {
        if (PrizesWaiting() == 0) return;
        SubForm hall = OpenTheHall();
        if (Top != hall)
        {
            Settle("after the ruler's greeting");
            hall = OpenTheHall();
        }
        Press(Key.X, 10);
        Until(() => Top != hall, "the king's hall did not close", Key.X);
        Settle("after the king's hall");
    }

    /// <summary>Each treasure found that play can still pay the next level of in full, after the ones paid before it, is paid from the treasure list, the
    /// amount set to its most by the left soft key; the clock then jumps over the improvement's time, and its notice is
    /// read.</summary>
    void UpgradeTreasures()
    {
        foreach (Treasure t in App.treasureList_.Where(t => t.find_ == 0 && !t.IsLvMax() && t.lvupStart_ != Lib.YES).ToList())
        {
            // What the upgrades before this one paid is gone: each is weighed against the purse as it stands.
            if (!CanPay(t)) continue;
            int level = t.lv_;
            MenuEntry(SubForm.SUB_MENU_TREASURE, "the treasure list");
            SubForm list = Reach(SubForm.TYPE_TREASURE_LIST, "the treasure list");
            Until(() => Top == list, "a talk over the treasure list did not end", Key.Return);
            Frames(5);
            int cell = Enumerable.Range(0, list.ary1_.Size()).FirstOrDefault(i => list.ary1_.ElementAt(i) == t, -1);
            if (cell < 0) throw new DeadEndException($"{t.name_} is not on the treasure list");
            // Columns of two cells: the side arrows to the column, then down or up within it.
            for (int i = 0; i < 40 && list.select_ / 2 > cell / 2; i++) Press(Key.LeftArrow);
            for (int i = 0; i < 40 && list.select_ / 2 < cell / 2; i++) Press(Key.RightArrow);
            if (list.select_ != cell) Press(list.select_ < cell ? Key.DownArrow : Key.UpArrow);
            if (list.select_ != cell) throw new DeadEndException($"the arrows do not reach {t.name_} on the treasure list");
            Press(Key.Return, 5);
            if (list.processStep_ != SubForm.TREASURE_LIST_LV_UP) throw new DeadEndException($"{t.name_}: the payment did not open");
            long cost = t.GetCostMax();
            Press(Key.A, 5);
            if (list.value1_ != cost) throw new DeadEndException($"{t.name_}: the most to pay is {list.value1_}, not {cost}");
            Press(Key.Return, 5);
            Until(() => Top == list, $"{t.name_}: the talks after the payment did not end", Key.Return);
            if (t.lvupStart_ != Lib.YES) throw new DeadEndException($"{t.name_}: paying {cost} did not start the improvement");
            Press(Key.X, 5);
            // A talk may open over the game as the list closes; the settling reads it.
            Until(() => FormManager.GetInstance().GetFormIndex(list) < 0, "the treasure list did not close", Key.X);
            Settle("after the treasure list");
            int wait = t.lvupTime_;
            WaitOnTheClock(wait + 1);
            Until(() => t.lv_ > level, $"{t.name_} did not reach its next level after the wait", Key.Return);
            Settle($"after {t.name_}'s improvement");
            Console.WriteLine($"{Clock(),-20} {t.name_} improved to level {t.lv_ + 1} for {cost}, waited {Minutes(wait)}");
            Milestone(TreasureUpgraded);
        }
    }

    /// <summary>Whether play holds what the treasure's next level still costs, beside the money kept back, the food that
    /// a new job's fighter waits for and the supplies of the next courses.</summary>
    static bool CanPay(Treasure t)
    {
        int[] cost = t.GetInfo().costInfo_;
        if (cost == null || cost.Length < 2) return false;
        long held = cost[0] switch
        {
            Treasure.COST_TYPE_MONEY => Pl.GetMoney() - ReserveMoney - FoodMoney(),
            Treasure.COST_TYPE_RESOURCES => Supplies() - SupplyReserve(t.GetCostMax()),
            _ => 0,
        };
        return held >= t.GetCostMax();
    }

    /// <summary>The money play keeps back from treasures, for building and the tavern.</summary>
    const long ReserveMoney = 1000;
}
