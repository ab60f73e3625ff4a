/// <summary>Crew-list, crew-detail, item-list and monster screens that the recruit, skill, job-change and experience
/// screens open; declared ahead of their owners.</summary>
public partial class SubForm
{
    public static SubForm CreateFriendParamNewCrew(Vector vec) => throw new NotImplementedException();
    public static SubForm CreateDirectUseJobChangeItem(Human human, int tab) => throw new NotImplementedException();
    public void SortCrewList2(Vector vec, int type) => throw new NotImplementedException();
    public static SubForm CreateEvolution(Monster m) => throw new NotImplementedException();
}
