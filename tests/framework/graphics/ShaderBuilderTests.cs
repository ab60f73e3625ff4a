/*
 * Checks the shader builder in two halves that meet at the name id, an int of NAMEBIT flags. One
 * half sets builder fields, or lets Init capture them from a graphics context, and compares the id
 * from GetNameId. The other passes ids to the static GetName and GetCode, parses the text with
 * ShaderText.Parse and compares the render state, or looks for exact pieces of the text.
 * ReachableIds joins the halves: it feeds ids made from builder states into the text checks.
 */
using Tidewake.Engine.Graphics;
using Xunit;
using static orvel.lumo.graphics.ShaderBuilder;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>The shader text written for every drawing state, read back by the engine's reader.</summary>
public class ShaderBuilderTests
{
    /// <summary>
    /// The colour pair and the alpha pair have different source factors, SrcAlpha and One, so this
    /// state is not equal to one that uses SrcAlpha for both.
    /// </summary>
    static readonly BlendState AlphaBlend = new(true, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, BlendFactor.One, BlendFactor.OneMinusSrcAlpha, BlendOp.Add);
    /// <summary>
    /// Passes where the stencil is not 0. It pairs with the clip rows below: the plain clip shape
    /// writes 1, which lets later clipped drawing through, and the mask row writes 0, which shuts
    /// it out.
    /// </summary>
    static readonly StencilState InsideClip = new(true, 0, CompareFunction.NotEqual, StencilOp.Keep);

    /// <summary>One row: name bits, the name, and what the engine must make of the text.</summary>
    public sealed record Row(int Id, string Name, int Queue, BlendState Blend, bool DepthWrite, CompareFunction DepthTest,
        StencilState Stencil, CompareFunction AlphaTest, float AlphaValue, ColorMask Mask, ShaderVariant Variant, bool BindsColor);

    /// <summary>
    /// Fills in what ordinary drawing rows share: a LessEqual depth test and a full colour mask. A
    /// null stencil stands for StencilState.Off. Rows for clearing need an Always depth test, so
    /// they must call the Row constructor themselves.
    /// </summary>
    static Row Pass(int id, string name, int queue, BlendState blend, bool depthWrite, ShaderVariant variant, bool bindsColor = true,
        CompareFunction alphaTest = CompareFunction.Always, float alphaValue = 0, StencilState? stencil = null) =>
        new(id, name, queue, blend, depthWrite, CompareFunction.LessEqual, stencil ?? StencilState.Off, alphaTest, alphaValue, ColorMask.All, variant, bindsColor);

