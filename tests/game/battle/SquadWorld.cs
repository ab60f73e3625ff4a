using Tidewake.Tests.Game.World.Player;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A current ship with an open deck of plain planks and squads placed on its cells; the squads' members need
/// no crew member unless a test gives them one.</summary>
public abstract class SquadWorld : WorldFixture
{
    protected const int SPEAR = 1;
    protected const int SWORD = 0;

    protected readonly DeckMap deck_;

    protected SquadWorld(int size = 9)
    {
        state_.equipList_ =
        [
            new EquipData { id_ = SWORD, class_ = EquipData.CLASS_WEAPON, type_ = EquipData.TYPE_SWORD },
            new EquipData { id_ = SPEAR, class_ = EquipData.CLASS_WEAPON, type_ = EquipData.TYPE_SPEAR },
        ];
        deck_ = Deck(size, size);
        WorldVehicle vehicle = AddShip(deck_);
        player_.currentShip_ = vehicle;
        deck_.UpdataMapInfo();
    }

    /// <summary>A squad of <paramref name="members"/> front-line fighters on cell (ax, ay), added to its side.</summary>
    protected BattleGroup Squad(int side, int ax, int ay, int members = 1)
    {
        int[] c = deck_.GetCellCenter(ax, ay);
        var g = new BattleGroup { type_ = side, map_ = deck_, motherShip_ = deck_.parentShip_, ax_ = ax, ay_ = ay, x_ = c[0], y_ = c[1] };
        for (int i = 0; i < members; i++) g.line_[0].AddElement(new DeckFighter(side) { group_ = g });
        player_.AddBattleForce(side, g);
        return g;
    }

    protected static Character Person(int weapon) => new() { equip_ = [weapon, -1, -1, -1, -1] };

    protected static int[] Queue(ScriptObjectBase o) => Enumerable.Range(0, o.script_.Size()).Select(i => o.script_.ElementAt(i)[0]).ToArray();
}
