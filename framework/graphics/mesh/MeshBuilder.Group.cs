using EngineColor = Tidewake.Engine.Graphics.Rgba;
using EngineMesh = Tidewake.Engine.Graphics.Mesh;
using EngineVector2 = System.Numerics.Vector2;
using EngineVector3 = System.Numerics.Vector3;

namespace orvel.lumo.graphics;

public sealed partial class MeshBuilder
{
    /// <summary>Geometry small enough for one engine mesh, kept in arrays that only grow.</summary>
    public sealed class Group
    {
        public MeshBuilder builder;
        public EngineMesh? mesh;
        public int vertexCount;
        public EngineVector3[] verticies;
        public EngineVector2[] texcoords;
        public EngineColor[] colors;
        public int indexCount;
        public int[] indicies;
        public List<int> triangles;
        public bool vertexColor;
        public int head;
        public List<int> removeIndicies;
        public bool change;

        public Group(MeshBuilder builder) => throw new NotImplementedException();

        public void UpdateRemoveMesh(List<MeshRecord> records) => throw new NotImplementedException();
    }
}
