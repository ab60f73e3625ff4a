/*
 * Checks font sizing and measuring, and the layout that splits tagged text into positioned blocks,
 * wraps it, shrinks it and reveals it over time. FontOf and Layout build the objects under test,
 * and most box widths are measured from a font of the layout's own size, so the expectations do
 * not hang on fixed letter widths. The font scale, the localisation settings and the layout cache
 * are static, so tests that change the first two put them back in a finally block, and those that
 * look into the cache clear it first.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Media;

/// <remarks>Fonts are engine fonts, so every test runs in an engine session. Texts are English.</remarks>
public class TextTests
{
    static void OnEngine(Action test) => MediaEngine.Run(test);

    /// <summary>
    /// Passing false makes the number the height in pixels itself, however small it is, instead of
    /// letting it name a preset.
    /// </summary>
    static Font FontOf(int pixels)
    {
        var font = new Font();
        font.SetSize(pixels, false);
        return font;
    }

    /// <summary>
    /// Lays a text out at 12 pixels, the size the tests also give FontOf when they measure a box
    /// for it. Size and box are set before the text, and Flush then completes the reveal. A width
    /// of -1 sets no limit, so the text stays on one line unless it breaks itself.
    /// </summary>
    static TextLayout Layout(string text, float width, float height = -1, bool autoScale = false)
    {
        var layout = new TextLayout(autoScale, false);
        layout.SetFontSize(12);
        layout.SetSize(width, height);
        layout.SetText(text);
        layout.Flush();
        return layout;
    }

    [Fact]
    public void SizesComeFromPresetsPixelsAndTheRequestedScale()
    {
        OnEngine(() =>
        {
            var font = new Font();
            font.SetSize(Font.SIZE_MEDIUM, true);
            Assert.Equal((24, 12f, 24), (font.GetHeight(), font.GetWidth(), font.usedSize_));
            // With false, 2 is two pixels; with true, a number that is no preset, such as 20
            // below, is still taken as pixels.
            font.SetSize(2, false);
            Assert.Equal(2, font.GetHeight());
            font.SetSize(20, true);
            Assert.Equal(20, font.GetHeight());
            try
            {
                // At 120 percent the medium height of 24 becomes 28.8, which is cut to 28. The
                // scale is static, so it goes back to 100 even when an assertion fails.
                Font.SetScale(120);
                font.SetSize(Font.SIZE_MEDIUM, true);
                font.UpdateFontScale();
                Assert.Equal(28, font.GetHeight());
            }
            finally
            {
                Font.SetScale(100);
            }
        });
    }

    [Fact]
    public void ASpaceMeasuresLikeAFullStopAndLongerTextsMeasureWider()
    {
        OnEngine(() =>
        {
            // Equal widths for "a.b" and "a b" mean the space is as wide as the full stop, since
            // the letters around it are the same. A null text measures 0 and does not throw.
            Font font = FontOf(16);
            Assert.Equal(font.StringWidthF("a.b"), font.StringWidthF("a b"));
            Assert.True(font.StringWidthF("Tidewake Isle") > font.StringWidthF("Tidewake"));
            Assert.Equal(0, font.StringWidth(null));
        });
    }

    [Fact]
    public void TranslatedTextsShrinkUnlessSwitchedOffOrLocked()
    {
        OnEngine(() =>
        {
            // Keeps the setting for the finally block, because the test switches it several times
            // and other tests measure text under it.
            bool kept = Config.LOCALIZE_FONT_SCALE;
            try
            {
                Config.LOCALIZE_FONT_SCALE = true;
                Font big = FontOf(24), small = FontOf(20), tiny = FontOf(5);
                // A font of 24 pixels is measured as one of 20 while localisation scaling is on,
                // so the 20 pixel font serves as the yardstick.
                Assert.Equal(small.GetHeight(), big.GetLocalizeScale());
                Config.LOCALIZE_FONT_SCALE = false;
                // Both reference widths are taken with scaling off, so that neither is already
                // shrunk when it is compared below.
                float at20 = small.StringWidthF("Harbour"), at24 = big.StringWidthF("Harbour");
                Config.LOCALIZE_FONT_SCALE = true;
                Assert.Equal(at20, big.StringWidthF("Harbour"));
                // A font of 5 pixels is left at its size even with scaling on.
                Assert.False(tiny.IsNeedLocalizeScale());
                // Pushing false switches scaling off until it is popped, without touching the
                // Config setting.
                Font.PushLocalizeSetting(false);
                Assert.Equal(at24, big.StringWidthF("Harbour"));
                Font.PopLocalizeSetting();
                // This second pop has no push of its own to undo and must pass without an
                // exception.
                Font.PopLocalizeSetting();
                // The lock has the same effect as pushing false: the text measures at its full 24
                // pixels until it is unlocked.
                Font.LockLocalizeSetting();
                Assert.Equal(at24, big.StringWidthF("Harbour"));
                Font.UnlockLocalizeSetting();
                // Scaling changes what is measured, while the height the font reports stays 24.
                Assert.Equal(24, big.GetHeight());
            }
            finally
            {
                Config.LOCALIZE_FONT_SCALE = kept;
                Font.ClearLocalizeSettings();
                Font.UnlockLocalizeSetting();
            }
        });
    }

    [Fact]
    public void EveryDefaultFontPathIsTheSystemFont()
    {
        OnEngine(() =>
        {
            // The plain path gives the name to compare with; each language variant must load and
            // lead to a font of that same name.
            Tidewake.Engine.Text.FontAsset plain = EngineFonts.LoadPackaged("Fonts/default")!;
            foreach (string variant in new[] { "Fonts/default-en-us", "Fonts/default-en", "Fonts/default-ja" })
                Assert.Equal(plain.Name, EngineFonts.LoadPackaged(variant)!.Name);
            Assert.NotNull(Font.GetDefaultGUIFont());
        });
    }

    [Fact]
    public void WordsThatDoNotFitMoveToTheNextLineWithoutTheirSpace()
    {
        OnEngine(() =>
        {
            Font font = FontOf(12);
            // Two pixels more than the first two words need: the third cannot fit beside them, and
            // rounding cannot push the second one down.
            float box = font.StringWidthF("aaa bbb") + 2;
            TextLayout layout = Layout("aaa bbb ccc", box);
            TextLayout.TextBlock[] blocks = layout.textBlocks_;
            // A line may consist of several blocks, so those at height 0 are joined. TrimEnd
            // allows the space at the break to stay at the end of the first line; the checks below
            // show that it does not open the second.
            Assert.Equal("aaa bbb", string.Concat(blocks.Where(b => b.y_ == 0).Select(b => b.text_)).TrimEnd());
            TextLayout.TextBlock last = blocks.Last(b => b.text_.Length > 0);
            Assert.Equal("ccc", last.text_);
            Assert.Equal(0, last.x_);
            Assert.True(last.y_ > 0);
            Assert.True(layout.GetTextWidthF() <= box);
            // Two lines of 12 pixels have one line space between them, and none is added after the
            // last.
            Assert.Equal(2 * 12 + layout.lineSpace_, layout.GetHeight());
        });
    }

    // A source text without spaces may translate into words: wrapping follows the text that is laid out.
    [Fact]
    public void ATranslatedTextWrapsByItsWords()
    {
        OnEngine(() =>
        {
            using var state = new Tidewake.Tests.Framework.Localisation.LanguageState();
            // The table makes the layout replace the Japanese source text by three English words
            // before it wraps; the language state is disposed at the end of the test.
            Language.SetTextTable([["長い文", "aaa bbb ccc"]]);
            Font font = FontOf(12);
            // The box holds "aaa bb" but not "aaa bbb", so each word needs a line of its own.
            TextLayout layout = Layout("長い文", font.StringWidthF("aaa bb"));
            string[] lines = [.. layout.textBlocks_.Where(b => b.text_.Length > 0).GroupBy(b => b.y_)
                .Select(line => string.Concat(line.Select(b => b.text_)).Trim())];
            Assert.Equal(["aaa", "bbb", "ccc"], lines);
        });
    }

    [Fact]
    public void AFirstWordWiderThanTheBoxBreaksByCharacters()
    {
        OnEngine(() =>
        {
            Font font = FontOf(12);
            // The box takes three letters and a spare pixel. The nine letter word offers no space
            // to break at, so it must be cut into at least three lines, and none of them may be
            // wider than the box.
            float box = font.StringWidthF("abc") + 1;
            TextLayout layout = Layout("abcdefghi jk", box);
            Assert.True(layout.GetHeight() >= 3 * 12);
            Assert.True(layout.GetTextWidthF() <= box);
        });
    }

    /// <summary>
    /// The hexadecimal and the decimal form name the same red, so both rows share one set of
    /// expected blocks.
    /// </summary>
    [Theory]
    [InlineData("<co=ff0000>R</co>B")]
    [InlineData("<co=255,0,0>R</co>B")]
    public void ColourTagsStartBlocksAndReturnToTheDefault(string text)
    {
        OnEngine(() =>
        {
            TextLayout layout = Layout(text, -1);
            Assert.Equal(2, layout.textBlocks_.Length);
            // Colours carry their alpha in the top byte: the tag gives only red, green and blue,
            // and the layout adds FF for opaque. After the closing tag the colour is opaque black
            // again.
            Assert.Equal(("R", unchecked((int)0xFFFF0000)), (layout.textBlocks_[0].text_, layout.textBlocks_[0].color_));
            Assert.Equal(("B", unchecked((int)0xFF000000)), (layout.textBlocks_[1].text_, layout.textBlocks_[1].color_));
            Assert.True(layout.textBlocks_[1].x_ > 0);
            // The length counts the two letters shown and none of the characters of the tags.
            Assert.Equal(2, layout.length_);
        });
    }

    [Fact]
    public void TagsThatAreNoTagsStayText()
    {
        OnEngine(() =>
        {
            Assert.Equal("a<b", string.Concat(Layout("a<b", -1).textBlocks_.Select(b => b.text_)));
            // With the forty letters and their closing bracket taken out, exactly "ab" must
            // remain, so the opening bracket of such an overlong tag is not among the drawn text.
            // In "a<b" above, where no closing bracket follows, it is.
            Assert.Equal("ab", string.Concat(Layout("a<" + new string('x', 40) + ">b", -1).textBlocks_.Select(b => b.text_)).Replace(new string('x', 40) + ">", "", StringComparison.Ordinal));
            TextLayout empty = Layout("", 100);
            // An empty text yields no blocks at all, not one empty block, and so takes up no
            // height.
            Assert.Empty(empty.textBlocks_);
            Assert.Equal(0, empty.GetHeight());
            Assert.True(empty.IsEnd());
        });
    }

    [Fact]
    public void TaggedWidthsAgreeWithPlainMeasuring()
    {
        OnEngine(() =>
        {
            Font font = FontOf(12);
            float plain = font.StringWidthF("Hello World");
            TextLayout layout = Layout("Hello <co=ff0000>World</co>", -1);
            // The colour tag cuts the text into blocks that are placed one after the other; a
            // pixel either way is allowed against measuring it in one piece.
            Assert.InRange(layout.GetTextWidthF(), plain - 1, plain + 1);
        });
    }

    [Fact]
    public void AutoScaleShrinksTheBlocksUntilTheTextFits()
    {
        OnEngine(() =>
        {
            Font font = FontOf(12);
            float box = font.StringWidthF("word word") + 1;
            // Six words in a box two words wide need three lines at 12 pixels, at least 36 pixels
            // of height where 14 are given, so the text can only fit by being drawn smaller.
            TextLayout layout = Layout("word word word word word word", box, 14, autoScale: true);
            Assert.True(layout.GetHeight() <= 15);
            Assert.True(layout.GetRenderingFontSize() < 12);
            // Shrinking changes the rendering size of the blocks; the layout's own font keeps the
            // 12 pixels it was set to.
            Assert.Equal(12, layout.font_!.GetHeight());
        });
    }

    // A dialog's text breaks itself into lines; one of them a little too wide for the box makes the whole text smaller,
    // where a plain layout would wrap its last word onto a line of its own.
    [Fact]
    public void KeepingLinesDrawsATextSmallerRatherThanWrapOneOfItsOwnLines()
    {
        const string first = "aaaa bbbb cccc dddd";
        const int anchor = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE;
        // Blocks of one line share their y_, so counting the distinct heights of blocks with text
        // counts the lines.
        static int Lines(TextLayout layout) => layout.textBlocks_.Where(b => b.text_.Length > 0).Select(b => b.y_).Distinct().Count();
        // Draw returns no layout, so it is fetched from the cache. cachePointer_ names the slot to
        // be filled next, and the latest layout lies one before it; adding the size less one
        // avoids a negative index, so that pointer 0 leads to the last slot.
        TextLayout Drawn() => TextLayout.cache_[(TextLayout.cachePointer_ + TextLayout.DEFAULT_CACHE_SIZE - 1) % TextLayout.DEFAULT_CACHE_SIZE]!;
        MediaPainter.Paint(g =>
        {
            float wide = TextLayout.StringWidthF(null, g.font_!, first);
            // At 0.85 the line is about 1.18 times as wide as its box and shrinking can save it;
            // at 0.4 it is 2.5 times as wide, which is too much.
            foreach ((float box, bool kept) in new[] { (wide * 0.85f, true), (wide * 0.4f, false) })
            {
                string text = first + "<br>ee";
                // Each drawing is read from the cache before the next clears it: clearing disposes the layouts.
                TextLayout.ClearCache();
                TextLayout.Draw(g, text, 0, 0, box, 200, 0, 8, anchor);
                (int lines, int size) plain = (Lines(Drawn()), Drawn().GetRenderingFontSize());
                TextLayout.ClearCache();
                TextLayout.DrawKeepingLines(g, text, 0, 0, box, 200, 0, 8, anchor);
                (int lines, int size) keeping = (Lines(Drawn()), Drawn().GetRenderingFontSize());
                // The plain drawing must really wrap the first line, giving two lines or more
                // besides "ee"; otherwise the comparison would prove nothing.
                Assert.True(plain.lines >= 3, $"{plain.lines} lines in a box of {box} for a line of {wide}");
                if (kept)
                {
                    // The two lines are the text's own, on either side of its <br>.
                    Assert.Equal(2, keeping.lines);
                    Assert.True(keeping.size < plain.size, $"{keeping.size} pixels kept, {plain.size} plain");
                }
                else
                {
                    // Much too wide a line wraps as before: the letters would grow too small.
                    Assert.Equal(plain, keeping);
                }
            }
        });
    }

    // A single line keeps the preset size it was given; shrinking goes down pixel by pixel from the preset's height.
    [Theory]
    [InlineData(Font.SIZE_MEDIUM)]
    [InlineData(Font.SIZE_LARGE)]
    public void AutoScaleShrinksAPresetSizedSingleLineByPixels(int preset)
    {
        OnEngine(() =>
        {
            // multiLine_ is switched off before the text is set, so the layout cannot wrap and has
            // to shrink to meet the width of 80.
            var layout = new TextLayout(true, false) { multiLine_ = false };
            layout.SetFontSize(preset);
            layout.SetSize(80, 40);
            layout.SetText("A line too long for its box");
            int size = layout.GetRenderingFontSize();
            // The upper bound lies one pixel under the preset's height, which proves that some
            // shrinking took place; the lower bound keeps it from falling under 4 pixels.
            Assert.InRange(size, 4, Font.HEIGHT[preset] - 1);
            Assert.True(layout.GetTextWidthF() <= 80, $"{layout.GetTextWidthF()} at {size} pixels");
            Assert.Equal(Font.HEIGHT[preset], layout.font_!.GetHeight());
        });
    }

    [Fact]
    public void TheRevealAndItsSpeed()
    {
        OnEngine(() =>
        {
            var layout = new TextLayout(false, false);
            layout.SetSpeed(1000);
            // The layout stores one and a half times the speed it is given: 1000 becomes 1500.
            Assert.Equal(1500, layout.speed_);
            layout.SetText("Ahoy");
            Assert.False(layout.IsEnd());
            layout.Frame();
            // A single Frame advances the reveal by at least the stored speed of 1500; Flush then
            // jumps to the end whatever the position.
            Assert.InRange(layout.pos_, 1500, 4000);
            layout.Flush();
            Assert.True(layout.IsEnd());
        });
    }

    // A change of language or font must not find the layouts of the old one again.
    [Fact]
    public void TheCacheLaysATextOutOnceAndClearingItDisposesEverySlot()
    {
        OnEngine(() =>
        {
            // Clearing puts the pointer back to 0, so the next layout is known to land in slot 0.
            TextLayout.ClearCache();
            Font font = FontOf(12);
            float width = TextLayout.StringWidthF(null, font, "<co=ff0000>once</co>");
            TextLayout cached = TextLayout.cache_[0]!;
            Assert.Equal(width, TextLayout.StringWidthF(null, font, "<co=ff0000>once</co>"));
            Assert.Same(cached, TextLayout.cache_[0]);
            // An empty second slot shows that the repeated text was found again and not laid out a
            // second time.
            Assert.Null(TextLayout.cache_[1]);
            // Slot 0 is taken, so these texts begin at slot 1 and the last of them comes round to
            // slot 0. That throws out the first layout, and its null font_ shows that it was
            // disposed.
            for (int i = 0; i < TextLayout.DEFAULT_CACHE_SIZE; i++) TextLayout.StringWidthF(null, font, "text " + i);
            Assert.NotSame(cached, TextLayout.cache_[0]);
            Assert.Null(cached.font_);
            // Holding on to one layout lets the test see that clearing also disposes it, beyond
            // emptying its slot.
            TextLayout kept = TextLayout.cache_[5]!;
            TextLayout.ClearCache();
            Assert.All(TextLayout.cache_, Assert.Null);
            Assert.Equal(0, TextLayout.cachePointer_);
            Assert.Null(kept.font_);
        });
    }

    /// <summary>
    /// Opening and closing colour tags go, in hexadecimal or decimal form and even without a
    /// partner, while the &lt;si=2&gt; tag stays.
    /// </summary>
    [Fact]
    public void RemovingColourTagsKeepsEverythingElse() =>
        Assert.Equal("a<si=2>b", TextLayout.RemoveColorTag("<co=ff0000>a</co><si=2>b<co=1,2,3>"));
}
