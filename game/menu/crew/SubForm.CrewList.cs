/// <summary>The crew list: the player's people in pages (team members, the others on board, the monsters), sorted and
/// inspected, with the command menu that opens every per-member screen. In other modes it picks a member for team
/// formation, a farewell, an item use or the free team editor, and it holds the rename step of the name-change item.</summary>
public partial class SubForm
{
    const int FRIEND_LIST_ROWS = 4;
    const int FRIEND_LIST_ROW_H = 40;
    /// <summary>
    /// The page constants are indexes into CrewPages. The monster page exists there only when
    /// GetFriendList built three pages, so test the length before using it.
    /// </summary>
    const int FRIEND_PAGE_TEAM = 0;
    const int FRIEND_PAGE_ABOARD = 1;
    const int FRIEND_PAGE_MONSTER = 2;
    const int NAME_MAX_LENGTH = 12;
    /// <summary>Battle groups of single crew members on the deck carry this instead of a team index.</summary>
    const int SOLO_BATTLE_GROUP = -99;

    const int EV_FRIEND_LIST_EMPTY_ABOARD = 102;
    const int EV_FRIEND_EQUIP = 153;
    const int EV_FRIEND_POWER_UP = 154;
    const int EV_FRIEND_GOOD_BYE = 158;
    const int EV_FRIEND_ACTION = 163;

    // The crew list's scratch fields.
    Vector[] CrewPages { get => friendList_; set => friendList_ = value; }
    int CommandFocus { get => value1_; set => value1_ = value; }
    int RowMode { get => value3_; set => value3_ = value; }
    /// <summary>
    /// 0 applies the power-up command to the chosen member, 1 to the whole page.
    /// </summary>
    int PowerUpScope { get => value5_; set => value5_ = value; }
    /// <summary>
    /// Index into Human.CREW_WORK_LIST.
    /// </summary>
    int RoleFocus { get => value6_; set => value6_ = value; }
    /// <summary>
    /// Index into CREW_SORT_LIST that is also passed to SortCrewList as the sort type, so the
    /// positions in that list must match the CREW_SORT_TYPE_ values.
    /// </summary>
    int SortOrder { get => value7_; set => value7_ = value; }

    public static SubForm CreateFriendList() => new(TYPE_FRIEND_LIST) { mode_ = FRIEND_LIST_MODE_NORMAL };

    public static SubForm CreateFriendListSelect(int index) => new(TYPE_FRIEND_LIST) { mode_ = FRIEND_LIST_MODE_SELECT, value2_ = index };

    /// <summary>
    /// object_ carries the member to focus until InitFriendList has placed the cursor and clears
    /// it.
    /// </summary>
    public static SubForm CreateUseItemFriendList(Human focus, ItemData item) =>
        new(TYPE_FRIEND_LIST) { mode_ = FRIEND_LIST_MODE_USE_ITEM, object_ = focus, useItem_ = item };

    public static SubForm CreateMonsterList() => new(TYPE_FRIEND_LIST) { mode_ = FRIEND_LIST_MODE_MONSTER };

