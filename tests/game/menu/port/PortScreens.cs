using System.Reflection;
using Tidewake.Tests.Game.Core;

namespace Tidewake.Tests.Game.Menu.Port;

/// <summary>The port screens on the game's own form stack over a fresh save store, with a player, a game form and small
/// tables that each test fills; the stack is not run, so pushes and pops apply at once. Keys are pressed straight into
/// the display, one frame at a time.</summary>
sealed class PortScreens : IDisposable
{
    static readonly FieldInfo FormManagerInstance =
        typeof(FormManager).GetField("instance_", BindingFlags.Static | BindingFlags.NonPublic)!;

    readonly SaveStoreFixture store_ = new();
    readonly AppData previousForms_ = MyFormBase.apdat_;
    readonly object? previousFormManager_ = FormManagerInstance.GetValue(null);
    readonly AppData previousPlayerState_ = global::Player.apdat_;
    readonly AppData previousCrewState_ = global::Crew.apdat_;
    readonly AppData previousFigureState_ = ScriptObjectBase.apdat_;
    readonly AppData previousChipState_ = ChipBase.apdat_;
    readonly AppData previousMapState_ = MapBase.apdat_;

    public readonly Canvas Canvas = Canvas.GetInstance();
    public readonly FormManager Forms;
    public readonly global::Player Player = new(true);
    public readonly GameForm Game = new();

    public AppData State => store_.State;

    public PortScreens()
    {
        AppData s = State;
        s.InitSystemSaveData();
        MyFormBase.apdat_ = s;
        global::Player.apdat_ = s;
        global::Crew.apdat_ = s;
        ScriptObjectBase.apdat_ = s;
        ChipBase.apdat_ = s;
        MapBase.apdat_ = s;
        GameView.GetInstance();
        FormManagerInstance.SetValue(null, null);
        Forms = FormManager.GetInstance();
        SubForm.oldType_ = -1;
        SubForm.oldProcessStep_ = -1;
        SubForm.skipKeyFrame_ = 0;
        s.save_ = AppData.NewGameSaveTree();
        s.player_ = Player;
        s.frmGame_ = Game;
        Game.view_ = GameView.GetInstance();
        Game.scale_ = 100;
        s.skillList_ = [];
        s.nameList_ =
        [
            new NameData { name_ = "Kai", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_FIRST_FULL },
            new NameData { name_ = "Reed", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_LAST_FULL },
        ];
        Player.InitStartState();
        Player.ships_ = new Vector();
        Player.battleGroup_ = [new Vector(), new Vector()];
        Array.Fill(Player.eventFlag_, Lib.NO);
        s.humans_ = [new Vector(), new Vector()];
        s.merchants_ = new Vector();
        s.eventList_ = [];
        s.medalList_ = [];
        s.wharfAreaList_ = [];
        s.wharfBlockList_ = [];
        s.cityList_ = [];
        s.jobList_ = [];
        s.equipList_ = [];
        s.itemList_ = [];
        s.shipInChipModel_ = [Model(0, ShipInChipModel.TYPE_FLOOR, 0, 0)];
        Canvas.SetSurfaceManager(null);
        Canvas.SetSoftLabel("", "", null, null);
        Canvas.UpdateSoftLabel();
        Canvas.ClearKeyBuffer();
        Canvas.DecideKeyState();
    }

    public void Dispose()
    {
        Forms.RemoveAllForms();
        MyFormBase.apdat_ = previousForms_;
        global::Player.apdat_ = previousPlayerState_;
        global::Crew.apdat_ = previousCrewState_;
        ScriptObjectBase.apdat_ = previousFigureState_;
        ChipBase.apdat_ = previousChipState_;
        MapBase.apdat_ = previousMapState_;
        FormManagerInstance.SetValue(null, previousFormManager_);
        store_.Dispose();
    }

    /// <summary>A found facility model that the player builds, of a tab and list order.</summary>
    public static ShipInChipModel Model(int id, int type, int tab, int sortId) => new()
    {
        id_ = id,
        name_ = "facility" + id,
        explain_ = "about facility" + id,
        type_ = type,
        menuPos_ = tab,
        sortID_ = sortId,
        sizeW_ = 1,
        sizeH_ = 1,
        selectNone_ = 1,
        buildNone_ = 1,
        visitNone_ = 1,
        find_ = 0,
        lv_ = 1,
        bedRoomType_ = type == ShipInChipModel.TYPE_HOUSE ? ShipInChipModel.BED_TYPE_NORMAL : -1,
        areaEffect_ = [],
        exEffect_ = [],
        harvestNum_ = [1, 2],
    };

