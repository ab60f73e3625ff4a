using Tidewake.Tests.Framework.Media;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The fighter tables and packs of the battle fixture, grown to the sprite numbers a field battle draws, with a
/// quest party of crew figures, enemy groups of monsters and people, a drop table and a cheer-command list.</summary>
public abstract class FieldFixture : BattleFixture
{
    /// <summary>Frames of the defeat smoke: the fighter vanishes on frame 2 and is gone when the smoke wraps.</summary>
    protected const int SMOKE_FRAMES = 4;
    protected const int CANNON_FIRE_FRAMES = 3;
    protected const int JOY_FRAMES = 3;
    protected const int GROUP_BEASTS = 0, GROUP_PIRATES = 1, GROUP_MIXED = 2;

    protected FieldFixture()
    {
        state_.resBody_ = Grow(state_.resBody_, 310);
        state_.resEnemy_ = Grow(state_.resEnemy_, 40);
        state_.resGame_ = Grow(state_.resGame_, 102);
        state_.resCom_ = Grow(state_.resCom_, 102);
        state_.resWindow_ = Grow(state_.resWindow_, 103);
        state_.resBullet_ = Grow(null, 4);
        // The smoke an enemy drops in with lands on frame 1.
        state_.resEffect_.seb[AppData.RESEFFECT_SEB_DOWN_SMOKE] = Animation(SMOKE_FRAMES, [new Sprite(0, 0, 0, 0, 4, 4)],
            [new Sprite(0, -1, 0, 0, 0, 0), new Sprite(1, CUE, 0, 0, 1, 1), new Sprite(2, -1, 0, 0, 0, 0)]);
        state_.resEffect_.seb[AppData.RESEFFECT_SEB_CANNON_EXPLOSION_L] = Animation(CANNON_FIRE_FRAMES, [new Sprite(0, 0, 0, 0, 4, 4)]);
        state_.resBody_.seb[AppData.RESBODY_SEB_BANZAI_RIGHT] = Animation(JOY_FRAMES, [new Sprite(0, 0, 0, 0, 4, 4)]);
        // Every attack motion of the people and of the monsters plays the four-frame attack with its one blow.
        for (int seb = 100; seb <= 223; seb++) state_.resBody_.seb[seb] = state_.resBody_.seb[ATTACK];
        for (int seb = AppData.RESENEMY_SEB_ATTACK_UP; seb <= AppData.RESENEMY_SEB_MAGIC_ATTACK_LEFT; seb++)
        {
            if (seb > AppData.RESENEMY_SEB_ATTACK_LEFT && seb < AppData.RESENEMY_SEB_DOUBLE_ATTACK_UP) continue;
            state_.resEnemy_.seb[seb] = state_.resEnemy_.seb[ATTACK];
        }
        state_.dropItemList_ = Enumerable.Range(0, 10).Select(_ => new DropItem { script_ = [[40, DropItem.SCR_MONEY, 10, 10]] }).ToArray();
        state_.enemyGroupList_ =
        [
            Group(GROUP_BEASTS, [EnemyGroup.SCR_MONSTER, 0, 1, 2], [EnemyGroup.SCR_MONSTER, 1]),
            Group(GROUP_PIRATES, [EnemyGroup.SCR_CHAR, 0, 2, 2]),
            Group(GROUP_MIXED, [EnemyGroup.SCR_MONSTER, 2], [EnemyGroup.SCR_CHAR, 0]),
        ];
        // A game save marks its records as of the current form when it writes them.
        state_.save_!.ints![AppData.SAVEI_ADD_SAVE_DATA] = 0;
        // At the top stamina rank a defeat pushes no rank-up screen.
        player_.stamina_[global::Player.STAMINA_RANK] = global::Player.STAMINA_LV_MAX;
        player_.battleGroup_ = [new Vector(), new Vector()];
        player_.force_ = new Vector();
        player_.searchForceIndex_ = new Vector();
        player_.searchForceIndex_.AddElement(new[] { 0 });
    }

    /// <summary>A pack of at least <paramref name="count"/> animations: the old ones, then plain frames.</summary>
    static ResourceManager Grow(ResourceManager? pack, int count)
    {
        pack ??= new ResourceManager(null, null, null, null, null, null, null) { seb = [] };
        int old = pack.seb.Length;
        if (old >= count) return pack;
        Array.Resize(ref pack.seb, count);
        for (int i = old; i < count; i++) pack.seb[i] = Animation(1, [new Sprite(0, 0, 0, 0, 4, 4)]);
        return pack;
    }

