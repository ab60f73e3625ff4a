/*
 * Checks the framework's geometry and number helpers by calling them with small literal inputs and
 * comparing against results that can be worked out by hand. The tests are independent and share no
 * state, so they may run in any order. Several of them fix conventions a caller depends on, such
 * as whether an edge counts as a hit, which scale a fixed-point number uses and what happens
 * outside the normal range. Helpers that take a result array are called both with null and with an
 * array from the caller.
 */
using orvel.lumo.graph;
using orvel.lumo.graphics;
using orvel.lumo.m3d4.util3d;
using orvel.lumo.math;
using Xunit;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>Hit tests, integer arithmetic, triangle circles, fixed point, curves, easing, rectangles and vectors.</summary>
public class GeometryTests
{
    [Theory]
    [InlineData(10, 10, false)]
    [InlineData(11, 11, true)]
    [InlineData(15, 11, false)]
    [InlineData(14, 14, true)]
    public void PointInRectangleExcludesTheEdges(int x, int y, bool hit)
    {
        // The rectangle starts at 10 and is 5 wide, so a hit needs 10 < x < 15: 11 and 14 hit, 10
        // and 15 miss. The integer and float overloads must agree.
        Assert.Equal(hit, OrvelMath.CheckHitPointRect(x, y, 10, 10, 5, 5));
        Assert.Equal(hit, OrvelMath.CheckHitPointRect((float)x, y, 10, 10, 5, 5));
    }

    [Fact]
    public void RectanglesSharingAnEdgeHit()
    {
        // Unlike the point test, touching counts here: the first rectangle ends at x = 10, exactly
        // where the second begins. A gap of 0.5 is enough to miss.
        Assert.True(OrvelMath.CheckHitRect(0, 0, 10, 10, 10, 0, 5, 5));
        Assert.False(OrvelMath.CheckHitRect(0, 0, 10, 10, 10.5f, 0, 5, 5));
    }

    /// <summary>
    /// An exponent of 0 gives 1, and so does the negative exponent -1, where no fraction could be
    /// returned as an int.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 10, 1024)]
    [InlineData(3, -1, 1)]
    public void IntegerPower(int x, int y, int expected) => Assert.Equal(expected, OrvelMath.Pow(x, y));

    /// <summary>
    /// These results round to the nearest integer rather than down: the root of 3 is about 1.73 and
    /// gives 2, and that of 99 is about 9.95 and gives 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(15, 4)]
    [InlineData(16, 4)]
    [InlineData(17, 4)]
    [InlineData(99, 10)]
    public void IntegerSquareRootEndsOnTheTenthNewtonStep(long c, long expected) => Assert.Equal(expected, OrvelMath.Sqrt(c));

    [Fact]
    public void TrianglesAreaCirclesAndSides()
    {
        Assert.Equal(6, OrvelMath.GetTriangleArea(0, 0, 4, 0, 0, 3));
        // The sides are 3, 4 and 5, so half the perimeter is 6 and the radius is area / 6 = 1,
        // with the centre at (1, 1). Results are ordered x, y, radius.
        float[] inscribed = OrvelMath.GetInscribedCircle(0, 0, 4, 0, 0, 3, null);
        Assert.Equal(new[] { 1f, 1f, 1f }, inscribed);
        // In a right triangle the circumscribed circle is centred on the middle of the hypotenuse,
        // (2, 1.5), with half its length, 2.5, as radius.
        float[] circum = OrvelMath.GetCircumscribedCircle(0, 0, 4, 0, 0, 3, new float[3]);
        Assert.Equal(2, circum[0], 4);
        Assert.Equal(1.5f, circum[1], 4);
        Assert.Equal(2.5f, circum[2], 4);
        // The escribed circle opposite the right angle touches the hypotenuse from outside: radius = area / (s - hypotenuse).
        float[] escribed = OrvelMath.GetEscribedCircle(0, 0, 4, 0, 0, 3, 1, null);
        Assert.Equal(6, escribed[2], 4);
        // A selector of 7 names no side, and the result is then the inscribed circle.
        Assert.Equal(inscribed, OrvelMath.GetEscribedCircle(0, 0, 4, 0, 0, 3, 7, null));
        // Zero means the point is on the line; points mirrored across it give opposite signs.
        Assert.Equal(0, OrvelMath.GetLineSide(5, 5, 0, 0, 10, 10));
        Assert.Equal(-OrvelMath.GetLineSide(0, 5, 0, 0, 10, 10), OrvelMath.GetLineSide(5, 0, 0, 0, 10, 10));
        // The first point is the shared origin, so the vectors are (10, 0) and (20, 5).
        Assert.Equal(20 * 10 + 0, OrvelMath.DotProduct(0, 0, 10, 0, 20, 5));
    }

