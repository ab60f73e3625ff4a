/*
 * Lays out each monster's nine poses on one sheet and builds the numbered animations that play
 * from such sheets. Sheet and Animate both take their rectangles from CellOf, and ShadowSheet and
 * ShadowAnimation theirs from ShadowCell, so the pictures and the frames agree as long as both are
 * built from the same tables. All turns short pose lists into animations, one frame per tick. The
 * poses are drawn facing one way only, and the other directions come from mirrored layers.
 */
using Tidewake.Packer.Art.Scenes;

namespace Tidewake.Packer.Art.Rig;

/// <summary>The monsters' shared sheet layout (cells 80 wide, the body centred so that its shadow falls 40 right of the cell's
/// left edge) and the animations that every monster plays from it.</summary>
/// <remarks>Layer 0 carries the marks (-99), layer 1 the body (code 0, the monster's own sheet), layer 2 a carried thing (code 4).</remarks>
public static class MonsterRig
{
    public const int CellW = 80;
    public const int CellH = 40;
    /// <summary>
    /// The row of a cell that stands on the ground: Animate puts the cell's top at -FeetY - 1, so
    /// with no bob this row lands at y = -1, just above the origin.
    /// </summary>
    public const int FeetY = 36;
    public const int Columns = 3;
    public const int CODE_BODY = 0;
    public const int CODE_CARRIED = 4;

    /// <summary>The enemy pack's image of the three shadows, above the monsters' own sheets, which take the rows' numbers.</summary>
    public const int SHADOW_IMAGE = 99;

    /// <summary>
    /// A name's place here is its cell, counted left to right and then down, so reordering moves
    /// the cells of both sheets and animations.
    /// </summary>
    public static readonly string[] Cells = ["R0", "R1", "Ra", "Rb", "U0", "U1", "Ua", "Ub", "Down"];

    /// <summary>Shadow sizes S, M, L as (width, height); they lie side by side in the shadow image.</summary>
    public static readonly (int W, int H)[] Shadows = [(18, 5), (26, 7), (36, 9)];

    /// <summary>
    /// The index is the direction number used throughout: 0 and 3 take the back poses (U), 1 and 2
    /// the front poses (R), and Animate mirrors 2 and 3.
    /// </summary>
    static readonly string[] dirs_ = ["UP", "RIGHT", "DOWN", "LEFT"];

    public static SheetCell CellOf(string name)
    {
        // For example "Ub" has index 7, so it lies in column 1, row 2, at (80, 80).
        int i = Array.IndexOf(Cells, name);
        if (i < 0) throw new KeyNotFoundException($"no monster cell {name}");
        return new SheetCell(i % Columns * CellW, i / Columns * CellH, CellW, CellH);
    }

    /// <summary>One monster's sheet, from its pictures "KEY.R0" to "KEY.Down".</summary>
    public static PixPicture Sheet(PixLibrary library, string key)
    {
        // The row count is rounded up so that a part-filled last row still fits: nine cells in
        // three columns give (9 + 2) / 3 = 3 rows, a sheet of 240 by 120.
        var sheet = new PixPicture($"enemy.{key}", Columns * CellW, (Cells.Length + Columns - 1) / Columns * CellH);
        foreach (string cell in Cells)
        {
            var c = CellOf(cell);
            sheet.Blit(library[$"{key}.{cell}"], c.U, c.V);
        }
        return sheet;
    }

    /// <summary>The three contact shadows side by side, in the palette's half-clear shadow colour.</summary>
    public static PixPicture ShadowSheet()
    {
        var sheet = new PixPicture("shadow", Shadows.Sum(s => s.W), Shadows.Max(s => s.H));
        for (int size = 0; size < Shadows.Length; size++)
        {
            var c = ShadowCell(size);
            double rx = c.W / 2.0, ry = c.H / 2.0;
            for (int y = 0; y < c.H; y++)
                for (int x = 0; x < c.W; x++)
                {
                    // Measured from the middle of each point, hence the 0.5, which keeps the
                    // ellipse symmetrical: the top row of the 18 by 5 shadow fills x = 4 to 13.
                    double dx = (x + 0.5 - rx) / rx, dy = (y + 0.5 - ry) / ry;
                    if (dx * dx + dy * dy <= 1) sheet[c.U + x, c.V + y] = ShadowSymbol;
                }
        }
        return sheet;
    }

    /// <summary>The palette's contact-shadow colour.</summary>
    public const char ShadowSymbol = '_';

    public static SheetCell ShadowCell(int size)
    {
        // The widths of the smaller shadows add up to the left edge, so size 2 starts at 18 + 26 =
        // 44.
        int u = 0;
        for (int i = 0; i < size; i++) u += Shadows[i].W;
        return new SheetCell(u, 0, Shadows[size].W, Shadows[size].H);
    }

