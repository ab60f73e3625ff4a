/// <summary>Members of the deck pick-ups that the crew figures use before the deck battles are written.</summary>
public partial class DeckFighter
{
    public const int ITEM_TYPE_ANALYZE = 0;
    public const int ITEM_TYPE_DROP = 1;
    public const int ITEM_TYPE_CAPTURE = 2;
    public int itemType_ = -1;
    public int itemID_ = -1;
    public int itemLv_ = -1;
    public int itemCatchHumanID_ = -1;
    public Crew itemCapture_;
}
