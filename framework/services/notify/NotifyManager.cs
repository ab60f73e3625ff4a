using Tidewake.Engine.Storage;
using AppConfig = orvel.common.cfg.Config;

namespace orvel.common.service;

/// <summary>The link between the game and the device's notifications: which notifications the device cancels when the
/// game goes to the background or returns, and the values that arrived with notifications, kept across restarts.</summary>
public partial class NotifyManager
{
    /// <summary>The preference that holds the received values, joined by line feeds.</summary>
    public const string PREFERENCE_KEY = "_notification_data";

    /// <summary>The device's notification filter level.</summary>
    public enum FilterLevel
    {
        None = 0,
        Important = 1,
        Middle = 2,
        All = 3,
    }

    protected static NotifyManager? instance_;
    protected List<string> values_ = [];
    protected bool pushEnable_;
    protected FilterLevel filterLevel_;

    public NotifyManager()
    {
        filterLevel_ = FilterLevel.All;
        foreach (string value in Preferences.GetString(PREFERENCE_KEY, "").Split('\n'))
        {
            if (value.Length > 0) values_.Add(value);
        }
        filterLevel_ = (FilterLevel)OrvelPlugin.GetNotificationFilter();
    }

    /// <summary>The manager, or null before the game makes one.</summary>
    public static NotifyManager? GetInstance() => instance_;

    public bool IsPushEnable() => pushEnable_;

    public void SetPushEnable(bool enable) => pushEnable_ = enable;

    /// <summary>The device's filter level, read once when the manager was made.</summary>
    public FilterLevel GetFilterLevel() => filterLevel_;

    public int GetValuesNum() => values_.Count;

    /// <summary>The value at an index, or null outside the list.</summary>
    public string? GetValue(int index) => index >= 0 && index < values_.Count ? values_[index] : null;

    /// <summary>Removes the values at the given indexes, all taken in the list as it was, and saves the rest.</summary>
    public void RemoveValues(int[] indicies)
    {
        var marked = new SortedSet<int>(indicies.Where(i => i >= 0 && i < values_.Count));
        foreach (int index in marked.Reverse()) values_.RemoveAt(index);
        SaveValues();
    }

    /// <summary>Cancels the shown notifications, and the alarms too while a game is played.</summary>
    public void DoCancel() => OrvelPlugin.CancelNotifications(true, IsPlaying());

    /// <summary>While a game is played, cancels the alarms and lets the game schedule its notifications afresh.</summary>
    public void DoNotify()
    {
        if (!IsPlaying()) return;
        OrvelPlugin.CancelNotifications(false, true);
        OnNotify();
    }

    /// <summary>Takes the values the device has received, keeps them, and tells the game.</summary>
    public void UpdateValues()
    {
        try
        {
            string[] values = OrvelPlugin.GetNotificationData();
            if (values.Length == 0) return;
            values_.AddRange(values);
            SaveValues();
            // The device forgets its copy only once ours is stored, so that a value is never lost between the two.
            OrvelPlugin.RemoveNotificationData();
            OnReceiveValue();
        }
        catch (Exception e)
        {
            if (AppConfig.PRINT) Log.Println("NotifyManager.UpdateValues: " + e);
        }
    }

    /// <summary>Stores the values in the preferences.</summary>
    public void SaveValues()
    {
        try
        {
            var text = new System.Text.StringBuilder();
            foreach (string value in values_)
            {
                if (text.Length > 0) text.Append('\n');
                text.Append(value);
            }
            Preferences.SetString(PREFERENCE_KEY, text.ToString());
        }
        catch (Exception e)
        {
            if (AppConfig.PRINT) Log.Println("NotifyManager.SaveValues: " + e);
        }
    }

    /// <summary>Called when the game should schedule its notifications.</summary>
    public virtual void OnNotify() { }

    /// <summary>Called after new values arrived.</summary>
    public virtual void OnReceiveValue() { }

    static bool IsPlaying() => OrvelBase.GetInstance()?.IsGamePlaying() ?? false;
}
