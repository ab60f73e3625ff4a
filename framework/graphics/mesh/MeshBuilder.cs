using EngineColor = Tidewake.Engine.Graphics.Rgba;
using EngineMesh = Tidewake.Engine.Graphics.Mesh;
using EngineVector3 = System.Numerics.Vector3;

namespace orvel.lumo.graphics;

/// <summary>Collects one material's batched geometry of a paint in depth layers and mesh-sized groups.</summary>
public sealed partial class MeshBuilder : IDisposable
{
    internal MeshManager meshMan;
    internal Dictionary<int, Layer> layers;
    internal Layer currentLayer;
    internal bool vertexColor;
    internal int emptyFrames;
    internal float DEPTH_SCALE;
    internal float DEPTH_STEP;

    public MeshBuilder(MeshManager manager, bool vertexColor) => throw new NotImplementedException();

    public void ReadyAddition() => throw new NotImplementedException();

    public void AddVertex(float x, float y, float z, float u, float v, EngineColor color) => throw new NotImplementedException();

    public void AddVertex(float x, float y, float z, EngineColor color) => throw new NotImplementedException();

    public void AddVertex(EngineVector3 position, EngineColor color) => throw new NotImplementedException();

    public void AddQuad(EngineVector3[] vertices, float tu, float tv, float tw, float th, EngineColor color) => throw new NotImplementedException();

    public void AddQuad(EngineVector3[] vertices, float tu, float tv, float tw, float th) => throw new NotImplementedException();

    public void AddIndicies(int[] tris) => throw new NotImplementedException();

    public void AddIndicies(int[] tris, int count) => throw new NotImplementedException();

    public void AddQuadIndicies() => throw new NotImplementedException();

    public Layer GetLayer() => throw new NotImplementedException();

    public EngineMesh? ConvertMesh(Group? group) => throw new NotImplementedException();

    public int GetTriangleCount() => throw new NotImplementedException();

    public void Reset() => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
