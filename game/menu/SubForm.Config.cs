/// <summary>The settings screen: five options changed in place, the system save written on leaving.</summary>
public partial class SubForm
{
    public void InitConfig() => throw new NotImplementedException();
    public bool ProConfig() => throw new NotImplementedException();
}
