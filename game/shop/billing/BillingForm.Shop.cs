/// <summary>The medal shop: the items on offer, the confirmation, the rules of each item type, the purchase and the screen
/// that reports it; and the notice of the goods that a pack delivered.</summary>
public partial class BillingForm
{
    const int SHOP_ROWS = 4;
    const int SHOP_ROW_STEP = 48;
    const int HIGH_SPEED_ADD = 600;
    const int HIGH_SPEED_MAX = 18000;
    const int EVENT_STAMINA_HINT = 23;
    const int EVENT_STAMINA_HINT_AGAIN = 24;
    const int CONFIRM_EXECUTE = 0;
    /// <summary>The menu form's install-bonus screen, which the shop opens on its shortcut.</summary>
    const int SUB_TYPE_INSTALL_BONUS = 78;

    // A pack row: kind, then an id and a count, or an amount of money.
    const int ROW_KIND = 0;
    const int ROW_ID = 1;
    const int ROW_COUNT = 2;
    const int ROW_AMOUNT = 1;

    static int ItemType(object entry) => ItemOf(entry).type_;

    static MedalItem ItemOf(object entry) => (MedalItem)((object[])entry)[1];

    void InitExShop() => crew_ = ShopCrew();

    void InitExShopCheck() => crew_ = ShopCrew();

    /// <summary>Rebuilds the list: every item on offer, at most one quest-team item, by sort id.</summary>
    public void UpdateExShopList()
    {
        var items = new List<MedalItem>();
        bool teamListed = false;
        foreach (MedalItem item in apdat_.medalList_)
        {
            item.newDelete_ = 1;
            // Asked of every item: an item once offered stays past its rank limit.
            if (!item.IsListUp()) continue;
            if (item.type_ == MedalItem.TYPE_ADD_FORCE)
            {
                if (teamListed) continue;
                teamListed = true;
            }
            items.Add(item);
        }
        for (int i = 0; i < items.Count - 1; i++)
        {
            for (int j = items.Count - 1; j > i; j--)
            {
                if (items[j].sortID_ < items[i].sortID_) (items[i], items[j]) = (items[j], items[i]);
            }
        }
        ary1_ = new Vector();
        foreach (MedalItem item in items) ary1_.AddElement(new object[] { EX_TYPE_ITEM, item });
        ForceUpdateSlipScroll();
        SlipScrollControl(ary1_.Size(), SHOP_ROWS, SHOP_ROW_STEP);
    }

    bool ProExShop()
    {
        formMan_.DrawAllForms();
        if (mode_ == EX_SHOP_MODE_STAMINA && StaminaHintsShown == 0)
        {
            StaminaHintsShown = 1;
            if (!apdat_.eventList_[EVENT_STAMINA_HINT].ExeEvent()) apdat_.eventList_[EVENT_STAMINA_HINT_AGAIN].ExeEvent();
            return true;
        }
        switch (processStep_)
        {
            case EX_SHOP_PRO_GET_LIST:
                processStep_ = EX_SHOP_PRO_INIT_LIST;
                break;
            case EX_SHOP_PRO_INIT_LIST:
                OpenShopList();
                break;
            case EX_SHOP_PRO_SELECT:
                return ChooseShopItem();
            case EX_SHOP_PRO_BUY:
                if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
                {
                    processStep_ = EX_SHOP_PRO_SELECT;
                    if (ConfirmChoice == CONFIRM_EXECUTE) return Purchase(ItemOf(ary1_.ElementAt(select_)));
                }
                else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
                {
                    processStep_ = EX_SHOP_PRO_SELECT;
                }
                break;
        }
        return true;
    }

    /// <summary>The list; a stamina or capacity shop opens straight on the confirmation of its first such item.</summary>
    void OpenShopList()
    {
        UpdateExShopList();
        int wanted = mode_ switch
        {
            EX_SHOP_MODE_STAMINA => MedalItem.TYPE_HEAL_STAMINA,
            EX_SHOP_MODE_ITEM_MAX => MedalItem.TYPE_ITEM_MAX_UP,
            _ => -1,
        };
        for (int i = 0; wanted != -1 && i < ary1_.Size(); i++)
        {
            if (ItemType(ary1_.ElementAt(i)) != wanted) continue;
            select_ = i;
            ForceUpdateSlipScroll();
            SlipScrollControl(ary1_.Size(), SHOP_ROWS, SHOP_ROW_STEP);
            ConfirmChoice = CONFIRM_EXECUTE;
            processStep_ = EX_SHOP_PRO_BUY;
            return;
        }
        processStep_ = EX_SHOP_PRO_SELECT;
    }

    bool ChooseShopItem()
    {
        SlipScrollControl(ary1_.Size(), SHOP_ROWS, SHOP_ROW_STEP);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && select_ >= 0 && select_ < ary1_.Size())
        {
            MedalItem item = ItemOf(ary1_.ElementAt(select_));
            if (item.type_ == MedalItem.TYPE_CONTINUE) return Push(CreateContinueDialog(this, item));
            ConfirmChoice = CONFIRM_EXECUTE;
            processStep_ = EX_SHOP_PRO_BUY;
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        if (canvas_.CheckKeyPulse(Canvas.KEY_0)) return Push(new SubForm(SUB_TYPE_INSTALL_BONUS));
        return true;
    }

