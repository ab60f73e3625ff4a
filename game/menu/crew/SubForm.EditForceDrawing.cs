/// <summary>Drawing of team formation: the team rows with their crew boxes and open slots, the cursors and search-team
/// marks, the hint or the parameters of the member at the cursor, the member menu and the start button.</summary>
public partial class SubForm
{
    const int FORCE_ROW_H = 40;
    const int FORCE_ROWS_DRAWN = 4;
    const int FORCE_SLOT_W = 42;
    const int FORCE_LIST_X = 10;
    const int FORCE_LIST_Y = 19;
    const int FORCE_MENU_W = 132;
    /// <summary>Where the hand at a chosen slot points from: its tip on the cursor's right rims, so that at the far end of
    /// its two-point swing the hand still ends three points before the label or the figure of the slot beside it
    /// ("Free" begins about 8 points into that slot in a landscape window, where its letters are wider).</summary>
    const int FORCE_SLOT_FINGER_X = 42;
    /// <summary>The window's height: the bottom box, under the three rows of teams, ends at 192 and stands inside the
    /// frame, 5 above its lower rim. The window grows downwards only, so that its title keeps clear of the storage
    /// gauge above it, and what stands below it (the job's special skill, the start button) keeps its distance from
    /// the lower rim.</summary>
    const int FORCE_WINDOW_H = 197;
    const int FORCE_BELOW_WINDOW = FORCE_WINDOW_H - 181;
    // Cursor colours: the outer and two inner lines bright green, the second and third pale.
    static readonly int COLOR_FORCE_CURSOR = Graphics.GetColorOfRGB(126, 255, 3);
    static readonly int COLOR_FORCE_CURSOR_PALE = Graphics.GetColorOfRGB(226, 255, 77);
    static readonly int[] COLOR_SEARCH_MARKS = [Graphics.GetColorOfRGB(255, 80, 0), Graphics.GetColorOfRGB(255, 164, 0), Graphics.GetColorOfRGB(255, 80, 0)];

    public void DrawEditForce(Graphics g)
    {
        if (processStep_ == EDIT_FORCE_REMOVE) return;
        Player player = apdat_.player_;
        Vector teams = player.GetForce();
        DrawWindow(g, 229, FORCE_WINDOW_H, 0, WINDOW_OFFSET_Y - 30 + FORCE_BELOW_WINDOW / 2, EditForceTitle(player, teams));
        if (processStep_ == EDIT_FORCE_EDIT) DrawEditForceHintBar(g);
        bool dragging = processStep_ != EDIT_FORCE_EDIT && processStep_ != EDIT_FORCE_SUB_MENU;
        if (dragging)
        {
            AddTouchSlipScroll(g, FORCE_LIST_X, FORCE_LIST_Y, 210, 120, FORCE_ROW_H, teams.Size(), FORCE_ROWS_DRAWN);
            DrawSlipScroll(g, 222, FORCE_LIST_Y, 119, teams.Size(), FORCE_ROWS_DRAWN, select_, scrollValue_, 1);
        }

        g.PushClip(FORCE_LIST_X, FORCE_LIST_Y, 210, 120);
        try
        {
            for (int t = scrollValue_; t < scrollValue_ + FORCE_ROWS_DRAWN && t < teams.Size(); t++)
            {
                DrawForceTeamRow(g, t, (Vector)teams.ElementAt(t), ForceRowY(t));
            }
            int most = ShipTeamsMost(player);
            for (int t = Math.Max(scrollValue_, teams.Size()); t < scrollValue_ + FORCE_ROWS_DRAWN && t < most; t++) DrawLockedTeamRow(g, ForceRowY(t));
        }
        finally
        {
            g.PopClip();
        }
        DrawForceMarks(g, player, teams);
        DrawForceBottomBox(g, player, teams);
        if (processStep_ == EDIT_FORCE_SUB_MENU) DrawForceMemberMenu(g, teams);
        if (mode_ != 0 && processStep_ == EDIT_FORCE_SELECT)
        {
            DrawExButton(g, LT(mode_ == 1 ? "測量開始" : "戦闘開始"), AppData.COLOR_FONT_WHITE, 114, 195 + FORCE_BELOW_WINDOW, Graphics.ANCHOR_CENTER, true, Canvas.KEYID_SOFT2);
        }
    }

    int ForceRowY(int team) => team * FORCE_ROW_H - (int)camY_ + FORCE_LIST_Y;

