/*
 * Draws a cost as an icon or money text with its amount, and reports the horizontal space it took.
 * DrawMyCost feeds the treasure's remaining cost into DrawCost, which any caller can use for other
 * costs. The helpers measure the whole width first, because the anchor can only be turned into a
 * left edge once that is known.
 */
namespace data;

public partial class Treasure
{
    const string COST_FORMAT = "9,,+1";
    const int SEB_COST_ICON = 44;
    const int SEB_NUM = 30;

    public int[] DrawMyCost(Graphics g, int x, int y, int anchor)
    {
        int[] cost = GetInfo().costInfo_;
        // Only a food cost names an item in its second entry; for the other kinds that entry is
        // the amount.
        int index = cost[0] == COST_TYPE_FOOD ? cost[1] : 0;
        return DrawCost(g, cost[0], index, GetCostMax(), x, y, anchor, false);
    }

    /// <summary>
    /// Apart from money, the result is the shared drawCost_tmp with the left and right edges, so
    /// read it before the next cost is drawn.
    /// </summary>
    public static int[] DrawCost(Graphics g, int type, int index, long num, int x, int y, int anchor, bool shortName)
    {
        switch (type)
        {
            case COST_TYPE_MONEY:
                return Lib.DrawMoney(g, num, x, y + 2, anchor, 1);
            case COST_TYPE_RESOURCES:
            case COST_TYPE_MEDAL:
                DrawPointCost(g, type, num, x, y, anchor);
                return drawCost_tmp;
            case COST_TYPE_FOOD:
                DrawItemCost(g, index, num, x, y, anchor, shortName);
                return drawCost_tmp;
            default:
                return drawCost_tmp;
        }
    }

    static void DrawPointCost(Graphics g, int type, long num, int x, int y, int anchor)
    {
        // The icon takes 18 pixels and each digit 8, so three digits give 26 + 16 = 42.
        int width = 26 + 8 * (Digits(num) - 1);
        int left = LeftOf(x, width, anchor);
        apdat_.resCom_.DrawSeb(g, left, y - 1, SEB_COST_ICON, type == COST_TYPE_RESOURCES ? 0 : 1);
        apdat_.DrawNumImage(g, SEB_NUM, num, left + 18, y + 2);
        SetExtent(left, width);
    }

    static void DrawItemCost(Graphics g, int index, long num, int x, int y, int anchor, bool shortName)
    {
        ItemData item = apdat_.itemList_[index];
        TextFormat format = TextFormat.Create(COST_FORMAT);
        // The name is measured with the same format it is drawn in, plus a gap of 2 pixels before
        // the number.
        int nameWidth = shortName ? 0 : g.GetFont(null).StringWidth(format, item.GetName()) + 2;
        int width = nameWidth + 8 * Digits(num) + 18;
        int left = LeftOf(x, width, anchor);
        item.DrawIcon(g, left, y - 1);
        if (!shortName)
        {
            g.SetColor(255, 255, 255);
            g.DrawStringBold(format, item.GetName(), left + 18, y + 2, Graphics.GetColorOfRGB(128, 128, 128));
        }
        apdat_.DrawNumImage(g, SEB_NUM, num, left + 18 + nameWidth, y + 3);
        SetExtent(left, width);
    }

    /// <summary>
    /// Leaves out the minus sign: both 45 and -45 count as 2.
    /// </summary>
    static int Digits(long num)
    {
        string text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return num < 0 ? text.Length - 1 : text.Length;
    }

    /// <summary>
    /// Centre wins if both anchor bits are set; with neither, x is already the left edge.
    /// </summary>
    static int LeftOf(int x, int width, int anchor)
    {
        if ((anchor & Graphics.ANCHOR_CENTER) != 0) return x - width / 2;
        return (anchor & Graphics.ANCHOR_RIGHT) != 0 ? x - width : x;
    }

    static void SetExtent(int left, int width)
    {
        drawCost_tmp[0] = left;
        drawCost_tmp[1] = left + width;
    }
}
