/// <summary>The game's launch settings for the outside chat-and-ranking app: the high score, and open in every country.</summary>
public class MyLobi : LobiManager
{
    public static bool GLOBAL = true;
    public static int CHAT_NUMBER_GENERAL;
    public static int RANKING_NUMBER_HIGHSCORE;

    static readonly object instanceLock_ = new();

    public AppData apdat_ = AppData.GetInstance();

    /// <summary>The launcher, made on first use.</summary>
    public static MyLobi GetInstance()
    {
        lock (instanceLock_)
        {
            if (instance_ is MyLobi lobi) return lobi;
            lobi = new MyLobi();
            instance_ = lobi;
            return lobi;
        }
    }

    public override long[][] GetScoreList() => [[RANKING_NUMBER_HIGHSCORE, AppData.GetInstance().GetHighScore()]];

    public override bool IsGlobal() => GLOBAL;
}
