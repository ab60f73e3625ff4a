/*
 * Writes the shader text for a set of name bits. GetCode picks one of three templates, for
 * clearing, for writing a clip region into the stencil or for ordinary drawing, and the matching
 * method fills a Pieces object with the placeholder values. Substitute then puts these into the
 * template, and single quotes become double quotes last. The text depends on the bits alone, and
 * the name in it is the one GetName gives for the same id.
 */
namespace orvel.lumo.graphics;

public sealed partial class ShaderBuilder
{
    const string NL = "\r\n";

    // Single quotes stand for double quotes until the end of GetCode, which keeps the templates readable.
    const string ClearTemplate = NL
        + "Shader '<name>' {" + NL
        + "\tSubShader {" + NL
        + "\t\tTags {'Queue'='Geometry' 'IgnoreProjector'='True' 'RenderType'='Opaque'}" + NL
        + "\t\tPass {" + NL
        + "\t\t\tLighting Off <depth> Cull Off ZTest Always" + NL
        + "\t\t\t<colorMask>" + NL
        + "\t\t\t<bind>" + NL
        + "\t\t\t<stencil>" + NL
        + "\t\t}" + NL
        + "\t}" + NL
        + "}";

    /// <summary>
    /// Blend Zero One leaves the colours of the target as they are and ZWrite Off leaves the depth,
    /// so a region draw changes the stencil alone. With a texture, the alpha test drops texels
    /// below 0.01, so the region takes the shape of the image.
    /// </summary>
    const string ClipTemplate = NL
        + "Shader '<name>' {" + NL
        + "\tProperties {" + NL
        + "\t\t_MainTex ('Base (RGB)', 2D)  = 'white' {}" + NL
        + "\t}" + NL
        + "\tSubShader {" + NL
        + "\t\tTags {'Queue'='Transparent' 'IgnoreProjector'='True' 'RenderType'='Transparent'}" + NL
        + "\t\tPass {" + NL
        + "\t\t\tLighting Off ZWrite Off Cull Off" + NL
        + "\t\t\tBlend Zero One" + NL
        + "\t\t\tAlphaTest GEqual 0.01" + NL
        + "\t\t\tStencil { Ref <stencil> Comp always Pass replace }" + NL
        + "\t\t\t<tex>" + NL
        + "\t\t}" + NL
        + "\t}" + NL
        + "}";

    const string MainTemplate = NL
        + "Shader '<name>' {" + NL
        + "\tProperties {" + NL
        + "\t\t_MainTex ('Base (RGB)', 2D)  = 'white' {}" + NL
        + "\t\t<prop_color>" + NL
        + "\t\t<prop_blend>" + NL
        + "\t}" + NL
        + "\tSubShader {" + NL
        + "\t\tTags {'Queue'='<tag_queue>' 'IgnoreProjector'='True' 'RenderType'='<tag_render>'}" + NL
        + "\t\tPass {" + NL
        + "\t\t\tLighting Off <depth> Cull Off" + NL
        + "\t\t\t<alpha>" + NL
        + "\t\t\t<blend>" + NL
        + "\t\t\t<clip>" + NL
        + "\t\t\t<bind>" + NL
        + "\t\t\t<tex>" + NL
        + "\t\t}" + NL
        + "\t}" + NL
        + "}";

    const string VertexColorBinding = NL
        + "BindChannels {" + NL
        + "\t\t\t\tBind 'vertex', vertex" + NL
        + "\t\t\t\tBind 'color', color" + NL
        + "\t\t\t}";

    const string VertexTextureColorBinding = NL
        + "BindChannels {" + NL
        + "\t\t\t\tBind 'vertex', vertex" + NL
        + "\t\t\t\tBind 'texcoord', texcoord" + NL
        + "\t\t\t\tBind 'color', color" + NL
        + "\t\t\t}";

    /// <summary>
    /// MaterialManager.SetBlendColour sets both properties by these names, so a rename has to be
    /// made in both places.
    /// </summary>
    const string BlendProperties = NL
        + "_BlendColor ('BlendColor', Color) = (1,1,1,1)" + NL
        + "\t\t_BlendAlpha ('BlendAlpha', Range(0,1)) = 1" + NL;

