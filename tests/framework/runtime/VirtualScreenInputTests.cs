using Tidewake.Engine.Input;
using Tidewake.Tests.Framework.Foundation;
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

/// <summary>Input sent to the driven engine reaches a form on the real form stack: a click its touch area on a scaled
/// game view, a key the keypad; a resized window lays the view out again and clicks land on the new layout.</summary>
public sealed class VirtualScreenInputTests : IDisposable
{
    /// <summary>Local units across the game view, whatever the screen's width.</summary>
    const int GameWidth = 160;
    const int ButtonId = 7, ButtonValue = 3;
    const int ButtonX = 100, ButtonY = 150, ButtonSize = 40;

    /// <summary>A form with one button on the game view; it notes the touch values it gets and the keys it sees.</summary>
    sealed class ButtonForm() : FormBase(0)
    {
        public readonly List<string> Seen = [];

        public override void Draw(Graphics g)
        {
            SurfaceManagerBase.CurrentSurface!.AddTouchComponent(ButtonId, ButtonX, ButtonY, ButtonSize, ButtonSize, ButtonValue, null);
        }

        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT)) Seen.Add("select");
            if (canvas.CheckKeyPulse(Canvas.KEY_5)) Seen.Add("5");
            return true;
        }

        public override void SetTouchValue(int type, int value) => Seen.Add(TypeName(type) + ":" + value);

        static string TypeName(int type) => type switch
        {
            TouchEvent.TYPE_DOWN => "down",
            TouchEvent.TYPE_CLICK => "click",
            TouchEvent.TYPE_UP => "up",
            _ => "other",
        };
    }

    /// <summary>The game view: the whole screen, scaled so that it is always <see cref="GameWidth"/> units across.</summary>
    sealed class GameView(ButtonForm form) : SurfaceBase
    {
        public override void Draw(Graphics g) => IApplication.GetCurrentApp().GetFormManager()!.Draw(g);

        public override void OnTouchEvent(TouchEvent evt)
        {
            if (evt.type is TouchEvent.TYPE_DOWN or TouchEvent.TYPE_CLICK or TouchEvent.TYPE_UP) form.SetTouchValue(evt.type, evt.component!.value);
        }

        public override bool IsGameSurface() => true;

        public override void RotateClear()
        {
        }
    }

    sealed class ViewManager : SurfaceManagerBase
    {
        public readonly GameView View;
        public readonly List<(int Width, int Height)> Layouts = [];

        public ViewManager(ButtonForm form)
        {
            View = new GameView(form);
            surfaceList_.AddElement(View);
        }

        public override void AdjustSurfaceLayout()
        {
            Canvas canvas = Canvas.GetInstance();
            int width = canvas.GetWidth2(), height = canvas.GetHeight2();
            View.SetLocation(0, 0);
            View.SetSize(width, height);
            View.SetScaleRatio(width * 100f / GameWidth);
            if (Layouts.Count == 0 || Layouts[^1] != (width, height)) Layouts.Add((width, height));
        }
    }

    // Start-up copies the game's configuration over the framework's and starts the device bridges: both go back after.
    readonly ConfigState config_ = new();
    readonly HostPlatform platform_ = HostPlatform.Current;
    readonly IApplication? application_ = IApplication.instance_;
    readonly ButtonForm form_ = new();
    readonly ViewManager views_;
    readonly HostRun run_;

    public VirtualScreenInputTests()
    {
        views_ = new ViewManager(form_);
        run_ = new HostRun(run =>
        {
            Canvas.GetInstance().SetSurfaceManager(views_);
            run.Manager.Push(form_);
        });
    }

    public void Dispose()
    {
        Canvas.GetInstance().SetSurfaceManager(null);
        run_.Dispose();
        config_.Dispose();
        HostPlatform.Current = platform_;
        IApplication.instance_ = application_;
        // The metrics were read from the driven screen, perhaps at half its size: read them from the one put back.
        DisplayMetrics.Update();
        OrvelPlugin.Reset();
        JavaPlugin.init_ = false;
    }

    /// <summary>Taps the centre of the button where the current layout puts it on the screen, and lets the passes run.</summary>
    void TapButton()
    {
        float scale = views_.View.GetScaleRatio() / 100;
        run_.Driver.Tap((ButtonX + ButtonSize / 2) * scale, (ButtonY + ButtonSize / 2) * scale);
        run_.Frame(4);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(50)]
    public void AClickAndAKeyFromOutsideReachTheFormAndAResizedWindowIsLaidOutAgain(int resolution)
    {
        run_.Frame(12);
        // At 50 % the game paints a back buffer of half the window's size, which the window shows scaled.
        (int width, int height) = run_.Driver.ScreenSize;
        if (resolution != 100)
        {
            run_.App.SetResolutionScaleRatio(resolution);
            run_.Frame(12);
            Assert.Equal((width * resolution / 100, height * resolution / 100), run_.Driver.ScreenSize);
            (width, height) = run_.Driver.ScreenSize;
        }
        Assert.Equal((width, height), views_.Layouts[^1]);
        Assert.NotEqual(100f, views_.View.GetScaleRatio());

        TapButton();
        Assert.Equal(["down:3", "click:3", "up:3"], form_.Seen);

        form_.Seen.Clear();
        run_.Driver.PressKey(Key.Return);
        run_.Frame(2);
        run_.Driver.PressKey(Key.Alpha5);
        run_.Frame(2);
        Assert.Equal(["select", "5"], form_.Seen);

        // A larger window gives a larger screen: the view takes its new size and scale, and the button follows it. A
        // requested resolution keeps its back buffer, shown scaled in the new window.
        float oldScale = views_.View.GetScaleRatio();
        run_.Driver.Resize(600, 900);
        run_.Frame(3);
        Assert.Equal(run_.Driver.ScreenSize, views_.Layouts[^1]);
        if (resolution == 100)
        {
            Assert.Equal((600, 900), run_.Driver.ScreenSize);
            Assert.NotEqual(oldScale, views_.View.GetScaleRatio());
        }
        else
        {
            Assert.Equal((width, height), run_.Driver.ScreenSize);
        }

        form_.Seen.Clear();
        TapButton();
        Assert.Equal(["down:3", "click:3", "up:3"], form_.Seen);
        Assert.DoesNotContain(run_.Faults, fault => !fault.Contains("orvellib.dat", StringComparison.Ordinal));
    }
}
