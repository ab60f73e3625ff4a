/// <summary>The squad's tick, decisions, target choice and command interpreter; declared ahead of their bodies.</summary>
public partial class BattleGroup
{
    /// <summary>
    /// Throws instead of returning false or doing nothing, so a tick that reaches it stops there
    /// and cannot go on with a made-up answer; the members below behave alike.
    /// </summary>
    public override bool Update(int index) => throw new NotImplementedException();
    public override void Control(int index) => throw new NotImplementedException();
    public override bool Script(int thisIndex) => throw new NotImplementedException();
    public bool SetTarget(Vector candidates) => throw new NotImplementedException();
    public void CheckGroupDirInfo(BattleGroup target, sbyte[] angle) => throw new NotImplementedException();
    public void CheckGroupDirInfo(sbyte[] angle) => throw new NotImplementedException();
    /// <summary>
    /// The array result stands for the last waypoint of the planned route, x at 0 and y at 1, while
    /// stop chooses whether a move-end command follows the legs: 0 asks for one.
    /// </summary>
    public int[] MoveStart(int x, int y, int rapid, int offset, int stop) => throw new NotImplementedException();
    public bool Move(float x, float y, float rapid) => throw new NotImplementedException();
    public void AddCommandDelayMove(int delay, int x, int y) => throw new NotImplementedException();
    public void AddCommandDelayMoveStep(int delay, int x, int y) => throw new NotImplementedException();
    public void AddCommandMoveRoute(int ix, int iy, sbyte stop) => throw new NotImplementedException();
    /// <summary>
    /// Takes the target as a pair, x in pos[0] and y in pos[1], for callers that already hold a
    /// position array.
    /// </summary>
    public void AddCommandMoveRoute(int[] pos, sbyte stop) => throw new NotImplementedException();
    public void AddCommandMoveEnd(sbyte setForce) => throw new NotImplementedException();
    public void AddCommandSetDir(int dir) => throw new NotImplementedException();
    public void AddCommandState(int state) => throw new NotImplementedException();
    public void AddCommandWait(int n) => throw new NotImplementedException();
    public void AddCommandChangeMap(int type, int groupID, int index) => throw new NotImplementedException();
    /// <summary>
    /// The array carries the same three numbers as the overload above, in the order type, groupID,
    /// index.
    /// </summary>
    public void AddCommandChangeMap(int[] info) => throw new NotImplementedException();
    public void AddCommandMove(int x, int y) => throw new NotImplementedException();
    public void AddCommandGoPost(int postID) => throw new NotImplementedException();
    public void AddCommandSetTargetDir(int dir) => throw new NotImplementedException();
    public void AddCommandFireCannon() => throw new NotImplementedException();
    public void AddCommandStartBattle() => throw new NotImplementedException();
    public void AddCommandLineChange() => throw new NotImplementedException();
    public void AddCommandMoveStopCheck() => throw new NotImplementedException();
    public void AddCommandEscape() => throw new NotImplementedException();
    /// <summary>
    /// Unlike the AddCommand builders, this one goes ahead of what is queued, so the escape does
    /// not wait for earlier commands to finish.
    /// </summary>
    public void InsertCommanEscape() => throw new NotImplementedException();
    public void AddCommandSetupWait() => throw new NotImplementedException();
    /// <summary>
    /// The walk goes from (x1, y1) to (x2, y2) over one corner; side selects which of the two
    /// possible corners is taken.
    /// </summary>
    public void AddMoveCommand(int x1, int y1, int x2, int y2, int delay, bool side) => throw new NotImplementedException();
}
