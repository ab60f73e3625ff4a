/// <summary>Members of SearchBattle declared ahead of their bodies.</summary>
public partial class SearchBattle
{
    public SearchBattle(ResourceManager res) => throw new NotImplementedException();
    /// <summary>
    /// The type of the last argument picks the overload: a bool makes a quest battle with course
    /// flag 1, while an sbyte becomes the course flag itself and leaves the boss flag false.
    /// </summary>
    public SearchBattle(ResourceManager res, int groupID, int enemyLv, bool isBossBattle) => throw new NotImplementedException();
    public SearchBattle(ResourceManager res, int groupID, int enemyLv, sbyte isSurvey) => throw new NotImplementedException();
    /// <summary>
    /// The order counts: the leader is marked before nightmare monsters join, and hpMax_ is summed
    /// last so that it includes them. The nightmare count comes from the level as passed in, but
    /// the enemies use that level times the player's enemy level ratio.
    /// </summary>
    public void _init(ResourceManager res, int groupID, int enemyLv, sbyte isSurvey, bool isBossBattle) => throw new NotImplementedException();
    public void CreatePlayerForce(sbyte isSurvey) => throw new NotImplementedException();
    public bool NightmareEnable(sbyte isSurvey, bool isBossBattle) => throw new NotImplementedException();
    /// <summary>
    /// Draws from the highest filled bucket, whose index is size plus evolution rank plus 3, so
    /// size 1 with rank 0 lands in bucket 4. When every bucket is empty, nothing is added.
    /// </summary>
    public void AddNightmare(int nightmareCount, int enemyLv) => throw new NotImplementedException();
    /// <summary>
    /// The enemies' hpMax_ entry stays as it was and only the player's is summed again, because the
    /// player force is rebuilt.
    /// </summary>
    public void ContinueInit(sbyte isSurvey) => throw new NotImplementedException();
    public bool IsSurvey() => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
    public void LoadFinal() => throw new NotImplementedException();
    public void Dispose() => throw new NotImplementedException();

    /// <summary>
    /// Needs a fighter in both forces, and then either the battle or stuff state or a
    /// SCR_LINE_STUFF command at the head of the queue.
    /// </summary>
    public override bool IsBattleState() => throw new NotImplementedException();
    public override bool IsTripleLine() => throw new NotImplementedException();
    public override void AddCommandBattleCommand(int type) => throw new NotImplementedException();
    public override void AddCommandCheerReserveClear() => throw new NotImplementedException();

    public bool Update(SubForm form) => throw new NotImplementedException();
    public int ForceUpdate() => throw new NotImplementedException();
    public bool Script(SubForm form) => throw new NotImplementedException();
    public void AddCommandBattleStart() => throw new NotImplementedException();
    public void AddCommandChangeState(int state) => throw new NotImplementedException();
    public void AddCommandStuff(int type) => throw new NotImplementedException();
    public void AddCommandBattleEnd(sbyte win) => throw new NotImplementedException();
    public void AddCommandStartTalk() => throw new NotImplementedException();
    public void AddCommandEndTalk() => throw new NotImplementedException();
    public void AddCommandNextStart() => throw new NotImplementedException();
    public void AddCommandBattleItem(int itemID) => throw new NotImplementedException();
    public void AddCommandCannonDamage() => throw new NotImplementedException();
    public void CommandCannonDamage(FighterBase target, Cannon cannon, int line) => throw new NotImplementedException();
    public bool OpenWindow(int openLength) => throw new NotImplementedException();
    public bool CloseWindow(int closeLength) => throw new NotImplementedException();
    public bool MoveWindow(int state, int length) => throw new NotImplementedException();
    public bool CheerUpdate(SubForm form, Canvas canvas) => throw new NotImplementedException();

    /// <summary>
    /// Ignores both arguments, since ScreenLayout sets the size, and keeps an existing offscreen,
    /// so Draw can call it each time.
    /// </summary>
    public void CreateOffScreen(int w, int h) => throw new NotImplementedException();
    public void ScreenLayout(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode) => throw new NotImplementedException();
    public bool StaticRender(Graphics g, Offscreen offscreen) => throw new NotImplementedException();
    public bool RenderScreen(Graphics g, Offscreen offscreen) => throw new NotImplementedException();
    public void Draw(Graphics g, int ofx, int ofy) => throw new NotImplementedException();
    public void DrawFrontInfo(Graphics g, int boxX, int boxY) => throw new NotImplementedException();
    /// <summary>
    /// The box is the text width plus 8, centred on x: a name 40 wide at x 100 has its left edge at
    /// 76.
    /// </summary>
    public int DrawNameBox(Graphics g, string name, int x, int y) => throw new NotImplementedException();
    public void DrawCheerBattle(Graphics g, int x, int y) => throw new NotImplementedException();
}
