/// <summary>The player's state: the ships and the port, the shown storey, map references, the cursor and the refresh of
/// every map-derived value.</summary>
public partial class Player
{
    public Vector ships_;
    public WorldVehicle currentShip_;
    public LandMap landMap_;
    public Wharf wharf_;
    public int cursorX_;
    public int cursorY_;
    public int[] corsorTmp_ = [2, 2];
    public int[] mapIndexOf_tmp = new int[3];
    public int shipStorey_ = STOREY_DECK_MAP;

    /// <summary>The reference {type, group, index} of <paramref name="map"/>, in a shared array.</summary>
    public int[] MapIndexOf(MapBase map) => throw new NotImplementedException();

    public MapBase GetMap(int type, int groupID, int index) => throw new NotImplementedException();

    /// <summary>The map that the main screen shows.</summary>
    public MapBase GetCurrentMap() => throw new NotImplementedException();

    public LandMap GetLandMap() => throw new NotImplementedException();

    public Ship GetDeckParentShip(float x, float y) => throw new NotImplementedException();

    public DeckChip GetDeckChip(float x, float y) => throw new NotImplementedException();

    public int GetDeckDepth(float x, float y) => throw new NotImplementedException();

    public ShipInChip GetShipInChip(int level, int ax, int ay) => throw new NotImplementedException();

    public int[] GetCursor() => throw new NotImplementedException();

    public void SetCursor(int x, int y) => throw new NotImplementedException();

    public string GetStoreyName() => throw new NotImplementedException();

    public void ChangeShipStorey(bool next) => throw new NotImplementedException();

    public void SetShipStorey(int type) => throw new NotImplementedException();

    /// <summary>Recomputes every map-derived value.</summary>
    public void UpdataMapInfo() => throw new NotImplementedException();

    public void ChangeState(int state) => throw new NotImplementedException();

    public string GetMyLandName() => throw new NotImplementedException();
}
