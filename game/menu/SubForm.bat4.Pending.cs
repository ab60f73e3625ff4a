/// <summary>Members of SubForm that the result and defeat screens and the quest runs call, declared ahead of their owners.</summary>
public partial class SubForm
{
    public void DrawWinLoseBox(Graphics g, int x, int y, bool win) => throw new NotImplementedException();
    public static SubForm CreateTeamGetQuestExp(Vector v, int exp) => throw new NotImplementedException();
}
