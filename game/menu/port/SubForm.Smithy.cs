/// <summary>The smithy at the port: one kind of equipment, the main equipment, is strengthened for money by feeding it
/// owned pieces as materials; the special strengthening with smith items opens from its entrance.</summary>
public partial class SubForm
{
    /// <summary>Equipment falls into ten categories: weapons and shields by type, then head, body and accessory.</summary>
    const int SMITH_CATEGORIES = 10;
    const int SMITH_MAIN_ROWS = 6;
    const int SMITH_MAIN_ROW_H = 24;
    const int SMITH_MATERIAL_ROWS = 6;
    const int SMITH_MATERIAL_ROW_H = 21;
    /// <summary>
    /// Nine materials fill the grid of three by three that MaterialRecord lays out.
    /// </summary>
    const int SMITH_MATERIALS_MAX = 9;
    const int SMITH_COMMAND_START = 0;
    const int SMITH_COMMAND_SPECIAL = 1;
    /// <summary>
    /// Iterations of the effect run in one frame while the select key is held.
    /// </summary>
    const int SMITH_FAST_ITERATIONS = 4;
    const int SMITH_LVUP_BANNER = 20;
    const int SMITH_GATHER_FRAMES = 10;
    const int SMITH_FEED_FRAMES = 4;
    /// <summary>
    /// A material's experience is paid out in this many portions, so the gain can be followed on
    /// screen.
    /// </summary>
    const int SMITH_ABSORB_STEPS = 10;
    const int SE_SMITH_ABSORB = 24;
    /// <summary>Where a material goes when it is fed to the main equipment.</summary>
    const int SMITH_FEED_X = 49;
    const int SMITH_FEED_Y = 156;

    /// <summary>The animation record of a material: positions, its phase, frame counter and delay.</summary>
    const int REC_X = 0, REC_Y = 1, REC_START_X = 2, REC_START_Y = 3, REC_TARGET_X = 4, REC_TARGET_Y = 5, REC_PHASE = 6, REC_FRAME = 7, REC_DELAY = 8;
    const int PHASE_MOVING = 0;
    const int PHASE_ABSORBING = 3;

    /// <summary>
    /// These three properties are names for general fields that other screens of the form use for
    /// their own purposes, so a new use of value1_, value3_ or value4_ in the smithy would clash
    /// with them.
    /// </summary>
    int SmithCommand { get => value4_; set => value4_ = value; }
    int SmithPhase { get => value1_; set => value1_ = value; }
    int SmithBanner { get => value3_; set => value3_ = value; }

    public void InitWharfSmith()
    {
        // The shop levels are brought up to date first, since the material limit and the
        // experience bonus read them through SmithLevel.
        AppData.GetInstance().player_.UpdateWharfShopLv();
        SetEvent(EVENT_IN_SHIP);
        RunFixEvent(FixEvent.EV_SMITH_SHOP_GREETING);
    }

    /// <summary>The smithy level: the level of the island's smithy blocks.</summary>
    static int SmithLevel() => AppData.GetInstance().player_.wharfShopLv_[WharfBlock.SHOP_TYPE_SMITH];

    /// <summary>
    /// Two smithy levels give one more material: level 0 allows 1, level 5 allows 5 / 2 + 1 = 3,
    /// and from level 16 the limit of 9 holds.
    /// </summary>
    public int GetSmithMaxNum() => AppData.ClampMax(SmithLevel() / 2 + 1, SMITH_MATERIALS_MAX);

    /// <summary>
    /// Armour and accessories follow the weapon types by shifting the class number, so a class_ of
    /// 2 becomes category 7.
    /// </summary>
    public static int SmithCategory(EquipData e) =>
        e.class_ == EquipData.CLASS_WEAPON || e.class_ == EquipData.CLASS_SHIELD ? e.type_ : e.class_ + 5;

