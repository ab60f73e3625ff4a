/*
 * Holds the render and blend modes and turns them into the list of passes that a draw needs. The
 * setters store the mode and reset the render cache, so a later draw cannot reuse work done under
 * the old one. GetRenderPass then chooses between one combined pass and separate destination and
 * source passes, and doubles them for images with both opaque and translucent parts. The pass
 * objects are static, so a lookup by any context overwrites the previous result.
 */
namespace orvel.lumo.ui;

public partial class Graphics
{
    public int renderOperator_;
    public int renderSrcRatio_;
    public int renderDstRatio_;
    public bool renderIsReplace_;
    public int blendMode_;
    public int blendRgba_;
    public Rgba blendColor_;
    public Material? renderForceMaterial_;
    public RenderCache renderCache_ = new();

    /// <summary>Pass arrays of lengths 0 to 4, made once and handed out again by every lookup.</summary>
    static RenderPass[][]? renderPasses_;
    /// <summary>
    /// Can be refilled on each call because RenderPass.Init copies a single colour into the pass.
    /// </summary>
    static readonly Rgba[] oneColor_ = new Rgba[1];
    static Rgba[]? whiteColor_;

    /// <summary>Sets the operator and ratios; an add whose ratios sum to 256 is stored as summing to 255.</summary>
    public void SetRenderMode(int op, int srcRatio, int dstRatio)
    {
        renderOperator_ = op;
        renderSrcRatio_ = srcRatio;
        // 128 + 128 becomes 128 and 127, which GetRenderPass can draw in one pass; 255 + 1 becomes
        // 255 and 0, which counts as a replace.
        renderDstRatio_ = op == OP_ADD && srcRatio + dstRatio == 256 ? dstRatio - 1 : dstRatio;
        renderIsReplace_ = (op == OP_REPL && srcRatio >= 255) || (op == OP_ADD && srcRatio >= 255 && renderDstRatio_ == 0);
        renderCache_.Reset();
    }

    public void SetRenderMode(int op, int srcRatio) => SetRenderMode(op, srcRatio, op == OP_ADD ? 255 - srcRatio : 255);

    public void SetRenderMode() => SetRenderMode(OP_REPL, 255, 0);

    public int GetRenderModeOperator() => renderOperator_;

    public int GetRenderModeSrcRatio() => renderSrcRatio_;

    public void SetBlendMode(int mode, int color)
    {
        // Throws before any field changes, so a bad mode leaves the current one in force.
        if (mode < BLEND_NONE || mode > BLEND_GRAYSCALE) throw new ArgumentException("blend mode " + mode);
        blendMode_ = mode;
        blendRgba_ = color;
        blendColor_ = ArgbToColor(color);
        renderCache_.Reset();
    }

    /// <summary>The passes of a plain shape in one colour.</summary>
    public RenderPass[] GetRenderPass(Rgba color)
    {
        oneColor_[0] = color;
        return GetRenderPass(null, oneColor_);
    }

    /// <summary>The passes of an image tinted white.</summary>
    public RenderPass[] GetRenderPass(Image image)
    {
        whiteColor_ ??= new[] { Rgba.White };
        return GetRenderPass(image, whiteColor_);
    }

    /// <summary>The passes of a draw under the current render mode, in drawing order; valid until the next call.</summary>
    public RenderPass[] GetRenderPass(Image? image, Rgba[] colors)
    {
        RenderPass[][] all = renderPasses_ ??= MakePassArrays();
        int alphaType = image == null ? -1 : image.GetAlphaType();
        if (alphaType == Image.ALPHATYPE_OPATRANS && IsRenderGUIMode()) alphaType = -1;
        bool split = alphaType == Image.ALPHATYPE_OPATRANS;
        // A forced material always takes one pass, even for an image that would be split.
        if (renderForceMaterial_ != null)
        {
            all[1][0].Init(this, renderForceMaterial_, colors);
            return all[1];
        }
        RenderPass[] result = split ? all[2] : all[1];
        int s = renderSrcRatio_, d = renderDstRatio_;
        int made;
        if (setFigureClip_ || renderIsReplace_ || (renderOperator_ != OP_ADD && renderOperator_ != OP_SUB))
        {
            // Operator -1 makes the pass leave the render mode alone; the source ratio scales the
            // colour and alpha is kept.
            result[0].Init(this, -1, 255, 255, s, 255, colors);
            made = 1;
        }
        else if (s + d == 255)
        {
            result[0].Init(this, renderOperator_, s, d, 255, s, colors);
            made = 1;
        }
        else
        {
            // Add with 200 and 100 needs two passes: one darkens the target with alpha ratio 155,
            // then one adds the source at 200. A source of 0 with a destination above 255 needs
            // none, and the empty array is returned.
            int k = (s > 0 ? 1 : 0) + (d < 255 ? 1 : 0);
            result = all[split ? k * 2 : k];
            made = 0;
            if (d < 255) result[made++].Init(this, renderOperator_, 0, d, 255, 255 - d, colors);
            if (s >= 1) result[made++].Init(this, renderOperator_, s, 255, 255, s, colors);
        }
        if (split) SplitOpaqueAndTranslucent(result, made);
        return result;
    }

    /// <summary>All opaque parts draw before all translucent parts.</summary>
    static void SplitOpaqueAndTranslucent(RenderPass[] passes, int n)
    {
        for (int i = 0; i < n; i++)
        {
            // With two passes the order becomes destination and source for the opaque part, then
            // both again for the translucent part.
            passes[i].opaqueTransOrder_ = 1;
            passes[n + i].Copy(passes[i]);
            passes[n + i].opaqueTransOrder_ = 2;
        }
    }

    static RenderPass[][] MakePassArrays()
    {
        var all = new RenderPass[5][];
        for (int n = 0; n < all.Length; n++)
        {
            all[n] = new RenderPass[n];
            for (int i = 0; i < n; i++) all[n][i] = new RenderPass();
        }
        return all;
    }
}
