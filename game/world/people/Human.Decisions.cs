/// <summary>What an idle figure decides to do next: rest, fight, carry, build, visit, work or look for a house.</summary>
public partial class Human
{
    public override void Control(int index) => throw new NotImplementedException();

    public bool ChoiceVisitChip() => _ChoiceVisitChip();

    public bool _ChoiceVisitChip() => throw new NotImplementedException();

    public int[][] InitPriorityTable() => throw new NotImplementedException();

    public void SetInitPriorityTable(int index, int type, int flag) => throw new NotImplementedException();

    public object[] GetBuildChip() => throw new NotImplementedException();

    public ShipInChip GetHouseChip() => throw new NotImplementedException();

    public bool IsNoHome() => homeX_ == -1 || homeY_ == -1 || homeLevel_ == -1;

    public void GoHome() => GoHome(false);

    public void GoHome(bool force) => throw new NotImplementedException();

    public void GoDeckBattle() => throw new NotImplementedException();

    public bool IsCatchItem() => itemElementType_ != -1 || itemElementID_ != -1 || itemElementLv_ != -1 || itemCapture_ != null;

    public ChipBase GetUnderChip() => throw new NotImplementedException();

    public bool IsSearchForceMeeting() => throw new NotImplementedException();

    public Vector GetWharfVisitChips() => throw new NotImplementedException();

    public bool ChoiceWharfBlock() => throw new NotImplementedException();
}
