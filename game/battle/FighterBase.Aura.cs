/// <summary>The aura: blows given and taken fill the crew member's gauge, and at 100 the fighter is in aura for a time,
/// harder to hit, more often critical, faster and stunning harder.</summary>
public abstract partial class FighterBase
{
    const int AURA_GAUGE_FULL = 100;
    const int KING_AURA_TIME = 400;

    /// <summary>In aura now; a fighter of the fighting job who wears nothing but a weapon always is.</summary>
    public bool IsAuraTime()
    {
        if (crew_ is Character person && person.CheckExSkill(Job.EX_FIGHTER) && WearsOnlyWeapon(person))
        {
            auraTime_ = AURA_TIME;
            return true;
        }
        return auraTime_ > 0;
    }

    static bool WearsOnlyWeapon(Character person)
    {
        for (int c = EquipData.CLASS_SHIELD; c < EquipData.CLASS_END; c++)
        {
            if (person.GetEquip(c) != null) return false;
        }
        return true;
    }

    /// <summary>Enters aura when the gauge is full: the gauge empties, and a king alive on the side doubles the time.</summary>
    public bool StartAuraTime()
    {
        if (crew_.battleAura_ < AURA_GAUGE_FULL) return false;
        crew_.battleAura_ = 0;
        auraTime_ = AURA_TIME;
        if (SideHasLivingKing()) auraTime_ = KING_AURA_TIME;
        return true;
    }

    bool SideHasLivingKing()
    {
        if (IsLivingKing(this)) return true;
        foreach (FighterBase f in SideFighters())
        {
            if (IsLivingKing(f)) return true;
        }
        return false;
    }

    static bool IsLivingKing(FighterBase f) => f.crew_ is Character c && c.battleHP_ > 0 && c.CheckExSkill(Job.EX_KING);

    /// <summary>Aura at once, whatever the gauge held, for the plain time: what battle items give.</summary>
    public void ForceStartAuraTime()
    {
        crew_.battleAura_ = 0;
        auraTime_ = AURA_TIME;
    }

    /// <summary>Fills the gauge for a blow taken (<see cref="ADD_AURA_TYPE_DAMAGE"/>, by its weight class) or given
    /// (<see cref="ADD_AURA_TYPE_ATTACK"/>); a kingdom soldier shares the gain with the front line of the side.</summary>
    public void AddAuraValue(int type, int weight)
    {
        int gain = type == ADD_AURA_TYPE_DAMAGE ? 5 * weight + 5 : type == ADD_AURA_TYPE_ATTACK ? 5 : 0;
        if (!IsAuraTime())
        {
            if (crew_ is Character person && person.CheckMoveExSkill(Job.EX_ROWDY, person.GetEquipWeapon())) gain *= 2;
            crew_.battleAura_ += gain;
            StartAuraTime();
        }
        if (crew_ is not Character soldier || !soldier.CheckExSkill(Job.EX_KINGDOM_SOLDIER)) return;
        foreach (FighterBase ally in FrontLineAllies())
        {
            if (ally == this || ally.IsAuraTime()) continue;
            ally.crew_.battleAura_ += gain;
            ally.StartAuraTime();
        }
    }

    /// <summary>Every fighter of this fighter's side: the lines of its deck squad, or its force on the field.</summary>
    protected virtual IEnumerable<FighterBase> SideFighters()
    {
        if (this is DeckFighter deck)
        {
            Vector[] lines = deck.group_?.line_;
            if (lines == null) yield break;
            foreach (Vector line in lines)
            {
                if (line == null) continue;
                for (int i = 0; i < line.Size(); i++) yield return (FighterBase)line.ElementAt(i);
            }
        }
        else if (FieldForce() is Vector force)
        {
            for (int i = 0; i < force.Size(); i++) yield return (FighterBase)force.ElementAt(i);
        }
    }

    /// <summary>The side's fighters that stand in the front line: of the squad's first line on the deck, of the force on the field.</summary>
    protected virtual IEnumerable<FighterBase> FrontLineAllies()
    {
        Vector candidates = null;
        if (this is DeckFighter deck)
        {
            Vector[] lines = deck.group_?.line_;
            if (lines != null && lines.Length > 0) candidates = lines[0];
        }
        else
        {
            candidates = FieldForce();
        }
        if (candidates == null) yield break;
        for (int i = 0; i < candidates.Size(); i++)
        {
            var f = (FighterBase)candidates.ElementAt(i);
            if (f.IsFrontLine()) yield return f;
        }
    }

    Vector FieldForce()
    {
        if (this is not SearchFighter field || field.field_?.force_ == null) return null;
        Vector[] forces = field.field_.force_;
        return groupType_ >= 0 && groupType_ < forces.Length ? forces[groupType_] : null;
    }
}