    /// <summary>
    /// The first stage fills the alpha shape of the texture with the blend colour, the second mixes
    /// that with the texture by _BlendAlpha, and the third multiplies by the vertex colour. At
    /// _BlendAlpha 0 the plain texture is left, at 1 the flat coloured shape.
    /// </summary>
    const string BlendStages = NL
        + "SetTexture [_MainTex] {" + NL
        + "\t\t\t\tConstantColor [_BlendColor]" + NL
        + "\t\t\t\tcombine constant * texture alpha" + NL
        + "\t\t\t}" + NL
        + NL
        + "\t\t\tSetTexture [_MainTex] {" + NL
        + "\t\t\t\tConstantColor (1,1,1,[_BlendAlpha])" + NL
        + "\t\t\t\tcombine previous lerp(constant) texture" + NL
        + "\t\t\t}" + NL
        + NL
        + "\t\t\tSetTexture [_MainTex] {" + NL
        + "\t\t\t\tcombine previous * primary" + NL
        + "\t\t\t}";

    const string PlainTexture = "SetTexture [_MainTex] { combine texture }";
    const string TintedTexture = "SetTexture [_MainTex] { combine texture * primary }";
    /// <summary>
    /// Lets pixels through where the stencil is not 0, so it depends on the values that ClipCode
    /// writes.
    /// </summary>
    const string StencilClip = "Stencil { Ref 0 Comp NotEqual }";

    /// <summary>
    /// Positions tie this list to Pieces.Values: &lt;name&gt; has to stay first, as the Pieces
    /// constructor writes the name at index 0. &lt;colorMask&gt; and &lt;stencil&gt; are not
    /// listed, so ClearCode and ClipCode must replace them before Substitute runs.
    /// </summary>
    static readonly string[] PlaceholderOrder =
    {
        "<name>", "<prop_blend>", "<prop_color>", "<tag_queue>", "<tag_render>", "<depth>", "<alpha>", "<blend>", "<clip>", "<bind>", "<tex>",
    };

    /// <summary>The values of one text's placeholders, in <see cref="PlaceholderOrder"/>.</summary>
    sealed class Pieces
    {
        public readonly string[] Values = new string[PlaceholderOrder.Length];

        public Pieces(string name)
        {
            // Entries start empty and not null, so that a placeholder nobody sets vanishes from
            // the text and Substitute can trim each one.
            Array.Fill(Values, "");
            Values[0] = name;
        }

        public string this[string placeholder]
        {
            // A placeholder outside the list gives index -1 and throws, so a misspelt one shows at
            // once.
            set => Values[Array.IndexOf(PlaceholderOrder, placeholder)] = value;
        }
    }

    public static string GetCode(int nameId)
    {
        var pieces = new Pieces(GetName(nameId));
        string template;
        // Any clear bit wins, then the region bit, in the same order as in GetNameId. Id 393216
        // (colour 131072 + depth 262144) takes the clear template with ZWrite On and gets neither
        // a ColorMask nor a Stencil entry.
        if ((nameId & NAMEBIT_CLEAR) != 0) template = ClearCode(nameId, pieces);
        else if (Has(nameId, NAMEBIT_SETCLIP)) template = ClipCode(nameId, pieces);
        else template = MainCode(nameId, pieces);
        // The quotes change last because the substituted pieces use single quotes too.
        return Substitute(template, pieces).Replace('\'', '"');
    }

    static string ClearCode(int id, Pieces pieces)
    {
        // Without the colour bit the geometry is still drawn, but ColorMask 0 keeps its colour off
        // the target, so only depth or stencil can change.
        string template = ClearTemplate
            .Replace("<colorMask>", Has(id, NAMEBIT_CLEAR_COLOR) ? "" : "ColorMask 0", StringComparison.Ordinal)
            .Replace("<stencil>", Has(id, NAMEBIT_CLEAR_STENCIL) ? "Stencil { Ref 0 Comp always Pass replace }" : "", StringComparison.Ordinal);
        pieces["<depth>"] = Has(id, NAMEBIT_CLEAR_DEPTH) ? "ZWrite On" : "ZWrite Off";
        pieces["<bind>"] = VertexColorBinding;
        return template;
    }

    static string ClipCode(int id, Pieces pieces)
    {
        pieces["<tex>"] = Has(id, NAMEBIT_TEXTURE) ? PlainTexture : "";
        // Mask mode writes 0, which closes the covered pixels to draws that use StencilClip; a
        // plain region writes 1 and opens them.
        return ClipTemplate.Replace("<stencil>", Has(id, NAMEBIT_MASKMODE) ? "0" : "1", StringComparison.Ordinal);
    }

