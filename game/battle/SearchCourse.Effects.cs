/// <summary>The quest run's effect records: pick-ups, appearing enemies, opened caskets, the clear flag, eggs and heals,
/// which also drive the leader's poses; and the slide of the quest window.</summary>
public partial class SearchCourse
{
    /// <summary>Frames before a picked-up casket starts to rise, and frames of its rise.</summary>
    const int CASKET_DELAY = 9;
    const int CASKET_RISE = 10;
    const int CASKET_RISE_HEIGHT = -17;
    /// <summary>Frames of each of the two waits before an opened casket's item comes out.</summary>
    const int OPEN_WAIT = 11;
    /// <summary>The rise of an item out of its casket, in 4096ths of its curve a frame.</summary>
    const int OPEN_RISE_STEP = 341;
    const int CURVE_END = 4096;
    const int FLAG_OFFSET_X = 7;
    const int WINDOW_EDGING = 80;
    /// <summary>How near the full width the opening slide snaps to it.</summary>
    const int WINDOW_SNAP = 2;

    // Fields of the effect records, by kind.
    const int GET_X = 1, GET_Y = 2, GET_STATE = 3, GET_COUNTER = 4, GET_DELAY = 5, GET_CASKET = 6;
    const int APPEAR_X = 1, APPEAR_Y = 2, APPEAR_MODEL_TYPE = 3, APPEAR_MODEL_ID = 4, APPEAR_WAITING = 5, APPEAR_LEAP = 6, APPEAR_ALERT = 7;
    const int OPEN_CASKET = 1, OPEN_X = 2, OPEN_Y = 3, OPEN_ITEM = 4, OPEN_STEP = 5, OPEN_TAIL = 6, OPEN_OPEN = 7, OPEN_COUNTER = 8;
    const int FLAG_X = 1, FLAG_Y = 2, FLAG_STATE = 3;
    const int NORMAL_ANIME = 1, NORMAL_X = 2, NORMAL_Y = 3, NORMAL_FRAME = 4;
    const int EGG_STEP = 1, EGG_TAIL = 2, EGG_COUNTER = 3, EGG_COLOR = 4, EGG_X = 5, EGG_Y = 6;
    const int HEAL_X = 1, HEAL_Y = 2, HEAL_FRAME = 3;

    public void AddEffectgetCasket(int x, int y, int type) => effect_.AddElement(new[] { EFF_TYPE_GET_CASKET, x, y, 0, 0, 0, type });

    public void AddEffectApperEnemy(int x, int y, int modelType, int modelID) =>
        effect_.AddElement(new[] { EFF_TYPE_APPER_ENEMY, x, y, modelType, modelID, 1, 0, 0 });

    public void AddEffectOpenCasket(int casket, int x, int y, int itemElement) =>
        effect_.AddElement(new[] { EFF_TYPE_OPEN_CASKET, casket, x, y, itemElement, 0, 0, 0, 0 });

    public void AddEffectClearFlag(int x, int y) => effect_.AddElement(new[] { EFF_TYPE_CLEAR_FLAG, x, y, 0, 0 });

    public void AddEffectFlag(int x, int y) => effect_.AddElement(new[] { EFF_TYPE_FLAG, x, y });

    public void AddEffectNormal(int index, int x, int y) => effect_.AddElement(new[] { EFF_TYPE_NORMAL, index, x, y, 0 });

    public void AddEffectGetEgg(int eggColor, int x, int y) => effect_.AddElement(new[] { EFF_TYPE_GET_EGG, 0, 0, 0, eggColor, x, y });

    public void AddEffectHeal(int x, int y) => effect_.AddElement(new[] { EFF_TYPE_HEAL, x, y, 0 });

    public int[] GetFirstEffect(int type)
    {
        for (int i = 0; i < effect_.Size(); i++)
        {
            var e = (int[])effect_.ElementAt(i);
            if (e[0] == type) return e;
        }
        return null;
    }

    public int CheckEffectNum(int type)
    {
        int n = 0;
        for (int i = 0; i < effect_.Size(); i++)
        {
            if (((int[])effect_.ElementAt(i))[0] == type) n++;
        }
        return n;
    }

