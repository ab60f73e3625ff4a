/// <summary>Sprite-animation indexes of the title, egg, visitor, land chip, wharf chip, enemy and effect packs.</summary>
public partial class AppData
{
    // The title pack, by the shared names; the title form draws it by its own, finer ones.
    public const int RESTITLE_SEB_BG = 0;
    public const int RESTITLE_SEB_MENU = 1;

    // The egg pack.
    public const int RESEGG_SEB_EGG = 0;
    public const int RESEGG_SEB_EGG_PLACE = 1;
    public const int RESEGG_SEB_EGG_BREAK = 2;

    // The visitor pack.
    public const int RESMERCHANT_SEB_WALK_UP = 0;
    /// <summary>
    /// The four walks run up, right, down, left, the order of DIRECT1, so the direction number is
    /// the offset from the first: DIRECT1[1] is (1, 0), and 0 + 1 is the walk to the right.
    /// </summary>
    public const int RESMERCHANT_SEB_WALK_RIGHT = 1;
    public const int RESMERCHANT_SEB_WALK_DOWN = 2;
    public const int RESMERCHANT_SEB_WALK_LEFT = 3;
    public const int RESMERCHANT_SEB_RECEIPT = 4;
    /// <summary>
    /// The receipt animation at 4 separates the two walking groups, so a ship walk is the plain
    /// walk of the same direction plus 5: left is 3 there and 8 here.
    /// </summary>
    public const int RESMERCHANT_SEB_SHIP_WALK_UP = 5;
    public const int RESMERCHANT_SEB_SHIP_WALK_RIGHT = 6;
    public const int RESMERCHANT_SEB_SHIP_WALK_DOWN = 7;
    public const int RESMERCHANT_SEB_SHIP_WALK_LEFT = 8;

    // The land chip pack.
    public const int RESLANDMAP_SEB_HEIGHT = 0;
    public const int RESLANDMAP_SEB_BASE_CHIP = 1;
    public const int RESLANDMAP_SEB_BG = 2;
    public const int RESLANDMAP_SEB_CLOUD = 3;
    public const int RESLANDMAP_SEB_CHIP_HOME = 4;
    public const int RESLANDMAP_SEB_CHIP_00 = 5;
    public const int RESLANDMAP_SEB_WAVE_S = 6;
    public const int RESLANDMAP_SEB_WAVE_L = 7;
    public const int RESLANDMAP_SEB_SHOAL_L = 8;
    public const int RESLANDMAP_SEB_SHOAL_R = 9;
    public const int RESLANDMAP_SEB_CHIP_LAND = 10;
    public const int RESLANDMAP_SEB_HIDE_CHIP = 11;
    public const int RESLANDMAP_SEB_PORT = 12;
    public const int RESLANDMAP_SEB_MOVE_POINT = 13;
    /// <summary>
    /// The numbering jumps from 13 to 37. The wharf constants take 14 to 19 and 77 to 82, so no
    /// number is shared between the land and the wharf names, although each group belongs to its
    /// own pack.
    /// </summary>
    public const int RESLANDMAP_SEB_MAP_SIDE = 37;

    // The wharf chip pack.
    public const int RESWHARF_SEB_SIGNBORD = 14;
    /// <summary>
    /// Levels 0 to 4 are consecutive, so a level is an offset from this value: level 3 is 15 + 3 =
    /// 18. Keep them in one run.
    /// </summary>
    public const int RESWHARF_SEB_SHOP_LV_00 = 15;
    public const int RESWHARF_SEB_SHOP_LV_01 = 16;
    public const int RESWHARF_SEB_SHOP_LV_02 = 17;
    public const int RESWHARF_SEB_SHOP_LV_03 = 18;
    public const int RESWHARF_SEB_SHOP_LV_04 = 19;
    /// <summary>
    /// The three named variants have two levels each, unlike the five of the plain shop. A level
    /// offset must stay at 0 or 1 here: 77 + 2 is 79, which is already the first EGG animation.
    /// </summary>
    public const int RESWHARF_SEB_SHOP_LV_00_RIRIKA = 77;
    public const int RESWHARF_SEB_SHOP_LV_01_RIRIKA = 78;
    public const int RESWHARF_SEB_SHOP_LV_00_EGG = 79;
    public const int RESWHARF_SEB_SHOP_LV_01_EGG = 80;
    public const int RESWHARF_SEB_SHOP_LV_00_ORVEL = 81;
    public const int RESWHARF_SEB_SHOP_LV_01_ORVEL = 82;

