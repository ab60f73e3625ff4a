/// <summary>The crew detail screen: one member of a list at a time, with parameters, equipment, knowledge and skills.
/// It pages through the list, changes equipment slot by slot, uses items (its item-use mode) and, opened from the main
/// game screen, offers the member's command menu.</summary>
public partial class SubForm
{
    /// <summary>
    /// Wraps the slot cursor in StepEquipSlots, so the slots run from 0 to 4.
    /// </summary>
    const int EQUIP_SLOTS = 5;
    /// <summary>
    /// The length of list2_ and the modulus of the weapon tabs. StepEquipList steps the tab by
    /// adding 6 or 8, which is -1 or +1 only while this is 7, so the three numbers change together.
    /// </summary>
    const int WEAPON_TYPES = 7;
    const int EQUIP_LIST_ROWS = 7;
    const int EQUIP_LIST_ROW_H = 20;
    const int EV_OVERWEIGHT = 114;
    const int EFFECT_LEVEL_UP = 24;

    // The crew detail screen's scratch fields.
    Vector DetailMembers { get => ary1_; set => ary1_ = value; }
    /// <summary>
    /// The factories below set value1_ and value2_ directly, so moving this property or EquipSlot
    /// to another field means changing them as well.
    /// </summary>
    int DetailIndex { get => value1_; set => value1_ = value; }
    int EquipSlot { get => value2_; set => value2_ = value; }
    int NewCrewChoice { get => selectX_; set => selectX_ = value; }
    /// <summary>
    /// Above 0 the level-up effect is running and holds its frame number; ProFriendParamDetail sets
    /// it to -1 when the effect has run out.
    /// </summary>
    int LevelUpEffect { get => value6_; set => value6_ = value; }
    int RoleCursor { get => value8_; set => value8_ = value; }
    /// <summary>
    /// Only the value -1 set by CreateFriendParamNewCrew turns the sheet into the new-crew variant
    /// with its two commands.
    /// </summary>
    bool IsNewCrewSheet => humanCharaIndex_ == -1;

    /// <summary>
    /// The list is kept by reference, and an index outside it falls back to the first member.
    /// </summary>
    public static SubForm CreateFriendParamDetail(int mode, Vector vec, int index) => new(TYPE_FRIEND_PARAM_DETAIL)
    {
        ary1_ = vec,
        mode_ = mode,
        value1_ = Lib.CheckLength(vec, index) ? index : 0,
        value2_ = 0,
    };

    public static SubForm CreateFriendParamNewCrew(Vector vec) => new(TYPE_FRIEND_PARAM_DETAIL)
    {
        ary1_ = vec,
        value1_ = 0,
        value2_ = 0,
        mode_ = FRIEND_PARAM_DETAIL_MODE_PARAM,
        humanCharaIndex_ = -1,
    };

    /// <summary>
    /// The command menu depends on the kind of crew. Anything that is neither Character nor Monster
    /// gets an empty menu, which StepPursuitCommand has to tolerate.
    /// </summary>
    public static SubForm CreateFriendParamPursuit(Human h)
    {
        Vector menu = h.crew_ switch
        {
            Character => CommandMenu(FRIEND_COMMAND_EQUIP, FRIEND_COMMAND_POWER_UP, FRIEND_COMMAND_SKILL, FRIEND_COMMAND_JOB, FRIEND_COMMAND_ACTION),
            Monster => CommandMenu(FRIEND_COMMAND_POWER_UP, FRIEND_COMMAND_ENTER_BATTLE),
            _ => new Vector(),
        };
        return new SubForm(TYPE_FRIEND_PARAM_DETAIL) { mode_ = FRIEND_PARAM_DETAIL_MODE_PURSUIT, ary1_ = OneMember(h), ary2_ = menu };
    }

    /// <summary>
    /// Enters the item-use mode at step 3, with no item set here, to show experience already
    /// earned. The level is noted in select2_ at creation. The page counts from 0, so page 0 of 3
    /// is titled 1/3.
    /// </summary>
    public static SubForm CreateFriendAddExp(Human h, int exp, int page, int pageMax) => new(TYPE_FRIEND_PARAM_DETAIL)
    {
        ary1_ = OneMember(h),
        value1_ = 0,
        mode_ = FRIEND_PARAM_DETAIL_MODE_USE_ITEM,
        value4_ = exp,
        value5_ = exp,
        select2_ = h.crew_.GetLv(),
        value3_ = 0,
        processStep_ = 3,
        pagesNum_ = pageMax,
        page_ = page,
    };

