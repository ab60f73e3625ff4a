/// <summary>The pirate-ship encounter: its control states and its commands, from the approach to the pirate's leaving.</summary>
public partial class WorldVehicle
{
    /// <summary>The order in which the sides of a player group are offered to boarders: right, down, up, left.</summary>
    static readonly int[] FORMATION_DIRS = [1, 2, 0, 3];

    static Vector PlayerGroups => player.battleGroup_[0];

    static Vector EnemyGroups => player.battleGroup_[1];

    static Vector CrewFigures => apdat_.humans_[0];

    /// <summary>Drives off idle boarders, waits for the deck to clear, then restores the crew and starts the encounter.</summary>
    bool ControlArrivePirateShip()
    {
        // While enemy groups remain, this branch repeats on each control step and returns false,
        // which makes Control skip the hull's own step.
        if (EnemyGroups.Size() > 0)
        {
            foreach (BattleGroup g in Groups(EnemyGroups))
            {
                // Groups that are dead, busy with a command or outside the normal state are left
                // alone; the idle rest get an escape count already at its limit.
                if (g.IsAllDead() || g.GetFirstScript() != null || g.state_ != BattleGroup.STATE_NORMAL) continue;
                g.freeMoveNowCount_ = 0;
                g.escapeCount_ = BattleGroup.ESCAPE_TIME;
            }
            return false;
        }
        // The player's own groups must have left the deck too before the crew is refilled and the
        // continue count starts again from 0.
        if (PlayerGroups.Size() > 0) return false;
        foreach (Human h in Figures(CrewFigures)) h.crew_.Refill();
        continueCount_ = 0;
        AddCommandStartShipBattle();
        return true;
    }

    /// <summary>
    /// Runs once per encounter: the queued commands keep Control from coming back here, and
    /// ShipBattleFormation ends by changing the state to the battle itself.
    /// </summary>
    bool ControlPirateBattleSetup()
    {
        player.RemoveReserveCasket();
        AddCommandPirateBattleStart();
        AddCommandShipBattleFormation();
        return true;
    }

    /// <summary>
    /// Watches the deck fight whenever the command queue is empty. It settles an answered lose
    /// screen first, then looks for defeat, then for victory; returning false skips the hull's step
    /// for that tick.
    /// </summary>
    bool ControlPirateBattle()
    {
        if (dialog_ != null)
        {
            int result = dialog_.result_;
            dialog_ = null;
            // Any result but 0 gives the fight up and goes to the leaving state. With 0 the force
            // is refilled, the game is saved and the same fight goes on with the enemy groups as
            // they stand.
            if (result != 0)
            {
                apdat_.eventList_[101].ExeEvent();
                AddCommandState(SHIP_STATE_PIRATE_BATTLE_LEAVE);
                return false;
            }
            foreach (Human h in ForceFigures()) h.crew_.Refill();
            AddCommandAutoSave();
            return false;
        }
        int alive = 0;
        foreach (Human h in ForceFigures())
            if (h.crew_.battleHP_ > 0) alive++;
        // Defeat needs both conditions: no force member with HP left and no player group still
        // listed, so a group not yet removed delays the lose screen.
        if (alive == 0 && PlayerGroups.Size() == 0)
        {
            // Counted once its screen is open, as a survey's deck defeat: taken up from a quit over the screen, the
            // same defeat is found and counted once.
            dialog_ = SubForm.CreateLose(continueCount_ + 1, GetPirateShip());
            apdat_.Push(dialog_);
            continueCount_++;
            return false;
        }
        // Victory on deck depends on leader groups alone; enemy groups whose leader_ is 0 may
        // still be listed, and GatherForBoss gives them orders later.
        if (LeaderCount(EnemyGroups) != 0) return true;
        player.RemoveAllBattleForce(8);
        // The removal above is repeated on each control step until the player's list is empty, and
        // the boss command is queued after that.
        if (PlayerGroups.Size() != 0) return false;
        AddCommandShipBattleBoss();
        return true;
    }

