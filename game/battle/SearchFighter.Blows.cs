/// <summary>How a field fighter's blow is spread over the enemy lines, and what its side gains from a defeat.</summary>
public partial class SearchFighter
{
    /// <summary>The hit spark of an attack on everybody by a monster of attribute 0 to 4.</summary>
    static readonly int[] ATTRIBUTE_ALL_SPARK =
    [
        AppData.RESEFFECT_SEB_ATK_FIRE_ALL, AppData.RESEFFECT_SEB_ATK_WATER_ALL, AppData.RESEFFECT_SEB_ATK_GREEN_ALL,
        AppData.RESEFFECT_SEB_ATK_THUNDER_ALL, AppData.RESEFFECT_SEB_ATK_DARK_ALL,
    ];
    const int PLAIN_SPARK = 3;

    /// <summary>Lines an attack on everybody reaches: 0 to 3.</summary>
    const int ALL_ATTACK_LINES = 4;

    public override void DamageNormal(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight)
    {
        var force = (Vector)target;
        if (gunWeight != -1)
        {
            Shoot(force, damage, effectSeb, weight, isDiv, gunWeight, bowWeight);
            return;
        }
        Vector front = field_.GetLineFighter(force, 0);
        if (front.Size() == 0) return;
        if (crew_ is Monster) front = WeakOnes(front);
        StrikeRandom(front, damage, effectSeb, weight, isDiv, bowWeight);
    }

    public override void DamageDouble(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight)
    {
        var force = (Vector)target;
        if (gunWeight != -1)
        {
            Shoot(force, damage, effectSeb, weight, isDiv, gunWeight, bowWeight);
            Shoot(force, damage, effectSeb, weight, isDiv, gunWeight, bowWeight);
            return;
        }
        // Two picks of the front as it stood: the same fighter may take both.
        Vector front = field_.GetLineFighter(force, 0);
        if (front.Size() == 0) return;
        StrikeRandom(front, damage, effectSeb, weight, isDiv, bowWeight);
        StrikeRandom(front, damage, effectSeb, weight, isDiv, bowWeight);
    }

    public override void DamageFront(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight)
    {
        Vector front = field_.GetLineFighter((Vector)target, 0);
        for (int i = 0; i < front.Size(); i++)
        {
            ColDamage((FighterBase)front.ElementAt(i), damage, effectSeb, weight, isDiv, gunWeight, bowWeight, -1, false);
        }
    }

    public override void DamageAll(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight)
    {
        var force = (Vector)target;
        int spark = AllAttackSpark(effectSeb);
        for (int i = 0; i < force.Size(); i++)
        {
            var victim = (SearchFighter)force.ElementAt(i);
            if (victim.lineX_ < ALL_ATTACK_LINES) ColDamage(victim, damage, spark, weight, isDiv, gunWeight, bowWeight, victim.lineX_, false);
        }
    }

    int AllAttackSpark(int effectSeb)
    {
        if (crew_ is Monster m)
        {
            int attribute = m.GetModel().attribute_;
            return attribute >= 0 && attribute < ATTRIBUTE_ALL_SPARK.Length ? ATTRIBUTE_ALL_SPARK[attribute] : PLAIN_SPARK;
        }
        return IsWitchFront() ? AppData.RESEFFECT_SEB_ATK_WIND_ALL : effectSeb;
    }

    /// <summary>A shot: one random living fighter of each line from the front to <paramref name="gunWeight"/>.</summary>
    void Shoot(Vector force, int damage, int effectSeb, int weight, bool isDiv, int gunWeight, int bowWeight)
    {
        for (int line = 0; line <= gunWeight; line++)
        {
            Vector v = field_.GetLineFighter(force, line);
            if (v.Size() == 0) continue;
            var victim = (FighterBase)v.ElementAt(Lib.Random(v.Size()));
            ColDamage(victim, damage, effectSeb, weight, isDiv, line, bowWeight, -1, false);
        }
    }

    void StrikeRandom(Vector candidates, int damage, int effectSeb, int weight, bool isDiv, int bowWeight)
    {
        var victim = (FighterBase)candidates.ElementAt(Lib.Random(candidates.Size()));
        ColDamage(victim, damage, effectSeb, weight, isDiv, -1, bowWeight, -1, false);
    }

    /// <summary>The fighters a monster is strong against, or all of them when it is strong against none.</summary>
    Vector WeakOnes(Vector fighters)
    {
        var weak = new Vector();
        for (int i = 0; i < fighters.Size(); i++)
        {
            var f = (FighterBase)fighters.ElementAt(i);
            if (CheckWeek(f)) weak.AddElement(f);
        }
        return weak.Size() > 0 ? weak : fighters;
    }

    /// <summary>The chance of capturing a defeated <paramref name="target"/>; nothing is captured in an online battle.</summary>
    public override int CaptureRatio(FighterBase target)
    {
        if (field_.IsNetBattle()) return 0;
        Vector player = field_.force_[FieldBase.FORCE_PLAYER];
        var crews = new Vector();
        for (int i = 0; i < player.Size(); i++) crews.AddElement(((SearchFighter)player.ElementAt(i)).crew_);
        return GetCaptureRatio(crews, target);
    }

    /// <summary>Knowledge experience for every living person of the player's side: close-combat knowledge for short
    /// weapons, ranged knowledge for guns and bows, half of each for spears.</summary>
    public override void AddKonwExp(int exp)
    {
        Vector player = field_.force_[FieldBase.FORCE_PLAYER];
        for (int i = 0; i < player.Size(); i++)
        {
            if (((SearchFighter)player.ElementAt(i)).crew_ is not Character c || c.battleHP_ <= 0) continue;
            EquipData weapon = c.GetEquipWeapon();
            int range = weapon?.GetAttackRange() ?? EquipData.ATTACK_RANGE_SHORT;
            switch (range)
            {
                case EquipData.ATTACK_RANGE_SHORT:
                    c.AddKnowExp(0, exp);
                    break;
                case EquipData.ATTACK_RANGE_MIDDLE:
                    c.AddKnowExp(0, exp / 2);
                    c.AddKnowExp(1, exp / 2);
                    break;
                case EquipData.ATTACK_RANGE_LONG:
                    c.AddKnowExp(1, exp);
                    break;
            }
        }
    }
}
