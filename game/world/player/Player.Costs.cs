/// <summary>The player's state: shortage texts and dialogs, and the cost reductions that the crew's extra job skills give.</summary>
public partial class Player
{
    /// <summary>"The named thing is short", for a shortage kind.</summary>
    public static string GetLowCostText(int type) => throw new NotImplementedException();

    /// <summary>The screen to push when a cost of kind <paramref name="type"/> and amount <paramref name="value"/> cannot be paid.</summary>
    public static SubForm CreateLowCostDialog(int type, long value) => throw new NotImplementedException();

    public static SubForm CreateLowMedalDialog() => throw new NotImplementedException();

    public int GetShipSailorSpeed() => throw new NotImplementedException();

    public int GetSubSailingCost() => throw new NotImplementedException();

    public int GetSubQuestcost() => throw new NotImplementedException();

    public int GetSubSugorokuCost() => throw new NotImplementedException();

    public int GetCharPrizeSaleRatio() => throw new NotImplementedException();

    /// <summary>The stamina cost of a voyage after the reductions.</summary>
    public int GetSubSailingStamina(int stamina) => throw new NotImplementedException();

    /// <summary>The stamina cost of a quest after the reductions.</summary>
    public int GetSubQuestStamina(int stamina) => throw new NotImplementedException();
}
