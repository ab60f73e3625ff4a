/// <summary>The score board requests, the data-file download and the four high scores of the system save.</summary>
public partial class AppData
{
    public static string MakeQuery(string query, string param) => throw new NotImplementedException();

    public string CgiRegistScoreURL(string m, string s, string r) => throw new NotImplementedException();

    public string CgiGetScoreURL(string m) => throw new NotImplementedException();

    public string CgiRankingURL(string m, string r, string p) => throw new NotImplementedException();

    public byte[] CgiRegistScore(string m, string s, string r) => throw new NotImplementedException();

    public byte[] CgiGetScore(string m) => throw new NotImplementedException();

    public byte[] CgiRanking(string m, string r, string p) => throw new NotImplementedException();

    public byte[][] PhpDlFile(string dir, string file) => throw new NotImplementedException();

    public string GetHttpErrorText() => throw new NotImplementedException();

    public long GetHighScore() => throw new NotImplementedException();

    public void SetHighScore(long score) => throw new NotImplementedException();

    public long GetNetHighScore() => throw new NotImplementedException();

    public void SetNetHighScore(long score) => throw new NotImplementedException();

    public long GetMoneyHighScore() => throw new NotImplementedException();

    public void SetMoneyHighScore(long score) => throw new NotImplementedException();

    public long GettMoneyNetHighScore() => throw new NotImplementedException();

    public void SettMoneyNetHighScore(long score) => throw new NotImplementedException();
}
