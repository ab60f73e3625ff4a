using System.Globalization;
using System.Text;

public abstract partial class FriendData
{
    const string NotRegistered = "friend name is not registered";

    /// <summary>One request to the game server: the reply's payload, none when it had none.</summary>
    internal static Func<string, byte[]> connect_ = OrvelBase.Connect;

    /// <summary>Fetches the friends and the applications to this player, in place of the lists held; a failure leaves both
    /// empty and goes on.</summary>
    public virtual List<Friend> CgiGetFriendList()
    {
        friendList_ = [];
        applyList_ = [];
        try
        {
            byte[] payload = connect_("friend/friend_get.php?") ?? throw new IOException("friend list: no reply");
            List<Friend> friends = [], applications = [];
            if (payload.Length > 0)
            {
                foreach (string record in Encoding.UTF8.GetString(payload).Split(','))
                {
                    var friend = new Friend(record);
                    if (friend.state_ == Friend.STATE_APPLY) applications.Add(friend);
                    else if (friend.state_ == Friend.STATE_FRIEND) friends.Add(friend);
                }
            }
            friendList_ = friends;
            applyList_ = applications;
            return friendList_;
        }
        catch (Exception)
        {
            friendList_ = [];
            applyList_ = [];
            throw;
        }
    }

    /// <summary>Registers or renames the nickname and updates the own play minutes (-1: not sent); a none name sends only
    /// the minutes.</summary>
    public void CgiRegistFriend(string name, long minute)
    {
        string minutes = minute == -1 ? null : minute.ToString(CultureInfo.InvariantCulture);
        connect_("friend/regist_friend.php?" + OrvelBase.MakeQuery("name", name) + OrvelBase.MakeQuery("m", minutes));
    }

    /// <summary>The player with this friend id, or none when there is none.</summary>
    public Friend CgiSearchFriend(string friendId)
    {
        RequireRegistered();
        return ParseOne(connect_("friend/friend_search.php?" + OrvelBase.MakeQuery("friendid", friendId?.Trim())));
    }

    public void CgiApplyFriend(string friendId)
    {
        RequireRegistered();
        connect_("friend/friend_apply.php?" + OrvelBase.MakeQuery("friendid", friendId) + OrvelBase.MakeQuery("max", FRIEND_MAX));
    }

    public void CgiApproveFriend(string friendId)
    {
        RequireRegistered();
        connect_("friend/friend_approve.php?" + OrvelBase.MakeQuery("friendid", friendId) + OrvelBase.MakeQuery("max", FRIEND_MAX));
    }

    /// <summary>Refuses an application; also ends a friendship.</summary>
    public void CgiRefuseFriend(string friendId)
    {
        RequireRegistered();
        connect_("friend/friend_refuse.php?" + OrvelBase.MakeQuery("friendid", friendId));
    }

    /// <summary>A suggested player, or none; without a nickname nothing is asked.</summary>
    public Friend CgiRandomFriend()
    {
        if (!CheckRegistFriend()) return null;
        return ParseOne(connect_("friend/friend_random.php?"));
    }

    /// <summary>A failed friend call that the game goes on without: logged, and reported unless the server or the
    /// network failed it.</summary>
    internal static void Survived(Exception e) => Lib.Survived(e);

    void RequireRegistered()
    {
        if (!CheckRegistFriend()) throw new InvalidOperationException(NotRegistered);
    }

    static Friend ParseOne(byte[] payload)
    {
        if (payload == null) throw new IOException("friend call: no reply");
        return payload.Length == 0 ? null : new Friend(payload);
    }
}
