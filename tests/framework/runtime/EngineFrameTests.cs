using Tidewake.Desktop.Driving;
using Tidewake.Engine;
using Tidewake.Engine.Input;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

/// <summary>The application host on the real engine, in an offscreen window: stepped by the driver, and left to run.</summary>
public sealed class EngineFrameTests : IDisposable
{
    readonly string dataFolder_ = Directory.CreateTempSubdirectory("tidewake-host-").FullName;
    readonly HostPlatform platform_ = HostPlatform.Current;

    public void Dispose()
    {
        HostPlatform.Current = platform_;
        Directory.Delete(dataFolder_, true);
    }

    [HostFact]
    public void EachEngineFrameUpdatesTheTopFormOnceAndEscapeAsksTheQuitQuestion()
    {
        var log = new List<string>();
        var manager = new TestManager();
        var app = new TestApp(manager, log);
        IApplication.Init(app);
        app.Created = () => manager.Push(new ProbeForm("A", log));

        using var driver = GameDriver.Start(app, new DriverOptions { DataFolder = dataFolder_, FailOnFaults = false });
        var session = driver.Session;
        Assert.IsType<EngineHostPlatform>(HostPlatform.Current);
        for (int i = 0; i < 10; i++) Assert.True(session.StepFrame());
        Assert.Equal(10, log.Count(entry => entry == "A.Update"));
        Assert.Equal(10, app.GetTotalFrames());

        session.InjectKey(Key.Escape, true);
        session.StepFrame();
        session.InjectKey(Key.Escape, false);
        session.StepFrame();
        session.StepFrame();
        Assert.Equal(1, manager.Questions);

        // Closing the window asks the same question; a yes ends the forms and then the engine.
        manager.QuitAnswer = true;
        session.InjectCloseRequest();
        for (int i = 0; i < 5 && session.StepFrame(); i++)
        {
        }
        Assert.Equal(2, manager.Questions);
        Assert.Contains("A:Exit", log);
        Assert.True(app.Terminated);
        Assert.False(session.StepFrame());

        // This application has no library pack: the Loading spinner is missing, and nothing else went wrong.
        Assert.All(driver.Faults, fault => Assert.Equal(new Fault(FaultKind.MissingAsset, "orvellib.dat"), fault));
    }

    [HostFact]
    public void LeftToItselfTheEngineRunsTheFormStackAtTwentyFramesASecond()
    {
        var log = new List<string>();
        var manager = new TestManager();
        var app = new TestApp(manager, log);
        IApplication.Init(app);
        var form = new ProbeForm("A", log);
        int updates = 0;
        // Timed from the first frame to the last, so that the window's and the GL context's start on a busy machine
        // counts for nothing: what is measured is the pace of the frames.
        var clock = new System.Diagnostics.Stopwatch();
        form.OnUpdate = () =>
        {
            if (updates == 0) clock.Start();
            // Thirty frames, then the last form leaves and the application ends.
            if (++updates == 30)
            {
                clock.Stop();
                form.Pop();
            }
            return true;
        };
        app.Created = () => manager.Push(form);

        int exitCode = Tidewake.Engine.Window.Engine.Run(app, new EngineOptions { DataFolder = dataFolder_, Hidden = true, Offscreen = true });

        Assert.Equal(0, exitCode);
        Assert.Equal(30, updates);
        // 29 frame steps of 50 ms.
        Assert.InRange(clock.ElapsedMilliseconds, 1250, 2200);
        // One second of frames, give or take the jitter of a shared machine.
        Assert.InRange(manager.GetFps(), 17, 23);
    }
}
