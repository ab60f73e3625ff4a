using data;
using Tidewake.Tools.Content;
using Xunit;

namespace Tidewake.Tests.Tools;

/// <summary>The reach check on a small world: a home port with a general store and one quest whose fights meet a crab
/// that drops a crate, and an egg that hatches it. Each case takes one way of obtaining away and expects just that thing to be reported.</summary>
public sealed class ReachTests : Tidewake.Tests.Game.BareGlobalState
{
    const int LEVELS = 14;

    /// <summary>The crate's every level pays the pearl.</summary>
    static int[][][] CrateTable(int item) => [.. Enumerable.Range(0, LEVELS).Select(_ => new[] { new[] { 50, ItemElement.TYPE_ITEM, item, 1, 1 } })];

    static ReachTables World()
    {
        var store = new WharfBlock { name_ = "General Store", type_ = WharfBlock.TYPE_SHOP, shopType_ = WharfBlock.SHOP_TYPE_ITEM, destruct_ = 1 };
        store.blockInfo_ = [new WharfBlock.BlockInfo(), new WharfBlock.BlockInfo()];
        var crab = new EnemyModel { name_ = "Pebble Crab", egg_ = [], dropItem_ = [[30, 0]], evolution_ = 1 };
        var group = new EnemyGroup { upperID_ = 1, groupLeader_ = [EnemyGroup.SCR_MONSTER, 0] };
        group.data_[0] = [[EnemyGroup.SCR_MONSTER, 0]];
        group.data_[1] = [];
        return new ReachTables
        {
            Cities = [new City { name_ = "Home", wharfInfo_ = [new City.WharfInfo(0, [0], [])] }],
            Plots = [new WharfArea { name_ = "Quay", type_ = WharfArea.TYPE_FIX, defBlockIndex_ = 0, course_ = [0] }],
            Blocks = [store],
            Courses = [new CourseData { name_ = "Palm Path", defHide_ = 1, lv_ = 1, fixEvent_ = [[100, 0]], battleGroupID_ = 1 }],
            SearchEvents = [new SearchEvent { oneLimit_ = 1, script_ = [[SearchEvent.SCR_BATTLE], [SearchEvent.SCR_EGG]] }],
            Groups = [group],
            Monsters = [crab, new EnemyModel { name_ = "Shellback Crab", egg_ = [], dropItem_ = [], evolution_ = -1 }],
            Crates = [new ItemElement { name_ = "Driftwood Crate", items_ = CrateTable(1) }],
            Facilities = [new ShipInChipModel { name_ = "Chart Room", type_ = ShipInChipModel.TYPE_LABO, buildNone_ = 1, firstGet_ = 1, getKnow_ = [] }],
            Items = [new ItemData { name_ = "Kelp Tonic", shopLv_ = 0 }, new ItemData { name_ = "Moon Pearl", shopLv_ = -1 }],
            Equipment = [new EquipData { name_ = "Rusty Cutlass", shopType_ = WharfBlock.SHOP_TYPE_WEAPON_SWORD, shopLv_ = -1 }],
            Jobs =
            [
                new Job { name_ = "Deckhand", firstFind_ = 0, sampleWeapon_ = 0, bedRoom_ = -1 },
                new Job { name_ = "Navigator", firstFind_ = 1, masterNum_ = 1, jobChange_ = [[6, 3]], sampleWeapon_ = -1, bedRoom_ = -1 },
            ],
        };
    }

    static List<string> Check(ReachTables tables)
    {
        var problems = new ContentProblems(new Dictionary<string, (string, int)>());
        Reach.Check(tables, problems);
        return [.. problems.Errors];
    }

