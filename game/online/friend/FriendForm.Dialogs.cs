/// <summary>The two-command dialogs about one player: apply, application sent, approve, refuse or remove, confirm the
/// removal; and the report of an approval.</summary>
public partial class FriendForm
{
    static readonly int COLOR_DIALOG_NOTE = Graphics.GetColorOfRGB(181, 181, 186);
    static readonly int COLOR_DIALOG_BODY = Graphics.GetColorOfRGB(55, 55, 55);
    static readonly int COLOR_APPROVED_TITLE = Graphics.GetColorOfRGB(0, 128, 255);

    /// <summary>Frames of the approval report: the figure jumps and the burst plays from here, for this long.</summary>
    const int BURST_START = 30;
    /// <summary>
    /// Both ends count, so the burst lasts 16 frames, 30 to 45; at BURST_FRAME_TICKS of 4 they show
    /// the effect's frames 0 to 3, since (45 - 30) / 4 = 3.
    /// </summary>
    const int BURST_END = 45;
    const int BURST_FRAME_TICKS = 4;
    const int SE_SPARKLE = 24;

    /// <summary>How one dialog type is laid out: window width and side space, title, the marks, the commands' offsets
    /// and texts (a leading † marks a text that goes through the game's tables first).</summary>
    readonly record struct DialogLayout(int Width, int Side, string Title, bool TitleFirst, bool Marks, int Dl, int Dr,
        string Left, bool LeftFirst, string Right, bool RightFirst);

    /// <summary>
    /// Left is the command for select_ 0 and Right the one for select_ 1, so the order of the texts
    /// must agree with what the Pro methods do for each value. TYPE_REFUSE serves two cases: a
    /// player who is already a friend gets the removal text, while an applicant, or no player, gets
    /// the refusal text. Of the types that DrawDialog is called for, only TYPE_REFUSE2 reaches the
    /// last arm.
    /// </summary>
    static DialogLayout LayoutOf(int type, Friend friend) => type switch
    {
        TYPE_APPLY => new(212, 5, "確認", true, true, -16, 16, "申請する", false, "やめる", true),
        TYPE_APPLY_CONFIRM => new(232, 4, "報告", true, false, -8, 24, "友達に知らせよう", false, "閉じる", true),
        TYPE_APPROVE => new(212, 5, "確認", true, true, -16, 16, "承認する", false, "拒否する", false),
        TYPE_REFUSE => friend != null && friend.state_ == Friend.STATE_FRIEND
            ? new(212, 5, "確認", true, true, -16, 16, "削除する", true, "もどる", true)
            : new(212, 5, "確認", true, true, -16, 16, "拒否する", false, "もどる", true),
        _ => new(212, 5, "確認", false, true, -16, 16, "削除する", false, "もどる", false),
    };

    /// <summary>Left and right move the cursor of a two-command dialog; true when the decide key chose.</summary>
    bool ProTwoCommands()
    {
        // With two commands either key is the same toggle, and both in one frame still move the
        // cursor once. The move comes before the decide test, so a decision in the same frame
        // takes the command just moved to.
        if (canvas_.CheckKeyPulse(Canvas.KEY_LEFT) || canvas_.CheckKeyPulse(Canvas.KEY_RIGHT)) select_ = select_ == 0 ? 1 : 0;
        if (DecidePressed()) return true;
        // The back key is handled completely here: the dialog closes and the false result makes
        // the caller return without acting on select_.
        if (BackPressed()) Pop();
        return false;
    }

    void ProApply()
    {
        if (!ProTwoCommands()) return;
        // The request runs in a worker, and while th_ is set _draw shows the connecting indicator
        // in place of this dialog.
        if (select_ == 0) StartWorker(ApplyFriend);
        else Pop();
    }

    void ApplyFriend()
    {
        try
        {
            friendData_.CgiApplyFriend(friend_.friendId_);
            // Reached only when the request did not throw: the report takes this dialog's place
            // and is given the same player, whose name it shows. An exception skips both the Push
            // and the Pop.
            Push(new FriendForm(TYPE_APPLY_CONFIRM) { friend_ = friend_ });
            Pop();
        }
        catch (Exception e)
        {
            WorkerFailed(e, this, Http.PopErrorText(), friend_.name_);
        }
    }

