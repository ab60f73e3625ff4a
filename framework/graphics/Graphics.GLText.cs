namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>A text queued inside a GL-render bracket, drawn over the meshes when the bracket is flushed.</summary>
    public class GLText
    {
        public RectF Position;
        public string Text = "";
        public FontAsset? Font;
        public int Size;
        public FontStyle Style;
        public Rgba Color;
        public Rectangle Clip = new();
        public bool IsClip;

        public void Init(RectF pos, string text, GuiStyle style, Rectangle? clip)
        {
            Position = pos;
            Text = text;
            Font = style.Font;
            Size = style.FontSize;
            Style = style.FontStyle;
            Color = style.TextColor;
            IsClip = clip != null;
            if (clip != null) Clip.Set(clip);
        }
    }
}
