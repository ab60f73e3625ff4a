/// <summary>The player's state: its record in the game save, and the lists kept beside it.</summary>
public partial class Player
{
    /// <summary>Writes the player record.</summary>
    public void Save(OutputStream os) => throw new NotImplementedException();

    /// <summary>Reads the player record into a player made by the default constructor.</summary>
    public void Load(InputStream @in) => throw new NotImplementedException();

    /// <summary>Finishes loading once every record of the game save has been read.</summary>
    public void LoadFinal() => throw new NotImplementedException();

    public void SaveOldCrews(OutputStream os) => throw new NotImplementedException();

    /// <summary>Reads an old-crew list; a list that cannot be read leaves none.</summary>
    public void LoadOldCrews(byte[] data) => throw new NotImplementedException();

    public void SaveCheerCommand(OutputStream os) => throw new NotImplementedException();

    /// <summary>Reads the cheer commands; a list that cannot be read gives the default commands.</summary>
    public void LoadCheerCommand(byte[] data) => throw new NotImplementedException();

    public void SaveLottery(OutputStream os) => throw new NotImplementedException();

    /// <summary>Reads the lottery state; a state that cannot be read gives a fresh draw.</summary>
    public void LoadLottery(byte[] data) => throw new NotImplementedException();
}
