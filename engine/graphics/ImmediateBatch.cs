using System.Numerics;
using Silk.NET.OpenGL;

namespace Tidewake.Engine.Graphics;

/// <summary>The vertex buffers of immediate drawing: interleaved vertices sent and drawn at the end of each run, and
/// separate position, texture-coordinate, colour and index arrays sent and drawn at once.</summary>
internal static class ImmediateBatch
{
    private static uint vertexArray, buffer;
    private static uint indexedArray, positionBuffer, texCoordBuffer, colourBuffer, indexBuffer;
    private static float[] scratch = new float[VertexLayout.Floats * 1024];

    /// <summary>Forgets the buffers of a context that went away.</summary>
    public static void Reset()
    {
        vertexArray = 0;
        buffer = 0;
        indexedArray = 0;
        positionBuffer = texCoordBuffer = colourBuffer = indexBuffer = 0;
    }

    /// <summary>Draws interleaved vertices as triangles or lines.</summary>
    public static unsafe void Draw(ReadOnlySpan<float> vertices, PrimitiveType type)
    {
        GL gl = Gpu.Gl;
        if (vertexArray == 0) Create(gl);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        fixed (float* data = vertices)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(float)), data, BufferUsageARB.StreamDraw);
        }
        bool colours = Gpu.CurrentPass?.BindsColor ?? true;
        if (colours) gl.EnableVertexAttribArray(VertexLayout.Color);
        else gl.DisableVertexAttribArray(VertexLayout.Color);
        if (!colours) gl.VertexAttrib4(VertexLayout.Color, 1f, 1f, 1f, 1f);
        gl.DrawArrays(type, 0, (uint)(vertices.Length / VertexLayout.Floats));
        DrawCounts.Draws++;
        if (DrawCounts.CountCoverage && type == PrimitiveType.Triangles) CoverInterleaved(vertices);
        gl.BindVertexArray(0);
    }

    /// <summary>Draws indexed triangles from separate arrays; without colours (or when the pass ignores them) every
    /// vertex is white.</summary>
    public static unsafe void DrawIndexed(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> texCoords, ReadOnlySpan<Rgba> colours,
        ReadOnlySpan<int> indices)
    {
        GL gl = Gpu.Gl;
        if (indexedArray == 0) CreateIndexed(gl);
        gl.BindVertexArray(indexedArray);
        Stream(gl, BufferTargetARB.ArrayBuffer, positionBuffer, positions);
        Stream(gl, BufferTargetARB.ArrayBuffer, texCoordBuffer, texCoords);
        bool colourArray = (Gpu.CurrentPass?.BindsColor ?? true) && colours.Length == positions.Length;
        if (colourArray)
        {
            Stream(gl, BufferTargetARB.ArrayBuffer, colourBuffer, colours);
            gl.EnableVertexAttribArray(VertexLayout.Color);
        }
        else
        {
            gl.DisableVertexAttribArray(VertexLayout.Color);
            gl.VertexAttrib4(VertexLayout.Color, 1f, 1f, 1f, 1f);
        }
        Stream(gl, BufferTargetARB.ElementArrayBuffer, indexBuffer, indices);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indices.Length, DrawElementsType.UnsignedInt, null);
        gl.BindVertexArray(0);
        DrawCounts.Draws++;
        if (DrawCounts.CountCoverage)
        {
            for (int i = 0; i + 2 < indices.Length; i += 3)
                DrawCounts.Cover(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
        }
    }

    private static void CoverInterleaved(ReadOnlySpan<float> vertices)
    {
        const int F = VertexLayout.Floats;
        for (int at = 0; at + 3 * F <= vertices.Length; at += 3 * F)
        {
            DrawCounts.Cover(new Vector3(vertices[at], vertices[at + 1], vertices[at + 2]),
                new Vector3(vertices[at + F], vertices[at + F + 1], vertices[at + F + 2]),
                new Vector3(vertices[at + 2 * F], vertices[at + 2 * F + 1], vertices[at + 2 * F + 2]));
        }
    }

    /// <summary>A reusable array of at least a number of floats.</summary>
    public static float[] Scratch(int floats)
    {
        if (scratch.Length < floats) scratch = new float[Math.Max(floats, scratch.Length * 2)];
        return scratch;
    }

    private static unsafe void Create(GL gl)
    {
        vertexArray = gl.GenVertexArray();
        buffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        uint stride = VertexLayout.Floats * sizeof(float);
        gl.EnableVertexAttribArray(VertexLayout.Position);
        gl.VertexAttribPointer(VertexLayout.Position, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(VertexLayout.TexCoord);
        gl.VertexAttribPointer(VertexLayout.TexCoord, 2, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
        gl.EnableVertexAttribArray(VertexLayout.Color);
        gl.VertexAttribPointer(VertexLayout.Color, 4, VertexAttribPointerType.Float, false, stride, (void*)(5 * sizeof(float)));
        gl.BindVertexArray(0);
    }

    private static unsafe void CreateIndexed(GL gl)
    {
        indexedArray = gl.GenVertexArray();
        positionBuffer = gl.GenBuffer();
        texCoordBuffer = gl.GenBuffer();
        colourBuffer = gl.GenBuffer();
        indexBuffer = gl.GenBuffer();
        gl.BindVertexArray(indexedArray);
        Attribute(gl, positionBuffer, VertexLayout.Position, 3);
        Attribute(gl, texCoordBuffer, VertexLayout.TexCoord, 2);
        Attribute(gl, colourBuffer, VertexLayout.Color, 4);
        gl.BindVertexArray(0);
    }

    private static unsafe void Attribute(GL gl, uint target, uint slot, int size)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, target);
        gl.EnableVertexAttribArray(slot);
        gl.VertexAttribPointer(slot, size, VertexAttribPointerType.Float, false, (uint)(size * sizeof(float)), null);
    }

    private static unsafe void Stream<T>(GL gl, BufferTargetARB target, uint handle, ReadOnlySpan<T> data) where T : unmanaged
    {
        gl.BindBuffer(target, handle);
        fixed (T* pointer = data)
        {
            gl.BufferData(target, (nuint)(data.Length * sizeof(T)), pointer, BufferUsageARB.StreamDraw);
        }
    }
}
