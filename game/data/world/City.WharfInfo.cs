namespace data;

public partial class City
{
    /// <summary>One city level's wharf: its map layout, its plots and its hidden areas.</summary>
    public class WharfInfo
    {
        public int mapIndex_;
        public int[] area_;
        public int[] hide_;

        public WharfInfo(int mapIndex, int[] area, int[] hide)
        {
            mapIndex_ = mapIndex;
            area_ = area;
            hide_ = hide;
        }
    }
}
