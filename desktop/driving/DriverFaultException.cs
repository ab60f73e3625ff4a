namespace Tidewake.Desktop.Driving;

/// <summary>The application reported faults while a driver stepped it.</summary>
public sealed class DriverFaultException(IReadOnlyList<Fault> faults)
    : Exception("The application reported " + faults.Count + " fault(s):\n" + string.Join("\n", faults))
{
    /// <summary>The faults, in the order reported.</summary>
    public IReadOnlyList<Fault> Faults { get; } = faults;
}
