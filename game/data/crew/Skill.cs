/*
 * Holds the skill table rows together with the rules for their SP cost and the drawing of their
 * icon and slot cost. DataLoad fills a row; other code finds one by position through ById, as
 * Job.GetSkill does, or compares type_ with the TYPE_ constants. The static lists translate
 * parameter and weapon types into skill types, which is how Job.WeaponCompatibility finds the
 * matching mastery skill.
 */
using ext.util;

namespace data;

/// <summary>A skill a crew member learns and sets: its type, SP cost, slot cost, use chance, value, icon and text.</summary>
public class Skill : BaseData
{
    /// <summary>
    /// These values match type_ in the loaded rows, and paramUpList and equipList repeat some of
    /// them as plain numbers, so a renumbering has to reach the data and both lists.
    /// </summary>
    public const int TYPE_DOUBLE_ATTACK = 0;
    public const int TYPE_FRONT_ATTAK = 1;
    public const int TYPE_ALL_ATTACK = 2;
    public const int TYPE_HEAL = 3;
    public const int TYPE_SPEED_UP = 4;
    public const int TYPE_CAPTURE = 5;
    public const int TYPE_PARAM_HP = 6;
    public const int TYPE_PARAM_SP = 7;
    public const int TYPE_PARAM_ATK = 8;
    public const int TYPE_PARAM_DEF = 9;
    public const int TYPE_PARAM_SPD = 10;
    public const int TYPE_PARAM_WZE = 11;
    public const int TYPE_PARAM_ALL = 12;
    public const int TYPE_COM_SWORD = 13;
    public const int TYPE_COM_WAND = 14;
    public const int TYPE_COM_AX = 15;
    public const int TYPE_COM_SPEAR = 16;
    public const int TYPE_COM_FIST = 17;
    public const int TYPE_COM_GUN = 18;
    public const int TYPE_COM_BOW = 19;
    public const int TYPE_COM_ALL = 20;
    public const int TYPE_WEIGHT_CANCEL = 21;
    public const int TYPE_PICK_MONEY = 22;
    public const int TYPE_PICK_RES = 23;
    public const int TYPE_BILKING = 24;
    public const int TYPE_WHARF_EXP_UP = 25;
    public const int TYPE_SHIP_IN_EXPUP = 26;
    public const int TYPE_DASH = 27;
    public const int TYPE_EQUIP_SHIELD = 28;
    public const int TYPE_SUPER_DASH = 29;
    public const int TYPE_GUARD_UP = 30;
    public const int TYPE_HP_BOOST = 31;
    public const int TYPE_SP_BOOST = 32;
    public const int TYPE_SPEED_BOOST = 33;

    /// <summary>The parameter-raising skill type of each parameter type.</summary>
    public static readonly int[] paramUpList = [6, 7, 8, 9, 10, 11];

    /// <summary>The weapon-mastery skill type of each weapon type.</summary>
    public static readonly int[] equipList = [13, 14, 15, 16, 17, 18, 19];

    const int SEB_SKILL_ICON = 72;
    const int SEB_COST_STAR = 7;
    const int NUM_COST = 37;

    public string name_ = "";
    public int type_;
    public int useSP_;
    public int cost_;
    public int moveRatio_;
    public int value_;
    /// <summary>
    /// Column and row in the icon sheet, counted in icons, not pixels; DrawIcon does the
    /// conversion.
    /// </summary>
    public int iconU_;
    public int iconV_;
    public string explain_ = "";

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        type_ = sa.GetInt();
        useSP_ = sa.GetInt();
        cost_ = sa.GetInt();
        moveRatio_ = sa.GetInt();
        value_ = sa.GetInt();
        iconU_ = sa.GetInt();
        iconV_ = sa.GetInt();
        explain_ = sa.GetString();
    }

    public int GetUseSP()
    {
        // A skill without a cost stays free, while a cost of 1 to 4 is raised to 5.
        if (useSP_ < 1) return 0;
        return useSP_ < 5 ? 5 : useSP_;
    }

    /// <summary>The SP cost for a user: a monster on board pays less the more SP it has, and every cost is at least 5.</summary>
    public int GetUseSP(Crew crew)
    {
        if (useSP_ < 1) return 0;
        int sp = useSP_;
        // For a monster whose human_ is set, the cost starts at a fifth and rises by 5 for each
        // full 100 of GetParam(1), up to the normal cost. With useSP_ 50, a value of 250 gives 10
        // + 2 * 5 = 20, and 900 gives 55, which is cut to 50.
        if (crew is { human_: not null } and Monster)
            sp = Math.Min(useSP_, useSP_ / 5 + crew.GetParam(1) / 100 * 5);
        // The floor matters most for the reduced cost: useSP_ 20 with a parameter below 100 gives
        // 4, which becomes 5.
        return Math.Max(sp, 5);
    }

    public bool IsAttackSkill() => type_ is TYPE_DOUBLE_ATTACK or TYPE_FRONT_ATTAK or TYPE_ALL_ATTACK;

    public bool IsMagicSkill() => type_ is TYPE_HEAL or TYPE_SPEED_UP;

    /// <summary>The skill of an id, or null when the id names no skill of the list.</summary>
    public static Skill ById(int id)
    {
        // An id is the position in skillList_, so the order of that list must agree with the ids
        // that other rows, such as jobs, refer to.
        Skill[] list = AppData.GetInstance().skillList_;
        return Lib.CheckLength(list, id) ? list[id] : null;
    }

    public static string GetEquipShieldName()
    {
        // The first skill of this type supplies the name; null entries are passed over, and
        // without a match the result is empty text.
        foreach (Skill s in apdat_.skillList_)
            if (s != null && s.type_ == TYPE_EQUIP_SHIELD) return s.name_;
        return "";
    }

    public void DrawIcon(Graphics g, float x, float y)
    {
        ResourceManager com = apdat_.resCom_;
        int[] sp = com.seb[SEB_SKILL_ICON].GetSprite(0, 0);
        // The sprite record supplies the image and the size of one icon; with a width of 16,
        // iconU_ 3 starts at pixel 48.
        int w = sp[4], h = sp[5];
        g.DrawImage(com.img[sp[1]], x, y, iconU_ * w, iconV_ * h, w, h);
    }

    public void DrawCost(Graphics g, int x, int y)
    {
        apdat_.resWindow_.DrawSeb(g, x, y, SEB_COST_STAR, 1);
        // A cost of 1 or less shows the star alone; the number is added from 2 upwards.
        if (cost_ > 1) AppData.GetInstance().DrawNumImage(g, NUM_COST, cost_, x + 11, y + 9);
    }
}
