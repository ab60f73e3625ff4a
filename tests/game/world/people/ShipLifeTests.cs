using Tidewake.Desktop.Driving;
using Tidewake.Engine;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.World.People;

/// <summary>Life aboard the docked ship, played by the real game's own ticks: the crew walk between the wharf, the deck
/// and the storeys, build, work, eat and sleep; visitors board, queue and pay; and a game saved while figures are on the
/// stairs or in a line is saved again unchanged after loading, and goes on.</summary>
/// <remarks>Runs with the boot test in a process of its own.</remarks>
public sealed class ShipLifeTests(ITestOutputHelper output)
{
    /// <summary>Frames at 20 a second allowed to reach the title, or the game form, or to close a screen.</summary>
    const int StepLimit = 1200;
    /// <summary>The title's step once the intro has ended and the menu takes input.</summary>
    const int Interactive = 1;
    const long Seed = 20240611;
    const int NormalMode = 0;
    const int Ticks = 6000;
    // Facility models of the content's table.
    const int Hammock = 4;
    const int Galley = 5;
    const int HerbPlanter = 10;
    const int Lookout = 12;
    const int Bench = 33;
    /// <summary>The hands who join the captain: a shopkeeper, a carpenter, a cook and a lookout.</summary>
    static readonly int[] HandJobs = [38, 42, 1, 2];

    static AppData App => AppData.apdat_;

    /// <summary>The types of the screens that the world opened over the game form.</summary>
    static readonly List<int> ScreensSeen = [];

    static global::Player Pl => App.player_;

    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    static Vector Crew => App.humans_[AppData.HUMAN_CREW];

    static bool AtTitleMenu() => Top() is TitleForm title && title.state_ == TitleForm.STATE_MENU && title.processStep_ == Interactive;

