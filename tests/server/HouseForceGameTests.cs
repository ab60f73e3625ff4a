using Tidewake.Server;
using Tidewake.Tests.Game.Core.Boot;
using Xunit;

namespace Tidewake.Tests.Server;

/// <summary>The house forces against the game itself: every one unpacks with the game's own reader over the packed tables,
/// into a crew that fights with the jobs, weapons and levels it was made with, stronger as the rank rises.</summary>
public sealed class HouseForceGameTests : IDisposable
{
    private readonly FreshGlobalState fresh = new();

    public HouseForceGameTests()
    {
        byte[] tables = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Data", "xls.dat"));
        new BootForm().LoadTables(fresh.State, tables);
    }

    public void Dispose() => fresh.Dispose();

    [Fact]
    public void EveryHouseForceReadsInTheGameAndGrowsWithItsRank()
    {
        var options = new ServerOptions(Path.GetTempPath());
        var power = new List<(int Rank, long Attack)>();
        foreach (HouseForces.HouseForce house in HouseForces.All())
        {
            var record = new NetBattleData { name_ = house.Band, rank_ = house.Rank };
            // The game unpacks what the server stores, byte for byte as a fetch answers it (the column byte removed).
            record.forceData_ = record.Decompress(ForceSeal.Column(house.Plain, options.NetBattleKey)[1..]);
            Assert.NotNull(record.forceData_);
            NetBattleData.NetForce force = record.CreateNetForce();
            Assert.NotNull(force);
            Assert.InRange(force.human_.Size(), 3, 6);
            Assert.Empty(force.monster_);
            long attack = 0;
            foreach (object member in force.human_)
            {
                var c = (global::Character)member;
                Assert.True(c.lv_ <= c.GetLvMax(), $"{house.Band}: level {c.lv_} beyond its job's {c.GetLvMax()}");
                Assert.Equal(record.GetName(), c.netBattleTeamName_);
                attack += c.GetParam(2);
            }
            power.Add((house.Rank, attack));
        }
        Assert.Equal(HouseForces.TOP_RANK * HouseForces.PER_RANK, power.Count);
        // Strength grows from the lowest ranks to the highest.
        Assert.True(power.Where(p => p.Rank == HouseForces.TOP_RANK).Min(p => p.Attack) > power.Where(p => p.Rank == 1).Max(p => p.Attack) * 3);
    }

    /// <summary>A band's crews at several ranks are told apart by their names, so a rival met on a card is the one of that
    /// name in the ranking.</summary>
    [Fact]
    public void EveryHouseForceHasANameOfItsOwn()
    {
        HouseForces.HouseForce[] all = [.. HouseForces.All()];
        Assert.Equal(all.Length, all.Select(h => h.Band).Distinct().Count());
        string NameAt(int rank, string band) => all.Single(h => h.Rank == rank && h.Band.StartsWith(band, StringComparison.Ordinal)).Band;
        Assert.Equal("House Cabin Crew", NameAt(1, "House Cabin Crew"));
        Assert.Equal("House Cabin Crew II", NameAt(2, "House Cabin Crew"));
        Assert.Equal("House Cabin Crew IV", NameAt(4, "House Cabin Crew"));
        Assert.Equal("House Reef Rovers", NameAt(5, "House Reef Rovers"));
        Assert.Equal("House Storm Lords XIV", NameAt(30, "House Storm Lords"));
    }
}
