/// <summary>Members of SubForm from other screen groups that the port and voyage screens call before those are written.</summary>
public partial class SubForm
{
}
