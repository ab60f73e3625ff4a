using System.Globalization;

/// <summary>The game's friend data: no play-time bonus, 7 medals per new friend, and the mail texts in the player's language.</summary>
public class MyFriend : FriendData
{
    /// <summary>The maker's download page of the game, on its software site.</summary>
    const string DownloadPage = "/dl/";

    static readonly object instanceLock_ = new();

    public MyFriend()
    {
        FRIEND_MAX = 10;
        PLAY_BONUS_INTERVAL_MINUTE = 0;
        PLAY_BONUS_MAX = 0;
        PLAY_NEW_FRIEND_BONUS = 7;
        SetMailTexts(Language.Japanese(), MyConfig.APPLICATION_NAME);
    }

    /// <summary>The friend data, made on first use.</summary>
    public static new MyFriend GetInstance()
    {
        lock (instanceLock_)
        {
            if (instance_ is MyFriend friend) return friend;
            friend = new MyFriend();
            instance_ = friend;
            return friend;
        }
    }

    void SetMailTexts(bool japanese, string appName)
    {
        string link = DownloadLink(japanese);
        if (japanese)
        {
            INTRODUCTION_SUBJECT = OrvelText.LT("フレンド申請 " + appName);
            INTRODUCTION_APPLY_TEXT = OrvelText.LT(appName + "で\nフレンド申請したよ!\n承認してね。");
            INTRODUCTION_TEXT = OrvelText.LT(appName + "をインストールして\nフレンドで\nID：「<0>」\nを探してね。\n\nDLはこっちだよ\n") + link;
        }
        else
        {
            string name = OrvelText.LT(appName);
            INTRODUCTION_SUBJECT = OrvelText.LT("Friend Request " + name);
            INTRODUCTION_APPLY_TEXT = OrvelText.LT("I'd like to be friends in " + name + ". Please approve my request!");
            INTRODUCTION_TEXT = OrvelText.LT("Try " + name + " and search for the ID \"<0>\" to find me.\n\nYou can download the app here:\n") + link;
        }
        INTRODUCTION_APPLY_SUBJECT = INTRODUCTION_SUBJECT;
    }

    static string DownloadLink(bool japanese) =>
        Settings.Current.SoftwareSite + DownloadPage + "?gid=" + Config.PID.ToString(CultureInfo.InvariantCulture)
        + "&lh=" + (japanese ? "ja" : "en");

    public override List<Friend> CgiGetFriendList() => base.CgiGetFriendList();

    /// <summary>Credits the play-time bonus as medals of the online-play kind.</summary>
    public override void PlayBonus(int value) => AppData.GetInstance().AddMedal(value, 3, []);
}
