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

    public int GetStaminaRank() => throw new NotImplementedException();

    public int GetStamina() => throw new NotImplementedException();

    public int GetStaminaTime() => throw new NotImplementedException();

    public int GetStaminaMax() => throw new NotImplementedException();

    public bool IsStaminaMax() => throw new NotImplementedException();

    public int GetStaminaRatio() => throw new NotImplementedException();

    public int GetStaminaNextExpRatio() => throw new NotImplementedException();

    /// <summary>Seconds per recovered point: cooks aboard shorten it.</summary>
    public int GetStaminaRecoveryTime() => throw new NotImplementedException();

    /// <summary>The experience needed to reach rank <paramref name="Lv"/> from the rank below.</summary>
    public static long GetStaminaLvExp(long Lv) => throw new NotImplementedException();

    /// <summary>Spends stamina; a negative value adds it.</summary>
    public void UseStamina(int value) => throw new NotImplementedException();

    /// <summary>Adds experience and raises the rank by at most one.</summary>
    public int AddStaminaExp(int exp) => throw new NotImplementedException();

    public void AddStaminaExAdd(int add) => throw new NotImplementedException();

    /// <summary>Sets the rank in debug builds.</summary>
    public void SetStaminaRank(int rank) => throw new NotImplementedException();
}
