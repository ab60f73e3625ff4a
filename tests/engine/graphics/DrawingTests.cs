/*
 * Draws small scenes through the immediate and GUI calls and samples the finished picture to check
 * textures, blending, clipping, stencil and alpha tests, and a run that skips drawing. The drawing
 * code sits in callbacks that run when the driver steps, so pixels are read only after a step.
 * Quads are placed in pixels from the bottom-left, whereas driver.Pixel and GUI rectangles count
 * rows from the top, which is why several checks subtract from the screen height.
 */
using Xunit;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Window;
using Material = Tidewake.Engine.Graphics.Material;
using static Tidewake.Tests.Engine.EngineTestKit;

namespace Tidewake.Tests.Engine;

public sealed class DrawingTests
{
    private static readonly Rgba Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1), Blue = new(0, 0, 1, 1);

    [Fact]
    public void TexturedQuadShowsTheTextureUprightAndReadsBackTopRowFirst()
    {
        Material material = Flat(ShaderVariant.TextureTimesPrimary, BlendState.Off);
        Texture2D? texture = null;
        using var driver = StartPainting(() =>
        {
            // Made at the first paint and kept, so that later paints would reuse the same texture.
            texture ??= MakeQuarters();
            material.MainTexture = texture;
            material.SetPass(0);
            Immediate.LoadPixelMatrix();
            Quad(0, 0, Screen.Width, Screen.Height, Rgba.White);
        });
        driver.Step();

        (int w, int h) = driver.ScreenSize;
        // The texture's rows are given bottom first: red and green below, blue and white above.
        // Row 10 from the top must therefore show blue and white, and an upside-down draw or
        // read-back would swap the pairs.
        Near(Blue, driver.Pixel(10, 10));
        Near(Rgba.White, driver.Pixel(w - 10, 10));
        Near(Red, driver.Pixel(10, h - 10));
        Near(Green, driver.Pixel(w - 10, h - 10));
    }

    /// <summary>
    /// Holds a blend state, the second quad's colour and the result over opaque red (1, 0, 0, 1).
    /// The first row gives red 1 * 0.5 and blue 1 * 0.5, with alpha 0.5 * 0.5 + 1 * 0.5 = 0.75. The
    /// second takes the source from the target: 1 - 0.25 = 0.75. The third halves the target's
    /// colour but takes alpha straight from the source, so separate alpha factors are covered. The
    /// last, with blending off, just overwrites.
    /// </summary>
    public static TheoryData<BlendState, Rgba, Rgba> Blends => new()
    {
        { BlendState.Of(BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha), new Rgba(0, 0, 1, 0.5f), new Rgba(0.5f, 0, 0.5f, 0.75f) },
        { BlendState.Of(BlendFactor.One, BlendFactor.One, BlendOp.ReverseSubtract), new Rgba(0.25f, 0, 0, 0.25f), new Rgba(0.75f, 0, 0, 0.75f) },
        { new BlendState(true, BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha, BlendFactor.One, BlendFactor.Zero, BlendOp.Add), new Rgba(0, 1, 0, 0.5f), new Rgba(0.5f, 0, 0, 0.5f) },
        { BlendState.Off, new Rgba(0, 1, 0, 0.5f), new Rgba(0, 1, 0, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void BlendingMixesTheSecondQuadIntoTheFirstAsTheStateSays(BlendState blend, Rgba over, Rgba expected)
    {
        Material under = Flat(ShaderVariant.Primary, BlendState.Off), top = Flat(ShaderVariant.Primary, blend);
        using var driver = StartPainting(() =>
        {
            Immediate.LoadPixelMatrix();
            under.SetPass(0);
            Quad(0, 0, 100, 100, Red);
            top.SetPass(0);
            Quad(0, 0, 100, 100, over);
        });
        driver.Step();

        // The quads cover heights 0 to 100 from the bottom, so their centre is 50 rows above the
        // last row.
        Near(expected, driver.Pixel(50, driver.ScreenSize.Height - 50));
    }

    [Fact]
    public void GuiTextureDrawsInsideItsGroupOnlyAndNeverClearsTheRestOfThePicture()
    {
        int frame = 0;
        Texture2D? white = null;
        using var driver = StartPainting(() =>
        {
            frame++;
            white ??= Solid(Rgba.White);
            // Only the first paint clears. The second draws over what is there, so green outside
            // the group shows that the earlier picture was kept.
            if (frame == 1)
            {
                Immediate.Clear(true, true, true, Green);
                return;
            }
            Gui.BeginGroup(new RectF(10, 10, 20, 20));
            // In screen pixels the rectangle runs from -40 to 160, far beyond the group, which
            // spans 10 to 30. Only the group's clip can stop the white, hence the checks at 29
            // inside and 31 outside.
            Gui.DrawTexture(new RectF(-50, -50, 200, 200), white, new RectF(0, 0, 1, 1), alphaBlend: true);
            Gui.EndGroup();
        });
        driver.Step(2);

        Near(Green, driver.Pixel(5, 5));
        Near(Rgba.White, driver.Pixel(15, 15));
        Near(Rgba.White, driver.Pixel(29, 29));
        Near(Green, driver.Pixel(31, 31));
    }

    [Fact]
    public void AlphaTestAndStencilClipKeepWhatTheyShould()
    {
        // Blend factors Zero and One leave the picture's colour as it was, so this material only
        // writes 1 into the stencil where its quad lies.
        Material writeClip = new(Shader.FromSource(new ShaderSource("Test/Clip", [],
            [new ShaderPass(RenderState.Default with
            {
                Blend = BlendState.Of(BlendFactor.Zero, BlendFactor.One), DepthWrite = false, Cull = CullMode.Off,
                Stencil = new StencilState(true, 1, CompareFunction.Always, StencilOp.Replace),
            }, ShaderVariant.Primary, true)])));
        // Draws only where the stencil is not 0 and only fragments with an alpha of at least 0.5.
        // Depth is kept out of it, so stencil and alpha alone decide the result.
        Material clipped = new(Shader.FromSource(new ShaderSource("Test/Clipped", [],
            [new ShaderPass(RenderState.Default with
            {
                DepthWrite = false, DepthTest = CompareFunction.Always, Cull = CullMode.Off,
                Stencil = new StencilState(true, 0, CompareFunction.NotEqual, StencilOp.Keep),
                AlphaTestCompare = CompareFunction.GreaterEqual, AlphaTestValue = 0.5f,
            }, ShaderVariant.Primary, true)])));
        using var driver = StartPainting(() =>
        {
            Immediate.Clear(true, true, true, Rgba.Black);
            Immediate.LoadPixelMatrix();
            writeClip.SetPass(0);
            Quad(0, 0, 50, 720, Rgba.White);
            clipped.SetPass(0);
            Quad(0, 0, 100, 360, Red);
            Quad(0, 360, 100, 720, new Rgba(0, 1, 0, 0.25f));
        });
        driver.Step();

        // With a picture 720 high, row 700 lies in the red quad: x 25 is inside the stencil strip
        // and stays, x 75 is outside it and is dropped. Row 100 lies in the green quad, whose
        // alpha of 0.25 fails the test.
        Near(Red, driver.Pixel(25, 700));
        Near(Rgba.Black, driver.Pixel(75, 700));
        Near(Rgba.Black, driver.Pixel(25, 100));
    }

    [Fact]
    public void ASkippingRunCallsTheDrawingCodeButSendsNothing()
    {
        int paints = 0;
        Material material = Flat(ShaderVariant.Primary, BlendState.Off);
        // Started directly rather than through StartPainting, because this run needs its own
        // driver options.
        using var driver = Tidewake.Desktop.Driving.GameDriver.Start(new Painting(() =>
        {
            paints++;
            Immediate.Clear(true, true, true, Red);
            Immediate.LoadPixelMatrix();
            material.SetPass(0);
            Quad(0, 0, 100, 100, Green);
            Gui.Label(new RectF(0, 0, 100, 20), "text", Gui.DefaultStyle);
        }), new Tidewake.Desktop.Driving.DriverOptions { SkipDrawing = true });
        driver.Step(3);

        // Three steps give three paints, so the callback really ran. The quad's place still reads
        // black, neither the red of the clear nor the green of the quad.
        Assert.Equal(3, paints);
        Near(Rgba.Black, driver.Pixel(50, driver.ScreenSize.Height - 50));
    }

    private sealed class Painting(Action paint) : EngineBehaviour
    {
        public override void EngineGui(GuiEvent e)
        {
            // EngineGui receives events of several types. Painting on the repaint alone gives one
            // paint a step, which the count of 3 relies on.
            if (e.Type == GuiEventType.Repaint) paint();
        }
    }

    private static Texture2D MakeQuarters()
    {
        var texture = new Texture2D(2, 2) { Filter = FilterMode.Point, Wrap = WrapMode.Clamp };
        // Bottom row first, left to right: red, green, then blue, white. Point filtering keeps the
        // four colours from mixing when the texture is stretched over the screen.
        texture.SetPixels([Red, Green, Blue, Rgba.White]);
        texture.Apply();
        return texture;
    }

    private static Texture2D Solid(Rgba colour)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, colour);
        texture.Apply();
        return texture;
    }
}
