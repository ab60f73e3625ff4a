/*
 * Gives painters such as RoofPainter four picture symbols per material, so the same drawing code
 * changes material by taking another ramp.
 */
namespace Tidewake.Packer.Art.Rig;

/// <summary>A ramp of four symbols, darkest first: outline, shadow, body, light.</summary>
public readonly record struct Ramp(char Outline, char Dark, char Mid, char Light)
{
    public static readonly Ramp Wood = new('W', 'w', 'v', 'V');
    public static readonly Ramp Stone = new('G', 'g', 'h', 'H');
    /// <summary>
    /// Outline and Dark are both 'D', so shadow merges into the outline.
    /// </summary>
    public static readonly Ramp Sand = new('D', 'D', 'd', 'a');
    /// <summary>
    /// Equal to Stone by value, as record structs compare their fields.
    /// </summary>
    public static readonly Ramp Cloth = new('G', 'g', 'h', 'H');
    public static readonly Ramp Red = new('R', 'r', 'o', 'O');
    public static readonly Ramp Blue = new('A', 'j', 'J', 'U');
    public static readonly Ramp Brass = new('B', 'b', 'y', 'Y');
    public static readonly Ramp Sea = new('N', 'n', 'u', 'U');
    public static readonly Ramp Green = new('F', 'f', 'l', 'L');
    /// <summary>
    /// Red's 'o' and 'O' each serve one step darker here.
    /// </summary>
    public static readonly Ramp Orange = new('R', 'o', 'O', 'Y');
    public static readonly Ramp Purple = new('M', 'm', 'i', 'z');
}
