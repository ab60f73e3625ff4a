using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The day's notices on the real game, read by the mouse as a player reads them: a slow drag through the list
/// scrolls it and leaves it open, also when the game was too busy to see the drag's steps one by one, and a tap on a line still closes it.</summary>
/// <remarks>Runs in a process of its own; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each step.</remarks>
public sealed class NoticesPlayTests(ITestOutputHelper output) : DrivenGamePlay
{
    [OwnProcessFact]
    public void ADragScrollsTheNoticesSlowOrAllAtOnceAndATapOnALineClosesThem()
    {
        PlayANewGame(output, () =>
        {
            // Finger down on the list's lower lines, then up by two pixels a frame for two seconds, as a slow hand moves.
            SubForm notices = OpenNotices();
            (float X, float Y, float W, float H) list = ListArea();
            float x = list.X + list.W / 2, y = list.Y + list.H - 10;
            Drag(x, y, framePerMove: true);
            Shot("dragged");
            Assert.True(Top() == notices, $"the drag closed the notices: {Top()}");
            Assert.True(notices.camY_ > 0, $"the list did not scroll: {notices.camY_}");
            driver_.PressKey(Key.Escape);
            Assert.True(desk_.RunUntil(() => Top() == ScreenDesk.Game), $"{Top()}");

            // The same drag made while the game is busy reaches it all at once, between two frames.
            notices = OpenNotices();
            Drag(x, y, framePerMove: false);
            Shot("dragged-while-busy");
            Assert.True(Top() == notices, $"the drag made while the game was busy closed the notices: {Top()}");
            Assert.True(notices.camY_ > 0, $"the list did not scroll: {notices.camY_}");

            driver_.Tap(x, list.Y + list.H / 2);
            Assert.True(desk_.RunUntil(() => Top() == ScreenDesk.Game), $"a tap on a line left {Top()}");
        });
    }

    /// <summary>The notices closed with a double click on their Back key: the second click lands where the game's Menu
    /// key stands once they have gone, and is taken as meant for the notices; a click on Menu a moment later opens it.</summary>
    [OwnProcessFact]
    public void ADoubleClickOnTheNoticesBackClosesThemAndOpensNoMenu()
    {
        PlayANewGame(output, () =>
        {
            GamePad pad = GamePad.GetInstance();
            float scale = pad.GetScaleRatio() / 100;
            TouchComponent back = pad.GetComponentId(GamePad.ID_SOFT2)!;
            float x = pad.GetX() + (back.x + back.width / 2f) * scale, y = pad.GetY() + (back.y + back.height / 2f) * scale;
            // A double click's second press at 150 ms and at 400 ms after the first release.
            foreach (int gap in new[] { 3, 8 })
            {
                OpenNotices();
                Click(x, y);
                desk_.Step(gap);
                Click(x, y);
                desk_.Step(20);
                Shot($"double-click-{gap}");
                Assert.True(Top() == ScreenDesk.Game, $"a double click {gap} frames apart on the notices' Back left {Top()}");
                desk_.Step(20);
            }
            Click(x, y);
            desk_.Step(10);
            Assert.True(Top() is SubForm { type_: SubForm.TYPE_MAIN_MENU }, $"a click on Menu opened {Top()}");
        });
    }

    /// <summary>A mouse click: the button down and up a frame apart.</summary>
    void Click(float x, float y)
    {
        driver_.MouseMove(x, y);
        driver_.MouseDown(x, y);
        desk_.Step();
        driver_.MouseUp(x, y);
    }

    /// <summary>A finger put down, moved up by 2 pixels 40 times and lifted; one frame after each move, or all at once.</summary>
    void Drag(float x, float y, bool framePerMove)
    {
        driver_.MouseMove(x, y);
        driver_.MouseDown(x, y);
        if (framePerMove) desk_.Step();
        for (int i = 1; i <= 40; i++)
        {
            driver_.MouseMove(x, y - 2 * i);
            if (framePerMove) desk_.Step();
        }
        driver_.MouseUp(x, y - 80);
        desk_.Step(10);
    }

    /// <summary>Opens the notices with more lines than the list shows and taps past the opening band.</summary>
    SubForm OpenNotices()
    {
        var lines = new Vector();
        foreach (Information info in App.informationList_)
        {
            foreach (string line in StringUtil.Split(info.text_, "<br>")) lines.AddElement(line);
        }
        Assert.True(lines.Size() > 12, $"only {lines.Size()} lines");
        SubForm notices = SubForm.CreateInformation(lines);
        ScreenDesk.Push(notices);
        Assert.True(desk_.RunUntil(() => notices.processStep_ == 3), $"{notices.processStep_}");
        desk_.Step(3);
        driver_.Tap(driver_.ScreenSize.Width / 2f, driver_.ScreenSize.Height / 2f);
        Assert.True(desk_.RunUntil(() => notices.processStep_ == 4 && ListArea().H > 0), $"{notices.processStep_}");
        desk_.Step(3);
        Shot("open");
        return notices;
    }

    /// <summary>The list's drag area in screen pixels.</summary>
    static (float X, float Y, float W, float H) ListArea()
    {
        GameView view = GameView.GetInstance();
        float scale = view.GetScaleRatio() / 100;
        for (int i = 0; i < view.GetComponentLength(); i++)
        {
            TouchComponent c = view.GetComponent(i);
            if (c.id == GameView.ID_CAMERA) return (view.GetX() + c.x * scale, view.GetY() + c.y * scale, c.width * scale, c.height * scale);
        }
        return (0, 0, 0, 0);
    }

    void Shot(string name)
    {
        output.WriteLine($"{name}: {Top()}");
        NewGamePlay.Shot(driver_, "notices", ref shot_, name);
    }
}
