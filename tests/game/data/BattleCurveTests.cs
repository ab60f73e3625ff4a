using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using data;
using ext.util;
using Xunit;
using Xunit.Abstractions;
using static Tidewake.Tests.Game.Data.ContentTableTests;

namespace Tidewake.Tests.Game.Data;

/// <summary>Weighs every fight of the three countries, in story order, against the crew that the content before it
/// allows, by the game's own level curves: a monster's values from level 0 to 99 and beyond, a person's job values at
/// any level, the extra groups of strong battles, and the best shop gear of the country. A fight's weight is the enemy's
/// total HP times the damage it deals in a person's turn, over the crew's same product: a blow is six tenths of attack
/// less half the defence, dealt as often as the fighter acts (a small monster about two and a half times as often as a
/// person) and landing by the ratio of the speeds. Near one is a fight the crew cannot win however they play; the first
/// quest of Galeholm weighed 2.6 by this measure before it was tuned, and the real crew lost it every time.</summary>
public class BattleCurveTests(ITestOutputHelper output) : BareGlobalState
{
    const int CORALREACH = 0, GALEHOLM = 1, EMBERKEYS = 2;
    /// <summary>The home port, whose notice board is Coralreach's first.</summary>
    const int HOME = 0;
    const int HP = 0, SP = 1, ATTACK = 2, DEFENCE = 3, SPEED = 4;
    const int SMALL_DAMAGE = 5;

    /// <summary>The share of attack less half the defence that a blow deals, and the scaled value below which a blow
    /// deals the small damage instead.</summary>
    const double DAMAGE_SCALE = 0.6, SMALL_DAMAGE_LIMIT = 5;

    /// <summary>About how fast a person acts; a monster acts at its speed's tenth less 70 a size above 210.</summary>
    const double PERSON_ACTION = 85;

    const int JOB_DECKHAND = 0, JOB_COOK = 1, JOB_LOOKOUT = 2, JOB_CAPTAIN = 4, JOB_BOSUN = 5, JOB_SWORDSMAN = 12, JOB_HARPOONER = 14;

    /// <summary>Above this a fight is lost whatever the crew do; below the floor it teaches nothing.</summary>
    const double HOPELESS = 0.95, TRIVIAL = 0.01;

    /// <summary>The crew a country's fights are weighed against: the fighters' jobs, their levels from the first
    /// fight to the last, and the shop levels of the gear they can have bought.</summary>
    /// <remarks><paramref name="Decks"/> are the fighters on the deck when a survey's boarders land, sea by sea in story
    /// order (the last one for any after it): the team alone, or the team with the crew's monsters and a second team
    /// beside it, as played crews bring them.</remarks>
    sealed record Party(int[] Jobs, int FirstLv, int LastLv, int FirstShop, int LastShop, int[]? Decks = null)
    {
        /// <summary>The fighters on the deck at the country's sea <paramref name="index"/>, in story order.</summary>
        public int DeckAt(int index) => Decks == null ? TEAM : Decks[Math.Min(index, Decks.Length - 1)];
    }

    /// <summary>Where a first country's sea stands on its crew's road: at the level it shows. The sea map offers the first
    /// seas one after another with their "Foes Lv", and a crew that follows the first mate sails on as soon as a sea is
    /// cleared, so it comes at about that level and in the first shops' gear, wherever the sea falls in the story's
    /// order.</summary>
    static double ShownPlace(Party crew, int shown) => Math.Clamp((shown - crew.FirstLv) / (double)(crew.LastLv - crew.FirstLv), 0, 1);

    /// <summary>The team that meets a sea's boss in the survey window: the first force line.</summary>
    const int TEAM = 3;

    static readonly Dictionary<int, Party> Parties = new()
    {
        // The captain and the first two hands, the third a cabin boy turned deckhand, in the shops of the first ports;
        // the guided team meets the first four seas' boarders alone, and the Coral Maze's with two more fighters beside it.
        [CORALREACH] = new([JOB_CAPTAIN, JOB_COOK, JOB_DECKHAND], 2, 9, 0, 1, [TEAM, TEAM, TEAM, TEAM, 5]),
        // Three of the starting jobs come over from Coralreach, short of their masteries, and reach 17 by the last pirate;
        // two more fighters meet the boarders beside them, four from Iceberg Sound.
        [GALEHOLM] = new([JOB_CAPTAIN, JOB_COOK, JOB_DECKHAND], 10, 17, 1, 3, [5, 5, 5, 7]),
        // A third has joined, and all three have changed to the jobs of thirty levels; four more fighters share the deck.
        [EMBERKEYS] = new([JOB_SWORDSMAN, JOB_BOSUN, JOB_HARPOONER], 20, 30, 3, 4, [7]),
    };

    /// <summary>A fighter's values; a healer also has the chance an action of its casts a heal while a side-mate is hurt,
    /// and the heals its SP pays for; a monster with a blow on everybody the chance an action of its is that blow, and the
    /// blows its SP pays for.</summary>
    sealed record Unit(double Hp, double Attack, double Defence, double Speed, double Action, double HealChance = 0, double Heals = 0,
        double AllChance = 0, double AllBlows = 0);

    /// <summary>The game's own heal: a share of the HP maximum, or a few points where that share is small.</summary>
    static readonly int HEAL_RATIO = MagicConstant("HEAL_RATIO"), HEAL_RATIO_FROM = MagicConstant("HEAL_RATIO_FROM"), HEAL_MIN = MagicConstant("HEAL_MIN");

    static int MagicConstant(string name) =>
        (int)typeof(SearchFighter).GetField(name, BindingFlags.NonPublic | BindingFlags.Static)!.GetRawConstantValue()!;

    sealed class World : StoryTables
    {
        public readonly List<EnemyModel> Models = Load<EnemyModel>("enemymodel");
        public readonly List<EnemyGroup> Groups = Load<EnemyGroup>("enemygroup");
        public readonly List<CharModel> People = Load<CharModel>("charmodel");
        public readonly List<Job> Jobs = Load<Job>("job");
        public readonly List<EquipData> Gear = Load<EquipData>("equipdata");
        public readonly List<Skill> Skills = Load<Skill>("skill");

