/*
 * Paints sprites, text and balloons through the real renderer and compares the resulting pixels
 * with what the media classes measure or promise. Each test hands MediaPainter.Paint a callback
 * that draws on a Graphics, and gets back a picture to probe by pixel or by painted bounds. Font
 * measures are taken inside the callback, where the font is set, and carried out in captured
 * locals for the checks that follow. Tests that touch static state, such as the current
 * application, the text table or the layout cache, set it up before drawing.
 */
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Framework.Media;

using Balloon = orvel.lumo.ui.Balloon;
using Graphics = orvel.lumo.ui.Graphics;

/// <summary>Animations, texts and balloons painted by the real renderer, checked against what the media classes say.</summary>
public class DrawnMediaTests
{
    /// <summary>
    /// The literal is a uint too large for int, so it needs the unchecked cast; as an ARGB int it
    /// is -1.
    /// </summary>
    const int White = unchecked((int)0xFFFFFFFF);

    /// <summary>A painted picture hands the current application back: a probe left current would keep its finished UI
    /// thread, and every later call from another thread would wait on it for ever.</summary>
    [Fact]
    public void APaintedPictureLeavesTheCurrentApplicationAsItWas()
    {
        orvel.lumo.ui.IApplication? before = orvel.lumo.ui.IApplication.instance_;
        try
        {
            // Starting from null makes the check meaningful: whatever Paint installs for itself
            // must be gone again. The finally block puts the earlier application back even when
            // the assertion fails.
            orvel.lumo.ui.IApplication.instance_ = null;
            MediaPainter.Paint(_ => { });
            Assert.Null(orvel.lumo.ui.IApplication.instance_);
        }
        finally
        {
            orvel.lumo.ui.IApplication.instance_ = before;
        }
    }

