namespace orvel.common.service;

public abstract partial class OrvelBase
{
    /// <summary>The most attempts and days a deferred request may be given.</summary>
    const int MaxTaskLimit = 100;

    const long MillisPerDay = 86400000;

    /// <summary>The server's code for a request that can never succeed; its deferred request is dropped.</summary>
    const int ErrorCodeDiscard = 2;

    /// <summary>A connection of one worker thread: while registered, that thread's requests run on it, with no retry question.</summary>
    public sealed class ConnectObject : HttpObject, IDisposable
    {
        public readonly JThread thread_;
        public readonly OrvelBase base_;

        public ConnectObject(OrvelBase service) : base(false)
        {
            base_ = service;
            thread_ = JThread.CurrentThread();
            lock (service.connectsLock_) service.connects_.Add(this);
        }

        /// <summary>Unregisters the connection; the thread's requests go through <see cref="Http"/> again.</summary>
        public void Dispose()
        {
            lock (base_.connectsLock_)
            {
                if (base_.connects_.Count > 0) base_.connects_.Remove(this);
            }
        }
    }

    /// <summary>A deferred request: a finished URL and body, retried within a limit of attempts and of days.</summary>
    public sealed class ConnectTask
    {
        public string? url_;
        public byte[]? send_;
        public long time_;
        public int count_;
        public int dayMax_;
        public int countMax_;

        public void Serialize(OutputStream stream)
        {
            StreamUtil.WriteString(stream, url_);
            StreamUtil.WriteBoolean(stream, send_ != null);
            if (send_ != null) StreamUtil.Write(stream, send_, true);
            StreamUtil.WriteLong(stream, time_);
            StreamUtil.WriteByte(stream, unchecked((sbyte)count_));
            StreamUtil.WriteByte(stream, unchecked((sbyte)dayMax_));
            StreamUtil.WriteByte(stream, unchecked((sbyte)countMax_));
        }

        public static ConnectTask Deserialize(InputStream stream)
        {
            var task = new ConnectTask { url_ = StreamUtil.ReadString(stream) };
            if (StreamUtil.ReadBoolean(stream)) task.send_ = StreamUtil.Read(stream, true);
            task.time_ = StreamUtil.ReadLong(stream);
            task.count_ = StreamUtil.ReadByte(stream);
            task.dayMax_ = StreamUtil.ReadByte(stream);
            task.countMax_ = StreamUtil.ReadByte(stream);
            return task;
        }

        /// <summary>Whether a failed task may be tried again: within its day limit and its attempt limit.</summary>
        internal bool MayRetry(long now)
        {
            long days = (now - time_) / MillisPerDay;
            return (dayMax_ == -1 || days < dayMax_) && (countMax_ == -1 || count_ < countMax_);
        }
    }

    /// <summary>Makes and registers a dedicated connection for the calling thread; the caller disposes of it.</summary>
    public ConnectObject ReadyConnection() => new(this);

    /// <summary>Queues a deferred request for a script and an optional body, with an attempt and a day limit (-1 none).</summary>
    public static void ConnectAsync(string cgi, byte[]? send, int count, int day)
    {
        OrvelBase service = GetInstance();
        var task = new ConnectTask
        {
            url_ = service.MakeUrl(cgi, send),
            send_ = send == null ? null : (byte[])send.Clone(),
            countMax_ = Math.Min(count, MaxTaskLimit),
            dayMax_ = Math.Min(day, MaxTaskLimit),
            time_ = ClockTime.GetTime(),
            count_ = 0,
        };
        lock (service.ExecuteConnectTask_Lock) service.connectTaskList_.AddElement(task);
    }

    /// <summary>The number of queued deferred requests.</summary>
    public virtual int GetAsyncConnectNum()
    {
        lock (ExecuteConnectTask_Lock) return connectTaskList_.Size();
    }

    /// <summary>Runs the deferred requests of the service, swallowing every failure.</summary>
    public static void ExecuteAsyncConnects()
    {
        try
        {
            GetInstance().ExecuteConnectTask();
        }
        catch (Exception e)
        {
            Log.Info(e);
        }
    }

    /// <summary>Sends the deferred requests in order until one fails; the failed one goes to the back, or away when it is
    /// past its limits or the server refuses it for good. One run at a time; the queue is locked only between requests.</summary>
    protected void ExecuteConnectTask()
    {
        if (!login_) return;
        if (Interlocked.CompareExchange(ref executingConnectTask_, 1, 0) != 0) return;
        try
        {
            while (TakeTask() is ConnectTask task)
            {
                if (!RunTask(task)) return;
            }
        }
        finally
        {
            Volatile.Write(ref executingConnectTask_, 0);
        }
    }

    ConnectTask? TakeTask()
    {
        lock (ExecuteConnectTask_Lock)
        {
            if (connectTaskList_.Size() == 0) return null;
            var task = connectTaskList_.ElementAt(0);
            connectTaskList_.RemoveElementAt(0);
            task.count_++;
            return task;
        }
    }

    /// <summary>Sends one task; false when it failed, after putting it back or dropping it.</summary>
    bool RunTask(ConnectTask task)
    {
        string url = task.url_ ?? "";
        if (!url.Contains("&userid=", StringComparison.Ordinal)) url += "&userid=" + userId_;
        ConnectObject? dedicated = FindConnection();
        try
        {
            if (dedicated != null) dedicated.Connect(url, task.send_, true);
            else Http.Connect(url, task.send_, true);
            return true;
        }
        catch (Exception e)
        {
            Log.Info(e);
            // The code of the connection that sent the task, not of another thread's request.
            int code = dedicated != null ? dedicated.GetErrorCode() : Http.GetErrorCode();
            if (code != ErrorCodeDiscard && task.MayRetry(ClockTime.GetTime()))
            {
                lock (ExecuteConnectTask_Lock) connectTaskList_.AddElement(task);
            }
            return false;
        }
    }

    /// <summary>The queued tasks, oldest first; a copy.</summary>
    internal ConnectTask[] GetConnectTasks()
    {
        lock (ExecuteConnectTask_Lock)
        {
            var tasks = new ConnectTask[connectTaskList_.Size()];
            for (int i = 0; i < tasks.Length; i++) tasks[i] = connectTaskList_.ElementAt(i);
            return tasks;
        }
    }
}
