/*
 * Draws images, whole or by source region, and breaks optimised ones into the stored pieces that
 * make them up. The public draw calls reduce to _drawImage, which narrows the draw to the image
 * clip, pushes the flip as a local matrix and then takes one route: a plain bitmap, a sprite-table
 * lookup or a block lookup. Both lookups yield piece records, which DrawPiece fits to the request
 * and hands to _drawBitmap. The clip has to come before the flip, because the flip turns about the
 * centre of the narrowed source.
 */
namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>x, y, w, h in drawing coordinates; NaN leaves an axis unclipped.</summary>
    public float[] imageClip_ = { float.NaN, float.NaN, float.NaN, float.NaN };

    /// <summary>
    /// Shared by every Graphics instance, so one toast silences the warning for all of them while
    /// the flag stays set.
    /// </summary>
    public static bool imageClipWarning_;
    /// <summary>
    /// Scratch space shared by all instances; DrawPiece copies the edges into locals before
    /// drawing, so its content means nothing between calls.
    /// </summary>
    public static RectangleF drawImageRect_ = new();

    /// <summary>The whole image at its standard size.</summary>
    public void DrawImage(Image? image, float x, float y)
    {
        if (image == null)
        {
            LogNullImage();
            return;
        }
        image.CheckUse();
        if (image.optimizePass_ != 0)
        {
            if (image.optimizeHeightNum_ < 1) return;
            int bw = image.optimizeBlockWidth_, bh = image.optimizeBlockHeight_;
            for (int i = 0; i < image.optimizeHeightNum_; i++)
            {
                for (int j = 0; j < image.optimizeWidthNum_; j++)
                {
                    // Each block is requested by itself because DrawBlockMapped serves only the
                    // block holding the top-left corner of its source; one request for the whole
                    // image would show block (0, 0) alone.
                    _drawImage(image, x + j * bw, y + i * bh, bw, bh, j * bw, i * bh, bw, bh);
                }
            }
            return;
        }
        // The quotient comes to the standard width: 200 pixels with a standard width of 100 give
        // 200 / (200 / 100) = 100. A standard size below 1 counts as unset and the pixel size is
        // used. The source stays the full pixel area, so the bitmap is scaled to fit.
        float w = image.standardWidth_ >= 1 ? image.width_ / ((float)image.width_ / image.standardWidth_) : image.width_;
        float h = image.standardHeight_ >= 1 ? image.height_ / ((float)image.height_ / image.standardHeight_) : image.height_;
        _drawImage(image, x, y, w, h, 0, 0, image.width_, image.height_);
    }

    /// <summary>The region (sx, sy, width, height) at (dx, dy), unscaled.</summary>
    public void DrawImage(Image? image, float dx, float dy, int sx, int sy, int width, int height)
    {
        if (image == null)
        {
            LogNullImage();
            return;
        }
        _drawImage(image, dx, dy, width, height, sx, sy, width, height);
    }

    /// <summary>The region (sx, sy, swidth, sheight) stretched to width × height at (dx, dy).</summary>
    public void DrawScaledImage(Image? image, float dx, float dy, float width, float height, int sx, int sy, int swidth, int sheight)
    {
        if (image == null)
        {
            LogNullImage();
            return;
        }
        _drawImage(image, dx, dy, width, height, sx, sy, swidth, sheight);
    }

    /// <summary>Applies the image clip and the flip mode and splits block- and sprite-optimised images into pieces.</summary>
    public void _drawImage(Image? image, float dx, float dy, float width, float height, int sx, int sy, float swidth, float sheight)
    {
        if (image == null) return;
        image.CheckUse();
        // A draw that is clipped away entirely leaves here, before any matrix is pushed that would
        // need popping.
        if (!ApplyImageClip(image, ref dx, ref dy, ref width, ref height, ref sx, ref sy, ref swidth, ref sheight)) return;
        bool flipped = PushFlip(swidth, sheight);
        try
        {
            if (image.optimizePass_ == 0) _drawBitmap(image, dx, dy, width, height, sx, sy, swidth, sheight);
            else if (image.optimizeSeb_ != null) DrawSpriteMapped(image, dx, dy, width, height, sx, sy, swidth, sheight);
            else DrawBlockMapped(image, dx, dy, width, height, sx, sy, swidth, sheight);
        }
        finally
        {
            // The pop sits in a finally block so that an exception while drawing cannot leave the
            // flip in force for later draws.
            if (flipped) PopMatrix();
        }
    }

    public void ImageCheckUse(Image? image) => image?.CheckUse();

    /// <summary>
    /// Hands out the live array, so a caller that writes to it changes the clip.
    /// </summary>
    public float[]? GetImageClip() => float.IsNaN(imageClip_[0]) ? null : imageClip_;

    public void ClearImageClip()
    {
        for (int i = 0; i < 4; i++) imageClip_[i] = float.NaN;
    }

    static void LogNullImage()
    {
        if (Config.PRINT) Log.Info("[drawImage] image=null", null);
    }

    /// <summary>Narrows destination and source to the image clip; false when nothing is left to draw.</summary>
    bool ApplyImageClip(Image image, ref float dx, ref float dy, ref float width, ref float height, ref int sx, ref int sy, ref float swidth, ref float sheight)
    {
        // An axis is clipped only when both its start and its extent are set; the two axes are
        // independent.
        bool clipX = !float.IsNaN(imageClip_[0]) && !float.IsNaN(imageClip_[2]);
        bool clipY = !float.IsNaN(imageClip_[1]) && !float.IsNaN(imageClip_[3]);
        if (!clipX && !clipY) return true;
        // FindSpriteEntry needs the exact source box, so a narrowed one would match nothing and
        // the sprite would vanish. Such images are drawn unclipped instead.
        if (image.optimizePass_ != 0 && image.optimizeSeb_ != null)
        {
            if (Config.PRINT && !imageClipWarning_)
            {
                OrvelPlugin.ShowToast("sebを使って最適化した画像に ImageClip は使えません。", 0);
                imageClipWarning_ = true;
            }
            return true;
        }
        if (clipX && !ClipAxis(imageClip_[0], imageClip_[2], (flipmode_ & 1) != 0, ref dx, ref width, ref sx, ref swidth)) return false;
        if (clipY && !ClipAxis(imageClip_[1], imageClip_[3], (flipmode_ & 2) != 0, ref dy, ref height, ref sy, ref sheight)) return false;
        return true;
    }

    /// <summary>
    /// Intersects one axis of the destination with the clip and cuts the source in proportion.
    /// Destination 0 to 100 from source 0 to 50 under a clip of 20 to 60 keeps 40 units of
    /// destination and 20 of source, starting at 10; mirrored, the start is 0 + 50 - (10 + 20) =
    /// 20.
    /// </summary>
    static bool ClipAxis(float c, float cw, bool mirrored, ref float d, ref float size, ref int s, ref float ssize)
    {
        float d0 = System.Math.Max(d, c), d1 = System.Math.Min(d + size, c + cw);
        float s0 = s + (d0 - d) / size * ssize, s1 = s + (d1 - d) / size * ssize;
        float newSize = d1 - d0, newSSize = s1 - s0;
        // The negated test rejects NaN as well as an empty overlap. The ref arguments are still
        // unchanged at this point.
        if (!(newSize > 0 && newSSize > 0)) return false;
        // A mirrored draw shows the kept window from the other end of the requested source span.
        int newS = mirrored ? (int)(s + (s + ssize) - ((int)s0 + newSSize)) : (int)s0;
        s = newS;
        ssize = newSSize;
        size = newSize;
        d = d0;
        return true;
    }

    /// <summary>Pushes the flip as a local matrix about the centre of the (clipped) source size.</summary>
    bool PushFlip(float swidth, float sheight)
    {
        // The result tells _drawImage whether it owes a PopMatrix.
        switch (flipmode_)
        {
            case FLIP_NONE:
                return false;
            case FLIP_ROTATE_LEFT:
            case FLIP_ROTATE_RIGHT:
                PushMatrix(Matrix.RotateTemporary(-90, swidth / 2, sheight / 2));
                return true;
            default:
                // Bit 1 mirrors x and bit 2 mirrors y, so 3 does both. ApplyImageClip reads the
                // same bits, and the two must agree.
                float fx = (flipmode_ & 1) != 0 ? -1 : 1, fy = (flipmode_ & 2) != 0 ? -1 : 1;
                PushMatrix(Matrix.ScaleTemporary(fx, fy, swidth / 2, sheight / 2));
                return true;
        }
    }

    void DrawSpriteMapped(Image image, float dx, float dy, float width, float height, int sx, int sy, float swidth, float sheight)
    {
        int e = FindSpriteEntry(image, sx, sy, swidth, sheight);
        if (e < 0) return;
        image.GetOptimizeSeb(e);
        int passes = image.optimizePass_;
        for (int p = 0; p < passes; p++)
        {
            // The access table holds one run of passes per entry: with 2 passes, entry 3 and pass
            // 1 read index 7. The second table is used when the first is absent.
            int[]? piece = image.optimizeAccess_ != null
                ? image.GetOptimize(image.optimizeAccess_[e * passes + p])
                : image.GetOptimize(image.optimizeAccessL_![e * passes + p]);
            if (piece == null) continue;
            // The offset is the request's origin seen from the piece, so a piece that starts 3
            // pixels inside the sprite gets -3.
            DrawPiece(image, piece, dx, dy, width, height, swidth, sheight, -piece[Image.OPT_X], -piece[Image.OPT_Y]);
        }
    }

    /// <summary>The first sprite-map entry whose box is exactly the requested source, or -1.</summary>
    static int FindSpriteEntry(Image image, int sx, int sy, float swidth, float sheight)
    {
        sbyte[] seb = image.optimizeSeb_!;
        int entries = seb.Length / 4;
        for (int e = 0; e < entries; e++)
        {
            int u, v, w, h;
            // Entries are unsigned bytes; 255 escapes to the short table, whose index is signed.
            if ((seb[e * 4] & 0xFF) == 255)
            {
                int k = seb[e * 4 + 1];
                short[] ex = image.optimizeSebEx_!;
                u = ex[4 * k];
                v = ex[4 * k + 1];
                w = ex[4 * k + 2];
                h = ex[4 * k + 3];
            }
            else
            {
                // The mask undoes the sign of sbyte: a stored -56 reads as 200.
                u = seb[e * 4] & 0xFF;
                v = seb[e * 4 + 1] & 0xFF;
                w = seb[e * 4 + 2] & 0xFF;
                h = seb[e * 4 + 3] & 0xFF;
            }
            if (u == sx && v == sy && w == swidth && h == sheight) return e;
        }
        return -1;
    }

    void DrawBlockMapped(Image image, float dx, float dy, float width, float height, int sx, int sy, float swidth, float sheight)
    {
        int bw = image.optimizeBlockWidth_, bh = image.optimizeBlockHeight_;
        // Finds the block of the source's top-left corner. With 16-pixel blocks, sx = 35 lies in
        // block 2 at offset 35 - 32 = 3; a piece whose OPT_X is 5 then gets ox = -2.
        int bx = sx / bw, by = sy / bh;
        if (bx < 0 || by < 0 || bx >= image.optimizeWidthNum_ || by >= image.optimizeHeightNum_) return;
        for (int p = 0; p < image.optimizePass_; p++)
        {
            int[]? piece = image.GetOptimize(bx, by, p);
            if (piece == null) continue;
            DrawPiece(image, piece, dx, dy, width, height, swidth, sheight, sx - bx * bw - piece[Image.OPT_X], sy - by * bh - piece[Image.OPT_Y]);
        }
    }

    /// <summary>Draws the part of a piece that falls inside the requested source, shrinking the destination alike.</summary>
    void DrawPiece(Image image, int[] piece, float dx, float dy, float width, float height, float swidth, float sheight, float ox, float oy)
    {
        Image? source = image;
        // A reference of -1 means the pixels are in this image; any other value indexes images_,
        // and the piece is skipped when that image is missing.
        if (piece[Image.OPT_REF] != -1)
        {
            source = image.images_ != null && piece[Image.OPT_REF] < image.images_.Length ? image.images_[piece[Image.OPT_REF]] : null;
            source?.CheckUse();
        }
        if (source == null) return;
        float kx = width / swidth, ky = height / sheight;
        RectangleF r = drawImageRect_;
        r.Set(dx, dy, dx + width, dy + height);
        float pw = FitPieceAxis(ref r.left, ref r.right, kx, swidth, piece[Image.OPT_SRCW], ref ox);
        float ph = FitPieceAxis(ref r.top, ref r.bottom, ky, sheight, piece[Image.OPT_SRCH], ref oy);
        float left = r.left, top = r.top, rw = r.Width(), rh = r.Height();
        // Local matrices act about the draw position, so it must be the same for every piece or
        // each would flip about its own corner. The piece's shift therefore goes into an inner
        // translation while dx and dy stay put.
        if (CheckLocalMatrix())
        {
            PushMatrix(Matrix.TranslateTemporary(left - dx, top - dy));
            try
            {
                _drawBitmap(source, dx, dy, rw, rh, ox + piece[Image.OPT_SRCX], oy + piece[Image.OPT_SRCY], pw, ph);
            }
            finally
            {
                PopMatrix();
            }
        }
        else
        {
            _drawBitmap(source, left, top, rw, rh, ox + piece[Image.OPT_SRCX], oy + piece[Image.OPT_SRCY], pw, ph);
        }
        CountPiece(source, piece);
    }

    /// <summary>
    /// Trims one axis to the overlap of request and piece and returns the source length. With k =
    /// 2, ssize = 16, o = -3 and srcSize = 10, low moves up by 6, p becomes 13 and o becomes 0;
    /// then high drops by 2 * 3 = 6 and p ends at 10, matching the 20 units of destination left
    /// from 32.
    /// </summary>
    static float FitPieceAxis(ref float low, ref float high, float k, float ssize, int srcSize, ref float o)
    {
        float p;
        if (o < 0)
        {
            low -= k * o;
            p = ssize + o;
            o = 0;
        }
        else
        {
            p = ssize;
        }
        if (srcSize < p + o)
        {
            high -= k * (p + o - srcSize);
            p = srcSize - o;
        }
        return p;
    }

    static void CountPiece(Image source, int[] piece)
    {
        if (Config.COUNT_ENABLE)
        {
            Config.drawImageCount_++;
            Config.drawImageArea_ += piece[Image.OPT_SRCW] * piece[Image.OPT_SRCH];
            // The stamp lets a source image add its area once per checkCount_ value, however many
            // of its pieces are drawn.
            if (source.checkCount_ != Config.checkCount_) Config.drawSourceImageArea_ += source.width_ * source.height_;
        }
        source.checkCount_ = Config.checkCount_;
    }
}
