/*
 * Checks squads at rest and as they are built from the crew. The layout tests place a squad on
 * cell (4, 4), call SetFormation and compare the members' positions or queued commands with fixed
 * offsets. The crew tests store the lines with SetLines first, because CreatePlayerGroup then
 * builds a squad from the line with the given index.
 */
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>How a squad's members are laid out in its two lines, which crew members go to the back line, and how fast a
/// squad walks.</summary>
public sealed class SquadFormationTests : SquadWorld
{
    /// <summary>Offsets from the cell centre, by facing, line and number of members.</summary>
    public static TheoryData<int, bool, int[][]> Places => new()
    {
        { 0, false, [[7, -3]] }, { 0, false, [[-2, -7], [15, 1]] }, { 0, false, [[-4, -8], [7, -3], [18, 3]] },
        { 0, true, [[-12, 6]] }, { 0, true, [[-21, 2], [-4, 10]] }, { 0, true, [[-23, 1], [-12, 6], [-1, 12]] },
        { 1, false, [[5, 4]] }, { 1, false, [[14, 0], [-3, 8]] }, { 1, false, [[16, -1], [5, 4], [-6, 10]] },
        { 1, true, [[-14, -5]] }, { 1, true, [[-5, -9], [-22, -1]] }, { 1, true, [[-3, -10], [-14, -5], [-25, 1]] },
        { 2, false, [[-7, 5]] }, { 2, false, [[2, 9], [-15, 1]] }, { 2, false, [[4, 10], [-7, 5], [-18, -1]] },
        { 2, true, [[12, -4]] }, { 2, true, [[21, 0], [4, -8]] }, { 2, true, [[23, 1], [12, -4], [1, -10]] },
        { 3, false, [[-5, -2]] }, { 3, false, [[-14, 2], [3, -6]] }, { 3, false, [[-16, 3], [-5, -2], [6, -8]] },
        { 3, true, [[14, 6]] }, { 3, true, [[5, 10], [22, 2]] }, { 3, true, [[3, 11], [14, 6], [25, 0]] },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void MembersStandAtTheirPlacesAroundTheCell(int dir, bool back, int[][] offsets)
    {
        // A back line needs somebody in front to stand at its own places, so one front member is
        // added; only the back line is then compared.
        BattleGroup g = Squad(0, 4, 4, back ? 1 : offsets.Length);
        if (back)
        {
            for (int i = 0; i < offsets.Length; i++) g.line_[1].AddElement(new DeckFighter(0) { group_ = g });
        }
        g.SetFormation(dir);

        Vector line = g.line_[back ? 1 : 0];
        // Taking off 30 and 15 leaves the offset from the cell centre. One front member facing 0
        // stands at (37, 12), which gives the table's [7, -3].
        int[][] actual = line.Cast<DeckFighter>().Select(f => new[] { (int)f.x_ - 30, (int)f.y_ - 15 }).ToArray();
        Assert.Equal(offsets, actual);
        Assert.All(line.Cast<DeckFighter>(), f => Assert.Equal((back ? 1 : 0, dir), (f.line_, f.dir_)));
    }

    [Fact]
    public void ALoneBackLineStandsWhereTheFrontLineWouldButStaysTheBackLine()
    {
        // With nobody in front, facing 2 gives the front place [-7, 5] instead of the back place
        // [12, -4], while line_ stays 1.
        BattleGroup g = Squad(0, 4, 4, 0);
        g.line_[1].AddElement(new DeckFighter(0) { group_ = g });
        g.SetFormation(2);

        var f = (DeckFighter)g.line_[1].ElementAt(0);
        Assert.Equal((-7, 5, 1), ((int)f.x_ - 30, (int)f.y_ - 15, (int)f.line_));
    }

    [Fact]
    public void AFormationWalkIsQueuedFromTheAnchorsCellCentre()
    {
        BattleGroup g = Squad(0, 4, 4, 1);
        // The true argument makes the members walk to their places: each gets a move to a deck
        // position, here the centre plus the table's [7, -3], and then a turn to the facing.
        g.SetFormation(0, true);

        var f = (DeckFighter)g.line_[0].ElementAt(0);
        int[] c = deck_.GetCellCenter(4, 4);
        Assert.Equal([DeckFighter.SCR_MOVE, c[0] + 7, c[1] - 3, 0], f.script_.ElementAt(0));
        Assert.Equal([DeckFighter.SCR_DIR, 0], f.script_.ElementAt(1));
    }

    /// <summary>
    /// A negative number makes a monster; other numbers are the weapon a person holds.
    /// </summary>
    Human[] Crew(params int[] weapons) => weapons.Select(w => Figure(w < 0 ? new Monster() : Person(w))).ToArray();

    [Fact]
    public void BackAttackersFillTheBackLineFromTheLastUnlessEveryPersonHoldsOne()
    {
        // The spear holder, index 2, goes to the back, and the two places left there are filled
        // from the end by 5 and 4. Each line keeps the crew's order, so the front is 0, 1, 3 and
        // the back 2, 4, 5.
        Human[] mixed = Crew(SWORD, SWORD, SPEAR, SWORD, SWORD, SWORD);
        SetLines(mixed);
        BattleGroup g = BattleGroup.CreatePlayerGroup(0, 100, 50);
        Assert.Equal([mixed[0].crew_, mixed[1].crew_, mixed[3].crew_], g.line_[0].Cast<DeckFighter>().Select(f => f.crew_));
        Assert.Equal([mixed[2].crew_, mixed[4].crew_, mixed[5].crew_], g.line_[1].Cast<DeckFighter>().Select(f => f.crew_));
        Assert.All(g.line_.SelectMany(l => l.Cast<DeckFighter>()), f => Assert.Equal((100f, 50f, 2), (f.x_, f.y_, f.dir_)));

        // A monster does not count in the test; every person holds a spear, so the members go by their order alone.
        Human[] spears = Crew(SPEAR, -1, SPEAR, SPEAR, SPEAR);
        SetLines(spears);
        g = BattleGroup.CreatePlayerGroup(0, 100, 50);
        Assert.Equal(spears.Take(3).Select(h => h.crew_), g.line_[0].Cast<DeckFighter>().Select(f => f.crew_));
        Assert.Equal(spears.Skip(3).Select(h => h.crew_), g.line_[1].Cast<DeckFighter>().Select(f => f.crew_));
    }

    [Fact]
    public void ACrewSquadWithAMonsterWalksAtHalfThePace()
    {
        // One monster beside one person is enough to halve the pace of the whole squad. The enemy
        // squad, whose member has no crew member set, keeps the full 4.18125.
        SetLines(Crew(SWORD, SWORD), Crew(SWORD, -1));
        BattleGroup people = BattleGroup.CreatePlayerGroup(0, 0, 0);
        BattleGroup withMonster = BattleGroup.CreatePlayerGroup(1, 0, 0);
        BattleGroup enemy = Squad(1, 0, 0);

        Assert.Equal(4.18125f, people.GetMoveSpeed());
        Assert.Equal(people.GetRapid() / 2, withMonster.GetRapid());
        Assert.Equal(4.18125f, enemy.GetRapid());
    }
}
