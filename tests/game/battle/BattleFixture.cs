using Tidewake.Tests.Framework.Media;
using Xunit;
using Tidewake.Tests.Game.World.Crew;
using Tidewake.Tests.Game.World.Player;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A fresh game state with a player, small tables of jobs, person models, equipment and monsters, and sprite
/// packs whose animations are short and carry their cue marks where the fighter rules look for them.</summary>
public abstract class BattleFixture : PlayerState
{
    protected const int CUE = -99;

    /// <summary>An attack animation of four frames (body and enemy packs) whose frame 2 deals the blow; a gun's muzzle
    /// layers 1 and 2 show on frame 1.</summary>
    protected const int ATTACK = 70;

    /// <summary>An attack animation of five frames with blows on frames 1 and 3.</summary>
    protected const int DOUBLE_ATTACK = 71;

    protected const int JOB_PLAIN = 0;
    protected const int EQUIP_SWORD = 0, EQUIP_HEAVY_SWORD = 1, EQUIP_SPEAR = 2, EQUIP_GUN = 3, EQUIP_BOW = 4, EQUIP_AXE = 5,
        EQUIP_FIST = 6, EQUIP_WAND = 7, EQUIP_SHIELD = 8, EQUIP_HELMET = 9, EQUIP_HEAVY_SPEAR = 10, EQUIP_LIGHT_SWORD = 11;

    /// <summary>Heights of the number and label sprites, which stack the effects of a fighter.</summary>
    protected const int NUMBER_HEIGHT = 9, MISS_HEIGHT = 11, GUARD_HEIGHT = 12;

    /// <summary>Where the game's shared generator starts for every battle test, whatever an earlier test drew from it.</summary>
    const long RANDOM_SEED = 20_261_230;

    protected BattleFixture()
    {
        // The generator is shared by the whole process: without this, a test's draws would depend on the tests run before it.
        Lib.random.SetSeed(RANDOM_SEED);
        // As before every write of a game save: the records carry all their fields.
        state_.save_.ints![AppData.SAVEI_ADD_SAVE_DATA] = 0;
        state_.save_.ints[AppData.SAVEI_CHEER_ADD_LOAD] = 0;
        state_.jobList_ = [CrewRows.MakeJob(JOB_PLAIN, 99)];
        state_.jobList_[0].getExp_ = 10;
        state_.jobList_[0].dropItem_ = [];
        state_.charList_ = [CrewRows.MakeModel(0)];
        state_.nameList_ =
        [
            new NameData { name_ = "Kai", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_FIRST_FULL },
            new NameData { name_ = "Reed", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_LAST_FULL },
        ];
        state_.skillList_ = [];
        state_.equipList_ =
        [
            Weapon(EQUIP_SWORD, EquipData.TYPE_SWORD, EquipData.WEIGHT_NORMAL),
            Weapon(EQUIP_HEAVY_SWORD, EquipData.TYPE_SWORD, EquipData.WEIGHT_HEAVY),
            Weapon(EQUIP_SPEAR, EquipData.TYPE_SPEAR, EquipData.WEIGHT_NORMAL),
            Weapon(EQUIP_GUN, EquipData.TYPE_GUN, EquipData.WEIGHT_NORMAL),
            Weapon(EQUIP_BOW, EquipData.TYPE_BOW, EquipData.WEIGHT_HEAVY),
            Weapon(EQUIP_AXE, EquipData.TYPE_AX, EquipData.WEIGHT_NORMAL),
            Weapon(EQUIP_FIST, EquipData.TYPE_FIST, EquipData.WEIGHT_NORMAL),
            Weapon(EQUIP_WAND, EquipData.TYPE_WAND, EquipData.WEIGHT_LIGHT),
            CrewRows.MakeEquip(EQUIP_SHIELD, EquipData.CLASS_SHIELD, [0, 0, 0, 0, 0, 0]),
            CrewRows.MakeEquip(EQUIP_HELMET, EquipData.CLASS_HEAD, [0, 0, 0, 0, 0, 0]),
            Weapon(EQUIP_HEAVY_SPEAR, EquipData.TYPE_SPEAR, EquipData.WEIGHT_HEAVY),
            Weapon(EQUIP_LIGHT_SWORD, EquipData.TYPE_SWORD, EquipData.WEIGHT_LIGHT),
        ];
        state_.equipList_[EQUIP_GUN].weaponImg_ = 0;
        state_.enemyModelList_ =
        [
            Beast(0, EnemyModel.SIZE_S, EnemyModel.ATTRIBUTE_FLAME),
            Beast(1, EnemyModel.SIZE_M, EnemyModel.ATTRIBUTE_GREEN),
            Beast(2, EnemyModel.SIZE_L, EnemyModel.ATTRIBUTE_WATER),
        ];
        state_.itemElementList_ = [new ItemElement()];
        state_.dropItemList_ = [];
        state_.cheerList_ = [];
        state_.medalList_ = [];
        state_.playSeTable_ = new int[64];
        state_.resBody_ = Pack();
        state_.resEnemy_ = Pack();
        state_.resEffect_ = Pack();
        state_.resGame_ = Pack();
        state_.resCom_ = Pack();
        state_.resWindow_ = Pack();
        foreach (ResourceManager attacks in new[] { state_.resBody_, state_.resEnemy_ })
        {
            attacks.seb[ATTACK] = Animation(4,
                [new Sprite(0, 0, 0, 0, 4, 4), new Sprite(2, CUE, 0, 0, 1, 1), new Sprite(3, 0, 0, 0, 4, 4)],
                [new Sprite(0, -1, 0, 0, 0, 0), new Sprite(1, 0, 5, -7, 2, 2), new Sprite(2, -1, 0, 0, 0, 0)],
                [new Sprite(0, -1, 0, 0, 0, 0), new Sprite(1, 0, 6, -8, 2, 2), new Sprite(2, -1, 0, 0, 0, 0)]);
            attacks.seb[DOUBLE_ATTACK] = Animation(5,
                [new Sprite(0, 0, 0, 0, 4, 4), new Sprite(1, CUE, 0, 0, 1, 1), new Sprite(2, 0, 0, 0, 4, 4), new Sprite(3, CUE, 0, 0, 1, 1),
                    new Sprite(4, 0, 0, 0, 4, 4)]);
        }
        foreach (int seb in new[] { AppData.RESCOM_SEB_NUM_3_0, AppData.RESCOM_SEB_NUM_RED, AppData.RESCOM_SEB_NUM_BLUE, AppData.RESCOM_SEB_NUM_3_1 })
        {
            state_.resCom_.seb[seb] = Animation(16, [new Sprite(0, 0, 0, 0, 6, NUMBER_HEIGHT)]);
        }
        state_.resGame_.seb[AppData.RESGAME_SEB_SKILL_FONT] = Animation(8,
            [new Sprite(0, 0, 0, 0, 20, 10), new Sprite(3, 0, 0, 0, 20, GUARD_HEIGHT), new Sprite(4, 0, 0, 0, 20, 13),
                new Sprite(5, 0, 0, 0, 20, 14), new Sprite(7, 0, 0, 0, 20, MISS_HEIGHT)]);
        state_.resEffect_.seb[AppData.RESEFFECT_SEB_HIT] = Animation(3, [new Sprite(0, 0, 0, 0, 4, 4)]);
        state_.resEffect_.seb[AppData.RESEFFECT_SEB_GUN_SMOKE] = Animation(2, [new Sprite(0, 0, 0, 0, 4, 4)]);
        state_.resEffect_.seb[AppData.RESEFFECT_SEB_PARALYSIS] = Animation(4, [new Sprite(0, 0, 0, 0, 4, 4)]);
        // The third day of the year favours thunder, an attribute none of the test monsters has.
        player_.appliUnixTime_ = LocalTime(2026, 1, 3, 12, 0, 0);
        Assert.Equal(EnemyModel.ATTRIBUTE_THUNDER, EnemyModel.GetActiveAttribute());
    }