    /// <summary>
    /// Prepares menu, pages and cursor from mode_, which the Create methods set beforehand. The
    /// farewell menu built here is the one ChooseFriend opens later; the other modes that show a
    /// menu build theirs anew when a member is chosen.
    /// </summary>
    public void InitFriendList()
    {
        ary2_ = new Vector();
        if (mode_ == FRIEND_LIST_MODE_GOODBYE)
        {
            RunFixEvent(EV_FRIEND_GOOD_BYE);
            ary2_ = CommandMenu(FRIEND_COMMAND_PARAM, FRIEND_COMMAND_LOOK_SKILL, FRIEND_COMMAND_GOOD_BYE);
        }
        else if (mode_ != FRIEND_LIST_MODE_USE_ITEM)
        {
            ary2_ = CommandMenu(FRIEND_COMMAND_EQUIP, FRIEND_COMMAND_POWER_UP, FRIEND_COMMAND_SKILL, FRIEND_COMMAND_JOB, FRIEND_COMMAND_PARAM);
        }
        // Has to come before the cursor is placed, because the sorting inside resets select_ and
        // the scroll position.
        CrewPages = GetFriendList();

        if (mode_ == FRIEND_LIST_MODE_USE_ITEM)
        {
            if (object_ == null) return;
            FocusMember((Human)object_);
        }
        else if (mode_ != FRIEND_LIST_MODE_NORMAL)
        {
            // The pickers start among the members without a team; the monster list then moves on
            // to its own page.
            page_ = FRIEND_PAGE_ABOARD;
            if (mode_ == FRIEND_LIST_MODE_SELECT)
            {
                SortOrder = CREW_SORT_TYPE_BATTLE;
                // The page arrives sorted by level, so the formation picker sorts it again by
                // battle strength.
                SortCrewList(CrewPages[FRIEND_PAGE_ABOARD], CREW_SORT_TYPE_BATTLE);
            }
            if (mode_ == FRIEND_LIST_MODE_MONSTER) page_ = FRIEND_PAGE_MONSTER;
        }
        // object_ serves as the result later on: the formation picker stores the chosen member in
        // it, and null means nothing was picked.
        object_ = null;
    }

    /// <summary>Puts the cursor on the first place of the member in the pages and scrolls to it.</summary>
    void FocusMember(Human member)
    {
        // If the member is on no page, cursor and page stay as they were.
        for (int p = 0; p < CrewPages.Length; p++)
        {
            int index = CrewPages[p].IndexOf(member);
            if (index < 0) continue;
            page_ = p;
            select_ = index;
            ScrollUpdate(CrewPages[p].Size(), FRIEND_LIST_ROWS, select_);
            return;
        }
    }

    /// <summary>Builds the pages of the list for the form's mode and item: the team members by team, the others on
    /// board by level and, when monsters are kept, the monsters followed by their free places.</summary>
    public Vector[] GetFriendList()
    {
        Player player = apdat_.player_;
        int pages = player.IsMonsterEnable() ? 3 : 2;
        // Dropping to two pages also drops the monsters themselves, since the loop below adds a
        // member only to a page that exists.
        if (mode_ == FRIEND_LIST_MODE_USE_ITEM && useItem_ != null && IsCrewOnlyItem(useItem_)) pages = 2;
        var list = new Vector[pages];
        for (int i = 0; i < pages; i++) list[i] = new Vector();

        Vector figures = apdat_.humans_[0];
        bool skipBuilders = mode_ == FRIEND_LIST_MODE_SELECT || mode_ == FRIEND_LIST_MODE_GOODBYE;
        for (int i = 0; i < figures.Size(); i++)
        {
            if (figures.ElementAt(i) is not Human h) continue;
            // Builders at the wharf are left out when picking for a team or a farewell; in the
            // other modes they are listed.
            if (skipBuilders && h.IsWharfBuilder()) continue;
            // The monster test comes first, so a monster lands on its page whether or not it
            // belongs to a team.
            int page = h.crew_ is Monster ? FRIEND_PAGE_MONSTER : h.IsForce() ? FRIEND_PAGE_TEAM : FRIEND_PAGE_ABOARD;
            if (page < pages) list[page].AddElement(h);
        }

        SortByTeam(list[FRIEND_PAGE_TEAM]);
        // Besides sorting, this puts the form's cursor and scroll position back to the top, so a
        // caller that wants to keep them must set them again.
        SortCrewList(list[FRIEND_PAGE_ABOARD], CREW_SORT_TYPE_LV);
        // Fills the page with null up to the number of monsters that can be kept: 3 monsters with
        // 5 places give two nulls. Code reading this page has to expect them.
        if (pages == 3)
        {
            while (list[FRIEND_PAGE_MONSTER].Size() < player.GetKeepMonsterMax()) list[FRIEND_PAGE_MONSTER].AddElement(null);
        }
        return list;
    }

    /// <summary>Items that act on people only: birth items and knowledge drugs are never offered to monsters.</summary>
    static bool IsCrewOnlyItem(ItemData item) => item.type_ == ItemData.TYPE_BIRTH || item.IsKnowUp();

