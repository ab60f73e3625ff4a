/// <summary>The storey's lists of facilities by function, the walled-in test, area bonuses and neighbourhood queries.</summary>
public partial class ShipInMap
{
    const int CIRCLE_RANGE = 3;
    const int KNOW_RANGE = 5;
    const int NEAR_MODEL_RANGE = 6;

    public override void UpdataMapInfo() => UpdataMapInfo(true);

    /// <summary>Rebuilds the lists and the walled-in state; with <paramref name="param"/> also the area bonuses.</summary>
    public void UpdataMapInfo(bool param)
    {
        base.UpdataMapInfo();
        if (mapchips_ == null) return;
        ResetLists();
        foreach (ShipInChip[] row in mapchips_)
        {
            foreach (ShipInChip c in row)
            {
                // CheckCircleRoad only ever sets noRoad_ to 0, so each cell has to be opened again
                // here or a facility would stay walled in after its surroundings were cleared.
                c.noRoad_ = 1;
                c.noRoadTime_ = 0;
                if (c.IsBuildParentChip()) ListFacility(c);
            }
        }
        // The checks below append to this list, so it is replaced first, and they need the
        // facility lists that the loop above has just filled.
        noRoadChips_ = new Vector();
        CheckAll(bedRoomChips_);
        foreach (Vector shops in shopChips_) CheckAll(shops);
        CheckAll(visitChips_);
        // ColParam calls back with param false, which is what stops the two methods from calling
        // each other endlessly. It comes last because the bonuses skip cells marked walled in.
        if (param) ColParam(false);
    }

    void ResetLists()
    {
        // The lists are replaced, not emptied, so a caller that kept one from before still holds
        // the old contents and must fetch it again after an update.
        analyzeChips_ = new Vector();
        bedRoomChips_ = new Vector();
        monsterBedRoomChips_ = new Vector();
        visitChips_ = new Vector();
        buildPos_ = new Vector();
        stairwayUpChips_ = new Vector();
        stairwayDownChips_ = new Vector();
        warehouseChips_ = new Vector();
        prisonChips_ = new Vector();
        buildAllPos_ = new Vector();
        shopChips_ = NewLists(SHOP_TYPES);
        bedTypeChip_ = NewLists(BED_TYPES);
    }

    void ListFacility(ShipInChip c)
    {
        ShipInBuild f = c.building_;
        ShipInChipModel m = f.GetModel();
        if (m == null) return;
        bool finished = !f.IsBuild();
        if (m.buildNone_ == 1) buildAllPos_.AddElement(c);
        if (m.type_ == ShipInChipModel.TYPE_MONSTER_HOUSE)
        {
            monsterBedRoomChips_.AddElement(c);
        }
        else if (m.type_ == ShipInChipModel.TYPE_HOUSE)
        {
            // Houses are listed as bedrooms even while being built, but enter the shop and bed
            // type lists only when finished and when their type is a valid index. There is no
            // return here, so a finished house still reaches the switch and may be listed for
            // visits too.
            bedRoomChips_.AddElement(c);
            if (finished && m.shopType_ >= 0 && m.shopType_ < SHOP_TYPES) shopChips_[m.shopType_].AddElement(c);
            if (finished && m.bedRoomType_ >= 0 && m.bedRoomType_ < BED_TYPES) bedTypeChip_[m.bedRoomType_].AddElement(c);
        }
        if (!finished)
        {
            buildPos_.AddElement(c);
            // Unfinished facilities stop here, so the warehouse, prison, stairway, visit and
            // analysis lists hold finished ones only.
            return;
        }
        switch (m.type_)
        {
            case ShipInChipModel.TYPE_WAREHOUSE or ShipInChipModel.TYPE_HUGE_WAREHOUSE:
                warehouseChips_.AddElement(c);
                break;
            case ShipInChipModel.TYPE_PRISON:
                prisonChips_.AddElement(c);
                break;
            case ShipInChipModel.TYPE_STAIRWAY:
                // A full stairway passes both tests and is listed for going up and for going down.
                if (c.frame_ == ShipInChipModel.STAIRWAY_UP || c.frame_ == ShipInChipModel.STAIRWAY_FULL) stairwayUpChips_.AddElement(c);
                if (c.frame_ == ShipInChipModel.STAIRWAY_DOWN || c.frame_ == ShipInChipModel.STAIRWAY_FULL) stairwayDownChips_.AddElement(c);
                break;
            default:
                // Despite its name, a visitNone_ of 1 is what admits a facility to the visit list,
                // and a laboratory must pass it as well to be listed for analysis.
                if (m.visitNone_ != 1) break;
                visitChips_.AddElement(c);
                if (m.type_ == ShipInChipModel.TYPE_LABO) analyzeChips_.AddElement(c);
                break;
        }
    }