    void ProApplyConfirm()
    {
        if (!ProTwoCommands()) return;
        // Opening the mail does not close the report here; the right command or the back key does.
        if (select_ == 0) friendData_.ActionSendMail(friendData_.INTRODUCTION_APPLY_SUBJECT, friendData_.INTRODUCTION_APPLY_TEXT);
        else Pop();
    }

    /// <summary>An application: approve or refuse it; when the child screen closed, the next application or the end.</summary>
    void ProApprove()
    {
        // next_ doubles as the state of this screen: null while it asks, set once a child was
        // pushed. Finding it set here means that control has come back from that child, so its
        // outcome is dealt with before any key is read.
        if (next_ != null)
        {
            AfterApproveChild();
            return;
        }
        if (!ProTwoCommands()) return;
        if (select_ == 0)
        {
            StartWorker(ApproveFriend);
            return;
        }
        // The child is kept so that AfterApproveChild can tell by its type_ whether a refusal or
        // an approval report has closed.
        next_ = new FriendForm(TYPE_REFUSE) { friend_ = friend_ };
        Push(next_);
    }

    void AfterApproveChild()
    {
        // The refusal child closes either after RefuseFriend, which has already fetched the lists
        // again, or because the player went back. Both cases simply go on with the first
        // application in the list: if one of three was refused and two are left, the new first one
        // is shown; after going back the list is unchanged.
        if (next_.type_ == TYPE_REFUSE)
        {
            if (friendData_.applyList_.Count == 0)
            {
                Pop();
                return;
            }
            friend_ = friendData_.applyList_[0];
            // Without this reset each later frame would end up here again and the commands would
            // never be read.
            next_ = null;
            return;
        }
        // The approved report closed: the lists are fetched again, and the screen waits for them.
        bool none = friendData_.applyList_.Count == 0;
        // The count was taken before this start because the worker replaces the lists that it is
        // read from.
        StartWorker(RefreshApplications);
        if (none) Pop();
        else next_ = null;
    }

    /// <summary>
    /// Runs in a worker. next_ is set only after the request has succeeded, so a failure leaves it
    /// null and ProApprove goes on asking about the same player.
    /// </summary>
    void ApproveFriend()
    {
        try
        {
            friendData_.CgiApproveFriend(friend_.friendId_);
            next_ = new FriendForm(TYPE_APPROVE2) { friend_ = friend_ };
            Push(next_);
        }
        catch (Exception e)
        {
            WorkerFailed(e, this, Http.PopErrorText(), friend_.name_);
        }
    }

    /// <summary>
    /// Runs in a worker after an approval: the freshly fetched list decides whether the screen
    /// moves on to its first application or closes.
    /// </summary>
    void RefreshApplications()
    {
        try
        {
            friendData_.RefreshFriendList();
            List<Friend> applications = friendData_.applyList_;
            if (applications.Count > 0) friend_ = applications[0];
            else Pop();
        }
        catch (Exception e)
        {
            // No name goes along, since this request is about the whole list and not about one
            // player.
            WorkerFailed(e, this, Http.PopErrorText(), null);
        }
    }

    void ProApproved()
    {
        frame_ = NextCount(frame_);
        // Until this frame no key is read, so the report cannot be closed while it still plays.
        // DrawApproved shows the push mark from the same frame on; the two tests have to stay
        // equal.
        if (frame_ < PLAY_BONUS_END_FRAME) return;
        apdat_.resCom_.seb[AppData.RESCOM_SEB_PUSH]?.Frame();
        if (DecidePressed()) Pop();
    }

    /// <summary>Refusing an application asks once; removing a friend asks again.</summary>
    void ProRefuse()
    {
        if (!ProTwoCommands()) return;
        // Here the right command, 1, is the way back and the left one, 0, refuses or removes.
        if (select_ == 1)
        {
            Pop();
        }
        else if (friend_.state_ == Friend.STATE_FRIEND)
        {
            // A friend is not removed yet: the second question takes this dialog's place, and only
            // its left command starts RefuseFriend.
            Push(new FriendForm(TYPE_REFUSE2) { friend_ = friend_ });
            Pop();
        }
        else
        {
            StartWorker(RefuseFriend);
        }
    }

