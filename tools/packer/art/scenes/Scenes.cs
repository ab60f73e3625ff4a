/*
 * Composes isometric views by painting tiles, props and characters onto a new canvas, where
 * whatever is drawn later covers what is there. The order of the draw calls is therefore the depth
 * order. Cell turns a grid column and row into the top left of a tile's box, and the Figure and
 * Monster helpers turn that corner into a standing point. Deck and Port start from Sea, while
 * Cabin starts from a flat fill. The scenes share no state, and the frame argument alone moves
 * them on.
 */
using Tidewake.Packer.Art.Rig;

namespace Tidewake.Packer.Art.Scenes;

/// <summary>The three mock scenes: crew walking and fighting on the sloop's deck, a crew member asleep in the cabin,
/// and the port with a monster on the quay. Each is a 1:1 picture of the 240-point-wide view and a little around it.</summary>
public static class Scenes
{
    /// <summary>
    /// Sea derives its tile counts from this size, but the scenes' own origins and prop offsets are
    /// fixed numbers and do not follow a change here.
    /// </summary>
    public const int Width = 320;
    public const int Height = 240;

    /// <summary>Where a cell's box starts, for a grid whose cell (0, 0) box starts at (ox, oy).</summary>
    static (int X, int Y) Cell(int ox, int oy, int col, int row) => (ox + 30 * (col - row), oy + 15 * (col + row));

    /// <summary>
    /// Water tiles lie in rows 15 apart, with odd rows shifted by 30 so that the rows interlock.
    /// Adding the row to the frame gives neighbouring rows different water frames; the numbers
    /// start below zero, at -2 for frame 0.
    /// </summary>
    static void Sea(SceneCanvas canvas, WorldArt world, int frame)
    {
        canvas.Fill('n');
        // Rows run from -2 to 17 and columns from -1 to 6, so tiles overlap the canvas edges and
        // no border is left bare; the canvas drops points outside it.
        for (int row = -2; row < Height / 15 + 2; row++)
            for (int i = -1; i < Width / 60 + 2; i++)
                canvas.Draw(world.WaterCell(frame + row), i * 60 + (row % 2 == 0 ? 0 : 30) - 30, row * 15 - 15);
    }

    public static SceneCanvas Deck(PixLibrary library, WorldArt world, FigureDrawer figures, IReadOnlyDictionary<int, RigAnimation> body,
        IReadOnlyDictionary<int, RigAnimation> enemy, EnemyDrawer monsters, int frame)
    {
        var canvas = new SceneCanvas(Width, Height, library.Colours);
        // Whole division moves the water one step per ten frames, so frames 0 to 9 share one sea.
        Sea(canvas, world, frame / 10);
        const int ox = 92, oy = 78;
        // The sloop: a raised stern deck in column 0, the waist, and the bow jutting out of the middle row.
        var cells = new HashSet<(int, int)>();
        for (int c = 0; c < 6; c++) for (int r = 0; r < 3; r++) cells.Add((c, r));
        cells.Add((6, 1));
        // Column 0 is raised by SternLift. Props and characters must take their place from At, not
        // Cell, or they would ignore that lift.
        int Lift(int c) => c == 0 ? WorldArt.SternLift : 0;
        (int X, int Y) At(int c, int r) { var p = Cell(ox, oy, c, r); return (p.X, p.Y - Lift(c)); }
        // Cells go from back to front by column plus row, so a nearer tile covers the edge of the
        // one behind it.
        foreach (var (c, r) in cells.OrderBy(k => k.Item1 + k.Item2).ThenBy(k => k.Item1))
        {
            var (x, y) = At(c, r);
            canvas.Draw(c == 0 ? world.SternCell : world.DeckCell, x, y);
        }
        var bow = At(6, 1);
        canvas.Draw(library["bowsprit"], bow.X + 46, bow.Y - 18);
        // The far rails go in before the mast and crew, which may then cover them. A rail stands
        // only where the neighbour cell is missing: (6, 1) gets "tr" as (6, 0) is absent, but no
        // "tl" as (5, 1) is deck.
        foreach (var (c, r) in cells)
        {
            var (x, y) = At(c, r);
            if (!cells.Contains((c, r - 1))) canvas.Draw(world.Rail("tr"), x, y - 10);
            if (!cells.Contains((c - 1, r))) canvas.Draw(world.Rail("tl"), x, y - 10);
        }
        var mast = At(3, 1);
        canvas.Draw(library["mast"], mast.X + 26, mast.Y + 15 - 76);
        canvas.Draw(world.Sail, mast.X + 7, mast.Y - 58);
        var helm = At(0, 1);
        canvas.Draw(library["wheel"], helm.X + 19, helm.Y - 9);

        // Characters given frame move between pictures; those given a fixed number, such as 9,
        // hold one pose of their animation.
        Figure(canvas, figures, body[1], frame, "deckhand", "man", null, At(1, 1));
        Figure(canvas, figures, body[2], frame + 5, "deckhand", "woman", null, At(2, 0), 8, 4);
        Figure(canvas, figures, body[105], 9, "deckhand", "man", "cutlass", At(4, 0), shield: "round_buckler");
        Monster(canvas, monsters, enemy[3], frame, "shellback_crab", At(5, 0));
        Figure(canvas, figures, body[169], 10, "gunner", "woman", "musket", At(1, 2));
        Monster(canvas, monsters, enemy[7], 8, "sandgull", At(2, 2), 14, -4);
        Figure(canvas, figures, body[113], 6, "cook", "man", "hatchet", At(4, 2));
        Monster(canvas, monsters, enemy[7], 2, "bubble_jelly", At(5, 2), -4, 2);

        // The near rails come last so that they cover the feet of anyone standing behind them.
        // Cell (5, 1) gets no "br" rail, which leaves the way to the bow at (6, 1) open.
        foreach (var (c, r) in cells)
        {
            var (x, y) = At(c, r);
            if (!cells.Contains((c, r + 1))) canvas.Draw(world.Rail("bl"), x, y - 10);
            if (!cells.Contains((c + 1, r))) canvas.Draw(world.Rail("br"), x, y - 10);
        }
        return canvas;
    }

