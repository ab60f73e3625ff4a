/// <summary>Drawing of the crew list: the paged window of member rows with its focus frame and foot line, the menus
/// over it and the farewell confirmation picture.</summary>
public partial class SubForm
{
    /// <summary>
    /// The window size is passed only to DrawWindow; the rows, touch areas and foot below carry
    /// their own numbers, so a new width or height has to be carried through them by hand.
    /// </summary>
    const int FRIEND_LIST_W = 229;
    const int FRIEND_LIST_H = 181;
    /// <summary>
    /// Read by the row loop and by both scroll helpers, so what is drawn and what can be scrolled
    /// stay in step.
    /// </summary>
    const int FRIEND_LIST_DRAWN_ROWS = 5;

    static readonly int COLOR_FOCUS_FRAME_OUTER = Graphics.GetColorOfRGB(236, 130, 61);
    static readonly int COLOR_FOCUS_FRAME_INNER = Graphics.GetColorOfRGB(255, 211, 117);

    /// <summary>
    /// Indexed by page_ in DrawFriendListFoot, so the order here must follow the order of the
    /// pages.
    /// </summary>
    static readonly string[] FRIEND_PAGE_CAPTIONS = ["ｸｴｽﾄや甲板で戦闘をするﾒﾝﾊﾞｰ", "ｱｲﾃﾑを拾い・解析もするﾒﾝﾊﾞｰ", "戦闘やｱｲﾃﾑを拾うﾒﾝﾊﾞｰ"];

    /// <summary>
    /// Draws from back to front: window, frame, rows, foot, then the box or menu of the current
    /// step. The farewell step replaces the whole list.
    /// </summary>
    public void DrawFriendList(Graphics g)
    {
        if (processStep_ == FRIEND_LIST_PRO_GOOD_BYE)
        {
            DrawFriendGoodBye(g);
            return;
        }
        // A missing page becomes an empty one, so the scroll and row code can read its size
        // without a null test.
        Vector page = ShownPage() ?? new Vector();
        // Just these two modes show page numbers; the others hand DrawWindow 0 of 0.
        bool paged = mode_ == FRIEND_LIST_MODE_NORMAL || mode_ == FRIEND_LIST_MODE_USE_ITEM;
        int addY = mode_ == FRIEND_LIST_MODE_SELECT ? WINDOW_OFFSET_Y - 13 : WINDOW_OFFSET_Y;
        DrawWindow(g, FRIEND_LIST_W, FRIEND_LIST_H, 0, addY, FriendListTitle(), paged ? page_ : 0, paged ? CrewPages.Length : 0, true, true,
            processStep_ == FRIEND_LIST_PRO_SELECT);
        DrawWindowSubFrame(g, 4, 14, 216, 164);
        // Scrolling by touch and the scroll bar exist only while a row is being chosen, so the
        // list behind an open menu takes no touches. DrawFriendRows applies the same test to its
        // row areas.
        if (processStep_ == FRIEND_LIST_PRO_SELECT)
        {
            AddTouchSlipScroll(g, 2, 16, 219, 160, FRIEND_LIST_ROW_H, page.Size(), FRIEND_LIST_DRAWN_ROWS, 1);
            DrawSlipScroll(g, 223, 16, 162, page.Size(), FRIEND_LIST_DRAWN_ROWS, select_, scrollValue_, 1);
        }
        DrawFriendRows(g, page);
        // The roles' box brings its own hint plate, which would stand on this one's words and leave half of them showing.
        if (processStep_ != FRIEND_LIST_PRO_ACTION) DrawFriendListFoot(g);

        if (processStep_ == FRIEND_LIST_PRO_ACTION)
        {
            Human member = SelectedMember();
            DrawSubCommandCheckBox(g, null, member, member != null ? member.crewWorkType_ : 0, RoleFocus, GameView.VALUE_6);
        }
        else if (processStep_ == FRIEND_LIST_PRO_COMMAND && Lib.CheckLength(page, select_) && page.ElementAt(select_) != null)
        {
            DrawSubCommand(g, ary2_, GameView.VALUE_1, CommandFocus, page, select_, PowerUpScope == 1);
        }
    }

    /// <summary>
    /// Four modes have a fixed title. The rest falls through to a title with head counts that
    /// depends on the page.
    /// </summary>
    string FriendListTitle()
    {
        switch (mode_)
        {
            case FRIEND_LIST_MODE_SELECT: return LT("仲間を選択してください");
            case FRIEND_LIST_MODE_GOODBYE: return LT("別れる仲間の選択");
            case FRIEND_LIST_MODE_USE_ITEM: return LT("アイテムを使う");
            case FRIEND_LIST_MODE_MONSTER: return LT("仲間一覧");
        }
        Vector page = ShownPage();
        if (page_ == FRIEND_PAGE_TEAM) return LT("戦闘ﾒﾝﾊﾞｰ ") + Dec(page.Size()) + LT("人  ");
        if (page_ == FRIEND_PAGE_ABOARD) return LT("船内ﾒﾝﾊﾞｰ ") + Dec(page.Size()) + LT("人  ");
        Player player = apdat_.player_;
        // The four values are joined by tabs in the order of the placeholders: 3, 8, 2 and 4 give
        // 3/8 and 2/4. MembersOf(page) is counted apart from the page size because a row need not
        // hold a member.
        string counts = Dec(MembersOf(page).Size()) + "\t" + Dec(page.Size()) + "\t" + Dec(player.GetBattleMonsterNum()) + "\t"
            + Dec(player.GetBattleMonsterMax());
        return StringUtil.Replace(LT("ﾓﾝｽﾀｰ <0>/<1>体 戦闘 <2>/<3>体 "), counts);
    }