    void ProRefuseConfirm()
    {
        if (!ProTwoCommands()) return;
        if (select_ == 0) StartWorker(RefuseFriend);
        else Pop();
    }

    /// <summary>
    /// Runs in a worker for both cases, refusing an applicant and removing a friend, with the same
    /// request. The lists are fetched before the Pop because the screen below reads them as soon as
    /// it goes on, as AfterApproveChild does with applyList_. An exception from either call skips
    /// the Pop.
    /// </summary>
    void RefuseFriend()
    {
        try
        {
            friendData_.CgiRefuseFriend(friend_.friendId_);
            friendData_.RefreshFriendList();
            Pop();
        }
        catch (Exception e)
        {
            WorkerFailed(e, this, Http.PopErrorText(), friend_.name_);
        }
    }

    void DrawDialog(Graphics g)
    {
        DialogLayout layout = LayoutOf(type_, friend_);
        // The First flags choose between TT, which looks in the game's tables before the online
        // texts, and T, which uses the online texts alone.
        Box box = Box.Of(DrawWindow(g, layout.Width, 118, layout.TitleFirst ? TT(layout.Title) : T(layout.Title), layout.Side, 6, 7, WNDFLAG_BOX));
        if (layout.Marks) DrawMarks(g, box);
        DrawDialogBody(g, box);
        g.SetColor(COLOR_BLACK);
        int y = box.Bottom - 19;
        string left = layout.LeftFirst ? TT(layout.Left) : T(layout.Left);
        string right = layout.RightFirst ? TT(layout.Right) : T(layout.Right);
        // The commands stand at one and two thirds of the box, moved by Dl and Dr. In a box 180
        // wide, -16 and 16 give centres at 44 and 136; -8 and 24 give 52 and 144, the same
        // distance apart but 8 further right.
        int[] l = DrawCommand(g, left, box.Left + box.Width / 3 + layout.Dl, y, Graphics.ANCHOR_CENTER, select_ == 0, 10, select_ == 0);
        // The touch area is built from what DrawCommand returned, so it follows the width of the
        // translated text.
        AddSelectTouch(g, l, Select(0), 20, 20, 10, 10);
        int[] r = DrawCommand(g, right, box.Left + 2 * box.Width / 3 + layout.Dr, y, Graphics.ANCHOR_CENTER, select_ == 1, 10, select_ == 1);
        AddSelectTouch(g, r, Select(1), 20, 20, 10, 10);
    }

    /// <summary>The two exclamation marks in the box's upper corners.</summary>
    static void DrawMarks(Graphics g, Box box)
    {
        DrawFriendSeb(g, box.Left + 13, box.Top + 13, RESFRIEND_SEB_EXCLAMATION_MARK00, 0);
        DrawFriendSeb(g, box.Right - 34, box.Top + 13, RESFRIEND_SEB_EXCLAMATION_MARK00, 0);
    }

