/// <summary>The player's state: stamina, its rank and its recovery.</summary>
public partial class Player
{
    public const int STAMINA_RANK = 0;
    public const int STAMINA_EXP = 1;
    public const int STAMINA_NOW = 2;
    public const int STAMINA_TIME = 3;
    public const int STAMINA_EX_ADD = 4;
    const int STAMINA_END = 5;
    public const int STAMINA_LV_MAX = 200;

    /// <summary>Rank, experience, current stamina, seconds to the next point and extra maximum.</summary>
    public long[] stamina_;

    public int GetStaminaRank() => (int)stamina_[STAMINA_RANK];

    public int GetStamina() => (int)stamina_[STAMINA_NOW];

    public int GetStaminaTime() => (int)stamina_[STAMINA_TIME];

    public int GetStaminaMax() => (int)(stamina_[STAMINA_RANK] / 3 + stamina_[STAMINA_EX_ADD] + 10);

    public bool IsStaminaMax() => GetStamina() >= GetStaminaMax();

    public int GetStaminaRatio() => Lib.GetRatio(GetStamina(), GetStaminaMax());

    public int GetStaminaNextExpRatio() => Lib.GetRatio(stamina_[STAMINA_EXP], GetStaminaLvExp(stamina_[STAMINA_RANK] + 1));

    /// <summary>Seconds per recovered point: cooks aboard shorten it.</summary>
    public int GetStaminaRecoveryTime() => Math.Max(120 - Math.Min(10 * _getSearchExJobSkillNum(Job.EX_COCK), 60), 60);

    /// <summary>The experience needed to reach rank <paramref name="Lv"/> from the rank below.</summary>
    public static long GetStaminaLvExp(long Lv)
    {
        if (Lv <= 5) return 100 * Lv + 400;
        // The square is halved before it is multiplied, so odd ranks lose the half.
        long halfSquare = Lv * Lv / 2;
        if (Lv <= 29) return Lv * halfSquare * 2 * Math.Max(Lv - Lv % 3, 3);
        return Lv * halfSquare * 4 * Math.Clamp(Lv - Lv % 5, 5, 50);
    }

    /// <summary>Spends stamina; a negative value adds it.</summary>
    public void UseStamina(int value)
    {
        int max = GetStaminaMax();
        long now = Math.Clamp(stamina_[STAMINA_NOW] - value, 0, max);
        stamina_[STAMINA_NOW] = now;
        long recovery = GetStaminaRecoveryTime();
        if (stamina_[STAMINA_TIME] > recovery) stamina_[STAMINA_TIME] = recovery;
        // Spending starts the countdown when none was running.
        if (value >= 1 && stamina_[STAMINA_TIME] <= 0) stamina_[STAMINA_TIME] = recovery;
        if (stamina_[STAMINA_TIME] < 0) stamina_[STAMINA_TIME] = 0;
        if (now >= max) stamina_[STAMINA_TIME] = 0;
    }

    /// <summary>Adds experience and raises the rank by at most one.</summary>
    public int AddStaminaExp(int exp)
    {
        stamina_[STAMINA_EXP] += exp;
        if (stamina_[STAMINA_RANK] >= STAMINA_LV_MAX)
        {
            stamina_[STAMINA_RANK] = STAMINA_LV_MAX;
            stamina_[STAMINA_EXP] = GetStaminaLvExp(STAMINA_LV_MAX);
            return 0;
        }
        if (stamina_[STAMINA_EXP] < GetStaminaLvExp(stamina_[STAMINA_RANK] + 1)) return 0;
        stamina_[STAMINA_RANK] += 1;
        stamina_[STAMINA_EXP] = 0;
        stamina_[STAMINA_NOW] = GetStaminaMax();
        stamina_[STAMINA_TIME] = 0;
        apdat_.Push(new SubForm(SubForm.TYPE_RANK_UP));
        return 0;
    }

    public void AddStaminaExAdd(int add) => stamina_[STAMINA_EX_ADD] = Math.Max(stamina_[STAMINA_EX_ADD] + add, 0);

    /// <summary>One point back per recovery period over <paramref name="sec"/> seconds, until the stamina is full.</summary>
    void RecoverStamina(long sec)
    {
        long recovery = GetStaminaRecoveryTime();
        if (stamina_[STAMINA_TIME] > recovery) stamina_[STAMINA_TIME] = recovery;
        for (long i = 0; i < sec; i++)
        {
            stamina_[STAMINA_TIME] -= 1;
            if (stamina_[STAMINA_TIME] >= 0) continue;
            stamina_[STAMINA_TIME] = 0;
            stamina_[STAMINA_NOW] += 1;
            if (stamina_[STAMINA_NOW] > GetStaminaMax())
            {
                stamina_[STAMINA_NOW] = GetStaminaMax();
                break;
            }
            stamina_[STAMINA_TIME] = GetStaminaRecoveryTime();
        }
    }

    /// <summary>Sets the rank in debug builds.</summary>
    public void SetStaminaRank(int rank)
    {
        if (!Config.DEBUG) return;
        stamina_[STAMINA_RANK] = rank;
        stamina_[STAMINA_EXP] = GetStaminaLvExp(rank);
    }
}
