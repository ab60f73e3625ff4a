/// <summary>The interpreter that crew figures and visitors share: the pass over the queue, movement, facing, waits, poses
/// and the journeys between the wharf, the deck and the storeys.</summary>
public abstract partial class Walker
{
    // How a command ended this run: it holds for the next tick, finishes and lets the next run now, runs again now with
    // its step changed, finishes and ends the pass, or ends the walker.
    protected const int HOLD = 0;
    protected const int FINISH = 1;
    protected const int REPEAT = 2;
    protected const int FINISH_AND_STOP = 3;
    protected const int END_WALKER = 4;

    /// <summary>
    /// Runs commands until one holds or ends the pass, so several instant commands can go by in one
    /// tick. It returns false only for END_WALKER; an emptied queue still gives true, and
    /// Merchant.Update ends the visitor on its next tick.
    /// </summary>
    public override bool Script(int thisIndex)
    {
        while (script_.Size() > 0)
        {
            int[] cmd = StartScript();
            int outcome;
            try
            {
                outcome = Dispatch(cmd);
            }
            catch (Exception)
            {
                ReportScriptError();
                // The error is recorded while the failing command is still the current one, then
                // passed on; EndScript runs in either case.
                throw;
            }
            finally
            {
                EndScript();
            }
            switch (outcome)
            {
                case FINISH:
                    RemoveCommand(cmd);
                    continue;
                case REPEAT:
                    // Asks StartScript again without removing anything, so a handler that returns
                    // REPEAT must have changed its step or the queue, or the loop would not end.
                    continue;
                case FINISH_AND_STOP:
                    RemoveCommand(cmd);
                    return true;
                case END_WALKER:
                    return false;
                default:
                    return true;
            }
        }
        return true;
    }

    /// <summary>Records the failure of the running command before it is passed on.</summary>
    protected virtual void ReportScriptError() => ShowScriptException();

    int Dispatch(int[] cmd) => cmd[0] switch
    {
        SCR_MOVE => ScrMove(cmd),
        SCR_MOVE_STEP => ScrMoveStep(cmd),
        SCR_MOVE_ROUTE => ScrMoveRoute(cmd),
        SCR_ROTATE => ScrRotate(cmd),
        SCR_STATE => ScrState(cmd),
        SCR_REMOVE => END_WALKER,
        SCR_WAIT => ScrWait(cmd),
        SCR_ANIMATION => ScrAnimation(cmd),
        SCR_FUKIDASHI => ScrFukidashi(cmd),
        SCR_HIDE => ScrHide(cmd),
        SCR_MOVE_MARGIN => ScrMoveMargin(cmd),
        SCR_CHANGE_MAP_DECK_TO_WHARF => ScrDeckToWharf(cmd),
        SCR_CHANGE_MAP_ROUTE => ScrChangeMapRoute(cmd),
        SCR_CHANGE_MAP_UPPER_ROOM => ScrUpperRoom(cmd),
        SCR_CHANGE_MAP_DOWN_ROOM => ScrDownRoom(cmd),
        SCR_CHANGE_MAP_DECK_TO_ROOM => ScrDeckToRoom(cmd),
        SCR_CHANGE_MAP_WHARF_TO_DECK => ScrWharfToDeck(cmd),
        SCR_STAIRWAY_FRONT_DOWN => ScrStairwayFrontDown(cmd),
        SCR_VISIT_QUEUE => ScrVisitQueue(cmd),
        _ => DispatchOwn(cmd),
    };

    /// <summary>The commands of the walker's own kind; an id without a case holds for good.</summary>
    protected abstract int DispatchOwn(int[] cmd);

    // The walk to the facility is queued behind this command and starts next tick.
    int ScrVisitQueue(int[] cmd)
    {
        SetVistQueue(cmd[1], cmd[2], cmd[3]);
        return FINISH_AND_STOP;
    }

    /// <summary>One tick of movement toward pixel (x, y); true when the walker has arrived.</summary>
    public abstract bool Move(float x, float y, float rapid);

    /// <summary>
    /// Splits a walk into two legs that meet at the cross point, with side choosing which of the
    /// two corners is used. A leg of no length is left out, so a cross point on the start queues
    /// one move, and equal start and end points with the same cross point queue none.
    /// </summary>
    public void AddMoveCommand(int x1, int y1, int x2, int y2, int rapid, bool side)
    {
        int[] c = AppData.GetCrossPoint(x1, y1, x2, y2, side);
        int cx = c[0];
        int cy = c[1];
        if (cx != x1 || cy != y1) AddCommandMove(cx, cy, rapid);
        if (x2 != cx || y2 != cy) AddCommandMove(x2, y2, rapid);
    }

