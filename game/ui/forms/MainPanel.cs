namespace panel;

/// <summary>The game's text-input panel: the framework's panel with the game's defaults, input mode 2 and at most 14
/// characters unless the caller says otherwise.</summary>
public class MainPanel : nbx.panel.MainPanel
{
    public const int DEFAULT_MAX_LENGTH = 14;
    public const int INPUT_MODE = 2;

    public MainPanel()
    {
    }

    public MainPanel(string label, string defaultText) : this(label, defaultText, DEFAULT_MAX_LENGTH)
    {
    }

    public MainPanel(string label, string defaultText, int maxLength) : base(label, defaultText, maxLength, INPUT_MODE, null)
    {
    }

    public override string Show(Canvas canvas) => base.Show(canvas);

    public override void Show(Canvas canvas, OnFinishMethod onFinishMethod) => base.Show(canvas, onFinishMethod);
}
