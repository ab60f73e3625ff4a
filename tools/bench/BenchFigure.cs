using System.Text.Json.Serialization;

namespace Tidewake.Tools.Bench;

/// <summary>One measured figure beside its goal.</summary>
/// <param name="Name">What was measured.</param>
/// <param name="Value">The figure, in <paramref name="Unit"/>.</param>
/// <param name="Goal">The goal, in the same unit.</param>
/// <param name="AtMost">True when the figure must not exceed the goal, false when it must reach it.</param>
/// <param name="Note">What the run measured it on, shown after the figure.</param>
public sealed record BenchFigure(string Name, double Value, string Unit, double Goal, bool AtMost, string Note = "")
{
    [JsonIgnore]
    public bool Met => AtMost ? Value <= Goal : Value >= Goal;

    /// <summary>How far the figure is from its goal: above 1 is worse than the goal.</summary>
    [JsonIgnore]
    public double Shortfall => Value <= 0 || Goal <= 0 ? (Met ? 0 : double.PositiveInfinity) : AtMost ? Value / Goal : Goal / Value;
}
