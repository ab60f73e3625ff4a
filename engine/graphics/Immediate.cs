using System.Numerics;

namespace Tidewake.Engine.Graphics;

/// <summary>Immediate GL-style drawing into the current target: a matrix stack, the viewport, runs of vertices, clears,
/// and meshes drawn at once. Uses the pass made current by <see cref="Material.SetPass"/>.</summary>
/// <remarks>Matrices follow System.Numerics: a point p becomes Vector3.Transform(p, m), and "first A, then B" is A * B.
/// The current matrix maps drawn positions to clip space; <see cref="LoadPixelMatrix()"/> makes one unit a pixel of the
/// target with (0, 0) at its bottom-left, and z from 100 (nearest) down to -100 (farthest). While a camera renders into
/// a texture the current matrix is that camera's projection.</remarks>
public static class Immediate
{
    /// <summary>The z range of the pixel matrix: z = <see cref="PixelDepth"/> is at the near plane, minus that at the far one.</summary>
    public const float PixelDepth = 101f;

    private static readonly Stack<Matrix4x4> saved = new();
    private static Matrix4x4 current = Matrix4x4.Identity;
    private static PrimitiveKind runKind;
    private static bool inRun;
    private static float[] run = new float[VertexLayout.Floats * 256];
    private static int runFloats;
    private static Rgba colour = Rgba.White;
    private static float u, v;

    /// <summary>Saves the current matrix.</summary>
    public static void PushMatrix() => saved.Push(current);

    /// <summary>Restores the last saved matrix.</summary>
    public static void PopMatrix()
    {
        if (saved.Count > 0) current = saved.Pop();
    }

    /// <summary>The matrix of the target's pixels: (0, 0) bottom-left, (width, height) top-right.</summary>
    public static void LoadPixelMatrix() => LoadPixelMatrix(0, Gpu.TargetWidth, 0, Gpu.TargetHeight);

    /// <summary>A pixel matrix over a given rectangle of coordinates.</summary>
    public static void LoadPixelMatrix(float left, float right, float bottom, float top) => current = PixelMatrix(left, right, bottom, top);

    /// <summary>The current camera's projection: the matrix batched geometry is drawn with.</summary>
    public static void LoadProjectionMatrix(Matrix4x4 projection) => current = projection;


    /// <summary>Sets the viewport of the current target, in pixels from its bottom-left.</summary>
    public static void Viewport(RectI rect) => Gpu.Viewport(rect);

    /// <summary>Starts a run of vertices.</summary>
    public static void Begin(PrimitiveKind kind)
    {
        runKind = kind;
        runFloats = 0;
        inRun = true;
    }

    /// <summary>The colour of the vertices that follow.</summary>
    public static void Color(Rgba colour) => Immediate.colour = colour;

    /// <summary>The texture coordinate of the vertices that follow.</summary>
    public static void TexCoord(float u, float v)
    {
        Immediate.u = u;
        Immediate.v = v;
    }

    /// <summary>Adds a vertex with the current colour and texture coordinate.</summary>
    public static void Vertex(float x, float y, float z)
    {
        if (!inRun) throw new InvalidOperationException("Vertex outside Begin and End.");
        if (runFloats + VertexLayout.Floats > run.Length) Array.Resize(ref run, run.Length * 2);
        Span<float> at = run.AsSpan(runFloats, VertexLayout.Floats);
        at[0] = x;
        at[1] = y;
        at[2] = z;
        at[3] = u;
        at[4] = v;
        at[5] = colour.R;
        at[6] = colour.G;
        at[7] = colour.B;
        at[8] = colour.A;
        runFloats += VertexLayout.Floats;
    }

    /// <summary>Ends the run and draws it: lines at once, triangles and quads joined to the run before them when that was
    /// drawn alike (see <see cref="ImmediateBatch"/>).</summary>
    public static void End()
    {
        if (!inRun) return;
        inRun = false;
        if (runFloats == 0) return;
        if (runKind == PrimitiveKind.Lines)
        {
            if (Gpu.PrepareDraw(current)) ImmediateBatch.DrawLines(run.AsSpan(0, runFloats - runFloats % (2 * VertexLayout.Floats)));
            return;
        }
        if (!Gpu.PrepareRun(current)) return;
        bool colours = Gpu.CurrentPass?.BindsColor ?? true;
        Span<float> triangles;
        if (runKind == PrimitiveKind.Quads)
        {
            triangles = ImmediateBatch.Reserve(runFloats / (4 * VertexLayout.Floats) * 6 * VertexLayout.Floats, colours);
            QuadsAsTriangles(triangles);
        }
        else
        {
            triangles = ImmediateBatch.Reserve(runFloats - runFloats % (3 * VertexLayout.Floats), colours);
            run.AsSpan(0, triangles.Length).CopyTo(triangles);
        }
        if (DrawCounts.CountCoverage) ImmediateBatch.CoverInterleaved(triangles);
    }

    /// <summary>A reading that moves whenever the depth buffer of the current target may have changed (a draw whose pass
    /// writes depth, a clear, another target): drawing code compares two readings to skip work that would change nothing.</summary>
    public static long DepthChanges => Gpu.DepthChanges;

    /// <summary>The same for the stencil buffer.</summary>
    public static long StencilChanges => Gpu.StencilChanges;

