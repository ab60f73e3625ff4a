/// <summary>The deck fighter's tick step, skill choice, blows and pick-ups; declared ahead of their bodies.</summary>
public partial class DeckFighter
{
    /// <summary>
    /// Every member declared here throws NotImplementedException as soon as it is called, so a
    /// caller gets neither a default value nor a partial effect.
    /// </summary>
    public static DeckFighter CreatePlayer(BattleGroup group, Human h) => throw new NotImplementedException();
    public static DeckFighter CreateEnemy(BattleGroup group, int modelType, int modelID, int lv) => throw new NotImplementedException();
    /// <summary>
    /// The result is a keep flag: false asks the squad to take the fighter out of the list it is
    /// stepping through, so a caller must not discard it.
    /// </summary>
    public bool Update(int index, bool battle, BattleGroup target, bool front, bool showInfo) => throw new NotImplementedException();
    public override bool Update(int index) => throw new NotImplementedException();
    public override void Control(int index) => throw new NotImplementedException();
    public override void ChangeState(int state) => throw new NotImplementedException();
    public override bool Script(int thisIndex) => throw new NotImplementedException();
    public override float GetMoveSpeed() => throw new NotImplementedException();
    public bool Move(float x, float y, float rapid) => throw new NotImplementedException();
    public bool IsMove() => throw new NotImplementedException();
    public override int GetParam(int type) => throw new NotImplementedException();
    public override bool IsBackLine() => throw new NotImplementedException();
    public override bool IsFrontLine() => throw new NotImplementedException();
    public override int CaptureRatio(FighterBase target) => throw new NotImplementedException();
    /// <summary>
    /// Null is an ordinary answer, followed by a plain attack or a wait, so a caller tests for it
    /// before reading the skill.
    /// </summary>
    public Skill ThinkSkill(bool front) => throw new NotImplementedException();
    /// <summary>
    /// For a deck fighter the target of the four blows has to be a BattleGroup although it is typed
    /// as object, because the blow is spread over that squad's lines.
    /// </summary>
    public override void DamageNormal(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageDouble(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageFront(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void DamageAll(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight) => throw new NotImplementedException();
    public override void AddKonwExp(int exp) => throw new NotImplementedException();
    /// <summary>
    /// The pick-up is handed over only through vec; a drop box whose draws all fail adds nothing,
    /// so the vector may keep its size.
    /// </summary>
    public static void _createItem(Vector vec, Crew crew, int itemType, int itemID, int itemLv, int x, int y) => throw new NotImplementedException();
    public static void CreateCaptureCrew(Vector vec, Crew crew, int x, int y) => throw new NotImplementedException();
    public static void CreateAnalyzeItem(Vector vec, int id, int lv, int x, int y) => throw new NotImplementedException();
    public static void CreateMiniItem(Vector vec, int lv, int x, int y) => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    /// <summary>
    /// The record is positional, so reading has to follow the order in which Save writes, field by
    /// field.
    /// </summary>
    public void Load(BattleGroup group, InputStream @in) => throw new NotImplementedException();
    public void LoadFinal() => throw new NotImplementedException();
}
