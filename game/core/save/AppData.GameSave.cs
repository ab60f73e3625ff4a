/// <summary>The game save: writing it with a backup, a mirror and a preference copy, and loading it.</summary>
public partial class AppData
{
    /// <summary>The device preference that holds a plain copy of the game save.</summary>
    public const string SAVE_PREFERENCE = "save";

    public object[][] GetDataList() => throw new NotImplementedException();

    public override void OnSaveGame(bool auto) => throw new NotImplementedException();

    public void OnSaveGame() => OnSaveGame(false);

    public void _saveGame() => throw new NotImplementedException();

    public void LoadGame(int slot, byte[] saveData) => throw new NotImplementedException();

    public bool AutoSave(MyFormBase form) => throw new NotImplementedException();

    public bool AutoSave() => AutoSave(null);

    public void LoadGameData()
    {
    }

    public void SendSaveData(string text)
    {
    }

    public void SendSaveData(string text, bool scratchpad)
    {
    }

    public void SendSaveData(string text, bool scratchpad, Exception th)
    {
    }

    public void SendSaveData(string text, int type)
    {
    }

    public void SendSaveData(string text, int type, Exception th)
    {
    }
}
