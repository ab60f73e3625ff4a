/// <summary>Members of FighterBase declared ahead of their bodies.</summary>
public abstract partial class FighterBase
{
    /// <summary>
    /// Throws, as the other bodies here do: a call ends in NotImplementedException and never yields
    /// a default such as 0, false or null.
    /// </summary>
    public void CreateEnemyCrew(int modelType, int modelID, int lv) => throw new NotImplementedException();
    public void UpdateStart() => throw new NotImplementedException();
    public void SubEffectTime() => throw new NotImplementedException();
    /// <summary>
    /// CannonDamage calls this on a struck target between adding the spark and adding the damage
    /// number, so an exception here leaves the spark listed but no damage taken.
    /// </summary>
    public void SetFlash() => throw new NotImplementedException();
    public void SetFlash(int time) => throw new NotImplementedException();
    public bool IsFlashDraw() => throw new NotImplementedException();
    public bool IsSpeedUp() => throw new NotImplementedException();
    public int GetActionSpeed() => throw new NotImplementedException();
    public bool IsWitchFront() => throw new NotImplementedException();
    /// <summary>
    /// CannonDamage calls this last for a beaten target, after its script is cleared and its death
    /// command added. It refuses targets already at 0 HP, so one defeat reaches this call once by
    /// that path.
    /// </summary>
    public void DownCount() => throw new NotImplementedException();
    /// <summary>
    /// Throws before anything is written, so the stream is left where it was.
    /// </summary>
    public override void SaveBase(OutputStream os) => throw new NotImplementedException();
    public override void LoadBase(InputStream @in) => throw new NotImplementedException();
    public void LoadFinalBase() => throw new NotImplementedException();

    public bool HitCheck(FighterBase target) => throw new NotImplementedException();
    public bool CriticalCheck() => throw new NotImplementedException();
    /// <summary>
    /// Slot 0 of the result is the damage and slot 1 is 1 for a normal hit, 0 for a critical one.
    /// The array is shared, so read both before asking for another blow.
    /// </summary>
    public int[] GetDamage(FighterBase target, int damage, int gunLine, int attackLine, bool isDiv) => throw new NotImplementedException();
    public int GetMinDamage(int damage) => throw new NotImplementedException();
    public int GetShieldGuartRatio(FighterBase target) => throw new NotImplementedException();
    public bool CheckWeek(FighterBase target) => throw new NotImplementedException();
    public void CannonDamage(FighterBase target, Cannon cannon, int line) => throw new NotImplementedException();

    public void HitScript(Skill skill, int[] scr, int SEB, int FRAME, object target) => throw new NotImplementedException();
    public void ColDamage(FighterBase target, int damage, int effectSeb, int weight, bool isDiv, int gunLine, int bowWeight, int allAttack) => throw new NotImplementedException();
    /// <summary>
    /// ShieldStops uses this form to send damage back: the attacker is its own target, the weight
    /// is 0, the three line arguments are -1 and reflect is true.
    /// </summary>
    public void ColDamage(FighterBase target, int damage, int effectSeb, int weight, bool isDiv, int gunLine, int bowWeight, int allAttack, bool reflect) => throw new NotImplementedException();
    public int GetConvertAttackSeb(int frame, int sebIndex) => throw new NotImplementedException();
    /// <summary>
    /// DrawSpark passes a weapon's type, SE_KIND_WITCH_FRONT or -1 for no weapon sound, once for
    /// each spark other than an explosion.
    /// </summary>
    public void PlayAttackSe(int type) => throw new NotImplementedException();

    /// <summary>
    /// The hit, critical and damage rules as well as DrawChar ask this, so its answer changes both
    /// the odds and the picture.
    /// </summary>
    public bool IsAuraTime() => throw new NotImplementedException();
    public bool StartAuraTime() => throw new NotImplementedException();
    public void ForceStartAuraTime() => throw new NotImplementedException();
    public void AddAuraValue(int type, int weight) => throw new NotImplementedException();
    /// <summary>
    /// The last argument runs against its name: 1 is a normal hit and 0 a critical one, as
    /// CannonDamage passes it.
    /// </summary>
    public void AddEffHitInfoDamageNum(int groupType, int point, sbyte critical) => throw new NotImplementedException();
    public void AddEffectDamage(int seb, sbyte critical, Crew crew) => throw new NotImplementedException();
    public void AddEffectGunSmoke(int x, int y, int dir) => throw new NotImplementedException();
    public void AddEffectNormal(int seb) => throw new NotImplementedException();
    public void AddEffHitInfo(int type) => throw new NotImplementedException();
    public void AddEffHitInfoMiss() => throw new NotImplementedException();
    public void AddEffectHitInfoGuard() => throw new NotImplementedException();
    public void AddEffectHitInfoReflect() => throw new NotImplementedException();
    public void AddEffectHitInfoCancel() => throw new NotImplementedException();
    public void AddEffectAddMoney(int money) => throw new NotImplementedException();
    public void AddEffectSubSP(int point) => throw new NotImplementedException();
    public int GetEffectNum(int type) => throw new NotImplementedException();
    public void UpdataEffect() => throw new NotImplementedException();
    public void DrawEffect(Graphics g, int x, int y) => throw new NotImplementedException();
    public void DrawChar(Graphics g, int x, int y, int height, int seb, int frame) => throw new NotImplementedException();

    public int GetDefExp() => throw new NotImplementedException();
    public int GetStaminaExp() => throw new NotImplementedException();
    public static int GetCaptureRatio(Vector crews, FighterBase target) => throw new NotImplementedException();
    public int GetDropItemID(int fisherman) => throw new NotImplementedException();
    public void SetDropAnalyzeItemLv(int lv) => throw new NotImplementedException();
}
