/// <summary>The server-time, auto-save, version-check and new-game screens that wait for work before the game goes on.</summary>
public partial class SubForm
{
    public bool ProGetServerTime() => throw new NotImplementedException();
    public void DrawGetServerTime(Graphics g) => throw new NotImplementedException();
    public bool ProAutoSave() => throw new NotImplementedException();
    public void DrawAutoSave(Graphics g) => throw new NotImplementedException();
    public bool ProCheckVersion() => throw new NotImplementedException();
    public void DrawCheckVersion(Graphics g) => throw new NotImplementedException();
    public bool ProNewGameThread() => throw new NotImplementedException();
    public void DrawNewGameThread(Graphics g) => throw new NotImplementedException();
    /// <summary>
    /// The step returns true on its first call and changes no field, and its drawing partner below
    /// paints nothing, so this pair can run without a worker thread.
    /// </summary>
    public bool ProNewGame() => true;
    public void DrawNewGame(Graphics g) { }
    /// <summary>
    /// The answer is constant: no clock or saved date is read, so two calls within the same day
    /// both give true.
    /// </summary>
    public static bool IsPassOneDay() => true;
}