    [OwnProcessFact]
    public void CrewAndVisitorsLiveAboardAndASaveMidStairsOrMidLineResumes()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = true });
        try
        {
            GameForm game = StartNewGame(driver);
            PrepareShip();
            var seen = new Census();
            for (int t = 0; t < Ticks; t++)
            {
                game = Tick(driver, game);
                seen.Look();
            }
            output.WriteLine(seen.ToString());
            Assert.True(seen.CrewMapChanges >= 10, seen.ToString());
            Assert.True(seen.CrewStairs >= 5, seen.ToString());
            Assert.True(seen.Builds >= 2, seen.ToString());
            Assert.True(seen.FacilityWork >= 10, seen.ToString());
            Assert.True(seen.WharfTrips >= 1, seen.ToString());
            Assert.True(seen.Meals >= 3, seen.ToString());
            Assert.True(seen.Rests >= 5, seen.ToString());
            Assert.True(seen.Boardings >= 5, seen.ToString());
            Assert.True(seen.LinedUp >= 1, seen.ToString());
            Assert.True(seen.Payments >= 5, seen.ToString());
            Assert.True(seen.Income > 0, seen.ToString());
            output.WriteLine("screens opened: " + string.Join(", ", ScreensSeen));
            Assert.Contains(SubForm.TYPE_WHARF_BLOCK_LV_LIMIT, ScreensSeen);

            game = SaveAndGoOn(driver, game, "on the stairs", w => w is Human && OnStairs(w), w => !OnStairs(w));
            game = SaveAndGoOn(driver, game, "in a line", InLine, w => w.GetFirstScriptID() == Merchant.SCR_VISIT_ACTION || w.map_ is not ShipInMap);
            DrawEveryMap(driver, game);
            // Art that has not landed yet is reported and drawn around; an exception the game caught is a fault here.
            Assert.DoesNotContain(driver.Faults, f => f.Kind == FaultKind.Exception);
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }

    /// <summary>Plays until some walker is <paramref name="what"/>; saves the game, loads it as the title does and saves it
    /// again, byte for byte the same; then the walker goes on from where it stood until <paramref name="wentOn"/>.</summary>
    GameForm SaveAndGoOn(GameDriver driver, GameForm game, string what, Func<Walker, bool> isThere, Func<Walker, bool> wentOn)
    {
        (Walker W, bool Visitor, int Index)? found = null;
        for (int t = 0; t < Ticks && found == null; t++)
        {
            game = Tick(driver, game);
            found = Find(isThere);
        }
        Assert.True(found != null, "nobody was ever " + what);
        var (before, visitor, index) = found.Value;
        int[] head = (int[])before.GetFirstScript()!.Clone();
        output.WriteLine($"saved with a {(visitor ? "visitor" : "figure")} {what}: {string.Join(",", head)}");

        string[] everyone = Describe();
        byte[] saved = SaveGame();
        App.LoadGame(AppData.currentSaveSlot_, saved);
        Assert.Equal(saved, SaveGame());
        Assert.Equal(everyone, Describe());
        game = new GameForm();
        App.frmGame_ = game;
        FormManager.GetInstance()!.ChangeCurrentForm(game, false);
        // The form starts on the frames that follow, as after the title's load.
        Assert.True(driver.Step(2));

        Walker after = (Walker)(visitor ? App.merchants_ : Crew).ElementAt(index);
        Assert.Equal(head, after.GetFirstScript());
        Assert.Equal((before.x_, before.y_), (after.x_, after.y_));
        Assert.Equal(before.map_.GetType(), after.map_.GetType());
        for (int t = 0; t < StairOrLineLimit && !wentOn(after); t++)
        {
            game = Tick(driver, game);
            Vector list = visitor ? App.merchants_ : Crew;
            if (list.IndexOf(after) < 0) break;
        }
        Assert.True(wentOn(after) || (visitor && App.merchants_.IndexOf(after) < 0), $"the walker {what} stood still after loading");
        return game;
    }

    /// <summary>The game form shows the port with the deck, and each storey, for a second of frames each, so that the
    /// figures and visitors on it are drawn with their overlays.</summary>
    static void DrawEveryMap(GameDriver driver, GameForm game)
    {
        foreach (int entry in game.GetMapChangeList())
        {
            if (entry == -1) continue;
            Pl.SetShipStorey(entry);
            game.MapChanged();
            for (int i = 0; i < 20; i++)
            {
                if (Top() != game) driver.PressKey(Key.Return);
                Assert.True(driver.Step());
            }
        }
    }

    /// <summary>Each walker as the save should bring it back: its map, place, facing, queue, the facility it queues for and,
    /// for a figure, whether it still holds its visitor slot there.</summary>
    static string[] Describe()
    {
        string One(Walker w)
        {
            int[] map = Pl.MapIndexOf(w.map_);
            string queue = string.Join(" ", Enumerable.Range(0, w.script_.Size()).Select(i => string.Join(",", w.script_.ElementAt(i))));
            string slot = w is Human h ? (h.GetVisitChip() != null ? " holds" : " -") : "";
            return $"{w.GetType().Name} map {string.Join(",", map)} at {w.x_},{w.y_} dir {w.dir_} [{queue}] visit {w.visitLevel_}/{w.visitChipAx_},{w.visitChipAy_} place {w.visitQueueIndex_}{slot}";
        }
        return [.. Crew.Cast<Walker>().Concat(App.merchants_.Cast<Walker>()).Select(One)];
    }

    /// <summary>Ticks allowed to finish a flight of stairs or to reach the counter from a line.</summary>
    const int StairOrLineLimit = 2000;

    static bool OnStairs(Walker w)
    {
        int[]? head = w.GetFirstScript();
        if (head == null || head.Length < 2) return false;
        return (head[0], head[1]) switch
        {
            (Walker.SCR_CHANGE_MAP_UPPER_ROOM, 2) or (Walker.SCR_STAIRWAY_FRONT_DOWN, 1) or (Walker.SCR_CHANGE_MAP_DOWN_ROOM, 2) => w.drawH_ > 0,
            _ => false,
        };
    }

    static bool InLine(Walker w) => w is Merchant && w.GetFirstScriptID() == Merchant.SCR_VISIT_QUEUE_WAIT && w.visitQueueIndex_ >= 1;

    static (Walker, bool, int)? Find(Func<Walker, bool> test)
    {
        for (int i = 0; i < Crew.Size(); i++)
        {
            if (test((Walker)Crew.ElementAt(i))) return ((Walker)Crew.ElementAt(i), false, i);
        }
        for (int i = 0; i < App.merchants_.Size(); i++)
        {
            if (test((Walker)App.merchants_.ElementAt(i))) return ((Walker)App.merchants_.ElementAt(i), true, i);
        }
        return null;
    }

    /// <summary>The game save as the game writes it to its record.</summary>
    static byte[] SaveGame()
    {
        App._saveGame();
        return RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1 + AppData.currentSaveSlot_) ?? throw new InvalidOperationException("no game record");
    }

    /// <summary>From the title, a new game started as the set-up screen starts it, with the generators set first; the
    /// screens that open a game are closed with the select key.</summary>
    internal static GameForm StartNewGame(GameDriver driver)
    {
        bool RunUntil(Func<bool> done)
        {
            for (int i = 0; i < StepLimit && !done(); i++)
            {
                if (i % 40 == 39) driver.PressKey(Key.Return);
                Assert.True(driver.Step());
            }
            return done();
        }
        Assert.True(RunUntil(AtTitleMenu));
        Lib.random.SetSeed(Seed);
        AppData.Randomize(Seed);
        // The set-up screen's worker starts the service's side of the game, then the main thread the game itself.
        OrvelService.GetInstance().NewGame(false);
        App.NewGame(0, "Saltwind", "Captain", false, NormalMode, 0, 0);
        var game = new GameForm();
        App.frmGame_ = game;
        FormManager.GetInstance()!.ChangeCurrentForm(game, false);
        Assert.True(driver.Step(40));
        Assert.True(RunUntil(() => Top() == game));
        return game;
    }

    /// <summary>One tick of the game form; a screen the world opened is closed first, as a player would.</summary>
    static GameForm Tick(GameDriver driver, GameForm game)
    {
        for (int i = 0; i < StepLimit && Top() != game; i++)
        {
            if (i == 0 && Top() is SubForm screen) ScreensSeen.Add(screen.type_);
            if (i % 10 == 9) driver.PressKey(Key.Return);
            Assert.True(driver.Step());
        }
        Assert.Same(game, Top());
        game._update(0, true);
        return game;
    }

    /// <summary>What the first-ship scene gives, done with the game's own calls: the ship docked beside the home wharf,
    /// the crew aboard, and facilities placed as the build mode places them.</summary>
    static void PrepareShip()
    {
        Lib.random.SetSeed(Seed);
        AppData.Randomize(Seed);
        global::Player p = Pl;
        p.EventFlagOn(global::Player.FLAG_GET_SHIP);
        WorldVehicle vehicle = WorldVehicle.CreatePlayerShip(0);
        p.currentShip_ = vehicle;
        p.ships_ = new Vector();
        p.ships_.AddElement(vehicle);
        vehicle.arriveCityIndex_ = 0;
        Ship ship = vehicle.ship_;
        DeckMap deck = ship.deck_;
        WharfMap port = p.wharf_.wharfMap_;
        int[] c = deck.connectPoint_[0];
        int[] pp = port.portPoint_;
        int[] at = deck.GetCellPos(c[0] - pp[0] - 3, c[1] + port.GetHeightNum() / 4 - pp[1]);
        p.wharf_.SetPosition(at[0], at[1], 0);
        p.UpdataMapInfo();
        int d = c[0] - pp[0];
        int e = c[1] - pp[1];
        int[] near = deck.GetCellPos(d - 2, e);
        vehicle.AddCommandPlayerWharfMove(near[0], near[1], 250, 0);
        vehicle.AddCommandWait(10);
        int[] alongside = deck.GetCellPos(d - 1, e);
        vehicle.AddCommandPlayerWharfMove(alongside[0], alongside[1], 75, 1);
        vehicle.AddCommandPlayerShipOpenSlope(3);
        vehicle.AddCommandState(WorldVehicle.SHIP_STATE_VISIT_CITY);
        for (int i = 0; i < 2000 && vehicle.script_.Size() > 0; i++)
        {
            vehicle.Update(0);
            p.wharf_.Control(0);
            p.wharf_.Update(0);
        }
        Assert.Equal(WorldVehicle.SHIP_STATE_VISIT_CITY, vehicle.state_);
        BoardCrew(deck);
        PlaceFacilities(ship);
        // The quest team's formation, which the game save keeps, is made of field fighters that the battles bring; until
        // they are built the captain's line is disbanded, and the crew sail with no line manned.
        p.RemoveForce((Human)Crew.ElementAt(0));
    }

    /// <summary>The figures stand on the deck's posts, hidden until they decide; four more hands join, each at home.</summary>
    static void BoardCrew(DeckMap deck)
    {
        Vector posts = deck.GetEnemyPos();
        for (int i = 0; i < Crew.Size(); i++)
        {
            var h = (Human)Crew.ElementAt(i);
            h.ChangeState(Human.STATE_NORMAL);
            h.ClearScript();
            h.SetMap(deck);
            var post = (int[])posts.ElementAt(i % posts.Size());
            h.SetPosition(deck.GetCellCenter(post[1], post[2]), 2);
            h.hide_ = 0;
        }
        foreach (int job in HandJobs)
        {
            CharModel model = App.charList_[0].CreateChar(job, App.jobList_[job].sampleWeapon_, -1, -1, -1, job % 2);
            Pl.AddWharfCrew(new Character(model, 1));
        }
    }

    /// <summary>Facilities as the build mode places them: bunks for all, a galley, a planter and a lookout, finished; a
    /// bench on each storey still to be built. The shopkeeper turns its bunk into its stall.</summary>
    static void PlaceFacilities(Ship ship)
    {
        (int Storey, int Model, int Ax, int Ay, sbyte Built)[] plan =
        [
            (0, Hammock, 2, 1, 1), (0, Hammock, 4, 1, 1), (0, Galley, 5, 3, 1), (0, Bench, 2, 4, 0),
            (1, Hammock, 2, 2, 1), (1, Hammock, 4, 2, 1), (1, Hammock, 6, 2, 1), (1, HerbPlanter, 2, 4, 1), (1, Lookout, 5, 4, 1),
            (1, Bench, 4, 4, 0),
        ];
        foreach (var (storey, model, ax, ay, built) in plan)
        {
            ShipInMap map = ship.inMap_[storey];
            map.mapchips_[ay][ax].Build(map, model, built);
        }
        Pl.UpdataMapInfo();
        foreach (object h in Crew) Pl.SetMyRoom((Human)h);
        // Every shop block of the port is a sale short of its next level.
        foreach (object o in Pl.wharf_.wharfMap_.shopChips_)
        {
            WharfArea area = ((WharfChip)o).GetArea();
            if (area.GetBlockMerchantType() != -1 && !area.IsLvMax()) area.exp_ = area.GetBlockInfo().needExp_ - 1;
        }
    }

    /// <summary>Counts, tick by tick, what the figures and visitors do, from the heads of their queues and the facilities.</summary>
    sealed class Census
    {
        readonly Dictionary<Walker, (MapBase Map, int[]? Head, int[]? Copy)> last_ = [];
        readonly HashSet<ShipInBuild> unfinished_ = [];
        readonly long money_ = Pl.GetMoney();
        public int CrewMapChanges;
        public int CrewStairs;
        public int VisitorMapChanges;
        public int Boardings;
        public int Meals;
        public int FacilityWork;
        public int WharfTrips;
        public int Rests;
        public int Builds;
        public int Payments;
        public int LinedUp;
        public int Visitors;
        public long Income;

        public override string ToString() =>
            $"crew map changes {CrewMapChanges} (stairs {CrewStairs}), builds {Builds}, meals {Meals}, facility work {FacilityWork}, " +
            $"wharf trips {WharfTrips}, rests {Rests}; visitors {Visitors}, boardings {Boardings}, visitor map changes {VisitorMapChanges}, " +
            $"ticks lined up {LinedUp}, payments {Payments}, money {Income:+#;-#;0}";

        public void Look()
        {
            foreach (object o in Crew) LookAt((Human)o);
            foreach (object o in App.merchants_)
            {
                var m = (Merchant)o;
                if (!last_.ContainsKey(m)) Visitors++;
                if (InLine(m)) LinedUp++;
                LookAt(m);
            }
            LookAtFacilities();
            Income = Pl.GetMoney() - money_;
        }

        void LookAtFacilities()
        {
            foreach (ShipInMap storey in Pl.currentShip_.ship_.inMap_)
            {
                foreach (ShipInChip[] row in storey.mapchips_)
                {
                    foreach (ShipInChip c in row)
                    {
                        ShipInBuild b = c.building_;
                        if (b == null || b.parentChip_ != c) continue;
                        if (b.build_ == 0) unfinished_.Add(b);
                        else if (unfinished_.Remove(b)) Builds++;
                    }
                }
            }
        }

        void LookAt(Walker w)
        {
            int[]? head = w.GetFirstScript();
            if (last_.TryGetValue(w, out var before))
            {
                if (before.Map != w.map_) Moved(w, before.Map);
                if (before.Copy != null) Progressed(w, before.Copy, before.Head == head ? head : null);
            }
            last_[w] = (w.map_, head, (int[]?)head?.Clone());
        }

        void Moved(Walker w, MapBase from)
        {
            if (w is Human)
            {
                CrewMapChanges++;
                if (from is ShipInMap || w.map_ is ShipInMap) CrewStairs++;
                return;
            }
            VisitorMapChanges++;
            if (from is WharfMap && w.map_ is DeckMap) Boardings++;
        }

        /// <summary>A step of a command that ended since the last look: <paramref name="now"/> is the same record as it
        /// stands now, or null when the record has left the head.</summary>
        void Progressed(Walker w, int[] old, int[]? now)
        {
            switch (old[0])
            {
                case Human.SCR_VISIT_ACTION when w is Human h && old[Human.VISIT_STEP] == Human.VISIT_STEP_ACTION && (now == null || now[Human.VISIT_STEP] != Human.VISIT_STEP_ACTION):
                    if (ModelOf(h)?.type_ == ShipInChipModel.TYPE_RESTAURANT) Meals++;
                    else FacilityWork++;
                    break;
                case Human.SCR_REST_HOUSE when w is Human && now == null && old[1] == 1:
                    Rests++;
                    break;
                case Human.SCR_WHARF_SHOP when w is Human && now != null && old[2] == 1 && now[2] == 2:
                    WharfTrips++;
                    break;
                case Merchant.SCR_VISIT_ACTION when w is Merchant && now != null && old[1] == 1 && now[1] == 2:
                    Payments++;
                    break;
            }
        }

        // The facility a figure's visit command stands at; the fields are cleared only once the visit has ended.
        static ShipInChipModel? ModelOf(Human h) => h.visitModelID_ >= 0 ? App.shipInChipModel_[h.visitModelID_] : null;
    }
}
