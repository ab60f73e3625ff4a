/// <summary>The squad's command interpreter and the builders that queue its commands: walks in single file, facing and
/// formation, states, waits, boarding another deck, posts, cannon fire, the start of a battle and leaving the deck.</summary>
public partial class BattleGroup
{
    // How a command ended this run.
    enum Step { Done, Wait, Stop, End }

    /// <summary>A leg closer than this to a grid diagonal is walked straight.</summary>
    const int DIAGONAL_SLACK = 5;
    /// <summary>
    /// The value StartBattle puts in showSignalTime_ for the members of both squads.
    /// </summary>
    const int SIGNAL_TIME = 80;
    /// <summary>Ticks between members leaving the deck.</summary>
    const int ESCAPE_INTERVAL = 6;
    const int ESCAPE_LOG_STATE = 1;
    const int EFFECT_LEAVE = AppData.RESEFFECT_SEB_DOWN_SMOKE;
    const int ROUTE_MOVE_TYPE = 1;

    /// <summary>
    /// Runs commands from the queue until one does not finish. Finished ones are removed and the
    /// next starts in the same call, so several instant commands take one tick. With a turn, a
    /// state change and a wait of 2 queued, the first call does the turn and the state and begins
    /// the wait. The result is false only when an escape has emptied the squad; an empty queue
    /// gives true.
    /// </summary>
    public override bool Script(int thisIndex)
    {
        while (script_.Size() > 0)
        {
            int[] scr = StartScript();
            Step step;
            try
            {
                step = RunCommand(scr);
            }
            catch (Exception)
            {
                // Closes what StartScript opened before the failure travels on, as the normal path
                // does after the try.
                EndScript();
                ShowScriptException();
                Lib.Log("err state=" + state_);
                throw;
            }
            EndScript();
            switch (step)
            {
                case Step.Done:
                    RemoveCommand(scr);
                    continue;
                case Step.End:
                    // The command stays in the queue, since false reports that the squad is
                    // finished.
                    return false;
                default:
                    // Wait leaves the command in place to run again next time with the same array.
                    // Stop has already cleared the queue, so nothing may be removed here.
                    return true;
            }
        }
        return true;
    }

    /// <summary>
    /// Slot 0 selects the command and the other slots are its arguments. Some commands also write
    /// to their slots, which is how a wait, an escape or a cannon shot remembers its progress
    /// between ticks.
    /// </summary>
    Step RunCommand(int[] scr)
    {
        switch (scr[0])
        {
            case SCR_DELAY_MOVE:
                FollowInFile(scr[1], scr[2], scr[3]);
                return Step.Done;
            case SCR_DELAY_MOVE_STEP:
                // Facing 1 or 3 takes one corner of the two-leg walk, other facings the other.
                AddMoveCommand((int)x_, (int)y_, scr[2], scr[3], scr[1], dir_ == 1 || dir_ == 3);
                return Step.Done;
            case SCR_MOVE_ROUTE:
                MoveStart(scr[1], scr[2], 0, 0, scr[3]);
                return Step.Done;
            case SCR_MOVE_END:
                return MoveEnd(scr[1]);
            case SCR_SET_DIR:
                dir_ = scr[1];
                SetFormation(scr[1], true);
                return Step.Done;
            case SCR_STATE:
                state_ = scr[1];
                return Step.Done;
            case SCR_WAIT:
                // The count is lowered in the command itself: a wait of 2 goes to 1 and 0, waiting
                // both times, and ends on the third run at -1. A wait of 0 ends at once.
                return --scr[1] >= 0 ? Step.Wait : Step.Done;
            case SCR_CHANGE_MAP:
                ChangeMap(scr[1], scr[2], scr[3]);
                return Step.Done;
            case SCR_MOVE:
                return MoveBase(scr[1], scr[2], 0) ? Step.Done : Step.Wait;
            case SCR_GO_POST:
                GoPost(scr[1]);
                return Step.Done;
            case SCR_SET_TARGET_DIR:
                // Only queues the turn: the target faces about when its own script reaches the
                // command. Without a target the command just passes.
                targetGroup_?.AddCommandSetDir(scr[1]);
                return Step.Done;
            case SCR_FIRE_CANNON:
                return FireCannon(scr);
            case SCR_START_BATTLE:
                return StartBattle(scr);
            case SCR_LINE_CHANGE:
                LineChange();
                return Step.Done;
            case SCR_MOVE_STOP_CHECK:
                // ax_ and ay_ name the cell the squad is bound for. If it is taken, the rest of
                // the plan is dropped, and Stop is returned because this command went with the
                // queue.
                if (!IsCellTaken(map_, ax_, ay_, this, null)) return Step.Done;
                ClearScript();
                return Step.Stop;
            case SCR_ESCAPE:
                return Escape(scr);
            case SCR_BATTLE_SETUP_WAIT:
                // Without a current ship the comparison is false and the wait ends.
                return Pl.currentShip_?.state_ == WorldVehicle.SHIP_STATE_PIRATE_BATTLE_SETUP ? Step.Wait : Step.Done;
            default:
                // An unknown code counts as done, so it is removed and cannot block the commands
                // behind it.
                return Step.Done;
        }
    }

