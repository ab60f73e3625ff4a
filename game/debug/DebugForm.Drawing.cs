/// <summary>The developer form as drawn: the menu with the player's stocks, and each viewer's lines over its picture.</summary>
public partial class DebugForm
{
    /// <summary>
    /// Slots of the int arrays in effect_, after type, x and y in slots 0 to 2. Slot 3 is the
    /// sprite only in attack records; smoke records keep their isShort value there.
    /// </summary>
    const int EFFECT_SEB = 3;
    const int EFFECT_FRAME = 4;
    /// <summary>
    /// Only smoke records are long enough to have this slot, so the type must be tested before it
    /// is read.
    /// </summary>
    const int SMOKE_DIR = 5;
    const int EFFECT_SEB_GUN_SMOKE = AppData.RESEFFECT_SEB_GUN_SMOKE;
    /// <summary>Sprite-layer textures that mark a walking node and a stay point.</summary>
    const int TEXTURE_NODE = -2;
    const int TEXTURE_STAY = -99;
    /// <summary>
    /// Where the chip's own (0, 0) falls in the 240 square; sprites, markers and link lines all add
    /// it, so they stay aligned.
    /// </summary>
    const int CHIP_X = 90;
    const int CHIP_Y = 185;
    const string CURSOR = "⇒";

