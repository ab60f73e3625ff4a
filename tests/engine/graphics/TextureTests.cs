/*
 * Checks how textures decode, encode, copy, count and upload their pixels, and that they keep them
 * across uploads and sessions. Row 0 of a texture is its bottom row, whereas encoded pictures and
 * driver.Pixel begin at the top, so many checks turn on that flip. Tests that need a running
 * engine start a driver with Idle, which paints nothing, or with a painting callback if the screen
 * itself is checked. Encode supplies pictures with a top and a bottom colour, and AssertRoughly
 * compares colours that may have passed through JPEG.
 */
using SkiaSharp;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Window;
using Xunit;
using static Tidewake.Tests.Engine.EngineTestKit;

namespace Tidewake.Tests.Engine;

public sealed class TextureTests
{
    /// <summary>A 1 x 1 GIF whose one pixel is transparent.</summary>
    private static readonly byte[] TransparentGif = Convert.FromBase64String("R0lGODlhAQABAIAAAAAAAP///yH5BAEAAAAALAAAAAABAAEAAAIBRAA7");

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void DecodedPicturesStoreTheirTopRowLast(SKEncodedImageFormat format)
    {
        using var driver = GameDriver.Start(new Idle());
        // Starts at 1 x 1, so the size check also shows that LoadImage takes on the size of the
        // picture.
        var texture = new Texture2D(1, 1);

        Assert.True(texture.LoadImage(Encode(format, top: SKColors.Red, bottom: SKColors.Blue)));

        Assert.Equal((8, 8), (texture.Width, texture.Height));
        // The picture's lower half is blue, so blue has to be found in row 0 and red in row 7.
        AssertRoughly(new Rgba(0, 0, 1, 1), texture.GetPixel(4, 0));
        AssertRoughly(new Rgba(1, 0, 0, 1), texture.GetPixel(4, 7));
    }

    [Fact]
    public void PngEncodingRoundTripsAndNonPicturesLeaveTheTextureAlone()
    {
        using var driver = GameDriver.Start(new Idle());
        var texture = new Texture2D(3, 2);
        // The sides differ in length, so swapped width and height would show. The third pixel has
        // alpha 0 but full blue, which would be lost if colours were multiplied by alpha on the
        // way.
        Rgba[] pixels = [new(1, 0, 0, 1), new(0, 1, 0, 0.5f), new(0, 0, 1, 0), new(1, 1, 1, 1), new(0, 0, 0, 1), new(0.2f, 0.4f, 0.6f, 0.8f)];
        texture.SetPixels(pixels);

        var copy = new Texture2D(1, 1);
        Assert.True(copy.LoadImage(texture.EncodeToPng()));
        Assert.Equal((3, 2), (copy.Width, copy.Height));
        for (int i = 0; i < pixels.Length; i++) Near(pixels[i], copy.GetPixels()[i]);

        // Four bytes that form no picture give false rather than an exception, and the texture
        // keeps its 3 x 2 size.
        Assert.False(copy.LoadImage([1, 2, 3, 4]));
        Assert.Equal((3, 2), (copy.Width, copy.Height));

        Assert.True(copy.LoadImage(TransparentGif));
        Assert.Equal((1, 1, 0f), (copy.Width, copy.Height, copy.GetPixel(0, 0).A));
    }

    [Fact]
    public void ADecodedPictureWrittenAfterItsUploadKeepsTheRestOfItsPixels()
    {
        using var driver = GameDriver.Start(new Idle());
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(Encode(SKEncodedImageFormat.Png, top: SKColors.Red, bottom: SKColors.Blue)));

        // The upload of a decoded picture lets its memory copy go, so writing one pixel must first
        // bring the other 63 back.
        texture.SetPixel(0, 0, new Rgba(0, 1, 0, 1));
        texture.Apply();
        // A second write after a second upload checks that the pixels also survive another round.
        texture.SetPixel(7, 7, new Rgba(1, 1, 1, 1));
        texture.Apply();