    /// <summary>The exchange sort by team index, ascending; not stable.</summary>
    static void SortByTeam(Vector vec)
    {
        for (int i = 0; i < vec.Size() - 1; i++)
        {
            // Every later element is compared with place i, and a smaller team moves forward at
            // once. Teams 2, 0, 1 become 1, 0, 2 and then 0, 1, 2 in the first round.
            for (int j = vec.Size() - 1; j > i; j--)
            {
                var a = (Human)vec.ElementAt(i);
                var b = (Human)vec.ElementAt(j);
                if (b.forceID_ < a.forceID_) SwapElements(vec, i, j);
            }
        }
    }

    static void SwapElements(Vector vec, int i, int j)
    {
        object a = vec.ElementAt(i);
        vec.SetElementAt(vec.ElementAt(j), i);
        vec.SetElementAt(a, j);
    }

    /// <summary>Sorts the figures in place by the key of the sort type, highest first, and puts the list back at its
    /// top. Monsters keep their places. The exchange sort is not stable.</summary>
    public void SortCrewList(Vector vec, int type)
    {
        // The reset comes before the type check, so even an unknown type sends the list back to
        // its top.
        select_ = 0;
        scrollValue_ = 0;
        camY_ = 0;
        ResetSlipCameraValue();
        // Relies on CREW_SORT_TYPE_LV and CREW_SORT_TYPE_JOB being the lowest and the highest of
        // the sort types.
        if (type < CREW_SORT_TYPE_LV || type > CREW_SORT_TYPE_JOB) return;
        for (int i = 0; i < vec.Size() - 1; i++)
        {
            for (int j = vec.Size() - 1; j > i; j--)
            {
                var a = vec.ElementAt(i) as Human;
                var b = vec.ElementAt(j) as Human;
                // Pairs with a monster are skipped; the job key below would also fail for one, as
                // it casts to Character.
                if (a?.crew_ is Monster || b?.crew_ is Monster) continue;
                if (CrewSortKey(a.crew_, type) < CrewSortKey(b.crew_, type)) SwapElements(vec, i, j);
            }
        }
    }

    /// <summary>
    /// The battle key is the plain sum of three parameters: attack 30, defence 20 and speed 10 make
    /// 60. The remaining case is the job sort, which needs a Character and, being descending, puts
    /// the highest job id first.
    /// </summary>
    static int CrewSortKey(Crew crew, int type) => type switch
    {
        CREW_SORT_TYPE_LV => crew.GetLv(),
        CREW_SORT_TYPE_STAR => crew.GetReaderLv(),
        CREW_SORT_TYPE_BATTLE => crew.GetParam(AppData.PARAM_ATK) + crew.GetParam(AppData.PARAM_DEF) + crew.GetParam(AppData.PARAM_SPD),
        _ => ((Character)crew).GetJob().id_,
    };

    /// <summary>The same sort for a list of crew members without figures.</summary>
    public void SortCrewList2(Vector vec, int type)
    {
        var figures = new Vector();
        // SortCrewList works on figures, so every member gets a temporary one. The cast means the
        // list may hold persons but no monsters.
        for (int i = 0; i < vec.Size(); i++) figures.AddElement(new Human((Character)vec.ElementAt(i)));
        SortCrewList(figures, type);
        // The caller's own Vector is refilled rather than replaced, so references to it see the
        // new order. The form's cursor is reset as a side effect of the sort.
        vec.RemoveAllElements();
        for (int i = 0; i < figures.Size(); i++) vec.AddElement(((Human)figures.ElementAt(i)).crew_);
    }

    /// <summary>
    /// Null when there are no pages or page_ is out of range.
    /// </summary>
    Vector ShownPage() => Lib.CheckLength(CrewPages, page_) ? CrewPages[page_] : null;

    /// <summary>
    /// Null also on a free monster place, so callers can use one test for an empty page, a bad
    /// index and an empty place.
    /// </summary>
    Human SelectedMember()
    {
        Vector page = ShownPage();
        return Lib.CheckLength(page, select_) ? page.ElementAt(select_) as Human : null;
    }

