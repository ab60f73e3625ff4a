/*
 * Holds and paints one piece of a text, either a run of characters or a single pictograph. Draw
 * applies the block's position and hands over to DrawText or DrawPictograph, which return how much
 * of the reveal limit len the block uses up, even when it paints nothing. The layout's SetText
 * counts lengths by the same rule, and its Frame advances the blink counter read here.
 */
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
            // The block owns this copy, so the layout can resize or dispose its font without
            // touching the block; Dispose releases it.
            font_ = new Font(font);
            color_ = color;
            blink_ = blink;
        }

        public int Draw(Graphics g, float x, float y, float boxY, float boxH, int len)
        {
            // With a local matrix or coordinate in force, the position goes through the matrix and
            // bx, by become 0. The box test still needs y + y_, hence the separate argument.
            bool local = g.localMatrixIndex_ >= 0 || g.localCoordinateCount_ >= 1;
            float bx = x_, by = y_;
            if (local)
            {
                g.PushMatrix(Matrix.TranslateTemporary(x_, y_));
                bx = by = 0;
            }
            try
            {
                return isPictograph_
                    ? DrawPictograph(g, x + bx, y + by, y + y_, boxY, boxH, len)
                    : DrawText(g, x + bx, y + by, y + y_, boxY, boxH, len);
            }
            finally
            {
                if (local) g.PopMatrix();
            }
        }

        /// <param name="top">the block's top in the layout's coordinates, for the test against the box</param>
        int DrawText(Graphics g, float px, float py, float top, float boxY, float boxH, int len)
        {
            int count = Math.Min(text_.Length, len);
            // With blink 10, counts 0 to 9 show the text and 10 to 19 hide it, as Frame wraps the
            // counter at 20.
            if (len <= 0 || (blink_ > 0 && blinkCnt_ >= blink_) || font_ == null) return count;
            if (boxH != -1 && (top + font_.GetHeight() < boxY || top > boxY + boxH)) return count;
            g.SetColor(color_);
            string shown = len >= text_.Length ? text_ : text_[..len];
            if (borderColor_ == -1)
            {
                font_.Draw(g, shown, px, py);
                return count;
            }
            g.PushFont(font_);
            g.DrawStringBold(shown, px, py, borderColor_, 17);
            g.PopFont();
            return count;
        }

        int DrawPictograph(Graphics g, float px, float py, float top, float boxY, float boxH, int len)
        {
            if (len <= 0) return 0;
            string[] cells = pictographParam_ ?? [];
            Pictograph? picture = cells.Length > 0 ? GetPictograph(cells[0]) : null;
            // An unknown key still uses up one character, matching the 1 that SetText adds for a
            // pictograph.
            if (picture == null || font_ == null) return 1;
            // The parent's draw count is the animation clock; a font 24 pixels high gives scale 2.
            var pictograph = new PictographDraw(picture, cells, parent_.draw_, font_.GetHeight() / 12f);
            if (boxH != -1 && pictograph.OutsideBox(top, boxY, boxH)) return 1;
            if (pictographVisible_) pictograph.Draw(g, px, py);
            return 1;
        }

        public void Dispose()
        {
            font_?.Dispose();
            font_ = null;
            text_ = "";
        }
    }
}
