using System.Numerics;
using Silk.NET.OpenGL;

namespace Tidewake.Engine.Graphics;

/// <summary>The one GL context: the API, the bound target, the current pass and the state last applied.</summary>
/// <remarks>Only the engine's main thread touches it. Everything that draws goes through here, so that the state that
/// GL holds is always the state noted here. Triangles may wait in <see cref="ImmediateBatch"/> for more of their kind:
/// every other use of GL goes through <see cref="Gl"/>, which draws them first, so GL sees the calls in their order.</remarks>
internal static class Gpu
{
    private static GL? gl;
    private static RenderState? appliedState;
    private static uint whiteTexture;

    // What the waiting triangles were bound with: a run with all of these equal joins them.
    private static ShaderPass? runPass;
    private static uint runTexture;
    private static Matrix4x4 runMatrix;
    private static Rgba runBlendColour;
    private static float runBlendAlpha;

    // The viewport and scissor GL holds when known, and the scissor the next draw wants (null for none).
    private static RectI? viewport;
    private static bool scissorKnown;
    private static RectI? appliedScissor, wantedScissor;

    /// <summary>The GL API, once the triangles that wait have been drawn; throws before the context exists.</summary>
    public static GL Gl
    {
        get
        {
            GL api = gl ?? throw new InvalidOperationException("There is no GL context yet.");
            if (ImmediateBatch.Waiting) ImmediateBatch.Flush(api);
            return api;
        }
    }

    /// <summary>Draws the triangles that wait, for a step that reaches GL past this class, such as showing the window's picture.</summary>
    public static void DrawWaiting()
    {
        if (gl != null && ImmediateBatch.Waiting) ImmediateBatch.Flush(gl);
    }

    /// <summary>True once a context was made current.</summary>
    public static bool IsReady => gl != null;

    /// <summary>The framebuffer drawing goes to and its size.</summary>
    public static uint TargetFramebuffer { get; private set; }

    public static int TargetWidth { get; private set; }

    public static int TargetHeight { get; private set; }

    /// <summary>The pass that <see cref="Immediate"/> and mesh drawing use: its program, state and values.</summary>
    public static ShaderPass? CurrentPass { get; private set; }

    private static Material? currentMaterial;

    /// <summary>Moves whenever the depth buffer of the target may have changed: a draw whose pass writes depth, a depth
    /// clear, or another target. Equal readings mean that the depth buffer is as it was.</summary>
    public static long DepthChanges { get; private set; }

    /// <summary>The same for the stencil buffer: a draw whose pass writes stencil, a stencil clear, or another target.</summary>
    public static long StencilChanges { get; private set; }

    /// <summary>True while draws are counted out instead of sent (<see cref="Window.EngineOptions.SkipDrawing"/>).</summary>
    public static bool Skipping { get; set; }

    /// <summary>Takes the API of a context that is current on this thread.</summary>
    public static void Attach(GL api)
    {
        gl = api;
        appliedState = null;
        ForgetTargetState();
        CurrentPass = null;
        currentMaterial = null;
        whiteTexture = MakeWhiteTexture();
        TargetChanged();
        Programs.Reset();
        ImmediateBatch.Reset();
    }

    /// <summary>Forgets the context, which is about to be destroyed.</summary>
    public static void Detach()
    {
        if (gl != null) ContextObjects.ContextEnding();
        ImmediateBatch.Reset();
        gl = null;
        appliedState = null;
        ForgetTargetState();
        CurrentPass = null;
        currentMaterial = null;
        TargetFramebuffer = 0;
        TargetChanged();
        Programs.Reset();
        ImmediateBatch.Reset();
    }

