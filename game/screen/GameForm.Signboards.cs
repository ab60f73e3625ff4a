/// <summary>Where the port's name boards stand: over their blocks, moved only as far as each must go to show whole, clear
/// of the top bar, of the plates over the view's top and of one another.</summary>
public partial class GameForm
{
    /// <summary>A board's extent in view points: across its plate and the count over it, from the count's top to the
    /// plate's foot; and the count's left end.</summary>
    internal readonly record struct BoardExtent(int Left, int Top, int Right, int Bottom, int CountLeft);

    /// <summary>The boards drawn in the last frame, each with its block.</summary>
    readonly List<(WharfChip Block, BoardExtent Extent)> boardsDrawn_ = [];

    /// <summary>The boards drawn in the last frame, each with its block; a board drawn twice is listed twice.</summary>
    internal IReadOnlyList<(WharfChip Block, BoardExtent Extent)> BoardsDrawn => boardsDrawn_;

    /// <summary>How far the count over a board stands above the board's y.</summary>
    const int SIGNBOARD_COUNT_RISE = 12;

    /// <summary>How far the count over a board starts left of the board's centre.</summary>
    const int SIGNBOARD_COUNT_LEFT = 37;

    /// <summary>How far a name board moved in from the view's side stands from it, so that its rim shows whole.</summary>
    const int SIGNBOARD_SIDE_MARGIN = 4;

    /// <summary>The board's centre x and y. The boards that always show, the Notice Board's and the King's Hall's, are
    /// placed together each frame: first the one that had to move least on its own, then each of the others clear of
    /// those already placed, and last the board of the block under the cursor, clear of them all. The plate pass and
    /// the name pass both ask here, so that each name stands on its own plate.</summary>
    (int X, int Y) SignboardPlace(Graphics g, WharfChip p, WharfArea area, int ofsX, int ofsY, int wx, int wy)
    {
        List<(BoardExtent Extent, WharfChip Block)> placed = [];
        foreach (WharfChip board in SignboardOrder(g, ofsX, ofsY, wx, wy))
        {
            WharfArea a = board.GetArea();
            (int X, int Y) place = PlaceBoard(g, board, a, ofsX, ofsY, wx, wy, placed);
            if (board == p) return place;
            placed.Add((BoardExtentAt(g, a, place.X, place.Y), board));
        }
        return PlaceBoard(g, p, area, ofsX, ofsY, wx, wy, placed);
    }

    /// <summary>The signed blocks in the order their boards are placed: the always signed ones by how far each moves from
    /// its block's place when placed alone, then the cursor's block when it is not one of them.</summary>
    List<WharfChip> SignboardOrder(Graphics g, int ofsX, int ofsY, int wx, int wy)
    {
        Vector parents = apdat_.player_.wharf_.wharfMap_.parentChips_;
        List<(WharfChip Block, int Moved)> signed = [];
        for (int i = 0; i < parents.Size(); i++)
        {
            var c = (WharfChip)parents.ElementAt(i);
            if (!IsAlwaysSignedBlock(c)) continue;
            (int x0, int y0) = BlockBoardPlace(c, ofsX, ofsY, wx, wy);
            (int x, int y) = PlaceBoard(g, c, c.GetArea(), ofsX, ofsY, wx, wy, []);
            signed.Add((c, Math.Abs(x - x0) + Math.Abs(y - y0)));
        }
        // A stable sort: boards that move alike keep the map's order.
        List<WharfChip> order = [.. signed.OrderBy(b => b.Moved).Select(b => b.Block)];
        if (SignedBlock(GetCursorChip()) is WharfChip cursor && !IsAlwaysSignedBlock(cursor)) order.Add(cursor);
        return order;
    }

    /// <summary>The board's place over its block: above it, or dropped below it when it would leave the view.</summary>
    static (int X, int Y) BlockBoardPlace(WharfChip p, int ofsX, int ofsY, int wx, int wy)
    {
        int y = ofsY + wy + p.GetDrawY() - p.GetHeight() - 44;
        if (y < VIEW_Y) y += 29;
        return (ofsX + wx + p.GetDrawX() + 30, y);
    }