    /// <summary>
    /// Clears the deck at once and queues the rest in order: save, take in the boarding slope, sail
    /// the pirate off, drop the destination. The last command returns the ship to the idle state,
    /// so this step is not entered again.
    /// </summary>
    bool ControlPirateBattleLeave()
    {
        Vector quest = player.GetQuestForce(true, false);
        foreach (Human h in Figures(quest))
        {
            h.ClearScript();
            h.ChangeState(Human.STATE_NORMAL);
            h.hide_ = 1;
        }
        EnemyGroups.RemoveAllElements();
        AddCommandAutoSave();
        AddCommandPlayerShipCloseSlope(1);
        // The pirate's vehicle is taken to be the last entry of ships_, which is where
        // PutPirateAlongside appends it.
        AddCommandEnemyShipLeave(player.ships_.Size() - 1);
        AddCommandStateClear();
        return true;
    }

    /// <summary>
    /// The size is read again on each pass, so a list that shrinks during the walk ends it early
    /// rather than overrunning; removing an entry already passed would make the walk skip one.
    /// </summary>
    static IEnumerable<BattleGroup> Groups(Vector list)
    {
        for (int i = 0; i < list.Size(); i++) yield return (BattleGroup)list.ElementAt(i);
    }

    /// <summary>
    /// A null list yields no figures, so callers can pass a lookup result without testing it.
    /// </summary>
    static IEnumerable<Human> Figures(Vector list)
    {
        for (int i = 0; list != null && i < list.Size(); i++) yield return (Human)list.ElementAt(i);
    }

    static IEnumerable<Human> ForceFigures()
    {
        foreach (Human h in Figures(CrewFigures))
            if (h.IsForce()) yield return h;
    }

    static int LeaderCount(Vector groups)
    {
        int n = 0;
        foreach (BattleGroup g in Groups(groups))
            if (g.leader_ != 0) n++;
        return n;
    }

    /// <summary>
    /// The index must be within ships_ at the moment of the call, since entries move down when an
    /// earlier one is removed.
    /// </summary>
    static Ship HullAt(int index) => ((WorldVehicle)player.ships_.ElementAt(index)).ship_;

    static DeckMap PlayerDeck => player.currentShip_.ship_.deck_;

    /// <summary>The cell of the pirate's deck that lies alongside the player's boarding side.</summary>
    static int[] AlongsideCell(Ship enemy)
    {
        // The result is the offset that brings the pirate's connect point three columns beyond the
        // player's, on the same row. With c = (10, 4) and q = (2, 6) it is (11, -2), and adding q
        // back gives (13, 4).
        int[] c = PlayerDeck.connectPoint_[1];
        int[] q = enemy.deck_.connectPoint_[0];
        return [c[0] + 3 - q[0], c[1] - q[1]];
    }

    /// <summary>
    /// Phase 0 queues the manoeuvre on the pirate hull's own script, and phase 1 holds this
    /// vehicle's queue until that script has run out. The phase lives in the command array, so it
    /// carries over from tick to tick.
    /// </summary>
    Step EnemyShipApproach(int[] scr)
    {
        Ship enemy = HullAt(scr[1]);
        switch (scr[2])
        {
            case 0:
                int[] cell = AlongsideCell(enemy);
                int[] far = enemy.deck_.GetCellPos(cell[0], cell[1]);
                enemy.AddCommandMove(far[0], far[1], 125);
                enemy.AddCommandWait(20);
                // One column less than the first stop: the connect points end up two columns apart
                // instead of three, and this last stretch is made at the lower speed.
                int[] near = enemy.deck_.GetCellPos(cell[0] - 1, cell[1]);
                enemy.AddCommandMove(near[0], near[1], 70);
                enemy.AddCommandWait(10);
                enemy.AddCommandLadder(3);
                scr[2] = 1;
                return Step.Wait;
            case 1:
                return enemy.GetFirstScript() != null ? Step.Wait : Step.Done;
            default:
                return Step.Wait;
        }
    }

