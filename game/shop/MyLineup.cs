/// <summary>The game's app lineup: the framework's manager, asked for one app to recommend.</summary>
public class MyLineup : LineupManager
{
    static readonly object instanceLock_ = new();

    /// <summary>The lineup manager, made on first use.</summary>
    public static MyLineup GetInstance()
    {
        lock (instanceLock_)
        {
            if (instance_ is MyLineup lineup) return lineup;
            lineup = new MyLineup();
            instance_ = lineup;
            return lineup;
        }
    }

    /// <summary>Loads the lineup and chooses at most one app to show.</summary>
    public void Start() => Start(1);
}