    void CheckAll(Vector chips)
    {
        for (int i = 0; i < chips.Size(); i++) CheckCircleRoad((ShipInChip)chips.ElementAt(i), noRoadChips_);
    }

    /// <summary>Marks a parent cell walled in (<c>noRoad_</c> 0) when no cell of its facility has free floor beside it.</summary>
    public void CheckCircleRoad(ShipInChip chip, Vector vec)
    {
        ShipInBuild f = chip?.building_;
        if (f == null || !chip.IsBuildParentChip() || f.GetModel() == null) return;
        foreach (ShipInChip[] row in f.areaChips_)
        {
            foreach (ShipInChip c in row)
            {
                if (c == null) continue;
                foreach (int[] d in Lib.DIR_LIST)
                {
                    ShipInChip n = GetAryChip(c.GetAX() + d[0], c.GetAY() + d[1]);
                    // One neighbour without a facility is enough. Cells of the same block carry
                    // its building_ and do not count, nor do places off the storey. Leaving here
                    // keeps noRoad_ as it was, so the caller must have set it to 1 beforehand.
                    if (n != null && n.building_ == null) return;
                }
            }
        }
        chip.noRoad_ = 0;
        chip.noRoadTime_ = ShipInChip.NO_ROAD_SHOW_TIME;
        vec.AddElement(chip);
    }

    public void GetCircleChip(ShipInChip chip, Vector v) => GetCircleChip(chip.building_, chip.GetAX(), chip.GetAY(), v);

    /// <summary>Collects the finished, selectable facilities within three steps of a cell (other than <paramref name="build"/>).</summary>
    public void GetCircleChip(ShipInBuild build, int chipAX, int chipAY, Vector v)
    {
        for (int y = chipAY - CIRCLE_RANGE; y <= chipAY + CIRCLE_RANGE; y++)
        {
            for (int x = chipAX - CIRCLE_RANGE; x <= chipAX + CIRCLE_RANGE; x++)
            {
                // Steps are counted along the axes, so the area is a diamond of 25 cells: an
                // offset of (2, 1) is in, (2, 2) is out.
                if (Math.Abs(x - chipAX) + Math.Abs(y - chipAY) > CIRCLE_RANGE) continue;
                ShipInChip c = GetAryChip(x, y);
                ShipInBuild f = c?.building_;
                if (f == null || !c.IsSelectOk() || f.IsBuild() || f == build || c.noRoad_ == 0) continue;
                // A facility covers several cells and v may already hold results of earlier calls,
                // so this test keeps it to one entry and its bonus is counted once.
                if (v.IndexOf(f) < 0) v.AddElement(f);
            }
        }
    }

    /// <summary>Recomputes every facility's area bonus; with <paramref name="effect"/> returns {parent cell, {type, gain}} of
    /// the facilities whose bonus changed, else null.</summary>
    public Vector ColParam(bool effect)
    {
        UpdataMapInfo(false);
        var records = new List<(ShipInChip cell, Vector acting, int oldAdd)>();
        foreach (ShipInChip[] row in mapchips_)
        {
            foreach (ShipInChip c in row)
            {
                if (!c.IsBuildParentChip() || !c.IsSelectOk() || c.building_.IsBuild()) continue;
                // The old bonus has to be saved before it is zeroed, both for the comparison at
                // the end and because ApplyNeighbours adds to what it finds; without the reset,
                // repeated calls would pile up.
                records.Add((c, new Vector(), c.building_.paramAdd_));
                c.building_.paramAdd_ = 0;
                c.building_.exAddParam_ = new int[ShipInChipModel.EX_EFF_END];
            }
        }
        foreach (var (cell, acting, _) in records) ApplyNeighbours(cell.building_, acting);
        if (!effect) return null;
        var result = new Vector();
        foreach (var (cell, _, oldAdd) in records)
        {
            ShipInBuild f = cell.building_;
            if (f.paramAdd_ == oldAdd || !f.GetModel().IsParamUpChip()) continue;
            // The gain is new minus old, so going from 5 to 8 reports 3 and a loss is reported as
            // a negative number.
            result.AddElement(new object[] { cell, new[] { f.GetParamType(), f.paramAdd_ - oldAdd } });
        }
        return result;
    }

