using Tidewake.Engine.Storage;

/// <summary>Why a save could not be kept, in the game's own words. The system's text names folders of the player's
/// machine; it goes to the log with the fault, never into a box.</summary>
public static class SaveFailure
{
    /// <summary>The reason of a failed save: a full disk, a place that may not be written, or a write that failed.</summary>
    public static string Reason(Exception error) =>
        DiskErrors.IsFull(error) ? MyFormBase.LT("ディスクに空きがありません。")
        : DiskErrors.IsDenied(error) ? MyFormBase.LT("保存先に書き込めません。")
        : MyFormBase.LT("データを書き込めませんでした。");
}
