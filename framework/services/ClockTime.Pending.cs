namespace orvel.common.service;

/// <summary>The server's clock; declared ahead of its own build so that callers compile.</summary>
public static partial class ClockTime
{
    public static void UpdateServerTime() => throw new NotImplementedException();
    public static void Destroy() => throw new NotImplementedException();
}
