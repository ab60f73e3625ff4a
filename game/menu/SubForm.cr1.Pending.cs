/// <summary>Screens of other crew, monster and port screens that the crew list, crew detail, team formation and item
/// list open; declared ahead of their owners.</summary>
public partial class SubForm
{
}
