/// <summary>The depth-sorted draw lists: every visible thing of the world enters a record each frame, the list is sorted
/// by depth and drawn in painter's order.</summary>
public partial class AppData
{
    public const int ZLIST_NORMAL = 0;
    public const int ZLIST_OFFSCREEN1 = 1;
    public const int ZLIST_OFFSCREEN2 = 2;
    public const int ZLIST_TMP = 3;
    public const int ZLIST_END = 4;

    public const int GOBJP_TYPE = 0;
    public const int GOBJP_ID = 1;
    public const int GOBJP_SEB = 3;
    public const int GOBJP_FRAME = 4;
    public const int GOBJP_X = 5;
    public const int GOBJP_Y = 6;
    public const int GOBJP_FLAG = 7;
    public const int GOBJP_LAYER = 8;
    public const int GOBJP_ALPHA = 9;
    public const int GOBJP_INDEX = 10;
    public const int GOBJP_END = 11;

    public const int GOBJTYPE_EFFECT = 0;
    public const int GOBJTYPE_SHIP_IN_CHIP = 1;
    public const int GOBJTYPE_COM = 2;
    public const int GOBJTYPE_CREW = 3;
    public const int GOBJTYPE_GAME = 5;
    public const int GOBJTYPE_DECK_BASE = 6;
    public const int GOBJTYPE_DECK_FIGHTER = 8;
    public const int GOBJTYPE_SHIP = 9;
    public const int GOBJTYPE_DECK_BUILD = 10;
    public const int GOBJTYPE_BULLET = 11;
    public const int GOBJTYPE_ANIME_NUM = 12;
    public const int GOBJTYPE_LAND_CHIP = 13;
    public const int GOBJTYPE_WHARF_CHIP = 14;
    public const int GOBJTYPE_WHARF_CHIP_HEIGHT = 15;
    public const int GOBJTYPE_SEARCH_FIGHTER = 16;
    public const int GOBJTYPE_LAND_SEARCH = 17;
    public const int GOBJTYPE_LAND_SEARCH_SELECT = 18;
    public const int GOBJYUPE_ENEMY_MODEL = 19;
    public const int GOBJTYPE_ITEM_ELEMENT = 20;
    public const int GOBJTYPE_DECK_SLOPE = 21;
    public const int GOBJTYPE_DECK_BUILD_LAYER = 22;
    public const int GOBJTYPE_JOB = 23;
    public const int GOBJTYPE_CREW_OBJ = 24;
    public const int GOBJTYPE_SEARCH_DROP_ITEM = 25;
    public const int GOBJTYPE_WHARF_BUILD = 26;
    public const int GOBJTYPE_WHARF_HIDE = 27;
    public const int GOBJTYPE_MERCHANT = 28;
    public const int GOBJTYPE_BALLOON = 29;
    public const int GOBJTYPE_EGG = 30;
    public const int GOBJTYPE_CREW_DIV = 31;
    public const int GOBJTYPE_DECK_FIGHTER_DIV = 32;
    public const int GOBJTYPE_NET_BONUS = 33;

    public const int GOBJTYPEBITS_ALL = -1;
    public const int GOBJTYPEBITS_2D = 1;

    public int[] gameObjectSize_;
    public int[][][] gameObjects_;
    public object[][] gameOptObj_;
    public long[] gameObjectDepth_ = [];

    public void InsertGameObject(int zlist, int type, int id, int depth, int seb, int frame, int x, int y, int flag, int layer, int alpha, object opt) => throw new NotImplementedException();

    public void InsertGameObject(int zlist, int type, int depth, int seb, int frame, int x, int y, object obj) => throw new NotImplementedException();

    public void InsertGameObject(int zlist, int type, int depth, int x, int y, object obj) => throw new NotImplementedException();

    public void InsertGameObject(int zlist, int type, int id, int depth, int seb, int frame, int x, int y) => throw new NotImplementedException();

    public void InsertGameObject(int zlist, int type, int id, int depth, int seb, int frame, int x, int y, int flag) => throw new NotImplementedException();

    public void InsertGameObject(int zlist, int type, int id, int depth, int seb, int frame, int x, int y, int flag, int layer) => throw new NotImplementedException();

    public void ClearZSortObjects() => throw new NotImplementedException();

    public void ClearZSortObjects(int listId) => throw new NotImplementedException();

    public void Zsort(int zlist) => throw new NotImplementedException();

    public void Zsort(int zlist, bool quick) => throw new NotImplementedException();

    public void DrawZSortObjects(Graphics g, int zlist) => throw new NotImplementedException();

    public void DrawZSortObjects(Graphics g, int zlist, int typeBits, bool checkDepth) => throw new NotImplementedException();
}
