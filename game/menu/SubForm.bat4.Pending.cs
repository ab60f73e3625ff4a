/// <summary>Members of SubForm that the result and defeat screens and the quest runs call, declared ahead of their owners.</summary>
public partial class SubForm
{
    public static SubForm CreateTeamGetQuestExp(Vector v, int exp) => throw new NotImplementedException();
}
