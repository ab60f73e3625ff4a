/// <summary>A battle met on a quest course; declared ahead of its subsystem so that the boot compiles.</summary>
public partial class SearchBattle
{
    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public SearchBattle(bool classload) { }
    public void LoadFinal() => throw new NotImplementedException();
}
