namespace Tidewake.Packer.Art.Rig;

/// <summary>A body animation made by the rig: its number and name, and one frame per tick, each with the same layer count.</summary>
public sealed class RigAnimation(int number, string name, bool loop)
{
    public int Number { get; } = number;
    public string Name { get; } = name;
    public bool Loop { get; } = loop;
    public List<RigLayer[]> Frames { get; } = [];

    public int LayerCount => Frames.Count == 0 ? 0 : Frames[0].Length;
}
