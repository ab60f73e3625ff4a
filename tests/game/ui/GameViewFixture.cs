using Tidewake.Tests.Framework.Runtime;

namespace Tidewake.Tests.Game.Ui;

/// <summary>A form that keeps the touch values written into it.</summary>
class ValueForm : FormBase
{
    public readonly Dictionary<int, int> Values = [];
    public readonly List<(int Type, int Value)> Writes = [];

    public ValueForm(int id = AppData.FORMID_TITLE) : base(id)
    {
    }

    public override int GetTouchValue(int type, int index) => Values.GetValueOrDefault(type);

    public override void SetTouchValue(int type, int value)
    {
        Values[type] = value;
        Writes.Add((type, value));
    }
}

/// <summary>The game view as the forms see it, 240 × 280 units, with a value form on top of the form stack and the
/// display's keys recorded.</summary>
sealed class GameViewFixture : IDisposable
{
    readonly TestApplication.Scope app_ = TestApplication.Enter();
    readonly GameView? previousView_ = GameViewSlot.Take();
    readonly SurfaceManagerBase? surfaces_ = Canvas.GetInstance().GetSurfaceManager();
    readonly int padMode_;

    /// <summary>A view of this fixture's own, so that it talks to the form manager the fixture pushes onto.</summary>
    public readonly GameView View = GameView.GetInstance();
    public readonly KeySurface Keys = new();
    public readonly ValueForm Form;

    public GameViewFixture(ValueForm? form = null)
    {
        padMode_ = GamePad.GetInstance().mode_;
        View.SetLocation(0, 0);
        View.SetSize(480, 560);
        View.SetScaleRatio(200);
        View.ClearTouchComponent();
        GameView.ClearMarker();
        Canvas.GetInstance().SetSurfaceManager(new TestSurfaceManager(Keys));
        Form = form ?? new ValueForm();
        FormManager.GetInstance().Push(Form);
    }

    public void Dispose()
    {
        FormManager.GetInstance().Pop(Form);
        View.EndTouchRegist(null!);
        View.ClearTouchComponent();
        GameView.ClearMarker();
        GamePad.GetInstance().mode_ = padMode_;
        Canvas.GetInstance().SetSurfaceManager(surfaces_);
        GameViewSlot.Put(previousView_);
        app_.Dispose();
    }

    /// <summary>Registers one area in game units, as a form does while it draws.</summary>
    public TouchComponent Add(int id, int x, int y, int w, int h, int value = 0, TouchOption? option = null)
        => View._addTouch(null!, id, x, y, w, h, value, option!);

    public void Open() => View.BeginTouchRegist(null!);

    public static TouchOption NoMargin() => new TouchOption().Margin(0, 0, 0, 0);

    /// <summary>Hands the view an event of that type on the component.</summary>
    public void Touch(TouchComponent c, int type, int dx = 0, int dy = 0)
        => View.OnTouchEvent(new TouchEvent { type = type, component = c, dx = dx, dy = dy });
}
