/*
 * Checks the matrix class by sending points through it and comparing where they land. Setters and
 * concatenations return the matrix itself, so the tests build one in a chain and hand it to the
 * Map helper. The expected values fix the order in which steps apply, which is the part most
 * easily reversed by a change.
 */
using orvel.lumo.ui;
using Xunit;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>The 3 × 3 matrix: products, pivots, equality and the refusal of NaN.</summary>
public class MatrixTests
{
    /// <summary>
    /// MapPoints overwrites its ref arguments; x and y are copies here, so the caller's values stay
    /// as they were.
    /// </summary>
    static (float X, float Y) Map(Matrix m, float x, float y)
    {
        m.MapPoints(ref x, ref y);
        return (x, y);
    }

    [Fact]
    public void PositiveRotationTurnsClockwiseOnAYDownScreen()
    {
        // The point (1, 0) moves to (0, 1), which lies below the origin when y grows downwards.
        // Sine and cosine are inexact in floats, hence the rounding to 5 decimals.
        var (x, y) = Map(new Matrix().SetRotate(90, 0, 0), 1, 0);
        Assert.Equal(0, x, 5);
        Assert.Equal(1, y, 5);
    }

    [Fact]
    public void ScaleAboutAPivotKeepsThePivot()
    {
        var m = new Matrix().PostScale(2, 3, 10, 10);
        Assert.Equal((10f, 10f), Map(m, 10, 10));
        // The distance from the pivot is scaled: 10 + 1 * 2 = 12 and 10 + 1 * 3 = 13.
        Assert.Equal((12f, 13f), Map(m, 11, 11));
    }

    [Fact]
    public void PostAndPreConcatenationApplyInOppositeOrders()
    {
        // Post: translate after scaling; pre: translate before scaling.
        var post = new Matrix().SetScale(2, 2, 0, 0).PostTranslate(5, 0);
        var pre = new Matrix().SetScale(2, 2, 0, 0).PreTranslate(5, 0);
        // Post gives 1 * 2 + 5 = 7, pre gives (1 + 5) * 2 = 12.
        Assert.Equal((7f, 0f), Map(post, 1, 0));
        Assert.Equal((12f, 0f), Map(pre, 1, 0));
        var viaArrays = new Matrix().SetScale(2, 2, 0, 0).PostConcat(Matrix.TranslateTemporary(5, 0));
        Assert.Equal(post, viaArrays);
        // SetConcat applies its first argument first, so it equals the post-translated matrix.
        var concat = new Matrix().SetConcat(new Matrix().SetScale(2, 2, 0, 0), Matrix.TranslateTemporary(5, 0));
        Assert.Equal(post, concat);
    }

    [Fact]
    public void RotationAboutAPivotAndItsInverseCancel()
    {
        var m = new Matrix().SetRotate(30, 4, 7).PostRotate(-30, 4, 7);
        var (x, y) = Map(m, 20, -3);
        Assert.Equal(20, x, 4);
        Assert.Equal(-3, y, 4);
        Assert.Equal((4f, 7f), Map(new Matrix().SetRotate(73, 4, 7), 4, 7));
    }

    [Fact]
    public void EqualityComparesValuesAndIdentityIsRecognised()
    {
        var a = new Matrix().SetTranslate(3, 4);
        var b = new Matrix().SetTranslate(3, 4);
        Assert.True(a.Equals(b));
        Assert.False(a.Equals(new Matrix()));
        Assert.False(a.Equals("not a matrix"));
        Assert.True(new Matrix().IsIdentity());
        Assert.False(a.IsIdentity());
        Assert.NotEqual(a.GetHashCode(), b.GetHashCode());
    }

    [Fact]
    public void NaNArgumentsAreRefusedBeforeTheMatrixChanges()
    {
        // The final comparison proves that none of the refused calls altered the matrix.
        // Assert.Throws wants the exact exception type, so the null array must give
        // ArgumentNullException and not its base class.
        var m = new Matrix().SetTranslate(1, 2);
        Assert.Throws<ArgumentException>(() => m.PostTranslate(float.NaN, 0));
        Assert.Throws<ArgumentException>(() => m.PreTranslate(0, float.NaN));
        Assert.Throws<ArgumentException>(() => m.PostScale(float.NaN, 1, 0, 0));
        Assert.Throws<ArgumentException>(() => m.PreScale(1, float.NaN, 0, 0));
        Assert.Throws<ArgumentException>(() => m.PostRotate(float.NaN, 0, 0));
        Assert.Throws<ArgumentNullException>(() => m.PostConcat((float[])null!));
        Assert.Equal(new Matrix().SetTranslate(1, 2), m);
    }

    [Fact]
    public void TemporariesAreSharedAndScaleMakesANewMatrix()
    {
        // Each call overwrites and returns one shared matrix, so a result must be used before the
        // next call. Scale returns a fresh one that may be kept.
        Assert.Same(Matrix.TranslateTemporary(1, 1), Matrix.TranslateTemporary(2, 2));
        Assert.Equal((3f, 2f), Map(Matrix.TranslateTemporary(2, 2), 1, 0));
        Assert.NotSame(Matrix.Scale(2, 2, 0, 0), Matrix.Scale(2, 2, 0, 0));
        Assert.Equal((2f, 4f), Map(Matrix.Scale(2, 2, 0, 0), 1, 2));
    }
}
