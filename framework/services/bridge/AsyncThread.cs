using Tidewake.Engine.Bridge;

namespace orvel.lumo.native;

/// <summary>Runs a long plug-in operation: the plug-in answers a task object, which is polled until it ends.</summary>
public static class AsyncThread
{
    /// <summary>Starts the plug-in's task and answers its text result, or null.</summary>
    public static string? CallStatic(NativeClass javaClass, string methodName, params object?[] args)
    {
        using NativeObject? task = OrvelPlugin.AskAndWait(() =>
            OrvelPlugin.IsDevice() ? javaClass.CallStatic<NativeObject?>(methodName, args) : null);
        if (task == null) return null;
        while (true)
        {
            (bool running, string? result) = OrvelPlugin.AskAndWait(() => Poll(task));
            if (!running) return result;
        }
    }

    static (bool Running, string? Result) Poll(NativeObject task)
    {
        if (!OrvelPlugin.IsDevice()) return (false, null);
        return task.Call<bool>("isRunning") ? (true, null) : (false, task.Call<string?>("getResult"));
    }
}
