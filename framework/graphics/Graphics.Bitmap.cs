using System.Numerics;

namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>Total enlargement of every image quad, half on each side.</summary>
    public static float imageExpand_ = 0.2f;

    public List<GrayscaleImage> grayscaleImages_ = new();

    public static RectangleF _drawBitmap_rc1 = new();
    public static RectangleF _drawBitmap_rc2 = new();
    public static RectangleF _drawBitmap_rc3 = new();
    public static RectangleF _drawBitmap_rc4 = new();
    public static Vector3[] _drawBitmap_vertices = new Vector3[4];
    public static Font? _drawBitmapFont;

    public static void SetImageExpand(float expand) => imageExpand_ = expand;

    /// <summary>One source rectangle (standard units) of one image to one quad at the destination rectangle.</summary>
    public void _drawBitmap(Image image, float dx, float dy, float width, float height, float sx, float sy, float swidth, float sheight) => throw new NotImplementedException();
}
