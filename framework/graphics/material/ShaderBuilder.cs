/*
 * Reduces a draw to a set of flags, packs them into an int and derives the shader name and text
 * from that int. Init must run first; it overwrites every flag, so one builder can serve draw
 * after draw. GetNameId keeps only the bits that count for the kind of draw, which lets draws that
 * differ in other state share a shader. Names are cached for all builders together, and ToShader
 * has the engine build a shader from the text.
 */
using EngineColor = Tidewake.Engine.Graphics.Rgba;
using EngineMaterial = Tidewake.Engine.Graphics.Material;
using EngineShader = Tidewake.Engine.Graphics.Shader;

namespace orvel.lumo.graphics;

/// <summary>Captures a draw's state as name bits and writes the shader name and text for it.</summary>
public sealed partial class ShaderBuilder
{
    /// <summary>
    /// Each flag has a bit of its own, so they can be joined with | and tested with Has. GetNameId,
    /// ComposeName and the text methods share them; a new bit left out of ComposeName would give
    /// two ids the same name.
    /// </summary>
    public const int NAMEBIT_GUI = 1;
    public const int NAMEBIT_SETCLIP = 2;
    public const int NAMEBIT_USECLIP = 4;
    public const int NAMEBIT_MASKMODE = 8;
    public const int NAMEBIT_TEXTURE = 16;
    public const int NAMEBIT_BLEND = 32;
    public const int NAMEBIT_ADD = 64;
    public const int NAMEBIT_SUB = 128;
    public const int NAMEBIT_OPAQUE = 256;
    public const int NAMEBIT_TRANSPARENT = 512;
    public const int NAMEBIT_ALPHATEST = 1024;
    public const int NAMEBIT_OPATRANS1 = 2048;
    public const int NAMEBIT_OPATRANS2 = 4096;
    public const int NAMEBIT_INDEX0 = 8192;
    public const int NAMEBIT_INDEX1 = 16384;
    public const int NAMEBIT_INDEX2 = 32768;
    public const int NAMEBIT_UNTICOLOR = 65536;
    public const int NAMEBIT_CLEAR_COLOR = 131072;
    public const int NAMEBIT_CLEAR_DEPTH = 262144;
    public const int NAMEBIT_CLEAR_STENCIL = 524288;
    /// <summary>
    /// The three clear bits together, 131072 + 262144 + 524288, so that one test finds any clear.
    /// </summary>
    public const int NAMEBIT_CLEAR = 917504;

    public bool setClip;
    public bool useClip;
    public bool maskMode;
    public bool useTexture;
    public bool useBlendColor;
    public int renderOperator;
    public int renderSrcAlpha;
    public int renderDstAlpha;
    public bool isGUI;
    /// <summary>
    /// An Image.ALPHATYPE_ value, or -1 for a draw without an image when order, operator and alpha
    /// call for no other type.
    /// </summary>
    public int alphaType;
    public int opaTransOrder;
    public bool untiColor;
    public bool clearDepth;
    public bool clearColor;
    public bool clearStencil;

    /// <summary>
    /// A name depends on the bits alone, so an entry never goes stale.
    /// </summary>
    internal static Dictionary<int, string> nameCache_ = new();

    public void Init(Graphics g, Image? img, EngineColor[]? colors, float alpha, bool clipRegion, int opaTransOrder, bool clearDepth, bool clearColor, bool clearStencil)
    {
        // The render mode comes first because the later captures read renderOperator. Both
        // branches below set the same five flags, so nothing is left over from the previous Init.
        CaptureRenderMode(g, img);
        if (clipRegion || g.setFigureClip_) CaptureRegionClip(g);
        else CaptureOrdinaryDraw(g, img, colors, alpha);
        this.clearDepth = clearDepth;
        this.clearColor = clearColor;
        this.clearStencil = clearStencil;
        CaptureAlphaType(img, alpha, opaTransOrder);
    }

