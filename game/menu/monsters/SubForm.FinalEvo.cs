/// <summary>The awakening of a grown monster with a set of partner monsters of the farm: the candidate list, the run with
/// its partner choice and merge animation, and the partner list for one slot.</summary>
public partial class SubForm
{
    /// <summary>How far a partner slot can be filled from the farm, and the frame of its icon mark.</summary>
    const int SLOT_READY = 0;
    const int SLOT_MISSING = 1;
    const int SLOT_LEVEL_SHORT = 2;
    const int SLOT_ABOARD = 3;
    const int SLOT_UNDISCOVERED = 4;
    /// <summary>
    /// Indexed by the SLOT_ values, so both must keep the same order. Level short and aboard share
    /// frame 2; missing and undiscovered share frame 3.
    /// </summary>
    static readonly int[] SLOT_ICON_FRAME = [1, 3, 2, 2, 3];

    const int FINAL_EVO_ROW_H = 40;
    const int FINAL_EVO_CANDIDATES_SHOWN = 3;
    const int FINAL_EVO_PARTNERS_SHOWN = 4;
    const int FINAL_EVO_SLIDE_FRAMES = 12;
    const int FINAL_EVO_WINDOW_FRAMES = 6;
    const int FINAL_EVO_MERGE_FRAMES = 6;
    /// <summary>The result may be closed from this frame of its step on.</summary>
    const int FINAL_EVO_RESULT_WAIT = 19;
    const int FINAL_EVO_EVENT_SCENE = 5;
    /// <summary>The merge circles (99, 121) at this radius, turning this many degrees a frame; partners start at (99, 24).</summary>
    const int MERGE_CENTRE_X = 99;
    const int MERGE_CENTRE_Y = 121;
    const int MERGE_RADIUS = 97;
    const int MERGE_TURN = 8;
    /// <summary>
    /// Must stay MERGE_CENTRE_Y - MERGE_RADIUS, 121 - 97 = 24, or the partners would jump when the
    /// circle starts.
    /// </summary>
    const int MERGE_START_Y = 24;
    const int EASE_SMOOTH = 80;

    /// <summary>A partner's part in the merge animation.</summary>
    sealed class MergingPartner(object[] entry, int angle, int delay)
    {
        public readonly object[] Entry = entry;
        /// <summary>
        /// Degrees from the top of the circle to this partner's final place.
        /// </summary>
        public readonly int Angle = angle;
        /// <summary>
        /// Counts down in the merge step; the flight starts when it reaches 1.
        /// </summary>
        public int Delay = delay;
        /// <summary>
        /// Frames flown towards the centre, from 0 to FINAL_EVO_MERGE_FRAMES.
        /// </summary>
        public int Counter;
        /// <summary>
        /// StartX and StartY follow the run round the circle and then stay as the point where the
        /// flight to the centre begins.
        /// </summary>
        public int StartX = MERGE_CENTRE_X;
        public int StartY = MERGE_START_Y;
        public int X = MERGE_CENTRE_X;
        public int Y = MERGE_START_Y;
    }

    /// <summary>A sparkle that falls while it lives.</summary>
    sealed class Sparkle(int x, int y, int life, int effect, int speed, int phase)
    {
        public readonly int X = x;
        public int Y = y;
        public int Life = life;
        public readonly int Effect = effect;
        public readonly int Speed = speed;
        public readonly int Phase = phase;
    }

    /// <summary>In the candidate list, the partner model focused in the bottom box.</summary>
    int PartnerFocus { get => value1_; set => value1_ = value; }

    /// <summary>The rows show name and level (0) or the six parameters (1).</summary>
    int MonsterRowView { get => value3_; set => value3_ = value; }

    /// <summary>
    /// InitFinalEvo sorts this Vector in place, so the caller's list is reordered too.
    /// </summary>
    public static SubForm CreateFinalEvo(Vector vec) => new(TYPE_FINAL_EVO) { ary1_ = vec };

