/// <summary>The player's state: the cheer commands at hand, the bought medal items and the current ship's cannon.</summary>
public partial class Player
{
    /// <summary>The cheer commands at hand; the first use builds the default list.</summary>
    public Vector GetCheerCommand() => throw new NotImplementedException();

    public bool CheerBattleEnable() => throw new NotImplementedException();

    public bool IsCheerBattle() => throw new NotImplementedException();

    /// <summary>Whether the first medal item of <paramref name="type"/> in table order has been bought.</summary>
    public bool CheckMedalItemType(int type) => throw new NotImplementedException();

    /// <summary>The current ship's cannon, or null without a ship or an effective cannon.</summary>
    public Cannon GetCannon() => throw new NotImplementedException();
}
