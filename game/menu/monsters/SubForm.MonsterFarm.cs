/// <summary>The monster farm of the home port: a two-row grid of cells holding eggs and monsters, where eggs are placed,
/// raised and sold, monsters are taken aboard, sent back, swapped or parted with, and the farm is enlarged.</summary>
public partial class SubForm
{
    /// <summary>The line under each entry of the top menu, which is shown once the farm offers the awakening.</summary>
    static readonly string[] EGG_SHOP_MODE_EXPLAIN = ["ﾓﾝｽﾀｰを世話します", "牧場内のﾓﾝｽﾀｰを入替ます", "Lv50以上の改ﾓﾝｽﾀｰを覚醒します", "何がでるかおたのしみ"];

    /// <summary>
    /// These values are also the positions in the top menu and in EGG_SHOP_MODE_EXPLAIN, so an
    /// entry moved in one place must be moved in all.
    /// </summary>
    const int EGG_SHOP_MODE_FARM = 0;
    const int EGG_SHOP_MODE_CHANGE = 1;
    const int EGG_SHOP_MODE_FINAL_EVO = 2;
    const int EGG_SHOP_MODE_LOTTERY = 3;

    /// <summary>Cells the grid scroll keeps in view, its column step in points and the cells per column.</summary>
    const int FARM_SCROLL_SHOW = 10;
    const int FARM_COLUMN_W = 42;
    const int FARM_ROWS = 2;
    /// <summary>The farm facility's entry in the port's shop levels, and the level above which it offers the awakening.</summary>
    const int WHARF_SHOP_FARM = 7;
    const int FINAL_EVO_SHOP_LV = 11;

    const string NO_EGG_IN_WAREHOUSE = "船内倉庫に<br>たまごがありません";

    /// <summary>The selected farm cell.</summary>
    int FarmCell { get => select_; set => select_ = value; }

    /// <summary>In the swap step, the cell picked as the source, or -1.</summary>
    int SwapSource { get => value2_; set => value2_ = value; }

    public static SubForm CreateWharfShopEgg(WharfArea area) => new(TYPE_WHARF_SHOP_EGG) { wharfArea_ = area };

    /// <summary>Whether the farm facility is levelled high enough to offer the awakening of monsters.</summary>
    public static bool IsEggShopFinalEvo()
    {
        // The length check comes first because the index would fail on a shorter array, for which
        // the answer is false. The level must exceed 11, so 12 is the first that qualifies.
        int[] levels = apdat_.player_.wharfShopLv_;
        return Lib.CheckLength(levels, WHARF_SHOP_FARM) && levels[WHARF_SHOP_FARM] > FINAL_EVO_SHOP_LV;
    }

