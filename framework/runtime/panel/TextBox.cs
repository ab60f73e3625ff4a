namespace orvel.lumo.panel;

/// <summary>The edit box of the text-entry panel.</summary>
public class TextBox : Component
{
    public string text_;
    public int columns_;
    public int mode_;
    public int maxLength_;

    public TextBox(string text, int columns, int rows, int mode)
    {
        text_ = text.Replace("\b", "", StringComparison.Ordinal);
        columns_ = columns;
        // The box always starts in full-width text mode; callers choose the mode with SetInputMode.
        mode_ = 2;
    }

    public void SetInputMode(int mode)
    {
        mode_ = mode;
    }

    public void SetMaxLength(int maxLength)
    {
        maxLength_ = maxLength;
    }

    public string GetText() => text_;

    public int GetWidth() => 240;

    public int GetHeight() => 12;
}
