/// <summary>The game's form manager; declared ahead of the user-interface frame so that the game core compiles.</summary>
public partial class FormManager : FormManagerBase
{
    public static FormManager GetInstance() => throw new NotImplementedException();
}
