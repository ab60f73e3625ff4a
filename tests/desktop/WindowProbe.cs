using System.Diagnostics;
using Tidewake.Engine.Window;
using EngineLoop = Tidewake.Engine.Window.Engine;

namespace Tidewake.Tests.Desktop;

/// <summary>A child process that opens a real window on the current display with one form and one touch area, and
/// prints one line for each thing it sees: frames per second, touches, keypad keys, new layouts and the quit question.</summary>
internal static class WindowProbe
{
    public const string Command = "window-probe";

    /// <summary>Where the touch area lies, in window pixels.</summary>
    public const int AreaX = 40, AreaY = 60, AreaWidth = 200, AreaHeight = 120;

    /// <summary>The id of the touch area.</summary>
    public const int AreaId = 7;

    public static int Run(string dataFolder)
    {
        var app = new ProbeApp();
        IApplication.Init(app);
        return EngineLoop.Run(app, new EngineOptions { DataFolder = dataFolder, WindowSize = (480, 720) });
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    private sealed class ProbeApp : IApplication
    {
        private readonly ProbeForms forms = new();

        public override void OnCreate()
        {
            Canvas.GetInstance().SetSurfaceManager(new ProbeSurfaces());
            forms.Push(new ProbeForm());
        }

        public override void OnUpdate() => forms.Execute();

        public override void OnDraw() => forms.OnDraw();

        public override FormManagerBase? GetFormManager() => forms;
    }

    private sealed class ProbeForms : FormManagerBase
    {
        public ProbeForms() => SetTargetFps(20);

        public override bool DoTerminationDialog()
        {
            Say("quit asked");
            return true;
        }
    }

    /// <summary>Counts its updates in each second of the wall clock and reports the keypad keys as they go down.</summary>
    private sealed class ProbeForm : FormBase
    {
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private long second;
        private int frames;
        private int keysDown;

        public ProbeForm() : base(0)
        {
        }

        public override bool Init()
        {
            Say("ready");
            return true;
        }

        public override bool Update()
        {
            CountFrame();
            ReportKeys();
            return true;
        }

        public override void Draw(Graphics g)
        {
        }

        private void CountFrame()
        {
            long now = clock.ElapsedMilliseconds / 1000;
            if (now != second)
            {
                // The first second holds the start-up; only whole seconds of running are reported.
                if (second > 0) Say($"frames {frames}");
                second = now;
                frames = 0;
            }
            frames++;
        }

        private void ReportKeys()
        {
            var canvas = Canvas.GetInstance();
            int down = 0;
            for (int id = Canvas.KEYID_0; id <= Canvas.KEYID_9; id++)
            {
                if (canvas.CheckKeyState(1 << id) || canvas.CheckKeyPulse(1 << id)) down |= 1 << id;
            }
            for (int id = Canvas.KEYID_0; id <= Canvas.KEYID_9; id++)
            {
                if ((down & ~keysDown & (1 << id)) != 0) Say($"key {id}");
            }
            keysDown = down;
        }
    }

    /// <summary>One surface over the whole window; it reports each new window size it is laid out to.</summary>
    private sealed class ProbeSurfaces : SurfaceManagerBase
    {
        private readonly ProbeSurface surface = new();
        private int width, height;

        public ProbeSurfaces() => surfaceList_.AddElement(surface);

        public override void AdjustSurfaceLayout()
        {
            var canvas = Canvas.GetInstance();
            int w = canvas.GetWidth2(), h = canvas.GetHeight2();
            if (w == width && h == height) return;
            width = w;
            height = h;
            surface.SetLocation(0, 0);
            surface.SetSize(w, h);
            surface.SetScaleRatio(100);
            Say($"layout {w} {h}");
        }
    }

    /// <summary>Draws the touch area as an orange block on blue, registers it, and reports its downs and ups.</summary>
    private sealed class ProbeSurface : SurfaceBase
    {
        public override void OnTouchEvent(TouchEvent evt)
        {
            if (evt.type is not (TouchEvent.TYPE_DOWN or TouchEvent.TYPE_UP) || evt.component?.id != AreaId) return;
            Say($"touch {(evt.type == TouchEvent.TYPE_DOWN ? "down" : "up")} {evt.x} {evt.y}");
        }

        public override void Draw(Graphics g)
        {
            g.SetColor(30, 60, 140);
            g.FillRect(0, 0, 2000, 2000);
            g.SetColor(240, 150, 30);
            g.FillRect(AreaX, AreaY, AreaWidth, AreaHeight);
            AddTouchComponent(AreaId, AreaX, AreaY, AreaWidth, AreaHeight, 0, null);
        }

        public override bool IsGameSurface() => false;

        public override void RotateClear()
        {
        }
    }
}
