namespace orvel.lumo.ui;

/// <summary>A touch area drawn into an offscreen image, registered again wherever the image is shown.</summary>
public class TouchTask
{
    public SurfaceBase? Surface;
    public TouchComponent? Component;
}
