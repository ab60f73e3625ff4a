/// <summary>What the deck fighters need of the shared fighter before its own members are written.</summary>
public abstract partial class FighterBase : ScriptObjectBase
{
    /// <summary>
    /// Matches neither side: DownCount tallies only fighters whose side equals GROUP_TYPE_ENEMY, so
    /// one left at -1 is never counted as defeated.
    /// </summary>
    public const int GROUP_TYPE_NONE = -1;
    public const int GROUP_TYPE_PLAYER = 0;
    public const int GROUP_TYPE_ENEMY = 1;
    public const int EFFECT_GUN_SMOKE = 2;
    public const int HIT_INFO_CANCEL = 3;

    public int stumble_;
    /// <summary>
    /// SubEffectTime takes one off per call and lifts a negative value to 0, so the count settles
    /// at 0.
    /// </summary>
    public int auraTime_;
    public Vector effect_ = new();
    /// <summary>
    /// Reads the opposite way to most flags: 1 is idle and 0 is flashing. It must start at 1,
    /// because SetFlash refuses to begin while it is anything else.
    /// </summary>
    public sbyte flashFlag_ = 1;
    /// <summary>
    /// UpdateStart ends the flash only once this drops below zero, so a count of 1 lasts through 0
    /// and stops on the second update. IsFlashDraw hides the fighter at 1 and shows it at 0.
    /// </summary>
    public sbyte flashTime_;
    public int speedUpTime_;
    /// <summary>
    /// Halved by integer division in UpdateStart, so it dies out by itself: 6 becomes 3, then 1,
    /// then 0.
    /// </summary>
    public int damageShock_;
    public sbyte isLeader_ = 1;
    public int dropAnalyzeItemLv_;
    public int loadFinalCrewIndex_ = -1;
    public int loadFinalFarmIndex_ = -1;

    /// <summary>
    /// The crew member is taken by reference from the person, so both work on the same object. With
    /// a null person crew_ stays null, and GetActionSpeed would fail until CreateEnemyCrew or a
    /// subclass supplies one.
    /// </summary>
    protected FighterBase(int groupType, Human h)
    {
        groupType_ = groupType;
        if (h != null) crew_ = h.crew_;
    }

    public abstract int GetParam(int type);
    public abstract bool IsBackLine();
    public abstract void DamageNormal(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);
    public abstract void DamageDouble(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);
    public abstract void DamageFront(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);
    public abstract void DamageAll(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);
    public abstract void AddCommandIsDead(int capRatio, sbyte fisherman);
    public abstract void InsertCommandStan();
    public abstract void InsertCommandStan(int wait);
    public abstract void InsertCommandGuard();
    /// <summary>
    /// Abstract because command ids belong to the subclass; the base has no number of its own to
    /// compare a queued command with.
    /// </summary>
    public abstract int StanScrID();
    public abstract void AddKonwExp(int exp);
    public abstract int CaptureRatio(FighterBase target);
    public abstract bool IsFrontLine();

    public void CreateEnemyCrew(int modelType, int modelID, int lv) => throw new NotImplementedException();
    public void UpdateStart() => throw new NotImplementedException();
    public void UpdataEffect() => throw new NotImplementedException();
    public void SubEffectTime() => throw new NotImplementedException();
    public bool IsWitchFront() => throw new NotImplementedException();
    public int GetActionSpeed() => throw new NotImplementedException();
    public bool IsFlashDraw() => throw new NotImplementedException();
    public void HitScript(Skill skill, int[] scr, int SEB, int FRAME, object target) => throw new NotImplementedException();
    public void ColDamage(FighterBase target, int damage, int effectSeb, int weight, bool isDiv, int gunLine, int bowWeight, int allAttack) => throw new NotImplementedException();
    public static int GetCaptureRatio(Vector crews, FighterBase target) => throw new NotImplementedException();
    public int GetDropItemID(int fisherman) => throw new NotImplementedException();
    public int GetDefExp() => throw new NotImplementedException();
    public int GetStaminaExp() => throw new NotImplementedException();
    public void AddEffHitInfo(int type) => throw new NotImplementedException();
    public void AddEffectNormal(int seb) => throw new NotImplementedException();
    public void DrawEffect(Graphics g, int x, int y) => throw new NotImplementedException();
    public void DrawChar(Graphics g, int x, int y, int height, int seb, int frame) => throw new NotImplementedException();
    public void LoadFinalBase() => throw new NotImplementedException();
}
