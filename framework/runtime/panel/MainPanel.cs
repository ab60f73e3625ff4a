namespace nbx.panel;

/// <summary>The ready-made text-entry panel: checks the entry's length, characters and emptiness and hands the text back.</summary>
public class MainPanel : FepPanel
{
    /// <summary>The input mode of names: text with full-width characters.</summary>
    const int FullWidthTextMode = 2;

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
        originalText_ = defaultText;
        maxLength_ = maxLength;
        inputMode_ = inputMode;
        if (itemName != null) itemName_ = itemName;
        if (inputMode != FullWidthTextMode)
        {
            endMark_ = false;
            trim_ = true;
        }
        maxWidth_ = GetStringWidth(maxLength < 1 ? "" : new string('w', maxLength));
        string shown = Language.Japanese() ? defaultText : FittingBeginning(defaultText);

        lbl1 = new Label(label);
        txtBox = new TextBox(shown, 20, 1, 0);
        txtBox.SetInputMode(inputMode);
        txtBox.SetMaxLength(maxLength);
        btn = new Button("決定");
        btn2 = new Button("戻る");
        defaultText_ = txtBox.GetText();
        Add(lbl1);
        Add(txtBox);
        Add(btn);
        Add(btn2);
    }

    public override void ComponentAction(Component c, int type, int param)
    {
        if (c != btn)
        {
            result_ = null;
            end_ = true;
        }
        else
        {
            CheckEntry();
        }

        if (!end_)
        {
            Start();
            return;
        }
        onFinishMethod_?.Invoke(result_);
        bkCanvas_?.SetSoftLabel(bkSoftLabels_[0], bkSoftLabels_[1], bkSoftLabels_[2], bkSoftLabels_[3]);
    }

    /// <summary>Shows the panel and blocks until an entry is accepted or the user goes back; returns the text or none.</summary>
    public virtual string? Show(Canvas canvas)
    {
        bkCanvas_ = canvas;
        SaveSoftLabels(canvas);
        end_ = false;
        do
        {
            Show();
            IApplication.Sleep(1);
        }
        while (!end_);
        return result_;
    }

    /// <summary>Opens the panel and returns at once; <paramref name="onFinish"/> gets the result.</summary>
    public virtual void Show(Canvas canvas, OnFinishMethod? onFinish)
    {
        bkCanvas_ = canvas;
        SaveSoftLabels(canvas);
        canvas.SetSoftLabel("", "", null, null);
        canvas.UpdateSoftLabel();
        end_ = false;
        onFinishMethod_ = onFinish;
        Start();
    }

    static int GetStringWidth(string s)
    {
        Font font = new();
        int width = font.StringWidth(s);
        font.Dispose();
        return width;
    }

    /// <summary>Accepts the entry or shows why it is refused, leaving the panel open.</summary>
    void CheckEntry()
    {
        string entry = txtBox!.GetText().Replace("\n", " ", StringComparison.Ordinal);
        if (trim_) entry = entry.Trim();

        string? refusal = RefusalMessage(entry);
        if (refusal != null)
        {
            Dialog dialog = new(1, "ﾒｯｾｰｼﾞ");
            dialog.SetText(refusal);
            dialog.Show();
            return;
        }

        string result = entry == defaultText_ ? originalText_! : entry + "\b";
        if (!endMark_) result = result.TrimEnd('\b');
        result_ = result;
        end_ = true;
    }

    /// <summary>The refusal as the dialog shows it, translated and filled in; none when the entry is accepted.</summary>
    internal string? RefusalMessage(string entry)
    {
        (string? refusal, string value) = Verdict(entry);
        return refusal == null ? null : StringUtil.Replace(Language.TranslateText(refusal, true), value);
    }

    /// <summary>The message that refuses the entry with its value for "&lt;0&gt;", or none when it is accepted.</summary>
    internal (string? Refusal, string Value) Verdict(string entry)
    {
        if (entry.Contains("';", StringComparison.Ordinal)) return ("システムの都合上 <0> は使えません", "';");
        if (entry.Trim('\b').Trim().Length == 0) return ("<0>を入力して下さい", itemName_);
        if (entry.IndexOfAny(prohibition_) != -1) return ("システムの都合上 <0> は使えません", string.Join(" ", prohibition_));
        if (!IsTooLong(entry)) return (null, "");

        // The width limit is as many "w"s as the length limit, so about that many letters fit: the message says so.
        if (!Language.Japanese()) return ("内容を短くして下さい", maxLength_.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return inputMode_ == FullWidthTextMode
            ? ("全角<0>文字以内にして下さい", (maxLength_ / 2).ToString(System.Globalization.CultureInfo.InvariantCulture))
            : ("<0>文字以内にして下さい", maxLength_.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    bool IsTooLong(string entry)
        => Language.Japanese() ? GetStringLength(entry) > maxLength_ : GetStringWidth(entry) > maxWidth_;

    /// <summary>The longest beginning of <paramref name="text"/> that fits in the width of the length limit.</summary>
    string FittingBeginning(string text)
    {
        int length = 0;
        while (length < text.Length && GetStringWidth(text[..(length + 1)]) <= maxWidth_) length++;
        return text[..length];
    }

    void SaveSoftLabels(Canvas canvas)
    {
        for (int i = 0; i < bkSoftLabels_.Length; i++) bkSoftLabels_[i] = canvas.GetSoftLabel(i);
    }
}
