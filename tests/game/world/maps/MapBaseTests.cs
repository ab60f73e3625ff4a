using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Maps;

/// <summary>Conversions between cells and map points, the boxes and the list of cells in view.</summary>
public sealed class MapBaseTests : UiState
{
    [Theory]
    [InlineData(30, 15, 0, 0)]
    [InlineData(60, 30, 1, 0)]
    [InlineData(-35, 15, -1, 1)]
    [InlineData(5, 5, 0, 0)]
    [InlineData(30, 45, 1, 1)]
    public void MapPointsFallInTheirCells(int x, int y, int column, int row)
    {
        var map = new GridMap(4, 4);
        Assert.Equal([column, row], map.GetCellLocation(x, y));
    }

    [Fact]
    public void CellCentresAndCornersFollowTheStepsAndEveryCentreConvertsBack()
    {
        var map = new GridMap(6, 6);
        Assert.Equal([30, 15], map.GetCellCenter(0, 0));
        Assert.Equal([0, 0], map.GetCellPos(0, 0));
        Assert.Equal([66, 63], map.GetCellCenter(2, 1, 3, 0));
        for (int y = 0; y < 6; y++)
        {
            for (int x = 0; x < 6; x++)
            {
                int[] c = map.GetCellCenter(x, y);
                Assert.Equal([x, y], map.GetCellLocation(c[0], c[1]));
            }
        }
        Assert.Null(map.GetAryBaseChip(-1, 0));
        Assert.Null(map.GetAryBaseChip(6, 0));
        Assert.Null(map.GetAryBaseChip(0, 6));
        Assert.False(map.CheckRange(0, 6));
    }

    [Fact]
    public void TheBoxesComeFromTheCellsAndAreTheSameEachTime()
    {
        var map = new GridMap(3, 2);
        int[] first = Boxes(map);
        map.UpdateMapChipView();
        Assert.Equal(first, Boxes(map));
        // Cells run from x −30 … 60 and y 0 … 45: the view is padded around them, the tight box is not.
        Assert.Equal([-90, -72, 300, 219, -30, 0, 150, 74], first);
    }

    static int[] Boxes(MapBase map) => [map.viewX_, map.viewY_, map.viewW_, map.viewH_, map.bboxX_, map.bboxY_, map.bboxW_, map.bboxH_];

    [Fact]
    public void TheCellsInViewAreListedOnceAndTheListGrowsWhenFull()
    {
        var map = new GridMap(20, 15);
        map.SetDrawArea(-1000, -1000, 3000, 3000, 0, 0);
        Assert.Equal(300, map.drawChipCount_);
        Assert.Equal(356, map.drawChips_.Length);

        // The same area keeps the list; a forced call rebuilds it for the offset cells.
        map.SetDrawArea(0, 0, 1, 1, 0, 0);
        int small = map.drawChipCount_;
        map.SetDrawArea(0, 0, 1, 1, 0, 0, 5000, 0, false);
        Assert.Equal(small, map.drawChipCount_);
        map.SetDrawArea(0, 0, 1, 1, 0, 0, 5000, 0, true);
        Assert.Equal(0, map.drawChipCount_);

        // A cell whose rectangle just touches the area's right edge is in view: cell (0, 0) starts at x 0.
        map.SetDrawArea(-100, 0, 100, 10, 0, 0, 0, 0, true);
        Assert.Contains(Enumerable.Range(0, map.drawChipCount_), i => map.DrawChipX(i) == 0 && map.DrawChipY(i) == 0);
    }
}
