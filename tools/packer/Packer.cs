namespace Tidewake.Packer;

/// <summary>Runs every stage over a content folder into a "Data/" folder and says what failed.</summary>
public static class Packer
{
    /// <summary>Every non-abstract stage of this assembly with a public parameterless constructor, by ascending order.</summary>
    public static IReadOnlyList<IPackStage> FindStages() => throw new NotImplementedException();

    /// <summary>Packs everything; the context holds the errors, empty when the pack succeeded.</summary>
    public static PackContext Run(string contentRoot, string outputRoot) => throw new NotImplementedException();
}
