/// <summary>One game tick, the game clock, and the map cell under the pointer.</summary>
public partial class GameForm
{
    public bool _update(int frameCount, bool normalFrame) => throw new NotImplementedException();

    public bool ProgressTime(int add) => ProgressTime(add, 0);

    public bool ProgressTime(int add, int frameCount) => throw new NotImplementedException();

    public bool CheckShipExtension(bool force) => throw new NotImplementedException();

    public void UpdateNotifyValue() => throw new NotImplementedException();

    public ChipBase GetCursorChip() => throw new NotImplementedException();
}
