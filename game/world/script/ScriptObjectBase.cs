/// <summary>The base of every game object that a queue of integer-array commands drives: position, motion, facing,
/// sprite, state, the queue itself, a smoothed draw position and a speech balloon.</summary>
public abstract partial class ScriptObjectBase
{
    public static AppData apdat_;

    public bool isViewArea_;
    public string errStr_;
    public float x_;
    public float y_;
    public float h_;
    public float vx_;
    public float vy_;
    public int dir_;
    public int frame_;
    public sbyte hide_;
    public int overwriteSeb_;
    public int seb_;
    public int state_;
    public CacheArray<int[]> script_;
    public int insertScriptIndex_;
    public int positionIndex_;
    public int positionListNum_;
    public float[][] positionList_;
    public int drawX_;
    public int drawY_;
    public int drawH_;
    public int fukidashiTime_;
    public int fukidashiTimeMax_;
    public int fukidashiNo_;
    public float oldRapid_;
    public float oldVx_;
    public float oldVy_;
    public float oldGoalX_;
    public float oldGoalY_;

    protected ScriptObjectBase()
    {
        hide_ = 1;
        overwriteSeb_ = -1;
        script_ = new CacheArray<int[]>();
        _init();
        _setup();
    }

    /// <summary>One tick of the object; false asks the owner to drop it from its list.</summary>
    public abstract bool Update(int index);

    /// <summary>The object's decisions; by convention it returns at once while the queue holds a command.</summary>
    public abstract void Control(int index);

    /// <summary>Runs the command queue.</summary>
    public abstract bool Script(int thisIndex);

    public abstract void ChangeState(int state);

    /// <summary>The object's walking speed in points per tick.</summary>
    public abstract float GetMoveSpeed();

    public void _init()
    {
        apdat_ = AppData.GetInstance();
        overwriteSeb_ = -1;
        fukidashiNo_ = -1;
        insertScriptIndex_ = -1;
        hide_ = 1;
    }

    public void _setup()
    {
        positionList_ = [new float[2], new float[2]];
        positionIndex_ = 0;
        positionListNum_ = 0;
        RecordPosition();
    }

    public void SetPosition(float x, float y, int dir)
    {
        x_ = x;
        y_ = y;
        dir_ = dir;
        positionIndex_ = 0;
        positionListNum_ = 0;
        RecordPosition();
    }

    public void SetFukidashi(int id, int time) => SetFukidashi(id, time, false);

    public void SetFukidashi(int id, int time, bool draw)
    {
        fukidashiTime_ = 0;
        fukidashiTimeMax_ = time;
        fukidashiNo_ = id;
    }

    public void ClearFukidashi()
    {
        overwriteSeb_ = -1;
        fukidashiNo_ = -1;
        insertScriptIndex_ = -1;
    }
}
