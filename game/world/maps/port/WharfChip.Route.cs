/// <summary>Where a walker may step on the port: low ground connects at a higher cost, high ground only to its own
/// height or along a stairway, and water only from low tiles.</summary>
public partial class WharfChip
{
    const int LOW_HEIGHT = 8;
    const int STEP_HEIGHT = 9;
    const int WATER_WEIGHT = 10;
    const int SLOPE_WEIGHT = 11;

    public override void UpdateNeighborRouteCost(MapBase map)
    {
        var port = (WharfMap)map;
        int one = map.ONE_STEP_COST;
        for (int i = 0; i < 4; i++)
        {
            SetRouteCost(i, -2, -2);
            int[] d = AppData.DIRECT1[i];
            WharfChip n = port.GetAryChip(GetAX() + d[0], GetAY() + d[1]);
            if (n == null) continue;
            WharfChip p = n.buildParentChips_ ?? n;
            if (!p.IsOpenArea()) continue;
            WharfChipModel m = p.GetModel();
            WharfChipModel own = GetModel();
            if (m == null)
            {
                if (own == null || (drawInfo_ != null && PixelHeight() <= LOW_HEIGHT)) SetRouteCost(i, one, WATER_WEIGHT * one);
                continue;
            }
            if (m.walk_ == 1) continue;
            SetRouteCost(i, -1, -1);
            if (own == null)
            {
                if (p.PixelHeight() <= LOW_HEIGHT) SetRouteCost(i, one, WATER_WEIGHT * one);
                continue;
            }
            if (own.type_ == WharfChipModel.TYPE_STAIRWAY)
            {
                if (AlongStairway(i, drawInfo_)) SetRouteCost(i, one, one);
                continue;
            }
            if (m.type_ == WharfChipModel.TYPE_STAIRWAY)
            {
                if (AlongStairway(i, p.drawInfo_)) SetRouteCost(i, one, one);
                continue;
            }
            if (drawInfo_ == null || HeightClass() == p.HeightClass()) SetRouteCost(i, one, one);
            else if (Math.Abs(PixelHeight() - p.PixelHeight()) < STEP_HEIGHT) SetRouteCost(i, one, SLOPE_WEIGHT * one);
        }
    }

    /// <summary>Whether a step in direction i runs along a stairway whose direction is in <paramref name="info"/>.</summary>
    static bool AlongStairway(int i, sbyte[] info)
    {
        int dir = info == null ? -1 : info[STAIRRWAY_DIR];
        if (i == 0 || i == 2) return dir != 1 && dir != 3;
        return dir != 0 && dir != 2;
    }
}
