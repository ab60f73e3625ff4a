/// <summary>A person's equipment: wearing and stock, overweight items, the automatic best choice and attack motions.</summary>
public partial class Character
{
    /// <summary>
    /// Gives null for an empty slot, since -1 fails the index check, and for an id outside the
    /// table. The slot number itself is not checked and must lie within equip_.
    /// </summary>
    public EquipData GetEquip(int type)
    {
        int id = equip_[type];
        return Lib.CheckLength(apdat_.equipList_, id) ? apdat_.equipList_[id] : null;
    }

    public EquipData GetEquipWeapon() => GetEquip(EquipData.CLASS_WEAPON);

    /// <summary>
    /// Moves one piece between stock and slot: the old item goes back with Add(1) before the new
    /// one is taken with Add(-1), so putting on the item already worn leaves its stock as it was. A
    /// null e just empties the slot. Neither stock, weight nor class is tested here; the caller
    /// must have chosen a fitting item, as ChoiceGoodEquip does.
    /// </summary>
    public void Equip(int equipClass, EquipData e)
    {
        EquipData old = GetEquip(equipClass);
        if (old != null)
        {
            old.Add(1);
            equip_[equipClass] = -1;
        }
        if (e == null) return;
        e.Add(-1);
        equip_[equipClass] = e.id_;
    }

    public bool CheckEquip(EquipData e)
    {
        if (e == null) return false;
        // A shield counts as worn in the weapon slot as well as in its own.
        if (e.class_ == EquipData.CLASS_SHIELD) return equip_[0] == e.id_ || equip_[1] == e.id_;
        return equip_[e.class_] == e.id_;
    }

    public bool IsHeavyEquip() => IsHeavy(0, equip_.Length);

    public bool IsHeavyWeapon() => IsHeavy(0, 1);

    public bool IsHeavyGuard() => IsHeavy(1, equip_.Length);

    /// <summary>
    /// Checks the slots from "from" up to but not including "to", so (0, 1) is the weapon alone and
    /// (1, Length) the rest. Empty slots are skipped, and one item the current job cannot bear is
    /// enough.
    /// </summary>
    bool IsHeavy(int from, int to)
    {
        Job job = GetJob();
        for (int i = from; i < to && i < equip_.Length; i++)
        {
            EquipData e = GetEquip(i);
            if (e != null && !job.CheckWeight(e, this)) return true;
        }
        return false;
    }

    /// <summary>
    /// Picks one number for the overweight state: 49 for weapon and other gear together, 50 for the
    /// weapon alone, 51 for the other gear alone, -1 when nothing is too heavy. The combined case
    /// has to be tested first.
    /// </summary>
    public int GetHeavyFukidashi()
    {
        bool weapon = IsHeavyWeapon(), guard = IsHeavyGuard();
        if (weapon && guard) return 49;
        if (weapon) return 50;
        if (guard) return 51;
        return -1;
    }

    public void ChoiceGoodEquip(int equipClass)
    {
        EquipData current = GetEquip(equipClass);
        // If the stock cannot take the current item back, the choice is dropped and the person
        // keeps wearing it.
        if (current != null && !current.AddCheck(1)) return;
        // Taken off before the search, so that the current item is in stock and competes with the
        // others.
        Equip(equipClass, null);
        // Without the shield skill the slot stays empty, the old shield having gone back to stock.
        if (equipClass == EquipData.CLASS_SHIELD && GetSetSkill(Skill.TYPE_EQUIP_SHIELD) == null) return;
        Job job = GetJob();
        EquipData best = BestStock(equipClass, job, e => EquipValue(e, equipClass, job), _ => true);
        bool inForce = human_ == null || human_.IsForce();
        // A birth job with an extra skill changes the choice for fighting people. For the weapon,
        // one that works with that skill replaces the general best even if its value is lower, and
        // the general best remains when none is found. For the other classes, EX_FIGHTER leaves
        // the slot empty.
        if (HaveExSkill() && inForce)
        {
            if (equipClass == EquipData.CLASS_WEAPON)
            {
                EquipData ex = BestStock(equipClass, job, e => e.GetParam(2, job, this), e => CheckMoveExSkill(e) && e.type_ != -1);
                if (ex != null) best = ex;
            }
            else if (CheckExSkill(Job.EX_FIGHTER)) return;
        }
        if (best != null) Equip(equipClass, best);
    }

