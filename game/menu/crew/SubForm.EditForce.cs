/// <summary>Team formation: the player forms the battle teams out of the crew, picks a leader for an empty team, adds
/// and removes followers, dissolves a team, chooses the teams that go on quests and opens a member's screens. In its
/// survey and battle modes it is the last check before a survey or a pirate-ship battle starts. Also the small member
/// menu screen whose result team formation reads.</summary>
public partial class SubForm
{
    const int EDIT_FORCE_ROWS = 3;
    const int EDIT_FORCE_ROW_H = 40;
    const int EV_EDIT_FORCE_OPEN = 155;
    const int EV_EDIT_FORCE_LEADER = 156;
    const int EDIT_FORCE_MODE_NORMAL = 0;

    // Team formation's scratch fields.
    int TeamSlot { get => value1_; set => value1_ = value; }
    /// <summary>
    /// The step StepForceRemove goes back to while the team still has members. Like the other
    /// scratch names it is only a view of a general field, so writing value2_ directly changes it
    /// as well.
    /// </summary>
    int ReturnStep { get => value2_; set => value2_ = value; }
    int MenuCursor { get => value3_; set => value3_ = value; }
    /// <summary>
    /// 0 powers up the chosen member, 1 the whole team; left and right flip it in StepForceSubMenu.
    /// </summary>
    int TeamPowerUp { get => value5_; set => value5_ = value; }

    /// <summary>
    /// The form stays in this step until it is popped, since StepForceSearchTeams never changes
    /// processStep_.
    /// </summary>
    public static SubForm CreateSelectSearchTeam() => new(TYPE_EDIT_FORCE) { processStep_ = EDIT_FORCE_SELECT_SEARCH_TEAM };

    public static SubForm CreateQuestEdit() => new(TYPE_EDIT_FORCE) { value6_ = 1 };

    /// <summary>
    /// Both values differ from EDIT_FORCE_MODE_NORMAL, so IsSurveyEdit is true for either argument.
    /// </summary>
    public static SubForm CreateSurveyStart(bool mode) => new(TYPE_EDIT_FORCE) { mode_ = mode ? 1 : 2 };

    public bool IsSurveyEdit() => mode_ != EDIT_FORCE_MODE_NORMAL;

    public void InitEditForce()
    {
        Player player = apdat_.player_;
        select_ = 0;
        player.GetSearceForce(false);
        Vector teams = player.GetForce();
        // There is no break, so the last quest slot that names an existing team decides where the
        // cursor starts: slots 3, 0, -1 put it on team 0. With no such slot it stays on team 0.
        for (int i = 0; i < player.searchForceIndex_.Size(); i++)
        {
            int team = ((int[])player.searchForceIndex_.ElementAt(i))[0];
            if (Lib.CheckLength(teams, team)) select_ = team;
        }
        ary1_ = CommandMenu(FRIEND_COMMAND_EQUIP, FRIEND_COMMAND_POWER_UP, FRIEND_COMMAND_SKILL, FRIEND_COMMAND_JOB, FRIEND_COMMAND_REMOVE_FORCE);
        // Comes after the loop because the scroll position is worked out from the final select_.
        ScrollUpdate(teams.Size(), EDIT_FORCE_ROWS, select_);
        RunFixEvent(EV_EDIT_FORCE_OPEN);
    }

    Vector Teams() => apdat_.player_.GetForce();

    /// <summary>
    /// Gives null when select_ is outside the list. The Vector is the one held in the team list,
    /// and StepForceRemoveGroup relies on that when it empties a team in place.
    /// </summary>
    Vector SelectedTeam()
    {
        Vector teams = Teams();
        return Lib.CheckLength(teams, select_) ? (Vector)teams.ElementAt(select_) : null;
    }

    /// <summary>The slots a team offers: its members, and one open slot while it is below its leader's capacity.</summary>
    static int TeamSlots(Vector team)
    {
        // An empty team has no leader to take a capacity from, so it counts 0 slots;
        // SelectTeamSlot handles picking its first member separately.
        if (team == null || team.Size() == 0) return 0;
        // The leader is the member at index 0. With a capacity of 4, three members give 4 slots
        // (one open) and four members also give 4 (none open).
        int capacity = ((Human)team.ElementAt(0)).crew_.GetReaderLv();
        return team.Size() + (team.Size() < capacity ? 1 : 0);
    }