    /// <summary>
    /// Each row pairs an id with the state its text must parse to. Queues are 2000 for opaque, 2450
    /// for alpha test and 3000 for transparent, but the INDEX2 rows with the transparent bit expect
    /// 2999, one step earlier. GUI drawing rows expect 2000 and no depth write, even when opaque.
    /// Without the texture bit the name says Shape. Add0 expects the same state as plain Trans, so
    /// only the name tells those two apart.
    /// </summary>
    public static TheoryData<Row> Rows => new()
    {
        Pass(NAMEBIT_TEXTURE | NAMEBIT_OPAQUE | NAMEBIT_UNTICOLOR, "Orvel/Unc/Texture-Opaque", 2000, BlendState.Off, true, ShaderVariant.Texture, bindsColor: false),
        Pass(NAMEBIT_TEXTURE | NAMEBIT_OPAQUE, "Orvel/Texture-Opaque", 2000, BlendState.Off, true, ShaderVariant.TextureTimesPrimary),
        Pass(NAMEBIT_TEXTURE | NAMEBIT_TRANSPARENT, "Orvel/Texture-Trans", 3000, AlphaBlend, false, ShaderVariant.TextureTimesPrimary),
        Pass(NAMEBIT_TEXTURE | NAMEBIT_ALPHATEST, "Orvel/Texture-Alpha", 2450, AlphaBlend, true, ShaderVariant.TextureTimesPrimary,
            alphaTest: CompareFunction.GreaterEqual, alphaValue: 0.01f),
        Pass(NAMEBIT_TEXTURE | NAMEBIT_ALPHATEST | NAMEBIT_OPATRANS1, "Orvel/Texture-AlphaOT1", 2450, AlphaBlend, true, ShaderVariant.TextureTimesPrimary,
            alphaTest: CompareFunction.Greater, alphaValue: 0.99f),
        Pass(NAMEBIT_TEXTURE | NAMEBIT_TRANSPARENT | NAMEBIT_OPATRANS2, "Orvel/Texture-TransOT2", 3000, AlphaBlend, false, ShaderVariant.TextureTimesPrimary,
            alphaTest: CompareFunction.LessEqual, alphaValue: 0.99f),
        Pass(NAMEBIT_TEXTURE | NAMEBIT_ADD | NAMEBIT_INDEX0 | NAMEBIT_TRANSPARENT, "Orvel/Texture-Add0-Trans", 3000, AlphaBlend, false, ShaderVariant.TextureTimesPrimary),
        Pass(NAMEBIT_TEXTURE | NAMEBIT_ADD | NAMEBIT_INDEX1 | NAMEBIT_TRANSPARENT, "Orvel/Texture-Add1-Trans", 3000,
            BlendState.Of(BlendFactor.SrcAlpha, BlendFactor.One), false, ShaderVariant.TextureTimesPrimary),
        Pass(NAMEBIT_ADD | NAMEBIT_INDEX2 | NAMEBIT_TRANSPARENT, "Orvel/Shape-Add2-Trans", 2999,
            new(true, BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha, BlendFactor.One, BlendFactor.OneMinusSrcAlpha, BlendOp.Add), false, ShaderVariant.Primary),
        Pass(NAMEBIT_TEXTURE | NAMEBIT_SUB | NAMEBIT_INDEX0 | NAMEBIT_TRANSPARENT, "Orvel/Texture-Sub0-Trans", 3000,
            new(true, BlendFactor.SrcAlpha, BlendFactor.One, BlendFactor.One, BlendFactor.OneMinusSrcAlpha, BlendOp.ReverseSubtract), false, ShaderVariant.TextureTimesPrimary),
        Pass(NAMEBIT_SUB | NAMEBIT_INDEX1 | NAMEBIT_TRANSPARENT, "Orvel/Shape-Sub1-Trans", 3000,
            BlendState.Of(BlendFactor.SrcAlpha, BlendFactor.One, BlendOp.ReverseSubtract), false, ShaderVariant.Primary),
        Pass(NAMEBIT_TEXTURE | NAMEBIT_SUB | NAMEBIT_INDEX2 | NAMEBIT_TRANSPARENT, "Orvel/Texture-Sub2-Trans", 2999,
            new(true, BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha, BlendFactor.One, BlendFactor.OneMinusSrcAlpha, BlendOp.Add), false, ShaderVariant.TextureTimesPrimary),
        Pass(NAMEBIT_TEXTURE | NAMEBIT_BLEND | NAMEBIT_TRANSPARENT, "Orvel/TextureBlend-Trans", 3000, AlphaBlend, false, ShaderVariant.BlendColorTimesPrimary),
        Pass(NAMEBIT_USECLIP | NAMEBIT_TEXTURE | NAMEBIT_OPAQUE | NAMEBIT_UNTICOLOR, "Orvel/Unc/ClippedTexture-Opaque", 2000, BlendState.Off, true, ShaderVariant.Texture,
            bindsColor: false, stencil: InsideClip),
        Pass(NAMEBIT_GUI, "Orvel/GUI/Shape", 2000, AlphaBlend, false, ShaderVariant.Primary),
        Pass(NAMEBIT_GUI | NAMEBIT_USECLIP | NAMEBIT_TEXTURE | NAMEBIT_OPAQUE, "Orvel/GUI/ClippedTexture-Opaque", 2000, BlendState.Off, false, ShaderVariant.TextureTimesPrimary,
            stencil: InsideClip),
        Pass(NAMEBIT_GUI | NAMEBIT_ADD | NAMEBIT_INDEX2, "Orvel/GUI/Shape-Add2", 2000,
            new(true, BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha, BlendFactor.One, BlendFactor.OneMinusSrcAlpha, BlendOp.Add), false, ShaderVariant.Primary),
        new(NAMEBIT_SETCLIP, "Orvel/Clip/Shape", 3000, BlendState.Of(BlendFactor.Zero, BlendFactor.One), false, CompareFunction.LessEqual,
            new(true, 1, CompareFunction.Always, StencilOp.Replace), CompareFunction.GreaterEqual, 0.01f, ColorMask.All, ShaderVariant.Primary, false),
        new(NAMEBIT_SETCLIP | NAMEBIT_MASKMODE | NAMEBIT_TEXTURE | NAMEBIT_GUI, "Orvel/GUI/Mask/Texture", 3000, BlendState.Of(BlendFactor.Zero, BlendFactor.One), false,
            CompareFunction.LessEqual, new(true, 0, CompareFunction.Always, StencilOp.Replace), CompareFunction.GreaterEqual, 0.01f, ColorMask.All, ShaderVariant.Texture, false),
        new(NAMEBIT_CLEAR_COLOR | NAMEBIT_CLEAR_DEPTH, "Orvel/Clear/ColorDepth", 2000, BlendState.Off, true, CompareFunction.Always, StencilState.Off,
            CompareFunction.Always, 0, ColorMask.All, ShaderVariant.Primary, true),
        new(NAMEBIT_CLEAR_STENCIL, "Orvel/Clear/Stencil", 2000, BlendState.Off, false, CompareFunction.Always, new(true, 0, CompareFunction.Always, StencilOp.Replace),
            CompareFunction.Always, 0, ColorMask.None, ShaderVariant.Primary, true),
        new(NAMEBIT_CLEAR, "Orvel/Clear/ColorDepthStencil", 2000, BlendState.Off, true, CompareFunction.Always, new(true, 0, CompareFunction.Always, StencilOp.Replace),
            CompareFunction.Always, 0, ColorMask.All, ShaderVariant.Primary, true),
    };

