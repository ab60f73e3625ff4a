/// <summary>The game save's hook and slot, declared ahead of the game save so that the global state compiles.</summary>
public partial class AppData
{
    public const int SAVEI_QUALITY = 6;

    public override void OnSaveGame(bool auto) => throw new NotImplementedException();
}
