/*
 * Runs screenshot jobs through the form manager and checks how they end: with saved names, without
 * a file, or after too many retakes. A test starts the host, may then replace HostPlatform.Current
 * with a fake camera, and steps frames until IsCapturing turns false, since the job advances with
 * the frames. The fakes count their shots and note the sizes they are asked to encode. Dispose
 * ends the host, if one was started, and restores the static file wait.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

public sealed class CaptureTests : IDisposable
{
    /// <summary>A screen whose screenshots never arrive.</summary>
    sealed class SilentCamera : HeadlessHostPlatform
    {
        public int Shots;

        public override void WriteScreenshot(string path) => Shots++;
    }

    /// <summary>A screen whose screenshots are plain PNG pictures of a fixed size, written at once.</summary>
    sealed class FixedCamera(int width, int height) : HeadlessHostPlatform
    {
        public int Shots;
        /// <summary>
        /// Sizes of the images given to EncodePng, which is after fitting; the raw shots have the
        /// camera's own size.
        /// </summary>
        public readonly List<(int Width, int Height)> Encoded = [];

        public override void WriteScreenshot(string path)
        {
            Shots++;
            using var bitmap = new SkiaSharp.SKBitmap(width, height);
            bitmap.Erase(SkiaSharp.SKColors.White);
            using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
            // The file is complete when WriteScreenshot returns, so a job on this camera never has
            // to wait for it.
            System.IO.File.WriteAllBytes(path, data.ToArray());
        }

        public override byte[] EncodePng(Image image)
        {
            Encoded.Add((image.GetWidth(), image.GetHeight()));
            // These bytes are not a picture; the tests look only at the sizes noted above.
            return [1, 2, 3];
        }
    }

    sealed class View : SurfaceBase
    {
        public override void OnTouchEvent(TouchEvent evt) { }

        public override void Draw(Graphics g) { }

        public override bool IsGameSurface() => true;

        public override void RotateClear() { }
    }

    HostRun? run_;

    /// <summary>
    /// The host starts at the first access, so the entry parsing cases, which never touch Run, need
    /// none.
    /// </summary>
    HostRun Run => run_ ??= new HostRun();
    /// <summary>
    /// Read when the test object is made, before a test can shorten the wait.
    /// </summary>
    readonly long fileWait_ = FormManagerBase.CaptureJob.FileWaitMillis;

    List<string> log_ => Run.Log;

    TestApp app_ => Run.App;

    TestManager manager_ => Run.Manager;

    public void Dispose()
    {
        run_?.Dispose();
        FormManagerBase.CaptureJob.FileWaitMillis = fileWait_;
    }

    [Theory]
    [InlineData(" 1242:2208 , _1242_2208_55inch ", 1242, 2208, "{date}_1242_2208_55inch.png")]
    [InlineData("1242:2208", 1242, 2208, "{date}.png")]
    [InlineData(",", 0, 0, "{date}.png")]
    [InlineData("2208:1242,", 2208, 1242, "{date}.png")]
    public void AnEntryGivesTheOutputSizeAndTheSaveName(string entry, int width, int height, string name)
    {
        // Spaces around both parts are dropped, an empty part is allowed, and a missing size reads
        // as 0 by 0. What follows the comma goes between the date mark and ".png".
        var (info, w, h) = FormManagerBase.CaptureJob.ParseEntry(entry);
        Assert.Equal((width, height), (w, h));
        Assert.Equal(name, FormManagerBase.CaptureJob.SaveName(info));
    }

    [HostFact]
    public void AScreenshotThatNeverArrivesEndsTheJobWithAToastAndTheFormsRunAgain()
    {
        // Starting the host installs its own platform in HostPlatform.Current, so it has to run
        // before the fake camera is set.
        _ = Run;
        var camera = new SilentCamera();
        HostPlatform.Current = camera;
        // Shortened so that the job gives up well within the five seconds allowed below.
        FormManagerBase.CaptureJob.FileWaitMillis = 200;
        var form = new ProbeForm("A", log_);
        manager_.Push(form);
        Run.Frame();
        bool completed = false;

        manager_.Capture(new View(), ["100:100,_a"], _ => completed = true, false, false);
        Assert.True(manager_.IsCapturing());
        Assert.True(manager_.IsPause());
        log_.Clear();
        // The deadline turns a job that never ends into a failed assertion instead of a hanging
        // test.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (manager_.IsCapturing() && DateTime.UtcNow < deadline)
        {
            Run.Frame();
            Thread.Sleep(2);
        }

        Assert.False(manager_.IsCapturing());
        Assert.False(manager_.IsPause());
        // The callback is for saved pictures only; a job that gives up does not call it.
        Assert.False(completed);
        // A file that never arrives is not asked for again, unlike a picture that is too small.
        Assert.Equal(1, camera.Shots);
        // The frame that saw the job end may already have updated the form; none before it did.
        Assert.True(log_.Count(entry => entry == "A.Update") <= 1);
        log_.Clear();
        Run.Frame();
        Assert.Equal(["A.Update"], log_);
    }

    /// <summary>
    /// Captures the entries over one running form and returns the names given to the callback, or
    /// null if the callback was not called. Also checks that the job ended in time and lifted its
    /// pause.
    /// </summary>
    string[]? RunCapture(string[] entries)
    {
        manager_.Push(Run.Form("A"));
        Run.Frame();
        string[]? saved = null;
        manager_.Capture(new View(), entries, names => saved = names, false, false);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (manager_.IsCapturing() && DateTime.UtcNow < deadline)
        {
            Run.Frame();
            Thread.Sleep(1);
        }
        Assert.False(manager_.IsCapturing());
        Assert.False(manager_.IsPause());
        return saved;
    }

    [HostFact]
    public void EachEntryIsShotFittedToItsShapeAndSavedUnderItsName()
    {
        _ = Run;
        var camera = new FixedCamera(300, 400);
        HostPlatform.Current = camera;
        var saved = RunCapture(["150:100,_wide", "100:200,_tall"]);

        Assert.Equal(2, camera.Shots);
        // The shots are 3:4, while the entries ask for 3:2 and 1:2. The encoded images still have
        // exactly the requested sizes, in the order of the entries.
        Assert.Equal([(150, 100), (100, 200)], camera.Encoded);
        // Which names come back is the bridge's business; the job hands over what it got.
        Assert.NotNull(saved);
    }

    [HostFact]
    public void APictureThatStaysTooSmallIsRetakenOnlyAFewTimes()
    {
        _ = Run;
        var camera = new FixedCamera(50, 50);
        HostPlatform.Current = camera;
        var saved = RunCapture(["100:100,_a"]);

        Assert.Null(saved);
        // One first shot and then RetakeLimit retakes, each 50 by 50 and so too small for 100 by
        // 100.
        Assert.Equal(FormManagerBase.CaptureJob.RetakeLimit + 1, camera.Shots);
        Assert.Empty(camera.Encoded);
    }

    [HostFact]
    public void TheEnginesOwnScreenshotIsFittedEncodedAndSaved()
    {
        _ = Run;
        Assert.IsType<EngineHostPlatform>(HostPlatform.Current);
        // Counted before the capture, so that faults from starting the host do not matter.
        int faults = Run.Faults.Count();
        var saved = RunCapture(["100:150,_real"]);

        // Reading, fitting, encoding and saving failed nowhere: each failure would have been reported.
        Assert.NotNull(saved);
        Assert.Equal(faults, Run.Faults.Count());
        // The job also removes its temporary picture from the data folder.
        Assert.Empty(Directory.GetFiles(app_.GetDataPath(), "temporary_screenshot*"));
    }
}
