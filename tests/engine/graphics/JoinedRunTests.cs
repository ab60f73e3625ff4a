/*
 * Checks how immediate quads and GUI textures are gathered into draw calls, by comparing both the
 * number of draws in a paint and the pixels it leaves. DrawsOf resets the shared DrawCounts, steps
 * the driver once and returns the count, so the callbacks can vary by frame or flag between
 * measurements. The pixel checks matter as much as the counts: joining too much would show as a
 * wrong colour, clip or texture. The last test opens a session itself, as it has to look at the
 * batch just before the swap.
 */
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Window;
using Xunit;
using Material = Tidewake.Engine.Graphics.Material;
using static Tidewake.Tests.Engine.EngineTestKit;

namespace Tidewake.Tests.Engine;

/// <summary>Immediate runs that follow one another under one state go to GL as one draw, in their order; anything else
/// that reaches GL between them ends the draw first.</summary>
public sealed class JoinedRunTests
{
    private static readonly Rgba Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1), Blue = new(0, 0, 1, 1), Black = new(0, 0, 0, 1);
    private static readonly BlendState Alpha = BlendState.Of(BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha);

    /// <summary>Paints once and answers the draw calls of that paint.</summary>
    private static long DrawsOf(Tidewake.Desktop.Driving.GameDriver driver)
    {
        // The counter is static and keeps adding up, so it is reset right before the step;
        // otherwise earlier paints would be counted too.
        DrawCounts.Reset();
        driver.Step();
        return DrawCounts.Draws;
    }

    [Fact]
    public void QuadsUnderOneStateJoinInOrderAndAChangeOfStateOrTextureStartsANewDraw()
    {
        Material blended = Flat(ShaderVariant.Primary, Alpha), opaque = Flat(ShaderVariant.Primary, BlendState.Off);
        Material textured = Flat(ShaderVariant.TextureTimesPrimary, Alpha);
        Texture2D? red = null, blue = null;
        int frame = 0;
        using var driver = StartPainting(() =>
        {
            red ??= Solid(Red);
            blue ??= Solid(Blue);
            Immediate.Clear(true, true, true, Black);
            Immediate.LoadPixelMatrix();
            int w = Screen.Width, h = Screen.Height;
            // Each paint moves on to the next case, so the three DrawsOf calls below must stay in
            // the order of the cases.
            switch (frame++)
            {
                case 0:
                    // Red over everything, green over the right half, half-transparent white over the top: one draw, and
                    // each later quad lands over the earlier ones.
                    blended.SetPass(0);
                    Quad(0, 0, w, h, Red);
                    Quad(w / 2f, 0, w, h, Green);
                    Quad(0, h / 2f, w, h, new Rgba(1, 1, 1, 0.5f));
                    break;
                case 1:
                    // The same quads, the middle one under another blend state: three draws.
                    blended.SetPass(0);
                    Quad(0, 0, w, h, Red);
                    opaque.SetPass(0);
                    Quad(w / 2f, 0, w, h, Green);
                    // Returning to the first material does not rejoin the first quad, since the
                    // opaque quad between them has to be drawn in its place.
                    blended.SetPass(0);
                    Quad(0, h / 2f, w, h, new Rgba(1, 1, 1, 0.5f));
                    break;
                default:
                    // One material, its texture changed between quads: a draw for each texture.
                    textured.MainTexture = red;
                    // Setting the texture is followed by a new SetPass, which puts the changed
                    // material in force for the quads after it.
                    textured.SetPass(0);
                    Quad(0, 0, w / 2f, h, Rgba.White);
                    // Lies over the first quad and shares its texture, so both go into one draw
                    // and the blue quad makes the second.
                    Quad(0, 0, w / 4f, h, Rgba.White);
                    textured.MainTexture = blue;
                    textured.SetPass(0);
                    Quad(w / 2f, 0, w, h, Rgba.White);
                    break;
            }
        });
        // The clear also runs in this paint, yet one draw is expected, so a clear does not count
        // as a draw.
        Assert.Equal(1, DrawsOf(driver));
        (int sw, int sh) = driver.ScreenSize;
        // Rows are counted from the top: three quarters down is below the white quad, so red and
        // green show there unmixed.
        Near(Red, driver.Pixel(sw / 4, sh * 3 / 4));
        Near(Green, driver.Pixel(sw * 3 / 4, sh * 3 / 4));
        // Half-transparent white over red gives green and blue 1 * 0.5 + 0 * 0.5 = 0.5 and alpha
        // 0.5 * 0.5 + 1 * 0.5 = 0.75. Any other order of the quads would give another colour.
        Near(new Rgba(1, 0.5f, 0.5f, 0.75f), driver.Pixel(sw / 4, sh / 4));
        Near(new Rgba(0.5f, 1, 0.5f, 0.75f), driver.Pixel(sw * 3 / 4, sh / 4));

        Assert.Equal(3, DrawsOf(driver));
        // The picture must match that of the joined paint, although it now takes three draws.
        Near(Green, driver.Pixel(sw * 3 / 4, sh * 3 / 4));
        Near(new Rgba(0.5f, 1, 0.5f, 0.75f), driver.Pixel(sw * 3 / 4, sh / 4));

        Assert.Equal(2, DrawsOf(driver));
        Near(Red, driver.Pixel(sw / 8, sh / 2));
        Near(Blue, driver.Pixel(sw * 3 / 4, sh / 2));
    }

    [Fact]
    public void GuiTexturesJoinWithinOneClipAndSplitAcrossTwo()
    {
        Texture2D? white = null;
        bool twoGroups = false;
        using var driver = StartPainting(() =>
        {
            white ??= Solid(Rgba.White);
            Immediate.Clear(true, true, true, Black);
            // The clip ends at x 40 while both textures are 100 wide, so the clip alone decides
            // how far right the white reaches.
            Gui.BeginGroup(new RectF(0, 0, 40, 40));
            Gui.DrawTexture(new RectF(0, 0, 100, 10), white, new RectF(0, 0, 1, 1), alphaBlend: true);
            if (twoGroups)
            {
                Gui.EndGroup();
                // The new group starts at the same corner but is 80 wide, so the second texture
                // needs another clip than the first.
                Gui.BeginGroup(new RectF(0, 0, 80, 80));
            }
            Gui.DrawTexture(new RectF(0, 20, 100, 10), white, new RectF(0, 0, 1, 1), alphaBlend: true);
            Gui.EndGroup();
        });
        Assert.Equal(1, DrawsOf(driver));
        Near(Rgba.White, driver.Pixel(30, 25));
        Near(Black, driver.Pixel(60, 25));

        twoGroups = true;
        Assert.Equal(2, DrawsOf(driver));
        // At x 60 the first texture is cut off by its 40-wide group while the second shows inside
        // its 80-wide one. Joining them under either clip would get one of the two pixels wrong.
        Near(Black, driver.Pixel(60, 5));
        Near(Rgba.White, driver.Pixel(60, 25));
    }

    [Fact]
    public void ATextureChangedBetweenTwoRunsOfItShowsItsOldPixelsInTheFirst()
    {
        Material textured = Flat(ShaderVariant.TextureTimesPrimary, Alpha);
        using var driver = StartPainting(() =>
        {
            Texture2D texture = Solid(Red);
            Immediate.Clear(true, true, true, Black);
            Immediate.LoadPixelMatrix();
            textured.MainTexture = texture;
            textured.SetPass(0);
            Quad(0, 0, Screen.Width / 2f, Screen.Height, Rgba.White);
            texture.SetPixel(0, 0, Green);
            // The first quad may still be waiting at this point. It has to reach GL before the new
            // pixels are uploaded, or it would come out green as well.
            texture.Apply();
            // No new SetPass is made: the pass set before the upload stays in force for this quad.
            Quad(Screen.Width / 2f, 0, Screen.Width, Screen.Height, Rgba.White);
            // The second quad has to be drawn before its texture goes, which the green pixel below
            // confirms.
            texture.Dispose();
        });
        Assert.Equal(2, DrawsOf(driver));
        (int w, int h) = driver.ScreenSize;
        Near(Red, driver.Pixel(w / 4, h / 2));
        Near(Green, driver.Pixel(w * 3 / 4, h / 2));
    }

    private static Texture2D Solid(Rgba colour)
    {
        var texture = new Texture2D(1, 1);
        // SetPixel changes the texture's memory copy; Apply uploads it, so drawing shows the
        // colour only after both.
        texture.SetPixel(0, 0, colour);
        texture.Apply();
        return texture;
    }

    [Fact]
    public void AnOverlaysLastRunIsDrawnBeforeTheWindowsPictureIsSwapped()
    {
        // A new GUID in the name gives the run a folder of its own, so runs at the same time do
        // not share data.
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-swap-" + Guid.NewGuid().ToString("N"));
        EngineSession session = EngineSession.Open(new Idle(), new EngineOptions { DataFolder = folder, Offscreen = true, Hidden = true });
        try
        {
            Material flat = Flat(ShaderVariant.Primary, BlendState.Off);
            long drawsAfterOverlay = 0, drawsAtSwap = 0;
            // Stays null if BeforeSwap is never called, and Assert.False fails on null, so a
            // missing swap cannot pass unnoticed.
            bool? waitingAtSwap = null;
            session.BeforeSwap = () =>
            {
                waitingAtSwap = ImmediateBatch.Waiting;
                drawsAtSwap = DrawCounts.Draws;
            };
            // As a dialog's last label does, the overlay ends on a run that nothing after it in the frame draws.
            session.PresentNow((w, h) =>
            {
                Immediate.LoadPixelMatrix();
                flat.SetPass(0);
                Quad(0, 0, w / 2f, h / 2f, Green);
                // Read straight after the quad, while its run is still waiting. The count at the
                // swap must be higher, which shows that the run was drawn in between.
                drawsAfterOverlay = DrawCounts.Draws;
            });
            Assert.False(waitingAtSwap);
            Assert.True(drawsAtSwap > drawsAfterOverlay, "The overlay's last run was not drawn before the swap.");
        }
        finally
        {
            // The session goes first, so that it no longer uses its data folder when the folder is
            // deleted.
            session.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class Idle : EngineBehaviour
    {
    }
}
