/// <summary>Members of Human that the player's forces, quests and crew calls use before its own Parts are written.</summary>
public partial class Human
{
    public const int STATE_SEARCH_MEETING = 4;
    public const int STATE_SEARCH_GO_AREA = 5;
    public const int STATE_SEARCH = 6;
    public const int STATE_SEARCH_PORT_MEETING = 7;
    public int forceID_ = -1;
    public sbyte isExtForce_ = 1;
    public MapBase map_;
    public Crew searchLeader_;
    public short homeX_ = -1;
    public short homeY_ = -1;
    public short homeLevel_ = -1;
    public Human() { }
    public Human(Crew crew) => throw new NotImplementedException();
    public bool IsSearch() => throw new NotImplementedException();
    public void GoHome(bool force) => throw new NotImplementedException();
    public ShipInChip GetHouseChip() => throw new NotImplementedException();
    public void SetPosition(int[] pos, int dir) => throw new NotImplementedException();
    public void Clear() => throw new NotImplementedException();
    public void AddCommandHide(int flag) => throw new NotImplementedException();
    public void AddCommandState(int state) => throw new NotImplementedException();
}
