namespace orvel.lumo.panel;

/// <summary>The native text-entry panel: a label, an edit box and two buttons, shown blocking or polled each frame.</summary>
public abstract class FepPanel
{
    static FepPanel? current_;

    protected Label? label_;
    protected TextBox? text_;
    protected Button? btn1_;
    protected Button? btn2_;
    /// <summary>Polls to skip after a start, in the editor build.</summary>
    protected int delay_;

    /// <summary>The panel started without blocking and not yet finished.</summary>
    public static FepPanel? Current => current_;

    /// <summary>Called with the pressed button, type 1 and param 0, when the panel ends.</summary>
    public abstract void ComponentAction(Component c, int type, int param);

    public int GetWidth() => 240;

    public int GetHeight() => 240;

    public void SetLayoutManager(object? layout)
    {
    }

    public void SetComponentListener(object? listener)
    {
    }

    public void SetSoftLabel(int key, string? text)
    {
    }

    public void Add(Component? c)
    {
        switch (c)
        {
            case Label label:
                label_ = label;
                break;
            case TextBox box:
                text_ = box;
                break;
            case Button button when btn1_ == null:
                btn1_ = button;
                break;
            case Button button:
                btn2_ = button;
                break;
        }
    }

    /// <summary>Shows the native panel and blocks until it closes.</summary>
    public void Show()
    {
        if (Config.PRINT)
        {
            Log.Info("入力パネルはiPhone対応に向けて処理をブロックさせず、nbx.paenl.MainPanel.Show() の第二引数にイベントハンドラを指定する方式に書き換えてください。", null);
        }
        string?[] result = OrvelPlugin.ShowFepPanel(label_!.text_, text_!.text_, text_.mode_, btn1_!.label_, btn2_!.label_, text_.maxLength_);
        Finish(result);
    }

    /// <summary>Opens the native panel without blocking; <see cref="Update"/> polls it.</summary>
    public void Start()
    {
        current_ = this;
        delay_ = 2;
        OrvelPlugin.StartFepPanel(label_!.text_, text_!.text_, text_.mode_, btn1_!.label_, btn2_!.label_, text_.maxLength_);
    }

    /// <summary>One poll of a panel opened by <see cref="Start"/>; true when it ended now.</summary>
    public bool Update()
    {
        if (Config.LUMO_EDITOR)
        {
            delay_--;
            if (delay_ > 0) return false;
        }
        if (!OrvelPlugin.IsFepPanelFinish()) return false;
        current_ = null;
        Finish(OrvelPlugin.GetFepPanelResult());
        return true;
    }

    /// <summary>Takes the entered text and reports the pressed button: the confirming one when the first result is set.</summary>
    void Finish(string?[] result)
    {
        text_!.text_ = result[1] ?? "";
        ComponentAction(result[0] != null ? btn1_! : btn2_!, 1, 0);
    }

    /// <summary>Length in half-width units: printable ASCII and half-width katakana count 1, all else 2.</summary>
    public static int GetStringLength(string s)
    {
        int length = 0;
        foreach (char c in s) length += IsSimpleChara(c) ? 1 : 2;
        return length;
    }

    public static bool IsSimpleChara(char c) => (c >= '\u0020' && c <= '\u007e') || (c >= '\uff61' && c <= '\uff9f');

    /// <summary>Stand-ins of the phone platform's display switch; the native panel needs none.</summary>
    public class Display
    {
        public static void SetCurrent(FepPanel panel)
        {
        }

        public static void SetCurrent(Canvas canvas)
        {
        }
    }
}
