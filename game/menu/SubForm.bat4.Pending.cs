/// <summary>Members of SubForm that the result and defeat screens and the quest runs call, declared ahead of their owners.</summary>
public partial class SubForm
{
    public static SubForm CreateQuestBattle(SearchBattle battle, SearchCourse cource) => throw new NotImplementedException();
    public Vector GetBattleOption(bool isQuest) => throw new NotImplementedException();
    public static SubForm CreateFreeEditForce(bool quest) => throw new NotImplementedException();
    public static SubForm CreateBattleOption(bool isQuest) => throw new NotImplementedException();
    public void DrawWinLoseBox(Graphics g, int x, int y, bool win) => throw new NotImplementedException();
    public static SubForm CreateTeamGetQuestExp(Vector v, int exp) => throw new NotImplementedException();
}
