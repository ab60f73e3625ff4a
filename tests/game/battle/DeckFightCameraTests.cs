using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The survey's camera with several fights on the deck at once: boarders placed at the deck's far ends, each
/// taken on by a squad of the crew (the team and the crabs that fight beside it), in a tall and in a wide window.</summary>
/// <remarks>Runs in a process of its own.</remarks>
public sealed class DeckFightCameraTests(ITestOutputHelper output)
{
    /// <summary>Frames the fights are watched for once the boarders are aboard: the crew's march and ten seconds of fighting.</summary>
    const int WatchFrames = 500;
    /// <summary>Frames in a row the view may fail the player before it counts: a fight's groups changing hands.</summary>
    const int UnseenFrames = 4;
    /// <summary>Points a figure may stand over an edge and still read whole: the fighters step after the camera.</summary>
    const int Slack = 6;
    /// <summary>Points of sea or sky past the deck's ends that the view may show.</summary>
    const int Sliver = 16;

    static AppData App => AppData.apdat_;
    static Player Pl => AppData.apdat_.player_;
    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    /// <summary>Two and three fights at the deck's far ends, in both window shapes, on the first ship's deck and on the
    /// largest, at the default zoom and at the zooms the wheel gives (the view measured where the figures are drawn, on the
    /// deck's height): whenever all the fights fit in the part
    /// of the view that the top bar, the Surveying window and the soft keys leave free, all of them stand whole in it;
    /// when they do not, at least one whole fight does; and the view never shows more than a sliver past the deck's ends.</summary>
    [OwnProcessFact]
    public void FightsAtTheDecksFarEndsStayInTheFreePartOfTheView()
    {
        var failures = new List<string>();
        foreach (((int, int) size, int zoom, int ship) in new[] { ((480, 720), 100, 0), ((1280, 720), 100, 0), ((1280, 720), 100, 4), ((480, 720), 100, 4), ((1280, 720), 150, 0), ((480, 720), 60, 0), ((1280, 720), 200, 0) })
        {
            foreach (int fights in new[] { 2, 3 })
            {
                string result = WatchFights(size, zoom, ship, fights);
                string name = $"{size.Item1} x {size.Item2} at {zoom} %, deck of size {ship + 1}, {fights} fights";
                output.WriteLine($"{name}: {result}");
                if (result.Contains("frames bad", StringComparison.Ordinal)) failures.Add($"{name}: {result}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>A summary of one set-up: the frames watched, and for each way the view failed, its frames and a first case.</summary>
    string WatchFights((int, int) size, int zoom, int shipSize, int fightCount)
    {
        string summary = "";
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true, WindowSize = size }, seed: 5, steps: (driver, desk) =>
        {
            Human[] crew = Fighters(fightCount);
            Ship ship = Pl.currentShip_.GetShip();
            ship.deck_ = DeckMap.Create(ship, App.shipList_[0].deckMapID_[shipSize], 0, 0);
            DeckMap deck = StartSurveyWithoutBoarders(desk);
            ScreenDesk.Game.SetScale(zoom);
            int[][] ends = FarEnds(deck, fightCount);
            int lv = App.landAreaList_[0].enemyLv_;
            foreach (int[] end in ends)
            {
                int group = App.landAreaList_[0].ChoiceEnemyGroup().id_;
                Pl.AddBattleForce(1, BattleGroup.CreateEnemyGroup(deck, 1, group, end[0], end[1], lv, 3));
            }
            summary = WatchDeck(driver, desk, deck, crew, SurveyCourse.WINDOW_HEIGHT);
        });
        return summary;
    }

    /// <summary>A pirate's boarding of a new game's ship: her leaders come aboard and take on the crew's squads, and the
    /// same framing holds as in a survey's deck fights, with no Surveying window over the view.</summary>
    [OwnProcessFact]
    public void APiratesBoardingIsFramedAsTheSurveysDeckFightsAre()
    {
        var failures = new List<string>();
        foreach (((int, int) size, int zoom, int ship) in new[] { ((480, 720), 100, 0), ((1280, 720), 100, 0), ((1280, 720), 150, 0), ((480, 720), 100, 4), ((1280, 720), 100, 4) })
        {
            string result = WatchPirateBoarding(size, zoom, ship);
            string name = $"{size.Item1} x {size.Item2} at {zoom} %, deck of size {ship + 1}";
            output.WriteLine($"{name}: {result}");
            if (result.Contains("frames bad", StringComparison.Ordinal)) failures.Add($"{name}: {result}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    string WatchPirateBoarding((int, int) size, int zoom, int shipSize)
    {
        string summary = "";
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true, WindowSize = size }, seed: 7, steps: (driver, desk) =>
        {
            Ship ship = Pl.currentShip_.GetShip();
            ship.deck_ = DeckMap.Create(ship, App.shipList_[0].deckMapID_[shipSize], 0, 0);
            PirateVoyage.SetSailFor(desk, PirateVoyage.PirateCell());
            DeckMap deck = Pl.currentShip_.GetShip().deck_;
            bool Boarded() => Pl.currentShip_.state_ == WorldVehicle.SHIP_STATE_PIRATE_BATTLE && Top() == ScreenDesk.Game
                && Pl.battleGroup_[1].Cast<BattleGroup>().Any(g => g.map_ == deck);
            for (int frame = 0; frame < 9000 && !Boarded(); frame++)
            {
                if (Top() is SubForm s && s.type_ != SubForm.TYPE_SAIL && frame % 10 == 0) driver.PressKey(Key.Return);
                Assert.True(desk.Step(), "the game ended");
            }
            Assert.True(Boarded(), $"the pirate's leaders did not come aboard: ship state {Pl.currentShip_.state_}");
            output.WriteLine(string.Join(" / ", Enumerable.Range(0, 2).SelectMany(side => Pl.battleGroup_[side].Cast<BattleGroup>()).Select(g => $"{g.ax_},{g.ay_} on {(g.map_ == deck ? "deck" : "other")}")));
            // The player looks in from the sea map: the deck comes back in view on the ship, away from the fight.
            ScreenDesk.Storey(Player.STOREY_LAND_MAP);
            desk.Step(5);
            ScreenDesk.Storey(Player.STOREY_DECK_MAP);
            ScreenDesk.Game.SetScale(zoom);
            Human[] crew = [.. App.humans_[AppData.HUMAN_CREW].Cast<Human>().Where(h => h.IsForce())];
            summary = WatchDeck(driver, desk, deck, crew, 0);
        });
        return summary;
    }

    /// <summary>Watches the deck's fights with neither side falling: for each way the view failed the player, its frames
    /// and a first case. <paramref name="window"/> is the height the window over the view's top hides.</summary>
    string WatchDeck(GameDriver driver, ScreenDesk desk, DeckMap deck, Human[] crew, int window)
    {
        var bad = new Dictionary<string, (int frames, int run, string first)>();
        void Judge(string kind, bool failed, string detail)
        {
            (int frames, int run, string first) b = bad.GetValueOrDefault(kind);
            b.run = failed ? b.run + 1 : 0;
            if (b.run >= UnseenFrames)
            {
                b.frames += b.run == UnseenFrames ? UnseenFrames : 1;
                if (b.first == null) b.first = detail;
            }
            bad[kind] = b;
        }
        int watched = 0;
        for (int frame = 0; frame < WatchFrames * 3 && watched < WatchFrames; frame++)
        {
            // Neither side falls: the fights go on where they were set.
            foreach (Human h in crew) h.crew_.battleHP_ = h.crew_.GetHPMax();
            foreach (BattleGroup g in Pl.battleGroup_[1].Cast<BattleGroup>()) g.ForEachMember(f => f.crew_.battleHP_ = f.crew_.GetHPMax());
            if (Top() != ScreenDesk.Game && frame % 10 == 0) driver.PressKey(Key.Return);
            Assert.True(desk.Step(), "the game ended");
            if (Top() != ScreenDesk.Game) continue;
            List<List<DeckFighter>> fights = Fights(deck);
            if (fights.Count == 0) continue;
            watched++;
            var view = new FreeView(ScreenDesk.Game, window);
            List<DeckFighter> all = [.. fights.SelectMany(f => f)];
            string where = $"frame {frame}: view x {view.Left}..{view.Right}, y {view.Top}..{view.Bottom}";
            if (view.CouldHold(all))
            {
                DeckFighter? outside = all.FirstOrDefault(f => !view.Holds(f));
                Judge("all fights fit, a fighter out", outside != null, outside == null ? "" : $"{where}; {Describe(outside)} of {fights.Count} fights");
            }
            else if (fights.Any(view.CouldHold))
            {
                bool one = fights.Any(f => f.All(view.Holds));
                Judge("no whole fight in view", !one, $"{where}; fights at {string.Join(" / ", fights.Select(f => string.Join(", ", f.Select(Describe))))}");
            }
            else
            {
                // A fight spread wider than the view: then a squad of the crew stands whole in it.
                bool squad = Pl.battleGroup_[0].Cast<BattleGroup>().Any(g => g.map_ == deck && !g.IsAllDead() && Members(g).All(view.Holds));
                Judge("no squad of the crew in view", !squad, $"{where}; fights at {string.Join(" / ", fights.Select(f => string.Join(", ", f.Select(Describe))))}");
            }
            int past = view.PastDeck(deck, all);
            Judge("past the deck's ends", past > Sliver, $"{where}; {past} points past the deck");
        }
        Assert.True(watched >= WatchFrames / 2, $"the fights were watched for {watched} frames");
        string faults = string.Join("; ", bad.Where(b => b.Value.frames > 0).Select(b => $"{b.Key}: {b.Value.frames} frames bad, first {b.Value.first}"));
        return $"{watched} frames watched" + (faults.Length > 0 ? "; " + faults : ", every one good");
    }

    static string Describe(DeckFighter f)
    {
        int[] p = f.GetDrawnFeet();
        return $"{f.crew_.GetName()} at ({p[0]}, {p[1]})";
    }

    /// <summary>The squads of the crew on the deck, each with the boarders it fights or marches on and those that march
    /// on it; squads that share a foe are one fight.</summary>
    static List<List<DeckFighter>> Fights(DeckMap deck)
    {
        var groups = new List<HashSet<BattleGroup>>();
        foreach (BattleGroup squad in Pl.battleGroup_[0].Cast<BattleGroup>().Where(g => g.map_ == deck && !g.IsAllDead()))
        {
            var fight = new HashSet<BattleGroup>(ReferenceEqualityComparer.Instance) { squad };
            if (squad.targetGroup_ is { } t && t.map_ == deck) fight.Add(t);
            foreach (BattleGroup foe in Pl.battleGroup_[1].Cast<BattleGroup>().Where(g => g.targetGroup_ == squad && g.map_ == deck)) fight.Add(foe);
            foreach (HashSet<BattleGroup> joined in groups.Where(g => g.Overlaps(fight)).ToList())
            {
                fight.UnionWith(joined);
                groups.Remove(joined);
            }
            groups.Add(fight);
        }
        return [.. groups.Select(g => g.SelectMany(Members).ToList()).Where(f => f.Count > 0)];
    }

    static List<DeckFighter> Members(BattleGroup g)
    {
        var members = new List<DeckFighter>();
        g.ForEachMember(members.Add);
        return members;
    }

    /// <summary>The part of the view the player sees the deck in, in deck points: below the top bar and the Surveying
    /// window, inside the window's edges, and clear of the soft keys at its lower corners.</summary>
    sealed class FreeView
    {
        public readonly int Left, Right, Top, Bottom, KeyWidth, KeyHeight;

        public FreeView(GameForm game, int window)
        {
            int scale = game.GetScale();
            GameView screen = GameView.GetInstance();
            Left = game.camX_;
            Right = Left + game.GetGameWidth();
            Top = game.camY_ + window * 100 / scale;
            Bottom = game.camY_ + game.GetGameHeight();
            KeyWidth = screen.GetSideSoftWidth(false) * 100 / scale;
            KeyHeight = screen.GetSideSoftHeight(false) * 100 / scale;
        }

        public bool Holds(DeckFighter f)
        {
            int[] p = f.GetDrawnFeet();
            int x0 = p[0] - GameForm.FIGHTER_HALF_WIDTH, x1 = p[0] + GameForm.FIGHTER_HALF_WIDTH;
            int head = p[1] - GameForm.FIGHTER_HEIGHT;
            bool underKey = x0 < Left + KeyWidth || x1 > Right - KeyWidth;
            int floor = underKey ? Bottom - KeyHeight : Bottom;
            return x0 >= Left - Slack && x1 <= Right + Slack && head >= Top - Slack && p[1] <= floor + Slack;
        }

        /// <summary>Whether the fighters, moved as one, could stand whole in the free part even above the soft keys.</summary>
        public bool CouldHold(List<DeckFighter> fighters)
        {
            int[][] p = [.. fighters.Select(f => f.GetDrawnFeet())];
            int width = p.Max(q => q[0]) - p.Min(q => q[0]) + 2 * GameForm.FIGHTER_HALF_WIDTH;
            int height = p.Max(q => q[1]) - p.Min(q => q[1]) + GameForm.FIGHTER_HEIGHT;
            return width <= Right - Left && height <= Bottom - KeyHeight - Top;
        }

        /// <summary>The points of the view past the deck's ends as drawn, or past the fighters where they stand beyond them, along
        /// each way the view is smaller than the deck.</summary>
        public int PastDeck(DeckMap deck, List<DeckFighter> fighters)
        {
            int[][] p = [.. fighters.Select(f => f.GetDrawnFeet())];
            (int x, int y, int w, int h) drawn = GameForm.DrawnDeck(deck);
            int x0 = Math.Min(drawn.x, p.Min(q => q[0]) - GameForm.FIGHTER_HALF_WIDTH);
            int x1 = Math.Max(drawn.x + drawn.w, p.Max(q => q[0]) + GameForm.FIGHTER_HALF_WIDTH);
            int y0 = Math.Min(drawn.y, p.Min(q => q[1]) - GameForm.FIGHTER_HEIGHT);
            int y1 = Math.Max(drawn.y + drawn.h, p.Max(q => q[1]));
            int past = 0;
            if (Right - Left < x1 - x0) past = Math.Max(past, Math.Max(x0 - Left, Right - x1));
            if (Bottom - Top < y1 - y0) past = Math.Max(past, Math.Max(y0 - Top, Bottom - y1));
            return past;
        }
    }

    /// <summary>The captain's team of three, and one crab fighting beside it for each fight past the first; all on the
    /// deck's side and whole.</summary>
    static Human[] Fighters(int fights)
    {
        Vector all = App.humans_[AppData.HUMAN_CREW];
        var captain = (Human)all.ElementAt(0);
        Human[] mates = [.. all.Cast<Human>().Where(h => h.crew_ is Character && h != captain).Take(2)];
        foreach (Human mate in mates) Assert.Equal(0, Pl.AddForce(0, mate));
        Human[] crabs = [.. all.Cast<Human>().Where(h => h.crew_ is Monster)];
        Assert.True(crabs.Length >= fights - 1, $"{crabs.Length} monsters in the crew");
        for (int i = 0; i < crabs.Length; i++) crabs[i].isExtForce_ = (sbyte)(i < fights - 1 ? 0 : 1);
        Human[] crew = [captain, .. mates, .. crabs.Take(fights - 1)];
        foreach (Human h in crew)
        {
            h.crew_.battleHP_ = h.crew_.GetHPMax();
            h.crew_.battleSP_ = h.crew_.GetMPMax();
        }
        foreach (Human h in crabs.Skip(fights - 1)) h.crew_.battleHP_ = 0;
        return crew;
    }

    /// <summary>The ship off the first area with its survey under way on the deck, and the survey's own boarders sent
    /// away: the test places its own.</summary>
    static DeckMap StartSurveyWithoutBoarders(ScreenDesk desk)
    {
        SurveyCourse survey = SurveyPlayTests.SurveyOffArea(App.landAreaList_[0]);
        bool Surveying() => Top() == ScreenDesk.Game && survey.processStep_ == SurveyCourse.PRO_SURVEY && Pl.GetCurrentMap() is DeckMap;
        Assert.True(desk.RunUntil(Surveying, Key.Return), "the survey does not get under way on the deck");
        survey.event_.RemoveAllElements();
        survey.ClearScript();
        Pl.RemoveUpperEnemyEffect();
        Pl.battleGroup_[1].RemoveAllElements();
        return (DeckMap)Pl.GetCurrentMap();
    }

    /// <summary>Cell centres at the deck's far ends: its left and right ends, then its foot.</summary>
    static int[][] FarEnds(DeckMap deck, int count)
    {
        int[][] cells = [.. deck.GetEmptyChip().Cast<DeckChip>().Select(c => (int[])deck.GetCellCenter(c.GetAX(), c.GetAY(), 0, 0).Clone())];
        int[][] ends = [cells.MinBy(c => c[0])!, cells.MaxBy(c => c[0])!, cells.MaxBy(c => c[1])!];
        return ends[..count];
    }
}
