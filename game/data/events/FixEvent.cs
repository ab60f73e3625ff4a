namespace data;

/// <summary>A story or tutorial event: a condition script that lets it start by itself and an action script of steps that
/// show screens or change the game.</summary>
public partial class FixEvent : BaseData
{
    /// <summary>The events run after each size-up of the home city, by (level - 1) mod 4.</summary>
    public static int[] baseSizeUpList = [EV_BASE_SIZE_UP_0, EV_BASE_SIZE_UP_1, EV_BASE_SIZE_UP_2, EV_BASE_SIZE_UP_3];

    /// <summary>The class's own cached global state, set by the first row read.</summary>
    public static new AppData apdat_;

    /// <summary>0 = may be started only once.</summary>
    public sbyte oneLimit_;
    public int[][] termScript_;
    public int[][] moveScript_;
    public int exeNum_;

    public override void DataLoad(StringArrayStream sa)
    {
        apdat_ ??= AppData.GetInstance();
        id_ = sa.GetInt();
        oneLimit_ = sa.GetByte();
        termScript_ = sa.GetDoubleArray();
        moveScript_ = sa.GetDoubleArray();
    }

    public override void NewGame() => exeNum_ = 0;

    public override void Save(OutputStream os) => StreamUtil.WriteInt(os, exeNum_);

    public override void Load(InputStream @is) => exeNum_ = StreamUtil.ReadInt(@is);

    public bool CheckEvent() => exeNum_ > 0;

    /// <summary>A once-only event that has already been started cannot start again.</summary>
    public bool Refused() => oneLimit_ == 0 && exeNum_ > 0;

    /// <summary>Queues the event at the front of the player's delayed events; the runner steps it in the coming ticks.</summary>
    public bool StartEvent(int charType, int charIndex, string rep)
    {
        if (Refused()) return false;
        exeNum_++;
        Global().player_.delayEventStock_.InsertElementAt(new DelayEvent(id_, charType, charIndex, rep), 0);
        return true;
    }

    /// <summary>Runs the event at once, pushing every screen it makes above the current form, until a step makes no screen.</summary>
    public bool ExeTutorial(int charType, int charIndex, string rep)
    {
        if (Refused()) return false;
        exeNum_++;
        var ev = new DelayEvent(id_, charType, charIndex, rep);
        for (SubForm screen = ExeEvent(ev, true); screen != null; screen = ExeEvent(ev, true))
        {
            Global().Push(screen);
        }
        return true;
    }

    public bool ExeEvent() => ExeTutorial(Talk.TALK_DEFAULT, 0, "");

    public bool ExeEvent(string rep) => ExeTutorial(Talk.TALK_DEFAULT, 0, rep);

    public bool ExeEvent(int charType, int charIndex, string rep) => ExeTutorial(charType, charIndex, rep);

    public DelayEvent ExeAutoEvent(bool exe) => ExeAutoEvent(exe, true);

    /// <summary>The automatic start: a new delayed event when the event may run and its conditions hold, else null.</summary>
    public DelayEvent ExeAutoEvent(bool exe, bool term)
    {
        if (!exe || Refused()) return null;
        if (term && !Term(termScript_)) return null;
        exeNum_++;
        return new DelayEvent(id_);
    }

    static AppData Global() => apdat_ ??= AppData.GetInstance();
}