        /// <summary>The weights by which a monster's level draws its racial level, row by nine levels.</summary>
        readonly int[][] racial = (int[][])typeof(Crew)
            .GetField("RACIAL_RATIO", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

        double MeanRacial(int lv)
        {
            int[] w = racial[Math.Clamp(lv / 9, 0, racial.Length - 1)];
            return (double)w.Select((x, i) => x * i).Sum() / w.Sum();
        }

        /// <summary>A monster's mean value at a level: its level-99 limit raised by the racial level, reached from
        /// level 0 along the line, and beyond 99 by three tenths of the limit every hundred levels.</summary>
        double MonsterValue(EnemyModel m, int k, int lv)
        {
            double limit = m.param_[k][1] * (1 + 0.12 * MeanRacial(lv));
            return lv <= 99 ? m.param_[k][0] + (limit - m.param_[k][0]) * lv / 99 : limit + 3 * limit * lv / 999;
        }

        /// <summary>A person's value: the model's own, the job's line at any level (an enemy's level has no cap) and
        /// its gear.</summary>
        double PersonValue(CharModel c, int k, int lv)
        {
            double v = c.param_[k] + Jobs[c.jobID_].GetParam(k, lv);
            foreach (int e in c.equip_.Where(e => e >= 0)) v += Gear[e].param_[k][0];
            return v;
        }

        public Unit Enemy(int kind, int model, int lv)
        {
            if (kind != EnemyGroup.SCR_MONSTER)
            {
                CharModel c = People[model];
                return new(PersonValue(c, HP, lv), PersonValue(c, ATTACK, lv), PersonValue(c, DEFENCE, lv), PersonValue(c, SPEED, lv), PERSON_ACTION);
            }
            EnemyModel m = Models[model];
            // Speed is not raised by the racial level.
            double speed = lv <= 99 ? m.param_[SPEED][0] + (m.param_[SPEED][1] - m.param_[SPEED][0]) * lv / 99.0 : m.param_[SPEED][1] * (1 + 3.0 * lv / 999);
            // A monster's skill costs its full SP; it uses it while it can pay.
            Skill[] skills = [.. new[] { m.skill_, m.extSkill_ }.Where(id => id >= 0 && id < Skills.Count).Select(id => Skills[id])];
            double sp = MonsterValue(m, SP, lv);
            Skill? heal = skills.FirstOrDefault(s => s.type_ == Skill.TYPE_HEAL);
            double chance = heal == null ? 0 : heal.moveRatio_ / 100.0;
            double heals = heal == null ? 0 : Math.Floor(sp / heal.GetUseSP());
            // An attack skill comes first, at its use chance (a draw of 0 to 100 at most the ratio), raised for a monster
            // past the level limit by its size.
            Skill? all = skills.FirstOrDefault(s => s.type_ == Skill.TYPE_ALL_ATTACK);
            int bonus = lv >= MyConfig.ENEMY_LV_LIMIT_BREAK ? m.size_ * 5 + 5 : 0;
            double allChance = all == null ? 0 : Math.Min(1, (all.moveRatio_ + bonus + 1) / 101.0);
            double allBlows = all == null ? 0 : Math.Floor(sp / all.GetUseSP());
            return new(MonsterValue(m, HP, lv), MonsterValue(m, ATTACK, lv), MonsterValue(m, DEFENCE, lv), speed, speed / 10 - 70 * m.size_ + 210,
                chance, heals, allChance, allBlows);
        }

        /// <summary>A group's members, each counted at the mean of its number.</summary>
        public IEnumerable<(Unit Unit, double Count)> Members(int group, int lv) =>
            Groups[group].data_.Where(line => line != null).SelectMany(line => line).Where(e => e != null && e.Length >= 2)
                .Select(e => (Enemy(e[0], e[1], lv), e.Length < 3 ? 1.0 : (e[2] + e[3]) / 2.0));

        /// <summary>A group named by its members, as a player sees it come aboard.</summary>
        public string GroupName(int group) => string.Join(" + ", Groups[group].data_.Where(line => line != null).SelectMany(line => line)
            .Where(e => e != null && e.Length >= 2).Select(e => e[0] == EnemyGroup.SCR_MONSTER ? Models[e[1]].name_ : People[e[1]].name_));

        /// <summary>The mean group of a list, each group weighed by its odds.</summary>
        public List<(Unit, double)> MeanGroup(IEnumerable<(int Group, double Weight)> groups, int lv)
        {
            var list = groups.ToList();
            double total = list.Sum(g => g.Weight);
            return [.. list.SelectMany(g => Members(g.Group, lv).Select(m => (m.Unit, m.Count * g.Weight / total)))];
        }

        public List<(Unit, double)> ListGroup(int list, int lv) =>
            MeanGroup(Groups.Where(g => g.upperID_ == list).Select(g => (g.id_, (double)g.upperRatio_)), lv);

        /// <summary>The groups a quest or survey battle holds, as the battle gathers them: one below level 60 and
        /// rank D, else a group for every fifty levels or two for every rank letter above E, at most 25.</summary>
        public static int GroupCount(int lv)
        {
            int h = 2 * (CourseData.GetRank(lv) / 10);
            return lv < MyConfig.ENEMY_LV_LIMIT_BREAK && h < 2 ? 1 : Math.Min(Math.Max(lv / 50 + 1, h), 25);
        }

        public bool HasPeople(int group) => Members(group, 0).Any(m => m.Unit.Action == PERSON_ACTION);

        /// <summary>A pirate's stand at the wheel, as the battle gathers it: the leader's group, two groups a rank letter
        /// of the ship's free groups, and its gunners.</summary>
        public Stage PirateStand(ShipData ship)
        {
            int lv = ship.enemyLv_;
            var stand = new Stage(Members(ship.groupLeader_, lv));
            int free = 2 * (CourseData.GetRank(lv) / 10) - 1;
            if (ship.groupFree_.Length > 0 && free > 0)
                stand.AddRange(MeanGroup(ship.groupFree_.Select(t => (t[1], (double)t[0])), lv).Select(m => (m.Item1, m.Item2 * free)));
            stand.AddRange((ship.cannon_ ?? []).Select(c => (Enemy(EnemyGroup.SCR_CHAR, c, lv), 1.0)));
            return stand;
        }

        /// <summary>A pirate's boarders on the deck, then its stand.</summary>
        public List<Stage> PirateStages(ShipData ship) => [PirateDeck(ship), PirateStand(ship)];

        /// <summary>The pirate with each group of its first and second tables filling that table's parties.</summary>
        public List<(string, List<Stage>)> PirateDraws(ShipData ship) =>
            [.. new[] { ShipData.GROUP_FIRST, ShipData.GROUP_SECOND }.SelectMany(type => DeckTable(ship, type).Table.Select(row => row[1]).Distinct()
                .Select(g => (GroupName(g), new List<Stage> { PirateDeck(ship, type, g), PirateStand(ship) })))];

        /// <summary>The boarders of one encounter, every table at the mean of its parties, each party the mean of its
        /// table by the odds of the ship's draw; or with <paramref name="only"/> filling the parties of one table.</summary>
        Stage PirateDeck(ShipData ship, int type = -1, int only = -1)
        {
            var deck = new Stage();
            foreach (int t in ShipData.GROUP_LIST)
            {
                var (range, table) = DeckTable(ship, t);
                if (range == null || range.Length < 2 || table.Length == 0) continue;
                double parties = (range[0] + range[1]) / 2.0;
                IEnumerable<(int, double)> odds = t == type ? [(only, 1.0)] : table.Select(row => row[1]).Zip(DrawOdds(table));
                deck.AddRange(MeanGroup(odds, ship.enemyLv_).Select(m => (m.Item1, m.Item2 * parties)));
            }
            return deck;
        }

        static (int[] Range, int[][] Table) DeckTable(ShipData ship, int type) => type switch
        {
            ShipData.GROUP_FIRST => (ship.firstNum_, ship.groupFirst_ ?? []),
            ShipData.GROUP_SECOND => (ship.secondNum_, ship.groupSecond_ ?? []),
            _ => (ship.freeNum_, ship.groupFree_ ?? []),
        };

        /// <summary>The chance of each row of a ship's group table: the draw walks the rows in turn, and a row of weight
        /// w passes when a draw of 0 to 100 is at most a draw below w, that is (w + 1) / 202 of the time.</summary>
        public static double[] DrawOdds(int[][] table)
        {
            double[] pass = [.. table.Select(row => row[0] < 1 ? 1 / 101.0 : (row[0] + 1) / 202.0)];
            var odds = new double[pass.Length];
            double reached = 1;
            for (int i = 0; i < pass.Length; i++)
            {
                odds[i] = reached * pass[i];
                reached *= 1 - pass[i];
            }
            return [.. odds.Select(o => o / (1 - reached))];
        }

        /// <summary>The battles a quest's course lays between its last heart and its boss: the course is laid with a
        /// drawn number of events, its fixed ones at their places and the rest spread evenly from the start, in runs
        /// of random draws each followed by a rest point, which is a battle; a random draw walks the course's pool.</summary>
        public double BattlesBeforeBoss(CourseData course)
        {
            int[][] fix = course.fixEvent_ ?? [];
            bool Runs(int[] f, int script) => SearchEvents[f[1]].script_.Any(l => l[0] == script);
            int boss = fix.Where(f => Runs(f, SearchEvent.SCR_SPECIFY_BATTLE)).Select(f => f[0] * 100).DefaultIfEmpty(10000).Max();
            int healed = fix.Where(f => f[0] * 100 < boss && (Runs(f, SearchEvent.SCR_FULL_HEAL) || Runs(f, SearchEvent.SCR_HARF_HEAL)))
                .Select(f => f[0] * 100).DefaultIfEmpty(0).Max();
            double runs = (course.eventInterval_[0] + Math.Max(1, course.eventInterval_[1])) / 2.0;
            double battle = 1 / (runs + 1) + runs / (runs + 1) * DrawnBattle(course.randomEvent_ ?? []);
            double slots = 0;
            for (int n = course.eventNum_[0]; n <= course.eventNum_[1]; n++)
            {
                int spacing = 10000 / (n + 1);
                slots += Enumerable.Range(1, Math.Max(0, n - fix.Length)).Count(c => spacing * c > healed && spacing * c < boss);
            }
            return slots / (course.eventNum_[1] - course.eventNum_[0] + 1) * battle;
        }

        /// <summary>The chance that a random draw of a course's pool is a battle: the draw walks the rows round, each
        /// winning at its chance, and a winning -1 starts the walk over.</summary>
        double DrawnBattle(int[][] pool)
        {
            double battle = 0, other = 0, reached = 1;
            foreach (int[] row in pool)
            {
                double win = reached * Math.Min(1, (row[0] + 1) / 100.0);
                if (row[1] >= 0 && SearchEvents[row[1]].script_.Any(l => l[0] == SearchEvent.SCR_BATTLE)) battle += win;
                else if (row[1] >= 0) other += win;
                reached -= win;
            }
            return battle + other == 0 ? 0 : battle / (battle + other);
        }

        public int BossGroup(CourseData course)
        {
            foreach (int[] fix in course.fixEvent_)
            {
                int[][] script = SearchEvents[fix[1]].script_;
                int[]? fight = script.FirstOrDefault(l => l[0] == SearchEvent.SCR_SPECIFY_BATTLE);
                if (fight != null) return fight[1];
            }
            return -1;
        }
    }

    /// <summary>A force as weighted members: HP summed over the count, each member's HP rounded up to the blows it
    /// takes, and its damage in a person's turn summed over the count: a blow, as often as it acts, as often as it lands.</summary>
    sealed class Force
    {
        public double Hp, Hits;

        /// <remarks>A fighter that does not <paramref name="act"/> adds its HP alone: it waits behind the others and
        /// takes its turn at the blows once they have fallen.</remarks>
        public void Add(Unit u, double count, Unit target, double blow, bool act = true)
        {
            Hp += Math.Ceiling(u.Hp / blow) * blow * count;
            if (act) Hits += Blow(u, target) * u.Action / PERSON_ACTION * HitChance(u.Speed, target.Speed) * count;
        }

        /// <summary>What blows on everybody deal beyond their one target, to a crew of <paramref name="crew"/>: each of them
        /// at its chance as often as it acts, until its SP runs out, through a fight of <paramref name="turns"/> person's turns.</summary>
        public static double AllBlowsBeyondOne(List<(Unit Unit, double Count)> enemy, Unit target, int crew, double turns)
        {
            double extra = 0;
            foreach (var (u, n) in enemy.Where(m => m.Unit.AllBlows > 0))
            {
                double blow = Blow(u, target) * HitChance(u.Speed, target.Speed) * (crew - 1);
                extra += Math.Min(u.AllBlows, u.AllChance * u.Action / PERSON_ACTION * turns) * blow * n;
            }
            return extra;
        }

        public static double Blow(Unit by, Unit target)
        {
            double v = (by.Attack - target.Defence / 2) * DAMAGE_SCALE;
            return v < SMALL_DAMAGE_LIMIT ? SMALL_DAMAGE : v;
        }

        /// <summary>A blow lands nearly always on a slower target, else by the ratio of the speeds, at least half the time.</summary>
        static double HitChance(double speed, double target) => speed >= target ? 0.95 : Math.Clamp(speed / target, 0.5, 0.95);
    }