    // The animations of one enemy or monster in the enemy pack.
    public const int RESENEMY_SEB_SHADOW = 0;
    /// <summary>
    /// The shadow takes 0, so the directional groups start at 1. Within a group the order is up,
    /// right, down, left, and a direction number from 0 to 3 is added to the group's first value:
    /// down is 1 + 2 = 3.
    /// </summary>
    public const int RESENEMY_SEB_WALK_UP = 1;
    public const int RESENEMY_SEB_WALK_RIGHT = 2;
    public const int RESENEMY_SEB_WALK_DOWN = 3;
    public const int RESENEMY_SEB_WALK_LEFT = 4;
    public const int RESENEMY_SEB_ATTACK_UP = 5;
    public const int RESENEMY_SEB_ATTACK_RIGHT = 6;
    public const int RESENEMY_SEB_ATTACK_DOWN = 7;
    public const int RESENEMY_SEB_ATTACK_LEFT = 8;
    /// <summary>
    /// The casket has only a right and a left animation, in that order, so the four-way direction
    /// offset does not apply: 9 + 2 would already be RESENEMY_SEB_FLAG_ON.
    /// </summary>
    public const int RESENEMY_SEB_CASKET_OPEN_RIGHT = 9;
    public const int RESENEMY_SEB_CESKET_OPEN_LEFT = 10;
    public const int RESENEMY_SEB_FLAG_ON = 11;
    /// <summary>
    /// Another pair of right and left only; adding a four-way direction number would run on into
    /// the BORT group at 14.
    /// </summary>
    public const int RESENEMY_SEB_JOY_JUMP_RIGHT = 12;
    public const int RESENEMY_SEB_JOY_JUMP_LEFT = 13;
    public const int RESENEMY_SEB_BORT_UP = 14;
    public const int RESENEMY_SEB_BORT_RIGHT = 15;
    public const int RESENEMY_SEB_BORT_DOWN = 16;
    public const int RESENEMY_SEB_BORT_LEFT = 17;
    /// <summary>
    /// A single animation without directions. It pushes the next four-way group to 19, so the
    /// groups do not start at multiples of four.
    /// </summary>
    public const int RESENEMY_SEB_MAP_SLEEP = 18;
    /// <summary>
    /// The double, all and magic attacks are three four-way groups in a row, starting at 19, 23 and
    /// 27. An animation is 19 + 4 * kind + direction: the all attack (kind 1) downwards (2) is 25.
    /// The plain attack at 5 lies outside this run.
    /// </summary>
    public const int RESENEMY_SEB_DOUBLE_ATTACK_UP = 19;
    public const int RESENEMY_SEB_DOUBLE_ATTACK_RIGHT = 20;
    public const int RESENEMY_SEB_DOUBLE_ATTACK_DOWN = 21;
    public const int RESENEMY_SEB_DOUBLE_ATTACK_LEFT = 22;
    public const int RESENEMY_SEB_ALL_ATTACK_UP = 23;
    public const int RESENEMY_SEB_ALL_ATTACK_RIGHT = 24;
    public const int RESENEMY_SEB_ALL_ATTACK_DOWN = 25;
    public const int RESENEMY_SEB_ALL_ATTACK_LEFT = 26;
    public const int RESENEMY_SEB_MAGIC_ATTACK_UP = 27;
    public const int RESENEMY_SEB_MAGIC_ATTACK_RIGHT = 28;
    public const int RESENEMY_SEB_MAGIC_ATTACK_DOWN = 29;
    public const int RESENEMY_SEB_MAGIC_ATTACK_LEFT = 30;
    public const int RESENEMY_SEB_GET_ITEM = 31;
    /// <summary>
    /// The lifting walks carry no SEB in their names but continue the same numbering, with the same
    /// up, right, down, left order.
    /// </summary>
    public const int RESENEMY_LIFT_WALK_UP = 32;
    public const int RESENEMY_LIFT_WALK_RIGHT = 33;
    public const int RESENEMY_LIFT_WALK_DOWN = 34;
    public const int RESENEMY_LIFT_WALK_LEFT = 35;
    /// <summary>
    /// The last four-way group. One enemy's animations fill 0 to 39 without a gap, so a new one
    /// goes after 39 unless the pack itself is renumbered.
    /// </summary>
    public const int RESENEMY_SEB_DASH_UP = 36;
    public const int RESENEMY_SEB_DASH_RIGHT = 37;
    public const int RESENEMY_SEB_DASH_DOWN = 38;
    public const int RESENEMY_SEB_DASH_LEFT = 39;

