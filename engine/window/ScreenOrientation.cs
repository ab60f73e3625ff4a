namespace Tidewake.Engine.Window;

/// <summary>The ways a screen can be turned.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
