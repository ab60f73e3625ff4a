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
                screen.eventSource_ = pending;
                screen.eventLine_ = pending.exeLine_ - 1;
                eventFormStock_.AddElement(screen);
            }
            if (pending.active_ == 1) queue.RemoveElementAt(i);
        }
    }

    /// <summary>The pending events as a save keeps them. The runner steps a script past the screens it opens, and those
    /// screens are not saved: an event with one still waiting or still open is kept as standing at the first such line,
    /// so that the game taken up from the save opens them again. An event that has run to its end that way is kept
    /// behind those still pending, as the oldest, since its screens come first.</summary>
    public List<DelayEvent> PendingEventsToSave(Vector queue)
    {
        var firstOpen = new Dictionary<DelayEvent, int>(ReferenceEqualityComparer.Instance);
        var order = new List<DelayEvent>();
        void Note(object form)
        {
            if (form is not SubForm { eventSource_: DelayEvent source } screen) return;
            if (!firstOpen.TryGetValue(source, out int line)) order.Add(source);
            else if (line <= screen.eventLine_) return;
            firstOpen[source] = screen.eventLine_;
        }
        FormManager forms = FormManager.GetInstance();
        for (int i = 0; forms != null && i < forms.GetFormsNum(); i++)
        {
            if (forms.GetForm(i).IsAlive()) Note(forms.GetForm(i));
        }
        foreach (object screen in eventFormStock_) Note(screen);

        var kept = new List<DelayEvent>();
        foreach (object pending in queue) kept.Add(Rewound((DelayEvent)pending, firstOpen));
        for (int i = order.Count - 1; i >= 0; i--)
        {
            if (!queue.Contains(order[i])) kept.Add(Rewound(order[i], firstOpen));
        }
        return kept;
    }

    static DelayEvent Rewound(DelayEvent pending, Dictionary<DelayEvent, int> firstOpen)
    {
        if (!firstOpen.TryGetValue(pending, out int line) || line >= pending.exeLine_) return pending;
        return new DelayEvent(pending.eventID_, pending.charType_, pending.charIndex_, pending.repParam_) { exeLine_ = line };
    }

    /// <summary>A game saved while the ship's story still had its screens to show, before saves kept them, holds the story
    /// as told and no ship, and the voyage that follows it would show its seas from a ship that never came: the story is
    /// queued again from its start, as the oldest pending event, so that its scene gives the ship first.</summary>
    internal void ResumeUntoldShipStory()
    {
        Player player = player_;
        if (player.currentShip_ != null || player.CheckEventFlag(Player.FLAG_GET_SHIP)) return;
        for (int id = 0; id < eventList_.Length; id++)
        {
            FixEvent story = eventList_[id];
            if (story?.moveScript_ == null || story.exeNum_ == 0) continue;
            if (!story.moveScript_.Any(line => line.Length > 0 && line[0] == FixEvent.EVENT_TYPE_SHIP_GET)) continue;
            if (player.delayEventStock_.Cast<DelayEvent>().Any(pending => pending.eventID_ == id)) continue;
            player.delayEventStock_.AddElement(new DelayEvent(id));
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
