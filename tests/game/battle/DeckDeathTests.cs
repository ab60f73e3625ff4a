/*
 * Drives single fighters through their death order by hand and checks how long each phase lasts
 * and what is left in the player's drop list and battle log. Enemies adds a one-member group to
 * the tables and puts it on deck; Die and DrawsAsTheBodyVanishes then zero the fighter's HP, queue
 * the death and move the fighter to the squad's dead list, as the squad's own update would. Die
 * counts ticks per phase, while the other helper counts random values used.
 */
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A fallen deck fighter: the throw of its body, the lying crew member, what an enemy leaves behind, and the
/// pick-ups it becomes.</summary>
public sealed class DeckDeathTests : DeckBattleWorld
{
    /// <summary>
    /// Index of the current phase in the int array of the death order, which stays the fighter's
    /// first script until the death ends.
    /// </summary>
    const int PHASE = 6;

    readonly int monster_;

    /// <summary>
    /// The base constructor has already loaded the tables, so the model can be picked here. Both
    /// generators are seeded last, so that setting up the world does not shift the rolls of the
    /// tests.
    /// </summary>
    public DeckDeathTests()
    {
        monster_ = state_.enemyModelList_.First(m => m.size_ == 0).id_;
        Lib.random.SetSeed(9);
        AppData.Randomize(9);
    }

    BattleGroup Enemies(int type, int model)
    {
        // The id equals the index the row gets when appended, which is how the squad's creation
        // finds it.
        var row = new EnemyGroup { id_ = state_.enemyGroupList_.Length, groupLeader_ = [0, model] };
        row.data_[0] = [[type, model]];
        row.data_[1] = [];
        state_.enemyGroupList_ = [.. state_.enemyGroupList_, row];
        return EnemySquad(row.id_, 4, 2, 10);
    }

    /// <summary>Takes the fighter's death from the head of its line to its end; the ticks it spent in each phase.</summary>
    static List<int> Die(BattleGroup g, int capture, sbyte fisherman)
    {
        var f = (DeckFighter)g.line_[0].ElementAt(0);
        f.crew_.battleHP_ = 0;
        f.ClearScript();
        f.AddCommandIsDead(capture, fisherman);
        // The first update runs as a member of the line and must return false, the sign that the
        // fighter is to leave it. The later updates pass false for the fourth argument, as the
        // fighter is then among the dead.
        Assert.False(f.Update(0, false, null!, true, false));
        g.line_[0].RemoveElementAt(0);
        g.deadFighter_.AddElement(f);
        var phases = new List<int>();
        for (int t = 0; t < 400; t++)
        {
            // Read before the update, which may move on to the next phase, so a tick counts for
            // the phase it began in. The update that returns false is not counted, and a phase
            // that is passed over shows as 0.
            int phase = f.GetFirstScript()[PHASE];
            if (!f.Update(0, false, null!, false, false)) return phases;
            while (phases.Count <= phase) phases.Add(0);
            phases[phase]++;
        }
        throw new InvalidOperationException("the death did not end");
    }