    static EquipData Weapon(int id, int type, int weight) => CrewRows.MakeEquip(id, EquipData.CLASS_WEAPON, [0, 0, 0, 0, 0, 0], weight, type);

    static EnemyModel Beast(int id, int size, int attribute)
    {
        EnemyModel m = CrewRows.MakeMonsterModel(id, size, 5000, 5000);
        m.attribute_ = attribute;
        m.getExp_ = 10;
        m.dropItem_ = [];
        return m;
    }

    /// <summary>A pack of 100 animations of one plain frame, but those set afterwards.</summary>
    static ResourceManager Pack()
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        pack.seb = new Seb[100];
        for (int i = 0; i < pack.seb.Length; i++) pack.seb[i] = Animation(1, [new Sprite(0, 0, 0, 0, 4, 4)]);
        return pack;
    }

    private protected static Seb Animation(int frames, params Sprite[][] layers)
    {
        var writer = new SebWriter(1, frames);
        foreach (Sprite[] layer in layers) writer.Layer(layer);
        return new Seb(writer.Build());
    }

    /// <summary>A person of a job of its own with the given extra skills, holding the given items (equipment ids).</summary>
    protected Character Person(int[]? equip = null, params int[] exSkills)
    {
        Job job = CrewRows.MakeJob(state_.jobList_.Length, 99);
        job.exFlag_ = CrewRows.ExFlags(exSkills);
        job.getExp_ = 10;
        job.dropItem_ = [];
        // Enough HP and SP that the blows of a test neither beat the person nor run its SP dry by chance.
        job.param_[0] = [5000, 5000];
        job.param_[1] = [200, 200];
        state_.jobList_ = [.. state_.jobList_, job];
        var c = new Character(state_.charList_[0], 10, true);
        c.jobID_ = c.birthJobID_ = job.id_;
        if (equip != null) foreach (int id in equip) c.equip_[state_.equipList_[id].class_] = id;
        c.battleHP_ = c.GetParam(0);
        c.battleSP_ = c.GetParam(1);
        return c;
    }

    protected Monster Beast(int model = 0, int lv = 1)
    {
        var m = new Monster(state_.enemyModelList_[model], lv, 0);
        for (int k = 0; k < 6; k++) m.param_[k][Monster.PARAM_LIMIT] = state_.enemyModelList_[model].param_[k][1];
        m.AdjustParam(lv, false);
        m.battleHP_ = m.GetParam(0);
        m.battleSP_ = m.GetParam(1);
        return m;
    }

    /// <summary>Replays the shared generator: the draws a seed gives, so that a rule can be checked against them.</summary>
    protected static int FirstRoll(int seed)
    {
        Lib.random.SetSeed(seed);
        int r = Lib.Random(101);
        Lib.random.SetSeed(seed);
        return r;
    }

    /// <summary>A seed of the game's second generator whose next 0..100 draw is above <paramref name="chance"/>, set now:
    /// the next critical check fails.</summary>
    protected static void NoCritical(int chance = 30) => SetSecondRoll(r => r > chance);

    protected static void Critical(int chance = 10) => SetSecondRoll(r => r <= chance);

    static void SetSecondRoll(Func<int, bool> wanted)
    {
        for (int seed = 1; ; seed++)
        {
            AppData.Randomize(seed);
            if (!wanted(AppData.Random(101))) continue;
            AppData.Randomize(seed);
            return;
        }
    }
}
