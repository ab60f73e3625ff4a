namespace Tidewake.Engine.Scene;

/// <summary>What a camera clears before it renders.</summary>
public enum CameraClear
{
    Nothing,
    DepthOnly,
    SolidColour,
}
