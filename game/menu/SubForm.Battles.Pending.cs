/// <summary>The battle screens, their overlay and the screens around a battle; declared ahead of their bodies.</summary>
public partial class SubForm
{



    /// <summary>
    /// Throws before any SubForm exists, so a caller gets nothing to show; the other Create methods
    /// here end the same way.
    /// </summary>
    public static SubForm CreateQuestBattle(SearchBattle battle, SearchCourse cource) => throw new NotImplementedException();
    public void InitQuestBattle() => throw new NotImplementedException();
    public bool ProQuestBattle() => throw new NotImplementedException();
    /// <summary>
    /// DrawStepOf binds this as a method group for TYPE_QUEST_BATTLE, so it has to stay void with a
    /// single Graphics parameter to convert to Action&lt;Graphics&gt;.
    /// </summary>
    public void DrawQuestBattle(Graphics g) => throw new NotImplementedException();
    /// <summary>
    /// The four values go by ref, so a caller must assign each of them before the call and reads
    /// the answer back from the same variables.
    /// </summary>
    public void QuestBattleScreenLayout(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode) => throw new NotImplementedException();
    public bool QuestBattleRenderScreen(Graphics g, Offscreen offscreen) => throw new NotImplementedException();
    public static SubForm CreateQuestBattleList(Vector vec) => throw new NotImplementedException();
    public void InitQuestBattleList() => throw new NotImplementedException();
    public bool ProQuestBattleList() => throw new NotImplementedException();
    public void DrawQuestBattleList(Graphics g) => throw new NotImplementedException();

    public static SubForm CreateNetBattleCrew(Vector list) => throw new NotImplementedException();
    public void InitNetBattleGetCrew() => throw new NotImplementedException();
    public bool ProNetBattleGetCrew() => throw new NotImplementedException();
    /// <summary>
    /// Reached through DrawStepOf for TYPE_NET_BATTLE_GET_CREW. An exception from here leaves
    /// DrawScreen uncaught, while DrawWaitingBelow swallows one that comes from the form under a
    /// waiting screen.
    /// </summary>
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

}