    /// <summary>One stage of a fight: the enemy as weighted members, all on the field at once.</summary>
    sealed class Stage : List<(Unit Unit, double Count)>
    {
        /// <summary>For the deck's boarders before a sea's boss, the share of the team's HP that each unit of their weight
        /// takes off before the boss battle; 0 for a stage that is fought.</summary>
        public double Wear { get; init; }

        /// <summary>Fought by a team that stands two to a line in the battle window, as a quest's team of three does while
        /// the crew has fewer than three teams: the third member waits in the back line unless its weapon reaches over
        /// the front one.</summary>
        public bool Lined { get; init; }

        public Stage() { }

        public Stage(IEnumerable<(Unit Unit, double Count)> members) : base(members) { }
    }

    /// <summary>A fight of a country: the level the game shows for it, whether a new game meets it in its first hour (the
    /// home port's quests, Coralreach's first three seas and first pirate), and its enemy as stages fought one after the
    /// other by a crew that keeps its wounds: a pirate's boarders on the deck, then its stand at the wheel.
    /// <paramref name="Draws"/> are the single enemies the fight can bring where its tables mix kinds: each of a sea's
    /// boarding groups alone, the boss beside each group it can call, a pirate with each of its boarding groups; the mean
    /// hides a list whose monsters are trifles and whose people are a match for the whole crew.</summary>
    sealed record Fight(int Country, string Name, string Kind, double Progress, int Level, bool FirstHour, List<Stage> Enemy,
        List<(string Group, List<Stage> Enemy)> Draws);

    static readonly Lazy<(World World, List<(int Country, string Name, string Kind, double Progress, double Weight)> Rows, List<Fight> Fights)> weighed = new(Weigh);

    static (World, List<(int, string, string, double, double)>, List<Fight>) Weigh()
    {
        var w = new World();
        var rows = new List<(int, string, string, double, double)>();
        var all = new List<Fight>();
        foreach (int country in new[] { CORALREACH, GALEHOLM, EMBERKEYS })
        {
            Land land = w.Lands[country];
            Party crew = Parties[country];
            var fights = new List<Fight>();
            for (int i = 0; i < land.area_.Length; i++)
            {
                LandArea area = w.Areas[land.area_[i]];
                double progress = country == CORALREACH ? ShownPlace(crew, area.enemyLv_) : (double)i / (land.area_.Length - 1);
                double parties = (area.enemyAppearNum_[0] + area.enemyAppearNum_[1]) / 2.0;
                List<(Unit, double)> party = w.ListGroup(area.enemyListID_, area.enemyLv_);
                bool early = country == CORALREACH && i < 3;
                EnemyGroup[] list = [.. w.Groups.Where(g => g.upperID_ == area.enemyListID_)];
                if (!list.Any(g => w.HasPeople(g.id_))) list = [];
                fights.Add(new(country, area.name_, "sea", progress, area.enemyLv_, early, [new(party.Select(m => (m.Item1, m.Item2 * parties)))],
                    [.. list.Select(g => (w.GroupName(g.id_), Single(w.Members(g.id_, area.enemyLv_).Select(m => (m.Unit, m.Count * parties)))))]));
                int extra = World.GroupCount(area.enemyLv_) - 1;
                List<(Unit, double)> boss = [.. w.Members(area.bossGroup_, area.enemyLv_)];
                Stage wear = BoardersWear(party.Select(m => (m.Item1, m.Item2 * parties)), crew.DeckAt(i));
                fights.Add(new(country, area.name_ + " boss", "sea boss", progress, area.enemyLv_, early, [wear, new([.. boss, .. party.Select(m => (m.Item1, m.Item2 * extra))])],
                    extra <= 0 ? [] : [.. list.Select(g => (w.GroupName(g.id_), new List<Stage> { wear, new(boss.Concat(w.Members(g.id_, area.enemyLv_).Select(m => (m.Unit, m.Count * extra)))) }))]));
            }
            int[] courses = CountryCourses(w, country);
            for (int i = 0; i < courses.Length; i++)
            {
                CourseData course = w.Courses[courses[i]];
                double progress = (double)i / (courses.Length - 1);
                int groups = World.GroupCount(course.lv_);
                bool home = w.OwnerCity(course.id_) == HOME;
                List<(Unit, double)> mean = w.ListGroup(course.battleGroupID_, course.lv_);
                fights.Add(new(country, course.name_, "quest", progress, course.lv_, home, Single(mean.Select(m => (m.Item1, m.Item2 * groups))), []));
                int boss = w.BossGroup(course);
                // The boss is met with what the course's battles since its last heart have left the team, which they wear
                // as a survey's boarding calls do: in Coralreach, where the team is the first mate's three alone, with no
                // monster or second team beside them.
                double before = country == CORALREACH ? w.BattlesBeforeBoss(course) : 0;
                List<Stage> worn = before > 0 ? [new(mean.Select(m => (m.Item1, m.Item2 * groups))) { Wear = WEAR * before }] : [];
                if (boss >= 0)
                    fights.Add(new(country, course.name_ + " boss", "quest boss", progress, course.lv_, home,
                        [.. worn, new([.. w.Members(boss, course.lv_), .. mean.Select(m => (m.Item1, m.Item2 * (groups - 1)))])], []));
            }
            for (int p = 0; p < land.pirate_.Length; p++)
            {
                ShipData ship = w.Ships[land.pirate_[p]];
                fights.Add(new(country, ship.name_, "pirate", (p + 1.0) / land.pirate_.Length, ship.enemyLv_, country == CORALREACH && p == 0,
                    w.PirateStages(ship), w.PirateDraws(ship)));
            }
            foreach (Fight f in fights.OrderBy(f => f.Progress))
            {
                rows.Add((country, f.Name, f.Kind, f.Progress, Weight(w, crew, f.Progress, f.Enemy)));
                all.Add(f);
            }
        }
        return (w, rows, all);
    }

    static List<Stage> Single(IEnumerable<(Unit, double)> enemy) => [new(enemy)];

    /// <summary>The share of its HP that a team fighting a survey's boarders alone carries into the boss battle, for each
    /// unit of one boarding call's weight: the boss battle starts from the HP the deck left, with no rest between. Played
    /// teams of three meet the first seas' bosses at 30 to 78 % of their HP (Gull Reef at Lv 1 to 2 about 57 %, the
    /// Turtle Banks at Lv 3 about 62 %), where a call weighs 0.36 and 0.23.</summary>
    const double WEAR = 1.4;

    /// <summary>How much less the team carries with other fighters beside it on the deck: its share of the deck, to this
    /// power. The crew's monsters and its other hands take the boarders' blows; played teams with two more fighters on the
    /// deck meet Galeholm's first bosses at 87 to 100 % of their HP, and with four Galeholm's last at 93 to 100 %.</summary>
    const double WEAR_SHARED = 4;

    /// <summary>What the deck leaves on the team before a sea's boss: one call's boarders, weighed for their wear.</summary>
    static Stage BoardersWear(IEnumerable<(Unit, double)> call, int deck) =>
        new(call) { Wear = WEAR * Math.Pow((double)TEAM / Math.Max(TEAM, deck), WEAR_SHARED) };

    /// <summary>A country's quests, the home port's with Coralreach's, in the order of their levels: the order of its road.</summary>
    static int[] CountryCourses(World w, int country)
    {
        Land land = w.Lands[country];
        int[] ports = country == CORALREACH ? [HOME, .. land.citys_] : land.citys_;
        return [.. w.Courses.Where(c => ports.Contains(w.OwnerCity(c.id_))).OrderBy(c => c.lv_).Select(c => c.id_)];
    }

    /// <summary>The gear the crew wear at a point of the country's story: the best piece of each class its shops sell by
    /// then, the weapon first.</summary>
    static EquipData[] GearAt(World w, Party crew, double progress)
    {
        int shop = (int)Math.Round(crew.FirstShop + (crew.LastShop - crew.FirstShop) * progress);
        var sold = w.Gear.Where(g => g.shopLv_ >= 0 && g.shopLv_ <= shop).ToList();
        EquipData Best(int cls, Func<EquipData, int> by) => sold.Where(g => g.class_ == cls).MaxBy(by)!;
        return [Best(0, g => g.param_[ATTACK][0]), Best(1, g => g.param_[DEFENCE][0]),
            Best(2, g => g.param_[HP][0] + g.param_[DEFENCE][0]), Best(3, g => g.param_[HP][0] + g.param_[DEFENCE][0])];
    }

    /// <summary>The fighters of a line in a battle window that stands the team two to a line.</summary>
    const int FRONT_LINE = 2;

    /// <summary>How many of the crew strike in a stage: standing two to a line, a fighter in the back line waits with a
    /// short weapon (a cutlass, a hatchet, bare fists) and strikes over the front line with a middle or long one.</summary>
    static int Striking(World w, Party crew, double progress, List<(Unit Unit, double Count)> enemy, int members) =>
        enemy is Stage { Lined: true } && GearAt(w, crew, progress)[0].GetAttackRange() == EquipData.ATTACK_RANGE_SHORT
            ? Math.Min(members, FRONT_LINE) : members;

    /// <summary>The crew at a point of the country's story: levels and shop level by the share of the way.</summary>
    static List<Unit> CrewAt(World w, Party crew, double progress, int? level = null)
    {
        EquipData[] gear = GearAt(w, crew, progress);
        var units = new List<Unit>();
        foreach (int id in crew.Jobs)
        {
            Job job = w.Jobs[id];
            int lv = Math.Min(job.masterLv_, level ?? (int)Math.Round(crew.FirstLv + (crew.LastLv - crew.FirstLv) * progress));
            double Value(int k) => job.GetParam(k, lv) + gear.Sum(g => g.param_[k][0]);
            units.Add(new(Value(HP), Value(ATTACK), Value(DEFENCE), Value(SPEED), PERSON_ACTION));
        }
        return units;
    }

