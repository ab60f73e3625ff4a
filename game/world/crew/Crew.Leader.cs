/// <summary>The leader level: its stars, its random roll and the monster's bonus for a new star.</summary>
public abstract partial class Crew
{
    /// <summary>Weights in percent of the leader levels 0 to 4, one row per nine levels of the area or member.</summary>
    static readonly int[][] RACIAL_RATIO =
    [
        [90, 10, 0, 0, 0],
        [40, 40, 5, 0, 0],
        [20, 60, 10, 0, 0],
        [5, 70, 18, 2, 0],
        [0, 60, 25, 10, 0],
        [0, 20, 30, 10, 0],
        [0, 10, 40, 15, 5],
        [0, 5, 50, 20, 5],
        [0, 5, 50, 30, 5],
        [0, 0, 50, 40, 10],
        [0, 0, 50, 40, 15],
    ];

    public int GetReaderLv() => racialLv_ + 1;

    public bool IsReaderLvMax() => racialLv_ > 3;

    public void AddReaderLv()
    {
        racialLv_++;
        if (racialLv_ >= 5)
        {
            racialLv_ = 4;
            return;
        }
        if (this is Monster monster) monster.AddLeaderLimits();
    }

    public static int GetRacialLv(int areaLv)
    {
        int row = Math.Clamp(areaLv / 9, 0, RACIAL_RATIO.Length - 1);
        int[] weights = RACIAL_RATIO[row];
        while (true)
        {
            int m = Lib.Random(5);
            if (weights[m] <= 0) continue;
            if (Lib.Random(101) > weights[m]) continue;
            return m;
        }
    }
}