    /// <summary>The owned or worn equipment of one category as the main list; returns how many pieces are owned in all.</summary>
    public int SmithMainEquip(int tab)
    {
        AppData ad = AppData.GetInstance();
        ary1_ = new Vector();
        // Counts the kinds per category, whereas the returned total adds up owned pieces over the
        // whole equipment list, whichever tab is asked for.
        list1_ = new int[SMITH_CATEGORIES];
        int total = 0;
        foreach (EquipData e in ad.equipList_)
        {
            e.workEquipNum_ = CountWearers(ad, e);
            // A kind stays listed while someone wears it, even when the owned count is zero.
            if (e.workEquipNum_ < 1 && e.GetNum() < 1) continue;
            int c = SmithCategory(e);
            if (Lib.CheckLength(list1_, c)) list1_[c]++;
            total += e.GetNum();
            if (c == tab) ary1_.AddElement(e);
        }
        ExchangeSortBySortId(ary1_, row => ((EquipData)row).sortID_);
        page_ = tab;
        // Each rebuild puts the cursor back to the top; a caller that wants another row selected
        // has to set it afterwards.
        select_ = 0;
        scrollValue_ = 0;
        return total;
    }

    /// <summary>How many crew members wear the piece.</summary>
    static int CountWearers(AppData ad, EquipData e)
    {
        Vector crew = ad.humans_[AppData.HUMAN_CREW];
        int n = 0;
        for (int i = 0; i < crew.Size(); i++)
        {
            // Entries that are not a Human or have no character are passed over by the pattern.
            if (crew.ElementAt(i) is Human { crew_: Character c } && c.CheckEquip(e)) n++;
        }
        return n;
    }

    /// <summary>Each position in turn takes the smallest key of the rows after it, as an exchange sort.</summary>
    static void ExchangeSortBySortId(Vector list, Func<object, int> key)
    {
        int n = list.Size();
        for (int p = 0; p < n - 1; p++)
        {
            // Both rows are read anew in each pass, because a swap changes position p. Keys 3, 1,
            // 2 become 2, 1, 3 and then 1, 2, 3 while p is 0.
            for (int q = n - 1; q > p; q--)
            {
                object a = list.ElementAt(p);
                object b = list.ElementAt(q);
                // Equal keys are left where they are, and a list of fewer than two rows doesn't
                // enter the loops.
                if (key(b) >= key(a)) continue;
                list.SetElementAt(b, p);
                list.SetElementAt(a, q);
            }
        }
    }

    public void ChangeSmithMainEquipList(int tab)
    {
        // A tab change from outside is ignored unless the main list is showing, because ary1_ and
        // page_ would otherwise change under another step.
        if (type_ != TYPE_WHARF_SMITH || processStep_ != WHARF_SMITH_MAIN_SELECT) return;
        // The double remainder brings negative numbers into range too: -1 becomes 9 and 10 becomes
        // 0.
        SmithMainEquip(((tab % SMITH_CATEGORIES) + SMITH_CATEGORIES) % SMITH_CATEGORIES);
        SkipEmptyMainLists(1);
    }

    /// <summary>Moves the main list on, a category at a time, until it has rows; every category is tried once.</summary>
    void SkipEmptyMainLists(int d)
    {
        // SmithMainEquip replaces both ary1_ and page_, which the loop reads again. When nothing
        // has rows, ten moves end at the starting category.
        for (int tries = 0; tries < SMITH_CATEGORIES && ary1_.Size() == 0; tries++) SmithMainEquip((page_ + SMITH_CATEGORIES + d) % SMITH_CATEGORIES);
    }

    /// <summary>
    /// Runs one frame of the current step. The usual path is entrance, main list, materials, effect
    /// and back to the main list; the labels are set first from the step the frame begins in.
    /// </summary>
    public bool ProWharfSmith()
    {
        FormManager.GetInstance().DrawAllForms();
        int left = processStep_ switch
        {
            WHARF_SMITH_MAIN_SELECT => AppData.SOFT_KIRIKAE,
            WHARF_SMITH_SELECT_EQUIP => AppData.SOFT_GOUSEI,
            _ => AppData.SOFT_NONE,
        };
        SetSoftLabel(left, AppData.SOFT_MODORU);
        AppData ad = AppData.GetInstance();
        switch (processStep_)
        {
            case WHARF_SMITH_ERR:
                // The smithy is taken off before the message is pushed, so closing the message
                // doesn't lead back into it.
                Pop();
                Push(MakeDialog(LT("合成のための\n武器が足りません")));
                break;
            case WHARF_SMITH_ENTRANCE: StepSmithEntrance(ad); break;
            case WHARF_SMITH_MAIN_SELECT: StepSmithMainList(ad); break;
            case WHARF_SMITH_SELECT_EQUIP: StepSmithMaterials(ad); break;
            case WHARF_SMITH_EFFECT: StepSmithEffect(ad); break;
        }
        return true;
    }

