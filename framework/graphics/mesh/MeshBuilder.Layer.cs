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

        public Layer(MeshBuilder builder, int layer)
        {
            this.layer = layer;
            groups = new List<Group> { new Group(builder) };
            currentGroup = 0;
        }

        public Group Current => groups[currentGroup];

        public int GetIndexCount()
        {
            int count = 0;
            foreach (Group group in groups) count += group.indexCount;
            return count;
        }
    }
}
