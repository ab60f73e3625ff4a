/*
 * Checks the matrices an offscreen target derives from integer settings and keeps for each static
 * slot, reading its fields directly, with no painting.
 */
using System.Numerics;
using Xunit;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>The transforms of an offscreen target's pictures.</summary>
public class OffscreenTests
{
    [Fact]
    public void IntegerTransformsScaleThenMoveWithYAndDepthTurnedOver()
    {
        var target = new Offscreen();

        target.SetDynamicsTransform(10, 20, 5, 2, 3);

        // x is 1 × 2 + 10 = 12, y is 1 × 3 − 20 = −17: the y offset changes sign, its scale does
        // not.
        Assert.Equal(new Vector3(12, -17, -5), Vector3.Transform(new Vector3(1, 1, 0), target.dynamicTransform_));
    }

    [Fact]
    public void StaticSlotsWithoutTheirOwnTransformUseTheOneGivenToAll()
    {
        var target = new Offscreen();
        Matrix4x4 own = Matrix4x4.CreateTranslation(1, 2, 3);
        Matrix4x4 all = Matrix4x4.CreateScale(2);

        target.SetMultiStaticsTransform(1, own);
        Assert.Equal([Matrix4x4.Identity, own], target.staticTransform_);
        Assert.Equal(Matrix4x4.Identity, target.staticTransformGen_);

        target.SetStaticsTransform(all);
        // The call before this replaced slot 1 as well; writing slot 3 now fills slot 2 from all.
        target.SetMultiStaticsTransform(3, own);
        Assert.Equal([all, all, all, own], target.staticTransform_);
        Assert.Equal(all, target.staticTransformGen_);
    }
}
