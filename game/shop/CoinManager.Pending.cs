/// <summary>The medal wallet; declared ahead of the shop so that the game core compiles.</summary>
public partial class CoinManager
{
    public int GetCoin() => throw new NotImplementedException();

    public int AddCoin(int num, object item, int logType, int[] logParams) => throw new NotImplementedException();

    public int UseCoin(int num, int logType, int[] logParams) => throw new NotImplementedException();
}