    /// <summary>
    /// Null is how the steps recognise the open slot.
    /// </summary>
    Human SlotMember(Vector team) => Lib.CheckLength(team, TeamSlot) ? (Human)team.ElementAt(TeamSlot) : null;

    /// <summary>
    /// Runs one step per call. A step that sets processStep_ hands over on the next call, not
    /// within the same one.
    /// </summary>
    public bool ProEditForce()
    {
        formMan_.DrawAllForms();
        switch (processStep_)
        {
            case EDIT_FORCE_SELECT: StepForceSelect(); break;
            case EDIT_FORCE_REMOVE: StepForceRemove(); break;
            case EDIT_FORCE_SELECT_SEARCH_TEAM: StepForceSearchTeams(); break;
            case EDIT_FORCE_EDIT: StepForceEdit(); break;
            case EDIT_FORCE_REMOVE_GROUP: StepForceRemoveGroup(); break;
            case EDIT_FORCE_SUB_MENU: StepForceSubMenu(); break;
        }
        return true;
    }

    /// <summary>
    /// The main step: it first takes the result of a closed child form, then moves the team and
    /// slot cursors, then acts on one key. The order matters, as a newly added follower must count
    /// in the slots.
    /// </summary>
    void StepForceSelect()
    {
        Player player = apdat_.player_;
        // The lock applies in normal mode only. The form is popped before the message is pushed,
        // so closing the message doesn't lead back here.
        if (player.IsEventBattle() && mode_ == EDIT_FORCE_MODE_NORMAL)
        {
            Pop();
            Push(MakeDialog(LT("現在チーム編集できません")));
            return;
        }
        SetSoftLabel(AppData.SOFT_HAZUSU, mode_ == EDIT_FORCE_MODE_NORMAL ? AppData.SOFT_MODORU : AppData.SOFT_KAISI);
        if (dialog_ != null)
        {
            // dialog_ is cleared before the result is used, so one answer can't be applied again
            // on the next call.
            SubForm child = dialog_;
            dialog_ = null;
            if (child.type_ == TYPE_EDIT_FORCE_MENU && child.result_ == 0)
            {
                ReturnStep = EDIT_FORCE_SELECT;
                processStep_ = EDIT_FORCE_REMOVE;
                return;
            }
            if (child.type_ == TYPE_FRIEND_LIST && child.object_ is Human chosen) player.AddForce(select_, chosen);
        }

        int oldSelect = select_;
        SlipScrollControl(Teams().Size(), EDIT_FORCE_ROWS, EDIT_FORCE_ROW_H);
        Vector team = SelectedTeam();
        int n = TeamSlots(team);
        // On a change of team the slot is pulled back into range: slot 3 on a team with 2 slots
        // becomes 1, and an empty team gets 0.
        if (select_ != oldSelect) TeamSlot = team == null || team.Size() == 0 ? 0 : Math.Min(TeamSlot, n - 1);
        MoveTeamSlot(n);

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            SelectTeamSlot(team);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_HAZUSU))
        {
            RemoveFromSlot(team);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU) || apdat_.IsPushSoftLabel(AppData.SOFT_KAISI))
        {
            if (player.GetEffectiveForceNum() > 0) Pop();
            else Push(MakeDialog(LT("部隊を設定してください")));
        }
    }

    void MoveTeamSlot(int n)
    {
        // Also keeps the remainders below from dividing by zero on an empty team.
        if (n < 1) return;
        // Adding n first keeps the value from going negative: with 3 slots, left from slot 0 gives
        // (3 + 0 - 1) % 3 = 2.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) TeamSlot = (n + TeamSlot - 1) % n;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) TeamSlot = (n + TeamSlot + 1) % n;
    }

    /// <summary>
    /// Three cases: an empty team asks for a leader, an occupied slot opens the member menu, and
    /// the open slot offers the crew list if the team's state allows it.
    /// </summary>
    void SelectTeamSlot(Vector team)
    {
        if (team == null) return;
        if (team.Size() == 0)
        {
            if (TeamSlot != 0) return;
            RunFixEvent(EV_EDIT_FORCE_LEADER);
            OpenChild(CreateFriendListSelect(TeamSlot));
            // The pick is taken up by StepForceEdit, which adds the leader and moves on to the
            // next slot, so followers can be added in a row.
            processStep_ = EDIT_FORCE_EDIT;
            return;
        }
        if (SlotMember(team) != null)
        {
            ReturnStep = 0;
            MenuCursor = 0;
            TeamPowerUp = 0;
            int state = apdat_.player_.GetForceState(select_);
            // The range test depends on the numeric order of the state constants in Player; both
            // ends are included.
            value4_ = state >= Player.FORCE_STATE_MEETING && state <= Player.FORCE_STATE_EVENT_BATTLE ? 1 : 0;
            processStep_ = EDIT_FORCE_SUB_MENU;
            return;
        }
        if (apdat_.player_.GetForceState(select_) == Player.FORCE_STATE_NONE) OpenChild(CreateFriendListSelect(TeamSlot));
        else Push(MakeDialog(apdat_.player_.GetForceStateStr(select_)));
    }

    /// <summary>
    /// The team's state decides: an idle team gives up one member, a team in a deck battle can only
    /// be dissolved as a whole, and any other state just shows its text.
    /// </summary>
    void RemoveFromSlot(Vector team)
    {
        int state = apdat_.player_.GetForceState(select_);
        if (state == Player.FORCE_STATE_NONE)
        {
            if (SlotMember(team) == null) return;
            ReturnStep = EDIT_FORCE_SELECT;
            processStep_ = EDIT_FORCE_REMOVE;
        }
        else if (state == Player.FORCE_STATE_DECK_BATTLE)
        {
            AskRemoveGroup();
        }
        else
        {
            Push(MakeDialog(apdat_.player_.GetForceStateStr(select_)));
        }
    }

    void AskRemoveGroup()
    {
        // The step is changed together with opening the question, so the answer is read by
        // StepForceRemoveGroup.
        processStep_ = EDIT_FORCE_REMOVE_GROUP;
        OpenChild(MakeDialog(LT("部隊を解除しますか"), BUTTONSTR_HAI_IIE));
    }

    /// <summary>Takes the member of the slot out; taking the leader of a team with followers asks first, since the
    /// whole team is dissolved.</summary>
    void StepForceRemove()
    {
        Vector team = SelectedTeam();
        Player player = apdat_.player_;
        // This step can run twice. The first pass removes at once or opens the question and leaves
        // processStep_ alone; the second finds the dialog and reads its answer.
        if (dialog_ == null)
        {
            if (team == null || SlotMember(team) == null)
            {
                processStep_ = EDIT_FORCE_SELECT;
                return;
            }
            // A leader without followers is removed without asking, as there is nobody else to
            // lose.
            if (TeamSlot == 0 && team.Size() > 1)
            {
                OpenChild(MakeDialog(LT("チームが解散しますが\nよろしいですか"), BUTTONSTR_HAI_IIE));
                return;
            }
            player.RemoveForce(SlotMember(team));
        }
        else
        {
            bool yes = dialog_.result_ == 0;
            dialog_ = null;
            if (yes && team != null && team.Size() > 0) player.RemoveForce((Human)team.ElementAt(0));
        }
        // Judged after the removal: an emptied team always leads back to team selection, otherwise
        // ReturnStep decides, also when the answer was no.
        processStep_ = team == null || team.Size() == 0 ? EDIT_FORCE_SELECT : ReturnStep;
    }

    void StepForceSearchTeams()
    {
        Player player = apdat_.player_;
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        SlipScrollControl(Teams().Size(), EDIT_FORCE_ROWS, EDIT_FORCE_ROW_H);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            ToggleSearchTeam(player);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            Vector searching = player.GetSearceForce(false);
            // Leaving needs at least one team on quests, otherwise the message appears and the
            // step goes on.
            if (searching != null && searching.Size() > 0) Pop();
            else Push(MakeDialog(LT("所属メンバーがいません")));
        }
    }

    /// <summary>A team already sent on quests is taken out; a team with members takes the first free slot.</summary>
    void ToggleSearchTeam(Player player)
    {
        // Each slot is an int array whose first element is a team index, or -1 when free; writing
        // to it changes the player's data directly. With slots 2, -1, -1, choosing team 1 gives 2,
        // 1, -1, and choosing team 2 then gives -1, 1, -1. When no slot is free, nothing changes.
        Vector slots = player.searchForceIndex_;
        for (int i = 0; i < slots.Size(); i++)
        {
            var slot = (int[])slots.ElementAt(i);
            if (slot[0] != select_) continue;
            slot[0] = -1;
            return;
        }
        Vector team = SelectedTeam();
        // Tested only after the removal pass, so a team that has become empty can still be taken
        // out but not put in.
        if (team == null || team.Size() == 0) return;
        for (int i = 0; i < slots.Size(); i++)
        {
            var slot = (int[])slots.ElementAt(i);
            if (slot[0] != -1) continue;
            slot[0] = select_;
            return;
        }
    }

    /// <summary>
    /// Fills one team slot by slot. The list isn't scrolled here, so select_ stays on the same team
    /// until the step is left.
    /// </summary>
    void StepForceEdit()
    {
        SetSoftLabel(AppData.SOFT_HAZUSU, AppData.SOFT_MODORU);
        if (dialog_ != null)
        {
            SubForm child = dialog_;
            dialog_ = null;
            if (child.type_ == TYPE_EDIT_FORCE_MENU && child.result_ == 0)
            {
                ReturnStep = EDIT_FORCE_EDIT;
                processStep_ = EDIT_FORCE_REMOVE;
                return;
            }
            if (child.type_ == TYPE_FRIEND_LIST && child.object_ is Human chosen)
            {
                apdat_.player_.AddForce(select_, chosen);
                // Counts the slots after AddForce, so the cursor lands on the new open slot: a
                // first leader with room for followers gives 2 slots and moves it from 0 to 1. In
                // a full team of 3 it stays on 2.
                TeamSlot = Math.Min(TeamSlot + 1, TeamSlots(SelectedTeam()) - 1);
            }
        }
        Vector team = SelectedTeam();
        MoveTeamSlot(TeamSlots(team));
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (SlotMember(team) != null)
            {
                MenuCursor = 0;
                processStep_ = EDIT_FORCE_SUB_MENU;
            }
            else if (team != null)
            {
                OpenChild(CreateFriendListSelect(TeamSlot));
            }
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = EDIT_FORCE_SELECT;
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_HAZUSU) && SlotMember(team) != null)
        {
            ReturnStep = EDIT_FORCE_EDIT;
            processStep_ = EDIT_FORCE_REMOVE;
        }
    }

    /// <summary>After "dissolve the team?": yes takes the team out of the running deck battle and empties it.</summary>
    void StepForceRemoveGroup()
    {
        // A missing dialog counts as no.
        bool yes = dialog_ != null && dialog_.result_ == 0;
        dialog_ = null;
        Vector team = SelectedTeam();
        if (yes && team != null)
        {
            apdat_.player_.RemoveBattleGroup(team);
            // The members must be marked as teamless before the Vector is emptied, because
            // afterwards they can't be reached through it.
            for (int i = 0; i < team.Size(); i++) ((Human)team.ElementAt(i)).forceID_ = -1;
            team.RemoveAllElements();
            TeamSlot = 0;
        }
        processStep_ = EDIT_FORCE_SELECT;
    }

    void StepForceSubMenu()
    {
        SetSoftLabel(mode_ == EDIT_FORCE_MODE_NORMAL ? AppData.SOFT_TUISEKI : AppData.SOFT_NONE, AppData.SOFT_MODORU);
        Vector team = SelectedTeam();
        Human member = SlotMember(team);
        // The menu needs a member to act on; without one it falls back to team selection.
        if (member == null)
        {
            processStep_ = EDIT_FORCE_SELECT;
            return;
        }
        int n = ary1_.Size();
        // Up is tested first and wins if both keys repeat together; the cursor wraps at both ends
        // of ary1_.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) MenuCursor = (MenuCursor + n - 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) MenuCursor = (MenuCursor + 1) % n;
        int command = CommandId(ary1_.ElementAt(MenuCursor));
        bool left = canvas_.CheckKeyRepeat(Canvas.KEY_LEFT);
        bool right = !left && canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT);
        if (left || right)
        {
            // Left and right choose between member and team on the power-up entry, and walk
            // through the members on the others. The remainder uses the team size, not TeamSlots,
            // so the open slot is skipped: with 4 members, left from slot 0 gives 3.
            if (command == FRIEND_COMMAND_POWER_UP) TeamPowerUp = 1 - TeamPowerUp;
            else TeamSlot = (TeamSlot + team.Size() + (left ? -1 : 1)) % team.Size();
            // Read again so that a select key in the same call acts on the member now shown.
            member = SlotMember(team);
        }

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            RunTeamMemberCommand(team, member, command);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_TUISEKI))
        {
            SetPursuit(member);
            Pop();
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = EDIT_FORCE_SELECT;
        }
    }

    /// <summary>
    /// Commands that open a screen fill next and share the ending; the others show a message or
    /// change the step themselves and leave next null.
    /// </summary>
    void RunTeamMemberCommand(Vector team, Human member, int command)
    {
        SubForm next = null;
        switch (command)
        {
            case FRIEND_COMMAND_EQUIP:
                RunFixEvent(EV_FRIEND_EQUIP);
                next = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_EQUIP, team, TeamSlot);
                break;
            case FRIEND_COMMAND_POWER_UP:
                RunFixEvent(EV_FRIEND_POWER_UP);
                next = TeamPowerUp == 0 ? CreateDirectUseItem(member) : CreateTeamUseItem(team);
                break;
            case FRIEND_COMMAND_SKILL:
                next = CreateSetSkill(team, TeamSlot);
                break;
            case FRIEND_COMMAND_JOB:
                // Only a Character can change jobs; other crew get the message and the menu stays
                // open.
                if (member.crew_ is Character character) next = CreateJobChange(character);
                else Push(MakeDialog(LT("モンスターは\nｼﾞｮﾌﾞﾁｪﾝｼﾞできません")));
                break;
            case FRIEND_COMMAND_REMOVE_FORCE:
                int state = apdat_.player_.GetForceState(select_);
                // Nothing is removed here; StepForceRemove works on the same TeamSlot on the next
                // call and asks first if a leader with followers is chosen.
                if (state == Player.FORCE_STATE_NONE) processStep_ = EDIT_FORCE_REMOVE;
                else if (state == Player.FORCE_STATE_DECK_BATTLE) AskRemoveGroup();
                else Push(MakeDialog(apdat_.player_.GetForceStateStr(select_)));
                break;
        }
        // Returning here keeps the step that the removal command has just set.
        if (next == null) return;
        // Set before the push, so closing the opened screen leads to team selection and not back
        // into the member menu.
        processStep_ = EDIT_FORCE_SELECT;
        Push(next);
    }

    public void InitEditForceMenu()
    {
        AddMenu(MENU_CHANGE_EQUIP, 1);
        AddMenu(MENU_SHOW_PARAM, 1);
        AddMenu(MENU_REMOVE, 1);
    }

    public bool ProEditForceMenu()
    {
        int[] chosen = FrameMenu(-1);
        // Null means that no entry has been chosen yet, so the menu stays up.
        if (chosen == null) return true;
        int entry = chosen[0];
        var member = object_ as Human;
        string state = member?.GetStateString() ?? "";
        // A member whose state has a text can't be re-equipped or removed in mode 0, but the
        // parameter screen still opens. A null member gives an empty text and so isn't held back
        // here.
        if (state.Length > 0 && mode_ == 0 && (entry == MENU_CHANGE_EQUIP || entry == MENU_REMOVE))
        {
            Push(MakeDialog(state + LT("は") + LT("変更できません")));
            apdat_.RemoveAllMenuForms();
            return true;
        }
        switch (entry)
        {
            // The removal itself is left to team formation: StepForceSelect and StepForceEdit take
            // a result of 0 as the order to go to the removal step.
            case MENU_REMOVE: result_ = 0; break;
            // The detail screen expects a list and an index, so the single member is wrapped and
            // shown at index 0.
            case MENU_SHOW_PARAM: Push(CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_PARAM, OneMember(member), 0)); break;
            case MENU_CHANGE_EQUIP: Push(CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_EQUIP, OneMember(member), 0)); break;
        }
        apdat_.RemoveAllMenuForms();
        return true;
    }
}
