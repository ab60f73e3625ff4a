/// <summary>Visiting a facility inside the ship: the waiting line, the visitor slot, the visit's steps and the walk over
/// the facility's node path.</summary>
public partial class Human
{
    public const int VISIT_STEP = 1;
    public const int VISIT_SEB = 2;
    public const int VISIT_FRAME = 3;
    public const int VISIT_WAIT = 4;
    public const int VISIT_IN_CHIP_STEP = 5;
    public const int VISIT_VALUE_1 = 6;
    public const int VISIT_VALUE_2 = 7;
    public const int VISIT_VALUE_3 = 8;
    public const int VISIT_VALUE_4 = 9;
    public const int VISIT_VALUE_5 = 10;
    public const int VISIT_VALUE_6 = 11;
    public const int VISIT_VALUE_7 = 12;
    public const int VISIT_LINE_ID = 13;
    public const int VISIT_WORK_ID = 14;
    public const int VISIT_FRAME_ID = 15;
    public const int VISIT_VALUE_END = 16;

    public const int VISIT_STEP_CHECK_COST = 0;
    public const int VISIT_STEP_DECIDE_POS = 1;
    public const int VISIT_STEP_ARRIVE = 2;
    public const int VISIT_STEP_ACTION = 3;
    public const int VISIT_STEP_GET_KNOW = 4;
    public const int VISIT_STEP_RETURN = 5;
    public const int VISIT_STEP_END = 6;

    public void SetVistQueue(int level, int ax, int ay) => throw new NotImplementedException();

    public void ReturnVisitQueue() => throw new NotImplementedException();

    public void ClearVisitQueue() => throw new NotImplementedException();

    public ShipInChip GetVisitChip() => throw new NotImplementedException();

    public bool ArriveVisitQueue(ShipInChip chip) => throw new NotImplementedException();

    public int VisitAction(int[] scr) => throw new NotImplementedException();

    public Vector GetChipNode(int goalX, int goalY, int[][] nodePoint, int nodeOffX, int nodeOffY) => throw new NotImplementedException();

    public int GetNearNodeIndex(int nowX, int nowY, int[][] nodePoint, int nodeOffX, int nodeOffY) => throw new NotImplementedException();

    public int GetHealPow() => throw new NotImplementedException();
}
