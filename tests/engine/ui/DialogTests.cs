using Tidewake.Desktop.Driving;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;
using Tidewake.Engine.UI;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Engine;

public sealed class DialogTests
{
    /// <summary>Runs one action during the first update and keeps what it answered.</summary>
    private sealed class Asker(Func<object?> ask) : EngineBehaviour
    {
        public object? Answer { get; private set; }

        public bool Asked { get; private set; }

        public override void EngineUpdate()
        {
            if (Asked) return;
            Asked = true;
            Answer = ask();
        }
    }

    /// <summary>The overlays grow with the game's picture, as its own windows do: the default portrait window draws them
    /// at their own size, a landscape window 720 pixels high half as large again, and a dense display by its density,
    /// never smaller than that.</summary>
    [Theory]
    [InlineData(480, 720, 1f, 1f)]
    [InlineData(720, 1080, 1f, 1.5f)]
    [InlineData(1280, 720, 1f, 1.5f)]
    [InlineData(960, 1440, 2f, 2f)]
    [InlineData(320, 480, 1f, 1f)]
    [InlineData(320, 480, 2f, 2f)]
    public void TheOverlaysScaleWithTheGamesPicture(int fitWidth, int fitHeight, float density, float scale) =>
        Assert.Equal(scale, OverlayKit.ScaleFor(fitWidth, fitHeight, density), 3);