    /// <summary>The members follow one another to (x, y), each <paramref name="delay"/> ticks after the one before, and
    /// the anchor goes there.</summary>
    void FollowInFile(int delay, int x, int y)
    {
        // Counts members in the order ForEachMember visits them: with a delay of 8 they set off
        // after 0, 8 and 16 ticks.
        int m = 0;
        ForEachMember(f => f.AddCommandDelayMove(m++ * delay, x, y));
        AddCommandMove(x, y);
    }

    /// <summary>
    /// Holds the queue until no member is moving. Only then, and only for setForce 0, is a turn to
    /// the present direction queued, which re-forms the squad.
    /// </summary>
    Step MoveEnd(int setForce)
    {
        bool moving = false;
        ForEachMember(f => moving |= f.IsMove());
        if (moving) return Step.Wait;
        if (setForce == 0) AddCommandSetDir(dir_);
        return Step.Done;
    }

    /// <summary>
    /// Puts the squad on another deck at its connecting point. The map must be replaced first,
    /// because the point and the cell are both taken from the new one. Members keep their facing
    /// and all start from the same spot.
    /// </summary>
    void ChangeMap(int kind, int vessel, int index)
    {
        map_ = Pl.GetMap(kind, vessel, index) as DeckMap;
        int[] p = GetConnectPos(map_.parentShip_);
        ForEachMember(f =>
        {
            f.SetPosition(p[0], p[1], f.dir_);
            f.AddCommandMove(p[0], p[1]);
        });
        x_ = p[0];
        y_ = p[1];
        // The old cell belonged to the previous deck's grid, so it is worked out again from the
        // new position.
        int[] cell = map_.GetCellLocation(p[0], p[1]);
        ax_ = cell[0];
        ay_ = cell[1];
    }

    void GoPost(int postID)
    {
        int[][] posts = map_.enemyPos_;
        if (posts == null || posts.Length == 0) return;
        // Wraps the post number round the list: post 7 of 3 posts is entry 1.
        int[] p = posts[postID % posts.Length];
        AddCommandMoveRoute((int[])map_.GetCellCenter(p[0], p[1]).Clone(), 0);
        AddCommandSetDir(1);
    }

    /// <summary>
    /// Fires in two stages kept in scr[1]: 0 arms the cannon, 1 is repeated each tick until isFire_
    /// is 1. A missing chip or a building that is no cannon ends the command, so a march is not
    /// held up by it.
    /// </summary>
    Step FireCannon(int[] scr)
    {
        DeckChip chip = map_.GetAryChip(workX_, workY_);
        DeckBuild cannon = chip?.building_;
        if (chip == null || !chip.IsBuildParentChip() || cannon?.GetModel()?.IsCannnon() != true) return Step.Done;
        switch (scr[1])
        {
            case 0:
                // Clears the mark of an earlier shot, which would otherwise end stage 1 at its
                // first run.
                cannon.isFire_ = 0;
                scr[1] = 1;
                return Step.Wait;
            case 1:
                int[] muzzle = cannon.GetCannonFirePos();
                if (muzzle != null)
                {
                    Ship ship = map_.parentShip_;
                    // The muzzle position is relative to the chip, so the chip's drawing position
                    // and the ship's position are added to it.
                    float bx = muzzle[0] + chip.GetDrawX() + (int)ship.GetX();
                    float by = muzzle[1] + chip.GetDrawY() + (int)ship.GetY();
                    Pl.bullet_.AddElement(Bullet.CreateCannon(bx, by, (sbyte)workDir_));
                }
                return cannon.isFire_ == 1 ? Step.Done : Step.Wait;
            default:
                return Step.Wait;
        }
    }