    void DrawDialogBody(Graphics g, Box box)
    {
        // A missing player gives an empty name rather than an exception. The last case does not
        // use this text, because its question holds the name itself.
        string name = Honorific(friend_);
        switch (type_)
        {
            case TYPE_APPLY:
                g.SetColor(COLOR_BLACK);
                DrawText(g, name, 108, box.Top + 19);
                g.SetColor(COLOR_DIALOG_NOTE);
                DrawText(g, T("承認まで時間がかかります"), 120, box.Top + 46);
                break;
            case TYPE_APPLY_CONFIRM:
                g.SetColor(COLOR_BLACK);
                // Outside Japanese the two formats swap the lines: the sentence comes first there.
                DrawText(g, LF(",,+16"), name, 120, box.Top + 11, Graphics.ANCHOR_CENTER);
                // The format offsets exchange the two heights: 11 + 16 = 27 for the name and 27 -
                // 16 = 11 for this sentence. Changing one y means changing the offsets too.
                DrawText(g, LF(",,-16"), T("に申請しました。"), 120, box.Top + 27, Graphics.ANCHOR_CENTER);
                g.SetColor(COLOR_DIALOG_NOTE);
                DrawText(g, T("許可されるまでお待ちください"), 120, box.Top + 46);
                break;
            case TYPE_APPROVE:
                g.SetColor(COLOR_BLACK);
                DrawText(g, name, 108, box.Top + 19);
                g.SetColor(COLOR_DIALOG_NOTE);
                DrawText(g, T("反映まで時間がかかります"), 108, box.Top + 46);
                break;
            case TYPE_REFUSE:
                g.SetColor(COLOR_BLACK);
                DrawText(g, name, 108, box.Top + 19);
                g.SetColor(COLOR_DIALOG_NOTE);
                DrawText(g, T("※相手には通知されません※"), 106, box.Top + 46);
                break;
            default:
                // TYPE_REFUSE2: the question is laid out in a box of 180 by 28, which centres its
                // two lines together.
                TextLayout.Draw(g, OrvelText.LT("<0>さん\nを削除しますか?", friend_?.name_ ?? ""), 18, box.Top + 11, 180, 28, COLOR_DIALOG_BODY, 4,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                g.SetColor(COLOR_DIALOG_NOTE);
                DrawText(g, T("※相手には通知されません※"), 106, box.Top + 46);
                break;
        }
    }

    /// <summary>The approval report: a jumping figure, a burst, and the message uncovered one point a frame.</summary>
    void DrawApproved(Graphics g)
    {
        int f = frame_;
        int[] window = DrawWindow(g, 212, 132, T("フレンドの承認"), 5, 6, 21, WNDFLAG_BOX);
        Box box = Box.Of(window);
        DrawReportFigure(g, box, f);
        DrawBurst(g, box, f, 46);
        DrawFriendSeb(g, box.Left + 94, box.Top + 13, RESFRIEND_SEB_EXCLAMATION_MARK00, 0);
        g.SetColor(COLOR_APPROVED_TITLE);
        DrawText(g, T("フレンド増加"), box.Left + 124, box.Top + 19, Graphics.ANCHOR_LEFT);
        // The height of the clip is the frame number, capped at 199 - box.Top. At frame 10 the top
        // 10 points of the message show, and by frame 30, when the burst starts, the whole 30
        // point text box is open.
        g.SetClip(0, box.Top + 41, 240, Math.Min(199 - box.Top, f));
        TextLayout.Draw(g, OrvelText.LT("<co=0070FF><0>さん</co><br>を承認しました。", friend_?.name_ ?? ""), box.Left + 102, box.Top + 41, 100, 30,
            COLOR_BLACK, 4, Jp() ? Graphics.ANCHOR_LEFT : Graphics.ANCHOR_CENTER);
        // The push mark and the footer lie outside the message's strip and would be cut off if the
        // clip stayed.
        g.ClearClip();
        if (f >= PLAY_BONUS_END_FRAME) apdat_.resCom_.DrawSeb(g, box.WinRight - 8, box.WinBottom - 8, AppData.RESCOM_SEB_PUSH);
        g.SetColor(COLOR_BLACK);
        DrawText(g, T("ｹﾞｰﾑを進めるとﾎﾞｰﾅｽがあるかも"), 106, GetBoxFooterY(box.Bottom));
        AddWholeViewTouch(g);
    }

    /// <summary>The backdrop and the figure of a report window, standing still until the burst.</summary>
    static void DrawReportFigure(Graphics g, Box box, int f)
    {
        DrawFriendSeb(g, box.Left + 4, box.Top + 6, RESFRIEND_SEB_FOUNDATION, 0);
        // The jump is keyed to the report's own frame, not to the time since the burst: with an
        // animation of 20 frames it enters at 30 % 20 = 10 and loops from there.
        int jump = f < BURST_START ? 0 : f;
        DrawFriendSeb(g, box.Left + 46, box.Top + 70, RESFRIEND_SEB_JUMP_ASSIST01, jump % FriendFrames(RESFRIEND_SEB_JUMP_ASSIST01));
    }

    /// <summary>The burst of a report window in its frames, with its sound on the first.</summary>
    void DrawBurst(Graphics g, Box box, int f, int burstX)
    {
        if (f < BURST_START || f > BURST_END) return;
        DrawFriendSeb(g, box.Left + burstX, box.Top + 23, RESFRIEND_SEB_EFFECT00, (f - BURST_START) / BURST_FRAME_TICKS);
        // The sound hangs on drawing exactly this frame; an f that passes over BURST_START would
        // leave the burst silent.
        if (f == BURST_START) apdat_.PlaySe(SE_SPARKLE);
    }
}
