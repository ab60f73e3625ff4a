namespace Tidewake.Engine.Graphics;

/// <summary>How the blend equation joins source and destination.</summary>
public enum BlendOp
{
    /// <summary>source + destination.</summary>
    Add,

    /// <summary>source - destination.</summary>
    Subtract,

    /// <summary>destination - source.</summary>
    ReverseSubtract,
}
