/*
 * Checks how a mesh builder collects primitives into the vertex, texture, colour and index arrays
 * of its groups, and how a group becomes an engine mesh. Primitives arrive as whole quads, or as a
 * ReadyAddition call followed by vertices and then indices. The group arrays can be longer than
 * their contents, so the counts, not the lengths, tell what is in use. The builder takes its depth
 * from the mesh manager it was made with, and Reset empties the groups while keeping them for
 * reuse.
 */
using Tidewake.Engine.Graphics;
using Material = orvel.lumo.graphics.Material;
using Xunit;
using static Tidewake.Tests.Framework.Rendering.BatchFixture;

namespace Tidewake.Tests.Framework.Rendering;

public class MeshBuilderTests
{
    [Fact]
    public void QuadsGrowTheArraysByHalfOfWhatIsUsed()
    {
        MeshManager manager = Manager();
        var builder = new MeshBuilder(manager, true);
        MeshBuilder.Group group = builder.GetLayer().Current;
        int[] vertexCapacity = new int[12], indexCapacity = new int[12];

        for (int i = 0; i < 12; i++)
        {
            builder.AddQuad(Quad(0, 0, 1), 0, 0, 1, 1, White);
            vertexCapacity[i] = group.verticies.Length;
            indexCapacity[i] = group.indicies.Length;
        }

        // Growth gives one and a half times the used count plus the 4 new vertices: 0 + 4 = 4, 4 +
        // 2 + 4 = 10, 8 + 4 + 4 = 16, then 16 + 8 + 4 = 28. The fourth quad fills 16 exactly, so
        // nothing grows there.
        Assert.Equal([4, 10, 16, 16, 28, 28, 28, 46, 46, 46, 46, 70], vertexCapacity);
        Assert.Equal(group.verticies.Length, group.texcoords.Length);
        Assert.Equal(group.verticies.Length, group.colors.Length);
        // The index array gets room for 12 more instead of 6, so the third quad makes it 12 + 6 +
        // 12 = 30.
        Assert.Equal([12, 12, 30], indexCapacity[..3]);
    }

