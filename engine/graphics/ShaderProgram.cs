/*
 * Builds one GL program by joining fixed pieces of GLSL, and sends uniform values to it. The
 * constructor compiles the vertex stage and a fragment stage made of a head, the variant's text
 * from Body and one of two tails, links them and looks up the uniform locations. The setters write
 * to whichever program GL has in use, so Handle must be current when they are called. A uniform
 * that the linked program does not use has the location -1, and SetBlend and SetAlphaTest skip it.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Tidewake.Engine.Graphics;

/// <summary>One linked GL program of a <see cref="ShaderVariant"/>, with or without the alpha test, with its uniform
/// locations.</summary>
internal sealed class ShaderProgram
{
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 a_position;
        layout(location = 1) in vec2 a_texcoord;
        layout(location = 2) in vec4 a_color;
        uniform mat4 u_matrix;
        out vec2 v_texcoord;
        out vec4 v_color;
        void main() {
            gl_Position = u_matrix * vec4(a_position, 1.0);
            v_texcoord = a_texcoord;
            v_color = a_color;
        }
        """;

    /// <summary>
    /// Ends inside the open shade() with a line break, so that the text of Body continues it and a
    /// tail closes it. The numbers in passes() are the int values of CompareFunction that
    /// SetAlphaTest sends, so the enum and these branches must change together; a number outside 0
    /// to 6 lets every fragment through.
    /// </summary>
    private const string FragmentHead = """
        #version 330 core
        in vec2 v_texcoord;
        in vec4 v_color;
        uniform sampler2D u_texture;
        uniform vec4 u_blendColor;
        uniform float u_blendAlpha;
        uniform int u_alphaCompare;
        uniform float u_alphaReference;
        out vec4 o_color;
        bool passes(float a) {
            if (u_alphaCompare == 0) return false;
            if (u_alphaCompare == 1) return a < u_alphaReference;
            if (u_alphaCompare == 2) return a == u_alphaReference;
            if (u_alphaCompare == 3) return a <= u_alphaReference;
            if (u_alphaCompare == 4) return a > u_alphaReference;
            if (u_alphaCompare == 5) return a != u_alphaReference;
            if (u_alphaCompare == 6) return a >= u_alphaReference;
            return true;
        }
        vec4 shade() {

        """;

    /// <summary>
    /// Tests the alpha that shade() returns, so after any product with the vertex colour; a
    /// discarded fragment writes neither colour nor depth.
    /// </summary>
    private const string FragmentTail = """

        }
        void main() {
            vec4 c = shade();
            if (!passes(c.a)) discard;
            o_color = c;
        }
        """;

    private const string UntestedFragmentTail = """

        }
        void main() {
            o_color = shade();
        }
        """;

    private readonly int matrixAt, blendColorAt, blendAlphaAt, alphaCompareAt, alphaReferenceAt;

    public ShaderProgram(ShaderVariant variant, bool alphaTest)
    {
        GL gl = Gpu.Gl;
        uint vertex = Compile(gl, ShaderType.VertexShader, VertexSource);
        uint fragment = Compile(gl, ShaderType.FragmentShader, FragmentHead + Body(variant) + (alphaTest ? FragmentTail : UntestedFragmentTail));
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0) throw new InvalidOperationException("A built-in program does not link: " + gl.GetProgramInfoLog(Handle));
        // The shaders are still attached, so GL only marks them here and frees them once the
        // program is deleted.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);

        matrixAt = gl.GetUniformLocation(Handle, "u_matrix");
        blendColorAt = gl.GetUniformLocation(Handle, "u_blendColor");
        blendAlphaAt = gl.GetUniformLocation(Handle, "u_blendAlpha");
        alphaCompareAt = gl.GetUniformLocation(Handle, "u_alphaCompare");
        alphaReferenceAt = gl.GetUniformLocation(Handle, "u_alphaReference");
        // Uniform calls act on the program in use, so this must precede the sampler's; it also
        // leaves the new program current.
        gl.UseProgram(Handle);
        // The sampler reads texture unit 0, so the texture must be bound there. A location of -1,
        // as when nothing is sampled, is ignored by GL.
        gl.Uniform1(gl.GetUniformLocation(Handle, "u_texture"), 0);
    }

    public uint Handle { get; }

    public unsafe void SetMatrix(Matrix4x4 matrix)
    {
        // System.Numerics keeps rows in memory; GL reads columns, so GL sees the transpose, which is what turns the
        // row-vector product v * M into the column-vector product the program computes.
        Gpu.Gl.UniformMatrix4(matrixAt, 1, false, (float*)&matrix);
    }

    public void SetBlend(Rgba color, float alpha)
    {
        if (blendColorAt >= 0) Gpu.Gl.Uniform4(blendColorAt, color.R, color.G, color.B, color.A);
        if (blendAlphaAt >= 0) Gpu.Gl.Uniform1(blendAlphaAt, alpha);
    }

    public void SetAlphaTest(CompareFunction compare, float reference)
    {
        if (alphaCompareAt >= 0) Gpu.Gl.Uniform1(alphaCompareAt, (int)compare);
        if (alphaReferenceAt >= 0) Gpu.Gl.Uniform1(alphaReferenceAt, reference);
    }

    /// <summary>
    /// The text becomes the whole of shade(), so it must return a vec4. In the blend variant, a
    /// texel with red 0.8 and alpha 0.5, a blend red of 1 and a blend alpha of 0.25 give 0.5 * 0.25
    /// + 0.8 * 0.75 = 0.725, before the vertex colour multiplies it.
    /// </summary>
    private static string Body(ShaderVariant variant) => variant switch
    {
        ShaderVariant.Primary => "return v_color;",
        ShaderVariant.Texture => "return texture(u_texture, v_texcoord);",
        ShaderVariant.TextureTimesPrimary => "return texture(u_texture, v_texcoord) * v_color;",
        ShaderVariant.BlendColorTimesPrimary => """
            vec4 t = texture(u_texture, v_texcoord);
            vec4 toward = u_blendColor * t.a;
            vec4 mixed = toward * u_blendAlpha + t * (1.0 - u_blendAlpha);
            return mixed * v_color;
            """,
        _ => throw new ArgumentOutOfRangeException(nameof(variant)),
    };

    private static uint Compile(GL gl, ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out int compiled);
        if (compiled == 0) throw new InvalidOperationException("A built-in program does not compile: " + gl.GetShaderInfoLog(shader));
        return shader;
    }
}
