namespace orvel.lumo.ui;

public partial class Graphics
{
    /// <summary>One draw of a primitive: the render mode it sets while drawing and the colours it scales.</summary>
    public class RenderPass
    {
        public Graphics? g_;
        public Color[] OneColors = new Color[1];
        public int RenderOperator;
        public int RenderSrcRatio;
        public int RenderDstRatio;
        public Color[] Colors = DefaultColors;
        public Material? Material;
        public int opaqueTransOrder_ = -1;
        public bool pushBlendColor_;
        public int colorRatio_;
        public int alphaRatio_;
        public Color[] resultColors_ = DefaultColors;

        /// <summary>Result arrays by colour count, shared by every pass.</summary>
        public static readonly Dictionary<int, Color[]> ResultColors = new();
        public static readonly Color[] DefaultColors = { new Color(1, 1, 1, 1) };

        /// <summary>A pass that draws with a forced material.</summary>
        public void Init(Graphics g, Material material, Color[] colors)
        {
            Init(g, 0, 255, 0, 255, 255, colors);
            Material = material;
        }

        public void Init(Graphics g, int renderOperator, int renderSrcRatio, int renderDstRatio, int colorRatio, int alphaRatio, Color[] colors)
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
        public Color[] Begin()
        {
            Open();
            Graphics g = g_!;
            Color blend = g.blendColor_;
            for (int i = 0; i < Colors.Length; i++)
            {
                Color c = Colors[i];
                c.a = c.a * alphaRatio_ / 255f;
                c = ScaleRgb(c, colorRatio_);
                if (g.blendMode_ == BLEND_LIGHT) c = Light(c, blend);
                resultColors_[i] = c;
            }
            return resultColors_;
        }

        /// <summary>Opens the pass for a shape and mixes or multiplies its colours by the blend colour.</summary>
        public Color[] BeginShape()
        {
            Open();
            Graphics g = g_!;
            Color blend = g.blendColor_;
            for (int i = 0; i < Colors.Length; i++)
            {
                Color c = Colors[i];
                if (g.blendMode_ == BLEND_COLOR)
                {
                    c.r = blend.r * blend.a + c.r * (1 - blend.a);
                    c.g = blend.g * blend.a + c.g * (1 - blend.a);
                    c.b = blend.b * blend.a + c.b * (1 - blend.a);
                }
                c.a = c.a * alphaRatio_ / 255f;
                c = ScaleRgb(c, colorRatio_);
                if (g.blendMode_ == BLEND_LIGHT) c = Light(c, blend);
                resultColors_[i] = c;
            }
            return resultColors_;
        }

        public void End()
        {
            Graphics g = g_!;
            if (g.IsRenderGUIMode()) ImmediateGL.PopMatrix();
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
                ImmediateGL.PushMatrix();
                ImmediateGL.LoadPixelMatrix();
                ImmediateGL.Viewport(new Rect(0, 0, Screen.width, Screen.height));
            }
            pushBlendColor_ = false;
            if (Material != null) return;
            if (RenderOperator != -1) g.PushRenderMode(RenderOperator, RenderSrcRatio, RenderDstRatio);
            // A destination pass only darkens what is there; mixing toward the blend colour would tint it.
            if (RenderSrcRatio == 0 && RenderDstRatio <= 254 && g.blendMode_ == BLEND_COLOR)
            {
                pushBlendColor_ = true;
                g.PushBlendMode(BLEND_NONE, 0);
            }
        }

        static Color ScaleRgb(Color c, int ratio)
        {
            c.r = c.r * ratio / 255f;
            c.g = c.g * ratio / 255f;
            c.b = c.b * ratio / 255f;
            return c;
        }

        static Color Light(Color c, Color blend)
        {
            c.r = blend.r * blend.a * c.r;
            c.g = blend.g * blend.a * c.g;
            c.b = blend.b * blend.a * c.b;
            return c;
        }

        static Color[] ResultArray(int count)
        {
            if (!ResultColors.TryGetValue(count, out Color[]? result))
            {
                result = new Color[count];
                ResultColors[count] = result;
            }
            return result;
        }
    }
}
