/*
 * Draws a single inline picture within a laid-out text, using the picture's own defaults wherever
 * the tag's cells give no value. The constructor settles offset, scale and animation frame from
 * the current draw count, so a value serves one drawing pass. TextBlock then asks OutsideBox
 * whether the picture can be skipped and otherwise calls Draw, which paints the frame's sprites
 * and lets PushBlend set up those that blend.
 */
namespace orvel.lumo.ui;

public partial class TextLayout
{
    /// <summary>One pictograph as a text block shows it: the tag's overrides applied, scaled by the font (height / 12).</summary>
    readonly struct PictographDraw
    {
        readonly Pictograph picture_;
        readonly int x_;
        readonly int y_;
        readonly int frame_;
        readonly float scale_;

        public PictographDraw(Pictograph picture, string[] cells, int drawCount, float scale)
        {
            picture_ = picture;
            scale_ = scale;
            x_ = Cell(cells, 3, picture.X);
            y_ = Cell(cells, 4, picture.Y);
            int wait = Cell(cells, 2, picture.Wait);
            int frame = cells.Length > 1 && cells[1] == "∞" ? -1 : Cell(cells, 1, picture.Frame);
            int frames = Math.Max(picture.Seb.GetMaxFrame(), 1);
            // Frame -1, from the ∞ cell or the picture's default, animates: draw count 14 with
            // wait 3 and 4 frames gives 14 / 3 % 4 = 0. Raising wait and frame count to at least 1
            // keeps both divisors above zero.
            frame_ = frame == -1 ? drawCount / Math.Max(wait, 1) % frames : frame;
        }

        static int Cell(string[] cells, int index, int fallback) =>
            index < cells.Length && cells[index].Length > 0 ? LayoutBuilder.ParseDecimalCell(cells[index]) : fallback;

        /// <summary>
        /// Compares vertical extents only; a picture that just touches the box's edge is still
        /// drawn.
        /// </summary>
        public bool OutsideBox(float top, float boxY, float boxH)
        {
            short[] box = picture_.Seb.GetBoundingRect(frame_);
            float y = y_ + top + scale_ * box[1];
            return y + scale_ * box[3] < boxY || y > boxY + boxH;
        }

        public void Draw(Graphics g, float px, float py)
        {
            Seb seb = picture_.Seb;
            Image?[] images = seb.GetManager()?.img ?? [];
            bool transformed = !picture_.Transform.IsIdentity();
            if (transformed) g.PushMatrix(picture_.Transform);
            foreach (int[]? sp in seb.GetSpritesLocal(frame_))
            {
                if (sp == null || sp[Seb.SP_TEX_ID] < 0 || sp[Seb.SP_TEX_ID] >= images.Length) continue;
                Image? image = images[sp[Seb.SP_TEX_ID]];
                if (image == null) continue;
                bool blended = PushBlend(g, sp);
                // The tag's offset stays unscaled, unlike the sprite's own. Adding 0.01 keeps a
                // size such as 23.999 from truncating to 23.
                g.DrawScaledImage(image, px + x_ + scale_ * sp[Seb.SP_TRANS_X], py + y_ + scale_ * sp[Seb.SP_TRANS_Y],
                    (int)(scale_ * sp[Seb.SP_W] + 0.01f), (int)(scale_ * sp[Seb.SP_H] + 0.01f),
                    sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
                if (blended) g.PopRenderMode();
            }
            if (transformed) g.PopMatrix();
        }

        static bool PushBlend(Graphics g, int[] sp)
        {
            int blend = sp[Seb.SP_BLEND];
            // False means nothing was pushed, so Draw must not pop.
            if (blend is < 1 or > 3) return false;
            int a = (sp[Seb.SP_COLOR] >> 24) & 0xFF;
            int ratio = g.GetRenderModeSrcRatio();
            // A replace mode's ratio carries over into the sprite's alpha: 128 at ratio 128
            // becomes 64.
            if (g.GetRenderModeOperator() == Graphics.OP_REPL && ratio != 255) a = Math.Min(a * ratio / 255, 255);
            switch (blend)
            {
                case 1: g.PushRenderMode(Graphics.OP_ADD, a, 255 - a); break;
                case 2: g.PushRenderMode(Graphics.OP_ADD, a, 255); break;
                default: g.PushRenderMode(Graphics.OP_SUB, a, 255); break;
            }
            return true;
        }
    }
}
