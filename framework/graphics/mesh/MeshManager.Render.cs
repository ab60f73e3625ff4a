using Tidewake.Engine.Graphics;
using EngineMatrix = System.Numerics.Matrix4x4;
using EngineScreen = Tidewake.Engine.Window.Screen;

namespace orvel.lumo.graphics;

public sealed partial class MeshManager
{
    // The screen path squeezes the batch depth into the pixel matrix's depth range.
    const float SCREEN_DEPTH_FACTOR = -99.9f / DEPTH_MAX;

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
        Immediate.Begin(PrimitiveKind.Triangles);
        for (int k = 0; k < group.indexCount; k++)
        {
            int v = group.indicies[k];
            if (group.vertexColor) Immediate.Color(group.colors[v]);
            Immediate.TexCoord(group.texcoords[v].X, group.texcoords[v].Y);
            System.Numerics.Vector3 p = group.verticies[v];
            Immediate.Vertex(p.X, p.Y, p.Z * SCREEN_DEPTH_FACTOR);
        }
        Immediate.End();
    }

    void ClearDepthBetweenLayers(int i)
    {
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
