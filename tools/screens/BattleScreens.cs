namespace Tidewake.Tools.Screens;

/// <summary>What the ship battle screens of the table fight: the prepared crew's own upload as another player's force,
/// and the first pirate ship of the ship table.</summary>
internal static class BattleScreens
{
    /// <summary>The player's force as the server would hand it to an opponent, under another band's name.</summary>
    public static NetBattleData Opponent()
    {
        var data = new NetBattleData { name_ = "Marlin", rank_ = 3, friendId_ = 2, localWin_ = 4, localLose_ = 2, netWin_ = 5, netLose_ = 1 };
        data.forceData_ = data.Decompress(NetBattleData.CreateSendData())
            ?? throw new ScreenSetUpException("the prepared crew's upload does not open");
        return data;
    }

    /// <summary>An online battle, stepped until the ships have sailed in.</summary>
    public static void Online(ScreenDesk desk, bool timeUp = false)
    {
        SubForm screen = SubForm.CreateNetBattle(Opponent());
        ScreenDesk.Push(screen);
        desk.Step(1);
        // With the clock at its end the battle plays its time-out once the ships are in.
        if (timeUp && screen.netBattle_ != null) screen.netBattle_.battleTime_ = 0;
    }

    /// <summary>A battle against the first pirate ship, built as the ship's script builds it; with
    /// <paramref name="cheers"/> the player owns cheer battles and has them on.</summary>
    public static void Pirate(ScreenDesk desk, bool cheers = false)
    {
        if (cheers)
        {
            PortScreens.OwnCheerBattles();
            ScreenDesk.App.save_.ints![AppData.SAVEI_CHEER_BATTLE] = 0;
        }
        ShipData? ship = ScreenDesk.App.shipList_.FirstOrDefault(s => s != null && s.id_ != 0);
        if (ship == null) throw new ScreenSetUpException("the ship table has no pirate ship");
        var battle = new NetBattle(ship);
        battle.Init();
        ScreenDesk.Push(SubForm.CreatePirateShipBattle(battle));
        desk.Step(1);
    }
}
