namespace orvel.lumo.graphics;

public sealed partial class MeshManager
{
    /// <summary>One drawn entry: a layer of one material's builder and its sort key.</summary>
    public sealed class LayerMesh
    {
        public Material? Material;
        public MeshBuilder.Layer? Layer;

        /// <summary>The material's render queue plus 100000 for each layer number.</summary>
        public int Queue;

        public void Init(Material material, MeshBuilder.Layer layer)
        {
            Material = material;
            Layer = layer;
            Queue = material.RenderQueue + 100000 * layer.layer;
        }
    }
}
