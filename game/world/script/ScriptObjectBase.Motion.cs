/// <summary>One step toward a point, the facing of a step on an isometric map and the smoothed draw position.</summary>
public abstract partial class ScriptObjectBase
{
    // Points closer than this (squared: half a point) count as arrived.
    const float ARRIVE_DISTANCE2 = 0.25f;
    const float MIN_RAPID = 0.1f;
    const int TRAIL_LENGTH = 2;
    const float DRAW_LIMIT_X = 6;
    const float DRAW_LIMIT_Y = 3;

    /// <summary>Sets <see cref="vx_"/>, <see cref="vy_"/> to one step toward (x, y); true on arrival. A negative speed
    /// jumps; a speed below 0.1 takes the object's own.</summary>
    public bool MoveBase(float x, float y, float rapid)
    {
        if (rapid >= 0 && rapid < MIN_RAPID) rapid = GetMoveSpeed();
        if ((int)x != (int)oldGoalX_ || (int)y != (int)oldGoalY_)
        {
            oldGoalX_ = x;
            oldGoalY_ = y;
            oldRapid_ = 0;
        }
        if (rapid < 0)
        {
            positionListNum_ = 0;
            x_ = x;
            y_ = y;
            RecordPosition();
            return true;
        }
        float dx = x - x_;
        float dy = y - y_;
        float d2 = dx * dx + dy * dy;
        if (d2 < ARRIVE_DISTANCE2)
        {
            oldRapid_ = 0;
            return true;
        }
        if (d2 > rapid * rapid)
        {
            // The cached step stands for as long as it still brings the object nearer; once the object was pushed or
            // placed so that it would not, the step is taken afresh, or the object could walk past the goal for ever.
            if (rapid != oldRapid_ || !BringsNearer(dx, dy, d2))
            {
                oldRapid_ = rapid;
                float len = MathF.Sqrt(d2);
                oldVx_ = rapid * dx / len;
                oldVy_ = rapid * dy / len;
            }
            vx_ = oldVx_;
            vy_ = oldVy_;
            return false;
        }
        oldRapid_ = 0;
        float l = MathF.Sqrt(d2);
        float s = Math.Min(rapid, l);
        vx_ = dx * s / l;
        vy_ = dy * s / l;
        return false;
    }

    bool BringsNearer(float dx, float dy, float d2)
    {
        float rx = dx - oldVx_;
        float ry = dy - oldVy_;
        return rx * rx + ry * ry < d2;
    }

    /// <summary>The facing 0 to 3 of a step (sx, sy) on the map; slower than half the speed, or with no map, the old one.</summary>
    public int GetDir(int dir, float sx, float sy, float rapid, MapBase map)
    {
        if (map == null || sx * sx + sy * sy < rapid * rapid * 0.25f) return dir;
        float stepX = map.STEP_X;
        float stepY = map.STEP_Y;
        float a = stepX * sy / stepY + sx;
        float b = sy - stepY * sx / stepX;
        float absA = Math.Abs(a);
        float absB = Math.Abs(b);
        if (absA > absB) return a < 0 ? 3 : 1;
        if (absA < absB) return b < 0 ? 0 : 2;
        return dir;
    }

    /// <summary>Adds the position to the two-entry trail and draws the object at the trail's mean, unless that lags too far.</summary>
    public void RecordPosition()
    {
        float[] entry = positionList_[positionIndex_];
        entry[0] = x_;
        entry[1] = y_;
        positionListNum_ = Math.Min(positionListNum_ + 1, TRAIL_LENGTH);
        positionIndex_ = (positionIndex_ + 1) % TRAIL_LENGTH;
        float ax = 0;
        float ay = 0;
        for (int i = 0; i < positionListNum_; i++)
        {
            float[] p = positionList_[(positionIndex_ - 1 - i + TRAIL_LENGTH * 2) % TRAIL_LENGTH];
            ax += p[0];
            ay += p[1];
        }
        ax /= positionListNum_;
        ay /= positionListNum_;
        if (ax - x_ > DRAW_LIMIT_X || ax - x_ < -DRAW_LIMIT_X) ax = x_;
        if (ay - y_ > DRAW_LIMIT_Y || ay - y_ < -DRAW_LIMIT_Y) ay = y_;
        drawX_ = RoundHalfAway(ax);
        drawY_ = RoundHalfAway(ay);
    }

    static int RoundHalfAway(float v)
    {
        float f = v - (int)v;
        if (f >= 0.5f) v += 1;
        else if (f <= -0.5f) v -= 1;
        return (int)v;
    }
}
