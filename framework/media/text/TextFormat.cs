/*
 * Parses a preset of up to four comma-separated cells, in the order font size, x rule, y rule and
 * anchor. Init resets the fields and fills them from the cells, and the getters then apply them to
 * the value the caller passes in. A missing or empty x, y or anchor cell leaves that value as it
 * was.
 */
namespace orvel.lumo.ui;

/// <summary>A placement preset written next to a text: font size, x and y rules and an anchor, applied outside Japanese.</summary>
public sealed class TextFormat
{
    public int font_ = -1;
    public int[]? x_;
    public int[]? y_;
    public int anchor_ = -1;

    /// <summary>
    /// Create refills this one instance, so a returned format holds its values only until the next
    /// Create call.
    /// </summary>
    static TextFormat? textFormat_;

    const int OP_SET = 0;
    const int OP_ADD = 1;
    const int OP_SUB = 2;
    const int OP_MUL = 3;
    const int OP_DIV = 4;

    const int HORIZONTAL_BITS = 7;
    const int VERTICAL_BITS = 0x70;

    public void Init(string? format)
    {
        font_ = -1;
        x_ = null;
        y_ = null;
        anchor_ = -1;
        if (format == null) return;
        string[] cells = format.Split(',');
        for (int i = 0; i < Math.Min(cells.Length, 4); i++)
        {
            string cell = cells[i].Trim();
            if (cell.Length == 0) continue;
            switch (i)
            {
                case 0: font_ = JInteger.ParseInt(cell); break;
                case 1: x_ = ParseRule(cell); break;
                case 2: y_ = ParseRule(cell); break;
                default: anchor_ = JInteger.ParseInt(cell); break;
            }
        }
    }

    /// <summary>An optional operator character, then a decimal number stored in tenths.</summary>
    static int[] ParseRule(string cell)
    {
        // A leading minus is an operator: "-4" means basis minus 4, not the position -4.
        int op = cell[0] switch
        {
            '+' => OP_ADD,
            '-' => OP_SUB,
            '*' => OP_MUL,
            '/' => OP_DIV,
            _ => OP_SET,
        };
        string number = op == OP_SET ? cell : cell[1..];
        // The cast drops digits past the first decimal, so "1.25" is stored as 12.
        return [op, (int)(JFloat.ParseFloat(number) * 10)];
    }

    public static TextFormat Create(string? format)
    {
        textFormat_ ??= new TextFormat();
        textFormat_.Init(format);
        return textFormat_;
    }

    public int GetFont() => font_;

    public float GetX(float x) => GetXY(x, x_);

    public float GetY(float y) => GetXY(y, y_);

    /// <summary>
    /// For example "*1.5" is stored as [3, 15] and turns a basis of 20 into 30.
    /// </summary>
    public static float GetXY(float basis, int[]? rule)
    {
        if (rule == null) return basis;
        float v = rule[1] / 10f;
        return rule[0] switch
        {
            OP_SET => v,
            OP_ADD => basis + v,
            OP_SUB => basis - v,
            OP_MUL => v * basis,
            _ => basis / v,
        };
    }

    /// <summary>
    /// Replaces an axis only if the preset sets bits for it: anchor 17 with preset 2 becomes 18,
    /// keeping the vertical bit 16.
    /// </summary>
    public int GetAnchor(int anchor)
    {
        if (anchor_ == -1) return anchor;
        if ((anchor_ & HORIZONTAL_BITS) != 0) anchor &= ~HORIZONTAL_BITS;
        if ((anchor_ & VERTICAL_BITS) != 0) anchor &= ~VERTICAL_BITS;
        return anchor | anchor_;
    }
}
