using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>Steps a country's chapter may take before it is judged stuck.</summary>
    const int CountrySteps = 200;

    /// <summary>A country played as its story opens it: a found quest of the port the ship lies in, a sea area the chart
    /// shows, an island whose harbour area is charted, a pirate in charted waters, another port's found quest; until the
    /// country's last pirate is sunk and, but for the last country, the next country is reached.</summary>
    void PlayCountry(int land)
    {
        Land country = App.landList_[land];
        lastHomeCall_ = frames_;
        if (Pl.countryIndex_ != land) ToCountry(land);
        if (land == 0)
        {
            BuildAFacility();
            Milestone(FacilityBuilt);
            // A bunk for each mate while the stock lasts, where the wounded sleep off their wounds.
            if (BuildAFacilityOf(FacilityTab, BunkType, "bunk")) Milestone(SecondBunkBuilt);
            // A brig keeps the captives of the quests for their bounty at home, a storeroom the eggs found.
            if (BuildAFacilityOf(FacilityTab, BrigType, "brig")) Milestone(BrigBuilt);
            if (BuildAFacilityOf(FittingTab, StoreroomType, "storeroom")) Milestone(StoreroomBuilt);
            SetUpTheStudy();
            // A training deck, where the mates at leisure gain experience.
            if (BuildAFacilityOf(FittingTab, TrainingType, "training deck")) Milestone(TrainingDeckBuilt);
            BuildABlock();
            Milestone(BlockBuilt);
            // The country's first change is its own milestone, and also the change of that member to that job.
            Milestone(JobChanged, ChangeAJob());
        }
        int grinds = 0;
        for (int step = 0; step < CountrySteps; step++)
        {
            if (CountryDone(country)) return;
            try
            {
                if (NextStep(country))
                {
                    grinds = 0;
                    continue;
                }
            }
            catch (BeatenException beaten)
            {
                if (++grinds > GrindLimit) throw new DeadEndException($"{beaten.Message}, still after {GrindLimit} rounds of training");
                Train(beaten.Message);
                continue;
            }
            if (land + 1 < App.landList_.Length && PiratesSunk(country))
            {
                ToCountry(land + 1);
                return;
            }
            // Only the quests that beat the team are left: the crew train for them.
            if (deferred_.Count > 0 && ++grinds <= GrindLimit)
            {
                Train($"{deferred_.Count} quests beat the team");
                deferred_.Clear();
                continue;
            }
            throw new DeadEndException($"{country.name_}: nothing more opens ({Open(country)})");
        }
        throw new DeadEndException($"{country.name_}: still not done after {CountrySteps} steps ({Open(country)})");
    }

    /// <summary>Rounds of training after a lost fight before the fight is given up as a dead end.</summary>
    const int GrindLimit = 6;
    /// <summary>Courses played again in one round of training.</summary>
    const int GrindCourses = 3;

    /// <summary>A round of training after a lost fight: the strongest course cleared so far that can be played again, at
    /// the port that lists it, played a few times; a course that beats the team at once gives way to the next weaker one,
    /// and is passed over in later rounds until the force has grown.
    /// A port of a country left behind is reached by the king's hall's world map, and the fleet sails back after.</summary>
    void Train(string why)
    {
        int here = Pl.countryIndex_;
        var courses = App.landList_.SelectMany(l => l.citys_.Prepend(0).Select(c => (Land: l.id_, City: App.cityList_[c]))).Where(p => p.City.isArraive_ == Lib.YES)
            .SelectMany(p => p.City.GetWharfInfo().area_.Select(a => App.wharfAreaList_[a]).Where(a => a != null).SelectMany(QuestRows).Select(q => (p.Land, p.City, Course: q)))
            .Where(p => p.Course.clearNum_ > 0 && p.Course.infinity_ == 0)
            .OrderByDescending(p => p.Course.lv_).ThenBy(p => p.Land == here ? 0 : 1).DistinctBy(p => p.Course).ToList();
        if (courses.Count == 0) throw new DeadEndException($"{why}, and no cleared course can be played again to train");
        var lost = new List<string>();
        int force = ForceLevels();
        foreach (var again in courses.Where(p => !(tooStrong_.TryGetValue(p.Course.id_, out int at) && at >= force)))
        {
            Console.WriteLine($"{Clock(),-20} training on {again.Course.name_} at {again.City.name_} ({LevelLine()})");
            // The home port lies in every country: its courses are trained on where the fleet is.
            int land = again.City.id_ == 0 ? Pl.countryIndex_ : again.Land;
            if (land != Pl.countryIndex_) ToCountry(land);
            // A retreat leaves the ship at sea, where the port's menus are closed.
            if (again.City != Here() || Pl.currentShip_.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY)
            {
                SailTo(again.City.name_);
                ToTheDeck($"at {again.City.name_}");
            }
            int played = 0;
            try
            {
                for (; played < GrindCourses; played++)
                {
                    Rest();
                    Quest(again.Course.name_);
                }
            }
            catch (BeatenException beaten)
            {
                if (played == 0) tooStrong_[again.Course.id_] = force;
                lost.Add(beaten.Message);
                Console.WriteLine($"{Clock(),-20} {beaten.Message}");
            }
            if (played == 0) continue;
            if (Pl.countryIndex_ != here) ToCountry(here);
            Milestone(Trained);
            return;
        }
        throw new DeadEndException($"{why}; every course to train on beats the team as it stands ({LevelLine()}){(lost.Count > 0 ? ": " + string.Join("; ", lost) : "")}");
    }

    /// <summary>The courses that beat the team at once in training, with the sum of the force's levels then: they are
    /// tried again once the force has grown.</summary>
    readonly Dictionary<int, int> tooStrong_ = [];

    static int ForceLevels() => ForceCrew().Sum(c => c.lv_);

    static string LevelLine() => string.Join(" ", App.humans_[AppData.HUMAN_CREW].Cast<Human>().Select(h => h.crew_).Where(c => c != null).Select(c => c.lv_));

    /// <summary>The hall's command that opens the world map.</summary>
    const int HallOtherCountry = 2;

    SubForm OpenTheHall()
    {
        Destination(a => a.GetBlock().type_ == WharfBlock.TYPE_ROYAL_FAMILY, "the king's hall");
        SubForm hall = Reach(SubForm.TYPE_ROYAL_FAMILY, "the king's hall");
        // Talks, the king's prizes and the first visit's greeting are read away, until the hall's commands take keys
        // or the hall closes; the select key is not pressed on the commands, whose first row is the score.
        bool Commands() => Top == hall && hall.processStep_ == SubForm.ROYAL_FAMILY_SELECT;
        for (int i = 0; i < StepLimit && !(Commands() && Pl.CheckEventFlag(Player.FLAG_FIRST_TALK)) && Top != App.frmGame_; i++)
        {
            if (i % 20 == 19) Nudge(Key.Return);
            Frames();
        }
        if (!Commands() && Top != App.frmGame_) throw new DeadEndException($"the king's hall did not reach its commands ({Describe(Top)})");
        return hall;
    }

    bool CountryDone(Land country) => PiratesSunk(country) && country.id_ == App.landList_.Length - 1 && App.eventList_[FinaleEvent].CheckEvent();

    static bool PiratesSunk(Land country) => country.pirate_.All(s => App.shipList_[s].destroy_ == 0);

    /// <summary>The story's big closing event, run once the last pirate is sunk.</summary>
    const int FinaleEvent = 300;

    /// <summary>Frames the crew may take to sleep off their wounds in the ship's rooms before a fight.</summary>
    const int RestLimit = 4800;

    /// <summary>The play waits on the game form while the fighters rest in their rooms until every one with a bed has
    /// half their health again, and heals with drugs what the rest left.</summary>
    void Rest()
    {
        // Only the fighters' health matters, the hands outside every team never fight; and a fighter without a bed of
        // their own cannot sleep off their wounds, so the play does not wait for them.
        static bool Whole() => CrewFigures().Where(h => h.IsForce() && h.GetHouseChip() != null).All(h => h.crew_.battleHP_ * 2 >= h.crew_.GetParam(0));
        if (Whole()) return;
        long from = frames_;
        for (int i = 0; i < RestLimit && !Whole(); i += 20) Settle("while the crew rest");
        if (!Whole()) HealAboard();
        Console.WriteLine($"{Clock(),-20} rested {Minutes((frames_ - from) / FramesPerSecond)}{(Whole() ? "" : ", still wounded")}");
    }

    /// <summary>Takes the first step that is open; false when none is.</summary>
    bool NextStep(Land country)
    {
        GrowTheForce();
        Rest();
        if (BuyFood())
        {
            Milestone(FoodBought);
            return true;
        }
        if (HomeCallDue())
        {
            CallAtHome();
            return true;
        }
        if (GearUp())
        {
            Milestone(GearBought);
            return true;
        }
        if (HatchAnEgg())
        {
            Milestone(EggHatched);
            return true;
        }
        // The easiest quest found at the ports visited, sailed to when another port lists it.
        if (EasiestFoundQuest(country) is (City at, CourseData course))
        {
            if (at != Here())
            {
                SailTo(at.GetName());
                ToTheDeck($"at {at.name_}");
            }
            try
            {
                Quest(course.name_);
            }
            catch (BeatenException beaten)
            {
                // Put off until the crew have grown, while other ways are open.
                deferred_[course.id_] = LevelSum();
                Console.WriteLine($"{Clock(),-20} {beaten.Message}; put off till the crew grow");
                return true;
            }
            deferred_.Remove(course.id_);
            Milestone(course.name_);
            return true;
        }
        // A new island first: its quests and shops come before a harder sea.
        if (country.citys_.Select(c => App.cityList_[c]).FirstOrDefault(c => c.isArraive_ != Lib.YES && HarbourCharted(c)) is City island)
        {
            SailTo(island.name_);
            Milestone(island.name_);
            return true;
        }
        if (country.area_.Select(a => App.landAreaList_[a]).FirstOrDefault(a => a.show_ == Lib.YES && a.clear_ != Lib.YES) is LandArea area)
        {
            Survey(area.name_);
            Milestone(area.name_);
            return true;
        }
        if (country.pirate_.Select(s => App.shipList_[s]).FirstOrDefault(s => s.destroy_ != 0 && PirateCell(s) is { } cell && cell.GetArea()?.clear_ == Lib.YES) is ShipData pirate)
        {
            FightPirate(pirate);
            Milestone(pirate.name_);
            return true;
        }
        return false;
    }

    /// <summary>What stands open, for a dead end's message.</summary>
    static string Open(Land country) =>
        $"areas {string.Join(", ", country.area_.Select(a => App.landAreaList_[a]).Select(a => $"{a.name_} {(a.clear_ == Lib.YES ? "charted" : a.show_ == Lib.YES ? "shown" : "hidden")}"))}; " +
        $"islands {string.Join(", ", country.citys_.Select(c => App.cityList_[c]).Select(c => $"{c.name_} {(c.isArraive_ == Lib.YES ? "visited" : "not yet")}"))}; " +
        $"pirates {string.Join(", ", country.pirate_.Select(s => App.shipList_[s]).Select(s => $"{s.name_} {(s.destroy_ == 0 ? "sunk" : "afloat")}"))}; " +
        $"world power {Pl.GetWorldPow()}";

    /// <summary>The port the ship lies in, home before there is a ship; none while it is at sea.</summary>
    static City? Here() => Pl.currentShip_ is not { } ship ? App.cityList_[0] : ship.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY ? ship.GetCity() : null;

    /// <summary>Of the quests found and not yet cleared at the visited ports of the country and home, the one of the
    /// lowest level; the port the ship lies in first among equals.</summary>
    /// <summary>Quests that beat the team, with the sum of the crew's levels then: a player tries the other ways open and
    /// comes back once the crew have grown.</summary>
    readonly Dictionary<int, int> deferred_ = [];
    const int DeferLevels = 6;

    static int LevelSum() => App.humans_[AppData.HUMAN_CREW].Cast<Human>().Select(h => h.crew_).Where(c => c != null).Sum(c => c.lv_);

    (City, CourseData)? EasiestFoundQuest(Land country)
    {
        var found = country.citys_.Prepend(0).Select(c => App.cityList_[c]).Where(c => c.isArraive_ == Lib.YES)
            .SelectMany(c => (c == Here() ? PortLots().SelectMany(QuestRows).Where(q => q.clearNum_ == 0) : FoundQuests(c)).Select(q => (City: c, Course: q)))
            .Where(p => !deferred_.TryGetValue(p.Course.id_, out int levels) || LevelSum() >= levels + DeferLevels)
            .OrderBy(p => p.Course.lv_).ThenBy(p => p.City == Here() ? 0 : 1).ToList();
        return found.Count == 0 ? null : found[0];
    }

    /// <summary>The found, uncleared quests of a city's wharf at its level, from the tables, for choosing where to sail.</summary>
    static IEnumerable<CourseData> FoundQuests(City city) =>
        city.GetWharfInfo().area_.Select(p => App.wharfAreaList_[p]).Where(a => a != null).SelectMany(QuestRows).Where(c => c.clearNum_ == 0);

    static IEnumerable<WharfArea> PortLots() =>
        (Pl.wharf_?.wharfMap_?.parentChips_?.Cast<WharfChip>() ?? []).Where(t => t.IsOpenArea()).Select(t => t.GetArea()).Where(a => a != null && a.GetBlock().type_ == WharfBlock.TYPE_SEARCH);

    static bool HarbourCharted(City city) => Pl.landMap_.GetPortChip(city.id_)?.GetArea()?.clear_ == Lib.YES;

    static LandChip? PirateCell(ShipData ship)
    {
        foreach (int[] pos in Pl.landMap_.piratePos_)
        {
            if (Pl.landMap_.GetAryBaseChip(pos[0], pos[1]) is LandChip cell && cell.GetEnemyPirate() == ship) return cell;
        }
        return null;
    }

    /// <summary>A pirate picked on the sea chart by the cursor, sailed to with its stamina, its boarders fought on the
    /// deck and its ship beaten in the ship battle.</summary>
    void FightPirate(ShipData pirate)
    {
        LandChip cell = PirateCell(pirate) ?? throw new DeadEndException($"{pirate.name_} is on no cell of the chart");
        ToTheChart(pirate.name_);
        // The chart opens a pirate's page from its own cell or one beside it that is neither a port nor an uncharted area.
        CursorOnto(cell, () => App.frmGame_.GetCursorChip() is LandChip at && Math.Abs(at.GetAX() - cell.GetAX()) <= 1 && Math.Abs(at.GetAY() - cell.GetAY()) <= 1
            && at.GetCity() == null && at.GetArea() is not { clear_: Lib.NO, show_: Lib.YES });
        Press(Key.Return, 6);
        Reach(SubForm.TYPE_PIRATE_SHIP, $"the page of {pirate.name_}");
        int cost = pirate.GetUseStamina();
        WaitForStamina(cost);
        Press(Key.Return, 6);
        if (Pl.currentShip_.arrivePirateIndex_ != pirate.id_) throw new DeadEndException($"{pirate.name_}: the ship did not set out ({Describe(Top)})");
        Console.WriteLine($"{Clock(),-20} {pirate.name_}: sets out with {ForceLine()}");
        retreated_ = false;
        fightContinues_ = 0;
        itemsClosed_ = false;
        for (int frame = 0; frame < SurveyLimit; frame++)
        {
            if (pirate.destroy_ == 0 && Pl.currentShip_.state_ == WorldVehicle.SHIP_STATE_NONE && Top == App.frmGame_) break;
            AnswerFight(pirate.name_, frame);
            Frames();
        }
        Settle($"after {pirate.name_}");
        if (retreated_) throw new BeatenException($"{pirate.name_}: {beaten_}");
        if (pirate.destroy_ != 0) throw new DeadEndException($"{pirate.name_}: the fight ended with the pirate afloat; the force ({ForceLine()})");
    }

    /// <summary>The king's hall of the port: its world map, the country chosen by the arrows, and the fleet's arrival.</summary>
    void ToCountry(int land)
    {
        Land country = App.landList_[land];
        if (Pl.GetWorldPow() < country.needPow_ && (Pl.GetPrisonCrewNum() > 0 || PrizesWaiting() > 0)) CallAtHome();
        if (Pl.GetWorldPow() < country.needPow_) throw new DeadEndException($"{country.name_} needs a world power of {country.needPow_}; play has made {Pl.GetWorldPow()}");
        // A fight leaves the ship at sea; the hall is in the home port.
        if (Pl.currentShip_.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY || !PortLotsOfAnyKind().Any(a => a.GetBlock().type_ == WharfBlock.TYPE_ROYAL_FAMILY))
        {
            SailTo(App.cityList_[0].name_);
            ToTheDeck("home for the king's hall");
        }
        SubForm hall = OpenTheHall();
        // The hall's first visit is the ruler's greeting, which closes it.
        if (Top != hall)
        {
            Settle("after the ruler's greeting");
            hall = OpenTheHall();
        }
        for (int i = 0; i < 4 && hall.focus_ != HallOtherCountry; i++) Press(Key.DownArrow);
        Press(Key.Return, 6);
        Until(() => hall.processStep_ == SubForm.ROYAL_FAMILY_SELECT_COUNTRY, $"the world map did not open ({Describe(Top)})", Key.Return);
        // The map's first opening is told over it; the arrows wait for the talk to end.
        Until(() => Top == hall, $"the world map's talk did not end ({Describe(Top)})", Key.Return);
        Frames(3);
        int listed = Enumerable.Range(0, hall.ary5_.Size()).FirstOrDefault(i => ((Land)hall.ary5_.ElementAt(i)).id_ == land, -1);
        if (listed < 0) throw new DeadEndException($"{country.name_} is not on the world map");
        // The map's choice is the hall's third scratch value.
        for (int i = 0; i < hall.ary5_.Size() && hall.value3_ != listed; i++) Press(Key.DownArrow);
        if (hall.value3_ != listed) throw new DeadEndException($"the arrows do not bring {country.name_} up on the world map");
        Press(Key.Return, 10);
        Until(() => Pl.countryIndex_ == land, $"the fleet did not sail for {country.name_} ({Describe(Top)})", Key.Return);
        Settle($"in {country.name_}");
        ToTheDeck($"in {country.name_}");
        Milestone(country.name_);
    }
}
