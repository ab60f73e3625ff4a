using Xunit;

namespace Tidewake.Tests.Game.Util;

public class GeometryTests : BareGlobalState
{
    [Fact]
    public void SinesComeFromTheDegreeTable()
    {
        Assert.Equal(new[] { 0, 175, 349 }, Lib.sin_angle.Take(3));
        Assert.Equal(5000, Lib.sin_angle[30]);
        Assert.Equal(7071, Lib.sin_angle[45]);
        Assert.Equal(8660, Lib.sin_angle[60]);
        Assert.Equal(9998, Lib.sin_angle[89]);
        Assert.Equal(10000, Lib.sin_angle[90]);

        var sines = new (int angle, float value)[]
        {
            (30, 0.5f), (390, 0.5f), (210, -0.5f), (-150, -0.5f), (90, 1f), (180, 0f), (-360, 0f), (45, 0.7071f),
            (270, -1f), (-90, -1f), (135, 0.7071f),
        };
        foreach (var (angle, value) in sines) Assert.Equal(value, Lib.Sin(angle), 4);
        Assert.Equal(1f, Lib.Cos(0), 4);
        Assert.Equal(-1f, Lib.Cos(180), 4);
    }

    [Fact]
    public void CurvesAndEasing()
    {
        Assert.Equal(0, Lib.Bezier(0, 100, 0, 0));
        Assert.Equal(50, Lib.Bezier(0, 100, 0, 2048));
        Assert.Equal(0, Lib.Bezier(0, 100, 0, 4096));
        Assert.Equal(7, Lib.Bezier(3, 100, 7, 5000));
        Assert.Equal(3, Lib.Bezier(3, 100, 7, -1));
        Assert.Equal(0, Lib.Bezier(-1, 0, 0, 1));
        Assert.Equal(0, Lib.Easing2(0, 100, 20, 0, 0));
        Assert.Equal(100, Lib.Easing2(0, 100, 20, 10, 0));
        Assert.Equal(0, Lib.Easing2(0, 100, 20, 20, 0));
        Assert.Equal(25L, Lib.Length(0L, 0L, 3L, 4L));
        Assert.Equal(25f, Lib.Length(0f, 0f, -3f, 4f));
    }

    [Fact]
    public void IsometricConversions()
    {
        Assert.Equal(new[] { 4, 2 }, AppData.GetCrossPoint(0, 0, 8, 0, true));
        Assert.Equal(new[] { 4, -2 }, AppData.GetCrossPoint(0, 0, 8, 0, false));
        Assert.Equal(new[] { 8, 0 }, AppData.TransormTopView(4, 2));
        Assert.Equal(new[] { 4, 2 }, AppData.TransormIsometricView(8, 0));
        foreach (var (x, y) in new[] { (0, 0), (6, -3), (-4, 5), (10, 10) })
        {
            int[] top = (int[])AppData.TransormTopView(x, y).Clone();
            Assert.Equal(new[] { x, y }, AppData.TransormIsometricView(top[0], top[1]));
        }
    }

    [Fact]
    public void QuarterTurns()
    {
        Assert.Equal(new[] { 1, 2 }, AppData.RotatePoint(1, 2, 0));
        Assert.Equal(new[] { -2, 1 }, AppData.RotatePoint(1, 2, 1));
        Assert.Equal(new[] { -1, -2 }, AppData.RotatePoint(1, 2, 2));
        Assert.Equal(new[] { 2, -1 }, AppData.RotatePoint(1, 2, 3));
        Assert.Equal(new[] { 2, -1 }, AppData.RotatePoint(7, 7, 9));
        Assert.Equal(new[] { -2f, 1f }, AppData.RotatePoint(1f, 2f, 1));
        Assert.Equal(new[] { 10, 0 }, AppData.RotateCellPoint(10, 0, 0));
        // A quarter turn gives (0, 10): y is squashed to 4.74 and rounds to 5; a half turn moves x = -10 back by 59.
        Assert.Equal(new[] { 0, 5 }, AppData.RotateCellPoint(10, 0, 1));
        Assert.Equal(new[] { 49, 0 }, AppData.RotateCellPoint(10, 0, 2));
    }

    [Fact]
    public void TriangleCirclesUseTheSharedResults()
    {
        float[] inscribed = AppData.GetInscribedCircle(0, 0, 4, 0, 0, 3);
        Assert.Same(AppData.getInscribedCircle_result, inscribed);
        Assert.Equal(1f, inscribed[2], 3);
        float[] circumscribed = AppData.GetCircumscribedCircle(0, 0, 4, 0, 0, 3);
        Assert.Same(AppData.getCircumscribedCircle_result, circumscribed);
        Assert.Equal(2.5f, circumscribed[2], 3);
        Assert.Same(AppData.getEscribedCircle_result, AppData.GetEscribedCircle(0, 0, 4, 0, 0, 3, 0));
    }

    [Fact]
    public void PointsInPolygonsCountLeftEdgesOutAndRightEdgesIn()
    {
        int[][] square = [[0, 0], [10, 0], [10, 10], [0, 10]];
        Assert.True(AppData.CheckPointInPolygon(5, 5, square));
        Assert.False(AppData.CheckPointInPolygon(15, 5, square));
        Assert.False(AppData.CheckPointInPolygon(0, 5, square));
        Assert.True(AppData.CheckPointInPolygon(10, 5, square));
        int[][] triangle = [[0, 0], [20, 10], [0, 20]];
        Assert.True(AppData.CheckPointInPolygon(5, 10, triangle));
        Assert.False(AppData.CheckPointInPolygon(15, 3, triangle));
        Assert.Throws<NullReferenceException>(() => AppData.CheckPointInPolygon(1, 1, [[0, 0], null!, [0, 5]]));
    }

    [Fact]
    public void EvenDivisions()
    {
        Assert.Equal(new[] { 0, 26 }, AppData.GetEvenlyDivisionArea(0, 100, 10, 0, 3));
        Assert.Equal(new[] { 72, 98 }, AppData.GetEvenlyDivisionArea(0, 100, 10, 2, 3));
        Assert.Equal(new[] { 5, 50 }, AppData.GetEvenlyDivisionArea(5, 50, 10, 0, 1));
    }
}
