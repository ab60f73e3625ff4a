/// <summary>The farewell screen: a crew member leaves on a raft, returning the equipment, perhaps leaving notes of its
/// knowledge behind as items, and the player's influence grows.</summary>
public partial class SubForm
{
    const int EVENT_SET_FAREWELL = 3;
    /// <summary>Knowledge above this level leaves notes behind.</summary>
    const int FAREWELL_NOTE_LEVEL = 3;
    /// <summary>A note for every this many levels of the knowledge.</summary>
    const int FAREWELL_NOTE_PER_LEVELS = 4;
    /// <summary>Frames of a farewell page before the select key goes on.</summary>
    const int FAREWELL_PAGE_KEY = 17;
    /// <summary>Frames per character of the typed-out headline.</summary>
    const int FAREWELL_TYPE_FRAMES = 2;
    const int FAREWELL_HEADLINE_PAUSE = 3;

    public static SubForm CreateFriendGoodBye() => new(TYPE_FRIEND_LIST) { mode_ = FRIEND_LIST_MODE_GOODBYE };

    public static SubForm CreateGoodBye(Human h) => new(TYPE_GOOD_BYE) { goodByeHuman_ = h };

    public void InitGoodBye()
    {
        Human h = goodByeHuman_;
        Crew crew = h.crew_;
        crew.GoodBye();
        h.Clear();
        ShipInChip house = h.GetHouseChip();
        if (house != null) house.building_.humanHouseID_ = -1;

        text_ = LT("<0>は船から降りた…", crew.GetName());
        var pages = new List<string> { LT("装備をそっと返し…<br>新しい人生を歩み始めました。<br>勢力 +<0>", crew.GoodByePow()) };
        if (LeaveKnowledgeNotes(crew)) pages.Add(LT("<0>は<br>自身の知識の一部を書き残し<br>アイテムに追加した", crew.GetName()));
        textAry_ = [.. pages];
        apdat_.player_.worldPow_ += crew.GoodByePow();
        SetEvent(EVENT_SET_FAREWELL);
    }

    /// <summary>Each well-known kind of knowledge adds its drugs to the stock; true when the stock grew.</summary>
    bool LeaveKnowledgeNotes(Crew crew)
    {
        bool added = false;
        for (int kind = 0; kind < crew.knowLv_.Length; kind++)
        {
            int level = crew.knowLv_[kind];
            if (level <= FAREWELL_NOTE_LEVEL) continue;
            foreach (ItemData item in apdat_.itemList_)
            {
                if (item == null || item.type_ != ItemData.TYPE_DRUG || item.allType_ != ItemData.DRUG_KNOW_UP || item.allValue_ != kind) continue;
                int before = item.num_;
                item.Add(level / FAREWELL_NOTE_PER_LEVELS);
                if (item.num_ > before) added = true;
            }
        }
        return added;
    }

    public bool ProGoodBye()
    {
        formMan_.DrawAllForms();
        frame_++;
        if (processStep_ == 0)
        {
            if (text_.Length + FAREWELL_HEADLINE_PAUSE < frame_ / FAREWELL_TYPE_FRAMES)
            {
                frame_ = 0;
                processStep_ = 1;
            }
            return true;
        }
        if (frame_ < FAREWELL_PAGE_KEY) return true;
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && !apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return true;
        page_++;
        if (page_ < textAry_.Length)
        {
            frame_ = 0;
            return true;
        }
        apdat_.humans_[AppData.HUMAN_CREW].RemoveElement(goodByeHuman_);
        apdat_.eventList_[FixEvent.EV_GOOD_BYE].ExeEvent();
        return Pop();
    }

    public void DrawGoodBye(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        GameView.AddTouch(GameView.ID_KEYCLICK);
        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // The headline is typed out from a fixed left edge, so that it grows to the right.
        int left = 120 - g.StringWidth(text_) / 2;
        string shown = processStep_ == 0 ? text_[..Math.Min(text_.Length, frame_ / FAREWELL_TYPE_FRAMES)] : text_;
        g.DrawString(shown, left, 46);

        resEvent_?.DrawSeb(g, 0, 82, 0, 0);
        apdat_.resWindow_.DrawSeb(g, 120, 148, AppData.RESWINDOW_SEB_GOOD_BYE_RAFT);
        Crew crew = goodByeHuman_.crew_;
        // A monster has no waiting pose of its own; it faces the player as it walks.
        int seb = crew is Monster ? AppData.RESENEMY_SEB_WALK_DOWN : AppData.RESBODY_SEB_EQUIP_WAIT_DOWN;
        crew.Draw(g, 121, 145, 0, seb, FrameIn(crew is Monster ? apdat_.resEnemy_ : apdat_.resBody_, seb, loopCounter_));
        Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_ARIGATO_, 119, 122);

        if (processStep_ == 0)
        {
            apdat_.DrawSubBox(g, 13, 168, 213, 66);
            return;
        }
        DrawRevealedNotice(g, textAry_[Math.Min(page_, textAry_.Length - 1)], frame_);
    }
}
