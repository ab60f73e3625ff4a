/// <summary>Changes of the shown map: the map-change list, the map-select panel, the storey keys and the banner.</summary>
public partial class GameForm
{
    public int mapChangeEffectFrame_;
    public int mapSelectStep_;
    public int mapSelectPosX_;
    public int mapSelectFrame_;
    public int mapSelectFocusFrame_;
    public int mapSelectSubOpenFrame_;
    public bool mapSelectOneFrameSkip_;
    public int mapSelectFocus_;
    public SubForm mapSelectDialog_;
    public int[] getMapChangeListTmp_;

    public int[] GetMapChangeList() => throw new NotImplementedException();

    public void InitMapSelectParam() => throw new NotImplementedException();

    public bool ProcessMapChange(bool up, bool down) => throw new NotImplementedException();

    public void MapChanged() => throw new NotImplementedException();

    public void MapChangeShortcut() => throw new NotImplementedException();

    public void DrawMapChangeEffect(Graphics g, int x, int y) => throw new NotImplementedException();
}
