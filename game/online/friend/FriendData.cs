/// <summary>The friend system: the registered nickname, the friends and applications from the server, the play-time
/// history, the friends waiting for their bonus, and the saved friend block.</summary>
/// <remarks>The lists are replaced by worker threads while the screens read them; no lock guards them.</remarks>
public abstract partial class FriendData
{
    public const int FRISAVEP_END = 0;
    public const int FRISAVEI_FLAG = 0;
    public const int FRISAVEI_MINUTE_MY = 1;
    public const int FRISAVEI_MINUTE_PREVIOUS = 2;
    public const int FRISAVEI_MINUTE_DIFF = 3;
    public const int FRISAVEI_MINUTE_TOTAL = 4;
    public const int FRISAVEI_SAVE_VERSION = 5;
    public const int FRISAVEI_NEW_FRIEND_COUNT = 6;
    public const int FRISAVEI_END = 7;
    public const int FRISAVEL_END = 0;
    public const int FRISAVES_FRIEND_NAME = 0;
    public const int FRISAVES_END = 1;
    public const int FRISAVEB_FRIEND_HISTORY = 0;
    public const int FRISAVEB_NEW_FRIEND = 1;
    public const int FRISAVEB_END = 2;

    /// <summary>Flag of <see cref="FRISAVEI_FLAG"/>: the explanation screen was shown once.</summary>
    public const int FRISAVE_FLAG_ABOUT_FRIEND = 1;

    protected static FriendData instance_;

    public int FRIEND_MAX;
    public string INTRODUCTION_APPLY_SUBJECT = "";
    public string INTRODUCTION_APPLY_TEXT = "";
    public string INTRODUCTION_SUBJECT = "";

    /// <summary>The invitation mail; "&lt;0&gt;" stands for the player's own friend id.</summary>
    public string INTRODUCTION_TEXT = "";

    public Property friSave_;
    public int PLAY_BONUS_INTERVAL_MINUTE;
    public int PLAY_BONUS_MAX;
    public int PLAY_NEW_FRIEND_BONUS;

    /// <summary>Friends from the last list call, in reply order.</summary>
    public List<Friend> friendList_ = [];

    /// <summary>Applications to this player from the last list call, in reply order.</summary>
    public List<Friend> applyList_ = [];

    /// <summary>Friends first seen since the last new-friend bonus, waiting for it.</summary>
    public List<Friend> newFriendList_ = [];

    public Friend randomFriend_;
    public bool friendDataUpdated_;
    public bool alreadyCheckPlayTimeBonus_;
    public bool alreadyCheckNewFriendBonus_;

    /// <summary>Own play minutes last sent to the server by the friend list screen.</summary>
    public int previousUpdateMinute_ = -1;

    public List<FriendPlayTimeData> friendHistory_ = [];

    /// <summary>Milliseconds of the last counted play second.</summary>
    public long playTimeBegin_ = -1;

    /// <summary>Play seconds counted toward the next own play minute.</summary>
    public long playTimeSec_;

    protected FriendData()
    {
        FRIEND_MAX = 10;
        PLAY_BONUS_INTERVAL_MINUTE = 40;
        PLAY_BONUS_MAX = 20;
        PLAY_NEW_FRIEND_BONUS = 7;
        friSave_ = NewSaveTree();
    }

    /// <summary>The friend data, or none before the service object made it.</summary>
    public static FriendData GetInstance() => instance_;

    static Property NewSaveTree() =>
        new([], new int[FRISAVEI_END], [], [""], [[], []]);

    public void Init() { }

    /// <summary>Whether a friend block reads as its tree, without touching the friends held.</summary>
    public static bool BlockReads(byte[] data)
    {
        NewSaveTree().Load(data);
        return true;
    }

    /// <summary>Restores the friend block; the loaded growth of friends' minutes becomes the new reference.</summary>
    public void Load(byte[] data)
    {
        friSave_ = NewSaveTree();
        friSave_.Load(data);
        UnpackBlocks();
        friSave_.ints[FRISAVEI_MINUTE_PREVIOUS] = friSave_.ints[FRISAVEI_MINUTE_TOTAL];
    }

    /// <summary>The friend block, with the history and the waiting friends packed into it.</summary>
    public byte[] Write()
    {
        friSave_.bins[FRISAVEB_FRIEND_HISTORY] = AppData.Packed(os =>
        {
            StreamUtil.WriteInt(os, friendHistory_.Count);
            foreach (FriendPlayTimeData entry in friendHistory_) entry.Serialize(os);
        });
        friSave_.bins[FRISAVEB_NEW_FRIEND] = AppData.Packed(os =>
        {
            StreamUtil.WriteInt(os, newFriendList_.Count);
            foreach (Friend friend in newFriendList_) friend.Serialize(os);
        });
        return friSave_.ToByteArray();
    }

    /// <summary>Without a history the block holds nothing to restore, and the lists stay as they are.</summary>
    void UnpackBlocks()
    {
        byte[] history = friSave_.bins[FRISAVEB_FRIEND_HISTORY];
        if (history == null || history.Length == 0) return;
        friendHistory_ = ReadEntries(history, stream =>
        {
            var entry = new FriendPlayTimeData();
            entry.Deserialize(stream);
            return entry;
        });
        newFriendList_ = ReadEntries(friSave_.bins[FRISAVEB_NEW_FRIEND], stream =>
        {
            var friend = new Friend();
            friend.Deserialize(stream);
            return friend;
        });
    }

    static List<T> ReadEntries<T>(byte[] block, Func<InputStream, T> read)
    {
        var list = new List<T>();
        if (block == null || block.Length == 0) return list;
        var stream = new ByteArrayInputStream(block);
        try
        {
            if (stream.Available() <= 0) return list;
            int count = StreamUtil.ReadInt(stream);
            for (int i = 0; i < count; i++) list.Add(read(stream));
            return list;
        }
        finally
        {
            stream.Close();
        }
    }

    /// <summary>The friend data's game block: always empty.</summary>
    public byte[] WriteGame() => [];

    public void LoadGame(byte[] data) => ClearOfferChecks();

    public void NewGame(bool take) => ClearOfferChecks();

    public void InitializeData() => ClearOfferChecks();

    /// <summary>A declined bonus offer comes back after a new game or a game load.</summary>
    void ClearOfferChecks()
    {
        alreadyCheckPlayTimeBonus_ = false;
        alreadyCheckNewFriendBonus_ = false;
    }

    public bool CheckRegistFriend() => !string.IsNullOrEmpty(friSave_.strs[FRISAVES_FRIEND_NAME]);

    public string GetFriendName() => friSave_.strs[FRISAVES_FRIEND_NAME];

    public void SetFriendName(string name) => friSave_.strs[FRISAVES_FRIEND_NAME] = name ?? "";

    /// <summary>The player's own friend id; empty before the service object exists.</summary>
    public virtual string GetFriendID() => OrvelBase.GetInstance() is OrvelService service ? service.GetFriendId() : "";

    public bool IsEffectiveRegistName(string name) => IsEffectiveRegistName(name, -1);

    /// <summary>Whether a nickname may be registered: not blank, within <paramref name="max"/> characters (-1: any
    /// length), and encodable for the query.</summary>
    public bool IsEffectiveRegistName(string name, int max)
    {
        if (string.IsNullOrEmpty(name) || name.Trim().Length == 0) return false;
        if (max != -1 && name.Length > max) return false;
        try
        {
            return URLEncoder.Encode(name, "UTF-8").Trim().Length > 0;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
