using Xunit;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>The crew screens over the menu fixture, with a player and small tables: two jobs, one person model, a
/// monster model, equipment and items of every kind. People and monsters are added aboard as figures.</summary>
sealed class CrewScreens : IDisposable
{
    public const int SWORD = 0;
    public const int HEAVY_SWORD = 1;
    public const int HAT = 2;
    public const int POTION = 0;
    public const int STAR = 1;
    public const int WISDOM = 2;
    public const int RENAME = 3;
    public const int WHISTLE = 4;
    public const int TONIC = 5;
    public const int JUNK = 6;

    public readonly MenuFixture Menu = new();
    public readonly global::Player Player = new(true);

    readonly AppData previousPlayerState_ = global::Player.apdat_;
    readonly AppData previousCrewState_ = Crew.apdat_;
    readonly AppData previousFigureState_ = ScriptObjectBase.apdat_;

    public AppData State => Menu.State;

    public CrewScreens()
    {
        AppData s = State;
        global::Player.apdat_ = s;
        Crew.apdat_ = s;
        ScriptObjectBase.apdat_ = s;
        s.save_ = AppData.NewGameSaveTree();
        // The crew detail and item scenes load their background pictures from the packed event pack.
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_EVENT, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Data", "event.dat")));
        s.player_ = Player;
        Player.InitStartState();
        s.humans_ = [new Vector(), new Vector()];
        s.eventList_ = [];
        s.resSound_ = new ResourceManager(null, null, null, null, null, null, null) { sound = new SoundBase[AppData.RESSOUND_SND_END] };
        s.medalList_ = [];
        s.wharfAreaList_ = [];
        s.skillList_ = [];
        s.nameList_ =
        [
            new NameData { name_ = "Kai", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_FIRST_FULL },
            new NameData { name_ = "Reed", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_LAST_FULL },
        ];
        s.jobList_ = [MakeJob(0), MakeJob(1)];
        s.charList_ =
        [
            new CharModel
            {
                id_ = 0, anotherName_ = "deckhand", defReaderLv_ = [0, 0], jobID_ = 0, equip_ = [-1, -1, -1, -1, -1],
                param_ = [0, 0, 0, 0, 0, 0], jobRankGroup_ = -1, jobMasterNum_ = [0, 0],
            },
        ];
        s.enemyModelList_ =
        [
            new EnemyModel
            {
                id_ = 0, name_ = "crab", param_ = [[50, 500], [20, 200], [10, 100], [10, 100], [10, 100], [10, 100]], skill_ = -1,
                extSkill_ = -1, evolution_ = -1, egg_ = [[0, 0], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0]], finalEvoParam_ = [0, 0, 0, 0, 0, 0],
            },
        ];
        s.equipList_ = [Equip(SWORD, EquipData.CLASS_WEAPON, 0), Equip(HEAVY_SWORD, EquipData.CLASS_WEAPON, EquipData.WEIGHT_HEAVY), Equip(HAT, EquipData.CLASS_HEAD, 0)];
        s.itemList_ =
        [
            Item(POTION, ItemData.TYPE_POWER_UP, 0, 0, 10),
            Item(STAR, ItemData.TYPE_DRUG, ItemData.DRUG_STAR_UP, 0, 20),
            Item(WISDOM, ItemData.TYPE_DRUG, ItemData.DRUG_KNOW_UP, ItemData.ALL_KNOW_TYPE, 30),
            Item(RENAME, ItemData.TYPE_NAME, 0, 0, 40),
            Item(WHISTLE, ItemData.TYPE_WHISTLE, 0, 0, 50),
            Item(TONIC, ItemData.TYPE_DRUG, ItemData.DRUG_HP, 10, 5),
            Item(JUNK, ItemData.TYPE_ITEM, 0, 0, 60),
        ];
    }

    public void Dispose()
    {
        global::Player.apdat_ = previousPlayerState_;
        Crew.apdat_ = previousCrewState_;
        ScriptObjectBase.apdat_ = previousFigureState_;
        Menu.Dispose();
    }

    static Job MakeJob(int id) => new()
    {
        id_ = id,
        name_ = "job" + id,
        masterLv_ = 50,
        param_ = [[100, 600], [20, 120], [10, 60], [10, 60], [10, 60], [10, 60]],
        weight_ = [1, 1],
        weaponAffinity_ = [Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE],
        jobChange_ = [],
        masterBonus_ = [0, 0, 0, 0, 0, 0],
        skill_ = -1,
        workCountMax_ = 30,
        actSpeed_ = 1,
        exFlag_ = Flags(),
        goodChips_ = [],
    };

    static sbyte[] Flags()
    {
        var flags = new sbyte[data.Job.EX_END];
        Array.Fill(flags, (sbyte)1);
        return flags;
    }

    static EquipData Equip(int id, int equipClass, int weight) => new()
    {
        id_ = id,
        name_ = "gear" + id,
        sortID_ = id,
        class_ = equipClass,
        weight_ = weight,
        smithLvMax_ = 10,
        param_ = [[0, 0], [0, 0], [5, 5], [0, 0], [0, 0], [0, 0]],
        find_ = 0,
    };

    static ItemData Item(int id, int type, int allType, int allValue, int sortID) => new()
    {
        id_ = id,
        name_ = "item" + id,
        sortID_ = sortID,
        type_ = type,
        allType_ = allType,
        allValue_ = allValue,
        smithType_ = -1,
        addExp_ = [10, 10],
        addParam_ = [[1, 1], [0, 0], [2, 2], [0, 0], [0, 0], [0, 0]],
        effectLimit_ = 0,
        find_ = 0,
    };

    /// <summary>A person aboard at this level, in no team.</summary>
    public Human Person(string name, int lv)
    {
        var c = new Character(State.charList_[0], lv) { name_ = name };
        var h = new Human(c) { new_ = 1 };
        State.humans_[0].AddElement(h);
        return h;
    }

    /// <summary>A monster aboard; it takes part in battles unless it is set out.</summary>
    public Human Monster(string name)
    {
        var m = new Monster(State.enemyModelList_[0], 1) { name_ = name };
        var h = new Human(m) { new_ = 1 };
        State.humans_[0].AddElement(h);
        return h;
    }

    /// <summary>The player keeps monsters: a ship and the monster book open.</summary>
    public void KeepMonsters()
    {
        Player.currentShip_ = new WorldVehicle(true);
        Player.eventFlag_[global::Player.FLAG_MONSTER_BOOK] = Lib.YES;
    }

    public ItemData Items(int id) => State.itemList_[id];

    public EquipData Gear(int id) => State.equipList_[id];

    /// <summary>The screen on top of the stack that is still open, or null.</summary>
    public SubForm? Top()
    {
        for (int i = Menu.Forms.GetFormsNum() - 1; i >= 0; i--)
        {
            if (Menu.Forms.GetForm(i) is SubForm f && !MenuFixture.Closed(f)) return f;
        }
        return null;
    }

    /// <summary>The text of the message dialog on top.</summary>
    public string? DialogText() => Top() is { type_: SubForm.TYPE_DIALOG } d ? d.text_ : null;

    public T Open<T>(T form) where T : SubForm => Menu.Open(form);

    public void Frame(SubForm form, int keys = 0) => Menu.Frame(form, keys);

    /// <summary>Presses the keys once the screen takes keys again: a new screen or step drops the keys of its first
    /// frames, so idle frames run first.</summary>
    public void Press(SubForm form, int keys)
    {
        for (int i = 0; i < 4 && (SubForm.skipKeyFrame_ > 0 || form.processStep_ != SubForm.oldProcessStep_ || form.type_ != SubForm.oldType_); i++)
            Menu.Frame(form);
        Menu.Frame(form, keys);
    }

    /// <summary>Presses the soft key that shows this label.</summary>
    public void Soft(SubForm form, int label)
    {
        Menu.Frame(form);
        Press(form, Menu.SoftKey(label));
    }

    public static void AssertNames(IEnumerable<string> expected, Vector figures) =>
        Assert.Equal(expected, figures.Cast<Human?>().Select(h => h?.crew_.GetName() ?? "-"));
}
