using System.Globalization;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;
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

    /// <summary>Set to 1 to run the boot; the game lives in static singletons, one application to a process, so the boot
    /// runs in a test process of its own: <c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter BootToTitleTests</c>.</summary>
    public const string Variable = "TIDEWAKE_BOOT_TEST";

    /// <summary>Optional window size as WxH (480x720 when unset), so that the landscape and taller layouts can be looked at.</summary>
    public const string SizeVariable = "TIDEWAKE_TITLE_SIZE";

    [OwnProcessFact]
    public void AnEmptyDataFolderBootsThroughTheIntroToTheTitleMenu()
    {
        (int Width, int Height) size = WindowSize();
        using var driver = GameDriver.StartGame(new DriverOptions { WindowSize = size, FailOnFaults = false });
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
        Assert.Equal(size, (width, height));
        Assert.True(pixels.Distinct().Count() > 16, "the title screen is drawn in more than a few flat colours");
        string? keep = Environment.GetEnvironmentVariable("TIDEWAKE_TITLE_SHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, keep, true);

        // Whatever the window's shape, the soft keys leave the menu rows and the data-transfer button free to tap. Below
        // the view the keys' areas reach a little into it but yield to the view's; over its corners they take the tap.
        (int X, int Y, int W, int H)[] softKeys = Areas(GamePad.GetInstance(),
            c => (c.id is GamePad.ID_SOFT1 or GamePad.ID_SOFT2 or GamePad.ID_WEB) && !c.Check(TouchOption.FLAG_MIN_PRIORITY));
        (int X, int Y, int W, int H)[] titleKeys = Areas(GameView.GetInstance(),
            c => (c.id == GameView.ID_DLGSEL && (c.value & ~0xFFFF) == GameView.VALUE_SELMENU) || (c.id == GameView.ID_KEYCLICK && c.value == Canvas.KEYID_2));
        Assert.Equal(TitleForm.MENU_END + 1, titleKeys.Length);
        foreach (var key in titleKeys)
        {
            Assert.DoesNotContain(softKeys, soft => soft.X < key.X + key.W && key.X < soft.X + soft.W && soft.Y < key.Y + key.H && key.Y < soft.Y + soft.H);
        }

        // The keyboard's select opens the save-slot box on the focused start row.
        driver.PressKey(Key.Return);
        Assert.True(driver.Step(5));
        var title = Assert.IsType<TitleForm>(FormManager.GetInstance()?.GetCurrentForm());
        Assert.Equal(TitleForm.STATE_SAVESLOT, title.state_);
        if (!string.IsNullOrEmpty(keep)) driver.Screenshot(Path.ChangeExtension(keep, null) + "-saveslot.png");

        // The right soft key leaves the box, then asks before quitting; the question starts on its "no".
        driver.PressKey(Key.X);
        Assert.True(driver.Step(3));
        Assert.Equal(TitleForm.STATE_MENU, title.state_);
        driver.PressKey(Key.X);
        Assert.True(driver.Step(5));
        Assert.IsType<SubForm>(FormManager.GetInstance()?.GetCurrentForm());
        if (!string.IsNullOrEmpty(keep)) driver.Screenshot(Path.ChangeExtension(keep, null) + "-quit.png");
        driver.PressKey(Key.Return);
        Assert.True(driver.Step(5));
        Assert.Same(title, FormManager.GetInstance()?.GetCurrentForm());

        // By mouse: a click on the start row opens the save-slot box, and a click on the right soft key leaves it.
        // The language button in the corner is a selection too; the start row is the first of the menu.
        var start = Areas(GameView.GetInstance(), c => c.id == GameView.ID_DLGSEL && (c.value & ~0xFFFF) == GameView.VALUE_SELMENU).MinBy(a => a.Y);
        driver.Tap(start.X + start.W / 2, start.Y + start.H / 2);
        Assert.True(driver.Step(5));
        Assert.Equal(TitleForm.STATE_SAVESLOT, title.state_);
        var back = Areas(GamePad.GetInstance(), c => c.id == GamePad.ID_SOFT2).MaxBy(a => a.W * a.H);
        driver.Tap(back.X + back.W / 2, back.Y + back.H / 2);
        Assert.True(driver.Step(5));
        Assert.Equal(TitleForm.STATE_MENU, title.state_);
    }

    /// <summary>A finger that goes down before the title's menu is drawn and is lifted over the online ranking row once the
    /// opening has ended by itself opens nothing: a press acts only on the button it began on. So it goes for a press on
    /// the loading screen, where nothing takes it, slid onto the row in a wide window, and for one in the title's
    /// opening, held still where the row then comes up. A tap on that row then opens the ranking.</summary>
    [OwnProcessFact]
    public void APressBegunInTheOpeningAndLiftedOverAMenuRowOpensNothing()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { WindowSize = (1280, 720), FailOnFaults = false });
        Assert.True(StepUntil(driver, () => FormManager.GetInstance()?.GetCurrentForm() is BootForm));
        driver.MouseMove(640, 400);
        driver.MouseDown(640, 400);
        Assert.True(StepUntil(driver, AtTitleMenu));
        Assert.True(driver.Step(4));
        (float x, float y) = RankingRow();
        for (int i = 1; i <= 4; i++)
        {
            driver.MouseMove(640 + (x - 640) * i / 4, 400 + (y - 400) * i / 4);
            Assert.True(driver.Step());
        }
        driver.MouseUp(x, y);
        Assert.True(driver.Step(6));
        Assert.IsType<TitleForm>(FormManager.GetInstance()?.GetCurrentForm());

        // The title is shown anew, as after a change of language, and plays its opening again.
        FormManager.GetInstance()!.ChangeCurrentForm(AppData.apdat_.frmBoot_, false);
        Assert.True(StepUntil(driver, () => FormManager.GetInstance()?.GetCurrentForm() is TitleForm { processStep_: 0, fadeFrame_: >= 76 }));
        driver.MouseMove(x, y);
        driver.MouseDown(x, y);
        Assert.True(StepUntil(driver, AtTitleMenu));
        Assert.True(driver.Step(4));
        driver.MouseUp(x, y);
        Assert.True(driver.Step(6));
        Assert.IsType<TitleForm>(FormManager.GetInstance()?.GetCurrentForm());

        driver.Tap(x, y);
        Assert.True(driver.Step(6));
        Assert.IsNotType<TitleForm>(FormManager.GetInstance()?.GetCurrentForm());
    }

    /// <summary>A double click on the save-slot box's Back, whose key the title's Quit takes once the box has gone, leaves
    /// the box and asks nothing; a click on Quit a moment later asks to quit.</summary>
    [OwnProcessFact]
    public void ADoubleClickOnTheSaveSlotBoxsBackLeavesItAndAsksNothing()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        Assert.True(StepUntil(driver, AtTitleMenu));
        var title = (TitleForm)FormManager.GetInstance()!.GetCurrentForm()!;
        var start = Areas(GameView.GetInstance(), c => c.id == GameView.ID_DLGSEL && (c.value & ~0xFFFF) == GameView.VALUE_SELMENU).MinBy(a => a.Y);
        var back = Areas(GamePad.GetInstance(), c => c.id == GamePad.ID_SOFT2).MaxBy(a => a.W * a.H);
        void Click((int X, int Y, int W, int H) area)
        {
            float x = area.X + area.W / 2f, y = area.Y + area.H / 2f;
            driver.MouseMove(x, y);
            driver.MouseDown(x, y);
            Assert.True(driver.Step());
            driver.MouseUp(x, y);
        }
        // The second press 150 ms and 400 ms after the first release.
        foreach (int gap in new[] { 3, 8 })
        {
            Click(start);
            Assert.True(driver.Step(10));
            Assert.Equal(TitleForm.STATE_SAVESLOT, title.state_);
            Click(back);
            Assert.True(driver.Step(gap));
            Click(back);
            Assert.True(driver.Step(10));
            FormBase? top = FormManager.GetInstance()?.GetCurrentForm();
            Assert.True(top == title && title.state_ == TitleForm.STATE_MENU, $"a double click {gap} frames apart on the box's Back left {top}, title state {title.state_}");
            Assert.True(driver.Step(20));
        }
        Click(back);
        Assert.True(driver.Step(10));
        Assert.IsType<SubForm>(FormManager.GetInstance()?.GetCurrentForm());
    }

    /// <summary>The centre of the online ranking row, the menu's lowest, in window pixels.</summary>
    static (float X, float Y) RankingRow()
    {
        var ranking = Areas(GameView.GetInstance(), c => c.id == GameView.ID_DLGSEL && (c.value & ~0xFFFF) == GameView.VALUE_SELMENU).MaxBy(a => a.Y);
        return (ranking.X + ranking.W / 2f, ranking.Y + ranking.H / 2f);
    }

    static bool StepUntil(GameDriver driver, Func<bool> done)
    {
        for (int frames = 0; frames < FrameLimit && !done(); frames++) Assert.True(driver.Step());
        return done();
    }

    /// <summary>The touch areas of a surface's components that the filter picks, from the surface's own units (a view
    /// point, a pad unit) into canvas pixels.</summary>
    static (int X, int Y, int W, int H)[] Areas(SurfaceBase surface, Func<TouchComponent, bool> pick)
    {
        float scale = surface.GetScaleRatio() / 100;
        var areas = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < surface.GetComponentLength(); i++)
        {
            TouchComponent c = surface.GetComponent(i);
            if (!pick(c)) continue;
            areas.Add((surface.GetX() + (int)(c.x * scale), surface.GetY() + (int)(c.y * scale), (int)(c.width * scale), (int)(c.height * scale)));
        }
        return [.. areas];
    }

    static (int Width, int Height) WindowSize()
    {
        string? text = Environment.GetEnvironmentVariable(SizeVariable);
        if (string.IsNullOrEmpty(text)) return (480, 720);
        string[] parts = text.Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The title form is on top, in its menu, with its intro over.</summary>
    static bool AtTitleMenu() =>
        FormManager.GetInstance()?.GetCurrentForm() is TitleForm title
        && title.state_ == TitleForm.STATE_MENU && title.processStep_ == Interactive;
}
