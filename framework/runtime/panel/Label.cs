namespace orvel.lumo.panel;

/// <summary>The label of the text-entry panel.</summary>
public class Label : Component
{
    public string text_;

    public Label(string text)
    {
        text_ = Language.TranslateText(text, true);
    }

    public int GetWidth() => 240;

    public int GetHeight() => 12;
}
