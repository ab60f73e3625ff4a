/// <summary>The figure's work for the ship: supplies from the wharf, pick-ups from the deck, analysis and in-ship activity,
/// with its building job and the things it carries.</summary>
public partial class Human
{
    public bool CheckWork(int flag) => CheckWork(flag, true);

    public bool CheckWork(int flag, bool all) => throw new NotImplementedException();

    public void ChangeWorkFlag(int flag) => crewWorkType_ ^= flag;

    public bool WorkCollectDeckItem(bool force) => throw new NotImplementedException();

    public bool WorkWharfSupply(bool force) => throw new NotImplementedException();

    public bool WorkAnalyze(bool force) => throw new NotImplementedException();

    public bool WorkShipInChip(bool force) => throw new NotImplementedException();

    public ShipInChip GetWorkBuildChip() => throw new NotImplementedException();

    public void ClearWork() => throw new NotImplementedException();

    public bool IsWharfBuilder() => wharfBuildAreaID_ != -1;

    public bool PushWharfBuilderDialog(FormBase form) => throw new NotImplementedException();

    public void ClearCatchHumanID() => throw new NotImplementedException();

    public void DisposeItem()
    {
        itemElementType_ = -1;
        itemElementID_ = -1;
        itemElementLv_ = -1;
        itemCapture_ = null;
    }
}
