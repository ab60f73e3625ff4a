/// <summary>The game save's hook, declared ahead of the game save so that the global state compiles.</summary>
public partial class AppData
{
    public override void OnSaveGame(bool auto) => throw new NotImplementedException();
}
