/// <summary>A visitor from one of the port's shop blocks who boards the docked ship, buys at a shop inside it and leaves.</summary>
public partial class Merchant : ScriptObjectBase
{
    public const int STATE_NORMAL = 0;
    public const float BASE_SPEED = 2.23f;
    public const float DEFAULT_SPEED = 2.23f;

    const int LOOP_WRAP = 2147483647;

    /// <summary>The rise in points of the paid amount per tick of the payment; its length also times the payment.</summary>
    public static readonly int[] jumpTable_ = [2, 3, 4, 5, 6, 6, 6, 5, 4, 3, 2, 1, 0, 0, 0, 0, 0, 0];

    public int loopFrame_;
    public int areaID_;
    public int modelID_;
    public int flag_;
    public int hideCount_;
    public MapBase map_;
    public int moveState_ = 1;
    public int processStep_;
    public short visitModelID_ = -1;
    public short visitChipAx_ = -1;
    public short visitChipAy_ = -1;
    public short visitLevel_ = -1;
    public short visitQueueIndex_ = -1;
    public sbyte visitQueueDir_;
    public short visitBuildIndex_ = -1;
    public Vector visitLog_ = new();
    public sbyte modeReturn_ = 1;
    /// <summary>The visitor's own state; the base class's state is written in the base record and not used here.</summary>
    public new int state_;
    public int depth_;
    public int[] loadFinalMapInfo_;

    readonly int[] drawPosTmp_ = new int[2];
    readonly int[] drawInfoTmp_ = new int[2];
    readonly int[] heightTmp_ = new int[2];
    readonly int[] moveStartTmp_ = new int[2];
    readonly int[] drawOfs_ = new int[2];

    public Merchant()
    {
    }

    public Merchant(int areaID) => throw new NotImplementedException();

    public void SetMap(MapBase map) => map_ = map;

    public void SetPosition(int[] pos, int dir) => SetPosition(pos[0], pos[1], dir);

    public override bool Update(int index) => throw new NotImplementedException();

    public override void Control(int index)
    {
        // A visitor's behaviour is all in its commands, run from Update.
    }

    public override void ChangeState(int state)
    {
        frame_ = 0;
        state_ = state;
        processStep_ = 0;
    }

    public override float GetMoveSpeed() => throw new NotImplementedException();

    public bool Check(int bit) => (flag_ & bit) != 0;

    public int ConvMoveType() => moveState_;

    public int GetDirect(int x1, int y1, int x2, int y2) => 0;

    public bool IsShipInMap() => map_ != null && map_.baseType_ == MapBase.TYPE_IN_SHIP;

    public ShipInChip GetVisitChip() => throw new NotImplementedException();

    public ShipInChip ChoiceShopChip() => throw new NotImplementedException();

    public void SetVistQueue(int level, int ax, int ay) => throw new NotImplementedException();

    public void ReturnVisitQueue() => throw new NotImplementedException();

    public void ClearVisitQueue() => throw new NotImplementedException();

    public bool ArriveVisitQueue(ShipInChip chip)
    {
        AddCommandVisitAction();
        return true;
    }

    public void Dispose() => throw new NotImplementedException();
}
