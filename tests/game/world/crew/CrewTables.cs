/*
 * Gives each crew test its own small set of global tables and puts the former ones back. The
 * constructor keeps the current references and then installs rows from CrewRows; derived classes
 * override single rows or whole tables before building members with MakeCharacter or MakeMonster.
 * Since the tables belong to one global AppData, Dispose has to return every one that was
 * replaced.
 */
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
        // The old references must be taken before the first assignment below, or Dispose would
        // restore the test rows.
        AppData a = App;
        (jobs_, chars_, skills_, equips_, monsters_, names_, save_, sysSave_, player_) =
            (a.jobList_, a.charList_, a.skillList_, a.equipList_, a.enemyModelList_, a.nameList_, a.save_, a.sysSave_, a.player_);
        a.player_ = null!;
        a.save_ = new Property(null, new int[40], null, null, null);
        a.sysSave_ = new Property(null, new int[40], null, null, null);
        // One first and one last name, fit for either gender, so a drawn name is predictable.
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

    /// <summary>
    /// Restores the fields before the base class cleans up. A table newly replaced in the
    /// constructor has to be added to both tuples, in the same order.
    /// </summary>
    public override void Dispose()
    {
        AppData a = App;
        (a.jobList_, a.charList_, a.skillList_, a.equipList_, a.enemyModelList_, a.nameList_, a.save_, a.sysSave_, a.player_) =
            (jobs_, chars_, skills_, equips_, monsters_, names_, save_, sysSave_, player_);
        base.Dispose();
    }

    protected static Job MakeJob(int id, int masterLv) => CrewRows.MakeJob(id, masterLv);

    protected static sbyte[] ExFlags(params int[] has) => CrewRows.ExFlags(has);

    protected static CharModel MakeModel(int id) => CrewRows.MakeModel(id);

    protected static Skill MakeSkill(int id, int type, int cost = 1, int value = 0, int useSP = 0) => CrewRows.MakeSkill(id, type, cost, value, useSP);

    protected static EquipData MakeEquip(int id, int equipClass, int[] param, int weight = 0, int type = 0) =>
        CrewRows.MakeEquip(id, equipClass, param, weight, type);

    protected static EnemyModel MakeMonsterModel(int id, int size, int value = 100, int limit = 1000) => CrewRows.MakeMonsterModel(id, size, value, limit);

    /// <summary>A character of model 0 at a level, with the base parameters given.</summary>
    protected static Character MakeCharacter(int lv = 1, params int[] param)
    {
        var c = new Character(App.charList_[0], lv);
        // Only exactly six values replace the base parameters; with any other number the
        // constructor's own stay. The array is used as passed, not copied.
        if (param.Length == 6) c.param_ = param;
        return c;
    }

    /// <summary>A monster whose limits are exactly the model's (the constructor draws them at random).</summary>
    protected static Monster MakeMonster(int lv = 1, int model = 0)
    {
        var m = new Monster(App.enemyModelList_[model], lv, 0);
        // Overwrites the drawn limits with the row's second value, so that expected numbers are
        // fixed.
        for (int k = 0; k < 6; k++) m.param_[k][Monster.PARAM_LIMIT] = App.enemyModelList_[model].param_[k][1];
        // Must come after the limits are set, so that the level's values are adjusted to them and
        // not to the random ones.
        m.AdjustParam(lv, false);
        return m;
    }
}
