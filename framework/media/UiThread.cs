namespace orvel.lumo.ui;

/// <summary>Runs media work on the UI thread and waits for it; inline when there is no application yet (tools, tests).</summary>
internal static class UiThread
{
    /// <summary>Work can run inline: on the UI thread, or before there is an application.</summary>
    public static bool IsHere => IApplication.GetCurrentApp() == null || IApplication.CheckUiThread();

    public static void Run(Action step)
    {
        if (IApplication.GetCurrentApp() == null)
        {
            step();
            return;
        }
        IApplication.RunOnUiThread(() => step(), true);
    }

    public static T Call<T>(Func<T> step)
    {
        if (IApplication.GetCurrentApp() == null) return step();
        return (T)IApplication.RunOnUiThread(() => step(), true)!;
    }
}
