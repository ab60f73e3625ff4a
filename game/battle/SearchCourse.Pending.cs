/// <summary>Members of SearchCourse declared ahead of their bodies.</summary>
public partial class SearchCourse
{
    /// <summary>
    /// Branches on event_: with entries left it goes to ReStart, with none to FirstStart, so a
    /// caller need not know whether the run is new or resumed.
    /// </summary>
    public void StartSearch() => throw new NotImplementedException();
    public void FirstStart() => throw new NotImplementedException();
    public void ReStart() => throw new NotImplementedException();
    /// <summary>
    /// Callers step this once a frame and drop the run on true; while active_ is 1 the answer stays
    /// false and nothing moves.
    /// </summary>
    public bool ProSearch() => throw new NotImplementedException();
    /// <summary>
    /// The result can be null, when the quest team is empty and no monster stands, so callers test
    /// it before asking for motion frames.
    /// </summary>
    public Crew GetForceFirst() => throw new NotImplementedException();
    public void Control() => throw new NotImplementedException();
    public int GetPlayerMotion() => throw new NotImplementedException();
    public void Suspend() => throw new NotImplementedException();
    public void Dispose() => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
    public void LoadFinal() => throw new NotImplementedException();

    /// <summary>
    /// While a command runs, insertScriptIndex_ starts at 1, so two calls land at places 1 and 2,
    /// behind the running command and ahead of those already queued. At -1 the command goes to the
    /// end.
    /// </summary>
    public void AddCommand(int[] script) => throw new NotImplementedException();
    public void AddCommandBattle() => throw new NotImplementedException();
    public void AddCommandCasket() => throw new NotImplementedException();
    public void AddCommandEventEnd() => throw new NotImplementedException();
    public void AddCommandEventAllClear() => throw new NotImplementedException();
    public void AddCommandOpenCasket(int itemElement) => throw new NotImplementedException();
    public void AddCommandEvent(int index) => throw new NotImplementedException();
    public void AddCommandSuspend() => throw new NotImplementedException();
    public void AddCommandSpecifyBattle(int index) => throw new NotImplementedException();
    public void AddCommandResidentTalk(int index) => throw new NotImplementedException();
    public void AddCommandEgg() => throw new NotImplementedException();
    /// <summary>
    /// The flag is stored inverted: full becomes 0 and half becomes 1, and the heal command halves
    /// the amounts on 1.
    /// </summary>
    public void AddCommandHeal(bool full) => throw new NotImplementedException();
    public int[] GetFirstScript() => throw new NotImplementedException();
    /// <summary>
    /// Inside a running command the insert index drops to 0, since the emptied queue has no command
    /// left to place new ones behind.
    /// </summary>
    public void ClearScript() => throw new NotImplementedException();
    public bool Script() => throw new NotImplementedException();
    /// <summary>
    /// The target is compared by reference, so it must be the very entry held in event_, not an
    /// equal copy.
    /// </summary>
    public bool IsLastBattle(object[] target) => throw new NotImplementedException();
    public void ScriptWalk() => throw new NotImplementedException();
    /// <summary>
    /// Gives the index of the first object whose type is listed, or -1, on which the casket
    /// commands finish at once.
    /// </summary>
    public int SearchObj(int[][] evObj, int[] types) => throw new NotImplementedException();
    public void UpdataEventObj() => throw new NotImplementedException();

    public void AddEffectgetCasket(int x, int y, int type) => throw new NotImplementedException();
    public void AddEffectApperEnemy(int x, int y, int modelType, int modelID) => throw new NotImplementedException();
    public void AddEffectOpenCasket(int casket, int x, int y, int itemElement) => throw new NotImplementedException();
    public void AddEffectClearFlag(int x, int y) => throw new NotImplementedException();
    public void AddEffectFlag(int x, int y) => throw new NotImplementedException();
    public void AddEffectNormal(int index, int x, int y) => throw new NotImplementedException();
    public void AddEffectGetEgg(int eggColor, int x, int y) => throw new NotImplementedException();
    public void AddEffectHeal(int x, int y) => throw new NotImplementedException();
    /// <summary>
    /// Callers allow for null and advance the counters in the returned array, so it has to be the
    /// stored effect itself.
    /// </summary>
    public int[] GetFirstEffect(int type) => throw new NotImplementedException();
    /// <summary>
    /// Commands poll this and move on at 0, which is how they wait for an effect to play out.
    /// </summary>
    public int CheckEffectNum(int type) => throw new NotImplementedException();
    public void RemoveEffect(int type) => throw new NotImplementedException();
    public void ClearEffect() => throw new NotImplementedException();
    public void UpdataEffect() => throw new NotImplementedException();
    /// <summary>
    /// True tells the caller that the slide is complete; ProSearch changes its step only then.
    /// </summary>
    public bool MoveWindow(int state, int length) => throw new NotImplementedException();
    public bool OpenWindow(int openLength) => throw new NotImplementedException();
    public bool CloseWindow(int closeLength) => throw new NotImplementedException();
    public bool DrawSearch(Graphics g, int ofx, int ofy) => throw new NotImplementedException();
    public void DrawEventObj(Graphics g, int ofx, int ofy) => throw new NotImplementedException();
    public void DrawEffect(Graphics g, int ofx, int ofy) => throw new NotImplementedException();
}
