/// <summary>What crew figures and visitors share as they walk the port's wharf, the ship's deck and its storeys: the map
/// they stand on, their counters, the facility they queue for, their speed on a storey and their frame's bookkeeping.</summary>
public abstract partial class Walker : ScriptObjectBase
{
    public const float BASE_SPEED = 2.23f;
    public const float DEFAULT_SPEED = 2.23f;

    // The loop counter wraps here.
    protected const int LOOP_WRAP = 2147483647;

    public int loopFrame_;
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
    /// <summary>The walker's own state; the base class's state is written in the base record and not used here.</summary>
    public new int state_;
    public int depth_;
    public int[] loadFinalMapInfo_;

    protected readonly int[] drawPosTmp_ = new int[2];
    protected readonly int[] drawInfoTmp_ = new int[2];
    protected readonly int[] heightTmp_ = new int[2];
    protected readonly int[] moveStartTmp_ = new int[2];
    protected readonly int[] drawOfs_ = new int[2];

    protected static Player Pl => apdat_.player_;

    protected static Ship CurrentShip() => Pl.currentShip_?.ship_;

    public void SetMap(MapBase map) => map_ = map;

    public void SetPosition(int[] pos, int dir) => SetPosition(pos[0], pos[1], dir);

    public override void ChangeState(int state)
    {
        frame_ = 0;
        state_ = state;
        processStep_ = 0;
    }

    public int ConvMoveType() => moveState_;

    public int GetDirect(int x1, int y1, int x2, int y2) => 0;

    public bool IsShipInMap() => map_ != null && map_.baseType_ == MapBase.TYPE_IN_SHIP;

    public void Dispose()
    {
        script_?.RemoveAllElements();
        script_ = null;
        positionList_ = null;
    }

    /// <summary>The counters at the start of a frame: the loop counter, the hidden time, the pose override and the
    /// balloon's time.</summary>
    protected void StepCounters()
    {
        loopFrame_ = (int)((loopFrame_ + 1L) % LOOP_WRAP);
        if (hideCount_ > 0) hideCount_--;
        overwriteSeb_ = -1;
        if (fukidashiNo_ != -1)
        {
            fukidashiTime_++;
            if (fukidashiTime_ >= fukidashiTimeMax_) fukidashiNo_ = -1;
        }
    }

    /// <summary>The step the frame planned is taken, and the velocity is spent.</summary>
    protected void ApplyVelocity()
    {
        x_ += vx_;
        y_ += vy_;
        vx_ = 0;
        vy_ = 0;
    }

    /// <summary>The speed factor on a storey: faster floors add to it, a squeeze between two facilities halves it; false
    /// when no chip lies under the walker.</summary>
    protected bool AdjustForStorey(ref float factor)
    {
        if (GetUnderChip() is not ShipInChip chip) return false;
        if (chip.modelID_ == 58) factor += 0.75f;
        else if (chip.modelID_ == 3) factor += 0.25f;
        if (chip.building_ != null && NextChipHasBuilding(chip)) factor /= 2;
        return true;
    }

    // The cell beyond the one the walker stands on, toward where it is heading on the chip.
    bool NextChipHasBuilding(ShipInChip chip)
    {
        var map = (ShipInMap)map_;
        ShipInChip next = x_ > chip.GetDrawX() + 30 ? map.GetAryChip(chip.GetAX() + 1, chip.GetAY()) : map.GetAryChip(chip.GetAX(), chip.GetAY() + 1);
        return next?.building_ != null;
    }

    /// <summary>Whether another walker queues for the same facility as this one.</summary>
    protected bool SameFacility(Walker w) => w.visitLevel_ == visitLevel_ && w.visitChipAx_ == visitChipAx_ && w.visitChipAy_ == visitChipAy_;

    /// <summary>Starts a visit of the facility at storey <paramref name="level"/>, cell (<paramref name="ax"/>,
    /// <paramref name="ay"/>): the walk to one of its arrival cells and the wait in its line.</summary>
    public abstract void SetVistQueue(int level, int ax, int ay);

    /// <summary>The facility to visit, not yet queued for: its model (-1 for none), storey and cell.</summary>
    protected void TakeVisitFields(ShipInChip chip, int level, int ax, int ay)
    {
        visitModelID_ = (short)(chip?.GetModelID() ?? -1);
        visitLevel_ = (short)level;
        visitChipAx_ = (short)ax;
        visitChipAy_ = (short)ay;
        visitQueueDir_ = 0;
        visitQueueIndex_ = -1;
        visitBuildIndex_ = -1;
    }

    /// <summary>The facility is forgotten: no model, cell, storey, place, side or slot.</summary>
    protected void ForgetVisitFields()
    {
        visitQueueIndex_ = -1;
        visitChipAx_ = -1;
        visitChipAy_ = -1;
        visitLevel_ = -1;
        visitModelID_ = -1;
        visitBuildIndex_ = -1;
        visitQueueDir_ = 0;
    }

    /// <summary>The last place taken in the line of the facility at (xi, yi) of storey <paramref name="level"/> among the
    /// walkers of <paramref name="list"/>; -1 when none of them queues there.</summary>
    internal static int LastLinePlace(Vector list, int level, int xi, int yi)
    {
        int last = -1;
        for (int i = 0; list != null && i < list.Size(); i++)
        {
            var w = (Walker)list.ElementAt(i);
            if (w.visitLevel_ == level && w.visitChipAx_ == xi && w.visitChipAy_ == yi) last = Math.Max(last, w.visitQueueIndex_);
        }
        return last;
    }
}
