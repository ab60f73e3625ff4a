namespace orvel.common.service;

/// <summary>The game's notification manager; declared ahead of its own build so that callers compile.</summary>
public partial class NotifyManager
{
    public static NotifyManager? GetInstance() => throw new NotImplementedException();
    public void DoNotify() => throw new NotImplementedException();
    public void DoCancel() => throw new NotImplementedException();
    public void UpdateValues() => throw new NotImplementedException();
}
