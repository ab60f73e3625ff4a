using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Seeded boarding battles of crews of every weapon and of monsters against the content's enemy groups: each
/// ends, and the crew's squads stand down once no enemy is left.</summary>
/// <remarks><c>TIDEWAKE_DECK_BATTLES=N</c> runs N battles instead of the usual number.</remarks>
public sealed class DeckBattleRunTests(Xunit.Abstractions.ITestOutputHelper output) : DeckBattleWorld
{
    const int BATTLES = 300;
    /// <summary>Ticks a battle may take: the fight, and an idle enemy squad's wait before it leaves.</summary>
    const int TICK_LIMIT = 12000;
    /// <summary>Ticks the crew's squads may take to finish what they queued once the last enemy has gone.</summary>
    const int STAND_DOWN_LIMIT = 400;

    [Fact]
    public void SeededBattlesAllEndAndTheCrewStandsDown()
    {
        int battles = int.TryParse(Environment.GetEnvironmentVariable("TIDEWAKE_DECK_BATTLES"), out int n) ? n : BATTLES;
        int[] weapons = state_.equipList_.Where(e => e.class_ == EquipData.CLASS_WEAPON).Select(e => e.id_).ToArray();
        int won = 0, drops = 0;
        for (int seed = 0; seed < battles; seed++)
        {
            Lib.random.SetSeed(seed);
            AppData.Randomize(seed);
            Prepare(new Random(seed), weapons);
            int ticks = RunWhile(() => player_.battleGroup_[1].Size() > 0, TICK_LIMIT);
            Assert.True(ticks < TICK_LIMIT, $"seed {seed} did not end: {Describe()}");
            if (player_.battleGroup_[0].Size() > 0) won++;
            drops += player_.dropItems_.Size();
            ticks = RunWhile(() => player_.battleGroup_[0].Size() > 0, STAND_DOWN_LIMIT);
            Assert.True(ticks < STAND_DOWN_LIMIT, $"seed {seed}: the crew did not stand down: {Describe()}");
        }
        output.WriteLine($"{battles} battles: crew won {won}, pick-ups {drops}");
        // Both sides must win some of the battles, and the fallen must leave something behind.
        Assert.InRange(won, 1, battles - 1);
        Assert.True(drops > 0);
    }

    int RunWhile(Func<bool> going, int limit)
    {
        int ticks = 0;
        for (; ticks < limit && going(); ticks++) Tick();
        return ticks;
    }

    /// <summary>One or two force lines, some of one member, and one to three enemy squads on random open cells.</summary>
    void Prepare(Random rng, int[] weapons)
    {
        foreach (Vector side in player_.battleGroup_) side.RemoveAllElements();
        player_.dropItems_.RemoveAllElements();
        List<DeckChip> cells = OpenCells();
        int lines = 1 + rng.Next(2);
        for (int line = 0; line < lines; line++)
        {
            var members = new Human[1 + rng.Next(6)];
            for (int i = 0; i < members.Length; i++)
            {
                members[i] = rng.Next(4) == 0
                    ? Beast(rng.Next(state_.enemyModelList_.Length), 1 + rng.Next(60))
                    : Person(rng.Next(state_.charList_.Length), weapons[rng.Next(weapons.Length)], 1 + rng.Next(60));
            }
            SetLine(line, members);
            DeckChip at = cells[rng.Next(cells.Count)];
            if (members.Length == 1 && rng.Next(2) == 0) LoneSquad(members[0], at.GetAX(), at.GetAY());
            else PlayerSquad(line, at.GetAX(), at.GetAY());
        }
        int enemies = 1 + rng.Next(3);
        for (int i = 0; i < enemies; i++)
        {
            DeckChip at = cells[rng.Next(cells.Count)];
            sbyte dir = (sbyte)(rng.Next(2) == 0 ? -1 : 3);
            EnemySquad(rng.Next(state_.enemyGroupList_.Length), at.GetAX(), at.GetAY(), 1 + rng.Next(60), dir);
        }
    }

    string Describe() => string.Join(" | ", player_.battleGroup_.SelectMany(side => side.Cast<BattleGroup>()).Select(g =>
        $"side {g.type_} state {g.state_} cell ({g.ax_},{g.ay_}) queue [{string.Join(" ", Queue(g))}] target {(g.targetGroup_ == null ? "none" : "set")} " +
        string.Join(",", g.line_.SelectMany(l => l.Cast<DeckFighter>()).Select(f => $"{f.crew_.battleHP_}/{f.crew_.GetParam(0)}:{f.GetFirstScriptID()}"))));

    static IEnumerable<int> Queue(ScriptObjectBase o) => Enumerable.Range(0, o.script_.Size()).Select(i => o.script_.ElementAt(i)[0]);
}
