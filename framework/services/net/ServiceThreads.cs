namespace orvel.lumo.net;

/// <summary>Hands a short step of a request or a service to the engine's main thread and waits for it.</summary>
internal static class ServiceThreads
{
    /// <summary>Runs the step on the main thread, waiting; inline when there is no application (tools and tests) or when
    /// the caller is the main thread. The step's failure is raised in the caller.</summary>
    public static void RunOnUi(Action step)
    {
        IApplication? app = IApplication.GetCurrentApp();
        if (app == null)
        {
            step();
            return;
        }
        app.RunOnUiThread(() => step(), true);
    }

    /// <summary>Asks the main thread for a value, as <see cref="RunOnUi"/> runs a step.</summary>
    public static T AskOnUi<T>(Func<T> ask)
    {
        T answer = default!;
        RunOnUi(() => answer = ask());
        return answer;
    }
}
