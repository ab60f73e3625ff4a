using Silk.NET.OpenGL;

namespace Tidewake.Engine.Graphics;

/// <summary>The vertex buffer of immediate drawing: interleaved vertices sent and drawn at the end of each run.</summary>
internal static class ImmediateBatch
{
    private static uint vertexArray, buffer;
    private static float[] scratch = new float[VertexLayout.Floats * 1024];

    /// <summary>Forgets the buffers of a context that went away.</summary>
    public static void Reset()
    {
        vertexArray = 0;
        buffer = 0;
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
        gl.BindVertexArray(0);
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
}
