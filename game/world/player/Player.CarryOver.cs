/// <summary>The player's state: what an ended game carries over into the next.</summary>
public partial class Player
{
    /// <summary>Writes the carry-over record.</summary>
    public void SaveTakeData(OutputStream os) => throw new NotImplementedException();

    /// <summary>Applies the carry-over record over a fresh new game.</summary>
    public void LoadTakeData(InputStream @in) => throw new NotImplementedException();
}
