using Tidewake.Desktop.Driving;
using Tidewake.Tests.Foundation;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core.Boot;

/// <summary>The real game, booted from a damaged copy of its packs, ends in its own error dialog with the cause logged.</summary>
/// <remarks>Each case starts the whole game, so each runs in a process of its own:
/// <c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter BootFailureTests.&lt;case&gt;</c>.</remarks>
public sealed class BootFailureTests(ITestOutputHelper output)
{
    const int FrameLimit = 600;
    const int TABLES = 47;

    [OwnProcessFact]
    public void AMissingPackEndsInTheGamesErrorDialog()
    {
        string assets = CopyOfTheData();
        File.Delete(Path.Combine(assets, "Data", "egg.dat"));

        Fault cause = BootToTheErrorDialog(assets);

        Assert.Contains("egg", cause.Detail, StringComparison.Ordinal);
    }

    [OwnProcessFact]
    public void ABadTableRowEndsInTheGamesErrorDialog()
    {
        string assets = CopyOfTheData();
        // The job table's first row with words where its numbers belong; every other table is empty.
        var archive = new ArchiveBuilder();
        archive.Add("scr.inf", string.Join("\n", Enumerable.Range(0, TABLES).Select(i => "t" + i + ".txt")) + "\n");
        for (int i = 0; i < TABLES; i++) archive.Add("t" + i + ".txt", i == 0 ? "one\ttwo\tthree\tfour\tfive\tsix" : "");
        File.WriteAllBytes(Path.Combine(assets, "Data", "xls.dat"), archive.Build());

        Fault cause = BootToTheErrorDialog(assets);

        Assert.Contains("Format", cause.Detail, StringComparison.Ordinal);
    }

    /// <summary>Boots until the boot form has pushed the game's dialog; returns the logged fault that caused it.</summary>
    Fault BootToTheErrorDialog(string assets)
    {
        using var driver = GameDriver.StartGame(new DriverOptions { AssetFolder = assets, FailOnFaults = false });
        int frames = 0;
        while (frames < FrameLimit && !ShowsTheErrorDialog())
        {
            Assert.True(driver.Step());
            frames++;
        }
        output.WriteLine($"after {frames} frames the top form is {FormManager.GetInstance()?.GetCurrentForm()}");
        foreach (Fault fault in driver.Faults) output.WriteLine(fault.ToString());

        Assert.True(ShowsTheErrorDialog(), "the boot ends in the game's own dialog");
        var dialog = Assert.IsType<SubForm>(FormManager.GetInstance()!.GetCurrentForm());
        Assert.Equal(Language.TranslateText("読み込みに失敗しました。", true), dialog.text_);
        Assert.DoesNotContain(dialog.text_, c => c > 0x2E80);
        Assert.DoesNotContain(driver.Faults, f => f.Detail.Contains(nameof(NotImplementedException), StringComparison.Ordinal));
        return Assert.Single(driver.Faults, f => f.Detail.Contains("BootForm", StringComparison.Ordinal) && !f.Detail.Contains("Missing", StringComparison.Ordinal));
    }

    static bool ShowsTheErrorDialog() =>
        FormManager.GetInstance()?.GetCurrentForm() is SubForm && FormManager.GetInstance()!.GetForm(0) is BootForm;

    static string CopyOfTheData()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-boot-" + Guid.NewGuid().ToString("N"));
        string data = Path.Combine(folder, "Data");
        foreach (string file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Data"), "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(data, Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "Data"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return folder;
    }
}
