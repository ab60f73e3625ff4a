/// <summary>An enemy pirate ship on its sea picture: picked on the world map with the trip's stamina cost, met for the
/// fight, or sinking after it was beaten.</summary>
public partial class SubForm
{
    /// <summary>The widest title that the title panel under the pirate hut holds at its full size.</summary>
    const int TITLE_PANEL_TEXT_WIDTH = 188;
    /// <summary>
    /// StepPirateStart moves from one step to the next with processStep_++, so these three values
    /// must stay consecutive and in playing order.
    /// </summary>
    const int PIRATE_STEP_SLIDE = 0;
    const int PIRATE_STEP_CLOSE_IN = 1;
    const int PIRATE_STEP_COMMAND = 2;
    /// <summary>
    /// One more than PIRATE_EASE_FRAMES: frame_ gets as far as 12, the end of the easing, before
    /// the 13th count resets it and changes the step.
    /// </summary>
    const int PIRATE_STEP_FRAMES = 13;
    const int PIRATE_EASE_FRAMES = 12;
    const int PIRATE_DESTROY_WAIT = 40;
    const int PIRATE_JINGLE_DESTROY = 37;
    /// <summary>
    /// These values are compared with value1_, which is also the row index into the labels of
    /// DrawPirateCommands, so both orders must match.
    /// </summary>
    const int PIRATE_COMMAND_FIGHT = 0;
    const int PIRATE_COMMAND_EDIT = 1;

    /// <summary>The explosions on the sinking ship, {x, y}.</summary>
    static readonly int[][] PIRATE_EXPLOSIONS = [[115, 111], [146, 130], [100, 140], [107, 162], [137, 150]];

    /// <summary>
    /// Keeps the map cell instead of the ship, so that the ship is looked up afresh on each use and
    /// may turn out to be gone.
    /// </summary>
    public static SubForm CreatePirateShip(LandChip shipChip) => new(TYPE_PIRATE_SHIP) { landChip_ = shipChip, mode_ = PIRATE_SHIP_MODE_SELECT };

    public static SubForm CreatePirateDestroyShip(ShipData ship) => new(TYPE_PIRATE_SHIP) { shipData_ = ship, mode_ = PIRATE_SHIP_MODE_DESTROY };

    public static SubForm CreatePirateBattleStart(ShipData ship) => new(TYPE_PIRATE_SHIP) { shipData_ = ship, mode_ = PIRATE_SHIP_MODE_START };

    public void InitPirateShip()
    {
        if (mode_ == PIRATE_SHIP_MODE_DESTROY) jingle_ = PIRATE_JINGLE_DESTROY;
        SetEvent(EVENT_SEA);
    }

    /// <summary>
    /// Runs one frame: the forms are drawn first, then the step method of the current mode decides,
    /// through its Pop or Push result, whether the screen goes on.
    /// </summary>
    public bool ProPirateShip()
    {
        formMan_.DrawAllForms();
        switch (mode_)
        {
            case PIRATE_SHIP_MODE_SELECT: return StepPirateSelect();
            case PIRATE_SHIP_MODE_DESTROY: return StepPirateDestroy();
            case PIRATE_SHIP_MODE_START: return StepPirateStart();
        }
        return true;
    }

    /// <summary>
    /// Null in select mode when the cell is missing or holds no pirate any more; DrawPirateShip
    /// then draws nothing.
    /// </summary>
    ShipData PirateShipShown() => mode_ == PIRATE_SHIP_MODE_SELECT ? landChip_?.GetEnemyPirate() : shipData_;

