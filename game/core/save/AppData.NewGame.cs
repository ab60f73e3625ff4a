/// <summary>A new game, and the carry-over of a previous game into the next one.</summary>
public partial class AppData
{
    public void NewGame(int slot, string saveName, string humanName, bool takeData, int startMode, int jobID, int gender) =>
        throw new NotImplementedException();

    public void InitGameData() => throw new NotImplementedException();

    public void SaveNextGame() => throw new NotImplementedException();

    public void LoadNextGame() => throw new NotImplementedException();

    public bool IsTakeData() => throw new NotImplementedException();

    public string GetTakeDataTime() => throw new NotImplementedException();
}