    [Fact]
    public void APaintedTextIsAsWideAsItsMeasure()
    {
        float measured = 0;
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            var font = new Font();
            font.SetSize(16, false);
            g.SetFont(font);
            g.SetColor(White);
            measured = g.font_!.StringWidthF("HMHMHM");
            g.DrawString("HMHMHM", 10, 20);
        });
        (int left, _, int right, _) = picture.PaintedBounds()!.Value;
        // The ranges leave room for the blank margins in the first and last glyphs: ink may start
        // up to 3 pixels late and stop up to 3 pixels early, but may run past the measure by 1 at
        // most.
        Assert.InRange(left, 10, 13);
        Assert.InRange(right, 10 + measured - 3, 10 + measured + 1);
    }

    [Fact]
    public void AnAnimationDrawsItsFrameModuloTheFrameCountAndMirrored()
    {
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            var pack = new ResourceManager(null, null, null, null, null, null, null)
            {
                img = [MediaPainter.MakeImage([[unchecked((int)0xFFFF0000), unchecked((int)0xFF0000FF)]])],
            };
            // The sprite is keyed at x 0 on frame 0 and x 40 on frame 4. Frame 7 of 5 wraps to
            // frame 2, halfway between the keys, which gives x 20.
            byte[] file = new SebWriter(1, 5).Layer(new Sprite(0, 0, 0, 0, 2, 1), new Sprite(4, 0, 40, 0, 2, 1)).Build();
            var plain = new Seb(file) { manager_ = pack };
            var mirrored = new Seb(plain);
            // Mirroring is applied to a copy, so the plain animation in slot 0 still draws
            // unmirrored.
            mirrored.Reverse(true, false);
            pack.seb = [plain, mirrored];
            pack.DrawSeb(g, 60, 10, 0, 7);
            pack.DrawSeb(g, 60, 30, 1, 7);
        });
        // Drawn at 60, the plain sprite covers 80 and 81, red then blue. Mirrored about 60, it
        // covers 38 and 39, and its colours swap as well.
        picture.AssertPixel(80, 10, unchecked((int)0xFFFF0000));
        picture.AssertPixel(81, 10, unchecked((int)0xFF0000FF));
        picture.AssertPixel(38, 30, unchecked((int)0xFF0000FF));
        picture.AssertPixel(39, 30, unchecked((int)0xFFFF0000));
    }

    [Fact]
    public void APackGoesFromArchiveToScreenWithTaggedTextThatWraps()
    {
        int lineHeight = 0;
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            byte[] picture = PngWriter.Encode(2, 1, (x, _) => x == 0 ? 0xFFFF0000 : 0xFF0000FF);
            byte[] walk = new SebWriter(1, 1).Layer(new Sprite(0, 1, 0, 0, 2, 1)).Build();
            // The two .inf entries list the picture and the animation by name, so the pack has to
            // find both files in the archive through them before anything can be drawn.
            byte[] archive = new PackBuilder().Add("img.inf", "1\tpair.png").Add("seb.inf", "walk.seb,u").Add("pair.png", picture).Add("walk.seb", walk).Build();
            var pack = new ResourceManager(null, null, null, null, null, null, null);
            pack.Load(archive, 3);
            pack.seb[0]!.Draw(g, 20, 5, pack.img, -1);
            var font = new Font();
            font.SetSize(12, false);
            g.SetFont(font);
            lineHeight = g.font_!.GetHeight();
            TextLayout.Draw(g, "<co=ff0000>Red</co> words wrap here", 10, 40, 60, -1, unchecked((int)0xFFFFFFFF), 2, 17);
        });
        // The mirrored sprite shows the picture's blue half first.
        picture.AssertPixel(18, 5, unchecked((int)0xFF0000FF));
        picture.AssertPixel(19, 5, unchecked((int)0xFFFF0000));
        int red = 0, lines = 0;
        // Scanning starts at 38, just above the text at y 40 and well below the sprite on row 5,
        // so the sprite's red pixel is not counted as tagged text.
        for (int y = 38; y < 120; y++)
        {
            bool inked = false;
            for (int x = 0; x < MediaPainter.Width; x++)
            {
                Tidewake.Engine.Graphics.Rgba c = picture.Pixel(x, y);
                if (c.R > 0.5f && c.G < 0.3f && c.B < 0.3f) red++;
                if (c.R > 0.3f) inked = true;
            }
            // This counts pixel rows with ink, not lines of text. One line cannot ink more rows
            // than the font is high, so a larger count means the text wrapped.
            if (inked) lines++;
        }
        Assert.True(red > 5);
        Assert.True(lines > lineHeight + 2, "the text should wrap onto more than one line");
        (int left, _, int right, _) = picture.PaintedBounds()!.Value;
        // The text starts at 10 and may be 60 wide, with one pixel of tolerance.
        Assert.InRange(right, 0, 10 + 60 + 1);
    }

    // A talk window reveals its translated text a character at a time. Neither the revealed part nor the whole is looked up
    // again when drawn, so the translation's own dot characters count as no missing translation (a fault fails the paint).
    [Fact]
    public void AHalfRevealedTranslatedTextIsDrawnAsItIs()
    {
        using var language = new Tidewake.Tests.Framework.Localisation.LanguageState();
        Language.SetTextTable([["会話の文", "Ahoy ・・・ matey"]]);
        int inked = 0;
        // The translation is 14 characters long. Six reveals "Ahoy ・", stopping among the dots,
        // while 16 is past the end and shows everything.
        foreach (int revealed in new[] { 6, 16 })
        {
            MediaPainter.Picture picture = MediaPainter.Paint(g =>
            {
                var layout = new TextLayout(false, false);
                layout.SetFontSize(12);
                layout.SetSize(150, -1);
                layout.SetColor(White);
                layout.SetText("会話の文");
                // The reveal position counts in thousandths of a character.
                layout.pos_ = revealed * 1000;
                layout.Draw(g, 4, 4);
            });
            int now = picture.PaintedBounds()!.Value.Right;
            Assert.True(now > inked, "more of the text shows as more is revealed");
            inked = now;
        }
    }

    // Glyphs are drawn at the size they have on screen: a small font under a scaled context paints the same pixels as the
    // font that is that much larger, unscaled, and as wide as its measure scaled.
    [Theory]
    [InlineData(150)]
    [InlineData(200)]
    [InlineData(300)]
    public void TextIsSharpAndAsWideAsItsMeasureAtEveryScale(int scale)
    {
        // Each scale must turn 8 into a whole size (12, 16 and 24). A scale such as 110 would give
        // 8.8, cut to 8 by the integer division, and the two pictures would no longer be
        // comparable.
        const int pixels = 8, at = 4;
        float measured = 0;
        MediaPainter.Picture scaled = MediaPainter.Paint(g =>
        {
            g.Scale(scale);
            var font = new Font();
            font.SetSize(pixels, false);
            g.SetFont(font);
            g.SetColor(White);
            measured = g.font_!.StringWidthF("HMHM");
            g.DrawString("HMHM", at, at);
        });
        MediaPainter.Picture large = MediaPainter.Paint(g =>
        {
            var font = new Font();
            font.SetSize(pixels * scale / 100, false);
            g.SetFont(font);
            g.SetColor(White);
            g.DrawString("HMHM", at * scale / 100f, at * scale / 100f);
        });
        int inked = 0, differing = 0;
        for (int y = 0; y < MediaPainter.Height; y++)
        {
            for (int x = 0; x < MediaPainter.Width; x++)
            {
                float a = scaled.Pixel(x, y).R, b = large.Pixel(x, y).R;
                if (a > 0.1f || b > 0.1f) inked++;
                if (Math.Abs(a - b) > 0.1f) differing++;
            }
        }
        // Without a minimum of ink, two blank pictures would pass as equal. Beyond that, up to one
        // inked pixel in twenty may differ by more than 0.1.
        Assert.True(inked > 20);
        Assert.True(differing * 20 <= inked, $"{differing} of {inked} inked pixels differ from the larger font's");
        (int left, _, int right, _) = scaled.PaintedBounds()!.Value;
        Assert.InRange(right - left, (measured - 3) * scale / 100, (measured + 1) * scale / 100);
    }

    // A wrapping layout converts its preset size to pixels once; the cache must still know it by the size it was asked for.
    [Fact]
    public void AWrappedTaggedTextInAPresetSizeIsLaidOutOnce()
    {
        TextLayout? first = null, second = null;
        MediaPainter.Paint(g =>
        {
            // The cache is static, so it is emptied first to make slot 0 belong to this text. It
            // is read before the second clearing, which keeps the entry from reaching later tests.
            TextLayout.ClearCache();
            var font = new Font();
            font.SetSize(Font.SIZE_MEDIUM, true);
            g.SetFont(font);
            for (int i = 0; i < 2; i++) TextLayout.Draw(g, "<co=ff0000>Once</co> only", 10, 40, 100, -1, White, 2, 17);
            (first, second) = (TextLayout.cache_[0], TextLayout.cache_[1]);
            TextLayout.ClearCache();
        });
        // A second entry would mean that the second draw did not find the first layout and built
        // its own.
        Assert.NotNull(first);
        Assert.Null(second);
    }

    /// <summary>A balloon frame of ten 4 × 8 parts of one white picture: corners, edges, centre and tail.</summary>
    static Seb Frame(ResourceManager pack)
    {
        var writer = new SebWriter(1, 10);
        // One sprite per frame, so choosing frame 0 to 9 chooses a part of the balloon.
        writer.Layer([.. Enumerable.Range(0, 10).Select(f => new Sprite(f, 0, 0, 0, 4, 8))]);
        var seb = new Seb(writer.Build()) { manager_ = pack };
        return seb;
    }

    [Fact]
    public void ABalloonFramesItsTextAboveTheAnchor()
    {
        int textWidth = 0;
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            var pack = new ResourceManager(null, null, null, null, null, null, null)
            {
                img = [MediaPainter.MakeImage([.. Enumerable.Repeat(Enumerable.Repeat(White, 4).ToArray(), 8)])],
            };
            // Tail and shadow are off because either would paint outside the frame and widen the
            // bounds checked below.
            var balloon = new Balloon("Ahoy", Balloon.COLOR_BLACK) { Seb = Frame(pack), isTail_ = false, isShadow_ = false };
            // The text has to be measured in the balloon's own font size, since the frame's width
            // follows from it.
            g.PushFont(balloon.FontSize);
            textWidth = g.font_!.StringWidth("Ahoy");
            g.PopFont();
            balloon.Draw(g, 80, 100);
        });
        // The centre is the text width less 3, rounded down to even and never negative. A text 30
        // wide gives 26, so the balloon is 4 + 26 + 4 = 34 wide and starts at 80 - 17 - 1 = 62.
        int room = Math.Max((textWidth - 3) & ~1, 0);
        int width = 4 + room + 4, left = 80 - width / 2 - 1;
        // Two rows of 8-pixel parts make the height 16, and the bottom edge sits 2 pixels above
        // the anchor.
        Assert.Equal((left, 100 - 16 - 2, left + width, 100 - 2), picture.PaintedBounds());
        int inked = 0;
        // The frame is white and the text black, so dark pixels inside the border can only be
        // text.
        for (int y = 100 - 16; y < 100 - 4; y++)
            for (int x = left + 2; x < left + width - 2; x++)
                if (picture.Pixel(x, y).R < 0.6f) inked++;
        Assert.InRange(inked, 5, width * 12);
    }

    [Fact]
    public void ABalloonDrawnIntoAnOffscreenPictureIsQueuedScaledAsTheTransformScales()
    {
        Image target = new();
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            var balloon = new Balloon("Ahoy", White);
            // With the GUI flag off and a render target set, drawing the balloon adds a task to
            // the target instead of painting. Both fields are put back before the callback
            // returns, because Paint goes on using this Graphics.
            g.isGUI_ = false;
            g.render_ = target;
            g.PushMatrix(Matrix.ScaleTemporary(0.5f, 0.5f, 0, 0));
            balloon.Draw(g, 10, 20);
            g.PopMatrix();
            g.render_ = null;
            g.isGUI_ = true;
        });
        BalloonRenderTask task = Assert.Single(target.balloonRenderTasks_);
        // The position is kept as it was passed, while the transform's factor of 0.5 ends up in
        // the balloon's Scale.
        Assert.Equal((10f, 20f), (task.X, task.Y));
        Assert.Equal(0.5f, task.Balloon!.Scale, 3);
        Assert.Equal("Ahoy", task.Balloon.Text);
        // Nothing may reach the screen as well, or the balloon would appear twice.
        Assert.Null(picture.PaintedBounds());
    }
}
