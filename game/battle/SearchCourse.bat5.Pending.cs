/// <summary>Members of SearchCourse that the quest-battle screen uses before its own Parts are written.</summary>
public partial class SearchCourse
{
    /// <summary>The cheer state carried from one battle of a course to the next.</summary>
    public class Cheer
    {
        public int cannonStock_;
        public int cannonStockWait_;
        public int useCannonID_;
        public int cheerUpNum_;
        public int commandPoint_;
        public int commandGauge_;
    }

    public Cheer cheer_;
}
