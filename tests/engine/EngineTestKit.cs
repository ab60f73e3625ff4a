using Xunit;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Window;
using Material = Tidewake.Engine.Graphics.Material;

namespace Tidewake.Tests.Engine;

/// <summary>Small pieces the engine tests share: a behaviour that paints on each repaint, and plain materials.</summary>
internal static class EngineTestKit
{
    /// <summary>Starts a driven engine whose repaint runs a paint action.</summary>
    public static GameDriver StartPainting(Action paint) => GameDriver.Start(new Painter(paint));

    /// <summary>A one-pass material that draws without depth: the given program and blend.</summary>
    public static Material Flat(ShaderVariant variant, BlendState blend, bool bindsColor = true) =>
        OnePass(RenderState.Default with { Blend = blend, DepthWrite = false, DepthTest = CompareFunction.Always, Cull = CullMode.Off }, variant, bindsColor);

    /// <summary>A one-pass material of a render state and program.</summary>
    public static Material OnePass(RenderState state, ShaderVariant variant, bool bindsColor = true) =>
        new(Shader.FromSource(new ShaderSource("Test/Pass", [], [new ShaderPass(state, variant, bindsColor)])));

    /// <summary>Draws a quad in pixel coordinates (x, y from the bottom-left) with the current pass.</summary>
    public static void Quad(float left, float bottom, float right, float top, Rgba colour, float z = 0)
    {
        Immediate.Begin(PrimitiveKind.Quads);
        Immediate.Color(colour);
        Immediate.TexCoord(0, 0);
        Immediate.Vertex(left, bottom, z);
        Immediate.TexCoord(1, 0);
        Immediate.Vertex(right, bottom, z);
        Immediate.TexCoord(1, 1);
        Immediate.Vertex(right, top, z);
        Immediate.TexCoord(0, 1);
        Immediate.Vertex(left, top, z);
        Immediate.End();
    }

    /// <summary>Asserts that a colour matches to within one step of eight bits.</summary>
    public static void Near(Rgba expected, Rgba actual)
    {
        const float tolerance = 1.5f / 255f;
        bool close = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance &&
                     Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(close, $"Expected {expected}, got {actual}.");
    }

    private sealed class Painter(Action paint) : EngineBehaviour
    {
        public override void EngineGui(GuiEvent e)
        {
            if (e.Type == GuiEventType.Repaint) paint();
        }
    }
}