    /// <summary>
    /// Looks through the equipment table for the highest value among items of the class that are in
    /// stock, bearable for the job and accepted. The first candidate is taken whatever its value,
    /// and a tie keeps the earlier row: values 0, 7, 7 give the second item. Null means no
    /// candidate.
    /// </summary>
    EquipData BestStock(int equipClass, Job job, Func<EquipData, int> value, Func<EquipData, bool> accept)
    {
        EquipData best = null;
        int bestValue = 0;
        foreach (EquipData e in apdat_.equipList_)
        {
            if (e.class_ != equipClass || e.GetNum() < 1 || !job.CheckWeight(e, this) || !accept(e)) continue;
            int v = value(e);
            if (best != null && v <= bestValue) continue;
            best = e;
            bestValue = v;
        }
        return best;
    }

    int EquipValue(EquipData e, int equipClass, Job job)
    {
        // People outside the force are ranked by parameter 5 for every class, not by battle
        // values.
        if (human_ != null && !human_.IsForce()) return e.GetParam(5, job, this);
        return equipClass switch
        {
            EquipData.CLASS_WEAPON => e.GetParam(2, job, this),
            EquipData.CLASS_SHIELD => e.GetParam(3, job, this),
            EquipData.CLASS_HEAD or EquipData.CLASS_BODY => e.GetParam(3, job, this) + e.GetParam(4, job, this),
            EquipData.CLASS_OPT => e.GetAllAddParam(job, this),
            _ => 0,
        };
    }

    public int GetMotionSebHead(bool doubleAttack, bool side) => GetMotionSebHead(doubleAttack, side, 0);

    /// <summary>First body animation of an attack motion, rows by weapon group, columns heavy / normal / light.</summary>
    static readonly int[][][] ATTACK_SEB =
    [
        // Sword, wand, axe and fist: single, double; front, side.
        [[108, 104, 100], [120, 116, 112], [109, 105, 101], [121, 117, 113]],
        [[132, 128, 124], [144, 140, 136], [210, 208, 206], [216, 214, 212]],
        [[168, 164, 160], [168, 164, 160], [222, 220, 218], [222, 220, 218]],
        [[156, 152, 148], [156, 152, 148], [204, 202, 200], [204, 202, 200]],
    ];

    public int GetMotionSebHead(bool doubleAttack, bool side, int weightSub)
    {
        EquipData weapon = GetEquipWeapon();
        // Bare hands use the light column of the first group, for example 112 for a double attack
        // from the front.
        if (weapon == null)
        {
            if (doubleAttack) return side ? 113 : 112;
            return side ? 101 : 100;
        }
        int t = weapon.type_;
        if (t > EquipData.TYPE_BOW) return -1;
        // The weight is lowered first by the caller's amount and then by the extra skills; a
        // result outside light to heavy has no column in ATTACK_SEB and gives -1.
        int w = Math.Max(0, weapon.weight_ - weightSub);
        if (t == EquipData.TYPE_GUN && CheckExSkill(Job.EX_GUNNER)) w = EquipData.WEIGHT_LIGHT;
        if (t == EquipData.TYPE_FIST && CheckExSkill(Job.EX_BRAWLER)) w = Math.Max(0, w - 1);
        if (w < EquipData.WEIGHT_LIGHT || w > EquipData.WEIGHT_HEAVY) return -1;
        int group = t switch
        {
            EquipData.TYPE_SPEAR => 1,
            EquipData.TYPE_GUN => 2,
            EquipData.TYPE_BOW => 3,
            _ => 0,
        };
        // Rows go front single, front double, side single, side double, and heavy is column 0. A
        // heavy spear in a double side attack reads group 1, row 3, column 0, which is 216.
        int row = (side ? 2 : 0) + (doubleAttack ? 1 : 0);
        return ATTACK_SEB[group][row][EquipData.WEIGHT_HEAVY - w];
    }
}