        var copy = new Texture2D(1, 1);
        Assert.True(copy.LoadImage(texture.EncodeToPng()));
        Rgba[] pixels = copy.GetPixels();
        Assert.Equal(new Rgba(0, 1, 0, 1), pixels[0]);
        // Index 63 is 7 * 8 + 7, the top-right pixel of the 8 x 8 picture.
        Assert.Equal(new Rgba(1, 1, 1, 1), pixels[63]);
        // Pixel 1 was never written, so it must still be the blue of the lower half; (3, 6)
        // likewise keeps the red of the upper half. PNG is lossless, so exact equality holds.
        Assert.Equal(new Rgba(0, 0, 1, 1), pixels[1]);
        Assert.Equal(new Rgba(1, 0, 0, 1), copy.GetPixel(3, 6));
    }

    [Fact]
    public void OpaqueFormatsKeepAlphaAtOneAndBlocksReadBottomRowFirst()
    {
        var texture = new Texture2D(2, 2, TextureFormat.RGB24);
        // Alpha is written as 0 but must read back as 1, because the RGB24 format keeps none.
        texture.SetPixels(0, 0, 2, 1, [new(1, 0, 0, 0), new(0, 1, 0, 0)]);

        Rgba[] bottom = texture.GetPixels(0, 0, 2, 1);
        Assert.Equal([new Rgba(1, 0, 0, 1), new Rgba(0, 1, 0, 1)], bottom);
        // The row above was never written and reads as opaque black.
        Assert.Equal(new Rgba(0, 0, 0, 1), texture.GetPixel(0, 1));
        // The block would reach column 1 + 2 = 3 of a texture 2 wide, so it is refused rather than
        // cut short.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixels(1, 1, 2, 2));
    }

    [Fact]
    public void BlockCopiesFillsAndAlphaCountsGiveWhatReadingAndWritingColoursWould()
    {
        using var driver = GameDriver.Start(new Idle());
        var drawn = new Texture2D(3, 3);
        // Includes the lowest alphas, 2 and 3 steps of 255, next to fully clear and fully opaque
        // ones, so a count that lumps small values together would be caught.
        float[] alphas = [0, 2 / 255f, 3 / 255f, 0.5f, 254 / 255f, 1, 1, 0.25f, 0];
        // Red rises by an eighth with each pixel, so no two are alike and a pixel copied to the
        // wrong place is noticed.
        drawn.SetPixels([.. alphas.Select((a, i) => new Rgba(i / 8f, 1 - i / 8f, (i % 3) / 2f, a))]);
        // A decoded picture lets its memory copy go on upload, so every read below goes back to the GPU; three rows
        // also leave a middle row that the flip to bottom-first rows must not move.
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(drawn.EncodeToPng()));
        Assert.Equal(drawn.GetPixels().Select(p => p.A), picture.GetPixels().Select(p => p.A));

        foreach (TextureFormat format in new[] { TextureFormat.ARGB32, TextureFormat.RGB24 })
        {
            var byBytes = new Texture2D(4, 4, format);
            var byColours = new Texture2D(4, 4, format);
            // Takes a block 2 wide and 3 high from (1, 0) of the picture to (2, 1) of the target,
            // where it ends exactly at the edge: 2 + 2 = 4 and 1 + 3 = 4. The next line does the
            // same through colours, as the standard to compare with.
            byBytes.CopyPixels(picture, 1, 0, 2, 3, 2, 1);
            byColours.SetPixels(2, 1, 2, 3, picture.GetPixels(1, 0, 2, 3));
            var colour = new Rgba(0.2f, 0.4f, 0.6f, 0.8f);
            byBytes.Fill(0, 0, 3, 1, colour);
            byColours.SetPixels(0, 0, 3, 1, [colour, colour, colour]);
            // Compares all 16 pixels, so writes outside the two blocks would fail too. Running it
            // for RGB24 checks that the byte path also keeps alpha at one.
            Assert.Equal(byColours.GetPixels(), byBytes.GetPixels());
        }
        // Columns 2 to 4 are asked of a picture only 3 wide, so the source range is checked as
        // well as the target's.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(2, 2).CopyPixels(picture, 2, 2, 2, 2, 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(2, 2).Fill(1, 1, 2, 1, Rgba.Clear));

        int[] counts = picture.CountAlpha();
        int[] expected = new int[256];
        // Turns the alpha back into its byte to find the slot: 3 / 255 goes to slot 3.
        foreach (Rgba pixel in picture.GetPixels()) expected[(int)MathF.Round(pixel.A * 255)]++;
        Assert.Equal(expected, counts);
        // Fixed numbers from the alpha list, two zeros, one 2 and one 3, guard against both counts
        // being wrong in the same way.
        Assert.Equal([2, 1, 1], new[] { counts[0], counts[2], counts[3] });
    }

    [Fact]
    public void ABlockUploadSendsItsBlockAndNothingElseOfTheMemoryCopy()
    {
        Texture2D? shown = null;
        using var driver = StartPainting(() =>
        {
            if (shown != null) Gui.DrawTexture(new RectF(0, 0, 64, 64), shown, new RectF(0, 0, 1, 1), alphaBlend: false);
        });
        // Point filtering gives hard edges, so the pixels can be counted exactly: the 4 x 4
        // texture is shown at 64 x 64 and one texel covers 16 x 16.
        var texture = new Texture2D(4, 4) { Filter = FilterMode.Point };
        texture.Fill(0, 0, 4, 4, new Rgba(1, 0, 0, 1));
        texture.Apply();
        texture.Fill(0, 0, 2, 2, new Rgba(0, 1, 0, 1));
        // Written to memory but outside the uploaded block, so blue on the screen would mean that
        // too much was sent.
        texture.Fill(2, 2, 2, 2, new Rgba(0, 0, 1, 1));
        texture.ApplyBlock(new RectI(0, 0, 2, 2));
        shown = texture;
        driver.Step();

        int green = 0, red = 0;
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                Rgba pixel = driver.Pixel(x, y);
                // A blue or mixed pixel adds to neither count, so the totals would fall short of
                // 64 * 64 and the check would fail.
                if (pixel.G > 0.9f && pixel.R < 0.1f && pixel.B < 0.1f) green++;
                else if (pixel.R > 0.9f && pixel.G < 0.1f && pixel.B < 0.1f) red++;
            }
        }
        // A quarter of the picture is the uploaded block; the block written but not uploaded still shows the old red.
        Assert.Equal((32 * 32, 64 * 64 - 32 * 32), (green, red));
    }

    [Fact]
    public void APictureThatOutlivesItsSessionDrawsAndReadsItselfInTheNext()
    {
        // Uploaded in one session, whose end takes its GL names; the next session's context hands them out again.
        var kept = new Texture2D(1, 1) { Filter = FilterMode.Point };
        // The session ends with this block, before the second driver starts, while the texture
        // object lives on.
        using (GameDriver.Start(new Idle()))
        {
            Assert.True(kept.LoadImage(Encode(SKEncodedImageFormat.Png, top: SKColors.Red, bottom: SKColors.Blue)));
        }
        Texture2D? shown = null;
        using var driver = StartPainting(() =>
        {
            if (shown != null) Gui.DrawTexture(new RectF(0, 0, 64, 64), shown, new RectF(0, 0, 1, 1), alphaBlend: false);
        });
        // A picture of the new session as large as the kept one, which gets the first free name, as the kept one did.
        var other = new Texture2D(8, 8) { Filter = FilterMode.Point };
        other.Fill(0, 0, 8, 8, new Rgba(0, 1, 0, 1));
        other.Apply();

        // Shown only now, after the other picture has been uploaded. If the kept texture still
        // relied on its old GL name, the screen would show green.
        shown = kept;
        driver.Step();
        Near(new Rgba(1, 0, 0, 1), driver.Pixel(32, 8));
        Near(new Rgba(0, 0, 1, 1), driver.Pixel(32, 56));
        AssertRoughly(new Rgba(0, 0, 1, 1), kept.GetPixel(4, 0));
        AssertRoughly(new Rgba(1, 0, 0, 1), kept.GetPixel(4, 7));
        // The kept picture has to be uploaded again under a name of its own, without overwriting
        // the other one.
        AssertRoughly(new Rgba(0, 1, 0, 1), other.GetPixel(4, 4));
    }

    private static byte[] Encode(SKEncodedImageFormat format, SKColor top, SKColor bottom)
    {
        using var bitmap = new SKBitmap(8, 8);
        // The bitmap's row 0 is its top, so rows 0 to 3 take the top colour and rows 4 to 7 the
        // bottom one.
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++) bitmap.SetPixel(x, y, y < 4 ? top : bottom);
        }
        using SKData data = bitmap.Encode(format, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Compares red, green and blue only and leaves alpha out.
    /// </summary>
    private static void AssertRoughly(Rgba expected, Rgba actual)
    {
        // JPEG is lossy; a tenth is far closer than red is to blue.
        Assert.True(Math.Abs(expected.R - actual.R) < 0.1f && Math.Abs(expected.G - actual.G) < 0.1f && Math.Abs(expected.B - actual.B) < 0.1f,
            $"Expected about {expected}, got {actual}.");
    }

    /// <summary>
    /// Gives the driver a behaviour to run when a test needs only a live session.
    /// </summary>
    private sealed class Idle : EngineBehaviour;
}
