/// <summary>The crew screens' small widgets: the member command menu with its icons and power-up shortcuts, the
/// role check-box menu, the farewell button, the item-use line, tab buttons, the item-maximum button and the sliding
/// window forms.</summary>
public partial class SubForm
{
    const int COMMAND_MENU_W = 132;
    const int CHECK_BOX_MENU_W = 152;
    /// <summary>Where a member's name starts on a menu's title plate, and the room the page arrows leave it on the
    /// command menu and on the wider role menu, whose plate is clipped at 130. The command menu's right arrow button
    /// starts at about 117, so its name ends four points before it: ending at 117 it ran into the button.</summary>
    const int MENU_HEAD_NAME_X = 41;
    const int MENU_HEAD_NAME_ROOM = 72;
    const int CHECK_BOX_NAME_ROOM = 89;
    /// <summary>Row pitch of the check-box menu without a figure, which has a fifth (confirm) row.</summary>
    const int CHECK_BOX_ALL_STEP = 28;

    static readonly int COLOR_COMMAND_OUTLINE = Graphics.GetColorOfRGB(253, 244, 235);

    /// <summary>Icon rows of the command strip by command id; -1 for commands without an icon.</summary>
    static int CommandIconRow(int command) => command switch
    {
        FRIEND_COMMAND_EQUIP => 0,
        FRIEND_COMMAND_POWER_UP or FRIEND_COMMAND_SINGLE_POWER_UP => 1,
        FRIEND_COMMAND_SKILL => 2,
        FRIEND_COMMAND_JOB => 3,
        FRIEND_COMMAND_ACTION => 4,
        _ => -1,
    };

    /// <summary>The command id of a <see cref="friendCommand"/> entry.</summary>
    static int CommandId(object entry) => ((int[])((object[])entry)[1])[0];

    /// <summary>
    /// An entry is a pair: the untranslated text at 0 and an int array at 1, whose first number is
    /// the command id.
    /// </summary>
    static string CommandText(object entry) => (string)((object[])entry)[0];

    /// <summary>The entries of <see cref="friendCommand"/> with these ids, in this order.</summary>
    static Vector CommandMenu(params int[] ids)
    {
        // The ids are used directly as indexes, so each entry of friendCommand has to sit at the
        // position of its own id.
        var menu = new Vector();
        foreach (int id in ids) menu.AddElement(friendCommand[id]);
        return menu;
    }

    /// <summary>
    /// The origin is put back even if drawing throws. The clip is cleared rather than restored, so
    /// a caller that needs its own clip must set it again afterwards.
    /// </summary>
    public void DrawSubCommand(Graphics g, Vector command, int focusType, int focus, Vector human, int humanIndex, bool teamPowerup)
    {
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        try
        {
            DrawSubCommandBody(g, command, focusType, focus, human, humanIndex, teamPowerup);
        }
        finally
        {
            g.ClearClip();
            g.SetOrigin(ox, oy);
        }
    }

    void DrawSubCommandBody(Graphics g, Vector command, int focusType, int focus, Vector human, int humanIndex, bool teamPowerup)
    {
        int n = command.Size();
        int step = SELECT_BOX_STEP;
        // The member is fetched without a check, so the list must not be empty and humanIndex must
        // lie inside it.
        Human member = (Human)human.ElementAt(humanIndex);
        Crew crew = member.crew_;
        // The id under the cursor, or -1 when focus is outside the menu. The title arrows and the
        // row areas both depend on it.
        int fid = Lib.CheckLength(command, focus) ? CommandId(command.ElementAt(focus)) : -1;
        FillFullAlpha(g);
        DrawSelectBox(g, COMMAND_MENU_W, n * step + 25, 0);

        // The title's arrows go away while the power-up row is focused, because that row then
        // draws its own pair. The name's width limit goes with them, and a lone member gets no
        // arrows in either place.
        bool arrows = fid != FRIEND_COMMAND_POWER_UP && human.Size() > 1;
        if (arrows) DrawLRArrow(g, 9, 11, 114, true);
        DrawMenuHead(g, crew, "10,,+1", arrows ? MENU_HEAD_NAME_ROOM : 0);
        if (crew.IsLvMax()) apdat_.resWindow_.DrawSeb(g, 13, 0, AppData.RESWINDOW_SEB_MASTER_STAR);

        // Centres an 18-point band in the row pitch; a pitch of 24, for instance, would give an
        // offset of 3.
        int r = (step - 18) / 2;
        int lastPowerUp = -1;
        for (int i = 0; i < n; i++)
        {
            int id = CommandId(command.ElementAt(i));
            if (id == FRIEND_COMMAND_POWER_UP) lastPowerUp = i;
            DrawSubCommandRow(g, command.ElementAt(i), id, i, i * step + r, focus == i, focusType, fid, member, human.Size(), teamPowerup);
        }

        // The two shortcuts flank the power-up row and appear only with at least two members. The
        // low bit of their value tells them apart: 0 for a single member, 1 for the team.
        // lastPowerUp stays -1 in a menu without that command.
        if (lastPowerUp >= 0 && human.Size() >= 2)
        {
            AddTouchShortcut(g, AppData.SHORTCUT_SINGLE_POWERUP, -20, lastPowerUp * step + 36, GameView.VALUE_POWERUP | 0);
            AddTouchShortcut(g, AppData.SHORTCUT_TEAM_POWERUP, 152, lastPowerUp * step + 36, GameView.VALUE_POWERUP | 1);
        }
        if (crew is Monster monster) DrawSortieLine(g, monster, n * step);
    }

