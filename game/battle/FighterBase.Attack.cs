/// <summary>One frame of an attack: the animation runs on, a gun smokes, and on the frame with the hit mark the blow is
/// rolled, its reach worked out and handed to the subclass to spread over the enemy.</summary>
public abstract partial class FighterBase
{
    /// <summary>The texture value that marks a cue frame (the hit of an attack) in an animation layer.</summary>
    const int TEX_CUE = -99;

    /// <summary>The sound kind of a wand fighter striking from the front.</summary>
    public const int SE_KIND_WITCH_FRONT = -99;

    /// <summary>Runs one frame of the attack command <paramref name="scr"/>, whose element <paramref name="SEB"/> is the
    /// attack animation and element <paramref name="FRAME"/> its frame; <paramref name="target"/> is the enemy side as
    /// the subclass knows it.</summary>
    public void HitScript(Skill skill, int[] scr, int SEB, int FRAME, object target)
    {
        int step = 0;
        try
        {
            int anime = scr[SEB];
            overwriteSeb_ = anime;
            step = 1;
            if (!AttackAnimation(anime, scr[FRAME], out Seb seb, out int weight)) return;
            step = 2;
            int frame = scr[FRAME];
            bool hit = IsCueFrame(seb, frame);
            int effectSeb = GetConvertAttackSeb(frame, anime);
            int next = (frame + 1) % seb.GetMaxFrame();
            scr[FRAME] = next;
            frame_ = next;
            int damage = hit ? Lib.GetRatioValue(GetParam(PARAM_ATTACK), 80, 120) : 0;
            bool isDiv = IsDividedReach();
            if (!hit) return;
            step = 3;
            Strike(skill, target, damage, effectSeb, weight, isDiv);
        }
        catch (Exception e)
        {
            Lib.Log("------ FighterBase.hitScript() err line=" + step + " crew=" + crew_ + " type=" + groupType_ + "-----" + e);
            Faults.Report(e);
        }
    }

    /// <summary>The attack animation of the crew kind and the blow's weight class; a gun's muzzle smoke is added here.
    /// False when there is nothing to play.</summary>
    bool AttackAnimation(int anime, int frame, out Seb seb, out int weight)
    {
        seb = null;
        weight = 0;
        if (crew_ is Monster m)
        {
            weight = m.GetModel().GetWeight();
            seb = SebOf(apdat_.resEnemy_, anime);
            return seb != null;
        }
        if (crew_ is not Character person) return false;
        seb = SebOf(apdat_.resBody_, anime);
        if (seb == null) return false;
        EquipData weapon = person.GetEquipWeapon();
        weight = weapon?.weight_ ?? 0;
        if (weapon?.type_ == EquipData.TYPE_GUN)
        {
            int gun = weapon.GetGunType();
            if (gun is 1 or 2)
            {
                int[] muzzle = seb.GetSprite(frame, gun);
                if (muzzle != null && muzzle[Seb.SP_TEX_ID] != -1) AddEffectGunSmoke(muzzle[Seb.SP_TRANS_X], muzzle[Seb.SP_TRANS_Y], dir_);
            }
        }
        return true;
    }

    static Seb SebOf(ResourceManager res, int index)
    {
        Seb[] sebs = res?.seb;
        return sebs != null && index >= 0 && index < sebs.Length ? sebs[index] : null;
    }

    static bool IsCueFrame(Seb seb, int frame)
    {
        int[] sp = seb.GetSprite(frame, 0);
        return sp != null && sp[Seb.SP_TEX_ID] == TEX_CUE;
    }

    /// <summary>A spear from the back line, or a wand fighter at the front from the back, halves an unspread blow.</summary>
    bool IsDividedReach()
    {
        if (!IsBackLine() || crew_ is not Character person) return false;
        EquipData weapon = person.GetEquipWeapon();
        if (weapon == null) return false;
        return weapon.GetAttackRange() == EquipData.ATTACK_RANGE_MIDDLE || IsWitchFront();
    }

    void Strike(Skill skill, object target, int damage, int effectSeb, int weight, bool isDiv)
    {
        int gunWeight = -1;
        int bowWeight = -1;
        bool nightmare = apdat_.player_.CheckEventFlag(Player.FLAG_NIGHTMARE_MODE);
        if (crew_ is Monster m)
        {
            if (m.finalEvoFlag_ == 0 || (nightmare && groupType_ == GROUP_TYPE_ENEMY)) gunWeight = m.GetModel().size_ + 1;
        }
        else if (crew_ is Character person)
        {
            EquipData weapon = person.GetEquipWeapon();
            if (weapon?.type_ == EquipData.TYPE_BOW) bowWeight = weapon.weight_;
            else if (weapon?.type_ == EquipData.TYPE_GUN) gunWeight = weapon.weight_;
            if (person.CheckMoveExSkill(Job.EX_HEAVY_SWORD, weapon) || person.CheckMoveExSkill(Job.EX_HEAVY_AX, weapon))
            {
                gunWeight = weapon.weight_;
            }
            else if (person.CheckMoveExSkill(Job.EX_BREAVE, weapon))
            {
                if (StrikesFrontAtOnce(skill, damage, effectSeb, weight, target, isDiv, gunWeight, bowWeight)) return;
            }
            else if (person.CheckMoveExSkill(Job.EX_GREAT_PIRATE, weapon))
            {
                gunWeight = weapon.weight_;
            }
            else if (person.CheckMoveExSkill(Job.EX_SAMURAI, weapon))
            {
                if (StrikesFrontAtOnce(skill, damage, effectSeb, weight, target, isDiv, gunWeight, bowWeight)) return;
            }
            else if (person.CheckMoveExSkill(Job.EX_ARCHER, weapon))
            {
                gunWeight = weapon.weight_;
            }
            damage += AttackBonus(person);
        }
        Spread(skill, target, damage, effectSeb, weight, isDiv, gunWeight, bowWeight);
    }