    /// <summary>The in-window dialogs, text entry and toasts are drawn in the colours of the game's own palette, as its
    /// windows are, and not in colours of their own.</summary>
    [Fact]
    public void TheOverlaysDrawInTheGamesPalette()
    {
        string palette = Path.Combine(RepositoryRoot(), "content", "art", "palette.pal");
        HashSet<string> colours = File.ReadLines(palette)
            .Where(l => l.Length > 0 && l[0] != '#')
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1][1..7].ToLowerInvariant())
            .ToHashSet(StringComparer.Ordinal);
        foreach (Rgba c in OverlayKit.Colours)
        {
            string hex = $"{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}";
            Assert.True(colours.Contains(hex), $"#{hex} is not a colour of the game's palette");
        }
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "art", "palette.pal"))) return dir.FullName;
        throw new DirectoryNotFoundException("no content/art/palette.pal above the test assembly");
    }

    /// <summary>A message box is the game's own window: a blue title plate with brass corners carrying the title in light
    /// letters, sea glass, and the words centred in a cream box, not a flat panel with its words at the left.</summary>
    [Fact]
    public void AMessageIsDrawnAsTheGamesOwnWindow()
    {
        (Rgba[] pixels, int w, int h, float dot) = Shown(() => ModalDialog.Show("Message", "Quit the game?", ["Yes", "No"], 1));
        bool Is(Rgba p, int rgb) => Math.Abs(p.R * 255 - ((rgb >> 16) & 0xff)) < 2 && Math.Abs(p.G * 255 - ((rgb >> 8) & 0xff)) < 2
            && Math.Abs(p.B * 255 - (rgb & 0xff)) < 2;
        (int Left, int Top, int Right, int Bottom) Bounds(int rgb)
        {
            int left = w, top = h, right = -1, bottom = -1;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    if (!Is(pixels[y * w + x], rgb)) continue;
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            Assert.True(right >= 0, $"nothing drawn in #{rgb:x6}");
            return (left, top, right, bottom);
        }
        static float Light(Rgba p) => 0.2126f * p.R + 0.7152f * p.G + 0.0722f * p.B;
        // The letters' pixels between two rows, inside the given columns: their left and right ends.
        (int Left, int Right) Letters(int top, int bottom, int left, int right, Func<Rgba, bool> letter)
        {
            int first = w, last = -1;
            for (int y = top; y <= bottom; y++)
                for (int x = left; x <= right; x++)
                    if (letter(pixels[y * w + x])) (first, last) = (Math.Min(first, x), Math.Max(last, x));
            Assert.True(last >= 0, "no letters");
            return (first, last);
        }

        var plate = Bounds(0x1f5aa4);
        var box = Bounds(0xf6f4e4);
        Bounds(0xe8b63a);
        Bounds(0xa2f2d2);
        Assert.True(plate.Bottom < box.Top, "the title plate stands above the words' box");
        // Rows clear of the brass corners, which are dark at their rims.
        int corner = 6 * (int)dot;
        var words = Letters(box.Top + corner, box.Bottom - corner, box.Left, box.Right, p => Light(p) < 0.3f);
        Assert.InRange(words.Left - box.Left - (box.Right - words.Right), -corner / 2, corner / 2);
        var title = Letters(plate.Top + corner, plate.Bottom - corner, plate.Left + corner, plate.Right - corner, p => Light(p) > 0.8f);
        Assert.InRange(title.Left - plate.Left - (plate.Right - title.Right), -corner / 2, corner / 2);
    }

    /// <summary>Opens an overlay in the first update of a hidden default window, and answers the picture of the window
    /// while it shows, rows top first, before Escape closes it, and the overlays' art pixel then.</summary>
    static (Rgba[] Pixels, int Width, int Height, float Dot) Shown(Func<object?> open)
    {
        Rgba[]? pixels = null;
        int width = 0, height = 0;
        float dot = 0;
        var captured = new ManualResetEventSlim();
        int before = ModalDialog.Opened;
        Played(new Asker(open), session =>
        {
            captured.Wait(20_000);
            session.InjectKey(Key.Escape, true);
        }, setUp: session => session.BeforeSwap = () =>
        {
            if (ModalDialog.Opened == before || captured.IsSet) return;
            (width, height, dot) = (Gpu.TargetWidth, Gpu.TargetHeight, OverlayKit.Dot);
            var copy = new Texture2D(width, height);
            copy.ReadPixels(new RectI(0, 0, width, height), 0, 0);
            var rows = new Rgba[width * height];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++) rows[y * width + x] = copy.GetPixel(x, height - 1 - y);
            pixels = rows;
            captured.Set();
        });
        Assert.NotNull(pixels);
        return (pixels, width, height, dot);
    }

    /// <summary>Opens a hidden window for a behaviour, plays into it from a thread of its own during the first frame,
    /// then runs the checks while the window is still open.</summary>
    static void Played(EngineBehaviour behaviour, Action<EngineSession> play, Action<EngineSession>? checks = null,
        Action<EngineSession>? setUp = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-dialog-" + Guid.NewGuid().ToString("N"));
        EngineSession session = EngineSession.Open(behaviour, new EngineOptions { DataFolder = folder, Offscreen = true, Hidden = true });
        try
        {
            setUp?.Invoke(session);
            var player = new Thread(() => play(session)) { IsBackground = true };
            player.Start();
            session.StepFrame();
            player.Join();
            checks?.Invoke(session);
        }
        finally
        {
            session.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ABlockingDialogWaitsInItsOwnLoopForTheKeyboardAndTheMouse()
    {
        var asker = new Asker(() => (
            ModalDialog.Show("確認", "ゲームを終了します", ["はい", "いいえ"], 1),
            ModalDialog.Show("Title", "Second", ["OK", "Cancel"], 1),
            TextEntry.Show("Name", "Jo", TextEntryMode.Text, "OK", "Cancel", 5),
            ModalDialog.Show("確認", "Lit on its no", ["はい", "いいえ"], 1, lit: 1)));
        // Each answer waits for its own dialog to open, however slowly the machine gets there.
        int before = ModalDialog.Opened;
        static void AwaitDialog(int before, int n)
        {
            SpinWait.SpinUntil(() => ModalDialog.Opened >= before + n, 20_000);
            Thread.Sleep(50);
        }
        Played(asker, session =>
        {
            AwaitDialog(before, 1);
            session.InjectKey(Key.RightArrow, true);
            session.InjectKey(Key.Return, true);
            AwaitDialog(before, 2);
            session.InjectKey(Key.Escape, true);
            AwaitDialog(before, 3);
            session.InjectText("hnny!!");
            session.InjectKey(Key.Return, true);
            // A Return alone takes the lit button.
            AwaitDialog(before, 4);
            session.InjectKey(Key.Return, true);
        });

        Assert.Equal((1, 1, "Johnn", 1), asker.Answer);
        Assert.False(ModalDialog.IsOpen);
    }

    /// <summary>Opens a dialog in the middle of its repaint, inside a GUI group, and then goes on drawing.</summary>
    private sealed class InterruptedPainter : EngineBehaviour
    {
        private Texture2D? white;

        public int Answer { get; private set; } = -2;

        public override void EngineGui(GuiEvent e)
        {
            if (e.Type != GuiEventType.Repaint) return;
            white ??= new Texture2D(1, 1);
            white.SetPixel(0, 0, Rgba.White);
            white.Apply();
            Immediate.Clear(true, true, true, Rgba.Black);
            Gui.BeginGroup(new RectF(10, 10, 20, 20));
            Answer = ModalDialog.Show("Error", "Something failed", ["OK"], 0);
            Gui.DrawTexture(new RectF(0, 0, 500, 500), white, new RectF(0, 0, 1, 1), alphaBlend: false);
            Gui.EndGroup();
        }
    }

    [Fact]
    public void ADialogInTheMiddleOfAPaintLeavesTheGroupAndTargetOfThePaintAsTheyWere()
    {
        var painter = new InterruptedPainter();
        Played(painter, session =>
        {
            Thread.Sleep(150);
            session.InjectKey(Key.Return, true);
        }, session =>
        {
            Assert.Equal(0, painter.Answer);
            Assert.Equal(1f, session.ReadScreenPixel(15, 15).R);
            Assert.Equal(0f, session.ReadScreenPixel(35, 35).R);
        });
    }

    [Fact]
    public void ADrivenRunAnswersFromTheScriptAndReportsADialogWithoutOne()
    {
        ModalDialog.ScriptedAnswers.Enqueue("いいえ");
        ModalDialog.ScriptedAnswers.Enqueue("0");
        ModalDialog.ScriptedAnswers.Enqueue("Captain");
        ModalDialog.ScriptedAnswers.Enqueue(ModalDialog.CancelAnswer);
        var asker = new Asker(() => (
            ModalDialog.Show("確認", "?", ["はい", "いいえ"], 1),
            ModalDialog.Choose("Language", ["English", "日本語"], 1),
            TextEntry.Show("Name", "", TextEntryMode.Text, "OK", "Cancel", 0),
            TextEntry.Show("Name", "", TextEntryMode.Text, "OK", "Cancel", 0),
            ModalDialog.Show("Unscripted", "?", ["OK"], 0)));
        using var driver = GameDriver.Start(asker, new DriverOptions { FailOnFaults = false });
        driver.Step();

        Assert.Equal((1, 0, "Captain", (string?)null, 0), asker.Answer);
        Assert.Contains("Unscripted", Assert.Single(driver.Faults).Detail, StringComparison.Ordinal);
    }

    /// <summary>A picture of the window holds what the engine draws over the game's picture, at the size the window has
    /// now: a window with no display kept the framebuffer of the size it opened with, so a landscape picture showed a
    /// portrait strip of it.</summary>
    [Fact]
    public void AWindowPictureHoldsTheOverlaysAtTheWindowsSizeNow()
    {
        using var driver = GameDriver.Start(new Asker(() => null));
        driver.Resize(1280, 720);
        driver.Step(2);
        Toasts.Show("Ahoy", 5);
        string file = Path.Combine(Path.GetTempPath(), "tidewake-window-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            driver.WindowScreenshot(file);
            var picture = new Texture2D(1, 1);
            Assert.True(picture.LoadImage(File.ReadAllBytes(file)));
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            // The toast's plate stands centred near the bottom: its blue face at the middle column, in the lowest fifth.
            bool face = Enumerable.Range(0, 720 / 5).Any(y =>
                picture.GetPixel(640, y) is { } p && Math.Abs(p.R * 255 - 0x1f) < 2 && Math.Abs(p.G * 255 - 0x5a) < 2 && Math.Abs(p.B * 255 - 0xa4) < 2);
            Assert.True(face, "no toast in the window's picture");
        }
        finally
        {
            Toasts.Reset();
            File.Delete(file);
        }
    }

    /// <summary>A window reshaped while a text entry is open: the game under it keeps its size until the entry ends, and
    /// so does the screen, shown whole in the new window; then the screen follows the window.</summary>
    [Fact]
    public void AWindowReshapedUnderATextEntryKeepsTheScreenUntilTheEntryEnds()
    {
        using var driver = GameDriver.Start(new Asker(() => null));
        driver.Step();
        Assert.Equal((480, 720), driver.ScreenSize);
        TextEntry.Start("Name", "Wren", TextEntryMode.Text, "OK", "Cancel", 0);
        driver.Resize(1280, 720);
        driver.Step(2);
        Assert.Equal((480, 720), driver.ScreenSize);
        driver.PressKey(Key.Escape);
        driver.Step(2);
        Assert.True(TextEntry.IsFinished);
        Assert.Equal((1280, 720), driver.ScreenSize);
    }

    /// <summary>The entry answers the keys of a desktop text field: Ctrl+A takes the whole text, which the next letter or
    /// Backspace replaces; Home and End and the arrows move the caret, where letters go in and Backspace and Delete take
    /// one out; Tab goes to the buttons, whose choice the arrows then switch.</summary>
    [Fact]
    public void TheTextEntryTakesSelectAllHomeEndAndTheArrowsAsADesktopFieldDoes()
    {
        using var driver = GameDriver.Start(new Asker(() => null));
        string? Entered(Action<GameDriver> keys)
        {
            TextEntry.Start("Name", "Captain Wilhelmina", TextEntryMode.Text, "OK", "Cancel", 0);
            keys(driver);
            driver.PressKey(Key.Return);
            driver.Step();
            Assert.True(TextEntry.IsFinished);
            return TextEntry.Result;
        }
        void SelectAll(GameDriver d)
        {
            d.Session.InjectKey(Key.LeftControl, true);
            d.PressKey(Key.A);
            d.Session.InjectKey(Key.LeftControl, false);
        }

        Assert.Equal("Mina", Entered(d =>
        {
            SelectAll(d);
            d.Type("Mina");
        }));
        Assert.Equal("", Entered(d =>
        {
            SelectAll(d);
            d.PressKey(Key.Backspace);
        }));
        Assert.Equal("Cap Wilhelmina!", Entered(d =>
        {
            d.PressKey(Key.Home);
            foreach (Key key in new[] { Key.RightArrow, Key.RightArrow, Key.RightArrow, Key.Delete, Key.Delete, Key.Delete, Key.Delete }) d.PressKey(key);
            d.PressKey(Key.End);
            d.Type("!");
        }));
        Assert.Equal("Captain Wilhelmin", Entered(d =>
        {
            d.PressKey(Key.LeftArrow);
            d.PressKey(Key.Backspace);
            d.PressKey(Key.End);
            d.PressKey(Key.Backspace);
            d.Type("n");
        }));
        // Tab goes to the buttons with Cancel chosen; an arrow there moves the choice back to OK.
        Assert.Null(Entered(d => d.PressKey(Key.Tab)));
        Assert.Equal("Captain Wilhelmina", Entered(d =>
        {
            d.PressKey(Key.Tab);
            d.PressKey(Key.RightArrow);
        }));
    }

    [Fact]
    public void AStartedTextEntryTakesTheInputWhileTheFramesRunAndToastsComeOneAfterAnother()
    {
        using var driver = GameDriver.Start(new Asker(() => null));
        TextEntry.Start("Ship", "", TextEntryMode.Number, "OK", "Cancel", 3);
        Assert.False(TextEntry.IsFinished);
        driver.Type("1a23 4");
        driver.Step();
        Assert.False(TextEntry.IsFinished);
        driver.PressKey(Key.Return);
        driver.Step();
        Assert.True(TextEntry.IsFinished);
        Assert.Equal("123", TextEntry.Result);

        Toasts.Show("first", 0.2f);
        Toasts.Show("second", 0.2f);
        Assert.Equal("first", Toasts.Current);
        Thread.Sleep(250);
        Assert.Equal("second", Toasts.Current);
        Thread.Sleep(250);
        Assert.Null(Toasts.Current);
    }
}
