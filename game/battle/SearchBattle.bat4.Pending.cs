/// <summary>Members of SearchBattle that the quest runs and the surveys call, declared ahead of their owner.</summary>
public partial class SearchBattle : FieldBase
{
    /// <summary>
    /// QueueByState queues nothing in this state and returns false, so Update reports the end on a
    /// tick that leaves the command queue empty.
    /// </summary>
    public const int STATE_BATTLE_END = 3;
    /// <summary>
    /// QueueByState acts on this only once script_ is empty, so commands already queued finish
    /// first; ForceUpdate likewise passes fighters a true battle flag only in STATE_BATTLE with an
    /// empty queue.
    /// </summary>
    public int state_;
    public SearchBattle(ResourceManager res) => throw new NotImplementedException();
    public SearchBattle(ResourceManager res, int groupID, int enemyLv, bool isBossBattle) => throw new NotImplementedException();
    public SearchBattle(ResourceManager res, int groupID, int enemyLv, sbyte isSurvey) => throw new NotImplementedException();
    public bool Update(SubForm form) => throw new NotImplementedException();
    public void Draw(Graphics g, int ofx, int ofy) => throw new NotImplementedException();
    public void ContinueInit(sbyte isSurvey) => throw new NotImplementedException();
    public void Dispose() => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
}
