using Tidewake.Engine.Graphics;
using Tidewake.Engine.Scene;
using Tidewake.Engine.Text;
using Tidewake.Engine.Window;
using Material = orvel.lumo.graphics.Material;

namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>A grey copy of one source rectangle of an image, made for the grayscale blend mode.</summary>
    public class GrayscaleImage
    {
        public Image? Source;
        public Image? Image;
        public int X;
        public int Y;
        public int Width;
        public int Height;
    }
}