    public static SceneCanvas Cabin(PixLibrary library, WorldArt world, FigureDrawer figures, IReadOnlyDictionary<int, RigAnimation> body, int frame)
    {
        var canvas = new SceneCanvas(Width, Height, library.Colours);
        canvas.Fill('k');
        const int cols = 5, rows = 4, ox = 150, oy = 80, wall = 46;
        // Each wall is lifted by its own height, so its box starts 46 above the cell's. Walls run
        // along row 0 and column 0 only, leaving the near sides open to view.
        for (int col = 0; col < cols; col++) canvas.Draw(world.Wall("tr", wall), Cell(ox, oy, col, 0).X, Cell(ox, oy, col, 0).Y - wall);
        for (int row = 0; row < rows; row++) canvas.Draw(world.Wall("tl", wall), Cell(ox, oy, 0, row).X, Cell(ox, oy, 0, row).Y - wall);
        var port = Cell(ox, oy, 2, 0);
        canvas.Draw(library["porthole"], port.X + 36, port.Y - 30);
        var lamp = Cell(ox, oy, 0, 2);
        canvas.Draw(library["lantern"], lamp.X + 10, lamp.Y - 26);
        for (int col = 0; col < cols; col++)
            for (int row = 0; row < rows; row++)
            {
                var (x, y) = Cell(ox, oy, col, row);
                canvas.Draw(world.CabinCell, x, y);
            }
        var bed = Cell(ox, oy, 0, 0);
        canvas.Draw(world.Bed, bed.X + 6, bed.Y - 4);
        // The sleeper is drawn after the bed to lie on top of it. Figure adds 30 and 15 to this
        // shifted corner, giving (183, 103) for a bed cell at (150, 80).
        Figure(canvas, figures, body[18], frame, "deckhand", "woman", null, (bed.X + 3, bed.Y + 8));
        var galley = Cell(ox, oy, 3, 0);
        canvas.Draw(world.Galley(frame / 6), galley.X + 8, galley.Y - 28);
        var stairs = Cell(ox, oy, cols - 1, 0);
        canvas.Draw(world.Hatch, stairs.X + 10, stairs.Y);
        canvas.Draw(world.Ladder, stairs.X + 22, stairs.Y - 32);
        var store = Cell(ox, oy, 0, 3);
        canvas.Draw(world.Store, store.X + 2, store.Y - 28);
        Figure(canvas, figures, body[9], frame, "deckhand", "man", null, Cell(ox, oy, 2, 1));
        Figure(canvas, figures, body[57], frame, "gunner", "man", null, Cell(ox, oy, 3, 2));
        Figure(canvas, figures, body[76], frame, "cook", "man", null, Cell(ox, oy, 3, 1), 2, 0);
        return canvas;
    }

