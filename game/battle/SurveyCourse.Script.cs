/// <summary>The survey's commands: calling boarders onto the deck, the boss call and the boss battle, and saves.</summary>
public partial class SurveyCourse
{
    /// <summary>Appends, or while a command runs, places the new one right behind it and those after in call order.</summary>
    public void AddCommand(int[] script)
    {
        // -1 means that no command is running. Script() sets the index only around RunCommand, so
        // commands added from elsewhere go to the end of the queue.
        if (insertScriptIndex_ == -1)
        {
            script_.AddElement(script);
            return;
        }
        // InsertElementAt is for a place inside the queue. At or past its end, as after
        // ClearScript within a command (index 0, size 0), the row is appended.
        if (insertScriptIndex_ >= script_.Size()) script_.AddElement(script);
        else script_.InsertElementAt(script, insertScriptIndex_);
        // Moving on keeps call order: with A running in [A, B], adding X and then Y inserts at 1
        // and 2 and gives [A, X, Y, B].
        insertScriptIndex_++;
    }

    public void AddCommandCallEnemy() => AddCommand([SCR_CALL_ENEMY]);

    public void AddCommandCallBoss() => AddCommand([SCR_CALL_BOSS]);

    /// <summary>
    /// BossBattle keeps its phase in the second slot and rewrites it there, so each call must queue
    /// a fresh array starting at 0.
    /// </summary>
    public void AddCommandBossBattle() => AddCommand([SCR_BOSS_BATTLE, 0, 0]);

    public void AddCommandAutoSave() => AddCommand([SCR_AUTO_SAVE]);

    /// <summary>
    /// Goes ahead of the running command and ignores insertScriptIndex_. A command that calls this
    /// must return Step.Again, since Step.Finish removes slot 0, which is now the save.
    /// </summary>
    public void InsertCommandAutoSave() => script_.InsertElementAt(new[] { SCR_AUTO_SAVE }, 0);

    public void ClearScript()
    {
        script_.RemoveAllElements();
        // The running command has left slot 0 too, so what it adds next starts at the head. It
        // must then return Step.End, because Step.Finish would remove an element that is not its
        // own.
        if (insertScriptIndex_ != -1) insertScriptIndex_ = 0;
    }

    /// <summary>Runs the queue for this frame; false once the survey is over.</summary>
    public bool Script()
    {
        while (script_.Size() > 0)
        {
            insertScriptIndex_ = 1;
            // This is the queued array itself, not a copy, so a phase written into it is still
            // there next frame.
            var scr = (int[])script_.ElementAt(0);
            Step step;
            try
            {
                step = RunCommand(scr);
            }
            finally
            {
                // Reset even when a command throws, or later additions would be placed as if it
                // were still running.
                insertScriptIndex_ = -1;
            }
            if (step == Step.Wait) return true;
            if (step == Step.End) return false;
            // Step.Again removes nothing and loops in the same frame, running whatever is now at
            // the head.
            if (step == Step.Finish) script_.RemoveElementAt(0);
        }
        return true;
    }

    Step RunCommand(int[] scr) => scr[0] switch
    {
        SCR_CALL_ENEMY => CallEnemy(),
        SCR_CALL_BOSS => CallBoss(),
        SCR_BOSS_BATTLE => BossBattle(scr),
        SCR_AUTO_SAVE => AutoSave(),
        _ => Step.Wait,
    };

    Step CallEnemy()
    {
        // Without a ship, a chip under it or an area, nobody is called, yet the command finishes
        // so that the queue moves on.
        LandArea area = Pl.currentShip_?.GetUnderChip()?.GetArea();
        if (area != null) Pl.CallUpperDeckEnemy(area);
        return Step.Finish;
    }

    /// <summary>Waits for a clear deck, stands the crew's idle groups down and announces the boss.</summary>
    Step CallBoss()
    {
        // Each waiting frame starts again from this check, and the popup and the battle command
        // are reached only in the frame that passes both checks.
        if (Pl.battleGroup_[DECK_BOARDERS].Size() > 0) return Step.Wait;
        Pl.RemoveAllBattleForce(0);
        if (Pl.battleGroup_[DECK_CREW].Size() > 0) return Step.Wait;
        apdat_.AddPopup(Language.TranslateText("ボス出現!!", false), -1, POPUP_FRAMES);
        AddCommandBossBattle();
        return Step.Finish;
    }