    public void RemoveEffect(int type)
    {
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            if (((int[])effect_.ElementAt(i))[0] == type) effect_.RemoveElementAt(i);
        }
    }

    public void ClearEffect() => effect_.RemoveAllElements();

    /// <summary>The frames an item's sparkle and mark stay after it has come out.</summary>
    static int TailLength() => AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_GET_EFFECT) * 2 + 20;

    /// <summary>One animation step of every record, the newest first, so that removing one does not disturb the walk.</summary>
    public void UpdataEffect()
    {
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            var e = (int[])effect_.ElementAt(i);
            bool done = e[0] switch
            {
                EFF_TYPE_GET_CASKET => StepGetCasket(e),
                EFF_TYPE_OPEN_CASKET => StepOpening(e, OPEN_STEP, OPEN_COUNTER, OPEN_TAIL, OPEN_OPEN),
                EFF_TYPE_CLEAR_FLAG => StepClearFlag(e, i),
                EFF_TYPE_NORMAL => StepAnimation(e, e[NORMAL_ANIME], NORMAL_FRAME),
                EFF_TYPE_GET_EGG => StepOpening(e, EGG_STEP, EGG_COUNTER, EGG_TAIL, -1),
                EFF_TYPE_HEAL => StepAnimation(e, AppData.RESEFFECT_SEB_HEAL, HEAL_FRAME),
                _ => false,
            };
            if (done) effect_.RemoveElementAt(i);
        }
    }

    void CasketPose(int frame)
    {
        playerFrame_ = frame;
        playerOverwriteMotion_ = Crew.MOTION_CASKET_OPEN;
    }

    /// <summary>Ends a pose-driving record: the leader walks again.</summary>
    bool PoseDone()
    {
        playerFrame_ = 0;
        playerOverwriteMotion_ = -1;
        return true;
    }

    /// <summary>A picked-up casket: held up after a short delay, rising over the leader, then a sparkle.</summary>
    bool StepGetCasket(int[] e)
    {
        e[GET_DELAY]++;
        if (e[GET_DELAY] <= CASKET_DELAY)
        {
            CasketPose(0);
            return false;
        }
        e[GET_COUNTER]++;
        if (e[GET_STATE] == 0)
        {
            if (e[GET_COUNTER] == 1) CasketPose(1);
            if (e[GET_COUNTER] < CASKET_RISE)
            {
                e[GET_Y] = Graph.Easing(0, CASKET_RISE_HEIGHT, CASKET_RISE, e[GET_COUNTER], 0);
                return false;
            }
            apdat_.PlaySe(AppData.RESSND_SE_KIRAN);
            e[GET_COUNTER] = 0;
            e[GET_STATE] = 1;
            return false;
        }
        return e[GET_COUNTER] >= TailLength() && PoseDone();
    }

    /// <summary>An opened casket or a found egg: two waits, the content rising out along its curve, then a sparkle.
    /// <paramref name="open"/> is the field of the casket's open flag, -1 for an egg.</summary>
    bool StepOpening(int[] e, int step, int counter, int tail, int open)
    {
        switch (e[step])
        {
            case 0:
                e[counter]++;
                if (e[counter] < OPEN_WAIT) return false;
                CasketPose(0);
                e[counter] = 0;
                e[step] = 1;
                return false;
            case 1:
                e[counter]++;
                if (e[counter] < OPEN_WAIT) return false;
                CasketPose(1);
                if (open >= 0) e[open] = 1;
                e[counter] = 0;
                e[step] = 2;
                return false;
            case 2:
                CasketPose(1);
                e[counter] += OPEN_RISE_STEP;
                if (e[counter] <= CURVE_END) return false;
                e[counter] = CURVE_END;
                e[step] = 3;
                apdat_.PlaySe(AppData.RESSND_SE_KIRAN);
                return false;
            default:
                CasketPose(1);
                e[tail]++;
                return e[tail] >= TailLength() && PoseDone();
        }
    }

    /// <summary>The leader plants the flag; when the motion has played once, the flag stays standing on its own.</summary>
    bool StepClearFlag(int[] e, int index)
    {
        if (e[FLAG_STATE] == 0)
        {
            playerFrame_ = 0;
            playerOverwriteMotion_ = Crew.MOTION_FLAG_ON;
            e[FLAG_STATE] = 1;
            return false;
        }
        playerOverwriteMotion_ = Crew.MOTION_FLAG_ON;
        playerFrame_ = (playerFrame_ + 1) % LeaderFrames(Crew.MOTION_FLAG_ON);
        if (playerFrame_ != 0) return false;
        playerOverwriteMotion_ = -1;
        effect_.RemoveElementAt(index);
        AddEffectFlag(e[FLAG_X] + FLAG_OFFSET_X, e[FLAG_Y]);
        return false;
    }

    /// <summary>An effect animation played once through.</summary>
    static bool StepAnimation(int[] e, int anime, int frame)
    {
        e[frame] = (e[frame] + 1) % AppData.GetEffectMaxFrame(anime);
        return e[frame] == 0;
    }

    public bool OpenWindow(int openLength) => MoveWindow(OPEN_STATE_OPEN, openLength);

    public bool CloseWindow(int closeLength) => MoveWindow(OPEN_STATE_CLOSE, closeLength);

    /// <summary>One frame of the window's slide open (state 0) or shut (1); true once it has arrived.</summary>
    public bool MoveWindow(int state, int length) =>
        SlideWindow(ref openState_, ref openFrame_, ref openWidth_, state, length);

    /// <summary>The slide of a course window, shared by quests and surveys: fast at first, settling slowly.</summary>
    public static bool SlideWindow(ref int openState, ref int openFrame, ref int openWidth, int state, int length)
    {
        if (state == openState) openFrame++;
        else
        {
            openState = state;
            openFrame = 1;
        }
        int target = state == OPEN_STATE_OPEN ? WINDOW_WIDTH : 0;
        if (openFrame < length)
        {
            int start = state == OPEN_STATE_OPEN ? 0 : WINDOW_WIDTH;
            openWidth = Graph.Easing(start, target, length, openFrame, WINDOW_EDGING);
            if (Math.Abs(WINDOW_WIDTH - openWidth) <= WINDOW_SNAP) openWidth = target;
            return false;
        }
        openFrame = length;
        openWidth = target;
        return true;
    }
}
