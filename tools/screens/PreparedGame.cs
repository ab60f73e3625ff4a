using Tidewake.Engine.Input;

namespace Tidewake.Tools.Screens;

/// <summary>Starts a new game as a player does and then gives it what the list screens need rows for, through the game's
/// own model calls: a ship at the home port, crew of several jobs, monsters, items, equipment, money and facilities.</summary>
internal static class PreparedGame
{
    /// <summary>With the captain, as many as the first ship takes.</summary>
    const int CrewJobs = 4;
    const int CrewLevel = 12;
    const int MonsterLevel = 8;
    const int ItemStock = 5;
    const int Money = 250_000;
    const int FacilityStock = 2;

    /// <summary>The city row at which the prepared game docks, or null for the home port.</summary>
    public static int? VisitCity { get; set; }

    const int VoyageWaits = 8;

    /// <summary>From the game's first frames: waits for the title menu, starts a new game past its once-only events and
    /// prepares it.</summary>
    public static void FromTitle(ScreenDesk desk)
    {
        Require(desk.RunUntil(() => ScreenDesk.Top is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 }), "no title menu");
        StartNewGame(desk, skipOpening: true);
        Prepare(desk);
    }

    /// <summary>As <see cref="FromTitle(ScreenDesk)"/>, but from the seed and, from the title on, on a clock that moves
    /// with the frames: the captain, the crew and what the game does with them come out the same on every run, however
    /// loaded the machine.</summary>
    public static void FromTitle(ScreenDesk desk, int seed)
    {
        Require(desk.RunUntil(() => ScreenDesk.Top is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 }), "no title menu");
        desk.Driver.UseFrameClock();
        Seed(seed);
        StartNewGame(desk, skipOpening: true);
        Prepare(desk);
    }

    /// <summary>Seeds both of the game's generators.</summary>
    public static void Seed(int seed)
    {
        Lib.random.SetSeed(seed);
        AppData.Randomize(seed);
    }

    /// <summary>From the title menu through the save slot and the set-up screen to the game form, and through the screens
    /// that open a new game.</summary>
    /// <param name="skipOpening">Mark the game's once-only events as run before the game form takes its first step, for
    /// when one of them opens a screen that is not built yet.</param>
    public static void StartNewGame(ScreenDesk desk, bool skipOpening)
    {
        desk.Press(Key.Return, 5);
        desk.Press(Key.Return);
        Require(desk.RunUntil(() => ScreenDesk.Top is SubForm { type_: SubForm.TYPE_START_GAME }), "the set-up screen did not open");
        desk.Step(10);
        // From the country row the focus wraps up to the start button.
        desk.Press(Key.UpArrow);
        desk.Press(Key.Return);
        Require(desk.RunUntil(() => OnStack(ScreenDesk.Game)), "the new game did not reach the game form");
        if (skipOpening) MarkOnceOnlyEventsTold();
        Require(desk.RunUntil(() => ScreenDesk.Top is GameForm, Key.Return), "the new game did not reach the game form");
        SettleOnGameForm(desk);
    }

    /// <summary>Answers whatever the game form opens by itself (news, notices, talks) until it stays on top. A screen that
    /// the select key does not close (one that a notice's command opened, such as a member's gear) is backed out of, and so
    /// is one that comes back on top in a state in which a key was already pressed on it: there the select key led deeper (a
    /// newcomer's sheet opens the force screen, whose select key opens a member's sheet, and round again), and the ways out
    /// take turns with it from then on. A screen that moves on to a step it has not stood in before is not stuck, however
    /// long it has stood: a result screen opens its caskets for many frames and then waits on the select key alone.</summary>
    public static void SettleOnGameForm(ScreenDesk desk)
    {
        GameForm game = ScreenDesk.Game;
        FormBase? standing = null;
        var stepsSeen = new HashSet<string>();
        bool cameBack = false;
        var pressed = new Dictionary<(FormBase Form, string State), int>();
        var trail = new ScreenTrail();
        bool due = false;
        for (int calm = 0, frames = 0, same = 0; calm < 20; frames++)
        {
            FormBase? top = ScreenDesk.Top;
            trail.See(top);
            Require(frames < SettleFrames, $"the game form kept opening screens: {top}{Inside(top)}; {trail}");
            if (top == game)
            {
                calm++;
            }
            else if (top == null)
            {
                calm = 0;
            }
            else
            {
                calm = 0;
                string step = top.ToString() ?? "";
                if (!ReferenceEquals(top, standing))
                {
                    same = 0;
                    cameBack = pressed.Keys.Any(k => ReferenceEquals(k.Form, top));
                    standing = top;
                    stepsSeen.Clear();
                    stepsSeen.Add(step);
                }
                else if (stepsSeen.Add(step))
                {
                    same = 0;
                }
                else
                {
                    same++;
                }
                // A key is due every ten frames, and goes in once the screen takes keys, so that none is lost to the
                // first frames of a screen or a step and counted as pressed there.
                due |= frames % 10 == 9;
                if (due && ScreenDesk.TakesKeys(top))
                {
                    due = false;
                    var state = (top, step);
                    int before = pressed.GetValueOrDefault(state);
                    pressed[state] = before + 1;
                    desk.Driver.PressKey(same >= StuckFrames ? WaysOut[before % WaysOut.Length] : cameBack ? TurnKeys[before % TurnKeys.Length] : Key.Return);
                }
            }
            Require(desk.Step(), "the game ended");
        }
    }

    /// <summary>What a menu screen that will not go shows of itself: its frame counter, its scratch values and whether it
    /// takes keys.</summary>
    static string Inside(FormBase? top) => top is SubForm s
        ? $" (frame {s.frame_}, values {s.value1_} {s.value2_} {s.value3_} {s.value4_} {s.value5_}, {(ScreenDesk.TakesKeys(s) ? "takes keys" : "takes no keys")})"
        : "";

    /// <summary>The keys that leave a screen: the back key, and the right soft key, which is the way on where a screen
    /// offers no way back (the survey team's "Start").</summary>
    static readonly Key[] WaysOut = [Key.Escape, Key.X];

    /// <summary>The keys in turn on a screen that has come back to a state in which a key was pressed on it before; the
    /// down key picks the next choice where the first leads round again (a won battle's bounty, whose first choice, to
    /// recruit, asks a full crew to part with someone, and whose second settles the bounty).</summary>
    static readonly Key[] TurnKeys = [Key.Return, .. WaysOut, Key.DownArrow];

    /// <summary>The frames one screen may stand under the select key, with no step new to it, before it is backed out of,
    /// and the frames of a whole settle.</summary>
    const int StuckFrames = 200;
    const int SettleFrames = 2400;

    /// <summary>The screens that stood on top in turn, each with its frames there, for the message of a settle that does
    /// not end: the first few and the last many.</summary>
    sealed class ScreenTrail
    {
        const int First = 6;
        const int Last = 30;
        readonly List<(string Screen, int Frames)> seen_ = [];

        public void See(FormBase? top)
        {
            string screen = top switch
            {
                SubForm { type_: SubForm.TYPE_DIALOG, text_: string text } => $"{top} \"{text.ReplaceLineEndings(" ")}\"",
                null => "nothing",
                _ => top.ToString() ?? top.GetType().Name,
            };
            if (seen_.Count > 0 && seen_[^1].Screen == screen) seen_[^1] = (screen, seen_[^1].Frames + 1);
            else seen_.Add((screen, 1));
        }

        public override string ToString()
        {
            IEnumerable<string> shown = seen_.Select(s => $"{s.Screen} {s.Frames} frames");
            if (seen_.Count > First + Last) shown = [.. shown.Take(First), "...", .. shown.TakeLast(Last)];
            return "on top in turn: " + string.Join(" > ", shown);
        }
    }

    /// <summary>Ends a quest or a survey that a screen set going, so that the screens after it show only themselves: its
    /// battle's window and its pictures are let go as its end lets them go (a battle left standing goes on painting its
    /// window), and the ship that the survey held at its area lies at its port again (at sea, without a port to go back
    /// to, it stops where it is, as a survey's end leaves it).</summary>
    public static void EndVoyages()
    {
        Player player = ScreenDesk.Player;
        if (player.searchCourse_ != null)
        {
            player.searchCourse_.battle_?.Dispose();
            player.searchCourse_.res_?.Dispose();
            player.searchCourse_ = null!;
            player.searchState_ = Player.SEARCH_STATE_NONE;
        }
        if (player.surveyCourse_ != null)
        {
            player.surveyCourse_.battle_?.Dispose();
            player.surveyCourse_.Dispose();
            player.surveyCourse_ = null!;
            WorldVehicle ship = player.currentShip_;
            if (ship.state_ == WorldVehicle.SHIP_STATE_ARRIVE_AREA)
            {
                if (ship.arriveCityIndex_ != -1) ship.ChangeState(WorldVehicle.SHIP_STATE_VISIT_CITY);
                else ship.StateClear();
            }
        }
    }

    /// <summary>Gives the new game a ship docked at the home port, crew, monsters, stock and facilities.</summary>
    public static void Prepare(ScreenDesk desk)
    {
        Player player = ScreenDesk.Player;
        GiveShip(desk, player);
        GiveCrew(player);
        GiveStock(player);
        BuildFacilities(player);
        player.AddMoney(Player.MONEY_TYPE_OTHER, Money);
        // A played game has heard its first-time hints, so each screen shows itself rather than a hint over it; and its
        // player has pressed the Map and Menu keys since the first ship, which takes the keys' "new" bursts off.
        MarkOnceOnlyEventsTold();
        player.EventFlagOff(Player.FLAG_LABEL_SHIP_NEW);
        player.EventFlagOff(Player.FLAG_LABEL_MENU_NEW);
        player.UpdataMapInfo();
        ScreenDesk.Game.ResetOffscreen(true);
        SettleOnGameForm(desk);
        if (VisitCity is int city) SailTo(desk, city);
    }

    /// <summary>Moves the game to the city's country and sails there as the island list does, with every survey area of that
    /// country shown, its fog lifted and all but the last cleared, so that its islands are listed and one survey is still open.</summary>
    static void SailTo(ScreenDesk desk, int cityIndex)
    {
        Player player = ScreenDesk.Player;
        City city = ScreenDesk.App.cityList_[cityIndex];
        if (city.landIndex_ != player.countryIndex_) player.ChangeCountry(city.landIndex_);
        int[] areas = player.GetCountry().area_;
        for (int i = 0; i < areas.Length; i++)
        {
            LandArea area = ScreenDesk.App.landAreaList_[areas[i]];
            area.show_ = 0;
            area.open_ = 0;
            if (i < areas.Length - 1) area.clear_ = 0;
        }
        player.landMap_.UpdateOpenState(false);
        player.UpdataMapInfo();
        WorldVehicle ship = player.currentShip_;
        ship.GoCity(city);
        ScreenDesk.Push(new SubForm(SubForm.TYPE_SAIL));
        bool Docked() => ship.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY && ship.GetCity() == city && player.wharf_?.cityIndex_ == cityIndex;
        // A far island takes several of the desk's waits to reach.
        for (int wait = 0; wait < VoyageWaits && !Docked(); wait++) desk.RunUntil(Docked, Key.Return);
        Require(Docked(), $"the ship did not dock at {city.GetName()}");
        MarkOnceOnlyEventsTold();
        // The island's arrival has been told, so its notice board lists the quests that arrival finds.
        foreach (WharfArea lot in ScreenDesk.App.wharfAreaList_)
        {
            if (lot.cityIndex_ != cityIndex || lot.type_ != WharfArea.TYPE_SEARCH) continue;
            foreach (int course in lot.course_) ScreenDesk.App.courseDataList_[course].hide_ = 1;
        }
        WharfMap port = player.wharf_.wharfMap_;
        int[] landing = port.GetChipPos(port.portPoint_[0], port.portPoint_[1]);
        ScreenDesk.Game.SetCursor(landing[0], landing[1], true);
        SettleOnGameForm(desk);
    }

    static void MarkOnceOnlyEventsTold()
    {
        foreach (FixEvent fixEvent in ScreenDesk.App.eventList_.Where(e => e != null && e.oneLimit_ == 0 && e.exeNum_ < 1)) MarkTold(fixEvent);
    }

    /// <summary>Counts the event as told, with the quests that it finds listed on their notice boards as its found-quests
    /// screen lists them: a quest that the story finds starts hidden, so a game past the event without this would have
    /// boards that no game at that point has.</summary>
    public static void MarkTold(FixEvent fixEvent)
    {
        CourseData[] courses = ScreenDesk.App.courseDataList_;
        foreach (int[] line in fixEvent.moveScript_ ?? [])
        {
            if (line.Length > 1 && line[0] == FixEvent.EVENT_TYPE_OPEN_COURSE) courses[line[1]].hide_ = 1;
            if (line[0] == FixEvent.EVENT_TYPE_OPEN_AREA_COURSE)
            {
                for (int i = 2; i < line.Length; i++) courses[line[i]].hide_ = 1;
            }
        }
        fixEvent.exeNum_ = 1;
    }

    /// <summary>The player's first ship, docked beside the port, with the crew aboard, as the new-ship scene leaves it.</summary>
    static void GiveShip(ScreenDesk desk, Player player)
    {
        player.EventFlagOn(Player.FLAG_GET_SHIP);
        player.EventFlagOn(Player.FLAG_LABEL_SHIP_NEW);
        player.EventFlagOn(Player.FLAG_LABEL_MENU_NEW);
        WorldVehicle ship = WorldVehicle.CreatePlayerShip(0);
        player.ships_ = new Vector();
        player.ships_.AddElement(ship);
        player.currentShip_ = ship;

        DeckMap deck = ship.ship_.deck_;
        int[] connect = deck.connectPoint_[0];
        Vector crew = ScreenDesk.App.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < crew.Size(); i++)
        {
            var human = (Human)crew.ElementAt(i);
            human.SetMap(deck);
            int[] centre = deck.GetCellCenter(connect[0] - 2, connect[1], 0, 0);
            human.SetPosition(centre[0], centre[1], 2);
            player.SetMyRoom(human, true);
        }
        Dock(desk, 0);
    }

    /// <summary>The player's ship slides in beside the port of city <paramref name="city"/>, as a voyage's arrival plays
    /// it, and lies there visiting; the deck is shown.</summary>
    public static void Dock(ScreenDesk desk, int city)
    {
        Player player = ScreenDesk.Player;
        WorldVehicle ship = player.currentShip_;
        if (player.wharf_ == null || player.wharf_.cityIndex_ != city) player.wharf_ = Wharf.Create(city);
        DeckMap deck = ship.ship_.deck_;
        WharfMap port = player.wharf_.wharfMap_;
        int[] connect = deck.connectPoint_[0];
        int[] place = deck.GetCellPos(connect[0] - port.portPoint_[0] - 3, connect[1] + port.GetHeightNum() / 4 - port.portPoint_[1]);
        player.wharf_.SetPosition(place[0], place[1], 0);
        player.UpdataMapInfo();

        int dx = connect[0] - port.portPoint_[0], dy = connect[1] - port.portPoint_[1];
        int[] near = deck.GetCellPos(dx - 2, dy);
        ship.AddCommandPlayerWharfMove(near[0], near[1], 250, 0);
        int[] alongside = deck.GetCellPos(dx - 1, dy);
        ship.AddCommandPlayerWharfMove(alongside[0], alongside[1], 75, 1);
        ship.AddCommandPlayerShipOpenSlope(3);
        ship.AddCommandState(WorldVehicle.SHIP_STATE_VISIT_CITY);
        ship.arriveCityIndex_ = city;
        player.SetShipStorey(Player.STOREY_DECK_MAP);
        ScreenDesk.Game.ResetOffscreen(true);
        // The game's ticks play the docking.
        Require(desk.RunUntil(() => ship.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY), "the ship did not dock");
    }

    /// <summary>A crew member of each of the first jobs, men and women in turn, and monsters of the first models, as many as
    /// the ship has places for.</summary>
    static void GiveCrew(Player player)
    {
        AppData app = ScreenDesk.App;
        for (int i = 0; i < CrewJobs && i < app.jobList_.Length; i++)
        {
            Job job = app.jobList_[i];
            CharModel model = app.charList_[0].CreateChar(job.id_, job.sampleWeapon_, -1, -1, -1, i % 2);
            player.AddWharfCrew(new Character(model, CrewLevel));
        }
        foreach (EnemyModel monster in app.enemyModelList_.Where(m => m != null).Take(player.GetKeepMonsterMax()))
        {
            player.AddWharfCrew(new Monster(monster, MonsterLevel));
        }
    }

    /// <summary>Some of the first items, equipment and facilities.</summary>
    static void GiveStock(Player player)
    {
        AppData app = ScreenDesk.App;
        foreach (ItemData item in app.itemList_.Take(12)) item.Add(ItemStock);
        foreach (EquipData equip in app.equipList_.Take(12))
        {
            equip.Add(1);
            equip.find_ = 0;
        }
        foreach (ShipInChipModel facility in app.shipInChipModel_.Where(m => m != null && m.type_ > ShipInChipModel.TYPE_STAIRWAY).Take(12))
        {
            facility.Add(FacilityStock);
        }
    }

    /// <summary>Facilities on the free floor of the storeys, as the building mode places them: bunks, a galley, stores,
    /// training, plants, a pen, a workbench and a brig, so that the crew have rooms and work.</summary>
    static void BuildFacilities(Player player)
    {
        ShipInChipModel[] models = ScreenDesk.App.shipInChipModel_;
        Build(player, FacilityKeys.Select(key => models[FacilityId(key)]));
        Vector crew = ScreenDesk.App.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < crew.Size(); i++) player.SetMyRoom((Human)crew.ElementAt(i));
    }

    /// <summary>Places the facilities in turn on the first free floor that takes each, storey by storey; those that find
    /// no room are left out. Answers how many were placed.</summary>
    public static int Build(Player player, IEnumerable<ShipInChipModel> facilities)
    {
        var queue = new Queue<ShipInChipModel>(facilities);
        int placed = 0;
        foreach (ShipInMap storey in player.currentShip_.ship_.inMap_)
        {
            for (int y = 0; y < storey.GetHeightNum() && queue.Count > 0; y++)
            {
                for (int x = 0; x < storey.GetWidthNum() && queue.Count > 0; x++)
                {
                    ShipInChipModel model = queue.Peek();
                    ShipInChip cell = storey.GetAryChip(x, y);
                    if (cell == null || !cell.CheckBuild(model) || !storey.CheckBuild(model, x, y)) continue;
                    cell.Build(storey, model.id_, 1);
                    player.UpdataMapInfo();
                    queue.Dequeue();
                    placed++;
                }
            }
        }
        return placed;
    }

    /// <summary>Facility rows by name, in the order they are placed.</summary>
    static readonly string[] FacilityKeys =
        ["Hammock Bunk", "Hammock Bunk", "Galley", "Storeroom", "Training Deck", "Herb Planter", "Monster Pen", "Workbench",
         "Hammock Bunk", "Bunk Beds", "Chart Room", "Brig", "Orange Tree", "Bookshelf", "Cargo Hold", "Hen Coop"];

    static int FacilityId(string name) =>
        ScreenDesk.App.shipInChipModel_.First(m => m != null && string.Equals(m.name_, name, StringComparison.Ordinal)).id_;

    /// <summary>A facility that the building mode can place.</summary>
    public static int BuildableFacility() => FacilityId("Galley");

    /// <summary>The first storeroom, which holds finds and yields nothing of its own.</summary>
    public static int StoreroomFacility() => FacilityId("Storeroom");

    /// <summary>A walkway, which the building mode lays in its road state.</summary>
    public static int RoadFacility() => FacilityId("Plank Walk");

    /// <summary>A lot of the home port holding a shop block of the type, as the port's facility menu hands it on.</summary>
    public static WharfArea ShopLot(int shopType)
    {
        WharfBlock[] blocks = ScreenDesk.App.wharfBlockList_;
        int index = Array.FindIndex(blocks, b => b != null && b.type_ == WharfBlock.TYPE_SHOP && b.shopType_ == shopType);
        Require(index >= 0, "no port block of shop type " + shopType);
        return new WharfArea { name_ = blocks[index].name_, blockIndex_ = index, cityIndex_ = 0 };
    }

    /// <summary>The bed of the first crew member who has one, on the storey that is shown.</summary>
    public static ShipInBuild ResidentBed()
    {
        Vector crew = ScreenDesk.App.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < crew.Size(); i++)
        {
            if (crew.ElementAt(i) is Human { crew_: Character } h && h.GetHouseChip() is ShipInChip bed)
            {
                ScreenDesk.Storey(bed.level_ == 0 ? Player.STOREY_IN_UP_MAP : Player.STOREY_IN_DOWN_MAP);
                return bed.building_;
            }
        }
        throw new ScreenSetUpException("no crew member has a bed");
    }

    /// <summary>Picks the bed of the first crew member who has one, as a finger lifted from it does, so that the facility
    /// bar shows the bed and its resident. The finger goes down on a point of the bed where no figure's head is, or the
    /// figure would be picked; and the point the finger left is held as after a lift, so that a figure walking under it
    /// meanwhile is not taken up in the bed's place.</summary>
    public static void PickResidentBed()
    {
        ShipInChip bed = ResidentBed().parentChip_;
        ShipInMap storey = ScreenDesk.Player.GetCurrentMap() as ShipInMap ?? throw new ScreenSetUpException("no storey shown");
        GameForm game = ScreenDesk.Game;
        bool onBed = false;
        for (int y = 0; y < storey.GetHeightNum(); y++)
        {
            for (int x = 0; x < storey.GetWidthNum(); x++)
            {
                if (storey.GetAryChip(x, y) != bed) continue;
                onBed = true;
                int[] centre = storey.GetCellCenter(x, y);
                foreach ((int dx, int dy) in BedPoints)
                {
                    int[] at = [centre[0] + dx, centre[1] + dy];
                    game.drugPos_ = at;
                    bool clear = game.GetTouchHuman() == null && game.GetCursorChip() == bed;
                    game.drugPos_ = null!;
                    if (!clear) continue;
                    game.focus_ = null!;
                    game.SetCursor(at[0], at[1], true);
                    game.drugEndPos_ = [at[0], at[1], LIFT_HOLD];
                    game.cursorHideWait_ = GameForm.CURSOR_HIDE_WAIT;
                    return;
                }
            }
        }
        throw new ScreenSetUpException(onBed ? "a figure stands over every point of the bed" : "the bed is not on the storey shown");
    }

    /// <summary>Points about a cell's centre that a finger on the bed may take, the centre first.</summary>
    static readonly (int X, int Y)[] BedPoints = [(0, 0), (-6, 0), (6, 0), (0, -3), (0, 3), (-10, 0), (10, 0)];

    /// <summary>Frames the point a finger left stays picked, more than any set-up steps before its picture.</summary>
    const int LIFT_HOLD = 40;

    /// <summary>Puts the first crew member who is a person on the port's open water nearest to where it stands, facing
    /// right, so that it rows the crew's boat.</summary>
    public static void RowOnHarbourWater()
    {
        WharfMap port = ScreenDesk.App.player_.wharf_?.wharfMap_ ?? throw new ScreenSetUpException("no port");
        Vector crew = ScreenDesk.App.humans_[AppData.HUMAN_CREW];
        Human? rower = null;
        for (int i = 0; i < crew.Size() && rower == null; i++)
        {
            if (crew.ElementAt(i) is Human { crew_: Character } h) rower = h;
        }
        if (rower == null) throw new ScreenSetUpException("no crew member aboard");
        // The water cell nearest the middle of the port's view, well inside it, so that the camera can face it.
        int cx = port.viewX_ + port.viewW_ / 2, cy = port.viewY_ + port.viewH_ / 2;
        (int X, int Y, int D)? best = null;
        for (int yi = 0; yi < port.GetHeightNum(); yi++)
        {
            for (int xi = 0; xi < port.GetWidthNum(); xi++)
            {
                if (port.GetAryBaseChip(xi, yi) is not WharfChip { } chip || chip.GetModel() != null) continue;
                int[] iso = port.GetIsometric(xi, yi);
                if (iso[0] < port.viewX_ + 60 || iso[0] > port.viewX_ + port.viewW_ - 60) continue;
                if (iso[1] < port.viewY_ + 80 || iso[1] > port.viewY_ + port.viewH_ - 80) continue;
                int d = Math.Abs(iso[0] - cx) + Math.Abs(iso[1] - cy);
                if (best == null || d < best.Value.D) best = (xi, yi, d);
            }
        }
        if (best == null) throw new ScreenSetUpException("the port has no open water");
        rower.SetMap(port);
        rower.SetPosition(port.GetCellCenter(best.Value.X, best.Value.Y, 0, 0), 1);
        int[] seen = port.GetIsometric(best.Value.X, best.Value.Y);
        ScreenDesk.App.frmGame_.SetCameraPosition(seen[0] - 120, seen[1] - 150);
    }

    /// <summary>The first crew member who is a person.</summary>
    public static Crew FirstCrewMember()
    {
        Vector crew = ScreenDesk.App.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < crew.Size(); i++)
        {
            if (crew.ElementAt(i) is Human { crew_: Character c }) return c;
        }
        throw new ScreenSetUpException("no crew member aboard");
    }

    /// <summary>The point exchange's goods, found and a few in stock: the facilities that have a point price.</summary>
    public static WharfArea PointExchange()
    {
        foreach (ShipInChipModel model in ScreenDesk.App.shipInChipModel_.Where(m => m != null && m.orvelPoint_ > 0).Take(8))
        {
            if (model.GetNum() < FacilityStock) model.Add(FacilityStock - model.GetNum());
        }
        ScreenDesk.Player.AddOrvelPoint(400 - ScreenDesk.Player.GetOrvelPoint());
        return ShopLot(WharfBlock.SHOP_TYPE_POINT);
    }

    /// <summary>Three smith tickets for weapons, owned.</summary>
    public static ItemData SmithTicket()
    {
        ItemData ticket = ScreenDesk.App.itemList_.First(i => i != null && i.smithType_ == ItemData.SMITH_TYPE_WEAPON);
        ticket.find_ = 0;
        if (ticket.GetNum() < 3) ticket.Add(3 - ticket.GetNum());
        return ticket;
    }

    /// <summary>Notice lines as the game form gathers them, or one tip when the day has none.</summary>
    public static Vector InformationLines()
    {
        var lines = new Vector();
        foreach (Information info in ScreenDesk.App.informationList_)
        {
            foreach (string line in StringUtil.Split(info.text_, "<br>")) lines.AddElement(line);
            lines.AddElement(MyFormBase.LT("・・・・・"));
        }
        return lines;
    }

    /// <summary>Analysis results as the crew's analyses leave them, newest first: several analyses of one, two or three
    /// rewards, of points, items, equipment and money.</summary>
    public static void FillAnalysisLog()
    {
        Player player = ScreenDesk.Player;
        int elements = ScreenDesk.App.itemElementList_.Length;
        int[][] rewards = [[1, 0, 2], [2, 1, 1], [0, Player.POINT_MEDAL, 3], [3, 1200], [1, 3, 1], [1, 5, 4], [2, 4, 1]];
        long time = player.appliUnixTime_;
        int reward = 0;
        for (int analysis = 0; analysis < 6; analysis++, time -= 5400)
        {
            int[] source = [analysis % elements, analysis % 3, analysis];
            for (int n = 0; n <= analysis % 3; n++, reward++)
            {
                player.logAnalyzeResult_.AddElement(new object[] { (int[])rewards[reward % rewards.Length].Clone(), time, source });
            }
        }
    }

    /// <summary>Medal log records of today and of earlier days, gains and spendings.</summary>
    public static void FillMedalLog()
    {
        List<CoinLogRecord> log = MyCoin.GetInstance().GetLog();
        long now = ClockTime.GetTime();
        const long day = 24L * 3600 * 1000;
        int[][] records = [[2, 5, 15], [3, 15, 55], [1, 55, 45], [7, 45, 65], [1, 65, 60], [4, 60, 70], [2, 70, 80], [1, 80, 77], [0, 77, 90]];
        for (int i = 0; i < records.Length; i++)
        {
            int[] r = records[i];
            log.Add(new CoinLogRecord { Type = r[0], Before = r[1], After = r[2], Time = now - (records.Length - 1 - i) * day / 3, Params = [] });
        }
    }

    static bool OnStack(FormBase form) => form != null && FormManager.GetInstance().GetFormIndex(form) >= 0;

    static void Require(bool condition, string what)
    {
        if (!condition) throw new ScreenSetUpException(what);
    }
}
