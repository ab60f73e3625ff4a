/// <summary>The support screen's frame: the answer of its last question, the outcome of a finished transfer, and the
/// menu's keys.</summary>
public partial class SpForm
{
    public override bool Update()
    {
        base.Update();
        if (dialog_ != null) TakeAnswer();
        frame_ = NextTick(frame_);
        return state_ switch
        {
            STATE_SEND => SendStep(),
            STATE_RECV => ReceiveStep(),
            _ => MenuStep(),
        };
    }

    /// <summary>Acts on the answer of the question asked last: start a transfer, retry it, or drop it.</summary>
    void TakeAnswer()
    {
        bool yes = dialog_.result_ == 0;
        dialog_ = null;
        if (state_ == STATE_MAIN)
        {
            if (yes) StartTransfer();
            return;
        }
        if (yes)
        {
            StartWorker();
            return;
        }
        if (written_)
        {
            // The received save is in place already; only the server's copy stays behind.
            succeed_ = true;
            return;
        }
        DropTasks();
        ChangeState(STATE_MAIN);
    }

    void StartTransfer()
    {
        send_ = select_;
        task_ = null;
        taskMax_ = 0;
        written_ = false;
        ChangeState(EntryId(Command(send_)) == ENTRY_RECEIVE ? STATE_RECV : STATE_SEND);
        StartWorker();
    }

    /// <summary>Starts a receive of the file under an inquiry code; nothing for none (a cancelled entry).</summary>
    public void SetReceiveDataInfo(string dataId)
    {
        if (dataId == null) return;
        task_ = null;
        taskMax_ = 0;
        written_ = false;
        send_ = select_;
        recvDataId_ = dataId;
        ChangeState(STATE_RECV);
        StartWorker();
    }

    void StartWorker()
    {
        var thread = new JThread(this);
        th_ = thread;
        thread.Start();
    }

    void DropTasks()
    {
        task_?.RemoveAllElements();
        task_ = null;
    }

    bool SendStep()
    {
        if (th_ != null) return true;
        if (!succeed_)
        {
            AskRetry();
            return true;
        }
        apdat_.sysSave_.strs[AppData.SYSSAVES_ERROR] = "";
        try
        {
            apdat_.SaveSystem();
        }
        catch (Exception e)
        {
            // The report reached the support staff; a save that fails now only keeps the old error text.
            Log.Info(e);
            Faults.Report(e);
        }
        // The save stays here as it was, under the same player: played on after the other side has received it, the two
        // copies would be one player twice.
        Notice("完了", Language.TranslateText("送信を完了しました。\nご協力ありがとうございます。\nサポートへのご連絡も\nお願い致します。", true)
            + "\n\n" + Language.TranslateText(SENT_COPY_WARNING, true));
        return Pop();
    }

    bool ReceiveStep()
    {
        if (th_ != null) return true;
        if (written_)
        {
            if (succeed_) return FinishReceive();
            AskRetry();
            return true;
        }
        if (succeed_ && (recv_ == null || recv_.Length == 0))
        {
            Notice("失敗", "ファイルが見つかりません。");
            ChangeState(STATE_MAIN);
            return true;
        }
        if (succeed_) return ApplyStep();
        if (errorCode_ == ERROR_NO_DATA)
        {
            Notice("失敗", "該当するデータが存在しません。");
            ChangeState(STATE_MAIN);
            return true;
        }
        AskRetry();
        return true;
    }

    /// <summary>Replaces the saves by the received data, then has the server drop its copy and says so. Data that do not
    /// read leave every save as it was and the server's copy where it is; a write that fails is reported; the menu comes back.</summary>
    internal bool ApplyStep()
    {
        ReceivedData data;
        try
        {
            data = ReadReceivedData(recv_);
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
            Notice("失敗", DAMAGED_RECEIVE_TEXT);
            ChangeState(STATE_MAIN);
            return true;
        }
        try
        {
            WriteReceivedData(data);
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
            Notice("失敗", "受信したデータを書き込めませんでした。");
            ChangeState(STATE_MAIN);
            return true;
        }
        written_ = true;
        receivedEnds_ = data.EndsApplication;
        if (recvDataId_.Length == 0) return FinishReceive();
        StartWorker();
        return true;
    }

