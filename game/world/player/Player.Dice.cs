/// <summary>The player's state: the dice board and its daily budget of games.</summary>
public partial class Player
{
    public Dice dice_;
    /// <summary>Throws left in the current game.</summary>
    public int sugorokuPlayNum_;
    /// <summary>Games left today.</summary>
    public int sugorokuSetNum_;
    /// <summary>Game-clock time of the last game started; 0 = never.</summary>
    public long sugorokuLastTime_;
}