    /// <summary>The page's members without the free monster places, in page order.</summary>
    static Vector MembersOf(Vector page)
    {
        // A new list, so the page keeps its free places, but the indexes differ: in A, null, B the
        // member B moves from 2 to 1. RunFriendCommand therefore looks the index up again.
        var members = new Vector();
        for (int i = 0; i < page.Size(); i++)
        {
            if (page.ElementAt(i) is Human h) members.AddElement(h);
        }
        return members;
    }

    /// <summary>
    /// One pass of the list: draw, leave if there is nothing to pick, then run the step in
    /// processStep_. Select leads to the command menu, which leads on to the farewell or action
    /// step; back returns to select.
    /// </summary>
    public bool ProFriendList()
    {
        formMan_.DrawAllForms();
        string empty = EmptyListMessage();
        // Tested on every pass before a step runs, so a picker does not work on an empty page; the
        // dialog takes the place of the list.
        if (empty != null)
        {
            Push(MakeDialog(LT(empty)));
            Pop();
            return true;
        }
        // The sum is made as a long so it cannot overflow, and the counter runs from 0 to
        // int.MaxValue - 1 before it starts again at 0.
        frame_ = (int)((frame_ + 1L) % int.MaxValue);

        switch (processStep_)
        {
            case FRIEND_LIST_PRO_SELECT: return StepFriendSelect();
            case FRIEND_LIST_PRO_COMMAND: return StepFriendCommand();
            case FRIEND_LIST_PRO_GOOD_BYE: StepFriendGoodBye(); return true;
            case FRIEND_LIST_PRO_ACTION: StepFriendAction(); return true;
        }
        return true;
    }

    /// <summary>The message of a picker with nothing to pick, or null. The monster list looks at its monster page.</summary>
    string EmptyListMessage()
    {
        switch (mode_)
        {
            case FRIEND_LIST_MODE_SELECT:
                return CrewPages[FRIEND_PAGE_ABOARD].Size() == 0 ? "未所属の仲間がいません" : null;
            case FRIEND_LIST_MODE_GOODBYE:
                return CrewPages[FRIEND_PAGE_ABOARD].Size() == 0 ? "別れられる仲間がいません" : null;
            case FRIEND_LIST_MODE_MONSTER:
                // The length comes first because the monster page may be missing. Free places are
                // filtered out, since a page made up of nulls has a size above 0 but no monster.
                bool none = CrewPages.Length <= FRIEND_PAGE_MONSTER || MembersOf(CrewPages[FRIEND_PAGE_MONSTER]).Size() == 0;
                return none ? "仲間がいません" : null;
        }
        return null;
    }

