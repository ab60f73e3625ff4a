namespace orvel.lumo.native;

public static partial class OrvelPlugin
{
    /// <summary>Runs work on the main thread and waits for it; errors reach the caller.</summary>
    /// <remarks>Before the bridge is bound, or while the application has no main thread yet, nobody would run a queued
    /// task, so the work runs on the calling thread instead of waiting for ever.</remarks>
    internal static void RunAndWait(ThreadStart task)
    {
        if (Direct()) task();
        else app_!.RunOnUiThread(task, true);
    }

    /// <summary>Runs a query on the main thread, waits for it and converts its answer.</summary>
    internal static T AskAndWait<T>(Func<T> task)
    {
        if (Direct()) return task();
        return (T)app_!.RunOnUiThread(() => task(), true)!;
    }

    /// <summary>Asks at once on the main thread; elsewhere as <see cref="AskAndWait"/>.</summary>
    internal static T AskWhereCalled<T>(Func<T> query) => AskAndWait(query);

    static bool Direct() => app_ == null || !app_.HasUiThread || app_.CheckUiThread();
}