    static readonly string[] Genders = ["男", "女", "両方"];
    /// <summary>
    /// Paired by index with GroupOrigins: entry k is the direction drawn at origin k.
    /// </summary>
    static readonly int[] GroupDirections = [2, 0, 1, 3];
    static readonly int[][] GroupOrigins = [[0, 0], [-30, 15], [60, 60], [90, 75]];
    static readonly int CharMotionBackground = Graphics.GetColorOfRGB(170, 150, 130);

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        // The square stands in the middle of the game view, as the menu screens do, clear of the bars and soft keys; a view
        // too short for it, a landscape window, shows it fitted below the top bar.
        bool fitted = BeginFittedBelowTopBar(g);
        // The finally block ends the fitting even when a viewer throws, so later drawing is not
        // left in the fitted view.
        try
        {
            Lib.SetCenterOrigin(g);
            DrawState(g);
        }
        finally
        {
            if (fitted) view_.EndFitted(g);
        }
    }

    /// <summary>
    /// The viewers share select_, frame_ and value1_ to value4_, each with its own meaning for
    /// them; ChangeState zeroes them on a switch so that no index from one table reaches another.
    /// </summary>
    void DrawState(Graphics g)
    {
        switch (state_)
        {
            case STATE_NORMAL: DrawMenu(g); break;
            case STATE_CHAR_MOTION: DrawCharMotion(g); break;
            case STATE_SHIP_IN_CHIP: DrawShipInChip(g); break;
            case STATE_ENEMY_GROUP: DrawEnemyGroup(g); break;
            case STATE_SOUND_TEST: DrawSoundTest(g); break;
            case STATE_ENEMY_MOTION: DrawEnemyMotion(g); break;
            case STATE_NAME_TEST: DrawNameTest(g); break;
            case STATE_ITEM_EDIT: DrawCounts(g, apdat_.itemList_.Length, i => apdat_.itemList_[i].name_, i => apdat_.itemList_[i].GetNum(), "個"); break;
            case STATE_ENEMY_DOWN_NUM:
                DrawCounts(g, apdat_.enemyModelList_.Length, i => apdat_.enemyModelList_[i].name_, i => apdat_.enemyModelList_[i].downNum_, "体");
                break;
            case STATE_CHIP_EDIT:
                DrawCounts(g, apdat_.shipInChipModel_.Length, i => apdat_.shipInChipModel_[i].name_, i => apdat_.shipInChipModel_[i].GetNum(), "個");
                break;
            case STATE_EQUIP_EDIT: DrawCounts(g, apdat_.equipList_.Length, i => apdat_.equipList_[i].name_, i => apdat_.equipList_[i].GetNum(), "個"); break;
            case STATE_RESIDENT: DrawResident(g); break;
        }
    }

    /// <summary>
    /// Clears the 240 square and leaves the colour white, so callers can write text straight after
    /// it.
    /// </summary>
    static void Background(Graphics g, int colour)
    {
        g.SetColor(colour);
        g.FillRect(0, 0, 240, 240);
        g.SetColor(255, 255, 255);
    }

    static void Cursor(Graphics g, int y) => g.DrawString(CURSOR, 0, y);

    static void RightAligned(Graphics g, string text, int x, int y) => g.DrawString(text, x, y, Graphics.ANCHOR_RIGHT);

    /// <summary>A list of up to 12 rows from the scroll value, each with a label and a value at the right.</summary>
    void DrawRows(Graphics g, int count, int cursor, Func<int, string> label, Func<int, string> value)
    {
        Background(g, Graphics.GetColorOfRGB(0, 0, 0));
        apdat_.DrawVerticalScroll(g, 0, 41, 3, 176, scrollValue_, count - 1, LIST_SHOWN);
        // Sets white again so that the rows do not depend on the colour the scroll bar was drawn
        // with.
        g.SetColor(255, 255, 255);
        // With 22 rows and scrollValue_ 5, rows 5 to 16 are drawn, at y 40 to 205.
        for (int r = scrollValue_; r < count && r < scrollValue_ + LIST_SHOWN; r++)
        {
            int y = 40 + 15 * (r - scrollValue_);
            g.DrawString(label(r), 20, y);
            string v = value(r);
            // A null value leaves the row with its label alone, as for the menu rows that hold no
            // stock.
            if (v != null) RightAligned(g, v, 240, y);
            if (r == cursor) Cursor(g, y);
        }
    }

    void DrawMenu(Graphics g)
    {
        Player player = apdat_.player_;
        // The row numbers are positions in MenuLabels and are repeated in RowStates, ChangeStock
        // and BulkEdit; inserting a row means shifting all of them together.
        DrawRows(g, list_.Length, focus_, r => list_[r], r => r switch
        {
            6 => "← " + AppData.CommaSeparate(player.GetMoney()) + "G →",
            7 => "← " + Decimal(player.GetResearchPoint(Player.POINT_RESOURCES)) + LT("個") + " →",
            8 => "← " + Decimal(player.GetResearchPoint(Player.POINT_MEDAL)) + LT("枚") + " →",
            16 => "← " + Decimal(player.GetWorldPow()) + LT("人") + " →",
            18 => "← " + Decimal(player.shipExtensionReserveNum_) + LT("回") + " →",
            19 => "← " + Decimal(player.baseSizeUpReserveNum_) + LT("回") + " →",
            _ => null,
        });
    }

    /// <summary>
    /// The cursor here is value1_, while the menu uses focus_, which ChangeState leaves alone, so
    /// the menu returns to the row it was left on.
    /// </summary>
    void DrawCounts(Graphics g, int count, Func<int, string> name, Func<int, int> number, string suffix) =>
        DrawRows(g, count, value1_, name, r => Decimal(number(r)) + LT(suffix));

    void DrawCharMotion(Graphics g)
    {
        Background(g, CharMotionBackground);
        Job[] jobs = apdat_.jobList_;
        Seb[] bodies = apdat_.resBody_.seb;
        Seb body = bodies[select_];
        EquipData weapon = Weapon();
        // The range wraps like the figures below: with 20 jobs and value2_ 17 it reads 17〜2/19.
        // The 5 is FIGURES minus one.
        g.DrawString("← ID " + Decimal(value2_) + "〜" + Decimal((value2_ + 5) % jobs.Length) + "/" + Decimal(jobs.Length - 1) + " →", 20, 20);
        g.DrawString("←" + (body?.GetName() ?? "") + " : " + Decimal(select_ + 1) + "/" + Decimal(bodies.Length) + "→", 20, 36);
        if (weapon != null)
        {
            g.DrawString("←" + weapon.name_ + ":" + weapon.GetTypeName() + ":" + weapon.GetWeightString() + ":" + Decimal(value3_ + 1) + "/" + Decimal(ary1_.Size()) + "→", 20, 52);
        }
        // A missing body or an empty animation counts as one frame, which keeps the modulo below
        // from dividing by zero.
        int frames = Math.Max(1, body?.GetMaxFrame() ?? 1);
        int frame = update_ % frames;
        g.DrawString("frame=" + Decimal(frame + 1) + "/" + Decimal(frames), 20, 68);
        Cursor(g, 20 + 16 * value1_);
        for (int k = 0; k < FIGURES; k++)
        {
            // Wraps past the last job, so six figures are drawn even near the end of the list;
            // with fewer than six jobs some repeat.
            Job job = jobs[(value2_ + k) % jobs.Length];
            CharModel.Draw(g, FIGURE_X + FIGURE_STEP * k, FIGURE_Y, select_, frame, k % 2, weapon?.id_ ?? -1, -1, job, -1);
        }
        // Comes after the figures so that strikes and smoke lie over them.
        DrawEffects(g);
    }

    /// <summary>Smoke blown left or up lies under the attack effects, smoke blown right or down over them.</summary>
    void DrawEffects(Graphics g)
    {
        ResourceManager res = apdat_.resEffect_;
        // Both passes run from the newest record to the oldest, so within a pass older effects end
        // up on top.
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            var e = (int[])effect_.ElementAt(i);
            // The type test comes first because an attack record has no direction slot and reading
            // it would throw.
            if (e[0] == EFFECT_TYPE_GUN_SMOKE && e[SMOKE_DIR] is 0 or 3) res.DrawSeb(g, e[1], e[2], EFFECT_SEB_GUN_SMOKE, e[EFFECT_FRAME]);
        }
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            var e = (int[])effect_.ElementAt(i);
            if (e[0] == EFFECT_TYPE_ATTACK) res.DrawSeb(g, e[1], e[2], e[EFFECT_SEB], e[EFFECT_FRAME]);
            else if (e[SMOKE_DIR] is 1 or 2) res.DrawSeb(g, e[1], e[2], EFFECT_SEB_GUN_SMOKE, e[EFFECT_FRAME]);
        }
    }

    void DrawShipInChip(Graphics g)
    {
        Background(g, Graphics.GetColorOfRGB(0, 0, 0));
        ShipInChipModel[] chips = apdat_.shipInChipModel_;
        ShipInChipModel chip = chips[value2_];
        // Missing tables are treated as empty, so the lines below say that nothing is set.
        int[][] nodes = chip.nodePoint_ ?? [];
        int[][] stays = chip.visitPoint_ ?? [];
        Cursor(g, 20 + 16 * value1_);
        g.DrawString(Decimal(value2_ + 1) + "/" + Decimal(chips.Length) + " : " + chip.name_, 20, 20);
        // Columns 2 and 3 of a node are the indices of its two neighbours. Numbers are shown as
        // index minus one: node 3 with neighbours 2 and 4 reads 2 ⇔ 1 ⇔ 3.
        g.DrawString(nodes.Length == 0 ? LT("歩行ﾉｰﾄﾞ: 設定なし")
            : LT("歩行ﾉｰﾄﾞ: ") + Decimal(value3_ - 1) + " ⇔ " + Decimal(nodes[value3_][2] - 1) + " ⇔ " + Decimal(nodes[value3_][3] - 1), 20, 36);
        // Column 3 of a stay point is its partner's index, also shown minus one: point 2 with
        // partner 5 reads 1 → 4. Without stay points pair is -1, which draws no link.
        int pair = stays.Length == 0 ? -1 : stays[value4_][3];
        g.DrawString(stays.Length == 0 ? LT("滞在ﾎﾟｲﾝﾄ: 設定なし")
            : LT("滞在ﾎﾟｲﾝﾄ : ペア[ ") + Decimal(value4_ - 1) + " → " + (pair < 1 ? LT("無し") : Decimal(pair - 1)) + " ]", 20, 52);
        // Red guide lines, drawn before the chip so that its picture covers them; they cross at
        // (30, 15) in the chip's own coordinates.
        g.SetColor(255, 0, 0);
        g.FillRect(120, 0, 1, 240);
        g.FillRect(0, 200, 240, 1);
        DrawChipLayers(g, chip);
        // Set after the layers because the markers change the colour; the links are then drawn
        // over the picture.
        g.SetColor(0, 0, 255);
        if (value1_ == 2 && stays.Length > 0 && pair >= 0 && pair < stays.Length) Link(g, stays[value4_], stays[pair]);
        if (value1_ != 1 || nodes.Length == 0) return;
        // Each neighbour index is checked against the table, so one that points outside it just
        // draws no line.
        for (int k = 2; k <= 3; k++)
        {
            int link = nodes[value3_][k];
            if (link >= 0 && link < nodes.Length) Link(g, nodes[value3_], nodes[link]);
        }
    }

    static void Link(Graphics g, int[] from, int[] to) => g.DrawLine(from[0] + CHIP_X, from[1] + CHIP_Y, to[0] + CHIP_X, to[1] + CHIP_Y, 1);

    /// <summary>The chip's picture layer by layer, with the numbered markers of the line shown.</summary>
    void DrawChipLayers(Graphics g, ShipInChipModel chip)
    {
        ResourceManager res = apdat_.resShipInChip_;
        Seb seb = res.seb[chip.seb_];
        if (seb == null) return;
        int[]?[] sprites = seb.GetSprites(0);
        // Layer of the first marker of each kind. Subtracting it turns a layer into a list index,
        // which holds only while markers of one kind sit on consecutive layers in table order:
        // first at layer 4 and value3_ 2 marks layer 6.
        int firstNode = -1, firstStay = -1;
        for (int layer = 0; layer < sprites.Length; layer++)
        {
            int[] sp = sprites[layer];
            if (sp == null) continue;
            int texture = sp[Seb.SP_TEX_ID], x = sp[Seb.SP_TRANS_X], y = sp[Seb.SP_TRANS_Y];
            // Zero and above index the image table; negative ids are no pictures, and only the two
            // marker ids are handled, each on its own cursor line.
            if (texture >= 0)
            {
                g.DrawImage(res.img[texture], x + CHIP_X, y + CHIP_Y, sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
            }
            else if (texture == TEXTURE_NODE && value1_ == 1)
            {
                if (firstNode < 0) firstNode = layer;
                Marker(g, layer, layer - firstNode == value3_, x, y);
            }
            else if (texture == TEXTURE_STAY && value1_ == 2)
            {
                if (firstStay < 0) firstStay = layer;
                Marker(g, layer, layer - firstStay == value4_, x, y);
                // Marker leaves red or green set, so white is chosen again for the tick that runs
                // 10 pixels down from the stay point.
                g.SetColor(255, 255, 255);
                g.DrawLine(x + CHIP_X, y + CHIP_Y, x + CHIP_X, y + CHIP_Y + 10, 1);
            }
        }
    }

    static void Marker(Graphics g, int layer, bool chosen, int x, int y)
    {
        if (chosen) g.SetColor(255, 0, 0);
        else g.SetColor(0, 255, 0);
        // The number is the sprite layer, not the node or stay index shown in the text lines.
        g.DrawString(Decimal(layer), x + CHIP_X, y + CHIP_Y - 12, Graphics.ANCHOR_CENTER);
    }

    void DrawEnemyGroup(Graphics g)
    {
        Background(g, Graphics.GetColorOfRGB(0, 0, 0));
        g.DrawString("←" + Decimal(value1_) + "/" + Decimal(apdat_.enemyGroupList_.Length - 1) + "→", 20, 20);
        if (bGroup_ == null)
        {
            // The group stands on the current ship's deck; a new game has no ship yet.
            g.DrawString("船がありません", 20, 40);
            return;
        }
        // One character stands in for every member, so the view shows where they stand and not
        // what they look like.
        CharModel figure = apdat_.charList_[0];
        // Kept so that each of the four views is placed from the same base instead of from the one
        // before it.
        int ox = g.GetOriginX(), oy = g.GetOriginY();
        for (int k = 0; k < GroupDirections.Length; k++)
        {
            int dir = GroupDirections[k];
            g.SetOrigin(ox + GroupOrigins[k][0] + 60, oy + GroupOrigins[k][1] + 90);
            apdat_.shipInChipModel_[0].Draw(g, 0, 0, 0, 0);
            for (int line = bGroup_.line_.Length - 1; line >= 0; line--)
            {
                // Arranges the members for this direction before their positions are read; the
                // same group object serves all four views.
                bGroup_.SetFormation(dir, false);
                Vector members = bGroup_.line_[line];
                for (int m = members.Size() - 1; m >= 0; m--)
                {
                    var member = (ScriptObjectBase)members.ElementAt(m);
                    figure.Draw(g, (int)member.x_, (int)member.y_, dir, 0);
                }
            }
        }
        // Without this, whatever is drawn next would stay shifted by the last view's offset of
        // (150, 165).
        g.SetOrigin(ox, oy);
    }

    void DrawSoundTest(Graphics g)
    {
        Background(g, Graphics.GetColorOfRGB(0, 0, 0));
        g.DrawString(LT("BGM選択") + " " + Decimal(value2_ + 1) + "/" + Decimal(AppData.BGM.Length), 20, 20);
        // value2_ indexes the BGM table, whose entry is the sound number that SoundName looks up
        // and UpdateSoundTest plays.
        RightAligned(g, SoundName(AppData.BGM[value2_]), 235, 20);
        g.DrawString("BGM停止", 20, 35);
        g.DrawString(LT("SE選択") + " " + Decimal(value3_ + 1) + "/" + Decimal(AppData.SE.Length), 20, 50);
        RightAligned(g, SoundName(AppData.SE[value3_]), 235, 50);
        // Lines here are 15 apart, not 16 as in the other viewers, so the cursor lands on y 20, 35
        // or 50.
        Cursor(g, 20 + 15 * value1_);
    }

    /// <summary>
    /// Gives an empty string when the sounds are not loaded, the number is out of range or the slot
    /// is empty, so the viewer still draws.
    /// </summary>
    string SoundName(int number)
    {
        SoundBase[] sounds = apdat_.resSound_?.sound;
        return sounds != null && number >= 0 && number < sounds.Length ? sounds[number]?.GetName() ?? "" : "";
    }

    void DrawEnemyMotion(Graphics g)
    {
        Background(g, Graphics.GetColorOfRGB(0, 0, 0));
        EnemyModel[] models = apdat_.enemyModelList_;
        EnemyModel monster = models[value2_];
        // The animation is picked apart from the monster, so any model can be tried with any
        // animation.
        Seb anim = apdat_.resEnemy_.seb[select_];
        int frames = Math.Max(1, anim?.GetMaxFrame() ?? 1);
        Cursor(g, 20 + 16 * value1_);
        g.DrawString("←" + monster.name_ + ":" + Decimal(value2_ + 1) + "/" + Decimal(models.Length) + "→", 20, 20);
        g.DrawString("←" + (anim?.GetName() ?? "") + ":" + Decimal(select_ + 1) + "/" + Decimal(apdat_.resEnemy_.seb.Length) + "→", 20, 36);
        // Frame 0 is the play setting and shows the play label; a frame_ of 3 reads as 4 of the
        // total.
        g.DrawString(frame_ < 1 ? LT("再生") : Decimal(frame_ + 1) + "/" + Decimal(frames), 20, 52);
        monster.Draw(g, 120, 120, 0, select_, frame_, 0, -1, null);
    }

    void DrawNameTest(Graphics g)
    {
        Background(g, Graphics.GetColorOfRGB(0, 0, 0));
        // Index 2 means both: UpdateNameTest then alternates genders 0 and 1 from name to name.
        g.DrawString("←" + LT(Genders[value2_]) + "→", 20, 20);
        g.DrawString("作成", 20, 36);
        Cursor(g, 20 + 16 * value1_);
        // ChangeState clears the list, so there is none until the make line is selected.
        if (ary1_ == null) return;
        // The 11 names that UpdateNameTest makes run from y 50 to 210, inside the 240 square.
        for (int i = 0; i < ary1_.Size(); i++) g.DrawString((string)ary1_.ElementAt(i), 0, 50 + 16 * i);
    }

    void DrawResident(Graphics g)
    {
        Background(g, Graphics.GetColorOfRGB(0, 0, 0));
        Resident[] residents = apdat_.residentList_;
        g.DrawString("←" + Decimal(value1_ + 1) + "/" + Decimal(residents.Length) + "→", 20, 20);
        // value1_ is kept inside the list by the wrap in UpdateState, so it is used as an index
        // directly.
        residents[value1_].Draw(g, 120, 120);
    }

}
