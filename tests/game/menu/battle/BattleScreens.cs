using data;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The screens around a battle over a fresh save store: a player at its start with small tables of cheer
/// commands, items, cannons and medal items, and a ship only when a test gives one. Screens are bound to the game's
/// own form stack without their set-up, whose pictures the store does not hold; their steps run one frame at a time.</summary>
sealed class BattleScreens : IDisposable
{
    readonly ScreenStack stack_ = new();
    readonly AppData previousEvents_ = FixEvent.apdat_;
    readonly AppData previousPlayer_ = GamePlayer.apdat_;
    readonly ForceEditData? previousEdit_ = ForceEditData.instance_;
    readonly AppData previousEditState_ = ForceEditData.apdat_;
    readonly AppData previousTables_ = BaseData.apdat_;
    readonly AppData previousCrew_ = Crew.apdat_;
    readonly AppData previousObjects_ = ScriptObjectBase.apdat_;
    readonly AppData previousCells_ = ChipBase.apdat_;

    public AppData State => stack_.State;
    public GamePlayer Player { get; }
    public FormManager Forms => stack_.Forms;

    public BattleScreens()
    {
        AppData state = State;
        FixEvent.apdat_ = state;
        BaseData.apdat_ = state;
        Crew.apdat_ = state;
        ScriptObjectBase.apdat_ = state;
        ChipBase.apdat_ = state;
        state.save_ = AppData.NewGameSaveTree();
        state.humans_ = [new Vector(), new Vector()];
        state.medalList_ = [Medal(MedalItem.TYPE_FREE_FORCE), Medal(MedalItem.TYPE_CHEER_BATTLE), Medal(MedalItem.TYPE_NET_BATTLE_ITEM)];
        state.cheerList_ = [];
        state.itemList_ = [];
        state.cannonList_ = [];
        state.weeklyBonusList_ = [];
        state.campaignList_ = [];
        state.cityList_ = [];
        state.treasureList_ = [];
        state.wharfAreaList_ = [];
        state.landAreaList_ = [];
        state.enemyModelList_ = [];
        state.eventList_ = [];
        // No tunes: asking for one plays nothing.
        state.resSound_ = new ResourceManager(null, null, null, null, null, null, null) { sound = new SoundBase[64] };
        state.shipList_ = [new ShipData { id_ = 0, maxForceNum_ = [1, 1], maxCrew_ = [8, 8] }];
        state.skillList_ = [];
        state.equipList_ = [];
        // One job that adds nothing, so a person's maxima are its own parameters.
        state.jobList_ = [new Job { param_ = [[0, 0], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0]], masterLv_ = 1, skill_ = -1 }];
        Player = new GamePlayer(true);
        GamePlayer.apdat_ = state;
        Player.InitStartState();
        Player.searchForceIndex_ = new Vector();
        Player.searchForceIndex_.AddElement(new[] { 0 });
        state.player_ = Player;
        ForceEditData.instance_ = null!;
        ForceEditData.apdat_ = state;
    }

    static MedalItem Medal(int type) => new() { type_ = type };

    /// <summary>Marks the first medal item of the type as bought, or not.</summary>
    public void Own(int medalType, bool owned = true)
    {
        foreach (MedalItem item in State.medalList_)
        {
            if (item.type_ == medalType) item.buyCount_ = owned ? 1 : 0;
        }
    }

    /// <summary>Gives the player a ship whose body carries this cannon id, with room for these crew teams; its model is
    /// row 0 of the ship table.</summary>
    public Ship GiveShip(int cannonID, int teams = 1)
    {
        State.shipList_[0].maxForceNum_ = [teams, teams];
        var body = new Ship { cannonID_ = cannonID, modelID_ = 0 };
        Player.currentShip_ = new WorldVehicle(true) { ship_ = body };
        return body;
    }

    /// <summary>A fixed-event table whose events have empty scripts, so running one only counts the run; a spent
    /// event is a once-only one that has run already and refuses to run again.</summary>
    public FixEvent QuietEvent(int id, bool spent = false)
    {
        var table = new FixEvent[id + 1];
        for (int i = 0; i <= id; i++) table[i] = new FixEvent { id_ = i, oneLimit_ = 1, termScript_ = [], moveScript_ = [] };
        if (spent) (table[id].oneLimit_, table[id].exeNum_) = (0, 1);
        State.eventList_ = table;
        return table[id];
    }

    /// <summary>A person whose maximum HP and SP are these, at these current values.</summary>
    public static Character Person(int maxHP, int hp, int maxSP, int sp)
    {
        var c = new Character { battleHP_ = hp, battleSP_ = sp, param_ = new int[6], equip_ = [-1, -1, -1, -1, -1] };
        c.param_[0] = maxHP;
        c.param_[1] = maxSP;
        return c;
    }

    /// <summary>A crew member aboard, in the first force line and so in the quest team.</summary>
    public Human Aboard(Crew crew)
    {
        var human = new Human { crew_ = crew };
        crew.human_ = human;
        State.humans_[0].AddElement(human);
        ((Vector)Player.GetForce().ElementAt(0)).AddElement(human);
        return human;
    }

    /// <summary>Binds the screen to the display and the form stack and shows its configured soft labels, as its set-up
    /// would, and puts it on top.</summary>
    public T Open<T>(T form) where T : SubForm
    {
        form.canvas_ = Canvas.GetInstance();
        form.formMan_ = Forms;
        form.result_ = -1;
        Forms.Push(form);
        form.SetSoftlabel();
        return form;
    }

    /// <summary>One frame of a step with these keys newly pressed.</summary>
    public bool Step(Func<bool> step, int keys = 0) => stack_.Step(step, keys);

    /// <summary>The soft labels the last step set, as the display shows them.</summary>
    public (string Left, string Right) Labels()
    {
        Canvas canvas = Canvas.GetInstance();
        canvas.UpdateSoftLabel();
        return (canvas.GetSoftLabelL()!, canvas.GetSoftLabelR()!);
    }

    /// <summary>The soft key that shows this label now.</summary>
    public int SoftKey(int label) => Labels().Left == AppData.softLabels_[label] ? Canvas.KEY_SOFT1 : Canvas.KEY_SOFT2;

    public FormBase? Top() => stack_.TopStaying();

    public static bool Closed(FormBase form) => ScreenStack.Closed(form);

    public void Dispose()
    {
        FixEvent.apdat_ = previousEvents_;
        GamePlayer.apdat_ = previousPlayer_;
        ForceEditData.instance_ = previousEdit_!;
        ForceEditData.apdat_ = previousEditState_;
        BaseData.apdat_ = previousTables_;
        Crew.apdat_ = previousCrew_;
        ScriptObjectBase.apdat_ = previousObjects_;
        ChipBase.apdat_ = previousCells_;
        stack_.Dispose();
    }
}
