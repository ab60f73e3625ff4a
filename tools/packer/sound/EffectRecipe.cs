namespace Tidewake.Packer.Sound;

/// <summary>A parsed effect recipe: its voices, sounded together at their start times. Effects play once.</summary>
public sealed class EffectRecipe
{
    public List<EffectVoice> Voices { get; } = [];
}
