using System.Numerics;

namespace Tidewake.Engine.Graphics;

/// <summary>Immediate GL-style drawing into the current target: a matrix stack, the viewport, runs of vertices, clears,
/// and meshes drawn at once. Uses the pass made current by <see cref="Material.SetPass"/>.</summary>
/// <remarks>Matrices follow System.Numerics: a point p becomes Vector3.Transform(p, m), and "first A, then B" is A * B.
/// The current matrix maps drawn positions to clip space; <see cref="LoadPixelMatrix()"/> makes one unit a pixel of the
/// target with (0, 0) at its bottom-left, and depth from -100 (near) to 100 (far) as z grows negative.</remarks>
public static class Immediate
{
    /// <summary>Saves the current matrix.</summary>
    public static void PushMatrix() => throw new NotImplementedException();

    /// <summary>Restores the last saved matrix.</summary>
    public static void PopMatrix() => throw new NotImplementedException();

    /// <summary>The matrix of the target's pixels: (0, 0) bottom-left, (width, height) top-right.</summary>
    public static void LoadPixelMatrix() => throw new NotImplementedException();

    /// <summary>A pixel matrix over a given rectangle of coordinates.</summary>
    public static void LoadPixelMatrix(float left, float right, float bottom, float top) => throw new NotImplementedException();

    /// <summary>The current camera's projection: the matrix batched geometry is drawn with.</summary>
    public static void LoadProjectionMatrix(Matrix4x4 projection) => throw new NotImplementedException();

    /// <summary>The current matrix.</summary>
    public static Matrix4x4 CurrentMatrix => throw new NotImplementedException();

    /// <summary>Sets the viewport of the current target, in pixels from its bottom-left.</summary>
    public static void Viewport(RectI rect) => throw new NotImplementedException();

    /// <summary>Starts a run of vertices.</summary>
    public static void Begin(PrimitiveKind kind) => throw new NotImplementedException();

    /// <summary>The colour of the vertices that follow.</summary>
    public static void Color(Rgba colour) => throw new NotImplementedException();

    /// <summary>The texture coordinate of the vertices that follow.</summary>
    public static void TexCoord(float u, float v) => throw new NotImplementedException();

    /// <summary>Adds a vertex with the current colour and texture coordinate.</summary>
    public static void Vertex(float x, float y, float z) => throw new NotImplementedException();

    /// <summary>Ends the run and draws it.</summary>
    public static void End() => throw new NotImplementedException();

    /// <summary>Clears buffers of the whole current target: depth to the far value, colour to a colour, stencil to 0.</summary>
    public static void Clear(bool depth, bool colour, bool stencil, Rgba colourValue) => throw new NotImplementedException();

    /// <summary>Draws a mesh at once with a transform (applied before the current matrix): every sub-mesh, or one.</summary>
    public static void DrawMesh(Mesh mesh, Matrix4x4 transform, int subMesh = -1) => throw new NotImplementedException();
}
