/// <summary>Screens of other crew, monster and port screens that the crew list, crew detail, team formation and item
/// list open; declared ahead of their owners.</summary>
public partial class SubForm
{
    public static SubForm CreateEvolution(Monster m) => throw new NotImplementedException();
    public static SubForm CreateWharfSmith2(ItemData item) => throw new NotImplementedException();
}
