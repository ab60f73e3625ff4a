/// <summary>The player's state; declared ahead of the world so that the helper library compiles.</summary>
public partial class Player
{
    public string saveName_;
}
