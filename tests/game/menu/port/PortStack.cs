using Tidewake.Tests.Foundation;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The port and voyage screens over a fresh save store and a new player, with tables that a test fills row by
/// row: one island, its lots and blocks, courses and fixed events that run nothing.</summary>
sealed class PortStack : IDisposable
{
    readonly ScreenStack stack_ = new();
    readonly AppData previousPlayerState_ = Player.apdat_;
    readonly AppData previousEventState_ = FixEvent.apdat_;

    public ScreenStack Stack => stack_;
    public AppData State => stack_.State;
    public Player Player { get; }

    public PortStack()
    {
        AppData s = State;
        s.save_ = AppData.NewGameSaveTree();
        s.humans_ = [new Vector(), new Vector()];
        s.merchants_ = new Vector();
        s.medalList_ = [];
        s.cityList_ = [new City { id_ = 0, name_ = "Tidewake Isle", isArraive_ = 0, wharfInfo_ = [new City.WharfInfo(0, [], [])] }];
        s.wharfBlockList_ = [];
        s.wharfAreaList_ = [];
        s.courseDataList_ = [];
        s.landAreaList_ = [];
        s.weeklyBonusList_ = [];
        s.campaignList_ = [];
        s.treasureList_ = [];
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_EVENT, EmptyEventPictures());
        s.eventList_ = [.. Enumerable.Range(0, 200).Select(i => new FixEvent { id_ = i, oneLimit_ = 0, moveScript_ = [] })];
        FixEvent.apdat_ = s;
        Player = new Player(true);
        Player.apdat_ = s;
        Player.InitStartState();
        s.player_ = Player;
        // The medal wallet is one for the process: every test starts it afresh with the new game's medals.
        MyCoin.GetInstance().NewGame(false);
        MyCoin.GetInstance().AddCoin(Player.POINT_MEDAL_START, MyCoin.LOGTYPE_ETC, []);
    }

    /// <summary>The event picture sets, each with empty lists: screens load them and draw nothing from them.</summary>
    static byte[] EmptyEventPictures()
    {
        var archive = new ArchiveBuilder();
        for (int i = 0; i <= SubForm.EVENT_QUEST; i++) archive.Add($"img_plain_{i:00}.inf", "").Add($"seb_plain_{i:00}.inf", "");
        return archive.Build();
    }

    public WharfBlock Block(int type, int shopType = 0, string name = "block")
    {
        var block = new WharfBlock { id_ = State.wharfBlockList_.Length, type_ = type, shopType_ = shopType, name_ = name, blockInfo_ = [] };
        State.wharfBlockList_ = [.. State.wharfBlockList_, block];
        return block;
    }

    public WharfArea Lot(WharfBlock block, params int[] courses)
    {
        var lot = new WharfArea { id_ = State.wharfAreaList_.Length, blockIndex_ = block.id_, cityIndex_ = 0, course_ = courses };
        State.wharfAreaList_ = [.. State.wharfAreaList_, lot];
        City.WharfInfo port = State.cityList_[0].wharfInfo_[0];
        port.area_ = [.. port.area_, lot.id_];
        return lot;
    }

    public CourseData Course(int lv, sbyte found = 1, int cleared = 0, sbyte infinity = 0)
    {
        var course = new CourseData
        {
            id_ = State.courseDataList_.Length,
            name_ = "course" + State.courseDataList_.Length,
            lv_ = lv,
            hide_ = found,
            clearNum_ = cleared,
            infinity_ = infinity,
            costType_ = CourseData.COST_TYPE_STAMINA,
        };
        State.courseDataList_ = [.. State.courseDataList_, course];
        return course;
    }

    public T Open<T>(T form) where T : SubForm
    {
        stack_.Open(form);
        form.Init();
        return form;
    }

    /// <summary>One frame of the screen's whole update with these keys newly pressed.</summary>
    public bool Frame(SubForm form, int keys = 0) => stack_.Step(form.Update, keys);

    public void Frames(SubForm form, int count)
    {
        for (int i = 0; i < count; i++) Frame(form);
    }

    public FormBase? Top() => stack_.TopStaying();

    public void Dispose()
    {
        Player.apdat_ = previousPlayerState_;
        FixEvent.apdat_ = previousEventState_;
        stack_.Dispose();
    }
}