    public static SubForm CreateFinalEvoExe(Monster monster) => new(TYPE_FINAL_EVO_EXE) { evoMonster_ = monster };

    /// <summary>
    /// object_ carries the slot's present farm entry in, and the chosen entry out when the form
    /// closes with result 0.
    /// </summary>
    public static SubForm CreateFinalEvoList(Monster monster, object[] obj) => new(TYPE_FINAL_EVO_LIST) { evoMonster_ = monster, object_ = obj };

    static Monster EntryMonster(object obj) => obj is object[] { Length: > 1 } entry ? entry[1] as Monster : null;

    /// <summary>Every farm monster but <paramref name="except"/>, as farm entries in farm order.</summary>
    static List<object[]> FarmMonsterPool(Monster except)
    {
        // A new list holding the farm's own entry arrays. Removing one from the pool leaves the
        // farm as it was.
        var pool = new List<object[]>();
        Vector farm = apdat_.player_.farmMonsters_;
        for (int i = 0; i < farm.Size(); i++)
        {
            var entry = (object[])farm.ElementAt(i);
            if (entry[1] is Monster m && m != except) pool.Add(entry);
        }
        return pool;
    }

    /// <summary>How far the farm can fill the slot of partner model <paramref name="partner"/> for <paramref name="awakening"/>;
    /// an aboard monster of that kind with the level is remembered for the message.</summary>
    static int PartnerSlotState(Monster awakening, EnemyModel partner, out Monster aboard)
    {
        aboard = null;
        // Checked before the farm is searched, so an undiscovered kind is reported as such even
        // when the farm holds one.
        if (partner.newFind_ != 1) return SLOT_UNDISCOVERED;
        int state = SLOT_MISSING;
        int level = awakening.GetModel().GetFinalEvoLv();
        foreach (object[] entry in FarmMonsterPool(awakening))
        {
            var m = (Monster)entry[1];
            // Monsters of another kind, or with finalEvoFlag_ 0, do not count at all.
            // ApplyFinalEvo clears that flag on the monster it awakens.
            if (m.finalEvoFlag_ == 0 || m.GetModel().sortID_ != partner.sortID_) continue;
            state = SLOT_LEVEL_SHORT;
            if (m.GetLv() < level) continue;
            // The first monster at the farm with the level settles the slot. An aboard one passed
            // earlier may still be in the out parameter, so read that for SLOT_ABOARD alone.
            if (m.human_ == null) return SLOT_READY;
            state = SLOT_ABOARD;
            aboard = m;
        }
        return state;
    }

    static Vector<EnemyModel> PartnerModels(Monster monster) => monster.GetModel().GetFinalEvoMonsterModels();

    /// <summary>Why the monster cannot awaken with the farm as it is, with line breaks for a dialog; empty when it can.</summary>
    public static string GetFinalEvoCheckText(Monster select)
    {
        // Returns the text for the first slot that is not ready, in partner order, so the player
        // hears one reason at a time. A kind without partner models gives an empty text.
        Vector<EnemyModel> partners = PartnerModels(select);
        for (int i = 0; partners != null && i < partners.Size(); i++)
        {
            EnemyModel p = partners.ElementAt(i);
            switch (PartnerSlotState(select, p, out Monster aboard))
            {
                case SLOT_MISSING: return LT("<0>は<br>牧場にいません", p.name_);
                case SLOT_LEVEL_SHORT: return LT("<0>の<br>レベルが足りません", p.name_);
                case SLOT_ABOARD: return LT("<0>を<br>牧場に戻してください", aboard.GetName());
                // sortID_ counts from 0 and the book from 1, so sortID_ 0 is shown as No.1.
                case SLOT_UNDISCOVERED: return LT("No.<0>が<br>発見されていません", p.sortID_ + 1);
            }
        }
        return "";
    }

    /// <summary>The player's stamina rank is below what the monster's size asks for an awakening.</summary>
    static bool StaminaRankShort(Monster monster) => apdat_.player_.GetStaminaRank() < monster.GetModel().GetFinalEvoUseStaminaRank();

