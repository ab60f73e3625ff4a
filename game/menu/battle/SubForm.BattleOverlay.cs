/// <summary>What both live battle screens share: the cheer-command bar and its keys, the fighter boxes, the command
/// telop and the dark fade that opens a battle.</summary>
public partial class SubForm
{
    /// <summary>Effect timer of a cheer command while it runs; the bar shows its rest as a shrinking bar.</summary>
    const int CHEER_EFFECT_TIME = 1000;
    const int CHEER_SLOT_STEP = 32;
    const int CHEER_UP_MAX_SHOWN = 9;
    /// <summary>Level mark of the green mini digits.</summary>
    const int NUM_MINI_LEVEL_FRAME = 12;
    const int TELOP_SLIDE_FRAMES = 5;
    const int TELOP_HOLD_UNTIL = 25;
    const int TELOP_WIDTH = 193;
    /// <summary>The quest battle's telop stands this much higher than the online battle's.</summary>
    const int TELOP_QUEST_RAISE = 30;
    const int DARK_FADE_LENGTH = 4;
    const int NO_CHEER_RESERVE = -1;
    /// <summary>The two label lines of a command button outside Japanese, whose smaller font leaves the cost in the
    /// bottom corner clear of the second line.</summary>
    const int CHEER_NAME_TOP = 3;
    const int CHEER_EFFECT_TOP = 13;

    static readonly int GAUGE_BACK = Graphics.GetColorOfRGB(8, 12, 62);
    static readonly int GAUGE_BAR = Graphics.GetColorOfRGB(255, 136, 40);
    static readonly int WHITE = Graphics.GetColorOfRGB(255, 255, 255);

    public bool ExeBattleCommand(FieldBase field)
    {
        if (cheerCommandReserve_ != NO_CHEER_RESERVE) return false;
        if (field.battleCommandEffect_ != null && field.IsBattleState())
        {
            Vector list = apdat_.player_.GetCheerCommand();
            for (int i = 0; i < CheerSlotCount(list, field); i++)
            {
                var command = (Cheer)list.ElementAt(i);
                int cost = field.GetCommandPoint(command);
                if (cost > field.commandPoint_ || !Keys.CheckKeyPulse(CHEER_COMMAND_KEY[i][1])) continue;
                cheerCommandReserve_ = i;
                if (command.type_ == Cheer.TYPE_USE_ITEM)
                {
                    // The points are spent by the battle screen once the list hands back an item.
                    cheerCommandReserve_ = NO_CHEER_RESERVE;
                    dialog_ = CreateNetBattleItemList(field);
                    Push(dialog_);
                    return true;
                }
                field.commandPoint_ -= cost;
                field.battleCommandEffect_[i] = CHEER_EFFECT_TIME;
                if (command.type_ == Cheer.TYPE_CHEER_UP) field.cheerUpNum_++;
                field.AddCommandBattleCommand(command.type_);
                field.AddCommandCheerReserveClear();
            }
        }
        if (field.commandPoint_ < 0) field.commandPoint_ = 0;
        return false;
    }

    /// <summary>The slots that have a command, a key and an effect timer.</summary>
    static int CheerSlotCount(Vector list, FieldBase field) =>
        Math.Min(Math.Min(list.Size(), CHEER_COMMAND_KEY.Length), field.battleCommandEffect_.Length);

    public void DrawCheerButton(Graphics g, int x, int y, FieldBase battle) => DrawCheerButton(g, x, y, battle, false, -1, true);

    public void DrawCheerButton(Graphics g, int x, int y, FieldBase battle, bool fontDraw) =>
        DrawCheerButton(g, x, y, battle, false, -1, fontDraw);

    public void DrawCheerButton(Graphics g, int x, int y, FieldBase battle, bool dummy, int selectIndex) =>
        DrawCheerButton(g, x, y, battle, dummy, selectIndex, true);

    public void DrawCheerButton(Graphics g, int x, int y, FieldBase battle, bool dummy, int selectIndex, bool fontDraw)
    {
        DrawCheerPointPanel(g, x, y, battle, dummy, fontDraw);
        Vector list = apdat_.player_.GetCheerCommand();
        for (int i = 0; i < CheerSlotCount(list, battle); i++)
        {
            DrawCheerSlot(g, x + 68 + CHEER_SLOT_STEP * i, y, battle, (Cheer)list.ElementAt(i), i, dummy, dummy && i == selectIndex, fontDraw);
        }
        if (cheerCommandReserve_ != NO_CHEER_RESERVE) DrawCheerReserveFrame(g, x, y, cheerCommandReserve_);
    }