    /// <summary>
    /// Runs once per row. The name is checked twice, from GetName and from the parsed text, so that
    /// the two ways of producing it cannot drift apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void TheTextOfAStateIsReadIntoItsRenderState(Row row)
    {
        Assert.Equal(row.Name, GetName(row.Id));

        ShaderSource shader = ShaderText.Parse(GetCode(row.Id));

        Assert.Equal(row.Name, shader.Name);
        // Exactly one pass is required; a second pass in the text would fail here before any state
        // is compared.
        ShaderPass pass = Assert.Single(shader.Passes);
        // Culling is not a column of the table because each row expects it off. A state with
        // another cull mode would need a new column in Row.
        var expected = new RenderState(row.Queue, row.Blend, row.DepthWrite, row.DepthTest, row.Stencil, row.AlphaTest, row.AlphaValue, CullMode.Off, row.Mask);
        Assert.Equal(expected, pass.State);
        Assert.Equal(row.Variant, pass.Variant);
        Assert.Equal(row.BindsColor, pass.BindsColor);
    }

    [Fact]
    public void TheBlendColourTextDeclaresItsConstants()
    {
        ShaderSource shader = ShaderText.Parse(GetCode(NAMEBIT_TEXTURE | NAMEBIT_BLEND | NAMEBIT_TRANSPARENT));

        // The order of the properties counts as well as their content. A float property is read
        // into the first channel of its default, so _BlendAlpha with the value 1 is expected as
        // (1, 0, 0, 0).
        Assert.Equal(
            [new ShaderProperty("_MainTex", ShaderPropertyKind.Texture, Rgba.White),
             new ShaderProperty("_BlendColor", ShaderPropertyKind.Color, new Rgba(1, 1, 1, 1)),
             new ShaderProperty("_BlendAlpha", ShaderPropertyKind.Float, new Rgba(1, 0, 0, 0))],
            shader.Properties);
    }

