using data;

namespace Tidewake.Tools.Content;

public sealed partial class Reach
{
    /// <summary>The highest colour value an egg can hold: an egg of the top rank's cap.</summary>
    const int EGG_COLOUR_CAP = 500;

    /// <summary>Prizes, treasures, crates broken at a lab, small drops, the medal shop, online-battle bonuses, campaigns
    /// and the goods that visitors' shopping earns at a port.</summary>
    void Reward()
    {
        for (int p = 0; p < t.Prizes.Length; p++)
        {
            if (!Prizes.Contains(p) && CanWin(t.Prizes[p])) Win(p);
        }
        foreach (int treasure in Treasures)
        {
            // Every level of an owned treasure can be raised to; a level that gives a facility gives it.
            foreach (Treasure.TreasureInfo level in t.Treasures[treasure].info_ ?? [])
            {
                int[] gain = level.getInfo_ ?? [];
                if (gain.Length > 1 && gain[0] == Treasure.GET_TYPE_CHIP) AddFacility(gain[1]);
            }
        }
        if (HasFacilityOfType(ShipInChipModel.TYPE_LABO)) BreakCrates();
        if (Groups.Count > 0)
        {
            foreach (DropItem drop in t.Drops)
            {
                foreach (int[] row in drop.script_ ?? [])
                {
                    if (row.Length > 2 && row[1] == DropItem.SCR_ITEM) AddItem(row[2]);
                }
            }
        }
        foreach (MedalItem pack in t.MedalItems.Where(m => m.type_ == MedalItem.TYPE_MEDAL_BUY))
        {
            foreach (int[] row in pack.script_ ?? [])
            {
                if (row.Length < 2) continue;
                if (row[0] == MedalItem.SCR_ITEM) AddItem(row[1]);
                else if (row[0] == MedalItem.SCR_EQUIP) AddEquip(row[1]);
            }
        }
        foreach (NetBonus bonus in t.NetBonuses)
        {
            int id = bonus.script_?.Length > 0 ? bonus.script_[0] : -1;
            if (bonus.type_ == NetBonus.TYPE_ITEM) AddItem(id);
            else if (bonus.type_ == NetBonus.TYPE_EQUIP) AddEquip(id);
            else if (bonus.type_ == NetBonus.TYPE_EGG) HasEggs = true;
        }
        foreach (Campaign campaign in t.Campaigns.Where(c => c.bonus_?.Length > 1))
        {
            int id = campaign.bonus_[1];
            if (campaign.bonus_[0] == Campaign.BONUS_ITEM) AddItem(id);
            else if (campaign.bonus_[0] == Campaign.BONUS_EQUIP) AddEquip(id);
            else if (campaign.bonus_[0] == Campaign.BONUS_MONSTER) Obtain(id, 0);
        }
        ShopVisitorPrizes();
    }

    /// <summary>A prize is tested once it is known (from the start, or by its group's opening) and its goal can be met.</summary>
    bool CanWin(Prize prize)
    {
        bool known = prize.firstFind_ == 0 || prize.groupID_ == -1 || PrizeGroups.Contains(prize.groupID_);
        int[] goal = prize.script_ ?? [];
        if (!known || goal.Length < 2) return false;
        return goal[0] switch
        {
            Prize.SCR_MONSTER_DOWN => MetMonsters.Contains(goal[1]),
            Prize.SCR_ARRIVE_ISLAND => Visited.Count - 1 >= goal[1],
            Prize.SCR_COURSE_CLEAR => Cleared.Count >= goal[1],
            Prize.SCR_FIND_JOB => Jobs.Count >= goal[1],
            Prize.SCR_PIRATE_SHIP => Beaten.Count >= goal[1],
            Prize.SCR_SHIP_IN_BUILD => HasShip,
            _ => true,
        };
    }

    void Win(int id)
    {
        Prizes.Add(id);
        int[] reward = t.Prizes[id].prize_ ?? [];
        if (reward.Length < 2) return;
        switch (reward[0])
        {
            case Prize.PRIZE_FOOD: AddItem(reward[1]); break;
            case Prize.PRIZE_EQUIP: AddEquip(reward[1]); break;
            case Prize.PRIZE_TREASURE: Add(Treasures, reward[1], t.Treasures.Length); break;
        }
    }

    /// <summary>A lab breaks the crates that come home; each level's table pays items and equipment.</summary>
    void BreakCrates()
    {
        foreach (var (crate, levels) in Crates)
        {
            foreach (int level in levels)
            {
                foreach (int[] row in t.Crates[crate].items_[level] ?? [])
                {
                    if (row.Length < 3) continue;
                    if (row[1] == ItemElement.TYPE_ITEM) AddItem(row[2]);
                    else if (row[1] == ItemElement.TYPE_EQUIP) AddEquip(row[2]);
                }
            }
        }
    }

