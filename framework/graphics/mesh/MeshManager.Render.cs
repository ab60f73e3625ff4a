/*
 * Draws the first layerMeshesNum_ entries of layerMeshes_, so the list must have been collected
 * before RenderMesh is called. With an offscreen target each group is drawn through its converted
 * mesh and the given transform; without one, RenderImmediate sends the groups' arrays under a
 * pixel matrix and the transform is not used. Both paths clear depth between layers and set a
 * material's pass at most once per entry.
 */
using Tidewake.Engine.Graphics;
using EngineMatrix = System.Numerics.Matrix4x4;
using EngineScreen = Tidewake.Engine.Window.Screen;

namespace orvel.lumo.graphics;

public sealed partial class MeshManager
{
    // The screen path squeezes the batch depth into the pixel matrix's depth range.
    const float SCREEN_DEPTH_FACTOR = -99.9f / DEPTH_MAX;

    /// <summary>
    /// Scales only z: depth 1500000 becomes -99.9, 750000 becomes -49.95 and 0 stays 0.
    /// </summary>
    static readonly EngineMatrix ScreenDepth = EngineMatrix.CreateScale(1, 1, SCREEN_DEPTH_FACTOR);

    /// <summary>Draws the layer meshes: as engine meshes into an offscreen target, straight through immediate GL on the screen.</summary>
    public void RenderMesh(EngineMatrix transform)
    {
        if (offscreen_ == null)
        {
            RenderImmediate();
            return;
        }
        for (int i = 0; i < layerMeshesNum_; i++)
        {
            LayerMesh entry = layerMeshes_[i];
            ClearDepthBetweenLayers(i);
            bool passSet = false;
            foreach (MeshBuilder.Group group in entry.Layer!.groups)
            {
                if (group.indexCount < 1 || group.mesh == null) continue;
                // The pass is set at the first group that really draws, so an entry whose groups
                // are all skipped changes no material state.
                if (!passSet) passSet = SetPass(entry.Material!);
                Immediate.DrawMesh(group.mesh, transform);
                CountDrawCall(entry.Material!);
            }
        }
    }

    void RenderImmediate()
    {
        if (layerMeshesNum_ == 0) return;
        Immediate.PushMatrix();
        try
        {
            Immediate.LoadPixelMatrix();
            Immediate.Viewport(new RectI(0, 0, EngineScreen.Width, EngineScreen.Height));
            for (int i = 0; i < layerMeshesNum_; i++)
            {
                LayerMesh entry = layerMeshes_[i];
                ClearDepthBetweenLayers(i);
                bool passSet = false;
                foreach (MeshBuilder.Group group in entry.Layer!.groups)
                {
                    if (group.indexCount < 1) continue;
                    if (!passSet) passSet = SetPass(entry.Material!);
                    SendTriangles(group);
                    CountDrawCall(entry.Material!);
                }
            }
        }
        finally
        {
            Immediate.PopMatrix();
        }
    }

    static void SendTriangles(MeshBuilder.Group group)
    {
        int vertices = group.vertexCount;
        // The arrays may be longer than their used part, so each is cut to its count; a group
        // without vertex colours passes an empty span.
        ReadOnlySpan<Rgba> colours = group.vertexColor ? group.colors.AsSpan(0, vertices) : default;
        Immediate.DrawTriangles(group.verticies.AsSpan(0, vertices), group.texcoords.AsSpan(0, vertices), colours,
            group.indicies.AsSpan(0, group.indexCount), ScreenDepth);
    }

    void ClearDepthBetweenLayers(int i)
    {
        // The first entry has no predecessor and clears nothing; layers 0, 0, 1 clear once, before
        // the third entry.
        if (i > 0 && layerMeshes_[i].Layer!.layer != layerMeshes_[i - 1].Layer!.layer) graphics_.GLClear(true, false, false, -1);
    }

    static bool SetPass(Material material)
    {
        material.SetPass(0);
        return true;
    }

    static void CountDrawCall(Material material)
    {
        if (Log.IsLoggingDrawCall) Log.AddLogDrawCall(material, 1);
    }
}
