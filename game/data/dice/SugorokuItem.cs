/*
 * Reads one item row and gives the base class its name, its first count, its limit of 99 and its
 * icon.
 */
namespace data;

/// <summary>A dice-board item the player owns in a count: an advance, a doubled or tripled throw, or a casket opener.</summary>
public class SugorokuItem : BaseDataExt
{
    /// <summary>
    /// These numbers are stored in the rows as effect_ and also select the icon, so reordering them
    /// changes both.
    /// </summary>
    public const int EFF_ADVANCE_1 = 0;
    public const int EFF_ADVANCE_2 = 1;
    public const int EFF_ADVANCE_3 = 2;
    public const int EFF_ADVANCE_4 = 3;
    public const int EFF_ADVANCE_5 = 4;
    public const int EFF_ADVANCE_6 = 5;
    public const int EFF_DICE_DOUBLE = 6;
    public const int EFF_DICE_TRIPLE = 7;
    public const int EFF_CASKET_OPEN = 8;

    const int MAX_NUM = 99;
    const int SEB_ICON = 73;

    public string name_;
    public int iconU_;
    public int iconV_;
    public int firstGet_;
    public int effect_;
    public string explain_;
    public int price_;

    public override void DataLoad(StringArrayStream sa)
    {
        // The reads follow the column order of the row; moving one shifts the fields after it.
        id_ = sa.GetInt();
        name_ = sa.GetString();
        iconU_ = sa.GetInt();
        iconV_ = sa.GetInt();
        firstGet_ = sa.GetInt();
        effect_ = sa.GetInt();
        explain_ = sa.GetString();
        price_ = sa.GetInt();
    }

    public override string GetName() => name_;

    public override int GetMaxNum() => MAX_NUM;

    public override int GetFirstGetNum() => firstGet_;

    /// <summary>
    /// The picture follows effect_, not iconU_ and iconV_, so items with the same effect look
    /// alike.
    /// </summary>
    public override void DrawIcon(Graphics g, float x, float y) => apdat_.resWindow_.DrawSeb(g, x, y, SEB_ICON, effect_);
}
