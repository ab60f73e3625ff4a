/// <summary>Members of Human that other classes call before its own Parts are written.</summary>
public partial class Human : ScriptObjectBase
{
    public override bool Update(int index) => throw new NotImplementedException();
    public override void Control(int index) => throw new NotImplementedException();
    public override bool Script(int thisIndex) => throw new NotImplementedException();
    public override void ChangeState(int state) => throw new NotImplementedException();
    public override float GetMoveSpeed() => throw new NotImplementedException();
    public const int SCR_REST_HOUSE = 207;
    public const int STATE_NORMAL = 0;
    public const int STATE_DECK_BATTLE = 8;
    public const int SCR_GO_DECK_BATTLE = 302;
    /// <summary>
    /// RegistZSort and DrawBuildGauge test the result for null, so null has to remain a possible
    /// answer when there is no site.
    /// </summary>
    public ShipInChip GetWorkBuildChip() => throw new NotImplementedException();
    public void AddCommandChangeMapRoute(MapBase map, int ax, int ay, sbyte openDoor) => throw new NotImplementedException();
    /// <summary>
    /// GetHouseChip compares this with the occupant stored in a building, so two figures sharing a
    /// number would both pass as owners of one house.
    /// </summary>
    public int id_;
    public void ClearVisitQueue() => throw new NotImplementedException();
}
