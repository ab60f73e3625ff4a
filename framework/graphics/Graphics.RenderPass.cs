/*
 * Carries out one pass chosen by GetRenderPass: it sets up the render state, computes the colours
 * to draw with and restores the state afterwards. Init fills a reused object, Begin or BeginShape
 * opens the pass and returns the scaled colours, and End undoes what Open pushed. Begin and End
 * must be paired, with the GUI mode unchanged between them, because End decides from the same
 * conditions what to pop. The returned colours are in an array shared by all passes with that
 * colour count, so they must be used before another such pass begins.
 */
namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>One draw of a primitive: the render mode it sets while drawing and the colours it scales.</summary>
    public class RenderPass
    {
        public Graphics? g_;
        public Rgba[] OneColors = new Rgba[1];
        public int RenderOperator;
        public int RenderSrcRatio;
        public int RenderDstRatio;
        public Rgba[] Colors = DefaultColors;
        public Material? Material;
        /// <summary>
        /// -1 means no split; GetRenderPass sets 1 for the opaque part and 2 for the translucent
        /// part.
        /// </summary>
        public int opaqueTransOrder_ = -1;
        /// <summary>
        /// Remembers that Open pushed a blend mode. End cannot test the blend mode again, since the
        /// push has changed it.
        /// </summary>
        public bool pushBlendColor_;
        public int colorRatio_;
        public int alphaRatio_;
        public Rgba[] resultColors_ = DefaultColors;

        /// <summary>Result arrays by colour count, shared by every pass.</summary>
        public static readonly Dictionary<int, Rgba[]> ResultColors = new();
        public static readonly Rgba[] DefaultColors = { Rgba.White };

        /// <summary>A pass that draws with a forced material.</summary>
        public void Init(Graphics g, Material material, Rgba[] colors)
        {
            Init(g, 0, 255, 0, 255, 255, colors);
            // Has to follow the general Init, which clears Material.
            Material = material;
        }

        public void Init(Graphics g, int renderOperator, int renderSrcRatio, int renderDstRatio, int colorRatio, int alphaRatio, Rgba[] colors)
        {
            g_ = g;
            pushBlendColor_ = false;
            RenderOperator = renderOperator;
            RenderSrcRatio = renderSrcRatio;
            RenderDstRatio = renderDstRatio;
            colorRatio_ = colorRatio;
            alphaRatio_ = alphaRatio;
            opaqueTransOrder_ = -1;
            Material = null;
            // A single colour is copied, so the caller may reuse its array; a longer array is held
            // by reference and must keep its values until the pass has begun. An empty array is
            // drawn as white.
            if (colors.Length == 1)
            {
                OneColors[0] = colors[0];
                Colors = OneColors;
            }
            else
            {
                Colors = colors.Length == 0 ? DefaultColors : colors;
            }
            resultColors_ = ResultArray(Colors.Length);
        }

        public void Copy(RenderPass from)
        {
            g_ = from.g_;
            OneColors = from.OneColors;
            RenderOperator = from.RenderOperator;
            RenderSrcRatio = from.RenderSrcRatio;
            RenderDstRatio = from.RenderDstRatio;
            Colors = from.Colors;
            Material = from.Material;
            opaqueTransOrder_ = from.opaqueTransOrder_;
            pushBlendColor_ = from.pushBlendColor_;
            colorRatio_ = from.colorRatio_;
            alphaRatio_ = from.alphaRatio_;
            resultColors_ = from.resultColors_;
        }

        /// <summary>Opens the pass for an image; the colour blend of an image is its material's business.</summary>
        public Rgba[] Begin()
        {
            // Open runs first because it may switch the blend mode off, and the loop below reads
            // the mode that is then in force.
            Open();
            Graphics g = g_!;
            for (int i = 0; i < Colors.Length; i++)
            {
                Rgba c = Scale(Colors[i], colorRatio_, alphaRatio_);
                if (g.blendMode_ == BLEND_LIGHT) c = Light(c, g.blendColor_);
                resultColors_[i] = c;
            }
            return resultColors_;
        }

        /// <summary>Opens the pass for a shape and mixes or multiplies its colours by the blend colour.</summary>
        public Rgba[] BeginShape()
        {
            Open();
            Graphics g = g_!;
            Rgba blend = g.blendColor_;
            for (int i = 0; i < Colors.Length; i++)
            {
                Rgba c = Colors[i];
                if (g.blendMode_ == BLEND_COLOR)
                {
                    // A blend alpha of 0.25 keeps three quarters of the shape's colour: red 1
                    // mixed toward red 0 gives 0.75. The shape's own alpha is kept.
                    c = new Rgba(blend.R * blend.A + c.R * (1 - blend.A), blend.G * blend.A + c.G * (1 - blend.A), blend.B * blend.A + c.B * (1 - blend.A), c.A);
                }
                // Scaling follows the mix so that the colour ratio also applies to the blend
                // colour's share.
                c = Scale(c, colorRatio_, alphaRatio_);
                if (g.blendMode_ == BLEND_LIGHT) c = Light(c, blend);
                resultColors_[i] = c;
            }
            return resultColors_;
        }

        public void End()
        {
            Graphics g = g_!;
            // Comes before the material test because Open sets up the pixel matrix for forced
            // materials too.
            if (g.IsRenderGUIMode()) Immediate.PopMatrix();
            // A forced material had no render or blend mode pushed, so there is nothing more to
            // pop.
            if (Material != null) return;
            if (RenderOperator != -1) g.PopRenderMode();
            if (pushBlendColor_)
            {
                pushBlendColor_ = false;
                g.PopBlendMode();
            }
        }

        void Open()
        {
            Graphics g = g_!;
            if (g.IsRenderGUIMode())
            {
                Immediate.PushMatrix();
                Immediate.LoadPixelMatrix();
                Immediate.Viewport(new RectI(0, 0, Screen.Width, Screen.Height));
            }
            pushBlendColor_ = false;
            if (Material != null) return;
            // Operator -1 draws under whatever mode is already set, and End skips the pop to
            // match.
            if (RenderOperator != -1) g.PushRenderMode(RenderOperator, RenderSrcRatio, RenderDstRatio);
            // A destination pass only darkens what is there; mixing toward the blend colour would tint it.
            if (RenderSrcRatio == 0 && RenderDstRatio <= 254 && g.blendMode_ == BLEND_COLOR)
            {
                pushBlendColor_ = true;
                g.PushBlendMode(BLEND_NONE, 0);
            }
        }

        /// <summary>
        /// A ratio of 255 leaves a channel as it is; an alpha of 1 at ratio 128 becomes about
        /// 0.502.
        /// </summary>
        static Rgba Scale(Rgba c, int colorRatio, int alphaRatio) =>
            new(c.R * colorRatio / 255f, c.G * colorRatio / 255f, c.B * colorRatio / 255f, c.A * alphaRatio / 255f);

        /// <summary>
        /// The blend alpha acts as brightness: white light at alpha 0.5 halves the colour, while
        /// the colour's own alpha is kept.
        /// </summary>
        static Rgba Light(Rgba c, Rgba blend) =>
            new(blend.R * blend.A * c.R, blend.G * blend.A * c.G, blend.B * blend.A * c.B, c.A);

        static Rgba[] ResultArray(int count)
        {
            if (!ResultColors.TryGetValue(count, out Rgba[]? result))
            {
                result = new Rgba[count];
                ResultColors[count] = result;
            }
            return result;
        }
    }
}
