/*
 * Drives engine sessions from code and checks how window events reach the application and the
 * static state of Screen and AppInfo. A test starts a driver, injects an event or sets a property,
 * and then usually calls Step, because resizes, resolution requests, captures and close requests
 * show their results after a frame has run. Host records its callbacks in order for the lifecycle
 * test, while StartPainting supplies a paint action where the picture matters.
 */
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Window;
using Xunit;
using static Tidewake.Tests.Engine.EngineTestKit;

namespace Tidewake.Tests.Engine;

public sealed class SessionTests
{
    private sealed class Host : EngineBehaviour
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// False until a test sets it, so a first close request is refused and the session goes on.
        /// </summary>
        public bool LetClose { get; set; }

        public override void EngineCreate() => Log.Add("create");

        public override void EngineStart() => Log.Add("start");

        public override void EnginePause(bool paused) => Log.Add(paused ? "pause" : "resume");

        public override bool EngineCloseRequested()
        {
            Log.Add("close?");
            return LetClose;
        }

        public override void EngineQuit() => Log.Add("quit");
    }

    [Fact]
    public void ADrivenSessionKeepsTheAddressesItIsAskedToOpenAndStartsNoProgram()
    {
        string address = "https://example.org/soak/" + Guid.NewGuid().ToString("N");
        using (var driver = GameDriver.Start(new Host()))
        {
            Assert.True(AppInfo.OpenUrl(address));
            // A file address is refused by the return value alone, without being reported as a
            // fault.
            Assert.False(AppInfo.OpenUrl("file:///etc/passwd"));
            Assert.Empty(driver.Faults);
        }
        // The list is static and still readable once the driver is disposed; the fresh GUID keeps
        // an address from another run or test from matching.
        Assert.Single(AppInfo.OpenedWhileDriven, address);
    }

    [Fact]
    public void MinimisingPausesAndClosingAsksTheApplicationFirst()
    {
        var host = new Host();
        using (var driver = GameDriver.Start(host))
        {
            driver.Session.InjectMinimise(true);
            // A repeated minimise must not pause again: the log below holds one "pause" for the
            // two calls.
            driver.Session.InjectMinimise(true);
            driver.Session.InjectMinimise(false);
            Assert.True(driver.Step());
            driver.RequestClose();
            Assert.True(driver.Step());
            host.LetClose = true;
            driver.RequestClose();
            Assert.False(driver.Step());
        }
        // Read after the driver is disposed, so the whole life is in the log. The two "close?"
        // entries are the refused request, after which Step still answered true, and the granted
        // one, which made it answer false.
        Assert.Equal(["create", "start", "pause", "resume", "close?", "close?", "quit"], host.Log);
    }

    [Fact]
    public void TheScreenFollowsTheWindowUntilAResolutionIsRequestedAndKeepsItsPictureThroughAResize()
    {
        int frame = 0;
        using var driver = StartPainting(() =>
        {
            if (++frame == 1) Immediate.Clear(true, true, true, new Rgba(0, 0, 1, 1));
        });
        driver.Step();
        Assert.Equal((480, 720), driver.ScreenSize);

        driver.Resize(800, 800);
        driver.Step();
        Assert.Equal((581, 800), driver.ScreenSize);
        // Only the first frame painted, at 480x720, so blue in the middle of the 581x800 screen
        // can only have been carried over by the resize.
        Near(new Rgba(0, 0, 1, 1), driver.Pixel(290, 400));

        Screen.SetResolution(240, 280, fullScreen: true);
        driver.Step();
        Assert.Equal((240, 280, true), (Screen.Width, Screen.Height, Screen.FullScreen));
        // Giving up the requested resolution returns to the window's own fit, 581x800, without
        // another resize.
        Screen.ResetResolution();
        driver.Step();
        Assert.Equal((581, 800), driver.ScreenSize);
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait, ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, ScreenOrientation.PortraitUpsideDown)]
    [InlineData(ScreenOrientation.AutoRotation, ScreenOrientation.Portrait)]
    public void AWindowReshapedByThePlayerAnswersItsNewShapeWhateverTurnWasAskedFor(ScreenOrientation asked, ScreenOrientation tall)
    {
        using var driver = StartPainting(() => { });
        driver.Step();
        Screen.Orientation = asked;
        Assert.Equal(tall, Screen.Orientation);
        driver.Resize(1280, 720);
        driver.Step();
        // The change from tall to wide replaces the turn asked for; going back to tall below
        // likewise answers Portrait, even where PortraitUpsideDown was asked for first.
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        // A turn asked for in the wide window holds while it stays wide.
        Screen.Orientation = ScreenOrientation.LandscapeRight;
        driver.Resize(1100, 640);
        driver.Step();
        Assert.Equal(ScreenOrientation.LandscapeRight, Screen.Orientation);
        driver.Resize(480, 720);
        driver.Step();
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
    }

    [Fact]
    public void ACaptureIsWrittenWholeAfterThePaint()
    {
        string path = Path.Combine(Path.GetTempPath(), "tidewake-capture-" + Guid.NewGuid().ToString("N") + ".png");
        using var driver = StartPainting(() => Immediate.Clear(true, true, true, new Rgba(1, 0, 0, 1)));
        // This only requests the capture. The next Step paints and then writes the file, so the
        // red of that same frame must be in it.
        Screen.CaptureToFile(path);
        Assert.False(File.Exists(path));
        driver.Step();
        try
        {
            var texture = new Texture2D(1, 1);
            Assert.True(texture.LoadImage(File.ReadAllBytes(path)));
            Assert.Equal((480, 720), (texture.Width, texture.Height));
            Near(new Rgba(1, 0, 0, 1), texture.GetPixel(10, 10));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
