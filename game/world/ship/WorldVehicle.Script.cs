/// <summary>The vehicle's command interpreter and its voyage, port and online-battle commands.</summary>
public partial class WorldVehicle
{
    /// <summary>How a command's step ends: removed with the next one run at once, kept and waiting for the next tick,
    /// removed but ending the tick, or kept with the loop going on (a command that put another in front of itself).</summary>
    enum Step { Done, Wait, RemovedWait, Again }

    /// <summary>
    /// Runs commands from the queue until one of them ends the tick or none is left. Both exits
    /// return true, so Update goes on to the movement in either case.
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
                // EndScript is called on this path too, so it stays paired with StartScript. The
                // failing command is not removed before the exception goes on to the caller.
                EndScript();
                ShowScriptException();
                throw;
            }
            EndScript();
            // Removal goes by the array that was run, not by a position, as the command may have
            // put others into the queue meanwhile.
            if (step is Step.Done or Step.RemovedWait) RemoveCommand(scr);
            if (step is Step.Wait or Step.RemovedWait) return true;
        }
        return true;
    }

    /// <summary>
    /// The slots read here must match the arrays built by the AddCommand methods. One-shot actions
    /// go through Then and let the next command run in the same tick; longer ones return their own
    /// Step.
    /// </summary>
    Step RunCommand(int[] scr) => scr[0] switch
    {
        SCR_MOVE => Move(scr[1], scr[2], scr[3]) ? Step.Done : Step.Wait,
        SCR_MOVE_STEP => MoveStep(scr),
        SCR_MOVE_ROUTE => Then(() => MoveStart(scr[1], scr[2], scr[3], scr[4])),
        SCR_STATE => Then(() => ApplyState(scr[1])),
        SCR_WAIT => --scr[1] >= 0 ? Step.Wait : Step.Done,
        SCR_ARRIVE_CALL => Then(ArriveCall),
        SCR_STATE_CHANGE_SAILING_WINDOW => SailingWindow(scr),
        SCR_CALL_VISIT_CITY_EVENT => Then(() => apdat_.Push(new SubForm(SubForm.TYPE_VISIT_CITY_EVENT))),
        SCR_ARRIVE_AREA_EVENT => ArriveAreaEvent(),
        SCR_START_SURVERY => StartSurvey(scr),
        SCR_WHARF_LV => Then(() => apdat_.Push(SubForm.CreateCitySizeUp(scr[1]))),
        SCR_STATE_CLEAR => Then(StateClear),
        SCR_AUTO_SAVE => Then(() => apdat_.AutoSave(null)),
        SCR_PLAYER_WHARF_MOVE => player.wharf_.MoveBase(scr[1], scr[2], (float)scr[3] / 100) ? Step.Done : Step.Wait,
        SCR_PLAYER_SHIP_OPEN_SLOPE => Then(() => OpenSlope(scr[1])),
        SCR_PLAYER_SHIP_CLOSE_SLOPE => Then(() => SetSlope(scr[1] == 3 ? 0 : 1, 0)),
        SCR_PLAYER_WHARF_REMOVE => Then(() => player.wharf_ = null),
        SCR_ENEMY_SHIP_APPROACH => EnemyShipApproach(scr),
        SCR_START_SHIP_BATTLE => StartShipBattle(),
        SCR_SHIP_BATTLE_FORMATION => ShipBattleFormation(scr),
        SCR_SHIP_BATTLE_BOSS => ShipBattleBoss(scr),
        SCR_ENEMY_SHIP_LEAVE => EnemyShipLeave(scr),
        SCR_PIRATE_BATTLE_START => PirateBattleStart(scr),
        SCR_PIRATE_SHIP_POPUP => Then(() => apdat_.AddPopup(Language.TranslateText("敵船が見えてきました!!", false), -1, 30)),
        SCR_PIRATE_NEW_BATTLE => PirateNewBattle(scr),
        SCR_NET_BATTLE => RunNetBattle(scr),
        // An unknown command holds the queue: the interpreter waits on it every tick.
        _ => Step.Wait,
    };

    /// <summary>
    /// Lets a plain action stand as an arm of the switch, reporting it as finished at once.
    /// </summary>
    static Step Then(Action action)
    {
        action();
        return Step.Done;
    }

    /// <summary>
    /// The start point is the ship's position when the command runs, not when it was queued. The
    /// step is replaced by one or two straight moves, and Done lets the loop go on to them.
    /// </summary>
    Step MoveStep(int[] scr)
    {
        bool side = scr[4] == 1;
        if (scr[4] == -1) side = dir_ is 1 or 3;
        AddMoveCommand((int)x_, (int)y_, scr[1], scr[2], scr[3], side);
        return Step.Done;
    }

    /// <summary>
    /// The map information and the offscreen image are refreshed after the change, so they are
    /// built from the new state.
    /// </summary>
    void ApplyState(int state)
    {
        ChangeState(state);
        player.UpdataMapInfo();
        apdat_.frmGame_.ResetOffscreen();
    }

    /// <summary>
    /// A city takes precedence over an area, and with neither set there is no popup.
    /// </summary>
    void ArriveCall()
    {
        string name;
        if (arriveCityIndex_ != -1) name = GetCity().GetName();
        else if (arriveAreaIndex_ != -1) name = GetLandArea().GetNameA();
        else return;
        apdat_.AddPopup(MyFormBase.LT("<0>に到着です。", name), -1, 30);
    }

    /// <summary>
    /// Phase 0 hands the wanted state to the player once; phase 1 then calls ProSailing on each
    /// tick and holds the queue until it reports true.
    /// </summary>
    Step SailingWindow(int[] scr)
    {
        switch (scr[2])
        {
            case 0:
                player.SailingChangeState(scr[1]);
                scr[2] = 1;
                return Step.Wait;
            case 1:
                return player.ProSailing() ? Step.Done : Step.Wait;
            default:
                return Step.Wait;
        }
    }

    /// <summary>Sends idle boarding enemies away, waits for the deck to clear, then starts the area's arrival events.</summary>
    Step ArriveAreaEvent()
    {
        Vector enemies = player.battleGroup_[1];
        for (int i = 0; i < enemies.Size(); i++) ((BattleGroup)enemies.ElementAt(i)).escapeCount_ = BattleGroup.ESCAPE_TIME + 1;
        // The check covers both sides' lists, so player groups still on deck hold the arrival back
        // as well. Until they are empty the command stays and the escape counts are set again on
        // each tick.
        foreach (Vector groups in player.battleGroup_)
            if (groups.Size() > 0) return Step.Wait;
        LandArea area = GetLandArea();
        // The area's own event is optional and skipped when its index is outside the list, while
        // event 100 is started on each arrival.
        if (Lib.CheckLength(apdat_.eventList_, area.arriveEvent_))
            apdat_.StartEvent(area.arriveEvent_, -99, -1, area.GetNameA());
        apdat_.StartEvent(100, -99, -1, "");
        return Step.RemovedWait;
    }

    /// <summary>
    /// Phase 0 gives up one tick, phase 1 clears the old course and opens the start screen, and
    /// phase 2 creates the course that ControlArriveArea then works through.
    /// </summary>
    Step StartSurvey(int[] scr)
    {
        switch (scr[1])
        {
            case 0:
                scr[1] = 1;
                return Step.Wait;
            case 1:
                player.surveyCourse_?.Dispose();
                RefreshRestingForce();
                apdat_.eventList_[11].ExeEvent();
                apdat_.Push(SubForm.CreateSurveyStart(true));
                scr[1] = 2;
                return Step.Wait;
            case 2:
                player.surveyCourse_ = new SurveyCourse(arriveAreaIndex_);
                return Step.Done;
            default:
                return Step.Wait;
        }
    }

    /// <summary>Force members resting in their houses start the survey with full HP and SP.</summary>
    void RefreshRestingForce()
    {
        Vector crew = apdat_.humans_[0];
        for (int i = 0; i < crew.Size(); i++)
        {
            Human h = (Human)crew.ElementAt(i);
            if (h.IsForce() && h.GetFirstScriptID() == Human.SCR_REST_HOUSE) h.crew_.Refill();
        }
    }

    /// <summary>
    /// Opening acts for direction 3 alone, at connect point 0, where the port docks. Closing
    /// handles 3 the same way and takes any other direction as connect point 1, the boarding side.
    /// </summary>
    void OpenSlope(int dir)
    {
        if (dir == 3) SetSlope(0, 1);
    }

    void SetSlope(int connect, sbyte show)
    {
        DeckMap deck = player.currentShip_.ship_.deck_;
        int[] c = deck.connectPoint_[connect];
        deck.GetAryChip(c[0], c[1]).showSlope_ = show;
    }

    /// <summary>
    /// The step number is a signal shared with the net manager: it is set to 1 here, and the queue
    /// is held until it is 0 again. The destination is then cleared, so the ship does not set off
    /// for the same battle.
    /// </summary>
    Step RunNetBattle(int[] scr)
    {
        if (scr[1] == 0)
        {
            player.netManager_.netBattleStep_ = 1;
            scr[1] = 1;
            return Step.Wait;
        }
        if (player.netManager_.netBattleStep_ != 0) return Step.Wait;
        AddCommandStateClear();
        return Step.Done;
    }
}
