namespace orvel.lumo.ui;

/// <summary>Runs media work on the UI thread and waits for it; inline when there is no application yet (tools, tests).</summary>
internal static class UiThread
{
    /// <summary>Work can run inline: on the UI thread, or before there is an application.</summary>
    public static bool IsHere => IApplication.instance_ is not { } app || app.CheckUiThread();

    public static void Run(Action step)
    {
        if (IsHere)
        {
            step();
            return;
        }
        IApplication.instance_!.RunOnUiThread(() => step(), true);
    }

    public static T Call<T>(Func<T> step)
    {
        if (IsHere) return step();
        return (T)IApplication.instance_!.RunOnUiThread(() => step(), true)!;
    }

    /// <summary>The display scale in percent; 100 before there is an application.</summary>
    public static float ScaleRatio() => IApplication.instance_?.GetScaleRatio(false) ?? 100;
}