    void StepSmithEntrance(AppData ad)
    {
        bool special = ad.player_.IsExtSmith();
        // While the event introducing the special strengthening starts, the rest of the frame is
        // skipped so that a key press isn't used twice.
        if (special && RunFixEvent(FixEvent.EV_EXT_SMITH_ENABLE)) return;
        // Without the special strengthening the cursor is held on the normal command, which keeps
        // the select key from opening the other one.
        if (!special) SmithCommand = SMITH_COMMAND_START;
        else if (Keys.CheckKeyRepeat(Canvas.KEY_UP) || Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) SmithCommand = (SmithCommand + 1) % 2;
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (SmithCommand == SMITH_COMMAND_SPECIAL)
            {
                dialog_ = CreateSmithUseItem();
                Push(dialog_);
                return;
            }
            // Smithing needs two pieces, one to strengthen and one to feed. The call also fills
            // the main list with category 0.
            if (SmithMainEquip(0) < 2)
            {
                processStep_ = WHARF_SMITH_ERR;
                return;
            }
            RunFixEvent(FixEvent.EV_SMITH_SHOP_FIRST_SELECT);
            // Category 0 may have no rows even though enough pieces exist elsewhere.
            SkipEmptyMainLists(1);
            processStep_ = WHARF_SMITH_MAIN_SELECT;
        }
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            RunFixEvent(FixEvent.EV_SMITH_SHOP_GOOD_BYE);
            Pop();
        }
    }

    void StepSmithMainList(AppData ad)
    {
        if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT))
        {
            SmithMainEquip((page_ + SMITH_CATEGORIES - 1) % SMITH_CATEGORIES);
            // Empty categories are skipped in the direction of the key; going forward here would
            // bring the player back to the category just left.
            SkipEmptyMainLists(-1);
        }
        else if (Keys.CheckKeyRepeat(Canvas.KEY_RIGHT))
        {
            SmithMainEquip((page_ + 1) % SMITH_CATEGORIES);
            SkipEmptyMainLists(1);
        }
        SlipScrollControl(ary1_.Size(), SMITH_MAIN_ROWS, SMITH_MAIN_ROW_H);
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // An empty list has no row to take, so the key does nothing.
            if (!Lib.CheckLength(ary1_, select_)) return;
            var e = (EquipData)ary1_.ElementAt(select_);
            if (e.IsLvMax())
            {
                Push(MakeDialog(LT("<0>の\nレベルは最大です", e.name_)));
                return;
            }
            // Must be set before the material lists are built, since they hold back one piece of
            // it.
            mainEquip_ = e;
            BuildMaterialLists(ad);
            processStep_ = WHARF_SMITH_SELECT_EQUIP;
        }
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = WHARF_SMITH_ENTRANCE;
        else if (ad.IsPushSoftLabel(AppData.SOFT_KIRIKAE)) mode_ = (mode_ + 1) % 3;
    }

    /// <summary>A material row: {piece, int[] {pieces still free to use}}.</summary>
    static EquipData MaterialOf(object row) => (EquipData)((object[])row)[0];

    /// <summary>
    /// Returns the row's own array, so changing its element changes the number still free in the
    /// list.
    /// </summary>
    static int[] MaterialCount(object row) => (int[])((object[])row)[1];

    /// <summary>
    /// Null while tab_ is -1, which is the case when no category has a material.
    /// </summary>
    Vector MaterialList => Lib.CheckLength(qary1_, tab_) ? qary1_[tab_] : null;

    int MaterialListSize => MaterialList?.Size() ?? 0;

    /// <summary>Every owned piece as a material, by category; one piece of the main equipment stays out.</summary>
    void BuildMaterialLists(AppData ad)
    {
        qary1_ = new Vector[SMITH_CATEGORIES];
        for (int c = 0; c < SMITH_CATEGORIES; c++) qary1_[c] = new Vector();
        focus_ = 0;
        tab_ = -1;
        scrollValue_ = 0;
        foreach (EquipData e in ad.equipList_)
        {
            // With 3 owned pieces of the main equipment, 2 are offered as materials; with 1 it
            // gets no row.
            int reserved = e == mainEquip_ ? 1 : 0;
            int c = SmithCategory(e);
            if (e.GetNum() > reserved && Lib.CheckLength(qary1_, c)) qary1_[c].AddElement(new object[] { e, new[] { e.GetNum() - reserved } });
        }
        foreach (Vector list in qary1_) ExchangeSortBySortId(list, row => MaterialOf(row).sortID_);
        // The cursor returns to the piece last focused, which helps when feeding the same kind
        // repeatedly. Otherwise the search starts from -1, so that category 0 is the first one
        // tried.
        if (!FocusLastMaterial()) tab_ = NextMaterialTab(-1, 1);
        // The focus may have jumped to a far row, so the scroll position is forced to follow it.
        ForceUpdateSlipScroll();
        _slipScrollUpdate(focus_, MaterialListSize, SMITH_MATERIAL_ROWS, SMITH_MATERIAL_ROW_H, 1, true);
        ary3_ = new Vector();
        RunFixEvent(FixEvent.EV_SMITH_SHOP_NEXT_SELECT);
    }

    /// <summary>
    /// Looks for the same equipment object, and fails when it has no row left.
    /// </summary>
    bool FocusLastMaterial()
    {
        for (int c = 0; c < SMITH_CATEGORIES; c++)
        {
            for (int i = 0; i < qary1_[c].Size(); i++)
            {
                if (MaterialOf(qary1_[c].ElementAt(i)) != focusEquip_) continue;
                tab_ = c;
                focus_ = i;
                return true;
            }
        }
        return false;
    }

    /// <summary>The next category after <paramref name="from"/> in the direction <paramref name="d"/> that has materials;
    /// <paramref name="from"/> itself when none has.</summary>
    int NextMaterialTab(int from, int d)
    {
        int c = from;
        for (int tries = 0; tries < SMITH_CATEGORIES; tries++)
        {
            // The remainder is made positive for steps to the left: from 0 with -1 the result is
            // 9.
            c = ((c + d) % SMITH_CATEGORIES + SMITH_CATEGORIES) % SMITH_CATEGORIES;
            if (qary1_[c].Size() > 0) return c;
        }
        return from;
    }

    void StepSmithMaterials(AppData ad)
    {
        int before = tab_;
        // Changing the tab and moving the cursor exclude each other within a frame.
        if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT)) tab_ = NextMaterialTab(tab_, -1);
        else if (Keys.CheckKeyRepeat(Canvas.KEY_RIGHT)) tab_ = NextMaterialTab(tab_, 1);
        else
        {
            focus_ = _slipScrollControl(MaterialListSize, SMITH_MATERIAL_ROWS, SMITH_MATERIAL_ROW_H, focus_, 1, true);
            _slipScrollUpdate(focus_, MaterialListSize, SMITH_MATERIAL_ROWS, SMITH_MATERIAL_ROW_H, 1, true);
        }
        // A row index from the old tab means nothing in the new one. When no other category has
        // materials the tab stays the same, and so does the focus.
        if (tab_ != before) focus_ = 0;
        Vector list = MaterialList;
        // Remembered for the next time the material lists are built.
        if (Lib.CheckLength(list, focus_)) focusEquip_ = MaterialOf(list.ElementAt(focus_));
        else focus_ = 0;

        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT)) AddMaterial(list);
        else if (ad.IsPushSoftLabel(AppData.SOFT_GOUSEI)) StartSynthesis(ad);
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) TakeBackMaterial();
    }

    void AddMaterial(Vector list)
    {
        // Nothing is added without a focused row or once the smithy level's limit is reached.
        if (!Lib.CheckLength(list, focus_) || ary3_.Size() >= GetSmithMaxNum()) return;
        object row = list.ElementAt(focus_);
        int[] count = MaterialCount(row);
        if (count[0] < 1) return;
        // This lowers the free count in the row; the owned number isn't touched until the
        // synthesis starts. A row at zero stays in the list, so TakeBackMaterial can find it
        // again.
        count[0]--;
        ary3_.AddElement(MaterialOf(row));
    }

    /// <summary>The money the chosen materials cost, one price per piece.</summary>
    int SmithCost()
    {
        int cost = 0;
        for (int i = 0; i < ary3_.Size(); i++) cost += ((EquipData)ary3_.ElementAt(i)).GetSmithCost();
        return cost;
    }

    void StartSynthesis(AppData ad)
    {
        int cost = SmithCost();
        if (ary3_.Size() == 0)
        {
            Push(MakeDialog(LT("合成素材を\n設定してください")));
            return;
        }
        if (ad.player_.GetMoney() < cost)
        {
            RunFixEvent(FixEvent.EV_NO_MONEY);
            return;
        }
        // Money and pieces are taken before the animation begins, while the experience is added
        // during it, so the effect step has to run to its end for the full gain.
        ad.player_.AddMoney(Player.MONEY_TYPE_OTHER, -cost);
        ary4_ = new Vector();
        for (int i = 0; i < ary3_.Size(); i++)
        {
            var piece = (EquipData)ary3_.ElementAt(i);
            // A kind chosen three times stands three times in the list and loses one piece per
            // pass.
            piece.Add(-1);
            ary4_.AddElement(new object[] { piece, MaterialRecord(i) });
        }
        // Both fields may hold values from an earlier run, and the effect relies on starting at
        // the gathering phase.
        SmithPhase = 0;
        SmithBanner = 0;
        processStep_ = WHARF_SMITH_EFFECT;
    }

    /// <summary>Materials wait in a grid of three columns on the right and are gathered to the left, one after another.</summary>
    static int[] MaterialRecord(int i)
    {
        // Material 4 starts at (192, 98), gathers to (111, 98) and waits with a delay of 8. The
        // order of the values returned must match the REC_ positions.
        int sx = i % 3 * 21 + 171;
        int sy = i / 3 * 21 + 77;
        int tx = i % 3 * 21 + 90;
        return [sx, sy, sx, sy, tx, sy, PHASE_MOVING, 0, 2 * i];
    }

    void TakeBackMaterial()
    {
        if (ary3_.Size() == 0)
        {
            ForceUpdateSlipScroll();
            SlipScrollControl(ary1_.Size(), SMITH_MAIN_ROWS, SMITH_MAIN_ROW_H);
            processStep_ = WHARF_SMITH_ENTRANCE;
            return;
        }
        // Materials come back in reverse order of choice.
        var piece = (EquipData)ary3_.ElementAt(ary3_.Size() - 1);
        ary3_.RemoveElementAt(ary3_.Size() - 1);
        // The piece goes back to its own category, which need not be the one showing.
        Vector list = qary1_[SmithCategory(piece)];
        for (int i = 0; i < list.Size(); i++)
        {
            if (MaterialOf(list.ElementAt(i)) != piece) continue;
            MaterialCount(list.ElementAt(i))[0]++;
            return;
        }
    }

    void StepSmithEffect(AppData ad)
    {
        int iterations = Keys.CheckKeyState(Canvas.KEY_SELECT) ? SMITH_FAST_ITERATIONS : 1;
        for (int n = 0; n < iterations; n++)
        {
            // The banner counts iterations rather than frames, so it too passes faster while the
            // key is held.
            if (SmithBanner > 0) SmithBanner--;
            if (SmithPhase == 0)
            {
                GatherMaterials();
                continue;
            }
            // Feeding removes the materials one by one, so an empty list means that the synthesis
            // is complete.
            if (ary4_.Size() == 0)
            {
                FinishSynthesis();
                return;
            }
            // A finished material ends the frame, even with iterations left over.
            if (!FeedMaterial(ad)) return;
        }
    }

    void GatherMaterials()
    {
        bool all = true;
        for (int i = 0; i < ary4_.Size(); i++)
        {
            int[] r = (int[])((object[])ary4_.ElementAt(i))[1];
            // The delay is lowered before the test: material 0 starts at once, material 1 on the
            // second iteration, material 2 on the fourth. With nine materials the last one arrives
            // on the 25th.
            if (--r[REC_DELAY] >= 1)
            {
                all = false;
                continue;
            }
            // The counter goes on rising after arrival, which keeps a landed material at its
            // target while the others still move.
            r[REC_FRAME]++;
            if (r[REC_FRAME] < SMITH_GATHER_FRAMES)
            {
                r[REC_X] = Graph.Easing(r[REC_START_X], r[REC_TARGET_X], SMITH_GATHER_FRAMES, r[REC_FRAME], 100);
                r[REC_Y] = Graph.Easing(r[REC_START_Y], r[REC_TARGET_Y], SMITH_GATHER_FRAMES, r[REC_FRAME], 100);
                all = false;
            }
            else
            {
                r[REC_X] = r[REC_TARGET_X];
                r[REC_Y] = r[REC_TARGET_Y];
            }
        }
        if (!all) return;
        // Feeding uses the same counter and expects it to start from zero.
        for (int i = 0; i < ary4_.Size(); i++) ((int[])((object[])ary4_.ElementAt(i))[1])[REC_FRAME] = 0;
        SmithPhase = 1;
    }

    /// <summary>The experience a material gives, with the smithy level added in percent.</summary>
    int SmithGainedExp(EquipData material)
    {
        // Whole-number division drops the fraction: 150 experience at smithy level 5 gives 150 + 7
        // = 157.
        int exp = mainEquip_.GetSmithExp(material);
        return exp + exp * SmithLevel() / 100;
    }

    /// <summary>One iteration of feeding the first material; false when the frame's iterations end.</summary>
    bool FeedMaterial(AppData ad)
    {
        // The front entry is worked on until it is removed, so the materials are fed in the order
        // they were chosen.
        var entry = (object[])ary4_.ElementAt(0);
        var material = (EquipData)entry[0];
        int[] r = (int[])entry[1];
        if (r[REC_PHASE] == PHASE_MOVING)
        {
            r[REC_FRAME]++;
            // Three iterations move the material, and the fourth sets it on its goal and switches
            // to absorbing.
            if (r[REC_FRAME] > SMITH_FEED_FRAMES - 1)
            {
                r[REC_X] = SMITH_FEED_X;
                r[REC_Y] = SMITH_FEED_Y;
                r[REC_FRAME] = 0;
                r[REC_PHASE] = PHASE_ABSORBING;
                ad.PlaySe(SE_SMITH_ABSORB);
                return true;
            }
            r[REC_X] = Graph.Easing(r[REC_TARGET_X], SMITH_FEED_X, SMITH_FEED_FRAMES, r[REC_FRAME], 100);
            r[REC_Y] = Graph.Easing(r[REC_TARGET_Y], SMITH_FEED_Y, SMITH_FEED_FRAMES, r[REC_FRAME], 100);
            return true;
        }
        // The value before the increment is the step number: step 0 pays nothing, steps 1 to 10
        // pay out the experience.
        int d = r[REC_FRAME];
        if (d >= 1 && d <= SMITH_ABSORB_STEPS)
        {
            int gained = SmithGainedExp(material);
            // A portion is the difference between two running totals, so the ten portions add up
            // to the whole gain and rounding loses nothing on the way.
            int share = Graph.Easing(0, gained, SMITH_ABSORB_STEPS, d, 0) - Graph.Easing(0, gained, SMITH_ABSORB_STEPS, d - 1, 0);
            // A level gained restarts the banner at its full length.
            if (share > 0 && mainEquip_.AddExp(share) >= 1) SmithBanner = SMITH_LVUP_BANNER;
        }
        r[REC_FRAME]++;
        // The material stays until its last portion is paid and the banner has run out, so the
        // next one doesn't start under a level-up display.
        if (d <= SMITH_ABSORB_STEPS || SmithBanner > 0) return true;
        ad.player_.AddSmithCountExp();
        ary4_.RemoveElementAt(0);
        return false;
    }

    /// <summary>Back to the main list at the main equipment, or to the entrance when too little is left to smith.</summary>
    void FinishSynthesis()
    {
        // The owned counts have changed, so the list is rebuilt, and the new total decides whether
        // smithing can go on.
        int total = SmithMainEquip(page_);
        RunFixEvent(FixEvent.EV_SMITH_SHOP_END);
        if (total < 2)
        {
            processStep_ = WHARF_SMITH_ENTRANCE;
            return;
        }
        SkipEmptyMainLists(1);
        processStep_ = WHARF_SMITH_MAIN_SELECT;
        // The rebuild moved the cursor to the top, so it is set back to the main equipment, or to
        // the first row when that isn't listed. The scroll is forced afterwards because it follows
        // this selection.
        select_ = Math.Max(ary1_.IndexOf(mainEquip_), 0);
        ForceUpdateSlipScroll();
        SlipScrollControl(ary1_.Size(), SMITH_MAIN_ROWS, SMITH_MAIN_ROW_H);
    }
}
