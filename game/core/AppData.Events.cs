using data;

/// <summary>Starting fixed events, running the pending ones and showing the screens they produce.</summary>
/// <remarks>Pending events wait in the player's queue, newest first; the screens their scripts open wait in
/// <see cref="eventFormStock_"/>, oldest first, and are shown one per dispatch step.</remarks>
public partial class AppData
{
    const int EVENT_CHAR_TYPE_NONE = -99;

    public bool StartEvent(int index) => StartEvent(index, EVENT_CHAR_TYPE_NONE, 0, "");

    public bool StartEvent(int index, string rep) => StartEvent(index, EVENT_CHAR_TYPE_NONE, 0, rep);

    public bool StartEvent(int index, int charType, int charIndex, string rep)
    {
        if (index >= 0 && index < eventList_.Length && eventList_[index] != null)
        {
            return eventList_[index].StartEvent(charType, charIndex, rep);
        }
        if (Config.DEBUG) Lib.Log("イベント番号" + index + "は存在しません");
        return false;
    }

    public bool CheckEvent(int index) => eventList_[index].exeNum_ > 0;

    /// <summary>One dispatch step: automatic starts, pending scripts, then at most one stocked screen pushed.</summary>
    /// <param name="state">The calling form's id; only the main game screen's lets events start and count down.</param>
    /// <returns>True when an event screen was pushed.</returns>
    public bool ExeEvent(int state)
    {
        bool game = state == FORMID_GAME;
        int step = 0;
        try
        {
            Vector queue = player_.delayEventStock_;
            if (queue.Size() == 0) StartAutoEvent(queue, game);
            step = 1;
            RunPendingEvents(queue, game);
            step = 2;
            return ShowStockedScreen();
        }
        catch (Exception e)
        {
            Lib.Log("err=" + step);
            Log.Info(e);
            throw;
        }
    }

    public int[] SearchScript(int[][] script, int scrId)
    {
        foreach (int[] row in script)
        {
            if (row[0] == scrId) return row;
        }
        return null;
    }

    public void InitCheckScriptData()
    {
    }

    /// <summary>Starts the first event whose trigger holds, if any.</summary>
    void StartAutoEvent(Vector queue, bool game)
    {
        foreach (FixEvent fixEvent in eventList_)
        {
            if (fixEvent == null) continue;
            DelayEvent started = fixEvent.ExeAutoEvent(game);
            if (started == null) continue;
            queue.InsertElementAt(started, 0);
            return;
        }
    }

    /// <summary>Runs the pending events oldest first, stocking every screen they open, and drops those that ended.</summary>
    void RunPendingEvents(Vector queue, bool game)
    {
        for (int i = queue.Size() - 1; i >= 0; i--)
        {
            var pending = (DelayEvent)queue.ElementAt(i);
            for (SubForm screen = FixEvent.ExeEvent(pending, game); screen != null; screen = FixEvent.ExeEvent(pending, game))
            {
                eventFormStock_.AddElement(screen);
            }
            if (pending.active_ == 1) queue.RemoveElementAt(i);
        }
    }

    bool ShowStockedScreen()
    {
        if (eventFormStock_.Size() == 0) return false;
        var screen = (SubForm)eventFormStock_.ElementAt(0);
        eventFormStock_.RemoveElementAt(0);
        return Push(screen);
    }
}
