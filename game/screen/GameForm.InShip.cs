/// <summary>A storey of the ship's interior drawn into the world image, with the guides of the building modes.</summary>
public partial class GameForm
{
    public void DrawInShip(Graphics g, bool quality, bool ready, ShipInMap map, ChipBase cursorChip, int ofsX, int ofsY) =>
        throw new NotImplementedException();

    public void DrawCrewActArea(Graphics g, ShipInMap map, ShipInChipModel model, ChipBase cursorChip, int ofsX, int ofsY) =>
        throw new NotImplementedException();

    public void DrawBuildPreview(Graphics g, ShipInChipModel model, int x, int y) => throw new NotImplementedException();
}
