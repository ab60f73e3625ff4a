/// <summary>The maps' way into the depth-sorted draw list: every map entry goes to the normal list, fully opaque.</summary>
public static class MapDrawList
{
    public const int OPAQUE = 255;

    public static void Insert(int type, int id, int depth, int seb, int frame, int x, int y, int flag, int layer, object obj) =>
        AppData.GetInstance().InsertGameObject(AppData.ZLIST_NORMAL, type, id, depth, seb, frame, x, y, flag, layer, OPAQUE, obj);
}