    /// <summary>The extent of the board of this area drawn at (x, y).</summary>
    BoardExtent BoardExtentAt(Graphics g, WharfArea area, int x, int y)
    {
        int width = g.StringWidth(area.name_) + 40;
        int left = x - width / 2;
        int count = x - SIGNBOARD_COUNT_LEFT;
        int right = Math.Max(left + width, area.QuestNumRight(count));
        return new BoardExtent(left, WharfArea.QuestNumTop(y - SIGNBOARD_COUNT_RISE), right, y + PlateFoot(), count);
    }

    /// <summary>Half a board's width as it is kept clear: its plate's, or as far as its count reaches right of its centre.</summary>
    static int BoardHalf(Graphics g, WharfArea area) =>
        Math.Max((g.StringWidth(area.name_) + 40) / 2, area.QuestNumRight(-SIGNBOARD_COUNT_LEFT));

    /// <summary>How far a board's plate reaches below the board's y. Read at once: the picture's box is shared.</summary>
    int PlateFoot()
    {
        int[] box = MapArt.Rect(apdat_.resGame_, AppData.RESGAME_SEB_DIV_INFORBAR);
        return box[1] + box[3];
    }

    /// <summary>One board's centre x and y, clear of the boards already placed. It stands over its block, drops below it
    /// when it would leave the view, and moves in from the view's side where it would run past it, as a long English name
    /// on a block at the view's edge does. Where the count over it would reach under the top bar it comes down as far as
    /// the count needs to show whole, as far from the bar as a board moved in stands from the view's side. Plates cover
    /// the view's top: the point counters' at its right, while a quest team is out the quest's window at its left, and
    /// while the ship lies in port the anchor and its timer there. A board whose plate or count would lie under either, or over a board already placed, moves past that one's
    /// side, or above or below it: of the places clear of all of them it takes the one that moves up or down least, and
    /// of those the one nearest its block. Beside a board already placed it keeps to its own block's side of that one's
    /// block, so that the boards do not change sides as a plate comes and goes or the view scrolls.</summary>
    (int X, int Y) PlaceBoard(Graphics g, WharfChip p, WharfArea area, int ofsX, int ofsY, int wx, int wy,
        List<(BoardExtent Extent, WharfChip Block)> placed)
    {
        List<BoardExtent> boards = placed.ConvertAll(b => b.Extent);
        (int x, int y) = BlockBoardPlace(p, ofsX, ofsY, wx, wy);
        // From the top of the count, kept clear by the margin, down to the board's y; and from there to the plate's foot.
        int rise = y - WharfArea.QuestNumTop(y - SIGNBOARD_COUNT_RISE) + SIGNBOARD_SIDE_MARGIN;
        int foot = PlateFoot();
        y = Math.Max(y, VIEW_Y + rise);
        int half = BoardHalf(g, area) + SIGNBOARD_SIDE_MARGIN;
        int leftmost = VIEW_X + half, rightmost = VIEW_X + VIEW_W - half;
        x = Math.Max(Math.Min(x, rightmost), leftmost);
        List<(int Left, int Top, int Right, int Bottom)> plates = ViewPlates();
        bool Beside(int cx, int left, int right) => cx + half <= left || cx - half >= right;
        bool OnOwnSide(int cx, BoardExtent b, WharfChip block) =>
            block.GetDrawX() < p.GetDrawX() ? cx - half >= b.Right : block.GetDrawX() > p.GetDrawX() ? cx + half <= b.Left : Beside(cx, b.Left, b.Right);
        bool ClearOfBoards(int cx, int cy) =>
            placed.TrueForAll(b => OnOwnSide(cx, b.Extent, b.Block) || cy - rise >= b.Extent.Bottom || cy + foot + SIGNBOARD_SIDE_MARGIN <= b.Extent.Top);
        bool Clear(int cx, int cy) => cy - rise >= VIEW_Y && ClearOfBoards(cx, cy)
            && plates.TrueForAll(q => Beside(cx, q.Left, q.Right) || cy - rise + SIGNBOARD_SIDE_MARGIN >= q.Bottom
                || cy + foot + SIGNBOARD_SIDE_MARGIN <= q.Top);
        // A count just clear of a plate's foot comes down the few points to stand as far from it as from the bar.
        foreach (var q in plates)
        {
            if (q.Top == VIEW_Y && !Beside(x, q.Left, q.Right) && y - rise < q.Bottom && Clear(x, y)) y = q.Bottom + rise;
        }
        List<int> xs = [x], ys = [y];
        foreach (var q in plates)
        {
            xs.Add(q.Left - half);
            xs.Add(q.Right + half);
            ys.Add(Math.Max(y, q.Bottom + rise));
            if (q.Top > VIEW_Y) ys.Add(q.Top - SIGNBOARD_SIDE_MARGIN - foot);
        }
        foreach (BoardExtent b in boards)
        {
            xs.Add(b.Left - half);
            xs.Add(b.Right + half);
            ys.Add(b.Bottom + rise);
            ys.Add(b.Top - SIGNBOARD_SIDE_MARGIN - foot);
        }
        int below = plates.Max(q => Math.Max(y, q.Bottom + rise));
        if (boards.Count > 0) below = Math.Max(below, boards.Max(b => b.Bottom + rise));
        (int X, int Y) best = (x, below);
        foreach (int cy in ys)
        {
            foreach (int cx in xs)
            {
                int dy = Math.Abs(cy - y), bestDy = Math.Abs(best.Y - y);
                bool nearer = dy < bestDy || dy == bestDy && Math.Abs(cx - x) < Math.Abs(best.X - x);
                if (cx >= leftmost && cx <= rightmost && nearer && Clear(cx, cy)) best = (cx, cy);
            }
        }
        return best;
    }