    public void InitFriendParamDetail()
    {
        SetWeaponSituation();
        SetEvent(EVENT_DECK);
    }

    /// <summary>Marks each weapon type of which the player holds no found weapon or shield in stock.</summary>
    public void SetWeaponSituation()
    {
        // Each type starts as 1, nothing in stock, and a single matching piece clears it to 0.
        // With one found piece of type 2 in stock, only list2_[2] becomes 0.
        list2_ = new int[WEAPON_TYPES];
        Array.Fill(list2_, 1);
        foreach (EquipData e in apdat_.equipList_)
        {
            // A find_ of 1 means the piece is not found yet. Classes below CLASS_HEAD are the
            // weapons and shields, the ones sorted by weapon type.
            if (e == null || e.find_ == 1 || e.GetNum() <= 0 || e.class_ >= EquipData.CLASS_HEAD) continue;
            if (e.type_ >= 0 && e.type_ < WEAPON_TYPES) list2_[e.type_] = 0;
        }
    }

    /// <summary>Lists the found weapons of the tab's type, with the cursor on the worn one.</summary>
    public void ChangeParamDetailEquipTab(bool change)
    {
        // Rebuilds only while the weapon slot's list is open and the tab has really moved;
        // otherwise the list and its cursor stay as they are.
        if (type_ != TYPE_FRIEND_PARAM_DETAIL || mode_ != FRIEND_PARAM_DETAIL_MODE_EQUIP || processStep_ != 1 || EquipSlot != 0 || !change) return;
        ary2_ = new Vector();
        select_ = 0;
        EquipData worn = (DetailCrew() as Character)?.GetEquip(EquipData.CLASS_WEAPON);
        foreach (EquipData e in apdat_.equipList_)
        {
            // Pieces with none in stock are listed too; StepEquipList refuses them when they are
            // chosen.
            if (e == null || e.find_ == 1 || e.class_ >= EquipData.CLASS_HEAD || e.type_ != tab_) continue;
            // Read before the piece is added, so the size is the very index the piece is about to
            // take.
            if (e == worn) select_ = ary2_.Size();
            ary2_.AddElement(e);
        }
    }

    /// <summary>Puts on the best stock item the job can carry, class by class.</summary>
    public void RecommendedEquip(Crew crew)
    {
        // A monster, or no crew at all, is left as it is.
        if (crew is not Character c) return;
        for (int i = 0; i < c.equip_.Length; i++) c.ChoiceGoodEquip(i);
    }

    /// <summary>Makes the main game screen follow the figure, on the storey it walks on.</summary>
    public void SetPursuit(Human h)
    {
        GameForm game = apdat_.frmGame_;
        Player player = apdat_.player_;
        game.cameraMode_ = GameForm.CAMERA_MODE_PURSUIT;
        // Inside the ship, level 0 gives storey 2 and any other level storey 3; on any other map
        // the storey is 1.
        int storey = h.map_ is ShipInMap inside ? (inside.level_ != 0 ? 3 : 2) : 1;
        player.SetShipStorey(storey);
        int[] pos = h.GetDrawPos();
        int height = h.GetHeight()[0];
        // The height is taken off y, so the cursor sits on a raised figure and not on the ground
        // below it.
        player.SetCursor(pos[0], pos[1] - height);
        // Read back from the player, so that the game screen and the player hold the same cursor.
        int[] cursor = player.GetCursor();
        game.SetCursor(cursor[0], cursor[1], true);
        game.ResetOffscreen(true);
        game.focus_ = h;
    }

    /// <summary>
    /// Gives null when the index is outside the list or the element is not a Human; callers test
    /// for that.
    /// </summary>
    Human DetailMember() => Lib.CheckLength(DetailMembers, DetailIndex) ? DetailMembers.ElementAt(DetailIndex) as Human : null;

    Crew DetailCrew() => DetailMember()?.crew_;

    void ShowPreviousMember()
    {
        int n = DetailMembers.Size();
        // Adding n before the subtraction keeps the remainder from going negative: with 4 members,
        // index 0 goes to 3. The list must not be empty, which ProFriendParamDetail checks before
        // any step runs.
        DetailIndex = (DetailIndex + n - 1) % n;
    }

    void ShowNextMember()
    {
        int n = DetailMembers.Size();
        DetailIndex = (DetailIndex + n + 1) % n;
    }

