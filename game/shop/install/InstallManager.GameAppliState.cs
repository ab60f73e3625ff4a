public partial class InstallManager
{
    /// <summary>The companion app's view of one of the maker's apps: its id and flag bits (1: install reward received).</summary>
    public class GameAppliState : ISerializable
    {
        public int gid_;
        public int flag_;

        public void Serialize(OutputStream stream)
        {
            StreamUtil.WriteInt(stream, gid_);
            StreamUtil.WriteInt(stream, flag_);
        }

        public void Deserialize(InputStream stream)
        {
            gid_ = StreamUtil.ReadInt(stream);
            flag_ = StreamUtil.ReadInt(stream);
        }
    }
}
