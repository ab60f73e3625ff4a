/*
 * Lets a developer draw, reshape and delete measuring rectangles over the first surface, and shows
 * their position and size. ProcessPaintRects runs at the end of the event pass and turns mouse
 * buttons into grab, drag or remove steps; DrawPaintRects runs after the surfaces are drawn and
 * only reads the result. Both use paintRects_ and the current rectangle index, which is -1 when
 * nothing is dragged. Mouse and corners are compared in the first surface's units, so both methods
 * return early when there is no surface.
 */
using Tidewake.Engine.Input;
using Tidewake.Engine.Window;

namespace orvel.lumo.surface;

public abstract partial class SurfaceManagerBase
{
    /// <summary>A handle is grabbed within this squared distance (6 units).</summary>
    const float HandleReachSquared = 36;

    /// <summary>Developer rectangles: two corner points {x, y} each, in the first surface's units.</summary>
    readonly List<float[][]> paintRects_;
    int currentPaintRect_;
    /// <summary>
    /// Index, 0 or 1, of the corner being dragged within the current rectangle; meaningful only
    /// while currentPaintRect_ is not -1.
    /// </summary>
    int currentPaintPoint_;
    /// <summary>The buttons at the last pass, to tell a press in this frame from a hold.</summary>
    bool overlayPrimaryHeld_, overlaySecondaryHeld_;

    /// <summary>Edits the developer rectangles with the mouse while Shift is held (debug builds).</summary>
    void ProcessPaintRects()
    {
        if (!Config.DEBUG || surfaceList_.Size() == 0) return;
        if (!IsShiftHeld())
        {
            // The buttons are tracked without Shift too, so that pressing Shift while a button is
            // already down does not count as a new press.
            overlayPrimaryHeld_ = InputState.IsMouseButtonHeld(0);
            overlaySecondaryHeld_ = InputState.IsMouseButtonHeld(1);
            currentPaintRect_ = -1;
            return;
        }

        bool primary = InputState.IsMouseButtonHeld(0), secondary = InputState.IsMouseButtonHeld(1);
        bool primaryPressed = primary && !overlayPrimaryHeld_, secondaryPressed = secondary && !overlaySecondaryHeld_;
        overlayPrimaryHeld_ = primary;
        overlaySecondaryHeld_ = secondary;

        MousePoint(out float mx, out float my, out float cx, out float cy);
        // The order matters: a new press comes before dragging, so a secondary press during a drag
        // deletes the dragged rectangle. Grabbing uses the unclamped mouse as well, since handles
        // can lie just outside the surface.
        if (primaryPressed) GrabOrStartRect(mx, my, cx, cy);
        else if (secondaryPressed) RemoveRect();
        else if (primary && currentPaintRect_ != -1) MoveDraggedPoint(cx, cy);
        else currentPaintRect_ = -1;
    }

    void GrabOrStartRect(float mx, float my, float cx, float cy)
    {
        int rect = -1, handle = -1;
        if (GetSelectPaintPoint(mx, my, ref rect, ref handle))
        {
            int[] box = GetPaintRect(paintRects_[rect]);
            float x = box[0], y = box[1], right = box[0] + box[2], bottom = box[1] + box[3];
            bool mainDiagonal = handle == 0 || handle == 2;
            // The two points are rebuilt so that the grabbed corner is one of them and the
            // opposite corner stays fixed. For a box at 10,20 sized 30x40, handle 1 (top right)
            // gives {10,60} and {40,20}, and point 1 is dragged.
            paintRects_[rect] = mainDiagonal ? [[x, y], [right, bottom]] : [[x, bottom], [right, y]];
            currentPaintRect_ = rect;
            currentPaintPoint_ = handle == 0 || handle == 3 ? 0 : 1;
            return;
        }
        // Both corners start at the mouse in separate arrays; point 0 stays as the anchor while
        // point 1 follows the drag.
        paintRects_.Add([[cx, cy], [cx, cy]]);
        currentPaintRect_ = paintRects_.Count - 1;
        currentPaintPoint_ = 1;
    }

    void RemoveRect()
    {
        // Removes the dragged rectangle, or the last one in the list when none is dragged.
        if (paintRects_.Count > 0) paintRects_.RemoveAt(currentPaintRect_ != -1 ? currentPaintRect_ : paintRects_.Count - 1);
        currentPaintRect_ = -1;
        currentPaintPoint_ = -1;
    }

    void MoveDraggedPoint(float cx, float cy)
    {
        // The corner may cross the fixed one, because GetPaintRect orders the coordinates again on
        // each read.
        float[] point = paintRects_[currentPaintRect_][currentPaintPoint_];
        point[0] = cx;
        point[1] = cy;
    }

    /// <summary>Draws the developer rectangles with their corner handles and labels (debug builds).</summary>
    void DrawPaintRects(Graphics g)
    {
        if (!Config.DEBUG || surfaceList_.Size() == 0 || paintRects_.Count == 0) return;

        SurfaceBase first = surfaceList_.ElementAt(0);
        try
        {
            g.SetRenderRect(first.GetX(), first.GetY(), first.GetWidth(), first.GetHeight());
            g.Scale(first.GetScaleRatio());
            MousePoint(out float mx, out float my, out _, out _);
            int selectedRect = -1, selectedHandle = -1;
            GetSelectPaintPoint(mx, my, ref selectedRect, ref selectedHandle);
            bool shift = IsShiftHeld();
            for (int i = 0; i < paintRects_.Count; i++)
            {
                // No handle is highlighted during a drag, even when the mouse passes over one.
                DrawPaintRect(g, first, i, shift, selectedRect == i && currentPaintRect_ == -1 ? selectedHandle : -1);
            }
        }
        finally
        {
            // Restores the scale and render rectangle even if drawing throws, so the surface's
            // settings do not leak into later drawing.
            g.Scale(100);
            g.ClearRenderRect();
        }
    }