    void ApplyNeighbours(ShipInBuild f, Vector acting)
    {
        foreach (ShipInChip[] row in f.areaChips_)
        {
            // The range is taken from each cell of the block and gathered in one list, so a large
            // facility reaches further than a small one.
            foreach (ShipInChip c in row) GetCircleChip(c, acting);
        }
        for (int i = 0; i < acting.Size(); i++)
        {
            var b = (ShipInBuild)acting.ElementAt(i);
            for (int k = 0; k < b.GetAreaEffectLength(); k++)
            {
                int[] e = b.GetAreaEffect(k);
                if (e[0] != f.GetParamType()) continue;
                f.paramAdd_ += e[1];
                // The floor of zero applies after each effect, not to the sum, so order matters:
                // 5, -8 and 3 end at 3, although they add up to 0.
                if (f.paramAdd_ < 0) f.paramAdd_ = 0;
            }
            // The extra effects are passed on for each neighbour, whether or not its area effects
            // matched the parameter type.
            f.AddExOtherParam(b.GetModel().exEffect_);
        }
    }

    /// <summary>The knowledge kinds that no knowledge facility within five steps of a house position yields yet: {kind} each.</summary>
    public Vector GetKnowList(ShipInChipModel model, ShipInChip curChip)
    {
        if (curChip == null || model == null || model.type_ != ShipInChipModel.TYPE_HOUSE) return null;
        // The search covers the storey the player is on, and this one only when the player has no
        // ship storey as current map.
        var storey = apdat_.player_?.GetCurrentMap() as ShipInMap ?? this;
        int kinds = AppData.KNOW_STR_LIST.Length;
        var flags = new sbyte[kinds];
        System.Array.Fill(flags, (sbyte)1);
        foreach (ShipInChip[] row in storey.mapchips_)
        {
            foreach (ShipInChip c in row)
            {
                if (!c.IsBuildParentChip()) continue;
                ShipInChipModel m = c.GetModel();
                if (m == null || !m.IsGetKnowChip() || Distance(c, curChip) > KNOW_RANGE) continue;
                int kind = m.getKnow_[0];
                // A cleared flag means the kind is yielded by some facility in range, and the loop
                // below lists just those kinds, once each and in rising order. Facilities still
                // being built count as well.
                if (kind >= 0 && kind < kinds) flags[kind] = 0;
            }
        }
        var list = new Vector();
        for (int k = 0; k < kinds; k++)
        {
            if (flags[k] == 0) list.AddElement(new[] { k });
        }
        return list;
    }

    /// <summary>Clears <c>workFlag_</c> of the models of facilities less than six steps from a cell.</summary>
    public void SetNearModelFlag(Vector vec, ShipInChip chip)
    {
        foreach (ShipInChip[] row in mapchips_)
        {
            foreach (ShipInChip c in row)
            {
                // The flag belongs to the model, so clearing it affects all facilities of that
                // model, not just the near one.
                if (c.IsBuildParentChip() && Distance(c, chip) < NEAR_MODEL_RANGE) c.GetModel().workFlag_ = 0;
            }
        }
    }

    /// <summary>
    /// For a facility the callers pass its parent cell, so its size does not shorten the distance,
    /// unlike in GetCircleChip.
    /// </summary>
    static int Distance(ShipInChip a, ShipInChip b) => Math.Abs(a.GetAX() - b.GetAX()) + Math.Abs(a.GetAY() - b.GetAY());

    public override void Frame()
    {
        foreach (ShipInChip[] row in mapchips_)
        {
            foreach (ShipInChip c in row) FrameChip(c);
        }
    }

    void FrameChip(ShipInChip c)
    {
        // The remainder sends the counter back to 0 before it can overflow into negative numbers,
        // which would upset the blinking in RegistWalledIn.
        if (c.noRoad_ == 0) c.noRoadTime_ = (c.noRoadTime_ + 1) % 2147483647;
        ShipInBuild f = c.building_;
        if (f == null) return;
        // The flag is raised on each frame in which no crew member has this parent cell as work
        // target; nothing here lowers it again.
        if (f.IsBuild() && c.IsBuildParentChip() && !IsBeingBuilt(c)) f.buildWorker_ = 1;
        ShipInChipModel m = f.GetModel();
        if (m != null && (m.type_ == ShipInChipModel.TYPE_RANCH || m.id_ == RANCH_LIKE_MODEL))
        {
            // Each covered cell advances its own frame, but RegistLayers draws with the parent
            // cell's.
            c.frame_ = (c.frame_ + 1) % MapArt.Frames(apdat_.resShipInChip_, m.seb_);
        }
    }

    // A facility that animates all the time like a ranch.
    const int RANCH_LIKE_MODEL = 56;

    static bool IsBeingBuilt(ShipInChip c)
    {
        Vector crew = apdat_.humans_?[0];
        // Without a crew list nobody can be building, so FrameChip then raises buildWorker_ for
        // each unfinished facility.
        if (crew == null) return false;
        for (int i = 0; i < crew.Size(); i++)
        {
            if (((Human)crew.ElementAt(i)).GetWorkBuildChip() == c) return true;
        }
        return false;
    }
}
