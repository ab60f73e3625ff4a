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
