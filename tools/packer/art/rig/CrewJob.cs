namespace Tidewake.Packer.Art.Rig;

/// <summary>A job's look: the colour swaps of its clothes and, by gender, of its hair.</summary>
public sealed record CrewJob(string Key, IReadOnlyDictionary<char, char> Cloth, IReadOnlyDictionary<string, IReadOnlyDictionary<char, char>> Hair);
