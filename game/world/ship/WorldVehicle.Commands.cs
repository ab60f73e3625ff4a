/// <summary>The vehicle's command ids and the builders that queue them.</summary>
public partial class WorldVehicle
{
    /// <summary>
    /// These ids fill slot 0 of a queued int array and select the arm of RunCommand that runs it.
    /// The slots after it carry arguments; in multi-step commands one of them is a phase counter
    /// that the running command rewrites in place, so a builder must queue it as 0.
    /// </summary>
    public const int SCR_MOVE = 0;
    public const int SCR_MOVE_STEP = 1;
    public const int SCR_MOVE_ROUTE = 2;
    public const int SCR_STATE = 3;
    public const int SCR_WAIT = 4;
    public const int SCR_ARRIVE_CALL = 5;
    public const int SCR_STATE_CHANGE_SAILING_WINDOW = 6;
    public const int SCR_CALL_VISIT_CITY_EVENT = 7;
    public const int SCR_ARRIVE_AREA_EVENT = 8;
    public const int SCR_START_SURVERY = 9;
    public const int SCR_WHARF_LV = 10;
    public const int SCR_STATE_CLEAR = 11;
    public const int SCR_AUTO_SAVE = 12;
    public const int SCR_PLAYER_WHARF_MOVE = 100;
    public const int SCR_PLAYER_SHIP_OPEN_SLOPE = 101;
    public const int SCR_PLAYER_SHIP_CLOSE_SLOPE = 102;
    public const int SCR_PLAYER_WHARF_REMOVE = 103;
    public const int SCR_ENEMY_SHIP_APPROACH = 200;
    public const int SCR_START_SHIP_BATTLE = 201;
    public const int SCR_SHIP_BATTLE_FORMATION = 202;
    public const int SCR_SHIP_BATTLE_BOSS = 203;
    public const int SCR_ENEMY_SHIP_LEAVE = 204;
    public const int SCR_PIRATE_BATTLE_START = 205;
    public const int SCR_PIRATE_SHIP_POPUP = 206;
    public const int SCR_PIRATE_NEW_BATTLE = 207;
    public const int SCR_NET_BATTLE = 300;

    public void AddCommandMove(int x, int y) => AddCommandMove(x, y, 0);

    public void AddCommandMove(int x, int y, int rapid) => AddCommand([SCR_MOVE, x, y, rapid]);

    /// <summary>
    /// Slot 4 holds 1 or 0 here, which MoveStep hands to AddMoveCommand to choose the corner of the
    /// two-leg path.
    /// </summary>
    public void AddCommandMoveStep(int x, int y, int rapid, bool side) => AddCommand([SCR_MOVE_STEP, x, y, rapid, side ? 1 : 0]);

    /// <summary>
    /// The -1 leaves the side open until the command runs: MoveStep then takes it from the ship's
    /// heading, true for dir_ 1 or 3.
    /// </summary>
    public void AddCommandMoveStep(int x, int y, int rapid) => AddCommand([SCR_MOVE_STEP, x, y, rapid, -1]);

    public void AddCommandMoveStep(int[] pos, bool side) => AddCommandMoveStep(pos[0], pos[1], 0, side);

    /// <summary>
    /// The two zeros are the rapid and offset arguments that MoveStart receives when the command
    /// runs.
    /// </summary>
    public void AddCommandMoveRoute(int x, int y) => AddCommand([SCR_MOVE_ROUTE, x, y, 0, 0]);

    public void AddCommandMoveRoute(int[] pos) => AddCommandMoveRoute(pos[0], pos[1]);

    public void AddCommandState(int state) => AddCommand([SCR_STATE, state]);

    /// <summary>
    /// RunCommand lowers the count in the array itself and waits while it is still 0 or more, so 20
    /// holds the queue for 20 ticks and ends on the next run, while 0 ends at once.
    /// </summary>
    public void AddCommandWait(int wait) => AddCommand([SCR_WAIT, wait]);

    public void AddCommandArriveCall() => AddCommand([SCR_ARRIVE_CALL]);

    public void AddCommandStateChangeSailingWindow(int state) => AddCommand([SCR_STATE_CHANGE_SAILING_WINDOW, state, 0]);

    public void AddCallVisitCityEvent() => AddCommand([SCR_CALL_VISIT_CITY_EVENT]);

    public void AddArriveAreaEvent() => AddCommand([SCR_ARRIVE_AREA_EVENT]);

    public void AddCommandStartSurvery() => AddCommand([SCR_START_SURVERY, 0]);

    public void AddCommandWharfLv(int cityIndex) => AddCommand([SCR_WHARF_LV, cityIndex]);

    public void AddCommandStateClear() => AddCommand([SCR_STATE_CLEAR]);

    public void AddCommandAutoSave() => AddCommand([SCR_AUTO_SAVE]);

    /// <summary>Puts an auto-save at the very head, before the running command, leaving the insert position alone.</summary>
    public void InsertCommandAutoSave() => script_.InsertElementAt([SCR_AUTO_SAVE], 0);

    /// <summary>
    /// The speed is given in hundredths: RunCommand divides it by 100, so 75 moves at 0.75 and 250
    /// at 2.5.
    /// </summary>
    public void AddCommandPlayerWharfMove(int x, int y, int speed, sbyte frameAdd) =>
        AddCommand([SCR_PLAYER_WHARF_MOVE, x, y, speed, frameAdd, 0]);

    public void AddCommandPlayerShipOpenSlope(sbyte dir) => AddCommand([SCR_PLAYER_SHIP_OPEN_SLOPE, dir]);

    public void AddCommandPlayerShipCloseSlope(sbyte dir) => AddCommand([SCR_PLAYER_SHIP_CLOSE_SLOPE, dir]);

    public void AddCommandPlayerWharfRemove() => AddCommand([SCR_PLAYER_WHARF_REMOVE]);

    /// <summary>
    /// The index is a position in player.ships_ and is looked up again on each run, so no entry
    /// before it may be removed while the command is queued.
    /// </summary>
    public void AddCommandEnemyShipApproach(int index) => AddCommand([SCR_ENEMY_SHIP_APPROACH, index, 0]);

    public void AddCommandStartShipBattle() => AddCommand([SCR_START_SHIP_BATTLE]);

    public void AddCommandShipBattleFormation() => AddCommand([SCR_SHIP_BATTLE_FORMATION, 0]);

    public void AddCommandShipBattleBoss() => AddCommand([SCR_SHIP_BATTLE_BOSS, 0]);

    public void AddCommandEnemyShipLeave(int index) => AddCommand([SCR_ENEMY_SHIP_LEAVE, index, 0]);

    public void AddCommandPirateBattleStart() => AddCommand([SCR_PIRATE_BATTLE_START, 0]);

    public void AddCommandPirateShipPopup() => AddCommand([SCR_PIRATE_SHIP_POPUP]);

    /// <summary>
    /// Phase 0 prepares the battle, phase 1 shows the battle screen and reads its result, and phase
    /// 2 does the same for the lose screen.
    /// </summary>
    public void AddCommandPirateNewBattle() => AddCommand([SCR_PIRATE_NEW_BATTLE, 0]);

    public void AddCommandNetBattle() => AddCommand([SCR_NET_BATTLE, 0]);
}
