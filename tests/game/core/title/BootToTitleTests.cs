using System.Diagnostics;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Graphics;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>The real game, started on an empty data folder, boots through the loading scene to the title menu.</summary>
public sealed class BootToTitleTests(ITestOutputHelper output)
{
    /// <summary>Frames at 20 a second: the boot and the intro end well within a minute of play.</summary>
    const int FrameLimit = 1200;
    /// <summary>The title's step once the intro has ended and the menu takes input.</summary>
    const int Interactive = 1;

    /// <summary>Set in the child process that runs the boot; the game lives in static singletons, one application to a process.</summary>
    const string ChildVariable = "TIDEWAKE_BOOT_CHILD";

    [Fact]
    public void AnEmptyDataFolderBootsThroughTheIntroToTheTitleMenu()
    {
        if (Environment.GetEnvironmentVariable(ChildVariable) == "1") BootToTitle();
        else RunInOwnProcess(nameof(AnEmptyDataFolderBootsThroughTheIntroToTheTitleMenu));
    }

    /// <summary>Runs this test again in a test process of its own, so that the game's state neither meets nor outlives
    /// the other tests.</summary>
    void RunInOwnProcess(string test)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "test", typeof(BootToTitleTests).Assembly.Location, "--filter",
                     $"FullyQualifiedName={typeof(BootToTitleTests).FullName}.{test}", "--logger", "console;verbosity=detailed" })
            start.ArgumentList.Add(arg);
        start.Environment[ChildVariable] = "1";
        using Process child = Process.Start(start)!;
        Task<string> errors = child.StandardError.ReadToEndAsync();
        string log = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(TimeSpan.FromMinutes(3)), "the boot finishes");
        output.WriteLine(log);
        output.WriteLine(errors.Result);
        Assert.Equal(0, child.ExitCode);
        Assert.Contains("Passed", log, StringComparison.Ordinal);
    }

    void BootToTitle()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { WindowSize = (480, 720), FailOnFaults = false });
        int frames = 0;
        while (frames < FrameLimit && !AtTitleMenu())
        {
            Assert.True(driver.Step());
            frames++;
        }
        output.WriteLine($"title menu after {frames} frames; top form {FormManager.GetInstance()?.GetCurrentForm()}");
        foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);

        Assert.True(AtTitleMenu());
        // Art that has not landed yet is reported and drawn around; a body that is still unwritten ends the road here.
        Assert.DoesNotContain(driver.Faults, f => f.Detail.Contains(nameof(NotImplementedException), StringComparison.Ordinal));

        string shot = Path.Combine(driver.DataFolder, "title.png");
        driver.Screenshot(shot);
        Assert.True(new FileInfo(shot).Length > 0);
        Rgba[] pixels = driver.ReadScreen(out int width, out int height);
        Assert.Equal((480, 720), (width, height));
        Assert.True(pixels.Distinct().Count() > 16, "the title screen is drawn in more than a few flat colours");
        string? keep = Environment.GetEnvironmentVariable("TIDEWAKE_TITLE_SHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, keep, true);
    }

    /// <summary>The title form is on top, in its menu, with its intro over.</summary>
    static bool AtTitleMenu() =>
        FormManager.GetInstance()?.GetCurrentForm() is TitleForm title
        && title.state_ == TitleForm.STATE_MENU && title.processStep_ == Interactive;
}
