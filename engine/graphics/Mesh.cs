using System.Numerics;

namespace Tidewake.Engine.Graphics;

/// <summary>Vertices with texture coordinates and colours, and triangle index lists, one per sub-mesh, kept on the GPU.</summary>
/// <remarks>Positions are in world units; the arrays are copied when set and uploaded at the next draw.</remarks>
public sealed class Mesh : IDisposable
{
    /// <summary>An empty mesh.</summary>
    public Mesh() => throw new NotImplementedException();

    /// <summary>A hint that the mesh is rewritten often.</summary>
    public bool Dynamic { get; set; }

    /// <summary>The vertex positions.</summary>
    public Vector3[] Vertices
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] TexCoords
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>One colour per vertex, or empty for white.</summary>
    public Rgba[] Colors
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>The number of sub-meshes.</summary>
    public int SubMeshCount
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Sets the triangles of a sub-mesh: three vertex indices each; the first count entries of the array are used.</summary>
    public void SetTriangles(int[] indices, int count, int subMesh) => throw new NotImplementedException();

    /// <summary>The triangles of a sub-mesh.</summary>
    public int[] GetTriangles(int subMesh) => throw new NotImplementedException();

    /// <summary>Empties the mesh.</summary>
    public void Clear() => throw new NotImplementedException();

    /// <summary>Reorders the GPU data for drawing; the mesh draws the same.</summary>
    public void Optimize() => throw new NotImplementedException();

    /// <summary>Recomputes the bounds from the vertices.</summary>
    public void RecalculateBounds() => throw new NotImplementedException();

    /// <summary>The smallest box around the vertices, as of the last <see cref="RecalculateBounds"/>.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => throw new NotImplementedException();

    /// <summary>Frees the GPU buffers.</summary>
    public void Dispose() => throw new NotImplementedException();
}
