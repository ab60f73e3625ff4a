/// <summary>The command records that crew figures and visitors share, and their builders: appended behind the running
/// command, or put at the head in front of it.</summary>
public abstract partial class Walker
{
    /// <summary>
    /// These ids are slot 0 of a command record, and Dispatch chooses the handler by them. The
    /// other slots hold arguments and also the handler's own step and counters, which it changes in
    /// place, so every builder must make a new array with as many slots as its handler uses.
    /// </summary>
    public const int SCR_MOVE = 0;
    public const int SCR_MOVE_STEP = 1;
    public const int SCR_MOVE_ROUTE = 2;
    public const int SCR_MOVE_ACL = 3;
    public const int SCR_ROTATE = 4;
    public const int SCR_STATE = 5;
    public const int SCR_REMOVE = 6;
    public const int SCR_WAIT = 7;
    public const int SCR_ANIMATION = 8;
    public const int SCR_FUKIDASHI = 9;
    public const int SCR_HIDE = 10;
    public const int SCR_MOVE_MARGIN = 11;
    public const int SCR_CHANGE_MAP_DECK_TO_WHARF = 12;
    public const int SCR_CHANGE_MAP_ROUTE = 13;
    public const int SCR_CHANGE_MAP_UPPER_ROOM = 14;
    public const int SCR_CHANGE_MAP_DOWN_ROOM = 15;
    public const int SCR_CHANGE_MAP_DECK_TO_ROOM = 16;
    public const int SCR_CHANGE_MAP_WHARF_TO_DECK = 17;
    public const int SCR_VISIT_QUEUE = 200;
    /// <summary>
    /// Together with 202 and 203 this id is not in the shared table and goes to DispatchOwn; 200
    /// and 206 are handled for every walker.
    /// </summary>
    public const int SCR_VISIT_QUEUE_WAIT = 201;
    public const int SCR_VISIT_ACTION = 202;
    public const int SCR_GO_VISIT_POS = 203;
    public const int SCR_STAIRWAY_FRONT_DOWN = 206;

    protected static int Flag(bool b) => b ? 1 : 0;

    /// <summary>Notes a move target for the debug overlay; only crew figures keep such a list.</summary>
    protected virtual void NoteMoveTarget(int x, int y)
    {
    }

    /// <summary>
    /// The overloads with x and y note the target first, and those with a position array do not.
    /// The 0 in the last slot is the speed, which a visitor's Move replaces by its walking speed.
    /// </summary>
    public void AddCommandMove(int x, int y)
    {
        NoteMoveTarget(x, y);
        AddCommand([SCR_MOVE, x, y, 0]);
    }

    public void AddCommandMove(int x, int y, int rapid)
    {
        NoteMoveTarget(x, y);
        AddCommand([SCR_MOVE, x, y, rapid]);
    }

    public void AddCommandMove(int[] pos, int rapid) => AddCommand([SCR_MOVE, pos[0], pos[1], rapid]);

    public void AddCommandMove(int[] pos) => AddCommand([SCR_MOVE, pos[0], pos[1], 0]);

    /// <summary>
    /// Goes in front of the running command, which therefore has to hold; it is run again once this
    /// move is done. The other Insert builders work the same way.
    /// </summary>
    public void InsertCommandMove(int x, int y) => InsertHead([SCR_MOVE, x, y, 0]);

    public void AddCommandMoveStep(int x, int y, int rapid, bool side) => AddCommand([SCR_MOVE_STEP, x, y, rapid, Flag(side)]);

    /// <summary>
    /// A side of -1 leaves the choice to ScrMoveStep, which takes it from the facing when the
    /// command runs, not when it is queued.
    /// </summary>
    public void AddCommandMoveStep(int x, int y, int rapid) => AddCommand([SCR_MOVE_STEP, x, y, rapid, -1]);

    public void AddCommandMoveStep(int[] pos, bool side) => AddCommand([SCR_MOVE_STEP, pos[0], pos[1], 0, Flag(side)]);

    public void AddCommandMoveStep(int[] pos) => AddCommand([SCR_MOVE_STEP, pos[0], pos[1], 0, -1]);

    public void AddCommandMoveRoute(int x, int y, int rapid, int offset) => AddCommand([SCR_MOVE_ROUTE, x, y, rapid, offset]);

    public void AddCommandMoveRoute(int[] pos, int rapid, int offset) => AddCommand([SCR_MOVE_ROUTE, pos[0], pos[1], rapid, offset]);

    public void AddCommandMoveRoute(int[] pos) => AddCommand([SCR_MOVE_ROUTE, pos[0], pos[1], 0, 0]);

    public void AddCommandMoveRoute(int x, int y) => AddCommand([SCR_MOVE_ROUTE, x, y, 0, 0]);

    public void InsertCommandMoveRoute(int x, int y) => InsertHead([SCR_MOVE_ROUTE, x, y, 0, 0]);

    /// <summary>
    /// The last slot is a countdown that ScrRotate uses between the two halves of a half turn, so
    /// it must start at 0.
    /// </summary>
    public void AddCommandRotate(int dir) => AddCommand([SCR_ROTATE, dir, 0]);

    public void AddCommandState(int state) => AddCommand([SCR_STATE, state, 1]);

