using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A pirate ship of the sea map met on the real game: picked on the chart, sailed to, its boarders fought on the
/// deck, the game saved in mid-boarding and taken up again, and the pirate's own ship beaten in the ship battle.</summary>
/// <remarks>Runs in a process of its own; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each step.</remarks>
public sealed class PiratePlayTests(ITestOutputHelper output)
{
    const int Seed = 7;
    /// <summary>Frames at 20 a second allowed for the whole encounter.</summary>
    const int EncounterLimit = 9000;

    GameDriver driver_ = null!;
    ScreenDesk desk_ = null!;
    int shot_;
    readonly List<string> log_ = [];
    NetBattle? shipBattle_;
    (int QuestExp, int Saved)? clear_;
    int captives_;

    static AppData App => AppData.apdat_;
    static global::Player Pl => AppData.apdat_.player_;
    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    [OwnProcessFact]
    public void APirateShipIsMetItsBoardersFoughtTheGameTakenUpAndThePirateBeaten()
    {
        try
        {
            NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null }, (driver, desk) =>
            {
                driver_ = driver;
                desk_ = desk;
                Lib.random.SetSeed(Seed);
                AppData.Randomize(Seed);

                ManTheLines();
                LandChip pirateCell = PirateVoyage.PirateCell();
                ShipData pirate = pirateCell.GetEnemyPirate();
                output.WriteLine($"pirate {pirate.name_} lv {pirate.enemyLv_} at {pirateCell.address_ & 0xff},{pirateCell.address_ >> 8 & 0xff}");
                PirateVoyage.SetSailFor(desk_, pirateCell, () => Shot("pirate-picked"));
                Play(() => Pl.currentShip_.state_ == WorldVehicle.SHIP_STATE_PIRATE_BATTLE && Pl.battleGroup_[1].Size() > 0);
                Shot("boarded");
                FightAWhileAndTakeUp();
                int prisoners = Pl.GetPrisonCrewNum();
                SunkAndSailingOff(pirate);
                Play(() => pirate.destroy_ == 0 && clear_ != null && Pl.eventStack_.Size() == 0 && Pl.currentShip_.state_ == WorldVehicle.SHIP_STATE_NONE && Top() == ScreenDesk.Game);
                Shot("pirate-beaten");
                // Once her hull has gone the sunk pirate is no longer the ship's business: a new course is taken.
                Assert.Equal(-1, Pl.currentShip_.arrivePirateIndex_);
                Assert.Null(Pl.CheckChangeEventArea());

                Assert.NotNull(shipBattle_);
                Assert.Equal(FieldBase.BATTLE_END_STATE_WIN, shipBattle_.battleEndState_);
                // A pirate's result gives the experience the battles tallied, with no course level on top.
                Assert.NotNull(clear_);
                Assert.Equal(clear_.Value.Saved, clear_.Value.QuestExp);
                Assert.Equal(prisoners + captives_, Pl.GetPrisonCrewNum());
                Assert.Equal(WorldVehicle.SHIP_STATE_NONE, Pl.currentShip_.state_);
                Assert.Equal(0, Pl.battleGroup_[1].Size());
            });
        }
        finally
        {
            output.WriteLine(string.Join("\n", log_));
        }
    }

    /// <summary>Every person of the crew in a force line, as the team screen fills them: the captain's line first.</summary>
    void ManTheLines()
    {
        Human[] people = [.. App.humans_[AppData.HUMAN_CREW].Cast<Human>().Where(h => h.crew_ is Character)];
        Vector lines = Pl.GetForce();
        foreach (Human h in people.Where(h => !h.IsForce()))
        {
            for (int line = 0; line < lines.Size() && Pl.AddForce(line, h) != 0; line++)
            {
            }
        }
        output.WriteLine($"lines {string.Join(" | ", Enumerable.Range(0, lines.Size()).Select(i => string.Join(", ", ((Vector)lines.ElementAt(i)).Cast<Human>().Select(h => $"{h.crew_.name_} lv {h.crew_.lv_}"))))}");
    }

    /// <summary>The boarders and the crew close and trade blows; then the game is saved and taken up in mid-boarding, and
    /// every squad stands where it stood with the hit points it had.</summary>
    void FightAWhileAndTakeUp()
    {
        int[] Hp() => [.. Fighters().Select(f => f.crew_.battleHP_)];
        int[] start = Hp();
        Play(() => Hp().Zip(start).Any(p => p.First < p.Second) && Top() == ScreenDesk.Game);
        (int, int, int)[] squads = [.. Squads()];
        int[] hp = Hp();
        int bytes = TakeUp.SaveAndLoad(desk_);
        log_.Add($"saved in mid-boarding, {bytes} bytes, squads {string.Join(" ", squads)}");
        Assert.Equal(WorldVehicle.SHIP_STATE_PIRATE_BATTLE, Pl.currentShip_.state_);
        Assert.Equal(squads, Squads());
        Assert.Equal(hp, Hp());
        Shot("taken-up");
    }

    /// <summary>The pirate sunk and her hull still sailing off: the ship keeps her as its business, and a screen held
    /// open holds the world, so she is still alongside after it closes. A game saved now is taken up with her leaving.</summary>
    void SunkAndSailingOff(ShipData pirate)
    {
        Play(() => pirate.destroy_ == 0 && Pl.currentShip_.state_ == WorldVehicle.SHIP_STATE_PIRATE_BATTLE_LEAVE && Top() == ScreenDesk.Game);
        Assert.Equal(pirate.id_, Pl.currentShip_.arrivePirateIndex_);
        SubForm refusal = Assert.IsType<SubForm>(Pl.CheckChangeEventArea());
        ScreenDesk.Push(refusal);
        desk_.Step(400);
        Assert.Same(refusal, Top());
        Assert.Equal(WorldVehicle.SHIP_STATE_PIRATE_BATTLE_LEAVE, Pl.currentShip_.state_);
        desk_.Press(Key.Return, 3);
        Assert.Same(ScreenDesk.Game, Top());
        int bytes = TakeUp.SaveAndLoad(desk_);
        log_.Add($"saved with the sunk pirate sailing off, {bytes} bytes");
        Assert.Equal((WorldVehicle.SHIP_STATE_PIRATE_BATTLE_LEAVE, pirate.id_), (Pl.currentShip_.state_, Pl.currentShip_.arrivePirateIndex_));
    }

    /// <summary>Each squad on deck: its side, its cell.</summary>
    static IEnumerable<(int Side, int X, int Y)> Squads() =>
        Enumerable.Range(0, 2).SelectMany(side => Pl.battleGroup_[side].Cast<BattleGroup>().Select(g => (side, g.ax_, g.ay_)));

    static IEnumerable<FighterBase> Fighters() =>
        Enumerable.Range(0, 2).SelectMany(side => Pl.battleGroup_[side].Cast<BattleGroup>())
            .SelectMany(g => g.line_.SelectMany(line => line.Cast<FighterBase>()));

    void Play(Func<bool> done)
    {
        int state = -1;
        for (int frame = 0; frame < EncounterLimit && !done(); frame++)
        {
            WorldVehicle ship = Pl.currentShip_;
            if (ship.state_ != state)
            {
                state = ship.state_;
                log_.Add($"{frame}: ship state {state} top {Describe(Top())} groups {Pl.battleGroup_[0].Size()}/{Pl.battleGroup_[1].Size()}");
            }
            Watch(Top());
            KeepStrip();
            if (Top() is SubForm { type_: SubForm.TYPE_PRIZON_CREW_LIST, mode_: SubForm.PRIZON_CREW_MODE_QUEST } brig)
            {
                // The captives go to the ship's brig: the right soft key, then yes.
                if (brig.loopCounter_ >= 10)
                {
                    captives_ = brig.ary2_.Size();
                    Shot("captives");
                    desk_.Press(Key.S, 5);
                    desk_.Press(Key.Return, 5);
                }
            }
            else if (Top() is SubForm s && frame % 10 == 0 && s.type_ is not (SubForm.TYPE_SAIL or SubForm.TYPE_NET_BATTLE))
            {
                log_.Add($"{frame}: press on {Describe(s)}");
                driver_.PressKey(Key.Return);
            }
            Assert.True(desk_.Step(), "the game ended");
        }
        Assert.True(done(), $"the encounter did not get there: ship state {Pl.currentShip_.state_}, top {Describe(Top())}");
    }

    /// <summary>With screenshots kept, strips of successive frames of the deck fight and of the ship battle once blows
    /// have landed.</summary>
    void KeepStrip()
    {
        string? shots = Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS");
        if (string.IsNullOrEmpty(shots)) return;
        bool shipBattle = Top() is SubForm { type_: SubForm.TYPE_NET_BATTLE };
        string name = shipBattle ? "ship" : "deck";
        if (written_.Contains(name) || !(shipBattle || Top() == ScreenDesk.Game && Pl.battleGroup_[1].Size() > 0)) return;
        if (!shipBattle && !Fighters().Any(f => f.crew_.battleHP_ < f.crew_.GetHPMax())) return;
        if (shipBattle && (++shipFrames_ < 200 || shipFrames_ % 2 != 0)) return;
        if (!shipBattle && ++deckFrames_ % 2 != 0) return;
        (int w, int h) = driver_.ScreenSize;
        strip_.Add(StripSheet.Cut(driver_, 0, h / 4, w, h / 2));
        if (strip_.Count == 8) Shot(name + "-fight");
        if (strip_.Count < 16) return;
        Directory.CreateDirectory(shots);
        StripSheet.Write(Path.Combine(shots, $"pirate-strip-{name}.png"), strip_, 4);
        strip_.Clear();
        written_.Add(name);
    }

    readonly List<SkiaSharp.SKBitmap> strip_ = [];
    readonly HashSet<string> written_ = [];
    int shipFrames_, deckFrames_;

    void Watch(FormBase? top)
    {
        if (top is SubForm { type_: SubForm.TYPE_NET_BATTLE } ship) shipBattle_ ??= ship.netBattle_;
        if (top is SubForm { type_: SubForm.TYPE_QUEST_CLEAR } clear) clear_ ??= (clear.questExp_, App.save_.ints![AppData.SAVEI_QUEST_EXP]);
    }

    static string Describe(FormBase? form) => form is SubForm s ? $"screen {s.type_} mode {s.mode_} step {s.processStep_}" : form?.GetType().Name ?? "none";

    void Shot(string name)
    {
        log_.Add($"{name}: {Describe(Top())}");
        NewGamePlay.Shot(driver_, "pirate", ref shot_, name);
    }
}
