/*
 * Draws a source rectangle of an image as one quad and remembers state that makes repeated draws
 * cheap. _drawBitmap converts the source to texture pixels, redirects it to an atlas page or a
 * grey copy, and brackets DrawBitmapQuad with the render queue and matrix. DrawBitmapQuad takes
 * one of three routes: a direct GUI texture, quads added to the mesh builders remembered in
 * renderCache_, or a full run through the render passes, which fills that cache. In GUI mode it
 * also replays the touch areas, texts and balloons recorded on the image.
 */
using System.Numerics;

namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>Total enlargement of every image quad, half on each side.</summary>
    public static float imageExpand_ = 0.2f;

    /// <summary>
    /// GrayscaleCopy searches this list by source image and rectangle, and replaces an entry whose
    /// copy has been disposed.
    /// </summary>
    public List<GrayscaleImage> grayscaleImages_ = new();

    /// <summary>
    /// Scratch objects shared by all Graphics and overwritten by later draws: rc1 is the inset
    /// source, rc2 the enlarged destination, rc3 and rc4 the source and destination that the
    /// replays scale between.
    /// </summary>
    public static RectangleF _drawBitmap_rc1 = new();
    public static RectangleF _drawBitmap_rc2 = new();
    public static RectangleF _drawBitmap_rc3 = new();
    public static RectangleF _drawBitmap_rc4 = new();
    public static Vector3[] _drawBitmap_vertices = new Vector3[4];
    /// <summary>
    /// Working copy for ReplayTexts, so that scaling the size leaves the recorded task's font
    /// alone.
    /// </summary>
    public static Font? _drawBitmapFont;

    public static void SetImageExpand(float expand) => imageExpand_ = expand;

    static Font? replayFontBackup_;

    /// <summary>One source rectangle (standard units) of one image to one quad at the destination rectangle.</summary>
    public void _drawBitmap(Image image, float dx, float dy, float width, float height, float sx, float sy, float swidth, float sheight)
    {
        image.CheckUse();
        // This must come before the atlas step, because the region's offset is added in page
        // pixels and must not be scaled.
        ToTexturePixels(image, ref sx, ref swidth, ref sy, ref sheight);
        Image texture = TextureSource(image, ref sx, ref sy, out float unmovedX, out float unmovedY);
        // The copy holds just the source rectangle, so drawing from it starts at 0, 0. Its key
        // uses the unmoved position, which does not depend on the place in the atlas.
        if (blendMode_ == BLEND_GRAYSCALE && texture.GetImage() is Texture2D)
        {
            texture = GrayscaleCopy(image, texture, unmovedX, unmovedY, sx, sy, swidth, sheight);
            sx = 0;
            sy = 0;
        }
        if (texture.GetImage() == null) return;
        bool pushedQueue = false;
        if (image.renderQueue_ != 0)
        {
            // The image's queue is an offset from the current one; the flag makes the finally
            // block pop only what was pushed.
            PushRenderQueue(renderQueue_ + image.renderQueue_);
            pushedQueue = true;
        }
        bool bracket = false;
        bool drawn = false;
        try
        {
            // The call may change dx and dy, so the quad must be placed with the values it leaves;
            // its result tells whether EndRenderMatrix is due.
            bracket = BeginRenderMatrix(ref dx, ref dy);
            drawn = DrawBitmapQuad(image, texture, dx, dy, width, height, sx, sy, swidth, sheight);
        }
        finally
        {
            if (bracket) EndRenderMatrix();
            if (pushedQueue) PopRenderQueue();
        }
        if (drawn) CountBitmap(image, swidth, sheight);
    }

    /// <summary>Standard units to texture pixels: an image of standard size keeps callers' coordinates independent of its texture.</summary>
    static void ToTexturePixels(Image image, ref float sx, ref float sw, ref float sy, ref float sh)
    {
        // A standard size below 1 means that the coordinates are already pixels. With standard
        // width 100 and real width 200, a source x of 10 becomes 20.
        if (image.standardWidth_ >= 1)
        {
            float r = (float)image.width_ / image.standardWidth_;
            sx *= r;
            sw *= r;
        }
        if (image.standardHeight_ >= 1)
        {
            float r = (float)image.height_ / image.standardHeight_;
            sy *= r;
            sh *= r;
        }
    }

    /// <summary>The image whose texture is drawn: the atlas page for an image placed in an atlas, with the source moved there.</summary>
    static Image TextureSource(Image image, ref float sx, ref float sy, out float unmovedX, out float unmovedY)
    {
        unmovedX = sx;
        unmovedY = sy;
        ImageAtlas.AtlasRegion? region = image.atlasRegion_;
        // Without a valid region or a loaded page, the image's own texture and the unmoved source
        // are used.
        if (region == null || !region.Valid || region.Atlas?.imgAtlas_ == null) return image;
        Image page = region.Atlas.imgAtlas_;
        // Images in one atlas share the page, and UpdateRenderCache reads the alpha type from it,
        // so it is set again for each draw.
        page.SetAlphaType(image.GetAlphaType());
        sx += region.X;
        sy += region.Y;
        return page;
    }

    /// <summary>A grey copy of the source rectangle, made once per image and rectangle and kept until it expires.</summary>
    Image GrayscaleCopy(Image image, Image texture, float keyX, float keyY, float sx, float sy, float sw, float sh)
    {
        // The added 0.1 keeps float error from losing a pixel: 29.99 becomes 30, while 30.5 still
        // becomes 30.
        int x = (int)(keyX + 0.1f), y = (int)(keyY + 0.1f), w = (int)(sw + 0.1f), h = (int)(sh + 0.1f);
        for (int i = 0; i < grayscaleImages_.Count; i++)
        {
            GrayscaleImage e = grayscaleImages_[i];
            if (e.Source != image || e.X != x || e.Y != y || e.Width != w || e.Height != h) continue;
            if (e.Image != null && !e.Image.IsDisposed) return e.Image;
            // The texture of this copy is gone, so the entry is removed and a new copy is made
            // below under the same key.
            grayscaleImages_.RemoveAt(i);
            break;
        }
        // Pixels are read at the moved position, since the texture may be the atlas page.
        Rgba[] pixels = texture.GetPixels((int)(sx + 0.1f), (int)(sy + 0.1f), w, h, null, 0) ?? Array.Empty<Rgba>();
        for (int i = 0; i < pixels.Length; i++)
        {
            Rgba c = pixels[i];
            // An unweighted mean of the three channels; alpha is kept.
            float grey = (c.R + c.G + c.B) / 3;
            pixels[i] = new Rgba(grey, grey, grey, c.A);
        }
        Image copy = Image.CreateImage(w, h, Image.Format.ARGB32, Image.Filter.Default);
        copy.SetPixels(0, 0, w, h, pixels, 0);
        copy.SetExpiration(true, GRAYSCALE_EXPIRATION_FRAMES);
        grayscaleImages_.Add(new GrayscaleImage { Source = image, Image = copy, X = x, Y = y, Width = w, Height = h });
        return copy;
    }

    /// <summary>Painted frames without a draw after which a grey copy gives up its texture.</summary>
    const int GRAYSCALE_EXPIRATION_FRAMES = 20;

    /// <summary>Replays touches, draws the quad by the cheapest route and replays texts and balloons; false when the source is empty.</summary>
    bool DrawBitmapQuad(Image image, Image texture, float dx, float dy, float width, float height, float sx, float sy, float sw, float sh)
    {
        // GUI drawing outside a GL render goes out at once instead of being collected in mesh
        // builders.
        bool guiImmediate = isGUI_ && !glRender_;
        bool replay = isGUI_ && (image.textRenderTasks_.Count > 0 || image.balloonRenderTasks_.Count > 0);
        if (replay)
        {
            // Taken before the quad is enlarged and the source clamped, so the replays scale by
            // the ratio the caller asked for.
            _drawBitmap_rc4.Set(dx, dy, dx + width, dy + height);
            _drawBitmap_rc3.Set(sx, sy, sx + sw, sy + sh);
        }
        if (isGUI_ && image.touchTasks_.Count > 0) ReplayTouches(image, dx, dy, sx, sy);
        bool same = UpdateRenderCache(texture, sx, sy, sw, sh);
        if (!renderCache_.Valid) return false;
        // With an expansion of 0.2, a quad from 10 to 20 is drawn from 9.9 to 20.1, so adjoining
        // quads overlap slightly.
        float e = imageExpand_ / 2;
        RectangleF rc2 = _drawBitmap_rc2;
        rc2.Set(dx - e, dy - e, dx + width + e, dy + height + e);
        if (guiImmediate && CanDrawGuiTexture()) DrawGuiTexture(image, texture, rc2);
        else if (!guiImmediate && same) AddCachedQuads(rc2);
        else DrawPassQuads(image, texture, rc2, guiImmediate);
        if (isGUI_ && image.textRenderTasks_.Count > 0) ReplayTexts(image);
        if (isGUI_ && image.balloonRenderTasks_.Count > 0) ReplayBalloons(image);
        return true;
    }

    /// <summary>Touch areas drawn into an offscreen image follow the image to wherever it is shown, once per key.</summary>
    static void ReplayTouches(Image image, float dx, float dy, float sx, float sy)
    {
        foreach (TouchTask task in image.touchTasks_)
        {
            SurfaceBase surface = task.Surface!;
            TouchComponent component = task.Component!;
            if (surface.ExistTouchComponent(component)) continue;
            var copy = new TouchComponent(component);
            // Shifted but not scaled: an area at x 15, with the source starting at 10 and shown at
            // 100, lands at 105.
            copy.x = (int)(copy.x + dx - sx);
            copy.y = (int)(copy.y + dy - sy);
            copy.hasCount = 0;
            if (copy.option != null) copy.option.hasCount = 0;
            surface.AddTouchComponent(copy);
        }
    }

    /// <summary>Whether this draw repeats the last texture under unchanged state; updates the texture rectangle when the source moved.</summary>
    bool UpdateRenderCache(Image texture, float sx, float sy, float sw, float sh)
    {
        RenderCache cache = renderCache_;
        int alphaType = texture.GetAlphaType();
        bool same = !cache.Empty && cache.Image == texture && cache.AlphaType == alphaType;
        cache.Image = texture;
        cache.AlphaType = alphaType;
        float[] s = cache.Source;
        // An identical source keeps the earlier rectangle and also the earlier Valid flag, so a
        // source found empty stays empty.
        if (same && s[0] == sx && s[1] == sy && s[2] == sw && s[3] == sh) return true;
        // Marks the remembered builders as unusable until DrawPassQuads has filled them for the
        // new texture.
        if (!same) cache.Empty = true;
        // Stored before clamping, because the next call compares its own unclamped values with
        // these.
        s[0] = sx;
        s[1] = sy;
        s[2] = sw;
        s[3] = sh;
        ClampSource(texture, ref sx, ref sw, texture.width_);
        ClampSource(texture, ref sy, ref sh, texture.height_);
        cache.Valid = sw > 0 && sh > 0;
        if (cache.Valid) SetTextureRect(cache.SourceRect, texture.GetImage()!, sx, sy, sw, sh);
        return same;
    }

    /// <summary>
    /// Cuts a span to 0..limit. Start -5 and size 20 with limit 10 give 0 and 10; start 12 and size
    /// 5 give size -2, which the caller treats as empty. The destination is not cut, so what
    /// remains fills the whole quad.
    /// </summary>
    static void ClampSource(Image texture, ref float s, ref float size, int limit)
    {
        if (s < 0)
        {
            size += s;
            s = 0;
        }
        if (s + size > limit) size = limit - s;
    }

    /// <summary>Texture coordinates of a pixel rectangle, inset a little against bleeding; v grows upward, so bottom is the image's top edge.</summary>
    static void SetTextureRect(RectangleF sourceRect, Texture texture, float sx, float sy, float sw, float sh)
    {
        RectangleF rc1 = _drawBitmap_rc1;
        rc1.Set(sx + 0.005f, sy + 0.005f, sx + sw - 0.01f, sy + sh - 0.01f);
        float tw = texture.Width, th = texture.Height;
        float u = rc1.left / tw;
        // In a texture 100 high, the rows 0 to 20 give v from about 0.8 to 1, measured from the
        // lower edge.
        float v = (th - rc1.Height() - rc1.top) / th;
        sourceRect.Set(u, v, u + rc1.Width() / tw, v + rc1.Height() / th);
    }

    /// <summary>
    /// The direct route applies no forced material, local matrix or figure clip, so each of these
    /// rules it out. Grayscale is allowed because the texture is already a grey copy by then.
    /// </summary>
    bool CanDrawGuiTexture() =>
        renderIsReplace_ && (blendMode_ == BLEND_NONE || blendMode_ == BLEND_GRAYSCALE) && renderForceMaterial_ == null
        && localMatrixIndex_ == -1 && !useFigureClip_ && !setFigureClip_;

    void DrawGuiTexture(Image image, Image texture, RectangleF rc2)
    {
        UpdateGUIGroup();
        RectangleF r = GetTransRectGUI(rc2, rc2);
        RectangleF t = renderCache_.SourceRect;
        Gui.DrawTexture(r.ToRect(), texture.GetImage()!, new RectF(t.left, t.top, t.Width(), t.Height()), image.GetAlphaType() != Image.ALPHATYPE_OPAQUE);
        if (Log.IsLoggingDrawCall) Log.AddLogDrawCall(image, 1);
    }

    /// <summary>
    /// Adds one quad for each pass of the last full run, with the colours recorded then; it skips
    /// the clip update, the passes and the material lookup, so it relies on none of them having
    /// changed.
    /// </summary>
    void AddCachedQuads(RectangleF rc2)
    {
        RenderCache cache = renderCache_;
        Vector3[] v = GetTransRectGL(rc2, _drawBitmap_vertices);
        RectangleF t = cache.SourceRect;
        for (int i = 0; i < cache.Count; i++)
        {
            MeshBuilder b = cache.Meshes[i]!;
            if (b.vertexColor) b.AddQuad(v, t.left, t.top, t.Width(), t.Height(), cache.Colors[i]);
            else b.AddQuad(v, t.left, t.top, t.Width(), t.Height());
        }
    }

    void DrawPassQuads(Image image, Image texture, RectangleF rc2, bool guiImmediate)
    {
        UpdateGLClip();
        RenderCache cache = renderCache_;
        Vector3[] v = GetTransRectGL(rc2, _drawBitmap_vertices);
        RectangleF t = cache.SourceRect;
        RenderPass[] passes = GetRenderPass(texture);
        cache.Count = passes.Length;
        for (int i = 0; i < passes.Length; i++)
        {
            RenderPass pass = passes[i];
            Rgba[] colors = pass.Begin();
            try
            {
                // The quad has a single colour, the pass's first; it is recorded for
                // AddCachedQuads.
                Rgba c = colors[0];
                cache.Colors[i] = c;
                // A pass with its own material uses that; otherwise the material follows from this
                // Graphics and the colour's alpha.
                Material material = pass.Material != null
                    ? mateMan_!.GetMaterial(pass.Material, texture)
                    : mateMan_!.GetMaterial(this, texture, c.A, false, pass.opaqueTransOrder_, false, false, false);
                if (guiImmediate)
                {
                    material.SetPass(0);
                    Immediate.Begin(PrimitiveKind.Quads);
                    Immediate.Color(c);
                    // The bottom coordinate is the image's top edge, so the corners run from the
                    // image's top left to the right and then down.
                    Immediate.TexCoord(t.left, t.bottom);
                    Vertex(v[0]);
                    Immediate.TexCoord(t.right, t.bottom);
                    Vertex(v[1]);
                    Immediate.TexCoord(t.right, t.top);
                    Vertex(v[2]);
                    Immediate.TexCoord(t.left, t.top);
                    Vertex(v[3]);
                    Immediate.End();
                    if (Log.IsLoggingDrawCall) Log.AddLogDrawCall(image, 1);
                }
                else
                {
                    MeshBuilder b = GetMeshManager().GetMeshBuilder(material);
                    cache.Meshes[i] = b;
                    if (b.vertexColor) b.AddQuad(v, t.left, t.top, t.Width(), t.Height(), c);
                    else b.AddQuad(v, t.left, t.top, t.Width(), t.Height());
                }
            }
            finally
            {
                // Closes the pass even when drawing throws, so that each Begin has its End.
                pass.End();
            }
        }
        // Set only after all passes are done, so a failed first run for a texture is not taken for
        // a usable cache.
        cache.Empty = false;
    }

    /// <summary>Texts drawn into an offscreen image, drawn as labels scaled to where the image is shown.</summary>
    void ReplayTexts(Image image)
    {
        RectangleF rc3 = _drawBitmap_rc3, rc4 = _drawBitmap_rc4;
        ClipRect(rc4.left, rc4.top, rc4.Width(), rc4.Height(), true);
        int savedColor = color_;
        Font savedFont = GetFont(replayFontBackup_ ??= new Font());
        Font.PushLocalizeSetting(false);
        try
        {
            Font font = _drawBitmapFont ??= new Font();
            foreach (TextRenderTask task in image.textRenderTasks_)
            {
                // The smaller ratio keeps the text's proportions: a source of 100 by 50 shown at
                // 200 by 150 gives 2, not 3. A text 30 to the right of the source's edge then
                // stands 60 from the destination's.
                float s = System.Math.Min(rc4.Width() / rc3.Width(), rc4.Height() / rc3.Height());
                font.Copy(task.Font!);
                // The 0.01 keeps a product just below a whole number, such as 23.999, from being
                // cut to 23.
                font.SetSize((int)(s * font.GetHeight() + 0.01f), false);
                SetFont(font);
                SetColor(task.Color);
                DrawString(null, task.Text, rc4.left + s * (task.X - rc3.left), rc4.top + s * (task.Y - rc3.top), task.Anchor);
            }
        }
        finally
        {
            // The caller's colour, font, localize setting and clip come back even when a text
            // fails to draw.
            SetColor(savedColor);
            SetFont(savedFont);
            Font.PopLocalizeSetting();
            PopClip();
        }
    }

    /// <summary>Speech balloons drawn into an offscreen image, drawn scaled to where the image is shown.</summary>
    void ReplayBalloons(Image image)
    {
        RectangleF rc3 = _drawBitmap_rc3, rc4 = _drawBitmap_rc4;
        ClipRect(rc4.left, rc4.top, rc4.Width(), rc4.Height(), true);
        Font.PushLocalizeSetting(false);
        try
        {
            foreach (BalloonRenderTask task in image.balloonRenderTasks_)
            {
                float s = System.Math.Min(rc4.Width() / rc3.Width(), rc4.Height() / rc3.Height());
                Matrix4x4 m = Matrix4x4.Identity;
                // A balloon without an offscreen image is drawn with the identity matrix.
                if (task.Offscreen != null)
                {
                    m = task.Offscreen.dynamicTransform_;
                    // The offscreen's y runs up; the screen's runs down.
                    m.M42 = -m.M42;
                }
                Balloon balloon = task.Balloon!;
                // The recorded balloon itself is scaled for the draw and must get its old scale
                // back, or each replay would multiply it again: 1, 2, 4 at a ratio of 2.
                float scale2 = balloon.scale2_;
                balloon.scale2_ = scale2 * s;
                try
                {
                    balloon.Draw(this, rc4.left + s * (task.X - rc3.left), rc4.top + s * (task.Y - rc3.top), m);
                }
                finally
                {
                    balloon.scale2_ = scale2;
                }
            }
        }
        finally
        {
            Font.PopLocalizeSetting();
            PopClip();
        }
    }

    /// <summary>
    /// Draws and their source area are added each time, an image's full area once per checkCount_
    /// value: three 50 by 50 draws from a 100 by 100 image add 7500 and 10000.
    /// </summary>
    static void CountBitmap(Image image, float sw, float sh)
    {
        if (Config.COUNT_ENABLE)
        {
            Config.drawImageCount_++;
            Config.drawImageArea_ += (int)(sw * sh);
            if (image.checkCount_ != Config.checkCount_) Config.drawSourceImageArea_ += image.width_ * image.height_;
        }
        image.checkCount_ = Config.checkCount_;
    }
}