    /// <summary>
    /// With init the state is entered through ChangeState; without it only state_ is set.
    /// </summary>
    public void AddCommandState(int state, bool init) => AddCommand([SCR_STATE, state, Flag(init)]);

    /// <summary>
    /// Ends the walker as soon as it runs, so nothing queued behind it is reached.
    /// </summary>
    public void AddCommandRemove() => AddCommand([SCR_REMOVE]);

    public void AddCommandWait(int wait) => AddCommandWait(wait, true);

    /// <summary>
    /// The run that brings the count to 0 finishes the command, so 3 holds for two ticks and ends
    /// on the third, while 1 or less does not hold at all.
    /// </summary>
    public void AddCommandWait(int wait, bool stopAnimation) => AddCommand([SCR_WAIT, wait, Flag(stopAnimation)]);

    public void InsertCommandwait(int wait) => InsertHead([SCR_WAIT, wait, 1]);

    /// <summary>
    /// ScrAnimation raises the frame before showing it, so pass one less than the first frame
    /// wanted: -1 with a count of 3 shows 0, 1 and 2.
    /// </summary>
    public void AddCommandAnimation(int seb, int frame, int count) => AddCommand([SCR_ANIMATION, seb, frame, count]);

    public void AddCommandFukidashi(int fukidashiNo, int time) => AddCommand([SCR_FUKIDASHI, fukidashiNo, time]);

    public void AddCommandHide(sbyte flag) => AddCommand([SCR_HIDE, flag]);

    /// <summary>
    /// The margin is in hundredths of a point, so 250 stops the walk within 2.5 points; the slot
    /// before it is the speed.
    /// </summary>
    public void InsertCommandMoveMargin(int x, int y, int margin) => InsertHead([SCR_MOVE_MARGIN, x, y, 0, margin]);

    /// <summary>
    /// The three zeros are the step and the target point, which ScrDeckToWharf fills in as it goes.
    /// </summary>
    public void AddCommandChangeMapDeckToWharf() => AddCommand([SCR_CHANGE_MAP_DECK_TO_WHARF, 0, 0, 0]);

    public void InsertChangeMapDeckToWharf() => InsertHead([SCR_CHANGE_MAP_DECK_TO_WHARF, 0, 0, 0]);

    public void AddCommandChangeMapRoute(MapBase map, int ax, int ay) => AddCommandChangeMapRoute(map, ax, ay, 1);

    public void AddCommandChangeMapRoute(MapBase map, int ax, int ay, sbyte openDoor) => AddCommand(ChangeMapRouteRecord(map, ax, ay, openDoor));

    public void InsertCommandChangeMapRoute(MapBase map, int ax, int ay, sbyte openDoor) => InsertHead(ChangeMapRouteRecord(map, ax, ay, openDoor));

    /// <summary>
    /// A record holds only numbers, so the map is stored as the three indexes from MapIndexOf, and
    /// ScrChangeMapRoute turns them back into a map with GetMap on each run.
    /// </summary>
    static int[] ChangeMapRouteRecord(MapBase map, int ax, int ay, sbyte openDoor)
    {
        int[] r = apdat_.player_.MapIndexOf(map);
        return [SCR_CHANGE_MAP_ROUTE, r[0], r[1], r[2], ax, ay, openDoor];
    }

    /// <summary>
    /// An openDoor of 0 is the value that opens the deck door when the climb ends on deck; any
    /// other leaves the door alone. The slots before it are the step and the stair's cell.
    /// </summary>
    public void InsertCommandChangeMapUpperRoom(sbyte openDoor) => InsertHead([SCR_CHANGE_MAP_UPPER_ROOM, 0, 0, 0, openDoor]);

    public void AddCommandChangeMapDownRoom() => AddCommand([SCR_CHANGE_MAP_DOWN_ROOM, 0, 0, 0]);

    public void InsertCommandChangeMapDownRoom() => InsertHead([SCR_CHANGE_MAP_DOWN_ROOM, 0, 0, 0]);

    public void AddCommandChangeMapDeckToRoom() => AddCommand([SCR_CHANGE_MAP_DECK_TO_ROOM, 0]);

    public void InsertCommandChangeMapDeckToRoom() => InsertHead([SCR_CHANGE_MAP_DECK_TO_ROOM, 0]);

    public void InsertCommandChangeMapWharfToDeck() => InsertHead([SCR_CHANGE_MAP_WHARF_TO_DECK, 0, 0, 0]);

    public void AddCommandVisitQueue(int level, int ax, int ay) => AddCommand([SCR_VISIT_QUEUE, level, ax, ay]);

    public void AddCommandVisitQueueWait() => AddCommand([SCR_VISIT_QUEUE_WAIT]);

    public void AddCommandGoVisitPos() => AddCommand([SCR_GO_VISIT_POS]);

    /// <summary>
    /// Takes the stair's cell, not a pixel position, and the walker must already be on the stair's
    /// map when this runs.
    /// </summary>
    public void AddCommandStairwayFrontDown(int ax, int ay) => AddCommand([SCR_STAIRWAY_FRONT_DOWN, 0, ax, ay]);

    public void InsertCommandStairwayFrontDown(int ax, int ay) => InsertHead([SCR_STAIRWAY_FRONT_DOWN, 0, ax, ay]);
}
