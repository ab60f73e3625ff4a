namespace java.lang;

/// <summary>A wrapper of one platform thread, with a registry that gives any thread a wrapper of its own.</summary>
public class JThread
{
    private static readonly List<JThread> threadBuffer_ = [];

    protected System.Threading.Thread? thread_;

    public JThread()
    {
    }

    public JThread(JRunnable target) => throw new NotImplementedException();

    public JThread(Action start) => throw new NotImplementedException();

    public void Start() => throw new NotImplementedException();

    public void Interrupt() => throw new NotImplementedException();

    public static void Sleep(long millis) => throw new NotImplementedException();

    public static void Yield() => throw new NotImplementedException();

    public static JThread CurrentThread() => throw new NotImplementedException();

    public static bool IsCurrentThread(JThread? t) => throw new NotImplementedException();

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => throw new NotImplementedException();

    public static bool operator ==(JThread? a, JThread? b) => throw new NotImplementedException();

    public static bool operator !=(JThread? a, JThread? b) => !(a == b);
}
