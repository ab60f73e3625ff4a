/// <summary>The player's state: the cheer commands at hand, the bought medal items and the current ship's cannon.</summary>
public partial class Player
{
    /// <summary>The cheer commands at hand; the first use builds the default list.</summary>
    public Vector GetCheerCommand()
    {
        if (cheerCommand_ != null) return cheerCommand_;
        cheerCommand_ = new Vector();
        foreach (Cheer cheer in apdat_.cheerList_)
        {
            if (cheer != null && cheer.firstEquip_ == Lib.YES) cheerCommand_.AddElement(cheer);
        }
        return cheerCommand_;
    }

    public bool CheerBattleEnable() => CheckMedalItemType(MedalItem.TYPE_CHEER_BATTLE);

    public bool IsCheerBattle() => CheckMedalItemType(MedalItem.TYPE_CHEER_BATTLE) && apdat_.save_.ints[AppData.SAVEI_CHEER_BATTLE] == 0;

    /// <summary>Whether the first medal item of <paramref name="type"/> in table order has been bought.</summary>
    public bool CheckMedalItemType(int type)
    {
        foreach (MedalItem item in apdat_.medalList_)
        {
            if (item != null && item.type_ == type) return item.buyCount_ > 0;
        }
        return false;
    }

    /// <summary>The current ship's cannon, or null without a ship or an effective cannon.</summary>
    public Cannon GetCannon()
    {
        if (currentShip_ == null) return null;
        int id = currentShip_.GetShip().cannonID_;
        Cannon[] cannons = apdat_.cannonList_;
        if (id < 0 || id >= cannons.Length || cannons[id] == null || cannons[id].effect_ == 0) return null;
        return cannons[id];
    }
}
