using System.Globalization;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The first sea area surveyed on the real game with its own content by a new crew: the captain's team of three
/// at level 1, the boarders that land at each survey point fought on the deck, the boss beaten in the survey window, and
/// the survey's result shown.</summary>
/// <remarks>Runs in a process of its own.</remarks>
public sealed class SurveyPlayTests(ITestOutputHelper output)
{
    const int Seed = 5;
    const int FrameLimit = 12000;
    /// <summary>Frames from a boarder's coming aboard to its standing on its cell.</summary>
    const int LandingFrames = 30;
    /// <summary>Frames in a row a fighter may stand out of the view before it counts as lost to the player.</summary>
    const int UnseenFrames = 4;
    /// <summary>The event of the first mate's word after the first boarders.</summary>
    const int FirstBoardersBeaten = 125;

    static AppData App => AppData.apdat_;
    static Player Pl => AppData.apdat_.player_;
    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    [OwnProcessFact]
    public void ANewCrewSurveysTheFirstAreaAndBeatsItsBoss()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, (driver, desk) =>
        {
            Human[] team = NewTeam();

            LandArea area = App.landAreaList_[0];
            SurveyCourse survey = SurveyOffArea(area);
            int defeats = 0, bossFighters = 0, boardings = 0, boarders = 0;
            // Each boarding party is a squad of its own, however quickly the crew beats it.
            var parties = new HashSet<BattleGroup>(ReferenceEqualityComparer.Instance);
            bool clearShown = false;
            for (int frame = 0; frame < FrameLimit && Pl.surveyCourse_ != null; frame++)
            {
                int groups = Pl.battleGroup_[1].Size();
                if (groups > 0 && boarders == 0) boardings++;
                boarders = groups;
                parties.UnionWith(Pl.battleGroup_[1].Cast<BattleGroup>());
                clearShown |= Top() is SubForm { type_: SubForm.TYPE_QUEST_CLEAR, mode_: SubForm.CLEAR_EVENT_SURVEY };
                if (Top() is SubForm { type_: SubForm.TYPE_LOSE } && frame % 10 == 0)
                {
                    // A lost fight is continued: the focus starts on the retreat, and up moves it to the continue.
                    defeats++;
                    driver.PressKey(Key.UpArrow);
                    Assert.True(desk.Step(), "the game ended");
                }
                if (Top() != ScreenDesk.Game && frame % 10 == 0) driver.PressKey(Key.Return);
                Assert.True(desk.Step(), "the game ended");
                parties.UnionWith(Pl.battleGroup_[1].Cast<BattleGroup>());
                if (survey.battle_ is SearchBattle boss && boss.state_ == SearchBattle.STATE_BATTLE) bossFighters = Math.Max(bossFighters, boss.force_[FieldBase.FORCE_PLAYER].Size());
            }
            int landings = parties.Count;
            output.WriteLine($"boardings {boardings}, parties {landings}, defeat screens {defeats}, most crew in the boss battle {bossFighters}, left {string.Join(", ", team.Select(h => h.crew_.battleHP_))}");

            Assert.Null(Pl.surveyCourse_);
            Assert.Equal(0, survey.clearFlag_);
            Assert.Equal(team.Length, bossFighters);
            // Boarders were called at 0, 20, 40, 60 and 80 % of the way and the boss at the end, and every call brought a
            // party aboard.
            Assert.Equal(0, survey.event_.Size());
            Assert.True(boardings >= 1, "no boarders landed");
            Assert.True(landings >= 5, $"{landings} boarding parties");
            for (int frame = 0; frame < 400 && !clearShown; frame++)
            {
                if (Top() is SubForm && frame % 10 == 0) driver.PressKey(Key.Return);
                clearShown |= Top() is SubForm { type_: SubForm.TYPE_QUEST_CLEAR, mode_: SubForm.CLEAR_EVENT_SURVEY };
                Assert.True(desk.Step(), "the game ended");
            }
            Assert.True(clearShown, "no survey result");
        });
    }

    /// <summary>Every fighter of a survey's deck fights, crew and boarders alike, stands whole inside the map view and
    /// below the survey window's foot, in a tall and in a wide window: the view keeps to the fight. Where the boarders
    /// spread wider or taller than the view, the crew stand whole in it.</summary>
    [OwnProcessFact]
    public void TheDeckFightsOfASurveyStayInTheViewBelowTheSurveyWindowInATallWindow() => DeckFightsStayInSight((480, 720));

    [OwnProcessFact]
    public void TheDeckFightsOfASurveyStayInTheViewBelowTheSurveyWindowInAWideWindow() => DeckFightsStayInSight((1280, 720));

    void DeckFightsStayInSight((int, int) size)
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true, WindowSize = size }, (driver, desk) =>
        {
            NewTeam();
            SurveyOffArea(App.landAreaList_[0]);
            int checkedFrames = 0;
            var misses = new List<string>();
            var aboard = new Dictionary<DeckFighter, int>();
            var outOfSight = new Dictionary<DeckFighter, int>();
            for (int frame = 0; frame < FrameLimit && Pl.surveyCourse_ != null; frame++)
            {
                StepContinuingDefeats(driver, desk, frame);
                if (Top() != ScreenDesk.Game || Pl.battleGroup_[1].Size() == 0 || Pl.GetCurrentMap() is not DeckMap deck) continue;
                GameForm game = ScreenDesk.Game;
                int scale = game.GetScale();
                int left = game.camX_, right = left + game.GetGameWidth(), bottom = game.camY_ + game.GetGameHeight();
                int windowFoot = game.camY_ + SurveyCourse.WINDOW_HEIGHT * 100 / scale;
                var fighters = new List<DeckFighter>();
                foreach (Vector side in Pl.battleGroup_)
                {
                    foreach (BattleGroup group in side.Cast<BattleGroup>().Where(g => g.map_ == deck)) group.ForEachMember(fighters.Add);
                }
                var crew = new List<DeckFighter>();
                foreach (BattleGroup group in Pl.battleGroup_[0].Cast<BattleGroup>().Where(g => g.map_ == deck)) group.ForEachMember(crew.Add);
                // Whole figures, side by side, and above the soft keys that stand over the view's lower corners in a wide
                // window.
                int keys = GameView.GetInstance().GetSideSoftHeight(false) * 100 / scale;
                bool Fits(List<DeckFighter> those)
                {
                    int[][] p = [.. those.Select(f => f.GetDrawnFeet())];
                    return p.Length == 0 || p.Max(q => q[1]) - (p.Min(q => q[1]) - GameForm.FIGHTER_HEIGHT) <= bottom - keys - windowFoot
                        && p.Max(q => q[0]) - p.Min(q => q[0]) + 2 * GameForm.FIGHTER_HALF_WIDTH <= right - left;
                }
                // Boarders spread over more of the deck than the view shows cannot all be in it: then the crew are; a
                // crew spread wider than the view is left unchecked.
                if (!Fits(fighters)) fighters = Fits(crew) ? crew : [];
                // A boarder still climbing the ship's side stands below the deck's foot, past which the view does not go;
                // one just come aboard is followed once it has leapt down onto its cell, a second and a half later.
                int deckFoot = Math.Max(deck.viewY_ + deck.viewH_, deck.bboxY_ + deck.bboxH_) + 12;
                foreach (DeckFighter f in fighters) aboard.TryAdd(f, frame);
                fighters = [.. fighters.Where(f => f.GetDrawPos()[1] <= deckFoot && frame - aboard[f] >= LandingFrames)];
                int[][] at = fighters.Select(f => f.GetDrawnFeet()).ToArray();
                checkedFrames++;
                for (int i = 0; i < at.Length; i++)
                {
                    int[] p = at[i];
                    int head = p[1] - GameForm.FIGHTER_HEIGHT;
                    // The figure's own height is a round figure and the fighters may take a step after the camera's:
                    // a few points over an edge still shows the figure.
                    const int Slack = 8;
                    bool unseen = p[0] < left - Slack || p[0] >= right + Slack || head < windowFoot - Slack || p[1] > bottom + Slack;
                    // A fighter lost for a frame, as the fight's groups change hands, is back before the eye can tell;
                    // one lost for a fifth of a second is missed.
                    outOfSight[fighters[i]] = unseen ? outOfSight.GetValueOrDefault(fighters[i]) + 1 : 0;
                    if (outOfSight[fighters[i]] >= UnseenFrames)
                        misses.Add($"frame {frame}: {fighters[i].crew_.name_} at ({p[0]}, {head}..{p[1]}) in view x {left}..{right}, y {windowFoot}..{bottom}");
                }
            }
            output.WriteLine($"{checkedFrames} frames with boarders aboard, {misses.Count} fighter-frames out of sight");
            Assert.True(checkedFrames > 0, "no boarders landed");
            Assert.True(misses.Count == 0, string.Join("\n", misses.Take(8)));
        });
    }

    /// <summary>A crew that has met its first boarders and has not yet been home: through a survey's deck fights the game
    /// screen, with the Surveying window and the soft keys, stays on top, but for the defeat screen.</summary>
    [OwnProcessFact]
    public void TheSurveysDeckFightsKeepTheWindowAndKeysAfterTheFirstBoardersTalk()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, (driver, desk) =>
        {
            NewTeam();
            // The first boarders' talk has been told, at the first boarding; the word after them comes once home.
            App.eventList_[FixEvent.EV_FIRST_FIRST_DECK_ENEMY].exeNum_ = 1;
            App.eventList_[FirstBoardersBeaten].exeNum_ = 0;
            SurveyOffArea(App.landAreaList_[0]);
            int fightFrames = 0;
            var covered = new Dictionary<string, int>();
            for (int frame = 0; frame < FrameLimit && Pl.surveyCourse_ != null; frame++)
            {
                StepContinuingDefeats(driver, desk, frame);
                if (Pl.battleGroup_[1].Size() == 0 || Pl.GetCurrentMap() is not DeckMap) continue;
                fightFrames++;
                if (Top() == ScreenDesk.Game || Top() is SubForm { type_: SubForm.TYPE_LOSE }) continue;
                string name = Top() is SubForm sub ? $"screen type {sub.type_}" : Top()?.GetType().Name ?? "none";
                covered[name] = covered.GetValueOrDefault(name) + 1;
            }
            output.WriteLine($"{fightFrames} frames of deck fights");
            Assert.True(fightFrames > 0, "no boarders landed");
            Assert.True(covered.Count == 0, "frames of the deck fights with the game screen under another: "
                + string.Join(", ", covered.Select(c => $"{c.Key} {c.Value}")));
        });
    }

    /// <summary>A game saved in the boss fight with the captain down and taken up again: the boss beaten, the result's
    /// experience box still names the captain as knocked out, and the experience goes to the two who stand.</summary>
    [OwnProcessFact]
    public void AGameSavedInTheBossFightWithTheCaptainDownStillTellsOfHimAfterTheWin()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, (driver, desk) =>
        {
            Human[] team = NewTeam();
            SurveyCourse survey = SurveyOffArea(App.landAreaList_[0]);
            bool InTheBossFight() => Pl.surveyCourse_?.battle_ is SearchBattle { state_: SearchBattle.STATE_BATTLE };
            for (int frame = 0; frame < FrameLimit && Pl.surveyCourse_ != null && !InTheBossFight(); frame++)
            {
                // The boarders stand no chance, so that the whole team reaches the boss.
                foreach (Human h in team) h.crew_.battleHP_ = h.crew_.GetHPMax();
                if (Top() != ScreenDesk.Game && frame % 10 == 0) driver.PressKey(Key.Return);
                Assert.True(desk.Step(), "the game ended");
            }
            Assert.True(InTheBossFight(), $"no boss fight: {Top()}");
            team[0].crew_.battleHP_ = 0;
            desk.Step(5);
            TakeUp.SaveAndLoad(desk);
            Human captain = App.humans_[AppData.HUMAN_CREW].Cast<Human>().First(h => h.crew_.GetName() == team[0].crew_.GetName());
            Assert.Equal(0, captain.crew_.battleHP_);

            SubForm? clear = null;
            for (int frame = 0; frame < FrameLimit && clear == null; frame++)
            {
                // The two who stand cannot fall, and the boss goes down quickly.
                foreach (Human h in Pl.GetQuestForce(true, true).Cast<Human>()) h.crew_.battleHP_ = h.crew_.GetHPMax();
                if (Pl.surveyCourse_?.battle_ is SearchBattle boss && boss.force_?[FieldBase.FORCE_ENEMY] is Vector foes)
                {
                    foreach (FighterBase foe in foes.Cast<FighterBase>()) foe.crew_.battleHP_ = Math.Min(foe.crew_.battleHP_, 1);
                }
                if (Top() is SubForm { type_: SubForm.TYPE_QUEST_CLEAR, mode_: SubForm.CLEAR_EVENT_SURVEY } shown) clear = shown;
                else if (Top() != ScreenDesk.Game && frame % 10 == 0) driver.PressKey(Key.Return);
                Assert.True(desk.Step(), "the game ended");
            }
            Assert.NotNull(clear);
            // The crew's monsters, left at home with no strength, count among the down beside the captain.
            Human[] down = [.. Pl.GetQuestForce(true, false).Cast<Human>().Where(h => h.crew_.battleHP_ < 1)];
            Assert.Contains(captain, down);
            int monsters = down.Count(h => h.crew_ is Monster);
            string expected = down.Length == 1 ? MyFormBase.LT("<0>は気絶していて経験値なし", captain.crew_.GetName())
                : monsters == 0 ? MyFormBase.LT("気絶した<0>人は経験値なし", down.Length.ToString(CultureInfo.InvariantCulture))
                : MyFormBase.LT("<0>人とﾓﾝｽﾀｰ<1>体が気絶していて経験値なし", $"{down.Length - monsters}\t{monsters}");
            Assert.Equal(expected, clear.KnockedOutLine());
            Assert.DoesNotContain(captain, Pl.GetQuestForce(true, true).Cast<Human>());
        });
    }

    [OwnProcessFact]
    public void ASurveyLostOnDeckIsContinuedForMedalsThenLostAgainAndGivenUp()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, (driver, desk) =>
        {
            Human[] team = NewTeam();
            LandArea area = App.landAreaList_[0];
            SurveyCourse survey = SurveyOffArea(area);
            FixEvent escape = App.eventList_[FixEvent.EV_FIRST_ESCAPE_SURVEY], retreat = App.eventList_[FixEvent.EV_ALL_DEAD];
            // The first give-up of a survey has its talk once in a game: this crew has never given one up.
            escape.exeNum_ = 0;
            int retreats = retreat.exeNum_;

            SubForm lose = LoseOnDeck(desk, team);
            Assert.Equal(1, survey.continueCount_);
            Assert.Equal(1, lose.value1_);
            int cost = lose.value2_;
            Assert.True(cost >= 1);
            Pl.AddResearchPoint(0, global::Player.POINT_MEDAL, cost + 3 - Pl.GetResearchPoint(global::Player.POINT_MEDAL));
            int progress = survey.progress_, pending = survey.event_.Size();
            // The focus starts on the retreat; up moves it to the continue, and the select key pays for it.
            desk.Press(Key.UpArrow, 2);
            desk.Press(Key.Return, 2);
            Assert.True(desk.RunUntil(() => Top() == ScreenDesk.Game && survey.dialog_ == null));
            Assert.Equal(3, Pl.GetResearchPoint(global::Player.POINT_MEDAL));
            Assert.All(team, h => Assert.Equal((h.crew_.GetHPMax(), h.crew_.GetMPMax()), (h.crew_.battleHP_, h.crew_.battleSP_)));
            Assert.Same(survey, Pl.surveyCourse_);
            Assert.Equal(SurveyCourse.PRO_SURVEY, survey.processStep_);
            Assert.True(survey.progress_ >= progress && survey.event_.Size() <= pending, "the survey went back");
            output.WriteLine($"continued at {survey.GetRatio()} % for {cost} medals");

            lose = LoseOnDeck(desk, team);
            Assert.Equal(2, survey.continueCount_);
            Assert.Equal(2, lose.value1_);
            // The focus is on the retreat again: select, and yes to the question.
            Assert.Equal(1, lose.select_);
            desk.Press(Key.Return, 4);
            Assert.True(desk.RunUntil(() => lose.dialog_ != null));
            desk.Press(Key.Return, 4);
            bool clearShown = false;
            for (int frame = 0; frame < 1200 && Pl.surveyCourse_ != null; frame++)
            {
                clearShown |= Top() is SubForm { type_: SubForm.TYPE_QUEST_CLEAR } or SubForm { type_: SubForm.TYPE_SURVEY_CLEAR };
                if (Top() != ScreenDesk.Game && frame % 10 == 0) driver.PressKey(Key.Return);
                Assert.True(desk.Step(), "the game ended");
            }
            Assert.Equal(1, lose.result_);
            Assert.Null(Pl.surveyCourse_);
            Assert.Equal(1, survey.clearFlag_);
            Assert.False(clearShown, "a survey given up showed a result");
            Assert.Equal(3, Pl.GetResearchPoint(global::Player.POINT_MEDAL));
            Assert.Equal((1, retreats + 1), (escape.exeNum_, retreat.exeNum_));
        });
    }

    /// <summary>The banks that the first mate sends a crew to straight from the Saltmarsh Flats, surveyed by the team she
    /// has the player form (the captain and the two hands hired first) at the level that road brings them, Lv 3, from
    /// several seeds: boarders, the Isle Tortoise and all, the team comes through at least two times in three, and a
    /// defeat is given up.</summary>
    [OwnProcessFact]
    public void ACrewOfLevelThreeSurveysTheTurtleBanksAndWinsTwoTimesInThree()
    {
        int[] seeds = [.. Enumerable.Range(1, 18)];
        int won = SurveyFromSeeds("Turtle Banks", 3, seeds);
        Assert.True(won * 3 >= seeds.Length * 2, $"a crew of Lv 3 won the Turtle Banks {won} times of {seeds.Length}");
    }

    /// <summary>The Saltmarsh Flats ("Foes Lv 3"), the sea the first mate names after the Gull Reef, surveyed by the same
    /// team at Lv 3: a crew of the level shown wins it clearly, on the deck and against the lantern jelly.</summary>
    [OwnProcessFact]
    public void ACrewOfLevelThreeSurveysTheSaltmarshFlatsAndWinsClearly()
    {
        int[] seeds = [.. Enumerable.Range(1, 18)];
        int won = SurveyFromSeeds("Saltmarsh Flats", 3, seeds);
        Assert.True(won * 6 >= seeds.Length * 5, $"a crew of Lv 3 won the Saltmarsh Flats {won} times of {seeds.Length}");
    }

    /// <summary>Surveys the area once from each seed with the first mate's team at <paramref name="level"/>, whole at the
    /// start of each survey, giving up a defeat; the number won.</summary>
    int SurveyFromSeeds(string areaName, int level, int[] seeds)
    {
        int won = 0;
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, seed: Seed, steps: (driver, desk) =>
        {
            // The prepared game's own screens are closed first: a result screen heals its team as it closes.
            Settle(driver, desk);
            Human[] team = GuidedTeam();
            LandArea area = App.landAreaList_.Single(a => a?.name_ == areaName);
            // A cleared area keeps its cell but no longer stands under the fog that names it.
            LandChip cell = Pl.landMap_.GetSearchParent(area);
            foreach (int seed in seeds)
            {
                foreach (Human h in team)
                {
                    // The level and the experience that goes with it: the experience won here would otherwise lift the
                    // crew back to the level it reached in the seeds before.
                    h.crew_.lv_ = level;
                    h.crew_.exp_ = h.crew_.GetLvExp(level);
                    h.crew_.battleHP_ = h.crew_.GetHPMax();
                    h.crew_.battleSP_ = h.crew_.GetMPMax();
                }
                SurveyCourse survey = SurveyOffArea(area, seed, cell);
                bool lost = false, boss = false;
                string met = "", lostAt = "";
                for (int frame = 0; frame < FrameLimit * 2 && Pl.surveyCourse_ != null; frame++)
                {
                    if (!boss && survey.battle_ is SearchBattle { state_: SearchBattle.STATE_BATTLE } fight)
                    {
                        boss = true;
                        met = $"boss met with team HP {string.Join("/", team.Select(h => h.crew_.battleHP_))}, foes " +
                            string.Join(", ", fight.force_[FieldBase.FORCE_ENEMY].Cast<SearchFighter>().Select(f => $"{f.crew_.name_} HP {f.crew_.battleHP_} atk {f.crew_.GetParam(2)} def {f.crew_.GetParam(3)}"));
                    }
                    if (Top() is SubForm { type_: SubForm.TYPE_LOSE } lose && frame % 10 == 0)
                    {
                        if (!lost) lostAt = $" at {survey.GetRatio()} % with {Pl.battleGroup_[1].Size()} boarding parties aboard";
                        // Given up: the focus starts on the retreat, and the select key asks for a yes.
                        lost = true;
                        Assert.Equal(1, lose.select_);
                        desk.Press(Key.Return, 4);
                        desk.Press(Key.Return, 4);
                    }
                    else if (Top() != ScreenDesk.Game && frame % 10 == 0) driver.PressKey(Key.Return);
                    Assert.True(desk.Step(), "the game ended");
                }
                Assert.Null(Pl.surveyCourse_);
                if (!lost) won++;
                output.WriteLine($"seed {seed}: {(lost ? boss ? "lost at the boss" : "lost on the deck" + lostAt : "won")}; {met}; team HP {string.Join("/", team.Select(h => $"{h.crew_.battleHP_}/{h.crew_.GetHPMax()}"))}");
                Settle(driver, desk);
            }
        });
        return won;
    }

    /// <summary>Reads away every screen over the game until the world has run a second with none.</summary>
    static void Settle(GameDriver driver, ScreenDesk desk)
    {
        const int Calm = 60;
        int calm = 0;
        for (int frame = 0; frame < FrameLimit && calm < Calm; frame++)
        {
            calm = Top() == ScreenDesk.Game ? calm + 1 : 0;
            if (Top() != ScreenDesk.Game && frame % 10 == 0) driver.PressKey(Key.Return);
            Assert.True(desk.Step(), "the game ended");
        }
        Assert.True(calm >= Calm, $"a screen stayed open: {Top()}");
    }

    /// <summary>The team the first mate has a new player form: the captain and two hands hired at the tavern, who come
    /// as its first rank's recruits do, a deckhand and a cook with nothing in their hands; the rest of the crew and its
    /// monsters stay out of it.</summary>
    static Human[] GuidedTeam()
    {
        Vector crew = App.humans_[AppData.HUMAN_CREW];
        var captain = (Human)crew.ElementAt(0);
        JobRank first = App.jobRankList_.First(r => r != null && r.rank_ == 0);
        var hands = new List<Human>();
        Lib.random.SetSeed(Seed);
        foreach (string job in new[] { "Deckhand", "Cook" })
        {
            CharModel model = first.Create();
            model.jobID_ = first.job_.Single(j => App.jobList_[j].name_ == job);
            Pl.AddWharfCrew(new Character(model, 1));
            var hand = (Human)crew.ElementAt(crew.Size() - 1);
            Assert.Equal(0, Pl.AddForce(0, hand));
            Assert.All(((Character)hand.crew_).equip_, e => Assert.Equal(-1, e));
            hands.Add(hand);
        }
        foreach (Human h in crew.Cast<Human>().Where(h => h.crew_ is Monster)) h.crew_.battleHP_ = 0;
        return [captain, .. hands];
    }

    /// <summary>The survey runs on; while boarders are aboard the team is left with 1 hit point, until it falls and the
    /// defeat screen opens (its first-defeat talk read away). It opens as soon as the last of the force has fallen and its
    /// body has gone: after 41 ticks lying and the vanishing puff, well within 100 ticks of the world's time.</summary>
    static SubForm LoseOnDeck(ScreenDesk desk, Human[] team)
    {
        const int FallToDefeatLimit = 100;
        int sinceFall = -1;
        for (int frame = 0; frame < FrameLimit; frame++)
        {
            // The whole force: a monster that fights with the crew holds the deck as long as it stands.
            if (sinceFall < 0 && App.humans_[AppData.HUMAN_CREW].Cast<Human>().All(h => !h.IsForce() || h.crew_.battleHP_ <= 0)) sinceFall = 0;
            if (Top() is SubForm { type_: SubForm.TYPE_LOSE } lose)
            {
                Assert.True(sinceFall is >= 0 and <= FallToDefeatLimit, $"the defeat screen opened {sinceFall} ticks after the last of the force fell");
                // The first defeat of the game opens its talk over the screen; it is read away first.
                for (int i = 0; i < 40; i++)
                {
                    if (Top() != lose && i % 10 == 9) desk.Driver.PressKey(Key.Return);
                    Assert.True(desk.Step(), "the game ended");
                }
                Assert.Same(lose, Top());
                return lose;
            }
            if (Pl.battleGroup_[1].Size() > 0)
            {
                foreach (Human h in team) h.crew_.battleHP_ = Math.Min(h.crew_.battleHP_, 1);
            }
            if (Top() != ScreenDesk.Game && frame % 10 == 0) desk.Driver.PressKey(Key.Return);
            // Only the world's own ticks count: a card over the game form holds the deck still.
            if (sinceFall >= 0 && Top() == ScreenDesk.Game) sinceFall++;
            Assert.True(desk.Step(), "the game ended");
        }
        throw new InvalidOperationException("the crew was not beaten on the deck");
    }

    /// <summary>The captain leads a team of three; every member is brought back to level 1, as a new crew stands.</summary>
    /// <summary>One frame of a survey played on: a lost fight is continued (up moves the focus from the retreat to the
    /// continue), and any other screen over the game is pressed on every tenth frame.</summary>
    static void StepContinuingDefeats(GameDriver driver, ScreenDesk desk, int frame)
    {
        if (Top() is SubForm { type_: SubForm.TYPE_LOSE } && frame % 10 == 0)
        {
            driver.PressKey(Key.UpArrow);
            Assert.True(desk.Step(), "the game ended");
        }
        if (Top() != ScreenDesk.Game && frame % 10 == 0) driver.PressKey(Key.Return);
        Assert.True(desk.Step(), "the game ended");
    }

    static Human[] NewTeam()
    {
        Vector crew = App.humans_[AppData.HUMAN_CREW];
        var captain = (Human)crew.ElementAt(0);
        Assert.Equal(3, captain.crew_.GetReaderLv());
        Human[] mates = [.. crew.Cast<Human>().Where(h => h.crew_ is Character && h != captain).Take(2)];
        foreach (Human mate in mates) Assert.Equal(0, Pl.AddForce(0, mate));
        Human[] team = [captain, .. mates];
        foreach (Human h in team)
        {
            h.crew_.lv_ = 1;
            h.crew_.battleHP_ = h.crew_.GetHPMax();
            h.crew_.battleSP_ = h.crew_.GetMPMax();
        }
        // The crew's monsters stay at home, so the team fights alone.
        foreach (Human h in crew.Cast<Human>().Where(h => h.crew_ is Monster)) h.crew_.battleHP_ = 0;
        return team;
    }

    /// <summary>The ship lying off the area's survey cell with a new survey, as the ship's arrival leaves it.</summary>
    internal static SurveyCourse SurveyOffArea(LandArea area, int seed = Seed, LandChip? parent = null)
    {
        Lib.random.SetSeed(seed);
        AppData.Randomize(seed);
        parent ??= Pl.landMap_.GetSearchParent(area);
        WorldVehicle ship = Pl.currentShip_;
        int[] centre = Pl.landMap_.GetCellCenter(parent.address_ & 0xff, (parent.address_ >> 8) & 0xff, 0, 0);
        ship.x_ = centre[0];
        ship.y_ = centre[1];
        ship.arriveAreaIndex_ = area.id_;
        ship.arriveCityIndex_ = -1;
        ship.ChangeState(WorldVehicle.SHIP_STATE_ARRIVE_AREA);
        Assert.Same(area, ship.GetUnderChip()?.GetArea());
        var survey = new SurveyCourse(area.id_);
        Pl.surveyCourse_ = survey;
        return survey;
    }
}
