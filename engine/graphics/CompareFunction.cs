namespace Tidewake.Engine.Graphics;

/// <summary>A comparison of depth, stencil or alpha tests: the incoming value against the stored or reference one.</summary>
public enum CompareFunction
{
    Never,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}
