using System.Numerics;

namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>Index scratch of the shapes.</summary>
    public static int[] addIndiciesBuffer_ = new int[24];

    /// <summary>A filled rectangle with corners (x, y) and (x + width, y + height).</summary>
    public void FillRect(float x, float y, float width, float height) => throw new NotImplementedException();

    /// <summary>A one-pixel outline covering (x, y) to (x + width + 1, y + height + 1).</summary>
    public void DrawRect(float x, float y, float width, float height) => throw new NotImplementedException();

    /// <summary>A one-pixel outline covering exactly width × height.</summary>
    public void DrawRect2(float x, float y, float width, float height) => DrawRect(x, y, width - 1, height - 1);

    public void DrawLine(float x1, float y1, float x2, float y2, float lineWidth) => throw new NotImplementedException();

    /// <summary>An elliptic arc band inside the box, lineWidth thick inward; angles in degrees, counter-clockwise from the right.</summary>
    public void DrawArc(float x, float y, float width, float height, float startAngle, float arcAngle, float lineWidth) => throw new NotImplementedException();

    public void FillArc(float x, float y, float width, float height, float startAngle, float arcAngle) => throw new NotImplementedException();

    /// <summary>An indexed triangle list, optionally textured, with per-vertex colours; shifts the caller's vertices by the pivot.</summary>
    public void DrawPolygons(Image? image, float[] verticies, float[]? texCoords, int[]? colors, int[] indicies, float[]? pivot) => throw new NotImplementedException();

    /// <summary>A filled rectangle in device pixels with no matrix and no clip update; it writes the clip into the stencil.</summary>
    public void FillClipRect(float x, float y, float width, float height) => throw new NotImplementedException();
}
