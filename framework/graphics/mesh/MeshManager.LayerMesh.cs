namespace orvel.lumo.graphics;

public sealed partial class MeshManager
{
    /// <summary>One drawn entry: a layer of one material's builder and its sort key.</summary>
    public sealed class LayerMesh
    {
        public Material? Material;
        public MeshBuilder.Layer? Layer;
        public int Queue;

        public void Init(Material material, MeshBuilder.Layer layer) => throw new NotImplementedException();
    }
}
