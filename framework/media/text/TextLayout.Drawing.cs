namespace orvel.lumo.ui;

// Drawing the revealed part of a laid-out text.
public partial class TextLayout
{
    public void Draw(Graphics g, float dx, float dy, int scrollV)
    {
        bool scaled = KeepGlyphProportions(g);
        g.BeginLocalCoordination(ref dx, ref dy);
        Graphics.PushAutoTextLayout(false);
        Font.PushLocalizeSetting(false);
        bool clipped = false;
        // The blocks hold parts of the translated text; looked up again, a half-revealed part would count as a miss.
        bool wasVerbatim = Font.LT_DISABLE_TEXTLAYOUT;
        try
        {
            if (g.GetScale() != scaleRatio_)
            {
                scaleRatio_ = g.GetScale();
                BuildBlocks();
            }
            Font.LT_DISABLE_TEXTLAYOUT = true;
            DrawCheckFrame(g, dx, dy);
            if (overArea_)
            {
                float extra = !Language.Japanese() && height_ > 0 ? 2 : 0;
                g.ClipRect(dx, dy, width_, height_ + extra, true);
                clipped = true;
            }
            int n = pos_ / 1000;
            foreach (TextBlock block in textBlocks_)
            {
                if (n <= 0) break;
                n -= block.Draw(g, dx, dy - scrollV, dy, height_, n);
            }
        }
        finally
        {
            Font.LT_DISABLE_TEXTLAYOUT = wasVerbatim;
            Font.PopLocalizeSetting();
            Graphics.PopAutoTextLayout();
            g.EndLocalCoordination();
            if (clipped) g.PopClip();
            if (scaled) g.PopMatrix();
            if (draw_ < int.MaxValue) draw_++;
        }
    }

    /// <summary>Under a local transform that squeezes text vertically, squeezes it horizontally as well, so glyphs keep their shape.</summary>
    bool KeepGlyphProportions(Graphics g)
    {
        if (g.localMatrixIndex_ < 0 && g.localCoordinateCount_ < 1) return false;
        Font font = font_!;
        float fw = font.GetWidth(), fh = font.GetHeight();
        if (fw <= 0 || fh <= 0) return false;
        RectangleF box = g.GetTransRectGUI(0, 0, fw, fh, null);
        float sx = (box.right - box.left) / fw, sy = (box.bottom - box.top) / fh;
        if (!(sy < sx) || sx == 0) return false;
        g.PushMatrix(Matrix.ScaleTemporary(sy / sx, 1, 0, 0));
        return true;
    }

    /// <summary>Debug builds outline a shrunk text's box in red when its size fell below the checked one.</summary>
    void DrawCheckFrame(Graphics g, float dx, float dy)
    {
        if (textCheckSize_ == 0 || !autoScale_ || width_ == -1 || height_ == -1) return;
        int limit = textCheckSize_ == -1 ? font_!.GetHeight() : textCheckSize_;
        int rendering = GetRenderingFontSize();
        if (rendering >= limit || rendering == font_!.GetHeight()) return;
        g.SetColor(Graphics.GetColorOfRGB(255, 0, 0));
        g.DrawRect(dx - 2, dy - 2, width_ + 4, height_ + 4);
        g.DrawRect(dx - 3, dy - 3, width_ + 6, height_ + 6);
    }
}
