using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>Frames the play waits on the game form, at most, for the crew to study a find and free a place.</summary>
    const int StudyLimit = 36000;

    /// <summary>What a player does about a storeroom that the first quest's finds fill: the finds wait there until a mate
    /// studies them in a study room, and an egg found while it is full is lost. A study room is built on the upper deck
    /// from the stock, and the whole crew is ordered to study.</summary>
    void SetUpTheStudy()
    {
        if (!ShipHas(ShipInChipModel.TYPE_LABO) && BuildAFacilityOf(FittingTab, ShipInChipModel.TYPE_LABO, "study room")) Milestone(StudyRoomBuilt);
        if (ShipHas(ShipInChipModel.TYPE_LABO)) OrderTheCrewToStudy();
    }

    /// <summary>Whether a facility of the type stands on one of the ship's storeys, finished or being built.</summary>
    static bool ShipHas(int type) =>
        Pl.currentShip_?.ship_?.inMap_ is { } storeys
        && storeys.Where(s => s?.mapchips_ != null).SelectMany(s => s.mapchips_).SelectMany(row => row).Any(c => c?.building_ != null && c.GetModel()?.type_ == type);

    /// <summary>The crew's order from the menu: the whole crew acts alike, and the study of the finds is ticked in its
    /// roles, by the arrows and the select key, and confirmed on the last row; the mates then go to the study room
    /// whenever finds wait, whether or not they are in a team.</summary>
    void OrderTheCrewToStudy()
    {
        if (Pl.allWorkEnable_ == Lib.YES && (Pl.allWorkFlag_ & Human.CREW_WORK_ANALYZE) != 0) return;
        Settle("before the crew's order");
        MenuEntry(SubForm.SUB_MENU_ALL_WORK, "the crew's order");
        SubForm order = Reach(SubForm.TYPE_ALL_SIGNAL, "the crew's order");
        // The first opening's hint may talk over it.
        Frames(20);
        Until(() => Top == order, "a talk over the crew's order did not end", Key.Return);
        // The first row, the whole crew alike, opens its roles.
        for (int i = 0; i < 2 && order.value3_ != 0; i++) Press(Key.UpArrow);
        Press(Key.Return, 5);
        if (order.processStep_ != 1) throw new DeadEndException("the crew's order: the whole crew's roles did not open");
        int roles = Human.CREW_WORK_LIST.Length;
        int study = Array.FindIndex(Human.CREW_WORK_LIST, w => (int)w[1] == Human.CREW_WORK_ANALYZE);
        OrderRow(order, study);
        if ((order.value2_ & Human.CREW_WORK_ANALYZE) == 0) Press(Key.Return, 5);
        OrderRow(order, roles);
        Press(Key.Return, 5);
        Until(() => Top != order, "the crew's order did not close", Key.Return);
        Settle("after the crew's order");
        if (Pl.allWorkEnable_ != Lib.YES || (Pl.allWorkFlag_ & Human.CREW_WORK_ANALYZE) == 0) throw new DeadEndException("the crew's order to study did not stick");
        Console.WriteLine($"{Clock(),-20} the whole crew is ordered to study the finds");
    }

    /// <summary>The down key, pressed until the order's cursor stands on the row (the roles, then the confirm row).</summary>
    void OrderRow(SubForm order, int row)
    {
        for (int i = 0; i <= Human.CREW_WORK_LIST.Length && order.value1_ != row; i++) Press(Key.DownArrow);
        if (order.value1_ != row) throw new DeadEndException($"the crew's order: the arrows do not reach row {row}");
    }

    /// <summary>The eggs that the course lays on this run: its fixed events that show an egg and may still happen.</summary>
    static int EggsOn(CourseData course) =>
        (course.fixEvent_ ?? []).Select(row => App.searchEventList_[row[1]])
            .Count(ev => ev.Check() && ev.script_.Any(line => line[0] == SearchEvent.SCR_EGG));

    static int StoreRoom() => Pl.warehouseMax_ - Pl.GetWarehouseItemNum();

    /// <summary>Before a course that lays an egg, a place in the storerooms for each: the eggs found are stored at the
    /// course's end before its other finds, and a full storeroom loses them. The play waits on the game form, for a while
    /// at most, as the crew study the finds that fill it; nothing is done when no study room stands or no find waits to be
    /// studied.</summary>
    void MakeRoomForTheEggs(string name)
    {
        if (App.courseDataList_.FirstOrDefault(c => c?.name_ == name) is not CourseData course) return;
        int eggs = EggsOn(course);
        if (eggs == 0) return;
        if (StoreRoom() >= eggs)
        {
            Console.WriteLine($"{Clock(),-20} {name} lays {eggs} egg(s); the storerooms hold {Pl.GetWarehouseItemNum()} of {Pl.warehouseMax_}");
            return;
        }
        if (!ShipHas(ShipInChipModel.TYPE_LABO) || Pl.GetWarehouseAnalyzeNum() == 0)
        {
            Console.WriteLine($"{Clock(),-20} {name} lays {eggs} egg(s), and the storerooms hold {Pl.GetWarehouseItemNum()} of {Pl.warehouseMax_} with nothing to study");
            return;
        }
        long from = frames_;
        for (int i = 0; i < StudyLimit && StoreRoom() < eggs; i += 20) Settle("while the crew study the finds");
        string waited = Minutes((frames_ - from) / FramesPerSecond);
        // A player who has waited so long plays on, and the egg may be lost.
        Console.WriteLine($"{Clock(),-20} {name} lays {eggs} egg(s): the crew studied the finds for {waited}{(StoreRoom() < eggs ? ", and still fill" : ";")} the storerooms, {Pl.GetWarehouseItemNum()} of {Pl.warehouseMax_}");
    }
}
