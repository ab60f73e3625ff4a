using System.Runtime.CompilerServices;
using Tidewake.Engine.Graphics;
using Tidewake.Tests.Framework.Rendering;
using Xunit;
using static Tidewake.Tests.Game.Ui.PresentationPixelTests;

namespace Tidewake.Tests.Game.Ui;

/// <summary>Command texts and the drag-scroll indicators as the real renderer paints them. No form is on the stack, so
/// the top form is none: a command of no form is on top, one of any other form is not.</summary>
public sealed class CommandAndScrollPixelTests : UiState
{
    readonly int slip_ = AppData.drawSlipScrollTmp_;
    readonly int horizontal_ = AppData.drawHorizontallScrollTmp_;

    public CommandAndScrollPixelTests()
    {
        Assert.Equal(0, FormManager.GetInstance().GetFormsNum());
        AppData.drawSlipScrollTmp_ = 0;
        AppData.drawHorizontallScrollTmp_ = 0;
    }

    public override void Dispose()
    {
        AppData.drawSlipScrollTmp_ = slip_;
        AppData.drawHorizontallScrollTmp_ = horizontal_;
        base.Dispose();
    }

    [Theory(Skip = PixelProbe.Blocked)]
    [InlineData(true)]
    [InlineData(false)]
    public void AnActiveCommandIsHighlightedWithItsFingerOnlyOnTheTopForm(bool onTop)
    {
        FormBase form = onTop ? null! : (FormBase)RuntimeHelpers.GetUninitializedObject(typeof(MyFormBase));
        int[] area = [];
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            var sebs = new Seb[4];
            for (int i = 0; i < sebs.Length; i++) sebs[i] = Frames((0, 3, 3));
            state_.resCom_ = Pack(sebs, (3, 3));
            g.SetColor(Graphics.GetColorOfRGB(255, 255, 255));
            area = [.. state_.DrawCommand(g, "Sail", 60, 40, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, true, 4, true, form, 0)];
        });
        Assert.Equal(area, AppData.commandArea_);
        Assert.True(area[2] > 8 && area[3] > 4);
        // The area is centred on the anchor point, its margins outside the text.
        Assert.InRange(area[0] + area[2] / 2, 59, 61);
        Assert.Equal(39, area[1]);
        int cursorX = area[0] + area[2] + 7, cursorY = area[1] + 7;
        if (onTop)
        {
            p.AssertPixel(area[0], area[1], AppData.COLOR_COMMAND_BG);
            p.AssertPixel(cursorX + 1, cursorY + 1, Colour(0));
        }
        else
        {
            p.AssertBackground(area[0], area[1]);
            p.AssertBackground(cursorX + 1, cursorY + 1);
        }
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void ACommandInASlotFillsTheSlotWithoutAskingForTheTopForm()
    {
        int[] area = [];
        FormBase form = (FormBase)RuntimeHelpers.GetUninitializedObject(typeof(MyFormBase));
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            g.SetColor(Graphics.GetColorOfRGB(255, 255, 255));
            area = [.. state_.DrawCommand(g, "Sail", 20, 40, 80, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, true, true, form, 0)];
        });
        Assert.Equal(20, area[0]);
        Assert.Equal(39, area[1]);
        Assert.Equal(80, area[2]);
        p.AssertPixel(21, 40, AppData.COLOR_COMMAND_BG);
        p.AssertPixel(99, 40, AppData.COLOR_COMMAND_BG);
        p.AssertBackground(100, 40);
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void AFocusedCommandLabelIsDrawnInTheHighlightsBrownOutlinedInWhite()
    {
        PixelProbe.Picture p = PixelProbe.Paint(g => MyFormBase.DrawCommandString(g, true, "MWMW", 20, 40));

        var brown = new Rgba(200 / 255f, 119 / 255f, 41 / 255f, 1);
        Assert.True(p.Count(10, 30, 120, 70, brown) > 5, "the label's letters are not in the highlight's brown");
        Assert.True(p.Count(10, 30, 120, 70, new Rgba(1, 1, 1, 1)) > 5, "the label has no white outline");
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void TheIndicatorIsOpaqueWhileTouchedAndFadesToAFaintBarOverFiveFrames()
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            for (int i = 0; i < 7; i++) AppData.DrawSlipScroll(g, 10 + 10 * i, 10, 4, 50, 0, 10, 5, i == 0);
        });
        // The thumb's light column: the track's green 99, the thumb edge's 223 and its light 251, each laid over the
        // last with the frame's alpha, over the black background.
        float[] green = [.. Enumerable.Range(0, 7).Select(i => p.Pixel(11 + 10 * i, 15).G)];
        Assert.Equal(251 / 255f, green[0], 0.015f);
        for (int i = 1; i < 7; i++) Assert.True(green[i] <= green[i - 1] + 0.005f, $"frame {i} brightened");
        Assert.True(green[1] < green[0] - 0.02f);
        Assert.Equal(Coats(64, 99, 223, 251), green[5], 0.015f);
        Assert.Equal(green[5], green[6], 0.005f);
        Assert.Equal(0, AppData.drawSlipScrollTmp_);
        Assert.Equal(0, AppData.drawHorizontallScrollTmp_);
    }

    /// <summary>What coats of the given channel values come to, each drawn with the alpha over the one before.</summary>
    static float Coats(int alpha, params int[] values)
    {
        float a = alpha / 255f, c = 0;
        foreach (int v in values) c = v / 255f * a + c * (1 - a);
        return c;
    }

    [Fact(Skip = PixelProbe.Blocked)]
    public void AThumbRunningPastTheEndOfTheListIsCutAtTheBarsEnd()
    {
        PixelProbe.Picture p = PixelProbe.Paint(g =>
        {
            AppData.DrawSlipScroll(g, 10, 100, 4, 50, 8, 10, 5, true);
            AppData.DrawHorizontallScroll(g, 40, 20, 50, 4, 8, 10, 5, true);
        });
        // Vertical: 48 points of travel; the thumb starts at 100 + 8 × 48 / 11 = 134 and is cut to end at 148.
        p.AssertPixel(11, 134, Graphics.GetColorOfRGB(122, 223, 75));
        p.AssertPixel(11, 147, Graphics.GetColorOfRGB(122, 223, 75));
        p.AssertBackground(11, 148);
        // Horizontal: 50 points; the thumb starts at 40 + 8 × 50 / 11 = 76 and ends at 90.
        p.AssertPixel(76, 21, Graphics.GetColorOfRGB(122, 223, 75));
        p.AssertPixel(89, 21, Graphics.GetColorOfRGB(122, 223, 75));
        p.AssertBackground(90, 21);
        p.AssertPixel(80, 22, Graphics.GetColorOfRGB(65, 199, 1));
    }
}
