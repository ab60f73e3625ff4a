using System.Diagnostics;
using System.Numerics;
using Tidewake.Engine.Graphics;
using Xunit;
using Xunit.Abstractions;
using static orvel.lumo.ui.Graphics;
using EngineMaterial = Tidewake.Engine.Graphics.Material;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>Many sprites of one image batch into one draw call, drawing the same frame again allocates next to nothing,
/// and the clip and depth work that a repeated bracket skips leaves the same pixels.</summary>
/// <remarks>The times are written to the test output for the record; they are not asserted. Each frame of either loop is
/// timed from an idle GL until the GL has finished it, after a warm-up, in several runs whose medians are reported.</remarks>
public class SpriteBatchTests(ITestOutputHelper output)
{
    const int Sprites = 1000;
    const int Runs = 5;
    const int Rounds = 60;
    // The runtime optimises hot code in the background, in steps, some time after it first ran; until it is done the
    // times fall in jumps, with steady stretches between. Warming up ends once it has compiled nothing for a while.
    static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);
    static readonly TimeSpan LongestWarmUp = TimeSpan.FromSeconds(5);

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

    /// <summary>The quads of one batch as the screen receives them (depth already in the pixel matrix's range), drawn by
    /// a plain loop: each frame it writes the four corners, texture coordinates and six indices of every quad into arrays
    /// and hands them to one indexed GL draw with the batch's own pass. This is what the batch is measured against.</summary>
    sealed class BareQuads
    {
        readonly Vector3[] corners_;
        readonly Vector2[] cornerTexCoords_;
        readonly EngineMaterial material_;
        readonly Vector3[] positions_ = new Vector3[Sprites * 4];
        readonly Vector2[] texCoords_ = new Vector2[Sprites * 4];
        readonly int[] indices_ = new int[Sprites * 6];

        BareQuads(Vector3[] corners, Vector2[] texCoords, EngineMaterial material)
        {
            corners_ = corners;
            cornerTexCoords_ = texCoords;
            material_ = material;
        }

        /// <summary>Takes the quads that the batch of one bracket holds just before it is flushed, and its material.</summary>
        public static BareQuads Of(Graphics g, Image image)
        {
            g.BeginGLRender(true);
            DrawSprites(g, image);
            MeshBuilder builder = g.renderCache_.Meshes[0]!;
            MeshBuilder.Group group = builder.layers[0].groups[0];
            Assert.Equal(Sprites * 4, group.vertexCount);
            float depth = -99.9f / MeshManager.DEPTH_MAX;
            var corners = new Vector3[Sprites * 4];
            var texCoords = new Vector2[Sprites * 4];
            for (int i = 0; i < corners.Length; i++)
            {
                Vector3 p = group.verticies[i];
                corners[i] = new Vector3(p.X, p.Y, p.Z * depth);
                texCoords[i] = group.texcoords[i];
            }
            EngineMaterial material = g.GetMeshManager().sortedMeshList_.Single(pair => pair.Value == builder).Key.GetMaterial();
            g.EndGLRender(false);
            return new BareQuads(corners, texCoords, material);
        }

        public void Draw()
        {
            for (int q = 0; q < Sprites; q++)
            {
                int v = q * 4, i = q * 6;
                for (int k = 0; k < 4; k++)
                {
                    positions_[v + k] = corners_[v + k];
                    texCoords_[v + k] = cornerTexCoords_[v + k];
                }
                indices_[i] = v;
                indices_[i + 1] = v + 1;
                indices_[i + 2] = v + 2;
                indices_[i + 3] = v;
                indices_[i + 4] = v + 2;
                indices_[i + 5] = v + 3;
            }
            material_.SetPass(0);
            Immediate.PushMatrix();
            Immediate.LoadPixelMatrix();
            Immediate.DrawTriangles(positions_, texCoords_, default, indices_, Matrix4x4.Identity);
            Immediate.PopMatrix();
        }
    }

    /// <summary>Milliseconds of one piece of work until the GL has finished it, starting from an idle GL, so that no loop
    /// is charged with work that the other left queued.</summary>
    static double TimeToFinish(Action work)
    {
        Gpu.Gl.Finish();
        long start = Stopwatch.GetTimestamp();
        work();
        Gpu.Gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median times of two kinds of work, timed in turns (each going first in every other round) so that a
    /// change in the machine's load falls on both alike.</summary>
    static (double First, double Second) TimeInTurns(Action first, Action second)
    {
        var a = new double[Rounds];
        var b = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            if (round % 2 == 0)
            {
                a[round] = TimeToFinish(first);
                b[round] = TimeToFinish(second);
            }
            else
            {
                b[round] = TimeToFinish(second);
                a[round] = TimeToFinish(first);
            }
        }
        return (Median(a), Median(b));
    }

    /// <summary>Runs both kinds of work in timed rounds until the runtime has stopped compiling; how long that took.</summary>
    static TimeSpan WarmUp(Action first, Action second)
    {
        var clock = Stopwatch.StartNew();
        TimeSpan lastCompile = TimeSpan.Zero;
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        while (clock.Elapsed - lastCompile < Quiet && clock.Elapsed < LongestWarmUp)
        {
            TimeToFinish(first);
            TimeToFinish(second);
            long now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now == compiled) continue;
            compiled = now;
            lastCompile = clock.Elapsed;
        }
        return clock.Elapsed;
    }

    static double Median(double[] values)
    {
        double[] sorted = [.. values];
        Array.Sort(sorted);
        int n = sorted.Length;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void AThousandSpritesOfOneImageAreOneDrawCallAndARepeatAllocatesNextToNothing()
    {
        int spriteCalls = -1, clipCalls = -1;
        long repeatBytes = -1;
        TimeSpan warmUp = default;
        var batched = new double[Runs];
        var bare = new double[Runs];
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            Image image = PixelProbe.MakeImage(Enumerable.Repeat(Enumerable.Repeat(GetColorOfRGB(0, 200, 0), 8).ToArray(), 8).ToArray());
            DrawBatch(g, image);

            Dictionary<string, int> before = new(Log.EndLogDrawCall());
            Log.IsLoggingDrawCall = true;
            DrawBatch(g, image);
            Dictionary<string, int> after = Log.EndLogDrawCall();
            int Calls(Func<string, bool> which) => after.Where(e => which(e.Key)).Sum(e => e.Value - before.GetValueOrDefault(e.Key));
            spriteCalls = Calls(name => !name.StartsWith('*') && !name.Contains("/Clip/", StringComparison.Ordinal));
            // The stencil still holds the clip that the first bracket wrote, so the repeat does not write it again.
            clipCalls = Calls(name => name.Contains("/Clip/", StringComparison.Ordinal));

            BareQuads quads = BareQuads.Of(g, image);
            warmUp = WarmUp(() => DrawBatch(g, image), quads.Draw);

            long start = GC.GetAllocatedBytesForCurrentThread();
            DrawBatch(g, image);
            repeatBytes = GC.GetAllocatedBytesForCurrentThread() - start;

            for (int run = 0; run < Runs; run++) (batched[run], bare[run]) = TimeInTurns(() => DrawBatch(g, image), quads.Draw);
        });
        double[] ratios = [.. batched.Zip(bare, (b, q) => b / q)];
        output.WriteLine($"{Sprites} sprites: {spriteCalls} draw call(s) and {clipCalls} clip write(s); a repeat allocated {repeatBytes} bytes; " +
            $"warmed up for {warmUp.TotalSeconds:F1} s");
        for (int run = 0; run < Runs; run++) output.WriteLine($"run {run + 1}: median batched {batched[run]:F3} ms, bare loop {bare[run]:F3} ms, ratio {ratios[run]:F2}");
        output.WriteLine($"median ratio {Median(ratios):F2}");
        Assert.Equal(1, spriteCalls);
        Assert.Equal(0, clipCalls);
        Assert.InRange(repeatBytes, 0, 4 * 1024);
        p.AssertPixel(1, 1, GetColorOfRGB(0, 200, 0));
    }

    /// <summary>Fills a rectangle with an image inside a bracket.</summary>
    static void Batch(Graphics g, Image image, int x, int width)
    {
        g.BeginGLRender(true);
        g.DrawScaledImage(image, x, 0, width, PixelProbe.Height, 0, 0, 8, 8);
        g.EndGLRender(false);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void ABracketSkipsOnlyTheClipAndDepthWorkThatWouldChangeNothing()
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            Image red = PixelProbe.MakeImage(Enumerable.Repeat(Enumerable.Repeat(RED, 8).ToArray(), 8).ToArray());
            Image lime = PixelProbe.MakeImage(Enumerable.Repeat(Enumerable.Repeat(LIME, 8).ToArray(), 8).ToArray());
            Image blue = PixelProbe.MakeImage(Enumerable.Repeat(Enumerable.Repeat(BLUE, 8).ToArray(), 8).ToArray());
            g.SetClip(20, 20, 120, 40);
            Batch(g, red, 0, PixelProbe.Width);
            // Nothing touched the stencil or the depth buffer since: the clip stays as it was written.
            Batch(g, lime, 20, 30);
            // Something else empties the stencil: the next bracket must write its clip again.
            Immediate.Clear(false, false, true, Rgba.Black);
            Batch(g, blue, 50, 30);
            // Something else draws near the viewer with depth writes: the next bracket must clear the depth again.
            g.BeginGLRender(true);
            EngineMaterial nearPass = mateMan_!.GetMaterial(g, blue, 1, false, -1, false, false, false).GetMaterial();
            g.EndGLRender(false);
            nearPass.SetPass(0);
            Immediate.PushMatrix();
            Immediate.LoadPixelMatrix();
            Immediate.Begin(PrimitiveKind.Quads);
            Immediate.Vertex(80, PixelProbe.Height, Immediate.PixelDepth - 1);
            Immediate.Vertex(110, PixelProbe.Height, Immediate.PixelDepth - 1);
            Immediate.Vertex(110, 0, Immediate.PixelDepth - 1);
            Immediate.Vertex(80, 0, Immediate.PixelDepth - 1);
            Immediate.End();
            Immediate.PopMatrix();
            Batch(g, red, 80, 30);
        });
        p.AssertPixel(25, 40, LIME);
        p.AssertPixel(60, 40, BLUE);
        p.AssertPixel(95, 40, RED);
        p.AssertPixel(130, 40, RED);
        foreach (int x in new[] { 10, 30, 60, 95, 150 })
        {
            p.AssertBackground(x, 10);
            p.AssertBackground(x, 70);
        }
    }
}
