/// <summary>The player's state: the monster lottery's offer.</summary>
public partial class Player
{
    /// <summary>Draws a new offer of five enemy models and resets the step.</summary>
    public void InitLotteryState() => throw new NotImplementedException();
}
