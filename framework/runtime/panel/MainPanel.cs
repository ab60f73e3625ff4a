namespace nbx.panel;

/// <summary>The ready-made text-entry panel: checks the entry's length, characters and emptiness and hands the text back.</summary>
public class MainPanel : FepPanel
{
    /// <summary>Receives the accepted text, or none when the user went back.</summary>
    public delegate void OnFinishMethod(string? result);

    protected Label? lbl1;
    protected TextBox? txtBox;
    protected Button? btn;
    protected Button? btn2;
    protected Canvas? bkCanvas_;
    protected int maxLength_;
    protected int maxWidth_;
    protected char[] prohibition_ = ['\u002f', '\u007c', '\u003c', '\u003e'];
    protected string itemName_ = "名前";
    protected bool endMark_ = true;
    protected bool trim_ = false;
    protected int inputMode_ = 2;
    protected bool end_;
    protected string? result_;
    protected string? defaultText_;
    protected string? originalText_;
    protected string?[] bkSoftLabels_ = new string?[4];
    protected OnFinishMethod? onFinishMethod_;

    public MainPanel()
    {
    }

    public MainPanel(string label, string defaultText, int maxLength, int inputMode, string? itemName)
    {
        Init(label, defaultText, maxLength, inputMode, itemName);
    }

    public void SetItemName(string itemName)
    {
        itemName_ = itemName;
    }

    protected void Init(string label, string defaultText, int maxLength, int inputMode, string? itemName)
    {
        throw new NotImplementedException();
    }

    public override void ComponentAction(Component c, int type, int param)
    {
        throw new NotImplementedException();
    }

    /// <summary>Shows the panel and blocks until an entry is accepted or the user goes back; returns the text or none.</summary>
    public virtual string? Show(Canvas canvas)
    {
        throw new NotImplementedException();
    }

    /// <summary>Opens the panel and returns at once; <paramref name="onFinish"/> gets the result.</summary>
    public virtual void Show(Canvas canvas, OnFinishMethod? onFinish)
    {
        throw new NotImplementedException();
    }

    static int GetStringWidth(string s)
    {
        throw new NotImplementedException();
    }
}
