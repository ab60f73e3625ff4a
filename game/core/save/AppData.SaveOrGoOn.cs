/// <summary>Saves that the game can do without for now: the boot's own and the note of the slot taken up.</summary>
public partial class AppData
{
    /// <summary>Runs a save of the system save. One that fails, as on a full disk, is reported and play goes on: the save
    /// stays whole in memory, and the next save tries again, telling the player if it fails.</summary>
    public static void SaveOrGoOn(Action save)
    {
        try
        {
            save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info(e);
            Faults.Report(e);
        }
    }
}