    /// <summary>The plates drawn over the view that the boards keep clear of, in the world's points as the view scales
    /// it: the point counters' at its top right, and the place of the storey's name banner below them; while a quest team is out the quest's window at its top left; while
    /// the ship lies in port the anchor and its timer there; and while the views are being chosen their column down the
    /// view's left, the anchor beside it, and the deck's boarders badge beside the column.</summary>
    List<(int Left, int Top, int Right, int Bottom)> ViewPlates()
    {
        int s = GetScale();
        int World(int v, int from) => from + (v - from) * 100 / s;
        (int counters, int countersBottom) = PointCountersPlate(view_.GetGameWidth());
        List<(int Left, int Top, int Right, int Bottom)> plates =
            [(World(counters, VIEW_X), VIEW_Y, VIEW_X + VIEW_W, World(countersBottom, VIEW_Y))];
        plates.Add(MapBannerPlate());
        int window = QuestWindowRight();
        if (window > VIEW_X) plates.Add((VIEW_X, VIEW_Y, World(window, VIEW_X), World(VIEW_Y + SearchCourse.WINDOW_HEIGHT, VIEW_Y)));
        int column = state_ == STATE_MAP_SELECT ? MapSelectRight() : 0;
        if (column > VIEW_X) plates.Add((VIEW_X, VIEW_Y, World(column, VIEW_X), VIEW_Y + VIEW_H));
        if (TimerGaugeShown())
        {
            (int anchor, int anchorBottom) = TimerGaugePlate();
            plates.Add((VIEW_X, VIEW_Y, World(column + anchor, VIEW_X), World(anchorBottom, VIEW_Y)));
        }
        if (column > VIEW_X && enemyBadgeDrawn_.Right > enemyBadgeDrawn_.Left)
        {
            var b = enemyBadgeDrawn_;
            plates.Add((World(b.Left, VIEW_X), World(b.Top, VIEW_Y), World(b.Right, VIEW_X), World(b.Bottom, VIEW_Y)));
        }
        return plates;
    }

    /// <summary>The place of the storey's name banner, which comes in under the counters for a few seconds after a map
    /// change (as at a continued game's start), in the world's points as the view scales it. The boards keep clear of it
    /// also while it does not show, so that they do not hop down and back up as it comes and goes.</summary>
    internal (int Left, int Top, int Right, int Bottom) MapBannerPlate()
    {
        int[] banner = MapBannerExtent();
        int s = GetScale();
        int World(int v, int from) => from + (v - from) * 100 / s;
        return (World(banner[0], VIEW_X), World(banner[1], VIEW_Y), World(banner[2], VIEW_X), World(banner[3], VIEW_Y));
    }

    /// <summary>The right edge of the quest's window at the view's top left while a quest team is out, as wide as the
    /// window opens also while it slides shut and open again between the team's fights, so that the boards stand still;
    /// the view's left edge when there is none.</summary>
    int QuestWindowRight()
    {
        SearchCourse quest = apdat_.player_?.searchCourse_;
        bool shown = quest != null && quest.active_ != 1 && state_ == STATE_MAIN && apdat_.IsTopForm(this);
        return shown ? VIEW_X + SearchCourse.WINDOW_WIDTH : VIEW_X;
    }
}
