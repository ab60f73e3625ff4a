namespace orvel.lumo.net;

/// <summary>Synchronous server requests, each calling thread on a connection record of its own, so that the thread can ask
/// afterwards what went wrong.</summary>
public static class Http
{
    /// <summary>The record list keeps at most this many records, beyond those whose threads are all connecting.</summary>
    const int MaxThreads = 20;

    const string UiThreadWarning = "UIスレッドで通信が行われました。\niOS版ではフリーズします。\n";

    /// <summary>One calling thread's record: its thread, the connection of its current or last request, and whether that
    /// request still runs.</summary>
    public sealed class HttpThread
    {
        public JThread thread_;
        public HttpObject http_;
        public volatile bool connect_;

        public HttpThread(JThread thread, HttpObject http)
        {
            thread_ = thread;
            http_ = http;
        }
    }

    static readonly object lock_ = new();
    static readonly List<HttpThread> httpThreads_ = [];
    static volatile bool isRetryEnable_;

    /// <summary>The retry switch that connections made from now on take.</summary>
    public static bool IsRetryEnable
    {
        get => isRetryEnable_;
        set => isRetryEnable_ = value;
    }

    /// <summary>One request on the calling thread's record; the payload's chunks.</summary>
    public static byte[][] Connect(string url, byte[]? send, bool check, bool split)
    {
        HttpThread record = MakeHttp();
        try
        {
            WarnOfUiThread(url);
            return record.http_.Connect(url, send, check, split);
        }
        finally
        {
            lock (lock_)
            {
                httpThreads_.Remove(record);
                httpThreads_.Insert(0, record);
            }
            record.connect_ = false;
        }
    }

    /// <summary>One unsplit request; its payload.</summary>
    public static byte[] Connect(string url, byte[]? send, bool check) => Connect(url, send, check, false)[0];

    public static int GetErrorCode() => GetHttp()?.http_.GetErrorCode() ?? 0;

    public static string GetErrorText() => GetHttp()?.http_.GetErrorText() ?? "";

    public static string? GetErrorUrl()
    {
        HttpThread? record = GetHttp();
        return record == null ? "" : record.http_.GetErrorUrl();
    }

    public static int PopErrorCode() => GetHttp()?.http_.PopErrorCode() ?? 0;

    public static string PopErrorText() => GetHttp()?.http_.PopErrorText() ?? "";

    /// <summary>The calling thread's record, moved to the front with a fresh connection, marked connecting.</summary>
    static HttpThread MakeHttp()
    {
        JThread current = JThread.CurrentThread();
        lock (lock_)
        {
            int at = httpThreads_.FindIndex(r => r.thread_ == current);
            HttpThread record;
            if (at >= 0)
            {
                record = httpThreads_[at];
                if (at > 0)
                {
                    httpThreads_.RemoveAt(at);
                    httpThreads_.Insert(0, record);
                }
            }
            else
            {
                record = new HttpThread(current, new HttpObject(IsRetryEnable));
                httpThreads_.Insert(0, record);
                if (httpThreads_.Count > MaxThreads) RemoveLastIdle();
            }
            record.http_ = new HttpObject(IsRetryEnable);
            record.connect_ = true;
            return record;
        }
    }

    // The new record is idle too, so when every other record is connecting it goes, and comes back when its request ends.
    static void RemoveLastIdle()
    {
        for (int i = httpThreads_.Count - 1; i >= 0; i--)
        {
            if (httpThreads_[i].connect_) continue;
            httpThreads_.RemoveAt(i);
            return;
        }
    }

    /// <summary>The record that answers an error query: the calling thread's, else the first idle one, else the first.</summary>
    static HttpThread? GetHttp()
    {
        lock (lock_)
        {
            if (httpThreads_.Count == 0) return null;
            JThread current = JThread.CurrentThread();
            return httpThreads_.Find(r => r.thread_ == current)
                ?? httpThreads_.Find(r => !r.connect_)
                ?? httpThreads_[0];
        }
    }

    static void WarnOfUiThread(string url)
    {
        if (!Config.DEBUG) return;
        IApplication? app = IApplication.GetCurrentApp();
        if (app != null && app.CheckUiThread()) OrvelPlugin.ShowToast(UiThreadWarning + url, 0);
    }

    /// <summary>The number of thread records; for diagnostics.</summary>
    internal static int RecordCount()
    {
        lock (lock_) return httpThreads_.Count;
    }

    /// <summary>Forgets every thread record; a fresh start for tools and tests.</summary>
    internal static void Reset()
    {
        lock (lock_) httpThreads_.Clear();
    }
}
