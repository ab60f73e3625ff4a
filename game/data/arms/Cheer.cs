/*
 * Keeps a cheer's three upgradable states, cost, speed and effect, as table values plus a level
 * for each. The getters taking a state dispatch on the STATE_ constants, and Lvup raises one level
 * without checking any limit, so IsLvMax has to be asked first. What a level-up takes comes from
 * two places: GetLvUpCost gives the item ids, drawn at random and then kept in lvUpItems_, and
 * GetLvUpCostNum gives the amount for each position. The levels and drawn lists are saved; the
 * table columns are not.
 */
using ext.util;

namespace data;

/// <summary>A cheer command given in field battles: its cost, run-out speed and strength, each raised with items.</summary>
public class Cheer : BaseData
{
    public const int TYPE_ATTACK_NUM_UP = 0;
    public const int TYPE_ATTACK_UP = 1;
    public const int TYPE_DEFENCE_UP = 2;
    public const int TYPE_HIT_UP = 3;
    public const int TYPE_USE_ITEM = 4;
    public const int TYPE_CHEER_UP = 5;
    public const int TYPE_HIT_DOWN = 6;
    public const int TYPE_ATTACK_DOWN = 7;
    public const int TYPE_DEFENCE_DOWN = 8;
    public const int TYPE_RANGE_UP = 9;
    public const int TYPE_GUARD = 10;
    public const int TYPE_MONEY = 11;

    public const int STATE_COST = 0;
    public const int STATE_SPEED = 1;
    public const int STATE_EFFECT = 2;
    public const int STATE_END = 3;

    /// <summary>
    /// In the order of STATE_COST, STATE_SPEED and STATE_EFFECT.
    /// </summary>
    public static readonly string[] NAME_LIST = ["CP", "ﾘﾐｯﾄ", "効果"];

    /// <summary>Name colours {red, green, blue} by <see cref="nameColor_"/>.</summary>
    public static readonly int[][] COLOR = [[236, 96, 52], [52, 96, 236]];

    const int DRAW_TRIES = 1000;
    // Positions 0-2 of a level-up list avoid the items the other lists already ask for there.
    const int EXCLUSIVE_POSITIONS = 3;

    public sbyte firstEquip_;
    public string name_ = "";
    public string effectName_ = "";
    public int nameColor_;
    public int type_;
    public string explain_ = "";
    /// <summary>
    /// The number of different items one level-up asks for, and so the length of each drawn list.
    /// </summary>
    public int lvUpTypes_;
    public int costDef_;
    public int costMax_;
    public int costMul_;
    public int speedDef_;
    public int speedMax_;
    public int speedMul_;
    public int effectDef_;
    public int effectMax_;
    public int effectMul_;