    protected static EnemyGroup Group(int id, params int[][] members) => new()
    {
        id_ = id,
        data_ = [members, []],
        battleStartTalk_ = -1,
        battleEndTalk_ = -1,
        upperID_ = 9,
        upperRatio_ = 100,
        rare_ = Lib.NO,
        campaign_ = -1,
    };

    /// <summary>A crew figure aboard for a person of <paramref name="hp"/> HP holding <paramref name="weapon"/>, in force
    /// line 0.</summary>
    protected Human Crewman(int weapon, int hp = 600, params int[] exSkills)
    {
        Character c = Person([weapon], exSkills);
        c.GetJob().param_[0] = [hp, hp];
        c.battleHP_ = c.GetParam(0);
        return Aboard(c);
    }

    /// <summary>A figure aboard for <paramref name="crew"/>; a person joins force line <paramref name="line"/>, a monster
    /// the battle force.</summary>
    protected Human Aboard(global::Crew crew, int line = 0)
    {
        var h = new Human(crew);
        state_.humans_[0].AddElement(h);
        if (crew is Monster)
        {
            h.isExtForce_ = Lib.YES;
            return h;
        }
        while (player_.force_.Size() <= line) player_.force_.AddElement(new Vector());
        h.forceID_ = line;
        ((Vector)player_.force_.ElementAt(line)).AddElement(h);
        return h;
    }

    /// <summary>A quest battle against group <paramref name="group"/> at <paramref name="lv"/>, with no background.</summary>
    protected static SearchBattle Quest(int group = GROUP_BEASTS, int lv = 10, bool boss = false) => new(null!, group, lv, boss);

    /// <summary>An empty battle with two empty forces, for fighters placed by hand.</summary>
    protected static SearchBattle Field()
    {
        var field = new SearchBattle((ResourceManager)null!);
        field.force_ = [new Vector(), new Vector()];
        return field;
    }

    /// <summary>A fighter of <paramref name="crew"/> for side <paramref name="side"/>, standing in line
    /// <paramref name="line"/> of its force and facing the other side.</summary>
    protected static SearchFighter Join(SearchBattle field, int side, global::Crew crew, int line = 0)
    {
        var f = new SearchFighter { field_ = field, groupType_ = side, crew_ = crew, lineX_ = line, lineY_ = 0 };
        f.dir_ = side == FieldBase.FORCE_PLAYER ? 1 : 2;
        field.force_[side].AddElement(f);
        return f;
    }

    protected static SearchFighter At(Vector force, int i) => (SearchFighter)force.ElementAt(i);

    /// <summary>Ticks the battle until it ends; the number of ticks it took, or -1 when it ran past <paramref name="max"/>.</summary>
    protected static int RunToEnd(SearchBattle battle, int max = 40000)
    {
        for (int t = 0; t < max; t++)
        {
            if (!battle.Update(null!)) return t;
        }
        return -1;
    }

    /// <summary>Saves the battle, loads the record into a new battle and saves that: the two records.</summary>
    protected static (byte[] First, byte[] Again, SearchBattle Loaded) RoundTrip(SearchBattle battle)
    {
        byte[] first = Save(battle.Save);
        var loaded = new SearchBattle((ResourceManager)null!);
        loaded.Load(new ByteArrayInputStream(first));
        loaded.LoadFinal();
        return (first, Save(loaded.Save), loaded);
    }

    protected static byte[] Save(Action<OutputStream> write)
    {
        var os = new ByteArrayOutputStream();
        write(os);
        return os.ToByteArray();
    }

    /// <summary>Gives the player a cheer-command list of the given types and the battle its timers, all running.</summary>
    protected void CheerCommands(FieldBase field, params (int Type, int Ratio)[] commands)
    {
        state_.cheerList_ = commands.Select((c, i) => new Cheer { id_ = i, type_ = c.Type, effectDef_ = c.Ratio, effectMax_ = c.Ratio, firstEquip_ = Lib.YES }).ToArray();
        player_.cheerCommand_ = null!;
        field.battleCommandEffect_ = Enumerable.Repeat(FieldBase.BATTLE_COMMAND_EFFECT_TIME, commands.Length).ToArray();
    }
}
