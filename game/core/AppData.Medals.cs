/// <summary>The player's medals in the medal wallet, and the same medals seen as tickets through the player.</summary>
public partial class AppData
{
    public int GetMedal() => throw new NotImplementedException();

    public int AddMedal(int add, int logType, int[] logParams) => throw new NotImplementedException();

    public long SubMedal(int sub, int logType, int[] logParams) => throw new NotImplementedException();

    /// <summary>The wallet's log type of a game log type: 1 to 7 become 2 to 8, anything else the game type 1.</summary>
    public static int ConvCoinType(int logType) => throw new NotImplementedException();

    public int GetOldMedalNum() => throw new NotImplementedException();

    public long SubTicket(int sub, int addType) => throw new NotImplementedException();

    public int GetTicketNum() => throw new NotImplementedException();
}
