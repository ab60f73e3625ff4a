namespace orvel.lumo.panel;

/// <summary>A button of the text-entry panel, labelled like a soft key.</summary>
public class Button : Component
{
    public string label_;

    public Button(string text)
    {
        label_ = Language.TranslateSoftLabel(Language.TranslateText(text, true))!;
    }

    public int GetWidth() => 60;
}
