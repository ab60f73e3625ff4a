namespace orvel.lumo.ui;

/// <summary>A text drawn into an offscreen image, replayed as a label whenever the image is drawn.</summary>
public class TextRenderTask
{
    public string Text = "";
    public float X;
    public float Y;
    public int Anchor;
    public int Color;
    public Font? Font;
}
