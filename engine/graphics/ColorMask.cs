namespace Tidewake.Engine.Graphics;

/// <summary>The colour channels a pass writes.</summary>
[Flags]
public enum ColorMask
{
    None = 0,
    R = 1,
    G = 2,
    B = 4,
    A = 8,
    All = R | G | B | A,
}
