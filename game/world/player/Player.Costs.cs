/// <summary>The player's state: shortage texts and dialogs, and the cost reductions that the crew's extra job skills give.</summary>
public partial class Player
{
    /// <summary>"The named thing is short", for a shortage kind.</summary>
    public static string GetLowCostText(int type)
    {
        string name = type switch
        {
            LOW_COST_MONEY => MyFormBase.LT("お金"),
            LOW_COST_RESOURCES => GetPointName(POINT_RESOURCES),
            LOW_COST_MEDAL => GetPointName(POINT_MEDAL),
            LOW_COST_STAMINA => MyFormBase.LT("スタミナ"),
            _ => "",
        };
        return MyFormBase.LT("<0>が足りません", name);
    }

    /// <summary>The screen to push when a cost of kind <paramref name="type"/> and amount <paramref name="value"/> cannot be paid.</summary>
    public static SubForm CreateLowCostDialog(int type, long value)
    {
        string text = GetLowCostText(type);
        Player player = apdat_.player_;
        switch (type)
        {
            case LOW_COST_STAMINA:
                // A cost above the full stamina cannot be met by buying stamina either.
                if (value > player.GetStaminaMax()) return SubForm.MakeDialog(text);
                return CreateShopOffer(type);
            case LOW_COST_MEDAL:
                if (player.medalBank_ > 0) return new SubForm(SubForm.TYPE_MEDAL_BANK);
                return CreateShopOffer(type);
            default:
                return SubForm.MakeDialog(text);
        }
    }

    /// <summary>The two-button offer of the medal shop or the bonus offers, for a shortage of <paramref name="mode"/>.</summary>
    static SubForm CreateShopOffer(int mode)
    {
        var screen = new SubForm(SubForm.TYPE_LOW_COST_DIALOG);
        screen.mode_ = mode;
        string buttons = MyFormBase.LT("ｼｮｯﾌﾟへ") + "\t" + MyFormBase.LT("ﾎﾞｰﾅｽへ");
        screen.dialog_ = SubForm.MakeDialog(MyFormBase.LT("メダルが足りません<br>ショップを開きます"), buttons);
        return screen;
    }

    public static SubForm CreateLowMedalDialog() => CreateLowCostDialog(LOW_COST_MEDAL, 0);

    public int GetShipSailorSpeed() => Math.Min(2 * _getSearchExJobSkillNum(Job.EX_SAILOR), 10);

    public int GetSubSailingCost() => Math.Min(_getSearchExJobSkillNum(Job.EX_MATE), 2);

    public int GetSubQuestcost()
    {
        Vector team = GetSearceForce(false);
        int adventurers = 0;
        if (team != null)
        {
            foreach (object member in team)
            {
                if (((Human)member).crew_ is Character character && character.CheckExSkill(Job.EX_ADVENTURER)) adventurers++;
            }
        }
        return Math.Min(adventurers, 2);
    }

    public int GetSubSugorokuCost() => Math.Min(_getSearchExJobSkillNum(Job.EX_GAMBLER), 2);

    public int GetCharPrizeSaleRatio() => Math.Min(5 * _getSearchExJobSkillNum(Job.EX_DOCTOR), 30);

    /// <summary>The stamina cost of a voyage after the reductions.</summary>
    public int GetSubSailingStamina(int stamina) => ReducedStamina(stamina, GetSubSailingCost(), WeeklyBonus.TYPE_SHIP_MOVE_STAMINA_HALF);

    /// <summary>The stamina cost of a quest after the reductions.</summary>
    public int GetSubQuestStamina(int stamina) => ReducedStamina(stamina, GetSubQuestcost(), WeeklyBonus.TYPE_QUEST_STAMINA_HALF);

    /// <summary>A stamina cost less a reduction and halved under a weekly bonus; a real cost stays at least 1.</summary>
    int ReducedStamina(int stamina, int reduction, int halvingBonus)
    {
        if (stamina < 1) return 0;
        int cost = stamina - reduction;
        if (CheckWeeklyBonus(halvingBonus)) cost /= 2;
        return Math.Max(cost, 1);
    }
}