    public int costLv_;
    public int speedLv_;
    public int effectLv_;
    public sbyte new_;
    /// <summary>
    /// One list of item ids per state, indexed by STATE_; an empty one has not been drawn yet.
    /// </summary>
    public int[][] lvUpItems_ = [[], [], []];

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        firstEquip_ = sa.GetByte();
        name_ = sa.GetString();
        effectName_ = sa.GetString();
        nameColor_ = sa.GetInt();
        type_ = sa.GetInt();
        explain_ = sa.GetString();
        lvUpTypes_ = sa.GetInt();
        costDef_ = sa.GetInt();
        costMax_ = sa.GetInt();
        costMul_ = sa.GetInt();
        speedDef_ = sa.GetInt();
        speedMax_ = sa.GetInt();
        speedMul_ = sa.GetInt();
        effectDef_ = sa.GetInt();
        effectMax_ = sa.GetInt();
        effectMul_ = sa.GetInt();
    }

    public override void NewGame()
    {
        new_ = (sbyte)(firstEquip_ == -1 ? 0 : 1);
        costLv_ = 0;
        speedLv_ = 0;
        effectLv_ = 0;
        // Emptying the lists makes GetLvUpCost draw new ones on the first request, as long as
        // lvUpTypes_ is not 0.
        lvUpItems_ = [[], [], []];
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteByte(os, new_);
        StreamUtil.WriteInt(os, costLv_);
        StreamUtil.WriteInt(os, speedLv_);
        StreamUtil.WriteInt(os, effectLv_);
        // The lists are saved so that a state still asks for the same items after loading.
        Lib.WriteIntDoubleArray(os, lvUpItems_);
    }

    public override void Load(InputStream @is)
    {
        new_ = StreamUtil.ReadByte(@is);
        costLv_ = StreamUtil.ReadInt(@is);
        speedLv_ = StreamUtil.ReadInt(@is);
        effectLv_ = StreamUtil.ReadInt(@is);
        lvUpItems_ = Lib.ReadIntDoubleArray(@is);
    }

    /// <summary>
    /// Each level takes 1 off the cost. The floor here is 1, not costMax_.
    /// </summary>
    public int GetCost() => Math.Max(costDef_ - costLv_, 1);

    /// <summary>
    /// Cost improves downwards, so costMax_ is the lowest value: from 10 with a costMax_ of 4 the
    /// limit is reached at level 6.
    /// </summary>
    public bool IsCostLvMax() => costMax_ >= costDef_ - costLv_;

    /// <summary>
    /// The table decides the direction: from 10 towards 5, level 3 gives 7; from 5 towards 10 it
    /// gives 8.
    /// </summary>
    int MovedSpeed() => speedMax_ < speedDef_ ? speedDef_ - speedLv_ : speedDef_ + speedLv_;

    public int GetSpeed() => Math.Max(MovedSpeed(), 1);

    /// <summary>
    /// Tests for equality, so it holds only while the speed is exactly at the limit; levels must
    /// rise one at a time and stop there.
    /// </summary>
    public bool IsSpeedLvMax() => speedMax_ == GetSpeed();

    /// <summary>
    /// Turns the scale round for display, so a smaller speed reads as a higher number: 5 shows as
    /// 15. Anything below 1 shows as 19, the same as a speed of 1.
    /// </summary>
    public int GetShowSpeed() => MovedSpeed() < 1 ? 19 : 20 - GetSpeed();

    public int GetEffectRatio() => effectDef_ + effectLv_;

    public bool IsEffectRatioMax() => GetEffectRatio() >= effectMax_;

    public int GetShowParam(int state) => state switch
    {
        STATE_COST => GetCost(),
        STATE_SPEED => GetShowSpeed(),
        STATE_EFFECT => GetEffectRatio(),
        _ => 0,
    };

    public bool IsLvMax(int state) => state switch
    {
        STATE_COST => IsCostLvMax(),
        STATE_SPEED => IsSpeedLvMax(),
        STATE_EFFECT => IsEffectRatioMax(),
        _ => false,
    };

    public int GetLv(int state) => state switch
    {
        STATE_COST => costLv_,
        STATE_SPEED => speedLv_,
        STATE_EFFECT => effectLv_,
        _ => 0,
    };

    public void Lvup(int state)
    {
        switch (state)
        {
            case STATE_COST: costLv_++; break;
            case STATE_SPEED: speedLv_++; break;
            case STATE_EFFECT: effectLv_++; break;
        }
    }

    /// <summary>
    /// A cost that starts at 1 and is limited to 1 can never change, so it is not shown.
    /// </summary>
    public bool IsShowCost() => !(costMax_ == 1 && costDef_ == 1);

    public bool IsShowSpeed() => !(speedDef_ == 1 && speedMax_ == 1);

    public bool IsShowEffectRatio() => effectDef_ >= 1 && effectMax_ > 0;

    public string GetFullTagName()
    {
        // nameColor_ must be a valid index into COLOR. Outside Japanese a space separates the name
        // from the coloured effect name.
        int[] c = COLOR[nameColor_];
        string open = Language.Japanese() ? "<co=" : " <co=";
        return name_ + open + c[0] + "," + c[1] + "," + c[2] + ">" + effectName_ + "</co>";
    }

    /// <summary>How many of the item at position <paramref name="itemLv"/> the next level-up of a state takes: each later
    /// position asks for three quarters of the one before.</summary>
    public int GetLvUpCostNum(int state, int itemLv)
    {
        int next = GetLv(state) + 1;
        int mul = state switch
        {
            STATE_COST => costMul_,
            STATE_SPEED => speedMul_,
            STATE_EFFECT => effectMul_,
            _ => 1,
        };
        if (state is < STATE_COST or >= STATE_END) next = 1;
        int p = 100;
        // Rounds down at each step, so p runs 100, 75, 56, 42. At level 2 with a factor of 4,
        // positions 0, 1 and 2 take 12, 9 and 3 * 4 * 56 / 100 = 6.
        for (int i = 0; i < itemLv; i++) p = p * 75 / 100;
        return next * Math.Max(mul, 1) * Math.Max(p, 1) / 100;
    }

    public int[] GetLvUpCost(int type) => GetLvUpCost(type, false);

    public int[] GetLvUpCost(int type, bool init)
    {
        // Draws again when forced by init, or when the kept list does not have lvUpTypes_ entries,
        // as after NewGame. The old list stays in place until the draw is finished, so HeldAt
        // still sees it and a redraw tends to bring different items.
        if (init || lvUpItems_[type] == null || lvUpItems_[type].Length != lvUpTypes_) lvUpItems_[type] = DrawLvUpItems();
        // This is the kept array itself, so a change made by the caller changes what is saved.
        return lvUpItems_[type];
    }

    int[] DrawLvUpItems()
    {
        var list = new int[lvUpTypes_];
        for (int i = 0; i < lvUpTypes_; i++)
        {
            // Position 0 takes items of difficulty 1, position 1 those of difficulty 2, and so on.
            List<int> candidates = ItemsOfDifficulty(i + 1);
            // Without any item of that difficulty the entry is 0, and no draw is made from an
            // empty list.
            list[i] = candidates.Count == 0 ? 0 : DrawItem(candidates, i);
        }
        return list;
    }

    int DrawItem(List<int> candidates, int position)
    {
        if (position < EXCLUSIVE_POSITIONS)
        {
            // The tries are bounded because every candidate may already be held: with a single,
            // held candidate all of them fail and the unrestricted draw below returns it anyway.
            for (int t = 0; t < DRAW_TRIES; t++)
            {
                int id = candidates[Lib.Random(candidates.Count)];
                if (!HeldAt(position, id)) return id;
            }
        }
        return candidates[Lib.Random(candidates.Count)];
    }

    /// <summary>Whether one of the three current lists (the old one of the state being drawn included) asks for the item
    /// at the position.</summary>
    bool HeldAt(int position, int id)
    {
        // Lists that are missing or too short for the position are skipped, which is the normal
        // state after NewGame.
        foreach (int[] list in lvUpItems_)
            if (list != null && position < list.Length && list[position] == id) return true;
        return false;
    }

    static List<int> ItemsOfDifficulty(int difficulty)
    {
        var ids = new List<int>();
        // The item table may have gaps, so null entries are passed over.
        foreach (ItemData item in apdat_.itemList_)
            if (item != null && item.difficulty_ == difficulty) ids.Add(item.id_);
        return ids;
    }
}