    public static TheoryData<string, string> Gaps => new()
    {
        // The crate comes home but nothing on board can break it open.
        { "no lab", "xls.dat/ItemData#1: item \"Moon Pearl\" is never obtained" },
        // The crab leaves no crate at all.
        { "no drop", "xls.dat/ItemData#1: item \"Moon Pearl\" is never obtained" },
        // The crab evolves into nothing, and no egg, lottery or bonus gives the shellback.
        { "no evolution", "xls.dat/EnemyModel#1: monster \"Shellback Crab\" is never obtained" },
        // The store's two levels do not reach the tonic's level 3.
        { "shop too low", "xls.dat/ItemData#0: item \"Kelp Tonic\" is never obtained" },
        // The crew can learn the navigator's charts only from a facility that teaches them.
        { "no teacher", "xls.dat/Job#1: job \"Navigator\" is never taken" },
        // The quest's plot stands in no port, so the quest is never cleared and its crab never met.
        { "no port", "xls.dat/CourseData#0: quest \"Palm Path\" is never cleared" },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void WhatNothingObtainsIsReportedAtItsRow(string gap, string expected)
    {
        ReachTables world = World();
        world.Facilities[0].getKnow_ = [6];
        Assert.Empty(Check(world));

        switch (gap)
        {
            case "no lab": world.Facilities[0].type_ = ShipInChipModel.TYPE_FACILITY; break;
            case "no drop": world.Monsters[0].dropItem_ = []; break;
            case "no evolution": world.Monsters[0].evolution_ = -1; break;
            case "shop too low": world.Items[0].shopLv_ = 3; break;
            case "no teacher": world.Facilities[0].getKnow_ = []; break;
            case "no port": world.Cities[0].wharfInfo_ = []; break;
        }
        List<string> errors = Check(world);

        Assert.Contains(errors, e => e.StartsWith(expected, StringComparison.Ordinal));
        if (gap != "no port") Assert.Single(errors);
    }

    [Fact]
    public void ATavernOffersTheRanksOfItsLevelAndTheirJobs()
    {
        ReachTables world = World();
        world.Facilities[0].getKnow_ = [6];
        var tavern = new WharfBlock { name_ = "Tavern", type_ = WharfBlock.TYPE_SHOP, shopType_ = WharfBlock.SHOP_TYPE_BAR, destruct_ = 0 };
        tavern.blockInfo_ = [.. Enumerable.Range(0, 5).Select(_ => new WharfBlock.BlockInfo())];
        world.Blocks = [.. world.Blocks, tavern];
        world.Plots = [.. world.Plots, new WharfArea { name_ = "Quay", type_ = WharfArea.TYPE_FIX, defBlockIndex_ = 1, course_ = [] }];
        world.Cities[0].wharfInfo_ = [new City.WharfInfo(0, [0, 1], [])];
        world.Jobs = [.. world.Jobs, new Job { name_ = "Gunner", firstFind_ = 1, masterNum_ = 9, sampleWeapon_ = -1, bedRoom_ = -1 }];
        world.Recruits = [new JobRank { rank_ = JobRank.RANK_D, job_ = [2], equip_ = [-1, -1, -1, -1, -1] },
            new JobRank { rank_ = JobRank.RANK_C, job_ = [2], equip_ = [-1, -1, -1, -1, -1] }];

        // One tavern of five levels sums to 5: ranks up to D (5 / 2), whose recruits bring the gunner.
        Assert.Equal(["xls.dat/JobRank#1: recruit rank \"C\" is never offered: the taverns of the islands reached sum to level 5"], Check(world));
        world.Recruits = [world.Recruits[1]];
        Assert.Equal(2, Check(world).Count);
    }

    [Fact]
    public void APassingWorldNotesItsCountsAMonsterEvolvesTwiceAtMostAndTheFarmsLotteryGivesTheRest()
    {
        ReachTables world = World();
        world.Facilities[0].getKnow_ = [6];
        var problems = new ContentProblems(new Dictionary<string, (string, int)>());
        Reach.Check(world, problems);
        Assert.Contains(problems.Notes, n => n.EndsWith(
            "0 islands, 0 sea areas, 0 pirates, 1 quests, 0 recruit ranks, 2 jobs, 1 facilities, 2 monsters, 1 pieces of equipment, 2 items, 0 cannons, 0 cheers, 0 treasures",
            StringComparison.Ordinal));

        // A chain of four: the fourth would be a third evolution, which the game refuses.
        world.Monsters[1].evolution_ = 2;
        world.Monsters = [.. world.Monsters, new EnemyModel { name_ = "Reefking Crab", egg_ = [], dropItem_ = [], evolution_ = 3 },
            new EnemyModel { name_ = "Coral Colossus", egg_ = [], dropItem_ = [], evolution_ = -1 }];
        Assert.Equal(["xls.dat/EnemyModel#3: monster \"Coral Colossus\" is never obtained: no egg hatches it, no evolution leads to it and no lottery or bonus gives it"],
            Check(world));

        // A monster farm on a second plot: its lottery offers every model but row 0, and the check says which only it gives.
        var farm = new WharfBlock { name_ = "Monster Farm", type_ = WharfBlock.TYPE_SHOP, shopType_ = WharfBlock.SHOP_TYPE_EGG, destruct_ = 0 };
        farm.blockInfo_ = [new WharfBlock.BlockInfo()];
        world.Blocks = [.. world.Blocks, farm];
        world.Plots = [.. world.Plots, new WharfArea { name_ = "Pen Lot", type_ = WharfArea.TYPE_FREE, defBlockIndex_ = 1, course_ = [] }];
        world.Cities[0].wharfInfo_ = [new City.WharfInfo(0, [0, 1], [])];
        problems = new ContentProblems(new Dictionary<string, (string, int)>());
        Reach.Check(world, problems);
        Assert.Empty(problems.Errors);
        Assert.Contains("1 monsters come only from the farm's lottery, as no egg hatches them: Coral Colossus", problems.Notes);
    }
}