    /// <summary>Shows the signal over both squads, waits until everyone stands still, and enters battle: both squads
    /// when the target has paired with this one, else this one alone.</summary>
    Step StartBattle(int[] scr)
    {
        BattleGroup target = targetGroup_;
        // The pairing can lapse while the squad marches: the target's own decisions or its removal clear it.
        if (target == null) return Step.Done;
        // Stage 0 runs once; were the signal set on each run, its time would start over while the
        // squads wait.
        if (scr[1] == 0)
        {
            ForEachMember(f => f.showSignalTime_ = SIGNAL_TIME);
            target.ForEachMember(f => f.showSignalTime_ = SIGNAL_TIME);
            scr[1] = 1;
            return Step.Wait;
        }
        // Pairing needs both directions. A target that has turned to a third squad is neither
        // waited for nor put into battle.
        bool paired = target.targetGroup_ == this;
        if (AnyMemberBusy() || (paired && target.AnyMemberBusy())) return Step.Wait;
        state_ = STATE_BATTLE;
        if (paired) target.state_ = STATE_BATTLE;
        return Step.Done;
    }

    /// <summary>
    /// A member counts as busy while it has any command queued, not only while it walks.
    /// </summary>
    bool AnyMemberBusy()
    {
        bool busy = false;
        ForEachMember(f => busy |= f.script_.Size() != 0);
        return busy;
    }

    /// <summary>The back line steps up into an empty front line and the squad re-forms.</summary>
    void LineChange()
    {
        Vector front = line_[LINE_FRONT];
        Vector back = line_[LINE_BACK];
        if (front.Size() == 0 && back.Size() != 0)
        {
            // Goes from the last to the first, so the order turns round: a back line of A, B, C
            // becomes a front line of C, B, A.
            for (int i = back.Size() - 1; i >= 0; i--)
            {
                var f = (DeckFighter)back.ElementAt(i);
                // Drops walks meant for the old place in the back line before the squad forms up
                // again.
                f.ClearScript();
                front.AddElement(f);
            }
            back.RemoveAllElements();
        }
        // Queued also when no one moved up, so the formation is set afresh in either case.
        AddCommandSetDir(dir_);
    }

    /// <summary>Every few ticks the first member of the first line that has one leaves the deck; when none is left the
    /// squad is finished.</summary>
    Step Escape(int[] scr)
    {
        showRare_ = 0;
        // Five runs wait and the sixth lets one member go. Three members leave on runs 6, 12 and
        // 18, and the squad ends on run 24, when no line has anyone left.
        if (++scr[1] < ESCAPE_INTERVAL) return Step.Wait;
        scr[1] = 0;
        foreach (Vector line in line_)
        {
            if (line.Size() == 0) continue;
            var f = (DeckFighter)line.ElementAt(0);
            Pl.AddBattleLog(f.crew_, ESCAPE_LOG_STATE, -1, -1);
            int[] p = f.GetDrawPos();
            DeckChip chip = f.GetUnderChip();
            // The effect is raised by the height of the chip under the member; without a chip it
            // is drawn unraised.
            int height = chip?.GetHeight() ?? 0;
            Pl.AddEffect(EFFECT_LEAVE, p[0], p[1] - height);
            line.RemoveElementAt(0);
            // Returns after one removal, which spaces the departures out and leaves the following
            // lines until this one is empty.
            return Step.Wait;
        }
        return Step.End;
    }

    /// <summary>Plans a route to the cell containing (x, y) and queues its legs; returns the last waypoint.</summary>
    public int[] MoveStart(int x, int y, int rapid, int offset, int stop)
    {
        // The destination cell is recorded before the walk begins, so later checks see where the
        // squad is going, not where it stands.
        int[] cell = map_.GetCellLocation(x, y);
        ax_ = cell[0];
        ay_ = cell[1];
        CacheArray<int[]> lines = MapBase.MoveStart(map_, ROUTE_MOVE_TYPE, (int)x_, (int)y_, x, y, dir_, offset, 0, 0);
        MapBase.Smooth(map_, lines, x_, y_);
        int px = (int)x_, py = (int)y_;
        // Starts as the present position, which is what the caller gets when the route has no
        // legs.
        moveStart_tmp[0] = px;
        moveStart_tmp[1] = py;
        for (int i = 0; i < lines.Size(); i++)
        {
            int[] w = lines.ElementAt(i);
            // Only the first leg staggers the members. Once they are strung out, a further delay
            // on each leg would stretch the file.
            int delay = i == 0 ? DELAY_FRAME : 0;
            // On this grid a diagonal moves two across for one down. From (0, 0) to (100, 48) the
            // difference is |50 - 48| = 2, so the leg is walked straight; to (100, 20) it is 30,
            // so the leg is split over a corner.
            if (Math.Abs(Math.Abs((w[0] - px) / 2) - Math.Abs(w[1] - py)) < DIAGONAL_SLACK) AddCommandDelayMove(delay, w[0], w[1]);
            else AddCommandDelayMoveStep(delay, w[0], w[1]);
            px = w[0];
            py = w[1];
            moveStart_tmp[0] = px;
            moveStart_tmp[1] = py;
        }
        // Waits for the stragglers and then re-forms; a non-zero stop leaves this out.
        if (stop == 0) AddCommandMoveEnd(0);
        // This is the squad's working array, overwritten by the next call, so a caller that keeps
        // the waypoint must copy it.
        return moveStart_tmp;
    }

