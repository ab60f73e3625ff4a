using System.Globalization;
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
    /// <summary>One figure for each name, in the order the names first come: a name measured more than once gets the
    /// median run's figure, its note followed by every run's value.</summary>
    public static IEnumerable<BenchFigure> Medians(IEnumerable<BenchFigure> runs)
    {
        foreach (IGrouping<string, BenchFigure> group in runs.GroupBy(f => f.Name))
        {
            BenchFigure[] sorted = [.. group.OrderBy(f => f.Value)];
            if (sorted.Length == 1)
            {
                yield return sorted[0];
                continue;
            }
            // With an even count the lower of the middle two, so that the figure is one that was measured.
            BenchFigure median = sorted[(sorted.Length - 1) / 2];
            string values = string.Join(", ", group.Select(f => f.Value.ToString(f.Value >= 100 ? "0" : "0.00", CultureInfo.InvariantCulture)));
            string note = (median.Note.Length > 0 ? median.Note + "; " : "") + $"median of {sorted.Length} runs: {values} {median.Unit}";
            yield return median with { Note = note };
        }
    }

    [JsonIgnore]
    public double Shortfall => Value <= 0 || Goal <= 0 ? (Met ? 0 : double.PositiveInfinity) : AtMost ? Value / Goal : Goal / Value;
}
