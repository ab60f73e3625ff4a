using Tidewake.Tests.Game.World.Crew;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Whole quest battles, stepped as the course steps them: seeded battles across weapons, monster sizes and
/// people all end, no fighter stalls, and a battle saved at any moment resumes with the same record.</summary>
/// <remarks><c>TIDEWAKE_FIELD_BATTLES=N</c> runs N battles instead of the usual number.</remarks>
public sealed class FieldBattleRunTests : FieldFixture
{
    readonly Xunit.Abstractions.ITestOutputHelper output_;

    const int BATTLES = 300;

    static readonly int[] Weapons = [EQUIP_SWORD, EQUIP_SPEAR, EQUIP_GUN, EQUIP_BOW, EQUIP_AXE, EQUIP_FIST, EQUIP_WAND, EQUIP_HEAVY_SWORD];

    public FieldBattleRunTests(Xunit.Abstractions.ITestOutputHelper output)
    {
        output_ = output;
        state_.skillList_ =
        [
            Skill(0, data.Skill.TYPE_DOUBLE_ATTACK), Skill(1, data.Skill.TYPE_FRONT_ATTAK), Skill(2, data.Skill.TYPE_ALL_ATTACK),
            Skill(3, data.Skill.TYPE_HEAL), Skill(4, data.Skill.TYPE_SPEED_UP),
        ];
        state_.enemyModelList_[0].skill_ = 0;
        state_.enemyModelList_[1].skill_ = 2;
        state_.enemyModelList_[2].skill_ = 4;
    }

    static data.Skill Skill(int id, int type)
    {
        data.Skill s = CrewRows.MakeSkill(id, type, useSP: 10);
        s.moveRatio_ = 30;
        return s;
    }

    /// <summary>A party of three to five of mixed weapons and skills against one of the groups at a level from 1 to 70;
    /// every other battle the player has battle commands.</summary>
    SearchBattle SeededBattle(int seed)
    {
        var rnd = new Random(seed);
        Lib.random.SetSeed(seed);
        AppData.Randomize(seed);
        state_.humans_[0].RemoveAllElements();
        player_.force_ = new Vector();
        int party = rnd.Next(3, 6);
        for (int i = 0; i < party; i++)
        {
            var c = (Character)Crewman(Weapons[rnd.Next(Weapons.Length)]).crew_;
            for (int k = rnd.Next(3); k > 0; k--) c.skill_.AddElement(new[] { rnd.Next(state_.skillList_.Length) });
        }
        SearchBattle battle = Quest(rnd.Next(3), rnd.Next(1, 71), rnd.Next(4) == 0);
        if (seed % 2 == 0)
        {
            CheerCommands(battle, (Cheer.TYPE_ATTACK_NUM_UP, 20), (Cheer.TYPE_ATTACK_UP, 30), (Cheer.TYPE_ATTACK_DOWN, 20),
                (Cheer.TYPE_RANGE_UP, 1), (Cheer.TYPE_HIT_UP, 15));
            Array.Clear(battle.battleCommandEffect_);
        }
        return battle;
    }

    /// <summary>What the quest battle screen does in a tick: fill the gauges and, now and then, give a battle command or
    /// use an item while the fight runs.</summary>
    void Command(SearchBattle battle, Random rnd)
    {
        if (battle.battleCommandEffect_ == null) return;
        battle.BattleCommandUpdate(SearchBattle.SCR_LINE_STUFF);
        if (!battle.IsBattleState() || rnd.Next(200) != 0) return;
        if (rnd.Next(4) == 0)
        {
            battle.AddCommandBattleItem(0);
            return;
        }
        int k = rnd.Next(battle.battleCommandEffect_.Length);
        battle.battleCommandEffect_[k] = FieldBase.BATTLE_COMMAND_EFFECT_TIME;
        battle.AddCommandBattleCommand(((Cheer)player_.GetCheerCommand().ElementAt(k)).type_);
        battle.AddCommandCheerReserveClear();
    }