    /// <summary>A fight's stages weigh together: what the crew loses to one it carries into the next. The deck's wear
    /// before a sea's boss is no fight of the window's own: the boss is weighed against the HP the team has left.</summary>
    static double Weight(World w, Party crew, double progress, List<Stage> enemy, int? level = null)
    {
        var stages = enemy.Where(s => s.Sum(m => m.Count) > 0).ToList();
        double fought = stages.Where(s => s.Wear == 0).Sum(s => Weight(w, crew, progress, s, level));
        return fought / (1 - WornShare(w, crew, progress, stages, level));
    }

    /// <summary>The share of the team's HP that the deck's wear stages of a fight take before it, at most
    /// <see cref="WORN_MOST"/>.</summary>
    static double WornShare(World w, Party crew, double progress, List<Stage> enemy, int? level = null) =>
        Math.Min(WORN_MOST, enemy.Where(s => s.Wear > 0 && s.Sum(m => m.Count) > 0).Sum(s => s.Wear * Weight(w, crew, progress, s, level)));

    /// <summary>The most of its HP a team can have lost on the deck and still stand in the boss battle.</summary>
    const double WORN_MOST = 0.95;

    static double Weight(World w, Party crew, double progress, List<(Unit Unit, double Count)> enemy, int? level = null)
    {
        List<Unit> ours = CrewAt(w, crew, progress, level);
        int striking = Striking(w, crew, progress, enemy, ours.Count);
        double count = enemy.Sum(m => m.Count);
        Unit Mean(IEnumerable<(Unit Unit, double Count)> units, double n) => new(0, 0,
            units.Sum(m => m.Unit.Defence * m.Count) / n, units.Sum(m => m.Unit.Speed * m.Count) / n, PERSON_ACTION);
        Unit ourMean = Mean(ours.Select(u => (u, 1.0)), ours.Count), theirMean = Mean(enemy, count);
        double ourBlow = ours.Take(striking).Average(u => Force.Blow(u, theirMean));
        double theirBlow = enemy.Sum(m => Force.Blow(m.Unit, ourMean) * m.Count) / count;
        var them = new Force();
        foreach (var (u, n) in enemy) them.Add(u, n, ourMean, ourBlow);
        var us = new Force();
        for (int i = 0; i < ours.Count; i++) us.Add(ours[i], 1, theirMean, theirBlow, act: i < striking);
        them.Hp += Healed(enemy, them.Hp, us.Hits);
        // A blow on everybody wears the whole crew at once; what it deals beyond its one target comes off the crew's HP.
        double beyond = Force.AllBlowsBeyondOne(enemy, ourMean, ours.Count, them.Hp / us.Hits);
        double left = Math.Max(us.Hp - beyond, us.Hp * 0.01);
        return them.Hp * them.Hits / (left * us.Hits);
    }

    /// <summary>What the enemy's healers give back over the fight: each heal restores a share of the hurt member's HP
    /// maximum (the crew strike one at a time), cast at the healer's chance as often as it acts, while its SP lasts. A
    /// fight whose heals outpace the crew's blows has no end.</summary>
    static double Healed(List<(Unit Unit, double Count)> enemy, double hp, double damage)
    {
        double count = enemy.Sum(m => m.Count);
        double maxHp = enemy.Sum(m => m.Unit.Hp * m.Count) / count;
        double amount = maxHp * HEAL_RATIO >= HEAL_RATIO_FROM ? maxHp * HEAL_RATIO / 100 : HEAL_MIN;
        double rate = enemy.Sum(m => m.Unit.HealChance * m.Unit.Action / PERSON_ACTION * m.Count) * amount;
        double pool = enemy.Sum(m => m.Unit.Heals * m.Count) * amount;
        if (pool <= 0) return 0;
        if (rate >= damage) return pool;
        // Healing at its rate through a fight made longer by the heals, until the SP runs out.
        return Math.Min(pool, rate * hp / (damage - rate));
    }

    [Fact]
    public void EveryFightOfTheThreeCountriesIsWinnableInStoryOrderByTheCrewTheContentBeforeItAllows()
    {
        var (w, rows, _) = weighed.Value;
        var table = new StringBuilder();
        foreach (var (country, name, kind, progress, weight) in rows)
            table.AppendLine($"{w.Lands[country].name_,-10} {progress,5:0.00} {kind,-10} {name,-28} {weight,8:0.000}");
        output.WriteLine(table.ToString());
        Assert.All(rows, r => Assert.True(r.Item5 < HOPELESS, $"{r.Item2} weighs {r.Item5:0.00} against the crew of its place"));
        Assert.All(rows, r => Assert.True(r.Item5 > TRIVIAL, $"{r.Item2} weighs only {r.Item5:0.000}"));
    }

    [Fact]
    public void BossesOutweighTheirOwnWatersAndEachCountrysLastPirateIsItsHardestFight()
    {
        var (_, rows, _) = weighed.Value;
        foreach (var group in rows.GroupBy(r => (r.Item1, r.Item2.Replace(" boss", ""))).Where(g => g.Count() == 2))
        {
            var plain = group.Single(r => !r.Item3.EndsWith("boss"));
            var boss = group.Single(r => r.Item3.EndsWith("boss"));
            Assert.True(boss.Item5 > plain.Item5, $"{boss.Item2} is no harder than the fights before it");
        }
        foreach (var country in rows.GroupBy(r => r.Item1))
        {
            var lastPirate = country.Where(r => r.Item3 == "pirate").MaxBy(r => r.Item4);
            Assert.Equal(country.Max(r => r.Item5), lastPirate.Item5);
        }
    }

    /// <summary>A pirate's boarders are fought on the deck before its stand at the wheel, by a crew that keeps its
    /// wounds, and they are where a pirate is most often lost: a ship that sends none weighs as its stand alone, and one
    /// that sends more weighs more, whatever its stand.</summary>
    [Fact]
    public void APiratesBoardersWeighBesideItsStand()
    {
        var w = new World();
        Party crew = Parties[GALEHOLM];
        ShipData Frostjaw(Action<ShipData> change)
        {
            ShipData ship = new World().Ships[w.Lands[GALEHOLM].pirate_[^1]];
            change(ship);
            return ship;
        }
        double Weighed(ShipData ship) => Weight(w, crew, 1, w.PirateStages(ship), ship.enemyLv_);

        ShipData none = Frostjaw(s => (s.firstNum_, s.secondNum_, s.freeNum_) = ([0, 0], [0, 0], [0, 0]));
        ShipData real = Frostjaw(_ => { });
        ShipData crowded = Frostjaw(s => s.firstNum_ = [4, 4]);
        ShipData lightStand = Frostjaw(s => s.groupLeader_ = none.groupFirst_[0][1]);

        double stand = Weight(w, crew, 1, [w.PirateStand(real)], real.enemyLv_);
        Assert.Equal(stand, Weighed(none), 6);
        Assert.True(Weighed(real) > stand * 1.2, $"Frostjaw's boarders add nothing: {Weighed(real):0.000} against his stand's {stand:0.000}");
        Assert.True(Weighed(crowded) > Weighed(real), "four boarding parties weigh no more than one or two");
        Assert.True(Weighed(lightStand) > Weight(w, crew, 1, [w.PirateStand(lightStand)], real.enemyLv_) * 1.5,
            "a pirate with a light stand and heavy boarders weighs as its stand");

        // The boarders are the ship's own draw: the odds the weighing takes are those the game's tables give.
        int[][] table = [[100, 1], [60, 2], [20, 3]];
        ShipData drawn = Frostjaw(s => (s.firstNum_, s.groupFirst_) = ([1, 1], table));
        Lib.random.SetSeed(29);
        const int DRAWS = 20000;
        int[] seen = new int[table.Length];
        for (int i = 0; i < DRAWS; i++)
        {
            int group = drawn.GetGroup(ShipData.GROUP_FIRST)[0];
            seen[Array.FindIndex(table, row => row[1] == group)]++;
        }
        double[] odds = World.DrawOdds(table);
        for (int i = 0; i < table.Length; i++)
            Assert.True(Math.Abs(odds[i] - (double)seen[i] / DRAWS) < 0.015, $"row {i} of weight {table[i][0]}: odds {odds[i]:0.000}, drawn {(double)seen[i] / DRAWS:0.000}");
    }

    /// <summary>A blow on everybody (the Isle Tortoise's, on the Turtle Banks) lands on every member of the crew at once:
    /// the fight weighs more than the same foes striking one at a time, and more again the more of those blows their SP
    /// pays for.</summary>
    [Fact]
    public void ABlowOnEverybodyWearsTheWholeCrewWhileItsSpLasts()
    {
        var (w, _, fights) = weighed.Value;
        Fight boss = fights.Single(f => f.Name == "Turtle Banks boss");
        Party crew = Parties[boss.Country];
        Stage stage = boss.Enemy[^1];
        Assert.Contains(stage, m => m.Unit.AllBlows > 0);
        Stage With(Func<Unit, Unit> change) => new(stage.Select(m => (change(m.Unit), m.Count)));
        double Weighed(Stage s) => Weight(w, crew, boss.Progress, [s], boss.Level);

        double one = Weighed(With(u => u with { AllChance = 0, AllBlows = 0 })), real = Weighed(stage);
        double unbounded = Weighed(With(u => u.AllBlows > 0 ? u with { AllBlows = 1000 } : u));
        Assert.True(real > one * 1.01, $"the blow on everybody adds nothing: {real:0.000} against {one:0.000}");
        Assert.True(unbounded > real, "a blow on everybody that its SP no longer bounds weighs no more");
    }

