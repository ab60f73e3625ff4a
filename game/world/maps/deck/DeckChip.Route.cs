/// <summary>Where a walker may step from a deck cell: tiles, the walls of objects and raised cells.</summary>
public partial class DeckChip
{
    public override void UpdateNeighborRouteCost(MapBase map)
    {
        var deck = (DeckMap)map;
        for (int i = 0; i < 4; i++)
        {
            // Three results are possible: −2 for no cell to step on, −1 for a walkable cell behind
            // a wall or height difference, and the step cost for an open way.
            SetRouteCost(i, -2, -2);
            int[] step = AppData.DIRECT1[i];
            DeckChip n = deck.GetAryChip(GetAX() + step[0], GetAY() + step[1]);
            if (n == null) continue;
            DeckChipModel nm = n.GetModel();
            // A cell without a tile still counts as ground when an object covers it.
            if (nm != null ? nm.walk_ == 1 : n.building_ == null) continue;
            SetRouteCost(i, -1, -1);
            if (IsWalled(building_, this, i)) continue;
            // The neighbour is asked about its opposite side: direction 3 becomes (3 + 2) % 4 = 1.
            if (IsWalled(n.building_, n, (i + 2) % 4)) continue;
            if (n.height_ != height_ && !IsStairway(building_) && !IsStairway(n.building_)) continue;
            SetRouteCost(i, map.ONE_STEP_COST, map.ONE_STEP_COST);
        }
    }

    static bool IsWalled(DeckBuild build, DeckChip chip, int dir)
    {
        DeckObjModel m = build?.GetModel();
        if (m == null || m.walkMap_ == null) return false;
        int d = build.AreaIndexOf(chip);
        // A cell outside the object's area or its walk map is treated as having no wall.
        if (d < 0 || d >= m.walkMap_.Length) return false;
        int walk = m.walkMap_[d][dir];
        return walk == DeckObjModel.WALK_BUILD_NO || walk == DeckObjModel.WALK_NO;
    }

    static bool IsStairway(DeckBuild build) => build?.GetModel()?.IsStairway() == true;
}
