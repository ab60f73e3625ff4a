/// <summary>The web screen: saves, then opens a page, ends the application, returns to the title or shows the offer wall.</summary>
public partial class SubForm
{
    /// <summary>
    /// processStep_ runs through these in order: save first, then the work chosen by mode_, then
    /// close. The work step may take many calls, and some modes leave the screen without reaching
    /// the close step.
    /// </summary>
    const int WEB_STEP_SAVE = 0;
    const int WEB_STEP_WORK = 1;
    const int WEB_STEP_CLOSE = 2;
    /// <summary>The chat view's fixed event, run once before the friend registration.</summary>
    const int EV_CHAT_VIEW = 184;
    /// <summary>The registration form answers 1 when the player backed out.</summary>
    const int NAME_INPUT_BACKED_OUT = 1;
    const string STORE_DETAILS_PAGE = "market://details?id=";

    public static SubForm CreateWeb(string url) => new SubForm(TYPE_WEB) { mode_ = WEB_MODE_NORMAL, text_ = url };

    public static SubForm CreateNotesPage() => CreateWeb(Lib.GetNotesUrl());

    /// <summary>
    /// The store address is built from the running application's package name and goes through the
    /// same path as an ordinary page.
    /// </summary>
    public static SubForm CreateThisAppliPage() => CreateWeb(STORE_DETAILS_PAGE + IApplication.GetCurrentApp().GetPackageName());

    public static SubForm CreateChatView() => new SubForm(TYPE_WEB) { mode_ = WEB_MODE_CHAT };

    public static SubForm CreateAppliEnd() => new SubForm(TYPE_WEB) { mode_ = WEB_MODE_APPLI_END };

    public static SubForm CreateGoTitle() => new SubForm(TYPE_WEB) { mode_ = WEB_MODE_TITLE };

    public static string GetNotes() => null;

    public bool ProWeb()
    {
        switch (processStep_)
        {
            case WEB_STEP_SAVE:
                // The step advances before the save form is pushed, so the next run of this form
                // goes on to the work and does not save again.
                processStep_ = WEB_STEP_WORK;
                Push(new SubForm(TYPE_AUTO_SAVE));
                break;
            case WEB_STEP_WORK:
                WebWork();
                break;
            case WEB_STEP_CLOSE:
                Pop();
                break;
        }
        return true;
    }

    void WebWork()
    {
        switch (mode_)
        {
            case WEB_MODE_NORMAL:
                // Set before the browser is tried, so success and failure both end in the close
                // step. On failure the message lies above this form, which pops itself when it
                // next runs.
                processStep_ = WEB_STEP_CLOSE;
                if (!Canvas.OpenBrowser(text_)) Push(MakeDialog(LT("通信に失敗しました")));
                break;
            case WEB_MODE_CHAT:
                ChatViewWork();
                break;
            case WEB_MODE_APPLI_END:
                FormManager.GetInstance().RemoveAllForms();
                break;
            case WEB_MODE_TITLE:
                FormManager.GetInstance().ChangeCurrentForm(AppData.GetInstance().frmTitle_, false);
                break;
            case WEB_MODE_TAPJOY:
                OfferWallWork();
                break;
        }
    }

    /// <summary>
    /// Entered again on later calls until the event has run and the player is registered. Each
    /// stage returns after starting something, and the next call checks the conditions afresh from
    /// the top.
    /// </summary>
    void ChatViewWork()
    {
        if (fForm_ != null)
        {
            int answer = fForm_.result_;
            // Cleared at once so that an answer is read a single time. Any answer but backing out
            // falls through to the checks below, and the form opens again if registration is still
            // missing.
            fForm_ = null;
            if (answer == NAME_INPUT_BACKED_OUT)
            {
                Pop();
                return;
            }
        }
        FixEvent ev = AppData.GetInstance().eventList_[EV_CHAT_VIEW];
        if (ev.exeNum_ <= 0)
        {
            try
            {
                ev.ExeEvent();
            }
            catch (Exception e)
            {
                // The chat view goes on without its introduction.
                Log.Info(e);
                Faults.Report(e);
            }
            return;
        }
        if (!FriendData.GetInstance().CheckRegistFriend())
        {
            // Kept in fForm_ as well as pushed, because the next call reads the player's answer
            // from its result_.
            fForm_ = FriendForm.CreateNameBackInput();
            Push(fForm_);
            return;
        }
        processStep_ = WEB_STEP_CLOSE;
    }

    /// <summary>
    /// page_ tells the two phases apart: at 0 the offers still have to be shown, at 1 the method
    /// polls the bridge until it reports an end or a failure.
    /// </summary>
    void OfferWallWork()
    {
        Tapjoy bridge = MyTapjoy.GetInstance();
        if (page_ == 0)
        {
            if (bridge.ShowOffers())
            {
                Lib.Log("ShowOffer[START]");
                page_ = 1;
                return;
            }
            // This form is popped before the message is pushed, so closing the message does not
            // come back to the web screen.
            Pop();
            Push(MakeDialog(Tapjoy.FailureText()));
            return;
        }
        // None is read as finished, since this point is reached after a successful ShowOffers.
        // States without a case change nothing, and polling goes on with the next call.
        switch (bridge.GetOfferState())
        {
            case Tapjoy.OfferState.None:
                Lib.Log("ShowOffer[END]");
                Pop();
                break;
            case Tapjoy.OfferState.Failed:
                Lib.Log("ShowOffer[FAILED]");
                Pop();
                Push(MakeDialog(Tapjoy.FailureText()));
                break;
        }
    }

    public void DrawWeb(Graphics g) { }
}
