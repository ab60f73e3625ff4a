using System.Numerics;

namespace orvel.lumo.ui;

public partial class Graphics
{
    public MeshManager?[] meshManList_ = new MeshManager?[1];
    public int meshId_;
    public Offscreen? offscreen_;
    public bool glRender_;
    public int glRenderCount_;
    public Matrix4x4 glMatrix_ = Matrix4x4.Identity;
    public int glTextCount_;
    public List<GLText> glTextList_ = new();
    public Mesh? clearMesh_;
    public int cameraDepth_;

    public static Rectangle guiGroupRect_ = new();
    public static bool isGuiGroupRect_;
    public static bool guiBeginGroup_;

    /// <summary>Depth of the clear quad on a GUI context and on any other.</summary>
    const float GUI_CLEAR_DEPTH = -100;
    const float MESH_CLEAR_DEPTH = 1499901;

    static readonly Vector3[] clearVertices_ = new Vector3[4];
    readonly Rectangle savedTextClip_ = new();
    static readonly int[] clearTriangles_ = { 0, 1, 2, 0, 2, 3 };

    /// <summary>True in immediate mode: the screen context outside a GL-render bracket.</summary>
    public bool IsRenderGUIMode() => isGUI_ && !glRender_;

    /// <summary>Opens a batching bracket on the screen context; a nested one first flushes what came before it.</summary>
    public void BeginGLRender(bool clipEnable)
    {
        if (offscreen_ != null || !isGUI_) return;
        if (glRender_)
        {
            FlushGLRender(false);
        }
        else
        {
            foreach (MeshManager? man in meshManList_) man?.BeginMesh();
            glTextCount_ = 0;
            glRender_ = true;
        }
        glRenderCount_++;
        glMatrix_ = Matrix4x4.Identity;
        renderCache_.Reset();
        PushClipEnable(clipEnable);
    }

    /// <summary>Closes a bracket; the outermost one, or any when forced, flushes and returns to immediate mode.</summary>
    public void EndGLRender(bool force)
    {
        if (offscreen_ != null || !isGUI_ || !glRender_) return;
        PopClipEnable();
        int was = glRenderCount_;
        glRenderCount_--;
        if (was <= 1 || force)
        {
            FlushGLRender(false);
            glRenderCount_ = 0;
            glRender_ = false;
        }
        renderCache_.Reset();
    }

    /// <summary>Renders the batches of every slot, then the queued texts over them unless meshOnly.</summary>
    public void FlushGLRender(bool meshOnly)
    {
        if (offscreen_ != null || !glRender_ || !isGUI_) return;
        Matrix4x4 transform = glMatrix_ * Matrix4x4.CreateTranslation(0, 0, -(cameraDepth_ / 15000));
        foreach (MeshManager? man in meshManList_)
        {
            if (man == null) continue;
            man.EndMesh();
            man.RenderMesh(transform);
        }
        if (!meshOnly && glTextCount_ > 0) DrawQueuedTexts();
        GLClear(true, false, false, -1);
        foreach (MeshManager? man in meshManList_) man?.BeginMesh();
    }

    void DrawQueuedTexts()
    {
        GuiStyle style = guiStyle_!;
        FontAsset? font = style.Font;
        FontStyle fontStyle = style.FontStyle;
        int fontSize = style.FontSize;
        Rgba textColor = style.TextColor;
        Rectangle savedClip = savedTextClip_;
        savedClip.Set(clipRegion_);
        try
        {
            for (int i = 0; i < glTextCount_; i++)
            {
                GLText text = glTextList_[i];
                clipRegion_.Set(text.Clip);
                UpdateGUIGroup();
                style.Font = text.Font;
                style.FontStyle = text.Style;
                style.FontSize = text.Size;
                style.TextColor = text.Color;
                Gui.Label(text.Position, text.Text, style);
                if (Log.IsLoggingDrawCall) Log.AddLogDrawCall("* DrawString", 1);
            }
        }
        finally
        {
            glTextCount_ = 0;
            style.Font = font;
            style.FontStyle = fontStyle;
            style.FontSize = fontSize;
            style.TextColor = textColor;
            clipRegion_.Set(savedClip);
            UpdateGUIGroup();
        }
    }

    /// <summary>Selects slot id, making its mesh manager from slot 0's when the slot is empty.</summary>
    public void SetCurrentMeshManager(int id)
    {
        meshId_ = id;
        if (meshManList_.Length < id + 1)
        {
            var grown = new MeshManager?[id + 1];
            Array.Copy(meshManList_, grown, meshManList_.Length);
            meshManList_ = grown;
        }
        if (meshManList_[id] == null)
        {
            var man = new MeshManager(meshManList_[0]!);
            meshManList_[id] = man;
            man.BeginMesh();
        }
    }

    public MeshManager GetMeshManager() => meshManList_[meshId_]!;

    public static void InitGUIGroup()
    {
        guiBeginGroup_ = false;
        isGuiGroupRect_ = false;
    }

