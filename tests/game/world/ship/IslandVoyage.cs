using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Game.World.Vessels;

/// <summary>A voyage to the country's first island set on the real game, as a player sets it: the island's sail dialog
/// by a tap and the select key, with the stamina the trip costs.</summary>
internal static class IslandVoyage
{
    static global::Player Pl => AppData.apdat_.player_;

    /// <summary>Sets sail from the game form on top; <paramref name="shot"/> names the sail dialog's step.</summary>
    internal static City SetSail(GameDriver driver, ScreenDesk desk, Action<string> shot)
    {
        City island = PortScreens.OpenIsland();
        ScreenDesk.Push(SubForm.CreateCityInfo(island));
        desk.Step(5);
        var info = Assert.IsType<SubForm>(FormManager.GetInstance()?.GetCurrentForm());
        Assert.Equal(SubForm.TYPE_CITY_INFO, info.type_);
        (int w, int h) = driver.ScreenSize;
        driver.Tap(w / 2f, h / 2f);
        desk.Step(10);
        Pl.stamina_[global::Player.STAMINA_NOW] = island.GetUseStamina();
        shot("sail-dialog");
        driver.PressKey(Key.Return);
        Assert.True(desk.Step());
        Assert.Equal(island.id_, Pl.currentShip_.arriveCityIndex_);
        Assert.Equal(0, Pl.GetStamina());
        return island;
    }
}
