/*
 * Checks Image with real textures: pixel access, alpha types, resizing, loading on first use, and
 * giving textures up again by age or by count. Image.Load makes the texture at once and keeps
 * nothing to reload from, whereas an Image constructed from bytes loads when used and can load
 * again after losing its texture. Expiry and the limits work on static lists and counters shared
 * by all images, so the tests compare against values read at the start and restore the settings
 * they change in a finally block.
 */
using Tidewake.Engine.Graphics;
using Xunit;

namespace Tidewake.Tests.Framework.Media;

/// <remarks>Textures need the running engine, so every test runs in an engine session.</remarks>
public class ImageTests
{
    static void OnEngine(Action test) => MediaEngine.Run(test);

    static byte[] Png(int w, int h, Func<int, int, uint> argb) => PngWriter.Encode(w, h, argb);

    [Fact]
    public void PixelsReadBackTopRowFirst()
    {
        OnEngine(() =>
        {
            Image image = Image.Load(Png(2, 2, (x, y) => y == 0 ? 0xFFFF0000 : 0xFF0000FF), Image.Format.Default, Image.Filter.Default);
            int[] argb = image.GetARGBPixels(0, 0, 2, 2, null, 0)!;
            // Pixels come row by row from the top: two red, then two blue. An upside-down read
            // would swap the pairs.
            Assert.Equal(new[] { unchecked((int)0xFFFF0000), unchecked((int)0xFFFF0000), unchecked((int)0xFF0000FF), unchecked((int)0xFF0000FF) }, argb);
            image.SetARGBPixels(1, 1, 1, 1, [unchecked((int)0xFF00FF00)], 0);
            Assert.Equal(unchecked((int)0xFF00FF00), image.GetARGBPixels(1, 1, 1, 1, null, 0)![0]);
            Assert.Equal(1f, image.GetPixel(0, 0).R);
        });
    }

    /// <summary>
    /// Full alpha throughout is opaque, and full mixed with zero is alpha test. Full mixed with
    /// partial alpha is opatrans. With partial alpha and no full pixel the image is transparent,
    /// whether or not some pixels are empty.
    /// </summary>
    [Theory]
    [InlineData(0xFF102030u, 0xFF405060u, Image.ALPHATYPE_OPAQUE)]
    [InlineData(0xFF102030u, 0x00000000u, Image.ALPHATYPE_ALPHATEST)]
    [InlineData(0x80102030u, 0x40000000u, Image.ALPHATYPE_TRANSPARENT)]
    [InlineData(0x80102030u, 0x00000000u, Image.ALPHATYPE_TRANSPARENT)]
    [InlineData(0xFF102030u, 0x80000000u, Image.ALPHATYPE_OPATRANS)]
    public void AlphaTypesComeFromThePixels(uint first, uint second, int type)
    {
        OnEngine(() =>
        {
            Image image = Image.Load(Png(2, 1, (x, _) => x == 0 ? first : second), Image.Format.Default, Image.Filter.Default);
            Assert.Equal(type, image.GetAlphaType());
        });
    }

    [Fact]
    public void AUniformAlphaMakesAnOpaqueImageTransparentUntilItIsFullAgain()
    {
        OnEngine(() =>
        {
            Image image = Image.Load(Png(2, 2, (_, _) => 0xFF808080), Image.Format.Default, Image.Filter.Default);
            Assert.Equal(Image.ALPHATYPE_OPAQUE, image.GetAlphaType());
            // A uniform alpha of 128 reads back as about 0.50, and the type follows it. At 255 the
            // image must count as opaque again and not stay marked as transparent.
            image.SetAlpha(128);
            Assert.Equal(128 / 255f, image.GetPixel(1, 1).A, 2);
            Assert.Equal(Image.ALPHATYPE_TRANSPARENT, image.GetAlphaType());
            image.SetAlpha(255);
            Assert.Equal(1f, image.GetPixel(1, 1).A, 2);
            Assert.Equal(Image.ALPHATYPE_OPAQUE, image.GetAlphaType());
        });
    }

    [Fact]
    public void ResizingSamplesTheSourceRectangle()
    {
        OnEngine(() =>
        {
            Image image = Image.Load(Png(4, 4, (x, _) => x < 2 ? 0xFFFF0000 : 0xFF0000FF), Image.Format.Default, Image.Filter.Default);
            // The source is columns 2 and 3, both blue. The first sample falls on x 2.0, the
            // border between red column 1 and blue column 2, and blends to 0.5. The second falls
            // on 3.0, between two blue columns, and gives 1.
            image.Resize(2, 2, 2, 0, 2, 4);
            Assert.Equal((2, 2), (image.GetWidth(), image.GetHeight()));
            // Samples fall on the source rectangle's left texel edges: the first one halfway into the red half.
            Assert.Equal(0.5f, image.GetPixel(0, 0).B, 1);
            Assert.Equal(1f, image.GetPixel(1, 0).B, 1);
        });
    }