    /// <summary>
    /// The command removes itself but ends the tick, so the state change it queued runs on the next
    /// one.
    /// </summary>
    Step StartShipBattle()
    {
        AddCommandState(SHIP_STATE_PIRATE_BATTLE_SETUP);
        return Step.RemovedWait;
    }

    /// <summary>
    /// Phase 0 waits for the crew to be in place and sends the boarders; phase 1 waits for the
    /// boarders to finish. Player groups are held back until then, so the fighting state starts for
    /// both sides in the same tick.
    /// </summary>
    Step ShipBattleFormation(int[] scr)
    {
        switch (scr[1])
        {
            case 0:
                return FormationStart(scr);
            case 1:
                foreach (BattleGroup g in Groups(EnemyGroups))
                    if (g.GetFirstScript() != null) return Step.Wait;
                foreach (BattleGroup g in Groups(PlayerGroups)) g.ClearScript();
                foreach (BattleGroup g in Groups(PlayerGroups)) g.state_ = BattleGroup.STATE_NORMAL;
                // Enemy groups without a leader keep the state they have; they were not sent
                // across by BoardingFormation.
                foreach (BattleGroup g in Groups(EnemyGroups))
                    if (g.leader_ != 0) g.state_ = BattleGroup.STATE_NORMAL;
                AddCommandState(SHIP_STATE_PIRATE_BATTLE);
                return Step.Done;
            default:
                return Step.Wait;
        }
    }

    /// <summary>
    /// Called again on each tick until both checks pass, so the refill is repeated while the crew
    /// is still on its way. A player group passes with a first command id of -1 or with the setup
    /// wait, which ShipBattleFormation clears later.
    /// </summary>
    Step FormationStart(int[] scr)
    {
        foreach (Human h in Figures(CrewFigures)) h.crew_.Refill();
        foreach (Human h in Figures(CrewFigures))
            if (h.GetFirstScriptID() == Human.SCR_GO_DECK_BATTLE) return Step.Wait;
        foreach (BattleGroup g in Groups(PlayerGroups))
        {
            int id = g.GetFirstScriptID();
            if (id != -1 && id != BattleGroup.SCR_BATTLE_SETUP_WAIT) return Step.Wait;
        }
        BoardingFormation();
        scr[1] = 1;
        return Step.Wait;
    }

    /// <summary>Sends the pirate's leader groups across and around the player's groups, one free side each.</summary>
    void BoardingFormation()
    {
        DeckMap deck = PlayerDeck;
        List<(BattleGroup group, sbyte[] sides)> candidates = FormationCandidates(deck);
        int count = 0;
        foreach (BattleGroup r in Groups(EnemyGroups))
        {
            // Groups without a leader stay on their own ship.
            if (r.leader_ == 0) continue;
            QueueBoarding(r, deck);
            // The crossing is already queued at this point, so with no player group to stand
            // against, the leader still boards but gets no place around one.
            if (candidates.Count == 0) continue;
            // Leaders are dealt out in turn: with three candidates, the first five go to 0, 1, 2,
            // 0, 1. Removing a full candidate shifts the turn for those that follow.
            int k = count % candidates.Count;
            (BattleGroup g, sbyte[] f) = candidates[k];
            count++;
            // FindIndex returns a position in FORMATION_DIRS, which the next line turns into a
            // direction. With f = [0, 1, 0, 1], direction 1 is taken and 2 is free, so position 1
            // is found and d becomes 2.
            int d = Array.FindIndex(FORMATION_DIRS, dir => f[dir] != 1);
            if (d != -1) d = FORMATION_DIRS[d];
            if (d == -1)
            {
                // A candidate with no side left is dropped so that later leaders do not draw it;
                // the leader that found it full gets no place.
                candidates.RemoveAt(k);
                continue;
            }
            // The side array is shared with the candidate list, so this mark is still there when
            // the turn comes round to the same group.
            f[d] = 1;
            r.ax_ = g.ax_ + Lib.DIR_LIST[d][0];
            r.ay_ = g.ay_ + Lib.DIR_LIST[d][1];
            r.AddCommandMoveRoute(Copy(deck.GetCellCenter(r.ax_, r.ay_, 0, 0)), 0);
            // Turns the boarder towards the group it stands beside: on the right side, d = 1, it
            // faces 3, left.
            r.AddCommandSetDir((d + 2) % 4);
        }
    }

