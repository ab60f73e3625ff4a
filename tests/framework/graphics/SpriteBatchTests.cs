using System.Diagnostics;
using Tidewake.Engine.Graphics;
using Xunit;
using Xunit.Abstractions;
using static orvel.lumo.ui.Graphics;
using EngineMaterial = Tidewake.Engine.Graphics.Material;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>Many sprites of one image batch into one draw call, and drawing the same frame again allocates next to nothing.</summary>
/// <remarks>The times are written to the test output for the record; they are not asserted.</remarks>
public class SpriteBatchTests(ITestOutputHelper output)
{
    const int Sprites = 1000;
    const int Rounds = 100;

    static (float X, float Y) Place(int i) => (i * 7 % (PixelProbe.Width - 8), i * 13 % (PixelProbe.Height - 8));

    static void DrawSprites(Graphics g, Image image)
    {
        for (int i = 0; i < Sprites; i++)
        {
            var (x, y) = Place(i);
            g.DrawImage(image, x, y);
        }
    }

    static void DrawBatch(Graphics g, Image image)
    {
        g.BeginGLRender(true);
        DrawSprites(g, image);
        g.EndGLRender(false);
    }

    /// <summary>The same quads as immediate GL with one pass: what the batch is measured against.</summary>
    static void DrawBareQuads(EngineMaterial material)
    {
        material.SetPass(0);
        Immediate.PushMatrix();
        Immediate.LoadPixelMatrix();
        Immediate.Begin(PrimitiveKind.Quads);
        Immediate.Color(Rgba.White);
        for (int i = 0; i < Sprites; i++)
        {
            var (x, top) = Place(i);
            float y = PixelProbe.Height - top;
            Immediate.TexCoord(0, 1);
            Immediate.Vertex(x, y, 0);
            Immediate.TexCoord(1, 1);
            Immediate.Vertex(x + 8, y, 0);
            Immediate.TexCoord(1, 0);
            Immediate.Vertex(x + 8, y - 8, 0);
            Immediate.TexCoord(0, 0);
            Immediate.Vertex(x, y - 8, 0);
        }
        Immediate.End();
        Immediate.PopMatrix();
    }

    /// <summary>The median times of two kinds of work in milliseconds, timed in turns so that a change in the machine's
    /// load falls on both alike.</summary>
    static (double First, double Second) TimeInTurns(Action first, Action second)
    {
        var a = new double[Rounds];
        var b = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            first();
            long middle = Stopwatch.GetTimestamp();
            second();
            long end = Stopwatch.GetTimestamp();
            a[round] = Stopwatch.GetElapsedTime(start, middle).TotalMilliseconds;
            b[round] = Stopwatch.GetElapsedTime(middle, end).TotalMilliseconds;
        }
        Array.Sort(a);
        Array.Sort(b);
        return (a[Rounds / 2], b[Rounds / 2]);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void AThousandSpritesOfOneImageAreOneDrawCallAndARepeatAllocatesNextToNothing()
    {
        int spriteCalls = -1, clipCalls = -1;
        long repeatBytes = -1;
        double batched = 0, bare = 0;
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            Image image = PixelProbe.MakeImage(Enumerable.Repeat(Enumerable.Repeat(GetColorOfRGB(0, 200, 0), 8).ToArray(), 8).ToArray());
            DrawBatch(g, image);

            Dictionary<string, int> before = new(Log.EndLogDrawCall());
            Log.IsLoggingDrawCall = true;
            DrawBatch(g, image);
            Dictionary<string, int> after = Log.EndLogDrawCall();
            int Calls(Func<string, bool> which) => after.Where(e => which(e.Key)).Sum(e => e.Value - before.GetValueOrDefault(e.Key));
            // Opening a bracket makes the clip stale, so each bracket also writes its clip once into the stencil.
            spriteCalls = Calls(name => !name.StartsWith('*') && !name.Contains("/Clip/", StringComparison.Ordinal));
            clipCalls = Calls(name => name.Contains("/Clip/", StringComparison.Ordinal));

            long start = GC.GetAllocatedBytesForCurrentThread();
            DrawBatch(g, image);
            repeatBytes = GC.GetAllocatedBytesForCurrentThread() - start;

            EngineMaterial plain = mateMan_!.GetMaterial(g, image, 1, false, -1, false, false, false).GetMaterial();
            for (int round = 0; round < 2 * Rounds; round++)
            {
                DrawBatch(g, image);
                DrawBareQuads(plain);
            }
            (batched, bare) = TimeInTurns(() => DrawBatch(g, image), () => DrawBareQuads(plain));
        });
        output.WriteLine($"{Sprites} sprites: {spriteCalls} draw call(s) and {clipCalls} clip write(s); a repeat allocated {repeatBytes} bytes; " +
            $"median batched {batched:F3} ms, bare loop {bare:F3} ms, ratio {batched / bare:F2}");
        Assert.Equal(1, spriteCalls);
        Assert.Equal(1, clipCalls);
        Assert.InRange(repeatBytes, 0, 4 * 1024);
        p.AssertPixel(1, 1, GetColorOfRGB(0, 200, 0));
    }
}