    void DrawPaintRect(Graphics g, SurfaceBase first, int index, bool shift, int hotHandle)
    {
        float[][] points = paintRects_[index];
        int[] box = GetPaintRect(points);
        int x = box[0], y = box[1], w = box[2], h = box[3];
        g.SetColor(255, 0, 0);
        // The outline lies one unit outside the box, leaving the measured area itself uncovered.
        g.DrawRect2(x - 1, y - 1, w + 2, h + 2);

        if (index != currentPaintRect_ && shift)
        {
            float[][] handles = GetPaintHandlePoint(points);
            for (int k = 0; k < handles.Length; k++)
            {
                if (k == hotHandle) g.SetColor(255, 255, 255);
                else g.SetColor(255, 150, 255);
                g.FillRect(handles[k][0] - 0.5f, handles[k][1] - 0.5f, 2, 2);
            }
        }

        g.PushFont(6);
        int f = g.GetFont(null).usedSize_;
        // The position label sits above the box, or at the top edge if there is no room: with f 6,
        // y 20 gives 13 and y 6 gives 0.
        int ty = y > f ? y - f - 1 : 0;
        DrawLabel(g, x + "," + y, x, ty, f, false);
        int ty2 = y + h + 1;
        float bottom = first.GetHeight() * 100 / first.GetScaleRatio();
        // Moves the size label up so that it ends at the surface's bottom edge, even if it then
        // overlaps the box.
        if (ty2 + f > bottom) ty2 = (int)(bottom - f);
        DrawLabel(g, w + "x" + h, x + w, ty2, f, true);
        g.PopFont();
    }

    static void DrawLabel(Graphics g, string text, int x, int y, int lineHeight, bool alignRight)
    {
        int width = g.StringWidth(text);
        int left = alignRight ? x - width : x;
        g.SetColor(0, 0, 0, 150);
        g.FillRect(left - 0.5f, y - 0.5f, width + 1, lineHeight + 1);
        g.SetColor(255, 255, 255);
        g.DrawString(text, left, y);
    }

    /// <summary>The mouse in the first surface's units, and a copy clamped to that surface.</summary>
    void MousePoint(out float mx, out float my, out float cx, out float cy)
    {
        SurfaceBase first = surfaceList_.ElementAt(0);
        float scale = first.GetScaleRatio();
        mx = (InputState.MousePosition.X - first.GetX()) * 100 / scale;
        // Mouse Y counts from the bottom of the screen and surfaces from the top, hence the flip.
        // The surface's origin is subtracted before scaling because it is in screen units: an
        // offset of 200 at scale 200 becomes 100.
        my = (Screen.Height - InputState.MousePosition.Y - first.GetY()) * 100 / scale;
        cx = System.Math.Clamp(mx, 0, first.GetWidth() * 100 / scale);
        cy = System.Math.Clamp(my, 0, first.GetHeight() * 100 / scale);
    }

    static bool IsShiftHeld() => InputState.IsKeyHeld(Key.LeftShift) || InputState.IsKeyHeld(Key.RightShift);

    /// <summary>The bounding box {x, y, w, h} of the two points.</summary>
    static int[] GetPaintRect(float[][] points)
    {
        float minX = System.Math.Min(points[0][0], points[1][0]), maxX = System.Math.Max(points[0][0], points[1][0]);
        float minY = System.Math.Min(points[0][1], points[1][1]), maxY = System.Math.Max(points[0][1], points[1][1]);
        int x = (int)(minX + 0.1f), y = (int)(minY + 0.1f);
        // The size is the difference of the truncated corners, so the far edge matches its own
        // truncated coordinate. Adding 0.1 absorbs small float errors: 9.95 to 20.3 gives x 10 and
        // width 10.
        return [x, y, (int)(maxX + 0.1f) - x, (int)(maxY + 0.1f) - y];
    }

    /// <summary>The four corner handles: top left, top right, bottom right, bottom left.</summary>
    static float[][] GetPaintHandlePoint(float[][] points)
    {
        int[] box = GetPaintRect(points);
        int x = box[0], y = box[1], w = box[2], h = box[3];
        // GrabOrStartRect relies on this order to find the opposite corner, so a change here must
        // be matched there.
        return [[x - 1, y - 1], [x + w, y - 1], [x + w, y + h], [x - 1, y + h]];
    }

    /// <summary>The nearest handle within 6 units of (x, y); of equally near ones the later.</summary>
    bool GetSelectPaintPoint(float x, float y, ref int rectIndex, ref int handleIndex)
    {
        rectIndex = -1;
        handleIndex = -1;
        float best = HandleReachSquared;
        for (int i = 0; i < paintRects_.Count; i++)
        {
            float[][] handles = GetPaintHandlePoint(paintRects_[i]);
            for (int k = 0; k < handles.Length; k++)
            {
                float dx = handles[k][0] - x, dy = handles[k][1] - y;
                float distance = dx * dx + dy * dy;
                // A distance of exactly 6 still counts (36 is not above 36), while offsets of 5
                // and 4 give 41 and are rejected.
                if (distance > best) continue;
                best = distance;
                rectIndex = i;
                handleIndex = k;
            }
        }
        return rectIndex != -1;
    }
}
