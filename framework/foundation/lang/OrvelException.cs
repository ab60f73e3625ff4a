namespace orvel.lumo.util;

/// <summary>The framework's exception: a technical message plus a second message meant for the player.</summary>
public class OrvelException : Exception
{
    protected string? displayMessage_;

    public OrvelException(string? message, string? displayMessage, Exception? exception)
        : base(message, exception)
    {
        displayMessage_ = displayMessage;
    }

    public string? DisplayMessage => displayMessage_;
}
