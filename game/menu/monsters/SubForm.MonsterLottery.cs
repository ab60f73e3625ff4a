/// <summary>The monster fortune: for a few medals five eggs are laid out behind the curtain, the player picks one and it
/// hatches into a level-50 monster, which may be renamed before it joins the farm. A fortune left half-way resumes.</summary>
public partial class SubForm
{
    const int LOTTERY_COST = 10;
    const int LOTTERY_COST_BONUS_DAY = 7;
    /// <summary>
    /// The egg under the cursor when the choice begins; in the layout of DrawLotteryEgg its centre
    /// falls on x = 120, the middle of the screen.
    /// </summary>
    const int LOTTERY_MIDDLE_EGG = 2;
    const int LOTTERY_LEVEL = 50;
    const int LOTTERY_RACIAL_LEVEL = 2;
    const int LOTTERY_HATCH_FRAMES = 40;
    /// <summary>
    /// The count within the second birth step at which the jump begins; DrawLotteryBirth shows the
    /// cracked egg for counts below 3, so the monster appears when the jump is already under way.
    /// </summary>
    const int LOTTERY_JUMP_START = 2;
    const int LOTTERY_EFFECT_TAIL = 9;
    const int LOTTERY_NAME_LENGTH = 12;
    const int LOTTERY_EVENT_SET = 5;
    const int LOTTERY_EFFECT_BIRTH = 21;
    const int LOTTERY_SE_CRACK = AppData.RESSND_SE_DESTRUCT;
    const int LOTTERY_JINGLE_BIRTH = AppData.RESSND_SE_YOROKOBI;
    const int LOTTERY_CHOICE_WELCOME = 0;
    const int LOTTERY_CHOICE_RENAME = 1;

    // Egg pictures and animations of the egg pack.
    const int EGG_PICTURE_LIMIT = 7;
    const int EGG_PICTURE_HARD = 1;
    const int EGG_PICTURE_NORMAL = 6;
    const int EGG_SEB_REST = 1;
    const int EGG_SEB_CRACK = 2;
    const int MONSTER_SEB_STAND = 3;
    const int LOTTERY_RESIDENT = 13;

    /// <summary>
    /// These three give names to the form's general value fields. The choice must stay on value3_,
    /// because the touch rows of DrawLotteryWelcome write to it through VALUE_3.
    /// </summary>
    int LotteryChoice { get => value3_; set => value3_ = value; }
    int LotteryJump { get => value2_; set => value2_ = value; }
    /// <summary>
    /// Counts calls in both birth steps, so each step sets it back to 0 when it hands over.
    /// </summary>
    int LotteryFrames { get => value1_; set => value1_ = value; }

    /// <summary>The fortune screen, resuming the player's fortune: the chosen egg hatches at once, laid-out eggs are
    /// shown again, otherwise the screen asks for the price.</summary>
    public static SubForm CreateMonsterLottery()
    {
        var form = new SubForm(TYPE_MONSTER_LOTTERY);
        Player player = apdat_.player_;
        // Step 2 is saved once an egg is chosen, step 1 once the price is paid; this is how a
        // fortune goes on after a break without a second payment.
        if (player.lotteryStep_ == 2)
        {
            form.processStep_ = MONSTER_LOTTERY_PRO_BIRTH;
            // The resumed birth skips the step that sets the cursor to the middle egg, so the
            // saved choice has to be put back here.
            form.select_ = player.lotteryIndex_;
        }
        else if (player.lotteryStep_ == 1)
        {
            form.processStep_ = MONSTER_LOTTERY_PRO_SET;
        }
        return form;
    }

    /// <summary>
    /// Both the payment and the drawn price ask here, so they agree on a bonus day.
    /// </summary>
    public int GetLotteryCost() =>
        Board.CheckWeeklyBonus(WeeklyBonus.TYPE_MONSTER_LOTTERY) ? LOTTERY_COST_BONUS_DAY : LOTTERY_COST;

