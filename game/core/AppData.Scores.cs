/// <summary>The score board requests, the data-file download and the four high scores of the system save.</summary>
/// <remarks>Requests block their thread until the reply comes, so they are made on worker threads; values are appended
/// as the callers give them, decimal texts.</remarks>
public partial class AppData
{
    /// <summary>
    /// A null value drops the whole item, name included, while an empty text keeps the name with
    /// nothing after it.
    /// </summary>
    public static string MakeQuery(string query, string param) => param != null ? query + param : "";

    /// <summary>
    /// With m "1", s "500" and r null this appends "&amp;ver=208&amp;m=1&amp;s=500". Each piece
    /// starts with "&amp;", so the configured address has to open the query itself.
    /// </summary>
    public string CgiRegistScoreURL(string m, string s, string r) =>
        Config.URL_REGIST_SCORE + VersionQuery() + MakeQuery("&m=", m) + MakeQuery("&s=", s) + MakeQuery("&r=", r);

    public string CgiGetScoreURL(string m) => Config.URL_GET_SCORE + VersionQuery() + MakeQuery("&m=", m);

    public string CgiRankingURL(string m, string r, string p) =>
        Config.URL_RANKING + VersionQuery() + MakeQuery("&m=", m) + MakeQuery("&r=", r) + MakeQuery("&p=", p);

    public byte[] CgiRegistScore(string m, string s, string r) => Http.Connect(CgiRegistScoreURL(m, s, r), null, false);

    public byte[] CgiGetScore(string m) => Http.Connect(CgiGetScoreURL(m), null, false);

    public byte[] CgiRanking(string m, string r, string p) => Http.Connect(CgiRankingURL(m, r, p), null, false);

    /// <summary>
    /// A null dir leaves out the folder: "a" and "b" give "a/b.dat", null and "b" give "b.dat". No
    /// version is sent here.
    /// </summary>
    public byte[][] PhpDlFile(string dir, string file) =>
        Http.Connect(Config.URL_DATA + (dir != null ? dir + "/" : "") + file + ".dat", null, false, true);

    public string GetHttpErrorText()
    {
        string text = Http.GetErrorText();
        // The connection's own message wins; the general advice appears only when that is null or
        // empty.
        return !string.IsNullOrEmpty(text) ? text : Language.TranslateText("通信を許可し電波状況\nを確認して下さい", true);
    }

    public long GetHighScore() => sysSave_.lngs[SYSSAVEL_HIGHSCORE];

    /// <summary>
    /// Overwrites without comparing, so the caller must check that the score is higher. Only the
    /// record in memory changes; SaveSystem has to be called to store it.
    /// </summary>
    public void SetHighScore(long score) => sysSave_.lngs[SYSSAVEL_HIGHSCORE] = score;

    public long GetNetHighScore() => sysSave_.lngs[SYSSAVEL_NET_HIGHSCORE];

    public void SetNetHighScore(long score) => sysSave_.lngs[SYSSAVEL_NET_HIGHSCORE] = score;

    public long GetMoneyHighScore() => sysSave_.lngs[SYSSAVEL_MONEY_HIGHSCORE];

    public void SetMoneyHighScore(long score) => sysSave_.lngs[SYSSAVEL_MONEY_HIGHSCORE] = score;

    /// <summary>
    /// Money scores have their own local and net slots, so setting one of the four leaves the other
    /// three as they are.
    /// </summary>
    public long GettMoneyNetHighScore() => sysSave_.lngs[SYSSAVEL_MONEY_NET_HIGHSCORE];

    public void SettMoneyNetHighScore(long score) => sysSave_.lngs[SYSSAVEL_MONEY_NET_HIGHSCORE] = score;

    static string VersionQuery() => "&ver=" + APPLI_VERSION;
}