    public static SceneCanvas Port(PixLibrary library, WorldArt world, FigureDrawer figures, IReadOnlyDictionary<int, RigAnimation> body,
        IReadOnlyDictionary<int, RigAnimation> enemy, EnemyDrawer monsters, int frame)
    {
        var canvas = new SceneCanvas(Width, Height, library.Colours);
        Sea(canvas, world, frame / 10);
        const int cols = 7, rows = 6, ox = 130, oy = 40;
        // Land leaves out (4, 5), whose sum is 9, and columns 5 and 6 from row 1 on.
        bool Land(int c, int r) => c + r < 9 && !(c >= 5 && r >= 1);
        // Land wins over Pier, so (4, 1) stays quay and only (5, 1) and (6, 1) become pier.
        bool Pier(int c, int r) => !Land(c, r) && (r == 1 && c >= 4 && c <= 6);
        // Walks the diagonals from back to front, so nearer raised tiles cover farther ones. For
        // sum 3, column 1 gives row 2; rows outside the grid are skipped.
        for (int sum = 0; sum < cols + rows; sum++)
            for (int col = 0; col < cols; col++)
            {
                int row = sum - col;
                if (row < 0 || row >= rows) continue;
                var (x, y) = Cell(ox, oy, col, row);
                if (Land(col, row)) canvas.Draw(world.QuayCell, x, y - WorldArt.QuayHeight);
                else if (Pier(col, row)) canvas.Draw(world.PierCell, x, y - 4);
            }
        var shopAt = Cell(ox, oy, 0, 0);
        canvas.Draw(world.Building("shop", 120, 90, 34, Ramp.Red), shopAt.X - 8 - 45, shopAt.Y - 34 - 8 - 8);
        // The sign repeats the shop's offsets and adds (74, 86) within its picture, so moving the
        // shop means changing both lines.
        canvas.Draw(library["sign.0"], shopAt.X - 8 - 45 + 74, shopAt.Y - 34 - 8 - 8 + 86);
        var houseAt = Cell(ox, oy, 3, 0);
        canvas.Draw(world.Building("house", 60, 60, 28, Ramp.Blue), houseAt.X - 8 - 30 + 30, houseAt.Y - 34 - 8 - 0);
        // The vertical shift must match the lift of the tile underfoot: QuayHeight on the quay, 4
        // on the pier.
        Figure(canvas, figures, body[1], frame, "deckhand", "woman", null, Cell(ox, oy, 1, 3), 0, -WorldArt.QuayHeight);
        Figure(canvas, figures, body[60], frame, "gunner", "man", "musket", Cell(ox, oy, 3, 3), 0, -WorldArt.QuayHeight);
        Monster(canvas, monsters, enemy[3], frame, "shellback_crab", Cell(ox, oy, 3, 4), 0, -WorldArt.QuayHeight);
        Figure(canvas, figures, body[64], frame, "cook", "woman", null, Cell(ox, oy, 5, 1), 0, -4);
        return canvas;
    }

    /// <summary>
    /// Moves from the cell box's top left to its middle, 30 right and 15 down, before dx and dy
    /// apply.
    /// </summary>
    static void Figure(SceneCanvas canvas, FigureDrawer figures, RigAnimation animation, int frame, string job, string gender, string? weapon,
        (int X, int Y) cell, int dx = 0, int dy = 0, string? shield = null)
    {
        int x = cell.X + 30 + dx, y = cell.Y + 15 + dy;
        figures.Draw(canvas, animation, frame, job, gender, weapon, x, y, shield);
    }

    static void Monster(SceneCanvas canvas, EnemyDrawer monsters, RigAnimation animation, int frame, string key, (int X, int Y) cell, int dx = 0, int dy = 0)
        => monsters.Draw(canvas, animation, frame, key, cell.X + 30 + dx, cell.Y + 15 + dy);
}