    // The effect pack.
    public const int RESEFFECT_SEB_EXPLOSION = 0;
    /// <summary>
    /// Down comes before up here, unlike the directional groups, so a direction number is no offset
    /// into the slashes.
    /// </summary>
    public const int RESEFFECT_SEB_SLASH_DOWN = 1;
    public const int RESEFFECT_SEB_SLASH_UP = 2;
    public const int RESEFFECT_SEB_HIT = 3;
    public const int RESEFFECT_SEB_SLASH_POW_DOWN = 4;
    /// <summary>
    /// Left and right pairs of the strong slash and stab. The normal versions follow in the same
    /// order four places later: the strong right stab is 8 and the normal one 12.
    /// </summary>
    public const int RESEFFECT_SEB_POW_LEFT_SLASH = 5;
    public const int RESEFFECT_SEB_POW_RIGHT_SLASH = 6;
    public const int RESEFFECT_SEB_STAB_POW_LEFT = 7;
    public const int RESEFFECT_SEB_STAB_POW_RIGHT = 8;
    public const int RESEFFECT_SEB_SLASH_NORMAL_LEFT = 9;
    public const int RESEFFECT_SEB_SLASH_NORMAL_RIGHT = 10;
    public const int RESEFFECT_SEB_STAB_NORMAL_LEFT = 11;
    public const int RESEFFECT_SEB_STAB_NORMAL_RIGHT = 12;
    /// <summary>
    /// The arrow hits are the one group of effects with all four directions, again up, right, down,
    /// left: left is 13 + 3 = 16.
    /// </summary>
    public const int RESEFFECT_SEB_ARROW_STAB_UP = 13;
    public const int RESEFFECT_SEB_ARROW_STAB_RIGHT = 14;
    public const int RESEFFECT_SEB_ARROW_STAB_DOWN = 15;
    public const int RESEFFECT_SEB_ARROW_STAB_LEFT = 16;
    public const int RESEFFECT_SEB_GUN_SMOKE = 17;
    public const int RESEFFECT_SEB_GUN_HIT_SMOKE = 18;
    public const int RESEFFECT_SEB_GUN_HIT_HEAVY_SMOKE = 19;
    public const int RESEFFECT_SEB_PARALYSIS = 20;
    public const int RESEFFECT_SEB_DOWN_SMOKE = 21;
    public const int RESEFFECT_SEB_HIT_ALPHA = 22;
    public const int RESEFFECT_SEB_DESTRUCT_SMOKE = 23;
    public const int RESEFFECT_SEB_GET_EFFECT = 24;
    public const int RESEFFECT_SEB_SEA_UPPER = 25;
    public const int RESEFFECT_SEB_SEA_SPRAY = 26;
    public const int RESEFFECT_SEB_UPPER_SMOKE = 27;
    public const int RESEFFECT_SEB_UPPER_SHORT_SMOKE = 28;
    public const int RESEFFECT_SEB_KIRAN_0 = 29;
    public const int RESEFFECT_SEB_KIRAN_1 = 30;
    public const int RESEFFECT_SEB_HEAL = 31;
    public const int RESEFFECT_SEB_FLAME = 32;
    public const int RESEFFECT_SEB_SPEED_UP = 33;
    public const int RESEFFECT_SEB_THUNDER = 34;
    public const int RESEFFECT_SEB_CANNON_EXPLOSION_L = 35;
    public const int RESEFFECT_SEB_CANNON_EXPLOSION_R = 36;
    public const int RESEFFECT_SEB_EXPLOSION_2 = 37;
    /// <summary>
    /// From here to 49 the attacks come in pairs, single and then all, for fire, water, green,
    /// thunder, dark and wind. The single one is 38 + 2 * position and the all version is one more:
    /// thunder, at position 3, has 44 and 45.
    /// </summary>
    public const int RESEFFECT_SEB_ATK_FIRE_SINGLE = 38;
    public const int RESEFFECT_SEB_ATK_FIRE_ALL = 39;
    public const int RESEFFECT_SEB_ATK_WATER_SINGLE = 40;
    public const int RESEFFECT_SEB_ATK_WATER_ALL = 41;
    public const int RESEFFECT_SEB_ATK_GREEN_SINGLE = 42;
    public const int RESEFFECT_SEB_ATK_GREEN_ALL = 43;
    public const int RESEFFECT_SEB_ATK_THUNDER_SINGLE = 44;
    public const int RESEFFECT_SEB_ATK_THUNDER_ALL = 45;
    public const int RESEFFECT_SEB_ATK_DARK_SINGLE = 46;
    public const int RESEFFECT_SEB_ATK_DARK_ALL = 47;
    public const int RESEFFECT_SEB_ATK_WIND_SINGLE = 48;
    public const int RESEFFECT_SEB_ATK_WIND_ALL = 49;
}
