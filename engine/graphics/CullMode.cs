namespace Tidewake.Engine.Graphics;

/// <summary>Which triangle faces a pass skips.</summary>
public enum CullMode
{
    Off,
    Back,
    Front,
}