    /// <summary>
    /// Numbers run on without a gap from 0 to 39, so an animation's number is also its place in the
    /// list; a new one in the middle would shift those after it.
    /// </summary>
    public static List<RigAnimation> All()
    {
        var list = new List<RigAnimation> { ShadowAnimation() };
        void Four(int first, string name, Func<bool, (string Cell, int Ticks, bool Mark, int Bob)[]> poses)
        {
            // Takes four numbers in a row from first, so the next animation must start at first +
            // 4.
            for (int d = 0; d < 4; d++) list.Add(Animate(first + d, $"SEB_{name}_{dirs_[d]}", d, poses(d is 0 or 3)));
        }
        void One(int number, string name, int dir, (string, int, bool, int)[] poses, bool carry = false) =>
            list.Add(Animate(number, name, dir, poses, carry));

        Four(1, "WALK", Walk);
        Four(5, "ATTACK", back => Attack(back, 1));
        One(9, "SEB_CASKET_OPEN_RIGHT", 1, [("Ra", 1, false, 0), ("Rb", 1, false, 0)]);
        One(10, "SEB_CESKET_OPEN_LEFT", 2, [("Ra", 1, false, 0), ("Rb", 1, false, 0)]);
        One(11, "SEB_FLAG_ON", 1, [("Ra", 8, false, 0), ("Rb", 8, true, 0), ("R0", 8, false, 0)]);
        One(12, "SEB_JOY_JUMP_RIGHT", 1, Jump());
        One(13, "SEB_JOY_JUMP_LEFT", 2, Jump());
        Four(14, "BORT", back => [(back ? "U0" : "R0", 12, false, 0), (back ? "U1" : "R1", 12, false, 0)]);
        One(18, "SEB_MAP_SLEEP", 1, [("Down", 20, false, 0), ("Down", 20, false, 1)]);
        Four(19, "DOUBLE_ATTACK", back => Attack(back, 2));
        Four(23, "ALL_ATTACK", back => Attack(back, 1));
        Four(27, "MAGIC_ATTACK", back => [(back ? "Ua" : "Ra", 8, false, -2), (back ? "Ua" : "Ra", 6, false, -4), (back ? "Ub" : "Rb", 3, true, 0), (back ? "U0" : "R0", 6, false, 0)]);
        One(31, "SEB_GET_ITEM", 1, [("R0", 4, false, 0), ("Rb", 6, true, 0), ("Ra", 8, false, 0)]);
        // Written out because Four has no way to pass carry.
        for (int d = 0; d < 4; d++) list.Add(Animate(32 + d, $"LIFT_WALK_{dirs_[d]}", d, Walk(d is 0 or 3), carry: true));
        Four(36, "DASH", back => [(back ? "U0" : "R0", 2, true, 0), (back ? "U1" : "R1", 2, false, -1), (back ? "U0" : "R0", 2, true, 0), (back ? "U1" : "R1", 2, false, -1)]);
        return list;
    }

    static (string, int, bool, int)[] Walk(bool back) =>
        [(back ? "U0" : "R0", 5, false, 0), (back ? "U1" : "R1", 5, false, -1), (back ? "U0" : "R0", 5, false, 0), (back ? "U1" : "R1", 5, false, 0)];

    /// <summary>A wind-up, then one blow or two, then the return; a blow's mark is never on the last frame.</summary>
    static (string, int, bool, int)[] Attack(bool back, int blows)
    {
        string rest = back ? "U0" : "R0", windup = back ? "Ua" : "Ra", strike = back ? "Ub" : "Rb";
        var poses = new List<(string, int, bool, int)> { (rest, 2, false, 0), (windup, 6, false, -1) };
        for (int i = 0; i < blows; i++)
        {
            poses.Add((strike, 3, true, 0));
            if (i + 1 < blows) poses.Add((windup, 3, false, -1));
        }
        // Holds the strike for three more ticks without a mark. One blow gives 17 frames with the
        // mark on frame 8, two blows 23 frames with marks on 8 and 14.
        poses.Add((strike, 3, false, 0));
        poses.Add((rest, 3, false, 0));
        return [.. poses];
    }

    /// <summary>
    /// Bob is added to y, which grows downwards: the body dips by 1, rises to 7 and comes back to
    /// 0.
    /// </summary>
    static (string, int, bool, int)[] Jump() => [("R0", 2, false, 1), ("Ra", 3, false, -5), ("Ra", 3, false, -7), ("R1", 3, false, -3), ("R0", 2, false, 0)];

    static RigAnimation ShadowAnimation()
    {
        var animation = new RigAnimation(0, "SEB_SHADOW", false);
        for (int k = 0; k < 4; k++)
        {
            // Frames 0 to 3 show sizes 0, 0, 1 and 2, so the smallest shadow appears twice.
            var c = ShadowCell(Math.Max(0, k - 1));
            animation.Frames.Add([new RigLayer(SHADOW_IMAGE, c.U, c.V, c.W, c.H, -c.W / 2, -c.H / 2, false)]);
        }
        return animation;
    }

    static RigAnimation Animate(int number, string name, int direction, (string Cell, int Ticks, bool Mark, int Bob)[] poses, bool carry = false)
    {
        bool mirror = direction is 2 or 3;
        var animation = new RigAnimation(number, name, true);
        foreach (var (cell, ticks, mark, bob) in poses)
        {
            var c = CellOf(cell);
            var body = new RigLayer(CODE_BODY, c.U, c.V, c.W, c.H, -CellW / 2, -FeetY - 1 + bob, false);
            // Shares the body's bob, so the carried thing rises and falls with it.
            var carried = carry ? new RigLayer(CODE_CARRIED, 0, 0, 40, 24, -20, -FeetY - 14 + bob, false) : RigLayer.Empty;
            if (mirror) { body = body.Mirrored(); carried = carried.Mirrored(); }
            // A pose of n ticks becomes n equal frames, except that a mark sits on the first
            // alone, so it comes once per pose. Empty layers fill the unused places to keep the
            // body at layer 1 and the carried thing at layer 2.
            for (int t = 0; t < ticks; t++)
                animation.Frames.Add([mark && t == 0 ? RigLayer.Point(RigLayer.Mark, 0, 0) : RigLayer.Empty, body, carried]);
        }
        return animation;
    }
}