    public void InitMonsterLottery()
    {
        SetEvent(LOTTERY_EVENT_SET);
        // The last curtain frame is the open curtain. The closing step counts down from it to 0
        // and the opening step counts up again.
        frame_ = CurtainFrames() - 1;
    }

    /// <summary>
    /// The player's list holds indexes into the monster table, one for each egg.
    /// </summary>
    EnemyModel LotteryModel(int egg) => apdat_.enemyModelList_[Board.lotteryList_[egg]];

    /// <summary>
    /// Called repeatedly, it advances the current step by one count each time; pay, egg choice and
    /// welcome wait for the player, the others run on by themselves.
    /// </summary>
    public bool ProMonsterLottery()
    {
        formMan_.DrawAllForms();
        // Going back is offered only before payment; afterwards the fortune runs on until the
        // monster has joined the farm.
        if (processStep_ == MONSTER_LOTTERY_PRO_PAY) SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        else SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
        // Zero means no jump yet. Once HatchLotteryEgg sets it to 1, it grows here with every
        // call.
        if (LotteryJump > 0) LotteryJump++;
        // The result stays 1 unless WelcomeLotteryMonster finishes the fortune and sets 0 just
        // before it closes the form.
        result_ = 1;
        switch (processStep_)
        {
            case MONSTER_LOTTERY_PRO_PAY: return PayLottery();
            case MONSTER_LOTTERY_PRO_SET:
                select_ = LOTTERY_MIDDLE_EGG;
                processStep_ = MONSTER_LOTTERY_PRO_CURTAIN_CLOSE;
                break;
            case MONSTER_LOTTERY_PRO_CURTAIN_CLOSE:
                if (--frame_ < 1)
                {
                    frame_ = 0;
                    // The step changes while the curtain is shut, and DrawMonsterLottery then
                    // shows the eggs instead of the host, so the exchange happens out of sight.
                    processStep_ = MONSTER_LOTTERY_PRO_CURTAIN_OPEN;
                }
                break;
            case MONSTER_LOTTERY_PRO_CURTAIN_OPEN:
                if (++frame_ >= CurtainFrames())
                {
                    // Steps back to the last valid frame, because the curtain is still drawn with
                    // frame_ in the steps that follow.
                    frame_ = CurtainFrames() - 1;
                    processStep_ = MONSTER_LOTTERY_PRO_SELECT_EGG;
                }
                break;
            case MONSTER_LOTTERY_PRO_SELECT_EGG: ChooseLotteryEgg(); break;
            case MONSTER_LOTTERY_PRO_BIRTH:
                // Forty calls pass with the egg cracking; the forty-first plays the sound and
                // moves on.
                if (++LotteryFrames <= LOTTERY_HATCH_FRAMES) break;
                apdat_.PlaySe(LOTTERY_SE_CRACK);
                LotteryFrames = 0;
                processStep_ = MONSTER_LOTTERY_PRO_BIRTH_2;
                break;
            case MONSTER_LOTTERY_PRO_BIRTH_2: HatchLotteryEgg(); break;
            case MONSTER_LOTTERY_PRO_BIRTH_3: return WelcomeLotteryMonster();
        }
        return true;
    }

