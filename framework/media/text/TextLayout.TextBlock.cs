namespace orvel.lumo.ui;

public partial class TextLayout
{
    /// <summary>A run of characters that share font, colour, blink and outline, placed at its own position.</summary>
    public sealed class TextBlock
    {
        public TextLayout parent_;
        public Font? font_;
        public int color_;
        public string text_ = "";
        public float x_;
        public float y_;
        public int blink_;
        public int blinkCnt_;
        public float width_;
        public bool isPictograph_;
        public string[]? pictographParam_;
        public int start_ = -1;
        public int length_;
        public int borderColor_ = -1;

        public TextBlock(TextLayout parent, Font font, int color, int blink)
        {
            parent_ = parent;
            font_ = new Font(font);
            color_ = color;
            blink_ = blink;
        }

        public int Draw(Graphics g, float x, float y, float boxY, float boxH, int len) => throw new NotImplementedException();

        public void Dispose()
        {
            font_?.Dispose();
            font_ = null;
            text_ = "";
        }
    }
}