    /// <summary>
    /// Example: an opaque image outside GUI mode, with the replace operator, source ratio 255, full
    /// alpha, no clip, no blend mode and no tint, gives 16 + 256 + 65536 = 65808, named
    /// Orvel/Unc/Texture-Opaque.
    /// </summary>
    public int GetNameId()
    {
        int clearBits = (clearDepth ? NAMEBIT_CLEAR_DEPTH : 0) | (clearColor ? NAMEBIT_CLEAR_COLOR : 0) | (clearStencil ? NAMEBIT_CLEAR_STENCIL : 0);
        // A clear drops all other state, GUI included, so there are at most seven clear shaders.
        if (clearBits != 0) return clearBits;

        int id = (isGUI ? NAMEBIT_GUI : 0) | (useTexture ? NAMEBIT_TEXTURE : 0);
        // Clip use, blend, operator and alpha type are left out here, as the region template has
        // no place for them.
        if (setClip) return id | NAMEBIT_SETCLIP | (maskMode ? NAMEBIT_MASKMODE : 0);

        if (useClip) id |= NAMEBIT_USECLIP;
        if (useBlendColor) id |= NAMEBIT_BLEND;
        if (untiColor) id |= NAMEBIT_UNTICOLOR;
        id |= OperatorBits();
        // This return comes after OperatorBits, so a GUI name can still end in -Opaque, but it
        // carries no transparency, alpha test or order part.
        if (isGUI) return id;

        if (alphaType == Image.ALPHATYPE_TRANSPARENT) id |= NAMEBIT_TRANSPARENT;
        else if (alphaType == Image.ALPHATYPE_ALPHATEST) id |= NAMEBIT_ALPHATEST;
        if (opaTransOrder == 1) id |= NAMEBIT_OPATRANS1;
        if (opaTransOrder == 2) id |= NAMEBIT_OPATRANS2;
        return id;
    }

    public string GetName() => GetName(GetNameId());

    public static string GetName(int nameBits)
    {
        if (nameCache_.TryGetValue(nameBits, out string? cached)) return cached;
        string name = ComposeName(nameBits);
        nameCache_[nameBits] = name;
        return name;
    }

    public string GetCode() => GetCode(GetNameId());

    /// <summary>
    /// The engine takes shader text through a material, so a temporary one is made for it, and its
    /// shader is fetched before the material is disposed.
    /// </summary>
    public EngineShader ToShader()
    {
        if (Config.PRINT) Log.Info("ｼｪｰﾀﾞｰのﾗﾝﾀｲﾑ生成:" + GetName(), null);
        var temporary = new EngineMaterial(GetCode());
        EngineShader shader = temporary.Shader;
        temporary.Dispose();
        return shader;
    }

    /// <summary>
    /// A builder equals a shader or a string that has its current name, but another builder only
    /// when both are the same object.
    /// </summary>
    public override bool Equals(object? obj) => obj switch
    {
        EngineShader shader => string.Equals(shader.Name, GetName(), StringComparison.Ordinal),
        string name => string.Equals(name, GetName(), StringComparison.Ordinal),
        _ => ReferenceEquals(this, obj),
    };

    /// <summary>
    /// This is the ordinal hash of the name, so it changes when Init captures a state with another
    /// name.
    /// </summary>
    public override int GetHashCode() => GetName().GetHashCode(StringComparison.Ordinal);

    void CaptureRenderMode(Graphics g, Image? img)
    {
        useTexture = img != null;
        renderOperator = g.renderOperator_;
        renderSrcAlpha = g.renderSrcRatio_;
        renderDstAlpha = g.renderDstRatio_;
        isGUI = g.IsRenderGUIMode();
        // A full-strength add that keeps none of the destination is plain drawing.
        if (renderOperator == Graphics.OP_ADD && renderSrcAlpha >= 255 && renderDstAlpha == 0) renderOperator = Graphics.OP_REPL;
    }

    void CaptureRegionClip(Graphics g)
    {
        useBlendColor = false;
        setClip = true;
        useClip = g.clipEnable_;
        // Mask mode needs a figure clip; a region asked for only through the clipRegion argument
        // is never a mask.
        maskMode = g.setFigureClip_ && g.isFigureClipMask_;
        untiColor = false;
    }

    void CaptureOrdinaryDraw(Graphics g, Image? img, EngineColor[]? colors, float alpha)
    {
        useBlendColor = g.blendMode_ == Graphics.BLEND_COLOR;
        setClip = false;
        useClip = g.clipEnable_;
        maskMode = false;
        // The vertex colour may be left out only when it would not change the texture: no
        // operator, alpha, source ratio, blend mode or tint may alter the result.
        untiColor = renderOperator == Graphics.OP_REPL && alpha >= 0.99f && img != null && renderSrcAlpha > 254
            && g.blendMode_ == Graphics.BLEND_NONE && !AnyTinted(colors);
    }

    /// <summary>
    /// Looks at red, green and blue only, as the caller judges alpha apart. A null or empty array
    /// counts as untinted.
    /// </summary>
    static bool AnyTinted(EngineColor[]? colors)
    {
        if (colors == null) return false;
        foreach (EngineColor c in colors)
        {
            if (c.R < 1 || c.G < 1 || c.B < 1) return true;
        }
        return false;
    }