    /// <summary>The price is taken once, here; the farm must have a free place for the monster to come.</summary>
    bool PayLottery()
    {
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
            return true;
        }
        Player player = Board;
        int cost = GetLotteryCost();
        if (player.GetResearchPoint(Player.POINT_MEDAL) < cost)
        {
            Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, cost));
            return true;
        }
        // The place is checked before the payment, since WelcomeLotteryMonster adds the monster
        // without asking again.
        if (!player.IsAddFarmMonster())
        {
            Push(MakeDialog(LT("ﾓﾝｽﾀｰ牧場が一杯です")));
            return true;
        }
        player.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_MEDAL, -cost);
        player.InitLotteryState();
        // Set after InitLotteryState has prepared the new fortune and before the save, so that the
        // payment and the right to resume are stored together.
        player.lotteryStep_ = 1;
        OrvelService.GetInstance().AccessCounter(0, "lottery");
        apdat_.AutoSave();
        processStep_ = MONSTER_LOTTERY_PRO_SET;
        return true;
    }

    void ChooseLotteryEgg()
    {
        int n = Board.lotteryList_.Length;
        // Adding n - 1 instead of subtracting 1 keeps the remainder from going negative: with five
        // eggs, left from 0 gives 4.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) select_ = (select_ + n - 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) select_ = (select_ + 1) % n;
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return;
        Player player = Board;
        player.lotteryStep_ = 2;
        player.lotteryIndex_ = select_;
        // The choice is saved before the egg hatches, so a restart resumes with this egg and not
        // with a new choice.
        apdat_.AutoSave();
        processStep_ = MONSTER_LOTTERY_PRO_BIRTH;
    }

    void HatchLotteryEgg()
    {
        LotteryFrames++;
        // Tested for equality so that the jump is started once; ProMonsterLottery counts it on
        // from there.
        if (LotteryFrames == LOTTERY_JUMP_START) LotteryJump = 1;
        // Waits for the whole birth effect and a tail of 9: an effect of 20 frames leaves at count
        // 30.
        if (LotteryFrames <= AppData.GetEffectMaxFrame(LOTTERY_EFFECT_BIRTH) + LOTTERY_EFFECT_TAIL) return;
        // The kind's name is the default; the name entry may replace text_ before the monster is
        // made.
        text_ = LotteryModel(select_).name_;
        jingle_ = LOTTERY_JINGLE_BIRTH;
        LotteryFrames = 0;
        processStep_ = MONSTER_LOTTERY_PRO_BIRTH_3;
    }

    bool WelcomeLotteryMonster()
    {
        if (canvas_.CheckKeyPulse(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) LotteryChoice = 1 - LotteryChoice;
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return true;
        if (LotteryChoice == LOTTERY_CHOICE_RENAME)
        {
            SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
            // Renaming does not end the fortune. The panel's callback stores the new name in
            // text_, and the player confirms with the other row afterwards.
            new panel.MainPanel(LT("仲間の名前"), text_, LOTTERY_NAME_LENGTH).Show(canvas_, LotteryNameEntered(this));
            return true;
        }
        EnemyModel model = LotteryModel(select_);
        var monster = new Monster(model, LOTTERY_LEVEL, LOTTERY_RACIAL_LEVEL);
        // Opens the kind's entry in the picture book, which lists models by this mark.
        model.newFind_ = 1;
        monster.Evolutioned();
        monster.SetName(text_);
        Player player = Board;
        player.AddFarmMonster(monster);
        // The fortune is cleared only after the monster has been added, and one save stores both,
        // so a resumed game has either the pending fortune or the monster.
        player.InitLotteryState();
        apdat_.AutoSave();
        result_ = 0;
        return Pop();
    }

    /// <summary>A cancelled entry leaves the name as it was.</summary>
    static nbx.panel.MainPanel.OnFinishMethod LotteryNameEntered(SubForm form) => text =>
    {
        if (text != null) form.text_ = text;
    };

    /// <summary>
    /// Painted from back to front: scene, host or eggs, curtain, then the button or text of the
    /// step, which has to stay readable over the curtain.
    /// </summary>
    public void DrawMonsterLottery(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        string title = processStep_ == MONSTER_LOTTERY_PRO_SELECT_EGG ? LT("たまごを選んでね") : LT("モンスターおみくじ");
        g.DrawString(title, 120, 46, Graphics.ANCHOR_CENTER);
        resEvent_?.DrawSeb(g, 0, 82, 0);
        // Compares step numbers, so the steps up to the closing curtain must keep lower values
        // than those that show eggs.
        if (processStep_ <= MONSTER_LOTTERY_PRO_CURTAIN_CLOSE) DrawLotteryHost(g);
        else for (int i = 0; i < Board.lotteryList_.Length; i++) DrawLotteryEgg(g, i);
        apdat_.resWindow_.DrawSeb(g, 0, 82, AppData.RESWINDOW_SEB_CURTAIN, frame_);
        switch (processStep_)
        {
            case MONSTER_LOTTERY_PRO_SELECT_EGG:
                DrawExButton(g, LT("孵化する"), AppData.COLOR_FONT_WHITE, 120, 176, Graphics.ANCHOR_CENTER, true, Canvas.KEYID_SELECT);
                break;
            case MONSTER_LOTTERY_PRO_PAY:
                DrawLotteryPrice(g);
                break;
            case MONSTER_LOTTERY_PRO_BIRTH_3:
                DrawLotteryWelcome(g);
                break;
        }
    }

    /// <summary>The fortune-teller with her question, before the eggs come out.</summary>
    void DrawLotteryHost(Graphics g)
    {
        Resident[] residents = apdat_.residentList_;
        if (Lib.CheckLength(residents, LOTTERY_RESIDENT)) residents[LOTTERY_RESIDENT].Draw(g, 120, 155);
        string question = LT("何が出るかな？");
        Balloon.DrawFukidashi(g, -g.StringWidth(question), 120, 125);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(question, 120, 107, Graphics.ANCHOR_CENTER);
    }

    void DrawLotteryEgg(Graphics g, int i)
    {
        // Eggs stand 44 points apart and the odd ones 12 lower: egg 1 has a = 61 and b = 12, so
        // its foot is at (76, 158).
        int a = 17 + 44 * i;
        int b = i % 2 == 1 ? 12 : 0;
        int ex = a + 15, ey = b + 146;
        EnemyModel model = LotteryModel(i);
        bool chosen = i == select_;
        // Only the chosen egg is animated; the others keep resting beside it through the birth.
        if (chosen && processStep_ >= MONSTER_LOTTERY_PRO_BIRTH) DrawLotteryBirth(g, model, ex, ey);
        else Egg.DrawEgg(g, ex, ey, LotteryEggPicture(model), EGG_SEB_REST, 0);

        g.SetColor(30, 30, 255);
        g.DrawStringBold(EnemyModel.SIZE_STR[model.size_], a + 7, b + 138, AppData.COLOR_FONT_WHITE);
        model.DrawIcon(g, a + 15, b + 138);
        if (processStep_ != MONSTER_LOTTERY_PRO_SELECT_EGG) return;
        // Reaches from b + 106 down to the egg's foot at b + 146, so it follows the lowered eggs.
        AddTouch(g, a, b + 106, 30, 40, Enter(GameView.VALUE_SELECT | i));
        // The finger sinks by 0, 0, 1, 1, 2, 2, 3, 3 points and starts over.
        if (chosen) apdat_.resCom_.DrawSeb(g, a + 15, b + 106 + loopCounter_ % 8 / 2, AppData.RESCOM_SEB_FINGER_D);
    }

    /// <summary>The egg's colour by the monster's rank: rainbow for the rarest and for monsters that never hatch.</summary>
    static int LotteryEggPicture(EnemyModel model)
    {
        // Tested first, so a kind that cannot hatch gets this picture whatever its rank.
        if (model.evoRank_ == EnemyModel.EVO_RANK_LIMIT || !model.IsBirth()) return EGG_PICTURE_LIMIT;
        return model.evoRank_ == EnemyModel.EVO_RANK_HARD ? EGG_PICTURE_HARD : EGG_PICTURE_NORMAL;
    }

    /// <summary>The chosen egg cracks, the monster jumps out in a burst, then stands.</summary>
    void DrawLotteryBirth(Graphics g, EnemyModel model, int x, int y)
    {
        int picture = LotteryEggPicture(model);
        int crackFrames = apdat_.resEgg_.seb[EGG_SEB_CRACK].GetMaxFrame();
        if (processStep_ == MONSTER_LOTTERY_PRO_BIRTH)
        {
            // One picture for ten counts, held at the last: with three pictures, count 25 shows
            // the third, and so does count 40.
            Egg.DrawEgg(g, x, y, picture, EGG_SEB_CRACK, Math.Min(LotteryFrames / 10, crackFrames - 1));
            return;
        }
        if (processStep_ == MONSTER_LOTTERY_PRO_BIRTH_2 && LotteryFrames < 3)
        {
            Egg.DrawEgg(g, x, y, picture, EGG_SEB_CRACK, crackFrames - 1);
            return;
        }
        if (processStep_ == MONSTER_LOTTERY_PRO_BIRTH_3)
        {
            model.Draw(g, x, y, 0, MONSTER_SEB_STAND, 0);
            return;
        }
        long t = Math.Min(BEZIER_ONE, LotteryJump * 256);
        // A parabola that is zero at both ends of t and highest halfway. The cap on t keeps the
        // monster on the ground after landing, and the long type gives the product 64 bits.
        int rise = (int)(200 * t * (BEZIER_ONE - t) / (1L << BEZIER_SCALE_SHIFT));
        model.Draw(g, x, y - rise, 0, MONSTER_SEB_STAND, 0);
        // The doubled scale is meant for the effect alone; finally removes it even if drawing
        // throws.
        g.PushMatrix(Matrix.ScaleTemporary(2, 2, 0, 0));
        try
        {
            AppData.DrawEffect(g, x, y - rise, LOTTERY_EFFECT_BIRTH, LotteryFrames);
        }
        finally
        {
            g.PopMatrix();
        }
    }

    /// <summary>The pay button: "choose an egg" and the price, red when the player cannot pay it.</summary>
    void DrawLotteryPrice(Graphics g)
    {
        DrawExButton(g, "", AppData.COLOR_FONT_WHITE, 120, 176, Graphics.ANCHOR_CENTER, true, Canvas.KEYID_SELECT);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // A wording too long to end before the medal icon pushes the text left and the price right by halves.
        string label = LT("卵を選択");
        // The label is centred on 108 and may end at 129. A width of 62 ends at 139, 10 too far,
        // so the label moves 5 left and the icon and price 5 right.
        int spread = Math.Max(0, 108 + g.StringWidth(label) / 2 - 129) / 2;
        g.DrawString(label, 108 - spread, 184, Graphics.ANCHOR_CENTER);
        apdat_.resCom_.DrawSeb(g, 132 + spread, 182, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, Player.POINT_MEDAL);
        int cost = GetLotteryCost();
        // The same comparison as in PayLottery, so the red price appears exactly when paying would
        // be refused.
        int digits = Board.GetResearchPoint(Player.POINT_MEDAL) < cost ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_YELLOW_2;
        apdat_.DrawNumImage(g, digits, cost, 148 + spread, 184);
    }

    void DrawLotteryWelcome(Graphics g)
    {
        apdat_.DrawSubBox(g, 13, 165, 213, 72);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // The level is written into the text, so a change of LOTTERY_LEVEL needs a change here
        // too.
        g.DrawString(LT("Lv50 <0> 誕生!", text_), 120, 170, Graphics.ANCHOR_CENTER);
        string[] rows = [LT("よろしく"), LT("名前を変えちゃう")];
        for (int row = 0; row < rows.Length; row++)
        {
            int y = 193 + 24 * row;
            // The row number is the choice itself, so the order of rows must match the
            // LOTTERY_CHOICE_ constants.
            FillCommandArea(g, LotteryChoice == row, 43, y - 2, 155, 16, Drug(GameView.VALUE_3 | row));
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString(rows[row], 119, y, Graphics.ANCHOR_CENTER);
        }
    }
}
