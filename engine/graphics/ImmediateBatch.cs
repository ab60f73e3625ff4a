using System.Numerics;
using Silk.NET.OpenGL;

namespace Tidewake.Engine.Graphics;

/// <summary>The vertex buffers of immediate drawing: interleaved vertices sent and drawn at the end of each run, and
/// separate position, texture-coordinate, colour and index arrays sent and drawn at once.</summary>
/// <remarks>Runs of triangles that follow one another under one program, state, texture, uniforms and matrix wait here as
/// one list and go to GL as one draw when anything else reaches GL (<see cref="Gpu.Gl"/> sends them first). GL draws the
/// triangles of one call in order, so the picture is the one the separate draws would have made.</remarks>
internal static class ImmediateBatch
{
    private static uint vertexArray, buffer;
    private static uint indexedArray, positionBuffer, texCoordBuffer, colourBuffer, indexBuffer;
    private static float[] waiting = new float[VertexLayout.Floats * 1024];
    private static int waitingFloats;
    private static bool waitingColours;

    /// <summary>True while triangles wait to be drawn.</summary>
    public static bool Waiting => waitingFloats > 0;

    /// <summary>Room at the end of the waiting triangles for more of them, drawn with the program and state bound now;
    /// the caller fills all of it.</summary>
    /// <param name="floats">Interleaved floats, whole triangles.</param>
    /// <param name="colours">Whether the pass reads the vertex colours; it is the same for every triangle of one wait.</param>
    public static Span<float> Reserve(int floats, bool colours)
    {
        if (waitingFloats + floats > waiting.Length) Array.Resize(ref waiting, Math.Max(waitingFloats + floats, waiting.Length * 2));
        waitingColours = colours;
        Span<float> room = waiting.AsSpan(waitingFloats, floats);
        waitingFloats += floats;
        return room;
    }

    /// <summary>Draws the waiting triangles, if any, with the GL state that is still bound for them.</summary>
    public static void Flush(GL gl)
    {
        if (waitingFloats == 0) return;
        int floats = waitingFloats;
        waitingFloats = 0;
        Send(gl, waiting.AsSpan(0, floats), PrimitiveType.Triangles, waitingColours);
    }

    /// <summary>Forgets the buffers of a context that went away.</summary>
    public static void Reset()
    {
        waitingFloats = 0;
        vertexArray = 0;
        buffer = 0;
        indexedArray = 0;
        positionBuffer = texCoordBuffer = colourBuffer = indexBuffer = 0;
    }

    /// <summary>Draws interleaved vertices as lines at once.</summary>
    public static void DrawLines(ReadOnlySpan<float> vertices)
    {
        GL gl = Gpu.Gl;
        Send(gl, vertices, PrimitiveType.Lines, Gpu.CurrentPass?.BindsColor ?? true);
    }

    private static unsafe void Send(GL gl, ReadOnlySpan<float> vertices, PrimitiveType type, bool colours)
    {
        if (vertexArray == 0) Create(gl);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        fixed (float* data = vertices)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(float)), data, BufferUsageARB.StreamDraw);
        }
        if (colours) gl.EnableVertexAttribArray(VertexLayout.Color);
        else gl.DisableVertexAttribArray(VertexLayout.Color);
        if (!colours) gl.VertexAttrib4(VertexLayout.Color, 1f, 1f, 1f, 1f);
        gl.DrawArrays(type, 0, (uint)(vertices.Length / VertexLayout.Floats));
        DrawCounts.Draws++;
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

    /// <summary>Adds the screen area of interleaved triangles to the counts, under the transform of their draw.</summary>
    public static void CoverInterleaved(ReadOnlySpan<float> vertices)
    {
        const int F = VertexLayout.Floats;
        for (int at = 0; at + 3 * F <= vertices.Length; at += 3 * F)
        {
            DrawCounts.Cover(new Vector3(vertices[at], vertices[at + 1], vertices[at + 2]),
                new Vector3(vertices[at + F], vertices[at + F + 1], vertices[at + F + 2]),
                new Vector3(vertices[at + 2 * F], vertices[at + 2 * F + 1], vertices[at + 2 * F + 2]));
        }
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
