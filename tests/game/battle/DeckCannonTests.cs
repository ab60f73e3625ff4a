using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A squad on cannon duty at one of the content ship's cannons fires it, then reloads.</summary>
public sealed class DeckCannonTests : DeckBattleWorld
{
    [Fact]
    public void ASquadOnCannonDutyFiresOneBallOnTheMuzzleFrameAndWaitsForTheCannonToRest()
    {
        // The content's decks carry no cannon yet; one is mounted on an open cell.
        DeckObjModel model = state_.deckObjModel_.First(m => m.type_ == DeckObjModel.TYPE_CANNON_RIGHT);
        DeckChip cannon = OpenCells().First(c => c.GetAX() == deck_.GetWidthNum() - 1);
        cannon.Build(deck_, model.id_);
        deck_.UpdataMapInfo();
        Assert.Contains(cannon, deck_.GetCannonChip(1).Cast<DeckChip>());
        BattleGroup g = EnemySquad(0, 2, 2, 10);
        g.SetWorkInfo(1, cannon.GetAX(), cannon.GetAY());
        g.state_ = BattleGroup.STATE_CANNON;
        g.Control(0);
        Assert.Equal(BattleGroup.SCR_FIRE_CANNON, g.GetFirstScriptID());

        int ticks = 0;
        for (; ticks < 200 && g.GetFirstScriptID() == BattleGroup.SCR_FIRE_CANNON; ticks++)
        {
            g.Script(0);
            deck_.Frame();
        }
        Assert.Equal(BattleGroup.SCR_WAIT, g.GetFirstScriptID());
        Assert.Equal(1, cannon.building_.isFire_);
        var ball = (Bullet)Assert.Single(player_.bullet_)!;
        Assert.Equal((sbyte)1, ball.dir_);

        // A duty cell without a cannon's parent cell makes the order end at once.
        g.SetWorkInfo(1, 0, 0);
        g.ClearScript();
        g.AddCommandFireCannon();
        g.Script(0);
        Assert.Equal(-1, g.GetFirstScriptID());
    }
}
