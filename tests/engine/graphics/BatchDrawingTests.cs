/*
 * Checks on real pixels that indexed triangles land where their indices and colours say, both when
 * drawn straight from arrays and when drawn through a dynamic mesh. Both tests hand StartPainting
 * a callback, change what the callback will do through captured variables, step the driver to run
 * it and then sample the picture. They share the two-quad geometry, so a pixel at a quarter of the
 * width belongs to the left quad and one at three quarters to the right.
 */
using System.Numerics;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Window;
using Xunit;
using Material = Tidewake.Engine.Graphics.Material;
using static Tidewake.Tests.Engine.EngineTestKit;

namespace Tidewake.Tests.Engine;

/// <summary>Indexed triangles drawn at once, and meshes rewritten every frame.</summary>
public sealed class BatchDrawingTests
{
    private static readonly Rgba Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1);
    /// <summary>
    /// Indices 0 to 3 are the left quad and 4 to 7 the right, so the first six entries alone draw
    /// only the left one.
    /// </summary>
    private static readonly int[] TwoQuads = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7];

    /// <summary>Two quads side by side in pixels from the bottom-left: the left one over x 0..w/2, the right one over w/2..w.</summary>
    private static Vector3[] SideBySide(int w, int h) =>
    [
        new(0, 0, 0), new(w / 2f, 0, 0), new(w / 2f, h, 0), new(0, h, 0),
        new(w / 2f, 0, 0), new(w, 0, 0), new(w, h, 0), new(w / 2f, h, 0),
    ];

    [Fact]
    public void IndexedTrianglesTakeTheirVertexColoursOrWhiteWithoutThem()
    {
        Material material = Flat(ShaderVariant.Primary, BlendState.Off);
        var texCoords = new Vector2[8];
        Rgba[] colours = [Red, Red, Red, Red, Green, Green, Green, Green];
        bool withColours = true;
        using var driver = StartPainting(() =>
        {
            Immediate.Clear(true, true, true, new Rgba(0, 0, 0, 1));
            material.SetPass(0);
            Immediate.LoadPixelMatrix();
            Vector3[] positions = SideBySide(Screen.Width, Screen.Height);
            // Only the first quad's indices are passed without colours: the second quad must stay undrawn.
            if (withColours) Immediate.DrawTriangles(positions, texCoords, colours, TwoQuads, Matrix4x4.Identity);
            else Immediate.DrawTriangles(positions, texCoords, default, TwoQuads.AsSpan(0, 6), Matrix4x4.Identity);
        });
        driver.Step();
        (int w, int h) = driver.ScreenSize;
        Near(Red, driver.Pixel(w / 4, h / 2));
        Near(Green, driver.Pixel(3 * w / 4, h / 2));

        // The callback reads this captured flag when it runs, so the change takes effect at the
        // next step.
        withColours = false;
        driver.Step();
        Near(Rgba.White, driver.Pixel(w / 4, h / 2));
        Near(new Rgba(0, 0, 0, 1), driver.Pixel(3 * w / 4, h / 2));
    }

    [Fact]
    public void AMeshRewrittenWithArraysOfItsSizeDrawsTheLastOnesAndAllocatesNothing()
    {
        Material material = Flat(ShaderVariant.Primary, BlendState.Off);
        var mesh = new Mesh { Dynamic = true };
        Rgba[] red = [Red, Red, Red, Red, Red, Red, Red, Red], green = [Green, Green, Green, Green, Green, Green, Green, Green];
        var texCoords = new Vector2[8];
        // Starts at -1 so that the final check for zero also fails if the measured second paint
        // never happens.
        long rewriteBytes = -1;
        int frame = 0;
        using var driver = StartPainting(() =>
        {
            Vector3[] positions = SideBySide(Screen.Width, Screen.Height);
            // The first paint uses frame 0 and red, the second frame 1 and green. Green pixels at
            // the end therefore prove that the second set of arrays replaced the first.
            Rgba[] colours = frame++ % 2 == 0 ? red : green;
            // Counting starts after the positions array is built, so only the work of the mesh
            // itself is measured.
            long start = GC.GetAllocatedBytesForCurrentThread();
            mesh.Clear();
            mesh.Vertices = positions;
            mesh.TexCoords = texCoords;
            mesh.Colors = colours;
            mesh.SetTriangles(TwoQuads, TwoQuads.Length, 0);
            // The counter is already raised here, so the first paint, in which the mesh may still
            // have to make its storage, is left out.
            if (frame > 1) rewriteBytes = GC.GetAllocatedBytesForCurrentThread() - start;
            material.SetPass(0);
            Immediate.LoadPixelMatrix();
            Immediate.DrawMesh(mesh, Matrix4x4.Identity);
        });
        driver.Step();
        driver.Step();
        (int w, int h) = driver.ScreenSize;
        Near(Green, driver.Pixel(w / 4, h / 2));
        Near(Green, driver.Pixel(3 * w / 4, h / 2));
        Assert.Equal(0, rewriteBytes);
        // Two fills of eight vertices must leave eight, not sixteen: a rewrite replaces and does
        // not append.
        Assert.Equal(8, mesh.Vertices.Length);
        Assert.Equal(TwoQuads, mesh.GetTriangles(0));
    }
}
