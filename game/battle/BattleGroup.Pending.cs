/// <summary>One side of a battle; declared ahead of its subsystem so that the boot compiles.</summary>
public partial class BattleGroup
{
    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public BattleGroup() { }
    public bool showInfo_;
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
    public void LoadFinal() => throw new NotImplementedException();
}