    /// <summary>The crew gathers at the deck's boss position, then fights the area's boss in the window.</summary>
    Step BossBattle(int[] scr)
    {
        // Phases: 0 sends the crew, 1 waits for their arrival, 2 sets up the battle, 3 fights, 4
        // handles a defeat and may go back to 0.
        switch (scr[1])
        {
            case 0:
                DeckMap deck = Pl.currentShip_.ship_.deck_;
                foreach (Human h in LivingForceFigures())
                {
                    // Old orders are dropped first, because phase 1 waits until each figure's own
                    // script is empty.
                    h.ClearScript();
                    h.ChangeState(Human.STATE_DECK_BATTLE);
                    h.AddCommandChangeMapRoute(deck, deck.bossPos_[0], deck.bossPos_[1], 1);
                }
                scr[1] = 1;
                return Step.Wait;
            case 1:
                foreach (Human h in LivingForceFigures())
                {
                    if (h.GetFirstScript() != null) return Step.Wait;
                }
                scr[1] = 2;
                return Step.Wait;
            case 2:
                // After a defeat the battle is kept and reset by ContinueInit, so a second pass
                // through this phase reuses it.
                if (battle_ == null)
                {
                    LandArea area = GetLandArea();
                    battle_ = new SearchBattle(resBattle_, area.bossGroup_, area.enemyLv_, (sbyte)0);
                }
                scr[1] = 3;
                return Step.Wait;
            case 3:
                return FightBoss(scr);
            case 4:
                return AfterBossDefeat(scr);
            default:
                return Step.Wait;
        }
    }

    Step FightBoss(int[] scr)
    {
        MoveWindow(OPEN_STATE_CLOSE, BATTLE_SLIDE_FRAMES);
        // True means the fight goes on; the end state is read only after false.
        if (battle_.Update(null)) return Step.Wait;
        switch (battle_.battleEndState_)
        {
            case FieldBase.BATTLE_END_STATE_WIN:
                // The drops must be taken before ReleaseBattle disposes the battle and clears the
                // field. A null list gives nothing.
                Vector drops = battle_.dropItem_;
                for (int i = 0; drops != null && i < drops.Size(); i++) Pl.AddReserveCasketBattle((object[])drops.ElementAt(i));
                clearFlag_ = 0;
                ReleaseBattle();
                ClearScript();
                return Step.End;
            case FieldBase.BATTLE_END_STATE_LOSE:
                continueCount_++;
                // As a quest's: the defeat step first, so a quit over the defeat screen is taken up at that defeat.
                scr[1] = 4;
                dialog_ = SubForm.CreateLose(continueCount_, GetLandArea());
                apdat_.Push(dialog_);
                return Step.Wait;
            default:
                return Step.Wait;
        }
    }

    /// <summary>After a boss defeat: refill everyone and walk to the boss again, saving first, or give the survey up.</summary>
    Step AfterBossDefeat(int[] scr)
    {
        // In phase 4 without a dialog, the defeat screen is built again from the stored count,
        // which is not raised a second time.
        if (dialog_ == null)
        {
            dialog_ = SubForm.CreateLose(continueCount_, GetLandArea());
            apdat_.Push(dialog_);
            return Step.Wait;
        }
        int result = dialog_.result_;
        dialog_ = null;
        if (result != 0)
        {
            ReleaseBattle();
            ClearScript();
            return Step.End;
        }
        Vector lines = Pl.GetForce();
        for (int i = 0; i < lines.Size(); i++)
        {
            var line = (Vector)lines.ElementAt(i);
            for (int j = 0; j < line.Size(); j++) ((Human)line.ElementAt(j)).crew_.Refill();
        }
        Vector figures = apdat_.humans_[0];
        for (int i = 0; i < figures.Size(); i++)
        {
            var h = (Human)figures.ElementAt(i);
            if (h.crew_ is not Monster) continue;
            h.hide_ = 1;
            h.crew_.Refill();
        }
        // Runs the whole slide within this one frame, until MoveWindow reports that it is done.
        while (!MoveWindow(OPEN_STATE_OPEN, BATTLE_SLIDE_FRAMES))
        {
        }
        battle_.ContinueInit(0);
        // The phase goes back to 0 before the save is queued, so the save runs with the battle
        // command already at its start. Step.Again then runs the save at once and the battle after
        // it.
        scr[1] = 0;
        InsertCommandAutoSave();
        return Step.Again;
    }

    Step AutoSave()
    {
        apdat_.AutoSave();
        return Step.Finish;
    }

    void ReleaseBattle()
    {
        battle_.Dispose();
        battle_ = null;
    }

    /// <summary>
    /// Evaluated lazily: each figure's HP is tested when the caller's loop reaches it.
    /// </summary>
    IEnumerable<Human> LivingForceFigures()
    {
        foreach (Human h in ForceFigures())
        {
            if (h.crew_.battleHP_ > 0) yield return h;
        }
    }
}
