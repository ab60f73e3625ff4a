/// <summary>Pick-ups left on the deck: elements to analyse, drop boxes and defeated enemies who can be taken prisoner.</summary>
public partial class DeckFighter
{
    /// <summary>Appends a pick-up to <paramref name="vec"/>; a drop box draws its content now, and is not made when no
    /// entry of its drop-table row wins.</summary>
    public static void _createItem(Vector vec, Crew crew, int itemType, int itemID, int itemLv, int x, int y)
    {
        var item = new DeckFighter(GROUP_TYPE_NONE)
        {
            isItemObj_ = 0,
            itemType_ = itemType,
            itemID_ = itemID,
            itemLv_ = itemLv,
            itemCapture_ = crew,
        };
        item.SetPosition(x, y, item.dir_);
        if (itemType == ITEM_TYPE_DROP)
        {
            item.itemID_ = DrawDropContent(itemLv);
            if (item.itemID_ == -1) return;
        }
        vec.AddElement(item);
    }

    /// <summary>The first entry of drop-table row <paramref name="row"/> whose chance beats a draw of 0..100; -1 for none.</summary>
    static int DrawDropContent(int row)
    {
        int[][] entries = apdat_.dropItemList_[row].script_;
        for (int i = 0; i < entries.Length; i++)
        {
            if (Lib.Random(101) < entries[i][0]) return i;
        }
        return -1;
    }

    public static void CreateCaptureCrew(Vector vec, Crew crew, int x, int y) => _createItem(vec, crew, ITEM_TYPE_CAPTURE, -1, -1, x, y);

    public static void CreateAnalyzeItem(Vector vec, int id, int lv, int x, int y) => _createItem(vec, null, ITEM_TYPE_ANALYZE, id, lv, x, y);

    public static void CreateMiniItem(Vector vec, int lv, int x, int y) => _createItem(vec, null, ITEM_TYPE_DROP, 0, lv, x, y);
}
