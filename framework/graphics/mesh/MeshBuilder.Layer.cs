namespace orvel.lumo.graphics;

public sealed partial class MeshBuilder
{
    /// <summary>One depth layer of a builder: its groups and the group that takes new geometry.</summary>
    public sealed class Layer
    {
        public const int DEPTH_MAX = 1498976;

        public int layer;
        public List<Group> groups;
        public int currentGroup;

        public Layer(MeshBuilder builder, int layer) => throw new NotImplementedException();

        public Group Current => throw new NotImplementedException();

        public int GetIndexCount() => throw new NotImplementedException();
    }
}
