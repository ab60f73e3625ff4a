namespace orvel.lumo.ui;

/// <summary>The kinds of application event that the host sends down the form stack.</summary>
public enum AppEventType
{
    Hidden = 0,
    Sleep = 1,
    Browser = 2,
    Exit = 3,
    Resume = 4,
}
