namespace Tidewake.Engine;

/// <summary>One error that the program survived.</summary>
public sealed record Fault(FaultKind Kind, string Detail)
{
    public override string ToString() => $"{Kind}: {Detail}";
}
