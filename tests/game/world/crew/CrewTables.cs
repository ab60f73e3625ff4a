namespace Tidewake.Tests.Game.World.Crew;

/// <summary>A bare global state with small tables of jobs, models, skills, equipment and monsters, put back afterwards;
/// no game runs, so every member stands without a figure and no play mode is on.</summary>
public abstract class CrewTables : BareGlobalState
{
    readonly Job[] jobs_;
    readonly CharModel[] chars_;
    readonly Skill[] skills_;
    readonly EquipData[] equips_;
    readonly EnemyModel[] monsters_;
    readonly NameData[] names_;
    readonly Property save_;
    readonly Property sysSave_;
    readonly global::Player player_;

    protected static AppData App => AppData.apdat_;

    protected CrewTables()
    {
        AppData a = App;
        (jobs_, chars_, skills_, equips_, monsters_, names_, save_, sysSave_, player_) =
            (a.jobList_, a.charList_, a.skillList_, a.equipList_, a.enemyModelList_, a.nameList_, a.save_, a.sysSave_, a.player_);
        a.player_ = null!;
        a.save_ = new Property(null, new int[40], null, null, null);
        a.sysSave_ = new Property(null, new int[40], null, null, null);
        a.nameList_ =
        [
            new NameData { name_ = "Kai", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_FIRST_FULL },
            new NameData { name_ = "Reed", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_LAST_FULL },
        ];
        a.jobList_ = [MakeJob(0, 50), MakeJob(1, 80)];
        a.charList_ = [MakeModel(0)];
        a.skillList_ = [];
        a.equipList_ = [];
        a.enemyModelList_ = [MakeMonsterModel(0, EnemyModel.SIZE_S)];
    }

    public override void Dispose()
    {
        AppData a = App;
        (a.jobList_, a.charList_, a.skillList_, a.equipList_, a.enemyModelList_, a.nameList_, a.save_, a.sysSave_, a.player_) =
            (jobs_, chars_, skills_, equips_, monsters_, names_, save_, sysSave_, player_);
        base.Dispose();
    }

    protected static Job MakeJob(int id, int masterLv) => new()
    {
        id_ = id,
        name_ = "job" + id,
        masterLv_ = masterLv,
        param_ = [[100, 600], [20, 120], [10, 60], [10, 60], [10, 60], [10, 60]],
        weight_ = [1, 1],
        weaponAffinity_ = [Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE],
        jobChange_ = [],
        masterBonus_ = [1, 2, 3, 4, 5, 6],
        skill_ = -1,
        workCountMax_ = 30,
        actSpeed_ = 1,
        exFlag_ = ExFlags(),
        goodChips_ = [],
    };

    protected static sbyte[] ExFlags(params int[] has)
    {
        var flags = new sbyte[Job.EX_END];
        Array.Fill(flags, (sbyte)1);
        foreach (int i in has) flags[i] = 0;
        return flags;
    }

    protected static CharModel MakeModel(int id) => new()
    {
        id_ = id,
        anotherName_ = "pirate",
        defReaderLv_ = [0, 0],
        jobID_ = 0,
        equip_ = [-1, -1, -1, -1, -1],
        param_ = [0, 0, 0, 0, 0, 0],
        prizeMoney_ = 1000,
        jobRankGroup_ = -1,
        jobMasterNum_ = [0, 0],
    };

    protected static Skill MakeSkill(int id, int type, int cost = 1, int value = 0, int useSP = 0) =>
        new() { id_ = id, type_ = type, cost_ = cost, value_ = value, useSP_ = useSP, name_ = "skill" + id };

    protected static EquipData MakeEquip(int id, int equipClass, int[] param, int weight = 0, int type = 0) => new()
    {
        id_ = id,
        class_ = equipClass,
        type_ = type,
        weight_ = weight,
        smithLvMax_ = 10,
        param_ = Array.ConvertAll(param, v => new[] { v, v }),
        find_ = 1,
    };

    protected static EnemyModel MakeMonsterModel(int id, int size, int value = 100, int limit = 1000) => new()
    {
        id_ = id,
        name_ = "beast" + id,
        size_ = size,
        param_ = [[value, limit], [value, limit], [value, limit], [value, limit], [value, limit], [value, limit]],
        skill_ = -1,
        extSkill_ = -1,
        evolution_ = -1,
        egg_ = [[0, 0], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0]],
        finalEvoParam_ = [0, 0, 0, 0, 0, 0],
    };

    /// <summary>A character of model 0 at a level, with the base parameters given.</summary>
    protected static Character MakeCharacter(int lv = 1, params int[] param)
    {
        var c = new Character(App.charList_[0], lv);
        if (param.Length == 6) c.param_ = param;
        return c;
    }

    /// <summary>A monster whose limits are exactly the model's (the constructor draws them at random).</summary>
    protected static Monster MakeMonster(int lv = 1, int model = 0)
    {
        var m = new Monster(App.enemyModelList_[model], lv, 0);
        for (int k = 0; k < 6; k++) m.param_[k][Monster.PARAM_LIMIT] = App.enemyModelList_[model].param_[k][1];
        m.AdjustParam(lv, false);
        return m;
    }
}
