/*
 * Saves parts of the context's state and puts them back: font, render mode, blend mode, origin and
 * render queue. Each kind has a list and a count; the count is the depth, and entries above it
 * stay in the list to be written over by later pushes. A push with arguments first saves the
 * current values and then sets the new ones, so one pop undoes it. A pop on an empty stack does
 * nothing.
 */
namespace orvel.lumo.ui;

public partial class Graphics
{
    public void PushFont()
    {
        if (fontCount_ == fontStack_.Count) fontStack_.Add(new Font());
        fontStack_[fontCount_].Set(font_!);
        fontCount_++;
    }

    public void PushFont(Font f)
    {
        PushFont();
        SetFont(f);
    }

    public void PushFont(int fontSize)
    {
        // The new size goes on a copy, so font_ still has its old size when PushFont saves it.
        var copy = new Font(font_!);
        copy.SetSize(fontSize, true);
        PushFont();
        SetFont(copy);
    }

    /// <summary>Restores the saved font, fitted again to the scale in force now.</summary>
    public void PopFont()
    {
        if (fontCount_ <= 0) return;
        fontCount_--;
        SetFont(fontStack_[fontCount_]);
    }

    public void PushRenderMode()
    {
        int[] e = NextEntry(renderModeStack_, renderModeCount_, 3);
        e[0] = renderOperator_;
        e[1] = renderSrcRatio_;
        e[2] = renderDstRatio_;
        renderModeCount_++;
    }

    public void PushRenderMode(int op, int srcRatio, int dstRatio)
    {
        PushRenderMode();
        SetRenderMode(op, srcRatio, dstRatio);
    }

    public void PopRenderMode()
    {
        if (renderModeCount_ <= 0) return;
        renderModeCount_--;
        int[] e = renderModeStack_[renderModeCount_];
        SetRenderMode(e[0], e[1], e[2]);
    }

    public void PushBlendMode()
    {
        int[] e = NextEntry(blendModeStack_, blendModeCount_, 2);
        e[0] = blendMode_;
        e[1] = blendRgba_;
        blendModeCount_++;
    }

    public void PushBlendMode(int mode, int color)
    {
        PushBlendMode();
        SetBlendMode(mode, color);
    }

    public void PushBlendMode(int mode, int r, int g, int b, int a) => PushBlendMode(mode, GetColorOfRGB(r, g, b, a));

    public void PopBlendMode()
    {
        if (blendModeCount_ <= 0) return;
        int[] e = blendModeStack_[blendModeCount_ - 1];
        // The entry is still counted while SetBlendMode runs; the other pops lower their count
        // first.
        SetBlendMode(e[0], e[1]);
        blendModeCount_--;
    }

    /// <summary>Saves the origin and moves it to (x, y), or by (x, y) when concat is set.</summary>
    public void PushOrigin(int x, int y, bool concat)
    {
        int[] e = NextEntry(originStack_, originCount_, 2);
        e[0] = originX_;
        e[1] = originY_;
        originCount_++;
        // With the origin at (10, 10), (5, 0) gives (15, 10) when concat is set and (5, 0) when
        // not.
        if (concat) SetOrigin(originX_ + x, originY_ + y);
        else SetOrigin(x, y);
    }

    public void PopOrigin()
    {
        if (originCount_ <= 0) return;
        originCount_--;
        int[] e = originStack_[originCount_];
        SetOrigin(e[0], e[1]);
    }

    public void PushRenderQueue()
    {
        if (renderQueueCount_ == renderQueueStack_.Count) renderQueueStack_.Add(0);
        renderQueueStack_[renderQueueCount_] = renderQueue_;
        renderQueueCount_++;
    }

    public void PushRenderQueue(int queue)
    {
        PushRenderQueue();
        renderQueue_ = queue;
    }

    public void PopRenderQueue()
    {
        if (renderQueueCount_ <= 0) return;
        renderQueueCount_--;
        renderQueue_ = renderQueueStack_[renderQueueCount_];
    }

    /// <summary>
    /// Grows the stack by at most one entry and leaves raising the count to the caller, once the
    /// entry is filled.
    /// </summary>
    static int[] NextEntry(List<int[]> stack, int count, int length)
    {
        if (count == stack.Count) stack.Add(new int[length]);
        return stack[count];
    }
}