    /// <summary>Every name id that some captured state gives.</summary>
    public static IEnumerable<int> ReachableIds()
    {
        // Many field combinations collapse to the same id; the set keeps one of each, and its
        // sorted order makes the checks run in the same sequence every time.
        var ids = new SortedSet<int>();
        // One builder serves all combinations. That works because the inner loop assigns each
        // field it varies on every round, so nothing is left from the round before; a field added
        // to the sweep must be assigned there too.
        var b = new orvel.lumo.graphics.ShaderBuilder();
        // Each entry is operator, source ratio, destination ratio. Operator 0 appears with source
        // 255 and 128; operators 1 and 2 each appear with a pair that adds up to 255, one whose
        // destination is 255, and one that is neither, to reach their three INDEX variants.
        int[][] modes = [[0, 255, 0], [0, 128, 0], [1, 128, 127], [1, 100, 255], [1, 100, 50], [2, 128, 127], [2, 0, 200], [2, 100, 255]];
        // Seven on/off fields give 128 combinations, one bit each. With 8 modes, 5 alpha types and
        // 3 orders the sweep visits 128 × 8 × 5 × 3 = 15,360 states.
        for (int flags = 0; flags < 1 << 7; flags++)
        {
            foreach (int[] mode in modes)
            {
                for (int alphaType = -1; alphaType <= 3; alphaType++)
                {
                    foreach (int order in (int[])[-1, 1, 2])
                    {
                        b.setClip = (flags & 1) != 0;
                        b.useClip = (flags & 2) != 0;
                        b.maskMode = (flags & 4) != 0;
                        b.useTexture = (flags & 8) != 0;
                        b.useBlendColor = (flags & 16) != 0;
                        b.isGUI = (flags & 32) != 0;
                        b.untiColor = (flags & 64) != 0;
                        (b.renderOperator, b.renderSrcAlpha, b.renderDstAlpha) = (mode[0], mode[1], mode[2]);
                        b.alphaType = alphaType;
                        b.opaTransOrder = order;
                        (b.clearDepth, b.clearColor, b.clearStencil) = (false, false, false);
                        ids.Add(b.GetNameId());
                    }
                }
            }
        }
        // Counts from 1 to 7 to cover each non-empty mix of the three clear flags: 5, for example,
        // is binary 101 and clears depth and stencil but not colour. Zero is left out because the
        // sweep above already ran with no clear flag.
        for (int clear = 1; clear < 8; clear++)
        {
            (b.clearDepth, b.clearColor, b.clearStencil) = ((clear & 1) != 0, (clear & 2) != 0, (clear & 4) != 0);
            // The drawing fields still hold the values of the last sweep round and are not reset.
            ids.Add(b.GetNameId());
        }
        return ids;
    }

    [Fact]
    public void EveryTextThatAStateCanGiveIsRead()
    {
        List<int> ids = ReachableIds().ToList();

        // Guards the loop below: if the sweep shrank to a few ids, or none, the loop would pass
        // while checking almost nothing.
        Assert.True(ids.Count > 100, "only " + ids.Count + " ids");
        foreach (int id in ids)
        {
            string code = GetCode(id);
            // Quotes in the finished text must be double quotes, so a single quote left anywhere
            // fails.
            Assert.DoesNotContain("'", code, StringComparison.Ordinal);
            // The text begins with a line break, CR LF, before the Shader keyword; the comparison
            // is ordinal, so a bare LF would fail.
            Assert.StartsWith("\r\nShader \"" + GetName(id) + "\" {", code, StringComparison.Ordinal);
            // Parsing without an exception is the main check here. Only the name is compared,
            // since the full render state is known just for the ids listed in Rows.
            ShaderSource shader = ShaderText.Parse(code);
            Assert.Equal(GetName(id), shader.Name);
        }
    }

    [Fact]
    public void TheTextIsWrittenAsTheTemplatesSay()
    {
        // These checks compare raw text, spacing included, which parsing would not notice. A
        // change to a template's blanks or line ends breaks them even when the parsed state stays
        // the same.
        string code = GetCode(NAMEBIT_TEXTURE | NAMEBIT_OPAQUE | NAMEBIT_UNTICOLOR);

        Assert.Contains("_MainTex (\"Base (RGB)\", 2D)  = \"white\" {}", code, StringComparison.Ordinal);
        Assert.Contains("Tags {\"Queue\"=\"Geometry\" \"IgnoreProjector\"=\"True\" \"RenderType\"=\"Opaque\"}", code, StringComparison.Ordinal);
        Assert.Contains("Lighting Off ZWrite On Cull Off\r\n", code, StringComparison.Ordinal);
        Assert.Contains("Blend Off", code, StringComparison.Ordinal);
        Assert.Contains("SetTexture [_MainTex] { combine texture }", code, StringComparison.Ordinal);
        // The textual side of BindsColor being false for this id in Rows.
        Assert.DoesNotContain("BindChannels", code, StringComparison.Ordinal);
        // Two spaces stand between LEqual and the value, and both are part of the expected text.
        Assert.Contains("AlphaTest LEqual  0.99", GetCode(NAMEBIT_TEXTURE | NAMEBIT_TRANSPARENT | NAMEBIT_OPATRANS2), StringComparison.Ordinal);
        // Transparent-1 is the written form of the queue that Rows expects as 2999, that is 3000 −
        // 1.
        Assert.Contains("\"Queue\"=\"Transparent-1\"", GetCode(NAMEBIT_ADD | NAMEBIT_INDEX2 | NAMEBIT_TRANSPARENT), StringComparison.Ordinal);
        string clear = GetCode(NAMEBIT_CLEAR_STENCIL);
        // Mask 0 is what Rows expects to be read back as ColorMask.None: the stencil clear leaves
        // the colours alone.
        Assert.Contains("ColorMask 0", clear, StringComparison.Ordinal);
        Assert.Contains("ZWrite Off Cull Off ZTest Always", clear, StringComparison.Ordinal);
        Assert.Contains("Stencil { Ref 0 Comp always Pass replace }", clear, StringComparison.Ordinal);
        Assert.EndsWith("\t\t}\r\n\t}\r\n}", clear, StringComparison.Ordinal);
    }