    /// <summary>Makes the open engine GUI group match the clip region, reopening it only when the region changed.</summary>
    public void UpdateGUIGroup()
    {
        if (setFigureClip_ || useFigureClip_) return;
        if (isGuiGroupRect_ && guiGroupRect_.Equals(clipRegion_)) return;
        CloseGuiGroup();
        guiGroupRect_.Set(clipRegion_);
        isGuiGroupRect_ = true;
        Gui.BeginGroup(new RectF(guiGroupRect_.left, guiGroupRect_.top, guiGroupRect_.Width(), guiGroupRect_.Height()));
        guiBeginGroup_ = true;
    }

    public static void EndGUIGroup()
    {
        CloseGuiGroup();
        isGuiGroupRect_ = false;
    }

    static void CloseGuiGroup()
    {
        if (!guiBeginGroup_) return;
        try
        {
            Gui.EndGroup();
        }
        catch (Exception)
        {
            // The engine may already have closed the group with its own repaint; nothing is left to undo.
        }
        guiBeginGroup_ = false;
    }

    /// <summary>Clears the chosen buffers of the whole target; a colour of -1 is opaque black.</summary>
    public void GLClear(bool clearDepth, bool clearColor, bool clearStencil, int color)
    {
        int width = TargetWidth(), height = TargetHeight();
        if (isGUI_ && clearDepth && !clearColor && !clearStencil && DepthStillCleared(width, height))
        {
            // Leave the viewport as a clear would, so that what follows sees the same GL state.
            Immediate.Viewport(new RectI(0, 0, width, height));
            return;
        }
        Material material = mateMan_!.GetMaterial(this, clearDepth, clearColor, clearStencil);
        Rgba c = ArgbToColor(color == -1 ? BLACK : color);
        if (!isGUI_)
        {
            ClearWithMesh(material, width, height, clearColor, c);
            return;
        }
        ClearImmediate(material, width, height, c, clearDepth, clearColor, clearStencil);
        if (clearDepth) RememberDepthCleared(width, height);
    }

    // What the last depth clear of this context left: the engine's depth reading after it, and the size it covered.
    long depthClearedAt_ = -1;
    int depthClearedWidth_, depthClearedHeight_;

    /// <summary>Whether the depth buffer still holds nothing but the last clear of this context, over the same target, so
    /// that clearing it again would change no pixel.</summary>
    bool DepthStillCleared(int width, int height) =>
        depthClearedAt_ == Immediate.DepthChanges && depthClearedWidth_ == width && depthClearedHeight_ == height;

    void RememberDepthCleared(int width, int height)
    {
        depthClearedAt_ = Immediate.DepthChanges;
        depthClearedWidth_ = width;
        depthClearedHeight_ = height;
    }

    static void ClearImmediate(Material material, int width, int height, Rgba c, bool clearDepth, bool clearColor, bool clearStencil)
    {
        Immediate.Viewport(new RectI(0, 0, width, height));
        material.SetPass(0);
        // A quad over the whole target only sets its buffers: a clear does the same without filling every pixel.
        if (Immediate.ClearAsPixelQuad(width, height, clearDepth, clearColor, clearStencil, c, GUI_CLEAR_DEPTH))
        {
            if (Log.IsLoggingDrawCall) Log.AddLogDrawCall("* GLClear", 1);
            return;
        }
        Immediate.PushMatrix();
        try
        {
            Immediate.LoadPixelMatrix();
            Immediate.Viewport(new RectI(0, 0, width, height));
            material.SetPass(0);
            Immediate.Begin(PrimitiveKind.Quads);
            Immediate.Color(c);
            Immediate.Vertex(0, height, GUI_CLEAR_DEPTH);
            Immediate.Vertex(width, height, GUI_CLEAR_DEPTH);
            Immediate.Vertex(width, 0, GUI_CLEAR_DEPTH);
            Immediate.Vertex(0, 0, GUI_CLEAR_DEPTH);
            Immediate.End();
        }
        finally
        {
            Immediate.PopMatrix();
        }
        if (Log.IsLoggingDrawCall) Log.AddLogDrawCall("* GLClear", 1);
    }

    void ClearWithMesh(Material material, int width, int height, bool clearColor, Rgba c)
    {
        material.SetPass(0);
        if (clearMesh_ == null)
        {
            clearVertices_[0] = new Vector3(0, 0, MESH_CLEAR_DEPTH);
            clearVertices_[1] = new Vector3(width, 0, MESH_CLEAR_DEPTH);
            clearVertices_[2] = new Vector3(width, height, MESH_CLEAR_DEPTH);
            clearVertices_[3] = new Vector3(0, height, MESH_CLEAR_DEPTH);
            clearMesh_ = new Mesh { Vertices = clearVertices_ };
            clearMesh_.SetTriangles(clearTriangles_, clearTriangles_.Length, 0);
        }
        if (clearColor)
        {
            Rgba[] colors = clearMesh_.Colors;
            if (colors.Length == 0 || colors[0] != c) clearMesh_.Colors = new[] { c, c, c, c };
        }
        Immediate.DrawMesh(clearMesh_, Matrix4x4.Identity);
        if (Log.IsLoggingDrawCall) Log.AddLogDrawCall(material, 1);
    }
}