    /// <summary>Monsters aboard that the farm does not list yet are given a cell of their own.</summary>
    public void InitWharfShopEgg()
    {
        Player player = apdat_.player_;
        Vector crew = apdat_.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < crew.Size(); i++)
        {
            // Crew members that carry no monster are passed over.
            if (crew.ElementAt(i) is not Human { crew_: Monster monster } figure) continue;
            if (IsFarmRegistered(player, figure)) continue;
            // With no room on the farm the monster simply stays without a cell. Nothing records
            // that, so the next initialisation tries again.
            if (player.IsAddFarmMonster()) player.AddFarmMonster(monster);
        }
        processStep_ = WHARF_SHOP_EGG_PRO_GREETING;
    }

    /// <summary>
    /// Looks for the farm entry whose monster has this very figure. An entry with cell -1 does not
    /// count as registered. The kind is tested before the cast, since entry[1] may hold an egg.
    /// </summary>
    static bool IsFarmRegistered(Player player, Human figure)
    {
        for (int i = 0; i < player.farmMonsters_.Size(); i++)
        {
            var entry = (object[])player.farmMonsters_.ElementAt(i);
            if (FarmKind(entry) != Player.FARM_TYPE_MONSTER || ((Monster)entry[1]).human_ != figure) continue;
            if (FarmCellOf(entry) != -1) return true;
        }
        return false;
    }

    /// <summary>
    /// A farm entry is a pair: entry[0] is an int array with the kind and the cell, entry[1] the
    /// monster or egg itself.
    /// </summary>
    static int FarmKind(object[] entry) => ((int[])entry[0])[Player.FARM_STATE_TYPE];

    static int FarmCellOf(object[] entry) => ((int[])entry[0])[Player.FARM_STATE_ARY_ID];

    /// <summary>
    /// Runs one frame: draws the forms, sets the soft keys and hands over to the method of the
    /// current step. The labels are chosen before that method runs, so a step it changes shows in
    /// them one frame later.
    /// </summary>
    public bool ProWharfShopEgg()
    {
        formMan_.DrawAllForms();
        SetSoftLabel(processStep_ == WHARF_SHOP_EGG_PRO_FARM ? AppData.SOFT_SOUKO : AppData.SOFT_NONE, AppData.SOFT_MODORU);
        switch (processStep_)
        {
            case WHARF_SHOP_EGG_PRO_GREETING: FarmGreeting(); break;
            case WHARF_SHOP_EGG_PRO_SELECT: FarmTopMenu(); break;
            case WHARF_SHOP_EGG_PRO_FARM: FarmGrid(); break;
            case WHARF_SHOP_EGG_PRO_EGG_COMMAND: FarmEggMenu(); break;
            case WHARF_SHOP_EGG_PRO_SALE_DIALOG: FarmEggSale(); break;
            case WHARF_SHOP_EGG_PRO_MONSTER_COMMAND: FarmMonsterMenu(); break;
            case WHARF_SHOP_EGG_PRO_GOOD_BYE_COMMAND: FarmPartWith(); break;
            case WHARF_SHOP_EGG_PRO_SHIP_TO_FARM: FarmSendBack(); break;
            case WHARF_SHOP_EGG_PRO_CHANGE: FarmSwap(); break;
        }
        return true;
    }

    bool SelectPressed => canvas_.CheckKeyPulse(Canvas.KEY_SELECT);

    /// <summary>
    /// For menus with two entries, where up and down both lead to the other entry.
    /// </summary>
    bool UpOrDown => canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN);

    bool BackPressed => apdat_.IsPushSoftLabel(AppData.SOFT_MODORU);

    void FarmGreeting()
    {
        // The step to go on with is set before an event starts, so the farm is already in the
        // right place when the event is over.
        processStep_ = WHARF_SHOP_EGG_PRO_FARM;
        if (IsEggShopFinalEvo())
        {
            processStep_ = WHARF_SHOP_EGG_PRO_SELECT;
            // When the awakening event runs, it takes the place of the usual greeting.
            if (RunFixEvent(FixEvent.EV_AWAKENING_MONSTER)) return;
        }
        RunFixEvent(FixEvent.EV_EGG_SHOP_GREETING);
    }

    void FarmTopMenu()
    {
        // A child left in dialog_ has closed by now. The field is cleared at once so that its
        // result is handled a single time.
        if (dialog_ != null)
        {
            SubForm child = dialog_;
            dialog_ = null;
            // A lottery that ends with result 0 closes the farm as well; with other results the
            // top menu carries on.
            if (child.type_ == TYPE_MONSTER_LOTTERY && child.result_ == 0)
            {
                Pop();
                return;
            }
        }
        // Adding 3 steps back and adding 5 steps forward, both modulo 4 and never negative: up
        // from 0 gives 3, down from 3 gives 0.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) mode_ = (mode_ + 3) % 4;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) mode_ = (mode_ + 5) % 4;

        if (SelectPressed)
        {
            // The grid and the swap step share the selection and the scroll, so both start again
            // from the first cell.
            FarmCell = 0;
            scrollValue_ = 0;
            ForceUpdateSlipScroll();
            switch (mode_)
            {
                case EGG_SHOP_MODE_FARM: processStep_ = WHARF_SHOP_EGG_PRO_FARM; break;
                case EGG_SHOP_MODE_CHANGE:
                    // Without this a source cell left in value2_ would turn the first press into a
                    // swap.
                    SwapSource = -1;
                    processStep_ = WHARF_SHOP_EGG_PRO_CHANGE;
                    break;
                case EGG_SHOP_MODE_FINAL_EVO: OpenFinalEvoCandidates(); break;
                case EGG_SHOP_MODE_LOTTERY:
                    dialog_ = new SubForm(TYPE_MONSTER_LOTTERY);
                    Push(dialog_);
                    break;
            }
        }
        else if (BackPressed)
        {
            RunFixEvent(FixEvent.EV_EGG_SHOP_GOOD_BYE);
            Pop();
        }
    }

    /// <summary>
    /// Hands on the farm entries themselves rather than their monsters, which is the form the
    /// awakening lists read. The kind is tested first because casting an egg to Monster would
    /// throw. An empty result opens a message instead of the list.
    /// </summary>
    void OpenFinalEvoCandidates()
    {
        var candidates = new Vector();
        Vector farm = apdat_.player_.farmMonsters_;
        for (int i = 0; i < farm.Size(); i++)
        {
            var entry = (object[])farm.ElementAt(i);
            if (FarmKind(entry) == Player.FARM_TYPE_MONSTER && ((Monster)entry[1]).IsFinalEvoEnable()) candidates.AddElement(entry);
        }
        Push(candidates.Size() == 0 ? MakeDialog(LT("合成覚醒できるﾓﾝｽﾀｰがいません")) : CreateFinalEvo(candidates));
    }

    void FarmGrid()
    {
        Player player = apdat_.player_;
        // dialog_ is set only for children whose outcome matters here: the egg list and the
        // enlargement question. Plain messages and the sale list are pushed without it, so their
        // closing changes nothing.
        if (dialog_ != null && TakeFarmChild(player)) return;
        KeepFarmGridScrolled(player);

        if (canvas_.CheckKeyPulse(Canvas.KEY_1) && !player.IsFarmSizeMax())
        {
            // Exactly the cost is enough. Money is only checked here; it is taken once the player
            // has agreed.
            if (player.GetMoney() < Player.FARM_MAX_SIZE_UP_COST)
            {
                RunFixEvent(FixEvent.EV_NO_MONEY);
                return;
            }
            dialog_ = MakeDialog(LT("牧場を拡張しますか"), BUTTONSTR_HAI_IIE);
            Push(dialog_);
            return;
        }
        if (SelectPressed) SelectFarmCell(player);
        else if (BackPressed)
        {
            // With the awakening on offer the grid lies under the top menu, so going back leads
            // there; otherwise it leaves the farm.
            if (IsEggShopFinalEvo()) processStep_ = WHARF_SHOP_EGG_PRO_SELECT;
            else
            {
                RunFixEvent(FixEvent.EV_EGG_SHOP_GOOD_BYE);
                Pop();
            }
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_SOUKO))
        {
            Vector eggs = GetEggList();
            Push(eggs.Size() == 0 ? MakeDialog(LT(NO_EGG_IN_WAREHOUSE)) : CreateEggListModeSale(eggs));
        }
    }

    /// <summary>Takes the child that closed over the grid; true when the frame's work ends with it.</summary>
    bool TakeFarmChild(Player player)
    {
        SubForm child = dialog_;
        dialog_ = null;
        // The egg goes into the cell that was selected when the list opened, as FarmCell does not
        // change while the list is up. The false lets the grid handle its keys in the same frame.
        if (child.type_ == TYPE_EGG_LIST)
        {
            player.AddFarmMonster(child.object_, FarmCell);
            RunFixEvent(FixEvent.EV_EGG_SHOP_SET);
            return false;
        }
        // Result 0 is the first button, which agrees to the enlargement; other results change
        // nothing.
        if (child.type_ != TYPE_DIALOG || child.result_ != 0) return false;

        // Read before the farm grows, because the enlargement form needs the size before and
        // after.
        int old = player.GetFarmMax();
        player.AddFarmSizeMax();
        player.AddMoney(Player.MONEY_TYPE_OTHER, -Player.FARM_MAX_SIZE_UP_COST);
        Push(CreateFarmSizeUp(old, player.GetFarmMax()));
        return true;
    }

    /// <summary>
    /// Lets the selection move over all cells the farm has now, so a larger farm is covered on the
    /// next frame.
    /// </summary>
    void KeepFarmGridScrolled(Player player) => SlipHorizontallScrollControl(player.GetFarmMax(), FARM_SCROLL_SHOW, FARM_COLUMN_W, FARM_ROWS);

    void SelectFarmCell(Player player)
    {
        // The command menus and questions share focus_, so each one opened from here starts at its
        // first entry.
        focus_ = 0;
        object[] entry = player.GetFarmMonster(FarmCell);
        // A cell is empty when it has no entry or when its entry has kind -1; both lead to
        // choosing an egg for it.
        if (entry == null || FarmKind(entry) == -1)
        {
            Vector eggs = GetEggList();
            if (eggs.Size() == 0)
            {
                Push(MakeDialog(LT(NO_EGG_IN_WAREHOUSE)));
                return;
            }
            dialog_ = CreateEggListModeSelect(eggs);
            Push(dialog_);
            return;
        }
        switch (entry[1])
        {
            case Monster monster:
                // A monster aboard can only be asked back; one on the farm can be taken aboard or
                // parted with.
                processStep_ = monster.human_ != null ? WHARF_SHOP_EGG_PRO_SHIP_TO_FARM : WHARF_SHOP_EGG_PRO_MONSTER_COMMAND;
                break;
            // Only an egg with hatchingStart_ equal to 1 has a menu. For other eggs no case
            // matches and the press does nothing.
            case Egg egg when egg.hatchingStart_ == 1:
                processStep_ = WHARF_SHOP_EGG_PRO_EGG_COMMAND;
                break;
        }
    }

    /// <summary>
    /// Looked up anew on every use and null for a cell without an entry, so callers test the type
    /// before using it.
    /// </summary>
    object FarmOccupant => apdat_.player_.GetFarmMonster(FarmCell)?[1];

    void FarmEggMenu()
    {
        if (UpOrDown) focus_ = 1 - focus_;
        if (SelectPressed)
        {
            // The sale question starts at 0, the answer that sells.
            value1_ = 0;
            if (focus_ == 0)
            {
                // Set before the item form is pushed, so the grid rather than this menu is waiting
                // when it closes.
                processStep_ = WHARF_SHOP_EGG_PRO_FARM;
                if (FarmOccupant is Egg egg) Push(CreateInEggUseItem(egg));
            }
            else processStep_ = WHARF_SHOP_EGG_PRO_SALE_DIALOG;
        }
        else if (BackPressed) processStep_ = WHARF_SHOP_EGG_PRO_FARM;
    }

    void FarmEggSale()
    {
        // Adding 3 modulo 2 swaps the two answers: 0 gives 3 % 2 = 1, and 1 gives 4 % 2 = 0.
        if (UpOrDown) value1_ = (value1_ + 3) % 2;
        if (SelectPressed)
        {
            if (value1_ == 1)
            {
                processStep_ = WHARF_SHOP_EGG_PRO_EGG_COMMAND;
                return;
            }
            Player player = apdat_.player_;
            // The price has to be paid before the removal: FarmOccupant reads the cell, and once
            // it is emptied there is no egg left to price.
            if (FarmOccupant is Egg egg) player.AddMoney(Player.MONEY_TYPE_OTHER, egg.GetPrice());
            player.RemoveFarmMonster(FarmCell);
            processStep_ = WHARF_SHOP_EGG_PRO_FARM;
        }
        else if (BackPressed) processStep_ = WHARF_SHOP_EGG_PRO_EGG_COMMAND;
    }

    void FarmMonsterMenu()
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) focus_ = (focus_ + 1) % 2;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) focus_ = (focus_ + 3) % 2;
        if (SelectPressed)
        {
            // The grid is the default way out; only the choice to part with the monster replaces
            // it further down.
            processStep_ = WHARF_SHOP_EGG_PRO_FARM;
            if (FarmOccupant is not Monster monster) return;
            Player player = apdat_.player_;
            if (focus_ == 0)
            {
                // Refused when the monsters kept already equal the limit: with 5 of 5, one more
                // would exceed it.
                if (player.GetKeepMonsterNum() >= player.GetKeepMonsterMax()) Push(MakeDialog(LT("最大をこえてしまいます")));
                else player.AddWharfCrew(monster);
            }
            else if (monster.human_ == null)
            {
                // The farewell question uses focus_ too, and its entry 0 agrees. Left at 1 it
                // would open on the refusal.
                focus_ = 0;
                processStep_ = WHARF_SHOP_EGG_PRO_GOOD_BYE_COMMAND;
            }
        }
        else if (BackPressed) processStep_ = WHARF_SHOP_EGG_PRO_FARM;
    }

    void FarmPartWith()
    {
        if (UpOrDown) focus_ = (focus_ + 3) % 2;
        if (SelectPressed)
        {
            // Only answer 0 pays the sale price and empties the cell; either answer returns to the
            // grid.
            if (focus_ == 0 && FarmOccupant is Monster monster)
            {
                Player player = apdat_.player_;
                player.AddMoney(Player.MONEY_TYPE_OTHER, monster.GetSalePrice());
                player.RemoveFarmMonster(FarmCell);
            }
            processStep_ = WHARF_SHOP_EGG_PRO_FARM;
        }
        else if (BackPressed) processStep_ = WHARF_SHOP_EGG_PRO_FARM;
    }

    /// <summary>
    /// Takes the monster off the ship but leaves its farm entry alone: it keeps its cell, and the
    /// next press on it opens the command menu for monsters ashore.
    /// </summary>
    void FarmSendBack()
    {
        if (UpOrDown) focus_ = (focus_ + 3) % 2;
        if (SelectPressed)
        {
            if (focus_ == 0 && FarmOccupant is Monster monster)
            {
                Player player = apdat_.player_;
                // A monster in the running battle is not removed, as the battle still holds it as
                // a fighter. The farm closes instead and, if CheckChangeEventArea gives a form,
                // that one opens.
                if (FightsInRunningBattle(player, monster))
                {
                    Pop();
                    SubForm engaged = player.CheckChangeEventArea();
                    if (engaged != null) Push(engaged);
                    return;
                }
                TakeFigureOffShip(player, monster);
            }
            processStep_ = WHARF_SHOP_EGG_PRO_FARM;
        }
        else if (BackPressed) processStep_ = WHARF_SHOP_EGG_PRO_FARM;
    }

    /// <summary>
    /// Compares references with the crew_ of every fighter on the player's side. No search course,
    /// no battle or no forces yet means no fight.
    /// </summary>
    static bool FightsInRunningBattle(Player player, Monster monster)
    {
        SearchBattle battle = player.searchCourse_?.battle_;
        if (battle?.force_ == null) return false;
        Vector side = battle.force_[FieldBase.FORCE_PLAYER];
        for (int i = 0; i < side.Size(); i++)
        {
            if (((FighterBase)side.ElementAt(i)).crew_ == monster) return true;
        }
        return false;
    }

    /// <summary>The monster's walking figure leaves the ship: the crew's figures, the battle groups it stands in and its home.</summary>
    static void TakeFigureOffShip(Player player, Monster monster)
    {
        // Kept in a local because human_ is cleared at the end while the steps between still need
        // the figure.
        Human figure = monster.human_;
        if (figure == null) return;
        apdat_.humans_[AppData.HUMAN_CREW].RemoveElement(figure);
        Vector groups = player.battleGroup_?[0];
        // Runs backwards so that removing a group does not shift the ones still to be looked at.
        for (int i = (groups?.Size() ?? 0) - 1; i >= 0; i--)
        {
            var group = (BattleGroup)groups.ElementAt(i);
            // The figure counts as a member whether it is in the deck or among the fallen. The
            // whole group is then dissolved, not just this one fighter.
            if (group.GetDeckFighter(figure) == null && !group.IsInDeadFighter(figure)) continue;
            // Two groups point at each other, so the opponent's link is cleared first, while it
            // can still be reached through this group.
            if (group.targetGroup_ != null) group.targetGroup_.targetGroup_ = null;
            group.targetGroup_ = null;
            groups.RemoveElementAt(i);
        }
        ShipInChip home = figure.GetHouseChip();
        // -1 marks the home as unoccupied.
        if (home != null) home.building_.humanHouseID_ = -1;
        // This is what makes the monster count as ashore: the farm menus and the row mark all test
        // human_ for null.
        monster.human_ = null;
    }

    void FarmSwap()
    {
        Player player = apdat_.player_;
        KeepFarmGridScrolled(player);
        if (SelectPressed)
        {
            // The first press marks the source, the second swaps it with the selected cell and
            // clears the mark, ready for another swap.
            if (SwapSource == -1) SwapSource = FarmCell;
            else
            {
                player.ChangeFarmMonster(SwapSource, FarmCell);
                SwapSource = -1;
            }
        }
        else if (BackPressed)
        {
            // Going back first drops a marked source and leaves for the top menu only when there
            // is none.
            if (SwapSource == -1) processStep_ = WHARF_SHOP_EGG_PRO_SELECT;
            else SwapSource = -1;
        }
    }
}
