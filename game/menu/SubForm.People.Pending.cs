/// <summary>Screens of the menu form that the crew figures and visitors open before those screens are written.</summary>
public partial class SubForm
{
    public static SubForm CreateWharfBlockLvUp(WharfArea area) => throw new NotImplementedException();
}
