/// <summary>The medal wallet's holder; declared ahead of the shop so that the game core compiles.</summary>
public partial class MyCoin
{
    public static CoinManager GetInstance() => throw new NotImplementedException();
}
