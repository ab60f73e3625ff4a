namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>A text queued inside a GL-render bracket, drawn over the meshes when the bracket is flushed.</summary>
    public class GLText
    {
        public Rect Position;
        public string Text = "";
        public FontFace? Font;
        public int Size;
        public FontStyle Style;
        public Color Color;
        public Rectangle Clip = new();
        public bool IsClip;

        public void Init(Rect pos, string text, GuiStyle style, Rectangle? clip)
        {
            Position = pos;
            Text = text;
            Font = style.font;
            Size = style.fontSize;
            Style = style.fontStyle;
            Color = style.textColor;
            IsClip = clip != null;
            if (clip != null) Clip.Set(clip);
        }
    }
}
