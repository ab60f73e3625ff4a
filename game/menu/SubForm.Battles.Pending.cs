/// <summary>The battle screens, their overlay and the screens around a battle; declared ahead of their bodies.</summary>
public partial class SubForm
{
    public bool ExeBattleCommand(FieldBase field) => throw new NotImplementedException();
    public void DrawCheerButton(Graphics g, int x, int y, FieldBase battle) => throw new NotImplementedException();
    public void DrawCheerButton(Graphics g, int x, int y, FieldBase battle, bool fontDraw) => throw new NotImplementedException();
    public void DrawCheerButton(Graphics g, int x, int y, FieldBase battle, bool dummy, int selectIndex) => throw new NotImplementedException();
    public void DrawCheerButton(Graphics g, int x, int y, FieldBase battle, bool dummy, int selectIndex, bool fontDraw) => throw new NotImplementedException();
    public void DrawCheerButtonFont(Graphics g, int x, int y, FieldBase battle) => throw new NotImplementedException();
    public void DrawFighterBox(Graphics g, SearchFighter s, int x, int y) => throw new NotImplementedException();
    public void DrawBattleCommandTelop(Graphics g, FieldBase field) => throw new NotImplementedException();
    public void DarkFadePro() => throw new NotImplementedException();
    public void DarkFadeDraw(Graphics g) => throw new NotImplementedException();

    public static SubForm CreateEditQuestForce(string title, string decide, bool deadCheck, bool isQuest) => throw new NotImplementedException();
    public static SubForm CreateFreeEditForce(bool quest) => throw new NotImplementedException();
    public void InitEditQuestForce() => throw new NotImplementedException();
    public bool ProEditQuestForce() => throw new NotImplementedException();
    public void DrawEditQuestForce(Graphics g) => throw new NotImplementedException();
    public void InitFreeEditForce() => throw new NotImplementedException();
    public bool ProFreeEditForce() => throw new NotImplementedException();
    public void DrawFreeEditForce(Graphics g) => throw new NotImplementedException();

    public Vector<int[]> GetBattleOption(bool isQuest) => throw new NotImplementedException();
    public static SubForm CreateBattleOption(bool isQuest) => throw new NotImplementedException();
    public void InitBattleOption() => throw new NotImplementedException();
    public bool ProBattleOption() => throw new NotImplementedException();
    public void DrawBattleOption(Graphics g) => throw new NotImplementedException();
    public static SubForm CreateNetBattleItemList(FieldBase battle) => throw new NotImplementedException();
    public void InitNetBattleItemList() => throw new NotImplementedException();
    public bool ProNetBattleItemList() => throw new NotImplementedException();
    public void DrawNetBattleItemList(Graphics g) => throw new NotImplementedException();

    public static SubForm CreateQuestBattle(SearchBattle battle, SearchCourse cource) => throw new NotImplementedException();
    public void InitQuestBattle() => throw new NotImplementedException();
    public bool ProQuestBattle() => throw new NotImplementedException();
    public void DrawQuestBattle(Graphics g) => throw new NotImplementedException();
    public void QuestBattleScreenLayout(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode) => throw new NotImplementedException();
    public bool QuestBattleRenderScreen(Graphics g, Offscreen offscreen) => throw new NotImplementedException();
    public static SubForm CreateQuestBattleList(Vector vec) => throw new NotImplementedException();
    public void InitQuestBattleList() => throw new NotImplementedException();
    public bool ProQuestBattleList() => throw new NotImplementedException();
    public void DrawQuestBattleList(Graphics g) => throw new NotImplementedException();

    public static SubForm CreateNetBattleCrew(Vector list) => throw new NotImplementedException();
    public void InitNetBattleGetCrew() => throw new NotImplementedException();
    public bool ProNetBattleGetCrew() => throw new NotImplementedException();
    public void DrawNetBattleGetCrew(Graphics g) => throw new NotImplementedException();

    public static SubForm CreatePirateShip(LandChip shipChip) => throw new NotImplementedException();
    public static SubForm CreatePirateDestroyShip(ShipData ship) => throw new NotImplementedException();
    public static SubForm CreatePirateBattleStart(ShipData ship) => throw new NotImplementedException();
    public void InitPirateShip() => throw new NotImplementedException();
    public bool ProPirateShip() => throw new NotImplementedException();
    public void DrawPirateShip(Graphics g) => throw new NotImplementedException();

    public void InitSelectCannon() => throw new NotImplementedException();
    public bool ProSelectCannon() => throw new NotImplementedException();
    public void DrawSelectCannon(Graphics g) => throw new NotImplementedException();

    public static SubForm CreateCheerCmdLvUp(Cheer cheer, int state, int oldParam) => throw new NotImplementedException();
    public static SubForm CreateCannonLvUp(Cannon cannon, int state, int oldParam) => throw new NotImplementedException();
    public void InitCheerCmdLvUp() => throw new NotImplementedException();
    public bool ProCheerCmdLvUp() => throw new NotImplementedException();
    public void DrawCheerCmdLvUp(Graphics g) => throw new NotImplementedException();
    public void InitCheerCmdChange() => throw new NotImplementedException();
    public bool ProCheerCmdChange() => throw new NotImplementedException();
    public void DrawCheerCmdChange(Graphics g) => throw new NotImplementedException();
    public void DrawCheerCommandBox(Graphics g, int x, int y, Cheer c, int[] touch) => throw new NotImplementedException();
    public Cheer DrawCheerCmdList(Graphics g, int px, int py, bool front) => throw new NotImplementedException();
    public void DrawCheerCommandLvUpCostBox(Graphics g, int x, int y, int type, Cheer cheer) => throw new NotImplementedException();
}