    public bool Move(float x, float y, float rapid) => MoveBase(x, y, rapid);

    /// <summary>The legs of an L-shaped walk along the grid's two diagonals; a leg of no length is left out.</summary>
    public void AddMoveCommand(int x1, int y1, int x2, int y2, int delay, bool side)
    {
        // If the corner falls on the start or the end, one leg has no length and a single command
        // is queued; if both points coincide with it, none is.
        int[] c = AppData.GetCrossPoint(x1, y1, x2, y2, side);
        int cx = c[0], cy = c[1];
        if (cx != x1 || cy != y1) AddCommandDelayMove(delay, cx, cy);
        if (x2 != cx || y2 != cy) AddCommandDelayMove(delay, x2, y2);
    }

    /// <summary>
    /// The builders from here on fix the layout RunCommand reads: the code in slot 0, then the
    /// arguments in this order. A change to either side needs the other.
    /// </summary>
    public void AddCommandDelayMove(int delay, int x, int y) => AddCommand([SCR_DELAY_MOVE, delay, x, y]);

    public void AddCommandDelayMoveStep(int delay, int x, int y) => AddCommand([SCR_DELAY_MOVE_STEP, delay, x, y]);

    public void AddCommandMoveRoute(int ix, int iy, sbyte stop) => AddCommand([SCR_MOVE_ROUTE, ix, iy, stop]);

    public void AddCommandMoveRoute(int[] pos, sbyte stop) => AddCommandMoveRoute(pos[0], pos[1], stop);

    public void AddCommandMoveEnd(sbyte setForce) => AddCommand([SCR_MOVE_END, setForce]);

    public void AddCommandSetDir(int dir) => AddCommand([SCR_SET_DIR, dir]);

    public void AddCommandState(int state) => AddCommand([SCR_STATE, state]);

    public void AddCommandWait(int n) => AddCommand([SCR_WAIT, n]);

    public void AddCommandChangeMap(int type, int groupID, int index) => AddCommand([SCR_CHANGE_MAP, type, groupID, index]);

    public void AddCommandChangeMap(int[] info) => AddCommandChangeMap(info[0], info[1], info[2]);

    public void AddCommandMove(int x, int y) => AddCommand([SCR_MOVE, x, y]);

    public void AddCommandGoPost(int postID) => AddCommand([SCR_GO_POST, postID]);

    public void AddCommandSetTargetDir(int dir) => AddCommand([SCR_SET_TARGET_DIR, dir]);

    /// <summary>
    /// The trailing 0 is the stage that FireCannon advances. A new array for each command means
    /// each shot starts at stage 0.
    /// </summary>
    public void AddCommandFireCannon() => AddCommand([SCR_FIRE_CANNON, 0]);

    public void AddCommandStartBattle() => AddCommand([SCR_START_BATTLE, 0]);

    public void AddCommandLineChange() => AddCommand([SCR_LINE_CHANGE]);

    public void AddCommandMoveStopCheck() => AddCommand([SCR_MOVE_STOP_CHECK]);

    /// <summary>
    /// Slot 1 counts the ticks since the last member left and starts at 0, so the first departure
    /// is delayed as well.
    /// </summary>
    public void AddCommandEscape() => AddCommand([SCR_ESCAPE, 0]);

    /// <summary>Puts the escape in front of everything queued.</summary>
    public void InsertCommanEscape() => script_.InsertElementAt([SCR_ESCAPE, 0], 0);

    /// <summary>
    /// Takes no arguments: it looks at the current ship's state on each run, and what is queued
    /// behind it begins once the set-up is over.
    /// </summary>
    public void AddCommandSetupWait() => AddCommand([SCR_BATTLE_SETUP_WAIT]);
}