    /// <summary>Too few medals or a broken rule changes nothing; otherwise the item works, its price is taken, it is
    /// counted, the game is saved and the screen of its type reports it.</summary>
    bool Purchase(MedalItem it)
    {
        Player player = apdat_.player_;
        int price = it.price_;
        if (player.GetResearchPoint(Player.POINT_MEDAL) < price) return Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, price));
        string refusal = BrokenRule(it, player);
        if (refusal != null) return Push(SubForm.MakeDialog(refusal));

        int oldMax = player.GetItemMaxNum();
        ApplyItem(it, player);
        player.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_MEDAL, -price);
        it.buyCount_++;
        UpdateExShopList();
        apdat_.AutoSave(null);
        return ReportPurchase(it, oldMax, player.GetItemMaxNum());
    }

    /// <summary>The message of the item type's rule when the purchase may not go ahead now, or null.</summary>
    static string BrokenRule(MedalItem it, Player player)
    {
        switch (it.type_)
        {
            case MedalItem.TYPE_ADD_FORCE:
                if (player.searchCourse_ != null) return LT("クエスト中は追加できません");
                if (player.surveyCourse_ != null) return LT("測量中は追加できません");
                if (player.currentShip_ != null && player.currentShip_.IsPirateBattle()) return LT("対戦中は追加できません");
                return null;
            case MedalItem.TYPE_HEAL_STAMINA:
                return player.GetStamina() < player.GetStaminaMax() ? null : LT("スタミナは最大です");
            case MedalItem.TYPE_MEDAL_BUY:
                BaseDataExt full = FirstFullRow(it);
                return full == null ? null : LT("<0>の最大がこえます", full.GetName());
            case MedalItem.TYPE_HIGH_SPEED:
                return player.highSpeedTime_ + HIGH_SPEED_ADD <= HIGH_SPEED_MAX ? null : LT("高速ﾓｰﾄﾞの時間を\nこれ以上追加できません");
            case MedalItem.TYPE_CHEER_BATTLE:
                return player.searchCourse_?.battle_ == null ? null : LT("クエスト戦闘時は<br>購入できません");
            default:
                return null;
        }
    }

    /// <summary>The first item or equipment row of a pack that has no room for its count; money never blocks.</summary>
    static BaseDataExt FirstFullRow(MedalItem it)
    {
        foreach (int[] row in it.script_ ?? [])
        {
            BaseDataExt goods = PackGoods(row);
            if (goods != null && !goods.AddCheck(row[ROW_COUNT])) return goods;
        }
        return null;
    }

    static BaseDataExt PackGoods(int[] row) => row[ROW_KIND] switch
    {
        MedalItem.SCR_ITEM => apdat_.itemList_[row[ROW_ID]],
        MedalItem.SCR_EQUIP => apdat_.equipList_[row[ROW_ID]],
        _ => null,
    };

    static void ApplyItem(MedalItem it, Player player)
    {
        switch (it.type_)
        {
            case MedalItem.TYPE_ADD_FORCE: player.AddSearceForceNum(); break;
            case MedalItem.TYPE_HEAL_STAMINA: player.UseStamina(-player.GetStaminaMax()); break;
            case MedalItem.TYPE_MEDAL_BUY: AddPack(it, player); break;
            case MedalItem.TYPE_HIGH_SPEED:
                player.highSpeedTime_ += HIGH_SPEED_ADD;
                player.highSpeedEnable_ = Lib.YES;
                break;
            case MedalItem.TYPE_ITEM_MAX_UP: player.itemMaxAddNum_ += it.itemMaxAdd_; break;
        }
    }

    static void AddPack(MedalItem it, Player player)
    {
        foreach (int[] row in it.script_ ?? [])
        {
            if (row[ROW_KIND] == MedalItem.SCR_MONEY) player.AddMoney(Player.MONEY_TYPE_OTHER, row[ROW_AMOUNT]);
            else PackGoods(row)?.Add(row[ROW_COUNT]);
        }
    }

    /// <summary>The screen that reports the purchase; the stamina and free-formation items close the shop too.</summary>
    bool ReportPurchase(MedalItem it, int oldMax, int newMax)
    {
        switch (it.type_)
        {
            case MedalItem.TYPE_ADD_FORCE: return Push(SubForm.CreateAddQuestTeam());
            case MedalItem.TYPE_HEAL_STAMINA:
                Push(SubForm.CreateHealStamina());
                return Pop();
            case MedalItem.TYPE_MEDAL_BUY: return Push(CreateExShopCheck(it));
            case MedalItem.TYPE_HIGH_SPEED: return Push(SubForm.CreateHighSpeedMode());
            case MedalItem.TYPE_ITEM_MAX_UP: return Push(SubForm.CreateItemMaxAdd(oldMax, newMax));
            case MedalItem.TYPE_FREE_FORCE:
                Push(SubForm.CreateFreeEditOpen());
                return Pop();
            case MedalItem.TYPE_NET_BATTLE_ITEM: return Push(SubForm.CreateCheerUp());
            case MedalItem.TYPE_CHEER_BATTLE: return Push(SubForm.CreateCheerBattle());
            case MedalItem.TYPE_MONSTER_ADD: return Push(SubForm.CreateAddMonsterEvent());
            case MedalItem.TYPE_ANALYSIS_UP: return Push(SubForm.CreateAnalysisUp());
            default: return true;
        }
    }

    /// <summary>The goods notice closes on select or back.</summary>
    bool ProExShopCheck()
    {
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }
}