    /// <summary>
    /// One builder is changed step by step without a reset, so each assertion also shows which
    /// earlier fields the newly set ones override.
    /// </summary>
    [Fact]
    public void TheNameIdFollowsTheCapturedState()
    {
        var b = new orvel.lumo.graphics.ShaderBuilder { useTexture = true, renderSrcAlpha = 255, alphaType = 0, opaTransOrder = -1, untiColor = true };
        Assert.Equal(NAMEBIT_TEXTURE | NAMEBIT_OPAQUE | NAMEBIT_UNTICOLOR, b.GetNameId());

        b.isGUI = true;
        b.alphaType = 2;
        b.opaTransOrder = 1;
        // In GUI state, alpha type 2 adds no transparent bit and order 1 adds no OPATRANS1 bit,
        // while the opaque bit from alpha type 0 is gone.
        Assert.Equal(NAMEBIT_GUI | NAMEBIT_TEXTURE | NAMEBIT_UNTICOLOR, b.GetNameId());

        b.setClip = true;
        b.maskMode = true;
        b.useClip = true;
        // Writing a clip drops both the use of a clip and the UNTICOLOR bit, though useClip and
        // untiColor are true; the GUI and texture bits stay.
        Assert.Equal(NAMEBIT_GUI | NAMEBIT_TEXTURE | NAMEBIT_SETCLIP | NAMEBIT_MASKMODE, b.GetNameId());

        b.clearStencil = true;
        // A clear flag overrides everything set so far: the id is the clear bit alone.
        Assert.Equal(NAMEBIT_CLEAR_STENCIL, b.GetNameId());
    }

    /// <summary>
    /// The ratios choose the index: 128 + 127 and 100 + 155 both make 255 and give INDEX0, a
    /// destination of 255 beside a source of 100 gives INDEX1, and the remaining pairs, such as 100
    /// and 50, give INDEX2.
    /// </summary>
    [Theory]
    [InlineData(1, 128, 127, NAMEBIT_ADD | NAMEBIT_INDEX0)]
    [InlineData(1, 100, 255, NAMEBIT_ADD | NAMEBIT_INDEX1)]
    [InlineData(1, 100, 50, NAMEBIT_ADD | NAMEBIT_INDEX2)]
    [InlineData(2, 100, 155, NAMEBIT_SUB | NAMEBIT_INDEX0)]
    [InlineData(2, 0, 200, NAMEBIT_SUB | NAMEBIT_INDEX2)]
    [InlineData(2, 100, 255, NAMEBIT_SUB | NAMEBIT_INDEX1)]
    public void OperatorsPickTheirBlendVariant(int op, int src, int dst, int bits)
    {
        // With no texture, alpha type 2 and order −1, the only bit expected besides the operator's
        // own is the transparent one.
        var b = new orvel.lumo.graphics.ShaderBuilder { renderOperator = op, renderSrcAlpha = src, renderDstAlpha = dst, alphaType = 2, opaTransOrder = -1 };

        Assert.Equal(bits | NAMEBIT_TRANSPARENT, b.GetNameId());
    }

