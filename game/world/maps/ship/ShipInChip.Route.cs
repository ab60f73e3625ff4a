/// <summary>Movement costs between interior cells: inside a facility only its bottom row and right column are walkable,
/// and facilities and bare floor cost more than roads.</summary>
public partial class ShipInChip
{
    const int FACILITY_WEIGHT = 51;
    const int FLOOR_WEIGHT = 5;

    public override void UpdateNeighborRouteCost(MapBase map)
    {
        if (neighborRouteCost_ == null || neighborRouteCost_.Length == 0) return;
        var storey = (ShipInMap)map;
        for (int i = 0; i < 4; i++)
        {
            SetRouteCost(i, -2, -2);
            int[] step = AppData.DIRECT1[i];
            ShipInChip n = storey.GetAryChip(GetAX() + step[0], GetAY() + step[1]);
            if (n == null) continue;
            SetRouteCost(i, -1, -1);
            if (IsClosedSide(storey, this, i, 0, 3)) continue;
            if (IsClosedSide(storey, n, i, 2, 1)) continue;
            int weight = (n.building_ != null ? FACILITY_WEIGHT : 1) + (n.modelID_ == 0 ? FLOOR_WEIGHT : 0);
            SetRouteCost(i, map.ONE_STEP_COST, map.ONE_STEP_COST * weight);
        }
    }

    /// <summary>Whether the step in direction i is shut by the facility of <paramref name="chip"/>: inner cells have no
    /// exits, and a strip one cell thick opens only at its end (rowDir for a row strip, columnDir for a column strip).</summary>
    static bool IsClosedSide(ShipInMap storey, ShipInChip chip, int i, int rowDir, int columnDir)
    {
        ShipInBuild f = chip.building_;
        if (f?.areaChips_ == null) return false;
        bool downSame = storey.GetAryChip(chip.GetAX(), chip.GetAY() + 1)?.building_ == f;
        bool rightSame = storey.GetAryChip(chip.GetAX() + 1, chip.GetAY())?.building_ == f;
        if (downSame && rightSame) return true;
        int h = f.areaChips_.Length;
        int w = h == 0 ? 0 : f.areaChips_[0].Length;
        if ((h == 1) == (w == 1)) return false;
        if (h < w) return i == rowDir && rightSame;
        return i == columnDir && downSame;
    }
}
