using System.Numerics;
using Silk.NET.OpenGL;

namespace Tidewake.Engine.Graphics;

/// <summary>Vertices with texture coordinates and colours, and triangle index lists, one per sub-mesh, kept on the GPU.</summary>
/// <remarks>Positions are in world units; the arrays are copied when set and uploaded at the next draw. The copies go into
/// buffers that only grow, so a mesh rewritten every frame allocates nothing once it has reached its size.</remarks>
public sealed class Mesh : IDisposable, IContextBound
{
    private readonly Store<Vector3> vertices = new();
    private readonly Store<Vector2> texCoords = new();
    private readonly Store<Rgba> colours = new();
    private readonly List<Store<int>> triangles = [new()];
    private int subMeshCount = 1;
    private uint vertexArray, positionBuffer, texCoordBuffer, colourBuffer;
    private readonly List<uint> indexBuffers = [];
    private bool verticesChanged = true, indicesChanged = true;

    /// <summary>An empty mesh.</summary>
    public Mesh() { }

    /// <summary>A hint that the mesh is rewritten often.</summary>
    public bool Dynamic { get; set; }

    /// <summary>The vertex positions.</summary>
    public Vector3[] Vertices
    {
        get => vertices.Used.ToArray();
        set
        {
            vertices.Set(value, value.Length);
            verticesChanged = true;
        }
    }

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] TexCoords
    {
        get => texCoords.Used.ToArray();
        set
        {
            texCoords.Set(value, value.Length);
            verticesChanged = true;
        }
    }

    /// <summary>One colour per vertex, or empty for white.</summary>
    public Rgba[] Colors
    {
        get => colours.Used.ToArray();
        set
        {
            colours.Set(value, value.Length);
            verticesChanged = true;
        }
    }

    /// <summary>The number of sub-meshes.</summary>
    public int SubMeshCount
    {
        get => subMeshCount;
        set
        {
            int count = Math.Max(1, value);
            while (triangles.Count < count) triangles.Add(new Store<int>());
            // Dropped sub-meshes keep their buffers for reuse, emptied.
            for (int i = count; i < subMeshCount; i++) triangles[i].Count = 0;
            subMeshCount = count;
            indicesChanged = true;
        }
    }

    /// <summary>Sets the triangles of a sub-mesh: three vertex indices each; the first count entries of the array are used.</summary>
    public void SetTriangles(int[] indices, int count, int subMesh)
    {
        if (subMesh < 0) throw new ArgumentOutOfRangeException(nameof(subMesh));
        if (subMesh >= subMeshCount) SubMeshCount = subMesh + 1;
        count = Math.Clamp(count, 0, indices.Length);
        triangles[subMesh].Set(indices, count - count % 3);
        indicesChanged = true;
    }

    /// <summary>The triangles of a sub-mesh.</summary>
    public int[] GetTriangles(int subMesh)
    {
        if (subMesh < 0 || subMesh >= subMeshCount) throw new ArgumentOutOfRangeException(nameof(subMesh));
        return triangles[subMesh].Used.ToArray();
    }

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        vertices.Count = texCoords.Count = colours.Count = 0;
        foreach (Store<int> list in triangles) list.Count = 0;
        subMeshCount = 1;
        verticesChanged = indicesChanged = true;
    }

    /// <summary>Reorders the GPU data for drawing; the mesh draws the same.</summary>
    /// <remarks>Nothing here gains from reordering: the buffers are already tight and drawn in index order.</remarks>
    public void Optimize() { }

    /// <summary>The copies stay in memory; the next draw uploads them again.</summary>
    void IContextBound.ContextEnding() => Dispose();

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
        if (vertices.Count == 0) return;
        GL gl = Gpu.Gl;
        Upload(gl);
        gl.BindVertexArray(vertexArray);
        bool colourArray = bindsColour && colours.Count == vertices.Count;
        if (colourArray) gl.EnableVertexAttribArray(VertexLayout.Color);
        else
        {
            gl.DisableVertexAttribArray(VertexLayout.Color);
            gl.VertexAttrib4(VertexLayout.Color, 1f, 1f, 1f, 1f);
        }
        if (texCoords.Count == vertices.Count) gl.EnableVertexAttribArray(VertexLayout.TexCoord);
        else
        {
            gl.DisableVertexAttribArray(VertexLayout.TexCoord);
            gl.VertexAttrib2(VertexLayout.TexCoord, 0f, 0f);
        }
        for (int i = 0; i < subMeshCount; i++)
        {
            if (subMesh >= 0 && i != subMesh) continue;
            if (triangles[i].Count == 0) continue;
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffers[i]);
            gl.DrawElements(PrimitiveType.Triangles, (uint)triangles[i].Count, DrawElementsType.UnsignedInt, null);
            DrawCounts.Draws++;
            if (DrawCounts.CountCoverage)
            {
                ReadOnlySpan<int> used = triangles[i].Used;
                ReadOnlySpan<Vector3> points = vertices.Used;
                for (int t = 0; t + 2 < used.Length; t += 3) DrawCounts.Cover(points[used[t]], points[used[t + 1]], points[used[t + 2]]);
            }
        }
        gl.BindVertexArray(0);
    }

    private unsafe void Upload(GL gl)
    {
        BufferUsageARB usage = Dynamic ? BufferUsageARB.DynamicDraw : BufferUsageARB.StaticDraw;
        if (vertexArray == 0)
        {
            vertexArray = gl.GenVertexArray();
            ContextObjects.Made(this);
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
            Fill(gl, BufferTargetARB.ArrayBuffer, positionBuffer, vertices.Used, usage);
            Fill(gl, BufferTargetARB.ArrayBuffer, texCoordBuffer, texCoords.Used, usage);
            Fill(gl, BufferTargetARB.ArrayBuffer, colourBuffer, colours.Used, usage);
            verticesChanged = false;
        }
        if (indicesChanged)
        {
            gl.BindVertexArray(vertexArray);
            while (indexBuffers.Count < subMeshCount) indexBuffers.Add(gl.GenBuffer());
            for (int i = 0; i < subMeshCount; i++) Fill(gl, BufferTargetARB.ElementArrayBuffer, indexBuffers[i], triangles[i].Used, usage);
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

    private static unsafe void Fill<T>(GL gl, BufferTargetARB target, uint buffer, ReadOnlySpan<T> data, BufferUsageARB usage) where T : unmanaged
    {
        gl.BindBuffer(target, buffer);
        fixed (T* pointer = data)
        {
            gl.BufferData(target, (nuint)(data.Length * sizeof(T)), pointer, usage);
        }
    }

    /// <summary>A copy of an array in a buffer that only grows, and how much of it is in use.</summary>
    private sealed class Store<T> where T : unmanaged
    {
        private T[] items = [];

        public int Count { get; set; }

        public ReadOnlySpan<T> Used => items.AsSpan(0, Count);

        public void Set(T[] source, int count)
        {
            if (items.Length < count) items = new T[count];
            Array.Copy(source, items, count);
            Count = count;
        }
    }
}
