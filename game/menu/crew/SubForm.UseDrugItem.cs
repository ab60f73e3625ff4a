/// <summary>The use of an item that acts on the crew as a whole: healing drugs for everyone aboard, aura and speed
/// drugs for every fighter of the running battles, and the whistle that calls enemies to the deck. A short scene shows
/// the item's message; the player's confirmation takes one item and applies it.</summary>
public partial class SubForm
{
    /// <summary>
    /// A press counts from this frame on. It lies one above USE_DRUG_REVEAL_FRAMES, so the message
    /// has had its full reveal time before it can be dismissed.
    /// </summary>
    const int USE_DRUG_MIN_FRAMES = 18;
    const int USE_DRUG_REVEAL_FRAMES = 17;
    const int WHISTLE_MINUTES = 3;
    const int EV_MESSAGE_HP_SP_DRUG = 9;
    const int EV_MESSAGE_AURA_DRUG = 10;
    const int EV_MESSAGE_SPEED_DRUG = 11;
    const int SE_USE_DRUG = 44;
    /// <summary>A healing drug restores at least this much.</summary>
    const int DRUG_MIN_HEAL = 5;
    const int FIGHTER_BOOST_FRAMES = 200;

    /// <summary>
    /// The item has to be set here, since the setup, the confirmation and the drawing all read
    /// useItem_ without a null check.
    /// </summary>
    public static SubForm CreateUseDrugItem(ItemData item) => new(TYPE_USE_DRUG_ITEM) { useItem_ = item };

    /// <summary>
    /// Prepares the message and the sound. The whistle already takes effect here, while a drug is
    /// only applied in ProUseDrugItem after the confirmation.
    /// </summary>
    public void InitUseDrugItem()
    {
        Vector team = apdat_.player_.GetSearceForce(false);
        // The first member of the team is the figure in the middle. With no team or an empty one
        // it stays null, and DrawDrugFigures leaves that figure out.
        crew_ = team != null && team.Size() > 0 ? ((Human)team.ElementAt(0)).crew_ : null;
        ItemData item = useItem_;
        if (item.type_ == ItemData.TYPE_WHISTLE)
        {
            // The timer uses WHISTLE_SECONDS while the message prints WHISTLE_MINUTES; the two
            // constants are separate, so a change to one needs the same change to the other.
            apdat_.player_.whistleTime_ = WHISTLE_SECONDS;
            apdat_.player_.whistleEnable_ = 0;
            eventText_ = LT("<0>分間甲板に敵が<br>発生しやすくなりました", WHISTLE_MINUTES);
        }
        else if (item.type_ == ItemData.TYPE_DRUG)
        {
            // The HP and SP drugs share one message and fill in the parameter's name and the
            // percentage, separated by a tab. An unknown kind shows an empty message.
            eventText_ = item.allType_ switch
            {
                ItemData.DRUG_HP => DrugMessage(EV_MESSAGE_HP_SP_DRUG, AppData.PARAM_LIST[AppData.PARAM_HP] + "\t" + Dec(item.allValue_)),
                ItemData.DRUG_SP => DrugMessage(EV_MESSAGE_HP_SP_DRUG, AppData.PARAM_LIST[AppData.PARAM_SP] + "\t" + Dec(item.allValue_)),
                ItemData.DRUG_AURA => DrugMessage(EV_MESSAGE_AURA_DRUG, ""),
                ItemData.DRUG_SPEED => DrugMessage(EV_MESSAGE_SPEED_DRUG, ""),
                _ => "",
            };
        }
        apdat_.PlayBgm(-1);
        apdat_.PlaySe(SE_USE_DRUG);
        SetEvent(EVENT_FIELD);
    }

    /// <summary>
    /// A line number outside the message list gives an empty text instead of an exception.
    /// </summary>
    string DrugMessage(int line, string args)
    {
        string[] messages = apdat_.evMessageList_;
        return Lib.CheckLength(messages, line) ? StringUtil.Replace(messages[line], args) : "";
    }

    /// <summary>
    /// Returns true while the scene goes on. The accepted press takes the item, applies it and
    /// closes the form in one call, so one scene uses up one item.
    /// </summary>
    public bool ProUseDrugItem()
    {
        formMan_.DrawAllForms();
        frame_++;
        if (frame_ < USE_DRUG_MIN_FRAMES) return true;
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && !apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return true;

        ItemData item = useItem_;
        item.Add(-1);
        if (item.type_ == ItemData.TYPE_DRUG)
        {
            switch (item.allType_)
            {
                case ItemData.DRUG_HP:
                case ItemData.DRUG_SP:
                    HealCrewAboard(item.allType_ == ItemData.DRUG_HP, item.allValue_);
                    break;
                case ItemData.DRUG_AURA:
                    // With no battle running the list is empty: the drug then does nothing, but
                    // the item has still been taken.
                    foreach (FighterBase f in FightersStanding()) f.ForceStartAuraTime();
                    break;
                case ItemData.DRUG_SPEED:
                    // The time is set and not added, so a second drug during the effect starts the
                    // 200 frames again instead of making 400.
                    foreach (FighterBase f in FightersStanding()) f.speedUpTime_ = FIGHTER_BOOST_FRAMES;
                    break;
            }
        }
        return Pop();
    }

