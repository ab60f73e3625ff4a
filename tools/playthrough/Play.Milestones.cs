using Tidewake.Tools.Content;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    // The milestones of the chapters played country by country, besides those named after the content.
    const string FacilityBuilt = "a facility built";
    const string SecondBunkBuilt = "a second bunk built";
    const string BrigBuilt = "a brig built";
    const string StoreroomBuilt = "a storeroom built";
    const string TrainingDeckBuilt = "a training deck built";
    const string StudyRoomBuilt = "a study room built";
    const string BlockBuilt = "a block built";
    const string JobChanged = "a job changed";
    const string Trained = "trained";
    const string FoodBought = "food bought";
    const string GearBought = "gear bought";
    const string EggHatched = "an egg hatched";
    const string HomeCall = "home call";
    const string TreasureUpgraded = "a treasure upgraded";
    const string QuestTeamAdded = "a quest team added";
    const string CrewMemberHired = "a crew member hired";

    static readonly string[] CountryMilestones =
    [
        FacilityBuilt, SecondBunkBuilt, BrigBuilt, StoreroomBuilt, TrainingDeckBuilt, StudyRoomBuilt, BlockBuilt, JobChanged,
        Trained, FoodBought, GearBought, EggHatched, HomeCall, TreasureUpgraded, QuestTeamAdded, CrewMemberHired,
    ];

    /// <summary>A crew member's change of job, "Wren Marlow a Gunner", "Wren Marlow an Archer": the member's name, then
    /// the new job's.</summary>
    static string JobMilestone(string who, string job) => $"{who} {(job.Length > 0 && "AEIOU".Contains(job[0]) ? "an" : "a")} {job}";

    /// <summary>Every milestone that the play can reach, by kind: its own steps and chapter ends, and the quests, islands,
    /// seas, pirates and countries of the content, whose names the play prints as it clears or reaches them.</summary>
    internal static IReadOnlyList<(string Kind, string[] Names)> KnownMilestones(ReachTables content)
    {
        IEnumerable<int> Listed(Func<Land, int[]?> list) => content.Lands.Where(l => (l.citys_?.Length ?? 0) > 0).SelectMany(l => list(l) ?? []);
        string[] Names(IEnumerable<string?> names) => [.. names.Where(n => !string.IsNullOrEmpty(n)).Select(n => n!).Distinct()];
        return
        [
            ("the story's first chapter", Names(ToTheShip.Concat(ToTheFirstIsland).Select(s => s.Name))),
            ("chapter ends", Names(Chapters.Select(c => $"{c.Name} done"))),
            ("in each country", CountryMilestones),
            ("quests", Names(content.Courses.Select(c => c.name_))),
            ("islands", Names(Listed(l => l.citys_).Select(i => content.Cities.ElementAtOrDefault(i)?.name_))),
            ("seas", Names(Listed(l => l.area_).Select(i => content.Areas.ElementAtOrDefault(i)?.name_))),
            ("pirates", Names(Listed(l => l.pirate_).Select(i => content.Ships.ElementAtOrDefault(i)?.name_))),
            ("countries", Names(content.Lands.Where(l => (l.citys_?.Length ?? 0) > 0).Select(l => l.name_))),
            ("job changes", Names(content.Jobs.Select(j => JobMilestone("NAME", j.name_)))),
        ];
    }

    /// <summary>Whether the play can reach a milestone of this name; a job change may name any crew member.</summary>
    internal static bool IsMilestone(string name, ReachTables content)
    {
        IReadOnlyList<(string Kind, string[] Names)> known = KnownMilestones(content);
        if (known.Where(k => k.Kind != "job changes").Any(k => k.Names.Contains(name))) return true;
        return content.Jobs.Any(j => !string.IsNullOrEmpty(j.name_) && name.EndsWith(JobMilestone("", j.name_), StringComparison.Ordinal)
            && name.Length > JobMilestone("", j.name_).Length);
    }

    /// <summary>The packed tables that the game started by the tools reads.</summary>
    internal static ReachTables PackedContent() => ReachTables.Read(File.ReadAllBytes(Path.Combine(ContentCheck.DataFolder, "xls.dat")), null);
}