    /// <summary>
    /// The order matters: the first moves are in cells of the pirate's own deck, and the change of
    /// map comes last, so what BoardingFormation queues afterwards is in cells of the player's
    /// deck.
    /// </summary>
    static void QueueBoarding(BattleGroup r, DeckMap deck)
    {
        DeckMap own = r.motherShip_.deck_;
        int[] q = own.connectPoint_[0];
        r.AddCommandMoveRoute(Copy(own.GetCellCenter(q[0], q[1], 0, 0)), 1);
        int[] step = own.GetCellCenter(q[0] - 2, q[1], 0, 0);
        r.AddCommandDelayMove(0, step[0], step[1]);
        r.AddCommandMoveEnd(1);
        r.AddCommandChangeMap(Copy(player.MapIndexOf(deck)));
    }

    /// <summary>
    /// A queued command keeps its array until it runs, so it is given a private clone that later
    /// writes to the source cannot alter.
    /// </summary>
    static int[] Copy(int[] shared) => (int[])shared.Clone();

    static List<(BattleGroup, sbyte[])> FormationCandidates(DeckMap deck)
    {
        List<(BattleGroup, sbyte[])> candidates = [];
        foreach (BattleGroup g in Groups(PlayerGroups))
        {
            // A 1 marks a side as taken or closed and a 0 as free; sides start closed and are
            // opened where the deck allows it.
            sbyte[] f = [1, 1, 1, 1];
            bool open = false;
            foreach (int d in FORMATION_DIRS)
            {
                if (!BattleGroup.IsOpenSide(deck, g.ax_, g.ay_, d)) continue;
                f[d] = 0;
                open = true;
            }
            // A group with no open side would give a boarder nowhere to stand, so it is not
            // offered at all.
            if (!open) continue;
            g.CheckGroupDirInfo(f);
            candidates.Add((g, f));
        }
        SortByForce(candidates);
        return candidates;
    }