    /// <summary>Every member aboard who is not down regains the percentage of HP (or SP), at least 5.</summary>
    void HealCrewAboard(bool hp, int percent)
    {
        Vector figures = apdat_.humans_[0];
        for (int i = 0; i < figures.Size(); i++)
        {
            // Skips figures that are not Human, those without crew data and members who are down,
            // so a healing drug does not revive anyone.
            if (figures.ElementAt(i) is not Human h || h.crew_ == null || h.crew_.IsDead()) continue;
            Crew c = h.crew_;
            int max = c.GetParam(hp ? AppData.PARAM_HP : AppData.PARAM_SP);
            // A product below 500 means less than 5 points: 10 percent of 40 would be 4 and
            // becomes 5, while 30 percent of 250 gives 75. The division drops fractions.
            int amount = percent * max < 500 ? DRUG_MIN_HEAL : percent * max / 100;
            // Capped at the maximum: a member at 60 of 80 who regains 30 ends at 80.
            if (hp) c.battleHP_ = Math.Min(c.battleHP_ + amount, max);
            else c.battleSP_ = Math.Min(c.battleSP_ + amount, max);
        }
    }

    /// <summary>The fighters not down in the deck battles, then those of the running quest and survey battles.</summary>
    List<FighterBase> FightersStanding()
    {
        // A new list for each call, so the callers can loop over it without touching the battles'
        // own lists.
        var fighters = new List<FighterBase>();
        Player player = apdat_.player_;
        Vector groups = player.battleGroup_?[0];
        if (groups != null)
        {
            for (int i = 0; i < groups.Size(); i++)
            {
                var group = (BattleGroup)groups.ElementAt(i);
                // A group without lines adds nobody; a single missing line is skipped inside
                // AddStanding.
                if (group.line_ == null) continue;
                foreach (Vector line in group.line_) AddStanding(fighters, line);
            }
        }
        // If the course, its battle or its forces are missing, the chain gives null, which
        // AddStanding ignores. The same holds for the survey below.
        AddStanding(fighters, player.searchCourse_?.battle_?.force_?[0]);
        AddStanding(fighters, player.surveyCourse_?.battle_?.force_?[0]);
        return fighters;
    }

    /// <summary>
    /// Adds to the list passed in. Entries that are not fighters, have no crew or are down are left
    /// out.
    /// </summary>
    static void AddStanding(List<FighterBase> fighters, Vector list)
    {
        if (list == null) return;
        for (int i = 0; i < list.Size(); i++)
        {
            if (list.ElementAt(i) is FighterBase f && f.crew_ != null && !f.crew_.IsDead()) fighters.Add(f);
        }
    }

    /// <summary>
    /// Draws the title, the scene with its three figures and the message box, whose text is
    /// uncovered from the top down as frame_ rises.
    /// </summary>
    public void DrawUseDrugItem(Graphics g)
    {
        GameView.AddTouch(GameView.ID_KEYCLICK);
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        g.SetColor(255, 255, 255);
        g.DrawString(LT("<0>の使用", useItem_.name_), 119, 46, Graphics.ANCHOR_CENTER);

        if (resEvent_ != null) g.DrawImage(resEvent_.img[0], 0, 82);
        apdat_.resWindow_.DrawSeb(g, 81, 84, AppData.RESWINDOW_SEB_FOUNDATION);
        DrawDrugFigures(g);

        apdat_.DrawSubBox(g, 13, 168, 213, 66);
        // The ratio is used as a percentage of the box's height of 66: 50 uncovers 33 rows and 100
        // the whole box.
        int shown = Lib.GetRatio(frame_, USE_DRUG_REVEAL_FRAMES) * 66 / 100;
        // Limits the text and the push sign to the uncovered part. The finally block takes the
        // clip off even if the text fails to draw, so later drawing is not cut.
        g.PushClip(13, 168, 213, shown);
        try
        {
            g.SetColor(255, 255, 255);
            TextLayout.Draw(g, eventText_ ?? "", 13, 168, 213, 66, COLOR_WHITE, 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            apdat_.resCom_.DrawSeb(g, 215, 225, AppData.RESCOM_SEB_PUSHBLINK_2);
        }
        finally
        {
            g.PopClip();
        }
    }

    /// <summary>
    /// A drug makes all three figures jump for joy; the whistle gives the middle one a pipe and
    /// lets the outer two dance.
    /// </summary>
    void DrawDrugFigures(Graphics g)
    {
        bool whistle = useItem_.type_ == ItemData.TYPE_WHISTLE;
        int middle = AppData.RESBODY_SEB_JOY_JUMP_RIGHT;
        if (whistle)
        {
            // At least 1, because the remainder below divides by twice this value.
            int beat = Math.Max(1, FrameCount(apdat_.resBody_, AppData.RESBODY_SEB_PARAM_DOWN_RIGHT));
            // The piper turns after each beat: with a beat of 12 frames he faces right for counts
            // 0 to 11 and left for 12 to 23.
            middle = loopCounter_ % (2 * beat) < beat ? AppData.RESBODY_SEB_PIPE_RIGHT : AppData.RESBODY_SEB_PIPE_LEFT;
        }
        crew_?.Draw(g, 120, 149, 0, middle, FrameIn(apdat_.resBody_, middle, loopCounter_));
        // The outer figures are samples of the first job and not real members, so they appear even
        // without a team; the job list needs at least one entry.
        Job sample = apdat_.jobList_[0];
        int left = whistle ? AppData.RESBODY_SEB_MINI_DANCE_RIGHT : AppData.RESBODY_SEB_JOY_JUMP_RIGHT;
        int right = whistle ? AppData.RESBODY_SEB_MINI_DANCE_LEFT : AppData.RESBODY_SEB_JOY_JUMP_LEFT;
        sample.DrawSample(g, 0, 37, 157, left, FrameIn(apdat_.resBody_, left, loopCounter_));
        sample.DrawSample(g, 0, 210, 157, right, FrameIn(apdat_.resBody_, right, loopCounter_));
    }
}
