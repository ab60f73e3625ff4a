/// <summary>The waiting lines in front of the ship's facilities, shared by crew figures and visitors.</summary>
public partial class AppData
{
    static readonly int[] visitOrderPositionTmp_ = new int[2];

    public int GetVisitLastLineQueueIndex(int humanType, int level, int xi, int yi) => throw new NotImplementedException();

    public static int[] GetVisitOrderPosition(MapBase map, int ax, int ay, int index, int dir) => throw new NotImplementedException();

    public int GetVisitMerchantLastLineQueueIndex(int humanType, int level, int xi, int yi) => throw new NotImplementedException();
}