    /// <summary>
    /// One frame of the screen: it advances the counters, has the forms drawn, then hands the keys
    /// to the step of the current mode. A change made by the step therefore shows with the next
    /// frame's drawing.
    /// </summary>
    public bool ProFriendParamDetail()
    {
        // An empty list closes the screen here, before paging can take a remainder by zero.
        if (DetailMembers == null || DetailMembers.Size() == 0) return Pop();
        if (LevelUpEffect > 0)
        {
            LevelUpEffect = (LevelUpEffect + 1) % AppData.GetEffectMaxFrame(EFFECT_LEVEL_UP);
            // The wrap to 0 marks the end of the effect. The value -1 keeps it from starting
            // again, as both this counter and the drawing test for above 0.
            if (LevelUpEffect == 0) LevelUpEffect = -1;
        }
        // The sum is made in long so that it cannot overflow; after int.MaxValue - 1 the counter
        // returns to 0.
        frame_ = (int)((frame_ + 1L) % int.MaxValue);
        formMan_.DrawAllForms();
        switch (mode_)
        {
            case FRIEND_PARAM_DETAIL_MODE_PARAM: return StepDetailParam();
            case FRIEND_PARAM_DETAIL_MODE_EQUIP: return StepDetailEquip();
            case FRIEND_PARAM_DETAIL_MODE_USE_ITEM: return StepDetailUseItem();
            case FRIEND_PARAM_DETAIL_MODE_PURSUIT: return StepDetailPursuit();
        }
        return true;
    }