    /// <summary>A sweeping fighter turns every attack but an all-line one into a blow on the whole front line.</summary>
    bool StrikesFrontAtOnce(Skill skill, int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight)
    {
        if (skill != null && skill.type_ == Skill.TYPE_ALL_ATTACK) return false;
        DamageFront(damage, effectSeb, weight, target, isDiv, gunWeight, bowWeight);
        return true;
    }

    /// <summary>A person's bonus to the blow, the first that applies; a rich fighter of the player's side earns money instead.</summary>
    int AttackBonus(Character person)
    {
        if (person.CheckExSkill(Job.EX_MARTIAL_ARTS)) return GetParam(PARAM_SPEED) / 2;
        if (person.CheckExSkill(Job.EX_PRIEST)) return GetParam(PARAM_WISE) / 2;
        if (person.CheckExSkill(Job.EX_NOBLE) && groupType_ == GROUP_TYPE_PLAYER) apdat_.player_.AddMoney(Player.MONEY_TYPE_OTHER, person.GetLv());
        return 0;
    }

    void Spread(Skill skill, object target, int damage, int effectSeb, int weight, bool isDiv, int gunWeight, int bowWeight)
    {
        int skillType = skill?.type_ ?? -1;
        if (skillType == Skill.TYPE_ALL_ATTACK)
        {
            DamageAll(damage, effectSeb, weight, target, isDiv, gunWeight, bowWeight);
            return;
        }
        if (skillType == Skill.TYPE_FRONT_ATTAK)
        {
            DamageFront(damage, effectSeb, weight, target, isDiv, gunWeight, bowWeight);
            return;
        }
        if (skillType == Skill.TYPE_DOUBLE_ATTACK && crew_ is Character person && person.GetEquipWeapon()?.type_ is EquipData.TYPE_GUN or EquipData.TYPE_BOW)
        {
            DamageDouble(damage, effectSeb, weight, target, isDiv, gunWeight, bowWeight);
            return;
        }
        if (crew_ is Monster { nightmareFlag_: 0 })
        {
            DamageFront(damage, effectSeb, weight, target, isDiv, gunWeight, bowWeight);
            if (this is SearchFighter field) StrikeBackLines(field, target as Vector, damage, effectSeb, weight, isDiv, bowWeight);
            return;
        }
        DamageNormal(damage, effectSeb, weight, target, isDiv, gunWeight, bowWeight);
    }

    /// <summary>A nightmare monster in the field also strikes one fighter of each of lines 1 to 3, the weak ones first.</summary>
    void StrikeBackLines(SearchFighter self, Vector force, int damage, int effectSeb, int weight, bool isDiv, int bowWeight)
    {
        if (self.field_ == null || force == null) return;
        for (int line = 1; line <= 3; line++)
        {
            Vector candidates = self.field_.GetLineFighter(force, line);
            if (candidates.Size() == 0) continue;
            if (crew_ is Monster)
            {
                Vector weak = new();
                foreach (object o in candidates)
                {
                    if (CheckWeek((FighterBase)o)) weak.AddElement(o);
                }
                if (weak.Size() > 0) candidates = weak;
            }
            var victim = (FighterBase)candidates.ElementAt(Lib.Random(candidates.Size()));
            ColDamage(victim, damage, effectSeb, weight, isDiv, line, bowWeight, -1, false);
        }
    }

