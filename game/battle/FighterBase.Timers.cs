/// <summary>A fighter's crew member for an enemy, its per-frame timers, the hit flash, its action speed and the count of
/// defeated enemies.</summary>
public abstract partial class FighterBase
{
    const int LEVEL_SPREAD = 2;
    const int AURA_ACTION_BONUS = 70;
    const int SPEED_UP_ACTION_BONUS = 70;

    /// <summary>Gives an enemy fighter a fresh crew member of a person model (kind 0) or a monster model (kind 1), at a
    /// level varied by up to two either way.</summary>
    public void CreateEnemyCrew(int modelType, int modelID, int lv)
    {
        lv = Math.Max(1, lv + Lib.GetRand(-LEVEL_SPREAD, LEVEL_SPREAD));
        if (modelType == 0) crew_ = new Character(apdat_.charList_[modelID].CreateChar(), lv, true);
        else if (modelType == 1) crew_ = new Monster(apdat_.enemyModelList_[modelID], lv);
        crew_?.AddExtPowerUp();
        SetDropAnalyzeItemLv(lv);
    }

    /// <summary>The first work of every frame: the sprite override goes, the shake halves, the balloon and the flash run down.</summary>
    public void UpdateStart()
    {
        overwriteSeb_ = -1;
        damageShock_ /= 2;
        if (fukidashiNo_ != -1)
        {
            fukidashiTime_++;
            if (fukidashiTime_ >= fukidashiTimeMax_) fukidashiNo_ = -1;
        }
        if (flashFlag_ == 0)
        {
            flashTime_ = unchecked((sbyte)(flashTime_ - 1));
            if (flashTime_ < 0)
            {
                flashFlag_ = 1;
                flashTime_ = 0;
            }
        }
    }

    public void SubEffectTime()
    {
        speedUpTime_ = Math.Max(0, speedUpTime_ - 1);
        if (auraTime_ >= 1) auraTime_--;
        else if (auraTime_ < 0) auraTime_ = 0;
    }

    public void SetFlash() => SetFlash(1);

    /// <summary>Starts a flash of <paramref name="time"/> frames unless one is running.</summary>
    public void SetFlash(int time)
    {
        if (flashFlag_ != 1) return;
        flashFlag_ = 0;
        flashTime_ = unchecked((sbyte)time);
    }

    /// <summary>Whether to draw the fighter this frame: a flashing fighter shows on even counts only.</summary>
    public bool IsFlashDraw() => flashFlag_ != 0 || flashTime_ % 2 == 0;

    public bool IsSpeedUp() => speedUpTime_ > 0;

    public int GetActionSpeed()
    {
        int speed = crew_.GetActionSpeed();
        if (IsAuraTime()) speed += AURA_ACTION_BONUS;
        if (IsSpeedUp()) speed += SPEED_UP_ACTION_BONUS;
        return speed;
    }

    /// <summary>A wand fighter whose birth job lets it strike from the front with its wand.</summary>
    public bool IsWitchFront() => crew_ is Character c && c.CheckMoveExSkill(Job.EX_WITCH, c.GetEquipWeapon());

    /// <summary>Counts a defeated enemy into the player's total and its monster model's tally.</summary>
    public void DownCount()
    {
        if (groupType_ != GROUP_TYPE_ENEMY) return;
        apdat_.player_.enemyDownAllNum_++;
        if (crew_ is Monster m) m.GetModel().AddDownNum(1);
    }
}