    /// <summary>Clears buffers of the whole current target: depth to the far value, colour to a colour, stencil to 0.</summary>
    public static void Clear(bool depth, bool colour, bool stencil, Rgba colourValue) => Gpu.Clear(depth, colour, stencil, colourValue);

    /// <summary>Does what an untested, unblended quad from (0, 0) to (width, height) under the pixel matrix at depth z
    /// would (writing its colour when colour is set, its depth when depth is, stencil 0 when stencil is) by clearing, without
    /// rasterising the quad; a scissor still bounds it.</summary>
    /// <returns>False, having done nothing, when such a quad would not cover the whole target.</returns>
    public static bool ClearAsPixelQuad(int width, int height, bool depth, bool colour, bool stencil, Rgba colourValue, float z)
    {
        if (width < Gpu.TargetWidth || height < Gpu.TargetHeight || Math.Abs(z) > PixelDepth) return false;
        Gpu.ClearAsQuad(depth, colour, stencil, colourValue, (1f - z / PixelDepth) / 2f);
        return true;
    }

    /// <summary>Does what a quad over whole pixels under the pixel matrix would whose pass only writes a stencil value where
    /// it is drawn (tested always, replacing, with a depth test it passes, no colour or depth written) by clearing the
    /// stencil there, without rasterising the quad; a scissor still bounds it.</summary>
    /// <param name="rect">The quad, in pixels of the target from its bottom-left.</param>
    /// <param name="value">The stencil value written.</param>
    /// <returns>False, having done nothing, when the viewport is not the whole target, so that the quad's pixels are not
    /// the target's.</returns>
    public static bool ClearStencilAsPixelQuad(RectI rect, int value)
    {
        if (!Gpu.ViewportIsWholeTarget) return false;
        int left = Math.Max(0, rect.X), bottom = Math.Max(0, rect.Y);
        int right = Math.Min(Gpu.TargetWidth, rect.X + rect.Width), top = Math.Min(Gpu.TargetHeight, rect.Y + rect.Height);
        if (right > left && top > bottom) Gpu.ClearStencil(new RectI(left, bottom, right - left, top - bottom), value);
        return true;
    }

    /// <summary>Draws a mesh at once with a transform (applied before the current matrix): every sub-mesh, or one.</summary>
    public static void DrawMesh(Mesh mesh, Matrix4x4 transform, int subMesh = -1)
    {
        if (!Gpu.PrepareDraw(transform * current)) return;
        mesh.Draw(subMesh, Gpu.CurrentPass?.BindsColor ?? true);
    }

    /// <summary>Draws indexed triangles at once with a transform (applied before the current matrix). The spans hold one
    /// position per vertex, one texture coordinate per vertex, and one colour per vertex or none for white.</summary>
    public static void DrawTriangles(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> texCoords, ReadOnlySpan<Rgba> colours,
        ReadOnlySpan<int> indices, Matrix4x4 transform)
    {
        if (texCoords.Length != positions.Length) throw new ArgumentException("One texture coordinate per vertex is needed.", nameof(texCoords));
        int count = indices.Length - indices.Length % 3;
        if (count == 0 || !Gpu.PrepareDraw(transform * current)) return;
        ImmediateBatch.DrawIndexed(positions, texCoords, colours, indices[..count]);
    }

    /// <summary>The matrix and its saved stack, to be put back after drawing that happened in between.</summary>
    internal static (Matrix4x4 Current, Matrix4x4[] Saved) Save() => (current, [.. saved]);

    /// <summary>Puts back what <see cref="Save"/> took.</summary>
    internal static void Restore((Matrix4x4 Current, Matrix4x4[] Saved) state)
    {
        saved.Clear();
        foreach (Matrix4x4 matrix in state.Saved.Reverse()) saved.Push(matrix);
        current = state.Current;
    }

    /// <summary>Starts a repaint or a camera's render: an empty stack and the given matrix.</summary>
    internal static void ResetFor(Matrix4x4 matrix)
    {
        saved.Clear();
        current = matrix;
        inRun = false;
    }

    /// <summary>The pixel matrix of a rectangle, z from <see cref="PixelDepth"/> (near) to its negative (far).</summary>
    internal static Matrix4x4 PixelMatrix(float left, float right, float bottom, float top)
    {
        float width = right - left, height = top - bottom;
        return new Matrix4x4(
            2 / width, 0, 0, 0,
            0, 2 / height, 0, 0,
            0, 0, -1 / PixelDepth, 0,
            -(right + left) / width, -(top + bottom) / height, 0, 1);
    }

    /// <summary>Writes the run's quads as two triangles each, corners 0 1 2 and 0 2 3, into room for all of them.</summary>
    private static void QuadsAsTriangles(Span<float> triangles)
    {
        int quads = triangles.Length / (6 * VertexLayout.Floats);
        ReadOnlySpan<int> order = [0, 1, 2, 0, 2, 3];
        int to = 0;
        for (int q = 0; q < quads; q++)
        {
            int first = q * 4 * VertexLayout.Floats;
            foreach (int corner in order)
            {
                run.AsSpan(first + corner * VertexLayout.Floats, VertexLayout.Floats).CopyTo(triangles[to..]);
                to += VertexLayout.Floats;
            }
        }
    }
}
