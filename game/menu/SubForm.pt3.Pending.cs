/// <summary>Members of SubForm from the port screens that the voyage screens call before those are written.</summary>
public partial class SubForm
{
}