    /// <summary>The member's figure and name on the menu's title plate. Where page arrows leave only
    /// <paramref name="nameRoom"/> points for it, a translated name that is too long is set smaller until it fits, and
    /// clipped only past the smallest size; 0 leaves the name as it is.</summary>
    void DrawMenuHead(Graphics g, Crew crew, string nameFormat, int nameRoom)
    {
        // Keeps the figure on the title plate: its base line at 22 lies below the clip's end at
        // 20, so the feet are cut off.
        g.PushClip(2, 2, 128, 18);
        try
        {
            if (crew is Monster) crew.Draw(g, 27, 22 + crew.GetBoxHeightOff(AppData.RESENEMY_SEB_WALK_RIGHT, 22, 2), 0, AppData.RESENEMY_SEB_WALK_RIGHT, FrameIn(apdat_.resEnemy_, AppData.RESENEMY_SEB_WALK_RIGHT, loopCounter_));
            else crew.Draw(g, 27, 22, 0, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, loopCounter_));
            g.SetColor(255, 255, 255);
            string name = crew.GetName();
            bool fit = nameRoom > 0 && !Jp();
            TextFormat format = nameFormat == null ? null : LF(nameFormat);
            // The normal size is measured first and kept if it fits; only a name wider than
            // nameRoom gets a format fitted to the room.
            if (fit && g.GetFont(null).StringWidth(format, name) > nameRoom) format = LF(nameFormat, g, name, nameRoom);
            // This clip is pushed on top of the plate's and needs its own pop before the outer one
            // in the finally block. It catches a name that is too wide even at the fitted size.
            if (fit) g.PushClip(MENU_HEAD_NAME_X, 5, nameRoom, 12);
            g.DrawString(format, name, MENU_HEAD_NAME_X, 5);
            if (fit) g.PopClip();
        }
        finally
        {
            g.PopClip();
        }
    }

    void DrawSubCommandRow(Graphics g, object entry, int id, int i, int t, bool focused, int focusType, int fid, Human member, int members, bool teamPowerup)
    {
        int step = SELECT_BOX_STEP;
        Crew crew = member.crew_;
        apdat_.resWindow_.DrawSeb(g, 66, 24 + i * step, AppData.RESWINDOW_SEB_MINI_BUTTON);
        // The touch value is the row number ORed into focusType, so focusType must leave the low
        // bits free. While power-up is focused, every row passes false for the flag before it.
        FillCommandArea(g, focused, 17, t + 22, 97, 16, fid != FRIEND_COMMAND_POWER_UP, Drug(focusType | i, 1));
        DrawSubCommandMenuIcon(g, id, 9, t + 21);

        string text = CommandText(entry);
        // The ON or OFF ending is added after LT, so that the lookup gets the bare command text.
        // The team label replaces the entry's own text only on the power-up row.
        if (id == FRIEND_COMMAND_POWER_UP && teamPowerup) text = LT("ﾁｰﾑﾊﾟﾜｰｱｯﾌﾟ");
        else if (id == FRIEND_COMMAND_ENTER_BATTLE) text = LT(text) + (member.isExtForce_ != 0 ? "OFF" : "ON");
        else text = LT(text);

        int textColor = id == FRIEND_COMMAND_GOOD_BYE ? AppData.COLOR_FONT_RED : AppData.COLOR_FONT_BLACK;
        int ty = t + 24;
        if (focused)
        {
            g.SetColor(id == FRIEND_COMMAND_GOOD_BYE ? AppData.COLOR_FONT_RED : AppData.COLOR_COMMAND_BOLD);
            g.DrawStringBold(LF("10,,+1"), text, 66, ty, COLOR_COMMAND_OUTLINE, Graphics.ANCHOR_CENTER);
        }
        else
        {
            g.SetColor(textColor);
            g.DrawString(LF("10,,+1"), text, 66, ty, Graphics.ANCHOR_CENTER);
        }

        if (id == FRIEND_COMMAND_JOB && crew is Character c && c.masterJob_.Size() > 0)
        {
            // The right end of the centred text: half the menu width plus half the text width. A
            // text of 40 ends at 86, so the star goes to 88 and the count of mastered jobs to 98.
            int w = (g.StringWidth(text) + COMMAND_MENU_W) / 2;
            apdat_.resWindow_.DrawSeb(g, w + 2, t + 25, AppData.RESWINDOW_SEB_MASTER_STAR);
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, c.masterJob_.Size(), w + 12, t + 25, 0, Graphics.ANCHOR_LEFT);
        }
        if (id == FRIEND_COMMAND_POWER_UP && focused && members > 1) DrawLRArrow(g, 9, t + 30, 114, false);
        // isExtForce_ works in reverse: 0 ticks the box and makes the label end in ON, any other
        // value clears it and gives OFF. Change both tests together.
        if (id == FRIEND_COMMAND_ENTER_BATTLE)
            apdat_.resWindow_.DrawSeb(g, 10, t + 22, AppData.RESWINDOW_SEB_CHECK_BOX, member.isExtForce_ == 0 ? 1 : 0);
        // Drawn last so that the shade covers the whole row of a member at top level. It only dims
        // the row; the command area set above stays as it was.
        if (id == FRIEND_COMMAND_POWER_UP && crew.IsLvMax()) Lib.FillAlpha(g, 0, 6, t + 18, 121, 25, CHAR_BOX_SHADE);
    }

    /// <summary>Below a monster's menu: how many monsters fight, or the fleet rank this one needs.</summary>
    void DrawSortieLine(Graphics g, Monster monster, int rows)
    {
        // rows is the height of the menu rows in points, not their number. A box 214 wide starting
        // at -41 has its middle at 66, which is also the middle of the 132-wide menu.
        DrawMiniBox(g, -41, rows + 27, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        Player player = apdat_.player_;
        // A monster that passes CheckSortie gets the current and maximum number of fighting
        // monsters; any other gets the rank it costs to send it out.
        string text = monster.CheckSortie()
            ? StringUtil.Replace(LT("戦闘参加 <0>/<1>体"), Dec(player.GetBattleMonsterNum()) + "\t" + Dec(player.GetBattleMonsterMax()))
            : LT("ランク<co=255,0,0><0></co>以上で戦闘に参加できます", monster.GetSortieCost());
        g.DrawString2(text, 66, rows + 30, Graphics.ANCHOR_CENTER);
    }

    public void DrawSubCommandMenuIcon(Graphics g, int command, int x, int y)
    {
        int row = CommandIconRow(command);
        if (row < 0) return;
        ResourceManager res = apdat_.resWindow_;
        // Only the first sprite's data is read, for the texture, the left edge and the size. The
        // other icons are found by row * h from the top of the texture, so they must be stacked
        // there at equal height: with h = 16, row 3 starts at 48.
        int[] sp = res.seb[AppData.RESWINDOW_SEB_CREW_MENU_ICON].GetSprite(0, 0);
        int w = sp[Seb.SP_W];
        int h = sp[Seb.SP_H];
        g.DrawImage(res.img[sp[Seb.SP_TEX_ID]], x, y, sp[Seb.SP_U], row * h, w, h);
    }

    /// <summary>
    /// A null member counts as having no roles set.
    /// </summary>
    public void DrawSubCommandCheckBox(Graphics g, string title, Human h, int focus, int valueID) =>
        DrawSubCommandCheckBox(g, title, h, h != null ? h.crewWorkType_ : 0, focus, valueID);

    /// <summary>
    /// The null member is what selects the whole-crew layout, with its wider pitch and extra
    /// confirm row.
    /// </summary>
    public void DrawSubCommandAllCrewCheckBox(Graphics g, string title, int flag, int focus, int valueID) =>
        DrawSubCommandCheckBox(g, title, null, flag, focus, valueID);

    public void DrawSubCommandCheckBox(Graphics g, string title, Human h, int humanFlag, int focus, int valueID)
    {
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        try
        {
            // The menu is placed from the screen's zero point whatever origin the caller had, and
            // the caller's origin returns in the finally block.
            g.SetOrigin(0, 0);
            DrawCheckBoxMenu(g, title, h, humanFlag, focus, valueID);
        }
        finally
        {
            g.ClearClip();
            g.SetOrigin(ox, oy);
        }
    }

    void DrawCheckBoxMenu(Graphics g, string title, Human h, int humanFlag, int focus, int valueID)
    {
        int q = h != null ? SELECT_BOX_STEP : CHECK_BOX_ALL_STEP;
        int rows = h != null ? Human.CREW_WORK_LIST.Length : Human.CREW_WORK_LIST.Length + 1;
        int height = q * rows;
        FillFullAlpha(g);
        DrawSelectBox(g, CHECK_BOX_MENU_W, height + 40, 0);

        // A title takes precedence, even when a member is given; the page arrows, figure and name
        // appear only without one.
        if (title != null)
        {
            g.SetColor(255, 255, 255);
            g.DrawString(title, 76, 5, Graphics.ANCHOR_CENTER);
        }
        else if (h != null)
        {
            DrawLRArrow(g, 9, 11, 134, true);
            DrawMenuHead(g, h.crew_, null, CHECK_BOX_NAME_ROOM);
        }

        string explain = "";
        for (int i = 0; i < rows; i++)
        {
            // Rows lie further apart than q, and the 40 points added to the box height take up the
            // difference. In the whole-crew menu with 5 rows, the last m is 4 * 29 - 1 = 115, so
            // its area ends at 165 inside a box of 180.
            int m = h != null ? i * (q + 4) : i * (q + 1) - 1;
            apdat_.resWindow_.DrawSeb(g, 76, m + 29, AppData.RESWINDOW_SEB_MINI_BUTTON);
            bool focused = focus == i;
            if (i < Human.CREW_WORK_LIST.Length)
            {
                object[] work = Human.CREW_WORK_LIST[i];
                string name = (string)work[0];
                FillCommandArea(g, focused, 27, m + 34, 97, 16, true, Drug(valueID | i, 1));
                DrawCommandStringE(LF("10,+6,+1"), g, focused, LT(name), 76, m + 36, Graphics.ANCHOR_CENTER, AppData.COLOR_FONT_BLACK);
                // The tick comes from the flags passed in, not from the member, so a caller can
                // show choices that are not yet saved.
                apdat_.resWindow_.DrawSeb(g, 25, m + 34, AppData.RESWINDOW_SEB_CHECK_BOX, (humanFlag & (int)work[1]) != 0 ? 1 : 0);
                if (focused) explain = LT("<0>の確率が上がります", name);
            }
            else
            {
                // The confirm row's index equals the number of roles, the same row StepSignalRoles
                // treats as confirm. Its area is built with Slist where the role rows use Drug.
                FillCommandArea(g, focused, 27, m + 34, 97, 16, true, Slist(valueID | i, 0));
                DrawCommandStringE(LF("10,+6,+1"), g, focused, LT("決定"), 76, m + 36, Graphics.ANCHOR_CENTER, AppData.COLOR_FONT_BLACK);
                if (focused) explain = LT("船員に反映します");
            }
        }
        // The line is blank when focus matches no row. The box's middle, -31 + 107 = 76, is also
        // that of the 152-wide menu.
        DrawMiniBox(g, -31, height + 44, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(explain, 76, height + 48, Graphics.ANCHOR_CENTER);
    }

    /// <summary>
    /// Focus changes the fill, adds an inner plate and puts a finger just outside the right edge,
    /// so a focused button needs free room beyond its 102 points.
    /// </summary>
    public void DrawGoodByeCommandBox(Graphics g, string s, int x, int y, bool focus)
    {
        GameView.AddTouch(GameView.ID_KEYCLICK);
        g.SetColor(56, 115, 227);
        g.DrawRect(x, y, 101, 21);
        g.SetColor(129, 166, 237);
        g.DrawRect(x + 1, y + 1, 99, 19);
        if (focus) g.SetColor(225, 244, 254);
        else g.SetColor(64, 83, 153);
        g.FillRect(x + 2, y + 2, 98, 18);
        if (focus)
        {
            g.SetColor(AppData.COLOR_COMMAND_BG);
            g.FillRect(x + 4, y + 3, 94, 16);
            apdat_.resCom_.DrawSeb(g, x + 105, y + 10, AppData.RESCOM_SEB_FINGER_L);
            g.SetColor(11, 49, 93);
        }
        else
        {
            g.SetColor(255, 255, 255);
        }
        g.DrawString(s, x + 51, y + 5, Graphics.ANCHOR_CENTER);
    }

    public void DrawUseItemNumBox(Graphics g, int x, int y, BaseDataExt item)
    {
        DrawMiniBox(g, x, y, 214);
        string name = item.GetName();
        string tagged = LT("<co=128,128,128>ﾀｯﾁで｢</co><co=30,30,30><0></co><co=128,128,128>｣使用</co><co=0,132,255>残</co>", name);
        g.DrawString2(tagged, x + 103, y + 3, Graphics.ANCHOR_CENTER);
        // Measures the same sentence without its colour tags, which would otherwise count as
        // width. Both texts must keep the same wording, or the number moves away from its place.
        int w = g.StringWidth(LT("ﾀｯﾁで｢<0>｣使用 残", name));
        // The sentence is centred on x + 103 and the number follows its end. For a width of 100
        // the text ends at x + 153 and the number starts at x + 115 + 100 - 60 = x + 155.
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, item.GetNum(), x + 115 + w - (w + 21) / 2, y + 4, 0, Graphics.ANCHOR_LEFT);
    }

    /// <summary>How far a page arrow at a focused tab's end reaches in over the tab, with its swing.</summary>
    const int TAB_ARROW_ROOM = 8;

    public static void DrawTab(Graphics g, string s, int x, int y, bool focus, bool direct)
    {
        int w = direct ? 164 : 56;
        g.SetColor(42, 146, 222);
        g.DrawRect(x, y, w, 32);
        if (focus) g.SetColor(72, 252, 230);
        else g.SetColor(68, 91, 140);
        g.DrawRect(x + 1, y + 1, w - 2, 30);
        if (focus) g.SetColor(206, 254, 248);
        else g.SetColor(111, 137, 185);
        g.DrawRect(x + 2, y + 2, w - 4, 28);
        g.SetColor(111, 167, 187);
        g.FillRect(x + 3, y + 3, w - 5, 27);

        int tx = direct ? x + 82 : x + 28;
        int anchor = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE;
        // One colour with two uses: the outline around dark text on a focused tab, and the text
        // itself on any other.
        int light = Graphics.GetColorOfRGB(252, 232, 183);
        // A narrow focused tab leaves 56 - 16 = 40 points for its name. When no fitted format
        // comes back, the normal one is used; a wide tab skips the fitting.
        if (focus)
        {
            g.SetColor(AppData.COLOR_FONT_BLACK);
            // A narrow tab's focus brings the page arrows onto its ends: the name keeps to the room between them.
            TextFormat format = direct ? LFs("10,,+1") : LFs("10,,+1", g, s, w - 2 * TAB_ARROW_ROOM) ?? LFs("10,,+1");
            g.DrawStringBold(format, s, tx, y + 16, light, anchor);
        }
        else
        {
            g.SetColor(light);
            g.DrawString(LFs("10,,+1"), s, tx, y + 16, anchor);
        }
    }

    /// <summary>
    /// With mode true nothing is drawn. Otherwise the shared plate comes first, since it would
    /// cover the label and the item maximum if it were painted after them.
    /// </summary>
    public void _drawExItemButton(Graphics g, int x, int y, bool mode)
    {
        if (mode) return;
        _drawExItemButton(g, x, y);
        g.SetColor(255, 255, 255);
        g.DrawString(LF("10,,+1"), "最大所持", x + 30, y + 4, Graphics.ANCHOR_CENTER);
        string count = LT("各") + StringUtil.FormatString(Dec(apdat_.player_.GetItemMaxNum()), 4);
        g.DrawStringBold(LF("10,,+1"), count, x + 30, y + 17, AppData.COLOR_FONT_BLACK, Graphics.ANCHOR_CENTER);
    }

    public static void _drawExItemButton(Graphics g, int x, int y)
    {
        g.SetColor(33, 97, 99);
        g.DrawRect(x, y, 63, 32);
        g.SetColor(115, 219, 231);
        g.DrawRect(x + 1, y + 1, 61, 30);
        g.SetColor(74, 142, 247);
        g.FillRect(x + 2, y + 2, 60, 29);
    }

    public static int[] DrawMoveWindow(Graphics g, string title, int ofY, int width, int height, int frame, int maxFrame, bool alpha) =>
        DrawMoveWindow(g, title, ofY, width, height, frame, maxFrame, alpha, 0);

    /// <summary>
    /// Frame 1 of 1 stands for a finished slide, for callers whose window does not move.
    /// </summary>
    public static int[] DrawMoveWindow(Graphics g, string title, int ofY, int width, int height, bool alpha) =>
        DrawMoveWindow(g, title, ofY, width, height, 1, 1, alpha, 0);
}
