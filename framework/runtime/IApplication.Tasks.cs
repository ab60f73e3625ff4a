using System.Runtime.ExceptionServices;

namespace orvel.lumo.ui;

/// <summary>The queues through which other threads hand work to the UI thread and code defers work to the update phase.</summary>
public abstract partial class IApplication : EngineBehaviour
{
    const string InitNotDoneHint = "アプリケーションの初期化が完了していません。MyConfigでstatic変数の初期値に関数を指定してませんか？";

    /// <summary>Runs <paramref name="start"/> on the UI thread; a waiting caller gets its exception.</summary>
    public void RunOnUiThread(ThreadStart start, bool wait)
    {
        if (CheckUiThread())
        {
            if (wait)
            {
                start();
                return;
            }
            try
            {
                start();
            }
            catch (Exception e)
            {
                Faults.Report(e);
            }
            return;
        }
        var task = new MethodTask(start) { unwaited = !wait };
        Enqueue(task);
        if (wait) AwaitTask(task);
    }

    /// <summary>Runs <paramref name="start"/> on the UI thread and gives its result; null when not waiting.</summary>
    public object? RunOnUiThread(UIMethod start, bool wait)
    {
        if (CheckUiThread())
        {
            try
            {
                return start();
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.Println("RunOnUiThread:" + Describe(start) + ":" + e);
                if (wait) throw;
                Faults.Report(e);
                return null;
            }
        }
        var task = new MethodTask(start) { unwaited = !wait };
        Enqueue(task);
        if (!wait) return null;
        AwaitTask(task);
        return task.result;
    }

    /// <summary>Runs <paramref name="start"/> now inside the update phase (true), else queues it for the next one (false).</summary>
    public bool RunOnUpdate(ThreadStart start)
    {
        if (update_)
        {
            start();
            return true;
        }
        updateMethodTasks_.Add(new MethodTask(start));
        return false;
    }

    public bool CheckUiThread()
    {
        if (!created_) Log.Println(InitNotDoneHint);
        return JThread.IsCurrentThread(uiThread_);
    }

    /// <summary>Runs every queued UI task, also those queued meanwhile; a task's exception stays with its task.</summary>
    public void ExecuteUIMethods()
    {
        while (true)
        {
            MethodTask task;
            lock (lockUITask_)
            {
                if (uiMethodTasks_.Count == 0) return;
                task = uiMethodTasks_[0];
                uiMethodTasks_.RemoveAt(0);
            }
            long started = StartupTrace.Enabled ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
            try
            {
                RunTask(task);
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.Println("ExecuteUIMethods:" + Describe(task) + ":" + e);
                if (task.unwaited) Faults.Report(e);
                task.error = e;
            }
            if (StartupTrace.Enabled) task.runTicks = System.Diagnostics.Stopwatch.GetTimestamp() - started;
            task.finished = true;
        }
    }

    /// <summary>Runs the queued update tasks; the first exception stops the run and leaves the rest for the next frame.</summary>
    public void ExecuteUpdateMethods()
    {
        while (updateMethodTasks_.Count > 0)
        {
            var task = updateMethodTasks_[0];
            updateMethodTasks_.RemoveAt(0);
            if (task == null) continue;
            try
            {
                RunTask(task);
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.Println("ExecuteUpdateMethods:" + Describe(task) + ":" + e);
                task.error = e;
                task.finished = true;
                throw;
            }
            task.finished = true;
        }
    }

    void Enqueue(MethodTask task)
    {
        lock (lockUITask_)
        {
            uiMethodTasks_.Add(task);
            Monitor.PulseAll(lockUITask_);
        }
    }

    /// <summary>On the UI thread, sleeps for <paramref name="millis"/> milliseconds but runs the UI tasks that other threads
    /// queue meanwhile as soon as they come; on any other thread, only sleeps.</summary>
    /// <remarks>For a form that sleeps to give a loading thread the processor: that thread's hand-overs to the UI thread
    /// then wait for no frame.</remarks>
    public void SleepRunningUiTasks(int millis)
    {
        if (!JThread.IsCurrentThread(uiThread_))
        {
            JThread.Sleep(millis);
            return;
        }
        long end = JSystem.CurrentTimeMillis() + millis;
        while (true)
        {
            ExecuteUIMethods();
            long left = end - JSystem.CurrentTimeMillis();
            if (left <= 0) return;
            lock (lockUITask_)
            {
                if (uiMethodTasks_.Count == 0) Monitor.Wait(lockUITask_, (int)left);
            }
        }
    }

    static void AwaitTask(MethodTask task)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        // Woken as soon as the UI thread has run the task: a poll would add its interval to every hand-over.
        task.WaitFinished(10);
        StartupTrace.Waited(System.Diagnostics.Stopwatch.GetTimestamp() - start, task.runTicks);
        if (task.error != null) ExceptionDispatchInfo.Capture(task.error).Throw();
    }

    static void RunTask(MethodTask task)
    {
        if (task.method1 != null) task.result = task.method1();
        else task.method2?.Invoke();
    }

    static string Describe(MethodTask task) => task.method1 != null ? Describe(task.method1) : Describe(task.method2!);

    static string Describe(Delegate d) => d.Method.DeclaringType?.Name + "." + d.Method.Name;
}