    /// <summary>A sea's boss battle starts from the HP that the deck's boarders left the team: the boss weighs more than
    /// its window's own fight, more again where its waters send heavier boarders, and less where other fighters share the
    /// deck with the team.</summary>
    [Fact]
    public void ASeasBossIsMetWithTheHPItsBoardersLeave()
    {
        var (w, _, fights) = weighed.Value;
        Fight boss = fights.Single(f => f.Name == "Turtle Banks boss");
        Party crew = Parties[boss.Country];
        Stage wear = boss.Enemy.Single(s => s.Wear > 0), window = boss.Enemy.Single(s => s.Wear == 0);
        const int LEVEL = 3;
        double Weighed(params Stage[] stages) => Weight(w, crew, boss.Progress, [.. stages], LEVEL);

        double alone = Weighed(window), worn = Weighed(wear, window);
        double heavier = Weighed(new Stage(wear.Select(m => (m.Unit, m.Count * 2))) { Wear = wear.Wear }, window);
        double shared = Weighed(BoardersWear(wear, TEAM + 2), window);
        Assert.True(worn > alone * 1.2, $"the boarders' wear adds little to the boss: {worn:0.000} against {alone:0.000}");
        Assert.True(heavier > worn, $"twice the boarders wear the team no more: {heavier:0.000} against {worn:0.000}");
        Assert.True(shared < worn && shared > alone, $"a deck shared with two more fighters: {shared:0.000}, the team alone {worn:0.000}, no wear {alone:0.000}");
    }

    /// <summary>A crew at a fight's shown level should find it neither hopeless nor a walk-over: the band that the
    /// first fights of a new game keep.</summary>
    const double SHOWN_LEVEL_FLOOR = 0.15;

    /// <summary>How far fights of one level spread in weight; a fight shown lower may outweigh one shown higher by no
    /// more than this.</summary>
    const double ORDER_SLACK = 1.25;

    /// <summary>The fights held to one scale of shown levels: those of a new game's first hour, every sea and its boss,
    /// and every pirate, boarders and stand together. Coralreach's later quests show about twice the level of the crew
    /// that meets them, and Galeholm's quests and the Emberkeys' show levels of scales of their own (their monsters are
    /// authored small, and their quests make up for it with levels in the hundreds); they are printed beside these until
    /// they are weighed again.</summary>
    static bool OnTheSharedScale(Fight f) => f.FirstHour || f.Kind == "pirate" || f.Kind.StartsWith("sea", StringComparison.Ordinal);

    [Fact]
    public void TheLevelShownForAFightSaysHowHardItIs()
    {
        var (w, _, fights) = weighed.Value;
        var table = new StringBuilder();
        var weighedAt = new List<(Fight Fight, double AtLevel, double Fixed)>();
        foreach (Fight f in fights.OrderBy(f => f.Country).ThenBy(f => f.Level))
        {
            // Against a crew at the fight's own level, and against one crew for every fight of its country.
            Party crew = Parties[f.Country];
            // The one crew meets every fight as its window holds it, the deck's wear aside: what the deck takes first is the
            // crew's level against the sea's, which that crew is not.
            double atLevel = Weight(w, crew, f.Progress, f.Enemy, f.Level), one = Weight(w, crew, 0, [.. f.Enemy.Where(s => s.Wear == 0)], crew.FirstLv);
            weighedAt.Add((f, atLevel, one));
            string mark = !OnTheSharedScale(f) ? "off scale" : atLevel < SHOWN_LEVEL_FLOOR || atLevel >= HOPELESS ? "OUT" : "";
            table.AppendLine($"{w.Lands[f.Country].name_,-10} Lv{f.Level,-4} {f.Kind,-10} {f.Name,-28} {atLevel,8:0.000} {one,8:0.000}  {mark}");
            for (int i = 0; f.Enemy.Count > 1 && i < f.Enemy.Count; i++)
            {
                bool wear = f.Enemy[i].Wear > 0;
                string stage = wear ? "HP the deck takes first" : i == 0 ? "boarders" : f.Kind == "pirate" ? "then the stand" : "then the boss, at full HP";
                double At(double progress, int lv) => wear ? WornShare(w, crew, progress, [f.Enemy[i]], lv) : Weight(w, crew, progress, f.Enemy[i], lv);
                table.AppendLine($"{"",-17} {(i == 0 ? "  stages" : ""),-10} {stage,-28} {At(f.Progress, f.Level),8:0.000} {At(0, crew.FirstLv),8:0.000}");
            }
            foreach (var (group, enemy) in f.Draws)
                table.AppendLine($"{"",-17} {"  with",-10} {group,-28} {Weight(w, crew, f.Progress, enemy, f.Level),8:0.000} {Weight(w, crew, 0, enemy, crew.FirstLv),8:0.000}");
        }
        output.WriteLine(table.ToString());

        var held = weighedAt.Where(x => OnTheSharedScale(x.Fight)).ToList();
        Assert.NotEmpty(held);
        Assert.All(held, x => Assert.True(x.AtLevel >= SHOWN_LEVEL_FLOOR && x.AtLevel < HOPELESS,
            $"{x.Fight.Name} (Lv{x.Fight.Level}) weighs {x.AtLevel:0.000} against a crew of its level"));
        // Where a sea's list mixes kinds, no boarding party alone may be beyond the crew, and its boss stays a fight
        // whichever group it calls.
        foreach (var (f, _, _) in held)
            foreach (var (group, enemy) in f.Draws)
            {
                double at = Weight(w, Parties[f.Country], f.Progress, enemy, f.Level);
                Assert.True(at < HOPELESS && (f.Kind == "sea" || at >= SHOWN_LEVEL_FLOOR),
                    $"{f.Name} (Lv{f.Level}) with {group} weighs {at:0.000} against a crew of its level");
            }
        // A pirate is weighed against the other pirates, a boss against the bosses, a plain fight against the plain
        // ones. Pirates are people, who grow with their level as the crew does, where a monster grows slowly: against one
        // crew a pirate outweighs a sea's boss shown higher by far, and only its own kind keeps an order by level.
        foreach (var family in held.GroupBy(x => x.Fight.Kind == "pirate" ? 2 : x.Fight.Kind.EndsWith("boss") ? 1 : 0))
            foreach (var low in family)
                foreach (var high in family.Where(h => h.Fight.Country == low.Fight.Country && h.Fight.Level > low.Fight.Level))
                    Assert.True(low.Fixed <= high.Fixed * ORDER_SLACK,
                        $"{low.Fight.Name} (Lv{low.Fight.Level}) weighs {low.Fixed:0.000}, more than {high.Fight.Name} (Lv{high.Fight.Level}) at {high.Fixed:0.000}");
    }

    /// <summary>The weight of a fight that a crew meets on even terms: what the first hour's seas weigh against a crew of
    /// the level they show, which a new crew of that level wins and one of a level or two below loses.</summary>
    const double EVEN_WEIGHT = 0.3;

    /// <summary>How far the level a survey shows may lie from the level of the crew that meets it on even terms: three
    /// levels, or a quarter of that level once it is past twelve.</summary>
    const double EVEN_LEVEL_SLACK = 3, EVEN_LEVEL_SHARE = 0.25;

    /// <summary>The crew level, to a fraction, at which a fight weighs <see cref="EVEN_WEIGHT"/>: 1 for a fight that a
    /// first-level crew already meets on even terms, infinity for one that the crew at its jobs' mastery still does not.</summary>
    static double EvenLevel(World w, Fight f, Party? party = null)
    {
        Party crew = party ?? Parties[f.Country];
        int mastery = crew.Jobs.Min(j => w.Jobs[j].masterLv_);
        double before = Weight(w, crew, f.Progress, f.Enemy, 1);
        if (before <= EVEN_WEIGHT) return 1;
        for (int lv = 2; lv <= mastery; lv++)
        {
            double at = Weight(w, crew, f.Progress, f.Enemy, lv);
            if (at <= EVEN_WEIGHT) return lv - 1 + (before - EVEN_WEIGHT) / (before - at);
            before = at;
        }
        return double.PositiveInfinity;
    }

    /// <summary>Whether a shown level lies within a survey's slack of the level of the crew that meets the fight on even terms.</summary>
    static bool ShowsTheEvenLevel(int shown, double even) =>
        double.IsFinite(even) && Math.Abs(shown - even) <= Math.Max(EVEN_LEVEL_SLACK, EVEN_LEVEL_SHARE * even);

