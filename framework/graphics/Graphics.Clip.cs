namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>x, y, width, height in device pixels.</summary>
    public float[] clipRect_ = new float[4];
    public Rectangle clipRegion_ = new();
    public Rectangle clipRegionGL_ = new();
    public bool isClipRegionGL;
    public bool clipEnable_;
    public bool setFigureClip_;
    public bool useFigureClip_;
    public bool isFigureClipMask_;

    public static int clipWarning_;

    static readonly RectangleF setClipRect_ = new();
    static readonly RectangleF clipRectRect_ = new();
    readonly int[] getClip_ = new int[4];
    readonly float[] getRenderRect_ = new float[4];

    /// <summary>The clip becomes the rectangle mapped to device pixels; it replaces the old clip.</summary>
    public void SetClip(float x, float y, float w, float h)
    {
        BeginRenderMatrix(ref x, ref y);
        try
        {
            RectangleF rc = MapClipRect(x, y, w, h, setClipRect_);
            _setClip(rc.left, rc.top, rc.right, rc.bottom);
        }
        finally
        {
            EndRenderMatrix();
        }
    }

    /// <summary>Intersects the clip with the rectangle, after pushing the clip when push is set.</summary>
    public void ClipRect(float x, float y, float width, float height, bool push)
    {
        if (push) PushClip();
        BeginRenderMatrix(ref x, ref y);
        try
        {
            RectangleF rc = MapClipRect(x, y, width, height, clipRectRect_);
            float cx = clipRect_[0], cy = clipRect_[1], cw = clipRect_[2], ch = clipRect_[3];
            float right = System.Math.Min(rc.left + rc.right, cx + cw);
            float bottom = System.Math.Min(rc.top + rc.bottom, cy + ch);
            float left = System.Math.Max(rc.left, cx);
            float top = System.Math.Max(rc.top, cy);
            _setClip(left, top, System.Math.Max(0, right - left), System.Math.Max(0, bottom - top));
        }
        finally
        {
            EndRenderMatrix();
        }
    }

    /// <summary>The rectangle spanned by the mapped corners, as corner (left, top) and size (right, bottom).</summary>
    /// <remarks>The size is the mapped size vector rather than the difference of the mapped corners, which is the same
    /// rectangle without the round-off that would make a clip of height 50 at y 20.2 come out as 49.9999.</remarks>
    RectangleF MapClipRect(float x, float y, float w, float h, RectangleF output)
    {
        float[] m = screenMatrix_.mtx_;
        float left = x, top = y;
        screenMatrix_.MapPoints(ref left, ref top);
        output.Set(left, top, m[0] * w + m[3] * h, m[1] * w + m[4] * h);
        return output;
    }

    public void PushClip()
    {
        if (clipCount_ == clipStack_.Count) clipStack_.Add(new float[4]);
        Array.Copy(clipRect_, clipStack_[clipCount_], 4);
        clipCount_++;
    }

    public void PushClip(float x, float y, float w, float h)
    {
        PushClip();
        SetClip(x, y, w, h);
    }

    /// <summary>Restores the saved device-pixel clip as it was, whatever the matrices are now.</summary>
    public void PopClip()
    {
        if (clipCount_ <= 0) return;
        clipCount_--;
        float[] e = clipStack_[clipCount_];
        _setClip(e[0], e[1], e[2], e[3]);
    }

    public void ClearClip() => _setClip(renderRect_[0], renderRect_[1], renderRect_[2], renderRect_[3]);

    public int[] GetClip()
    {
        for (int i = 0; i < 4; i++) getClip_[i] = (int)clipRect_[i];
        return getClip_;
    }

    /// <summary>Whether stencil clipping is on; a clip set while it is off is reported once per run.</summary>
    public bool CheckClip()
    {
        if (clipEnable_) return true;
        if (clipWarning_ == 0 && Config.PRINT) Log.Info("クリップが無効です", null);
        clipWarning_++;
        return false;
    }

    public void _setClip(float x, float y, float w, float h)
    {
        CheckClip();
        clipRect_[0] = x;
        clipRect_[1] = y;
        clipRect_[2] = w;
        clipRect_[3] = h;
        clipRegion_.Set((int)(x + 0.01f), (int)(y + 0.01f), (int)(x + w + 0.01f), (int)(y + h + 0.01f));
        renderCache_.Reset();
    }

    /// <summary>False only for an image target whose render texture has no stencil buffer.</summary>
    public bool IsStencil()
    {
        // Only a 24-bit depth buffer comes with a stencil.
        if (render_?.GetImage() is RenderTexture rt) return rt.DepthBits >= 24;
        return true;
    }

    public bool SetClipEnable(bool enable)
    {
        if (enable && !IsStencil()) return false;
        clipEnable_ = enable;
        isClipRegionGL = false;
        return true;
    }

    public bool IsClipEnable() => clipEnable_;

    public void PushClipEnable()
    {
        if (clipEnableCount_ == clipEnableStack_.Count) clipEnableStack_.Add(false);
        clipEnableStack_[clipEnableCount_] = clipEnable_;
        clipEnableCount_++;
    }

    public bool PushClipEnable(bool enable)
    {
        PushClipEnable();
        return SetClipEnable(enable);
    }

    public void PopClipEnable()
    {
        if (clipEnableCount_ <= 0) return;
        clipEnableCount_--;
        bool saved = clipEnableStack_[clipEnableCount_];
        if (saved && !IsStencil()) return;
        clipEnable_ = saved;
        isClipRegionGL = false;
    }

    /// <summary>Writes a changed clip region into the stencil before the next draw.</summary>
    public void UpdateGLClip()
    {
        if (setFigureClip_ || useFigureClip_) return;
        if (isClipRegionGL && clipRegionGL_.Equals(clipRegion_)) return;
        clipRegionGL_.Set(clipRegion_);
        isClipRegionGL = true;
        if (!clipEnable_) return;
        if (!isGUI_ || glRender_) WriteClipBatched();
        else WriteClipImmediate();
    }

    void WriteClipBatched()
    {
        if (offscreen_ != null)
        {
            offscreen_.Flush();
            FillClipIntoStencil();
            offscreen_.Flush();
        }
        else if (isGUI_ && glRender_)
        {
            if (StencilStillHoldsClip() && NothingBatched())
            {
                // Writing the same region again would leave the stencil as it is; only the depth clear of a write matters.
                GLClear(true, false, false, -1);
                return;
            }
            // Render what was batched under the old clip before the stencil changes; queued texts stay queued.
            FlushGLRender(true);
            FillClipIntoStencil();
            FlushGLRender(true);
            RememberStencilClip();
        }
    }

    // The region that the last stencil write of the screen left, and the engine's stencil reading after it; -1 when
    // that write may not have covered its region (a fill too transparent for the clip's alpha test).
    long stencilClipAt_ = -1;
    readonly Rectangle stencilClipRegion_ = new();

    /// <summary>Set while the clip is filled into the stencil: some pass was opaque enough to pass the clip's alpha test.</summary>
    internal bool clipFillCovered_;

    /// <summary>The clip's alpha test passes from an alpha of 0.01; a margin keeps round-off from deciding.</summary>
    const float CLIP_FILL_MIN_ALPHA = 0.02f;

    bool StencilStillHoldsClip() => stencilClipAt_ == Immediate.StencilChanges && stencilClipRegion_.Equals(clipRegionGL_);

    void RememberStencilClip()
    {
        stencilClipAt_ = clipFillCovered_ ? Immediate.StencilChanges : -1;
        stencilClipRegion_.Set(clipRegionGL_);
    }

    /// <summary>True when no slot took a primitive since its batch began, so that a flush would render nothing.</summary>
    bool NothingBatched()
    {
        foreach (MeshManager? man in meshManList_)
        {
            if (man != null && man.CurrentDepth != MeshBuilder.Layer.DEPTH_MAX) return false;
        }
        return true;
    }

    internal void NoteClipFill(float alpha)
    {
        if (setFigureClip_ && alpha >= CLIP_FILL_MIN_ALPHA) clipFillCovered_ = true;
    }

    void FillClipIntoStencil()
    {
        GLClear(true, false, true, -1);
        setFigureClip_ = true;
        isFigureClipMask_ = false;
        clipFillCovered_ = false;
        try
        {
            Rectangle r = clipRegionGL_;
            FillClipRect(r.left, r.top, r.Width(), r.Height());
        }
        finally
        {
            setFigureClip_ = false;
        }
    }

    void WriteClipImmediate()
    {
        GLClear(true, false, true, -1);
        Rectangle r = clipRegionGL_;
        float l = r.left, t = r.top, w = r.Width(), h = r.Height(), s = Screen.Height;
        Immediate.Viewport(new RectI(0, 0, Screen.Width, Screen.Height));
        // The clip's quad over whole pixels, just after the depth clear, only sets their stencil: a clear of them does
        // the same without filling every pixel of the clip.
        if (!Immediate.ClearStencilAsPixelQuad(new RectI(r.left, Screen.Height - r.top - r.Height(), r.Width(), r.Height()), CLIP_STENCIL))
        {
            Material material = mateMan_!.GetMaterial(this, null, 1, true, -1, false, false, false);
            material.SetPass(0);
            Immediate.PushMatrix();
            try
            {
                Immediate.LoadPixelMatrix();
                Immediate.Begin(PrimitiveKind.Quads);
                Immediate.Vertex(l, s - t - h, 0);
                Immediate.Vertex(l, s - t, 0);
                Immediate.Vertex(l + w, s - t, 0);
                Immediate.Vertex(l + w, s - t - h, 0);
                Immediate.End();
            }
            finally
            {
                Immediate.PopMatrix();
            }
        }
        if (Log.IsLoggingDrawCall) Log.AddLogDrawCall("* UpdateGLClip", 1);
    }

    /// <summary>The stencil value inside the clip, as the clip material writes it.</summary>
    const int CLIP_STENCIL = 1;

    /// <summary>The render rectangle in drawing units, scaled to device pixels; it also becomes the clip.</summary>
    public void SetRenderRect(int x, int y, int w, int h)
    {
        ClearRenderRect();
        float k = scale_ / 100f;
        renderRect_[0] = (int)(x * k + 0.01f);
        renderRect_[1] = (int)(y * k + 0.01f);
        renderRect_[2] = (int)(w * k + 0.01f);
        renderRect_[3] = (int)(h * k + 0.01f);
        originX_ = 0;
        originY_ = 0;
        UpdateWorldMatrix();
        ClearClip();
    }

    public void ClearRenderRect()
    {
        renderRect_[0] = 0;
        renderRect_[1] = 0;
        renderRect_[2] = width_;
        renderRect_[3] = height_;
        originX_ = 0;
        originY_ = 0;
        UpdateWorldMatrix();
        ClearClip();
    }

    public float[] GetRenderRect()
    {
        Array.Copy(clipRect_, getRenderRect_, 4);
        return getRenderRect_;
    }
}
