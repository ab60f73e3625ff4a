/*
 * Plays a seeded boarding battle up to a moment when one fighter has fallen and a player squad is
 * fighting a target, then saves the deck to bytes. A second player loads those bytes, and saving
 * that one must give identical bytes. The loaded player is put into the global state, and the
 * loaded battle is then stepped until the enemy side is empty. The order matters: ships, current
 * ship and force are handed over before LoadDeck, and LoadFinal follows it for each squad.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A boarding battle saved in mid-fight: its squads, fallen fighters, pick-ups and cannon balls read back to
/// the same record, and the battle goes on from there to its end.</summary>
public sealed class DeckSaveTests : DeckBattleWorld
{
    static byte[] Deck(GamePlayer p)
    {
        var os = new ByteArrayOutputStream();
        p.SaveDeck(os);
        return os.ToByteArray();
    }

    [Fact]
    public void ABattleSavedInMidFightReadsBackToTheSameRecordAndFightsOnToItsEnd()
    {
        // Two generators are seeded, so the run up to the save repeats exactly.
        Lib.random.SetSeed(21);
        AppData.Randomize(21);
        int[] weapons = state_.equipList_.Where(e => e.class_ == EquipData.CLASS_WEAPON).Select(e => e.id_).ToArray();
        SetLine(0, [.. Enumerable.Range(0, 5).Select(i => Person(i % state_.charList_.Length, weapons[i % weapons.Length], 30))]);
        SetLine(1, Beast(0, 20), Person(1, weapons[0], 25));
        PlayerSquad(0, 1, 1);
        PlayerSquad(1, 6, 2);
        EnemySquad(0, 4, 3, 30);
        EnemySquad(1, 7, 0, 20, 3);
        player_.bullet_.AddElement(new Bullet(0, 300, 200, -5, 1));
        DeckFighter.CreateAnalyzeItem(player_.dropItems_, 0, 1, 40, 50);

        int ticks = 0;
        bool Fallen() => player_.battleGroup_.SelectMany(s => s.Cast<BattleGroup>()).Any(g => g.deadFighter_.Size() > 0);
        bool Engaged() => player_.battleGroup_[0].Cast<BattleGroup>().Any(g => g.state_ == BattleGroup.STATE_BATTLE && g.targetGroup_ != null);
        // Stopping on both conditions at once puts dead fighters and a live squad target into the
        // record; 3000 ticks is the limit.
        for (; ticks < 3000 && !(Fallen() && Engaged()); ticks++) Tick();
        Assert.True(Fallen() && Engaged(), "the battle never reached a fighter's fall in mid-fight");

        // The game-save writer marks every save as one that holds the newer fields.
        state_.save_.ints![AppData.SAVEI_ADD_SAVE_DATA] = 0;
        byte[] saved = Deck(player_);
        var loaded = new GamePlayer(true);
        loaded.InitStartState();
        loaded.ships_ = player_.ships_;
        loaded.currentShip_ = player_.currentShip_;
        loaded.force_ = player_.force_;
        // From here on, code that reaches the player through the state sees the loaded one.
        state_.player_ = loaded;
        loaded.LoadDeck(new ByteArrayInputStream(saved));
        foreach (Vector side in loaded.battleGroup_)
        {
            foreach (BattleGroup g in side) g.LoadFinal();
        }

        Assert.Equal(saved, Deck(loaded));
        BattleGroup engaged = loaded.battleGroup_[0].Cast<BattleGroup>().First(g => g.state_ == BattleGroup.STATE_BATTLE && g.targetGroup_ != null);
        // The target must be a squad object of the loaded enemy side, not a leftover from the
        // saved player.
        Assert.Contains(engaged.targetGroup_, loaded.battleGroup_[1].Cast<BattleGroup>());
        Assert.All(loaded.battleGroup_[0].Cast<BattleGroup>().SelectMany(g => g.line_.SelectMany(l => l.Cast<DeckFighter>())),
            f => Assert.Contains(f.crew_.human_, state_.humans_[0].Cast<Human>()));

        // The counter runs on from the first loop, so 15000 bounds both phases together.
        for (; ticks < 15000 && loaded.battleGroup_[1].Size() > 0; ticks++) loaded.Updata(null!, true);
        Assert.Equal(0, loaded.battleGroup_[1].Size());
    }
}
