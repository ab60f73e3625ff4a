/*
 * Checks how the material manager looks up materials: repeated requests with the same image and
 * drawing state must return the same object, and the key_ string shows which state was taken into
 * account. Requests go in through a graphics context, whose blend mode, blend colour, figure clip
 * and queue offset are set directly before the lookup, or through an existing material that is to
 * be copied for an image. The last test covers the lifetime of the engine material that a
 * framework material wraps.
 */
using Tidewake.Engine.Graphics;
using Xunit;
using static Tidewake.Tests.Framework.Rendering.BatchFixture;
using Material = orvel.lumo.graphics.Material;

namespace Tidewake.Tests.Framework.Rendering;

public class MaterialManagerTests
{
    /// <summary>
    /// xUnit constructs this class anew for each test, but the manager comes from GetInstance and
    /// is not cleared here, so the assertions compare objects and keys rather than cache sizes.
    /// </summary>
    readonly MaterialManager materials = MaterialManager.GetInstance();

    [Fact]
    public void OneMaterialPerImageAndState()
    {
        orvel.lumo.ui.Graphics g = Context();
        var image = new Image();
        image.SetAlphaType(Image.ALPHATYPE_OPAQUE);

        Material shape = materials.GetMaterial(g, null, 1, false, -1, false, false, false);
        Material texture = materials.GetMaterial(g, image, 1, false, -1, false, false, false);

        // The overload with a second image argument must find the same material when both images
        // are null.
        Assert.Same(shape, materials.GetMaterial(g, null, null, 1, false, -1, false, false, false));
        Assert.Same(texture, materials.GetMaterial(g, image, 1, false, -1, false, false, false));
        Assert.Null(shape.GetImage());
        Assert.Same(image, texture.GetImage());
        Assert.Equal("Orvel/Shape", shape.key_);
        // The key names the shader but not the image, so two materials for different images can't
        // be told apart by key_ alone.
        Assert.Equal("Orvel/Unc/Texture-Opaque", texture.key_);
        Assert.True(texture.UntiColor);
        Assert.Equal(RenderState.QueueGeometry, texture.RenderQueue);
        Assert.NotSame(texture, materials.GetMaterial(g, new Image(), 1, false, -1, false, false, false));
    }

    [Fact]
    public void ABlendColourIsPartOfTheKeyAndTheMaterialOnlyWithoutARegionClip()
    {
        orvel.lumo.ui.Graphics g = Context();
        g.blendMode_ = orvel.lumo.ui.Graphics.BLEND_COLOR;
        g.blendColor_ = new Rgba(1, 0.5f, 0, 0.8f);

        Material blended = materials.GetMaterial(g, null, 1, false, -1, false, false, false);
        Material clipped = materials.GetMaterial(g, null, 1, true, -1, false, false, false);
        g.setFigureClip_ = true;
        Material figure = materials.GetMaterial(g, null, 1, false, -1, false, false, false);

        // The key writes each colour component with three decimals, which makes nearly equal
        // colours share a material.
        Assert.Equal("Orvel/ShapeBlend:RGBA(1.000, 0.500, 0.000, 0.800)", blended.key_);
        Tidewake.Engine.Graphics.Material engine = blended.material_!;
        // The blend alpha travels in its own property, so the colour property carries an alpha of
        // 1.
        Assert.Equal(0.8f, engine.GetFloat("_BlendAlpha"));
        Assert.Equal(new Rgba(1, 0.5f, 0, 1), engine.GetColor("_BlendColor"));
        Assert.Equal("Orvel/Clip/Shape", clipped.key_);
        Assert.Null(clipped.material_);
        // A figure clip set on the context selects the same material as the region clip argument.
        // Its key leaves the blend colour out, and no engine material has been made for it yet.
        Assert.Same(clipped, figure);

        g.setFigureClip_ = false;
        // 0.5002 is written as 0.500, so this colour has the same key as 0.5 and finds the first
        // material again.
        g.blendColor_ = new Rgba(1, 0.5002f, 0, 0.8f);
        Assert.Same(blended, materials.GetMaterial(g, null, 1, false, -1, false, false, false));
    }

    [Theory]
    [InlineData(-3, ",q-3")]
    [InlineData(10, ",q+10")]
    [InlineData(0, "")]
    public void ARenderQueueOffsetExtendsTheKeyAndTheQueue(int offset, string suffix)
    {
        orvel.lumo.ui.Graphics g = Context();
        g.renderQueue_ = offset;

        Material material = materials.GetMaterial(g, null, 0.5f, false, -1, false, false, false);

        // The opacity of 0.5 selects the transparent shader and queue. The offset is added to that
        // queue and written with its sign, while an offset of 0 adds no suffix.
        Assert.Equal("Orvel/Shape-Trans" + suffix, material.key_);
        Assert.Equal(RenderState.QueueTransparent + offset, material.RenderQueue);
        Assert.Equal(offset, material.RenderQueueOffset);
    }

    [Fact]
    public void AClearTakesTheClearShaderOfItsBuffers()
    {
        // The flags ask for colour and depth. The second lookup below uses a different context and
        // must still find this material.
        Material clear = materials.GetMaterial(Context(), true, true, false);

        Assert.Equal("Orvel/Clear/ColorDepth", clear.key_);
        Assert.Equal("Orvel/Clear/ColorDepth", clear.GetShader().Name);
        Assert.Same(clear, materials.GetMaterial(Context(), true, true, false));
    }

    [Fact]
    public void AForcedMaterialIsCopiedOncePerImage()
    {
        Material forced = materials.GetMaterial(Context(), null, 1, false, -1, false, false, false);
        // The offset is set before the copy is made, so the copy must carry it.
        forced.RenderQueueOffset = 7;
        var image = new Image();

        Material copy = materials.GetMaterial(forced, image);

        Assert.Same(copy, materials.GetMaterial(forced, image));
        Assert.NotSame(forced, copy);
        Assert.Same(image, copy.GetImage());
        Assert.Equal(7, copy.RenderQueueOffset);
        Assert.False(copy.IsDisposed);
        Assert.Same(forced.GetShader(), copy.GetShader());
    }

    [Fact]
    public void AMaterialWithoutALiveEngineMaterialIsInvalidUntilItIsNeeded()
    {
        var image = new Image();
        Material material = Material(image: image);
        // IsDisposed means that no live engine material exists, so it is already true before the
        // first GetMaterial call. Dispose is not final either: the next GetMaterial call makes a
        // new engine material.
        Assert.True(material.IsDisposed);

        Tidewake.Engine.Graphics.Material first = material.GetMaterial();
        Assert.False(material.IsDisposed);
        Assert.Same(first, material.GetMaterial());

        material.Dispose();
        Assert.True(material.IsDisposed);
        Assert.NotSame(first, material.GetMaterial());
        Assert.False(material.IsDisposed);
    }
}