    static string MainCode(int id, Pieces pieces)
    {
        bool gui = Has(id, NAMEBIT_GUI);
        bool texture = Has(id, NAMEBIT_TEXTURE);
        // GetNameId sets no alpha bits for GUI draws, but GetCode takes any id, so the rule is
        // applied here again.
        bool transparent = !gui && Has(id, NAMEBIT_TRANSPARENT);
        bool alphaTest = !gui && Has(id, NAMEBIT_ALPHATEST);

        pieces["<prop_blend>"] = texture && Has(id, NAMEBIT_BLEND) ? BlendProperties : "";
        pieces["<tag_queue>"] = QueueTag(id, gui, transparent, alphaTest);
        pieces["<tag_render>"] = transparent ? "Transparent" : alphaTest ? "TransparentCutout" : "Opaque";
        // Transparent draws leave the depth alone so that they do not hide what is drawn behind
        // them later.
        pieces["<depth>"] = !gui && !Has(id, NAMEBIT_TRANSPARENT) ? "ZWrite On" : "ZWrite Off";
        pieces["<alpha>"] = gui ? "" : AlphaTestLine(id);
        pieces["<blend>"] = BlendLine(id);
        pieces["<clip>"] = Has(id, NAMEBIT_USECLIP) ? StencilClip : "";
        pieces["<bind>"] = Has(id, NAMEBIT_UNTICOLOR) ? "" : VertexTextureColorBinding;
        // Without a texture the vertex colour shows alone and a blend bit has no effect. UNTICOLOR
        // drops the colour binding above, so its texture line must not multiply by primary.
        pieces["<tex>"] = !texture ? "" : Has(id, NAMEBIT_BLEND) ? BlendStages : Has(id, NAMEBIT_UNTICOLOR) ? PlainTexture : TintedTexture;
        return MainTemplate;
    }

    /// <summary>
    /// A transparent id with INDEX2 gives Transparent-1. The invariant culture keeps the sign a
    /// plain minus.
    /// </summary>
    static string QueueTag(int id, bool gui, bool transparent, bool alphaTest)
    {
        string queue = transparent ? "Transparent" : alphaTest ? "AlphaTest" : "Geometry";
        // The third add and sub variants draw one queue earlier than their kind.
        return !gui && Has(id, NAMEBIT_INDEX2) ? queue + (-1).ToString(System.Globalization.CultureInfo.InvariantCulture) : queue;
    }

    static string AlphaTestLine(int id)
    {
        // The two orders split an image at alpha 0.99: one keeps the texels above it, the other
        // those at or below, so drawing both covers each texel once. They are tested first because
        // CaptureAlphaType sets an alpha type for them as well.
        if (Has(id, NAMEBIT_OPATRANS1)) return "AlphaTest Greater 0.99";
        if (Has(id, NAMEBIT_OPATRANS2)) return "AlphaTest LEqual  0.99";
        if (Has(id, NAMEBIT_ALPHATEST) && !Has(id, NAMEBIT_TRANSPARENT)) return "AlphaTest GEqual 0.01";
        return "";
    }

    /// <summary>
    /// ADD and SUB are tested before OPAQUE. Their INDEX2 lines are the same: the target is scaled
    /// by one minus the source alpha and no source colour is added.
    /// </summary>
    static string BlendLine(int id)
    {
        if (Has(id, NAMEBIT_ADD))
        {
            return Variant(id, "Blend SrcAlpha OneMinusSrcAlpha, One OneMinusSrcAlpha", "Blend SrcAlpha One", "Blend Zero OneMinusSrcAlpha, One OneMinusSrcAlpha");
        }
        if (Has(id, NAMEBIT_SUB))
        {
            return Variant(id, "Blend SrcAlpha One, One OneMinusSrcAlpha BlendOp RevSub", "Blend SrcAlpha One BlendOp RevSub", "Blend Zero OneMinusSrcAlpha, One OneMinusSrcAlpha");
        }
        return Has(id, NAMEBIT_OPAQUE) ? "Blend Off" : "Blend SrcAlpha OneMinusSrcAlpha, One OneMinusSrcAlpha";
    }

    /// <summary>
    /// OperatorBits sets exactly one index bit along with ADD or SUB; an id with none leaves the
    /// blend line empty.
    /// </summary>
    static string Variant(int id, string index0, string index1, string index2)
    {
        if (Has(id, NAMEBIT_INDEX0)) return index0;
        if (Has(id, NAMEBIT_INDEX1)) return index1;
        if (Has(id, NAMEBIT_INDEX2)) return index2;
        return "";
    }

    static string Substitute(string template, Pieces pieces)
    {
        string text = template;
        for (int i = 0; i < PlaceholderOrder.Length; i++)
        {
            // The block constants begin with a line break, which is cut here so that their first
            // line lands at the indentation of the placeholder.
            text = text.Replace(PlaceholderOrder[i], pieces.Values[i].TrimStart('\r', '\n'), StringComparison.Ordinal);
        }
        return text;
    }
}
