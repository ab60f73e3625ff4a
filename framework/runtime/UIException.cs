namespace orvel.lumo.ui;

/// <summary>A failure of the display layer.</summary>
public class UIException : Exception
{
    public UIException() { }

    public UIException(string message) : base(message) { }

    public UIException(string message, Exception inner) : base(message, inner) { }

    public int GetStatus() => -1;
}