    /// <summary>
    /// Finds a route on the current map and queues a command for each leg. The result is the last
    /// point in an array that later calls reuse.
    /// </summary>
    public int[] MoveStart(int x, int y, int rapid, int offset)
    {
        int yOff = map_ != null && map_.baseType_ == MapBase.TYPE_IN_SHIP ? 10 : 0;
        int sx = (int)x_;
        int sy = (int)y_;
        // Already there, so nothing is queued. Inside the ship a spot 10 points below the target
        // counts too, because walkers come to rest there after the stairs.
        if (sx == x && (sy == y || sy == y + yOff))
        {
            moveStartTmp_[0] = x;
            moveStartTmp_[1] = y + 10;
            return moveStartTmp_;
        }
        CacheArray<int[]> points = MapBase.MoveStart(map_, ConvMoveType(), sx, sy, x, y, dir_, offset, 0, yOff);
        int a = sx;
        int b = sy;
        // The points are copied before any command is queued, so the loop below does not depend on
        // the list the route search returned.
        var legs = new List<int[]>(points.Size());
        for (int i = 0; i < points.Size(); i++) legs.Add([points.ElementAt(i)[0], points.ElementAt(i)[1]]);
        foreach (int[] p in legs)
        {
            // Directions on the map run two points across for each one down, so half the width is
            // compared with the height. A leg of 40 by 20 gives 0 and is walked straight; one of
            // 40 by 0 gives 20 and is split at a corner by a step command.
            int d = Math.Abs(Math.Abs((p[0] - a) / 2) - Math.Abs(p[1] - b));
            if (d < 5) AddCommandMove(p[0], p[1], rapid);
            else AddCommandMoveStep(p[0], p[1], rapid);
            // The next leg is measured from this point, not from the walker.
            a = p[0];
            b = p[1];
            moveStartTmp_[0] = p[0];
            moveStartTmp_[1] = p[1];
        }
        return moveStartTmp_;
    }

    /// <summary>A move has arrived: the debug overlay of a crew figure drops its first target.</summary>
    protected virtual void DropMoveTarget()
    {
    }

    int ScrMove(int[] cmd)
    {
        if (!Move(cmd[1], cmd[2], cmd[3])) return HOLD;
        DropMoveTarget();
        return FINISH;
    }

    /// <summary>
    /// Only turns into moves: the legs are queued behind this command, and as it finishes at once
    /// the first of them starts in the same tick. For a side of -1, facing 1 or 3 counts as true.
    /// </summary>
    int ScrMoveStep(int[] cmd)
    {
        bool side = cmd[4] == -1 ? dir_ == 1 || dir_ == 3 : cmd[4] == 1;
        AddMoveCommand((int)x_, (int)y_, cmd[1], cmd[2], cmd[3], side);
        return FINISH;
    }

    int ScrMoveRoute(int[] cmd)
    {
        MoveStart(cmd[1], cmd[2], cmd[3], cmd[4]);
        return FINISH;
    }

    /// <summary>
    /// A half turn passes through a quarter. From 0 to 2 the first run sets 1 and holds, the second
    /// counts the pause down, and the third sets 2. From 0 to 3 the difference is 3, a neighbouring
    /// direction, so the turn is made at once.
    /// </summary>
    int ScrRotate(int[] cmd)
    {
        if (cmd[2] >= 1)
        {
            cmd[2]--;
            return HOLD;
        }
        if (Math.Abs(dir_ - cmd[1]) == 2)
        {
            dir_ = dir_ == 0 || dir_ == 2 ? 1 : 2;
            cmd[2] = 1;
            return HOLD;
        }
        dir_ = cmd[1];
        return FINISH;
    }

    int ScrState(int[] cmd)
    {
        if (cmd[2] == 1) ChangeState(cmd[1]);
        else state_ = cmd[1];
        return FINISH;
    }

    int ScrWait(int[] cmd)
    {
        if (cmd[2] == 1) frame_ = 0;
        cmd[1]--;
        return cmd[1] > 0 ? HOLD : FINISH;
    }