    [Fact]
    public void SeededBattlesAllEndWithNoStalledFighter()
    {
        int battles = int.TryParse(Environment.GetEnvironmentVariable("TIDEWAKE_FIELD_BATTLES"), out int n) ? n : BATTLES;
        int won = 0, lost = 0;
        for (int seed = 1; seed <= battles; seed++)
        {
            SearchBattle battle = SeededBattle(seed);
            var still = new Dictionary<SearchFighter, (int[]? Head, int[] Copy, int Ticks)>();
            var rnd = new Random(seed);
            int t = 0;
            for (; t < 40000; t++)
            {
                Command(battle, rnd);
                if (!battle.Update(null!)) break;
                CheckProgress(battle, still, seed);
            }
            Assert.True(t < 40000, $"seed {seed}: the battle did not end");
            Assert.Contains(battle.battleEndState_, new[] { FieldBase.BATTLE_END_STATE_WIN, FieldBase.BATTLE_END_STATE_LOSE });
            Assert.Equal(0, battle.openHeight_);
            if (battle.battleEndState_ == FieldBase.BATTLE_END_STATE_WIN)
            {
                won++;
                Assert.Empty(battle.force_[FieldBase.FORCE_ENEMY]);
            }
            else
            {
                lost++;
                Assert.Empty(battle.force_[FieldBase.FORCE_PLAYER]);
            }
        }
        output_.WriteLine($"{battles} battles: won {won}, lost {lost}");
        // Both outcomes occur, so the seeds do exercise both sides' defeats.
        Assert.True(won > 0 && lost > 0, $"won {won}, lost {lost}");
    }

    /// <summary>While the fight runs, no living fighter keeps one command unchanged for 1000 ticks.</summary>
    static void CheckProgress(SearchBattle battle, Dictionary<SearchFighter, (int[]? Head, int[] Copy, int Ticks)> still, int seed)
    {
        if (battle.state_ != SearchBattle.STATE_BATTLE) return;
        foreach (Vector force in battle.force_)
        {
            for (int i = 0; i < force.Size(); i++)
            {
                SearchFighter f = At(force, i);
                int[]? head = f.GetFirstScript();
                // A fighter standing too far back waits with nothing queued until the lines close up.
                if (head == null && f.lineX_ > 3) continue;
                int[] copy = head == null ? [] : (int[])head.Clone();
                bool same = still.TryGetValue(f, out var last) && ReferenceEquals(last.Head, head) && last.Copy.SequenceEqual(copy);
                int ticks = same ? last.Ticks + 1 : 0;
                Assert.True(ticks < 1000, $"seed {seed}: a fighter stands still in {string.Join(",", copy)}");
                still[f] = (head, copy, ticks);
            }
        }
    }

    [Fact]
    public void ABattleSavedAtAnyTickLoadsToTheSameRecordAndPlaysOnAlike()
    {
        SearchBattle battle = SeededBattle(7);
        for (int t = 0; battle.Update(null!); t++)
        {
            if (t % 37 != 0) continue;
            (byte[] first, byte[] again, _) = RoundTrip(battle);
            Assert.Equal(first, again);
        }
        // A record taken in mid-fight, with fighters acting and others dying, plays on like the original.
        SearchBattle original = SeededBattle(11);
        for (int t = 0; t < 400; t++) original.Update(null!);
        (_, _, SearchBattle copy) = RoundTrip(original);
        // The crew members live outside the battle record; both runs start them as they stood.
        List<(Human Figure, byte[] Record)> crews = [];
        foreach (Human h in state_.humans_[0]) crews.Add((h, Save(h.crew_.Save)));
        Lib.random.SetSeed(99);
        AppData.Randomize(99);
        int a = RunToEnd(original);
        byte[] endA = Save(original.Save);
        Lib.random.SetSeed(99);
        AppData.Randomize(99);
        foreach ((Human h, byte[] record) in crews) h.crew_.Load(new ByteArrayInputStream(record), h);
        int b = RunToEnd(copy);
        Assert.Equal(a, b);
        Assert.Equal(endA, Save(copy.Save));
    }
}
