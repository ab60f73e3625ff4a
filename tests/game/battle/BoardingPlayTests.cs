using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Boarders on the deck of the game's first ship meet the crew: the figures gather on deck by their own
/// decisions, form their squad, fight, and go back to their business once no enemy is left.</summary>
public sealed class BoardingPlayTests : DeckBattleWorld
{
    const int TICK_LIMIT = 12000;

    /// <summary>One tick of the crew figures, monsters first, as the game screen runs them, then the player's deck battle.</summary>
    void PlayTick()
    {
        foreach (bool monsters in new[] { true, false })
        {
            Vector list = state_.humans_[0];
            for (int i = list.Size() - 1; i >= 0; i--)
            {
                var h = (Human)list.ElementAt(i);
                if (h.crew_ is Monster == monsters) h.Control(i);
            }
            for (int i = list.Size() - 1; i >= 0; i--)
            {
                var h = (Human)list.ElementAt(i);
                if (h.crew_ is Monster != monsters) continue;
                if (h.Update(i)) h.RecordPosition();
                else list.RemoveElement(h);
            }
        }
        Tick();
    }

    [Fact]
    public void TheCrewGathersFormsItsSquadAndStandsDownAfterTheFight()
    {
        Lib.random.SetSeed(3);
        AppData.Randomize(3);
        player_.eventFlag_[global::Player.FLAG_GET_SHIP] = Lib.YES;
        int sword = state_.equipList_.First(e => e.class_ == EquipData.CLASS_WEAPON && e.type_ == EquipData.TYPE_SWORD).id_;
        Human[] crew = [.. Enumerable.Range(0, 3).Select(i => Person(2 + i % 2, sword, 40))];
        var door = (DeckChip)deck_.doorChips_.ElementAt(0);
        foreach (Human h in crew)
        {
            int[] c = Centre(door.GetAX(), door.GetAY());
            h.SetPosition(c[0], c[1], 2);
            player_.SetMyRoom(h, true);
        }
        SetLine(0, crew);
        DeckChip at = OpenCells().Last();
        EnemySquad(0, at.GetAX(), at.GetAY(), 5, 3);

        int ticks = 0;
        for (; ticks < TICK_LIMIT && player_.battleGroup_[0].Size() == 0; ticks++) PlayTick();
        BattleGroup squad = Assert.IsType<BattleGroup>(player_.battleGroup_[0].ElementAt(0));
        Assert.Equal(0, squad.playerForceID_);
        Assert.All(crew, h => Assert.Equal(0, h.hide_));

        for (; ticks < TICK_LIMIT && player_.battleGroup_[1].Size() > 0; ticks++) PlayTick();
        Assert.True(player_.battleGroup_[1].Size() == 0, "the boarders are still on deck");
        for (int t = 0; t < 400 && player_.battleGroup_[0].Size() > 0; t++) PlayTick();
        Assert.Equal(0, player_.battleGroup_[0].Size());
        Assert.All(crew, h => Assert.Equal((1, Human.STATE_NORMAL), (h.hide_, h.state_)));
    }
}