    int ScrAnimation(int[] cmd)
    {
        overwriteSeb_ = cmd[1];
        cmd[2]++;
        frame_ = cmd[2];
        cmd[3]--;
        return cmd[3] > 0 ? HOLD : FINISH;
    }

    int ScrFukidashi(int[] cmd)
    {
        SetFukidashi(cmd[1], cmd[2]);
        return FINISH;
    }

    int ScrHide(int[] cmd)
    {
        hide_ = (sbyte)cmd[1];
        return FINISH;
    }

    /// <summary>
    /// Finishes as soon as the walker is within the margin, or has arrived in the normal way.
    /// </summary>
    int ScrMoveMargin(int[] cmd)
    {
        // Whole part and hundredths are added separately: 250 gives 2 + 0.5 = 2.5.
        double r = cmd[4] / 100 + cmd[4] % 100 / 100.0;
        // Long keeps the squares below from overflowing, and comparing squares avoids a root.
        long dx = cmd[1] - (int)x_;
        long dy = cmd[2] - (int)y_;
        if (dx * dx + dy * dy <= r * r || Move(cmd[1], cmd[2], cmd[3]))
        {
            // Within the margin Move is not called, so the speed left from the last tick must be
            // cleared here, or the walker would be carried on.
            vx_ = 0;
            vy_ = 0;
            DropMoveTarget();
            return FINISH;
        }
        return HOLD;
    }

    static Wharf Wharf() => Pl.wharf_;

    /// <summary>
    /// The wharf's place in the coordinates the deck uses: subtract it to go from deck to wharf
    /// coordinates and add it to go back.
    /// </summary>
    static int WharfOffX() => (int)Wharf().x_;

    static int WharfOffY() => (int)Wharf().y_;

    /// <summary>The deck a crossing to the wharf starts from: a crew figure must stand on it.</summary>
    protected virtual DeckMap CrossingDeck() => (DeckMap)map_;

    /// <summary>The wharf map a crossing to the deck starts from: a crew figure must stand on it.</summary>
    protected virtual WharfMap CrossingWharf() => (WharfMap)map_;

    /// <summary>
    /// Three steps kept in cmd[1]: route to the deck's connection cell, work out the port point,
    /// walk there and change maps. The inserted route runs in front of this command, so step 1 is
    /// reached only once that walk is over.
    /// </summary>
    int ScrDeckToWharf(int[] cmd)
    {
        switch (cmd[1])
        {
            case 0:
                {
                    DeckMap deck = CrossingDeck();
                    int[] c = deck.GetCellCenter(deck.connectPoint_[0][0], deck.connectPoint_[0][1]);
                    InsertCommandMoveRoute(c[0], c[1]);
                    cmd[1] = 1;
                    return HOLD;
                }
            case 1:
                {
                    WharfMap wharf = Wharf().wharfMap_;
                    int[] c = wharf.GetCellCenter(wharf.portPoint_[0], wharf.portPoint_[1]);
                    // The walker is still on the deck, so the port cell is given in deck
                    // coordinates. With the wharf at 100 and the cell at 30 it walks to 130.
                    cmd[2] = WharfOffX() + c[0];
                    cmd[3] = WharfOffY() + c[1];
                    cmd[1] = 2;
                    return HOLD;
                }
            case 2:
                if (!Move(cmd[2], cmd[3], 0)) return HOLD;
                map_ = Wharf().wharfMap_;
                // The same spot in wharf coordinates, 130 - 100 = 30 in that example, so the
                // figure does not jump when the map changes.
                SetPosition(cmd[2] - WharfOffX(), cmd[3] - WharfOffY(), dir_);
                return FINISH;
        }
        return HOLD;
    }

    /// <summary>
    /// The mirror of ScrDeckToWharf: the offset is taken off the deck point while the walker is on
    /// the wharf and added again when it changes to the deck. A deck point of 130 with the wharf at
    /// 100 is walked to as 30.
    /// </summary>
    int ScrWharfToDeck(int[] cmd)
    {
        switch (cmd[1])
        {
            case 0:
                {
                    WharfMap wharf = CrossingWharf();
                    int[] c = wharf.GetCellCenter(wharf.portPoint_[0], wharf.portPoint_[1]);
                    InsertCommandMoveRoute(c[0], c[1]);
                    cmd[1] = 1;
                    return HOLD;
                }
            case 1:
                {
                    DeckMap deck = CurrentShip().deck_;
                    int[] c = deck.GetCellCenter(deck.connectPoint_[0][0], deck.connectPoint_[0][1]);
                    cmd[2] = c[0] - WharfOffX();
                    cmd[3] = c[1] - WharfOffY();
                    cmd[1] = 2;
                    return HOLD;
                }
            case 2:
                if (!Move(cmd[2], cmd[3], 0)) return HOLD;
                drawH_ = 0;
                map_ = CurrentShip().deck_;
                SetPosition(cmd[2] + WharfOffX(), cmd[3] + WharfOffY(), dir_);
                return FINISH;
        }
        return HOLD;
    }

