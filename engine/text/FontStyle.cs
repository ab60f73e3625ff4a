namespace Tidewake.Engine.Text;

/// <summary>The style of a text.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
}
