// Until the bodies land, some fields are only declared.
#pragma warning disable CS0169, CS0414, CS0649

namespace orvel.lumo.surface;

public abstract partial class SurfaceManagerBase
{
    /// <summary>Developer rectangles: two corner points (x, y) each, in the first surface's units.</summary>
    readonly List<float[][]> paintRects_;
    int currentPaintRect_;
    int currentPaintPoint_;

    /// <summary>Edits the developer rectangles with the mouse while Shift is held (debug builds).</summary>
    void ProcessPaintRects()
    {
        throw new NotImplementedException();
    }

    /// <summary>Draws the developer rectangles with their corner handles and labels (debug builds).</summary>
    void DrawPaintRects(Graphics g)
    {
        throw new NotImplementedException();
    }

    static int[] GetPaintRect(float[][] points)
    {
        throw new NotImplementedException();
    }

    static float[][] GetPaintHandlePoint(float[][] points)
    {
        throw new NotImplementedException();
    }

    bool GetSelectPaintPoint(float x, float y, ref int rectIndex, ref int handleIndex)
    {
        throw new NotImplementedException();
    }
}
