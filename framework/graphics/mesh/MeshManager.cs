using EngineMatrix = System.Numerics.Matrix4x4;

namespace orvel.lumo.graphics;

/// <summary>The batch of one mesh-manager slot of a drawing context: one builder per material, drawn in queue order.</summary>
public sealed partial class MeshManager
{
    public const int DEPTH_MAX = 1500000;

    internal Graphics graphics_;
    internal bool dynamic_;
    internal Dictionary<Material, MeshBuilder> meshList_;
    internal List<KeyValuePair<Material, MeshBuilder>> sortedMeshList_;
    internal Offscreen? offscreen_;
    internal bool isLowDepth_;
    public float CurrentDepth;
    public int CurrentDepthLayer;
    public bool AlterStaticMesh;
    internal List<LayerMesh> layerMeshes_;
    internal int layerMeshesNum_;
    internal MeshRecord? meshRecord_;
    internal List<MeshRecord> meshRecordList_;

    public MeshManager(Graphics g, Offscreen? offscreen, bool dynamic) => throw new NotImplementedException();

    public MeshManager(MeshManager other) => throw new NotImplementedException();

    public Graphics GetGraphics() => throw new NotImplementedException();

    public bool IsDynamic() => throw new NotImplementedException();

    public MeshBuilder GetMeshBuilder(Material material) => throw new NotImplementedException();

    public void BeginMesh() => throw new NotImplementedException();

    public void EndMesh() => throw new NotImplementedException();

    public void RemoveInvalidMeshes() => throw new NotImplementedException();

    public void UpdateLayerMeshes() => throw new NotImplementedException();

    public void RenderMesh(EngineMatrix transform) => throw new NotImplementedException();

    public bool CheckBrokenMesh() => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public void EndAlterRender() => throw new NotImplementedException();
}
