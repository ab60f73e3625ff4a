namespace orvel.lumo.ui;

public partial class Canvas
{
    public Graphics? BeginPaint() => BeginPaint(graphics_, -1);

    /// <summary>Opens a paint on <paramref name="g"/>, or on the screen context when it is none; none when a screen paint is already open.</summary>
    public Graphics? BeginPaint(Graphics? g, int meshId)
    {
        throw new NotImplementedException();
    }

    public void EndPaint() => EndPaint(graphics_!, -1);

    /// <summary>Closes the paint that the matching begin opened on <paramref name="g"/> and flushes its batches.</summary>
    public void EndPaint(Graphics g, int meshId)
    {
        throw new NotImplementedException();
    }

    /// <summary>Opens a re-recording of a static layer: as a paint, but the recorded meshes stay.</summary>
    public Graphics? BeginAlterStaticRender(Graphics? g, int meshId)
    {
        throw new NotImplementedException();
    }

    public void EndAlterStaticRender(Graphics g, int meshId)
    {
        throw new NotImplementedException();
    }

    /// <summary>Decides whether the mesh back end gets 24 bits of depth, by rendering a test picture.</summary>
    void ProbeDepthBits()
    {
        throw new NotImplementedException();
    }
}