    /// <summary>The hit spark a victim shows for the hit frame <paramref name="frame"/> of attack animation
    /// <paramref name="sebIndex"/>; -1 when the frame deals no blow.</summary>
    public int GetConvertAttackSeb(int frame, int sebIndex)
    {
        Seb seb = crew_ switch
        {
            Monster => SebOf(apdat_.resEnemy_, sebIndex),
            Character => SebOf(apdat_.resBody_, sebIndex),
            _ => null,
        };
        if (seb == null || !IsCueFrame(seb, frame)) return -1;
        if (crew_ is Monster m)
        {
            return m.GetModel().attribute_ switch
            {
                EnemyModel.ATTRIBUTE_FLAME => AppData.RESEFFECT_SEB_ATK_FIRE_SINGLE,
                EnemyModel.ATTRIBUTE_WATER => AppData.RESEFFECT_SEB_ATK_WATER_SINGLE,
                EnemyModel.ATTRIBUTE_GREEN => AppData.RESEFFECT_SEB_ATK_GREEN_SINGLE,
                EnemyModel.ATTRIBUTE_THUNDER => AppData.RESEFFECT_SEB_ATK_THUNDER_SINGLE,
                EnemyModel.ATTRIBUTE_DARK => AppData.RESEFFECT_SEB_ATK_DARK_SINGLE,
                _ => AppData.RESEFFECT_SEB_HIT,
            };
        }
        EquipData weapon = ((Character)crew_).GetEquipWeapon();
        if (weapon == null) return -1;
        return PersonHitSpark(weapon, CountCuesBefore(seb, frame));
    }

    int PersonHitSpark(EquipData weapon, int n)
    {
        bool heavy = weapon.weight_ == EquipData.WEIGHT_HEAVY;
        switch (weapon.type_)
        {
            case EquipData.TYPE_BOW: return AppData.RESEFFECT_SEB_ARROW_STAB_UP + dir_;
            case EquipData.TYPE_WAND: return IsFrontLine() ? AppData.RESEFFECT_SEB_HIT : AppData.RESEFFECT_SEB_ATK_WIND_SINGLE;
            case EquipData.TYPE_SPEAR: return ByDirection(heavy ? POWER_SPARKS : NORMAL_SPARKS, -1);
            case EquipData.TYPE_FIST: return AppData.RESEFFECT_SEB_HIT;
            case EquipData.TYPE_GUN: return heavy ? AppData.RESEFFECT_SEB_GUN_HIT_HEAVY_SMOKE : AppData.RESEFFECT_SEB_GUN_HIT_SMOKE;
            case EquipData.TYPE_SWORD:
            case EquipData.TYPE_AX:
                if (heavy)
                {
                    if (n >= 1) return AppData.RESEFFECT_SEB_SLASH_POW_DOWN;
                    return dir_ is 1 or 3 ? AppData.RESEFFECT_SEB_POW_RIGHT_SLASH : AppData.RESEFFECT_SEB_POW_LEFT_SLASH;
                }
                if (weapon.weight_ == EquipData.WEIGHT_LIGHT && n >= 1) return ByDirection(NORMAL_SPARKS, AppData.RESEFFECT_SEB_SLASH_UP);
                return n == 0 ? AppData.RESEFFECT_SEB_SLASH_DOWN : AppData.RESEFFECT_SEB_SLASH_UP;
            default: return -1;
        }
    }

    /// <summary>Stabs and quick cuts by facing (up, right, down, left), of an ordinary and of a heavy weapon.</summary>
    static readonly int[] NORMAL_SPARKS =
    [
        AppData.RESEFFECT_SEB_STAB_NORMAL_LEFT, AppData.RESEFFECT_SEB_SLASH_NORMAL_LEFT,
        AppData.RESEFFECT_SEB_SLASH_NORMAL_RIGHT, AppData.RESEFFECT_SEB_STAB_NORMAL_RIGHT,
    ];

    static readonly int[] POWER_SPARKS =
    [
        AppData.RESEFFECT_SEB_STAB_POW_LEFT, AppData.RESEFFECT_SEB_POW_LEFT_SLASH,
        AppData.RESEFFECT_SEB_POW_RIGHT_SLASH, AppData.RESEFFECT_SEB_STAB_POW_RIGHT,
    ];

    int ByDirection(int[] sparks, int other) => dir_ >= 0 && dir_ < sparks.Length ? sparks[dir_] : other;

    /// <summary>The hit marks in all layers of the frames before <paramref name="frame"/>: 0 for an animation's first blow.</summary>
    static int CountCuesBefore(Seb seb, int frame)
    {
        int n = 0;
        int layers = seb.GetLayersNum();
        for (int f = 0; f < frame; f++)
        {
            for (int layer = 0; layer < layers; layer++)
            {
                int[] sp = seb.GetSprite(f, layer);
                if (sp != null && sp[Seb.SP_TEX_ID] == TEX_CUE) n++;
            }
        }
        return n;
    }

    /// <summary>The hit sound of a weapon type, or of <see cref="SE_KIND_WITCH_FRONT"/>.</summary>
    public void PlayAttackSe(int type)
    {
        int se = type switch
        {
            EquipData.TYPE_GUN => AppData.RESSND_SE_GUN,
            EquipData.TYPE_BOW => AppData.RESSND_SE_ARROW,
            SE_KIND_WITCH_FRONT => AppData.RESSND_SE_MAGIC,
            EquipData.TYPE_SWORD or EquipData.TYPE_AX or EquipData.TYPE_SPEAR => AppData.RESSND_SE_SLASH,
            _ => AppData.RESSND_SE_DAMAGE,
        };
        apdat_.PlaySe(se);
    }
}
