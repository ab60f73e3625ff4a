/*
 * Feeds shader text to the parser and checks the render state, shader variant and queue it
 * produces, or the error it raises. Most pass tests go through Pass, which wraps a body in a fixed
 * shader declaring the three properties the bodies may name. Tests of the text around a pass give
 * the whole shader instead. Refusals are matched by a fragment of the message, and for pass bodies
 * also by the line.
 */
using Tidewake.Engine.Graphics;
using Xunit;

namespace Tidewake.Tests.Engine.Graphics;

public class ShaderTextTests
{
    const string Head = "Shader \"T\" {\n Properties {\n  _MainTex (\"Base\", 2D) = \"white\" {}\n  _Tint (\"Tint\", Color) = (1,0.5,0,1)\n  _K (\"K\", Range(0,1)) = 0.25\n }\n SubShader {\n  Tags {\"Queue\"=\"Transparent+2\" \"RenderType\"=\"Transparent\"}\n  Pass {\n";
    const string Tail = "\n  }\n }\n}";

    static ShaderSource Pass(string body) => ShaderText.Parse(Head + body + Tail);

    [Fact]
    public void ReadsEveryCommandIntoTheRenderState()
    {
        // Uses values that differ from the defaults wherever it can, so that a command read but
        // not stored shows up. Blend factors before the comma are for colour, those after it for
        // alpha. The queue comes from the tags in Head.
        ShaderSource shader = Pass(
            "Lighting Off ZWrite Off Cull Front ZTest Greater\nColorMask RGB\nAlphaTest Less 0.5\nBlend SrcColor DstAlpha, Zero One BlendOp Sub\n"
            + "Stencil { Ref 7 Comp Equal Pass IncrSat }\nBindChannels { Bind \"vertex\", vertex Bind \"texcoord\", texcoord Bind \"color\", color }\nSetTexture [_MainTex] { combine texture * primary }");

        Assert.Equal("T", shader.Name);
        Assert.Equal(["_MainTex", "_Tint", "_K"], shader.Properties.Select(p => p.Name));
        Assert.Equal(new Rgba(1, 0.5f, 0, 1), shader.Properties[1].DefaultValue);
        // A property with a single number keeps it in the first channel of its default value, here
        // 0.25 in R.
        Assert.Equal(0.25f, shader.Properties[2].DefaultValue.R);
        ShaderPass pass = Assert.Single(shader.Passes);
        // One comparison covers the whole state, so a field changed by accident fails as well. The
        // mask lacks alpha because the text says RGB.
        Assert.Equal(new RenderState(
            RenderState.QueueTransparent + 2,
            new BlendState(true, BlendFactor.SrcColor, BlendFactor.DstAlpha, BlendFactor.Zero, BlendFactor.One, BlendOp.Subtract),
            false, CompareFunction.Greater, new StencilState(true, 7, CompareFunction.Equal, StencilOp.IncrementSaturate),
            CompareFunction.Less, 0.5f, CullMode.Front, ColorMask.R | ColorMask.G | ColorMask.B), pass.State);
        Assert.Equal(ShaderVariant.TextureTimesPrimary, pass.Variant);
        Assert.True(pass.BindsColor);
    }

    [Fact]
    public void APassThatSaysNothingKeepsTheDefaults()
    {
        // Parsed without Head, whose tags set a queue and would therefore move the state away from
        // the defaults.
        ShaderPass pass = Assert.Single(ShaderText.Parse("Shader \"Plain\" { SubShader { Pass { } } }").Passes);

        Assert.Equal(RenderState.Default, pass.State);
        Assert.Equal(ShaderVariant.Primary, pass.Variant);
        Assert.False(pass.BindsColor);
    }

