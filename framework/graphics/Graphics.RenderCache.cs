namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>The last image draw, so that an identical draw reuses its mesh builders and texture rectangle.</summary>
    public class RenderCache
    {
        public Image? Image;
        public int AlphaType;
        public float[] Source = new float[4];
        public RectangleF SourceRect = new();
        public bool Valid;
        public MeshBuilder?[] Meshes = new MeshBuilder?[5];
        public Rgba[] Colors = new Rgba[5];
        public int Count;
        public bool Empty = true;

        public void Reset() => Empty = true;
    }
}
