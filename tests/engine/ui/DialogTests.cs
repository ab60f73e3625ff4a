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

    [Fact]
    public void ABlockingDialogWaitsInItsOwnLoopForTheKeyboardAndTheMouse()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-dialog-" + Guid.NewGuid().ToString("N"));
        var asker = new Asker(() => (
            ModalDialog.Show("確認", "ゲームを終了します", ["はい", "いいえ"], 1),
            ModalDialog.Show("Title", "Second", ["OK", "Cancel"], 1),
            TextEntry.Show("Name", "Jo", TextEntryMode.Text, "OK", "Cancel", 5)));
        EngineSession session = EngineSession.Open(asker, new EngineOptions { DataFolder = folder, Offscreen = true, Hidden = true });
        try
        {
            // Each answer waits for its own dialog to open, however slowly the machine gets there.
            int before = ModalDialog.Opened;
            void AwaitDialog(int n)
            {
                SpinWait.SpinUntil(() => ModalDialog.Opened >= before + n, 20_000);
                Thread.Sleep(50);
            }
            var player = new Thread(() =>
            {
                AwaitDialog(1);
                session.InjectKey(Key.RightArrow, true);
                session.InjectKey(Key.Return, true);
                AwaitDialog(2);
                session.InjectKey(Key.Escape, true);
                AwaitDialog(3);
                session.InjectText("hnny!!");
                session.InjectKey(Key.Return, true);
            })
            { IsBackground = true };
            player.Start();
            session.StepFrame();
            player.Join();
        }
        finally
        {
            session.Dispose();
            Directory.Delete(folder, recursive: true);
        }

        Assert.Equal((1, 1, "Johnn"), asker.Answer);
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
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-dialog-" + Guid.NewGuid().ToString("N"));
        var painter = new InterruptedPainter();
        EngineSession session = EngineSession.Open(painter, new EngineOptions { DataFolder = folder, Offscreen = true, Hidden = true });
        try
        {
            var player = new Thread(() =>
            {
                Thread.Sleep(150);
                session.InjectKey(Key.Return, true);
            })
            { IsBackground = true };
            player.Start();
            session.StepFrame();
            player.Join();

            Assert.Equal(0, painter.Answer);
            Assert.Equal(1f, session.ReadScreenPixel(15, 15).R);
            Assert.Equal(0f, session.ReadScreenPixel(35, 35).R);
        }
        finally
        {
            session.Dispose();
            Directory.Delete(folder, recursive: true);
        }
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
