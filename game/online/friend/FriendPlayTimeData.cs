/// <summary>The play-time history of one friend id ever seen as a friend: its minutes and state at the last refresh.</summary>
public class FriendPlayTimeData
{
    public string friendId_;
    public int minute_;

    /// <summary>The state at the last refresh; -1 once the id is no longer among the friends.</summary>
    public int state_;

    public FriendPlayTimeData() { }

    public FriendPlayTimeData(string friendId, int minute, int state)
    {
        friendId_ = friendId;
        minute_ = minute;
        state_ = state;
    }

    public void Serialize(OutputStream os)
    {
        StreamUtil.WriteString(os, friendId_);
        StreamUtil.WriteInt(os, minute_);
        StreamUtil.WriteInt(os, state_);
    }

    public void Deserialize(InputStream stream)
    {
        friendId_ = StreamUtil.ReadString(stream);
        minute_ = StreamUtil.ReadInt(stream);
        state_ = StreamUtil.ReadInt(stream);
    }
}
