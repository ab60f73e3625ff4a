namespace data;

public partial class Treasure
{
    /// <summary>One level of a treasure: its gain, the script that shows it, its points, cost and level-up time.</summary>
    public class TreasureInfo
    {
        public int[] getInfo_;
        public int[][] script_;
        public int clearPoint_;
        public int lvupTime_;
        public int[] costInfo_;
        public string explain_;

        public void Load(StringArrayStream sa)
        {
            getInfo_ = sa.GetIntArray();
            script_ = sa.GetDoubleArray();
            clearPoint_ = sa.GetInt();
            lvupTime_ = sa.GetInt();
            costInfo_ = sa.GetIntArray();
            explain_ = sa.GetString();
        }
    }
}
