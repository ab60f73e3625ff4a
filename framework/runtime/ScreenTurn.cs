namespace orvel.lumo.ui;

/// <summary>How the screen is turned, or that it turns with the device.</summary>
public enum ScreenTurn
{
    Portrait,
    LandscapeRight,
    PortraitUpsideDown,
    LandscapeLeft,
    Automatic,
}