    void CaptureAlphaType(Image? img, float alpha, int order)
    {
        // Later tests override earlier ones: the order beats the image's type, the operator beats
        // the order, and alpha comes last. With OP_REPL and order 0, an opaque image becomes
        // transparent at alpha 0.5 and alpha-tested at alpha 0, and stays opaque at 1.
        alphaType = img != null ? img.GetAlphaType() : -1;
        opaTransOrder = order;
        if (order == 2) alphaType = Image.ALPHATYPE_TRANSPARENT;
        else if (order == 1) alphaType = Image.ALPHATYPE_ALPHATEST;
        if (renderOperator != Graphics.OP_REPL) alphaType = Image.ALPHATYPE_TRANSPARENT;

        if (alpha < 0.01f)
        {
            if (alphaType == Image.ALPHATYPE_OPAQUE) alphaType = Image.ALPHATYPE_ALPHATEST;
        }
        else if (alpha <= 0.99f && alphaType != Image.ALPHATYPE_TRANSPARENT)
        {
            alphaType = Image.ALPHATYPE_TRANSPARENT;
        }
    }

    int OperatorBits()
    {
        // For an add, ratios 128 and 127 give INDEX0, 255 and 255 INDEX1, and 100 and 100 INDEX2.
        // The sum is tested first, so a subtraction with 0 and 255 takes INDEX0 and not INDEX2.
        int sum = renderSrcAlpha + renderDstAlpha;
        switch (renderOperator)
        {
            case Graphics.OP_SUB:
                return NAMEBIT_SUB | (sum == 255 ? NAMEBIT_INDEX0 : renderSrcAlpha < 1 ? NAMEBIT_INDEX2 : NAMEBIT_INDEX1);
            case Graphics.OP_ADD:
                return NAMEBIT_ADD | (sum == 255 ? NAMEBIT_INDEX0 : renderDstAlpha == 255 ? NAMEBIT_INDEX1 : NAMEBIT_INDEX2);
            default:
                return alphaType == Image.ALPHATYPE_OPAQUE ? NAMEBIT_OPAQUE : 0;
        }
    }

    /// <summary>
    /// ShaderManager also asks the engine for a shader by this name, so changing a part or the
    /// order of parts loses the match with a packaged shader.
    /// </summary>
    static string ComposeName(int bits)
    {
        var name = new System.Text.StringBuilder("Orvel/");
        if ((bits & NAMEBIT_CLEAR) != 0)
        {
            name.Append("Clear/");
            if (Has(bits, NAMEBIT_CLEAR_COLOR)) name.Append("Color");
            if (Has(bits, NAMEBIT_CLEAR_DEPTH)) name.Append("Depth");
            if (Has(bits, NAMEBIT_CLEAR_STENCIL)) name.Append("Stencil");
            return name.ToString();
        }

        if (Has(bits, NAMEBIT_GUI)) name.Append("GUI/");
        if (Has(bits, NAMEBIT_SETCLIP)) name.Append(Has(bits, NAMEBIT_MASKMODE) ? "Mask/" : "Clip/");
        if (Has(bits, NAMEBIT_UNTICOLOR)) name.Append("Unc/");
        if (Has(bits, NAMEBIT_USECLIP)) name.Append("Clipped");
        name.Append(Has(bits, NAMEBIT_TEXTURE) ? "Texture" : "Shape");
        AppendWhen(name, bits, NAMEBIT_BLEND, "Blend");
        AppendWhen(name, bits, NAMEBIT_ADD, "-Add");
        AppendWhen(name, bits, NAMEBIT_SUB, "-Sub");
        AppendWhen(name, bits, NAMEBIT_INDEX0, "0");
        AppendWhen(name, bits, NAMEBIT_INDEX1, "1");
        AppendWhen(name, bits, NAMEBIT_INDEX2, "2");
        AppendWhen(name, bits, NAMEBIT_OPAQUE, "-Opaque");
        AppendWhen(name, bits, NAMEBIT_TRANSPARENT, "-Trans");
        AppendWhen(name, bits, NAMEBIT_ALPHATEST, "-Alpha");
        AppendWhen(name, bits, NAMEBIT_OPATRANS1, "OT1");
        AppendWhen(name, bits, NAMEBIT_OPATRANS2, "OT2");
        return name.ToString();
    }

    static void AppendWhen(System.Text.StringBuilder name, int bits, int bit, string part)
    {
        if (Has(bits, bit)) name.Append(part);
    }

    static bool Has(int bits, int bit) => (bits & bit) != 0;
}