    /// <summary>Swaps entries so that later ones of a smaller key come first, fixing the order among equal keys as the
    /// game always has.</summary>
    static void ExchangeSort(Vector list, Func<object, int> key)
    {
        for (int i = 0; i < list.Size() - 1; i++)
        {
            for (int j = list.Size() - 1; j > i; j--)
            {
                // Not a stable sort. With keys 2a, 2b, 1 the 1 changes places with 2a, giving 1,
                // 2b, 2a. A library sort would order equal keys differently and so change the rows
                // players see.
                if (key(list.ElementAt(j)) >= key(list.ElementAt(i))) continue;
                object tmp = list.ElementAt(i);
                list.SetElementAt(list.ElementAt(j), i);
                list.SetElementAt(tmp, j);
            }
        }
    }

    static void MarkMonsterModelsShown()
    {
        foreach (EnemyModel model in apdat_.enemyModelList_) if (model != null) model.newDelete_ = 1;
    }

    public void InitFinalEvo()
    {
        // Smallest models first. Each entry must hold a monster, as the key reads its model
        // without a null check.
        ExchangeSort(ary1_, e => EntryMonster(e).GetModel().size_);
        MarkMonsterModelsShown();
    }

    Monster SelectedCandidate => Lib.CheckLength(ary1_, select_) ? EntryMonster(ary1_.ElementAt(select_)) : null;

