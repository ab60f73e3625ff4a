namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>Frames a quest may wait docked for the crew to bring in the supplies it costs: ten minutes.</summary>
    const int SupplyLimit = 12000;
    /// <summary>The courses ahead whose supplies are kept back from other spending.</summary>
    const int ReservedCourses = 3;

    static int Supplies() => Pl.GetResearchPoint(Player.POINT_RESOURCES);

    static int SupplyMax() => Pl.GetResearchPointMax(Player.POINT_RESOURCES);

    /// <summary>What the next courses cost in supplies: the found quests not yet cleared at the visited ports of the
    /// country, the easiest first, as far as the storerooms hold them beside a spending of <paramref name="spend"/>.</summary>
    static int SupplyReserve(long spend)
    {
        Land country = App.landList_[Pl.countryIndex_];
        int ahead = country.citys_.Prepend(0).Select(c => App.cityList_[c]).Where(c => c.isArraive_ == Lib.YES).SelectMany(FoundQuests)
            .Where(c => c.costType_ == CourseData.COST_TYPE_RESOURCES).DistinctBy(c => c.id_).OrderBy(c => c.lv_).Take(ReservedCourses).Sum(c => c.GetCost());
        // A full store pays for a dear thing and the crew fill it again before the next course.
        return (int)Math.Clamp(SupplyMax() - spend, 0, ahead);
    }

    /// <summary>A quest that costs more supplies than are stored waits for them as a player does: docked, on the game
    /// form, while the crew shop at the port's blocks and bring them aboard; a dead end when the wait brings too few.</summary>
    void WaitForSupplies(string name)
    {
        if (App.courseDataList_.FirstOrDefault(c => c?.name_ == name) is not CourseData { costType_: CourseData.COST_TYPE_RESOURCES } course) return;
        int cost = course.GetCost(), had = Supplies();
        if (had >= cost) return;
        if (cost > SupplyMax()) throw new DeadEndException($"{name} costs {cost} supplies, more than the storerooms hold, {SupplyMax()}");
        if (Here() is not City port) throw new DeadEndException($"{name}: {had} supplies of {cost}, and the ship is at sea");
        long from = frames_;
        for (int i = 0; i < SupplyLimit && Supplies() < cost; i += 20) Settle("while the crew bring in supplies");
        string waited = Minutes((frames_ - from) / FramesPerSecond);
        if (Supplies() < cost) throw new DeadEndException($"{name}: docked at {port.name_} for {waited}, the crew brought the supplies from {had} only to {Supplies()} of its {cost}");
        Console.WriteLine($"{Clock(),-20} {name}: docked at {port.name_} for {waited} while the crew brought the supplies from {had} to {Supplies()} of its {cost}");
    }
}
