using data;
using Tidewake.Tests.Foundation;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Tidewake.Tests.Game.World.Player;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A player with a quest team, search events, a course and animation packs of known lengths, and a record store
/// of the test's own that holds the course backgrounds.</summary>
public abstract class QuestFixture : WorldFixture
{
    /// <summary>Frames of the leader's motions: walk, casket pose, planting the flag and the joy jump.</summary>
    protected const int WALK_FRAMES = 4;
    protected const int FLAG_FRAMES = 3;
    protected const int JOY_FRAMES = 2;
    /// <summary>Frames of the flash, the sparkle and the heal effect.</summary>
    protected const int HIT_FRAMES = 2;
    protected const int SPARKLE_FRAMES = 2;
    protected const int HEAL_FRAMES = 3;

    protected const int HP_MAX = 80;
    protected const int SP_MAX = 30;

    readonly TestApplication.Scope app_ = TestApplication.Enter();
    readonly TempFolder temp_ = new();
    readonly Storage? previousStorage_ = RecordStore.storage_;
    readonly bool previousPreference_ = RecordStore.usePreference_;
    // The fixed events keep the first global state they meet; each test points them at its own.
    readonly AppData previousEventState_ = FixEvent.apdat_;
    readonly AppData previousFormState_ = MyFormBase.apdat_;

    protected QuestFixture()
    {
        FixEvent.apdat_ = state_;
        MyFormBase.apdat_ = state_;
        RecordStore.usePreference_ = false;
        RecordStore.storage_ = new Storage(temp_.File("rs"), Storage.MEDIA_RECORDS, true);
        var backgrounds = new PackBuilder().Add("seb.inf", "");
        for (int i = 0; i <= CourseData.IMG_SNOW; i++) backgrounds.Add("img" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".inf", "");
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_SEARCH_BACK, backgrounds.Build());
        var pictures = new PackBuilder();
        for (int i = 0; i < 7; i++)
        {
            string digits = i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            pictures.Add("img_plain_" + digits + ".inf", "").Add("seb_plain_" + digits + ".inf", "");
        }
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_EVENT, pictures.Build());

        state_.save_ = AppData.NewGameSaveTree();
        player_.moneyTable_ = [.. Enumerable.Range(0, global::Player.MONEY_TYPE_END).Select(_ => new[] { new long[2], new long[2] })];
        state_.eventList_ = [];
        state_.searchEventList_ = [];
        state_.courseDataList_ = [];
        state_.landAreaList_ = [];
        state_.jobList_ = [new Job { id_ = 0, exFlag_ = NoExSkills() }];
        state_.resBody_ = Pack(60, (5, WALK_FRAMES), (20, 1), (28, FLAG_FRAMES), (26, JOY_FRAMES));
        state_.resSound_ = new ResourceManager(null, null, null, null, null, null, null) { sound = new SoundBase[60] };
        state_.resEffect_ = Pack(40, (AppData.RESEFFECT_SEB_HIT, HIT_FRAMES), (AppData.RESEFFECT_SEB_GET_EFFECT, SPARKLE_FRAMES),
            (AppData.RESEFFECT_SEB_HEAL, HEAL_FRAMES), (21, NO_ROOM_FRAMES));
    }

    public override void Dispose()
    {
        FixEvent.apdat_ = previousEventState_;
        MyFormBase.apdat_ = previousFormState_;
        RecordStore.storage_ = previousStorage_;
        RecordStore.usePreference_ = previousPreference_;
        temp_.Dispose();
        app_.Dispose();
        base.Dispose();
    }

    static sbyte[] NoExSkills()
    {
        var flags = new sbyte[Job.EX_END];
        Array.Fill(flags, (sbyte)1);
        return flags;
    }

    /// <summary>A crew member with fixed maximum HP and SP.</summary>
    protected sealed class Member : Character
    {
        public Member() => equip_ = [-1, -1, -1, -1, -1];

        public override int GetParam(int type) => type switch { 0 => HP_MAX, 1 => SP_MAX, _ => 10 };
    }

    /// <summary>Quest team members in line 0, each at the given HP.</summary>
    protected Human[] Team(params int[] hp)
    {
        Human[] team = Array.ConvertAll(hp, v => Figure(new Member { battleHP_ = v, battleSP_ = 0 }));
        SetLines(team);
        return team;
    }

    /// <summary>Search events, each showing the given objects {type, offset x} and running the given script rows.</summary>
    protected void Events(params SearchEvent[] events)
    {
        for (int i = 0; i < events.Length; i++) events[i].id_ = i;
        state_.searchEventList_ = events;
    }

    protected static SearchEvent Event(int[][] objects, params int[][] script) =>
        new() { oneLimit_ = 1, showObj_ = objects, script_ = script };

    protected CourseData Course(int length, int[][] fixedEvents, int events = 0, int[][]? pool = null, int interval = 1)
    {
        var course = new CourseData
        {
            id_ = state_.courseDataList_.Length,
            name_ = "Reef",
            lv_ = 5,
            length_ = length,
            eventNum_ = [events, events],
            eventInterval_ = [interval, interval],
            fixEvent_ = fixedEvents,
            randomEvent_ = pool ?? [],
            getCasket_ = [[100, CourseData.GET_EVENT_MONEY, 250, 250]],
            infinity_ = 1,
        };
        state_.courseDataList_ = [.. state_.courseDataList_, course];
        return course;
    }

    /// <summary>A started run of <paramref name="course"/>, as the player's quest step starts it.</summary>
    protected SearchCourse Start(CourseData course)
    {
        var run = new SearchCourse(course);
        player_.searchCourse_ = run;
        run.StartSearch();
        return run;
    }

    /// <summary>Steps the run until it reports its end; returns the frames it took.</summary>
    protected static int RunToEnd(SearchCourse run, int limit = 5000)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            if (run.ProSearch()) return frame;
        }
        throw new InvalidOperationException("the run never ended");
    }

    protected static FormBase? Top() => FormManager.GetInstance().GetTopForm();

    protected static int Forms() => FormManager.GetInstance().GetFormsNum();

    protected static byte[] Write(Action<OutputStream> save)
    {
        var os = new ByteArrayOutputStream();
        save(os);
        return os.ToByteArray();
    }
}