    /// <summary>
    /// Makes a journey of any length one crossing at a time. While the walker is on another map it
    /// inserts the next crossing in front and holds, then looks again when that is done: from the
    /// wharf to storey 1 it goes over the deck and storey 0. On the target map it queues the walk
    /// to the cell (cmd[4], cmd[5]) and finishes.
    /// </summary>
    int ScrChangeMapRoute(int[] cmd)
    {
        MapBase target = Pl.GetMap(cmd[1], cmd[2], cmd[3]);
        if (target == map_ && target != null)
        {
            int[] c = map_.GetCellCenter(cmd[4], cmd[5]);
            AddCommandMoveRoute(c[0], c[1]);
            return FINISH;
        }
        // A map that cannot be found leaves the command waiting, and it is looked up again next
        // tick.
        if (target == null) return HOLD;
        sbyte openDoor = (sbyte)cmd[6];
        switch (target, map_)
        {
            case (WharfMap, DeckMap): InsertChangeMapDeckToWharf(); break;
            // Leaving the ship for the wharf passes 0, which opens the deck door whatever the
            // record's openDoor says.
            case (WharfMap, ShipInMap): InsertCommandChangeMapUpperRoom(0); break;
            case (ShipInMap, WharfMap): InsertCommandChangeMapWharfToDeck(); break;
            case (ShipInMap, DeckMap): InsertCommandChangeMapDeckToRoom(); break;
            case (ShipInMap t, ShipInMap c):
                // Storeys are numbered downward from 0 below the deck, so a larger level_ means
                // going down.
                if (c.level_ < t.level_) InsertCommandChangeMapDownRoom();
                else InsertCommandChangeMapUpperRoom(openDoor);
                break;
            case (DeckMap, ShipInMap): InsertCommandChangeMapUpperRoom(openDoor); break;
            case (DeckMap, WharfMap): InsertCommandChangeMapWharfToDeck(); break;
        }
        return HOLD;
    }

    /// <summary>How near a stair counts, from its squared distance; a crew figure counts whole points only.</summary>
    protected virtual float StairDistance(float squared) => squared;

