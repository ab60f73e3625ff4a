namespace orvel.lumo.ui;

public partial class Canvas
{
    public Graphics? BeginPaint() => BeginPaint(graphics_, -1);

    /// <summary>Opens a paint on <paramref name="g"/>, or on the screen context when it is none; none when a screen paint is already open.</summary>
    public Graphics? BeginPaint(Graphics? g, int meshId) => OpenPaint(g, meshId, true);

    public void EndPaint() => EndPaint(graphics_!, -1);

    /// <summary>Closes the paint that the matching begin opened on <paramref name="g"/> and flushes its batches.</summary>
    public void EndPaint(Graphics g, int meshId) => ClosePaint(g, meshId, static m => m.EndMesh());

    /// <summary>Opens a re-recording of a static layer: as a paint, but the recorded meshes stay.</summary>
    public Graphics? BeginAlterStaticRender(Graphics? g, int meshId) => OpenPaint(g, meshId, false);

    public void EndAlterStaticRender(Graphics g, int meshId) => ClosePaint(g, meshId, static m => m.EndAlterRender());

    Graphics? OpenPaint(Graphics? g, int meshId, bool beginMeshes)
    {
        if (g == null)
        {
            if (graphics_ != null) return null;
            graphicsBuffer_ ??= new Graphics();
            graphics_ = graphicsBuffer_;
            graphics_.Init(null, null, null);
            g = graphics_;
        }
        bool meshes = !g.IsRenderGUIMode();
        if (beginMeshes && meshes) ForMeshManagers(g, meshId, static m => m.BeginMesh());
        g.ResetRender();
        g.SetFont(defaultFont_);
        if (meshId != -1 && meshes) g.SetCurrentMeshManager(meshId);
        Graphics.current_ = g;
        return g;
    }

    void ClosePaint(Graphics g, int meshId, Action<MeshManager> end)
    {
        if (!g.IsRenderGUIMode())
        {
            ForMeshManagers(g, meshId, end);
            ClearChangeFlags(g);
        }
        g.EndGLRender(true);
        if (ReferenceEquals(g, graphics_))
        {
            g.Dispose(true);
            graphics_ = null;
        }
    }

    /// <summary>Runs <paramref name="action"/> on every present mesh manager for -1, else on manager <paramref name="meshId"/> when present.</summary>
    static void ForMeshManagers(Graphics g, int meshId, Action<MeshManager> action)
    {
        MeshManager?[] managers = g.meshManList_;
        if (meshId != -1)
        {
            if (meshId >= 0 && meshId < managers.Length && managers[meshId] is { } one) action(one);
            return;
        }
        foreach (MeshManager? manager in managers)
        {
            if (manager != null) action(manager);
        }
    }

    /// <summary>Clears the change flag of every mesh group, so that a later static re-recording rebuilds only what was drawn since.</summary>
    static void ClearChangeFlags(Graphics g)
    {
        foreach (MeshManager? manager in g.meshManList_)
        {
            if (manager == null) continue;
            foreach (MeshBuilder builder in manager.meshList_.Values)
            {
                foreach (MeshBuilder.Layer layer in builder.layers.Values)
                {
                    foreach (MeshBuilder.Group group in layer.groups) group.change = false;
                }
            }
        }
    }
}