    [Fact]
    public void AFileBackedImageKeepsItsPlaceholderSizeUntilItIsUsed()
    {
        OnEngine(() =>
        {
            var image = new Image(Png(3, 5, (_, _) => 0xFFFFFFFF), Image.Format.Default, Image.Filter.Default);
            // The size is read from the PNG's header, so it is known while there is still no
            // texture.
            Assert.Equal((3, 5), (image.GetWidth(), image.GetHeight()));
            Assert.Null(image.GetImage());
            var missing = new Image("no/such/file.png", null, Image.Format.Default, Image.Filter.Default);
            // With no file to read, the size is the 240 × 240 placeholder. Trying to use the image
            // neither throws nor creates a texture.
            Assert.Equal((240, 240), (missing.GetWidth(), missing.GetHeight()));
            missing.CheckUse();
            Assert.Null(missing.GetImage());
        });
    }

    [Fact]
    public void ExpiryGivesUpTexturesAfterTheirFramesAndTheNextDrawLoadsThemAgain()
    {
        OnEngine(() =>
        {
            // The frame counter is static and is advanced by hand here, so it has to be restored
            // for the tests that follow.
            int start = Config.checkCount_;
            try
            {
                var sourced = new Image(Png(2, 2, (_, _) => 0xFFFFFFFF), Image.Format.Default, Image.Filter.Default);
                sourced.Use();
                sourced.SetExpiration(true, 40);
                Image loaded = Image.Load(Png(2, 2, (_, _) => 0xFFFFFFFF), Image.Format.Default, Image.Filter.Default);
                loaded.SetExpiration(true, 40);
                // An expiry of 40 keeps the texture through 40 frames without use; the 41st gives
                // it up.
                for (int frame = 0; frame < 40; frame++)
                {
                    Config.checkCount_++;
                    Image.UnuseExpirationImages();
                }
                Assert.NotNull(sourced.GetImage());
                Config.checkCount_++;
                Image.UnuseExpirationImages();
                Assert.Null(sourced.GetImage());
                // The image with a source only loses its texture and its place in the list. The
                // one without a source could never be restored, so it is disposed and reports 0 ×
                // 0.
                Assert.False(Image.sourceImageList_.Contains(sourced));
                Assert.True(loaded.IsDisposed);
                Assert.Equal((0, 0), (loaded.GetWidth(), loaded.GetHeight()));
                // Using the image again loads it from its bytes and puts it back in the list,
                // where it can expire once more.
                sourced.CheckUse();
                Assert.NotNull(sourced.GetImage());
                Assert.True(Image.sourceImageList_.Contains(sourced));
                sourced.Dispose();
            }
            finally
            {
                Config.checkCount_ = start;
            }
        });
    }

    [Fact]
    public void SwitchingExpiryOnAndOffKeepsTheListedPixelSum()
    {
        OnEngine(() =>
        {
            // Other images may already be listed, so the sum is compared with its starting value.
            // A 3 × 2 image adds 6 pixels, and switching expiry off must take away exactly those
            // 6.
            long before = Image.sourceImagePixels_;
            Image loaded = Image.Load(Png(3, 2, (_, _) => 0xFFFFFFFF), Image.Format.Default, Image.Filter.Default);
            loaded.SetExpiration(true, 40);
            Assert.Equal(before + 6, Image.sourceImagePixels_);
            loaded.SetExpiration(false, 40);
            Assert.False(Image.sourceImageList_.Contains(loaded));
            Assert.Equal(before, Image.sourceImagePixels_);
            loaded.Dispose();
        });
    }

    [Fact]
    public void TheLimitsNeverGiveUpTheImageJustLoaded()
    {
        OnEngine(() =>
        {
            int keptCount = Image.sourceImageMaxCount_;
            try
            {
                var older = new Image(Png(2, 2, (_, _) => 0xFFFFFFFF), Image.Format.Default, Image.Filter.Default);
                older.Use();
                // The limit is set to the present count, which already includes the older image,
                // so loading one more goes over it by one. The older image has to make way, since
                // giving up the newer would leave it without a texture just as it is needed.
                Image.sourceImageMaxCount_ = Image.sourceImageList_.Size();
                var newer = new Image(Png(2, 2, (_, _) => 0xFFFFFFFF), Image.Format.Default, Image.Filter.Default);
                newer.Use();
                Assert.NotNull(newer.GetImage());
                Assert.Null(older.GetImage());
                newer.Dispose();
                older.Dispose();
            }
            finally
            {
                Image.sourceImageMaxCount_ = keptCount;
            }
        });
    }
}
