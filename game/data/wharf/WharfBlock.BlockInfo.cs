namespace data;

public partial class WharfBlock
{
    /// <summary>One level of a building: its tile layout, its arrival cell, the experience to leave it and its power.</summary>
    public class BlockInfo
    {
        public int[][] block_;
        public int arriveX_;
        public int arriveY_;
        public int needExp_;
        public int power_;

        public void Load(StringArrayStream sa)
        {
            block_ = sa.GetDoubleArray();
            arriveX_ = sa.GetInt();
            arriveY_ = sa.GetInt();
            needExp_ = sa.GetInt();
            power_ = sa.GetInt();
        }
    }
}