    bool StepFriendSelect()
    {
        // dialog_ is set while an item-use detail screen is pending, so this catches the first
        // pass after it closes. True means the list has closed as well and the pass must stop
        // here.
        if (mode_ == FRIEND_LIST_MODE_USE_ITEM && dialog_ != null && ReturnFromItemUse()) return true;

        SetSoftLabel(AppData.SOFT_KIRIKAE, AppData.SOFT_MODORU);
        // With nobody on the page and event flag 4 set, the fixed event gets its chance; the pass
        // ends if it reports that it ran.
        if (page_ == FRIEND_PAGE_ABOARD && CrewPages[FRIEND_PAGE_ABOARD].Size() == 0 && apdat_.player_.CheckEventFlag(4)
            && RunFixEvent(EV_FRIEND_LIST_EMPTY_ABOARD)) return true;

        ChangeFriendPage();
        // Fetched after ChangeFriendPage, which may have turned the page.
        Vector page = ShownPage();
        SlipScrollControl(page.Size(), FRIEND_LIST_ROWS, FRIEND_LIST_ROW_H);

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // Select on a free monster place does nothing.
            if (Lib.CheckLength(page, select_) && page.ElementAt(select_) is Human member) return ChooseFriend(page, member);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE))
        {
            // Monsters and persons have a different number of row displays, so the wrap depends on
            // who is under the cursor.
            int modes = SelectedMember()?.crew_ is Monster ? LONG_BOX_MONSTER_MODES : LONG_BOX_MODES;
            RowMode = (RowMode + 1) % modes;
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            // In item use the opener gets the member under the cursor through itemUseHuman_; in
            // the other modes an empty object_ says that nobody was chosen.
            if (mode_ == FRIEND_LIST_MODE_USE_ITEM) itemUseHuman_ = SelectedMember();
            else object_ = null;
            Pop();
        }
        return true;
    }

    /// <summary>Back from the crew detail screen of an item use: the cursor goes to the member, and the list closes
    /// once the item has run out.</summary>
    bool ReturnFromItemUse()
    {
        SubForm detail = dialog_;
        // Cleared at once so the return is handled a single time.
        dialog_ = null;
        Vector page = ShownPage();
        // The detail screen updates its itemUseHuman_ while the player browses, so this can be a
        // different member from the one it was opened for. An unknown member leaves the cursor
        // alone.
        int index = page != null && detail.itemUseHuman_ != null ? page.IndexOf(detail.itemUseHuman_) : -1;
        if (index >= 0)
        {
            select_ = index;
            ScrollUpdate(page.Size(), FRIEND_LIST_ROWS, select_);
        }
        if (detail.object_ is BaseDataExt item && item.GetNum() < 1)
        {
            itemUseHuman_ = detail.itemUseHuman_;
            Pop();
            return true;
        }
        return false;
    }

    /// <summary>Left and right: the sort order of the picker, or the page in the list and the item target.</summary>
    void ChangeFriendPage()
    {
        // Left wins if both keys report a press.
        int d = canvas_.CheckKeyRepeat(Canvas.KEY_LEFT) ? -1 : canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT) ? 1 : 0;
        if (d == 0) return;
        if (mode_ == FRIEND_LIST_MODE_SELECT)
        {
            int n = CREW_SORT_LIST.Length;
            // Adding n before the remainder keeps it from going negative: with 4 orders, left from
            // 0 gives (0 + 4 - 1) % 4 = 3.
            int order = (SortOrder + n + d) % n;
            if (order == SortOrder) return;
            SortOrder = order;
            // The sort resets cursor and scrolling itself; the page change below has to do so by
            // hand.
            SortCrewList(ShownPage(), SortOrder);
        }
        else if (mode_ == FRIEND_LIST_MODE_NORMAL || mode_ == FRIEND_LIST_MODE_USE_ITEM)
        {
            int n = CrewPages.Length;
            int page = (page_ + n + d) % n;
            if (page == page_) return;
            page_ = page;
            select_ = 0;
            scrollValue_ = 0;
            camY_ = 0;
            ResetSlipCameraValue();
        }
    }

    /// <summary>
    /// What select does with a member: the formation picker stores it in object_ and closes, item
    /// use starts the rename or the detail screen, and the remaining modes open a command menu
    /// suited to persons or monsters.
    /// </summary>
    bool ChooseFriend(Vector page, Human member)
    {
        switch (mode_)
        {
            case FRIEND_LIST_MODE_SELECT:
                object_ = member;
                Pop();
                return true;
            case FRIEND_LIST_MODE_USE_ITEM:
                if (useItem_.type_ == ItemData.TYPE_NAME) StartRename(member);
                else OpenItemUseDetail();
                return true;
            case FRIEND_LIST_MODE_MONSTER:
                OpenMemberMenu(CommandMenu(FRIEND_COMMAND_POWER_UP, FRIEND_COMMAND_PARAM, FRIEND_COMMAND_ENTER_BATTLE));
                return true;
            case FRIEND_LIST_MODE_GOODBYE:
                OpenMemberMenu(ary2_);
                return true;
            default:
                OpenMemberMenu(member.crew_ is Monster
                    ? CommandMenu(FRIEND_COMMAND_POWER_UP, FRIEND_COMMAND_PARAM, FRIEND_COMMAND_ENTER_BATTLE)
                    : CommandMenu(FRIEND_COMMAND_EQUIP, FRIEND_COMMAND_POWER_UP, FRIEND_COMMAND_SKILL, FRIEND_COMMAND_JOB, FRIEND_COMMAND_ACTION));
                return true;
        }
    }

    /// <summary>
    /// Every menu opens on its first command with the single-member scope, whatever was chosen the
    /// time before.
    /// </summary>
    void OpenMemberMenu(Vector menu)
    {
        PowerUpScope = 0;
        CommandFocus = 0;
        processStep_ = FRIEND_LIST_PRO_COMMAND;
        ary2_ = menu;
    }

    /// <summary>The crew detail screen that applies the item to the chosen member.</summary>
    void OpenItemUseDetail()
    {
        SubForm detail = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_USE_ITEM, ShownPage(), select_);
        // Kept so that ReturnFromItemUse can read the member and the remaining stock from it.
        dialog_ = detail;
        detail.object_ = useItem_;
        ItemData item = useItem_;
        // Birth and star-up items have no number to choose, so they keep the step the detail
        // screen was created with.
        bool asCreated = item.type_ == ItemData.TYPE_BIRTH || item.IsStarUp();
        if (item.IsKnowUp())
        {
            detail.select_ = 1;
            detail.ScrollUpdate(2, 1, 1);
        }
        else if (!asCreated)
        {
            // -1 is USE_ITEM_COUNT of the detail screen. The number starts at the full stock here,
            // whereas a count begun from the confirm step starts at 1.
            detail.processStep_ = -1;
            detail.selectX_ = item.GetNum();
            detail.selectY_ = 0;
        }
        Push(detail);
    }

    bool StepFriendCommand()
    {
        SetSoftLabel(mode_ == FRIEND_LIST_MODE_MONSTER ? AppData.SOFT_NONE : AppData.SOFT_TUISEKI, AppData.SOFT_MODORU);
        Vector page = ShownPage();
        int n = ary2_.Size();
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) CommandFocus = (CommandFocus + n - 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) CommandFocus = (CommandFocus + 1) % n;
        // Read after the cursor has moved, because it decides what left and right mean in
        // MoveCommandTarget.
        int focused = Lib.CheckLength(ary2_, CommandFocus) ? CommandId(ary2_.ElementAt(CommandFocus)) : -1;
        // This may change select_, so the member is looked up afterwards and the command goes to
        // the one now shown.
        MoveCommandTarget(page, focused);

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (Lib.CheckLength(page, select_) && page.ElementAt(select_) is Human member) RunFriendCommand(page, member, focused);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = FRIEND_LIST_PRO_SELECT;
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_TUISEKI) && SelectedMember() is Human followed)
        {
            // A builder at the wharf cannot be followed and answers with a dialog; for anyone else
            // the pursuit starts and the list closes.
            if (followed.IsWharfBuilder()) followed.PushWharfBuilderDialog(this);
            else
            {
                SetPursuit(followed);
                Pop();
            }
        }
        return true;
    }

    /// <summary>Left and right in the command menu: the power-up scope, or the previous and next member, skipping
    /// free monster places.</summary>
    void MoveCommandTarget(Vector page, int focused)
    {
        bool left = canvas_.CheckKeyRepeat(Canvas.KEY_LEFT);
        bool right = !left && canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT);
        if (!left && !right) return;
        // On the power-up command the keys switch the scope between 0 and 1. With fewer than two
        // places there is no group to choose, so they fall through to the member move.
        if (focused == FRIEND_COMMAND_POWER_UP && page.Size() >= 2)
        {
            PowerUpScope = 1 - PowerUpScope;
            return;
        }
        int n = page.Size();
        if (n == 0) return;
        int d = left ? -1 : 1;
        int index = select_;
        // At most one full turn, so the loop ends even if the other places are free; it is then
        // back at the starting index. From A in A, null, null, B, right passes 1 and 2 and stops
        // at 3.
        for (int tries = 0; tries < n; tries++)
        {
            index = (index + n + d) % n;
            if (page.ElementAt(index) != null) break;
        }
        select_ = index;
        SlipScrollUpdate(select_, page.Size(), FRIEND_LIST_ROWS, FRIEND_LIST_ROW_H);
    }

    /// <summary>
    /// A command either sets next, which is pushed at the end, or does its work here and leaves
    /// next null. In the second case the menu stays open unless the case changed processStep_
    /// itself.
    /// </summary>
    void RunFriendCommand(Vector page, Human member, int command)
    {
        SubForm next = null;
        switch (command)
        {
            case FRIEND_COMMAND_EQUIP:
                RunFixEvent(EV_FRIEND_EQUIP);
                next = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_EQUIP, page, select_);
                break;
            case FRIEND_COMMAND_SKILL:
                next = CreateSetSkill(page, select_);
                break;
            case FRIEND_COMMAND_JOB:
                // Null when the builder's dialog has already been pushed; the command menu then
                // remains.
                next = JobChangeOrRefusal(member);
                break;
            case FRIEND_COMMAND_PARAM:
                Vector members = MembersOf(page);
                // The parameter screen gets the list without free places, so the member's index
                // has to be found again in it; select_ would point too far after a gap.
                next = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_PARAM, members, members.IndexOf(member));
                break;
            case FRIEND_COMMAND_LOOK_SKILL:
                next = CreateLookSkill(OneMember(member), 0);
                break;
            case FRIEND_COMMAND_GOOD_BYE:
                value4_ = 0;
                processStep_ = FRIEND_LIST_PRO_GOOD_BYE;
                break;
            case FRIEND_COMMAND_POWER_UP:
                RunFixEvent(EV_FRIEND_POWER_UP);
                // The team screen is given the whole page, with the free places taken out if it is
                // the monster page.
                next = PowerUpScope == 0 ? CreateDirectUseItem(member)
                    : CreateTeamUseItem(page_ == FRIEND_PAGE_MONSTER ? MembersOf(page) : page);
                break;
            case FRIEND_COMMAND_SINGLE_POWER_UP:
                next = CreateDirectUseItem(member);
                break;
            case FRIEND_COMMAND_ENTER_BATTLE:
                // The monster list switches without asking for the player's monster state first;
                // the normal crew list does ask.
                SwitchMonsterBattle(member, mode_ != FRIEND_LIST_MODE_MONSTER);
                break;
            case FRIEND_COMMAND_ACTION:
                RoleFocus = 0;
                RunFixEvent(EV_FRIEND_ACTION);
                processStep_ = FRIEND_LIST_PRO_ACTION;
                break;
        }
        if (next == null) return;
        // Set before the push, so the list is back at choosing a member when the new screen
        // closes.
        processStep_ = FRIEND_LIST_PRO_SELECT;
        Push(next);
    }

    static Vector OneMember(Human member)
    {
        var list = new Vector();
        list.AddElement(member);
        return list;
    }

    /// <summary>The job-change screen of a person; a builder away on the wharf and a monster get their refusal, shown
    /// here as a dialog (null when the builder's dialog was pushed already).</summary>
    SubForm JobChangeOrRefusal(Human member)
    {
        if (member.crew_ is Character character)
        {
            if (!member.IsWharfBuilder()) return CreateJobChange(character);
            member.PushWharfBuilderDialog(this);
            return null;
        }
        return MakeDialog(LT("モンスターは\nｼﾞｮﾌﾞﾁｪﾝｼﾞできません"));
    }

    /// <summary>Switches a monster in or out of battle. Out means leaving a running deck battle; a monster whose fleet
    /// rank is too low is put out and stays out.</summary>
    void SwitchMonsterBattle(Human member, bool checkState)
    {
        Player player = apdat_.player_;
        if (checkState)
        {
            // A text here is the reason why no switch is possible now, and it is shown as it is.
            string state = player.GetMonsterStateStr();
            if (state != null)
            {
                Push(MakeDialog(state));
                return;
            }
        }
        if (member.crew_ is Monster monster)
        {
            // isExtForce_ is 1 for out of battle and 0 for taking part. A monster that may not
            // sortie is set to 1 even if it was 0.
            if (!monster.CheckSortie())
            {
                member.isExtForce_ = 1;
                Push(MakeDialog(LT("船団ランクがたりないため<br>戦闘に参加できません")));
                return;
            }
            // The limit is checked only on the way in; going out needs no free place.
            if (member.isExtForce_ == 1 && !player.CheckBattleMonsterAdd(1))
            {
                Push(MakeDialog(LT("戦闘参加が最大です<br>他のﾓﾝｽﾀｰの設定を<br>OFFにしてください")));
                return;
            }
        }
        // The battle group on the deck has to let go of a monster that is about to go out, so this
        // happens while the flag still says it takes part.
        if (member.isExtForce_ == 0) LeaveSoloBattleGroup(member);
        member.isExtForce_ = (sbyte)(member.isExtForce_ == 0 ? 1 : 0);
    }

    /// <summary>Takes the member out of the first one-member battle group on the deck that holds it, living or down.</summary>
    void LeaveSoloBattleGroup(Human member)
    {
        Player player = apdat_.player_;
        Vector groups = player.battleGroup_?[0];
        if (groups == null) return;
        for (int i = 0; i < groups.Size(); i++)
        {
            var group = (BattleGroup)groups.ElementAt(i);
            if (group.playerForceID_ != SOLO_BATTLE_GROUP) continue;
            // Fighters who are down are held apart from the living, so both are searched before
            // the group is passed over.
            if (group.GetDeckFighter(member) == null && !group.IsInDeadFighter(member)) continue;
            player.RemoveBattleGroupProcess(group, member);
            // The opponent's link back is cut before this group's own link is cleared, as it is
            // reached through that link. Otherwise the opponent would keep aiming at a group that
            // is no longer in the list.
            if (group.targetGroup_ != null) group.targetGroup_.targetGroup_ = null;
            group.targetGroup_ = null;
            groups.RemoveElement(group);
            // Leaving right after the removal also avoids walking on through a list that has just
            // become shorter.
            return;
        }
    }

    void StepFriendGoodBye()
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // On an empty place select does nothing and the question stays open.
            if (SelectedMember() is not Human member) return;
            // The farewell screen takes the place of the list, so there is no return to a page
            // that still holds the member.
            Pop();
            Push(CreateGoodBye(member));
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = FRIEND_LIST_PRO_SELECT;
        }
    }

    /// <summary>
    /// Up and down choose the role, left and right the member. Select leaves the step open, so
    /// several roles and members can be set in one go until back is pressed.
    /// </summary>
    void StepFriendAction()
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        int n = Human.CREW_WORK_LIST.Length;
        Vector page = ShownPage();
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) RoleFocus = (RoleFocus + n - 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) RoleFocus = (RoleFocus + 1) % n;
        // The remainder below would divide by zero on an empty page.
        if (page.Size() > 0)
        {
            if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) select_ = (select_ + page.Size() - 1) % page.Size();
            else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) select_ = (select_ + 1) % page.Size();
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // The second value of a role's entry is the flag handed to ChangeWorkFlag.
            if (SelectedMember() is Human member && RoleFocus >= 0 && RoleFocus < n) member.ChangeWorkFlag((int)Human.CREW_WORK_LIST[RoleFocus][1]);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = FRIEND_LIST_PRO_SELECT;
        }
    }

    /// <summary>Opens the text-entry panel for a new name; a changed name uses one item and shows the name-change
    /// screen in place of the list.</summary>
    void StartRename(Human member)
    {
        Crew crew = member.crew_;
        // Taken before the panel opens, because FinishRename overwrites the name before it
        // compares.
        string oldName = crew.GetName();
        var panel = new panel.MainPanel(LT("仲間の名前"), oldName, NAME_MAX_LENGTH);
        // The answer arrives later through the callback, so crew and old name are captured here
        // and do not depend on where the cursor is by then.
        panel.Show(canvas_, text => FinishRename(crew, oldName, text));
    }

    /// <summary>The text-entry panel's answer; null when it was cancelled.</summary>
    internal void FinishRename(Crew crew, string oldName, string text)
    {
        if (text == null) return;
        crew.name_ = text;
        // The comparison goes through GetName on both sides, so an entry that reads back as the
        // old name costs no item and leaves the list open.
        if (string.Equals(crew.GetName(), oldName, StringComparison.Ordinal)) return;
        useItem_.Add(-1);
        // The list closes whether or not more name items are left, and the name-change screen
        // follows it.
        Pop();
        Push(CreateNameChange(crew, oldName, crew.GetName()));
    }
}
