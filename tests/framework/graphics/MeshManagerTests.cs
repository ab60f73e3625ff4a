/*
 * Checks how the mesh manager assigns one builder to each material and turns a paint into an
 * ordered list of layer meshes. A paint runs from BeginMesh, which resets depth and builders,
 * through the drawing calls to EndMesh, which gathers what was drawn. The tests read the manager's
 * lists directly, and layerMeshesNum_ tells how many entries of layerMeshes_ count. Builders
 * outlive a paint, so several tests run a second one to see what is carried over.
 */
using Tidewake.Engine.Graphics;
using Xunit;
using static Tidewake.Tests.Framework.Rendering.BatchFixture;
using Material = orvel.lumo.graphics.Material;

namespace Tidewake.Tests.Framework.Rendering;

public class MeshManagerTests
{
    static void DrawQuad(MeshManager manager, Material material, int layer = 0)
    {
        // The layer is set before the quad is added, because the builder places primitives in the
        // manager's current layer.
        manager.CurrentDepthLayer = layer;
        manager.GetMeshBuilder(material).AddQuad(Quad(0, 0, 1), 0, 0, 1, 1, White);
    }

    [Fact]
    public void BuildersKeepRenderQueueOrderWithTheNewestFirstAmongEquals()
    {
        MeshManager manager = Manager();
        Material late = Material(), first2000 = Material(-1000), second2000 = Material(-1000);

        MeshBuilder builder = manager.GetMeshBuilder(late);
        manager.GetMeshBuilder(first2000);
        manager.GetMeshBuilder(second2000);

        Assert.Same(builder, manager.GetMeshBuilder(late));
        // The two materials with offset -1000 come before the one without, and the later of the
        // two stands first. Asking for a known material again returns its builder and adds no
        // entry.
        Assert.Equal([second2000, first2000, late], manager.sortedMeshList_.Select(p => p.Key));
    }

    [Fact]
    public void OneLayerMeshPerMaterialInQueueOrderAndSortedAcrossLayers()
    {
        MeshManager manager = Manager();
        Material a = Material(-2995), b = Material(-2997), c = Material(-2995), d = Material(-2999), idle = Material();
        // Live engine materials keep the builders from being dropped as broken when the second
        // paint begins.
        foreach (Material m in new[] { a, b, c, d, idle }) m.GetMaterial();
        manager.BeginMesh();
        manager.GetMeshBuilder(idle);
        DrawQuad(manager, a);
        DrawQuad(manager, b);
        DrawQuad(manager, d);
        manager.EndMesh();

        Assert.Equal(3, manager.layerMeshesNum_);
        // The base queue is 3000, so offsets -2999, -2997 and -2995 give 1, 3 and 5. The idle
        // material has a builder but no triangles, so it yields no layer mesh.
        Assert.Equal([1, 3, 5], manager.layerMeshes_.Take(3).Select(m => m.Queue));

        manager.BeginMesh();
        DrawQuad(manager, a);
        DrawQuad(manager, b);
        DrawQuad(manager, c, layer: 1);
        DrawQuad(manager, d);
        DrawQuad(manager, a, layer: 1);
        manager.EndMesh();

        // Each layer adds 100000 to the queue, which puts anything in layer 1 after everything in
        // layer 0. The material drawn in both layers appears twice, as 5 and as 100005.
        Assert.Equal([1, 3, 5, 100005, 100005], manager.layerMeshes_.Take(manager.layerMeshesNum_).Select(m => m.Queue));
        Assert.Equal(a, manager.layerMeshes_[2].Material);
    }

    [Fact]
    public void ABuilderOfADroppedMaterialLeavesAtTheNextPaint()
    {
        MeshManager manager = Manager();
        Material kept = Material(), dropped = Material(-1000);
        kept.GetMaterial();
        dropped.GetMaterial();
        manager.BeginMesh();
        DrawQuad(manager, kept);
        DrawQuad(manager, dropped);
        manager.EndMesh();
        Assert.False(manager.CheckBrokenMesh());

        dropped.Dispose();
        // Disposing the material only marks the builder as broken; it is the next BeginMesh that
        // removes it.
        Assert.True(manager.CheckBrokenMesh());
        manager.BeginMesh();

        Assert.False(manager.CheckBrokenMesh());
        Assert.Equal([kept], manager.meshList_.Keys);
        Assert.Equal([kept], manager.sortedMeshList_.Select(p => p.Key));
        // The layer mesh of the dropped material goes as well, even though nothing has been drawn
        // in this paint yet.
        Assert.Equal(1, manager.layerMeshesNum_);
        Assert.Same(kept, manager.layerMeshes_[0].Material);
    }

    [Fact]
    public void BeginningAPaintResetsDepthAndBuilders()
    {
        MeshManager manager = Manager();
        Material material = Material();
        material.GetMaterial();
        // The quad and the layer change come before BeginMesh so that there is something for it to
        // reset.
        DrawQuad(manager, material);
        manager.CurrentDepthLayer = 3;

        manager.BeginMesh();

        Assert.Equal((float)MeshBuilder.Layer.DEPTH_MAX, manager.CurrentDepth);
        Assert.Equal(0, manager.CurrentDepthLayer);
        Assert.Equal(0, manager.GetMeshBuilder(material).GetTriangleCount());
    }

    [Fact]
    public void AnOffscreenManagerConvertsItsGroupsIntoEngineMeshes()
    {
        MeshManager manager = Manager(offscreenDepthBits: 24);
        Material material = Material();
        material.GetMaterial();
        manager.BeginMesh();
        DrawQuad(manager, material);
        DrawQuad(manager, material);
        manager.EndMesh();

        MeshBuilder.Group group = manager.GetMeshBuilder(material).GetLayer().Current;
        // Both quads share a material and a layer, so they end in one mesh with 2 * 6 indices.
        Assert.Equal(12, group.mesh!.GetTriangles(0).Length);
        // The first vertex is the quad's (0, 1) corner, one offscreen step of 0.1 below the start.
        // Floats of this size are 0.125 apart, so an exact comparison would fail.
        Assert.Equal(new System.Numerics.Vector3(0, 1, MeshBuilder.Layer.DEPTH_MAX - 0.1f), group.mesh.Vertices[0], new ToleranceComparer(0.2f));
    }

    [Fact]
    public void ClearingDropsEveryBuilder()
    {
        MeshManager manager = Manager();
        Material drawn = Material(), empty = Material();
        DrawQuad(manager, drawn);
        MeshBuilder idle = manager.GetMeshBuilder(empty);
        manager.EndMesh();

        manager.Clear();

        // The lookup by material and the sorted list must be emptied together, as they hold the
        // same builders.
        Assert.Empty(manager.meshList_);
        Assert.Empty(manager.sortedMeshList_);
        Assert.Equal(0, manager.layerMeshesNum_);
        Assert.NotNull(idle.layers[0].groups[0].mesh);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<System.Numerics.Vector3>
    {
        public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector3 v) => 0;
    }
}