    /// <summary>The model table, the floor first; each model's id is its place.</summary>
    public void Models(params ShipInChipModel[] models) => State.shipInChipModel_ = [Model(0, ShipInChipModel.TYPE_FLOOR, 0, 0), .. models];

    public T Open<T>(T form) where T : SubForm
    {
        Forms.Push(form);
        form.Init();
        return form;
    }

    /// <summary>One frame of the screen with these keys newly pressed; they are released before the next frame. The
    /// screen counts as settled in its step: a new screen or step drops keys held over only in its first frames.</summary>
    public bool Frame(SubForm form, int keys = 0)
    {
        SubForm.oldType_ = form.type_;
        SubForm.oldProcessStep_ = form.processStep_;
        SubForm.skipKeyFrame_ = 0;
        return KeyFrame.Run(Canvas, form.Update, keys);
    }

    public void Frames(SubForm form, int count)
    {
        for (int i = 0; i < count; i++) Frame(form);
    }

    /// <summary>Presses the soft key that shows this label, for one frame.</summary>
    public bool Soft(SubForm form, int label)
    {
        Canvas.UpdateSoftLabel();
        int key = string.Equals(Canvas.GetSoftLabelL(), AppData.softLabels_[label], StringComparison.Ordinal) ? Canvas.KEY_SOFT1 : Canvas.KEY_SOFT2;
        return Frame(form, key);
    }

    /// <summary>The soft labels as the display shows them, left and right.</summary>
    public (string Left, string Right) Labels()
    {
        Canvas.UpdateSoftLabel();
        return (Canvas.GetSoftLabelL()!, Canvas.GetSoftLabelR()!);
    }

    public static bool Closed(FormBase form) => form.GetProcessMode() == 4;

    /// <summary>The form on top that is staying, or null.</summary>
    public FormBase? Top()
    {
        for (int i = Forms.GetFormsNum() - 1; i >= 0; i--)
        {
            FormBase f = Forms.GetForm(i);
            if (!Closed(f)) return f;
        }
        return null;
    }

    public string? DialogText() => Top() is SubForm { type_: SubForm.TYPE_DIALOG } d ? d.text_ : null;

    /// <summary>A storey of plain floor, numbered <paramref name="level"/>, without stairways.</summary>
    public static ShipInMap Storey(int w, int h, int level)
    {
        var lines = new List<string> { $"{w}\t{h}" };
        for (int i = 0; i < w * h; i++) lines.Add("0\t0");
        var map = new ShipInMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n"), 9) { level_ = (short)level };
        foreach (ShipInChip[] row in map.mapchips_) foreach (ShipInChip c in row) c.level_ = level;
        map.UpdataMapInfo();
        return map;
    }

    /// <summary>The player's current ship, docked, with these storeys and a small deck.</summary>
    public WorldVehicle Ship(params ShipInMap[] storeys)
    {
        var deck = new DeckMap { mapchips_ = [[new DeckChip(0, 0)]] };
        var ship = new Ship(global::Ship.TYPE_PLAYER) { modelID_ = 0, deck_ = deck, inMap_ = storeys };
        deck.parentShip_ = ship;
        var vehicle = new WorldVehicle(ship) { state_ = WorldVehicle.SHIP_STATE_VISIT_CITY };
        Player.ships_.AddElement(vehicle);
        Player.currentShip_ = vehicle;
        return vehicle;
    }

    /// <summary>A crew member aboard, of a new job with these favourite facilities.</summary>
    public Human Member(params int[] favourites)
    {
        AppData s = State;
        var job = new Job
        {
            id_ = s.jobList_.Length,
            name_ = "job",
            masterLv_ = 50,
            param_ = [[100, 600], [20, 120], [10, 60], [10, 60], [10, 60], [10, 60]],
            weight_ = [1, 1],
            weaponAffinity_ = [Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE],
            jobChange_ = [],
            masterBonus_ = [0, 0, 0, 0, 0, 0],
            skill_ = -1,
            workCountMax_ = 30,
            actSpeed_ = 1,
            exFlag_ = Enumerable.Repeat((sbyte)1, data.Job.EX_END).ToArray(),
            goodChips_ = favourites,
        };
        s.jobList_ = [.. s.jobList_, job];
        s.charList_ =
        [
            new CharModel
            {
                id_ = 0, anotherName_ = "deckhand", defReaderLv_ = [0, 0], jobID_ = job.id_, equip_ = [-1, -1, -1, -1, -1],
                param_ = [0, 0, 0, 0, 0, 0], jobRankGroup_ = -1, jobMasterNum_ = [0, 0],
            },
        ];
        var c = new Character(s.charList_[0], 5) { name_ = "Kai" };
        var h = new Human(c);
        s.humans_[0].AddElement(h);
        return h;
    }
}
