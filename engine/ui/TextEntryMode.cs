namespace Tidewake.Engine.UI;

/// <summary>What a text entry accepts.</summary>
public enum TextEntryMode
{
    /// <summary>Any text on one line.</summary>
    Text,

    /// <summary>Digits only.</summary>
    Number,

    /// <summary>Any text, shown as dots.</summary>
    Password,

    /// <summary>Any text; Return starts a new line.</summary>
    MultiLine,
}
