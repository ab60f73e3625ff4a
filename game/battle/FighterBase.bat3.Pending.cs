/// <summary>Members of FighterBase that the field fighters build on, declared ahead of the fighter rules.</summary>
public abstract partial class FighterBase : ScriptObjectBase
{
    /// <summary>
    /// The side decides what a defeat counts for: DownCount returns at once for this value and for
    /// GROUP_TYPE_PLAYER.
    /// </summary>
    public const int GROUP_TYPE_NONE = -1;
    public const int GROUP_TYPE_PLAYER = 0;
    public const int GROUP_TYPE_ENEMY = 1;
    /// <summary>
    /// SubEffectTime removes one per call, so an aura timer holding 200 reaches 0 after 200 calls.
    /// </summary>
    public const int AURA_TIME = 200;
    public const int NEXT_ACT_FRAME = 5000;
    public const int STUMBLE_MAX = 100;
    public const int STAN_WAIT = 100;
    /// <summary>
    /// On the same scale as speedUpTime_, which loses one per SubEffectTime call; while it is above
    /// 0, GetActionSpeed adds 70.
    /// </summary>
    public const int SPEED_UP_TIME = 200;
    /// <summary>
    /// In UpdateStart a shake of this size runs 6, 3, 1, 0 and is gone after three updates. A
    /// larger value lasts only one update longer for each doubling.
    /// </summary>
    public const int DAMAGE_SHOCK = 6;
    /// <summary>
    /// The EFFECT_ numbers and the HIT_INFO_ numbers are separate scales that overlap: 2 is gun
    /// smoke in one and reflect in the other, so a value from one must not be passed where the
    /// other is expected.
    /// </summary>
    public const int EFFECT_HIT_INFO_DAMAGE_NUM = 0;
    public const int EFFECT_DAMAGE = 1;
    public const int EFFECT_GUN_SMOKE = 2;
    public const int EFFECT_NORMAL = 3;
    public const int EFFECT_HIT_INFO = 4;
    public const int EFFECT_ADD_MONEY = 7;
    public const int EFFECT_SUB_SP = 8;
    public const int HIT_INFO_MISS = 0;
    public const int HIT_INFO_GUARD = 1;
    public const int HIT_INFO_REFLECT = 2;
    public const int HIT_INFO_CANCEL = 3;

    /// <summary>
    /// A static field and not a constant, so it cannot serve as a case label and code elsewhere can
    /// assign it.
    /// </summary>
    public static int ADD_AURA_TYPE_DAMAGE = 0;
    public static int ADD_AURA_TYPE_ATTACK = 1;

    public int stumble_;
    public int auraTime_;
    /// <summary>
    /// Created per fighter, so one fighter's overlay effects never appear in another's list.
    /// </summary>
    public Vector effect_ = new();
    /// <summary>
    /// Starts idle. SetFlash sets it to 0 and UpdateStart puts it back to 1, so a second SetFlash
    /// during a flash neither restarts nor lengthens it.
    /// </summary>
    public sbyte flashFlag_ = 1;
    /// <summary>
    /// A signed byte: SetFlash casts without a check, so a time above 127 wraps. For example, 200
    /// becomes -56, and the next UpdateStart ends the flash at once.
    /// </summary>
    public sbyte flashTime_;
    public int speedUpTime_;
    public int damageShock_;
    public sbyte isLeader_ = 1;
    public int dropAnalyzeItemLv_;
    /// <summary>
    /// Starts at -1 because 0 would be a valid list position and could not be told from an index
    /// that was never set.
    /// </summary>
    public int loadFinalCrewIndex_ = -1;
    public int loadFinalFarmIndex_ = -1;

    protected FighterBase(int groupType, Human h)
    {
        groupType_ = groupType;
        // Skipped for a null person, which leaves the fighter without a crew member. DownCount
        // copes with that, since its type test is false for null, but GetActionSpeed reads crew_
        // directly.
        if (h != null) crew_ = h.crew_;
    }

    public abstract int GetParam(int type);
    public abstract bool IsBackLine();
    /// <summary>
    /// The target is typed as object, so an override has to cast it to its own kind of enemy
    /// container, and a wrong one shows up only at run time.
    /// </summary>
    public abstract void DamageNormal(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);
    public abstract void DamageDouble(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);
    public abstract void DamageFront(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);
    public abstract void DamageAll(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);
    public abstract void AddCommandIsDead(int capRatio, sbyte fisherman);
    public abstract void InsertCommandStan();
    public abstract void InsertCommandStan(int wait);
    public abstract void InsertCommandGuard();
    public abstract int StanScrID();
    public abstract void AddKonwExp(int exp);
    public abstract int CaptureRatio(FighterBase target);
    /// <summary>
    /// Asked separately from IsBackLine; neither answer is derived from the other here, so changing
    /// one override leaves the other's result as it was.
    /// </summary>
    public abstract bool IsFrontLine();

    public void CreateEnemyCrew(int modelType, int modelID, int lv) => throw new NotImplementedException();
    public void UpdateStart() => throw new NotImplementedException();
    public void SubEffectTime() => throw new NotImplementedException();
    public void SetFlash() => throw new NotImplementedException();
    public void SetFlash(int time) => throw new NotImplementedException();
    public bool IsFlashDraw() => throw new NotImplementedException();
    public bool IsSpeedUp() => throw new NotImplementedException();
    public int GetActionSpeed() => throw new NotImplementedException();
    public bool IsWitchFront() => throw new NotImplementedException();
    public void DownCount() => throw new NotImplementedException();
    public override void SaveBase(OutputStream os) => throw new NotImplementedException();
    public override void LoadBase(InputStream @in) => throw new NotImplementedException();
    public void LoadFinalBase() => throw new NotImplementedException();

    public bool CheckWeek(FighterBase target) => throw new NotImplementedException();
    public void HitScript(Skill skill, int[] scr, int SEB, int FRAME, object target) => throw new NotImplementedException();
    public void ColDamage(FighterBase target, int damage, int effectSeb, int weight, bool isDiv, int gunLine, int bowWeight, int allAttack, bool reflect) => throw new NotImplementedException();
    public void CannonDamage(FighterBase target, Cannon cannon, int line) => throw new NotImplementedException();

    public int GetDefExp() => throw new NotImplementedException();
    public int GetStaminaExp() => throw new NotImplementedException();
    public static int GetCaptureRatio(Vector crews, FighterBase target) => throw new NotImplementedException();
    public int GetDropItemID(int fisherman) => throw new NotImplementedException();
    public void SetDropAnalyzeItemLv(int lv) => throw new NotImplementedException();

    public bool IsAuraTime() => throw new NotImplementedException();
    public void AddAuraValue(int type, int weight) => throw new NotImplementedException();
    public void AddEffHitInfoDamageNum(int groupType, int point, sbyte critical) => throw new NotImplementedException();
    public void AddEffectDamage(int seb, sbyte critical, Crew crew) => throw new NotImplementedException();
    public void AddEffectNormal(int seb) => throw new NotImplementedException();
    public void AddEffHitInfo(int type) => throw new NotImplementedException();
    public void UpdataEffect() => throw new NotImplementedException();
    public void DrawEffect(Graphics g, int x, int y) => throw new NotImplementedException();
    public void DrawChar(Graphics g, int x, int y, int height, int seb, int frame) => throw new NotImplementedException();
}
