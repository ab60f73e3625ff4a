/// <summary>The quest run's record of the battle-command state carried from one of its battles to the next.</summary>
public partial class SearchCourse
{
    /// <summary>Six counters of the quest battle screen, kept between the battles of one run.</summary>
    public class Cheer
    {
        public int cannonStock_;
        public int cannonStockWait_;
        public int useCannonID_;
        public int cheerUpNum_;
        public int commandPoint_;
        public int commandGauge_;
    }
}