    /// <summary>The points panel: its label, the points held and, in a live battle, the gauge and its speed level.</summary>
    void DrawCheerPointPanel(Graphics g, int x, int y, FieldBase battle, bool dummy, bool fontDraw)
    {
        g.SetColor(121, 168, 250);
        g.DrawRect(x, y, 39, 29);
        g.SetColor(52, 125, 255);
        g.FillRect(x + 1, y + 1, 38, 28);
        if (fontDraw)
        {
            g.SetColor(WHITE);
            g.DrawString(LF(AppData.isTH() ? "9,," : "8,,"), "声援", x + 20, y + 3, Graphics.ANCHOR_CENTER);
        }
        apdat_.resWindow_.DrawSeb(g, x + 9, y + 17, AppData.RESWINDOW_SEB_CP);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, battle.commandPoint_, x + 26, y + 17);
        if (dummy) return;

        int w = battle.commandPoint_ >= FieldBase.COMMAND_POINT_MAX ? 26 * 100 : Lib.GetRatio(battle.commandGauge_, FieldBase.COMMAND_GAUGE_MAX) * 26;
        DrawSmallGauge(g, x + 8, y + 25, w);
        apdat_.resCom_.DrawSeb(g, x + 9, y + 28, AppData.RESCOM_SEB_NUM_MINI_GREEN, NUM_MINI_LEVEL_FRAME);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI_GREEN, battle.GetGaugeAddLv() + 1, x + 31, y + 28, 0, Graphics.ANCHOR_RIGHT);
    }

    /// <summary>A 26-point gauge two points high; <paramref name="w"/> is its fill in hundredths of a point.</summary>
    static void DrawSmallGauge(Graphics g, int x, int y, int w)
    {
        g.SetColor(GAUGE_BACK);
        g.FillRect(x, y, 26, 2);
        if (w < 100) return;
        g.SetColor(GAUGE_BAR);
        g.FillRect(x, y, w / 100, 2);
    }

    /// <summary>One command button; <paramref name="bx"/> is its right part, where the cost stands.</summary>
    void DrawCheerSlot(Graphics g, int bx, int y, FieldBase battle, Cheer command, int slot, bool dummy, bool selected, bool fontDraw)
    {
        int cost = battle.GetCommandPoint(command);
        int timer = battle.battleCommandEffect_[slot];
        g.SetColor(120, 229, 255);
        g.DrawRect(bx - 26, y, 29, 29);
        if (selected && loopCounter_ / 4 % 2 == 0) g.SetColor(24, 185, 225);
        else g.SetColor(54, 215, 255);
        g.FillRect(bx - 25, y + 1, 28, 28);
        if (fontDraw) DrawCheerNameLines(g, command, bx - 11, y);

        bool dimmed = !dummy && (battle.commandPoint_ < cost || timer >= 1);
        if (dimmed) Lib.FillAlpha(g, true, 0, bx - 26, y, 30, 30, 128);
        if (timer < 1)
        {
            if (command.type_ == Cheer.TYPE_CHEER_UP && battle.cheerUpNum_ >= CHEER_UP_MAX_SHOWN)
            {
                apdat_.resCom_.DrawSeb(g, bx - 11, y + 24, AppData.RESCOM_SEB_MINIMAX);
            }
            else
            {
                apdat_.DrawNumImage(g, dimmed ? AppData.RESCOM_SEB_NUM_MINI_RED : AppData.RESCOM_SEB_NUM_MINI_GREEN, cost, bx, y + 24);
            }
            if (fontDraw && battle.commandPoint_ >= cost && battle.IsBattleState())
            {
                GameView.AddTouch(g, GameView.ID_KEYCLICK, bx - 26, y, 30, 30, CHEER_COMMAND_KEY[slot][0]);
            }
        }
        else
        {
            DrawSmallGauge(g, bx - 24, y + 27, Lib.GetRatio(timer, CHEER_EFFECT_TIME) * 26);
        }
    }

    /// <summary>The pending command's button carries a white frame that pulses by one point every four frames.</summary>
    void DrawCheerReserveFrame(Graphics g, int x, int y, int slot)
    {
        int b = loopCounter_ / 4 % 2;
        int fx = x + 42 + CHEER_SLOT_STEP * slot;
        g.SetColor(WHITE);
        g.DrawRect(fx - b - 1, y - b - 1, 31 + 2 * b, 31 + 2 * b);
        g.DrawRect(fx - b, y - b, 29 + 2 * b, 29 + 2 * b);
    }

    /// <summary>A command's two lines, its name and what it raises, centred on <paramref name="cx"/> in a button whose
    /// top is <paramref name="y"/>.</summary>
    static void DrawCheerNameLines(Graphics g, Cheer command, int cx, int y)
    {
        bool jp = Jp();
        TextFormat lf = jp ? null : LFs(AppData.isTH() ? "9,,+2" : "8,,+2");
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(lf, command.name_, cx, y + (jp ? 3 : CHEER_NAME_TOP), Graphics.ANCHOR_CENTER);
        int[] c = Cheer.COLOR[command.nameColor_ != 0 ? 1 : 0];
        g.SetColor(c[0], c[1], c[2]);
        g.DrawString(lf, command.effectName_, cx, y + (jp ? 16 : CHEER_EFFECT_TOP), Graphics.ANCHOR_CENTER);
    }

    public void DrawCheerButtonFont(Graphics g, int x, int y, FieldBase battle)
    {
        g.SetColor(WHITE);
        g.DrawString(LT("声援"), x + 20, y + 3, Graphics.ANCHOR_CENTER);
        Vector list = apdat_.player_.GetCheerCommand();
        for (int i = 0; i < CheerSlotCount(list, battle); i++)
        {
            var command = (Cheer)list.ElementAt(i);
            int bx = x + 57 + CHEER_SLOT_STEP * i;
            DrawCheerNameLines(g, command, bx, y);
            int cost = battle.GetCommandPoint(command);
            if (battle.battleCommandEffect_[i] < 1 && battle.commandPoint_ >= cost && battle.IsBattleState())
            {
                GameView.AddTouch(g, GameView.ID_KEYCLICK, bx - 15, y, 30, 30, CHEER_COMMAND_KEY[i][0]);
            }
        }
    }

    /// <summary>How far a battle's crew portraits at <paramref name="boxesY"/>, and the scene that hangs under them, move
    /// down to clear the top bar: nothing in a tall view, where the centred battle already stands below it. The command
    /// bar keeps its place, so that a short landscape view still shows it whole.</summary>
    static int PortraitDrop(int boxesY) => Math.Max(0, GameForm.VIEW_Y + 1 - boxesY);

    public void DrawFighterBox(Graphics g, SearchFighter s, int x, int y)
    {
        int side = s.groupType_ == 0 ? 0 : 1;
        // Outer frame, inner frame and header band of variant 0 of the side's box colour.
        int[] colors = charBoxColor[side == 0 ? CHAR_BOX_BLUE : CHAR_BOX_YELLOW][0];
        g.SetColor(colors[0]);
        g.DrawRect(x, y, 28, 33);
        g.SetColor(colors[1]);
        g.DrawRect(x + 1, y + 1, 26, 31);
        int[] body = fillColor1[side];
        g.SetColor(body[0], body[1], body[2]);
        g.FillRect(x + 2, y + 2, 25, 30);
        g.SetColor(colors[2]);
        g.FillRect(x + 2, y + 2, 25, 10);

        Crew crew = s.crew_;
        if (crew != null)
        {
            DrawFighterGauge(g, x + 4, y + 4, crew.battleHP_, s.GetParam(0), Graphics.GetColorOfRGB(255, 62, 0), Graphics.GetColorOfRGB(255, 122, 0));
            DrawFighterGauge(g, x + 4, y + 8, crew.battleSP_, s.GetParam(1), Graphics.GetColorOfRGB(0, 195, 0), Graphics.GetColorOfRGB(0, 255, 0));
        }
        g.SetClip(x + 2, y + 12, 25, 21);
        DrawFighterPortrait(g, crew, side == 0, x, y);
        g.ClearClip();
        if (crew is Monster monster) monster.GetModel().DrawIcon(g, x, y + 10);
    }

    static void DrawFighterGauge(Graphics g, int x, int y, int now, int max, int bar, int highlight)
    {
        int w = Lib.GetRatio(now, max) * 21 / 100;
        g.SetColor(30, 30, 30);
        g.FillRect(x, y, 21, 2);
        g.SetColor(bar);
        g.FillRect(x, y, w, 2);
        if (w <= 3) return;
        g.SetColor(highlight);
        g.FillRect(x, y, w - 1, 1);
    }

    /// <summary>A person and a nightmare monster draw as crew figures; other monsters draw their model, slightly
    /// transparent.</summary>
    static void DrawFighterPortrait(Graphics g, Crew crew, bool playerSide, int x, int y)
    {
        switch (crew)
        {
            case Character:
                crew.Draw(g, x + 14, y + crew.GetHeightOff() + 34, 0,
                    playerSide ? AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT : AppData.RESBODY_SEB_EQUIP_WAIT_DOWN, 0);
                break;
            case Monster monster:
                int seb = playerSide ? AppData.RESENEMY_SEB_WALK_RIGHT : AppData.RESENEMY_SEB_WALK_DOWN;
                if (monster.nightmareFlag_ == 0)
                {
                    crew.Draw(g, x + 14, y + 34 + crew.GetBoxHeightOff(seb, y + 34, y + 12), 0, seb, 0);
                    break;
                }
                g.SetRenderMode(Graphics.OP_REPL, 200);
                try
                {
                    monster.GetModel().Draw(g, x + 14, y + 34, crew.GetBoxHeightOff(seb, y + 34, y + 12), seb, 0, 0, -1);
                }
                finally
                {
                    g.SetRenderMode();
                }
                break;
        }
    }

    /// <summary>The banner of a cheer command or battle item just used, <paramref name="drop"/> points lower than its place
    /// in a tall view: as far as the portraits above it have moved, so that it keeps clear of them.</summary>
    public void DrawBattleCommandTelop(Graphics g, FieldBase field, int drop)
    {
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        try
        {
            Lib.SetCenterOrigin(g);
            g.SetOrigin(g.GetOriginX(), g.GetOriginY() + drop);
            int commandID;
            int itemID;
            switch (field)
            {
                case SearchBattle:
                    commandID = SearchBattle.SCR_BATTLE_COMMAND;
                    itemID = SearchBattle.SCR_BATTLE_ITEM;
                    g.SetOrigin(g.GetOriginX(), g.GetOriginY() - TELOP_QUEST_RAISE);
                    break;
                case NetBattle:
                    commandID = NetBattle.SCR_BATTLE_COMMAND;
                    itemID = NetBattle.SCR_BATTLE_ITEM;
                    break;
                default:
                    return;
            }
            if (field.script_ == null || field.script_.Size() == 0) return;
            var command = (int[])field.script_.ElementAt(0);
            if (command[0] != commandID && command[0] != itemID) return;

            int off = TelopOffset(command[3]);
            apdat_.DrawSubBox(g, off + 24, 81, TELOP_WIDTH, 26);
            bool blue = command[0] == itemID || field.CheckCommandEffectType(command[1]);
            string text = command[0] == itemID ? ItemTelopText(command[1]) : CommandTelopText(command[1]);
            if (blue) g.SetColor(0, 0, 255);
            else g.SetColor(255, 0, 0);
            g.DrawStringBold(text, off + 120, 89, WHITE, Graphics.ANCHOR_CENTER);
        }
        finally
        {
            g.SetOrigin(ox, oy);
        }
    }

    /// <summary>The banner slides in from the left over five frames, stays, and slides out to the right.</summary>
    static int TelopOffset(int f)
    {
        if (f <= TELOP_SLIDE_FRAMES) return Graph.Easing(-TELOP_WIDTH, 0, TELOP_SLIDE_FRAMES, f, 0);
        if (f < TELOP_HOLD_UNTIL) return 0;
        return Graph.Easing(0, TELOP_WIDTH, TELOP_SLIDE_FRAMES, f - TELOP_HOLD_UNTIL, 0);
    }

    string CommandTelopText(int type)
    {
        string fired = Language.TranslateText("発動!!", true);
        Vector list = apdat_.player_.GetCheerCommand();
        for (int i = 0; i < list.Size(); i++)
        {
            var command = (Cheer)list.ElementAt(i);
            if (command.type_ == type) return command.name_ + (Jp() ? "" : " ") + command.effectName_ + fired;
        }
        return fired;
    }

    string ItemTelopText(int index)
    {
        ItemData[] items = apdat_.itemList_;
        if (!Lib.CheckLength(items, index) || items[index] == null) return "";
        return LT("<0>を使用!!", items[index].name_);
    }

    public void DarkFadePro()
    {
        switch (darkFadeStep_)
        {
            case 0:
                darkFadeFrame_++;
                if (darkFadeFrame_ > DARK_FADE_MAX)
                {
                    darkFadeFrame_ = DARK_FADE_MAX;
                    darkFadeStep_ = 1;
                }
                break;
            case 1:
                if (darkFadeFrame_ > 0) darkFadeFrame_--;
                else darkFadeStep_ = 2;
                break;
        }
    }

    public void DarkFadeDraw(Graphics g)
    {
        if (darkFadeStep_ == 2) return;
        if (!OrvelPlugin.IsWeakDrawDevice())
        {
            Lib.FillFade(g, darkFadeFrame_, DARK_FADE_LENGTH);
            return;
        }
        int a = Graph.Easing(0, 255, DARK_FADE_LENGTH, darkFadeFrame_, 0);
        if (a <= 0) return;
        g.PushOrigin(0, 0, false);
        g.PushClip();
        try
        {
            g.ClearClip();
            g.SetRenderMode(Graphics.OP_ADD, a, 255 - a);
            g.SetColor(0, 0, 0);
            view_.FillWholeView(g);
        }
        finally
        {
            g.SetRenderMode();
            g.PopClip();
            g.PopOrigin();
        }
    }
}
