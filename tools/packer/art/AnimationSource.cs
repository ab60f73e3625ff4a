namespace Tidewake.Packer.Art;

/// <summary>One animation of an ".anim" source: its slot number (from a game constant or written out) and its frames.</summary>
public sealed class AnimationSource(string name, int number, bool loop, string file, int line)
{
    /// <summary>The name as written: a game constant or a number.</summary>
    public string Name { get; } = name;

    /// <summary>The slot in the record's animation list.</summary>
    public int Number { get; } = number;

    /// <summary>Whether the animation is meant to repeat (shown on contact sheets; the game decides how it plays).</summary>
    public bool Loop { get; } = loop;

    public string File { get; } = file;
    public int Line { get; } = line;
    public List<AnimFrame> Frames { get; } = [];

    /// <summary>The length in ticks: the sum of the frames' durations.</summary>
    public int TickCount => Frames.Sum(f => f.Duration);
}
