using Tidewake.Desktop.Driving;
using Tidewake.Engine;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.World.Vessels;

/// <summary>A voyage played on the real game: a ship with crew, monsters, a full hold and a full brig saves, loads and
/// saves again to the same bytes; it leaves the home port for an island by the island's own sail dialog, lifts the fog
/// along its route, is saved and taken up again half way, and sails on from there to dock at the island.</summary>
/// <remarks>Runs in a process of its own; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each step.</remarks>
public sealed class VoyageResumeTests(ITestOutputHelper output)
{
    /// <summary>Frames allowed for the whole voyage, at 20 a second.</summary>
    const int VoyageLimit = 3000;

    const int PreparedSeed = 5;

    GameDriver driver_ = null!;
    ScreenDesk desk_ = null!;
    int shot_;

    static AppData App => AppData.apdat_;
    static global::Player Pl => AppData.apdat_.player_;
    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    [OwnProcessFact]
    public void AShipWithAFullHoldSavesSailsIsTakenUpHalfWayAndDocks()
    {
        // The voyage runs on the game's clock, which here moves with the frames: a save and a load take no sailing time,
        // however long the machine takes over them.
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null }, (driver, desk) =>
        {
            driver_ = driver;
            desk_ = desk;
            FillTheHoldAndTheBrig();
            SavesLoadsAndSavesTheSame("docked with a full hold");

            City island = SetSail();
            FogTheSeaBetween(Pl.currentShip_.GetUnderChip(), Pl.landMap_.GetPortChip(island.id_));
            int fogBefore = OpenSea();
            Assert.True(RunVoyage(HalfWayThere), $"the ship never got half way: {Describe()}");
            Shot("half-way");
            ShowTheChart();
            Assert.True(OpenSea() > fogBefore, $"the fog did not lift along the route: {fogBefore} -> {OpenSea()}");
            float[] at = [Pl.currentShip_.x_, Pl.currentShip_.y_];

            SavesLoadsAndSavesTheSame("half way");
            TakeUpTheGame();
            Assert.Equal(at, new[] { Pl.currentShip_.x_, Pl.currentShip_.y_ });
            Assert.True(RunVoyage(() => Docked(island)), $"the ship did not dock at {island.name_}: {Describe()}");
            Shot("docked");
        }, seed: PreparedSeed);
    }

    /// <summary>Every warehouse of the ship filled with eggs and items to study, and every brig with captured crew, as the
    /// world fills them.</summary>
    static void FillTheHoldAndTheBrig()
    {
        IEnumerable<ShipInBuild> facilities = Pl.currentShip_.ship_.inMap_
            .SelectMany(storey => Enumerable.Range(0, storey.GetHeightNum()).SelectMany(y =>
                Enumerable.Range(0, storey.GetWidthNum()).Select(x => storey.GetAryChip(x, y))))
            .OfType<ShipInChip>().Select(chip => chip.building_).OfType<ShipInBuild>().Distinct();
        ItemElement studied = App.itemElementList_.First(element => element != null);
        CharModel model = App.charList_[0].CreateChar(App.jobList_[0].id_, App.jobList_[0].sampleWeapon_, -1, -1, -1, 0);
        EnemyModel beast = App.enemyModelList_.First(m => m != null);
        int stored = 0, captured = 0;
        foreach (ShipInBuild house in facilities)
        {
            for (int i = 0; house.IsWarehouseModel() && house.IsWarehouseEmpty(); i++, stored++)
            {
                if (i % 2 == 0) house.AddWarehouseEgg(Egg.CreateEgg(1));
                else house.AddWarehouseAnalyze(studied.id_, 1);
            }
            for (int i = 0; house.IsPrizonModel() && house.IsPrizonEmpty(); i++, captured++)
            {
                house.captureCrew_.AddElement(i % 2 == 0 ? new Character(model, 3) : new Monster(beast, 3));
            }
        }
        Pl.UpdataMapInfo();
        Assert.True(stored > 0, "the prepared ship has no warehouse");
        Assert.True(captured > 0, "the prepared ship has no brig");
        Assert.True(Pl.IsWarehouseMax(), $"{Pl.GetWarehouseItemNum()} of {Pl.warehouseMax_} stored");
        Assert.True(Pl.IsPrisonMax(), $"{Pl.GetPrisonCrewNum()} of {Pl.prizonCrewMax_} captured");
    }

    /// <summary>Saves the game, loads the record as the title does and saves again: the same bytes.</summary>
    void SavesLoadsAndSavesTheSame(string when)
    {
        byte[] saved = SaveGame();
        App.LoadGame(AppData.currentSaveSlot_, saved);
        Assert.True(saved.AsSpan().SequenceEqual(SaveGame()), $"saved {when}, loaded and saved again, the record changed");
        output.WriteLine($"{when}: {saved.Length} bytes, {Pl.GetWarehouseItemNum()} stored, {Pl.GetPrisonCrewNum()} captured");
    }

    static byte[] SaveGame()
    {
        App._saveGame();
        return RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1 + AppData.currentSaveSlot_)!;
    }

    /// <summary>After a load the title hands over to a new main screen; so does this.</summary>
    void TakeUpTheGame()
    {
        var game = new GameForm();
        App.frmGame_ = game;
        FormManager.GetInstance()!.ChangeCurrentForm(game, false);
        Assert.True(desk_.Step(2));
    }

    /// <summary>The island's sail dialog, by a tap and the select key, with the stamina the voyage costs.</summary>
    City SetSail()
    {
        // The loaded game has a new form stack top; the island list is reached from it as before.
        TakeUpTheGame();
        PreparedGame.SettleOnGameForm(desk_);
        return IslandVoyage.SetSail(driver_, desk_, Shot);
    }

    /// <summary>Plays frames, closing with the select key whatever the voyage opens over the game, until done; when it
    /// never is, the voyage's course every hundred frames goes to the output.</summary>
    bool RunVoyage(Func<bool> done)
    {
        var course = new List<string>();
        for (int i = 0; i < VoyageLimit && !done(); i++)
        {
            if (Top() is SubForm { type_: not SubForm.TYPE_SAIL } && i % 10 == 9) driver_.PressKey(Key.Return);
            if (i % 100 == 0) course.Add($"{i}: {Describe()}");
            Assert.True(desk_.Step(), "the game ended");
        }
        if (!done()) output.WriteLine(string.Join("\n", course));
        return done();
    }

    /// <summary>Between a third and two thirds of the route sailed, by the sailing window's own count.</summary>
    static bool HalfWayThere()
    {
        float done = Pl.sailingMoveLengthNow_, all = Pl.sailingMoveLengthMax_;
        return all > 0 && done >= all / 3 && done <= all * 2 / 3 && Pl.currentShip_.state_ == WorldVehicle.SHIP_STATE_GO;
    }

    static bool Docked(City island) =>
        Pl.currentShip_ is { state_: WorldVehicle.SHIP_STATE_VISIT_CITY } ship && ship.arriveCityIndex_ == island.id_ && Top() is GameForm;

    /// <summary>The sea between the ship and the island, as a player who has not sailed there yet sees it: under fog.</summary>
    static void FogTheSeaBetween(LandChip from, LandChip to)
    {
        (int Column, int Row) Cell(LandChip chip) => (chip.address_ & 0xff, (chip.address_ >> 8) & 0xff);
        (int c0, int r0) = Cell(from);
        (int c1, int r1) = Cell(to);
        LandChip[][] chips = Pl.landMap_.mapchips_;
        for (int row = Math.Min(r0, r1); row <= Math.Max(r0, r1); row++)
        {
            for (int column = Math.Min(c0, c1); column <= Math.Max(c0, c1); column++)
            {
                LandChip chip = chips[row][column];
                if (chip != null && chip != from && chip != to) chip.openState_ = LandChip.OPEN_STATE_CLOSE;
            }
        }
        Pl.landMap_.UpdataMapInfo();
    }

    /// <summary>How far the fog has lifted: each sea cell counts 1 when half open and 2 when open.</summary>
    static int OpenSea() => Pl.landMap_.mapchips_.Sum(row => row.Sum(c => c == null ? 0 : LandChip.OPEN_STATE_CLOSE - c.openState_));

    /// <summary>The left soft key shows the sea chart with the ship on it, and the back key the deck again.</summary>
    void ShowTheChart()
    {
        desk_.Press(Key.A, 10);
        desk_.Press(Key.UpArrow, 5);
        desk_.Press(Key.Return, 20);
        Shot("chart");
        desk_.Press(Key.A, 10);
        desk_.Press(Key.DownArrow, 5);
        desk_.Press(Key.Return, 20);
        Shot("deck-again");
    }

    static string Describe()
    {
        WorldVehicle ship = Pl.currentShip_;
        string head = ship.script_.Size() > 0 ? string.Join(",", ship.script_.ElementAt(0)) : "none";
        return $"ship state {ship.state_} at {ship.x_},{ship.y_} next [{head}] sailed {Pl.sailingMoveLengthNow_}/{Pl.sailingMoveLengthMax_} city {ship.arriveCityIndex_}; top {Top()}";
    }

    void Shot(string name)
    {
        output.WriteLine($"{name}: {Describe()}");
        NewGamePlay.Shot(driver_, "voyage-resume", ref shot_, name);
    }
}
