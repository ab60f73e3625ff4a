namespace Tidewake.Tools.Soak;

/// <summary>One reader under the mutation soak: the sound input of each turn, which the soak bends, and the feeding of the
/// bent input, which answers whether the reader refused it clearly or loaded it, and throws on anything else.</summary>
/// <param name="Restore">Puts back what a load changed, after the run; none when a load changes nothing that lasts.</param>
internal sealed record MutationTarget(string Name, Func<int, byte[]> SoundAt, Func<int, byte[], MutationOutcome> Feed, Action? Restore = null)
{
    /// <summary>What a load leaves in the game that its next write of the stored game takes; the soak names the first input
    /// that changes it. None when the reader's loads write nothing.</summary>
    public Func<byte[]>? Lasting { get; init; }

    /// <summary>A reader with one sound input.</summary>
    public static MutationTarget Of(string name, byte[] sound, Func<byte[], MutationOutcome> feed, Action? restore = null) =>
        new(name, _ => sound, (_, bytes) => feed(bytes), restore);
}
