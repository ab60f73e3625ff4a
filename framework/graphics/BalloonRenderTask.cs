namespace orvel.lumo.ui;

/// <summary>A speech balloon drawn into an offscreen image, replayed whenever the image is drawn.</summary>
public class BalloonRenderTask
{
    public Balloon? Balloon;
    public float X;
    public float Y;
    public Offscreen? Offscreen;
}
