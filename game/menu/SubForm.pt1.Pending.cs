/// <summary>Members of the crew screens that the port screens call before those are written.</summary>
public partial class SubForm
{
}
