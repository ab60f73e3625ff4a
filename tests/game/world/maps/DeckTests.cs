/*
 * Tests a deck map built from small layout texts over a table of two tiles and five objects.
 * Layout writes the text, with plain planks unless a test changes a cell, and Deck parses it,
 * gives it a ship and calls UpdataMapInfo, which has to run before costs, lists and covered cells
 * are read. The tests then look at the grid, step costs, cannon lists, wave, saved bytes and
 * drawing records. Positions are relative to the hull, so the last test moves the ship and expects
 * points and depths to move with it.
 */
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Maps;

/// <summary>A deck built from its layout text: objects over several cells, where walkers may step, the battle posts and
/// cannon lists, the wave, and the deck record.</summary>
public sealed class DeckTests : UiState
{
    /// <summary>
    /// Each constant is both the id written in a layout and the index in its model table, so the
    /// order of the tables in the constructor must match these numbers.
    /// </summary>
    const int PLANK = 0;
    const int HOLE = 1;
    const int CANNON_L = 0;
    const int CANNON_R = 1;
    const int CRATE = 2;
    const int STAIRS = 3;
    const int WALL = 4;

    public DeckTests()
    {
        // The plank's 0 lets walkers step on it; the hole's 1 shuts it.
        state_.deckChipModel_ = [Tile(PLANK, 0), Tile(HOLE, 1)];
        state_.deckObjModel_ =
        [
            Obj(CANNON_L, DeckObjModel.TYPE_CANNON_LEFT, 1, 1),
            Obj(CANNON_R, DeckObjModel.TYPE_CANNON_RIGHT, 1, 1),
            Obj(CRATE, 2, 2, 3),
            Obj(STAIRS, DeckObjModel.TYPE_STAIRWAY_LEFT, 1, 1),
            Obj(WALL, 2, 1, 1),
        ];
        // The wall object shuts its down-right side.
        state_.deckObjModel_[WALL].walkMap_[0][1] = DeckObjModel.WALK_NO;
        state_.player_ = new global::Player(true);
    }

    /// <summary>
    /// Graphics of -1 leave the tile with nothing to draw; the test of depths gives the plank a
    /// floor graphic when it needs a record.
    /// </summary>
    static DeckChipModel Tile(int id, sbyte walk) => new()
    {
        id_ = id,
        walk_ = walk,
        bodySeb_ = -1,
        floorSeb_ = -1,
        slopeSeb_ = -1,
        heightSeb_ = -1,
        subHeightSeb_ = -1,
    };

    /// <summary>
    /// The walk map has one entry for each covered cell, with four directions in it: 0 up, 1 right,
    /// 2 down, 3 left in grid terms. All start at zero, which leaves each side open.
    /// </summary>
    static DeckObjModel Obj(int id, int type, int w, int h) => new()
    {
        id_ = id,
        type_ = type,
        sizeW_ = w,
        sizeH_ = h,
        walkMap_ = Enumerable.Range(0, w * h).Select(_ => new sbyte[4]).ToArray(),
    };

    /// <summary>A layout of w × h planks; <paramref name="cell"/> may change a cell's six fields.</summary>
    static string Layout(int w, int h, Func<int, int, string>? cell = null)
    {
        // After the size come the two connect points, (0, 1) and (4, 1), and then the battle
        // posts: the third line gives the first post's cell (2, 2), and the last line ends with
        // the cell (3, 4) of the third.
        var lines = new List<string> { $"{w}\t{h}", "0\t1\t4\t1", "2\t2", "2\t2\t1\t3\t2\t3\t4" };
        for (int y = 0; y < h; y++)
        {
            // A null from the callback means a plain plank. The first field is the tile, the fifth
            // is 1 for a flat cell and 0 for a raised one, and the sixth is the object's id, or -1
            // for none.
            for (int x = 0; x < w; x++) lines.Add(cell?.Invoke(x, y) ?? "0\t0\t0\t0\t1\t-1");
        }
        return string.Join("\n", lines) + "\n";
    }

    DeckMap Deck(string layout)
    {
        // The ship is attached before UpdataMapInfo, and a test that loads a saved deck keeps the
        // same order before LoadFinal.
        DeckMap map = new(new StringArrayStream(layout, "\n"), 0, 0) { parentShip_ = new Ship(true) };
        map.UpdataMapInfo();
        return map;
    }

    [Fact]
    public void TheLayoutGivesTheGridPostsAndConnectPoints()
    {
        DeckMap map = Deck(Layout(12, 9));
        Assert.Equal((12, 9), (map.GetWidthNum(), map.GetHeightNum()));
        Assert.Equal([[0, 1], [4, 1]], map.connectPoint_);
        Vector posts = map.GetEnemyPos();
        Assert.Equal(3, posts.Size());
        Assert.Equal([0, 2, 2], (int[])posts.ElementAt(0));
        Assert.Equal([1, 3, 4], (int[])posts.ElementAt(2));
        Assert.Equal(64, map.mapchips_[0][0].GetHeight());
        // The cell at column 2, row 1 starts at x = (2 - 1) × 30 = 30 and y = (2 + 1) × 15 - 64 =
        // -19. Its box is 29 + 64 = 93 high because it includes the tile's height.
        Assert.Equal([30, -19, 60, 93], map.mapchips_[1][2].GetBBox());
    }

