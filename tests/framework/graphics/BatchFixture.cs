using System.Runtime.CompilerServices;
using Tidewake.Engine.Graphics;
using Material = orvel.lumo.graphics.Material;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>Drawing contexts and materials for the batching classes, without a window: only the state that batching reads.</summary>
static class BatchFixture
{
    /// <summary>A context whose depth bits are those of the screen or, with a target image, of offscreen targets.</summary>
    public static orvel.lumo.ui.Graphics Context(Image? target = null)
    {
        var g = (orvel.lumo.ui.Graphics)RuntimeHelpers.GetUninitializedObject(typeof(orvel.lumo.ui.Graphics));
        g.render_ = target;
        g.renderSrcRatio_ = 255;
        return g;
    }

    /// <summary>A manager for the screen, or for an offscreen target whose contexts report the given depth bits.</summary>
    public static MeshManager Manager(int offscreenDepthBits = 0)
    {
        if (offscreenDepthBits == 0) return new MeshManager(Context(), null, true);
        Offscreen.DepthBits = offscreenDepthBits;
        return new MeshManager(Context(new Image()), new Offscreen(), true);
    }

    public static Material Material(int queueOffset = 0, Image? image = null, bool untiColor = false)
    {
        var shader = Shader.FromText(ShaderBuilder.GetCode(ShaderBuilder.NAMEBIT_TEXTURE | ShaderBuilder.NAMEBIT_TRANSPARENT));
        return new Material(shader, image) { RenderQueueOffset = queueOffset, UntiColor = untiColor };
    }

    public static System.Numerics.Vector3[] Quad(float x, float y, float size) =>
        [new(x, y + size, 0), new(x + size, y + size, 0), new(x + size, y, 0), new(x, y, 0)];

    public static readonly Rgba White = new(1, 1, 1, 1);
}