    [Fact]
    public void AnEnemyBodyFliesTwelveTicksOnTheThirteenthItVanishesAndLeavesItsDropLoggedAtTheElementsLevel()
    {
        BattleGroup g = Enemies(EnemyGroup.SCR_MONSTER, monster_);
        var f = (DeckFighter)g.line_[0].ElementAt(0);
        EnemyModel model = ((Monster)f.crew_).GetModel();
        model.dropItem_ = [[100, 0]];
        f.dropAnalyzeItemLv_ = 3;
        f.crew_.racialLv_ = 1;
        // The fall sounds while the deck is the map on the screen.
        player_.eventFlag_[global::Player.FLAG_GET_SHIP] = Lib.YES;
        player_.shipStorey_ = global::Player.STOREY_DECK_MAP;
        // A fresh table of zeros, so a non-zero entry for the death sound can only come from this
        // death.
        state_.playSeTable_ = new int[64];

        List<int> phases = Die(g, 0, 1);

        Assert.NotEqual(0, state_.playSeTable_[AppData.RESSND_SE_DEATH]);

        int frames = AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_DOWN_SMOKE);
        // One tick in phase 0, thirteen in the throw, none lying, and the smoke's frames less the
        // last, whose update ends the death and goes uncounted.
        Assert.Equal([1, 13, 0, frames - 1], phases);
        var item = (DeckFighter)Assert.Single(player_.dropItems_)!;
        Assert.Equal((DeckFighter.ITEM_TYPE_ANALYZE, 0, 3), (item.itemType_, item.itemID_, item.itemLv_));
        var entry = (object[])player_.logBattleInfo_.ElementAt(0);
        // The 3 is the level set on the fighter above, which must reach both the pick-up and the
        // log.
        Assert.Equal([2, 0, 3], (int[])entry[1]);
        Assert.Equal([0, -1, -1], (int[])((object[])player_.logBattleInfo_.ElementAt(1))[1]);
    }

    /// <summary>How many values the fighter's death takes from the shared generator in the tick its body vanishes: each
    /// tick starts from the same seed, and the value drawn after it is found in that seed's stream.</summary>
    static int DrawsAsTheBodyVanishes(BattleGroup g)
    {
        const int SEED = 5, VISIBLE = 7;
        var f = (DeckFighter)g.line_[0].ElementAt(0);
        f.crew_.battleHP_ = 0;
        f.ClearScript();
        f.AddCommandIsDead(0, 1);
        f.Update(0, false, null!, true, false);
        g.line_[0].RemoveElementAt(0);
        g.deadFighter_.AddElement(f);
        for (int t = 0; t < 400; t++)
        {
            bool visible = f.GetFirstScript()[VISIBLE] != 0;
            // Reseeding before each tick makes the count independent of what earlier ticks or
            // earlier fighters drew.
            Lib.random.SetSeed(SEED);
            Assert.True(f.Update(0, false, null!, false, false), "the body never vanished");
            // Only the tick that turns the flag from non-zero to 0 is measured.
            if (!visible || f.GetFirstScript()[VISIBLE] != 0) continue;
            int next = Lib.random.NextInt();
            var stream = new JRandom(SEED);
            for (int n = 0; n < 100; n++)
            {
                // The index of the match is the number of values used: if the tick took three, the
                // next one drawn is the fourth, found at n = 3.
                if (stream.NextInt() == next) return n;
            }
            throw new InvalidOperationException("the vanishing took more than a hundred values");
        }
        throw new InvalidOperationException("the death did not end");
    }

    [Fact]
    public void AFallenCrewMemberRollsThePlainDropAsAnEnemyDoesThoughItLeavesNothing()
    {
        SetLine(0, Person(0, -1, 10));
        int crew = DrawsAsTheBodyVanishes(PlayerSquad(0, 2, 2));
        Assert.Empty(player_.dropItems_);

        // A monster with no drop of its own: only the plain drop is rolled, and this roll leaves nothing.
        BattleGroup enemies = Enemies(EnemyGroup.SCR_MONSTER, monster_);
        ((Monster)((DeckFighter)enemies.line_[0].ElementAt(0)).crew_).GetModel().dropItem_ = [];
        int enemy = DrawsAsTheBodyVanishes(enemies);
        Assert.Empty(player_.dropItems_);

        // Without this, two deaths that rolled nothing at all would also count as equal.
        Assert.True(enemy > 0);
        Assert.Equal(enemy, crew);
    }

    [Fact]
    public void AFallenCrewMemberLiesFortyOneTicksAndLeavesNothing()
    {
        SetLine(0, Person(0, -1, 10));
        BattleGroup g = PlayerSquad(0, 2, 2);

        // Even a capture value of 120 must yield no prisoner from the crew's own side.
        List<int> phases = Die(g, 120, 1);

        Assert.Equal(41, phases[2]);
        Assert.Empty(player_.dropItems_);
        Assert.Equal(0, player_.logBattleInfo_.Size());
    }

    [Fact]
    public void AnEnemyPersonWhoIsCapturedLeavesAPrisonerAndNoDrop()
    {
        BattleGroup g = Enemies(EnemyGroup.SCR_CHAR, 0);
        var f = (DeckFighter)g.line_[0].ElementAt(0);
        // A person's drop comes from the job, not from a model. The row is the one that makes the
        // monster above leave an item, so a single pick-up here shows that the capture replaced
        // the drop.
        state_.jobList_[((Character)f.crew_).jobID_].dropItem_ = [[100, 0]];

        Die(g, 100, 1);

        var item = (DeckFighter)Assert.Single(player_.dropItems_)!;
        Assert.Equal((DeckFighter.ITEM_TYPE_CAPTURE, f.crew_), (item.itemType_, item.itemCapture_));
    }

    [Fact]
    public void APickUpLastsTwentyFourHundredTicksAndADropBoxWithoutAWinningEntryIsNotMade()
    {
        DeckFighter.CreateMiniItem(player_.dropItems_, 0, 10, 20);
        var box = (DeckFighter)Assert.Single(player_.dropItems_)!;
        Assert.Equal((0, 10f, 20f), (box.isItemObj_, box.x_, box.y_));
        // Checks both sides of the limit: the update numbered ITEM_BREAK_TIME still keeps the box,
        // and the next one ends it.
        for (int t = 0; t < DeckFighter.ITEM_BREAK_TIME; t++) Assert.True(box.Update(0));
        Assert.False(box.Update(0));

        // Both entries start with 0, so neither can win; the twenty tries keep one lucky roll from
        // passing the test.
        state_.dropItemList_[1].script_ = [[0, DropItem.SCR_MONEY, 1, 1], [0, DropItem.SCR_ITEM, 0, 0]];
        var none = new Vector();
        for (int i = 0; i < 20; i++) DeckFighter.CreateMiniItem(none, 1, 0, 0);
        Assert.Equal(0, none.Size());
    }
}