    // The stair of the list nearest the walker; a later one must be strictly nearer.
    ShipInChip NearestStair(Vector stairs)
    {
        // Squared distances are enough for finding the smallest. The first stair is taken whatever
        // its distance, and an empty list throws, which Script reports and passes on.
        ShipInChip best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < stairs.Size(); i++)
        {
            var c = (ShipInChip)stairs.ElementAt(i);
            float d = StairDistance(Lib.Length(x_, y_, (float)c.GetDrawX(), c.GetDrawY()));
            if (best != null && d >= bestD) continue;
            best = c;
            bestD = d;
        }
        return best ?? throw new InvalidOperationException("no stairway on storey " + ((ShipInMap)map_).level_);
    }

    // The cell of the other storey that a stairway at (ax, ay) leads to.
    static int[] CornerCell(ShipInMap storey, int ax, int ay) =>
        [ax != 0 ? storey.GetWidthNum() - 1 : 0, ay != 0 ? storey.GetHeightNum() - 1 : 0];

    /// <summary>
    /// The rise in 4096ths of a point, by how near x is to the top. With a STEP_X of 40 and a
    /// CHIP_H of 20, a walker 10 points from the top has p = 75 and stands 15 points up. Beyond one
    /// STEP_X from topX the result would be negative.
    /// </summary>
    static int StairHeight(MapBase map, int topX, float x)
    {
        int sx = map.STEP_X;
        int p = (sx - Math.Abs(topX - (int)x)) * 100 / sx;
        return p * map.CHIP_H / 100 * 4096;
    }

    /// <summary>
    /// Steps in cmd[1]: 0 choose a stair and walk to it, 1 go to its foot, 2 climb, 3 and 4 step
    /// off the stair on the storey above. A climb onto the deck ends in step 2.
    /// </summary>
    int ScrUpperRoom(int[] cmd)
    {
        int sx = map_.STEP_X;
        int sy = map_.STEP_Y;
        if (cmd[1] == 0)
        {
            ShipInChip stair = NearestStair(((ShipInMap)map_).stairwayUpChips_);
            // The stair's cell is kept in the record, since the nearest one could change as the
            // walker moves.
            cmd[2] = stair.GetAX();
            cmd[3] = stair.GetAY();
            int[] s = map_.GetCellCenter(cmd[2], cmd[3]);
            InsertCommandMoveRoute(s[0], s[1]);
            cmd[1] = 1;
            return HOLD;
        }
        int[] c = map_.GetCellCenter(cmd[2], cmd[3]);
        int cx = c[0];
        int cy = c[1];
        switch (cmd[1])
        {
            case 1:
                if (Move(cx + 2 - sx / 2, cy + sy / 2, 0)) cmd[1] = 2;
                return HOLD;
            case 2:
                {
                    int topX = cx + 2 + sx / 2;
                    if (!Move(topX, cy - sy / 2, 0))
                    {
                        // Set after each move, so the height follows the walker up: about 0 at the
                        // foot, where it is one STEP_X from topX, and the full CHIP_H at the top.
                        drawH_ = StairHeight(map_, topX, x_);
                        return HOLD;
                    }
                    // The next map's floor is level again, so the height must be dropped before
                    // the change of map.
                    drawH_ = 0;
                    return ClimbOut(cmd);
                }
            case 3:
                if (Move(cx + sx / 2, cy + sy / 2, 0)) cmd[1] = 4;
                return HOLD;
            case 4:
                return Move(cx, cy + 10, 0) ? FINISH : HOLD;
        }
        return HOLD;
    }

    // At the top of the stairs: onto the deck from storey 0, else into the corner of the storey above.
    int ClimbOut(int[] cmd)
    {
        // Storey 0 lies directly below the deck, so from there the walker comes out at the deck's
        // first door and the command is done.
        int level = ((ShipInMap)map_).level_;
        Ship ship = CurrentShip();
        if (level == 0)
        {
            DeckMap deck = ship.deck_;
            var door = (DeckChip)deck.doorChips_.ElementAt(0);
            int[] d = deck.GetCellCenter(door.GetAX(), door.GetAY());
            SetPosition(d[0], d[1], 2);
            if (cmd[4] == 0) door.building_?.OpenDoor();
            map_ = deck;
            return FINISH;
        }
        if (level < 0) return FINISH;
        ShipInMap upper = ship.inMap_[level - 1];
        int[] corner = CornerCell(upper, cmd[2], cmd[3]);
        int[] p = upper.GetCellCenter(corner[0], corner[1]);
        SetPosition(p[0], p[1], 0);
        map_ = upper;
        // From here on the cell in the record is the corner on the new storey, which steps 3 and 4
        // walk from.
        cmd[2] = corner[0];
        cmd[3] = corner[1];
        cmd[1] = 3;
        // Running the handler again takes the step sizes and the cell centre from the new map;
        // those it had already read belong to the old one.
        return REPEAT;
    }

    /// <summary>
    /// Steps in cmd[1]: 0 choose a stair and walk to it, 1 go to its edge, 2 return to its centre
    /// and change storeys, 3 finish. The descent itself is a separate command put in front.
    /// </summary>
    int ScrDownRoom(int[] cmd)
    {
        int sx = map_.STEP_X;
        int sy = map_.STEP_Y;
        switch (cmd[1])
        {
            case 0:
                {
                    ShipInChip stair = NearestStair(((ShipInMap)map_).stairwayDownChips_);
                    cmd[2] = stair.GetAX();
                    cmd[3] = stair.GetAY();
                    // A walker already standing on the stair needs no route.
                    if (GetUnderChip() != stair)
                    {
                        int[] s = map_.GetCellCenter(cmd[2], cmd[3]);
                        InsertCommandMoveRoute(s[0], s[1]);
                    }
                    cmd[1] = 1;
                    return HOLD;
                }
            case 1:
                {
                    int[] c = map_.GetCellCenter(cmd[2], cmd[3]);
                    if (Move(c[0] + sx / 2, c[1] + sy / 2, 0)) cmd[1] = 2;
                    return HOLD;
                }
            case 2:
                {
                    int[] c = map_.GetCellCenter(cmd[2], cmd[3]);
                    if (!Move(c[0], c[1], 0)) return HOLD;
                    Ship ship = CurrentShip();
                    int level = ((ShipInMap)map_).level_;
                    // From the lowest storey there is nothing further down, so the last storey
                    // itself is used.
                    ShipInMap lower = level + 1 < ship.inMap_.Length ? ship.inMap_[level + 1] : ship.inMap_[^1];
                    int[] corner = CornerCell(lower, cmd[2], cmd[3]);
                    int[] p = lower.GetCellCenter(corner[0], corner[1]);
                    // Half a step right of and above the corner's centre is the top of the flight.
                    // Together with the full drawH_ this is the start that ScrStairwayFrontDown
                    // expects.
                    SetPosition(p[0] + ((MapBase)lower).STEP_X / 2, p[1] - ((MapBase)lower).STEP_Y / 2, dir_);
                    map_ = lower;
                    drawH_ = ((MapBase)lower).CHIP_H * 4096;
                    // Goes in front of this command, so step 3 is reached only after the walker
                    // has come down.
                    InsertCommandStairwayFrontDown(corner[0], corner[1]);
                    cmd[1] = 3;
                    return HOLD;
                }
            case 3:
                return FINISH;
        }
        return HOLD;
    }

    /// <summary>
    /// Walks to the deck's first door, then enters storey 0 at the top of a random stair and lets
    /// the inserted command bring the walker down. The door is opened in the tick of the change,
    /// when the walker has reached it.
    /// </summary>
    int ScrDeckToRoom(int[] cmd)
    {
        DeckMap deck = CurrentShip().deck_;
        var door = (DeckChip)deck.doorChips_.ElementAt(0);
        switch (cmd[1])
        {
            case 0:
                {
                    int[] c = deck.GetCellCenter(door.GetAX(), door.GetAY());
                    InsertCommandMoveRoute(c[0], c[1]);
                    cmd[1] = 1;
                    return HOLD;
                }
            case 1:
                {
                    door.building_?.OpenDoor();
                    ShipInMap storey = CurrentShip().inMap_[0];
                    map_ = storey;
                    Vector ups = storey.stairwayUpChips_;
                    var stair = (ShipInChip)ups.ElementAt(Lib.Random(ups.Size()));
                    int[] c = storey.GetCellCenter(stair.GetAX(), stair.GetAY());
                    SetPosition(c[0] + ((MapBase)storey).STEP_X / 2, c[1] - ((MapBase)storey).STEP_Y / 2, dir_);
                    drawH_ = ((MapBase)storey).CHIP_H * 4096;
                    InsertCommandStairwayFrontDown(stair.GetAX(), stair.GetAY());
                    cmd[1] = 2;
                    return HOLD;
                }
            case 2:
                return FINISH;
        }
        return HOLD;
    }

    /// <summary>
    /// Brings a walker placed at the top of a stair to the floor. The caller must have set the map
    /// and position first, since this only walks down from there to the foot and then to the
    /// landing.
    /// </summary>
    int ScrStairwayFrontDown(int[] cmd)
    {
        int sx = map_.STEP_X;
        int sy = map_.STEP_Y;
        int[] c = map_.GetCellCenter(cmd[2], cmd[3]);
        int cx = c[0];
        int cy = c[1];
        switch (cmd[1])
        {
            case 0:
                drawH_ = map_.CHIP_H * 4096;
                cmd[1] = 1;
                return HOLD;
            case 1:
                // Measured from the same top point as the climb, so the height falls as the walker
                // goes. With a STEP_X of 40 the start is 2 points from that point, which gives 95
                // percent, and the foot is 40 points away, which gives 0.
                if (Move(cx + 2 - sx / 2, cy + sy / 2, 0)) cmd[1] = 2;
                else drawH_ = StairHeight(map_, cx + 2 + sx / 2, x_);
                return HOLD;
            case 2:
                // The landing lies 10 points below the cell's centre, and the kind of walker sets
                // the shift to the side: 2 for a visitor, 0 by default.
                return Move(cx + StairLandingShiftX, cy + 10, 0) ? FINISH : HOLD;
        }
        return HOLD;
    }

    /// <summary>How far right of the cell's centre the step off a stairway ends.</summary>
    protected virtual int StairLandingShiftX => 0;
}
