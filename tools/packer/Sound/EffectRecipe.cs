namespace Tidewake.Packer.Sound;

/// <summary>A parsed effect recipe: its voices, sounded together at their start times.</summary>
public sealed class EffectRecipe
{
    public List<EffectVoice> Voices { get; } = [];

    /// <summary>True for a sound the game loops; effects never do, so this is false unless the recipe says `loop`.</summary>
    public bool Loops { get; init; }

    /// <summary>The exact length of a looping recipe in seconds; 0 for one that ends when its voices do.</summary>
    public float Length { get; init; }
}