    /// <summary>Lowest force line first; the monsters' group counts as the highest.</summary>
    static void SortByForce(List<(BattleGroup group, sbyte[] sides)> candidates)
    {
        static int Key(BattleGroup g) => g.playerForceID_ == BattleGroup.PLAYER_MONSTER_ID ? int.MaxValue : g.playerForceID_;
        // An exchange sort in place: each pass leaves the lowest remaining key at i. Keys 3, 1, 2
        // become 2, 1, 3 and then 1, 2, 3 within the first pass.
        for (int i = 0; i < candidates.Count - 1; i++)
        {
            for (int j = candidates.Count - 1; j > i; j--)
            {
                if (Key(candidates[i].group) <= Key(candidates[j].group)) continue;
                (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
            }
        }
    }

    /// <summary>
    /// Moves from the deck fight to the ship battle: phase 0 gives the gathering orders, and phase
    /// 1 waits until living force members and enemy groups have carried them out. Fallen members
    /// are not waited for, as GatherForBoss gives them no orders.
    /// </summary>
    Step ShipBattleBoss(int[] scr)
    {
        switch (scr[1])
        {
            case 0:
                GatherForBoss();
                scr[1] = 1;
                return Step.Wait;
            case 1:
                foreach (Human h in ForceFigures())
                    if (h.crew_.battleHP_ >= 1 && h.GetFirstScript() != null) return Step.Wait;
                foreach (BattleGroup g in Groups(EnemyGroups))
                    if (g.GetFirstScript() != null) return Step.Wait;
                scr[1] = 2;
                AddCommandPirateNewBattle();
                return Step.RemovedWait;
            default:
                return Step.Wait;
        }
    }

    void GatherForBoss()
    {
        DeckMap deck = PlayerDeck;
        int[] c = deck.connectPoint_[1];
        foreach (Human h in ForceFigures())
        {
            if (h.crew_.battleHP_ < 1) continue;
            // Old commands are cleared before the new order, because ShipBattleBoss takes an empty
            // script as arrival.
            h.ClearScript();
            h.ChangeState(Human.STATE_DECK_BATTLE);
            h.AddCommandChangeMapRoute(deck, c[0], c[1], 1);
        }
        foreach (BattleGroup g in Groups(EnemyGroups))
        {
            g.ClearScript();
            int[] m = g.map_.connectPoint_[0];
            g.AddCommandMoveRoute(Copy(g.map_.GetCellCenter(m[0], m[1], 0, 0)), 0);
            g.AddCommandSetDir(3);
        }
    }

    /// <summary>
    /// Reverses the approach: the pirate backs off one column to the three-column distance, then
    /// slides away by the player's deck height in rows. Its vehicle is taken out of ships_ once its
    /// script is empty.
    /// </summary>
    Step EnemyShipLeave(int[] scr)
    {
        Ship enemy = HullAt(scr[1]);
        enemy.ladderL_ = enemy.ladderR_ = 1;
        switch (scr[2])
        {
            case 0:
                int[] cell = AlongsideCell(enemy);
                int[] off = enemy.deck_.GetCellPos(cell[0], cell[1]);
                enemy.AddCommandMove(off[0], off[1], 100);
                enemy.AddCommandWait(20);
                int[] away = enemy.deck_.GetCellPos(cell[0], cell[1] - PlayerDeck.GetHeightNum());
                enemy.AddCommandMove(away[0], away[1], 350);
                scr[2] = 1;
                return Step.Wait;
            case 1:
                if (enemy.GetFirstScript() != null) return Step.Wait;
                // The index is not used after this, since Done removes the command and HullAt is
                // not asked for the missing entry.
                player.ships_.RemoveElementAt(scr[1]);
                return Step.Done;
            default:
                return Step.Wait;
        }
    }

    /// <summary>
    /// The start event, the battle screen and the pirate's ship come in separate ticks. The phase
    /// is raised before the event or screen is started, so neither is started twice. A missing
    /// pirate record or an event index outside the list skips the event.
    /// </summary>
    Step PirateBattleStart(int[] scr)
    {
        ShipData pirate = GetPirateShip();
        switch (scr[1])
        {
            case 0:
                scr[1] = 1;
                if (pirate != null && Lib.CheckLength(apdat_.eventList_, pirate.startEvent_)) apdat_.eventList_[pirate.startEvent_].ExeEvent();
                return Step.Wait;
            case 1:
                scr[1] = 2;
                apdat_.Push(SubForm.CreatePirateBattleStart(pirate));
                return Step.Wait;
            case 2:
                PutPirateAlongside();
                return Step.Done;
            default:
                return Step.Wait;
        }
    }

    void PutPirateAlongside()
    {
        player.RemoveUpperEnemyEffect();
        // Walks backwards because removing an entry shifts the later ones down; a forward walk
        // would pass over the one that moves into the gap.
        for (int i = player.ships_.Size() - 1; i >= 0; i--)
        {
            Ship hull = ((WorldVehicle)player.ships_.ElementAt(i)).ship_;
            if (hull != null && hull.type_ == Ship.TYPE_ENEMY) player.ships_.RemoveElementAt(i);
        }
        DeckMap deck = PlayerDeck;
        int w = deck.GetWidthNum(), h = deck.GetHeightNum();
        // Converts column w + 8 and row h to slanted map coordinates: x grows with column minus
        // row, y with their sum. For w = 10 and h = 6 that is 12 steps of STEP_X and 24 of STEP_Y.
        Ship pirate = Ship.Create(Ship.TYPE_ENEMY, arrivePirateIndex_, DeckMap.STEP_X * (w + 8 - h), DeckMap.STEP_Y * (w + 8 + h));
        player.ships_.AddElement(new WorldVehicle(pirate));
        foreach (BattleGroup g in Groups(EnemyGroups)) g.AddCommandState(BattleGroup.STATE_BATTLE_SETUP);
        AddCommandEnemyShipApproach(player.ships_.Size() - 1);
    }

    Step PirateNewBattle(int[] scr)
    {
        ShipData pirate = GetPirateShip();
        switch (scr[1])
        {
            case 0:
                apdat_.save_.ints[AppData.SAVEI_QUEST_EXP] = 0;
                player.RemoveReserveCasket();
                // A battle that already exists is kept as it stands and is not initialised again.
                if (pirateBattle_ == null)
                {
                    pirateBattle_ = new NetBattle(pirate);
                    pirateBattle_.Init();
                }
                scr[1] = 1;
                return Step.Wait;
            case 1:
                // With dialog_ null the screen has yet to be opened; otherwise it has been shown
                // and its result is read. The handlers set dialog_ back to null, which lets the
                // phases alternate after a continue.
                return dialog_ == null ? PushBattleScreen() : SeaBattleResult(scr, pirate);
            case 2:
                return dialog_ == null ? PushLoseScreen(pirate) : LoseResult(scr);
            default:
                return Step.Wait;
        }
    }

    Step PushBattleScreen()
    {
        dialog_ = SubForm.CreatePirateShipBattle(pirateBattle_);
        apdat_.Push(dialog_);
        return Step.Wait;
    }

    Step PushLoseScreen(ShipData pirate)
    {
        dialog_ = SubForm.CreateLose(continueCount_, pirate);
        apdat_.Push(dialog_);
        return Step.Wait;
    }

    /// <summary>
    /// A non-zero result is a defeat: it is counted first, so the lose screen shows the new number,
    /// and phase 2 reads the answer. A win moves the drops into the player's reserve before
    /// DropBattle lets go of the battle that holds them.
    /// </summary>
    Step SeaBattleResult(int[] scr, ShipData pirate)
    {
        int result = dialog_.result_;
        dialog_ = null;
        if (result != 0)
        {
            continueCount_++;
            scr[1] = 2;
            return PushLoseScreen(pirate);
        }
        Vector drops = pirateBattle_.dropItem_;
        for (int i = 0; drops != null && i < drops.Size(); i++) player.AddReserveCasketBattle((object[])drops.ElementAt(i));
        DropBattle();
        apdat_.Push(SubForm.CreatePirateDestroyShip(pirate));
        if (pirate != null && Lib.CheckLength(apdat_.eventList_, pirate.endEvent_)) apdat_.eventList_[pirate.endEvent_].ExeEvent();
        if (pirate != null) pirate.destroy_ = 0;
        AddCommandState(SHIP_STATE_PIRATE_BATTLE_LEAVE);
        return Step.RemovedWait;
    }

    /// <summary>
    /// A non-zero result gives up: the battle is dropped without handing over its items. With 0 the
    /// crew is refilled and the same battle object is set up again for another try.
    /// </summary>
    Step LoseResult(int[] scr)
    {
        int result = dialog_.result_;
        dialog_ = null;
        if (result != 0)
        {
            DropBattle();
            AddCommandState(SHIP_STATE_PIRATE_BATTLE_LEAVE);
            return Step.Done;
        }
        Vector forces = player.GetForce();
        for (int i = 0; i < forces.Size(); i++)
            foreach (Human h in Figures((Vector)forces.ElementAt(i))) h.crew_.Refill();
        foreach (Human h in Figures(CrewFigures))
        {
            if (h.crew_ is not Monster) continue;
            h.hide_ = 1;
            h.crew_.Refill();
        }
        pirateBattle_.ContinueInit();
        scr[1] = 1;
        InsertCommandAutoSave();
        // Again keeps this command and continues the loop, so the save just put in front runs in
        // this tick, and phase 1 then opens a new battle screen.
        return Step.Again;
    }

    /// <summary>
    /// Tolerates a missing battle or missing resources, and disposes the resources before the last
    /// reference held here goes.
    /// </summary>
    void DropBattle()
    {
        if (pirateBattle_?.res_ != null)
        {
            pirateBattle_.res_.Dispose();
            pirateBattle_.res_ = null;
        }
        pirateBattle_ = null;
    }
}
