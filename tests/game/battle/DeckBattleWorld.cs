using Tidewake.Tests.Game.Ui;
using Tidewake.Tests.Game.World.Player;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A player with the game's own tables and animations, a ship of the content's first model as the current
/// ship, and helpers that put crew members and enemy squads on its deck.</summary>
public abstract class DeckBattleWorld : PlayerState
{
    readonly AppData previousChipState_ = ChipBase.apdat_;
    readonly AppData previousMapState_ = MapBase.apdat_;

    // Stamina rank-ups and other screens that a battle opens need a form stack to go on.
    readonly GameViewFixture view_;

    protected readonly DeckMap deck_;
    protected readonly Ship ship_;

    protected DeckBattleWorld()
    {
        view_ = new GameViewFixture();
        ChipBase.apdat_ = state_;
        MapBase.apdat_ = state_;
        DeckContent.Load(state_);
        RecordStore.SetResourceFiles(AppData.RSFILENAMESS[AppData.RS_RESOURCE]);
        ship_ = Ship.Create(Ship.TYPE_PLAYER, 0, 0, 0);
        var vehicle = new WorldVehicle(ship_);
        player_.ships_.AddElement(vehicle);
        player_.currentShip_ = vehicle;
        deck_ = ship_.deck_;
        deck_.UpdataMapInfo();
    }

    public override void Dispose()
    {
        RecordStore.SetResourceFiles(null);
        ChipBase.apdat_ = previousChipState_;
        MapBase.apdat_ = previousMapState_;
        view_.Dispose();
        base.Dispose();
    }

    /// <summary>The centre of a deck cell, in the deck's own points.</summary>
    protected int[] Centre(int ax, int ay) => (int[])deck_.GetCellCenter(ax, ay).Clone();

    /// <summary>The walkable cells of the deck that carry no object.</summary>
    protected List<DeckChip> OpenCells() => deck_.GetEmptyChip().Cast<DeckChip>().ToList();

    /// <summary>A crew figure aboard: a person of a content model holding the weapon, or a monster.</summary>
    protected Human Person(int model, int weapon, int lv)
    {
        CharModel m = state_.charList_[model].CreateChar(-1, weapon, -1, -1, -1, -1);
        return Aboard(new Character(m, lv));
    }

    protected Human Beast(int model, int lv) => Aboard(new Monster(state_.enemyModelList_[model], lv));

    Human Aboard(global::Crew crew)
    {
        var h = new Human(crew) { map_ = deck_ };
        state_.humans_[0].AddElement(h);
        return h;
    }

    /// <summary>Writes the figures into force line <paramref name="line"/>.</summary>
    protected void SetLine(int line, params Human[] members)
    {
        Vector lines = player_.GetForce();
        while (lines.Size() <= line) lines.AddElement(new Vector());
        var v = (Vector)lines.ElementAt(line);
        v.RemoveAllElements();
        foreach (Human h in members)
        {
            h.forceID_ = line;
            v.AddElement(h);
        }
    }

    protected BattleGroup PlayerSquad(int line, int ax, int ay)
    {
        int[] c = Centre(ax, ay);
        BattleGroup g = BattleGroup.CreatePlayerGroup(line, c[0], c[1]);
        player_.AddBattleForce(0, g);
        return g;
    }

    /// <summary>A squad of one crew member caught on deck by the fight.</summary>
    protected BattleGroup LoneSquad(Human h, int ax, int ay)
    {
        int[] c = Centre(ax, ay);
        BattleGroup g = BattleGroup.CreatePlayerGroup(h, c[0], c[1]);
        player_.AddBattleForce(0, g);
        return g;
    }

    protected BattleGroup EnemySquad(int groupID, int ax, int ay, int lv, sbyte dir = -1)
    {
        int[] c = Centre(ax, ay);
        BattleGroup g = BattleGroup.CreateEnemyGroup(deck_, 1, groupID, c[0], c[1], lv, dir);
        player_.AddBattleForce(1, g);
        return g;
    }

    /// <summary>One tick of the player's deck battle, as the game screen runs it.</summary>
    protected void Tick() => player_.Updata(null!, true);
}
