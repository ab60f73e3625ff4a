using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Framework.Media;

using Graphics = orvel.lumo.ui.Graphics;

/// <summary>Animations, texts and balloons painted by the real renderer, checked against what the media classes say.</summary>
public class DrawnMediaTests
{
    const int White = unchecked((int)0xFFFFFFFF);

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
            byte[] file = new SebWriter(1, 5).Layer(new Sprite(0, 0, 0, 0, 2, 1), new Sprite(4, 0, 40, 0, 2, 1)).Build();
            var plain = new Seb(file) { manager_ = pack };
            var mirrored = new Seb(plain);
            mirrored.Reverse(true, false);
            pack.seb = [plain, mirrored];
            pack.DrawSeb(g, 60, 10, 0, 7);
            pack.DrawSeb(g, 60, 30, 1, 7);
        });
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
        for (int y = 38; y < 120; y++)
        {
            bool inked = false;
            for (int x = 0; x < MediaPainter.Width; x++)
            {
                Tidewake.Engine.Graphics.Rgba c = picture.Pixel(x, y);
                if (c.R > 0.5f && c.G < 0.3f && c.B < 0.3f) red++;
                if (c.R > 0.3f) inked = true;
            }
            if (inked) lines++;
        }
        Assert.True(red > 5);
        Assert.True(lines > lineHeight + 2, "the text should wrap onto more than one line");
        (int left, _, int right, _) = picture.PaintedBounds()!.Value;
        Assert.InRange(right, 0, 10 + 60 + 1);
    }

    /// <summary>A balloon frame of ten 4 × 8 parts of one white picture: corners, edges, centre and tail.</summary>
    static Seb Frame(ResourceManager pack)
    {
        var writer = new SebWriter(1, 10);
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
            var balloon = new Balloon("Ahoy", Balloon.COLOR_BLACK) { Seb = Frame(pack), isTail_ = false, isShadow_ = false };
            g.PushFont(balloon.FontSize);
            textWidth = g.font_!.StringWidth("Ahoy");
            g.PopFont();
            balloon.Draw(g, 80, 100);
        });
        int room = Math.Max((textWidth - 3) & ~1, 0);
        int width = 4 + room + 4, left = 80 - width / 2 - 1;
        Assert.Equal((left, 100 - 16 - 2, left + width, 100 - 2), picture.PaintedBounds());
        int inked = 0;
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
            g.isGUI_ = false;
            g.render_ = target;
            g.PushMatrix(Matrix.ScaleTemporary(0.5f, 0.5f, 0, 0));
            balloon.Draw(g, 10, 20);
            g.PopMatrix();
            g.render_ = null;
            g.isGUI_ = true;
        });
        BalloonRenderTask task = Assert.Single(target.balloonRenderTasks_);
        Assert.Equal((10f, 20f), (task.X, task.Y));
        Assert.Equal(0.5f, task.Balloon!.Scale, 3);
        Assert.Equal("Ahoy", task.Balloon.Text);
        Assert.Null(picture.PaintedBounds());
    }
}
