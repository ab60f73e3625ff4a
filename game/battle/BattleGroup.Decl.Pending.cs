/// <summary>Members of BattleGroup that other classes call before its own Parts are written.</summary>
public partial class BattleGroup : ScriptObjectBase
{
    public override bool Update(int index) => throw new NotImplementedException();
    public override void Control(int index) => throw new NotImplementedException();
    public override bool Script(int thisIndex) => throw new NotImplementedException();
    public override void ChangeState(int state) => throw new NotImplementedException();
    public override float GetMoveSpeed() => throw new NotImplementedException();
    public void AddCommandChangeMap(int[] info) => throw new NotImplementedException();
    public static BattleGroup CreateEnemyGroup(DeckMap map, sbyte leader, int groupID, float x, float y, int lv) => throw new NotImplementedException();
    public void AddCommandWait(int n) => throw new NotImplementedException();
    public void AddCommandMoveRoute(int[] pos, sbyte stop) => throw new NotImplementedException();
    /// <summary>
    /// Written to the save right after the base record, so its place there is part of the record's
    /// layout.
    /// </summary>
    public int playerForceID_;
    public void AddCommandState(int state) => throw new NotImplementedException();
    public void CheckGroupDirInfo(sbyte[] angle) => throw new NotImplementedException();
    /// <summary>
    /// A command code, held in slot 0 of a queued command; the interpreter keeps that command
    /// waiting while the current ship is in its battle set-up state.
    /// </summary>
    public const int SCR_BATTLE_SETUP_WAIT = 16;
    /// <summary>
    /// ax_ and ay_ hold a grid cell, the one the squad is heading for or was placed on, not a
    /// drawing position. workX_ and workY_ name the cell of the cannon to fire, and workDir_ the
    /// direction of its bullet.
    /// </summary>
    public int ax_, ay_, freeMoveNowCount_, escapeCount_, workDir_, workX_, workY_;
    public void AddCommandDelayMove(int delay, int x, int y) => throw new NotImplementedException();
    /// <summary>
    /// Saved as index numbers, not as an object, so after a load it is resolved only in LoadFinal.
    /// </summary>
    public DeckMap map_;
    public const int PLAYER_MONSTER_ID = -99;
    public Ship motherShip_;
    public bool IsAllDead() => throw new NotImplementedException();
    public sbyte leader_;
    public void AddCommandMoveEnd(sbyte setForce) => throw new NotImplementedException();
    public const int STATE_CANNON = 5;
    public const int ESCAPE_TIME = 2400;
    public void AddCommandSetDir(int dir) => throw new NotImplementedException();
    public const int STATE_NORMAL = 0;
    public const int STATE_BATTLE_SETUP = 6;
}