    public bool ProFinalEvo()
    {
        if (processStep_ != 0) return true;
        // dialog_ holds the child whose answer is awaited, and is cleared before use so that an
        // answer counts once. Result 0 means success: a finished awakening closes this list too,
        // and a yes to the medal question opens the book entry.
        if (dialog_ != null)
        {
            SubForm child = dialog_;
            dialog_ = null;
            if (child.type_ == TYPE_FINAL_EVO_EXE && child.result_ == 0)
            {
                Pop();
                return true;
            }
            if (child.type_ == TYPE_DIALOG && child.result_ == 0) OpenPartnerBookForMedals();
        }
        SlipScrollControl(ary1_.Size(), FINAL_EVO_CANDIDATES_SHOWN, FINAL_EVO_ROW_H);
        if (SelectPressed) StartFinalEvoRun();
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE)) MonsterRowView = (MonsterRowView + 1) % 2;
        else if (BackPressed) Pop();
        else if (canvas_.CheckKeyPulse(Canvas.KEY_1)) OfferPartnerBook();
        return true;
    }

    void StartFinalEvoRun()
    {
        Monster c = SelectedCandidate;
        if (c == null) return;
        // The checks run from the candidate itself to the player's rank and then to the partners,
        // and the first failure stops the run. Their messages are pushed without setting dialog_,
        // so closing one triggers nothing in ProFinalEvo.
        if (c.human_ != null)
        {
            Push(MakeDialog(LT("<0>を<br>牧場に戻してください", c.GetName())));
            return;
        }
        if (StaminaRankShort(c))
        {
            RunFixEvent(FixEvent.EV_NO_RANK);
            return;
        }
        string reason = GetFinalEvoCheckText(c);
        if (reason.Length > 0)
        {
            Push(MakeDialog(reason));
            return;
        }
        // Kept in dialog_ so that ProFinalEvo can read the run's result when it closes.
        dialog_ = CreateFinalEvoExe(c);
        Push(dialog_);
    }

    /// <summary>The partner model focused in the bottom box, when its entry is closed and can be bought with medals.</summary>
    EnemyModel BuyablePartner()
    {
        Monster c = SelectedCandidate;
        Vector<EnemyModel> partners = c == null ? null : PartnerModels(c);
        if (partners == null || !Lib.CheckLength(partners, PartnerFocus)) return null;
        EnemyModel p = partners.ElementAt(PartnerFocus);
        return p.newFind_ != 1 && p.IsBirth() ? p : null;
    }

    void OfferPartnerBook()
    {
        EnemyModel p = BuyablePartner();
        if (p == null) return;
        // The tab separates the values for <0> and <1>: the medal price, then the book number.
        dialog_ = MakeDialog(LT("メダル <0>枚で<br>No.<1>の情報を開きますか", p.GetBookOpenCost() + "\t" + (p.sortID_ + 1)), BUTTONSTR_HAI_IIE);
        Push(dialog_);
    }

    void OpenPartnerBookForMedals()
    {
        // The model is looked up again from the selection instead of being kept with the question,
        // so nothing is bought if it no longer qualifies.
        EnemyModel p = BuyablePartner();
        if (p != null) BuyBookEntry(p);
    }

    /// <summary>Opens a book entry for its medal price, or shows how to get medals when the player has too few.</summary>
    void BuyBookEntry(EnemyModel model)
    {
        Player player = apdat_.player_;
        int cost = model.GetBookOpenCost();
        // The price is compared before anything changes, so too few medals lead to the help dialog
        // with the entry still closed. Exactly enough medals is enough.
        if (player.GetResearchPoint(Player.POINT_MEDAL) < cost)
        {
            Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, cost));
            return;
        }
        player.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_MEDAL, -cost);
        model.newFind_ = 1;
        // The picture book also buys through this method and must rebuild its own list. Other
        // forms skip this.
        if (type_ == TYPE_PICTURE_BOOK) SetPictureBook();
        // Saved after both the payment and the opened entry, so the save holds the two together.
        apdat_.AutoSave();
        Push(CreateOpenMonsterBook(model));
    }

    public void InitFinalEvoExe()
    {
        ChooseFinalEvoPartners();
        SetEvent(FINAL_EVO_EVENT_SCENE);
    }

    /// <summary>Fills each partner slot with the first monster of the farm that can take it, leaving a slot out when none can.</summary>
    internal void ChooseFinalEvoPartners()
    {
        // In this form ary1_ holds the chosen farm entries, ary2_ the partners in the animation
        // and ary3_ the sparkles.
        ary1_ = new Vector();
        ary2_ = new Vector();
        ary3_ = new Vector();
        List<object[]> pool = FarmMonsterPool(evoMonster_);
        int level = evoMonster_.GetModel().GetFinalEvoLv();
        Vector<EnemyModel> partners = PartnerModels(evoMonster_);
        for (int i = 0; partners != null && i < partners.Size(); i++)
        {
            EnemyModel p = partners.ElementAt(i);
            // The same conditions as SLOT_READY: at the farm, flag set, right kind and high enough
            // level. The first match in farm order wins.
            object[] found = pool.Find(e =>
            {
                var m = (Monster)e[1];
                return m.human_ == null && m.finalEvoFlag_ == 1 && m.GetModel().sortID_ == p.sortID_ && m.GetLv() >= level;
            });
            // A slot left out moves the later ones up, so an index in ary1_ need not match the
            // partner model's index. Three models with the second missing give two entries.
            if (found == null) continue;
            ary1_.AddElement(found);
            // Taken out of the pool so that one monster cannot fill two slots.
            pool.Remove(found);
        }
    }

    public bool ProFinalEvoExe()
    {
        formMan_.DrawAllForms();
        // Counts as cancelled until ApplyFinalEvo sets 0 just before closing, so leaving by the
        // back key reports no awakening to the candidate list.
        result_ = 1;
        UpdateSparkles();
        switch (processStep_)
        {
            case FINAL_EVO_EXE_STEP_SELECT: FinalEvoChoosePartners(); break;
            case FINAL_EVO_EXE_STEP_EFFECT:
                // frame_ climbs to 12 and the next call changes the step, so the slide takes 13
                // calls. The window opening works the same way with 6.
                if (frame_ + 1 > FINAL_EVO_SLIDE_FRAMES) FinalEvoStep(FINAL_EVO_EXE_STEP_EFFECT_1);
                else frame_++;
                break;
            case FINAL_EVO_EXE_STEP_EFFECT_1: FinalEvoCircle(); break;
            case FINAL_EVO_EXE_STEP_EFFECT_2: FinalEvoMerge(); break;
            case FINAL_EVO_EXE_STEP_WINDOW_OPEN:
                if (frame_ + 1 > FINAL_EVO_WINDOW_FRAMES) FinalEvoStep(FINAL_EVO_EXE_STEP_ADD_PARAM);
                else frame_++;
                break;
            case FINAL_EVO_EXE_STEP_ADD_PARAM:
                // Tested before the count goes up, so frame_ has to reach 20, on the 21st call of
                // this step, before the select key is accepted.
                blink_ = frame_ > FINAL_EVO_RESULT_WAIT;
                frame_++;
                if (blink_ && SelectPressed) ApplyFinalEvo();
                break;
        }
        return true;
    }

    /// <summary>
    /// Each step counts its own frames from 0, so a step of the run should be changed through this
    /// method.
    /// </summary>
    void FinalEvoStep(int step)
    {
        frame_ = 0;
        processStep_ = step;
    }

    void FinalEvoChoosePartners()
    {
        // A closed child is handled first. A refusal ends this call without reading keys, a new
        // partner replaces the selected slot, and a yes to the level question starts the
        // animation.
        if (dialog_ != null)
        {
            SubForm child = dialog_;
            dialog_ = null;
            if (child.result_ != 0) return;
            if (child.type_ == TYPE_FINAL_EVO_LIST)
            {
                if (Lib.CheckLength(ary1_, select_) && child.object_ is object[] chosen) ary1_.SetElementAt(chosen, select_);
                return;
            }
            if (child.type_ == TYPE_DIALOG)
            {
                StartMergeAnimation();
                return;
            }
        }
        int slots = ary1_.Size();
        if (slots > 0)
        {
            // Adding slots before the remainder keeps the result from going negative: with 3
            // slots, left from 0 gives 2. The size test above prevents a division by zero.
            if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) select_ = (select_ - 1 + slots) % slots;
            else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) select_ = (select_ + 1) % slots;
        }
        if (SelectPressed && Lib.CheckLength(ary1_, select_))
        {
            dialog_ = CreateFinalEvoList(evoMonster_, (object[])ary1_.ElementAt(select_));
            Push(dialog_);
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_1))
        {
            dialog_ = MakeGivingUpQuestion(LT("<0>のLvが1になりますが<br>本当によろしいですか", evoMonster_.GetName()));
            Push(dialog_);
        }
        else if (BackPressed) Pop();
    }

    void StartMergeAnimation()
    {
        ary2_ = new Vector();
        int n = ary1_.Size();
        // Spreads the partners evenly and staggers their flights. Three partners get angles 0, 120
        // and 240 and delays 5, 10 and 15. With no partners the loop body does not run, so 360 / n
        // is not reached.
        for (int i = 0; i < n; i++) ary2_.AddElement(new MergingPartner((object[])ary1_.ElementAt(i), i * (360 / n), 5 * i + 5));
        ary3_ = new Vector();
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
        FinalEvoStep(FINAL_EVO_EXE_STEP_EFFECT);
    }

    /// <summary>The partners run round the circle to their places, trailing sparkles.</summary>
    void FinalEvoCircle()
    {
        frame_++;
        bool allThere = true;
        for (int i = 0; i < ary2_.Size(); i++)
        {
            var p = (MergingPartner)ary2_.ElementAt(i);
            // A partner turns 8 degrees a call until it reaches its own angle, then waits there.
            // Subtracting 90 puts angle 0 at the top of the circle.
            int a = Math.Min(p.Angle, MERGE_TURN * frame_);
            p.X = p.StartX = MERGE_CENTRE_X + (int)(MERGE_RADIUS * Lib.Cos(a - 90));
            p.Y = p.StartY = MERGE_CENTRE_Y + (int)(MERGE_RADIUS * Lib.Sin(a - 90));
            if (a < p.Angle) SpawnSparkles(p.X, p.Y);
            // Equality still counts as not there, which adds one call at the final place. For 240
            // degrees, frame 30 gives exactly 240 and the step ends on frame 31.
            if (p.Angle >= MERGE_TURN * frame_) allThere = false;
        }
        if (allThere) FinalEvoStep(FINAL_EVO_EXE_STEP_EFFECT_2);
    }

    /// <summary>One after another the partners fly into the centre and vanish.</summary>
    void FinalEvoMerge()
    {
        // Runs backwards because partners are removed inside the loop.
        for (int i = ary2_.Size() - 1; i >= 0; i--)
        {
            var p = (MergingPartner)ary2_.ElementAt(i);
            // With delay 5 the first partner takes off on the 5th call, flies six frames and is
            // removed on the 11th. The next one, with delay 10, starts on the 10th, so flights
            // overlap slightly.
            if (p.Delay-- > 1) continue;
            if (p.Counter >= FINAL_EVO_MERGE_FRAMES)
            {
                ary2_.RemoveElementAt(i);
                continue;
            }
            p.Counter++;
            // Worked out from the fixed start point and the counter, not from the last position,
            // so rounding errors do not add up.
            p.X = Graph.Easing(p.StartX, MERGE_CENTRE_X, FINAL_EVO_MERGE_FRAMES, p.Counter, EASE_SMOOTH);
            p.Y = Graph.Easing(p.StartY, MERGE_CENTRE_Y, FINAL_EVO_MERGE_FRAMES, p.Counter, EASE_SMOOTH);
            SpawnSparkles(p.X, p.Y);
        }
        // Also true at once when there were no partners, so the run goes on to the result window.
        if (ary2_.Size() == 0) FinalEvoStep(FINAL_EVO_EXE_STEP_WINDOW_OPEN);
    }

    void SpawnSparkles(int x, int y)
    {
        int k = Lib.Random(8);
        // The loop includes k, so even a draw of 0 makes one sparkle.
        for (int i = 0; i <= k; i++)
        {
            ary3_.AddElement(new Sparkle(x + Lib.Random(42), y + Lib.Random(39), Lib.GetRand(5, 10),
                Lib.Random(2) != 0 ? AppData.RESEFFECT_SEB_KIRAN_1 : AppData.RESEFFECT_SEB_KIRAN_0, Lib.Random(5), Lib.Random(3)));
        }
    }

    void UpdateSparkles()
    {
        // Called before the step's own work, so new sparkles first move on the next call. The null
        // test covers a form whose lists are not set yet.
        for (int i = (ary3_?.Size() ?? 0) - 1; i >= 0; i--)
        {
            var s = (Sparkle)ary3_.ElementAt(i);
            // A sparkle with life 5 falls through five updates and goes on the sixth, when its
            // life drops below 0.
            if (--s.Life < 0) ary3_.RemoveElementAt(i);
            else s.Y += s.Speed;
        }
    }

    /// <summary>The monster awakens: raised limits at level 1, its partners leave the farm, its kind draws a new partner
    /// set and its name takes the title.</summary>
    void ApplyFinalEvo()
    {
        Monster m = evoMonster_;
        EnemyModel model = m.GetModel();
        m.finalEvoFlag_ = 0;
        // Raises as many limits as both arrays have, and none when the model has no table. The
        // amounts are added to the present limits.
        for (int i = 0; model.finalEvoParam_ != null && i < model.finalEvoParam_.Length && i < m.param_.Length; i++)
        {
            m.param_[i][Monster.PARAM_LIMIT] += model.finalEvoParam_[i];
        }
        // Level and experience are reset before AdjustParam, which is given the new level, and
        // after the limits have been raised.
        m.lv_ = 1;
        m.exp_ = 0;
        m.AdjustParam(m.GetLv(), false);
        Vector farm = apdat_.player_.farmMonsters_;
        for (int p = 0; p < ary1_.Size(); p++)
        {
            Monster partner = EntryMonster(ary1_.ElementAt(p));
            for (int i = farm.Size() - 1; i >= 0; i--)
            {
                // Compares the monster, not the entry array, so it goes even if another array
                // holds it. Going backwards keeps the indexes right after a removal.
                if (((object[])farm.ElementAt(i))[1] == partner) farm.RemoveElementAt(i);
            }
        }
        model.RefleshFinalEvoMonsters();
        m.SetName(AwakenedName(m.GetName()));
        // Must be set before Pop: the candidate list reads 0 as success and closes as well.
        result_ = 0;
        OrvelService.GetInstance().AccessCounter(0, "awakening");
        Pop();
    }

    /// <summary>The name with a trailing "改" replaced by "真", or "真" appended; a player's name keeps its end marker.</summary>
    static string AwakenedName(string name)
    {
        const string entered = "\b";
        // The marker is one character, which is why one is cut off. It has to go before Trim,
        // since it is not white space and would shield blanks in front of it.
        bool marked = name.EndsWith(entered, StringComparison.Ordinal);
        string plain = (marked ? name[..^1] : name).Trim();
        string remodelled = Language.TranslateText("改", false);
        // "X改" and "X" both become "X真", and a marked "X改" becomes "X真" with the marker put back.
        // An empty translation cuts nothing.
        if (remodelled.Length > 0 && plain.EndsWith(remodelled, StringComparison.Ordinal)) plain = plain[..^remodelled.Length];
        return plain + Language.TranslateText("真", false) + (marked ? entered : "");
    }

    public void InitFinalEvoList()
    {
        Monster current = EntryMonster(object_);
        ary1_ = new Vector();
        int level = evoMonster_.GetModel().GetFinalEvoLv();
        foreach (object[] entry in FarmMonsterPool(evoMonster_))
        {
            var m = (Monster)entry[1];
            // Lists monsters of the same model as the slot's present partner that meet the partner
            // conditions. Without a present partner the list stays empty.
            if (m.human_ != null || m.finalEvoFlag_ != 1 || current == null || m.GetModel().id_ != current.GetModel().id_ || m.GetLv() < level) continue;
            ary1_.AddElement(entry);
        }
        // Opens on the present partner. IndexOf gives -1 when it is not listed, and Max turns that
        // into the first row.
        select_ = Math.Max(0, ary1_.IndexOf(object_));
        // The scroll position is then set for this selection, since the chosen row may lie below
        // the four that fit.
        ForceUpdateSlipScroll();
        SlipScrollUpdate(select_, ary1_.Size(), FINAL_EVO_PARTNERS_SHOWN, FINAL_EVO_ROW_H);
    }

    public bool ProFinalEvoList()
    {
        formMan_.DrawAllForms();
        // Stays 1 unless a partner is chosen, and the run then leaves the slot as it was.
        result_ = 1;
        if (dialog_ != null)
        {
            SubForm child = dialog_;
            dialog_ = null;
            // A yes to leaving without a change closes the list with result 1. Any other answer
            // falls through to the normal key handling.
            if (child.result_ == 0)
            {
                Pop();
                return true;
            }
        }
        SlipScrollControl(ary1_.Size(), FINAL_EVO_PARTNERS_SHOWN, FINAL_EVO_ROW_H);
        if (SelectPressed && Lib.CheckLength(ary1_, select_))
        {
            var entry = (object[])ary1_.ElementAt(select_);
            Monster chosen = EntryMonster(entry);
            if (chosen.human_ != null) Push(MakeDialog(LT("<0>を<br>牧場に戻してください", chosen.GetName())));
            else
            {
                // The whole farm entry is handed back, not just the monster, because
                // FinalEvoChoosePartners stores it in ary1_ as it is.
                object_ = entry;
                result_ = 0;
                Pop();
            }
        }
        else if (BackPressed)
        {
            dialog_ = MakeDialog(LT("変更せずに戻りますか"), BUTTONSTR_HAI_IIE);
            Push(dialog_);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE)) MonsterRowView = (MonsterRowView + 1) % 2;
        return true;
    }
}
