/// <summary>The game's text-entry panel for names and codes: the framework's panel as it is.</summary>
public class InputPanel : MainPanel
{
    public InputPanel() { }

    public InputPanel(string label, string defaultText, int maxLength, int inputMode, string itemName)
        : base(label, defaultText, maxLength, inputMode, itemName) { }
}