    [Fact]
    public void AnObjectCoversTheCellsUpAndLeftOfItsAnchor()
    {
        DeckMap map = Deck(Layout(8, 9, (x, y) => (x, y) == (5, 7) ? $"0\t0\t0\t0\t1\t{CRATE}" : null!));
        DeckBuild crate = map.mapchips_[7][5].building_;
        Assert.NotNull(crate);
        for (int y = 0; y < 9; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                // The crate is 2 wide and 3 high and anchored at (5, 7), so it covers columns 4 to
                // 5 and rows 5 to 7. All six cells share one object, but only the anchor counts as
                // its parent.
                bool covered = x is 4 or 5 && y is >= 5 and <= 7;
                Assert.Equal(covered, map.mapchips_[y][x].building_ == crate);
                Assert.Equal((x, y) == (5, 7), map.mapchips_[y][x].IsBuildParentChip());
            }
        }
        // Disposing the object must clear it from each covered cell, not just from the anchor;
        // otherwise the rest would still point to it.
        crate.Dispose();
        Assert.All(map.mapchips_.SelectMany(r => r), c => Assert.Null(c.building_));
    }

    [Fact]
    public void StepsFollowTilesWallsAndRaisedCells()
    {
        string layout = Layout(4, 2, (x, y) => (x, y) switch
        {
            (1, 0) => "1\t0\t0\t0\t1\t-1",
            (2, 0) => $"0\t0\t0\t0\t1\t{WALL}",
            (0, 1) => "0\t0\t0\t0\t0\t-1",
            (1, 1) => $"0\t0\t0\t0\t0\t{STAIRS}",
            _ => null!,
        });
        DeckMap map = Deck(layout);
        short Cost(int x, int y, int d) => map.mapchips_[y][x].neighborRouteCost_[1][d];

        // -2 marks a neighbour that is no floor at all, a hole or the outside; -1 marks floor that
        // cannot be entered from this side; 10 is the price of an open step.
        Assert.Equal(-2, Cost(0, 0, 1)); // toward the hole
        Assert.Equal(-2, Cost(0, 0, 0)); // off the deck
        Assert.Equal(-1, Cost(3, 0, 3)); // into the wall's shut side
        Assert.Equal(-1, Cost(2, 0, 1)); // out of it
        Assert.Equal(10, Cost(2, 1, 0)); // into the wall object from an open side
        Assert.Equal(-1, Cost(0, 0, 2)); // flat to raised
        // The stairway cell is raised like (0, 1), yet the step is open, because the stairway
        // joins the two heights.
        Assert.Equal(10, Cost(2, 1, 3)); // raised stairway to flat
        Assert.Equal(10, Cost(3, 1, 0));
        Assert.Equal(map.mapchips_[0][0].neighborRouteCost_[0], map.mapchips_[0][0].neighborRouteCost_[1]);
    }

    [Fact]
    public void CannonsAreListedBySideAndEmptyCellsExcludeObjectsAndHoles()
    {
        string layout = Layout(5, 2, (x, y) => (x, y) switch
        {
            (0, 0) or (0, 1) => $"0\t0\t0\t0\t1\t{CANNON_L}",
            (4, 0) or (4, 1) or (3, 1) => $"0\t0\t0\t0\t1\t{CANNON_R}",
            (2, 0) => "1\t0\t0\t0\t1\t-1",
            _ => null!,
        });
        DeckMap map = Deck(layout);
        // The lists are asked for by direction: 3 gives the left cannons and 1 the right ones,
        // while 0 has none.
        Assert.Equal(2, map.GetCannonChip(3).Size());
        Assert.Equal(3, map.GetCannonChip(1).Size());
        Assert.Equal(0, map.GetCannonChip(0).Size());
        // Of the 10 cells, 5 hold cannons and 1 is a hole, which leaves 4.
        Assert.Equal(4, map.GetEmptyChip().Size());
        Assert.Equal(5, map.objChips_.Size());
    }

    [Fact]
    public void TheWaveTakesTheNextHeightEachTwelveFrames()
    {
        DeckMap map = Deck(Layout(2, 2));
        map.Frame();
        int changes = 0;
        for (int i = 0; i < 400; i++)
        {
            int before = map.frame_;
            map.Frame();
            // A call may advance the counter by 0 to 2, so the test follows frame_ itself and not
            // the number of calls.
            Assert.InRange(map.frame_ - before, 0, 2);
            if (before / 12 != map.frame_ / 12) changes++;
            // The table repeats after ten entries: at frame 125, 125 / 12 = 10, and 10 % 10 = 0
            // takes the first height again. More than ten changes, asked for below, carry the wave
            // past one full round.
            Assert.Equal(DeckMap.waveHeight[map.frame_ / 12 % 10], map.waveHeight_);
        }
        Assert.True(changes > 10);
    }

    [Fact]
    public void TheDeckRecordReadsBackToTheSameBytesAndRelinksObjectsAtTheEnd()
    {
        // The anchor cell's middle fields are 1, 2 and 3, so values that change places in the
        // record would show.
        DeckMap map = Deck(Layout(6, 5, (x, y) => (x, y) == (3, 4) ? $"0\t1\t2\t3\t1\t{CRATE}" : null!));
        map.curX_ = 2;
        map.mapchips_[0][0].showSlope_ = 1;
        byte[] first = Save(map);

        DeckMap back = DeckMap.Load(new ByteArrayInputStream(first));
        // The record holds the object only at its anchor, (3, 4). Until LoadFinal runs, the other
        // covered cells, such as (2, 3), are empty; afterwards the far corner (2, 2) shares the
        // same object.
        Assert.Null(back.mapchips_[3][2].building_);
        Assert.NotNull(back.mapchips_[4][3].building_);
        back.parentShip_ = new Ship(true);
        back.LoadFinal();
        Assert.Same(back.mapchips_[4][3].building_, back.mapchips_[2][2].building_);
        Assert.Equal(1, back.objChips_.Size());
        Assert.Equal(first, Save(back));

        // A plain cell's record ends with 1; the anchor's with 0 and the object's 13 bytes.
        var cell = new ByteArrayOutputStream();
        map.mapchips_[0][0].Save(cell);
        Assert.Equal(23, cell.ToByteArray().Length);
        Assert.Equal(1, cell.ToByteArray()[^1]);
        cell = new ByteArrayOutputStream();
        map.mapchips_[4][3].Save(cell);
        Assert.Equal(23 + 13, cell.ToByteArray().Length);
        // Index 22 is the last of the 23 bytes each cell has, so this is the same mark that is 1
        // for the plain cell.
        Assert.Equal(0, cell.ToByteArray()[22]);
    }

    [Fact]
    public void PointsAndDepthsAreTakenRelativeToTheHull()
    {
        state_.deckChipModel_[PLANK].floorSeb_ = 0;
        DeckMap map = Deck(Layout(4, 3, (x, y) => (x, y) == (3, 2) ? $"0\t0\t0\t0\t1\t{CRATE}" : null!));
        Ship hull = map.parentShip_;
        hull.x_ = 90;
        hull.y_ = 45;
        hull.type_ = 1;
        // The hull's own position is the point of cell (0, 0), and 40 points further left is
        // already off the deck.
        Assert.Same(map.mapchips_[0][0], map.GetChip(90, 45));
        Assert.Null(map.GetChip(90 - 40, 45));
        int[] centre = map.GetCellCenter(1, 1);
        Assert.Equal(4 * 29 + 45 + 45, map.GetDepth(90 + centre[0], 45 + centre[1]));

        // The area reaches far beyond the small deck on each side, so no record is left out for
        // being off the screen.
        map.SetDrawArea(-1000, -1000, 3000, 3000, 0, 0, 0, 0, true);
        map.RegistZSort(0, 0);
        int n = state_.gameObjectSize_[AppData.ZLIST_NORMAL];
        // Only the first n entries belong to this pass; the list may be longer than what is in
        // use.
        int[][] records = state_.gameObjects_[AppData.ZLIST_NORMAL].Take(n).ToArray();
        // The hull stands on cell (2, 0) of the deck's own grid; cell (1, 1)'s floor is 64 points up.
        int[] floor = records.Single(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_DECK_BASE && r[AppData.GOBJP_X] == 90 && r[AppData.GOBJP_Y] == 45 + 30 - 64);
        // The grid part is 1 + 1 for the cell plus 2 + 0 for the hull, times 29 = 116. With 30 for
        // the cell's y, 45 for the hull's and 64 for the height, the depth is 255.
        Assert.Equal(4 * 29 + 30 + 45 + 64, floor[AppData.GOBJP_DEPTH]);
        // Single also proves that the crate is registered once, although it covers six cells.
        int[] crate = records.Single(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_DECK_BUILD);
        Assert.Equal(1, crate[AppData.GOBJP_SEB]);
        Assert.Same(map.mapchips_[2][3].building_, state_.gameOptObj_[AppData.ZLIST_NORMAL][crate[AppData.GOBJP_INDEX]]);
        // The bracket comes to 4, so the depth is 116 + 75 + 45 + 64 = 300, where 75 is (3 + 2) ×
        // 15 for the anchor. The crate thus sorts after the floor of cell (1, 1) at 255.
        Assert.Equal((3 + 2 + 2 + 0 - 3 - 2 + 2) * 29 + 75 + 45 + 64, crate[AppData.GOBJP_DEPTH]);
    }

    static byte[] Save(DeckMap map)
    {
        var os = new ByteArrayOutputStream();
        map.Save(os);
        return os.ToByteArray();
    }
}
