namespace Tidewake.Packer.Art;

/// <summary>One frame of an animation source: how many ticks it shows, and its layers, bottom first.</summary>
public sealed class AnimFrame(int duration, int line)
{
    public int Duration { get; } = duration;
    public int Line { get; } = line;
    public List<AnimLayer> Layers { get; } = [];
}