    /// <summary>
    /// Each reason to refuse the trip is checked before UseStamina, so a refused trip costs
    /// nothing.
    /// </summary>
    bool StepPirateSelect()
    {
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            Player player = apdat_.player_;
            ShipData ship = landChip_.GetEnemyPirate();
            // The ship may have gone from its cell since the screen opened.
            if (ship == null) return Pop();
            SubForm busy = player.CheckChangeEventArea();
            if (busy != null) return Push(busy);
            int cost = ship.GetUseStamina();
            // A stamina equal to the cost is enough: with a cost of 10, a player with 10 sails and
            // one with 9 gets the dialog.
            if (player.GetStamina() < cost) return Push(Player.CreateLowCostDialog(Player.LOW_COST_STAMINA, cost));
            player.UseStamina(cost);
            player.currentShip_.GoPirateShip(landChip_);
            Push(new SubForm(TYPE_SAIL));
            return Pop();
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    bool StepPirateDestroy()
    {
        // The soft key closes the screen at once, but the select key counts only from loopCounter_
        // 41 on, when the ship has sunk 41 / 3 = 13 pixels.
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU) || (loopCounter_ > PIRATE_DESTROY_WAIT && canvas_.CheckKeyPulse(Canvas.KEY_SELECT)))
        {
            Pop();
            return Push(CreatePirateClear(shipData_));
        }
        return true;
    }

    /// <summary>
    /// The two opening steps run on the frame count alone and read no keys; only the command step
    /// takes input.
    /// </summary>
    bool StepPirateStart()
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
        apdat_.PlayBgm(0);
        switch (processStep_)
        {
            case PIRATE_STEP_SLIDE:
            case PIRATE_STEP_CLOSE_IN:
                frame_++;
                if (frame_ >= PIRATE_STEP_FRAMES)
                {
                    frame_ = 0;
                    processStep_++;
                }
                break;
            case PIRATE_STEP_COMMAND:
                // With just two rows, up and down both mean "the other row", so either key toggles
                // the value.
                if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) value1_ = value1_ == 0 ? 1 : 0;
                if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) break;
                // Fighting is the world vehicle's part once this screen has closed.
                Pop();
                // Choosing to fight pushes nothing here; only the team edit opens another form.
                if (value1_ == PIRATE_COMMAND_EDIT) Push(CreateSurveyStart(false));
                break;
        }
        return true;
    }

    public void DrawPirateShip(Graphics g)
    {
        ShipData ship = PirateShipShown();
        if (ship == null) return;
        // The area is given in view coordinates, so this has to run before SetCenterOrigin moves
        // the origin.
        if (mode_ == PIRATE_SHIP_MODE_DESTROY) AddFillTouch(g, 0, 0, view_.GetGameWidth(), view_.GetGameHeight());
        Lib.SetCenterOrigin(g);
        DrawPirateTitle(g, PirateTitle(ship));
        // The wave height changes every 8 counts and wraps at the table's end: counts 16 to 23 use
        // entry 2 of a table with at least three entries.
        DrawPirateScene(g, ship, waveTable_[loopCounter_ / 8 % waveTable_.Length]);
        switch (mode_)
        {
            case PIRATE_SHIP_MODE_SELECT: DrawPirateCost(g, ship); break;
            case PIRATE_SHIP_MODE_START: DrawPirateCommands(g); break;
        }
    }

    /// <summary>
    /// In Japanese, level 12 gives "Lv12 name", other languages put a space before the number.
    /// Select mode adds no word; Thai puts the word in front of the title, the others behind it.
    /// </summary>
    string PirateTitle(ShipData ship)
    {
        string title = LT("Lv") + (Jp() ? "" : " ") + Dec(ship.enemyLv_) + " " + ship.name_;
        string word = mode_ switch
        {
            PIRATE_SHIP_MODE_START => LT(" 討伐開始!"),
            PIRATE_SHIP_MODE_DESTROY => LT(" 撃破"),
            _ => null,
        };
        if (word == null) return title;
        return AppData.isTH() ? word + " " + title : title + word;
    }

    void DrawPirateTitle(Graphics g, string title) => DrawPirateTitle(g, title, 0);

    /// <summary>The title on its panel under the pirate hut, between two cutlasses, lowered by <paramref name="a"/>. A title
    /// wider than the panel's inside is drawn smaller, so that it stays clear of the panel's corners.</summary>
    void DrawPirateTitle(Graphics g, string title, int a)
    {
        apdat_.DrawSubBox(g, 13, a + 39, 213, 26);
        int w = g.StringWidth(title);
        if (w <= TITLE_PANEL_TEXT_WIDTH)
        {
            g.SetColor(WHITE);
            g.DrawString(title, 120, a + 45, Graphics.ANCHOR_CENTER);
        }
        else
        {
            // The box runs from x 26 for 188 pixels, so its middle is 120, the same centre as the
            // unshrunk title.
            TextLayout.Draw(g, title, 26, a + 45, TITLE_PANEL_TEXT_WIDTH, 14, WHITE, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            // The cutlasses are placed by w, so it is cut to the width really drawn; otherwise a
            // long title would push them outwards.
            w = TITLE_PANEL_TEXT_WIDTH;
        }
        apdat_.resWindow_.DrawSeb(g, 100, a + 22, AppData.RESWINDOW_SEB_PIRATE_HUT);
        // The cutlasses move apart with the title: a width of 100 gives a half of 58 and puts them
        // at x 38 and 178, the widest title at -6 and 222.
        apdat_.resWindow_.DrawSeb(g, 96 - (w + 16) / 2, a + 36, AppData.RESWINDOW_SEB_CUTLASS, 0);
        apdat_.resWindow_.DrawSeb(g, 120 + (w + 16) / 2, a + 36, AppData.RESWINDOW_SEB_CUTLASS, 1);
    }

    /// <summary>Where the two ships stand in the current mode and step.</summary>
    struct PirateScene
    {
        /// <summary>
        /// Moves the whole picture, both ships included; it differs from 0 only in the slide step.
        /// </summary>
        public int SlideX;
        /// <summary>
        /// Measured from the picture's centre: the ship is drawn at EnemyX + 120, and PlayerX works
        /// the same way.
        /// </summary>
        public int EnemyX;
        /// <summary>
        /// Pixels added to the y of the enemy ship, its leader and the explosions, so that they go
        /// down together.
        /// </summary>
        public int Sink;
        public int PlayerX;
        public bool PlayerShown;
        public int CrewSeb;
        /// <summary>
        /// Takes effect only together with PlayerShown, because DrawPlayerShipSide draws the
        /// balloon.
        /// </summary>
        public bool Balloon;
        public bool Explosions;
        public bool VsMark;
    }

    PirateScene PirateSceneValues() => ShipsScene(mode_ == PIRATE_SHIP_MODE_DESTROY, mode_ == PIRATE_SHIP_MODE_START);

    /// <summary>The two ships of a sea encounter: the enemy sinking under explosions, or both closing in over the opening
    /// steps; otherwise the enemy alone.</summary>
    PirateScene ShipsScene(bool sinking, bool starting)
    {
        if (sinking)
        {
            // The enemy shakes between x offsets 50 and 51 on alternate counts and sinks one pixel
            // every 3 counts, so 10 pixels at count 30. The sinking has no end value; the sea's
            // clip hides what drops below it.
            return new PirateScene
            {
                EnemyX = 50 + loopCounter_ % 2,
                Sink = loopCounter_ / 3,
                PlayerX = -50,
                PlayerShown = true,
                CrewSeb = AppData.RESBODY_SEB_JOY_JUMP_RIGHT,
                Explosions = true,
            };
        }
        if (!starting) return new PirateScene { EnemyX = -50 };
        var scene = new PirateScene { PlayerShown = true, CrewSeb = AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT, VsMark = processStep_ != PIRATE_STEP_SLIDE };
        switch (processStep_)
        {
            case PIRATE_STEP_SLIDE:
                scene.SlideX = Graph.Easing(view_.GetGameWidth(), 0, PIRATE_EASE_FRAMES, frame_, 80);
                // At 160 and -160 the ships are drawn at x 280 and -40, on either side of the
                // 240-wide sea.
                scene.EnemyX = 160;
                scene.PlayerX = -160;
                break;
            case PIRATE_STEP_CLOSE_IN:
                // Starts from the offsets that the slide step held and ends on those of the
                // command step, so the ships don't jump when the step changes.
                scene.EnemyX = Graph.Easing(160, 50, PIRATE_EASE_FRAMES, frame_, 80);
                scene.PlayerX = Graph.Easing(-160, -50, PIRATE_EASE_FRAMES, frame_, 80);
                break;
            default:
                scene.EnemyX = 50;
                scene.PlayerX = -50;
                scene.Balloon = true;
                break;
        }
        return scene;
    }

    void DrawPirateScene(Graphics g, ShipData ship, int wave) =>
        DrawShipsScene(g, PirateSceneValues(), wave, s => DrawPirateLeader(g, ship, s.EnemyX, wave, s.Sink));

    /// <summary>The sea picture with the enemy ship and its leader, the player's ship and the wave band, slid in by the
    /// scene's offset.</summary>
    void DrawShipsScene(Graphics g, PirateScene s, int wave, Action<PirateScene> drawLeader)
    {
        // Popped in the finally block, so that an exception while drawing can't leave the origin
        // shifted for whatever is drawn next.
        g.PushOrigin(s.SlideX, 0, true);
        try
        {
            g.SetClip(0, 83, 240, 80);
            resEvent_?.DrawSeb(g, 11, 83, 0);
            // Five rows less than the sea picture: ships and figures end at y 158, and the wave
            // band gets the full 80 rows back below.
            g.SetClip(0, 83, 240, 75);
            // The wave is subtracted here and added for the player's ship, so the two ships bob in
            // opposite directions.
            apdat_.resGame_.DrawSeb(g, s.EnemyX + 120, 147 - wave + s.Sink, AppData.RESGAME_SEB_EVENT_SHIP, 0);
            // Each figure has a clip of its own; the ships and explosions keep the sea's.
            g.PushClip();
            drawLeader(s);
            g.PopClip();
            if (s.Explosions) DrawPirateExplosions(g, s.EnemyX, s.Sink);
            if (s.PlayerShown) DrawPlayerShipSide(g, s, wave);
            g.SetClip(0, 83, 240, 80);
            apdat_.DrawRepeat(g, apdat_.resGame_, AppData.RESGAME_SEB_EVENT_WAVE, 0, 10, 159 + wave, -1, 240, loopCounter_ / 4);
            // The clip goes before the VS mark is drawn, so the sea's edges don't cut the mark.
            g.ClearClip();
            if (s.VsMark) apdat_.resGame_.DrawSeb(g, 108, 112, AppData.RESGAME_SEB_VS);
        }
        finally
        {
            g.PopOrigin();
        }
    }

    /// <summary>The leader of the ship's group on its deck: a person model or a monster model.</summary>
    void DrawPirateLeader(Graphics g, ShipData ship, int enemyX, int wave, int sink)
    {
        // An unknown group, a null entry or a model index out of range leaves the deck empty,
        // while the ship is still drawn.
        EnemyGroup[] groups = apdat_.enemyGroupList_;
        if (!Lib.CheckLength(groups, ship.groupLeader_) || groups[ship.groupLeader_] == null) return;
        // Element 0 is the kind, element 1 the index into charList_ or enemyModelList_; another
        // kind draws nothing.
        int[] leader = groups[ship.groupLeader_].GetGroupLeader();
        switch (leader[0])
        {
            case EnemyGroup.SCR_CHAR:
                if (!Lib.CheckLength(apdat_.charList_, leader[1])) return;
                // The clip follows the wave but not the sinking, so a sinking leader is cut off at
                // y 135 - wave instead of showing below the deck.
                g.SetClip(enemyX + 68, 63 - wave, 105, 72);
                apdat_.charList_[leader[1]].Draw(g, enemyX + 110, 137 - wave + sink, AppData.RESBODY_SEB_EQUIP_WAIT_DOWN,
                    LoopFrame(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WAIT_DOWN, loopCounter_));
                break;
            case EnemyGroup.SCR_MONSTER:
                if (!Lib.CheckLength(apdat_.enemyModelList_, leader[1])) return;
                g.SetClip(enemyX + 68, 65 - wave, 105, 72);
                apdat_.enemyModelList_[leader[1]].Draw(g, enemyX + 125, 135 - wave + sink, 0, AppData.RESENEMY_SEB_WALK_DOWN,
                    LoopFrame(apdat_.resEnemy_, AppData.RESENEMY_SEB_WALK_DOWN, loopCounter_));
                break;
        }
    }

    void DrawPirateExplosions(Graphics g, int enemyX, int sink)
    {
        for (int i = 0; i < PIRATE_EXPLOSIONS.Length; i++)
        {
            int seb = i % 2 == 0 ? AppData.RESEFFECT_SEB_EXPLOSION : AppData.RESEFFECT_SEB_EXPLOSION_2;
            // Each explosion runs two counts ahead of the one before, so the fifth leads the first
            // by 8 and they don't flash in step.
            AppData.DrawEffect(g, enemyX + PIRATE_EXPLOSIONS[i][0], PIRATE_EXPLOSIONS[i][1] + sink - 10, seb,
                LoopFrame(apdat_.resEffect_, seb, loopCounter_ + 2 * i));
        }
    }

    void DrawPlayerShipSide(Graphics g, PirateScene s, int wave)
    {
        apdat_.resGame_.DrawSeb(g, s.PlayerX + 120, 147 + wave, AppData.RESGAME_SEB_EVENT_SHIP, 1);
        // Without a team, or with an empty one, the ship sails with no figure on deck, but the
        // balloon can still appear.
        Vector team = apdat_.player_.GetSearceForce(false);
        if (team != null && team.Size() > 0)
        {
            Crew first = ((Human)team.ElementAt(0)).crew_;
            g.PushClip();
            g.SetClip(s.PlayerX + 88, 63 + wave, 105, 72);
            first?.Draw(g, s.PlayerX + 130, 137 + wave, 0, s.CrewSeb, LoopFrame(apdat_.resBody_, s.CrewSeb, loopCounter_));
            // Brings back the sea's clip, which the balloon below is drawn under.
            g.PopClip();
        }
        if (s.Balloon) Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_IKUZO, s.PlayerX + 130, 117 + wave);
    }

    void DrawPirateCost(Graphics g, ShipData ship)
    {
        _drawSelectBox(g, LT("討伐に向かう"), 116, 114, true, Click());
        apdat_.DrawSubBox(g, 13, 180, 213, 26);
        // The same call that StepPirateSelect charges, so the price shown is the price taken; the
        // weekly bonus below only adds its mark and doesn't change this number.
        int cost = ship.GetUseStamina();
        g.SetColor(WHITE);
        g.DrawString(cost < 1 ? LT("ｽﾀﾐﾅはかかりません") : LT("ｽﾀﾐﾅ <0>　使用", cost), 120, 187, Graphics.ANCHOR_CENTER);
        if (apdat_.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_SHIP_MOVE_STAMINA_HALF)) apdat_.resGame_.DrawSeb(g, 120, 168, AppData.RESGAME_SEB_BONUS_WEEKLY);
    }

    void DrawPirateCommands(Graphics g)
    {
        apdat_.DrawSubBox(g, 13, 165, 213, 75);
        string[] labels = [LT("対決開始!!"), LT("チーム編集")];
        for (int i = 0; i < labels.Length; i++)
        {
            // The rows lie 29 pixels apart, at y 181 and 210, inside the panel that ends at 240.
            int y = 181 + 29 * i;
            FillCommandArea(g, i == value1_, 35, y - 3, 166, 16, true, Drug(GameView.VALUE_1 | i));
            DrawCommandString(g, i == value1_, labels[i], 120, y, Graphics.ANCHOR_CENTER);
        }
    }
}
