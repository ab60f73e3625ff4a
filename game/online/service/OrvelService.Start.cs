public partial class OrvelService
{
    const int FormPollMillis = 10;
    const string StoreDetailsPage = "market://details?id=";
    const string StoreReferrerStart = "&referrer=utm_source%3Dappli%26utm_medium%3Dhouse_ad%26utm_content%3D";
    const string StoreReferrerEnd = "_lite%26utm_campaign%3Dbanner";

    /// <summary>The nickname entry that start-up opens and waits for; none goes on without a nickname.</summary>
    internal static Func<FormBase> makeNameEntry_ = () => new FriendForm(FriendForm.TYPE_INPUT_NAME);

    /// <summary>The start-up checks, on the boot form's worker thread: a newer version ends the application after its
    /// notice; then the nickname, its registration, the friend list and a suggestion.</summary>
    public override void OnStart()
    {
        if (appliVersion_ < GetLatestVersion())
        {
            AnnounceVersionUp();
            return;
        }
        if (CheckUserId() && !friend_.CheckRegistFriend())
        {
            FormBase entry = makeNameEntry_();
            if (entry != null) PushAndWait(entry);
            friend_.UpdateRandomFriend();
        }
        if (!friend_.CheckRegistFriend()) return;
        RegisterAndRefresh();
        if (friend_.friendList_.Count < friend_.FRIEND_MAX) friend_.UpdateRandomFriend();
    }

    void AnnounceVersionUp()
    {
        PushAndWait(SubForm.MakeDialog(OrvelText.LT("ｱﾌﾟﾘのﾊﾞｰｼﾞｮﾝｱｯﾌﾟを行います")));
        string package = IApplication.GetCurrentApp().GetPackageName();
        // Without the store page the player is told so before the application ends.
        if (!Canvas.OpenBrowser(StoreDetailsPage + package + StoreReferrerStart + package + StoreReferrerEnd)) PushAndWait(Lib.OpenFailedDialog());
        FormManager().RemoveAllForms();
    }

    void RegisterAndRefresh()
    {
        try
        {
            friend_.CgiRegistFriend(friend_.GetFriendName(), friend_.friSave_.ints[FriendData.FRISAVEI_MINUTE_MY]);
            friend_.RefreshFriendList();
        }
        catch (Exception e)
        {
            // Start-up goes on without the friend list.
            FriendData.Survived(e);
        }
    }

    static FormManagerBase FormManager() => IApplication.GetCurrentApp().GetFormManager();

    /// <summary>Pushes a form and waits, polling, until it has left the stack.</summary>
    static void PushAndWait(FormBase form)
    {
        FormManager().Push(form);
        while (form.CheckUsable()) JThread.Sleep(FormPollMillis);
    }
}
