/// <summary>Members of SurveyCourse declared ahead of their bodies.</summary>
public partial class SurveyCourse
{
    public SurveyCourse(int index) => throw new NotImplementedException();
    public bool Process() => throw new NotImplementedException();
    /// <summary>
    /// ProSurvey calls this only while the queue holds commands; a false result moves the survey to
    /// PRO_CLOSE_WINDOW.
    /// </summary>
    public bool Script() => throw new NotImplementedException();
    public bool Draw(Graphics g, int ofsX, int ofsY) => throw new NotImplementedException();
    public int GetRatio() => throw new NotImplementedException();
    public LandArea GetLandArea() => throw new NotImplementedException();
    /// <summary>
    /// An empty queue gives -1, so no command may use -1 as its id.
    /// </summary>
    public int GetFirstScriptID() => throw new NotImplementedException();
    public void AddCommand(int[] script) => throw new NotImplementedException();
    public void AddCommandCallEnemy() => throw new NotImplementedException();
    /// <summary>
    /// Advance queues this when the ratio reaches 100. GetRatio holds at 99 while boarders remain
    /// on deck, so the boss waits until they are gone.
    /// </summary>
    public void AddCommandCallBoss() => throw new NotImplementedException();
    public void AddCommandBossBattle() => throw new NotImplementedException();
    public void AddCommandAutoSave() => throw new NotImplementedException();
    public void InsertCommandAutoSave() => throw new NotImplementedException();
    public void ClearScript() => throw new NotImplementedException();
    /// <summary>
    /// Process repeats the call each frame and stays in its step until the result is true, so the
    /// step after a slide must not assume an earlier frame finished it.
    /// </summary>
    public bool MoveWindow(int state, int length) => throw new NotImplementedException();
    public bool OpenWindow(int openLength) => throw new NotImplementedException();
    public bool CloseWindow(int closeLength) => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
    public void LoadFinal() => throw new NotImplementedException();
    /// <summary>
    /// Both resources are set to null after release, so a second call does nothing.
    /// </summary>
    public void Dispose() => throw new NotImplementedException();
    public void Control() => throw new NotImplementedException();
}