    [Theory]
    [InlineData("Fog On", 10, "Fog")]
    [InlineData("Lighting On", 10, "On")]
    [InlineData("ZWrite Maybe", 10, "Maybe")]
    [InlineData("ZTest Sometimes", 10, "Sometimes")]
    [InlineData("Blend SrcAlpha Twice", 10, "Twice")]
    [InlineData("Blend SrcAlpha One BlendOp Mix", 10, "Mix")]
    [InlineData("ColorMask RGX", 10, "RGX")]
    [InlineData("AlphaTest GEqual high", 10, "number")]
    [InlineData("Stencil { Comp Always }", 10, "Ref")]
    [InlineData("Stencil { Ref 300 }", 10, "stencil reference")]
    [InlineData("Stencil { Ref 1 Fail Zero }", 10, "Fail")]
    [InlineData("BindChannels { Bind \"normal\", normal }", 10, "normal")]
    [InlineData("BindChannels { Bind \"color\", texcoord }", 10, "texcoord")]
    [InlineData("BindChannels { Bind \"color\", color }", 9, "vertex positions")]
    [InlineData("BindChannels { Bind \"vertex\", vertex Bind \"color\", color }\nSetTexture [_MainTex] { combine texture }", 9, "texture coordinates")]
    [InlineData("SetTexture [_MainTex] { combine texture + primary }", 10, "match no shader variant")]
    [InlineData("SetTexture [_MainTex] { combine texture }\nSetTexture [_MainTex] { combine texture }", 10, "match no shader variant")]
    [InlineData("SetTexture [_Other] { combine texture }", 10, "_Other is not declared")]
    [InlineData("SetTexture [_Tint] { combine texture }", 10, "not of the kind")]
    [InlineData("SetTexture [_MainTex] { ConstantColor [_K] combine texture }", 10, "not of the kind")]
    [InlineData("ZWrite Off\n\nCull Sideways", 12, "Sideways")]
    public void RefusesAPassItDoesNotKnow(string body, int line, string mention)
    {
        var error = Assert.Throws<ShaderTextException>(() => Pass(body));

        // The line counts from the start of the whole shader text, not from the start of the body.
        Assert.Equal(line, error.Line);
        Assert.Contains(mention, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers text outside a single command: missing or repeated blocks, unknown tags and
    /// properties, stray characters and text that ends too early. A render type is checked against
    /// the base queue, so AlphaTest-1 is refused with Opaque and the message names AlphaTest
    /// without its offset. The position is not checked here, only the message.
    /// </summary>
    [Theory]
    [InlineData("", "expected 'Shader'")]
    [InlineData("Shader \"A\" { }", "no SubShader")]
    [InlineData("Shader \"A\" { SubShader { } }", "no Pass")]
    [InlineData("Shader \"A\" { SubShader { Pass { } } } extra", "after the shader")]
    [InlineData("Shader \"A\" { SubShader { Pass { } } SubShader { Pass { } } }", "SubShader")]
    [InlineData("Shader \"A\" { SubShader { Tags {\"Queue\"=\"Middle\"} Pass { } } }", "as a queue")]
    [InlineData("Shader \"A\" { SubShader { Tags {\"Queue\"=\"Geometry+x\"} Pass { } } }", "queue offset")]
    [InlineData("Shader \"A\" { SubShader { Tags {\"LightMode\"=\"Always\"} Pass { } } }", "as a tag")]
    [InlineData("Shader \"A\" { SubShader { Tags {\"RenderType\"=\"Glass\"} Pass { } } }", "render type")]
    [InlineData("Shader \"A\" { SubShader { Tags {\"Queue\"=\"Geometry\" \"RenderType\"=\"Transparent\"} Pass { } } }", "does not belong to the queue \"Geometry\"")]
    [InlineData("Shader \"A\" { SubShader { Tags {\"RenderType\"=\"Opaque\" \"Queue\"=\"AlphaTest-1\"} Pass { } } }", "does not belong to the queue \"AlphaTest\"")]
    [InlineData("Shader \"A\" { SubShader { Tags {\"IgnoreProjector\"=\"False\"} Pass { } } }", "projected textures")]
    [InlineData("Shader \"A\" { SubShader { Tags {\"IgnoreProjector\"=\"Maybe\"} Pass { } } }", "as IgnoreProjector")]
    [InlineData("Shader \"A\" { Properties { _X (\"X\", Cube) = \"white\" {} } SubShader { Pass { } } }", "property type")]
    [InlineData("Shader \"A\" { Properties { _X (\"X\", 2D) = \"mauve\" {} } SubShader { Pass { } } }", "texture default")]
    [InlineData("Shader \"A\" { Properties { _X (\"X\", Float) = 1 _X (\"X\", Float) = 2 } SubShader { Pass { } } }", "declared twice")]
    [InlineData("Shader \"A { SubShader { Pass { } } }", "not closed")]
    [InlineData("Shader \"A\" { SubShader { Pass { ZWrite Off; } } }", "';'")]
    [InlineData("Shader \"A\" { SubShader { Pass { ZWrite Off }", "'}'")]
    public void RefusesAShaderItDoesNotKnow(string text, string mention)
    {
        var error = Assert.Throws<ShaderTextException>(() => ShaderText.Parse(text));

        Assert.Contains(mention, error.Message, StringComparison.Ordinal);
        // The exception derives from FormatException, so a caller that catches that type also gets
        // shader errors.
        Assert.IsAssignableFrom<FormatException>(error);
    }

    /// <summary>
    /// Without a Queue tag the render type picks the queue: Opaque gives geometry and
    /// TransparentCutout gives alpha test. With both tags the Queue decides the number, so
    /// Transparent-1 ends one below the transparent queue. With neither, the queue is geometry.
    /// </summary>
    [Theory]
    [InlineData("\"RenderType\"=\"Opaque\"", RenderState.QueueGeometry)]
    [InlineData("\"RenderType\"=\"TransparentCutout\"", RenderState.QueueAlphaTest)]
    [InlineData("\"IgnoreProjector\"=\"True\" \"RenderType\"=\"Transparent\"", RenderState.QueueTransparent)]
    [InlineData("\"RenderType\"=\"Transparent\" \"Queue\"=\"Transparent-1\"", RenderState.QueueTransparent - 1)]
    [InlineData("\"IgnoreProjector\"=\"True\"", RenderState.QueueGeometry)]
    public void TheRenderTypeIsTheClassOfTheQueue(string tags, int queue)
    {
        // Two empty passes are given because the tags belong to the SubShader: both passes must
        // receive the same queue.
        Shader shader = Shader.FromText("Shader \"A\" { SubShader { Tags {" + tags + "} Pass { } Pass { } } }");

        Assert.All(shader.Passes, pass => Assert.Equal(queue, pass.State.Queue));
    }

    [Fact]
    public void TheBlendStagesNeedTheirConstants()
    {
        // Three stages that match one variant only together: the first multiplies by the tint, the
        // second blends by a constant whose alpha comes from _K, and the third multiplies by the
        // vertex colour.
        const string stages = "SetTexture [_MainTex] { ConstantColor [_Tint] combine constant * texture alpha }\n"
            + "SetTexture [_MainTex] { ConstantColor (1,1,1,[_K]) combine previous lerp(constant) texture }\n"
            + "SetTexture [_MainTex] { combine previous * primary }";

        Assert.Equal(ShaderVariant.BlendColorTimesPrimary, Pass(stages).Passes[0].Variant);
        // A plain number is a valid constant elsewhere in the syntax, but here the blend amount
        // must come from a property. If the replaced text no longer occurred in the stages,
        // Replace would change nothing and the check would fail.
        Assert.Throws<ShaderTextException>(() => Pass(stages.Replace("(1,1,1,[_K])", "(1,1,1,1)", StringComparison.Ordinal)));
        // Only the first stage loses its constant, although it still combines with one.
        Assert.Throws<ShaderTextException>(() => Pass(stages.Replace("ConstantColor [_Tint] ", "", StringComparison.Ordinal)));
    }
}