    /// <summary>The most teams the player's ship holds once it is enlarged as far as it goes.</summary>
    static int ShipTeamsMost(Player player)
    {
        int[] sizes = player.currentShip_?.ship_?.GetModel()?.maxForceNum_;
        return sizes == null || sizes.Length == 0 ? 0 : sizes.Max();
    }

    internal const string FORCE_LOCKED_TEAM = "船を大きくすると使えるチーム";

    /// <summary>A team that only a larger ship holds: its slot shaded and locked, and what opens it. Without these rows a
    /// new crew's one team stands over an empty panel.</summary>
    void DrawLockedTeamRow(Graphics g, int y)
    {
        DrawCharBox(g, null, CHAR_BOX_BLUE, FORCE_LIST_X, y, loopCounter_, false, true);
        Lib.FillAlpha(g, 0, FORCE_LIST_X, y, FORCE_SLOT_W, CHAR_BOX_H, CHAR_BOX_SHADE);
        apdat_.resCom_.DrawSeb(g, FORCE_LIST_X + 14, y + 12, AppData.RESCOM_SEB_LOCK);
        string text = LT(FORCE_LOCKED_TEAM);
        int left = FORCE_LIST_X + FORCE_SLOT_W + 6, width = 210 - FORCE_SLOT_W - 8;
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LF("10,,+1", g, text, width), text, left, y + 14, Graphics.ANCHOR_LEFT);
    }

    string EditForceTitle(Player player, Vector teams)
    {
        if (processStep_ == EDIT_FORCE_EDIT) return "";
        if (processStep_ == EDIT_FORCE_SELECT_SEARCH_TEAM) return LT("部隊選択 出撃 <0> チーム", ManningSearchSlots(player, teams));
        return LT("戦闘チーム編成　残り <0>ﾁｰﾑ", teams.Size() - player.GetEffectiveForceNum());
    }

    /// <summary>Search slots that hold a team with members.</summary>
    static int ManningSearchSlots(Player player, Vector teams)
    {
        int n = 0;
        foreach (object slot in player.searchForceIndex_)
        {
            int t = ((int[])slot)[0];
            if (Lib.CheckLength(teams, t) && ((Vector)teams.ElementAt(t)).Size() > 0) n++;
        }
        return n;
    }

    static bool IsSearchTeam(Player player, int team)
    {
        foreach (object slot in player.searchForceIndex_)
        {
            if (((int[])slot)[0] == team) return true;
        }
        return false;
    }

    static void DrawEditForceHintBar(Graphics g)
    {
        g.SetColor(39, 240, 0);
        g.DrawRect(37, -1, 158, 21);
        g.SetColor(124, 171, 129);
        g.DrawRect(38, 0, 156, 19);
        g.SetColor(236, 255, 233);
        g.FillRect(39, 1, 155, 18);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString("部下を決めてください", 116, 5, Graphics.ANCHOR_CENTER);
    }

    /// <summary>A team as its slots: the leader, the followers, the open slot, and darkened slots the leader cannot yet take.</summary>
    void DrawForceTeamRow(Graphics g, int t, Vector team, int y)
    {
        bool edited = processStep_ == EDIT_FORCE_EDIT && t == select_;
        if (processStep_ == EDIT_FORCE_SELECT_SEARCH_TEAM) AddTouch(g, FORCE_LIST_X, y, 210, FORCE_ROW_H, Camera(GameView.VALUE_SELECT | t));
        int slots = team.Size() == 0 ? 1 : ((Human)team.ElementAt(0)).crew_.GetReaderLv();
        for (int s = 0; s < slots; s++)
        {
            int x = FORCE_LIST_X + FORCE_SLOT_W * s;
            Human member = s < team.Size() ? (Human)team.ElementAt(s) : null;
            int color = member == null || s > 0 ? CHAR_BOX_BLUE : CHAR_BOX_YELLOW;
            DrawCharBox(g, member, color, x, y, loopCounter_, !edited, true);
            if (member == null)
            {
                g.SetColor(AppData.COLOR_FONT_WHITE);
                g.DrawString(LF("10,,+1"), "空き", x + 21, y + 14, Graphics.ANCHOR_CENTER);
            }
            bool open = s <= team.Size();
            if (!open) Lib.FillAlpha(g, 0, x, y, FORCE_SLOT_W, CHAR_BOX_H, CHAR_BOX_SHADE);
            bool touchable = processStep_ == EDIT_FORCE_SELECT || edited;
            if (open && touchable) AddTouch(g, x, y, FORCE_SLOT_W, FORCE_ROW_H, Camera(GameView.VALUE_EDIT_FORCE | (t * 100 + s)));
        }
    }

    /// <summary>The search-team frames and flags, the cursor and the pointer.</summary>
    void DrawForceMarks(Graphics g, Player player, Vector teams)
    {
        g.PushClip(0, 14, 230, 130);
        try
        {
            bool searchStep = processStep_ == EDIT_FORCE_SELECT_SEARCH_TEAM;
            if (searchStep || (processStep_ == EDIT_FORCE_SELECT && value6_ == 1))
            {
                for (int t = scrollValue_; t < scrollValue_ + FORCE_ROWS_DRAWN && t < teams.Size(); t++)
                {
                    int row = ForceRowY(t);
                    bool search = IsSearchTeam(player, t);
                    if (search)
                    {
                        for (int k = 0; k < COLOR_SEARCH_MARKS.Length; k++)
                        {
                            g.SetColor(COLOR_SEARCH_MARKS[k]);
                            g.DrawRect(7 + k, row - 3 + k, 215 - 2 * k, 44 - 2 * k);
                        }
                    }
                    if (searchStep) apdat_.resWindow_.DrawSeb(g, 1, row + 12, AppData.RESWINDOW_SEB_CHECK_BOX, search ? 1 : 0);
                }
            }
            if (processStep_ == EDIT_FORCE_SUB_MENU) return;
            int top = ForceRowY(select_);
            bool wholeRow = processStep_ != EDIT_FORCE_SELECT;
            DrawForceCursor(g, wholeRow ? 8 : FORCE_SLOT_W * value1_ + 8, top - 2, wholeRow ? 213 : 45, 42);
            if (!Active()) return;
            int px = processStep_ switch
            {
                EDIT_FORCE_SELECT => FORCE_SLOT_W * value1_ + FORCE_SLOT_FINGER_X,
                EDIT_FORCE_EDIT => 44 * value1_ + 50,
                _ => 220,
            };
            DrawRowFinger(g, px, top + 21, AppData.RESCOM_SEB_FINGER_L);
        }
        finally
        {
            g.PopClip();
        }
    }

    static void DrawForceCursor(Graphics g, int x, int y, int w, int h)
    {
        for (int k = 0; k < 5; k++)
        {
            g.SetColor(k == 1 || k == 2 ? COLOR_FORCE_CURSOR_PALE : COLOR_FORCE_CURSOR);
            g.DrawRect(x + k, y + k, w - 2 * k, h - 2 * k);
        }
    }

    Human ForceMemberAtCursor(Vector teams)
    {
        Vector team = Lib.CheckLength(teams, select_) ? (Vector)teams.ElementAt(select_) : null;
        return Lib.CheckLength(team, value1_) ? (Human)team.ElementAt(value1_) : null;
    }

    void DrawForceBottomBox(Graphics g, Player player, Vector teams)
    {
        g.SetColor(116, 171, 255);
        g.DrawRect(17, 139, 198, 53);
        g.SetColor(12, 78, 230);
        g.FillRect(18, 140, 197, 52);
        string first;
        string second;
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (processStep_ == EDIT_FORCE_SELECT_SEARCH_TEAM)
        {
            int free = 0;
            foreach (object slot in player.searchForceIndex_)
            {
                if (((int[])slot)[0] == -1) free++;
            }
            if (free == 0)
            {
                g.SetColor(255, 234, 0);
                first = LT("他のチームを解除してから");
                second = LT("もう一度選択して下さい。");
            }
            else
            {
                first = LTCount("あと<0>チーム選択して", free);
                second = LT("出撃部隊を決定して下さい");
            }
        }
        else
        {
            Human member = ForceMemberAtCursor(teams);
            if (member != null)
            {
                DrawParamBox(g, member, 18, 140);
                if (mode_ == 0 && member.crew_ is Character c) DrawJobExSkillBox(g, c, 7, 194 + FORCE_BELOW_WINDOW);
                return;
            }
            first = LT("未所属ﾒﾝﾊﾞｰ:　<0>人", player.GetUnbelongedMember(value1_ == 0));
            second = LT(value1_ == 0 ? "ﾀｯﾁでﾘｰﾀﾞｰを選出" : "ﾀｯﾁで部下を配属");
        }
        g.DrawString(first, 116, 152, Graphics.ANCHOR_CENTER);
        g.DrawString(second, 116, 170, Graphics.ANCHOR_CENTER);
        apdat_.resGame_.DrawSeb(g, 202, 187, AppData.RESGAME_SEB_OPERATOR);
    }

    /// <summary>The member menu over the dimmed screen: equip, power-up (for one or the team), skills, job change, removal.</summary>
    void DrawForceMemberMenu(Graphics g, Vector teams)
    {
        Vector team = Lib.CheckLength(teams, select_) ? (Vector)teams.ElementAt(select_) : null;
        Human member = ForceMemberAtCursor(teams);
        if (member == null || ary1_ == null) return;
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        try
        {
            g.SetOrigin(0, 0);
            int n = ary1_.Size();
            Crew crew = member.crew_;
            int focusedId = Lib.CheckLength(ary1_, value3_) ? CommandId(ary1_.ElementAt(value3_)) : -1;
            FillFullAlpha(g);
            DrawSelectBox(g, FORCE_MENU_W, SELECT_BOX_STEP * n + 25, 0);
            bool arrows = team.Size() >= 2 && focusedId != FRIEND_COMMAND_POWER_UP;
            DrawMenuHead(g, crew, "10,,+1", arrows ? MENU_HEAD_NAME_ROOM : 0);
            if (crew.IsLvMax()) apdat_.resWindow_.DrawSeb(g, 13, 0, AppData.RESWINDOW_SEB_MASTER_STAR);
            if (arrows) DrawLRArrow(g, 9, 11, 114, true);
            for (int r = 0; r < n; r++) DrawForceMenuRow(g, r, member, team, crew);
        }
        finally
        {
            g.ClearClip();
            g.SetOrigin(ox, oy);
        }
    }

    void DrawForceMenuRow(Graphics g, int r, Human member, Vector team, Crew crew)
    {
        int id = CommandId(ary1_.ElementAt(r));
        bool focused = r == value3_;
        int top = SELECT_BOX_STEP * r;
        apdat_.resWindow_.DrawSeb(g, 66, top + 23, AppData.RESWINDOW_SEB_MINI_BUTTON);
        FillCommandArea(g, focused, 17, top + 28, 97, 16, id != FRIEND_COMMAND_POWER_UP, Drug(GameView.VALUE_3 | r, 1));
        DrawSubCommandMenuIcon(g, id, 9, top + 27);

        string text = LT(CommandText(ary1_.ElementAt(r)));
        int color = AppData.COLOR_FONT_BLACK;
        int bold = AppData.COLOR_COMMAND_BOLD;
        if (id == FRIEND_COMMAND_REMOVE_FORCE)
        {
            if (team.IndexOf(member) == 0 || member.IsDeckBattle()) text = LT("チーム解散");
            if (value4_ == 1) color = bold = AppData.COLOR_FONT_RED;
        }
        else if (id == FRIEND_COMMAND_POWER_UP && value5_ == 1)
        {
            text = LT("ﾁｰﾑﾊﾟﾜｰｱｯﾌﾟ");
        }
        if (focused)
        {
            g.SetColor(bold);
            g.DrawStringBold(LF("10,,+1"), text, 66, top + 30, COLOR_COMMAND_OUTLINE, Graphics.ANCHOR_CENTER);
        }
        else
        {
            g.SetColor(color);
            g.DrawString(LF("10,,+1"), text, 66, top + 30, Graphics.ANCHOR_CENTER);
        }

        if (id == FRIEND_COMMAND_JOB && crew is Character c && c.masterJob_.Size() > 0)
        {
            int t = (g.StringWidth(text) + FORCE_MENU_W) / 2;
            apdat_.resWindow_.DrawSeb(g, t + 2, top + 31, AppData.RESWINDOW_SEB_MASTER_STAR);
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, c.masterJob_.Size(), t + 12, top + 31, 0, Graphics.ANCHOR_LEFT);
        }
        if (id != FRIEND_COMMAND_POWER_UP) return;
        if (crew.IsLvMax()) Lib.FillAlpha(g, 0, 6, top + 24, 121, 25, CHAR_BOX_SHADE);
        if (focused) DrawLRArrow(g, 9, top + 36, 114, false);
        if (ary1_.Size() < 2) return;
        AddTouchShortcut(g, AppData.SHORTCUT_SINGLE_POWERUP, -20, top + 36, GameView.VALUE_POWERUP | 0);
        AddTouchShortcut(g, AppData.SHORTCUT_TEAM_POWERUP, 152, top + 36, GameView.VALUE_POWERUP | 1);
    }
}