    /// <summary>The received data are written and the server's copy dropped or left: says so, then closes the form, or ends
    /// the game after a restore of every record.</summary>
    bool FinishReceive()
    {
        written_ = false;
        bool end = receivedEnds_;
        Notice("完了", Language.TranslateText("受信完了しました。", true) + (end ? Language.TranslateText("\nアプリを終了します", true) : ""));
        return end ? formManager_.RemoveAllForms() : Pop();
    }

    /// <summary>The word for received data that do not read; translated.</summary>
    internal const string DAMAGED_RECEIVE_TEXT = "受信したデータが壊れていました。\nデータは何も変更していません。";

    void AskRetry() =>
        ShowDialog(Language.TranslateText("エラーが発生しました\nリトライしますか？", true), Language.TranslateText(YES_NO, true));

    bool MenuStep()
    {
        int count = commands_.Size();
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (select_ + count - 1) % count;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + 1) % count;
        else if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) ChooseEntry(Command(select_));
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    void ChooseEntry(string[] command)
    {
        if (command.Length < CMD_WITH_SIZE) return;
        int id = EntryId(command);
        switch (id)
        {
            case ENTRY_ALL:
                ShowDialog(Language.TranslateText("全てのデータを送信します", true), Language.TranslateText(YES_NO, true));
                return;
            case ENTRY_ERROR_TEXT:
                canvas_.ImeOnBlock(text_, 0, 1);
                return;
            case ENTRY_RECEIVE:
                AskInquiryCode();
                return;
        }
        if (id < 0) return;
        string question = OrvelText.LT(Language.TranslateText("お問合せデータを送信します\n個人情報は送信されません", true), id % 10 + 1);
        ShowDialog(question, Language.TranslateText(YES_NO, true));
    }

    void AskInquiryCode()
    {
        var panel = new InputPanel(OrvelText.LT("サポート専用\nお問合せｺｰﾄﾞを入力して下さい"), recvDataId_, CODE_MAX_LENGTH, 0,
            OrvelText.LT("お問合せｺｰﾄﾞ"));
        panel.Show(canvas_, entry => SetReceiveDataInfo(InquiryCode(entry)));
    }

    /// <summary>The code as entered without its blanks: codes are letters and digits, and a player may type one in groups.</summary>
    internal static string InquiryCode(string entry) =>
        entry == null ? null : string.Concat(entry.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>Asks a question with tab-separated buttons: in a menu-form dialog once the common pictures are loaded,
    /// else in a native dialog; the answer waits in <see cref="MyFormBase.dialog_"/>, 0 for the first button.</summary>
    public void ShowDialog(string text, string buttons)
    {
        if (apdat_.resCom_?.seb != null)
        {
            Push(text, buttons);
            return;
        }
        bool twoButtons = buttons.Contains('\t', StringComparison.Ordinal);
        var dialog = new Dialog(twoButtons ? DIALOG_TWO_BUTTONS : DIALOG_ONE_BUTTON, Language.TranslateText("メッセージ", true));
        dialog.SetText(text);
        int answer = dialog.Show();
        if (!twoButtons) return;
        dialog_ = new SubForm(SubForm.TYPE_DIALOG) { result_ = answer == ANSWER_YES ? 0 : 1 };
    }

    /// <summary>A one-button native dialog; both texts are translated.</summary>
    internal const string SENT_COPY_WARNING = "受け取った端末で続ける場合は\nこの端末のデータで\n遊ばないでください";

    static void Notice(string title, string text)
    {
        var dialog = new Dialog(DIALOG_ONE_BUTTON, Language.TranslateText(title, true));
        dialog.SetText(Language.TranslateText(text, true));
        dialog.Show();
    }
}
