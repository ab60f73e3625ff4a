/// <summary>The waiting lines in front of the ship's facilities, shared by crew figures and visitors.</summary>
public partial class AppData
{
    static readonly int[] visitOrderPositionTmp_ = new int[2];

    /// <summary>The last place taken in the line of the facility at (xi, yi) of storey <paramref name="level"/> among the
    /// figures of list <paramref name="humanType"/>; -1 when nobody queues there.</summary>
    public int GetVisitLastLineQueueIndex(int humanType, int level, int xi, int yi) => Walker.LastLinePlace(humans_[humanType], level, xi, yi);

    /// <summary>The point of place <paramref name="index"/> of the line in front of the cell, the line formed on side
    /// <paramref name="dir"/>; places past the fifth share its spot.</summary>
    public static int[] GetVisitOrderPosition(MapBase map, int ax, int ay, int index, int dir)
    {
        int[] r = VISIT_QUEUE_OFFSET[Math.Min(index, VISIT_QUEUE_OFFSET.Length - 1)];
        (int a, int b) = dir switch
        {
            0 => (r[0], r[1]),
            1 => (-r[1], r[0]),
            2 => (-r[0], -r[1]),
            _ => (r[1], -r[0]),
        };
        int[] c = map.GetCellCenter(ax, ay);
        visitOrderPositionTmp_[0] = c[0] + (a - b) * 8;
        visitOrderPositionTmp_[1] = c[1] + (a + b) * 4 + 10;
        return visitOrderPositionTmp_;
    }

    /// <summary>The last place taken by a visitor in the line of the facility at (xi, yi) of storey <paramref name="level"/>.</summary>
    public int GetVisitMerchantLastLineQueueIndex(int humanType, int level, int xi, int yi) => Walker.LastLinePlace(merchants_, level, xi, yi);
}
