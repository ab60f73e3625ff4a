namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>x, y, w, h in drawing coordinates; NaN leaves an axis unclipped.</summary>
    public float[] imageClip_ = { float.NaN, float.NaN, float.NaN, float.NaN };

    public static bool imageClipWarning_;
    public static RectangleF drawImageRect_ = new();

    /// <summary>The whole image at its standard size.</summary>
    public void DrawImage(Image? image, float x, float y) => throw new NotImplementedException();

    /// <summary>The region (sx, sy, width, height) at (dx, dy), unscaled.</summary>
    public void DrawImage(Image? image, float dx, float dy, int sx, int sy, int width, int height) => throw new NotImplementedException();

    /// <summary>The region (sx, sy, swidth, sheight) stretched to width × height at (dx, dy).</summary>
    public void DrawScaledImage(Image? image, float dx, float dy, float width, float height, int sx, int sy, int swidth, int sheight) => throw new NotImplementedException();

    /// <summary>Applies the image clip and the flip mode and splits block- and sprite-optimised images into pieces.</summary>
    public void _drawImage(Image? image, float dx, float dy, float width, float height, int sx, int sy, float swidth, float sheight) => throw new NotImplementedException();

    public void ImageCheckUse(Image? image) => image?.CheckUse();

    public float[]? GetImageClip() => float.IsNaN(imageClip_[0]) ? null : imageClip_;

    public void ClearImageClip()
    {
        for (int i = 0; i < 4; i++) imageClip_[i] = float.NaN;
    }
}