    [Fact]
    public void PointInTriangleUsesTheXzPlaneAndCountsEdges()
    {
        // Seen in x and z the corners are (0, 0), (10, 0) and (0, 10). The y values of 99 and -99
        // would spoil the hits if height took part. The point (8, 8) misses because 8 + 8 exceeds
        // 10.
        var a = new Vector3D(0, 0, 0);
        var b = new Vector3D(10, 99, 0);
        var c = new Vector3D(0, -99, 10);
        Assert.True(OrvelMath.CheckHitPointTriangle(new Vector3D(2, 50, 2), a, b, c));
        Assert.True(OrvelMath.CheckHitPointTriangle(new Vector3D(5, 0, 0), a, b, c));
        Assert.True(OrvelMath.CheckHitPointTriangle(new Vector3D(0, 0, 0), a, b, c));
        Assert.False(OrvelMath.CheckHitPointTriangle(new Vector3D(8, 0, 8), a, b, c));
    }

    [Fact]
    public void FixedPointConversion()
    {
        // One unit is 4096 steps, so 1.5 becomes 6144. -0.0001 becomes about -0.41, which is cut
        // to 0, and 1e7 would need about 4.1e10, beyond an int, so it throws.
        Assert.Equal(6144, FastMath.FloatToInnerInt(1.5f));
        Assert.Equal(0, FastMath.FloatToInnerInt(-0.0001f));
        Assert.Throws<ArgumentException>(() => FastMath.FloatToInnerInt(float.PositiveInfinity));
        Assert.Throws<ArgumentException>(() => FastMath.FloatToInnerInt(1e7f));
        Assert.Equal(3, FastMath.Abs(-3));
        Assert.Equal(1, FastMath.Sin(90), 6);
        Assert.Equal(-1, FastMath.Cos(180), 6);
    }

    [Fact]
    public void BezierEndsAndMiddle()
    {
        Assert.Equal(new[] { 7, 9 }, Graph.Bezier(7, 9, 100, 100, 40, 50, 0, null));
        Assert.Equal(new[] { 40, 50 }, Graph.Bezier(7, 9, 100, 100, 40, 50, 4096, null));
        // The curve parameter runs from 0 to 4096, so 2048 is the middle, where the weights are
        // 1/4, 1/2, 1/4: x = 2048 + 1024 = 3072 and y = 1024.
        var result = new int[2];
        Assert.Same(result, Graph.Bezier(0, 0, 4096, 0, 4096, 4096, 2048, result));
        Assert.Equal(new[] { 3072, 1024 }, result);
    }

    [Theory]
    [InlineData(5, 0, 50)]
    [InlineData(10, 0, 100)]
    [InlineData(-1, 30, 0)]
    [InlineData(10, -30, 100)]
    public void EasingRampsAndClamps(int frame, int edging, int expected) => Assert.Equal(expected, Graph.Easing(0, 100, 10, frame, edging));

    [Fact]
    public void EasingBulgesTowardTheEndForAPositiveEdgingAndStaysInRange()
    {
        Assert.True(Graph.Easing(0, 100, 10, 5, 100) > 50);
        Assert.True(Graph.Easing(0, 100, 10, 5, -100) < 50);
        // An extreme edging is clamped to the range between the two end values, also when the ramp
        // descends from 100 to 0.
        Assert.Equal(100, Graph.Easing(0, 100, 10, 9, 10000));
        Assert.Equal(100, Graph.Easing(100, 0, 10, 1, -10000));
    }

    [Fact]
    public void RectanglesAreNotNormalisedAndCompareByValue()
    {
        var r = new Rectangle();
        // The arguments are left, top, right, bottom, so the width is 4 - 10 = -6 and stays
        // negative.
        r.Set(10, 5, 4, 20);
        Assert.Equal(-6, r.Width());
        Assert.Equal(15, r.Height());
        var copy = new Rectangle();
        copy.Set(r);
        Assert.True(copy.Equals(r));
        Assert.False(copy.Equals(new RectangleF()));
        var f = new RectangleF();
        f.Set(1, 2, 4, 8);
        Assert.Equal(3, f.ToRect().Width);
        Assert.Equal(6, f.ToRect().Height);
    }

    [Fact]
    public void VectorsSerialiseAsThreeBigEndianSingles()
    {
        var v = new Vector3D(1, 2, 3);
        v.Add(new Vector3D(0, 0, 0));
        var output = new java.io.ByteArrayOutputStream();
        v.Serialize(output);
        byte[] bytes = output.ToByteArray();
        Assert.Equal(new byte[] { 0x3F, 0x80, 0, 0, 0x40, 0, 0, 0, 0x40, 0x40, 0, 0 }, bytes);
        var back = new Vector3D();
        back.Deserialize(new java.io.ByteArrayInputStream(bytes));
        Assert.Equal((1f, 2f, 3f), (back.GetX(), back.GetY(), back.GetZ()));
        // Adding gives (2, 3, 4); the setters then replace x and z, leaving y at 3.
        back.Add(1, 1, 1);
        back.SetX(9);
        back.SetZ(8);
        Assert.Equal((9f, 3f, 8f), (back.GetX(), back.GetY(), back.GetZ()));
    }
}
