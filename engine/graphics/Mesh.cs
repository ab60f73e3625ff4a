using System.Numerics;
using Silk.NET.OpenGL;

namespace Tidewake.Engine.Graphics;

/// <summary>Vertices with texture coordinates and colours, and triangle index lists, one per sub-mesh, kept on the GPU.</summary>
/// <remarks>Positions are in world units; the arrays are copied when set and uploaded at the next draw.</remarks>
public sealed class Mesh : IDisposable
{
    private Vector3[] vertices = [];
    private Vector2[] texCoords = [];
    private Rgba[] colours = [];
    private readonly List<int[]> triangles = [[]];
    private uint vertexArray, positionBuffer, texCoordBuffer, colourBuffer;
    private readonly List<uint> indexBuffers = [];
    private bool verticesChanged = true, indicesChanged = true;
    private (Vector3 Min, Vector3 Max) bounds;

    /// <summary>An empty mesh.</summary>
    public Mesh() { }

    /// <summary>A hint that the mesh is rewritten often.</summary>
    public bool Dynamic { get; set; }

    /// <summary>The vertex positions.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set
        {
            vertices = (Vector3[])value.Clone();
            verticesChanged = true;
        }
    }

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] TexCoords
    {
        get => (Vector2[])texCoords.Clone();
        set
        {
            texCoords = (Vector2[])value.Clone();
            verticesChanged = true;
        }
    }

    /// <summary>One colour per vertex, or empty for white.</summary>
    public Rgba[] Colors
    {
        get => (Rgba[])colours.Clone();
        set
        {
            colours = (Rgba[])value.Clone();
            verticesChanged = true;
        }
    }

    /// <summary>The number of sub-meshes.</summary>
    public int SubMeshCount
    {
        get => triangles.Count;
        set
        {
            int count = Math.Max(1, value);
            while (triangles.Count < count) triangles.Add([]);
            if (triangles.Count > count) triangles.RemoveRange(count, triangles.Count - count);
            indicesChanged = true;
        }
    }

    /// <summary>Sets the triangles of a sub-mesh: three vertex indices each; the first count entries of the array are used.</summary>
    public void SetTriangles(int[] indices, int count, int subMesh)
    {
        if (subMesh < 0) throw new ArgumentOutOfRangeException(nameof(subMesh));
        if (subMesh >= triangles.Count) SubMeshCount = subMesh + 1;
        count = Math.Clamp(count, 0, indices.Length);
        triangles[subMesh] = indices.AsSpan(0, count - count % 3).ToArray();
        indicesChanged = true;
    }

    /// <summary>The triangles of a sub-mesh.</summary>
    public int[] GetTriangles(int subMesh) => (int[])triangles[subMesh].Clone();

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        vertices = [];
        texCoords = [];
        colours = [];
        triangles.Clear();
        triangles.Add([]);
        verticesChanged = indicesChanged = true;
    }

    /// <summary>Reorders the GPU data for drawing; the mesh draws the same.</summary>
    /// <remarks>Nothing here gains from reordering: the buffers are already tight and drawn in index order.</remarks>
    public void Optimize() { }

    /// <summary>Recomputes the bounds from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        Vector3 min = vertices[0], max = vertices[0];
        foreach (Vector3 v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = (min, max);
    }

    /// <summary>The smallest box around the vertices, as of the last <see cref="RecalculateBounds"/>.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => bounds;

    /// <summary>Frees the GPU buffers.</summary>
    public void Dispose()
    {
        if (vertexArray == 0 || !Gpu.IsReady)
        {
            vertexArray = 0;
            return;
        }
        GL gl = Gpu.Gl;
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(positionBuffer);
        gl.DeleteBuffer(texCoordBuffer);
        gl.DeleteBuffer(colourBuffer);
        foreach (uint buffer in indexBuffers) gl.DeleteBuffer(buffer);
        indexBuffers.Clear();
        vertexArray = 0;
        verticesChanged = indicesChanged = true;
    }

    /// <summary>Draws every sub-mesh (subMesh -1) or one with the program already prepared.</summary>
    internal unsafe void Draw(int subMesh, bool bindsColour)
    {
        if (vertices.Length == 0) return;
        GL gl = Gpu.Gl;
        Upload(gl);
        gl.BindVertexArray(vertexArray);
        bool colourArray = bindsColour && colours.Length == vertices.Length;
        if (colourArray) gl.EnableVertexAttribArray(VertexLayout.Color);
        else
        {
            gl.DisableVertexAttribArray(VertexLayout.Color);
            gl.VertexAttrib4(VertexLayout.Color, 1f, 1f, 1f, 1f);
        }
        if (texCoords.Length == vertices.Length) gl.EnableVertexAttribArray(VertexLayout.TexCoord);
        else
        {
            gl.DisableVertexAttribArray(VertexLayout.TexCoord);
            gl.VertexAttrib2(VertexLayout.TexCoord, 0f, 0f);
        }
        for (int i = 0; i < triangles.Count; i++)
        {
            if (subMesh >= 0 && i != subMesh) continue;
            if (triangles[i].Length == 0) continue;
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffers[i]);
            gl.DrawElements(PrimitiveType.Triangles, (uint)triangles[i].Length, DrawElementsType.UnsignedInt, null);
        }
        gl.BindVertexArray(0);
    }

    private unsafe void Upload(GL gl)
    {
        BufferUsageARB usage = Dynamic ? BufferUsageARB.DynamicDraw : BufferUsageARB.StaticDraw;
        if (vertexArray == 0)
        {
            vertexArray = gl.GenVertexArray();
            positionBuffer = gl.GenBuffer();
            texCoordBuffer = gl.GenBuffer();
            colourBuffer = gl.GenBuffer();
            gl.BindVertexArray(vertexArray);
            Attribute(gl, positionBuffer, VertexLayout.Position, 3);
            Attribute(gl, texCoordBuffer, VertexLayout.TexCoord, 2);
            Attribute(gl, colourBuffer, VertexLayout.Color, 4);
            gl.BindVertexArray(0);
            verticesChanged = indicesChanged = true;
        }
        if (verticesChanged)
        {
            Fill(gl, positionBuffer, vertices, usage);
            Fill(gl, texCoordBuffer, texCoords, usage);
            Fill(gl, colourBuffer, colours, usage);
            verticesChanged = false;
        }
        if (indicesChanged)
        {
            gl.BindVertexArray(vertexArray);
            while (indexBuffers.Count < triangles.Count) indexBuffers.Add(gl.GenBuffer());
            for (int i = 0; i < triangles.Count; i++)
            {
                gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffers[i]);
                fixed (int* data = triangles[i])
                {
                    gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(triangles[i].Length * sizeof(int)), data, usage);
                }
            }
            gl.BindVertexArray(0);
            indicesChanged = false;
        }
    }

    private static unsafe void Attribute(GL gl, uint buffer, uint slot, int size)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.EnableVertexAttribArray(slot);
        gl.VertexAttribPointer(slot, size, VertexAttribPointerType.Float, false, (uint)(size * sizeof(float)), null);
    }

    private static unsafe void Fill<T>(GL gl, uint buffer, T[] data, BufferUsageARB usage) where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        fixed (T* pointer = data)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(data.Length * sizeof(T)), pointer, usage);
        }
    }
}
