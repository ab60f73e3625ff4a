/// <summary>Members of SubForm from the crew and port screens that the monster screens call, declared ahead of their owners.</summary>
public partial class SubForm
{
}
