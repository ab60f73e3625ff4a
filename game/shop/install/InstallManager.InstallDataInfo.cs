public partial class InstallManager
{
    /// <summary>An app a bonus was booked under, with the time its bonus was received.</summary>
    public class InstallDataInfo
    {
        public int gid_;

        /// <summary>Milliseconds since 1970 (UTC).</summary>
        public long gottenTime_;

        public InstallDataInfo() { }

        public InstallDataInfo(int gid, long timeMillis)
        {
            gid_ = gid;
            gottenTime_ = timeMillis;
        }
    }
}
