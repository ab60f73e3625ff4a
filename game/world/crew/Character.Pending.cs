/// <summary>A crew member who is a person; declared ahead of the world so that the game core compiles.</summary>
public partial class Character : Crew
{
    public bool IsCarpenter() => throw new NotImplementedException();
    public Vector masterJob_;
    public int[] equip_;
    public void _save(OutputStream os, bool take) => throw new NotImplementedException();
}
