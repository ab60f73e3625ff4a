/// <summary>The game save's hook and slot, declared ahead of the game save so that the global state compiles.</summary>
public partial class AppData
{
    public const int SAVEI_QUALITY = 6;

    public override void OnSaveGame(bool auto) => throw new NotImplementedException();
    public const int SAVEI_ADD_SAVE_DATA = 19;
    public const int SAVEI_FIRSTNAME_SEED = 12;
    public const int SAVEI_LASTNAME_SEED = 13;
    public const int SAVEI_QUEST_START_COUNT = 24;
}
