/// <summary>Screens of other crew, monster and port screens that the crew list, crew detail, team formation and item
/// list open; declared ahead of their owners.</summary>
public partial class SubForm
{
    public static SubForm CreateSetSkill(Vector v, int index) => throw new NotImplementedException();
    public static SubForm CreateLookSkill(Vector v, int index) => throw new NotImplementedException();
    public static SubForm CreateJobChange(Character c) => throw new NotImplementedException();
    public static SubForm CreateGoodBye(Human h) => throw new NotImplementedException();
    public static SubForm CreateNameChange(Crew crew, string oldName, string newName) => throw new NotImplementedException();
    public static SubForm CreateStarUp(Crew crew) => throw new NotImplementedException();
    public static SubForm CreateChangeSkill(Crew crew) => throw new NotImplementedException();
    public static SubForm CreateJobMaster(Crew c) => throw new NotImplementedException();
    public static SubForm CreateAllJobMaster(Crew crew) => throw new NotImplementedException();
    public static SubForm CreateEvolution(Monster m) => throw new NotImplementedException();
    public static SubForm CreateTeamAddExp(Vector v, ItemData item, int num) => throw new NotImplementedException();
    public static SubForm CreateWharfSmith2(ItemData item) => throw new NotImplementedException();
}
