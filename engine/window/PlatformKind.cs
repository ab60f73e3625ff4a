namespace Tidewake.Engine.Window;

/// <summary>What kind of machine runs the engine; every kind here is a desktop with a mouse.</summary>
public enum PlatformKind
{
    LinuxDesktop,
    WindowsDesktop,
    MacDesktop,
}
