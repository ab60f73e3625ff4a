namespace orvel.lumo.ui;

// Cutting the translated text into blocks of equal style and placing them in lines.
public partial class TextLayout
{
    void BuildBlocks() => throw new NotImplementedException();
}
