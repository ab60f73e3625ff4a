namespace Tidewake.Packer.Art;

/// <summary>An animation in the terms of the game's file: a frame count and layers of key-framed sprite records.</summary>
public sealed class SebAnimation(int frameCount)
{
    public int FrameCount { get; } = frameCount;

    /// <summary>The layers, bottom first; each holds its keys in strictly ascending frame order.</summary>
    public List<List<SebKey>> Layers { get; } = [];
}