    /// <summary>A survey's "Foes Lv" is on the crew's own scale: a crew of about that level meets its boarders and its
    /// boss on even terms, so one far below loses and one above wins.</summary>
    [Fact]
    public void ASurveysShownLevelIsTheLevelOfACrewThatMeetsItOnEvenTerms()
    {
        var (w, _, fights) = weighed.Value;
        var seas = fights.Where(f => f.Kind.StartsWith("sea", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(seas);
        var table = new StringBuilder();
        var off = new List<string>();
        foreach (Fight f in seas.OrderBy(f => f.Country).ThenBy(f => f.Progress))
        {
            double even = EvenLevel(w, f);
            bool held = ShowsTheEvenLevel(f.Level, even);
            string crew = double.IsFinite(even) ? $"Lv{even:0.0}" : "none up to its mastery";
            table.AppendLine($"{w.Lands[f.Country].name_,-10} {f.Name,-26} shows Lv{f.Level,-3} even for a crew of {crew}  {(held ? "" : "OUT")}");
            if (!held) off.Add($"{f.Name} shows Lv{f.Level}, met on even terms by a crew of {crew}");
        }
        output.WriteLine(table.ToString());
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    /// <summary>A pirate's "Lv" on the chart is on the crew's scale too: a crew of about that level meets her boarders and
    /// her stand on even terms. A country's last pirate is its hardest fight; where fights she must outweigh are already
    /// beyond the crew at its jobs' mastery, so is she, and she shows about that mastery, within a survey's slack.</summary>
    [Fact]
    public void APiratesShownLevelIsTheLevelOfACrewThatMeetsHerOnEvenTerms()
    {
        var (w, _, fights) = weighed.Value;
        var pirates = fights.Where(f => f.Kind == "pirate").ToList();
        Assert.NotEmpty(pirates);
        var table = new StringBuilder();
        var off = new List<string>();
        foreach (Fight f in pirates.OrderBy(f => f.Country).ThenBy(f => f.Progress))
        {
            double even = EvenLevel(w, f);
            bool lastAfterFightsBeyondTheCrew = f.Progress == 1 && fights.Any(o => o.Country == f.Country && o.Kind != "pirate" && double.IsInfinity(EvenLevel(w, o)));
            int mastery = Parties[f.Country].Jobs.Min(j => w.Jobs[j].masterLv_);
            bool held = double.IsFinite(even) ? ShowsTheEvenLevel(f.Level, even) : lastAfterFightsBeyondTheCrew && f.Level >= mastery - EVEN_LEVEL_SLACK;
            string crew = double.IsFinite(even) ? $"Lv{even:0.0}" : $"none up to its mastery (Lv{mastery})";
            table.AppendLine($"{w.Lands[f.Country].name_,-10} {f.Name,-16} shows Lv{f.Level,-3} even for a crew of {crew}  {(held ? "" : "OUT")}");
            if (!held) off.Add($"{f.Name} shows Lv{f.Level}, met on even terms by a crew of {crew}");
        }
        output.WriteLine(table.ToString());
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    /// <summary>A fight as a survey is weighed: each of its stages on its own, the hardest counting. A survey's boarders
    /// and its boss wear the crew one after the other as a pirate's boarders and stand do, and the seas' levels are read
    /// without that wear; a pirate read with it stands levels above seas that are as hard in play.</summary>
    static double EvenLevelByStage(World w, Fight f) => f.Enemy.Max(stage => EvenLevel(w, f with { Enemy = [stage] }));

    /// <summary>How far beyond the spread of her country's seas a pirate's shown level may read: the seas of one country
    /// already lie a level or more apart, each read alone.</summary>
    const double SEAS_READING_SLACK = 0.5;

    /// <summary>A pirate's "Lv" reads as the "Foes Lv" of the seas around her: weighed as a survey is, the level she shows
    /// lies as far from the crew that meets her on even terms as her country's seas lie from theirs, within half a level.
    /// A player who wins a country's seas a level or two under the level they show meets its pirates so too. A country's
    /// last pirate that is beyond the crew at its jobs' mastery, where other fights of her country are too, shows at least
    /// what a sea met on even terms at that mastery would show.</summary>
    [Fact]
    public void APiratesShownLevelReadsAsTheSeasOfHerCountryRead()
    {
        var (w, _, fights) = weighed.Value;
        var table = new StringBuilder();
        var off = new List<string>();
        foreach (var country in fights.GroupBy(f => f.Country))
        {
            // A sea is as hard as the harder of its boarders and its boss.
            double[] seas = [.. country.Where(f => f.Kind == "sea")
                .Select(f => f.Level - Math.Max(EvenLevel(w, f), EvenLevel(w, country.Single(b => b.Name == f.Name + " boss"))))];
            Assert.NotEmpty(seas);
            Assert.All(seas, s => Assert.True(double.IsFinite(s), $"a sea of {w.Lands[country.Key].name_} is beyond its crew"));
            double low = seas.Min() - SEAS_READING_SLACK, high = seas.Max() + SEAS_READING_SLACK;
            int mastery = Parties[country.Key].Jobs.Min(j => w.Jobs[j].masterLv_);
            table.AppendLine($"{w.Lands[country.Key].name_,-10} seas show {seas.Min():+0.0;-0.0} to {seas.Max():+0.0;-0.0} levels from the crew that meets them on even terms");
            foreach (Fight f in country.Where(f => f.Kind == "pirate").OrderBy(f => f.Progress))
            {
                double even = EvenLevelByStage(w, f);
                bool held, beyond = !double.IsFinite(even);
                string reads;
                if (!beyond)
                {
                    held = f.Level - even >= low && f.Level - even <= high;
                    reads = $"Lv{even:0.0}, reading as seas of Lv{even + seas.Min():0.0} to Lv{even + seas.Max():0.0}";
                }
                else
                {
                    bool othersBeyond = country.Any(o => o.Kind != "pirate" && double.IsInfinity(EvenLevel(w, o)));
                    held = f.Progress == 1 && othersBeyond && f.Level >= mastery + low;
                    reads = $"none up to its mastery (Lv{mastery}, where a sea would show Lv{mastery + seas.Min():0.0})";
                }
                table.AppendLine($"{"",-10} {f.Name,-16} shows Lv{f.Level,-3} even for a crew of {reads}  {(held ? "" : "OUT")}");
                if (!held) off.Add($"{f.Name} shows Lv{f.Level}, met on even terms by a crew of {reads}");
            }
        }
        output.WriteLine(table.ToString());
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    /// <summary>How many levels a crew gains from clearing one sea to the survey of the next, where the story shows the
    /// next at once and finds no quest on the way: the crew that the first mate sends on is the one that has just beaten
    /// the cleared sea at about its level, and the clear's own experience and the next sea's boarders add about one.</summary>
    const double CREW_GAIN = 1;

    /// <summary>The level a crew grows to on the quests a step finds and the others already open on their notice boards:
    /// it takes them from the easiest, and each one whose hardest fight stands within the road's slack of it is won and
    /// lifts it, as a sea's clear does, a crew's gain above the level that meets that fight on even terms; a quest beyond
    /// it stops the climb, for the crew loses there.</summary>
    static double GrownOn(World w, List<Fight> fights, List<FixEvent> events, int[] found, double crew)
    {
        bool FoundLater(int course) => events.Any(e => (e.moveScript_ ?? []).Any(m => m.Length > 2 && m[0] == FixEvent.EVENT_TYPE_OPEN_AREA_COURSE && m.Skip(2).Contains(course))
            && (e.termScript_ ?? []).Any(t => t.Length > 1 && (t[0] == FixEvent.TERM_MOVE_EVENT || t[0] == FixEvent.TERM_COURSE_CLEAR)));
        int[] boards = [.. found.Select(w.OwnerCity).Distinct()];
        IEnumerable<double> evens = w.Courses
            .Where(c => found.Contains(c.id_) || (boards.Contains(w.OwnerCity(c.id_)) && !FoundLater(c.id_)))
            .Select(c => fights.Where(f => f.Kind.StartsWith("quest", StringComparison.Ordinal) && (f.Name == c.name_ || f.Name == c.name_ + " boss"))
                .Select(f => EvenLevel(w, f)).DefaultIfEmpty(0).Max())
            .Order();
        foreach (double even in evens)
        {
            if (even > crew + ROAD_SLACK) break;
            crew = Math.Max(crew, even + CREW_GAIN);
        }
        return crew;
    }

    /// <summary>Where a sea's end shows the next sea at once, the first mate sends the crew straight on: the next sea's
    /// "Foes Lv" lies no further above the cleared sea's than a crew gains between them, or than the level it grows to on
    /// the quests that the same step finds on the way, which the crew meet first, one it can win after another. Where no quest lies on the way, the crew
    /// that comes meets the next sea's boarders and its boss on even terms too, whatever level the sea shows.</summary>
    [Fact]
    public void TheNextSeaOnTheRoadShowsNoMoreThanTheCrewGainsOnTheWay()
    {
        var (w, _, fights) = weighed.Value;
        List<FixEvent> events = Load<FixEvent>("event");
        var steps = new StringBuilder();
        var off = new List<string>();
        int held = 0;
        foreach (Land land in w.Lands)
            foreach (LandArea from in land.area_.Select(a => w.Areas[a]))
                foreach (FixEvent ev in events.Where(e => (e.termScript_ ?? []).Any(t => t.Length > 1 && t[0] == FixEvent.TERM_MOVE_EVENT && t[1] == from.clearEvent_)))
                {
                    int[][] moves = ev.moveScript_ ?? [];
                    foreach (int[] show in moves.Where(m => m.Length > 1 && m[0] == FixEvent.EVENT_TYPE_SHOW_SURVEY && land.area_.Contains(m[1])))
                    {
                        LandArea to = w.Areas[show[1]];
                        int[] foundIds = [.. moves.Where(m => m[0] == FixEvent.EVENT_TYPE_OPEN_AREA_COURSE).SelectMany(m => m.Skip(2))];
                        string[] found = [.. foundIds.Select(c => w.Courses[c].name_)];
                        double top = GrownOn(w, fights, events, foundIds, from.enemyLv_ + CREW_GAIN);
                        double hardest = found.Length > 0 ? 0 : fights.Where(f => f.Kind.StartsWith("sea", StringComparison.Ordinal) && (f.Name == to.name_ || f.Name == to.name_ + " boss"))
                            .Select(f => EvenLevel(w, f)).DefaultIfEmpty(0).Max();
                        bool ok = to.enemyLv_ <= top && hardest <= top;
                        held++;
                        steps.AppendLine($"{land.name_,-10} {from.name_,-18} Lv{from.enemyLv_,-3} -> {to.name_,-18} Lv{to.enemyLv_,-3}{(found.Length > 0 ? "" : $" (even Lv{hardest:0.0})")} up to Lv{top:0.0}{(found.Length > 0 ? $" by {string.Join(", ", found)}" : "")}  {(ok ? "" : "OUT")}");
                        if (!ok) off.Add($"{from.name_} (Lv{from.enemyLv_}) sends the crew straight to {to.name_} (Lv{to.enemyLv_}, met on even terms by a crew of Lv{hardest:0.0}), past what a crew gains on the way (Lv{top:0.0})");
                    }
                }
        output.WriteLine(steps.ToString());
        Assert.True(held > 0, "no sea's end shows the next sea");
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    /// <summary>Where a sea's end opens the next sea above what the crew gains on the way, and the road counts on the quests
    /// that the same end opens to grow the crew to it, the first mate's words at that end name those quests: a guided player
    /// otherwise sails straight on into the stronger sea.</summary>
    [Fact]
    public void ASeasEndThatLeavesTheCrewToGrowOnNewQuestsNamesThem()
    {
        var (w, _, _) = weighed.Value;
        List<FixEvent> events = Load<FixEvent>("event");
        List<Talk> talks = Load<Talk>("talk");
        var off = new List<string>();
        int held = 0;
        foreach (Land land in w.Lands)
            foreach (LandArea from in land.area_.Select(a => w.Areas[a]))
            {
                FixEvent[] atEnd = [.. events.Where(e => e.id_ == from.clearEvent_ || (e.termScript_ ?? []).Any(t => t.Length > 1 && t[0] == FixEvent.TERM_MOVE_EVENT && t[1] == from.clearEvent_))];
                string said = string.Join(" ", atEnd.SelectMany(e => e.moveScript_ ?? []).Where(m => m.Length > 1 && m[0] == FixEvent.EVENT_TYPE_TALK).Select(m => talks[m[1]].txt_));
                foreach (FixEvent ev in atEnd)
                {
                    int[][] moves = ev.moveScript_ ?? [];
                    foreach (int[] show in moves.Where(m => m.Length > 1 && m[0] == FixEvent.EVENT_TYPE_SHOW_SURVEY && land.area_.Contains(m[1])))
                    {
                        LandArea to = w.Areas[show[1]];
                        if (to.enemyLv_ <= from.enemyLv_ + CREW_GAIN) continue;
                        string[] found = [.. moves.Where(m => m[0] == FixEvent.EVENT_TYPE_OPEN_AREA_COURSE).SelectMany(m => m.Skip(2)).Select(c => w.Courses[c].name_)];
                        held++;
                        foreach (string quest in found.Where(q => !said.Contains(q, StringComparison.Ordinal)))
                            off.Add($"{from.name_} (Lv{from.enemyLv_}) opens {to.name_} (Lv{to.enemyLv_}) and {quest} to grow on, but its words do not name {quest}: \"{said}\"");
                    }
                }
            }
        Assert.True(held > 0, "no sea's end leaves the crew to grow on its new quests");
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    /// <summary>A crew's levels as How to Play gives them for quests of one rank letter: "F: Lv 1 to 8", "E: Lv 9",
    /// "S: Lv 19 and up"; a line that names several letters, "E, D and C: Lv 9 to 13", gives each of them that band.</summary>
    static readonly Regex RankBand = new(@"\b([A-Z](?:, [A-Z])*(?:,? and [A-Z])?): Lv (\d+)(?: to (?<high>\d+)|(?<up> and up))?(?![\d ])");

    /// <summary>Each rank letter's crew levels, from the How to Play page that gives them all.</summary>
    static Dictionary<char, (double Low, double High)> RankBands()
    {
        string[] pages = new StringArrayStream(EventTableSource.Named("help").Line(0)).GetStringArray();
        foreach (string page in pages)
        {
            var bands = new Dictionary<char, (double, double)>();
            foreach (Match m in RankBand.Matches(page))
            {
                double low = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                double high = m.Groups["high"].Success ? int.Parse(m.Groups["high"].Value, CultureInfo.InvariantCulture)
                    : m.Groups["up"].Success ? double.PositiveInfinity : low;
                foreach (char letter in m.Groups[1].Value.Where(char.IsUpper)) bands[letter] = (low, high);
            }
            if (RANK_LETTERS.All(bands.ContainsKey)) return bands;
        }
        return [];
    }

    const string RANK_LETTERS = "FEDCBAS";

    /// <summary>The team a country's quests are met by, where it is not the crew its other fights are weighed against.
    /// Crews reach the Emberkeys in the jobs they started in, near those jobs' mastery, and take four hands or more on a
    /// quest there (a team of three and a second team): played crews of Lv 17 to 20 win its first quests and most of
    /// its last ones so. The three hands changed to the jobs of thirty levels are weaker at the same level, and would put
    /// the letters some five levels above the crews that win those quests.</summary>
    static readonly Dictionary<int, Party> QuestTeams = new()
    {
        [EMBERKEYS] = new([JOB_DECKHAND, JOB_COOK, JOB_COOK, JOB_LOOKOUT], 17, 20, 3, 4),
    };

    /// <summary>A quest's foes show a level on the quests' own scale, which also sets its rank, its eggs, its finds and
    /// its groups; what tells a player which crew a quest suits is its rank letter, read with How to Play. A crew in the
    /// levels given there for the letter meets each quest of it and its boss on even terms, within a survey's slack,
    /// and a crew that grows through the letters finds one for every level on the way. Each letter has a band of its own,
    /// and a letter's quests ask more of the crew than the letter's before it.</summary>
    [Fact]
    public void AQuestsRankLetterNamesTheCrewThatMeetsItOnEvenTerms()
    {
        var (w, _, fights) = weighed.Value;
        var bands = RankBands();
        Assert.True(bands.Count > 0, "no How to Play page gives the crew levels of every quest rank letter");
        // The letters rank: each has a band of its own, starting where the last one ends.
        for (int i = 1; i < RANK_LETTERS.Length; i++)
        {
            var (before, next) = (bands[RANK_LETTERS[i - 1]], bands[RANK_LETTERS[i]]);
            Assert.True(next.Low <= before.High + 1,
                $"no letter suits a crew of Lv {before.High + 1} to {next.Low - 1}, between {RANK_LETTERS[i - 1]} and {RANK_LETTERS[i]}");
            Assert.True(next.Low > before.High,
                $"a crew of Lv {next.Low} to {Math.Min(before.High, next.High)} suits both {RANK_LETTERS[i - 1]} (Lv {before.Low} to {before.High}) and {RANK_LETTERS[i]}");
        }
        var quests = fights.Where(f => f.Kind.StartsWith("quest", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(quests);
        var table = new StringBuilder();
        var off = new List<string>();
        var byLetter = new Dictionary<char, List<double>>();
        foreach (Fight f in quests.OrderBy(f => f.Country).ThenBy(f => f.Progress))
        {
            double even = EvenLevel(w, f, QuestTeams.GetValueOrDefault(f.Country));
            char letter = RANK_LETTERS[Math.Min(CourseData.GetRank(f.Level) / 10, RANK_LETTERS.Length - 1)];
            var (low, high) = bands[letter];
            bool held = double.IsFinite(even)
                ? Math.Max(low - even, even - high) <= Math.Max(EVEN_LEVEL_SLACK, EVEN_LEVEL_SHARE * even)
                : double.IsInfinity(high);
            string crew = double.IsFinite(even) ? $"Lv{even:0.0}" : "none up to its mastery";
            string band = double.IsInfinity(high) ? $"Lv {low} and up" : high == low ? $"Lv {low}" : $"Lv {low} to {high}";
            table.AppendLine($"{w.Lands[f.Country].name_,-10} {f.Name,-28} Lv{f.Level,-4} rank {letter} ({band,-14}) even for a crew of {crew}  {(held ? "" : "OUT")}");
            if (!held) off.Add($"{f.Name} (rank {letter}, said to suit {band}) is met on even terms by a crew of {crew}");
            if (!byLetter.TryGetValue(letter, out List<double>? evens)) byLetter[letter] = evens = [];
            evens.Add(even);
        }
        output.WriteLine(table.ToString());
        Assert.True(off.Count == 0, string.Join("\n", off));
        // And their quests rank as the letters do: on the whole, each letter's quests are met by a stronger crew than
        // the letter's before it.
        var letters = RANK_LETTERS.Where(byLetter.ContainsKey).ToList();
        for (int i = 1; i < letters.Count; i++)
        {
            double before = byLetter[letters[i - 1]].Average(), next = byLetter[letters[i]].Average();
            Assert.True(next > before, $"rank {letters[i]}'s quests are met on even terms by a crew of Lv{next:0.0} on the whole, " +
                $"no more than rank {letters[i - 1]}'s at Lv{before:0.0}");
        }
    }

    /// <summary>The quests and quest bosses whose rank letter How to Play gives an open band ("and up"), or a closed one.</summary>
    static List<Fight> QuestsOfBands(List<Fight> fights, bool openBands)
    {
        var bands = RankBands();
        Assert.True(bands.Count > 0, "no How to Play page gives the crew levels of every quest rank letter");
        List<Fight> quests = [.. fights.Where(f => f.Kind.StartsWith("quest", StringComparison.Ordinal)
            && double.IsInfinity(bands[RANK_LETTERS[Math.Min(CourseData.GetRank(f.Level) / 10, RANK_LETTERS.Length - 1)]].High) == openBands)];
        Assert.NotEmpty(quests);
        return quests;
    }

    /// <summary>A letter whose band is open ("S: Lv 19 and up") tells every crew past its start that each of its quests
    /// suits them, so each of them and its boss is met on even terms by the team that takes it by its jobs' mastery at
    /// the latest; a boss beyond that beats crews of every level the page names.</summary>
    [Fact]
    public void AQuestOfAnOpenBandIsMetOnEvenTermsByItsTeamAtItsJobsMasteryAtTheLatest()
    {
        var (w, _, fights) = weighed.Value;
        List<Fight> open = QuestsOfBands(fights, openBands: true);
        var off = new List<string>();
        foreach (Fight f in open)
        {
            Party team = QuestTeams.GetValueOrDefault(f.Country) ?? Parties[f.Country];
            if (double.IsInfinity(EvenLevel(w, f, team)))
                off.Add($"{f.Name} (Lv{f.Level}) is beyond the team that takes it at its jobs' mastery (Lv{team.Jobs.Min(j => w.Jobs[j].masterLv_)})");
        }
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    /// <summary>Each country's harbours by the sea area they lie in: the city's place in its country's list, and the
    /// area's place in its row, from the sea maps' legends (a cell's fields: model, height, city, area, parent flag).</summary>
    static Dictionary<(int Country, int City), int> HarbourAreas()
    {
        var harbours = new Dictionary<(int, int), int>();
        foreach (string file in Directory.GetFiles(Path.Combine(WorldSources.Folder, "..", "maps", "sea"), "*.map"))
        {
            string[] lines = File.ReadAllLines(file);
            int country = int.Parse(lines.First(l => l.StartsWith("country:", StringComparison.Ordinal))["country:".Length..], CultureInfo.InvariantCulture);
            foreach (string line in lines.SkipWhile(l => l != "legend:").Skip(1))
            {
                string[] cell = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (cell.Length < 5 || !int.TryParse(cell[3], CultureInfo.InvariantCulture, out int city) || city < 0) continue;
                harbours[(country, city)] = int.Parse(cell[4], CultureInfo.InvariantCulture);
            }
        }
        return harbours;
    }

    /// <summary>A country's first port is reached through the sea area its harbour lies in, by the crew that has just
    /// cleared that sea's boss, at about its level and a level more, with none of the country's quests behind it; the
    /// quests found on arriving are that crew's next fights. The easiest of them, the one a player takes first, is met on
    /// even terms, boss and all, by that crew within the road's slack: else the crew falls in the port's first quest, or
    /// wins it with its hands knocked out and no experience for them.</summary>
    [Fact]
    public void ACountrysFirstPortOffersAQuestForTheCrewThatClearedItsSea()
    {
        var (w, _, fights) = weighed.Value;
        var harbours = HarbourAreas();
        List<FixEvent> events = Load<FixEvent>("event");
        var table = new StringBuilder();
        var off = new List<string>();
        int held = 0;
        foreach (FixEvent ev in events)
        {
            int[]? arrival = (ev.termScript_ ?? []).FirstOrDefault(t => t.Length > 1 && t[0] == FixEvent.TERM_VISIT_CITY);
            Land? land = arrival == null ? null : w.Lands.FirstOrDefault(l => l.citys_.Contains(arrival[1]));
            if (land == null) continue;
            string[] found = [.. (ev.moveScript_ ?? []).Where(m => m.Length > 2 && m[0] == FixEvent.EVENT_TYPE_OPEN_AREA_COURSE).SelectMany(m => m.Skip(2)).Select(c => w.Courses[c].name_)];
            if (found.Length == 0) continue;
            int country = Array.IndexOf([.. w.Lands], land);
            // A country's later ports are reached by crews that have grown on the quests of its ports before them.
            int port = Array.IndexOf(land.citys_, arrival![1]);
            if (port != 0) continue;
            LandArea sea = w.Areas[land.area_[harbours[(country, port)]]];
            double crew = sea.enemyLv_ + CREW_GAIN;
            var (quest, even) = found.Select(q => (q, fights.Where(f => f.Kind.StartsWith("quest", StringComparison.Ordinal) && (f.Name == q || f.Name == q + " boss"))
                .Max(f => EvenLevel(w, StandingTwoToALine(f), QuestTeams.GetValueOrDefault(country))))).MinBy(x => x.Item2);
            bool ok = even <= crew + ROAD_SLACK;
            held++;
            table.AppendLine($"{land.name_,-10} {w.Cities[arrival[1]].name_,-16} behind {sea.name_,-18} Lv{sea.enemyLv_,-3} first quest {quest,-18} even for Lv{even:0.0}  {(ok ? "" : "OUT")}");
            if (!ok) off.Add($"{w.Cities[arrival[1]].name_}, reached by a crew of about Lv{crew:0} from {sea.name_} (Lv{sea.enemyLv_}), offers first {quest}, met on even terms by a crew of Lv{even:0.0}");
        }
        output.WriteLine(table.ToString());
        Assert.True(held > 0, "no port's arrival finds quests");
        Assert.True(off.Count == 0, string.Join("\n", off));
    }

    /// <summary>The fight as the team that the first mate has a new player form fights it in a quest's window: three, who
    /// stand two to a line while the crew has one or two teams, the third behind them.</summary>
    static Fight StandingTwoToALine(Fight f) => f with { Enemy = [.. f.Enemy.Select(s => new Stage(s) { Wear = s.Wear, Lined = true })] };

    /// <summary>How far above the crew that the road brings to a quest its fights may stand: a level, where a survey's
    /// slack is three.</summary>
    const double ROAD_SLACK = 1;

    /// <summary>The earliest place on its country's road at which a crew can take each quest: its place among the quests
    /// by level, or, where the clear of other quests finds it, the place straight after the last of those, whichever comes
    /// first. A crew that has cleared only the Palm Path takes what that clear finds as its second quest.</summary>
    static Dictionary<int, int> EarliestPlaces(World w, int[] courses)
    {
        List<FixEvent> events = Load<FixEvent>("event");
        var places = new Dictionary<int, int>();
        int Place(int course)
        {
            if (places.TryGetValue(course, out int known)) return known;
            places[course] = Array.IndexOf(courses, course);
            foreach (FixEvent ev in events)
            {
                int[] cleared = [.. (ev.termScript_ ?? []).Where(t => t.Length > 1 && t[0] == FixEvent.TERM_COURSE_CLEAR && courses.Contains(t[1])).Select(t => t[1])];
                bool finds = (ev.moveScript_ ?? []).Any(m => m.Length > 2 && m[0] == FixEvent.EVENT_TYPE_OPEN_AREA_COURSE && m.Skip(2).Contains(course));
                if (cleared.Length > 0 && finds) places[course] = Math.Min(places[course], 1 + cleared.Max(Place));
            }
            return places[course];
        }
        foreach (int course in courses) Place(course);
        return places;
    }

    /// <summary>The shown level of the sea whose clear finds a quest, where one does: the crew that has just surveyed that
    /// sea, and no stronger one, is the first to take it, whatever the quest's place among the others by level.</summary>
    static int? OpeningSeaLevel(World w, int course)
    {
        foreach (FixEvent ev in Load<FixEvent>("event"))
        {
            if (!(ev.moveScript_ ?? []).Any(m => m.Length > 2 && m[0] == FixEvent.EVENT_TYPE_OPEN_AREA_COURSE && m.Skip(2).Contains(course))) continue;
            int[] after = [ev.id_, .. (ev.termScript_ ?? []).Where(t => t.Length > 1 && t[0] == FixEvent.TERM_MOVE_EVENT).Select(t => t[1])];
            LandArea? sea = w.Areas.FirstOrDefault(a => after.Contains(a.clearEvent_));
            if (sea != null) return sea.enemyLv_;
        }
        return null;
    }

    /// <summary>Within its letter's band, a quest stands where the road brings the crew: the crew of the earliest place at
    /// which its country's story lets it be taken (the team its quests are met by, where that is not the crew of its other
    /// fights, and no stronger than the crew of the sea whose clear finds it) meets it and its boss on even terms, or is
    /// stronger, or at most that slack short. The open bands of the last letters name crews at their jobs' mastery and
    /// beyond, whom the road does not count.</summary>
    [Fact]
    public void AQuestIsMetOnEvenTermsByTheCrewThatReachesItOnTheRoad()
    {
        var (w, _, fights) = weighed.Value;
        List<Fight> quests = QuestsOfBands(fights, openBands: false);
        var countryCourses = new Dictionary<int, int[]>();
        var earliest = new Dictionary<int, Dictionary<int, int>>();
        foreach (int country in quests.Select(f => f.Country).Distinct())
        {
            countryCourses[country] = CountryCourses(w, country);
            earliest[country] = EarliestPlaces(w, countryCourses[country]);
        }
        var table = new StringBuilder();
        var off = new List<string>();
        foreach (Fight f in quests.OrderBy(f => f.Country).ThenBy(f => f.Progress))
        {
            Party crew = QuestTeams.GetValueOrDefault(f.Country) ?? Parties[f.Country];
            int[] courses = countryCourses[f.Country];
            int course = courses.First(c => f.Name == w.Courses[c].name_ || f.Name == w.Courses[c].name_ + " boss");
            double progress = Math.Min(f.Progress, (double)earliest[f.Country][course] / (courses.Length - 1));
            double road = crew.FirstLv + (crew.LastLv - crew.FirstLv) * progress, even = EvenLevel(w, f, crew);
            if (OpeningSeaLevel(w, course) is int sea) road = Math.Min(road, sea);
            bool held = even <= road + ROAD_SLACK;
            string meets = double.IsFinite(even) ? $"Lv{even:0.0}" : "none up to its mastery";
            table.AppendLine($"{w.Lands[f.Country].name_,-10} {f.Name,-28} reached by a crew of Lv{road:0.0}, even for {meets}  {(held ? "" : "OUT")}");
            if (!held) off.Add($"{f.Name} is reached by a crew of Lv{road:0.0} and met on even terms by a crew of {meets}");
        }
        output.WriteLine(table.ToString());
        Assert.True(off.Count == 0, string.Join("\n", off));
    }
}
