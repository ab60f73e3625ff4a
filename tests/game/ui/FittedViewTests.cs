using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

using Graphics = orvel.lumo.ui.Graphics;

/// <summary>A view too short for the design height draws a menu screen fitted into the room below the top bar: the
/// screen's whole design height shows there, shrunk, and the bar above stays untouched; a taller view draws as it is.</summary>
public sealed class FittedViewTests : BareGlobalState
{
    const int Bar = 25;
    const int White = unchecked((int)0xFFFFFFFF), Red = unchecked((int)0xFFFF0000), Black = unchecked((int)0xFF000000);

    [Theory]
    [InlineData(240, 335, 1f)]
    [InlineData(240, 295, 1f)]
    [InlineData(426, 240, 215 / 270f)]
    [InlineData(160, 220, 195 / 270f)]
    public void OnlyAViewShortOfTheDesignSquareBelowTheBarIsFitted(int width, int height, float scale)
    {
        using var view = new TestView(width, height);
        Assert.Equal(scale, view.View.FitScaleBelow(Bar), 3);
    }

    [Fact]
    public void AFittedScreenFillsTheRoomBelowTheBarAndAFadeStillCoversTheWholeView()
    {
        using var view = new TestView(MediaPainter.Width, MediaPainter.Height);
        GameView v = view.View;
        (int Width, int Height) fitted = default, after = default;
        MediaPainter.Picture screen = MediaPainter.Paint(g =>
        {
            g.SetColor(White);
            g.FillRect(0, 0, MediaPainter.Width, MediaPainter.Height);
            Assert.True(v.BeginFitted(g, Bar));
            fitted = (v.GetGameWidth(), AppData.ViewHeight());
            // Drawn past the design height on every side, as a window that is too tall would be: the bar stays clear.
            g.SetColor(Red);
            g.FillRect(-20, -20, fitted.Width + 40, GameView.FIT_DESIGN_HEIGHT + 40);
            v.EndFitted(g);
            after = (v.GetGameWidth(), v.GetGameHeight());
        });
        Assert.Equal(((int)(MediaPainter.Width / (195 / 270f)), GameView.FIT_DESIGN_HEIGHT), fitted);
        Assert.Equal((MediaPainter.Width, MediaPainter.Height), after);
        screen.AssertPixel(80, Bar - 1, White);
        screen.AssertPixel(1, Bar + 1, Red);
        screen.AssertPixel(158, MediaPainter.Height - 1, Red);

        MediaPainter.Picture fade = MediaPainter.Paint(g =>
        {
            g.SetColor(White);
            g.FillRect(0, 0, MediaPainter.Width, MediaPainter.Height);
            Assert.True(v.BeginFitted(g, Bar));
            g.SetColor(Black);
            v.FillWholeView(g);
            v.EndFitted(g);
        });
        fade.AssertPixel(80, 0, Black);
        fade.AssertPixel(158, MediaPainter.Height - 1, Black);
        fade.AssertPixel(MediaPainter.Width - 1, MediaPainter.Height - 1, Black);
    }

    /// <summary>A gradient fill is clipped by hand, so its clip must follow the fitted drawing's shifted corner.</summary>
    [Fact]
    public void AGradientFillOfAFittedScreenCoversItsWholeRectangle()
    {
        using var view = new TestView(MediaPainter.Width, MediaPainter.Height);
        MediaPainter.Picture screen = MediaPainter.Paint(g =>
        {
            g.SetColor(White);
            g.FillRect(0, 0, MediaPainter.Width, MediaPainter.Height);
            Assert.True(view.View.BeginFitted(g, Bar));
            Lib.FillVerticalRect(g, 20, 0, 100, 60, Red, Red);
            view.View.EndFitted(g);
        });
        // The rectangle's first and last rows, fitted: from the bar down by 60 units of 195 / 270 of a pixel.
        screen.AssertPixel(40, Bar + 1, Red);
        screen.AssertPixel(40, Bar + 41, Red);
        screen.AssertPixel(40, Bar + 45, White);
        screen.AssertPixel(40, Bar - 1, White);
    }

    [Fact]
    public void ATallViewIsNotFittedAndKeepsItsUnits()
    {
        using var view = new TestView(240, 335);
        MediaPainter.Paint(g =>
        {
            Assert.False(view.View.BeginFitted(g, Bar));
            Assert.False(view.View.IsFitting());
            Assert.Equal((240, 335), (view.View.GetGameWidth(), view.View.GetGameHeight()));
        });
    }
}
