using ext.util;

namespace data;

/// <summary>A small drop list (money, resources or an item) that defeated enemies and searches hand out.</summary>
public class DropItem : BaseData
{
    public const int SCR_MONEY = 0;
    public const int SCR_RESOURCES = 1;
    public const int SCR_ITEM = 2;

    // Reward kinds of the result triple {kind, id, count}.
    const int GET_MONEY = 0;
    const int GET_RESOURCES = 1;
    const int GET_ITEM = 2;

    const int SEB_RESOURCES = 44;
    const int SEB_MONEY = 60;

    public int[][] script_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        script_ = sa.GetDoubleArray();
    }

    /// <summary>The reward of a drop line as {kind, id, count}.</summary>
    public int[] Get(int line)
    {
        int[] row = script_[line];
        return row[1] switch
        {
            SCR_ITEM => [GET_ITEM, row[2], 1],
            SCR_RESOURCES => [GET_RESOURCES, 0, Lib.GetRand(row[2], row[3])],
            SCR_MONEY => [GET_MONEY, 0, Lib.GetRand(row[2], row[3])],
            _ => [row[1], 0, 1],
        };
    }

    public void DrawCenter(Graphics g, int line, int x, int y)
    {
        int[] row = script_[line];
        switch (row[1])
        {
            case SCR_ITEM: apdat_.itemList_[row[2]].DrawIcon(g, x - 8, y - 16); break;
            case SCR_RESOURCES: apdat_.resCom_.DrawSeb(g, x - 8, y - 16, SEB_RESOURCES, 0); break;
            case SCR_MONEY: apdat_.resCom_.DrawSeb(g, x - 7, y - 12, SEB_MONEY, 0); break;
        }
    }
}
