using System.Numerics;

namespace Tidewake.Engine.Graphics;

/// <summary>What drawing has cost since the counts were last read: draw calls, the state and bindings changed, the bytes
/// of pixels uploaded and the pixels the triangles cover. The benchmark reads them per frame.</summary>
/// <remarks>Counting is a few additions a draw, so it is always on; the covered pixels are summed only while
/// <see cref="CountCoverage"/> is set, as they need every triangle transformed.</remarks>
public static class DrawCounts
{
    public static long Draws;
    public static long Clears;
    public static long StateChanges;
    public static long TextureBinds;
    public static long WholeUploads;
    public static long BlockUploads;
    public static long UploadBytes;
    public static double CoveredPixels;

    /// <summary>True while the pixels covered by each draw are summed.</summary>
    public static bool CountCoverage { get; set; }

    internal static Matrix4x4 Transform = Matrix4x4.Identity;

    /// <summary>Sets every count to zero.</summary>
    public static void Reset()
    {
        Draws = Clears = StateChanges = TextureBinds = WholeUploads = BlockUploads = UploadBytes = 0;
        CoveredPixels = 0;
    }

    /// <summary>Adds the screen area of one triangle, given in model space, under the transform of the draw.</summary>
    internal static void Cover(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector2 pa = Project(a), pb = Project(b), pc = Project(c);
        float area = MathF.Abs((pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y)) * 0.5f;
        CoveredPixels += area * Gpu.TargetWidth * Gpu.TargetHeight / 4.0;
    }

    private static Vector2 Project(Vector3 point)
    {
        Vector4 clip = Vector4.Transform(new Vector4(point, 1f), Transform);
        float w = clip.W == 0 ? 1f : clip.W;
        return new Vector2(Math.Clamp(clip.X / w, -1f, 1f), Math.Clamp(clip.Y / w, -1f, 1f));
    }
}