    bool StepDetailParam()
    {
        // On the first page of the new-crew sheet, left and right choose between the two commands,
        // 0 and 1, instead of paging.
        if (IsNewCrewSheet && processStep_ == 0)
        {
            if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) NewCrewChoice = 1 - NewCrewChoice;
        }
        else
        {
            if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) ShowPreviousMember();
            if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) ShowNextMember();
        }
        // Read after the paging, so the labels and the scrolling belong to the member now shown.
        Crew c = DetailCrew();
        bool person = c != null && c.type_ == Crew.TYPE_HUMAN;
        // Moves between the two sheets, 0 for parameters and 1 for knowledge; only a human member
        // can scroll.
        if (person) select_ = ScrollControl(2, 1, select_);
        SetSoftLabel(person ? AppData.SOFT_KIRIKAE : AppData.SOFT_NONE, AppData.SOFT_MODORU);

        if (IsNewCrewSheet && canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // The sheet is removed before the next form is pushed, so that form takes its place
            // instead of lying over it.
            Pop();
            if (NewCrewChoice == 0) Push(new SubForm(TYPE_EDIT_FORCE));
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE))
        {
            // Flips between the parameter table, 0, and the equipment sheet, 1.
            processStep_ = (processStep_ + 1) % 2;
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            Pop();
        }
        return true;
    }

    bool StepDetailEquip()
    {
        Crew c = DetailCrew();
        int left = AppData.SOFT_NONE;
        // The left key offers the recommended set while a slot is being chosen, and taking off
        // while the list is open.
        if (c is Character) left = processStep_ == 0 ? AppData.SOFT_OSUSUME : processStep_ == 1 ? AppData.SOFT_HAZUSU : AppData.SOFT_NONE;
        SetSoftLabel(left, AppData.SOFT_MODORU);

        if (c is Character person && apdat_.IsPushSoftLabel(AppData.SOFT_HAZUSU))
        {
            EquipData worn = person.GetEquip(EquipSlot);
            // A piece taken off goes back into stock. If the stock has no room for one more, the
            // dialog says so and the piece stays on.
            if (worn != null && !worn.AddCheck(1))
            {
                PushStockFullDialog(worn);
                return true;
            }
            // A null piece empties the slot. The open list then goes on with its own step in this
            // same frame.
            person.Equip(EquipSlot, null);
            SetWeaponSituation();
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_OSUSUME))
        {
            RecommendedEquip(c);
            return true;
        }

        if (processStep_ == 1) return StepEquipList(c);
        if (processStep_ == 0) return StepEquipSlots(c);
        return true;
    }

    void PushStockFullDialog(EquipData e) => Push(MakeDialog(LT("<0>の最大数をこえ<br>外すことができません", e.name_)));

    bool StepEquipList(Crew c)
    {
        if (EquipSlot == EquipData.CLASS_WEAPON)
        {
            int old = tab_;
            // Modulo 7, adding 6 is one step back and adding 8 one step on: left from tab 0 gives
            // 6, right from tab 6 gives 0.
            if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) tab_ = (tab_ + 6) % WEAPON_TYPES;
            if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) tab_ = (tab_ + 8) % WEAPON_TYPES;
            ChangeParamDetailEquipTab(tab_ != old);
        }
        // Runs after a tab change so that the cursor is held to the size of the new list.
        SlipScrollControl(ary2_.Size(), EQUIP_LIST_ROWS, EQUIP_LIST_ROW_H);

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // An empty tab has nothing to choose, so the key does nothing there.
            if (!Lib.CheckLength(ary2_, select_) || c is not Character person) return true;
            var e = (EquipData)ary2_.ElementAt(select_);
            EquipData cur = person.GetEquip(EquipSlot);
            // A piece out of stock, or the same one already worn, is ignored and the list stays
            // open.
            if (e.GetNum() < 1 || (cur != null && cur.id_ == e.id_)) return true;
            // Changing a piece returns the worn one to stock, so room for it is checked before
            // anything is swapped.
            if (cur != null && !cur.AddCheck(1))
            {
                PushStockFullDialog(cur);
                return true;
            }
            person.Equip(EquipSlot, e);
            processStep_ = 0;
            // Too heavy a piece is put on all the same; the check only starts an event afterwards.
            if (!person.GetJob().CheckWeight(e, person)) RunFixEvent(EV_OVERWEIGHT);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = 0;
        }
        return true;
    }

    bool StepEquipSlots(Crew c)
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) ShowPreviousMember();
        if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) ShowNextMember();
        // Wraps at both ends: up from slot 0 goes to 4, down from slot 4 goes to 0.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) EquipSlot = (EquipSlot + EQUIP_SLOTS - 1) % EQUIP_SLOTS;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) EquipSlot = (EquipSlot + EQUIP_SLOTS + 1) % EQUIP_SLOTS;

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (c is Character person) return OpenEquipList(person);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            Pop();
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_0))
        {
            Push(CreateDirectUseJobChangeItem(c.human_, 2));
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_1))
        {
            if (c is Character person)
            {
                // A wharf builder gets a dialog of its own in place of the job change form.
                if (c.human_.IsWharfBuilder()) c.human_.PushWharfBuilderDialog(this);
                else Push(CreateJobChange(person));
            }
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_2))
        {
            // The skill form gets a list of this member alone, so it cannot page through the
            // others.
            Push(CreateSetSkill(OneMember(c.human_), 0));
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_3))
        {
            Push(CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_PARAM, OneMember(c.human_), 0));
        }
        return true;
    }

    /// <summary>Opens the list of what the slot can take; a shield needs the shield skill, and a slot with nothing to
    /// offer says so.</summary>
    bool OpenEquipList(Character person)
    {
        // Counts how far the opening has come, so that the log written on an exception tells which
        // part failed: 1 after the shield check, 2 before the list is filled, 3 after it, 4 before
        // the stock marks.
        int stage = 0;
        try
        {
            int slot = EquipSlot;
            if (slot == EquipData.CLASS_SHIELD && person.GetSetSkill(Skill.TYPE_EQUIP_SHIELD) == null) return true;
            stage = 1;
            ary2_ = new Vector();
            select_ = 0;
            tab_ = 0;
            EquipData worn = person.GetEquip(slot);
            stage = 2;
            // Only the weapon slot has tabs, so FillWeaponList also returns the type its tab must
            // show.
            if (slot != EquipData.CLASS_WEAPON) ary2_ = FoundEquipOfClass(slot);
            else tab_ = FillWeaponList(worn);
            stage = 3;
            // The step is still 0 here, so the slot choice is active again once the dialog closes.
            if (ary2_.Size() == 0)
            {
                Push(MakeDialog(LT("<0>に装備できる物が<br>ありません", EquipData.classList[EquipSlot])));
                return true;
            }
            // The worn piece can be missing from the list, for instance when it is not marked as
            // found; the cursor then stays on the first row.
            if (worn != null && ary2_.IndexOf(worn) >= 0)
            {
                select_ = ary2_.IndexOf(worn);
                ScrollUpdate(ary2_.Size(), EQUIP_LIST_ROWS, select_);
            }
            stage = 4;
            SetWeaponSituation();
            processStep_ = 1;
            // The only path here that returns false; the refusals return true.
            return false;
        }
        catch (Exception)
        {
            Lib.Log("----- err=" + Dec(stage) + " -----");
            // Rethrown unchanged, so the log line is added without hiding the failure.
            throw;
        }
    }

    Vector FoundEquipOfClass(int slot)
    {
        var list = new Vector();
        foreach (EquipData e in apdat_.equipList_)
        {
            if (e != null && e.find_ != 1 && e.class_ == slot) list.AddElement(e);
        }
        return list;
    }

    /// <summary>The found weapons and shields of the worn weapon's type or, with none worn, of the first type in the
    /// search order that has any; returns the type.</summary>
    int FillWeaponList(EquipData worn)
    {
        // With a weapon worn its own type is used, so the list opens on the tab that holds it.
        if (worn != null)
        {
            ary2_ = FoundWeaponsOfType(worn.type_);
            return worn.type_;
        }
        // If no type has anything, the loop ends with the last type and an empty list, and
        // OpenEquipList then shows its dialog.
        int t = 0;
        foreach (int type in EquipData.WEAPON_TYPE)
        {
            t = type;
            ary2_ = FoundWeaponsOfType(type);
            if (ary2_.Size() > 0) break;
        }
        return t;
    }

    Vector FoundWeaponsOfType(int type)
    {
        var list = new Vector();
        foreach (EquipData e in apdat_.equipList_)
        {
            // Keep this filter equal to the one in ChangeParamDetailEquipTab, or a tab would list
            // different pieces when opened and when changed to.
            if (e != null && e.find_ != 1 && e.class_ < EquipData.CLASS_HEAD && e.type_ == type) list.AddElement(e);
        }
        return list;
    }

    bool StepDetailPursuit()
    {
        Human m = DetailMember();
        // A member that is no longer a Human in the list closes the screen.
        if (m == null) return Pop();
        switch (processStep_)
        {
            case 0: StepPursuitSheet(m); break;
            case 1: StepPursuitCommand(m); break;
            case 2: StepPursuitRoles(m); break;
        }
        return true;
    }

    void StepPursuitSheet(Human m)
    {
        SetSoftLabel(m.crew_ is Character ? AppData.SOFT_KIRIKAE : AppData.SOFT_NONE, AppData.SOFT_MODORU);
        select_ = ScrollControl(2, 1, select_);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) processStep_ = 1;
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE)) page_ = (page_ + 1) % 2;
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) Pop();
    }

    void StepPursuitCommand(Human m)
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        int n = ary2_.Size();
        // An empty menu is skipped, as the remainder by zero would throw.
        if (n > 0)
        {
            if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) focus_ = (focus_ + n - 1) % n;
            else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) focus_ = (focus_ + 1) % n;
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (Lib.CheckLength(ary2_, focus_)) RunPursuitCommand(m, CommandId(ary2_.ElementAt(focus_)));
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = 0;
        }
    }

    void RunPursuitCommand(Human m, int command)
    {
        SubForm next = null;
        switch (command)
        {
            case FRIEND_COMMAND_EQUIP: next = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_EQUIP, DetailMembers, 0); break;
            case FRIEND_COMMAND_SKILL: next = CreateSetSkill(DetailMembers, 0); break;
            case FRIEND_COMMAND_JOB: next = JobChangeOrRefusal(m); break;
            case FRIEND_COMMAND_PARAM: next = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_PARAM, DetailMembers, 0); break;
            case FRIEND_COMMAND_LOOK_SKILL: next = CreateLookSkill(OneMember(m), 0); break;
            case FRIEND_COMMAND_POWER_UP: next = CreateDirectUseItem(m); break;
            case FRIEND_COMMAND_ENTER_BATTLE: SwitchMonsterBattle(m, true); break;
            case FRIEND_COMMAND_ACTION:
                RoleCursor = 0;
                processStep_ = 2;
                break;
        }
        // Entering battle and choosing the action push no form; the first leaves the menu open,
        // the second has moved on to step 2.
        if (next == null) return;
        // A refusal dialog leaves the command menu open under it. Any other form puts the screen
        // back to step 0, so the plain sheet is there on return.
        if (next.type_ != TYPE_DIALOG) processStep_ = 0;
        Push(next);
    }

    void StepPursuitRoles(Human m)
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        int n = Human.CREW_WORK_LIST.Length;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) RoleCursor = (RoleCursor + n - 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) RoleCursor = (RoleCursor + 1) % n;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // The second entry of the row is the work value handed to the member. The box stays
            // open, so several can be changed in one visit.
            if (RoleCursor >= 0 && RoleCursor < n) m.ChangeWorkFlag((int)Human.CREW_WORK_LIST[RoleCursor][1]);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            // Goes back to the sheet, not to the command menu the box was opened from.
            processStep_ = 0;
        }
    }
}
