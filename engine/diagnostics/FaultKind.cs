namespace Tidewake.Engine;

/// <summary>What went wrong in a <see cref="Fault"/>.</summary>
public enum FaultKind
{
    Exception,
    MissingAsset,
    MissingTranslation,
}