    [Fact]
    public void AQuadMapsItsTextureRectangleAndIndexesFromItsHead()
    {
        var builder = new MeshBuilder(Manager(), true);
        builder.AddQuad(Quad(0, 0, 1), 0, 0, 1, 1);
        builder.AddQuad(Quad(5, 5, 2), 0.25f, 0.5f, 0.5f, 0.25f, new Rgba(1, 0, 0, 1));
        MeshBuilder.Group group = builder.GetLayer().Current;

        Assert.Equal([new(0, 1), new(1, 1), new(1, 0), new(0, 0)], group.texcoords[..4]);
        // Texture v runs upwards while the rectangle is given from the top, so v is flipped: the
        // top 0.5 becomes 1 - 0.5 = 0.75 and the bottom 0.75 becomes 0.25 + 0.25 = 0.5.
        Assert.Equal([new(0.25f, 0.75f), new(0.75f, 0.75f), new(0.75f, 0.5f), new(0.25f, 0.5f)], group.texcoords[4..8]);
        // The second quad repeats the pattern of the first with 4 added, the number of vertices
        // before it.
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], group.indicies[..group.indexCount]);
        Assert.Equal(new Rgba(1, 0, 0, 1), group.colors[7]);
        Assert.Equal(White, group.colors[0]);
        Assert.Equal((5f, 7f), (group.verticies[4].X, group.verticies[4].Y));
    }

    [Fact]
    public void EveryPrimitiveLiesOneDepthStepNearer()
    {
        var screen = new MeshBuilder(Manager(), true);
        MeshManager deep = Manager(offscreenDepthBits: 24);
        var offscreen = new MeshBuilder(deep, true);
        MeshManager shallow = Manager(offscreenDepthBits: 16);
        var lowDepth = new MeshBuilder(shallow, true);
        // BeginMesh puts the depth back to its start, so the first primitive lies exactly one step
        // below it.
        screen.meshMan.BeginMesh();
        deep.BeginMesh();
        shallow.BeginMesh();

        for (int n = 1; n <= 3; n++)
        {
            screen.AddQuad(Quad(0, 0, 1), 0, 0, 1, 1);
            lowDepth.AddQuad(Quad(0, 0, 1), 0, 0, 1, 1);
            // Index 4n - 1 is the last vertex of the nth quad. The step is 0.1 * 1024 = 102.4 on
            // screen and with 16 depth bits, but a bare 0.1 offscreen with 24 bits.
            Assert.Equal(1498976 - 102.4f * n, screen.GetLayer().Current.verticies[4 * n - 1].Z, 0.25f);
            Assert.Equal(1498976 - 102.4f * n, lowDepth.GetLayer().Current.verticies[4 * n - 1].Z, 0.25f);
        }
        float last = MeshBuilder.Layer.DEPTH_MAX;
        for (int n = 1; n <= 2000; n++)
        {
            // ReadyAddition starts a new primitive, so each single vertex here gets its own depth
            // step.
            offscreen.ReadyAddition();
            offscreen.AddVertex(0, 0, 0, White);
            float z = offscreen.GetLayer().Current.verticies[n - 1].Z;
            // A float near 1.5 million resolves eighths, so the tenth steps round but never stand still.
            Assert.True(z < last && last - z <= 0.125f, "primitive " + n + " at " + z + " after " + last);
            last = z;
        }
        // 2000 steps of at least 0.1 and at most 0.125 must end between 200 and 250 below the
        // start.
        Assert.InRange(last, 1498976 - 0.125f * 2000, 1498976 - 0.1f * 2000);
        Assert.Equal((1024f, 1f), (screen.DEPTH_SCALE, offscreen.DEPTH_SCALE));
        Assert.Equal(1024f, lowDepth.DEPTH_SCALE);
    }

    [Fact]
    public void AFullGroupHandsTheNextPrimitiveToANewOne()
    {
        var builder = new MeshBuilder(Manager(), true);
        MeshBuilder.Layer layer = builder.GetLayer();
        MeshBuilder.Group first = layer.Current;
        // The arrays are set by hand to bring the group just under its limit without adding
        // thousands of quads.
        first.verticies = new System.Numerics.Vector3[59999];
        first.texcoords = new System.Numerics.Vector2[59999];
        first.colors = new Rgba[59999];
        first.vertexCount = 59999;

        builder.AddQuad(Quad(0, 0, 1), 0, 0, 1, 1);
        // Fullness is decided before a primitive starts, so a quad begun at 59999 goes in whole
        // and takes the group to 60003. A primitive is not split across groups, since its indices
        // refer to one vertex array.
        Assert.Equal((0, 60003), (layer.currentGroup, first.vertexCount));

        builder.ReadyAddition();
        builder.AddVertex(1, 2, 0, White);
        builder.AddIndicies([0, 0, 0]);
        Assert.Equal(1, layer.currentGroup);
        Assert.Equal((1, 3), (layer.Current.vertexCount, layer.Current.indexCount));
        // The count spans both groups: two triangles from the quad and one from the three indices.
        Assert.Equal(3, builder.GetTriangleCount());

        builder.Reset();
        Assert.Equal((0, 0, 0), (layer.currentGroup, first.vertexCount, builder.GetTriangleCount()));
        builder.AddQuad(Quad(0, 0, 1), 0, 0, 1, 1);
        // The second group survives the reset, and filling starts again at the first.
        Assert.Equal((2, 4), (layer.groups.Count, first.vertexCount));
    }

    [Fact]
    public void IndexCallsAppendRelativeToThePrimitive()
    {
        var builder = new MeshBuilder(Manager(), false);
        builder.AddQuad(Quad(0, 0, 1), 0, 0, 1, 1);
        builder.ReadyAddition();
        for (int i = 0; i < 3; i++) builder.AddVertex(i, i, 0, 0.5f, 0.5f, White);
        // The count of 3 cuts off the trailing 9, and the count of 0 in the next call adds
        // nothing. The indices 0, 1, 2 are moved by the 4 vertices of the quad before them.
        builder.AddIndicies([0, 1, 2, 9], 3);
        builder.AddIndicies([2, 1, 0], 0);
        MeshBuilder.Group group = builder.GetLayer().Current;

        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6], group.indicies[..group.indexCount]);
        Assert.Equal(3, builder.GetTriangleCount());
        Assert.Empty(group.colors);

        builder.Reset();
        Assert.Equal(0, builder.GetTriangleCount());
    }

    [Fact]
    public void ConvertingGivesTheMeshTheUsedIndicesAndOnlyColoursThatAreKept()
    {
        var plain = new MeshBuilder(Manager(), false);
        var tinted = new MeshBuilder(Manager(), true);
        foreach (MeshBuilder b in new[] { plain, tinted })
        {
            b.AddQuad(Quad(0, 0, 1), 0, 0, 1, 1, new Rgba(0, 1, 0, 1));
            b.AddQuad(Quad(2, 0, 1), 0, 0, 1, 1, new Rgba(0, 1, 0, 1));
        }

        Mesh mesh = tinted.ConvertMesh(tinted.GetLayer().Current)!;
        Assert.Equal(12, mesh.GetTriangles(0).Length);
        Assert.Equal(new Rgba(0, 1, 0, 1), mesh.Colors[5]);
        Assert.Empty(plain.ConvertMesh(plain.GetLayer().Current)!.Colors);
        Assert.Null(plain.ConvertMesh(null));

        // After the reset the index array still has room for 12, but the mesh may receive just the
        // 6 in use; otherwise the old second quad would be drawn again.
        tinted.Reset();
        tinted.AddQuad(Quad(0, 0, 1), 0, 0, 1, 1);
        Assert.Equal([0, 1, 2, 0, 2, 3], tinted.ConvertMesh(tinted.GetLayer().Current)!.GetTriangles(0));
    }

    [Fact]
    public void RemovingMarkedIndicesCompactsVerticesAndMovesRecordedRuns()
    {
        MeshManager manager = Manager();
        var builder = new MeshBuilder(manager, true);
        var record = new MeshRecord();
        // While a record is set on the manager, added primitives are noted in it as runs of
        // indices.
        manager.meshRecord_ = record;
        builder.AddQuad(Quad(0, 0, 1), 0, 0, 1, 1, new Rgba(1, 0, 0, 1));
        builder.AddQuad(Quad(4, 4, 1), 0, 0, 1, 1, new Rgba(0, 0, 1, 1));
        manager.meshRecord_ = null;
        MeshBuilder.Group group = builder.GetLayer().Current;
        // These are positions in the index array, not vertex numbers: 0 to 5 are the six indices
        // of the first quad.
        group.removeIndicies.AddRange([5, 4, 3, 2, 1, 0]);

        group.UpdateRemoveMesh([record]);

        Assert.Equal((4, 6), (group.vertexCount, group.indexCount));
        // The remaining quad used vertices 4 to 7, which move down to 0 to 3, so its indices are
        // renumbered to match.
        Assert.Equal([0, 1, 2, 0, 2, 3], group.indicies[..6]);
        Assert.Equal(new Rgba(0, 0, 1, 1), group.colors[0]);
        Assert.Equal(4f, group.verticies[3].X);
        // The second quad's run began at position 6 and must now begin at 0, or later changes
        // through the record would touch the wrong indices.
        Assert.Equal([0, 6], record.Indicies![1]);
        Assert.Empty(group.removeIndicies);
    }

    [Fact]
    public void ABuilderEqualsOnlyItself()
    {
        MeshManager manager = Manager();
        var a = new MeshBuilder(manager, true);
        var b = new MeshBuilder(manager, true);

        Assert.True(a.Equals(a));
        Assert.False(a.Equals(b));
        a.Dispose();
        Assert.All(a.layers[0].groups, g => Assert.Null(g.mesh));
    }
}
