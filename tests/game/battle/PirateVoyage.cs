using Tidewake.Engine.Input;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The way to a pirate ship of the sea map on the real game: its cell, and the trip set by the chart's keys.</summary>
internal static class PirateVoyage
{
    static global::Player Pl => AppData.apdat_.player_;

    internal static LandChip PirateCell()
    {
        foreach (LandChip[] row in Pl.landMap_.mapchips_)
        {
            foreach (LandChip chip in row)
            {
                if (chip?.GetEnemyPirate() != null) return chip;
            }
        }
        throw new InvalidOperationException("the sea map holds no pirate ship");
    }

    /// <summary>The pirate picked on the sea chart: its screen shows the trip's stamina, and the select key sets sail.</summary>
    internal static void SetSailFor(ScreenDesk desk, LandChip cell, Action? picked = null)
    {
        ScreenDesk.Storey(global::Player.STOREY_LAND_MAP);
        ShipData pirate = cell.GetEnemyPirate();
        Pl.stamina_[global::Player.STAMINA_NOW] = Math.Max(Pl.GetStamina(), pirate.GetUseStamina());
        int stamina = Pl.GetStamina();
        ScreenDesk.Push(SubForm.CreatePirateShip(cell));
        desk.Step(10);
        picked?.Invoke();
        desk.Press(Key.Return, 3);
        Assert.Equal(stamina - pirate.GetUseStamina(), Pl.GetStamina());
        Assert.Equal(pirate.id_, Pl.currentShip_.arrivePirateIndex_);
    }
}