    void DrawFriendRows(Graphics g, Vector page)
    {
        g.PushClip(2, 16, 219, 160);
        // The early return for an empty page also passes through the finally block, so the clip
        // pushed above is popped on that path too.
        try
        {
            int focusRow = 0;
            // Starts at the scrolled row and stops at the page end or after five rows:
            // scrollValue_ 2 on a page of nine draws rows 2 to 6.
            for (int r = scrollValue_; r < page.Size() && r <= scrollValue_ + FRIEND_LIST_DRAWN_ROWS - 1; r++)
            {
                int y = 16 + FRIEND_LIST_ROW_H * r - (int)camY_;
                bool focused = r == select_;
                if (focused) focusRow = r;
                // The cast yields null for a row without a member, and the row is still drawn.
                // Unfocused rows stay on frame 0, so only the focused one is animated.
                DrawCharLongBox(g, page.ElementAt(r) as Human, 2, y, focused, RowMode, focused ? frame_ : 0, useItem_);
                if (processStep_ == FRIEND_LIST_PRO_SELECT) AddTouchSlipClick(g, 2, y, 219, FRIEND_LIST_ROW_H, GameView.VALUE_SELECT | r);
            }
            if (page.Size() == 0)
            {
                g.SetColor(AppData.COLOR_FONT_BLACK);
                g.DrawString("船内ﾒﾝﾊﾞｰがいません", 114, 90, Graphics.ANCHOR_CENTER);
                return;
            }
            // The frame starts one pixel above its row: row 0 is drawn at y 16 and its frame at 15
            // when camY_ is 0. It comes after the loop so that neighbouring rows can't cover it.
            int d = FRIEND_LIST_ROW_H * focusRow - (int)camY_ + 15;
            g.SetColor(COLOR_FOCUS_FRAME_OUTER);
            g.DrawRect(2, d, 218, 42);
            g.DrawRect(4, d + 2, 214, 38);
            g.SetColor(COLOR_FOCUS_FRAME_INNER);
            g.DrawRect(3, d + 1, 216, 40);
            if (processStep_ == FRIEND_LIST_PRO_SELECT) DrawRowFinger(g, 8, d + 24, AppData.RESCOM_SEB_FINGER_R);
        }
        finally
        {
            g.PopClip();
        }
    }

    void DrawFriendListFoot(Graphics g)
    {
        if (mode_ == FRIEND_LIST_MODE_USE_ITEM)
        {
            DrawUseItemNumBox(g, 7, 181, useItem_);
            return;
        }
        if (mode_ == FRIEND_LIST_MODE_SELECT)
        {
            apdat_.DrawSubBox(g, 8, 183, 213, 26);
            g.SetColor(255, 255, 255);
            g.DrawString(CREW_SORT_LIST[SortOrder], 114, 190, Graphics.ANCHOR_CENTER);
            DrawLRArrow(g, 54, 195, 120, true);
            return;
        }
        DrawMiniBox(g, 7, 181, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        // The clamp keeps the index within the captions, so a page number past the last one shows
        // the last caption.
        g.DrawString(FRIEND_PAGE_CAPTIONS[Math.Clamp(page_, 0, FRIEND_PAGE_CAPTIONS.Length - 1)], 114, 185, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The farewell picture: the member under a signboard between crossed cutlasses, with the farewell button.</summary>
    void DrawFriendGoodBye(Graphics g)
    {
        Human member = SelectedMember();
        if (member == null) return;
        FillFullAlpha(g);
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 24, 69, 193, 26);
        apdat_.resWindow_.DrawSeb(g, 102, 54, AppData.RESWINDOW_SEB_PIRATE_HUT);
        apdat_.resWindow_.DrawSeb(g, 41, 70, AppData.RESWINDOW_SEB_CUTLASS, 0);
        apdat_.resWindow_.DrawSeb(g, 178, 70, AppData.RESWINDOW_SEB_CUTLASS, 1);

        // Four boxes, each inset by one pixel on every side (240x59, 238x57, 236x55, 234x53),
        // leave two border lines around the gradient.
        g.SetColor(233, 167, 39);
        g.FillRect(0, 96, 240, 59);
        g.SetColor(249, 237, 113);
        g.FillRect(1, 97, 238, 57);
        Lib.FillGradationRectV(g, 2, 98, 236, 55, 0xFFF09A, 0xF8D52B, 2);
        Lib.FillGradationRectV(g, 3, 99, 234, 53, 0xFFFDD9, 0xFFFA76, 2);

        Crew crew = member.crew_;
        g.SetColor(255, 255, 255);
        g.DrawString(crew.GetName(), 120, 77, Graphics.ANCHOR_CENTER);
        // Monsters and other crew take their walking pictures from different sets, so the picture
        // number has to match the kind of crew.
        if (crew is Monster)
        {
            crew.Draw(g, 70, 136, 0, AppData.RESENEMY_SEB_WALK_DOWN, 0);
            return;
        }
        crew.Draw(g, 70, 136, 0, AppData.RESBODY_SEB_EQUIP_WALK_DOWN, 0);
        DrawGoodByeCommandBox(g, LT("別れる…"), 106, 114, true);
    }
}