    /// <summary>Makes a framebuffer the target of drawing and sets the viewport to the whole of it.</summary>
    public static void BindTarget(uint framebuffer, int width, int height)
    {
        TargetChanged();
        TargetFramebuffer = framebuffer;
        TargetWidth = width;
        TargetHeight = height;
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)width, (uint)height);
        Gl.Disable(EnableCap.ScissorTest);
        viewport = new RectI(0, 0, width, height);
        scissorKnown = true;
        appliedScissor = wantedScissor = null;
    }

    /// <summary>Sets the viewport of the current target, in pixels from its bottom-left, unless GL already has it.</summary>
    public static void Viewport(RectI rect)
    {
        if (viewport == rect) return;
        Gl.Viewport(rect.X, rect.Y, (uint)Math.Max(0, rect.Width), (uint)Math.Max(0, rect.Height));
        viewport = rect;
    }

    /// <summary>The scissor of the draws and clears that follow, in pixels from the target's bottom-left; null for none.
    /// GL gets it at the next draw or clear, so that a run of draws under one scissor stays one run.</summary>
    public static void Scissor(RectI? rect) => wantedScissor = rect;

    private static void ApplyScissor()
    {
        if (scissorKnown && appliedScissor == wantedScissor) return;
        GL api = Gl;
        if (wantedScissor is { } r)
        {
            api.Enable(EnableCap.ScissorTest);
            api.Scissor(r.X, r.Y, (uint)Math.Max(0, r.Width), (uint)Math.Max(0, r.Height));
        }
        else
        {
            api.Disable(EnableCap.ScissorTest);
        }
        appliedScissor = wantedScissor;
        scissorKnown = true;
    }

    /// <summary>Marks the viewport and scissor unknown, after code that set them by hand.</summary>
    public static void ForgetTargetState()
    {
        viewport = null;
        scissorKnown = false;
    }

    /// <summary>Makes a material's pass current.</summary>
    public static void UsePass(Material material, ShaderPass pass)
    {
        currentMaterial = material;
        CurrentPass = pass;
        Apply(pass.State);
    }

    /// <summary>The current pass and its material, to be put back after drawing that happened in between.</summary>
    internal static (Material? Material, ShaderPass? Pass) SavePass() => (currentMaterial, CurrentPass);

    /// <summary>Puts back what <see cref="SavePass"/> took.</summary>
    internal static void RestorePass((Material? Material, ShaderPass? Pass) saved)
    {
        currentMaterial = saved.Material;
        CurrentPass = saved.Pass;
        if (saved.Pass != null) Apply(saved.Pass.State);
    }

    /// <summary>Binds the program of the current pass with its values and a transform, for one draw sent at once.</summary>
    /// <returns>False when no pass was made current.</returns>
    public static bool PrepareDraw(Matrix4x4 matrix)
    {
        if (Skipping || CurrentPass is not { } pass || currentMaterial is not { } material) return false;

        uint texture = TextureHandleOf(material.MainTexture);
        Bind(pass, texture, matrix, material.GetColor("_BlendColor"), material.GetFloat("_BlendAlpha"));
        runPass = null;
        return true;
    }

    /// <summary>Makes ready to add triangles to <see cref="ImmediateBatch"/> under the current pass and a transform:
    /// they join the waiting ones when those were bound alike, else the waiting ones are drawn and these bound.</summary>
    /// <returns>False when no pass was made current.</returns>
    public static bool PrepareRun(Matrix4x4 matrix)
    {
        if (Skipping || CurrentPass is not { } pass || currentMaterial is not { } material) return false;

        uint texture = TextureHandleOf(material.MainTexture);
        Rgba blendColour = material.GetColor("_BlendColor");
        float blendAlpha = material.GetFloat("_BlendAlpha");
        ApplyScissor();
        if (ImmediateBatch.Waiting && runPass == pass && runTexture == texture && runMatrix == matrix
            && runBlendColour == blendColour && runBlendAlpha == blendAlpha)
        {
            DrawCounts.Transform = matrix;
            NoteWrites(pass.State);
            return true;
        }
        Bind(pass, texture, matrix, blendColour, blendAlpha);
        runPass = pass;
        runTexture = texture;
        runMatrix = matrix;
        runBlendColour = blendColour;
        runBlendAlpha = blendAlpha;
        return true;
    }

    private static void Bind(ShaderPass pass, uint texture, Matrix4x4 matrix, Rgba blendColour, float blendAlpha)
    {
        ApplyScissor();
        ShaderProgram program = Programs.Get(pass.Variant, pass.State.AlphaTestCompare != CompareFunction.Always);
        Gl.UseProgram(program.Handle);
        program.SetMatrix(matrix);
        DrawCounts.Transform = matrix;
        DrawCounts.TextureBinds++;
        Gl.ActiveTexture(TextureUnit.Texture0);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
        program.SetBlend(blendColour, blendAlpha);
        program.SetAlphaTest(pass.State.AlphaTestCompare, pass.State.AlphaTestValue);
        if (!pass.BindsColor) Gl.VertexAttrib4(VertexLayout.Color, 1f, 1f, 1f, 1f);
        NoteWrites(pass.State);
    }

    private static void NoteWrites(RenderState state)
    {
        if (state.DepthWrite) DepthChanges++;
        if (state.Stencil.Enabled && state.Stencil.Pass != StencilOp.Keep) StencilChanges++;
    }

    private static void TargetChanged()
    {
        DepthChanges++;
        StencilChanges++;
    }

    /// <summary>The GL texture to sample for a texture, white for none or a destroyed one.</summary>
    public static uint TextureHandleOf(Texture? texture)
    {
        if (texture == null || texture.IsDestroyed) return whiteTexture;
        return texture switch
        {
            Texture2D plain => plain.UploadedHandle(),
            RenderTexture target => target.ColorHandle(),
            _ => whiteTexture,
        };
    }

    /// <summary>Sets GL's fixed state to a render state, skipping what is already set.</summary>
    public static void Apply(RenderState state)
    {
        if (appliedState == state) return;
        appliedState = state;
        DrawCounts.StateChanges++;
        ApplyBlend(state.Blend);
        ApplyDepth(state);
        ApplyStencil(state.Stencil);
        ApplyCull(state.Cull);
        ColorMask mask = state.ColorMask;
        Gl.ColorMask((mask & ColorMask.R) != 0, (mask & ColorMask.G) != 0, (mask & ColorMask.B) != 0, (mask & ColorMask.A) != 0);
    }

    /// <summary>Marks the fixed state unknown, after code that set GL state by hand.</summary>
    public static void ForgetState() => appliedState = null;

    /// <summary>Clears buffers of the whole target, whatever masks and scissor the last pass left.</summary>
    public static void Clear(bool depth, bool colour, bool stencil, Rgba colourValue)
    {
        if (!Skipping) ClearNow(depth, colour, stencil, colourValue);
    }

    /// <summary>Clears the buffers of the target as a quad over the whole of it would that writes the colour, a depth
    /// (0 nearest, 1 farthest) and stencil 0 and tests nothing: the scissor, when one is set, still bounds it.</summary>
    public static void ClearAsQuad(bool depth, bool colour, bool stencil, Rgba colourValue, float depthValue)
    {
        if (Skipping) return;
        ApplyScissor();
        ClearBuffers(depth, colour, stencil, colourValue, depthValue, wholeTarget: false);
    }

    /// <summary>Sets the stencil of a rectangle of the target (pixels from its bottom-left) to a value by clearing it within
    /// the rectangle and the scissor, when one is set.</summary>
    public static void ClearStencil(RectI rect, int value)
    {
        if (Skipping) return;
        if (wantedScissor is { } scissor) rect = Intersect(rect, scissor);
        GL api = Gl;
        api.Enable(EnableCap.ScissorTest);
        api.Scissor(rect.X, rect.Y, (uint)rect.Width, (uint)rect.Height);
        scissorKnown = false;
        api.StencilMask(0xFF);
        api.ClearStencil(value);
        api.Clear(ClearBufferMask.StencilBufferBit);
        StencilChanges++;
        DrawCounts.Clears++;
        ForgetState();
    }

    /// <summary>Whether the viewport is the whole target, so that the pixel matrix maps a unit to a pixel of it.</summary>
    public static bool ViewportIsWholeTarget => viewport == new RectI(0, 0, TargetWidth, TargetHeight);

    private static RectI Intersect(RectI a, RectI b)
    {
        int left = Math.Max(a.X, b.X), bottom = Math.Max(a.Y, b.Y);
        int right = Math.Min(a.X + a.Width, b.X + b.Width), top = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new RectI(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }

    /// <summary>Clears as <see cref="Clear"/> does, also while drawing is skipped: for buffers the engine makes.</summary>
    public static void ClearNow(bool depth, bool colour, bool stencil, Rgba colourValue) =>
        ClearBuffers(depth, colour, stencil, colourValue, 1.0, wholeTarget: true);

    /// <summary>Clears the chosen buffers with every write mask open; <paramref name="wholeTarget"/> lifts the scissor.</summary>
    static void ClearBuffers(bool depth, bool colour, bool stencil, Rgba colourValue, double depthValue, bool wholeTarget)
    {
        ClearBufferMask mask = 0;
        if (colour)
        {
            Gl.ColorMask(true, true, true, true);
            Gl.ClearColor(colourValue.R, colourValue.G, colourValue.B, colourValue.A);
            mask |= ClearBufferMask.ColorBufferBit;
        }
        if (depth)
        {
            Gl.DepthMask(true);
            Gl.ClearDepth(depthValue);
            mask |= ClearBufferMask.DepthBufferBit;
            DepthChanges++;
        }
        if (stencil)
        {
            Gl.StencilMask(0xFF);
            Gl.ClearStencil(0);
            mask |= ClearBufferMask.StencilBufferBit;
            StencilChanges++;
        }
        if (mask == 0) return;
        if (wholeTarget)
        {
            Gl.Disable(EnableCap.ScissorTest);
            scissorKnown = true;
            appliedScissor = null;
        }
        Gl.Clear(mask);
        DrawCounts.Clears++;
        ForgetState();
    }

    private static void ApplyBlend(BlendState blend)
    {
        if (!blend.Enabled)
        {
            Gl.Disable(EnableCap.Blend);
            return;
        }
        Gl.Enable(EnableCap.Blend);
        Gl.BlendFuncSeparate(Factor(blend.SrcColor), Factor(blend.DstColor), Factor(blend.SrcAlpha), Factor(blend.DstAlpha));
        Gl.BlendEquation(blend.Op switch
        {
            BlendOp.Subtract => BlendEquationModeEXT.FuncSubtract,
            BlendOp.ReverseSubtract => BlendEquationModeEXT.FuncReverseSubtract,
            _ => BlendEquationModeEXT.FuncAdd,
        });
    }

    private static void ApplyDepth(RenderState state)
    {
        // GL skips depth writes altogether while the test is off, so "always" is a test that always passes.
        Gl.Enable(EnableCap.DepthTest);
        Gl.DepthFunc(Compare(state.DepthTest));
        Gl.DepthMask(state.DepthWrite);
    }

    private static void ApplyStencil(StencilState stencil)
    {
        if (!stencil.Enabled)
        {
            Gl.Disable(EnableCap.StencilTest);
            return;
        }
        Gl.Enable(EnableCap.StencilTest);
        Gl.StencilFunc((StencilFunction)(int)Compare(stencil.Compare), stencil.Reference, 0xFF);
        Gl.StencilMask(0xFF);
        Gl.StencilOp(Silk.NET.OpenGL.StencilOp.Keep, Silk.NET.OpenGL.StencilOp.Keep, StencilAction(stencil.Pass));
    }

    private static void ApplyCull(CullMode cull)
    {
        if (cull == CullMode.Off)
        {
            Gl.Disable(EnableCap.CullFace);
            return;
        }
        Gl.Enable(EnableCap.CullFace);
        Gl.CullFace(cull == CullMode.Back ? TriangleFace.Back : TriangleFace.Front);
    }

    public static DepthFunction Compare(CompareFunction function) => function switch
    {
        CompareFunction.Never => DepthFunction.Never,
        CompareFunction.Less => DepthFunction.Less,
        CompareFunction.Equal => DepthFunction.Equal,
        CompareFunction.LessEqual => DepthFunction.Lequal,
        CompareFunction.Greater => DepthFunction.Greater,
        CompareFunction.NotEqual => DepthFunction.Notequal,
        CompareFunction.GreaterEqual => DepthFunction.Gequal,
        _ => DepthFunction.Always,
    };

    private static Silk.NET.OpenGL.StencilOp StencilAction(StencilOp op) => op switch
    {
        StencilOp.Zero => Silk.NET.OpenGL.StencilOp.Zero,
        StencilOp.Replace => Silk.NET.OpenGL.StencilOp.Replace,
        StencilOp.IncrementSaturate => Silk.NET.OpenGL.StencilOp.Incr,
        StencilOp.DecrementSaturate => Silk.NET.OpenGL.StencilOp.Decr,
        StencilOp.Invert => Silk.NET.OpenGL.StencilOp.Invert,
        _ => Silk.NET.OpenGL.StencilOp.Keep,
    };

    private static BlendingFactor Factor(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => BlendingFactor.Zero,
        BlendFactor.One => BlendingFactor.One,
        BlendFactor.SrcColor => BlendingFactor.SrcColor,
        BlendFactor.OneMinusSrcColor => BlendingFactor.OneMinusSrcColor,
        BlendFactor.SrcAlpha => BlendingFactor.SrcAlpha,
        BlendFactor.OneMinusSrcAlpha => BlendingFactor.OneMinusSrcAlpha,
        BlendFactor.DstColor => BlendingFactor.DstColor,
        BlendFactor.OneMinusDstColor => BlendingFactor.OneMinusDstColor,
        BlendFactor.DstAlpha => BlendingFactor.DstAlpha,
        _ => BlendingFactor.OneMinusDstAlpha,
    };

    private static unsafe uint MakeWhiteTexture()
    {
        uint handle = Gl.GenTexture();
        Gl.BindTexture(TextureTarget.Texture2D, handle);
        uint white = 0xFFFFFFFF;
        Gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &white);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        Gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        return handle;
    }
}