    /// <summary>
    /// The image is opaque in each row, so the differences come from the context, alpha and colour.
    /// Operator 1 with ratios 255 and 0 gives the same id as operator 0. Blue at 0.5, or a source
    /// ratio of 128, removes UNTICOLOR. Alpha 0.5 turns opaque into transparent, and 0.005 into
    /// alpha test. A real add or subtract is transparent even at full alpha.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 0, 1f, 1f, NAMEBIT_TEXTURE | NAMEBIT_OPAQUE | NAMEBIT_UNTICOLOR)]
    [InlineData(1, 255, 0, 1f, 1f, NAMEBIT_TEXTURE | NAMEBIT_OPAQUE | NAMEBIT_UNTICOLOR)]
    [InlineData(0, 255, 0, 1f, 0.5f, NAMEBIT_TEXTURE | NAMEBIT_OPAQUE)]
    [InlineData(0, 255, 0, 0.5f, 1f, NAMEBIT_TEXTURE | NAMEBIT_TRANSPARENT)]
    [InlineData(0, 255, 0, 0.005f, 1f, NAMEBIT_TEXTURE | NAMEBIT_ALPHATEST)]
    [InlineData(0, 128, 0, 1f, 1f, NAMEBIT_TEXTURE | NAMEBIT_OPAQUE)]
    [InlineData(1, 128, 127, 1f, 1f, NAMEBIT_TEXTURE | NAMEBIT_ADD | NAMEBIT_INDEX0 | NAMEBIT_TRANSPARENT)]
    [InlineData(2, 100, 255, 1f, 1f, NAMEBIT_TEXTURE | NAMEBIT_SUB | NAMEBIT_INDEX1 | NAMEBIT_TRANSPARENT)]
    public void AnOpaqueImageDrawTakesTheStateOfItsContext(int op, int src, int dst, float alpha, float blue, int expected)
    {
        orvel.lumo.ui.Graphics g = BatchFixture.Context();
        (g.renderOperator_, g.renderSrcRatio_, g.renderDstRatio_) = (op, src, dst);
        var image = new Image();
        image.SetAlphaType(Image.ALPHATYPE_OPAQUE);
        var b = new orvel.lumo.graphics.ShaderBuilder();

        b.Init(g, image, [new Rgba(1, 1, blue, 1)], alpha, false, -1, false, false, false);

        Assert.Equal(expected, b.GetNameId());
        // Equals is called with a name string here, so the builder must match the name of its id
        // as well as the id itself.
        Assert.True(b.Equals(GetName(expected)));
    }

    /// <summary>
    /// Init runs three times on one builder while the context changes, so each call must replace
    /// what the previous one captured.
    /// </summary>
    [Fact]
    public void ARegionClipWritesTheStencilAndIgnoresTheBlendColour()
    {
        orvel.lumo.ui.Graphics g = BatchFixture.Context();
        g.blendMode_ = orvel.lumo.ui.Graphics.BLEND_COLOR;
        g.clipEnable_ = true;
        var b = new orvel.lumo.graphics.ShaderBuilder();

        // The fifth argument alone turns this into a clip write, although the context has clipping
        // enabled and a colour blend mode; neither the USECLIP nor the BLEND bit may appear.
        b.Init(g, null, null, 1, true, -1, false, false, false);
        Assert.Equal(NAMEBIT_SETCLIP, b.GetNameId());

        g.setFigureClip_ = true;
        g.isFigureClipMask_ = true;
        // Now the fifth argument is false and the context's setFigureClip_ asks for the clip write
        // instead. Order 2 is passed too, and must leave no OPATRANS2 bit.
        b.Init(g, null, null, 1, false, 2, false, false, false);
        Assert.Equal(NAMEBIT_SETCLIP | NAMEBIT_MASKMODE, b.GetNameId());

        // isFigureClipMask_ stays true on purpose of the check: without setFigureClip_ it must add
        // no MASKMODE bit, and the clip and blend settings ignored so far now take effect.
        g.setFigureClip_ = false;
        b.Init(g, null, null, 1, false, -1, false, false, false);
        Assert.Equal(NAMEBIT_USECLIP | NAMEBIT_BLEND, b.GetNameId());
        Assert.Equal("Orvel/ClippedShapeBlend", b.GetName());
    }
}