    /// <summary>Visitors who shop at the ship's stalls fill a port's meter of that kind of goods; a full meter gives one
    /// of the port's prize items.</summary>
    void ShopVisitorPrizes()
    {
        var stalls = Facilities.Select(f => t.Facilities[f].shopType_).Where(s => s != ShipInChipModel.SHOP_TYPE_NONE).ToHashSet();
        foreach (int city in Visited.Where(c => c < t.Cities.Length))
        {
            int[][][] lists = t.Cities[city].prizeList_;
            for (int kind = 0; kind < lists.Length; kind++)
            {
                if (!stalls.Contains(kind) && !stalls.Contains(ShipInChipModel.SHOP_TYPE_ALL)) continue;
                foreach (int[] row in lists[kind] ?? [])
                {
                    if (row.Length > 1) AddItem(row[1]);
                }
            }
        }
    }

    /// <summary>Jobs that a job change leads to, and monsters that eggs, evolution, the farm's lottery and bonuses bring.</summary>
    void GrowCrew()
    {
        ChangeJobs();
        // A crew member whose job keeps a room of its own (a cabin, a stall) rebuilds their bunk into it.
        foreach (int job in Jobs) AddFacility(t.Jobs[job].bedRoom_);
        bool farm = ShopLevels[WharfBlock.SHOP_TYPE_EGG] > 0;
        for (int m = 0; m < t.Monsters.Length; m++)
        {
            // The lottery offers every model but the fallback hatchling; the rarest at a chance of one in a hundred.
            if (farm && m > 0) Obtain(m, 0);
            else if (HasEggs && (m == 0 || Hatches(t.Monsters[m]))) Obtain(m, 0);
        }
        foreach (var (monster, count) in evolutions_.ToList())
        {
            int next = t.Monsters[monster].evolution_;
            if (count < 2 && next >= 0 && next < t.Monsters.Length) Obtain(next, count + 1);
        }
    }

    /// <summary>The monsters that eggs, evolution and bonuses bring without the farm's lottery.</summary>
    public HashSet<int> BredMonsters()
    {
        var bred = new Dictionary<int, int>();
        void Breed(int m, int count)
        {
            if (m < 0 || m >= t.Monsters.Length || (bred.TryGetValue(m, out int had) && had <= count)) return;
            bred[m] = count;
            if (count < 2) Breed(t.Monsters[m].evolution_, count + 1);
        }
        for (int m = 0; m < t.Monsters.Length; m++)
        {
            if (HasEggs && (m == 0 || Hatches(t.Monsters[m]))) Breed(m, 0);
        }
        foreach (Campaign campaign in t.Campaigns.Where(c => c.bonus_?.Length > 1 && c.bonus_[0] == Campaign.BONUS_MONSTER)) Breed(campaign.bonus_[1], 0);
        return [.. bred.Keys];
    }

    void Obtain(int monster, int evolutions)
    {
        if (monster < 0 || monster >= t.Monsters.Length) return;
        Monsters.Add(monster);
        if (!evolutions_.TryGetValue(monster, out int had) || evolutions < had) evolutions_[monster] = evolutions;
    }

    /// <summary>An egg hatches a model whose every colour range can be met: a range of 0 to 0 takes any value, the
    /// others need a value an egg can hold.</summary>
    static bool Hatches(EnemyModel model) =>
        model.IsBirth() && (model.egg_ ?? []).All(r => r.Length > 1 && ((r[0] == 0 && r[1] == 0) || (r[0] <= r[1] && r[0] <= EGG_COLOUR_CAP && r[1] >= 0)));

    /// <summary>A job change needs enough mastered jobs and a level in each named knowledge; a knowledge grows in fights
    /// (close and far), at the facilities that teach it and by the books of it.</summary>
    void ChangeJobs()
    {
        var knowledge = new HashSet<int>();
        if (Groups.Count > 0) knowledge.UnionWith([0, 1]);
        foreach (int f in Facilities) knowledge.UnionWith(t.Facilities[f].getKnow_ ?? []);
        foreach (int i in Items.Where(i => t.Items[i].type_ == ItemData.TYPE_DRUG && t.Items[i].allType_ == ItemData.DRUG_KNOW_UP))
        {
            if (t.Items[i].allValue_ == ItemData.ALL_KNOW_TYPE) knowledge.UnionWith(Enumerable.Range(0, 7));
            else knowledge.Add(t.Items[i].allValue_);
        }
        for (int j = 0; j < t.Jobs.Length; j++)
        {
            Job job = t.Jobs[j];
            if (Jobs.Contains(j) || Jobs.Count(other => other != j) < job.masterNum_) continue;
            if ((job.jobChange_ ?? []).All(need => need.Length > 1 && knowledge.Contains(need[0]) && need[1] <= Crew.KNOW_LV_MAX)) Jobs.Add(j);
        }
    }
}
