/// <summary>The game's push-notification manager: push is enabled when the offer-wall package holds a push key.</summary>
public class MyNotify : NotifyManager
{
    static readonly object instanceLock_ = new();

    public MyNotify()
    {
        if (HasPushKey()) SetPushEnable(true);
    }

    /// <summary>The manager, made on first use.</summary>
    public static new MyNotify GetInstance()
    {
        lock (instanceLock_)
        {
            if (NotifyManager.GetInstance() is MyNotify notify) return notify;
            notify = new MyNotify();
            instance_ = notify;
            return notify;
        }
    }

    /// <summary>The desktop has no offer-wall package, so no settings object and no push key.</summary>
    static bool HasPushKey() => false;

    public override void OnNotify() { }

    public override void OnReceiveValue() { }
}
